using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// Keeps the player at the wheel of a standing car: while <see cref="BRAKE"/> is set, getting out is refused and the
/// car stands on its hold, as the winch holds it; cleared, the hold is off. The refusal lasts only as long as the hold,
/// so it goes when the hold is cleared or this component stops.
/// </summary>
public sealed class BRAKE_CAR : Component
{
    public bool BRAKE;

    /// <summary>This component refused the exit last frame.</summary>
    bool holding;

    /// <summary>A hold keeps the player in the car, so a refused exit is the hold's and not the door's.</summary>
    public static bool HOLDS { get; private set; }

    protected override void OnFrame()
    {
        var car = GAME_MANAGER.DVX_CAR;
        if (BRAKE)
        {
            GAME_MANAGER.BUSY_EXIT = true;
            car?.HANDBREAKER = true;
            holding = HOLDS = true;
            return;
        }
        car?.HANDBREAKER = false;
        ReleaseExit();
    }

    protected override void OnDisable()
    {
        if (!holding)
            return;
        GAME_MANAGER.DVX_CAR?.HANDBREAKER = false;
        ReleaseExit();
    }

    // A door against a wall refuses the exit on its own again within its next look.
    void ReleaseExit()
    {
        if (holding)
            GAME_MANAGER.BUSY_EXIT = HOLDS = false;
        holding = false;
    }
}
