using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Boot;

/// <summary>
/// The aircraft that crosses the menu's sky with two vapour trails: it flies backwards along its own axis, and once
/// it is far from the menu's centre it cuts its trails, waits three seconds and starts its crossing again.
/// </summary>
public sealed class AIRPLANE_MENU : Component
{
    /// <summary>The point the distance is measured from.</summary>
    public Node PLAYER = null!;

    public Vector3 START_POS;
    public TrailRenderer? TRAIL1;
    public TrailRenderer? TRAIl2;

    // Farther than about 195 m at a check, the crossing is over.
    const float FarSquared = 38000;

    protected override void OnCreate()
    {
        START_POS = Node.Position;
        Trails(true);
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(3))
            Node.Position -= MathX.Forward(Node.Rotation) * 15 * Time.Delta;
        if (Time.EveryNthFrame(800) && Vector3.DistanceSquared(Node.Position, PLAYER.Position) > FarSquared)
            StartRoutine(WAIT());
    }

    public System.Collections.IEnumerator WAIT()
    {
        Trails(false);
        yield return Wait.Seconds(3);
        Node.Position = START_POS;
        TRAIL1?.Clear();
        TRAIl2?.Clear();
        Trails(true);
    }

    void Trails(bool on)
    {
        if (TRAIL1 != null)
            TRAIL1.Emitting = on;
        if (TRAIl2 != null)
            TRAIl2.Emitting = on;
    }
}
