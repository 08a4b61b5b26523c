using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Player;

/// <summary>
/// Back after a bad end: the needs refilled after a collapse, the rescue fee of the hunting grounds, and the jail's
/// offer to shorten the term.
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>The rescue fee of the after-death screen, roubles.</summary>
    public int DONAT;

    public Node? AFTER_DEATH,
        SKIP_ADS_UI,
        SKIP_JAIL_TIME_UI;
    public Label? AF_DEA_HELP_COST_TXT,
        AF_DEA_BALANCE_TXT;

    /// <summary>Needs full again, wounds and poison gone.</summary>
    public static void SNAKE_RESTORE()
    {
        GAME_MANAGER.HEALTH_LEVEL = GAME_MANAGER.ENDURANCE_LEVEL = GAME_MANAGER.FOOD_LEVEL = GAME_MANAGER.CLEAN_LEVEL = 1;
        if (Current is not { } hub)
            return;
        hub.ShowMeters();
        OFF_DEATH();
        hub.POISION = hub.BLEEDING = false;
        Set(false, hub.BLOOD_EFFECT_, hub.BLOOD_EFFECT2, hub.POISION_EFFECT_, hub.POISION_EFFECT2);
    }

    /// <summary>The rescue fee: 1000 to 2500 in steps of 500, but never more than the player has.</summary>
    public static int RescueFee(int draw, float money) => Math.Min(draw * 500, (int)money);

    /// <summary>The hunting grounds' rescue after a death: six hours pass, and the fee is asked.</summary>
    public void SHOW_AFTER_DEATH()
    {
        GAME_MANAGER.ADD_TIME(6);
        SNAKE_RESTORE();
        CANVAS?.SetActive(false);
        AFTER_DEATH?.SetActive(true);
        DONAT = RescueFee(Rng.Range(2, 6), GAME_MANAGER.PLAYER_MONEY);
        Write(AF_DEA_HELP_COST_TXT, Backpack.Roubles(DONAT));
        Write(AF_DEA_BALANCE_TXT, Backpack.Roubles(GAME_MANAGER.PLAYER_MONEY));
        Input.CursorLocked = false;
    }

    public void CLOSE_AFTER_DEATH()
    {
        if (DONAT > 0)
            GAME_MANAGER.TryPay(DONAT, null, tellRefusal: false);
        DONAT = 0;
        CANVAS?.SetActive(true);
        AFTER_DEATH?.SetActive(false);
    }

    public void SHOW_ADS_UI() => SKIP_ADS_UI?.SetActive(true);

    public void CANCEL_ADS_SHOW() => SKIP_ADS_UI?.SetActive(false);

    /// <summary>No advertisement is shown here; the term is shortened at once, as it would be after one.</summary>
    public void ACCEPT_ADS_SHOW()
    {
        SKIP_ADS_UI?.SetActive(false);
        SKIP_JAIL_TIME_UI?.SetActive(false);
        Unbuilt.Call(Subsystem.Law);
    }
}
