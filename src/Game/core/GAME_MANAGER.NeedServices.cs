using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>After a rest: the sleepy overlay goes and the walking player is rested.</summary>
    public void RESET_EDNURANCE()
    {
        SLEEP_OBJ.SetActive(false);
        FP_CameraLook.RESET_ENDURANCE();
    }

    /// <summary>After a wash.</summary>
    public void RESET_CLEAN() => FP_CameraLook.RESET_CLEAN();

    /// <summary>Before a mission, race or lesson: the bladder no longer bursts, and its warnings go.</summary>
    public void RESET_MOCHA()
    {
        FP_CameraLook.MOCHA_PLAYER_ML = MathF.Min(FP_CameraLook.MOCHA_PLAYER_ML, 0.99f);
        URINE_ICON.SetActive(false);
        URINE_EFFECT.SetActive(false);
    }

    /// <summary>After medicine: the low-health effect and icon go until the next slow tick finds health low again.</summary>
    public void CHECK_HEALTH()
    {
        DF.SetActive(false);
        HEALTH_ICON.SetActive(false);
    }

    /// <summary>The endurance meter follows the need every frame; the expedition asks it to catch up after a refill.</summary>
    public void CHECK_EDNURANCE() => ENDURANCE.SetActive(!ARCADE_MODE);

    /// <summary>The extra control button shows when the options ask for it, and always in the expedition.</summary>
    public void CHECK_DB() => DOWN_BUTTON_OBJ?.SetActive(Boot.CONTROL_OPTIONS.DownButton.Get() == 1 || IN_CLIMBING);

    /// <summary>The extra control button of the driving screen.</summary>
    public Node? DOWN_BUTTON_OBJ;
}
