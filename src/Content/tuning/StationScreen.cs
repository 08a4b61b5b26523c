using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>A page the station's main menu opens: its caption, symbol, and what opening it does (none while it is still to come).</summary>
sealed record StationPage(Text Caption, int Icon, Action<CTO_MANAGER>? Open);

/// <summary>
/// The service station's screens over the view of the car in the workshop: the top bar with the balance, the plate,
/// the camera lock and the way out; the menu of pages on the left; the car's condition on the right. Each page is a
/// builder of its own, listed in <see cref="Pages"/>.
/// </summary>
static class StationScreen
{
    static readonly Text Title = new("Автосервис", "Service station");
    static readonly Text Orbit = new("Обзор", "Orbit");
    static readonly Text Leave = new("Выйти", "Leave");
    static readonly Text Services = new("Обслуживание", "Service");
    static readonly Text TuningHeading = new("Тюнинг", "Tuning");
    static readonly Text Wanted = new("Вы в розыске", "You are wanted");
    static readonly Text QuitTitle = new("Покинуть автосервис?", "Leave the service station?");
    static readonly Text QuitBody = new(
        "Машина будет ждать вас у выезда из мастерской.",
        "Your car will be waiting for you at the workshop's gate."
    );
    static readonly Text Stay = new("Остаться", "Stay");
    static readonly Text FirstTitle = new("Добро пожаловать в автосервис!", "Welcome to the service station!");
    static readonly Text FirstBody = new(
        "Здесь ваша машина на подъёмнике. Справа её состояние, слева услуги: ремонт по износу деталей, мойка и полировка, характеристики машины. Тяните мышью по машине, чтобы осмотреть её со всех сторон.",
        "Your car is on the lift. On the right you see its condition, on the left the services: repair by the wear of its parts, washing and polishing, the car's ratings. Drag across the car with the mouse to look at it from every side."
    );
    static readonly Text Understood = new("Понятно", "Got it");

    /// <summary>The main menu: the services built so far, then the catalogue's pages, which are still to come.</summary>
    static readonly StationPage[] Pages =
    [
        new(new("Ремонт", "Repair"), Icons.Wrench, m => m.OPEN_REPAIR_()),
        new(new("Мойка и полировка", "Wash and polish"), Icons.Shower, m => m.OPEN_WASH()),
        new(new("Характеристики", "Ratings"), Icons.Speedometer, m => m.OPEN_RATINGS()),
    ];

    static readonly StationPage[] CataloguePages =
    [
        new(new("Кузов и обвес", "Body parts"), Icons.Car, null),
        new(new("Колёса и диски", "Tires and rims"), Icons.Tire, null),
        new(new("Улучшения", "Upgrades"), Icons.HammerWrench, null),
        new(new("Фары и тонировка", "Lights and tint"), Icons.CarLightHigh, null),
        new(new("Покраска", "Paint"), Icons.Palette, null),
        new(new("Звук двигателя", "Engine sound"), Icons.VolumeHigh, null),
        new(new("Номерной знак", "Number plate"), Icons.CardAccountDetails, null),
    ];

    public static Node Build(Scene scene, CTO_MANAGER m)
    {
        var canvas = Widgets.Canvas(scene, "Service station", sortOrder: 15);
        m.CTO_UI = canvas;
        ViewSurface(canvas, m);
        TopBar(canvas, m);
        m.MAIN_UI = Menu(canvas, m);
        m.INFO_UI = ConditionInfo.Build(canvas, m);
        m.PAGES.Add(RepairPage.Build(canvas, m));
        m.PAGES.Add(WashPage.Build(canvas, m));
        m.PAGES.Add(RatingsPage.Build(canvas, m));
        RepairPage.BuildBar(canvas, m);
        m.QUIT_MENU_UI = QuitDialog(canvas, m);
        m.FIRST_UI = FirstVisit(canvas, m);
        m.CTO_FADER = Fader(canvas);
        canvas.AddComponent(new Closable { OnClose = m.QUIT_ });
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The whole view under the screens: a drag turns the camera about the car.</summary>
    static void ViewSurface(Node canvas, CTO_MANAGER m)
    {
        var view = Widgets.Box(canvas, "Workshop view");
        view.GetComponent<UiRect>()!.Stretch();
        view.AddComponent(new Image { Color = Rgba.Clear });
        var drag = view.AddComponent(new DragSurface());
        drag.Dragged += m.DRAG_VIEW;
    }

    static void TopBar(Node canvas, CTO_MANAGER m)
    {
        var bar = Widgets.Box(canvas, "Top bar");
        bar.GetComponent<UiRect>()!.Strip(60, inset: 0);
        bar.AddComponent(new Image { Color = new(0.04f, 0.045f, 0.05f, 0.82f) });
        bar.AddComponent(Stack.Row(14, new(18, 0, 14, 0), Align.Center));
        Widgets.Icon(bar, Icons.Wrench, 28, UiLook.Orange);
        Widgets.Word(bar, Title, 22, UiLook.BrightBeige, FontWeight.SemiBold);
        var plate = Widgets.Row(bar, "Plate", 6, Align.Center);
        plate.GetComponent<UiRect>()!.Size = new(0, 34);
        plate.AddComponent(
            new Image
            {
                Color = new(0.93f, 0.93f, 0.9f, 1),
                CornerRadius = 5,
                OutlineWidth = 2,
                OutlineColor = new(0.1f, 0.1f, 0.1f, 1),
            }
        );
        plate.GetComponent<Stack>()!.Padding = new(10, 0, 10, 0);
        m.CUR_NOMER_TXT = Widgets.Word(plate, "", 19, new(0.08f, 0.08f, 0.08f, 1), FontWeight.Bold);
        var region = Widgets.Box(plate, "Region");
        region.GetComponent<UiRect>()!.Size = new(1.5f, 26);
        region.AddComponent(new Image { Color = new(0.1f, 0.1f, 0.1f, 1), RaycastTarget = false });
        m.CUR_REGION_TXT = Widgets.Word(plate, "", 16, new(0.08f, 0.08f, 0.08f, 1), FontWeight.Bold);
        var wanted = Widgets.Row(bar, "Wanted", 6, Align.Center);
        Widgets.Icon(wanted, Icons.PoliceBadge, 22, UiLook.Bad);
        Widgets.Word(wanted, Wanted, UiLook.SmallSize, UiLook.Bad, FontWeight.SemiBold);
        m.WANTED_ = wanted;
        var gap = Widgets.Box(bar, "Gap");
        gap.GetComponent<UiRect>()!.Flexible = 1;
        var wallet = Widgets.Row(bar, "Balance", 8, Align.Center);
        Widgets.Icon(wallet, Icons.Wallet, 24, UiLook.Orange);
        m.BALANCE_TXT = Widgets.Word(wallet, "", 19, UiLook.BrightBeige, FontWeight.Bold);
        var orbit = Widgets.Button(bar, Orbit, m.CHANGE_ROTATE, Icons.Rotate3dVariant, height: 42);
        m.CAMERA_MOVE_IMG = orbit.Node.GetComponentsInChildren<Image>().First(i => i.Icon == Icons.Rotate3dVariant);
        m.CAMERA_MOVE_TXT = StationLook.Caption(orbit);
        // The lock's colours are the rules' own; the button's states don't tint them.
        orbit.TextColors = null;
        Widgets.Button(bar, Leave, m.QUIT_, Icons.ExitRun, height: 42);
    }

    static Node Menu(Node canvas, CTO_MANAGER m)
    {
        var menu = StationLook.Side(canvas, "Main menu", Anchor.TopLeft, 300, new(16, 76), spacing: 6);
        StationLook.Heading(menu, Services, Icons.Wrench, 17);
        foreach (var page in Pages)
            Entry(menu, page, m);
        StationLook.Rule(menu);
        StationLook.Heading(menu, TuningHeading, Icons.HammerWrench, 17);
        foreach (var page in CataloguePages)
            Entry(menu, page, m);
        return menu;
    }

    static void Entry(Node menu, StationPage page, CTO_MANAGER m)
    {
        Action open = page.Open is { } o ? () => o(m) : () => Unbuilt.Call(Subsystem.Tuning);
        var b = Widgets.Button(menu, page.Caption, open, page.Icon, height: page.Open != null ? 44 : 36);
        var r = b.Node.GetComponent<UiRect>()!;
        r.AutoWidth = false;
        b.Node.GetComponent<Stack>()!.MainAlign = Align.Start;
        if (page.Open != null)
            return;
        // The catalogue's pages are shut for now: shown with a lock, not to be pressed.
        var lockIcon = Widgets.Icon(b.Node, Icons.Lock, 16, UiLook.DimBeige);
        lockIcon.Node.GetComponent<UiRect>()!.IgnoreLayout = true;
        lockIcon.Node.GetComponent<UiRect>()!.Place(Anchor.Right, new(16, 16), new(-14, 0));
        b.Interactable = false;
    }

    static Node QuitDialog(Node canvas, CTO_MANAGER m)
    {
        var (shade, buttons) = Modal(canvas, "Quit menu", QuitTitle, QuitBody, 480, m.CANCEL_QUIT_);
        Widgets.Button(buttons, Stay, m.CANCEL_QUIT_, Icons.ArrowLeft).Flex();
        Dialogs.MakeMain(Widgets.Button(buttons, Leave, m.QUIT_CTO, Icons.ExitRun).Flex());
        return shade;
    }

    static Node FirstVisit(Node canvas, CTO_MANAGER m)
    {
        var (shade, buttons) = Modal(canvas, "First visit", FirstTitle, FirstBody, 560, m.CLOSE_FIRST);
        Dialogs.MakeMain(Widgets.Button(buttons, Understood, m.CLOSE_FIRST, Icons.Check).Flex());
        // The welcome speaks of the car on the lift: it stands below it, between the side panels, and leaves it in view.
        shade.FindChild("Window")!.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(560, 0), new(0, -20));
        return shade;
    }

    /// <summary>A window over a shade whose showing and hiding the rules own: its text and a row for its buttons.</summary>
    static (Node Shade, Node Buttons) Modal(Node canvas, string name, Text title, Text body, float width, Action close)
    {
        var shade = Widgets.Shade(canvas, name);
        var panel = Panel.Create(shade, "Window", title, width, color: UiLook.Window);
        panel.SitOn(shade);
        panel.OnClose = close;
        Widgets.Text(panel.Content, body, name: "Body");
        shade.SetActive(false);
        return (shade, StationLook.ButtonRow(panel.Content));
    }

    /// <summary>The black over the station view that the workshop fades in from.</summary>
    static ScreenFader Fader(Node canvas)
    {
        var n = Widgets.Box(canvas, "Station fader");
        n.GetComponent<UiRect>()!.Stretch();
        var overlay = n.AddComponent(new Image { Color = new(0, 0, 0, 0), RaycastTarget = false });
        return n.AddComponent(new ScreenFader { Overlay = overlay, Enabled = false });
    }
}
