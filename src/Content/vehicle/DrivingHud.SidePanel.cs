using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driving screen's side panel of switches under the phone: lights, indicators, belt, wipers, washer, drive, low
/// range and the look lock, with the driver's line at its head.
/// </summary>
public static partial class DrivingHud
{
    public static readonly Text Lights = new("Фары", "Lights");
    static readonly UiText Belt = new Text("Ремень", "Belt");
    static readonly UiText WipersText = new Text("Дворники", "Wipers");
    static readonly UiText WasherText = new Text("Омыватель", "Washer");
    static readonly UiText Drive = new Text("Привод", "Drive");

    /// <summary>The side panel's head names the drive as the English shorthand does.</summary>
    static readonly Text[] HeadDriveNames = [new("Задний привод", "RWD"), new("Передний привод", "FWD"), new("Полный привод", "4WD")];
    static readonly UiText Low = new Text("Понижайка", "Low range");
    static readonly UiText LookLock = new Text("Обзор", "Look");
    static readonly UiText Panel = new Text("Панель", "Panel");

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
}
