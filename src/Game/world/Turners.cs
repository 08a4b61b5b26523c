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

    /// <summary>Beyond this twist either way (a rotation's half-angle sine of 0.6, about 74°) the head comes straight.</summary>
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
            posCam = (target.Position - Position) with { Y = 0 };
            placed = true;
        }
        if (posCam.LengthSquared() > 1e-6f)
        {
            lastPos = MathX.LookRotation(posCam);
            Node.Rotation = Quaternion.Slerp(Node.Rotation, lastPos, MathX.Clamp01(Time.Delta));
        }
        if (HEAD == null)
            return;
        // Either way: a body turned far to the left would otherwise twist the head round to look over its back.
        var pose = HeadPose(-MathX.ToEuler(Node.LocalRotation).Y);
        HEAD.LocalRotation = MathF.Abs(pose.Y) > -TooFar ? HeadPose(Straight) : pose;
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
/// A passenger's head that looks about at the camera (or <see cref="CUSTOM_CAMERA"/>) while it is ahead of the car or to
/// its side, and straight ahead while the car reverses, the car lies on its side or the view is the cockpit's.
/// </summary>
[LintException("Nobody rides with the player yet: passengers are seated by the taxi and roadside-passenger work.")]
public sealed class LOOK_AT : Component
{
    public Node? CUSTOM_CAMERA;

    /// <summary>The flat offset from the head to the target.</summary>
    public Vector3 posCam;
    public Quaternion lastPos = Quaternion.Identity;

    /// <summary>How far ahead of the car the target is: the car's forward axis against the way to the target.</summary>
    public float angle;

    /// <summary>Below this the target is behind the car and the head looks ahead; above <see cref="Turns"/> it turns.</summary>
    public const float Behind = -0.8f;
    public const float Turns = 0.25f;

    Node? Target => CUSTOM_CAMERA ?? Camera.Main?.Node;

    protected override void OnStart() => Aim();

    /// <summary>Takes the target's place afresh, as when the player gets in under another camera.</summary>
    public void Aim()
    {
        if (Target is { } target)
            posCam = (target.Position - Position) with { Y = 0 };
    }

    protected override void OnFrame()
    {
        var car = GAME_MANAGER.DVX_CAR;
        if (car?.direction == -1 || GAME_MANAGER.BUSY_EXIT2 || Vehicle.DVX_Camera.VIEW == 1)
        {
            Node.LocalRotation = Quaternion.Identity;
            return;
        }
        if (Time.EveryNthFrame(60) && Target is { } target)
        {
            Aim();
            var way = (target.Position - (car?.Position ?? Position)) with { Y = 0 };
            if (car != null && way.LengthSquared() > 1e-6f)
                angle = Vector3.Dot(car.Node.Forward, Vector3.Normalize(way));
        }
        if (angle < Behind)
            Node.LocalRotation = Quaternion.Identity;
        else if (angle > Turns && posCam.LengthSquared() > 1e-6f)
        {
            lastPos = MathX.LookRotation(posCam);
            Node.Rotation = Quaternion.Slerp(Node.Rotation, lastPos, MathX.Clamp01(Time.Delta));
        }
    }
}
