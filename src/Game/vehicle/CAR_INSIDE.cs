using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The car's cockpit: five needles, the warning and pilot lamps, the odometer, the pedals under the driver's feet, the
/// dashboard phone with its clock, weather and cargo app, the radar detector, the mirrors, the washer's spray and the
/// lock of the free look.
/// </summary>
public sealed partial class CAR_INSIDE : Component
{
    /// <summary>The games service's achievement for a thousand kilometres driven.</summary>
    public const string ThousandKilometres = "drive_1000_km";

    /// <summary>The odometer in whole kilometres.</summary>
    public static int ALL_KM;

    /// <summary>True while the free look's drag surface is switched off.</summary>
    public static bool CAM_LOCK_;

    /// <summary>The cockpit of the running scene, or null.</summary>
    public static CAR_INSIDE? Current => Scenes.FindOfType<CAR_INSIDE>();

    /// <summary>The needles, each turning about its own Z; the rules' angles are shifted by each dial's offset.</summary>
    public Node? SpeedPoint,
        FuelPoint,
        EnginePoint,
        OilPoint,
        EnergyPoint;
    public float[] NeedleOffsets = new float[5];

    /// <summary>The brake and gas pedals that the feet press, and how far each is pressed (0 to about 30).</summary>
    public Node? LEFT_FOOT,
        RIGHT_FOOT;
    public float LF,
        RF;

    public Node? LEFT_MIRROR,
        RIGHT_MIRROR,
        BACK_MIRROR,
        CAM_;

    public Image? CAM_LOCK;
    public DragSurface? DRAGS;

    /// <summary>The driving screen's lock switch symbol, which the cockpit takes as its lock image.</summary>
    public static Image? ScreenLock;

    /// <summary>
    /// The lock on the driving screen's camera button, shown while the look is locked from the driver's seat: the switch
    /// itself waits in the side panel, which is shut most of the time.
    /// </summary>
    public static Node? ScreenLockShown;

    /// <summary>The switch that holds the lock image: offered only from the driver's seat.</summary>
    Node? LockButton => CAM_LOCK?.Node.GetComponentInParent<Selectable>()?.Node ?? CAM_LOCK?.Node;
    public Node? FLASH_BUTTON;
    public ParticleSystem? WATER_SHOW,
        WATER_SHOW2;
    public ParticleSystem? LIGHT_DUST_FX,
        LIGHT_DUST_FX2;
    public Node? RADAR_OBJ;

    /// <summary>The controller of this cockpit's car.</summary>
    public DVX_CarController? car;

    /// <summary>Repaints the cluster's lamp strip and odometer drum, and the dashboard phone's screen.</summary>
    public Action<CockpitLamps, string>? ShowLamps;
    public Action<CockpitPhone>? ShowPhone;

    /// <summary>The phone's clock, its temperature and the weather's symbol as last drawn.</summary>
    public string PHONE_TIME = "",
        WEATHER_TEMP_ = "";
    public int WEATHER_ICON;

    /// <summary>The cargo app while a haul is on the road, or null while it is hidden.</summary>
    public CockpitCargoApp? LIDER_GRUZ_APP;

    public CockpitPhone Phone => new(PHONE_TIME, WEATHER_TEMP_, WEATHER_ICON, !GAME_MANAGER.IS_DAY, LIDER_GRUZ_APP);

    public CockpitLamps Lamps { get; private set; }

    /// <summary>Lamps that another part of the car lights: indicators, beams, overheating, low fuel, low range.</summary>
    public CockpitLamps ExternalLamps;

    CockpitLamps wear;
    bool beltLamp;
    bool washing;

    /// <summary>The pedals' rest tilt, and how far the feet's rule angle turns them.</summary>
    const float PedalTilt = 0.25f;

    static DVX_CarController? Active => GAME_MANAGER.DVX_CAR;

    protected override void OnEnable()
    {
        CheckMirrors();
        DRAGS ??= DVX_Camera.DragImage;
        CAM_LOCK ??= ScreenLock;
        ShowLock();
        LockButton?.SetActive(true);
        FLASH_BUTTON?.SetActive(true);
        UpdateALL();
        if (ALL_KM > 999)
            Platform.GamesServiceManager.ReportProgress(ThousandKilometres, 100);
        RADAR_OBJ?.SetActive(GAME_MANAGER.ANTIRADAR != 0);
    }

    protected override void OnDisable()
    {
        LEFT_MIRROR?.SetActive(true);
        RIGHT_MIRROR?.SetActive(true);
        BACK_MIRROR?.SetActive(true);
        FLASH_BUTTON?.SetActive(false);
        LockButton?.SetActive(false);
        ScreenLockShown?.SetActive(false);
        if (DRAGS != null)
            DRAGS.Interactable = true;
    }

    protected override void OnFrame()
    {
        car ??= GAME_MANAGER.DVX_CAR;
        if (car == null)
            return;
        if (Time.EveryNthFrame(5))
        {
            Needles5();
            Feet();
        }
        if (Time.EveryNthFrame(10))
        {
            float speedModifier = car.speed / 5f + 1.5f;
            if (LIGHT_DUST_FX != null)
                LIGHT_DUST_FX.SpeedModifier = speedModifier;
            if (LIGHT_DUST_FX2 != null)
                LIGHT_DUST_FX2.SpeedModifier = speedModifier;
            beltLamp = car.speed > 20 && !car.SEATBELT;
            SetNeedle(SpeedPoint, 0, SpeedAngle(GAME_MANAGER.SPEED_));
            TaxiApp();
            CargoApp();
        }
        if (Time.EveryNthFrame(150))
        {
            WearLamps();
            PhoneClock();
            Weather();
            SetNeedle(FuelPoint, 1, FuelAngle());
        }
        RedrawLamps();
    }

    /// <summary>Redraws the temperature, the needles and the lamps at once.</summary>
    public void UpdateALL()
    {
        car ??= GAME_MANAGER.DVX_CAR;
        SetNeedle(SpeedPoint, 0, SpeedAngle(GAME_MANAGER.SPEED_));
        SetNeedle(FuelPoint, 1, FuelAngle());
        SetNeedle(EnginePoint, 2, 60f * (Active?.engineHeat ?? 0) - 287f);
        SetNeedle(OilPoint, 3, 40f * (Active?.gasInput ?? 0) - 308f);
        SetNeedle(EnergyPoint, 4, Active?.engineRunning == true ? -365f : -421.51f);
        WearLamps();
        PhoneClock();
        Weather();
        RedrawLamps();
    }

    /// <summary>The speed needle's rule angle. Both of the rules' refreshes use this one, so the needle never jumps.</summary>
    public static float SpeedAngle(float kmh) => 2f * kmh - 401.3f;

    float FuelAngle() => 1.3f * (Active?.fuelTank ?? 0) - 306f;

    void Needles5()
    {
        var active = Active;
        bool running = active?.engineRunning == true;
        SetNeedle(EnginePoint, 2, running ? 60f * active!.engineHeat - 287f : -307f);
        SetNeedle(OilPoint, 3, running ? 40f * active!.gasInput - 278f : -308f);
        SetNeedle(EnergyPoint, 4, running ? -365f : -421.51f);
    }

    void SetNeedle(Node? needle, int index, float ruleAngle)
    {
        if (needle != null)
            needle.LocalRotation = MathX.Euler(0, 0, -(ruleAngle + NeedleOffsets[index]));
    }

    void Feet()
    {
        var active = Active;
        if (active == null || car == null || !car.engineRunning)
            return;
        float dt = Time.Delta;
        if (active.direction == 1)
        {
            RF = Press(RF, active.gasInput > 0, 80f - RF, dt);
            LF = Press(LF, active.brakeInput > 0, 80f - LF, dt);
            SetPedal(LEFT_FOOT, 80f - LF);
            SetPedal(RIGHT_FOOT, 80f - RF);
        }
        else
        {
            LF = RF = 0;
            SetPedal(LEFT_FOOT, 80f);
            SetPedal(RIGHT_FOOT, 80f);
        }
    }

    /// <summary>A foot goes down while its pedal is pressed (as far as it goes) and comes back up when let go.</summary>
    static float Press(float pressed, bool down, float footAngle, float dt)
    {
        if (down && pressed < 100 && footAngle > 50)
            return pressed + 500f * dt;
        if (!down && pressed > 0)
            return MathF.Max(0, pressed - 500f * dt);
        return pressed;
    }

    static void SetPedal(Node? pedal, float footAngle)
    {
        if (pedal != null)
            pedal.LocalRotation = MathX.Euler((footAngle - 80f) * PedalTilt, 0, 0);
    }

    void WearLamps()
    {
        wear = CockpitLamps.None;
        if (car?.engineRunning != true)
            return;
        if (GAME_MANAGER.STEERINGWHEEL_LEVEL < 0.15f)
            wear |= CockpitLamps.Steering;
        if (GAME_MANAGER.TIRES_LEVEL < 0.15f)
            wear |= CockpitLamps.Tyres;
        if (GAME_MANAGER.GEARBOX_LEVEL < 0.15f)
            wear |= CockpitLamps.Gearbox;
        if (GAME_MANAGER.ENGINE_LEVEL < 0.15f)
            wear |= CockpitLamps.Engine;
        if (GAME_MANAGER.BRAKES_LEVEL < 0.15f)
            wear |= CockpitLamps.Brakes;
    }

    void RedrawLamps()
    {
        var beams = CockpitLamps.None;
        if (car?.lowBeamHeadLightsOn == true)
            beams |= CockpitLamps.LowBeam;
        if (car?.highBeamHeadLightsOn == true)
            beams |= CockpitLamps.HighBeam;
        var pilots = CAR_RAY_POINTS.Current?.Pilots ?? CockpitLamps.None;
        Lamps = wear | ExternalLamps | pilots | beams | (beltLamp ? CockpitLamps.Seatbelt : CockpitLamps.None);
        ShowLamps?.Invoke(Lamps, car?.engineRunning == true ? OdometerText(ALL_KM) : "");
    }

    /// <summary>The odometer as its drum shows it: five digits with leading zeros.</summary>
    public static string OdometerText(int km)
    {
        // Asked every frame by the cockpit and the screen, and new only once a kilometre.
        if (km != odometerKm)
            (odometerKm, odometerText) = (km, (km % 100000).ToString("00000", CultureInfo.InvariantCulture));
        return odometerText;
    }

    static int odometerKm = -1;
    static string odometerText = "";

    /// <summary>The clock as two-digit hours and minutes.</summary>
    public static string ClockText(int hour, int minute) => $"{hour:00}:{minute:00}";

    /// <summary>The outside temperature on the dashboard phone: "+18c", "-4c".</summary>
    public static string PhoneTemperature(int degrees) => (degrees >= 0 ? "+" : "") + degrees.ToString(CultureInfo.InvariantCulture) + "c";

    /// <summary>
    /// The driving screen's dashboard whose clock the phone copies. It is kept once found: under the pause menu the
    /// driving screen is hidden, and its clock still holds the time it last drew.
    /// </summary>
    public DVX_UIDashboardDisplay? TIME_;

    void PhoneClock()
    {
        if (TIME_ == null || TIME_.IsDestroyed)
            TIME_ = DVX_UIDashboardDisplay.Current;
        if (TIME_ != null)
            PHONE_TIME = ClockText(TIME_.CURRENT_HOUR, TIME_.CURRENT_MINUTE);
        ShowPhone?.Invoke(Phone);
    }

    void Weather()
    {
        if (WEATHER_MANAGER.Instance is not { } wm)
            return;
        WEATHER_TEMP_ = PhoneTemperature(wm.TEMPER);
        if (wm.PhaseSymbol(night: !GAME_MANAGER.IS_DAY) is { } symbol)
            WEATHER_ICON = symbol;
        ShowPhone?.Invoke(Phone);
    }

    /// <summary>The taxi app shows only on a taxi shift.</summary>
    static void TaxiApp()
    {
        if (GAME_MANAGER.TAXI_MODE)
            Unbuilt.Call(Subsystem.JobsLocal);
    }

    void CargoApp()
    {
        var haul = GAME_MANAGER.Instance?.LD;
        bool shown = haul != null && haul.Enabled && haul.Node.ActiveInHierarchy;
        if (shown)
            UPDATE_LD_INFO();
        else if (LIDER_GRUZ_APP != null)
        {
            LIDER_GRUZ_APP = null;
            ShowPhone?.Invoke(Phone);
        }
    }

    /// <summary>Redraws the cargo app from the haul under way: its marks, the time left and the cargo's condition.</summary>
    public void UPDATE_LD_INFO()
    {
        var haul = GAME_MANAGER.Instance?.LD;
        var ld = haul?.LDMANAGER;
        if (haul == null || ld == null)
            return;
        LIDER_GRUZ_APP = new CockpitCargoApp(
            ld.GRUZ_EXTREMETIME ? CockpitCargoApp.Urgent : CockpitCargoApp.Idle,
            ld.GRUZ_EXTREMEWEIGHT ? CockpitCargoApp.Heavy : CockpitCargoApp.Idle,
            ld.GRUZ_EXTREMEXRUPK ? CockpitCargoApp.ExtraFragile : CockpitCargoApp.Idle,
            ld.GRUZ_EXTREMEDANGER ? CockpitCargoApp.Dangerous : CockpitCargoApp.Idle,
            LIDER_GRUZ_CONTROL.TimeLeft,
            haul.GRUZ_PERCENT?.Text ?? LIDER_GRUZ_CONTROL.Percent(haul.GRUZ_HEALTH),
            CockpitCargoApp.HealthColour(haul.GRUZ_HEALTH)
        );
        ShowPhone?.Invoke(Phone);
    }

    /// <summary>Applies the mirror quality: all three, the side mirrors only, or none.</summary>
    public void CHECK() => CheckMirrors();

    void CheckMirrors()
    {
        int setup = GAME_MANAGER.MIRROR_SETUP;
        BACK_MIRROR?.SetActive(setup == 1);
        CAM_?.SetActive(setup == 1);
        LEFT_MIRROR?.SetActive(setup >= 0);
        RIGHT_MIRROR?.SetActive(setup >= 0);
    }

    /// <summary>The lock button: switches the free look's drag surface off and on.</summary>
    public void CHANGE_LOCK()
    {
        CAM_LOCK_ = !CAM_LOCK_;
        ShowLock();
    }

    /// <summary>A locked look switches the drag surface off and lights the lock; an open one dims it.</summary>
    void ShowLock()
    {
        if (DRAGS != null)
            DRAGS.Interactable = !CAM_LOCK_;
        if (CAM_LOCK != null)
            CAM_LOCK.Color = Rgba.White.WithAlpha(CAM_LOCK_ ? 0.8f : 0.3f);
        ScreenLockShown?.SetActive(CAM_LOCK_);
    }

    public void START_WATER_FLASH()
    {
        washing = true;
        if (WATER_SHOW != null)
            WATER_SHOW.Emitting = true;
        if (WATER_SHOW2 != null)
            WATER_SHOW2.Emitting = true;
        WashStarted?.Invoke();
    }

    public void STOP_WATER_FLASH()
    {
        if (!washing)
            return;
        washing = false;
        WashStopped?.Invoke();
        if (WATER_SHOW != null)
            WATER_SHOW.Emitting = false;
        if (WATER_SHOW2 != null)
            WATER_SHOW2.Emitting = false;
    }

    /// <summary>The windscreen's wash begins and ends: the weather's glass effects listen.</summary>
    public static event Action? WashStarted,
        WashStopped;
}
