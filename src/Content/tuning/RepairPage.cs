/*
 * Builds the repair screen as a hidden page with two panels: the parts list with its sums and
 * buttons, and the detail of one part. Build calls Row for each entry of Rows; Row adds a line to
 * the list and a matching description to the detail panel, and returns both in one RepairRow. The
 * rows and the sums' labels go into the CTO_MANAGER's fields, and the controls call back into its
 * methods. No price or condition is worked out here. BuildBar makes the work bar separately, on
 * the canvas it is given and not inside the page.
 */
using VezRanger.Content.Core;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The repair screen: each part's condition and price with a box to choose it, the detail of the part last picked,
/// the total, the club's price and the balance; and the bar that runs while the mechanics work.
/// </summary>
static class RepairPage
{
    static readonly Text Title = new("Ремонт", "Repair");
    static readonly Text Total = new("Итого", "Total");
    static readonly Text ClubTotal = new("По клубной карте", "With the club card");
    static readonly Text Balance = new("Ваш баланс", "Your balance");
    static readonly Text NoMoney = new("Недостаточно денег для выбранного ремонта", "Not enough money for the chosen repair");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text SelectAll = new("Выбрать всё", "Select all");
    static readonly Text RepairButton = new("Отремонтировать", "Repair");
    /// <summary>
    /// The two sentences match the two controls of a row: the checkbox chooses a part for repair,
    /// the rest of the row opens its description.
    /// </summary>
    static readonly Text Pick = new(
        "Отметьте детали, которые нужно отремонтировать. Нажмите на деталь, чтобы узнать, на что влияет её износ.",
        "Tick the parts to repair. Click a part to read what its wear does to the car."
    );
    static readonly Text AboutHeading = new("О детали", "About the part");
    static readonly Text Working = new("Механики работают", "The mechanics are at work");
    static readonly Text Done = new("Готово! Выбранные детали отремонтированы", "Done! The chosen parts are repaired");
    static readonly Text BackToList = new("К списку ремонта", "Back to the repair list");

    /// <summary>The screen's rows, wear parts first; each with its name, symbol and what its wear does.</summary>
    static readonly (RepairPart Part, CarPartLabel Label, Text About)[] Rows =
    [
        (
            RepairParts.Engine,
            CarPartLabels.Engine,
            new(
                "Изношенный двигатель теряет мощность и максимальную скорость, дымит и может заглохнуть.",
                "A worn engine loses power and top speed, smokes and may stall."
            )
        ),
        (
            RepairParts.Tyres,
            CarPartLabels.Tires,
            new("Лысые покрышки хуже держат дорогу и уводят машину в сторону.", "Bald tires grip worse and pull the car aside.")
        ),
        (
            RepairParts.Gearbox,
            CarPartLabels.Gearbox,
            new(
                "Изношенная коробка переключается медленно, сцепление пробуксовывает.",
                "A worn gearbox shifts slowly and the clutch slips."
            )
        ),
        (
            RepairParts.Brakes,
            CarPartLabels.Brakes,
            new("Тормозной путь растёт, ручной тормоз держит слабее.", "The car takes longer to stop and the handbrake holds less.")
        ),
        (
            RepairParts.Steering,
            CarPartLabels.Steering,
            new(
                "С изношенным рулевым машина тянет в сторону и хуже слушается руля.",
                "Worn steering pulls the car aside and answers the wheel less."
            )
        ),
        (
            RepairParts.Suspension,
            CarPartLabels.Suspension,
            new("Уставшая подвеска проседает и раскачивает машину на кочках.", "Tired suspension sags and rocks the car over bumps.")
        ),
        (
            RepairParts.Mirrors,
            CarPartLabels.Mirrors,
            new("Без зеркал не видно, что происходит позади машины.", "Without mirrors you can't see what is behind the car.")
        ),
        (
            RepairParts.Wipers,
            CarPartLabels.Wipers,
            new("Без дворников дождь и грязь остаются на стекле.", "Without wipers rain and mud stay on the windscreen.")
        ),
        (
            RepairParts.Headlights,
            CarPartLabels.Headlights,
            new(
                "Разбитые фары не светят: ночью дорога почти не видна.",
                "Broken headlights give no light: at night the road is all but dark."
            )
        ),
        (
            RepairParts.Windscreen,
            CarPartLabels.Windscreen,
            new("Трещины на стекле мешают видеть дорогу.", "Cracks across the glass get in the way of the road.")
        ),
        (RepairParts.Tank, CarPartLabels.Tank, new("Пробитый бак теряет топливо на ходу.", "A punctured tank loses fuel as you drive.")),
    ];

    /// <summary>
    /// Fills the manager's repair fields and returns the inactive page. The manager's methods are
    /// bound to the controls here, so m must exist first, though its rows are only set after the
    /// loop.
    /// </summary>
    public static Node Build(Node canvas, CTO_MANAGER m)
    {
        var page = Widgets.Box(canvas, "Repair");
        page.GetComponent<UiRect>()!.Stretch(0, 60, 0, 0);
        var list = StationLook.Side(page, "Parts", Anchor.TopLeft, 640, new(16, 16), spacing: 4);
        StationLook.Heading(list, Title, Icons.Wrench);
        // Sized by RepairParts.All, not by Rows, because each row is stored at its part's Index.
        // Every part in All therefore needs one entry in Rows: a missing one would leave a null
        // slot, and a repeated one would overwrite the first.
        var rows = new RepairRow[RepairParts.All.Length];
        // Made before the loop, since Row adds each description to it. The heading and the hint go
        // in first and so stand above the descriptions.
        var detail = StationLook.Side(page, "Detail", Anchor.TopRight, 330, new(-16, 16));
        StationLook.Heading(detail, AboutHeading, Icons.InformationOutline, 17);
        var hint = Widgets.Text(detail, Pick, UiLook.SmallSize, name: "Hint");
        // The hint stays active while all the descriptions start hidden, so it is what the detail
        // panel shows at first.
        m.DEFAULT_INFO_ = hint.Node;
        // The order of Rows sets only the order on the screen. Tyres come second in the list, yet
        // their row lands at RepairParts.Tyres.Index, whatever that is.
        foreach (var (part, label, about) in Rows)
            rows[part.Index] = Row(list, detail, m, part, label.Name, label.Icon, about);
        m.REPAIR_ROWS = rows;
        StationLook.Rule(list);
        m.ITOG_COST = Sum(list, Total, UiLook.BrightBeige, 18);
        m.REPAIT_COST_TXT_SKIDKA = ClubSum(list);
        m.BALANCE_COST = Sum(list, Balance, Rgba.White, 16);
        // Hidden from the start; the manager gets the whole row, so one switch shows or hides the
        // symbol and the text together.
        var noMoney = Widgets.Row(list, "No money", 8, Align.Center);
        Widgets.Icon(noMoney, Icons.AlertCircle, 18, UiLook.Bad);
        Widgets.Word(noMoney, NoMoney, UiLook.SmallSize, UiLook.Bad, FontWeight.SemiBold);
        noMoney.SetActive(false);
        m.REPAIR_NO_MONEY = noMoney;
        var buttons = StationLook.ButtonRow(list);
        Widgets.Button(buttons, Back, m.CLOSE_REPAIR_, Icons.ArrowLeft).Flex();
        var all = Widgets.Button(buttons, SelectAll, m.REPAIR_SELECT_ALL, Icons.CheckBold).Flex();
        // The button and its caption are stored separately, because the caption is a Label below
        // the button's node and Caption has to search for it.
        m.SELECT_ALL_BUTTON = all;
        m.SELECT_ALL_BUTTON_TXT = StationLook.Caption(all);
        var repair = Widgets.Button(buttons, RepairButton, m.REPAIR, Icons.HammerWrench).Flex(1.4f);
        Dialogs.MakeMain(repair);
        m.REPAIR_CAR_BUTTON = repair;
        m.REPAIR_CAR_TXT = StationLook.Caption(repair);
        // Closing by this route and by the Back button runs the same method.
        page.AddComponent(new Closable { OnClose = m.CLOSE_REPAIR_ });
        // Both panels are children of the page, so this one switch opens and closes the whole
        // screen.
        page.SetActive(false);
        m.REPAIR_UI = page;
        return page;
    }

    /// <summary>
    /// Makes two things that belong together: the part's line in list and its description in
    /// detail. Both are returned in one RepairRow, so a single index reaches the tick, the bar, the
    /// figures, the frame and the description.
    /// </summary>
    static RepairRow Row(Node list, Node detail, CTO_MANAGER m, RepairPart part, Text name, int icon, Text about)
    {
        var row = Widgets.Box(list, "Part " + name.En);
        row.GetComponent<UiRect>()!.Height = 34;
        row.AddComponent(Stack.Row(8, align: Align.Center, fillCross: false));
        // The callback drops the checkbox's new state and passes only the index, so SELECT_TOGGLE
        // has to find the state itself; the row's TOGGLE holds the checkbox. The caption is empty
        // because the name belongs to the clickable area beside it.
        var toggle = Widgets.Checkbox(row, "", false, _ => m.SELECT_TOGGLE(part.Index));
        var pick = Widgets.Box(row, "Pick");
        var pr = pick.GetComponent<UiRect>()!;
        pr.Height = 34;
        pr.Flexible = 1;
        // A clear image gives the button a target to tint: it stays invisible in the first and
        // last of the four colours and turns faintly white, 0.06 or 0.1, in the two between.
        var bg = pick.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = UiLook.ControlRadius });
        pick.AddComponent(Stack.Row(8, new(8, 0, 8, 0), Align.Center));
        var button = pick.AddComponent(
            new Button { Target = bg, Colors = new(Rgba.Clear, new(1, 1, 1, 0.06f), new(1, 1, 1, 0.1f), Rgba.Clear) }
        );
        // Picking is keyed by part.Detail, while ticking and REPAIR_ROWS use part.Index; the two
        // must not be exchanged.
        button.Clicked += () => m.SELECT_ITEM(part.Detail);
        Widgets.Icon(pick, icon, 20, UiLook.Beige);
        Widgets.Word(pick, name, UiLook.SmallSize + 1, UiLook.Beige).Flex();
        // The bar, the condition and the price have fixed widths of 120, 48 and 96, and only the
        // name flexes, so the columns line up down the list.
        var (fill, _) = StationLook.Level(pick, 120, 10);
        var text = StationLook.Figure(pick, "100%", 48);
        var cost = StationLook.Figure(pick, "", 96, UiLook.SmallSize + 1);
        var frame = Widgets.ChosenFrame(pick, 2);
        frame.SetActive(false);
        // There is one description for each of the eleven parts, all built now and hidden, so that
        // picking a part only needs to switch nodes.
        var info = Widgets.Column(detail, "About " + name.En, 8);
        var head = Widgets.Row(info, "Name", 8, Align.Center);
        Widgets.Icon(head, icon, 26, UiLook.Orange);
        Widgets.Word(head, name, 17, UiLook.BrightBeige, FontWeight.SemiBold);
        Widgets.Text(info, about, UiLook.SmallSize + 1, name: "About");
        info.SetActive(false);
        return new RepairRow
        {
            TOGGLE = toggle,
            FILL = fill,
            TXT = text,
            COST = cost,
            INFO = info,
            SELECT = frame,
        };
    }

    /// <summary>
    /// The flexible caption pushes the amount to the right end. The amount is empty until it is set
    /// through the returned label.
    /// </summary>
    static Label Sum(Node list, Text caption, Rgba colour, float size)
    {
        var row = Widgets.Box(list, "Sum " + caption.En);
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Word(row, caption, UiLook.SmallSize + 1, UiLook.Beige).Flex();
        var value = Widgets.Word(row, "", size, colour, FontWeight.Bold);
        value.Align = Align.End;
        return value;
    }

    /// <summary>The club's price: the row is the price's own node, so that the rules show and hide both together.</summary>
    static Label ClubSum(Node list)
    {
        // Unlike Sum, the price's Label sits on the row node itself and the caption is its child,
        // so switching value.Node switches both.
        var row = Widgets.Box(list, "Sum club");
        row.GetComponent<UiRect>()!.Height = 24;
        var value = row.AddComponent(
            new Label
            {
                FontSize = 16,
                Color = UiLook.Good,
                Weight = FontWeight.Bold,
                Align = Align.End,
                Wrap = false,
            }
        );
        var caption = Widgets.Word(row, ClubTotal, UiLook.SmallSize + 1, UiLook.Good);
        var cr = caption.Node.GetComponent<UiRect>()!;
        // The caption is placed by hand at the left, out of any layout. Its fixed 300 of the
        // list's inner 608 (640 less 32 of padding) leaves 308 for the right-aligned price before
        // the two would meet.
        cr.IgnoreLayout = true;
        cr.Place(Anchor.Left, new(300, 24));
        cr.AutoWidth = false;
        row.SetActive(false);
        return value;
    }

    /// <summary>The work bar over the screen: three pulsing tools, the fill and its percentage, then the car handed back.</summary>
    public static void BuildBar(Node canvas, CTO_MANAGER m) =>
        m.REPAIR_ANIM = WorkBarPanel.Build(canvas, m, "Repair work", Working, Done, BackToList, 0.2f, m.CLOSE_ANIM_REPAIR);
}
