using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// Ends its step once the car's tank has been filled, at a fuel station's pump or from a can, whichever the player
/// finds: it holds more than when the step began, and the filling has stopped.
/// </summary>
public sealed class WAIT_FOR_FUEL : Component
{
    /// <summary>Litres that count as a refuelling, so that rounding never ends the step.</summary>
    public const float AtLeast = 1;

    /// <summary>Frames without a change that mean the filling is over.</summary>
    public const int Settled = 60;

    public float START_FUEL;

    float last;
    int still;

    protected override void OnEnable()
    {
        START_FUEL = last = GAME_MANAGER.DVX_CAR?.fuelTank ?? 0;
        still = 0;
    }

    protected override void OnFrame()
    {
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return;
        float now = car.fuelTank;
        still = now > last ? 0 : still + 1;
        last = now;
        if (now < START_FUEL + AtLeast || still < Settled)
            return;
        Enabled = false;
        Node.GetComponent<NEXT_EPISODE_SWITHCER>()?.NEXT_EPISODE_NOW();
    }
}
