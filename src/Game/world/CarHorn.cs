using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>The driver sounds the horn: the screen's horn button, or its key while in the car.</summary>
public static class CarHorn
{
    public static bool Pressed => GAME_MANAGER.HORN || (GAME_MANAGER.IN_CAR && Controls.IsHeld(Control.Horn));
}
