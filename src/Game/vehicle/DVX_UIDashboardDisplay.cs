using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The driving screen's dashboard: the hold-to-start engine button, the speed and gear readouts, the clock, the odometer,
/// the oil bar, the exit controls that appear when the car stands, and the side panel that closes by itself.
/// </summary>
public sealed class DVX_UIDashboardDisplay : Component
{
    public static readonly Text StopEngineText = new("ЗАГЛУШИТЬ двигатель", "STOP  ENGINE");
    public static readonly Text StartEngineText = new("ЗАПУСК ДВИГАТЕЛЯ", "START ENGINE");
    static readonly Rgba StopColour = new(0.82f, 0.82f, 0.82f);

    /// <summary>The caption's green while the engine is off and the button offers to start it.</summary>
    public static readonly Rgba StartColour = new(0.66f, 0.87f, 0.12f);

    /// <summary>The caption's amber while the start is held.</summary>
    public static readonly Rgba HoldingColour = new(0.81f, 0.66f, 0.18f);
    const float CaptionSize = 21f;

    /// <summary>The side panel's auto-close: 0 never, 1, 2, 3 after about 5, 10 and 16 seconds untouched.</summary>
    public static int AUTO_CLOSE_CT_PANEL;

    public float PROGRESS;
    public bool DOWN_BTN;
    public bool START;
    public float TIMER_;
    public float QUIT_TIMER;
    public float autoclose_timer;
    public float OIL_LEVEL_;
    public int CURRENT_HOUR;
    public int CURRENT_MINUTE;

    public Image? ENG_BUTTON;
    public Image? Glow;
    public Label? TXT;
    public int ON_ENGINE,
        OFF_ENGINE,
        ON2_ENGINE;
    public Node? ENGINE_BUTTON,
        ENGINE_BUTTON2;
    public Node? QUIT_CAR,
        QUIT_CAR_BUSY;

    /// <summary>The refused exit's words, which say why.</summary>
    public Label? QUIT_CAR_BUSY_TXT;
    public Node? PHONE_ICON,
        PHONE_ICON2,
        TALK_ICON;
    public Node? CT_PANEL,
        CT_OPEN,
        CT_CLOSE;

    /// <summary>The side panel is open.</summary>
    public bool CT_IS_OPEN => CT_PANEL?.ActiveSelf == true;

    public Selectable? LIGHT_IMG,
        WIPER_IMGL;
    public Node? CAR_OBVOD_LEFT_OBJ,
        CAR_OBVOD_RIGHT_OBJ;
    public Label? KMHLabel,
        GearLabel,
        ALLKMHLabel,
        TIME;
    public Image? OIL_FILL;

    /// <summary>The screen's lamp of a stopped engine, for the drive, when the engine button isn't offered.</summary>
    public Node? ENGINE_OFF_LAMP;

    /// <summary>The dashboard's gauges, whose copy of the speed the readout shows.</summary>
    public DVX_DashboardInputs? inputs;
    public AudioSource? SOURCE;
    public AudioClip? START_SND,
        FAILED_SND,
        START_SND_QUAD,
        END_ENGINE_QUAD;

    /// <summary>The car's winch: while winch mode is on, the engine and exit buttons stay hidden.</summary>
    public Winch? WWW;

    /// <summary>The radar detector of the car, which comes on and goes off with the engine.</summary>
    static ANTIRADAR_? Radar => Car?.Node.GetComponentInChildren<ANTIRADAR_>(includeInactive: true);

    public static DVX_UIDashboardDisplay? Current => Scenes.FindOfType<DVX_UIDashboardDisplay>();

    static DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    protected override void OnStart()
    {
        OIL_LEVEL_ = 0;
        if (OIL_FILL != null)
            OIL_FILL.FillAmount = 0;
        CT_PANEL?.SetActive(true);
        CT_PANEL?.SetActive(false);
        CT_OPEN?.SetActive(!GAME_MANAGER.IN_HUNTING);
        CT_CLOSE?.SetActive(false);
        DrawClock();
        HLX_Time.MIN = 0;
        if (Car?.engineRunning == true)
            Caption(StopEngineText, StopColour, ON_ENGINE);
        else
            Caption(StartEngineText, StartColour, OFF_ENGINE);
        Glow?.Node.SetActive(false);
        ShowEngineButton(false);
        Odometer();
    }

    // The driving screen goes with the button on it (a talk, a card, the pause): a start held then ends there, and is
    // not taken up again by itself when the screen comes back.
    protected override void OnDisable()
    {
        if (DOWN_BTN)
            OFF();
    }

    void Caption(Text text, Rgba colour, int sprite)
    {
        if (TXT != null)
        {
            TXT.Text = text;
            TXT.Color = colour;
            TXT.FontSize = CaptionSize;
        }
        if (ENG_BUTTON != null && sprite != 0)
            ENG_BUTTON.Icon = sprite;
    }

    void SetFill(float amount)
    {
        if (Glow != null)
            Glow.FillAmount = amount;
    }

    void ShowEngineButton(bool shown)
    {
        ENGINE_BUTTON?.SetActive(shown);
        ENGINE_BUTTON2?.SetActive(shown);
    }

    void Odometer()
    {
        if (ALLKMHLabel != null)
            ALLKMHLabel.Text = CAR_INSIDE.OdometerText(CAR_INSIDE.ALL_KM);
    }

    // ---- the engine button ----

    /// <summary>The engine button is pressed: a hold begins, unless the engine runs.</summary>
    public void DOWN()
    {
        if (Car?.engineRunning == true)
            return;
        DOWN_BTN = true;
        Glow?.Node.SetActive(true);
    }

    /// <summary>The engine button is let go before the engine started: back to idle.</summary>
    public void OFF()
    {
        var car = Car;
        if (car == null || !car.engineRunning)
        {
            Caption(StartEngineText, StartColour, OFF_ENGINE);
            DOWN_BTN = START = false;
            StopStarter();
            SetFill(0);
            Glow?.Node.SetActive(false);
            PROGRESS = 0;
        }
        else if (SOURCE?.Enabled == true)
        {
            if (!GAME_MANAGER.IN_HUNTING)
                CAR_RAY_POINTS.Current?.OFF_LIGHT();
            PROGRESS = 0;
            SetFill(0);
            DOWN_BTN = false;
            Glow?.Node.SetActive(false);
            StopStarter();
        }
    }

    void StopStarter()
    {
        if (SOURCE != null)
            SOURCE.Enabled = false;
    }

    /// <summary>A tap while the engine runs switches it off, but not within a second of starting.</summary>
    public void OFF_ENGINE_()
    {
        if (GAME_MANAGER.IN_HUNTING && END_ENGINE_QUAD != null)
            SOURCE?.PlayOneShot(END_ENGINE_QUAD);
        var car = Car;
        if (car == null || !car.engineRunning || TIMER_ > 0)
            return;
        car.KillEngine();
        if (ENG_BUTTON != null && OFF_ENGINE != 0)
            ENG_BUTTON.Icon = OFF_ENGINE;
        PROGRESS = 0;
        SetFill(0);
        START = false;
        OFF_ENGINE_NOW();
    }

    /// <summary>The button the player presses: a hold starts the engine, a tap on a running one stops it.</summary>
    public void Press()
    {
        if (Car?.engineRunning == true)
            OFF_ENGINE_();
        else
            DOWN();
    }

    /// <summary>Starts the engine at once, without the hold (race, lesson and expedition starts).</summary>
    public void ON()
    {
        if (ENG_BUTTON != null && ON_ENGINE != 0)
            ENG_BUTTON.Icon = ON_ENGINE;
        Glow?.Node.SetActive(false);
        Car?.StartEngine();
        Caption(StopEngineText, StopColour, ON_ENGINE);
        DOWN_BTN = false;
        PROGRESS = 1;
        TIMER_ = 1;
    }

    /// <summary>The button shows the engine off at once.</summary>
    public void OFF_ENGINE_NOW()
    {
        Radar?.OFF();
        Caption(StartEngineText, StartColour, OFF_ENGINE);
        PROGRESS = 0;
        SetFill(0);
        START = false;
    }

    public void SHOW_TALK_ICON()
    {
        PHONE_ICON?.SetActive(false);
        TALK_ICON?.SetActive(true);
    }

    public void HIDE_TALK_ICON()
    {
        TALK_ICON?.SetActive(false);
        PHONE_ICON?.SetActive(true);
    }

    // ---- the side panel ----

    public void OPEN_CT()
    {
        if (AUTO_CLOSE_CT_PANEL is >= 1 and <= 3)
            autoclose_timer = AUTO_CLOSE_CT_PANEL switch
            {
                1 => 2.5f,
                2 => 5f,
                _ => 8f,
            };
        if (LIGHT_IMG != null)
            LIGHT_IMG.Interactable = GAME_MANAGER.LIGHTS_LEVEL;
        if (WIPER_IMGL != null)
            WIPER_IMGL.Interactable = GAME_MANAGER.WIPER_LEVEL;
        ShowEngineButton(false);
        CT_PANEL?.SetActive(true);
        CT_CLOSE?.SetActive(true);
        CT_OPEN?.SetActive(false);
    }

    public void CLOSE_CT()
    {
        CT_PANEL?.SetActive(false);
        CT_CLOSE?.SetActive(false);
        CT_OPEN?.SetActive(!GAME_MANAGER.IN_HUNTING);
    }

    public void START_ACTIMER() => autoclose_timer = 1.2f;

    public void START_ACTIMER2() => autoclose_timer = 3f;

    // ---- every frame ----

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        TIMER_ -= dt;
        if (TIMER_ < 0.1f)
            TIMER_ = 0;
        // A controller chosen but not connected leaves the keys to work the screen, as they do in the other layouts.
        if (Player.FP_Input.Pad)
            PadButtons();
        Hold(dt);
        AutoClose(dt);
        if (HLX_Time.MIN == 99)
        {
            DrawClock();
            HLX_Time.MIN = 0;
        }
        if (Car == null)
            return;
        Oil(dt);
        if (Time.EveryNthFrame(5))
            ExitControls(dt);
    }

    void PadButtons()
    {
        if (Controls.PadReleased(Control.SidePanel))
            OPEN_CT();
        if (Controls.PadReleased(Control.EngineStart))
        {
            if (Car?.engineRunning == true)
            {
                DOWN_BTN = false;
                Glow?.Node.SetActive(false);
                OFF_ENGINE_();
            }
            else
            {
                DOWN_BTN = true;
                Glow?.Node.SetActive(true);
            }
        }
    }

    void Hold(float dt)
    {
        if (!DOWN_BTN || PROGRESS >= 1)
            return;
        // The start is the player's hold on the button: once the button is hidden or covered (a talk, a card, the
        // car rolling on), the hold can be neither seen nor let go, so it ends as a release and the engine stays off.
        if (!StartOffered)
        {
            OFF();
            return;
        }
        bool dead = GAME_MANAGER.ENGINE_LEVEL == 0;
        PROGRESS += dt / (dead ? 3.5f : 1.2f);
        SetFill(PROGRESS);
        if (TXT != null)
            TXT.Color = HoldingColour;
        if (PROGRESS > 0.01f && !START)
        {
            START = true;
            var clip =
                dead ? FAILED_SND
                : GAME_MANAGER.IN_HUNTING ? START_SND_QUAD
                : START_SND;
            if (SOURCE != null && clip != null)
            {
                SOURCE.Enabled = true;
                SOURCE.Clip = clip;
                SOURCE.Play();
            }
            if (ENG_BUTTON != null && ON2_ENGINE != 0)
                ENG_BUTTON.Icon = ON2_ENGINE;
        }
        if (PROGRESS > 0.98f && dead)
        {
            OFF();
            return;
        }
        if (PROGRESS > 0.99f)
            Started();
    }

    /// <summary>The engine button is shown where the pointer reaches it.</summary>
    bool StartOffered => ENGINE_BUTTON == null || UiEvents.IsUncovered(ENGINE_BUTTON);

    void Started()
    {
        if (GAME_MANAGER.LIGHTS_LEVEL)
        {
            bool outline = Keys.OutlineLightsAuto.Get() == 1;
            CAR_OBVOD_LEFT_OBJ?.SetActive(outline);
            CAR_OBVOD_RIGHT_OBJ?.SetActive(outline);
        }
        Platform.GamesServiceManager.ReportProgress(EngineStartedAchievement, 100);
        Glow?.Node.SetActive(false);
        Car?.StartEngine();
        QUIT_TIMER = 0;
        if (GAME_MANAGER.ANTIRADAR >= 1)
            Radar?.ON();
        Caption(StopEngineText, StopColour, ON_ENGINE);
        DOWN_BTN = false;
        PROGRESS = 1;
        TIMER_ = 1;
    }

    public const string EngineStartedAchievement = "start_engine";

    void AutoClose(float dt)
    {
        if (AUTO_CLOSE_CT_PANEL <= 0 || autoclose_timer <= 0)
            return;
        autoclose_timer -= 0.5f * dt;
        if (autoclose_timer < 0.1f)
        {
            autoclose_timer = 0;
            CLOSE_CT();
        }
    }

    void DrawClock()
    {
        if (HLX_Sky.Instance == null)
            return;
        (CURRENT_HOUR, CURRENT_MINUTE) = HLX_Sky.Clock;
        if (TIME != null)
            TIME.Text = ClockText(CURRENT_HOUR, CURRENT_MINUTE);
    }

    /// <summary>
    /// The dashboard clock: the hour stays in 24-hour form and is followed by " AM" before noon and " PM" after, the
    /// dashboard's own marks in either language.
    /// </summary>
    public static string ClockText(int hour, int minute) => CAR_INSIDE.ClockText(hour, minute) + (hour < 12 ? " AM" : " PM");

    void Oil(float dt)
    {
        if (OIL_LEVEL_ < GAME_MANAGER.OIL_LEVEL)
            OIL_LEVEL_ += dt / 6f;
        if (Time.EveryNthFrame(300))
        {
            OIL_LEVEL_ = GAME_MANAGER.OIL_LEVEL;
            Odometer();
        }
        if (OIL_FILL != null)
            OIL_FILL.FillAmount = OIL_LEVEL_;
    }

    void ExitControls(float dt)
    {
        var car = Car!;
        if (!GAME_MANAGER.IN_CAR)
        {
            CLOSE_CT();
            autoclose_timer = QUIT_TIMER = 0;
        }
        else if (!CAR_GROUND_FX.IN_DEEPWATER && GAME_MANAGER.SPEED_ < 3)
        {
            if (QUIT_TIMER < 3)
                QUIT_TIMER += 2.5f * dt;
            if (QUIT_TIMER > 0.98f && !GAME_MANAGER.IN_RACE_NOW && !GAME_MANAGER.IN_CLIMBING)
            {
                ShowEngineButton(CT_PANEL?.ActiveSelf != true);
                ShowPhone();
                bool busy = GAME_MANAGER.BUSY_EXIT || GAME_MANAGER.BUSY_EXIT2 || GAME_MANAGER.POLICE_CHASE || GAME_MANAGER.MAFIA_CHASE;
                QUIT_CAR?.SetActive(!busy);
                QUIT_CAR_BUSY?.SetActive(busy);
                if (busy)
                    QUIT_CAR_BUSY_TXT?.Show(ExitRefusal());
                if (car.engineRunning && car.gasInput > 0)
                    HideExit();
            }
        }
        else
            HideExit();
        // A race, the expedition and a winch at work keep the driver in a running car.
        if (GAME_MANAGER.IN_RACE_NOW || GAME_MANAGER.IN_CLIMBING || WWW?.Enabled == true)
        {
            TIMER_ = 0.5f;
            QUIT_TIMER = 0.9f;
            StopStarter();
            ShowEngineButton(false);
            QUIT_CAR?.SetActive(false);
            QUIT_CAR_BUSY?.SetActive(false);
        }
        if (KMHLabel != null)
            KMHLabel.Text = KmhText(inputs?.KMH ?? car.speed);
        if (GearLabel != null)
            GearLabel.Text = inputs is { } dash
                ? GearText(dash.NGear || dash.changingGear, dash.direction, dash.Gear)
                : GearText(car.NGear || car.changingGear, car.direction, car.currentGear);
        FollowTheEngine(car);
    }

    public static readonly Text CannotGetOut = new("Выйти нельзя", "Can't get out");
    public static readonly Text DoorBlocked = new("Дверь не открыть: отъедьте", "The door is blocked: move the car");
    public static readonly Text CarOnItsSide = new("Машина на боку: выйти нельзя", "Can't get out: the car is on its side");
    public static readonly Text InAChase = new("Погоня: выйти нельзя", "Can't get out in a chase");
    public static readonly Text NotYet = new("Пока выйти нельзя", "You can't get out yet");

    /// <summary>
    /// Why getting out is refused, and so what it takes: a chase, a car on its side, a hold that a task keeps for a
    /// while, or the door against something.
    /// </summary>
    public static Text ExitRefusal() =>
        GAME_MANAGER.POLICE_CHASE || GAME_MANAGER.MAFIA_CHASE ? InAChase
        : GAME_MANAGER.BUSY_EXIT2 ? CarOnItsSide
        : BRAKE_CAR.HOLDS ? NotYet
        : DoorBlocked;

    /// <summary>
    /// The button tells what it will do, whoever started or stopped the engine: a running engine offers to stop,
    /// a still one to start, unless the start is being held. An engine stopped by anything but the button (an empty
    /// tank, a breakdown, water, a garage) leaves the button idle, so the next hold starts it again.
    /// </summary>
    void FollowTheEngine(DVX_CarController car)
    {
        ENGINE_OFF_LAMP?.SetActive(!car.engineRunning);
        if (DOWN_BTN)
            return;
        bool saysStop = TXT?.Text == StopEngineText.Current;
        if (!car.engineRunning && (saysStop || PROGRESS >= 1))
            OFF_ENGINE_NOW();
        else if (car.engineRunning && TXT != null && !saysStop)
            Caption(StopEngineText, StopColour, ON_ENGINE);
    }

    /// <summary>The speed readout, in whole km/h to the nearest; the runtime keeps the texts of small whole numbers, so a frame's readout makes none.</summary>
    public static string KmhText(float kmh) => ((int)MathF.Round(kmh)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The gear readout: N in neutral and through a shift, the gear number forward, R in reverse.</summary>
    public static string GearText(bool neutral, int direction, int gear) =>
        neutral ? "N"
        : direction == 1 ? (gear + 1).ToString(CultureInfo.InvariantCulture)
        : "R";

    void ShowPhone()
    {
        if (GAME_MANAGER.IN_HUNTING)
        {
            PHONE_ICON?.SetActive(false);
            PHONE_ICON2?.SetActive(true);
            return;
        }
        PHONE_ICON2?.SetActive(false);
        if (TALK_ICON?.ActiveSelf != true)
            PHONE_ICON?.SetActive(true);
    }

    /// <summary>
    /// The car has stood long enough for its exit controls: a car the player is seated in when play begins has been
    /// parked all along, and is not one that has only just braked to a halt.
    /// </summary>
    public void Parked() => QUIT_TIMER = 3;

    void HideExit()
    {
        QUIT_TIMER = 0;
        StopStarter();
        ShowEngineButton(false);
        QUIT_CAR?.SetActive(false);
        QUIT_CAR_BUSY?.SetActive(false);
    }
}
