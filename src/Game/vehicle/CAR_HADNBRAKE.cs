using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// Holds the player's car while it is enabled: after each frame's input the gas is let off, the handbrake pulled as
/// far as it goes and the controls taken from the driver. Disabled, it hands the controls back.
/// </summary>
public sealed class CAR_HADNBRAKE : Component
{
    /// <summary>A handbrake past any lever's travel, so that nothing the wheels read lets the car creep.</summary>
    public const float FullHandbrake = 99999;

    protected override void OnLateFrame()
    {
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return;
        car.gasInput = 0;
        car.handbrakeInput = FullHandbrake;
        car.canControl = false;
    }

    protected override void OnDisable()
    {
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.canControl = true;
    }
}
