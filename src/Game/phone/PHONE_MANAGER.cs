using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Minigames;
using VezRanger.Game.World;

namespace VezRanger.Game.Phone;

/// <summary>
/// The phone on the hub object: the overlay opened from the HUD, its home screen and the pages that replace it.
/// The inbox, the dialler, the options and the apps are further files of this class.
/// </summary>
public sealed partial class PHONE_MANAGER : Component
{
    /// <summary>The phone of the running main scene, or null outside it.</summary>
    public static PHONE_MANAGER? Instance { get; private set; }

    /// <summary>The root of the overlay: the phone is on screen while it is active.</summary>
    [Required]
    public Node PHONE_OBJ = null!;

    /// <summary>The two parts of the home screen, shown and hidden together.</summary>
    [Required]
    public Node[] PHONE_MAIN_MENU = [];

    [Required]
    public Node PHONE_APP_MENU = null!;

    [Required]
    public Node MISSION_BUSY_ = null!;

    [Required]
    public Node MISSION_BUSY_2 = null!;

    public Node? PROFILE_APP_UI;

    public Node? TARGETS_APP_UI;

    /// <summary>The cargo company's app.</summary>
    public Node? LIDER_GRUZ_APP_UI;

    // Apps of the parts of the game that aren't built yet.
    public Node SHTRAFF_APP_UI = Unbuilt.Node(Subsystem.Law);
    public Node ARENDA_APP_UI = Unbuilt.Node(Subsystem.Services);
    public Node TAXI_APP_UI = Unbuilt.Node(Subsystem.JobsLocal);
    public Node SNAKE_UI = Unbuilt.Node(Subsystem.Minigames);

    /// <summary>The music library, opened from the apps menu.</summary>
    public Node? MUSIC_APP_UI;

    /// <summary>In-car HUD (0) and on-foot HUD (1); the one that matches the player's state hides while the phone shows.</summary>
    [Required]
    public Node[] HIDE_UI = [];

    [Required]
    public Node TUTORIAL_1 = null!;

    [Required]
    public Node TUTORIAL_2 = null!;

    /// <summary>The big clock: bound crosswise, so that the "minute" text gets the hour (the small clock reads the right way).</summary>
    [Required]
    public Label PHONE_TIME_HOUR = null!;

    [Required]
    public Label PHONE_TIME_MINUTE = null!;

    [Required]
    public Label PHONE_TIME_SMALL = null!;

    [Required]
    public Label WEATHER_TXT = null!;

    [Required]
    public Label WEATHER_TXT2 = null!;

    [Required]
    public Image WEATHER_ICON = null!;

    /// <summary>The weather's symbol by kind, for day (true) and for night.</summary>
    [Required]
    public Func<string, bool, int> WeatherIcon = null!;

    /// <summary>The weather's kind and its two temperatures, air and felt.</summary>
    [Required]
    public Func<WeatherReading> WeatherNow = null!;

    [Required]
    public Image SIGNAL_STRENGHT = null!;

    /// <summary>Plays the phone's own sounds, heard alike wherever the camera is.</summary>
    [Required]
    public AudioSource PHONE_SOUND_SOURCE = null!;

    public AudioClip? UNLOCK_SOUND;
    public AudioClip? LOCK_SOUND;
    public AudioClip? AUDIO_HOME_SND;

    /// <summary>Set once this load's first-use hint has been shown or held back.</summary>
    public int FIRST_OPEN_TODAY;

    Routine? tutorial;

    static readonly Text EnterNumber = new("Введите номер", "Enter number");

    static readonly (string Kind, Text Label)[] WeatherLabels =
    [
        ("CLEAR", new("Ясно +", "Clearly +")),
        ("CLOUDLY", new("Облачно +", "Cloudy +")),
        ("LIGHT_RAIN", new("Дождь +", "Rain +")),
        ("FEW_CLOUDLY", new("Слабая облачность +", "Weak cloudy +")),
        ("HEAVY_RAIN", new("Гроза +", "Thunderstorm +")),
        ("HEAVY_CLOUDLY", new("Сильная облачность +", "Strongly cloudy +")),
    ];

    /// <summary>The phone is on screen.</summary>
    public bool IsShown => PHONE_OBJ.ActiveInHierarchy;

    protected override void OnCreate()
    {
        Instance = this;
        AIRPLANE_ = Keys.PhoneAirplane.Get();
        SOUND_MODE_ = Keys.PhoneSoundMode.Get(1);
        cur_sound = Keys.PhoneSound.Get(5);
    }

    protected override void OnEnable() => HomeReset();

    protected override void OnStart()
    {
        FIRST_OPEN_TODAY = 0;
        RestoreInbox();
        StartPictureMessages();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    // ---- opening and closing ----

    /// <summary>Tab, the HUD button: opens the phone, or closes it when it is open.</summary>
    public void TOGGLE_PHONE()
    {
        if (IsShown)
            PUT_AWAY();
        else
            OPEN_PHONE();
    }

    /// <summary>Opens the phone; refused silently during the basketball game, a police chase or while the game is held.</summary>
    public void OPEN_PHONE()
    {
        if (BASKETBALL_LOGIC.IN_BASKETBALL_GAME || GAME_MANAGER.POLICE_CHASE || Time.Scale < TimeScales.Running)
            return;
        if (!GAME_MANAGER.IN_CAR)
            Input.CursorLocked = false;
        GAME_MANAGER.IN_PHONE = true;
        Play(UNLOCK_SOUND);
        HomeReset();
        HudFor(shown: false);
        PHONE_OBJ.SetActive(true);
    }

    /// <summary>Closes the phone with its sound: the map, a mission's start, death and the screens reached by phone.</summary>
    public static void CLOSE_PHONE() => Instance?.Close();

    /// <summary>
    /// The player puts the phone away (Escape, Tab, the close key, a click beside it): a hint on screen goes with it,
    /// since the player has seen it. A call or the snake game still holds the phone.
    /// </summary>
    public static void PUT_AWAY()
    {
        if (Instance is not { } phone)
            return;
        if (phone.TUTORIAL_1.ActiveSelf || phone.TUTORIAL_2.ActiveSelf)
            phone.EndHints();
        phone.Close();
    }

    /// <summary>Closes the phone without sound or the level-up check: the camera, road assistance, jobs and races.</summary>
    public static void CLOSE_PHONE_NO_SND() => Instance?.CloseQuietly();

    void Close()
    {
        // A screen that must stay holds the phone open, and the phone stays as it was: in use, with its pointer.
        if (HoldsPhoneOpen)
            return;
        GAME_MANAGER.IN_PHONE = false;
        if (GAME_MANAGER.IN_CAR)
        {
            if (!GAME_MANAGER.IN_RACE_NOW)
                GAME_MANAGER.CHECK_XP_LEVEL();
        }
        else
            Input.CursorLocked = true;
        Play(LOCK_SOUND);
        Hide();
    }

    void CloseQuietly()
    {
        if (PHONE_CALL_MENU.ActiveSelf)
            return;
        GAME_MANAGER.IN_PHONE = false;
        if (!GAME_MANAGER.IN_CAR)
            Input.CursorLocked = true;
        Hide();
    }

    bool HoldsPhoneOpen =>
        PHONE_OBJ.ActiveSelf
        && (PHONE_CALL_MENU.ActiveSelf || TUTORIAL_1.ActiveInHierarchy || TUTORIAL_2.ActiveInHierarchy || SNAKE_UI.ActiveSelf);

    void Hide()
    {
        PHONE_OBJ.SetActive(false);
        HudFor(shown: true);
    }

    void HudFor(bool shown) => HIDE_UI[GAME_MANAGER.IN_CAR ? 0 : 1].SetActive(shown);

    /// <summary>The home button: back to the home screen, with its click unless already there.</summary>
    public void HOME_BTN()
    {
        if (PHONE_MAIN_MENU[0].ActiveSelf)
            return;
        Play(AUDIO_HOME_SND);
        HomeReset();
    }

    /// <summary>Every page hidden, the home screen shown with fresh options, weather and clock, and the day's hint when due.</summary>
    void HomeReset()
    {
        ApplyOptionsState();
        WEATHER();
        UPD_THEME();
        UpdateClock();
        foreach (var page in Pages)
            page?.SetActive(false);
        foreach (var part in PHONE_MAIN_MENU)
            part.SetActive(true);
        PHONE_DIALER_MENU[0].SetActive(false);
        DIALER_NOMER_TXT.Text = EnterNumber;
        first_number = false;
        // The hints wait for the phone to be on screen, so that the player sees them.
        if (!PHONE_OBJ.ActiveSelf && !GAME_MANAGER.IN_PHONE)
            return;
        if (Keys.PhoneTutorial.Get() == 0)
            RunTutorial(FirstHint());
        else if (FIRST_OPEN_TODAY == 0 && ALL_SMS == 0)
            RunTutorial(DailyHint());
        else if (ALL_SMS >= 1)
            FIRST_OPEN_TODAY = 1;
    }

    IEnumerable<Node?> Pages =>
        [
            PROFILE_APP_UI,
            SHTRAFF_APP_UI,
            ARENDA_APP_UI,
            LIDER_GRUZ_APP_UI,
            TARGETS_APP_UI,
            TAXI_APP_UI,
            MUSIC_APP_UI,
            PHONE_OPTIONS_WALLPAPER_MENU,
            PHONE_OPTIONS_SOUND_MENU,
            PHONE_OPTIONS_THEME_MENU,
            PHONE_OPTIONS_ABOUT_MENU,
            PHONE_OPTIONS_VOLUME_MENU,
            PHONE_OPTIONS_MENU,
            PHONE_CONTACT_MENU,
            PHONE_SMS_MENU,
            PHONE_APP_MENU,
            MISSION_BUSY_,
            MISSION_BUSY_2,
        ];

    void ShowHome(bool shown)
    {
        foreach (var part in PHONE_MAIN_MENU)
            part.SetActive(shown);
    }
}
