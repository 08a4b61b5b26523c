using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The body's lean on its springs: it dips its nose under braking and squats as the car pulls away, and rolls to the
/// outside of a corner, by the controller's <see cref="DVX_CarController.chassisVerticalLean"/> and
/// <see cref="DVX_CarController.chassisHorizontalLean"/>, and settles again as the forces go.
/// </summary>
public sealed class DVX_Chassis : Component
{
    public DVX_CarController? car;

    /// <summary>Degrees of lean per m/s² of acceleration and per unit of the controller's lean.</summary>
    public const float DegreesPerAcceleration = 0.1f;

    /// <summary>The most the body leans either way, degrees.</summary>
    public const float MostLean = 4f;

    Quaternion rest;
    Vector3 lastVelocity;
    float pitch,
        roll;

    /// <summary>The lean now, degrees: nose down and to the car's left side down are positive.</summary>
    public (float Pitch, float Roll) Lean => (pitch, roll);

    protected override void OnCreate()
    {
        rest = Node.LocalRotation;
        car ??= Node.GetComponentInParent<DVX_CarController>();
    }

    protected override void OnPhysicsStep()
    {
        if (car?.rigid is not { } body || Time.Delta <= 0)
            return;
        var velocity = body.Velocity;
        var accel = car.Node.InverseTransformDirection((velocity - lastVelocity) / Time.Delta);
        lastVelocity = velocity;
        (pitch, roll) = Settle(pitch, roll, accel, car.chassisVerticalLean, car.chassisHorizontalLean, Time.Delta);
        Node.LocalRotation = MathX.Euler(pitch, 0, roll) * rest;
    }

    /// <summary>
    /// The next lean for an acceleration in the car's own axes: slowing down (−z) pitches the nose down, a pull to the
    /// right (+x) rolls the body to the left, each eased towards its aim over about a fifth of a second.
    /// </summary>
    public static (float Pitch, float Roll) Settle(float pitch, float roll, Vector3 accel, float vertical, float horizontal, float dt)
    {
        float aimPitch = Math.Clamp(-accel.Z * vertical * DegreesPerAcceleration, -MostLean, MostLean);
        float aimRoll = Math.Clamp(accel.X * horizontal * DegreesPerAcceleration, -MostLean, MostLean);
        float k = MathX.Clamp01(5f * dt);
        return (MathX.Lerp(pitch, aimPitch, k), MathX.Lerp(roll, aimRoll, k));
    }
}
