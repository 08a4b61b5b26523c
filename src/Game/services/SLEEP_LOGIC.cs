using System.Collections;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsLocal;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Services;

/// <summary>
/// The sleep screen of the homes and the motel: pick when to wake, and time runs fast while the endurance and the
/// health refill; at home the night is free, at the motel each whole hour slept costs the price drawn at the desk.
/// </summary>
public sealed class SLEEP_LOGIC : Component
{
    /// <summary>The sleeper's endurance is full, so a dawn passed asleep pays no rent.</summary>
    public static bool FULL_ENDURANCE;

    /// <summary>The lowest and highest price of a motel hour; the upper bound is excluded.</summary>
    public const int CheapestHour = 36,
        DearestHourExclusive = 62;

    /// <summary>Game seconds that pass in each frame of sleep: half an hour a second at 60 frames.</summary>
    public const float SecondsPerFrame = 30f;

    /// <summary>The sky's refresh intervals in normal play, seconds.</summary>
    public const float LightInterval = 16f,
        AmbientInterval = 24f;

    static readonly Text Waiting = new("Ожидание...", "Waiting..");
    static readonly Text Sleeping = new("Отдых...", "Sleeping...");
    static readonly Text FullyRested = new("Энергия полностью восстановлена!", "The energy is fully restored!");
    static readonly Text PartlyRested = new("Энергия частично восстановлена!", "The energy is partially restored!");
    static readonly Text HourPrice = new("1 час - {0} Руб", "1 hour - {0} Rub");
    static readonly Text AtHome = new("Квартира (дом)", "House");
    static readonly Text GuestHouse = new("Гостевой дом", "Guest house");
    static readonly Text Motel = new("Мотель «Мирное»", "Mirnoe motel");

    public Node? ATTENTION_FOR_BUIZNESS,
        SLP_COMPLETE_UI,
        SLP_ABORT_UI,
        NO_MONEY,
        PASSENGER_,
        SLEEP_BUTTON_OBJ,
        CANCEL_BUTTON,
        QUIT_BUTTON,
        SLEEP_ICON,
        HOUSE_TITLE,
        CAFE_TITLE;
    public Button? SLEEP_BUTTON;
    public Label? COST_TXT,
        ENDURANCE_TXT,
        STATUS_TXT,
        Current_TIME_txt,
        current_place_txt;

    /// <summary>The endurance as a fill from 0 to 1.</summary>
    public Image? ENDURANCE_FILL;

    public Toggle? MORNING_TOGGLE,
        DINNER_TOGGLE,
        EVENING_TOGGLE,
        NIGHT_TOGGLE,
        ALL_TIME_TOGGLE;

    /// <summary>The wake-up chime, and the sleeping ambience that plays while the screen is open and someone sleeps.</summary>
    public AudioClip? After_sleep;
    public AudioSource? AMBIENCE;

    /// <summary>The stay is free: a home.</summary>
    public bool HOUSE_POINT;

    public bool sleep_;
    public bool MORNING,
        DINNER,
        EVENING,
        NIGHT,
        ALL;

    /// <summary>Price of one game hour at the motel, roubles.</summary>
    public int COST = 45;

    /// <summary>Game time slept at the motel in this opening.</summary>
    public int SEC,
        MINUTE,
        HOUR;

    /// <summary>The motel bill so far; the game manager charges it when the screen closes.</summary>
    public int ALL_RASXOD
    {
        get => GAME_MANAGER.Instance?.SLEEP_RASXOD ?? 0;
        set
        {
            if (GAME_MANAGER.Instance is { } gm)
                gm.SLEEP_RASXOD = value;
        }
    }

    /// <summary>The wake-up choices by hour window; the until-rested choice has none.</summary>
    static readonly (float After, float Before)[] Windows = [(6.98f, 7f), (11.98f, 12f), (15.98f, 16f), (22.98f, 23.99f)];

    bool Paid => CAFE_TITLE?.ActiveSelf == true;

    Toggle?[] Toggles => [MORNING_TOGGLE, DINNER_TOGGLE, EVENING_TOGGLE, NIGHT_TOGGLE, ALL_TIME_TOGGLE];

    bool[] Flags => [MORNING, DINNER, EVENING, NIGHT, ALL];

    static HLX_Sky? Sky => HLX_Sky.Instance;

    protected override void OnCreate()
    {
        var handlers = new Action[] { ON_MORNING, ON_DINNER, ON_EVENING, ON_NIGHT, ON_ALL };
        var toggles = Toggles;
        for (int i = 0; i < toggles.Length; i++)
        {
            var handler = handlers[i];
            if (toggles[i] is { } t)
                t.Changed += on =>
                {
                    if (on)
                        handler();
                };
        }
    }

    protected override void OnEnable() => Open();

    void Open()
    {
        ATTENTION_FOR_BUIZNESS?.SetActive(GAME_MANAGER.ENDURANCE_LEVEL >= 1);
        PASSENGER_?.SetActive(GAME_MANAGER.PASSENGER_INCAR || GAME_MANAGER.TAXI_MODE);
        SEC = MINUTE = HOUR = 0;
        if (GAME_MANAGER.IN_HOUSE)
            HOUSE_POINT = true;
        if (HOUSE_POINT)
            NO_MONEY?.SetActive(false);
        else
            NO_MONEY?.SetActive(GAME_MANAGER.PLAYER_MONEY < COST);
        foreach (var t in Toggles)
            if (t != null)
            {
                t.Interactable = true;
                t.SetWithoutNotify(false);
            }
        if (HOUSE_POINT)
        {
            CAFE_TITLE?.SetActive(false);
            HOUSE_TITLE?.SetActive(true);
        }
        else
        {
            COST = Rng.Range(CheapestHour, DearestHourExclusive);
            if (COST_TXT != null)
                COST_TXT.Text = HourPrice.Format(COST);
            CAFE_TITLE?.SetActive(true);
            HOUSE_TITLE?.SetActive(false);
        }
        COST_TXT?.Node.SetActive(!HOUSE_POINT);
        sleep_ = false;
        ShowEndurance();
        Write(STATUS_TXT, Waiting);
        if (current_place_txt != null)
            current_place_txt.Text = (
                GAME_MANAGER.IN_HOUSE ? AtHome
                : GAME_MANAGER.IN_HUNTING ? GuestHouse
                : Motel
            ).Current;
        CANCEL_BUTTON?.SetActive(false);
        QUIT_BUTTON?.SetActive(true);
        SLEEP_BUTTON_OBJ?.SetActive(true);
        SleepButton(false);
        ShowClock();
    }

    public void ON_MORNING() => Choose(0);

    public void ON_DINNER() => Choose(1);

    public void ON_EVENING() => Choose(2);

    public void ON_NIGHT() => Choose(3);

    public void ON_ALL() => Choose(4);

    void Choose(int which)
    {
        MORNING = which == 0;
        DINNER = which == 1;
        EVENING = which == 2;
        NIGHT = which == 3;
        ALL = which == 4;
        CHECK();
    }

    /// <summary>The five toggles act as one group; a choice enables the sleep button where it is free or affordable.</summary>
    public void CHECK()
    {
        var toggles = Toggles;
        var flags = Flags;
        for (int i = 0; i < toggles.Length; i++)
            if (!flags[i])
                toggles[i]?.SetWithoutNotify(false);
        if (GAME_MANAGER.PLAYER_MONEY > COST || HOUSE_POINT)
            SleepButton(true);
        RefreshFullEndurance();
    }

    /// <summary>Falls asleep: a passenger's ride ends, the engine stops, and the choice can't be changed until waking.</summary>
    public void SLEEP()
    {
        if (GAME_MANAGER.PASSENGER_INCAR || GAME_MANAGER.TAXI_MODE)
        {
            PASSENGER_MANAGER.PASSENGER_CANCEL();
            PASSENGER_?.SetActive(false);
            GAME_MANAGER.PASSENGER_INCAR = GAME_MANAGER.TAXI_MODE = false;
        }
        GAME_MANAGER.DVX_CAR?.KillEngine();
        foreach (var t in Toggles)
            if (t != null)
                t.Interactable = false;
        SLEEP_BUTTON_OBJ?.SetActive(false);
        SkyPace(fast: true);
        SleepButton(false);
        SLEEP_ICON?.SetActive(true);
        sleep_ = true;
        Write(STATUS_TXT, Sleeping);
        QUIT_BUTTON?.SetActive(false);
        CANCEL_BUTTON?.SetActive(ALL);
        SetAmbience(true);
    }

    protected override void OnFrame()
    {
        if (Time.EveryNthFrame(30))
        {
            RefreshFullEndurance();
            ShowClock();
        }
        if (!sleep_)
            return;
        var flags = Flags;
        for (int i = 0; i < Windows.Length; i++)
            if (flags[i] && Sky is { } sky && sky.Cycle.Hour > Windows[i].After && sky.Cycle.Hour < Windows[i].Before)
                COMPLETE();
        Sky?.GetComponent<HLX_Time>()?.AddSeconds(SecondsPerFrame, true);
        if (Paid)
            CountTheBill();
        float dt = Time.Delta;
        if (GAME_MANAGER.HEALTH_LEVEL < 1)
            GAME_MANAGER.HEALTH_LEVEL += dt / 10f;
        if (GAME_MANAGER.ENDURANCE_LEVEL < 1)
            GAME_MANAGER.ENDURANCE_LEVEL += dt / 30f;
        if (GAME_MANAGER.DRUNK_LEVEL > 0)
            GAME_MANAGER.DRUNK_LEVEL -= dt / 3f;
        if (ALL && sleep_ && GAME_MANAGER.ENDURANCE_LEVEL > 0.99f)
            FullRest();
        ShowEndurance();
    }

    /// <summary>
    /// Each whole game hour adds its price. An hour the money can't cover is never added: the sleep ends there with
    /// the no-money notice, so the bill charged on leaving is always one the player can pay.
    /// </summary>
    void CountTheBill()
    {
        SEC += (int)SecondsPerFrame;
        if (SEC < 60)
            return;
        SEC = 0;
        if (++MINUTE < 60)
            return;
        MINUTE = 0;
        if (GAME_MANAGER.PLAYER_MONEY < ALL_RASXOD + COST)
        {
            CANCEL_();
            // The desk starts over, but the notice stays to say why the sleep ended.
            NO_MONEY?.SetActive(true);
            return;
        }
        HOUR++;
        ALL_RASXOD += COST;
    }

    void FullRest()
    {
        SLP_COMPLETE_UI?.SetActive(true);
        SLEEP_ICON?.SetActive(false);
        GAME_MANAGER.ENDURANCE_LEVEL = 1;
        GAME_MANAGER.CLEAN_LEVEL = 1;
        sleep_ = false;
        Write(STATUS_TXT, FullyRested);
        UPD_SKY_AMBIENT();
        ClearWarnings();
        SetAmbience(false);
        Chime();
        AwakeLayout();
        RefreshFullEndurance();
    }

    /// <summary>Woken at the chosen hour; endurance stays as far as it came.</summary>
    public void COMPLETE()
    {
        if (GAME_MANAGER.ENDURANCE_LEVEL < 0.99f)
            Write(STATUS_TXT, PartlyRested);
        else
        {
            SLP_COMPLETE_UI?.SetActive(true);
            Write(STATUS_TXT, FullyRested);
        }
        SLEEP_ICON?.SetActive(false);
        sleep_ = false;
        SkyPace(fast: false);
        GAME_MANAGER.CLEAN_LEVEL = 1;
        ClearWarnings();
        SetAmbience(false);
        Chime();
        AwakeLayout();
        if (Rng.Range(0, 6) == 1)
            CAR_GROUND_FX.Current?.UPDATE_RUST(false);
    }

    /// <summary>Woken early, by the player or for want of money: the bill so far stays, and the desk starts over.</summary>
    public void CANCEL_()
    {
        SLP_ABORT_UI?.SetActive(true);
        Chime();
        SetAmbience(false);
        UPD_SKY_AMBIENT();
        GAME_MANAGER.Instance?.RESET_EDNURANCE();
        SkyPace(fast: false);
        SLEEP_ICON?.SetActive(false);
        Open();
    }

    /// <summary>A full rest at once.</summary>
    public void COMPLETET()
    {
        FullRest();
        SkyPace(fast: false);
        Open();
    }

    /// <summary>Lighting follows the fast clock for a moment more, then the sky goes back to its usual pace.</summary>
    public Routine UPD_SKY_AMBIENT() => StartRoutine(RefreshSky());

    static IEnumerator RefreshSky()
    {
        SkyPace(fast: true);
        Sky?.UpdateAmbient();
        yield return Wait.Seconds(5f);
        SkyPace(fast: false);
    }

    /// <summary>Awake again: the clock shows the hour of waking, the choice starts afresh and the screen can be left.</summary>
    void AwakeLayout()
    {
        ShowClock();
        QUIT_BUTTON?.SetActive(true);
        SLEEP_BUTTON_OBJ?.SetActive(true);
        CANCEL_BUTTON?.SetActive(false);
        MORNING = DINNER = EVENING = NIGHT = ALL = false;
        foreach (var t in Toggles)
            if (t != null)
            {
                t.SetWithoutNotify(false);
                t.Interactable = true;
            }
    }

    void RefreshFullEndurance()
    {
        bool full = GAME_MANAGER.ENDURANCE_LEVEL >= 1;
        ATTENTION_FOR_BUIZNESS?.SetActive(full);
        FULL_ENDURANCE = full;
    }

    static void ClearWarnings()
    {
        GAME_MANAGER.Instance?.RESET_CLEAN();
        GAME_MANAGER.Instance?.RESET_EDNURANCE();
    }

    void SleepButton(bool on)
    {
        if (SLEEP_BUTTON != null)
            SLEEP_BUTTON.Interactable = on;
    }

    void SetAmbience(bool on)
    {
        if (AMBIENCE != null)
            AMBIENCE.Enabled = on;
    }

    void Chime()
    {
        if (After_sleep != null)
            Audio.PlayClipAtPoint(After_sleep, Camera.Main?.Node.Position ?? Node.Position, 0.4f);
    }

    /// <summary>While sleeping the sky relights every frame, so that the light follows the fast clock.</summary>
    public static void SkyPace(bool fast)
    {
        if (Sky is not { } sky)
            return;
        sky.Light.UpdateInterval = fast ? 0 : LightInterval;
        sky.Ambient.UpdateInterval = fast ? 0 : AmbientInterval;
    }

    void ShowEndurance()
    {
        if (ENDURANCE_FILL != null)
            ENDURANCE_FILL.FillAmount = Math.Clamp(GAME_MANAGER.ENDURANCE_LEVEL, 0, 1);
        if (ENDURANCE_TXT != null)
            ENDURANCE_TXT.Text = Percent(GAME_MANAGER.ENDURANCE_LEVEL);
    }

    void ShowClock()
    {
        if (Current_TIME_txt != null && Sky is { } sky)
            Current_TIME_txt.Text = Clock(sky.Cycle.Hour);
    }

    /// <summary>A need as a whole percentage, rounded half to even.</summary>
    public static string Percent(float need) => MathX.RoundToInt(need * 10000 / 100) + " %";

    /// <summary>The hour of the day as "07:05".</summary>
    public static string Clock(float hour)
    {
        var (h, m) = HLX_Sky.ClockOf(hour);
        return $"{h:00}:{m:00}";
    }

    static void Write(Label? label, Text text)
    {
        if (label != null)
            label.Text = text;
    }
}
