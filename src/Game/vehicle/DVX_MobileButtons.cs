using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The driving controls on the car's screen: pedals, arrows or wheel, handbrake, horn and washer, in the layout the
/// options choose. Keys hold the same screen buttons that the mouse does, so both reach the car by one path; only the
/// steering keys beside the arrows turn the wheels outright, as a keyboard steers. It runs the handbrake's charge, holds
/// cruise control, and turns the driver in the seat.
/// </summary>
public sealed partial class DVX_MobileButtons : Component
{
    public Animator? DRIVER_ANIM;
    public Node? DRIVER_OBJ;
    public Node? CRUISE_BTN;
    public CAR_INSIDE? CRR;

    public DVX_UIController? gasButton;
    public DVX_UIController? brakeButton;
    public DVX_UIController? leftButton;
    public DVX_UIController? rightButton;
    public DVX_UIController? handbutton;
    public DVX_UIController? LEBEDKA;
    public DVX_UIController? GUDOK;
    public DVX_UIController? GUDOK1;
    public DVX_UIController? GUDOK2;
    public DVX_UIController? GUDOK3;
    public DVX_UIController? WATER;
    public DVX_UISteeringWheelController? steeringWheel;

    /// <summary>The places of the brake pedal: its own in the arrow and wheel layouts, the left arrow's in the tilt layout.</summary>
    public UiRect? brake_org;
    public UiRect? leftButton3;

    /// <summary>A steering held from outside the screen's own controls (a guide that drives the car), −1 … 1, or null.</summary>
    public static float? ScreenSteer;

    public float gasInput;
    public float brakeInput;
    public float leftInput;
    public float rightInput;
    public float steeringWheelInput;
    public float handbrakeInput;
    public float gyroInput;
    public float joystickInput;

    public AudioSource? GUDOK_AUDIO;

    public bool LEFT_TURN;
    public bool RIGHT_TURN;
    public bool IDLE = true;
    public bool REVERSE;

    public Node? GEAR_UP;
    public Node? GEAR_DOWN;
    public Node? GEAR_UP2;
    public Node? GEAR_DOWN2;
    public Node? GEAR_UP3;
    public Node? GEAR_DOWN3;
    public Node? MANUAL_GEAR_OBJ;
    public Node? STEERING_CONTROL;
    public Node? TOUCH_CONTROL;
    public Node? GYRO_CONTROL;

    /// <summary>The gear selector's labels and their backgrounds, reverse first, then 1 to 5.</summary>
    public Label?[] GearLabels = new Label?[6];
    public Image?[] GearImages = new Image?[6];

    public Image? HANDBRAKE_FILL;
    public float PAUSE_REPAIR;

    /// <summary>The handbrake's charge, 0 to 1: shared by every set of controls and kept while the player walks.</summary>
    public static float NDBRK_FILL = 1f;

    /// <summary>The controller kind: 0 touch screen, 1 tilt, 2 steering wheel, 3 joystick.</summary>
    public static int mobileController;
    public static float gyroSensitivity = 1f;

    /// <summary>How far across the screen the pointer must be for a full tilt, as a fraction of half the width.</summary>
    const float FullTiltReach = 0.8f;

    /// <summary>Set-up runs at the first frame, and again after the control options are applied.</summary>
    static int setUpWanted;
    int setUpFor = -1;

    /// <summary>The control options changed: every set of driving controls reads its layout and gearbox again.</summary>
    public static void SetUpAgain() => setUpWanted++;

    static DVX_CarController? Car => GAME_MANAGER.DVX_CAR;

    protected override void OnCreate()
    {
        NDBRK_FILL = 1f;
        if (HANDBRAKE_FILL != null)
            HANDBRAKE_FILL.FillAmount = 1f;
    }

    /// <summary>The driving screen comes up as the player gets in: the selector marks the gear the car is in.</summary>
    protected override void OnEnable()
    {
        if (Car is { } car)
            CHECK_BUTTONS_GEAR(car.direction == -1 ? 0 : car.currentGear + 1);
    }

    protected override void OnFrame()
    {
        // The driver in the seat is the figure the game manager shows while the player drives.
        DRIVER_OBJ ??= GAME_MANAGER.Instance?.PLAYER_IN_CAR_OBJ;
        DRIVER_ANIM ??= DRIVER_OBJ?.GetComponent<Animator>();
        // The controller's layout follows the controller as it is plugged in and out.
        if (GAME_MANAGER.CONTROL_STYLE == FP_PadStyle && padSeen != Input.PadConnected)
            SetUpAgain();
        if (setUpFor != setUpWanted)
        {
            SetUp();
            setUpFor = setUpWanted;
        }
        // The cockpit rests inactive in the chase view, and the washer works from either view.
        CRR ??= Car?.Node.GetComponentInChildren<CAR_INSIDE>(includeInactive: true);
        float dt = Time.Delta;
        RechargeHandbrake(dt);
        if (Washing)
            CRR?.START_WATER_FLASH();
        else
            CRR?.STOP_WATER_FLASH();
        SoundHorn();
        if (CAR_GROUND_FX.IN_DEEPWATER)
            return;
        if (!ReadControls(dt))
            return;
        ReadPad();
        AnimateDriver();
        FeedCar(dt);
        HoldStillWithoutEngine();
    }

    /// <summary>The washer is held on the side panel or by its key, which works with the panel closed too.</summary>
    bool Washing => GetInput(WATER) > 0 || GAME_MANAGER.IN_CAR && !GAME_MANAGER.PAUSE && Controls.IsHeld(Control.Washer);

    /// <summary>Reads the layout and the gearbox from the options; the options page calls it again when it opens.</summary>
    public void SetUp()
    {
        if (DRIVER_OBJ?.ActiveInHierarchy == true && !GAME_MANAGER.IN_HUNTING && DRIVER_ANIM != null)
        {
            LEFT_TURN = RIGHT_TURN = REVERSE = false;
            IDLE = true;
            DRIVER_ANIM.CrossFade("MAIN", 0.1f);
            SetDriverBools(left: false, right: false, reverse: false, idle: true);
        }
        GUDOK_AUDIO ??= Node.GetComponent<AudioSource>();
        ApplyGearbox(Keys.Gear.Get());
        ApplyLayout(LayoutFor(Keys.ControlStyle.Get(), Input.PadConnected));
        padSeen = Input.PadConnected;
        CHECK_BUTTONS_GEAR(1);
    }

    /// <summary>
    /// The layout the screen shows for a chosen style: the controller's, which has no pedals on the screen, only while a
    /// controller is connected, and the arrows meanwhile, so that the keys still drive.
    /// </summary>
    public static int LayoutFor(int style, bool padConnected) => style == FP_PadStyle && !padConnected ? 0 : style;

    bool padSeen;

    void ApplyGearbox(int gear)
    {
        if (gear is < 0 or > 2)
            return;
        DVX_Settings.Instance.useAutomaticGear = gear == 0;
        // The automatic's lever makes it semi-automatic; a manual gearbox is shifted by the player alone, out of the
        // lever's neutral too.
        if (gear != 0 && DVX_Settings.Instance.semiAutomaticGear)
        {
            DVX_Settings.Instance.semiAutomaticGear = false;
            if (GAME_MANAGER.DVX_CAR is { } car)
                car.NGear = false;
        }
        foreach (var b in (Node?[])[GEAR_UP, GEAR_DOWN, GEAR_UP2, GEAR_DOWN2, GEAR_UP3, GEAR_DOWN3])
            b?.SetActive(gear == 1);
        MANUAL_GEAR_OBJ?.SetActive(gear == 2);
    }

    void ApplyLayout(int style)
    {
        STEERING_CONTROL?.SetActive(style == 1);
        TOUCH_CONTROL?.SetActive(style == 0);
        GYRO_CONTROL?.SetActive(style == 2);
        mobileController = style switch
        {
            1 => 2,
            2 => 1,
            _ => 0,
        };
        if (style == 2)
            gyroSensitivity = Keys.AcsSens.Get() * 3.5f;
        bool onScreenPedals = style != FP_PadStyle;
        foreach (var b in (DVX_UIController?[])[gasButton, brakeButton, handbutton])
            b?.Node.SetActive(onScreenPedals);
        CRUISE_BTN?.SetActive(onScreenPedals);
        switch (mobileController)
        {
            case 0:
                gyroInput = 0;
                steeringWheel?.Node.SetActive(false);
                PlaceBrake(brake_org);
                leftButton?.Node.SetActive(true);
                rightButton?.Node.SetActive(true);
                break;
            case 2:
                PlaceBrake(brake_org);
                gyroInput = 0;
                steeringWheel?.Node.SetActive(true);
                leftButton?.Node.SetActive(false);
                rightButton?.Node.SetActive(false);
                break;
            case 1:
                PlaceBrake(leftButton3);
                steeringWheel?.Node.SetActive(false);
                leftButton?.Node.SetActive(false);
                rightButton?.Node.SetActive(false);
                break;
        }
    }

    const int FP_PadStyle = Player.FP_Input.PadStyle;

    /// <summary>
    /// The brake pedal moves into <paramref name="place"/> and fills it; the place it left is put away, so that its row
    /// closes up behind it.
    /// </summary>
    void PlaceBrake(UiRect? place)
    {
        if (place == null || brakeButton?.Node is not { } brake)
            return;
        if (brake.Parent is { } left && left != place.Node && (left == brake_org?.Node || left == leftButton3?.Node))
            left.SetActive(false);
        place.Node.SetActive(true);
        brake.SetParent(place.Node, keepWorldPose: false);
        brake.GetComponent<UiRect>()?.Stretch();
    }

    static readonly Rgba PlainLabel = Rgba.White.WithAlpha(0.64f);
    static readonly Rgba PlainImage = new(0.86f, 0.86f, 0.86f, 0.85f);
    static readonly Rgba ChosenLabel = new(1f, 0.46f, 0.13f, 1f);
    static readonly Rgba ChosenImage = new(0.72f, 0.72f, 0.72f, 0.85f);

    /// <summary>The colour of the selector buttons' own face, which the plain and chosen colours tint.</summary>
    public Rgba GearFace = Rgba.White;

    /// <summary>The gear the selector last marked: 0 reverse, 1 to 5.</summary>
    public int chosenGear = 1;

    static Rgba Tinted(Rgba face, Rgba tint) => new(face.R * tint.R, face.G * tint.G, face.B * tint.B, face.A * tint.A);

    /// <summary>Marks the gear selector's button of <paramref name="GEAR"/> (0 reverse, 1 to 5).</summary>
    public void CHECK_BUTTONS_GEAR(int GEAR)
    {
        for (int i = 0; i < 6; i++)
        {
            if (GearLabels[i] is { } l)
                l.Color = PlainLabel;
            if (GearImages[i] is { } im)
                im.Color = Tinted(GearFace, PlainImage);
        }
        if (GEAR is < 0 or > 5)
            return;
        chosenGear = GEAR;
        if (GearLabels[GEAR] is { } label)
            label.Color = ChosenLabel;
        if (GearImages[GEAR] is { } image)
            image.Color = Tinted(GearFace, ChosenImage);
    }

    /// <summary>The selector's button: asks for the gear (0 reverse, 1 to 5) and marks it.</summary>
    public void SELECT_GEAR(int GEAR)
    {
        Car?.CHANGE_GEAR(GEAR);
        CHECK_BUTTONS_GEAR(GEAR);
    }

    /// <summary>The gear keys move the shown selector one gear up or down, from reverse to fifth.</summary>
    public void STEP_SELECTOR(int by)
    {
        if (MANUAL_GEAR_OBJ?.ActiveInHierarchy != true)
            return;
        int gear = Math.Clamp(chosenGear + by, 0, 5);
        if (gear != chosenGear)
            SELECT_GEAR(gear);
    }

    public static float GetInput(DVX_UIController? button) => button?.input ?? 0f;

    public void SetMobileController(int index)
    {
        if (index is >= 0 and <= 3)
            mobileController = index;
    }

    /// <summary>Asks the car camera for its next view.</summary>
    public void ChangeCamera() => Scenes.FindOfType<DVX_Camera>()?.ChangeCamera();

    void SoundHorn()
    {
        bool horn = Player.FP_Input.Pad
            ? Controls.IsHeld(Control.Horn)
            : GetInput(GUDOK) > 0 || GetInput(GUDOK1) > 0 || GetInput(GUDOK2) > 0 || GetInput(GUDOK3) > 0;
        GAME_MANAGER.HORN = horn;
        if (GUDOK_AUDIO != null && GUDOK_AUDIO.Enabled != horn)
            GUDOK_AUDIO.Enabled = horn;
    }
}
