using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Story;

public sealed partial class MISSION_MANAGER
{
    /// <summary>The static entry for the watchers and the rest of the game: fails the running mission.</summary>
    public static void FALIED_MISSION()
    {
        FP_CameraLook.MISSION_FAILED();
        Instance?.Fail();
    }

    /// <summary>Every bar and watcher of the mission HUD.</summary>
    IEnumerable<Node?> Widgets =>
        [
            TIMER5_CONTROL_UI,
            TIMER6_CONTROL_UI,
            TIMER7_CONTROL_UI,
            GRUZ_CONTROL_UI,
            TIMER4_CONTROL_UI,
            TIMER3_CONTROL_UI,
            TIMER2_CONTROL_UI,
            TIMER_CONTROL_UI,
            BOMB_CONTROL_UI,
            HEALTH_CONTROL_UI,
            CHASE_CAR_UI,
            CHASE_CAR_UI2,
        ];

    /// <summary>The mission's load under its integrity display, which is also its watch; null when none is carried.</summary>
    static JobsCargo.GRUZ_CONTROL_MISSION? WatchedLoad =>
        GAME_MANAGER.Instance?.GRUZ_CONTROL_MISSION_UI is { Node.ActiveSelf: true } watch ? watch : null;

    void HideWidgets()
    {
        foreach (var w in Widgets)
            w?.SetActive(false);
    }

    /// <summary>The mission stops where it is: its HUD goes, its scene unloads and the failed window asks what next.</summary>
    void Fail()
    {
        if (CompleteOpen || !GAME_MANAGER.IN_MISSION_NOW)
            return;
        SetCursorLocked(false);
        if (GAME_MANAGER.IN_CAR && GAME_MANAGER.DVX_CAR is { } car)
        {
            car.direction = 1;
            car.gasInput = car.brakeInput = 0;
        }
        GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.MAFIA_CHASE = false;
        var load = WatchedLoad;
        HideWidgets();
        GAME_MANAGER.Instance?.CHANGE_SKIN(0);
        load?.FALIED();
        if (GAME_MANAGER.IN_CAR)
            CarCanvas?.SetActive(false);
        PlayerCanvas?.SetActive(false);
        FillNeeds();
        DISABLE_HUD_FPS();
        MISSION_TARGET_UI.SetActive(false);
        CloseOpenDialogue();
        Time.Scale = TimeScales.Running;
        MISSION_FALIED_UI.SetActive(true);
        UnloadMissionScene();
        RestoreDayLength();
        GAME_MANAGER.Instance?.DETACH_PRICEP();
    }

    /// <summary>A failure that comes while a talk is open closes the talk without its hand-back.</summary>
    void CloseOpenDialogue()
    {
        CURRENT_OPEN_WIN?.SetActive(false);
        CURRENT_OPEN_WIN = null;
        MISSION_CONTROLLER.NEXT_EPISODE = MISSION_CONTROLLER.SHOW_DIALOG_UI = false;
    }

    /// <summary>The failed window's restart: the same mission from its first step (the tutorial, from a fresh world).</summary>
    public void RESTART_MISSION()
    {
        CAR_GROUND_FX.IN_DEEPWATER = false;
        if (Keys.FirstMissionDone.Get() == 0)
        {
            Scenes.LoadSingle(Boot.LOADING_MANAGER.MainScene);
            return;
        }
        if (GAME_MANAGER.Instance?.WALK_FADER is { } fader)
        {
            fader.RS2();
            fader.Enabled = true;
        }
        SetCursorLocked(true);
        LeaveToFreePlay();
        START_MISSION(TEMP_TYPE, TEMP_INDEX);
    }

    /// <summary>The failed window's other answer: back to free play (the tutorial, back to the menu).</summary>
    public void CLOSE_FALIED_MISSION()
    {
        REAL_ESTATE_MANAGER.REKETIR_ACTIVE = false;
        CAR_GROUND_FX.IN_HEAVYDIRT = CAR_GROUND_FX.IN_HEAVYDIRT_STUCK = CAR_GROUND_FX.IN_DIRT = false;
        CAR_GROUND_FX.IN_WATER = CAR_GROUND_FX.IN_DEEPWATER = CAR_GROUND_FX.IN_SWAMP = false;
        GAME_MANAGER.Instance?.DETACH_PRICEP();
        SetCursorLocked(true);
        LeaveToFreePlay();
        ROAD_EVENTS?.SetActive(true);
        PEOPLES?.SetActive(true);
        CHARACTERS_POINT?.SetActive(true);
        if (Keys.FirstMissionDone.Get() == 0)
        {
            Scenes.LoadSingle(Core.GAME_MANAGER.MenuScene);
            return;
        }
        if (GAME_MANAGER.IN_CAR)
        {
            SetCursorLocked(false);
            CarCanvas?.SetActive(true);
        }
        RestoreDayLength();
    }

    void LeaveToFreePlay()
    {
        foreach (var tag in new[] { "MAFIA", "PASSENGER" })
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
        GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.RACE_STARTED = false;
        PlayerCanvas?.SetActive(true);
        MISSION_FALIED_UI.SetActive(false);
        DISABLE_MAP_ICON();
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        GAME_MANAGER.IN_MISSION_NOW = false;
    }
}
