using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The ruts in a mud patch: while switched on, a wheel pressed into it leaves a dark, wet rut with a lip of pushed-up
/// mud along each side. What is pressed in stays after the car has gone.
/// </summary>
public sealed class MudTracks : Component
{
    /// <summary>The strips the ruts are drawn with, laid on the ground.</summary>
    public SkidMarks? Marks;

    public Rgba Rut = new(0.17f, 0.13f, 0.1f, 0.9f);
    public Rgba Lip = new(0.45f, 0.36f, 0.26f, 0.8f);

    /// <summary>Width of a rut, and of each lip beside it, m.</summary>
    public float RutWidth = 0.26f,
        LipWidth = 0.08f;

    /// <summary>Wheel <paramref name="wheel"/> presses in at a ground point, rolling along <paramref name="direction"/>.</summary>
    public void Press(int wheel, Vector3 point, Vector3 normal, Vector3 direction)
    {
        if (!Enabled || Marks == null)
            return;
        var side = Vector3.Cross(normal, direction);
        if (side.LengthSquared() < 1e-6f)
            return;
        side = Vector3.Normalize(side) * ((RutWidth + LipWidth) / 2f);
        Marks.Add(wheel * 3, point, normal, direction, RutWidth, Rut);
        Marks.Add(wheel * 3 + 1, point - side, normal, direction, LipWidth, Lip);
        Marks.Add(wheel * 3 + 2, point + side, normal, direction, LipWidth, Lip);
    }

    /// <summary>The wheel lifted off the patch: its rut ends here.</summary>
    public void Lift(int wheel)
    {
        if (Marks == null)
            return;
        for (int i = 0; i < 3; i++)
            Marks.End(wheel * 3 + i);
    }
}

/// <summary>One wheel's tracker: while it is switched on, its wheel presses a rut into the mud patch it rolls on.</summary>
public sealed class MudTracker : Component
{
    public WheelCollider? Wheel;
    public int Index;

    /// <summary>The patch the car is on, given as it enters.</summary>
    public MudTracks? Surface;

    protected override void OnPhysicsStep()
    {
        if (Wheel == null || Surface == null)
            return;
        if (Wheel.GetGroundHit(out var hit))
            Surface.Press(Index, hit.Point, hit.Normal, hit.ForwardDir);
        else
            Surface.Lift(Index);
    }

    protected override void OnDisable() => Surface?.Lift(Index);
}
