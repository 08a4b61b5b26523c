using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>The car camera's rig: the rig node that follows, a pivot, and the camera itself.</summary>
public static class CarCameraRig
{
    /// <summary>Outranks the walking player's eyes while the rig is active.</summary>
    public const int Priority = 10;

    /// <summary>
    /// Makes the rig in <paramref name="scene"/>, aimed at <paramref name="car"/> and switched off: the rig draws once
    /// its node is activated, when the player gets in.
    /// </summary>
    public static DVX_Camera Create(Scene scene, Node car)
    {
        var rig = scene.CreateNode(DVX_Camera.RigName);
        rig.SetActive(false);
        var pivot = rig.AddChild("Pivot");
        var eye = pivot.AddChild("Camera");
        eye.AddComponent(
            new Camera
            {
                Near = DVX_Camera.ChaseNear,
                Far = 1200f,
                Priority = Priority,
                FieldOfView = 60f,
            }
        );
        eye.AddComponent<Game.World.CameraDepthTexture>();
        // A little steeper than level, so that the car sits above the dashboard at the foot of the screen; how fast it
        // turns after the car is the gameplay option's. The camera key goes round the chase view, the driver's seat
        // and, when chosen, the inside view; the roadside, cinematic and top views stay off.
        var camera = rig.AddComponent(
            new DVX_Camera
            {
                TPSPitchAngle = 11f,
                hoodCameraFOV = 66f,
                fixedCam = scene.CreateNode("Roadside camera").AddComponent<DVX_FixedCamera>(),
                cinematicCam = Cinematic(scene),
            }
        );
        camera.SetTarget(car);
        return camera;
    }

    static DVX_CinematicCamera Cinematic(Scene scene)
    {
        var node = scene.CreateNode("Cinematic camera");
        return node.AddComponent(new DVX_CinematicCamera { pivot = node.AddChild("Seat") });
    }
}
