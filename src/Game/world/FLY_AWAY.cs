using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A bird's take-off: climbing fast, then flying on faster, and gone with its whole group after 6 s.</summary>
public sealed class FLY_AWAY : Component
{
    public Node? OBJ;
    public float SPD;
    public float SPD2;
    public float TIMER;

    /// <summary>The group the bird belongs to, removed with it.</summary>
    public Node? ROOT;

    protected override void OnStart()
    {
        SPD = 4f;
        SPD2 = 1.5f;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (SPD > 2)
            SPD -= dt;
        if (SPD2 < 6)
            SPD2 += dt;
        var obj = OBJ ?? Node;
        obj.Position += obj.Up * SPD * dt + obj.Forward * SPD2 * dt;
        TIMER += dt;
        if (TIMER >= 6f)
            (ROOT ?? Node).Destroy();
    }
}
