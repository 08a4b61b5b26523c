using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Phone;

public sealed partial class PHONE_MANAGER
{
    /// <summary>The apps menu, unless a mission, a chase or a hunting trip keeps the phone busy.</summary>
    public void OPEN_APPS()
    {
        if (PassedBusyGate())
        {
            ShowHome(false);
            PHONE_APP_MENU.SetActive(true);
        }
    }

    /// <summary>Shows the busy notice instead of a page and answers false during a mission, a chase or a hunting trip.</summary>
    bool PassedBusyGate()
    {
        if (GAME_MANAGER.IN_MISSION_NOW || GAME_MANAGER.MAFIA_CHASE || GAME_MANAGER.POLICE_CHASE)
        {
            MISSION_BUSY_.SetActive(true);
            return false;
        }
        if (GAME_MANAGER.IN_HUNTING)
        {
            MISSION_BUSY_2.SetActive(true);
            return false;
        }
        return true;
    }

    public void CLOSE_APPS() => HomeReset();

    public void OPEN_PROFILE_APP() => OpenApp(PROFILE_APP_UI);

    public void CLOSE_PROFILE_APP() => CloseApp(PROFILE_APP_UI);

    public void OPEN_TARGETS_APP() => OpenApp(TARGETS_APP_UI);

    public void CLOSE_TARGETS_APP() => CloseApp(TARGETS_APP_UI);

    public void OPEN_SHTRAFF_APP() => OpenApp(SHTRAFF_APP_UI);

    public void CLOSE_SHTRAFF_APP() => CloseApp(SHTRAFF_APP_UI);

    public void OPEN_ARENDA_APP() => OpenApp(ARENDA_APP_UI);

    public void CLOSE_ARENDA_APP() => CloseApp(ARENDA_APP_UI);

    public void OPEN_LIDERGRUZ_APP() => OpenApp(LIDER_GRUZ_APP_UI);

    public void CLOSE_LIDERGRUZ_APP() => CloseApp(LIDER_GRUZ_APP_UI);

    public void OPEN_TAXI_APP() => OpenApp(TAXI_APP_UI);

    public void CLOSE_TAXI_APP() => CloseApp(TAXI_APP_UI);

    public void OPEN_MUSIC_APP() => OpenApp(MUSIC_APP_UI);

    public void CLOSE_MUSIC_APP() => CloseApp(MUSIC_APP_UI);

    void OpenApp(Node? panel)
    {
        panel?.SetActive(true);
        PHONE_APP_MENU.SetActive(false);
    }

    void CloseApp(Node? panel)
    {
        panel?.SetActive(false);
        PHONE_APP_MENU.SetActive(true);
    }

    public void OPEN_SNAKE_GAME()
    {
        ShowHome(false);
        SNAKE_UI.SetActive(true);
    }

    public void CLOSE_SNAKE_GAME()
    {
        SNAKE_UI.SetActive(false);
        FIRST_OPEN_TODAY = 1;
        HomeReset();
    }

    /// <summary>The world map, which closes the phone and freezes the game while it shows.</summary>
    public void OPEN_MAP()
    {
        CLOSE_PHONE();
        GLOBAL_MAP.Open();
    }
}
