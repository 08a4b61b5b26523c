using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Law;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// Keeps a tractor's wheel mesh on its wheel collider, rolling with the tractor's speed, and raises dust from the
/// wheel while it turns on the bare land.
/// </summary>
[LintException("The tractors of the road traffic, whose wheels it rides, aren't built yet.")]
public sealed class WheelAlign_TR : Component
{
    [Required]
    public WheelCollider CorrespondingCollider = null!;

    /// <summary>The roll the wheel has turned through, degrees.</summary>
    public float RotationValue;

    /// <summary>The mesh's fixed turn about the wheel's forward axis, degrees.</summary>
    public float RotationValue_NEED;

    /// <summary>The wheel's centre at the last step, in the world.</summary>
    public Vector3 ColliderCenterPoint;

    [Required]
    public TRACTOR_AI speed_IN_CAR = null!;

    public ParticleSystem? SAND_FX;

    protected override void OnPhysicsStep()
    {
        float speed = speed_IN_CAR.Speed;
        if (Time.EveryNthFrame(70) && SAND_FX != null && CorrespondingCollider.GetGroundHit(out var hit))
            SAND_FX.Emitting = hit.Collider is TerrainCollider && speed > 0f;
        var wheel = CorrespondingCollider.Node;
        ColliderCenterPoint = wheel.TransformPoint(CorrespondingCollider.Center);
        Node.Position = ColliderCenterPoint - wheel.Up * (CorrespondingCollider.SuspensionDistance / 8f);
        Node.Rotation = wheel.Rotation * MathX.Euler(RotationValue, CorrespondingCollider.SteerAngle, RotationValue_NEED);
        RotationValue += speed * 2f;
        if (speed == TRACTOR_AI.Stopped)
            Enabled = false;
    }
}
