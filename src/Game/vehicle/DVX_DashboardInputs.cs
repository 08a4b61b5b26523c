/*
 * Copies the current car's state to the screen gauges and lamps, and turns button presses into
 * drive-mode and low-range changes. OnFrame polls the car from GAME_MANAGER at staggered rates,
 * refreshes the gauges and lamp flags, and ends by merging those flags into the cabin cluster. The
 * button methods run outside that loop: they change the mode in GAME_MANAGER or call the
 * controller, then redraw symbols and colours. The two paths share the lamp flags, so a flag
 * changed by a button reaches the cabin only at the next OnFrame pass that gets to the end.
 */
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The dashboard's gauges: fuel with its text and low-fuel lamps, the speed needle, the engine temperature bar with its
/// overheating lamps, and the drive-mode and low-range buttons with their messages.
/// </summary>
public sealed class DVX_DashboardInputs : Component
{
    static readonly Text CannotSwitch = new(
        "Невозможно переключить привод, отпустите кнопку газ!",
        "Impossible to switch the drive, release the gas button!"
    );
    /// <summary>
    /// Indexed by the drive mode, so the order must stay 0 rear, 1 front, 2 all wheels.
    /// </summary>
    static readonly Text[] DriveModeOn =
    [
        new("Включен задний привод!", "Rear-wheels drive is on!"),
        new("Включен передний привод!", "Front-wheels drive is on!"),
        new("Включен полный привод!", "All-wheels drive is included!"),
    ];
    static readonly Text AllWheelsOn = new("Включен полный привод!", "All-wheels drive is on!");
    static readonly Text LowFuel = new("Низкий уровень топлива!", "Low fuel level!");

    /// <summary>
    /// The fuel text's colour has two writers, CHANGE_PRIVOD and the INCREASE_FUEL_CONS methods;
    /// whichever ran last decides it.
    /// </summary>
    static readonly Rgba FuelPlain = Rgba.White.WithAlpha(0.76f);
    static readonly Rgba FuelGreen = new(0, 1, 0);
    static readonly Rgba FuelOrange = new(1, 0.45f, 0);
    static readonly Rgba LowRangeOn = new(0, 1, 0);
    static readonly Rgba LowRangeOff2 = Rgba.White.WithAlpha(0.46f);

    public CONTROL_PANEL? CP;

    /// <summary>The needles turn about their own Z (a screen needle by its angle, a dial's by its node).</summary>
    public Node? KMHNeedle,
        fuelNeedle;
    public Label? FUEL_TXT;

    /// <summary>The fuel gauge drawn as a bar, filled by the share of the tank.</summary>
    public Image? FUEL_FILL;
    public Image? ENGINE_TEMP;
    public Node? Engine_crtitical,
        Engine_zakip,
        Fuel_crtitical;

    /// <summary>The same lamps in the cabin, lit on the cluster.</summary>
    public CAR_INSIDE? Cabin;
    public Image? PRIVOD_IMG;

    /// <summary>The rear, front and all-wheel drive symbols shown in <see cref="PRIVOD_IMG"/>.</summary>
    public Texture? ZAD_PRIVOD_SPR,
        PER_PRIVOD_SPR,
        FULL_PRIVOD_SPR;
    public Image? DOWNSHIFT_IMG,
        DOWNSHIFT_IMG2;
    public AudioClip? WD_;
    public AudioClip[] WA_ = [];

    public float KMHNeedleRotation,
        fuelNeedleRotation;
    /// <summary>
    /// Copies of the controller's values, renewed only while the car can be controlled and is not
    /// driven externally; otherwise they keep their last reading.
    /// </summary>
    public float RPM,
        KMH;
    public int direction = 1,
        Gear;
    public bool changingGear,
        NGear;
    /// <summary>
    /// A one-shot request: set it to true and the next polled frame with a car redraws the fuel
    /// gauge and clears it.
    /// </summary>
    public bool UPD_PARAM = true;

    /// <summary>
    /// Lamp states kept between frames, since they are worked out at different rates but sent to
    /// the cabin together.
    /// </summary>
    bool overheatLamp,
        boilLamp,
        fuelLamp,
        lowRangeLamp;

    /// <summary>
    /// Looked up afresh at each use, so a change of car needs no rewiring here; it can be null.
    /// </summary>
    static DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    protected override void OnCreate() => Sprite(PRIVOD_IMG, ZAD_PRIVOD_SPR);

    static void Sprite(Image? image, Texture? symbol)
    {
        // A missing symbol leaves the former picture in place instead of blanking the image.
        if (image == null || symbol == null)
            return;
        image.Icon = 0;
        image.Texture = symbol;
    }

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(3))
            return;
        var car = Car;
        if (car == null)
            return;
        // Stands before the control check below, so the fuel reading is filled in even for a car
        // that cannot be driven yet.
        if (UPD_PARAM)
        {
            FuelGauge(car, lamps: false);
            UPD_PARAM = false;
        }
        if (Time.EveryNthFrame(15))
            CP?.SHOW_RADIO();
        // Leaving here also skips SendCabinLamps, so the cabin lamps hold their last state until
        // control returns.
        if (!car.canControl || car.externalController)
            return;
        RPM = car.engineRPM;
        KMH = car.speed;
        direction = car.direction;
        Gear = car.currentGear;
        changingGear = car.changingGear;
        NGear = car.NGear;
        // The needle rests at 20 degrees and gains 2.1 for each unit of speed: at 100 it stands at
        // 230.
        KMHNeedleRotation = 2.1f * car.speed + 20f;
        Turn(KMHNeedle, KMHNeedleRotation);
        if (Time.EveryNthFrame(15))
            Heat(car);
        // This check is nested in the one at the top of the method, so it passes only on frames
        // that satisfy both; the low-fuel message below needs a third match and comes more rarely
        // still.
        if (Time.EveryNthFrame(200))
        {
            FuelGauge(car, lamps: false);
            fuelLamp = car.engineRunning && car.fuelTank < 15;
            ShowFuelLamps();
            if (fuelLamp && Time.EveryNthFrame(500))
                GAME_MANAGER.CREATE_NOTIFICATION(LowFuel, NotificationKind.Danger);
        }
        SendCabinLamps();
    }

    static void Turn(Node? needle, float degrees)
    {
        // Replaces the whole local rotation, so any tilt about X or Y set on the needle is lost.
        // The angle is negated: a rising reading turns it the negative way about Z.
        if (needle != null)
            needle.LocalRotation = MathX.Euler(0, 0, -degrees);
    }

    void Heat(DVX_CarController car)
    {
        if (car.engineHeat > 0)
        {
            overheatLamp = car.engineHeat > 0.6f;
            boilLamp = car.ZAKIP;
            // The panel shows one lamp at a time, boiling taking the place of overheating.
            Engine_crtitical?.SetActive(overheatLamp && !boilLamp);
            Engine_zakip?.SetActive(boilLamp);
            if (ENGINE_TEMP != null)
                ENGINE_TEMP.FillAmount = car.engineHeat;
        }
        else
        {
            overheatLamp = boilLamp = false;
            Engine_crtitical?.SetActive(false);
            Engine_zakip?.SetActive(false);
            if (ENGINE_TEMP != null)
                ENGINE_TEMP.FillAmount = 0;
        }
    }

    void FuelGauge(DVX_CarController car, bool lamps)
    {
        // The cast drops the fraction, so 14.9 litres reads as 14.
        if (FUEL_TXT != null)
            FUEL_TXT.Text = ((int)car.fuelTank).ToString(CultureInfo.InvariantCulture);
        // Sweeps from 60 degrees when empty to 200 when full; 30 litres of 60 gives 130. The floor
        // of 1 on the capacity prevents a division by zero.
        fuelNeedleRotation = 60f + 140f * car.fuelTank / MathF.Max(1f, car.fuelTankCapacity);
        Turn(fuelNeedle, fuelNeedleRotation);
        if (FUEL_FILL != null)
            FUEL_FILL.FillAmount = MathX.Clamp01(car.fuelTank / MathF.Max(1f, car.fuelTankCapacity));
        if (lamps)
            ShowFuelLamps();
    }

    void ShowFuelLamps() => Fuel_crtitical?.SetActive(fuelLamp);

    void SendCabinLamps()
    {
        if (Cabin == null)
            return;
        // Clears just the three lamps owned here before setting them again, so lamps that other
        // code lit in ExternalLamps survive.
        var lamps = Cabin.ExternalLamps & ~(CockpitLamps.LowFuel | CockpitLamps.Overheat | CockpitLamps.LowRange);
        if (fuelLamp)
            lamps |= CockpitLamps.LowFuel;
        // The cabin has a single lamp for both heat states, unlike the panel.
        if (overheatLamp || boilLamp)
            lamps |= CockpitLamps.Overheat;
        if (lowRangeLamp)
            lamps |= CockpitLamps.LowRange;
        Cabin.ExternalLamps = lamps;
    }

    /// <summary>Fuel text and needle at once; the lamps light only below 10 litres here.</summary>
    public void UPD_FUEL_NOW()
    {
        if (Car is not { } car)
            return;
        FuelGauge(car, lamps: false);
        fuelLamp = car.engineRunning && car.fuelTank < 10;
        ShowFuelLamps();
    }

    // ---- drive modes ----

    /// <summary>The drive-mode button: rear, front, all wheels in turn, refused while the gas is pressed.</summary>
    public void CHANGE_PRIVOD()
    {
        var car = Car;
        if (car == null)
            return;
        // Any non-zero gas refuses the switch, before the mode, symbol or car has been touched.
        if (car.gasInput != 0)
        {
            if (WD_ != null)
                Audio.PlayClipAtPoint(WD_, ListenerPosition);
            GAME_MANAGER.CREATE_NOTIFICATION(CannotSwitch, NotificationKind.Warning);
            return;
        }
        SwitchSound();
        // The new mode is stored first, because the colour, symbol and message below are chosen
        // from it and the controller is called last.
        GAME_MANAGER.PRIVOD_ = NextDriveMode(GAME_MANAGER.PRIVOD_);
        int mode = GAME_MANAGER.PRIVOD_;
        // In PRICEP_MODE the text keeps the colour it has.
        if (!GAME_MANAGER.PRICEP_MODE && FUEL_TXT != null)
            FUEL_TXT.Color = mode switch
            {
                0 => FuelPlain,
                1 => FuelGreen,
                _ => FuelOrange,
            };
        Sprite(
            PRIVOD_IMG,
            mode switch
            {
                0 => ZAD_PRIVOD_SPR,
                1 => PER_PRIVOD_SPR,
                _ => FULL_PRIVOD_SPR,
            }
        );
        CP?.UPDATE();
        GAME_MANAGER.CREATE_NOTIFICATION(DriveModeOn[mode], NotificationKind.Info);
        car.PRIVOD_();
    }

    /// <summary>Rear, front, all wheels, and round again; anything past all wheels is rear.</summary>
    public static int NextDriveMode(int mode) => mode + 1 > 2 ? 0 : mode + 1;

    static System.Numerics.Vector3 ListenerPosition => Camera.Main?.Node.Position ?? default;

    void SwitchSound()
    {
        // With fewer than two clips the switch is silent.
        if (WA_.Length >= 2)
            Audio.PlayClipAtPoint(WA_[Rng.Range(0, 2)], ListenerPosition);
    }

    /// <summary>
    /// Resets only what is shown: the stored drive mode and the controller's low range stay as they
    /// are.
    /// </summary>
    void ResetDriveLook()
    {
        lowRangeLamp = false;
        Sprite(PRIVOD_IMG, ZAD_PRIVOD_SPR);
        if (DOWNSHIFT_IMG != null)
            DOWNSHIFT_IMG.Color = Rgba.White;
        if (DOWNSHIFT_IMG2 != null)
            DOWNSHIFT_IMG2.Color = LowRangeOff2;
    }

    public void ZAD_PRIVOD()
    {
        GAME_MANAGER.PRIVOD_ = 0;
        ResetDriveLook();
        GAME_MANAGER.CREATE_NOTIFICATION(DriveModeOn[0], NotificationKind.Info);
    }

    public void FULL_PRIVOD()
    {
        FULL_PRIVOD2();
        GAME_MANAGER.CREATE_NOTIFICATION(AllWheelsOn, NotificationKind.Info);
    }

    /// <summary>
    /// The silent form of FULL_PRIVOD, without a notification.
    /// </summary>
    public void FULL_PRIVOD2()
    {
        GAME_MANAGER.PRIVOD_ = 2;
        ResetDriveLook();
        // Must follow ResetDriveLook, which puts the rear-wheel symbol back.
        Sprite(PRIVOD_IMG, FULL_PRIVOD_SPR);
        Car?.PRIVOD_();
    }

    public void RESET_PRIVOD() => ResetDriveLook();

    /// <summary>The low-range button: the controller toggles, then the lamp and the button follow.</summary>
    public void DOWNSHIFT()
    {
        var car = Car;
        if (car == null)
            return;
        car.DOWNSHIFT_();
        SwitchSound();
        if (car.DOWNSHIFT)
        {
            // With the engine off the button turns green but the lamp flag is left unchanged.
            if (car.engineRunning)
                lowRangeLamp = true;
            if (DOWNSHIFT_IMG != null)
                DOWNSHIFT_IMG.Color = LowRangeOn;
            if (DOWNSHIFT_IMG2 != null)
                DOWNSHIFT_IMG2.Color = LowRangeOn;
        }
        else
        {
            lowRangeLamp = false;
            if (DOWNSHIFT_IMG != null)
                DOWNSHIFT_IMG.Color = Rgba.White;
            if (DOWNSHIFT_IMG2 != null)
                DOWNSHIFT_IMG2.Color = LowRangeOff2;
        }
        CP?.CHECK_DOWNSHIFT();
    }

    public void INCREASE_FUEL_CONS_INDICATOR_ON() => SetFuelColour(FuelOrange);

    public void INCREASE_FUEL_CONS_INDICATOR_ON_ECO() => SetFuelColour(FuelGreen);

    public void INCREASE_FUEL_CONS_INDICATOR_OFF() => SetFuelColour(FuelPlain);

    void SetFuelColour(Rgba colour)
    {
        if (FUEL_TXT != null)
            FUEL_TXT.Color = colour;
    }
}
