using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driving screen: steering on the left (arrows, a wheel or the tilt, as the options choose), pedals, handbrake and
/// horn on the right, the dashboard's readouts in the middle, and the side panel of switches. Every control shows its key
/// and works with the mouse; the keys hold and click the same buttons.
/// </summary>
public static partial class DrivingHud
{
    static readonly UiText Engine = new Text("Двигатель", "Engine");
    public static readonly Text Lights = new("Фары", "Lights");
    static readonly UiText Belt = new Text("Ремень", "Belt");
    static readonly UiText WipersText = new Text("Дворники", "Wipers");
    static readonly UiText WasherText = new Text("Омыватель", "Washer");
    static readonly UiText Drive = new Text("Привод", "Drive");

    /// <summary>The side panel's head names the drive as the English shorthand does.</summary>
    static readonly Text[] HeadDriveNames = [new("Задний привод", "RWD"), new("Передний привод", "FWD"), new("Полный привод", "4WD")];
    static readonly UiText Low = new Text("Понижайка", "Low range");
    static readonly UiText CameraText = new Text("Камера", "Camera");
    static readonly UiText LookLock = new Text("Обзор", "Look");
    static readonly UiText Horn = new Text("Сигнал", "Horn");
    static readonly UiText Handbrake = new Text("Ручник", "Handbrake");
    static readonly UiText Cruise = new Text("Круиз", "Cruise");
    static readonly UiText Panel = new Text("Панель", "Panel");
    static readonly UiText Kmh = new Text("км/ч", "km/h");
    static readonly UiText Tilt = new Text(
        "Наклон: держите правую кнопку мыши и ведите мышью",
        "Tilt: hold the right mouse button and move the mouse"
    );
    static readonly UiText GasText = new Text("Газ", "Gas");
    static readonly UiText BrakeText = new Text("Тормоз", "Brake");

    const float Pedal = 104f;
    static readonly Vector2 BrakeSize = new(Pedal, 130);

    public static void Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Driving", sortOrder: 5);
        var look = Widgets.Box(canvas, "Free look");
        look.GetComponent<UiRect>()!.Stretch();
        // On its own canvas under every other one, so that it takes only the pointer that nothing else takes.
        look.AddComponent(new Canvas { SortOrder = -100 });
        look.AddComponent(new Image { Color = Rgba.Clear });
        var drag = look.AddComponent(new DragSurface { OverTheWorld = true });
        drag.Dragged += d => Scenes.FindOfType<DVX_Camera>()?.OnDrag(d);
        DVX_Camera.DragImage = drag;

        canvas.AddComponent<DrivingKeys>();
        var controls = canvas.AddComponent(new DVX_MobileButtons { GUDOK_AUDIO = HornSource(canvas) });
        Steering(canvas, controls);
        Pedals(canvas, controls);
        var dash = Dashboard(canvas, controls);
        SidePanel(canvas, controls, dash);
        GearButtons(canvas, controls);
        WinchControls(canvas, controls, dash);
        scene.CreateNode("Driving screen switch").AddComponent(new DrivingHudSwitch { Hud = canvas });
    }

    static AudioSource HornSource(Node canvas) =>
        canvas
            .AddChild("Horn")
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.Horn,
                    Loop = true,
                    SpatialBlend = 0,
                    Volume = 0.8f,
                    Enabled = false,
                }
            );

    static UiRect Place(Node n, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null) =>
        n.GetComponent<UiRect>()!.Place(anchor, size, offset, pivot);

    /// <summary>A round driving button with an icon and its key, held by the pointer or the key.</summary>
    static DVX_UIController HoldControl(Node parent, string name, int icon, Control control, Vector2 size, UiText caption)
    {
        var b = Widgets.HoldButton(parent, caption, icon, Controls.ShownKey(control), height: size.Y);
        b.Node.Name = name;
        var r = b.Node.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = size.X;
        b.Node.GetComponent<Stack>()!.Direction = StackDirection.Vertical;
        // A big symbol on a big button.
        foreach (var image in b.Node.GetComponentsInChildren<Image>())
            if (image.Icon != 0)
                image.Node.GetComponent<UiRect>()!.Size = new(IconSize(size), IconSize(size));
        return b.Node.AddComponent(new DVX_UIController { button = b, control = control });
    }

    static float IconSize(Vector2 button) => MathF.Min(44f, MathF.Min(button.X, button.Y) * 0.42f);

    /// <summary>Room left at the bottom left for the needs meters.</summary>
    const float NeedsHeight = 136f;

    /// <summary>How far the left side's controls move over in the cockpit view, clear of the left door mirror's glass.</summary>
    public const float MirrorClearance = 130f;

    /// <summary>Moves a control of the left side over in the cockpit view by <paramref name="x"/>.</summary>
    public static void MoveAsideInCockpit(Node control, float x = MirrorClearance) =>
        control.AddComponent(new AsideInCockpit { Shift = new Vector2(x, 0) });

    const float TiltWidth = 300f;

    // ---- steering ----

    static void Steering(Node canvas, DVX_MobileButtons controls)
    {
        var arrows = Widgets.Row(canvas, "Arrows", 14, Align.End);
        Place(arrows, Anchor.BottomLeft, Vector2.Zero, new(24, -NeedsHeight), Anchor.BottomLeft);
        controls.TOUCH_CONTROL = arrows;
        controls.leftButton = HoldControl(arrows, "Left", CarIcons.ArrowLeft, Control.SteerLeft, new(Pedal, Pedal), "");
        controls.rightButton = HoldControl(arrows, "Right", CarIcons.ArrowRight, Control.SteerRight, new(Pedal, Pedal), "");
        // The steering keys turn the wheels outright, not by the arrows' ramp; they light the arrows all the same.
        controls.leftButton.keysLightOnly = controls.rightButton.keysLightOnly = true;
        MoveAsideInCockpit(arrows);
        // The tilt layout's brake stands where the left arrow does.
        var tiltBrake = Widgets.Box(canvas, "Brake at the left");
        controls.leftButton3 = Place(tiltBrake, Anchor.BottomLeft, BrakeSize, new(24, -NeedsHeight), Anchor.BottomLeft);
        tiltBrake.SetActive(false);
        // In the cockpit the tilt's panel takes the corner, under the mirror, and the brake stands beside it.
        MoveAsideInCockpit(tiltBrake, TiltWidth + 14);

        var wheel = Widgets.Box(canvas, "Steering wheel");
        Place(wheel, Anchor.BottomLeft, new(210, 210), new(24, -NeedsHeight), Anchor.BottomLeft);
        MoveAsideInCockpit(wheel);
        // The rim turns as a whole, and the mark goes round with its top, so that a wheel turned right past half a
        // turn still reads as turned right.
        var rim = Widgets.Box(wheel, "Rim");
        var rimRect = rim.GetComponent<UiRect>()!;
        rimRect.Stretch();
        rimRect.Pivot = new(0.5f, 0.5f);
        rimRect.IgnoreLayout = true;
        rim.AddComponent(new Image { Icon = CarIcons.Steering, Color = UiLook.Beige.WithAlpha(0.85f) });
        var mark = Widgets.Box(wheel, "Mark");
        Place(mark, Anchor.Center, new(26, 26), Vector2.Zero, Anchor.Center).IgnoreLayout = true;
        mark.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 13,
                RaycastTarget = false,
            }
        );
        // The steering keys turn the wheel too; their caps sit at its feet.
        SteerKeyCap(wheel, Control.SteerLeft, Anchor.BottomLeft);
        SteerKeyCap(wheel, Control.SteerRight, Anchor.BottomRight);
        var surface = wheel.AddComponent(new DragSurface());
        controls.steeringWheel = wheel.AddComponent(
            new DVX_UISteeringWheelController
            {
                surface = surface,
                wheel = wheel.GetComponent<UiRect>(),
                rim = rim,
                knob = mark.GetComponent<UiRect>(),
            }
        );
        controls.STEERING_CONTROL = wheel;

        // Beside the brake, in the right arrow's place.
        var tilt = Widgets.Column(canvas, "Tilt", 6);
        Place(tilt, Anchor.BottomLeft, new(TiltWidth, 0), new(24 + Pedal + 14, -NeedsHeight), Anchor.BottomLeft);
        MoveAsideInCockpit(tilt, -(Pedal + 14));
        tilt.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 12 });
        tilt.GetComponent<Stack>()!.Padding = new(14, 10, 14, 10);
        Widgets.Text(tilt, Tilt, UiLook.SmallSize, align: Align.Center);
        var tiltKeys = Widgets.Row(tilt, "Keys", 6, Align.Center);
        Widgets.KeyCap(tiltKeys, Controls.ShownKey(Control.SteerLeft));
        Widgets.Icon(tiltKeys, CarIcons.ArrowLeft, 18);
        Widgets.KeyCap(tiltKeys, DVX_MobileButtons.TiltKey);
        Widgets.Icon(tiltKeys, CarIcons.ArrowRight, 18);
        Widgets.KeyCap(tiltKeys, Controls.ShownKey(Control.SteerRight));
        controls.GYRO_CONTROL = tilt;
    }

    static void SteerKeyCap(Node wheel, Control control, Vector2 corner)
    {
        var cap = Widgets.KeyCap(wheel, Controls.ShownKey(control)).Node.Parent!.GetComponent<UiRect>()!;
        cap.Place(corner, new(0, 24), Vector2.Zero, corner).AutoWidth = true;
        cap.IgnoreLayout = true;
    }

    // ---- the winch ----

    static readonly UiText WinchText = new Text("Лебёдка", "Winch");
    static readonly UiText StowWinch = new Text("Убрать лебёдку", "Stow the winch");
    static readonly UiText PullText = new Text("Тянуть", "Pull");
    static readonly UiText WinchHint = new Text(
        "Нажмите на столб впереди, чтобы зацепить за него трос, и держите «Тянуть».",
        "Click a post ahead to hook the rope to it, then hold \"Pull\"."
    );

    /// <summary>
    /// The winch button under the radio's, which winch mode swaps for the one that stows it with a hint; while the rope
    /// is hooked the pull button stands in the gas pedal's place, held by the mouse or the gas key.
    /// </summary>
    static void WinchControls(Node canvas, DVX_MobileButtons controls, Dash dash)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var place = Widgets.Box(canvas, "Winch place");
        place.GetComponent<UiRect>()!.Stretch();
        var key = Controls.ShownKey(Control.Winch);
        var open = Widgets.Button(place, WinchText, gm.LEBEDKA_MODE, CarIcons.Winch, key, 40);
        Place(open.Node, Anchor.Left, new(0, 40), new(20, WinchY), Anchor.Left).AutoWidth = true;
        MoveAsideInCockpit(open.Node);
        // The hint stands beside the stow button, clear of the steering wheel below.
        var mode = Widgets.Row(place, "Winch mode", 8);
        Place(mode, Anchor.Left, Vector2.Zero, new(20, WinchY - 20), Anchor.TopLeft);
        MoveAsideInCockpit(mode);
        var stow = Widgets.Button(mode, StowWinch, gm.QUIT_LEBEDKA_MODE, Icons.Close, key, 40);
        stow.Node.GetComponent<UiRect>()!.AutoWidth = true;
        var hint = Widgets.Box(mode, "Hint");
        hint.GetComponent<UiRect>()!.AutoHeight = true;
        hint.GetComponent<UiRect>()!.Width = 280;
        hint.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 10 });
        hint.AddComponent(new Stack { Padding = new(12, 8, 12, 8) });
        Widgets.Text(hint, WinchHint, UiLook.SmallSize, UiLook.BrightBeige);
        mode.SetActive(false);
        var gasSide = controls.gasButton!.Node.Parent!;
        var pull = HoldControl(gasSide, "Pull", CarIcons.Winch, Control.Gas, new(Pedal, 130), PullText);
        pull.Node.SetActive(false);
        controls.LEBEDKA = pull;
        gm.WINCH_HIDES = [controls.gasButton.Node, controls.brakeButton!.Node, controls.handbutton!.Node, open.Node];
        gm.QUIT_LEBEDKA_BTN = mode;
        dash.Display.WWW = gm.WINCH;
        if (gm.WINCH is { } winch)
        {
            winch.BRN = controls;
            winch.LEBEDKA_BTN = pull.Node;
            winch.GAS_BTN = controls.gasButton.Node;
            winch.BRAKE_BTN = controls.brakeButton.Node;
            winch.FindCamera = () => gm.CAR_CAMERA?.GetComponentInChildren<Camera>();
        }
        if (gm.PLAYER_CAR?.GetComponent<CAR_GROUND_FX>() is { } look)
            look.LEBEDKA_IMG = open;
    }

    // ---- pedals ----

    static void Pedals(Node canvas, DVX_MobileButtons controls)
    {
        var right = Widgets.Row(canvas, "Pedals", 14, Align.End);
        Place(right, Anchor.BottomRight, Vector2.Zero, new(-24, -24), Anchor.BottomRight);
        // Both pedals stand on the screen's foot, whichever column is taller.
        right.GetComponent<Stack>()!.CrossAlign = Align.End;
        var brakeColumn = Widgets.Column(right, "Brake side", 10);
        brakeColumn.GetComponent<UiRect>()!.Width = Pedal;
        controls.handbutton = HoldControl(brakeColumn, "Handbrake", CarIcons.Handbrake, Control.Handbrake, new(Pedal, 64), "");
        // The brake's own place under the handbrake, which the brake leaves for the tilt layout's.
        var brakePlace = Widgets.Box(brakeColumn, "Brake place");
        controls.brake_org = brakePlace.GetComponent<UiRect>()!;
        controls.brake_org.Size = BrakeSize;
        controls.brakeButton = HoldControl(brakePlace, "Brake", CarIcons.BrakePedal, Control.Brake, BrakeSize, BrakeText);
        controls.brakeButton.Node.GetComponent<UiRect>()!.Stretch();
        // The charge of the handbrake runs along the foot of its button, a meter on a track in the gauges' beige: full
        // says the handbrake is ready, not that it is pulled, which the button's own orange shows while it is held.
        FootLamp(controls.handbutton.Node, UiLook.Track);
        controls.HANDBRAKE_FILL = FootLamp(controls.handbutton.Node, UiLook.Beige);
        controls.HANDBRAKE_FILL.Fill = FillMethod.Horizontal;
        controls.HANDBRAKE_FILL.FillAmount = 1;

        var gasColumn = Widgets.Column(right, "Gas side", 10);
        gasColumn.GetComponent<UiRect>()!.Width = Pedal;
        controls.GUDOK = HoldControl(gasColumn, "Horn", Icons.Bullhorn, Control.Horn, new(Pedal, 44), "");
        controls.GUDOK.Node.GetComponent<Stack>()!.Direction = StackDirection.Horizontal;
        var cruise = Widgets.Button(
            gasColumn,
            "",
            () => GAME_MANAGER.Instance?.LETS_CRUISE(),
            CarIcons.Cruise,
            Controls.ShownKey(Control.Cruise),
            44
        );
        cruise.Node.GetComponent<UiRect>()!.AutoWidth = false;
        controls.CRUISE_BTN = cruise.Node;
        var camera = Widgets.Button(
            brakeColumn,
            "",
            controls.ChangeCamera,
            CarIcons.CameraSwitch,
            Controls.ShownKey(Control.CarCamera),
            48
        );
        camera.Node.SetAsFirstSibling();
        // A look locked from the driver's seat shows its lock in the camera button's corner.
        var locked = Widgets.Icon(camera.Node, CarIcons.Lock, 16, UiLook.Orange);
        var lockedRect = locked.Node.GetComponent<UiRect>()!;
        lockedRect.Place(Anchor.TopRight, new(16, 16), new(-6, 6), Anchor.TopRight);
        lockedRect.IgnoreLayout = true;
        locked.Node.SetActive(false);
        CAR_INSIDE.ScreenLockShown = locked.Node;
        // Cruise control lights a lamp along the button's foot, which leaves its key cap readable.
        if (GAME_MANAGER.Instance is { } gm)
            gm.CRUISE_BTN = FootLamp(cruise.Node, Rgba.White.WithAlpha(0.83f));
        controls.gasButton = HoldControl(gasColumn, "Gas", CarIcons.GasPedal, Control.Gas, new(Pedal, 130), GasText);
    }

    /// <summary>A thin lamp along the foot of a button.</summary>
    static Image FootLamp(Node button, Rgba colour)
    {
        var lamp = Widgets.Box(button, "Lamp");
        var r = lamp.GetComponent<UiRect>()!;
        r.Strip(5, bottom: true, inset: 6);
        r.IgnoreLayout = true;
        return lamp.AddComponent(
            new Image
            {
                Color = colour,
                RaycastTarget = false,
                CornerRadius = 2,
            }
        );
    }

    // ---- the dashboard ----

    sealed record Dash(DVX_UIDashboardDisplay Display, DVX_DashboardInputs Gauges);

    static Dash Dashboard(Node canvas, DVX_MobileButtons controls)
    {
        var panel = Widgets.Row(canvas, "Dashboard", 16, Align.Center);
        Place(panel, Anchor.Bottom, Vector2.Zero, new(0, -20), Anchor.Bottom);
        panel.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 16 });
        panel.GetComponent<Stack>()!.Padding = new(20, 10, 20, 10);

        var speed = Widgets.Column(panel, "Speed", 0);
        speed.GetComponent<UiRect>()!.Width = 96;
        var kmh = Widgets.Text(speed, "0", 44, UiLook.BrightBeige, FontWeight.Bold, Align.Center, "KMH");
        Widgets.Text(speed, Kmh, UiLook.SmallSize, align: Align.Center);

        var gearBox = Widgets.Box(panel, "Gear");
        gearBox.GetComponent<UiRect>()!.Size = new(52, 60);
        gearBox.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = 10 });
        var gear = Widgets.Text(gearBox, "N", 34, UiLook.Orange, FontWeight.Bold, Align.Center, "GearLabel");
        gear.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(52, 40), Vector2.Zero, Anchor.Center).IgnoreLayout = true;

        var gauges = Widgets.Column(panel, "Gauges", 5);
        gauges.GetComponent<UiRect>()!.Width = 200;
        var (fuelRow, fuelFill, fuelText, fuelLamp) = Gauge(gauges, CarIcons.GasStation, UiLook.Good, UiLook.Orange);
        var (heatRow, heatFill, _, heatLamp) = Gauge(gauges, CarIcons.Coolant, UiLook.Bad, UiLook.Bad);
        var (oilRow, oilFill, _, _) = Gauge(gauges, CarIcons.Oil, UiLook.Beige, UiLook.Beige);
        _ = (fuelRow, heatRow, oilRow);

        var info = Widgets.Column(panel, "Info", 4);
        info.GetComponent<UiRect>()!.Width = 110;
        var clock = Widgets.Text(info, "00:00", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Clock");
        var odo = Widgets.Text(info, "00000", UiLook.SmallSize, UiLook.Beige, align: Align.Center, name: "Odometer");
        var modeRow = Widgets.Row(info, "Modes", 6, Align.Center);
        // Lit while the engine is off: the engine button stands only by a stopped car, and this says so on the move.
        var engineOff = Widgets.Icon(modeRow, CarIcons.Power, 24, UiLook.Orange);
        engineOff.Node.Name = "Engine off";
        engineOff.Node.SetActive(false);
        var privod = Widgets.Icon(modeRow, 0, 26, UiLook.Beige);
        var lowRange = Widgets.Icon(modeRow, CarIcons.LowRange, 24, Rgba.White);
        var boil = Widgets.Icon(modeRow, CarIcons.Coolant, 24, UiLook.Bad);
        boil.Node.SetActive(false);
        var unbelted = Widgets.Icon(modeRow, CarIcons.Seatbelt, 24, UiLook.Bad);
        unbelted.Node.SetActive(false);
        CAR_RAY_POINTS.ScreenBeltReminder = unbelted.Node;

        var display = panel.AddComponent(
            new DVX_UIDashboardDisplay
            {
                KMHLabel = kmh,
                GearLabel = gear,
                ALLKMHLabel = odo,
                TIME = clock,
                OIL_FILL = oilFill,
                ENGINE_OFF_LAMP = engineOff.Node,
                SOURCE = canvas
                    .AddChild("Starter")
                    .AddComponent(
                        new AudioSource
                        {
                            SpatialBlend = 0,
                            Volume = 0.8f,
                            PlayOnEnable = false,
                        }
                    ),
                START_SND = Sounds.Starter,
                FAILED_SND = Sounds.StarterFailed,
                START_SND_QUAD = Sounds.QuadStart,
                END_ENGINE_QUAD = Sounds.QuadStop,
                ON_ENGINE = CarIcons.Power,
                OFF_ENGINE = CarIcons.Power,
                ON2_ENGINE = CarIcons.Power,
            }
        );
        var gaugesComponent = panel.AddComponent(
            new DVX_DashboardInputs
            {
                FUEL_TXT = fuelText,
                FUEL_FILL = fuelFill,
                ENGINE_TEMP = heatFill,
                Engine_crtitical = heatLamp,
                Engine_zakip = boil.Node,
                Fuel_crtitical = fuelLamp,
                PRIVOD_IMG = privod,
                ZAD_PRIVOD_SPR = DriveSymbols.Rear,
                PER_PRIVOD_SPR = DriveSymbols.Front,
                FULL_PRIVOD_SPR = DriveSymbols.All,
                DOWNSHIFT_IMG = lowRange,
                WD_ = Sounds.Error,
                WA_ = [Sounds.Click, Sounds.ClickSoft],
            }
        );
        panel.AddComponent<HiddenInCockpit>();
        EngineButton(canvas, display);
        if (GAME_MANAGER.Instance is { } gm)
            gm.DI = gaugesComponent;
        display.inputs = gaugesComponent;
        return new Dash(display, gaugesComponent);
    }

    /// <summary>
    /// A gauge row: its symbol, a bar, an optional value text, and a warning lamp beside it, which repeats the gauge's
    /// symbol in <paramref name="lampColor"/> as the cockpit's own lamps do, so that low fuel reads as fuel.
    /// </summary>
    static (Node Row, Image Fill, Label Text, Node Lamp) Gauge(Node parent, int icon, Rgba color, Rgba lampColor)
    {
        var row = Widgets.Row(parent, "Gauge", 8, Align.Center);
        Widgets.Icon(row, icon, 20, UiLook.Beige);
        var (_, image) = Bar.Slim(row, color, 10, 110);
        image.FillAmount = 0;
        var text = Widgets.Word(row, "", UiLook.SmallSize);
        var lamp = Widgets.Icon(row, icon, 18, lampColor);
        lamp.Node.SetActive(false);
        return (row, image, text, lamp.Node);
    }

    static void EngineButton(Node canvas, DVX_UIDashboardDisplay display)
    {
        // Over the pedals, clear of the instruments and of the cockpit's dashboard phone in either view, both to the
        // right: the engine button above getting out, which stays while the side panel hides the engine button.
        var column = Widgets.Column(canvas, "Engine and exit", 10);
        Place(column, Anchor.BottomRight, Vector2.Zero, new(-24, -300), Anchor.BottomRight).AutoWidth = true;
        var stack = column.GetComponent<Stack>()!;
        stack.FillCross = false;
        stack.CrossAlign = Align.End;
        var holder = Widgets.Row(column, "Engine button", 10, Align.Center);
        var hold = Widgets.HoldButton(
            holder,
            DVX_UIDashboardDisplay.StartEngineText,
            CarIcons.Power,
            Controls.ShownKey(Control.EngineStart),
            height: 48
        );
        // N held down under the last line of a talk, or before the car stood still, starts the engine as the button comes up.
        hold.TakesHeldKey = () => GAME_MANAGER.DVX_CAR is { engineRunning: false };
        hold.HeldChanged += held =>
        {
            if (held)
                display.Press();
            else
                display.OFF();
        };
        display.ENG_BUTTON = hold.Node.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Icon != 0);
        display.TXT = hold.Node.GetComponentsInChildren<Label>().LastOrDefault();
        var glow = hold.Node.FindChild("Progress")!;
        display.Glow = glow.GetComponent<Image>();
        display.ENGINE_BUTTON = holder;
        ExitButtons(column, display);
    }

    public static readonly Text GetOut = new("Выйти", "Get out");

    /// <summary>Getting out, offered with the engine button when the car stands; refused, with the reason, while something holds the door.</summary>
    static void ExitButtons(Node parent, DVX_UIDashboardDisplay display)
    {
        var exit = Widgets.Button(
            parent,
            GetOut,
            () => GAME_MANAGER.Instance?.EXIT_CAR_BUTTON(),
            CarIcons.ExitCar,
            Controls.ShownKey(Control.EnterExitCar),
            48
        );
        exit.Node.GetComponent<UiRect>()!.AutoWidth = true;
        // Refused, it is a notice in the button's place: a lock on a solid plate, readable over a bright road.
        var busy = Widgets.Row(parent, "Exit refused", 8, Align.Center);
        var plate = busy.GetComponent<UiRect>()!;
        plate.AutoHeight = false;
        plate.Height = 48;
        busy.GetComponent<Stack>()!.Padding = new(18, 0);
        busy.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.ControlRadius });
        Widgets.Icon(busy, Icons.Lock, 22, UiLook.Orange);
        display.QUIT_CAR_BUSY_TXT = Widgets.Word(
            busy,
            DVX_UIDashboardDisplay.CannotGetOut,
            UiLook.ButtonSize,
            UiLook.BrightBeige,
            FontWeight.SemiBold
        );
        exit.Node.SetActive(false);
        busy.SetActive(false);
        display.QUIT_CAR = exit.Node;
        display.QUIT_CAR_BUSY = busy;
    }

    // ---- the side panel ----

    static void SidePanel(Node canvas, DVX_MobileButtons controls, Dash dash)
    {
        // The panel opens on the right under the phone, where the engine button stood, which it hides; its close button
        // takes the open button's place.
        var open = Widgets.Button(canvas, Panel, () => dash.Display.OPEN_CT(), CarIcons.Panel, Controls.ShownKey(Control.SidePanel));
        Place(open.Node, Anchor.TopRight, new(0, UiLook.ControlHeight), new(-16, PanelTop), Anchor.TopRight).AutoWidth = true;
        var panel = Widgets.Column(canvas, "Side panel", 8, new Thickness(12));
        Place(panel, Anchor.TopRight, new(4 * SwitchWidth + 3 * 8 + 24, 0), new(-16, PanelTop), Anchor.TopRight);
        panel.GetComponent<UiRect>()!.AutoHeight = true;
        panel.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 14 });

        var head = Widgets.Row(panel, "Head", 10, Align.Center);
        var info = ControlPanelInfo(panel, head);
        dash.Gauges.CP = info;
        // Only its cross and key, which leave the head's room to the driver's line and the assists.
        var close = Widgets.Button(head, "", () => dash.Display.CLOSE_CT(), Icons.Close, Controls.ShownKey(Control.SidePanel));
        close.Node.GetComponent<UiRect>()!.AutoWidth = true;

        var switches = Widgets.Column(panel, "Switches", 8);
        var top = Widgets.Row(switches, "Top", 8);
        var bottom = Widgets.Row(switches, "Bottom", 8);
        var rays = () => CAR_RAY_POINTS.Current;
        var lights = Switch(top, Lights, 0, Control.Headlights, () => { });
        var lightsButton = lights.Node.AddComponent(
            new DVX_UIDashboardButton
            {
                _buttonType = DVX_UIDashboardButton.ButtonType.Headlights,
                Near_LIGHT_IMG = Icons.Lightbulb,
                Far_LIGHT_IMG = Icons.Lightbulb,
                // The symbol takes the beam's colour, not the button behind it.
                image = StateSymbol(lights, Icons.Lightbulb),
            }
        );
        lights.Clicked += () =>
        {
            lightsButton.CAR ??= rays();
            lightsButton.OnClicked();
        };
        Indicators(top, rays);
        var belt = Switch(top, Belt, CarIcons.Seatbelt, Control.Seatbelt, () => rays()?.CHANGE_SEATBELT());
        CAR_RAY_POINTS.ScreenBelt = belt.Node.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Icon != 0);
        var wipers = Switch(top, WipersText, CarIcons.Wiper, Control.Wipers, () => GAME_MANAGER.Instance?.WIPERS_FUNC());
        var washer = HoldControl(bottom, "Washer", CarIcons.Washer, Control.Washer, new(SwitchWidth, 44), WasherText);
        washer.button!.Node.GetComponent<Stack>()!.Direction = StackDirection.Horizontal;
        controls.WATER = washer;
        var drive = Switch(bottom, Drive, CarIcons.DriveMode, Control.DriveMode, () => dash.Gauges.CHANGE_PRIVOD());
        drive.Node.AddComponent(
            new DriveModeShown
            {
                Symbol = drive.Node.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Icon != 0),
                Caption = drive.Node.GetComponentsInChildren<Label>().LastOrDefault(),
            }
        );
        Switch(bottom, Low, CarIcons.LowRange, Control.LowRange, () => dash.Gauges.DOWNSHIFT());
        var lockButton = Switch(bottom, LookLock, CarIcons.Lock, Control.CameraLock, () => CAR_INSIDE.Current?.CHANGE_LOCK());
        // The lock belongs to the driver's seat: the cockpit shows it, lit or dim, and hides it again outside.
        CAR_INSIDE.ScreenLock = lockButton.Node.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Icon != 0);
        lockButton.Node.SetActive(false);
        AidsPage(panel, head, switches, close.Node);
        dash.Display.CT_PANEL = panel;
        dash.Display.CT_OPEN = open.Node;
        dash.Display.CT_CLOSE = close.Node;
        dash.Display.LIGHT_IMG = lights;
        dash.Display.WIPER_IMGL = wipers;
        panel.SetActive(false);
    }

    const float SwitchWidth = 184f;

    /// <summary>The top of the side panel and of its open button, under the phone's button at the top right.</summary>
    public const float PanelTop = 152f;

    /// <summary>
    /// The heights of the left column's buttons from the middle of the screen: the radio's and the winch's, one under
    /// the other between the haul display and the steering wheel.
    /// </summary>
    public const float RadioY = -60f,
        WinchY = -12f;

    /// <summary>A switch of the side panel: its key shows on it and works it through the screen's keys, open panel or not.</summary>
    static Button Switch(Node grid, UiText caption, int icon, Control control, Action action)
    {
        var b = Widgets.Button(grid, caption, action, icon, Controls.ShownKey(control), 44);
        var r = b.Node.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        r.Width = SwitchWidth;
        b.Shortcut = Key.None;
        var keys = b.Node.GetComponentInParent<DrivingKeys>()!;
        keys.Bind(control, () => b.Click());
        return b;
    }

    /// <summary>
    /// A switch's symbol after its key cap that shows a state in its own colour: the button's hover and press leave it
    /// alone, so that it keeps the colour under the pointer.
    /// </summary>
    static Image StateSymbol(Button b, int icon)
    {
        var symbol = Widgets.Icon(b.Node, icon, 22);
        symbol.Node.SetSiblingIndex(1);
        symbol.Node.AddComponent(new FadedWithItsButton { Button = b, Symbol = symbol });
        return symbol;
    }

    /// <summary>A state's symbol fades, whatever its colour, while its button can't be pressed (broken headlamps).</summary>
    sealed class FadedWithItsButton : Component
    {
        public Button Button = null!;
        public Image Symbol = null!;

        protected override void OnLateFrame()
        {
            float alpha = Button.IsInteractable ? 1f : UiLook.DimBeige.A;
            if (Symbol.Color.A != alpha)
                Symbol.Color = Symbol.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Left, hazard and right, side by side; the indicator lights colour their buttons.</summary>
    static void Indicators(Node grid, Func<CAR_RAY_POINTS?> rays)
    {
        var row = Widgets.Row(grid, "Indicators", 6, Align.Center);
        var rowRect = row.GetComponent<UiRect>()!;
        rowRect.AutoWidth = false;
        rowRect.Width = SwitchWidth;
        var images = new List<Image?>();
        foreach (
            var (icon, control, act) in (ReadOnlySpan<(int, Control, Action<CAR_RAY_POINTS>)>)
                [
                    (CarIcons.ArrowLeft, Control.IndicatorLeft, r => r.SET_LEFT_INDICATOR()),
                    (CarIcons.Hazard, Control.HazardLights, r => r.SET_CENTER_INDICATOR()),
                    (CarIcons.ArrowRight, Control.IndicatorRight, r => r.SET_RIGHT_INDICATOR()),
                ]
        )
        {
            var b = Widgets.Button(
                row,
                "",
                () =>
                {
                    if (rays() is { } r)
                        act(r);
                },
                icon,
                Controls.ShownKey(control),
                44
            );
            var r = b.Node.GetComponent<UiRect>()!;
            r.AutoWidth = false;
            r.Width = (SwitchWidth - 12) / 3f;
            b.Node.GetComponent<Stack>()!.Padding = new(6, 0);
            b.Shortcut = Key.None;
            row.GetComponentInParent<DrivingKeys>()!.Bind(control, () => b.Click());
            images.Add(b.Node.GetComponentsInChildren<Image>().FirstOrDefault(i => i.Icon != 0));
        }
        CAR_RAY_POINTS.ScreenLeft = images[0];
        CAR_RAY_POINTS.ScreenCenter = images[1];
        CAR_RAY_POINTS.ScreenRight = images[2];
    }

    /// <summary>
    /// The driver's line at the head of the panel (picture, money, level, temperature, drive mode and the low-range lamp) and,
    /// under it, the level and reputation bars side by side.
    /// </summary>
    static CONTROL_PANEL ControlPanelInfo(Node panel, Node head)
    {
        // The driver's picture before the money and the level, with the badge of the top level.
        var avatar = Widgets.Picture(head, "Avatar", 40, 8);
        // One line each, shrinking a little before they crowd the head.
        var money = HeadWord(head, "Money", "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var level = HeadWord(head, "Level", "", UiLook.SmallSize);
        var top = Widgets.Icon(head, Icons.Star, 16, UiLook.Orange);
        top.Node.SetActive(false);
        var temperature = HeadWord(head, "Temperature", "", UiLook.SmallSize);
        // The panel names the drive mode in English each time it shows; the Russian words are ours, written as the
        // mode changes, in the same place.
        var mode = HeadWord(head, "Drive mode", Drive.Pair!.Ru, UiLook.SmallSize);
        head.AddComponent(
            new DriveModeShown
            {
                Symbol = Widgets.Icon(head, 0, 24, UiLook.BrightBeige),
                Caption = mode,
                Words = HeadDriveNames,
            }
        );
        var lowLamp = Widgets.Icon(head, CarIcons.LowRange, 22, Rgba.White.WithAlpha(0.45f));
        var gap = Widgets.Box(head, "Gap").GetComponent<UiRect>()!;
        gap.Size = new(0, 1);
        gap.Flexible = 1;
        var bars = Widgets.Row(panel, "Bars", 16, Align.Center);
        var levelBar = NamedBar(bars, Experience, Icons.Star, UiLook.Orange);
        var repBar = NamedBar(bars, Reputation, Icons.Heart, UiLook.Good);
        return panel.AddComponent(
            new CONTROL_PANEL
            {
                Player_MONEY_TXT = money,
                Player_LEVEL_TXT = level,
                Player_LEVEL_IMG = levelBar,
                Player_REP_IMG = repBar,
                Weather_TXT = temperature,
                PRIVOD = mode,
                DOWNSHIFT_CUSTOM = lowLamp,
                AVATAR = avatar,
                MAX_LEVEL = top.Node,
            }
        );
    }

    static readonly Text Experience = new("Опыт до уровня", "Experience to the next level"),
        Reputation = new("Репутация", "Reputation");

    /// <summary>A slim bar of the panel under its symbol and name; answers its fill.</summary>
    static Image NamedBar(Node bars, Text name, int icon, Rgba colour)
    {
        var column = Widgets.Column(bars, name.En, 4).GetComponent<UiRect>()!;
        column.Flexible = 1;
        var caption = Widgets.Row(column.Node, "Caption", 6, Align.Center);
        Widgets.Icon(caption, icon, 16, colour);
        var word = Widgets.Word(caption, name, UiLook.SmallSize, UiLook.Beige);
        word.MinSize = 10;
        return Bar.Create(column.Node, "", 0, 0, colour, 10).Fill;
    }

    static Label HeadWord(Node head, string name, string text, float size, Rgba? color = null, FontWeight weight = FontWeight.Regular)
    {
        var word = Widgets.Word(head, text, size, color, weight);
        word.Node.Name = name;
        return word;
    }

    // ---- gears ----

    /// <summary>Room for the gear keys' caps, Shift and Ctrl, beside their arrows.</summary>
    const float GearsWidth = 84f;

    static void GearButtons(Node canvas, DVX_MobileButtons controls)
    {
        var updown = Widgets.Column(canvas, "Gear up and down", 8);
        Place(updown, Anchor.BottomRight, new(GearsWidth, 0), new(-270, -24), Anchor.BottomRight);
        var up = Widgets.Button(
            updown,
            "",
            () => GAME_MANAGER.DVX_CAR?.GearShiftUp(),
            Icons.ChevronUp,
            Controls.ShownKey(Control.GearUp),
            56
        );
        var down = Widgets.Button(
            updown,
            "",
            () => GAME_MANAGER.DVX_CAR?.GearShiftDown(),
            Icons.ChevronDown,
            Controls.ShownKey(Control.GearDown),
            56
        );
        controls.GEAR_UP = up.Node;
        controls.GEAR_DOWN = down.Node;

        // Fifth at the top and reverse at the foot, so that the gear keys move the mark the way their arrows point.
        var selector = Widgets.Column(canvas, "Gear selector", 4);
        Place(selector, Anchor.BottomRight, new(GearsWidth, 0), new(-270, -24), Anchor.BottomRight);
        selector.GetComponent<Stack>()!.CrossAlign = Align.Center;
        SelectorKey(selector, Control.GearUp, Icons.ChevronUp);
        string[] names = ["R", "1", "2", "3", "4", "5"];
        for (int i = names.Length - 1; i >= 0; i--)
        {
            int gear = i;
            var b = Widgets.Button(selector, names[i], () => controls.SELECT_GEAR(gear), height: 32);
            b.Node.GetComponent<UiRect>()!.AutoWidth = false;
            b.Node.GetComponent<UiRect>()!.Width = GearsWidth - 8;
            // The selector marks the chosen gear itself, so the button's own state colours step aside.
            b.Colors = null;
            b.TextColors = null;
            controls.GearImages[i] = b.Node.GetComponent<Image>();
            controls.GearLabels[i] = b.Node.GetComponentsInChildren<Label>().LastOrDefault();
        }
        SelectorKey(selector, Control.GearDown, Icons.ChevronDown);
        controls.GearFace = UiLook.Surface;
        controls.MANUAL_GEAR_OBJ = selector;
        var keys = canvas.GetComponent<DrivingKeys>()!;
        keys.Bind(Control.GearUp, () => controls.STEP_SELECTOR(1));
        keys.Bind(Control.GearDown, () => controls.STEP_SELECTOR(-1));
    }

    /// <summary>A gear key's cap with the way it moves the selector's mark.</summary>
    static void SelectorKey(Node selector, Control control, int arrow)
    {
        var row = Widgets.Row(selector, "Key", 4, Align.Center);
        row.GetComponent<Stack>()!.CrossAlign = Align.Center;
        var r = row.GetComponent<UiRect>()!;
        r.AutoHeight = false;
        r.Height = 28;
        row.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = 8 });
        Widgets.KeyCap(row, Controls.ShownKey(control));
        Widgets.Icon(row, arrow, 20, UiLook.BrightBeige);
    }
}
