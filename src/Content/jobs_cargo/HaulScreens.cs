/*
 * Builds the widgets of a cargo haul and hands them to the game classes that fill and show them.
 * HaulDisplay and LoadDisplay each return a control component holding its widgets, while Result
 * and Failure write theirs into fields of LIDERGRUZ_MANAGER. Only layout, fixed captions and
 * button handlers are decided here; the figures of a particular haul are left to those classes,
 * and all four screens start inactive. HaulDisplay must run before LoadDisplay on the same scene,
 * since the second puts its panel on the canvas that the first makes.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The haul on screen: the small display of the running job beside the road view, the result screen of a delivery
/// with its stars and figures, and the failure screen of a lost or given-up cargo.
/// </summary>
public static class HaulScreens
{
    /// <summary>
    /// The first string of a pair is the Russian wording and the second the English one. Some
    /// helpers below also use the English one as a node's name, so rewording a title such as Lost
    /// renames its node too.
    /// </summary>
    static readonly Text CargoCondition = new("Состояние груза", "Cargo condition");
    static readonly Text TimeLeft = new("Осталось", "Time left");
    static readonly Text Urgent = new("Срочно", "Urgent");
    static readonly Text Heavy = new("Тяжёлый", "Heavy");
    static readonly Text DangerousMark = new("Опасный", "Dangerous");
    static readonly Text Fragile = new("Хрупкий", "Fragile");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Condition = new("Состояние", "Condition");
    static readonly Text Destination = new("Пункт назначения", "Destination");
    static readonly Text Mileage = new("Пробег / расход", "Distance / fuel");
    static readonly Text DamageFine = new("Штраф за повреждения", "Damage fine");
    static readonly Text LateFine = new("Штраф за опоздание", "Late fine");
    static readonly Text Rental = new("Аренда прицепа", "Trailer rental");
    static readonly Text Pay = new("Оплата", "Pay");
    static readonly Text Experience = new("Опыт", "Experience");
    static readonly Text Close = new("Закрыть", "Close");
    static readonly Text Return = new("Вернуться в компанию", "Back to the company");
    static readonly Text Lost = new("Груз потерян", "Cargo lost");
    static readonly Text LostBody = new(
        "Груз уничтожен в пути. Компания удерживает его стоимость и стоимость прицепа.",
        "The cargo was destroyed on the way. The company charges for it and for the trailer."
    );
    static readonly Text GivenUp = new("Доставка отменена", "Delivery cancelled");
    static readonly Text GivenUpBody = new(
        "Вы отказались от груза. Компания удерживает неустойку, а ваша репутация падает.",
        "You gave the cargo up. The company charges a forfeit, and your reputation drops."
    );
    static readonly Text CargoCharge = new("Неустойка за груз", "Forfeit for the cargo");
    static readonly Text TrailerCharge = new("За прицеп", "For the trailer");
    static readonly Text Balance = new("Баланс", "Balance");
    static readonly Text Ok = new("Понятно", "OK");

    /// <summary>The display of the running job, on the left of the road view.</summary>
    public static LIDER_GRUZ_CONTROL HaulDisplay(Scene scene, LIDERGRUZ_MANAGER ld)
    {
        // LoadDisplay finds this canvas again by the name given here, so the two strings must stay
        // equal.
        var canvas = Widgets.Canvas(scene, "Cargo haul", sortOrder: 6);
        var panel = Widgets.Column(canvas, "Haul", 4, new(12, 8, 12, 8));
        var r = panel.GetComponent<UiRect>()!;
        // Under the top-left corner's meter and its needs' warnings, over the side buttons and clear of the road
        // ahead: kept short enough to end above the first of them.
        r.Place(Anchor.TopLeft, new(300, 0));
        r.Offset = new(16, 56);
        r.AutoHeight = true;
        panel.AddComponent(new Core.LeftColumnCard { GivesWay = true });
        panel.AddComponent(new Core.UnderTheCornerMeters { Top = 56 });
        panel.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        // The control is made first and attached last: the widgets below go into its fields as
        // they are built, so it has them all by the time it joins the panel.
        var c = new LIDER_GRUZ_CONTROL { LDMANAGER = ld };
        var head = Widgets.Row(panel, "Cargo", 8, Align.Center);
        Widgets.Icon(head, Icons.TruckTrailer, 22, CargoLook.CompanyYellow);
        c.GRUZ_NAME = Widgets.Text(head, "", 15, UiLook.BrightBeige, FontWeight.SemiBold, name: "Name").Flex();
        var to = Widgets.Row(panel, "Destination", 8, Align.Center);
        Widgets.Icon(to, Icons.MapMarker, 18, UiLook.Beige);
        c.GRUZ_KUDA = Widgets.Word(to, "", 14, UiLook.Beige).Flex();
        var marks = Widgets.Row(panel, "Marks", 4);
        (c.EX_TIME, c.EX_TIME_TXT) = Mark(marks, Icons.TimerOutline, Urgent);
        (c.EX_WEIGHT, c.EX_WEIGHT_TXT) = Mark(marks, Icons.WeightKilogram, Heavy);
        (c.EX_DANGER, c.EX_DANGER_TXT) = Mark(marks, Icons.Fire, DangerousMark);
        (c.EX_XRUPK, c.EX_XRUPK_TXT) = Mark(marks, Icons.Cup, Fragile);
        // The bar names what it measures on its left and gives the per cent on its right.
        var health = CargoLook.WideBar(panel, UiLook.Good);
        // The bar spans the panel between its paddings: 300 less 12 on the left and 12 on the
        // right is 276. A change of the panel's width or padding needs this number changed with
        // it.
        health.Node.GetComponent<UiRect>()!.Width = 276;
        c.SLIDER = health.Fill;
        c.GRUZ_PERCENT = health.Caption;
        health.Caption.Align = Align.End;
        var what = Widgets.Word(health.Node, CargoCondition, 12, UiLook.BrightBeige, FontWeight.SemiBold);
        what.Shadow = true;
        // The caption lies over the bar itself, 12 in from its left end, while the per cent is
        // aligned to the other end, so both fit on one bar.
        what.Node.GetComponent<UiRect>()!.Place(Anchor.Left, new(0, 22), new(12, 0));
        var time = Widgets.Row(panel, "Time", 8, Align.Center);
        c.Time_Icon = Widgets.Icon(time, Icons.ClockOutline, 20, Rgba.White);
        Widgets.Word(time, TimeLeft, 13, UiLook.Beige).Flex();
        c.GRUZ_TIME = Widgets.Word(time, "00:00", 20, Rgba.White, FontWeight.Bold);
        // PlayOnEnable ties the notification to the panel: activating the panel plays it, so code
        // that shows the display need not start the sound itself.
        c.Source = panel.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Notification,
                SpatialBlend = 0,
                PlayOnEnable = true,
                Volume = 0.6f,
            }
        );
        c.WATER_SPLASH_PRICEP = Sounds.PlungeSplashes;
        c.FIRE_OBJ = CargoFire.Make;
        // Hidden before the display starts, so that its haul-start hold on the car's brake waits for a haul.
        panel.SetActive(false);
        panel.AddComponent(c);
        ld.LD_GRUZ_CONTROL_UI = panel;
        return c;
    }

    /// <summary>The integrity of a mission's load: a bar with its per cent, over the road view's top.</summary>
    public static GRUZ_CONTROL_MISSION LoadDisplay(Scene scene)
    {
        // First throws when no root has this name, so HaulDisplay must already have run for this
        // scene. The load panel shares that canvas and its sort order with the haul panel but is
        // shown and hidden on its own.
        var canvas = scene.Roots.First(n => n.Name == "Cargo haul");
        var panel = Widgets.Column(canvas, "Load", 4, new(12, 8, 12, 10));
        var r = panel.GetComponent<UiRect>()!;
        r.Place(Anchor.Top, new(280, 0));
        r.Offset = new(0, 64);
        r.AutoHeight = true;
        panel.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        var c = new GRUZ_CONTROL_MISSION();
        var row = Widgets.Row(panel, "Caption", 8, Align.Center);
        Widgets.Icon(row, Icons.PackageVariant, 20, CargoLook.CompanyYellow);
        Widgets.Word(row, CargoCondition, 13, UiLook.Beige).Flex();
        var health = CargoLook.WideBar(panel, UiLook.Good);
        // The same sum as in HaulDisplay: the panel's 280 less 12 of padding on either side.
        health.Node.GetComponent<UiRect>()!.Width = 256;
        c.SLIDER = health.Fill;
        c.HEALTH_TXT = health.Caption;
        // Hidden before the control is attached, in the same order as in HaulDisplay, so that the
        // control does not start before a mission shows its load.
        panel.SetActive(false);
        panel.AddComponent(c);
        return c;
    }

    /// <summary>A condition mark: its symbol with its caption beside it, a quarter of the row.</summary>
    static (Image, Label) Mark(Node row, int icon, Text name)
    {
        // The name only labels the box in the node tree; the caption starts as dashes, and its
        // text is left to the control that receives it.
        var box = Widgets.Row(row, name.En, 3, Align.Center);
        box.GetComponent<UiRect>()!.Flexible = 1;
        box.GetComponent<Stack>()!.MainAlign = Align.Center;
        var i = Widgets.Icon(box, icon, 18);
        var t = Widgets.Word(box, "---", 11, UiLook.Beige, FontWeight.SemiBold);
        return (i, t);
    }

    /// <summary>The result screen of a delivery: stars, headline, verdict and the figures of the pay.</summary>
    public static void Result(Node canvas, LIDERGRUZ_MANAGER ld)
    {
        var shade = Widgets.Shade(canvas, "Delivery result");
        var window = CargoLook.Window(shade, 620);
        var head = Widgets.Row(window, "Header", 10, Align.Center);
        Widgets.Icon(head, Icons.CheckBold, 30, UiLook.Good);
        Widgets.Word(head, Delivered, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var stars = Widgets.Row(window, "Stars", 6, Align.Center);
        stars.GetComponent<Stack>()!.MainAlign = Align.Center;
        // The collection expression runs the Select at once and stores the result, so the five
        // icons are made a single time. They are created in row order, which makes STARS[0] the
        // first star of the row.
        ld.STARS = [.. Enumerable.Range(0, 5).Select(_ => Widgets.Icon(stars, Icons.Star, 44, Rgba.White))];
        ld.Gruz_Final_TXT = Widgets.Text(window, "", 26, UiLook.Orange, FontWeight.Bold, align: Align.Center, name: "Headline");
        ld.Gruz_Final_adv_TXT = Widgets.Text(window, "", UiLook.BodySize, UiLook.BrightBeige, align: Align.Center, name: "Verdict");
        ld.Gruz_Final_info_TXT = Widgets.Text(window, "", UiLook.SmallSize, UiLook.Beige, align: Align.Center, name: "Summary");
        var marks = Widgets.Row(window, "Bonuses", 18, Align.Center);
        marks.GetComponent<Stack>()!.MainAlign = Align.Center;
        // These are the same four symbols that HaulDisplay gives its marks, so a symbol changed
        // there has to be changed here to keep the two screens alike.
        ld.BONUS_DANGER = Widgets.Icon(marks, Icons.Fire, 26);
        ld.BONUS_SPEED = Widgets.Icon(marks, Icons.TimerOutline, 26);
        ld.BONUS_WEIGHT = Widgets.Icon(marks, Icons.WeightKilogram, 26);
        ld.BONUS_FRAGILE = Widgets.Icon(marks, Icons.Cup, 26);
        var lines = Widgets.Column(window, "Figures", 4);
        ld.Gruz_info_percent_TXT = CargoLook.Figure(lines, Condition);
        ld.Gruz_info_kuda_TXT = CargoLook.Figure(lines, Destination);
        ld.Gruz_info_rasxod_TXT = CargoLook.Figure(lines, Mileage);
        ld.Gruz_info_shtraf_TXT = CargoLook.Figure(lines, DamageFine);
        ld.Gruz_info_shtraf_time_TXT = CargoLook.Figure(lines, LateFine);
        ld.Gruz_info_Arenda_TXT = CargoLook.Figure(lines, Rental);
        ld.Gruz_info_Money_TXT = CargoLook.Figure(lines, Pay, UiLook.Good, 20);
        ld.Gruz_info_Xp_TXT = CargoLook.Figure(lines, Experience, UiLook.Orange);
        var buttons = Buttons(window);
        // The two buttons leave the screen through different handlers: R or a click here runs
        // CLOSE_COMPLETE_RETURN, while Enter or a click on the next one runs CLOSE_COMPLETE.
        Widgets.Button(buttons, Return, ld.CLOSE_COMPLETE_RETURN, Icons.TruckTrailer, Key.R).Flex();
        var close = Widgets.Button(buttons, Close, ld.CLOSE_COMPLETE, Icons.Check, Key.Enter).Flex();
        Dialogs.MakeMain(close);
        // Dismissing the window without a button counts as Close, not as Return, because it shares
        // the handler of the Close button.
        shade.AddComponent(new Closable { OnClose = ld.CLOSE_COMPLETE });
        shade.SetActive(false);
        ld.GRUZ_COMPLETE_UI = shade;
    }

    /// <summary>The failure screen: lost or given up, with the charges and the balance left.</summary>
    public static void Failure(Node canvas, LIDERGRUZ_MANAGER ld)
    {
        var shade = Widgets.Shade(canvas, "Delivery failed");
        var window = CargoLook.Window(shade, 560);
        // Both variants come back hidden, and the shade is hidden at the end as well, so a
        // complete failure screen takes two steps: activate the shade and activate one variant.
        // For a destroyed cargo that is CARGO_DAMAGED_, for a given-up one CARGRO_CANCELED_. With
        // neither active the window would show only the figures and the button, and with both it
        // would show two headings.
        ld.CARGO_DAMAGED_ = Variant(window, Icons.Fire, Lost, LostBody);
        ld.CARGRO_CANCELED_ = Variant(window, Icons.Close, GivenUp, GivenUpBody);
        var lines = Widgets.Column(window, "Figures", 4);
        ld.ALL_SHTRAF_TXT = CargoLook.Figure(lines, CargoCharge);
        ld.ALL_SHTRAF_PRICEP = CargoLook.Figure(lines, TrailerCharge);
        ld.ALL_MONEY_TXT = CargoLook.Figure(lines, Balance, UiLook.BrightBeige, 20);
        var buttons = Buttons(window);
        var ok = Widgets.Button(buttons, Ok, ld.CLOSE_CRASH_UI, Icons.Check, Key.Enter).Flex();
        Dialogs.MakeMain(ok);
        shade.AddComponent(new Closable { OnClose = ld.CLOSE_CRASH_UI });
        shade.SetActive(false);
        ld.GRUZ_CRASH_UI = shade;
    }

    /// <summary>
    /// Builds one heading with its explanation as a column of its own and returns it hidden.
    /// Keeping symbol, title and body under a single node lets a whole message be switched with one
    /// SetActive, without touching the figures that both failures share.
    /// </summary>
    static Node Variant(Node window, int icon, Text title, Text body)
    {
        var v = Widgets.Column(window, title.En, 8);
        var head = Widgets.Row(v, "Header", 10, Align.Center);
        Widgets.Icon(head, icon, 30, UiLook.Bad);
        Widgets.Word(head, title, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Text(v, body, UiLook.BodySize, UiLook.Beige, name: "Body");
        v.SetActive(false);
        return v;
    }

    /// <summary>
    /// Makes an empty strip of one control's height for a window's buttons. fillCross stretches
    /// them to that height, and their widths come from the callers' Flex: the two on the result
    /// screen share the strip, and the single one on the failure screen has it to itself.
    /// </summary>
    static Node Buttons(Node window)
    {
        var row = Widgets.Box(window, "Buttons");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        return row;
    }
}
