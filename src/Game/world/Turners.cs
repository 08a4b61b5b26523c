using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>
/// A figure that turns to face its target: the target's place is refreshed every 15th frame and the body turns
/// toward it slowly; the head keeps a slight nod and holds against the body's turn, and comes straight again once
/// that turn would twist the neck too far.
/// </summary>
public abstract class FacingTurner : Component
{
    public Node? HEAD;
    public Vector3 posCam;
    public Quaternion lastPos = Quaternion.Identity;

    /// <summary>The head's nod and tilt, degrees.</summary>
    public const float Nod = 13f,
        Tilt = -2.45f;

    /// <summary>Beyond this twist (a rotation's half-angle sine of 0.6, about 74°) the head comes straight.</summary>
    const float TooFar = -0.6f;

    /// <summary>The twist it comes back to, degrees.</summary>
    const float Straight = -0.5f;

    bool placed;

    protected abstract Node? Target { get; }

    protected override void OnFrame()
    {
        if (Target is not { } target)
            return;
        if (Time.EveryNthFrame(15) || !placed)
        {
            posCam = LifeMath.Flat(target.Position - Position);
            placed = true;
        }
        if (posCam.LengthSquared() > 1e-6f)
        {
            lastPos = MathX.LookRotation(posCam);
            Node.Rotation = Quaternion.Slerp(Node.Rotation, lastPos, MathX.Clamp01(Time.Delta));
        }
        if (HEAD == null)
            return;
        HEAD.LocalRotation = HeadPose(-MathX.ToEuler(Node.LocalRotation).Y);
        if (HEAD.LocalRotation.Y < TooFar)
            HEAD.LocalRotation = HeadPose(Straight);
    }

    /// <summary>The head twisted about the neck by <paramref name="twist"/> degrees, with its nod and tilt.</summary>
    public static Quaternion HeadPose(float twist) => MathX.Euler(Nod, twist, Tilt);
}

/// <summary>A figure who turns to face the camera, its head holding against the turn.</summary>
public sealed class LOOK_1 : FacingTurner
{
    protected override Node? Target => Camera.Main?.Node;
}

/// <summary>A head that keeps its slight nod and tilt over whatever its clip does, turning only about the neck.</summary>
public sealed class LOOK_FOR_PLAYER1 : Component
{
    protected override void OnLateFrame() => Node.LocalRotation = FacingTurner.HeadPose(MathX.ToEuler(Node.LocalRotation).Y);
}

/// <summary>A head that keeps its nod and turn from its clip, with the slight sideways tilt.</summary>
public sealed class LOOK_FOR_PLAYER2 : Component
{
    protected override void OnLateFrame()
    {
        var e = MathX.ToEuler(Node.Rotation);
        Node.Rotation = MathX.Euler(e.X, e.Y, FacingTurner.Tilt);
    }
}

/// <summary>A flat sign that turns its face to the camera: once when it appears, or every frame.</summary>
public sealed class LookAtCamera : Component
{
    public Camera? lookAtCamera;
    public bool lookOnlyOnAwake;

    bool faced;

    protected override void OnLateFrame()
    {
        lookAtCamera ??= Camera.Main;
        if (lookAtCamera == null || (lookOnlyOnAwake && faced))
            return;
        var to = lookAtCamera.Node.Position - Position;
        if (to.LengthSquared() < 1e-6f)
            return;
        Node.Rotation = MathX.LookRotation(Vector3.Normalize(to));
        faced = true;
    }
}

/// <summary>
/// A passenger's head that looks about at the camera. Nobody rides with the player yet: passengers are seated by the
/// taxi and roadside-passenger work, which isn't built.
/// </summary>
public sealed class LOOK_AT : Component
{
    protected override void OnCreate() => Unbuilt.Call(Subsystem.JobsLocal);
}

/// <summary>Switches its object on when road traffic drives in. The road's traffic isn't built yet.</summary>
public sealed class TRIGGER_ : Component
{
    public Node? OBJ;

    protected override void OnCreate() => Unbuilt.Call(Subsystem.Law);
}
