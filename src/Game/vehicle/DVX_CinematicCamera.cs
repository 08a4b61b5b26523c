using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The slow, long-lens view: a pivot that keeps at the car and circles it, with the camera's seat on the circle looking
/// in at the car.
/// </summary>
public sealed class DVX_CinematicCamera : Component
{
    /// <summary>The seat the car camera takes; a child of this node.</summary>
    public Node? pivot;

    /// <summary>The circle's reach from the car and the seat's height over it, m; its turn, degrees a second.</summary>
    public float distance = 13f;
    public float height = 2.4f;
    public float turnRate = 9f;

    /// <summary>How quickly the circle's centre keeps up with the car.</summary>
    public float follow = 4f;

    public Node? target;
    public Rigidbody? targetBody;

    float yaw;

    /// <summary>Starts circling <paramref name="car"/> from behind it.</summary>
    public void StartTracking(Node car, Rigidbody? body)
    {
        target = car;
        targetBody = body;
        var (position, rotation) = Pose();
        Node.Position = position;
        yaw = MathX.ToEuler(rotation).Y + 150f;
        Place();
    }

    public void StopTracking()
    {
        target = null;
        targetBody = null;
    }

    protected override void OnLateFrame()
    {
        if (target == null || target.IsDestroyed)
            return;
        var (position, _) = Pose();
        Node.Position = Vector3.Lerp(Node.Position, position, MathF.Min(1f, follow * Time.UnscaledDelta));
        yaw = MathX.Wrap360(yaw + turnRate * Time.UnscaledDelta);
        Place();
    }

    (Vector3 Position, Quaternion Rotation) Pose() =>
        targetBody != null && targetBody.IsActiveAndEnabled ? PoseBlend.Blended(targetBody) : (target!.Position, target.Rotation);

    void Place()
    {
        Node.Rotation = MathX.Euler(0, yaw, 0);
        if (pivot == null)
            return;
        pivot.LocalPosition = new Vector3(0, height, -distance);
        pivot.LocalRotation = MathX.LookRotation(new Vector3(0, 0.6f - height, distance));
    }
}
