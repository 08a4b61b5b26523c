/*
 * Turns a click on a dashboard button, or a move of its gear slider, into a change on the current
 * car, and paints the button from the car's state. A click goes through OnClicked, which changes
 * the car and then calls Check; Check reads the state back from the car, so the car and not the
 * button holds the truth. The headlights are shared further: one click updates the beams of every
 * headlights button in the scene, and other code can hide, restore or reset them through the
 * public methods at the end.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>One button of the dashboard: engine, headlights, indicators, driving aids or gears, with its colours.</summary>
public sealed class DVX_UIDashboardButton : Component
{
    /// <summary>
    /// Selects the branch taken in OnClicked and Check. Gear has no click branch: it acts through
    /// its slider alone.
    /// </summary>
    public enum ButtonType
    {
        Start,
        ABS,
        ESP,
        TCS,
        Headlights,
        LeftIndicator,
        RightIndicator,
        Gear,
        Low,
        Med,
        High,
        SH,
        GearUp,
        GearDown,
        HazardLights,
        SlowMo,
        Record,
        Replay,
        Neutral,
    }

    /// <summary>Asked for with the engine off; this text had only its Russian half, so English players saw Russian.</summary>
    public static readonly Text StartEngineFirst = new(
        "Запустите двигатель, для включения головного света!",
        "Start the engine to switch on the headlights!"
    );

    static readonly Rgba AidOn = Rgba.White;
    static readonly Rgba AidOff = new(0.25f, 0.25f, 0.25f);
    static readonly Rgba LowBeamColour = new(0, 1, 0);
    static readonly Rgba HighBeamColour = new(0, 0.4f, 1);

    public ButtonType _buttonType;
    public Slider? gearSlider;
    /// <summary>
    /// The last slider position acted on: 0, 1 or 2. It starts at 0, so a first slider event that
    /// also works out as 0 changes nothing.
    /// </summary>
    public int gearDirection;

    /// <summary>The headlamps' beams on the car, and the outline lights.</summary>
    public Node? Headlight1,
        Headlight2;
    /// <summary>
    /// Icon numbers for the two headlight states; 0 means none is set, and SetIcon then keeps the
    /// present picture.
    /// </summary>
    public int Near_LIGHT_IMG,
        Far_LIGHT_IMG;
    public Node? LIGHT_OBVOD1,
        LIGHT_OBVOD2;
    public CAR_RAY_POINTS? CAR;

    /// <summary>The button's own image, which it colours.</summary>
    public Image? image;

    /// <summary>A driving aid's lamp on its button, lit while the aid is on.</summary>
    public Node? lamp;

    /// <summary>
    /// Looked up afresh on each use, so a button follows whichever car is current; it can be null,
    /// and callers check for that.
    /// </summary>
    static DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    protected override void OnCreate()
    {
        image ??= Node.GetComponent<Image>();
        if (_buttonType == ButtonType.Gear)
        {
            gearSlider ??= Node.GetComponentInChildren<Slider>();
            if (gearSlider != null)
                gearSlider.Changed += OnGearSlider;
        }
    }

    /// <summary>
    /// The car may have changed while the button was hidden, so it is repainted whenever it comes
    /// back.
    /// </summary>
    protected override void OnEnable() => Check();

    void OnGearSlider(float v)
    {
        // Rounding up splits the slider into three positions: 0 gives 0, 0.3 gives 1 (0.6 rounded
        // up), and 0.8 gives 2 (1.6 rounded up). Only an exact 0 or less reaches the first
        // position.
        int wanted = (int)MathF.Ceiling(2f * v);
        // A drag within one position must not start the gear change again. With no car the
        // position isn't recorded, so the same one still counts once a car is there.
        if (wanted == gearDirection || Car is not { } car)
            return;
        gearDirection = wanted;
        // This setting is shared by every car, and moving the slider only ever turns it on.
        DVX_Settings.Instance.semiAutomaticGear = true;
        switch (wanted)
        {
            case 0:
                car.NGear = false;
                // ChangeGear runs as a routine on the car, so it isn't tied to this button.
                // Neutral is cleared first, here and in the last case; the middle position only
                // sets it.
                car.StartRoutine(car.ChangeGear(0));
                break;
            case 1:
                car.NGear = true;
                break;
            default:
                car.NGear = false;
                car.StartRoutine(car.ChangeGear(-1));
                break;
        }
    }

    public void OnClicked()
    {
        var car = Car;
        if (car == null)
            return;
        switch (_buttonType)
        {
            case ButtonType.Start:
                if (car.engineRunning)
                {
                    // Stopping the engine takes the lights with it: both flags are cleared before
                    // the engine is switched. Starting it leaves them alone.
                    car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = false;
                    ShowBeams(false);
                    Camera_Mirror.OFF();
                }
                car.KillOrStartEngine();
                break;
            case ButtonType.ABS:
                car.ABS = !car.ABS;
                break;
            case ButtonType.TCS:
                car.TCS = !car.TCS;
                break;
            case ButtonType.ESP:
                car.ESP = !car.ESP;
                break;
            case ButtonType.SH:
                car.steeringHelper = !car.steeringHelper;
                break;
            case ButtonType.Headlights:
                if (!car.engineRunning)
                {
                    GAME_MANAGER.CREATE_NOTIFICATION(StartEngineFirst, NotificationKind.Warning);
                    // Leaves before Check, since nothing on the car has changed.
                    return;
                }
                CycleHeadlights(car);
                break;
            case ButtonType.LeftIndicator:
                CAR?.SET_LEFT_INDICATOR();
                break;
            case ButtonType.RightIndicator:
                CAR?.SET_RIGHT_INDICATOR();
                break;
            case ButtonType.HazardLights:
                CAR?.SET_CENTER_INDICATOR();
                break;
            case ButtonType.GearUp:
                car.GearShiftUp();
                break;
            case ButtonType.GearDown:
                car.GearShiftDown();
                break;
        }
        Check();
    }

    /// <summary>Off → low beam → low and high beam → off.</summary>
    static void CycleHeadlights(DVX_CarController car)
    {
        // The flags go from off/off to on/off, then on/on, then off/off. High beam is added to low
        // beam and never replaces it, so the low beam flag alone tells whether the lights are on.
        if (!car.lowBeamHeadLightsOn)
            car.lowBeamHeadLightsOn = true;
        else if (!car.highBeamHeadLightsOn)
            car.highBeamHeadLightsOn = true;
        else
            car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = false;
        bool on = car.lowBeamHeadLightsOn;
        // Each headlights button holds its own beam nodes, so all are switched together, not just
        // the clicked one.
        foreach (var b in Scenes.FindAllOfType<DVX_UIDashboardButton>())
            if (b._buttonType == ButtonType.Headlights)
                b.ShowBeams(on);
        CAR_LIGHT_SOURCE.SetAll(on);
    }

    void ShowBeams(bool on)
    {
        Headlight1?.SetActive(on);
        Headlight2?.SetActive(on);
    }

    /// <summary>The button's colour (and the headlights' symbol) from the car's state.</summary>
    public void Check()
    {
        var car = Car;
        // With no image the whole method is skipped, including the calls that pass the light state
        // to CAR.
        if (image == null || car == null)
            return;
        switch (_buttonType)
        {
            case ButtonType.ABS:
                ShowAid(car.ABS);
                break;
            case ButtonType.ESP:
                ShowAid(car.ESP);
                break;
            case ButtonType.TCS:
                ShowAid(car.TCS);
                break;
            case ButtonType.SH:
                ShowAid(car.steeringHelper);
                break;
            case ButtonType.Headlights:
                if (car.lowBeamHeadLightsOn)
                {
                    image.Color = LowBeamColour;
                    SetIcon(Near_LIGHT_IMG);
                    CAR?.NEAR_LIGHT();
                }
                // Runs after the low beam step, not instead of it: with both beams on, the high
                // beam's colour and icon overwrite the low beam's, and CAR gets NEAR_LIGHT and
                // then FAR_LIGHT.
                if (car.highBeamHeadLightsOn)
                {
                    image.Color = HighBeamColour;
                    SetIcon(Far_LIGHT_IMG);
                    CAR?.FAR_LIGHT();
                }
                if (!car.lowBeamHeadLightsOn && !car.highBeamHeadLightsOn)
                {
                    image.Color = Rgba.White;
                    SetIcon(Near_LIGHT_IMG);
                    CAR?.OFF_LIGHT();
                }
                break;
        }
    }

    void ShowAid(bool on)
    {
        // Check has already returned if image is null, so call this only from there.
        image!.Color = on ? AidOn : AidOff;
        lamp?.SetActive(on);
    }

    void SetIcon(int icon)
    {
        if (image != null && icon != 0)
            image.Icon = icon;
    }

    /// <summary>Outside the cockpit: the beams (and the outline lights, where fitted) show again.</summary>
    public void ON_HEADLIGHTS()
    {
        // A missing car also fails the last test, because null is not true.
        if (_buttonType != ButtonType.Headlights || !GAME_MANAGER.LIGHTS_LEVEL || Car?.lowBeamHeadLightsOn != true)
            return;
        ShowBeams(true);
        if (Keys.OutlineLights.Get() == 1)
        {
            LIGHT_OBVOD1?.SetActive(true);
            LIGHT_OBVOD2?.SetActive(true);
        }
    }

    /// <summary>In the cockpit and when the lights go: the outline lights and every headlamp's light off.</summary>
    public void OFF_HEADLIGHTS()
    {
        // The car's beam flags stay as they are, so ON_HEADLIGHTS can tell later that the lights
        // were on.
        LIGHT_OBVOD1?.SetActive(false);
        LIGHT_OBVOD2?.SetActive(false);
        CAR_LIGHT_SOURCE.SetAll(false);
    }

    public void OFF_LT() => ShowBeams(false);

    public void Reset_Color_HEADLIGHT()
    {
        if (_buttonType != ButtonType.Headlights)
            return;
        // Unlike OFF_HEADLIGHTS this forgets the chosen beams, so the next click starts again from
        // low beam.
        if (Car is { } car)
            car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = false;
        ShowBeams(false);
        if (image != null)
            image.Color = Rgba.White;
        SetIcon(Near_LIGHT_IMG);
    }

    /// <summary>Every headlights button of the scene.</summary>
    public static IEnumerable<DVX_UIDashboardButton> HeadlightButtons =>
        Scenes.FindAllOfType<DVX_UIDashboardButton>().Where(b => b._buttonType == ButtonType.Headlights);
}
