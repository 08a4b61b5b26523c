using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The parent of props that only stand in a frost, such as the snowmen: its children are shown while the air is
/// below zero and hidden in any warmer weather.
/// </summary>
public sealed class FrostOnly : Component
{
    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    /// <summary>True while the weather manager's temperature is below zero; without a weather manager it is summer.</summary>
    public static bool Freezing => WEATHER_MANAGER.Instance is { } w && w.TEMPER < 0;

    void Apply()
    {
        bool show = Freezing;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf != show)
                children[i].SetActive(show);
    }
}
