using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text CruiseLocked = new("Скорость зафиксирована - {0} км/ч", "Speed is locked - {0} km/h");
    static readonly Text CruiseReleased = new("Круиз контроль выключен!", "Cruise control is off!");
    static readonly Rgba CruiseOnColor = new(0, 1, 0, 0.8f);
    static readonly Rgba CruiseOffColor = new(0.83f, 0.83f, 0.83f, 1);

    /// <summary>The locked speed on the HUD, and the cruise button's image.</summary>
    public Label? CRUISE_TXT;
    public Image? CRUISE_BTN;

    /// <summary>The cruise button: locks the speed driven now, or lets go. A car standing still only lets go.</summary>
    public void LETS_CRUISE()
    {
        if (DVX_CAR?.engineRunning != true)
            return;
        CLICK_SND?.Invoke();
        CRUISE_MODE = !CRUISE_MODE;
        if (CRUISE_MODE && SPEED_ > 1)
        {
            CRUISE_SPEED = Platform.IntKey.Truncate(SPEED_);
            if (CRUISE_TXT != null)
            {
                CRUISE_TXT.Text = CRUISE_SPEED.ToString(System.Globalization.CultureInfo.InvariantCulture);
                CRUISE_TXT.Node.SetActive(true);
            }
            CREATE_NOTIFICATION(CruiseLocked.Format(CRUISE_SPEED), NotificationKind.Info);
            if (CRUISE_BTN != null)
                CRUISE_BTN.Color = CruiseOnColor;
        }
        else
        {
            CRUISE_MODE = true;
            CRUISE_OFF();
        }
    }

    /// <summary>Lets cruise control go, if it holds: a hit, a dry engine, the brake or the handbrake.</summary>
    public void CRUISE_OFF()
    {
        if (!CRUISE_MODE)
            return;
        CREATE_NOTIFICATION(CruiseReleased, NotificationKind.Warning);
        CRUISE_MODE = false;
        CRUISE_TXT?.Node.SetActive(false);
        if (CRUISE_BTN != null)
            CRUISE_BTN.Color = CruiseOffColor;
    }

    /// <summary>The switch's click.</summary>
    public Action? CLICK_SND;
}
