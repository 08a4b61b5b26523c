using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The places where the car camera stands still, because a chase camera would be lost in the walls: each is a
/// zone that the car's probe, a few metres ahead of it, reaches, and the pose the camera waits at.
/// </summary>
public static class CarCameraSpots
{
    /// <summary>
    /// A garage's spot: the zone lies behind its back wall, so that the probe reaches it once the car's nose is in
    /// the doorway; the camera waits out on the apron, low enough to look in under the lintel. The probe reaches it
    /// as well from a car on the verge beside the garage or behind it, which is not going in: the spot holds only a
    /// car lined up on the doorway, short of the back wall and heading in.
    /// </summary>
    public static LOCK_CAM Garage(Node garage, float halfWidth, float depth, float doorHeight)
    {
        var zone = garage.AddChild("Parking view", new Vector3(0, 1.5f, depth / 2 + 0.6f));
        zone.AddComponent(new BoxCollider { Size = new Vector3(halfWidth * 2, 3f, 1f), IsTrigger = true });
        // On the apron 5.8 m before the door, a little above the lintel, looking down into the bay.
        var eye = new Vector3(0, doorHeight + 0.4f, -depth / 2 - 5.8f);
        var floor = new Vector3(0, 0.4f, 0);
        var look = Vector3.Normalize(Vector3.Transform(floor - eye, garage.Rotation));
        float yaw = MathF.Atan2(look.X, look.Z) * MathX.Rad2Deg;
        float pitch = MathF.Asin(-look.Y) * MathX.Rad2Deg;
        return zone.AddComponent(
            new LOCK_CAM
            {
                CAM_POSITION_ = garage.TransformPoint(eye),
                CAM_ROTAION_ = new Vector3(pitch, yaw, 0),
                OnlyWhile = () => GAME_MANAGER.Instance?.PLAYER_CAR is { } car && GoingIn(garage, car, halfWidth, depth),
            }
        );
    }

    /// <summary>The least share of the car's heading that points into the bay, for a car that is going in.</summary>
    const float HeadingIn = 0.7f;

    /// <summary>Whether the car stands in the lane before the doorway or in the bay, its nose toward the back wall.</summary>
    static bool GoingIn(Node garage, Node car, float halfWidth, float depth)
    {
        var at = garage.InverseTransformPoint(car.Position);
        return MathF.Abs(at.X) < halfWidth && at.Z < depth / 2 && Vector3.Dot(car.Forward, garage.Forward) > HeadingIn;
    }
}
