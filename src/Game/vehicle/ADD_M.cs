using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>Empties the player's tank, and its saved level, on the first frame it is in play.</summary>
public sealed class ADD_M : Component
{
    protected override void OnStart()
    {
        Keys.Fuel.Set(0);
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.fuelTank = 0;
    }
}
