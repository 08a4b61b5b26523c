using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The roadside camera: it stands beside the way ahead of the car and turns to watch it go by, and once the car has
/// gone far enough it takes a new stand ahead again.
/// </summary>
public sealed class DVX_FixedCamera : Component
{
    /// <summary>How far ahead of the car a stand is taken, to the side of its way and above the ground, m.</summary>
    public float ahead = 28f;
    public float aside = 6f;
    public float height = 1.6f;

    /// <summary>A car farther than this from the stand sends the camera ahead again, m.</summary>
    public float maxDistance = 40f;

    /// <summary>What stops the view from the stand to the car; the car itself never does.</summary>
    public LayerMask obstacles = LayerMask.All.Without(DVX_CarController.PlayerVehicleLayer);

    public Node? target;
    public Rigidbody? targetBody;

    /// <summary>Whether the next stand is on the right of the way: the stands change sides.</summary>
    bool right = true;

    public bool Tracking => target != null;

    /// <summary>Follows <paramref name="car"/> from a fresh stand ahead of it.</summary>
    public void StartTracking(Node car, Rigidbody? body)
    {
        target = car;
        targetBody = body;
        TakeStand();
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
        var car = Pose().Position;
        if (Vector3.Distance(Node.Position, car) > maxDistance)
            TakeStand();
        Node.Rotation = MathX.LookRotation(car + Vector3.UnitY * 0.5f - Node.Position);
    }

    (Vector3 Position, Quaternion Rotation) Pose() =>
        targetBody != null && targetBody.IsActiveAndEnabled ? PoseBlend.Blended(targetBody) : (target!.Position, target.Rotation);

    /// <summary>A stand beside the car's way ahead, drawn in until nothing solid stands between it and the car.</summary>
    void TakeStand()
    {
        var (car, rotation) = Pose();
        var way = targetBody != null && targetBody.Velocity.LengthSquared() > 4f ? targetBody.Velocity : MathX.Forward(rotation);
        way = new Vector3(way.X, 0, way.Z);
        way = way.LengthSquared() > 1e-4f ? Vector3.Normalize(way) : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, way) * (right ? 1f : -1f);
        right = !right;
        var eye = car + Vector3.UnitY;
        for (float share = 1f; ; share -= 0.25f)
        {
            var spot = car + way * ahead * share + side * aside;
            spot.Y = Ground.HeightAt(spot.X, spot.Z, car.Y) + height;
            var toSpot = spot - eye;
            bool clear = !Physics.Raycast(eye, toSpot, out _, toSpot.Length(), obstacles, ignoreTriggers: true);
            if (clear || share <= 0.25f)
            {
                Node.Position = spot;
                return;
            }
        }
    }
}
