using System.Collections;
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Minigames;
using VezRanger.Game.Vehicle;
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

    // ---- first-use hints ----

    void RunTutorial(IEnumerator steps)
    {
        StopRoutine(tutorial);
        tutorial = StartRoutine(steps);
    }

    IEnumerator FirstHint()
    {
        TUTORIAL_2.SetActive(false);
        TUTORIAL_1.SetActive(true);
        Keys.PhoneTutorial.Set(1);
        FIRST_OPEN_TODAY = 1;
        yield return Wait.Realtime(6);
        TUTORIAL_1.SetActive(false);
        TUTORIAL_2.SetActive(true);
    }

    IEnumerator DailyHint()
    {
        FIRST_OPEN_TODAY = 1;
        TUTORIAL_1.SetActive(true);
        yield return Wait.Realtime(3);
        TUTORIAL_1.SetActive(false);
    }

    void EndHints()
    {
        StopRoutine(tutorial);
        FIRST_OPEN_TODAY = 1;
        TUTORIAL_1.SetActive(false);
        TUTORIAL_2.SetActive(false);
    }

    /// <summary>Closes the second hint for good.</summary>
    public void CLOSE_TUTORIAL()
    {
        FIRST_OPEN_TODAY = 1;
        Keys.PhoneTutorial.Set(1);
        TUTORIAL_2.SetActive(false);
        HomeReset();
    }

    // ---- pages ----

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

    // ---- home screen widgets ----

    void UpdateClock()
    {
        var (hour, minute) = GameClock();
        PHONE_TIME_MINUTE.Text = TwoDigits(hour);
        PHONE_TIME_HOUR.Text = TwoDigits(minute);
        PHONE_TIME_SMALL.Text = PHONE_TIME_MINUTE.Text + ":" + PHONE_TIME_HOUR.Text;
    }

    /// <summary>The hour and minute of the game clock, as the dashboard reads them; noon while there is no sky.</summary>
    public static (int Hour, int Minute) GameClock() => HLX_Sky.Clock;

    public static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The game time as a message's stamp, "09:05".</summary>
    public static string ClockText()
    {
        var (h, m) = GameClock();
        return TwoDigits(h) + ":" + TwoDigits(m);
    }

    /// <summary>Refreshes the weather widget; an unknown kind leaves its picture and label as they were.</summary>
    public void WEATHER()
    {
        var now = WeatherNow();
        foreach (var (k, label) in WeatherLabels)
            if (k == now.Kind)
            {
                WEATHER_ICON.Icon = WeatherIcon(now.Kind, GAME_MANAGER.IS_DAY || now.Kind == "HEAVY_CLOUDLY");
                WEATHER_TXT.Text = Degrees(label, now.Temperature);
            }
        WEATHER_TXT2.Text = Degrees("RealFeel +", now.Felt);
    }

    /// <summary>
    /// A label ending in "+" followed by a temperature as a whole number and "⁰С"; below zero the label's plus is dropped
    /// before the minus, so that a snowy day reads "-17⁰С" and not "+-17⁰С".
    /// </summary>
    public static string Degrees(string label, float t)
    {
        int whole = (int)MathF.Round(t);
        return (whole < 0 ? label.TrimEnd('+') : label) + whole.ToString(CultureInfo.InvariantCulture) + "⁰С";
    }

    /// <summary>New signal bars: four strengths, drawn at random.</summary>
    public void SIGNAL() => SIGNAL_STRENGHT.FillAmount = SignalFill(Rng.Range(1, 5));

    public static float SignalFill(int bars) => 0.2f + 0.2f * bars;

    protected override void OnFrame()
    {
        if (!IsShown)
            return;
        if (GAME_MANAGER.DVX_CAR is { } car)
        {
            car.handbrakeInput = 100000;
            if (car.speed > 0 && car.GetComponent<Rigidbody>() is { } body)
                body.Drag = 3;
        }
        if (Time.EveryNthFrame(300))
        {
            UpdateClock();
            WEATHER();
            SIGNAL();
        }
        RunCallTimer();
    }

    void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip != null)
            PHONE_SOUND_SOURCE.PlayOneShot(clip, volume);
    }
}
