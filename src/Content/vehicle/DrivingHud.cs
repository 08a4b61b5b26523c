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
    static readonly UiText Kmh = new Text("км/ч", "km/h");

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
        Phone.Minimap.Build(canvas);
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
        // A driving control lights only while it is held: under a pointer left resting on it any tint would read as
        // the horn sounding, a pedal down or the wheel turned while the player drives with the keys.
        b.Colors = UiLook.SurfaceStates with
        {
            Hover = UiLook.Surface,
        };
        b.TextColors = UiLook.TextStates with { Hover = UiLook.Beige };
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

    /// <summary>How far the left side's controls move over in the cockpit view, clear of the left door mirror's glass.</summary>
    public const float MirrorClearance = 130f;

    /// <summary>Moves a control of the left side over in the cockpit view by <paramref name="x"/>.</summary>
    public static void MoveAsideInCockpit(Node control, float x = MirrorClearance) =>
        control.AddComponent(new AsideInCockpit { Shift = new Vector2(x, 0) });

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
        // The belt's key lives on the side panel, closed while driving: the dashboard shows at once that it fastened.
        var belted = Widgets.Icon(modeRow, CarIcons.Seatbelt, 24, UiLook.Good);
        belted.Node.Name = "Belt fastened";
        modeRow.AddComponent(new BeltLamp { Lamp = belted.Node });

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
        // The hold is told by the fill creeping across a button that stays dark under it, and by the caption's own
        // colours (green to start, amber while held, grey to stop), which the button's states leave alone.
        hold.Colors = new(UiLook.Surface, UiLook.SurfaceHover, UiLook.SurfaceHover, UiLook.SurfaceDisabled);
        hold.TextColors = new(UiLook.Beige, UiLook.Beige, UiLook.Beige, UiLook.DisabledText);
        if (display.TXT != null)
            hold.Untint(display.TXT);
        display.Glow!.Color = UiLook.Orange.WithAlpha(0.45f);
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

    /// <summary>Lit while the driver's belt is fastened.</summary>
    sealed class BeltLamp : Component
    {
        public Node Lamp = null!;

        protected override void OnFrame() => Lamp.SetActive(GAME_MANAGER.DVX_CAR is { SEATBELT: true });
    }
}
