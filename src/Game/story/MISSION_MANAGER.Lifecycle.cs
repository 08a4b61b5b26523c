using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Radio;
using VezRanger.Game.Services;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

public sealed partial class MISSION_MANAGER
{
    /// <summary>The tutorial is mission 0 of the main line.</summary>
    public static bool IsTutorial(int line, int index) => line == StoryLines.Main && index == 0;

    /// <summary>
    /// A new game begins with the first mission; the developers' test grounds, which load the world straight away,
    /// leave it out.
    /// </summary>
    public static bool FirstMissionAtStart = true;

    /// <summary>Starts mission <paramref name="index"/> of story line <paramref name="line"/>.</summary>
    public static void START_MISSION(int line, int index)
    {
        if (Instance is not { } mm || IsTutorial(line, index) && !FirstMissionAtStart)
            return;
        mm.Enabled = true;
        mm.Begin(line, index);
    }

    void Begin(int line, int index)
    {
        SCENE_LOADED = false;
        TEMP_TYPE = TYPE_ = line;
        TEMP_INDEX = INDEX_ = index;
        WARNING_UI.SetActive(false);
        WARNING_UI2.SetActive(false);
        GAME_MANAGER.IN_MISSION_NOW = true;
        CHARACTERS_POINT?.SetActive(false);
        REAL_ESTATE_MANAGER.REKETIR_ACTIVE = false;
        if (GAME_MANAGER.IN_HUNTING)
            Unbuilt.Call(Subsystem.Outdoors);
        GAME_MANAGER.IN_RACE_NOW = GAME_MANAGER.RACE_STARTED = GAME_MANAGER.POLICE_CHASE = GAME_MANAGER.MAFIA_CHASE = false;
        FP_CameraLook.BOX_COUNT_FOR_MISSION = FP_CameraLook.MUSHROOMS = 0;
        DarkenForStart(IsTutorial(line, index));
        FillNeeds();
        if (!GAME_MANAGER.IN_HUNTING)
        {
            PHONE_MANAGER.CLOSE_PHONE();
            CAR_RAY_POINTS.Current?.CLOSE_KAPOT();
        }
        WEATHER_MANAGER.Instance?.CLEAN_GLASS_AFTER_RAIN();
        RADIO_MANAGER.POWER_OFF_RADIO();
        GAME_MANAGER.Instance?.RESET_MOCHA();
        QuietCar();
        JUMP = ROCKS_ = PLAKAT_ = 0;
        ROAD_EVENTS?.SetActive(false);
        PEOPLES?.SetActive(false);
        if (DVX_Camera.VIEW == 1)
            Scenes.FindOfType<DVX_Camera>()?.ToChase();
        ClearWorld();
        var gm = GAME_MANAGER.Instance;
        if (!GAME_MANAGER.IN_HUNTING && GAME_MANAGER.IN_CAR)
            gm?.QUIT_CAR(first: true);
        WEATHER_MANAGER.Instance?.CLEAN_GLASS_AFTER_RAIN();
        if (IsTutorial(line, index))
            NewGameStart();
        else
            gm?.PLAYER_CAR?.SetActive(false);
        StartRoutine(LOAD_MISSIONS_SCENE());
    }

    /// <summary>
    /// Every mission begins black. The others reveal slowly; the tutorial holds the screen black and silent until its
    /// intro's shots take it over, so that a new player never sees the world and its HUD while the intro loads.
    /// </summary>
    /// <summary>
    /// The world is drawn once before play begins, and a new game's first mission then loads its intro: from the
    /// moment the world and this manager both exist, the screen is black. Whichever of them is made last calls it.
    /// </summary>
    internal static void DarkenForANewGame()
    {
        if (
            Instance != null
            && GAME_MANAGER.Instance != null
            && FirstMissionAtStart
            && !GAME_MANAGER.IN_HUNTING
            && !GAME_MANAGER.IN_CLIMBING
            && Keys.FirstMissionDone.Get() == 0
        )
            DarkenForStart(tutorial: true);
    }

    static void DarkenForStart(bool tutorial)
    {
        if (GAME_MANAGER.Instance?.WALK_FADER is not { } fader)
            return;
        fader.Enabled = false;
        fader.RS33();
        if (!tutorial)
            return;
        GAME_MANAGER.MAIN_VOLUME = 0;
        AudioListener.Volume = 0;
        fader.fadeSpeed = 0;
    }

    static void FillNeeds()
    {
        FP_CameraLook.MOCHA_PLAYER_ML = 0;
        GAME_MANAGER.HEALTH_LEVEL = GAME_MANAGER.ENDURANCE_LEVEL = GAME_MANAGER.FOOD_LEVEL = GAME_MANAGER.CLEAN_LEVEL = 1;
    }

    /// <summary>The car cools and stops, in high range, with its dashboard dark.</summary>
    static void QuietCar()
    {
        if (GAME_MANAGER.DVX_CAR is not { } car)
            return;
        car.ZAKIP = false;
        car.engineHeat = 0;
        CAR_GROUND_FX.IN_HEAVYDIRT_STUCK = false;
        if (car.DOWNSHIFT)
            car.DOWNSHIFT_();
        DVX_UIDashboardDisplay.Current?.OFF_ENGINE_NOW();
        car.KillEngine();
    }

    /// <summary>Map marks, passing police and roadside quests go before a mission.</summary>
    static void ClearWorld()
    {
        foreach (var tag in new[] { GLOBAL_MAP.MarkTag, "POLICE+", "QUEST_CAR" })
        foreach (var n in Scenes.FindAllByTag(tag))
            n.Destroy();
    }

    /// <summary>The tutorial hides the walker for its intro and writes the new game's car, whole, and needs.</summary>
    void NewGameStart()
    {
        GAME_MANAGER.Instance?.PLAYER?.SetActive(false);
        if (!Boot.MENU_MANAGER.NEW_GAME_PLUS)
        {
            GAME_MANAGER.PLAYER_MONEY = 0;
            Keys.PlayerMoney.Set(0);
        }
        // A tutorial begun again after a crash must not keep the pierced tank or the broken glass of the failed go.
        MendEveryPart();
        Keys.Urine.Set(0.5f);
        Keys.Health.Set(1);
        Keys.Endurance.Set(1);
        Keys.Food.Set(1);
        Keys.Clean.Set(1);
        StepEffects.SetFuel(0);
        Keys.CarScratches.Set(0);
        Keys.CarRust.Set(1);
        CAR_GROUND_FX.Current?.SET_UP_LOOK();
    }

    IEnumerator LOAD_MISSIONS_SCENE()
    {
        string scene = SceneFor(TYPE_);
        if (!Scenes.IsRegistered(scene))
        {
            Log.Warning($"No mission scene {scene} for line {TYPE_}");
            yield break;
        }
        operation = Scenes.LoadAdditiveAsync(scene);
        while (!operation.IsDone)
            yield return null;
        SCENE_LOADED = true;
    }

    protected override void OnFrame()
    {
        if (!GAME_MANAGER.IN_MISSION_NOW)
        {
            Enabled = false;
            return;
        }
        if (!GAME_MANAGER.IN_CAR && (CompleteOpen || FailedOpen))
            PlayerCanvas?.SetActive(false);
        RunTargetBanner();
        if (MISSION_CONTROLLER.NEXT_EPISODE && Time.Scale > 1)
            SwitchStep();
        WatchForFailure();
    }

    void RunTargetBanner()
    {
        if (SHOW_TIMER <= 0)
            return;
        SHOW_TIMER -= Time.Delta;
        if (SHOW_TIMER < 0.1f)
        {
            MISSION_TARGET_UI.SetActive(false);
            SHOW_TIMER = 0;
        }
    }

    /// <summary>The pending step request: a dialogue window opens over a frozen game, or the next step begins.</summary>
    void SwitchStep()
    {
        MISSION_CONTROLLER.NEXT_EPISODE = false;
        MISSION_CONTROLLER.CURRENT_EPISODE++;
        if (!MISSION_CONTROLLER.SHOW_DIALOG_UI)
        {
            CLOSE_UI(false);
            return;
        }
        SetCursorLocked(false);
        Time.Scale = TimeScales.Frozen;
        CURRENT_OPEN_WIN = MISSION_UI_MAIN.FindChild(MISSION_CONTROLLER.DIALOG_ID_);
        if (GAME_MANAGER.IN_CAR)
            CarCanvas?.SetActive(false);
        PlayerCanvas?.SetActive(false);
        if (CURRENT_OPEN_WIN == null)
        {
            Log.Warning($"No dialogue window {MISSION_CONTROLLER.DIALOG_ID_}");
            MISSION_CONTROLLER.SHOW_DIALOG_UI = false;
            CLOSE_UI(true);
            return;
        }
        CURRENT_OPEN_WIN.SetActive(true);
    }

    /// <summary>An overturned car at rest, or the player's health run out, fails the mission while the game runs.</summary>
    void WatchForFailure()
    {
        if (FailedOpen || !TimeScales.IsRunning)
            return;
        if (GAME_MANAGER.IN_CAR && GAME_MANAGER.SPEED_ < 0.1f && GAME_MANAGER.BUSY_EXIT2 && !GAME_MANAGER.IN_RACE_NOW)
            FALIED_MISSION();
        else if (GAME_MANAGER.HEALTH_LEVEL < 0.01f && !(TYPE_ == StoryLines.Main && INDEX_ == 5))
            FALIED_MISSION();
    }

    /// <summary>
    /// Closes the step that ends (after its dialogue, when <paramref name="AFTER_DIALOGUE"/> is set), skips what
    /// <see cref="JUMP"/> asks, and begins the next step or ends the mission.
    /// </summary>
    public void CLOSE_UI(bool AFTER_DIALOGUE)
    {
        GAME_MANAGER.DELETE_TASK(TaskKind.All);
        Time.Scale = TimeScales.Running;
        var root = MISSION_CONTROLLER.Current;
        if (AFTER_DIALOGUE)
        {
            root?.StepAt(MISSION_CONTROLLER.CURRENT_EPISODE - 1)?.SetActive(false);
            CURRENT_OPEN_WIN = null;
        }
        DISABLE_HUD_FPS();
        ShowPlayHud(reveal: NEXT_EPISODE_SWITHCER.SCREEN_FADER_);
        if (JUMP > 0)
        {
            MISSION_CONTROLLER.CURRENT_EPISODE += JUMP;
            JUMP = 0;
        }
        if (root != null && MISSION_CONTROLLER.CURRENT_EPISODE < root.MISSION_EPISODES_ALL)
        {
            root.StepAt(MISSION_CONTROLLER.CURRENT_EPISODE)?.SetActive(true);
            return;
        }
        EndMission();
    }

    /// <summary>The HUD of the player's state comes back, behind a quick reveal when the step asked for one.</summary>
    void ShowPlayHud(bool reveal)
    {
        var gm = GAME_MANAGER.Instance;
        if (GAME_MANAGER.IN_CAR)
        {
            if (reveal && gm?.CAR_FADER is { } carFader)
            {
                carFader.RS();
                carFader.Enabled = true;
            }
            CarCanvas?.SetActive(true);
            return;
        }
        SetCursorLocked(true);
        PlayerCanvas?.SetActive(true);
        if (reveal && gm?.WALK_FADER is { } walkFader)
        {
            walkFader.RS();
            walkFader.Enabled = true;
        }
    }

    /// <summary>The last step has closed: the mission scene goes and the complete window opens.</summary>
    void EndMission()
    {
        KeepAward();
        if (GAME_MANAGER.IN_CAR)
            CarCanvas?.SetActive(false);
        else
            SetCursorLocked(false);
        if (GAME_MANAGER.IN_HUNTING)
            Unbuilt.Call(Subsystem.Outdoors);
        else
            UnloadMissionScene();
        if (GAME_MANAGER.IN_JAIL)
        {
            Unbuilt.Call(Subsystem.Story);
            return;
        }
        OpenComplete();
    }

    void UnloadMissionScene()
    {
        string scene = SceneFor(TYPE_);
        if (Scenes.Get(scene) != null)
            Scenes.Unload(scene);
    }
}
