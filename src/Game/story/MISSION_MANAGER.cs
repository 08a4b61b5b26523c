using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Game.Story;

/// <summary>
/// The story missions, one at a time: it clears the world for a mission, loads the scene that holds it, turns its
/// steps on request, watches for failure, and closes it as completed, failed, restarted or left. It switches itself
/// off in the first frame in which no mission runs.
/// </summary>
public sealed partial class MISSION_MANAGER : Component
{
    /// <summary>The scene of the story lines 0 to 4, and of the lines after them.</summary>
    public const string MissionsScene = "MISSIONS";
    public const string LaterMissionsScene = "MISSIONS2";

    /// <summary>Minutes a game day lasts during a mission.</summary>
    public const float MissionDayLength = 120;

    /// <summary>The running mission's scene has finished loading.</summary>
    public static bool SCENE_LOADED;

    /// <summary>The running (or last) mission: its story line and its index within the line.</summary>
    public static int TYPE_;
    public static int INDEX_;

    /// <summary>Further steps to skip when the current one closes; <see cref="FinishNow"/> ends the mission.</summary>
    public static int JUMP;

    /// <summary>A <see cref="JUMP"/> that ends the mission at once.</summary>
    public const int FinishNow = 99;

    /// <summary>Objects winched away and posters torn down in the running mission.</summary>
    public static int ROCKS_;
    public static int PLAKAT_;

    /// <summary>The mission manager of the running main scene.</summary>
    public static MISSION_MANAGER? Instance { get; private set; }

    [Required]
    public Node MISSION_COMPLETE_UI = null!;

    [Required]
    public Label MC_AWARD_MONEY_TXT = null!;

    [Required]
    public Label MC_AWARD_XP_TXT = null!;

    [Required]
    public Node MISSION_FALIED_UI = null!;

    /// <summary>The parent of the mission dialogue windows, each found by its name.</summary>
    [Required]
    public Node MISSION_UI_MAIN = null!;

    /// <summary>The dialogue window opened last.</summary>
    public Node? CURRENT_OPEN_WIN;

    /// <summary>The countdown bars, the fill-up bars and the watchers' bars of the mission HUD.</summary>
    [Required]
    public Node TIMER_CONTROL_UI = null!;

    public Node? TIMER2_CONTROL_UI,
        TIMER3_CONTROL_UI,
        TIMER4_CONTROL_UI,
        TIMER5_CONTROL_UI,
        TIMER6_CONTROL_UI,
        TIMER7_CONTROL_UI,
        HEALTH_CONTROL_UI,
        BOMB_CONTROL_UI,
        CHASE_CAR_UI,
        CHASE_CAR_UI2,
        GRUZ_CONTROL_UI;

    /// <summary>The on-foot target pointer.</summary>
    [Required]
    public Node HUD_FPS = null!;

    /// <summary>The target banner and its text.</summary>
    [Required]
    public Node MISSION_TARGET_UI = null!;

    [Required]
    public Label TARGET_UI_TXT = null!;

    /// <summary>The mission title that plays in once a step names it.</summary>
    [Required]
    public Label MISSION_NAME_TXT = null!;

    /// <summary>The mission's place on the world map.</summary>
    [Required]
    public Node MISSION_ICON_GM = null!;

    /// <summary>The panel shown after the tutorial, before free play.</summary>
    [Required]
    public Node BEFORE_UI = null!;

    /// <summary>The car-not-ready and no-weapon advice at a mission point.</summary>
    [Required]
    public Node WARNING_UI = null!;

    [Required]
    public Node WARNING_UI2 = null!;

    /// <summary>The characters' group of the world, away during every mission.</summary>
    public Node? CHARACTERS_POINT;

    /// <summary>The road events and the world's people, away during every mission.</summary>
    public Node? ROAD_EVENTS,
        PEOPLES;

    /// <summary>Seconds left for the target banner.</summary>
    public float SHOW_TIMER;

    /// <summary>The last mission started, for a restart.</summary>
    public int TEMP_TYPE,
        TEMP_INDEX;

    SceneLoad? operation;

    protected override void OnCreate()
    {
        Instance = this;
        DarkenForANewGame();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The mission scene that holds the missions of story line <paramref name="line"/>.</summary>
    public static string SceneFor(int line) => line < 5 ? MissionsScene : LaterMissionsScene;

    /// <summary>Either result window is open.</summary>
    public bool CompleteOpen => MISSION_COMPLETE_UI.ActiveSelf;

    public bool FailedOpen => MISSION_FALIED_UI.ActiveSelf;

    /// <summary>A mission's talk holds the screen: the driving controls make way for it.</summary>
    public static bool TalkOpen => Instance?.CURRENT_OPEN_WIN?.ActiveSelf == true;

    /// <summary>The walker's HUD and the driving HUD.</summary>
    static Node? PlayerCanvas => FP_CameraLook.Current?.CANVAS;

    static Node? CarCanvas => GAME_MANAGER.Instance?.CAR_CANVAS;

    static void SetCursorLocked(bool locked) => Input.CursorLocked = locked;

    /// <summary>Day length back to the player's option.</summary>
    public static void RestoreDayLength() => SetDayLength(Boot.GAMEPLAY_OPTIONS.TimeSpeed.Get() + 60);

    public static void SetDayLength(float minutes)
    {
        if (Scenes.FindOfType<World.HLX_Time>() is { } clock)
            clock.DayLengthInMinutes = minutes;
    }
}
