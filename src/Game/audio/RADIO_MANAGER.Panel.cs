using System.Globalization;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Radio;

public sealed partial class RADIO_MANAGER
{
    void HearFromSeat()
    {
        RADIO_AUDIOSOURCE.MaxDistance = DVX_Camera.VIEW == 1 ? CockpitDistance : OutsideDistance;
        if (GAME_MANAGER.DVX_CAR?.GetComponent<AudioSource>() is { } own)
            own.Enabled = false;
    }

    /// <summary>Getting into the car: the radio is heard open, close by in the cockpit view.</summary>
    public void INCAR_CAR()
    {
        RADIO_AUDIOSOURCE.LowPassCutoff = OpenCutoff;
        RADIO_AUDIOSOURCE.MaxDistance = DVX_Camera.VIEW == 1 ? CockpitDistance : OutsideDistance;
    }

    /// <summary>Getting out: the radio plays on, muffled through the doors and heard only near the car.</summary>
    public void EXIT_CAR()
    {
        RADIO_AUDIOSOURCE.LowPassCutoff = MuffledCutoff;
        RADIO_AUDIOSOURCE.MaxDistance = CockpitDistance;
    }

    /// <summary>The HUD's radio button: opens the panel.</summary>
    public void SHOW_PANEL_NOW()
    {
        Enabled = true;
        SWITCH = false;
        RADIO_CONTROL_UI.SetActive(true);
        Input.CursorLocked = false;
        if (RADIO_MODE == 0)
            StartRoutine(CheckInternetConnection(fromPanel: true));
        FollowPower();
    }

    /// <summary>The fishing camp's radio: opens and closes the panel in turn.</summary>
    public void SHOW_PANEL()
    {
        Enabled = true;
        SWITCH = !SWITCH;
        RADIO_CONTROL_UI.SetActive(SWITCH);
        if (SWITCH && RADIO_MODE == 0)
            StartRoutine(CheckInternetConnection(fromPanel: true));
        FollowPower();
    }

    void FollowPower()
    {
        if (RADIO_MANAGER_OBJ.ActiveSelf)
        {
            PRESS_ON_RADIO_TXT.SetActive(false);
            return;
        }
        PRESS_ON_RADIO_TXT2.SetActive(false);
        PRESS_ON_RADIO_TXT3.SetActive(false);
        PRESS_ON_RADIO_TXT.SetActive(true);
        foreach (var b in new[] { PLAY_BTN, STOP_BTN, NEXT_BTN, PREV_BTN })
            b.Interactable = false;
        PLAY_BTN.Node.SetActive(true);
        STOP_BTN.Node.SetActive(false);
    }

    /// <summary>The panel's close button: without an antenna the radio goes off.</summary>
    public void HIDE_CONTROL_UI()
    {
        if (ANTENNA_NEED_UI.ActiveSelf)
            POWER_OFF();
        RADIO_CONTROL_UI.SetActive(false);
        SWITCH = false;
        if (!RADIO_MANAGER_OBJ.ActiveSelf)
            Enabled = false;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
