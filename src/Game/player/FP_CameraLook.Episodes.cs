using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>The way back to the car, the warehouse box, and the saw's cooldown.</summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Puts the walker beside the car's door, facing the car, out of black.</summary>
    public void RETURN_TO_CAR_()
    {
        var gm = GAME_MANAGER.Instance;
        if (gm?.WALK_FADER is { } fader)
        {
            fader.Enabled = true;
            fader.RS();
        }
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return;
        // The driver's door, at the height of the car's origin: a little above the walker's own.
        var door = new System.Numerics.Vector3(-(Vehicle.CarGeometry.BodySize.X / 2 + 0.6f), 0, Vehicle.CarGeometry.DriverEye.Z);
        Node.Position = car.Node.Position + System.Numerics.Vector3.Transform(door, car.Node.Rotation);
        // Turned to the car, whichever way it stands, so that the walker sees what he came back to; a fixed heading
        // would leave it behind him as often as not.
        Node.Rotation = MathX.Euler(0, MathX.Yaw(car.Node.Position - Node.Position), 0);
        RETURN_TO_CAR?.SetActive(false);
    }

    public void SHOW_BOX_FOR_MISSION() => BOX_FOR_MISSION?.SetActive(true);

    public void HIDE_BOX_FOR_MISSION() => BOX_FOR_MISSION?.SetActive(false);
}
