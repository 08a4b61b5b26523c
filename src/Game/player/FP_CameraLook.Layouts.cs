using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>Which of the walker's controls and meters each situation leaves on screen.</summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Arcade mode has no needs: breath and the meters go.</summary>
    void Arcade()
    {
        if (!GAME_MANAGER.ARCADE_MODE)
            return;
        ontduska = 0;
        MetersShown(false);
    }

    /// <summary>Fishing, a boat and the indoors each take the buttons that make no sense there.</summary>
    void Layouts()
    {
        if (GAME_MANAGER.IN_BOAT)
        {
            Set(false, RETURN_TO_CAR, RUN_BUTTON, JUMP_BUTTON, CROACH_BUTTON);
            Set(!PHOTO_MODE, MOCHA_CANCEL_BUTTON, INVENTORY_BTN);
        }
        if (GAME_MANAGER.IN_FISHING)
            Set(false, RETURN_TO_CAR, CROACH_BUTTON, RUN_BUTTON, JUMP_BUTTON, INVENTORY_BTN, PHONE, JOY);
        if (GAME_MANAGER.IN_JAIL || GAME_MANAGER.IN_HOUSE)
            Set(false, RETURN_TO_CAR, CROACH_BUTTON, RUN_BUTTON, JUMP_BUTTON, INVENTORY_BTN, PHONE);
    }
}
