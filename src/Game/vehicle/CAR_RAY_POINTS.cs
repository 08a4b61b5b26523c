/*
 * Flashes the indicators frame by frame, and looks after the belt, the cabin light and the steam
 * in a slower check made every 150th frame. Button presses, pad releases and the automatic cancel
 * all go through Switch, which sets the state that Blink then turns into flashes and clicks.
 * OnStart has to find the car and clear the static indicator state before any of this runs.
 * OnFrame also swings the bonnet, whose open state in turn makes the steam rise faster.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// What the driver switches and the car shows of itself: the cabin's beam and interior lights, the turn indicators and
/// hazard lights with their lamps, pilot lamps and click, the seat belt with its reminder, and the overheating steam.
/// </summary>
public sealed partial class CAR_RAY_POINTS : Component
{
    static readonly Text BeltFastened = new("Ремень безопасности пристегнут!", "Seat belt is fastened!");
    static readonly Text FastenBelt = new("Пристегните ремень безопасности!", "Fasten your seat belt!");
    static readonly Text Overheating = new("Перегрев двигателя, сбавьте обороты!", "Engine overheating, slow down!");

    /// <summary>0 off, 1 left indicator, 2 right indicator, 3 hazard lights; traffic reads it.</summary>
    public static int INDICATOR_STATE;

    /// <summary>
    /// Seconds into the flash: past 0.5 the lamps go dark, past 0.98 they light again and the count
    /// restarts at 0.
    /// </summary>
    public float INDICATOR_float;
    /// <summary>
    /// Grows while the wheel is held over toward the indicated side; past 4 the indicator is
    /// cancelled.
    /// </summary>
    public float AUTOOFF_float;
    public bool AUTO_OFF_INDICATOR = true;
    public DVX_CarController? CAR;

    /// <summary>Each side's lamps: the outside ones (shown lit) and the cabin's arrow.</summary>
    public Action<bool>? LeftLamps,
        RightLamps;

    /// <summary>The driving screen's indicator buttons (left, right, hazard), coloured by the state.</summary>
    public static Image? ScreenLeft,
        ScreenRight,
        ScreenCenter;

    public AudioSource? INDICATOR_AUDIO;
    public AudioClip? IndicatorClick;
    public Node? NEAR_LIGHT_KABINA,
        FAR_LIGHT_KABINA,
        LIGHT_DUST,
        CABIN_LIGHT;

    /// <summary>The unfastened belt's lamp on the driving screen's dashboard, lit while the car drives off unbelted.</summary>
    public static Node? ScreenBeltReminder;
    public Node? SEATBELT => ScreenBeltReminder;

    /// <summary>The belt button's symbol on the driving screen: fastened or not.</summary>
    public static Image? ScreenBelt;
    public Image? SEABLET_IMG => ScreenBelt;
    /// <summary>
    /// Icons for the belt button; with SEABLET_ON at 0 the icon is left alone and only the colour
    /// tells the state.
    /// </summary>
    public int SEABLET_ON,
        SEABLET_OFF;
    public AudioClip? SEATBELT_ON_SND,
        SEATBELT_OFF_SND;
    public ParticleSystem? SMOKE,
        HAZE;
    public AudioSource? REPAIR_SOURCE;

    /// <summary>Which pilot lamps are lit now.</summary>
    public CockpitLamps Pilots { get; private set; }

    /// <summary>
    /// Searches the scenes again at each read, and is null when none holds this component.
    /// </summary>
    public static CAR_RAY_POINTS? Current => Scenes.FindOfType<CAR_RAY_POINTS>();

    static readonly Rgba Pressed = new(1f, 0.5f, 0f, 0.7f);
    static readonly Rgba BeltFastenedColour = new(0.5f, 0.9f, 0.35f);
    static readonly Rgba Plain = Rgba.White.WithAlpha(0.5f);

    protected override void OnStart()
    {
        if (SMOKE != null)
            SMOKE.Emitting = false;
        if (HAZE != null)
            HAZE.Emitting = false;
        LeftLamps?.Invoke(false);
        RightLamps?.Invoke(false);
        Pilots = CockpitLamps.None;
        INDICATOR_float = 0;
        AUTOOFF_float = 0;
        ColourButtons(0);
        // Must come before SetIndicators, which writes the state into the car as well and skips a
        // null car.
        CAR ??= Node.GetComponent<DVX_CarController>();
        // INDICATOR_STATE is static and outlives the component, so a state left by an earlier car
        // would start flashing here if it were not cleared.
        SetIndicators(0);
        AUTO_OFF_INDICATOR = Keys.AutoIndicators.Get(fallback: 1) == 1;
    }

    // ---- indicators ----

    static void ColourButtons(int pressed)
    {
        // State 0 matches no button, so passing 0 turns all three plain.
        foreach (var (image, state) in (ReadOnlySpan<(Image?, int)>)[(ScreenLeft, 1), (ScreenRight, 2), (ScreenCenter, 3)])
            if (image != null)
                image.Color = state == pressed ? Pressed : Plain;
    }

    public void SET_LEFT_INDICATOR() => Switch(1);

    public void SET_RIGHT_INDICATOR() => Switch(2);

    public void SET_CENTER_INDICATOR() => Switch(3);

    /// <summary>A button press: the same button again switches off; another one switches straight over.</summary>
    void Switch(int state)
    {
        ColourButtons(state);
        // With the left indicator on (1), a left press ends here with everything off, while a
        // right press goes on below and moves the state to 2 without passing through 0.
        if (INDICATOR_STATE == state)
        {
            ColourButtons(0);
            LeftLamps?.Invoke(false);
            RightLamps?.Invoke(false);
            Pilots = CockpitLamps.None;
            SetIndicators(0);
            if (INDICATOR_AUDIO != null)
                INDICATOR_AUDIO.Enabled = false;
            return;
        }
        // A side is lit unless the other one was chosen: 1 lights the left, 2 the right, 3 both.
        LeftLamps?.Invoke(state != 2);
        RightLamps?.Invoke(state != 1);
        Pilots = CockpitLamps.None;
        SetIndicators(state);
        // Just past the 0.98 mark once a frame's time is added, so the next Blink clicks and
        // lights the pilot lamps at once instead of after a whole cycle.
        INDICATOR_float = 0.99f;
        if (INDICATOR_AUDIO != null)
            INDICATOR_AUDIO.Enabled = true;
    }

    /// <summary>The switch's state, and the car's own, which its lamps copy.</summary>
    void SetIndicators(int state)
    {
        INDICATOR_STATE = state;
        CAR?.indicatorsOn = state switch
        {
            1 => IndicatorsOn.Left,
            2 => IndicatorsOn.Right,
            3 => IndicatorsOn.All,
            _ => IndicatorsOn.Off,
        };
    }

    CockpitLamps PilotOf(int state) =>
        state switch
        {
            1 => CockpitLamps.IndicatorLeft,
            2 => CockpitLamps.IndicatorRight,
            3 => CockpitLamps.Hazard | CockpitLamps.IndicatorLeft | CockpitLamps.IndicatorRight,
            _ => CockpitLamps.None,
        };

    protected override void OnFrame()
    {
        SwingBonnet(Time.Delta);
        Blink(Time.Delta);
        AutoCancel(Time.Delta);
        if (GAME_MANAGER.IN_CAR)
        {
            // Only the pad depends on sitting in the car; the flashing and the automatic cancel
            // above go on without the driver.
            if (Controls.PadReleased(Control.IndicatorLeft))
                SET_LEFT_INDICATOR();
            if (Controls.PadReleased(Control.IndicatorRight))
                SET_RIGHT_INDICATOR();
        }
        if (Time.EveryNthFrame(150))
            Every150();
    }

    void Blink(float dt)
    {
        if (INDICATOR_STATE == 0 || INDICATOR_float >= 1)
            return;
        INDICATOR_float += dt;
        if (INDICATOR_float > 0.98f)
        {
            LeftLamps?.Invoke(INDICATOR_STATE != 2);
            RightLamps?.Invoke(INDICATOR_STATE != 1);
            Pilots = PilotOf(INDICATOR_STATE);
            if (INDICATOR_AUDIO != null && IndicatorClick != null)
                INDICATOR_AUDIO.PlayOneShot(IndicatorClick);
            INDICATOR_float = 0;
        }
        else if (INDICATOR_float > 0.5f)
        {
            // Repeated on each frame of the dark half, so the lamp handlers must bear being told
            // false again and again.
            LeftLamps?.Invoke(false);
            RightLamps?.Invoke(false);
            Pilots = CockpitLamps.None;
        }
    }

    void AutoCancel(float dt)
    {
        var car = CAR;
        // Hazard lights (3) have no side to turn to, so steering never cancels them.
        if (!AUTO_OFF_INDICATOR || car == null || INDICATOR_STATE is not (1 or 2))
            return;
        bool turning = INDICATOR_STATE == 1 ? car.steerInput < -0.7f : car.steerInput > 0.7f;
        // Straightening the wheel or slowing to 10 or less starts the count over, so separate
        // short turns do not add up.
        if (!turning || car.speed <= 10)
        {
            AUTOOFF_float = 0;
            return;
        }
        // Steering alone adds 4 a second and cancels after about one second. With the throttle
        // past half at speed 40 another 4 a second is added, which halves that time.
        AUTOOFF_float += 4f * dt;
        if (car.gasInput > 0.5f)
            AUTOOFF_float += dt * car.speed / 10f;
        if (AUTOOFF_float > 4f)
        {
            AUTOOFF_float = 0;
            // Pressing the button of the side already on is what switches it off, so the lamps,
            // the sound and the car's state are cleared together.
            if (INDICATOR_STATE == 1)
                SET_LEFT_INDICATOR();
            else
                SET_RIGHT_INDICATOR();
        }
    }

    // ---- beams and the cabin light ----

    public void FAR_LIGHT()
    {
        // The dust in the beam is shown at night only, and is judged at the moment of switching,
        // not as night falls.
        LIGHT_DUST?.SetActive(GAME_MANAGER.IS_NIGHT);
        FAR_LIGHT_KABINA?.SetActive(true);
        NEAR_LIGHT_KABINA?.SetActive(false);
    }

    public void NEAR_LIGHT()
    {
        LIGHT_DUST?.SetActive(GAME_MANAGER.IS_NIGHT);
        NEAR_LIGHT_KABINA?.SetActive(true);
        FAR_LIGHT_KABINA?.SetActive(false);
    }

    public void OFF_LIGHT()
    {
        LIGHT_DUST?.SetActive(false);
        NEAR_LIGHT_KABINA?.SetActive(false);
        FAR_LIGHT_KABINA?.SetActive(false);
    }

    // ---- the seat belt ----

    public void CHANGE_SEATBELT()
    {
        var car = CAR;
        if (car == null)
            return;
        car.SEATBELT = !car.SEATBELT;
        if (SEABLET_IMG != null)
        {
            // Runs after the belt has been flipped, so the symbol and the sound below show the new
            // state.
            if (SEABLET_ON != 0)
                SEABLET_IMG.Icon = car.SEATBELT ? SEABLET_ON : SEABLET_OFF;
            SEABLET_IMG.Color = car.SEATBELT ? BeltFastenedColour : Rgba.White;
        }
        var clip = car.SEATBELT ? SEATBELT_ON_SND : SEATBELT_OFF_SND;
        if (clip != null)
            Audio.PlayClipAtPoint(clip, Node.Position);
    }

    void Every150()
    {
        var car = CAR;
        if (car == null)
            return;
        var player = GAME_MANAGER.DVX_CAR;
        bool standingAtNight = GAME_MANAGER.SPEED_ < 0.1f && GAME_MANAGER.IS_NIGHT && car.engineRunning;
        // Three outcomes: driving, daylight or a stopped engine puts the light out; standing at
        // night without low beam lights it; standing with low beam on leaves it as it was.
        if (!standingAtNight)
            CABIN_LIGHT?.SetActive(false);
        else if (player?.lowBeamHeadLightsOn != true)
            CABIN_LIGHT?.SetActive(true);
        Belt(car);
        Overheat(car);
    }

    /// <summary>
    /// Above speed 24 with the engine running and no belt, a skilled or climbing driver is belted
    /// automatically and others get the lamp. Buckling up by hand does not touch the lamp, which
    /// goes out at the next check.
    /// </summary>
    void Belt(DVX_CarController car)
    {
        bool skilled = GAME_MANAGER.Instance?.SEABELT_SKILL == 1 || GAME_MANAGER.IN_CLIMBING;
        if (car.speed > 24 && !car.SEATBELT && car.engineRunning)
        {
            if (skilled)
            {
                CHANGE_SEATBELT();
                GAME_MANAGER.CREATE_NOTIFICATION(BeltFastened, NotificationKind.Info);
            }
            else
            {
                SEATBELT?.SetActive(true);
                // Tested inside the 150-frame check, so the message needs both counts to fall on
                // the same frame, while the lamp is lit at each check.
                if (Time.EveryNthFrame(700))
                    GAME_MANAGER.CREATE_NOTIFICATION(FastenBelt, NotificationKind.Info);
            }
        }
        else if (!skilled)
            SEATBELT?.SetActive(false);
    }

    /// <summary>
    /// Heat up to 0.4 shows nothing, above 0.4 gives light steam and a quiet hiss, and above 0.6
    /// larger steam and double the volume. Cooling the engine under the bonnet lowers the same
    /// heat, so the steam thins and stops by itself at a later check.
    /// </summary>
    void Overheat(DVX_CarController car)
    {
        float heat = car.engineHeat;
        if (heat <= 0.4f)
        {
            if (REPAIR_SOURCE != null)
                REPAIR_SOURCE.Enabled = false;
            if (SMOKE != null)
                SMOKE.Emitting = false;
            if (HAZE != null)
                HAZE.Emitting = false;
            return;
        }
        bool hot = heat > 0.6f;
        if (REPAIR_SOURCE != null)
        {
            REPAIR_SOURCE.Enabled = true;
            REPAIR_SOURCE.Volume = hot ? 0.2f : 0.1f;
        }
        if (SMOKE != null)
        {
            SMOKE.SpeedMin = SMOKE.SpeedMax = IN_KAPOT_POINT.KAPOT_STATUS ? 1.3f : 1.0f;
            // With SteamScale at 0.2 this gives 0.66 m when hot and 0.44 m otherwise; equal
            // minimum and maximum make the puffs one size.
            SMOKE.SizeMin = SMOKE.SizeMax = hot ? 3.3f * SteamScale : 2.2f * SteamScale;
            SMOKE.Gravity = hot ? -0.1f : -0.13f;
            SMOKE.Emitting = true;
        }
        if (HAZE != null)
            HAZE.Emitting = true;
        // Warns only while easing off can still help: the throttle is pressed and the engine has
        // not boiled yet.
        if (Time.EveryNthFrame(500) && hot && !car.ZAKIP && car.gasInput > 0)
            GAME_MANAGER.CREATE_NOTIFICATION(Overheating, NotificationKind.Warning);
    }

    /// <summary>The steam's size of the rules (authored for a larger puff) on this car, m.</summary>
    const float SteamScale = 0.2f;
}
