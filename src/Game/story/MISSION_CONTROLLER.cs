using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>The weathers a mission can begin in.</summary>
public enum MISSION_WEATHER
{
    CLEAR,
    CLOUDLY,
    LIGHT_RAIN,
    FEW_CLOUDLY,
    HEAVY_RAIN,
    HEAVY_CLOUDLY,
}

/// <summary>
/// The root of one story mission: its steps in order, one of them active at a time, and where, when and in what
/// weather the mission begins. A step asks to end through <see cref="NEXT_EPISODE_SWITCH"/>; the mission manager
/// acts on the request once the game runs.
/// </summary>
public sealed class MISSION_CONTROLLER : Component
{
    /// <summary>Every mission pays this much more than its own award.</summary>
    public const int AwardBase = 5000;

    /// <summary>A step request is pending.</summary>
    public static bool NEXT_EPISODE;

    /// <summary>The pending (or last) request opens a dialogue window.</summary>
    public static bool SHOW_DIALOG_UI;

    /// <summary>The active step, from 0.</summary>
    public static int CURRENT_EPISODE;

    /// <summary>The dialogue window the request opens, by name.</summary>
    public static string DIALOG_ID_ = "";

    /// <summary>The running mission's root.</summary>
    public static MISSION_CONTROLLER? Current { get; private set; }

    public int MISSION_EPISODES_ALL;
    public MISSION_WEATHER MISSION_WEATHER_;

    /// <summary>The step objects, in order.</summary>
    public Node[] CONTENT = [];

    public int MISSION_HOUR = 10;
    public int MISSION_MINUTE;
    public Pose CAR_START = Places.NewGameCar;
    public Pose PLAYER_START = Places.NewGameCar;

    public int MONEY_AWARD;

    /// <summary>Experience in percent of a level.</summary>
    public float XP_AWARD;

    /// <summary>The title of the mission, for the complete and failed windows.</summary>
    public Text? TITLE;

    protected override void OnCreate()
    {
        Current = this;
        MONEY_AWARD += AwardBase;
        MISSION_EPISODES_ALL = CONTENT.Length;
        NEXT_EPISODE = false;
        CURRENT_EPISODE = 0;
        SET_TIME.SetClock(MISSION_HOUR, MISSION_MINUTE);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnStart()
    {
        WEATHER_MANAGER.Instance?.Select_WEATHER(MISSION_WEATHER_.ToString());
        var gm = GAME_MANAGER.Instance;
        if (!GAME_MANAGER.IN_HUNTING)
        {
            gm?.PLAYER_CAR?.SetActive(true);
            Camera_Mirror.RESTORE_MIRROR();
        }
        MISSION_MANAGER.SetDayLength(MISSION_MANAGER.MissionDayLength);
        PlacePlayer(PLAYER_START);
        SET_CAR_POISITION.Place(CAR_START);
        if (Keys.FirstMissionDone.Get() != 0)
            FP_CameraLook.HIDE_START_MISSION();
        else
            HIDE_PLAYER();
        if (!GAME_MANAGER.IN_CAR && !GAME_MANAGER.IN_HUNTING)
            gm?.CAR_DOOR_POINT?.SetActive(true);
        if (CONTENT.Length > 0)
            CONTENT[0].SetActive(true);
    }

    /// <summary>The walker stands at <paramref name="at"/>, upright, facing its heading.</summary>
    public static void PlacePlayer(Pose at) => GAME_MANAGER.Instance?.PLAYER?.SetPose(at.Position, at.Rotation);

    /// <summary>The request to end the active step, opening a dialogue window first when <paramref name="DIALOG"/> is set.</summary>
    public static void NEXT_EPISODE_SWITCH(bool DIALOG, string DIALOG_ID)
    {
        if (!DIALOG)
        {
            Current?.StepAt(CURRENT_EPISODE)?.SetActive(false);
            DIALOG_ID_ = "";
            SHOW_DIALOG_UI = false;
        }
        else
        {
            DIALOG_ID_ = DIALOG_ID;
            SHOW_DIALOG_UI = true;
        }
        NEXT_EPISODE = true;
    }

    /// <summary>The step object at <paramref name="index"/>, or null past the end.</summary>
    public Node? StepAt(int index) => index >= 0 && index < CONTENT.Length ? CONTENT[index] : null;

    /// <summary>The tutorial keeps the walker out of sight until its opening intro has played.</summary>
    public void HIDE_PLAYER() => GAME_MANAGER.Instance?.PLAYER?.SetActive(false);

    /// <summary>The intro is over: the walker stands at the start, and the first talk opens.</summary>
    public void SHOW_PLAYER_AFTER_INTRO()
    {
        var gm = GAME_MANAGER.Instance;
        gm?.PLAYER?.SetActive(true);
        PlacePlayer(PLAYER_START);
        StepAt(CURRENT_EPISODE)?.SetActive(false);
        NEXT_EPISODE = true;
        DIALOG_ID_ = FirstTalk;
        SHOW_DIALOG_UI = true;
        FP_CameraLook.HIDE_PHONE();
        if (gm?.WALK_FADER is { } fader)
            fader.fadeSpeed = 1;
    }

    /// <summary>The talk that the tutorial opens with, after the intro.</summary>
    public const string FirstTalk = "TUTORIAL_EP0_1";
}
