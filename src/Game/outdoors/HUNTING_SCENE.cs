using VezRanger.Engine;

namespace VezRanger.Game.Outdoors;

/// <summary>The hunting region's own scene: its camps' people by day and by night, and the night flowers.</summary>
public sealed class HUNTING_SCENE : Component
{
    public Node? PEOPLES_DAY;
    public Node? PEOPLES_NIGHT;
    public Node? FLOWERS;

    protected override void OnCreate()
    {
        if (World.HLX_Sky.Instance is { } sky)
            sky.HS = this;
    }

    /// <summary>The camps lay out free food for the new day.</summary>
    public void CREATE_FREE_FOOD() => Unbuilt.Call(Subsystem.Outdoors);
}
