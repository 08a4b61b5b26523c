using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// A sawn trunk on its way down: once it lies still it turns into logs along its length (more for a skilled
/// lumberjack) and leaves a stump where it stood.
/// </summary>
public sealed class Log_OBJ : Component
{
    /// <summary>The log and stump templates.</summary>
    public Func<Node>? LOG,
        PENEK;

    /// <summary>Where the tree stood.</summary>
    public Vector3 Foot;

    /// <summary>Polls in a row, every 20th frame, that find the trunk at rest before it is cut up.</summary>
    public const int RestingPolls = 3;

    Rigidbody? body;
    float age;
    int resting;
    int polled = -1;

    protected override void OnStart() => body = Node.GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        age += Time.Delta;
        if (!Ticks.Every(20) || polled == Time.FrameCount)
            return;
        polled = Time.FrameCount;
        bool still = body == null || body.IsSleeping || body.Velocity.Length() < 0.15f;
        resting = still ? resting + 1 : 0;
        // The tree stands still for a moment before it tips; a trunk that never comes to rest yields nothing.
        if (age > 1.5f && resting >= RestingPolls)
            CutUp();
    }

    /// <summary>Logs by the lumberjack skill: one without it, one or two with its first level, two or three with its second.</summary>
    public static int Logs(int lumberjack) =>
        Math.Clamp(lumberjack, 0, 2) switch
        {
            0 => 1,
            1 => Rng.Range(1, 3),
            _ => Rng.Range(2, 4),
        };

    void CutUp()
    {
        int n = Logs(GAME_MANAGER.Instance?.LESORUB ?? 0);
        var up = Vector3.Transform(Vector3.UnitY, Node.Rotation);
        for (int i = 0; i < n && LOG != null; i++)
        {
            var log = LOG();
            log.Position = Node.Position + up * (1.2f + i * 1.6f) + Vector3.UnitY * 0.3f;
            log.Rotation = MathX.LookRotation(up with { Y = 0 } is var f && f.LengthSquared() > 1e-4f ? f : Vector3.UnitZ);
        }
        if (PENEK != null)
            PENEK().Position = Foot;
        Node.Destroy();
    }
}
