/*
 * Builds the wash page, which holds three views: the choice of services with the price, the
 * running wash's progress, and a small bar that stands in for the progress panel. Build creates
 * them all at once and stores every control that changes later in the CTO_MANAGER, which receives
 * the clicks and toggles. Only the choice is left active inside the page, and the page itself
 * starts hidden. Need and Option make the repeated rows of the choice panel.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The wash: what the car needs (dirt, corrosion, scratches), a standard wash and polishing to choose, the price and
/// the start; then the run's progress, which can step aside to a small bar while the brushes go over the car.
/// </summary>
static class WashPage
{
    /// <summary>
    /// Each Text takes the Russian wording first and the English second.
    /// </summary>
    static readonly Text Title = new("Мойка и полировка", "Wash and polish");
    static readonly Text Dirt = new("Грязь", "Dirt");
    static readonly Text Rust = new("Коррозия", "Corrosion");
    static readonly Text Scratches = new("Царапины", "Scratches");
    static readonly Text Standard = new("Мойка кузова и стёкол", "Body and glass wash");
    static readonly Text Polish = new("Полировка: убирает коррозию и царапины", "Polish: takes off corrosion and scratches");
    static readonly Text Price = new("К оплате", "To pay");
    static readonly Text NoMoney = new("Недостаточно денег", "Not enough money");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Start = new("Начать", "Start");
    static readonly Text Running = new("Идёт мойка", "Washing");
    static readonly Text Minimise = new("Смотреть на машину", "Watch the car");

    public static Node Build(Node canvas, CTO_MANAGER m)
    {
        var page = Widgets.Box(canvas, "Wash");
        // The 60 left free is the height of the station's top bar, so the balance and the way out
        // stay visible and can be pressed.
        page.GetComponent<UiRect>()!.Stretch(0, 60, 0, 0);
        var blur = Widgets.Box(page, "Backdrop");
        blur.GetComponent<UiRect>()!.Stretch();
        // The dimming takes no pointer hits, so a drag beside the panels still reaches the
        // workshop view beneath and turns the camera.
        blur.AddComponent(new Image { Color = new(0, 0, 0, 0.18f), RaycastTarget = false });
        m.WASH_BLUR = blur;

        var choice = StationLook.Side(page, "Choice", Anchor.TopLeft, 440, new(16, 16), spacing: 8);
        StationLook.Heading(choice, Title, Icons.Shower);
        (m.WASH_DIRT_FILL, m.WASH_DIRT_TXT) = Need(choice, Dirt, Icons.Water);
        (m.WASH_RUST_FILL, m.WASH_RUST_TXT) = Need(choice, Rust, Icons.Alert);
        (m.WASH_SCRATCH_FILL, m.WASH_SCRATCH_TXT) = Need(choice, Scratches, Icons.Pencil);
        StationLook.Rule(choice);
        // Both prices come from the manager's constants, so the labels follow a change made there.
        // Both boxes start unticked.
        m.WASH_STANDART_TOGGLE = Option(choice, Standard, CTO_MANAGER.StandardWashPrice, m.TOGGLE_STANDART_WASH);
        m.WASH_POLIROVKA_TOGGLE = Option(choice, Polish, CTO_MANAGER.PolishPrice, m.TOGGLE_POLIROVKA_WASH);
        StationLook.Rule(choice);
        var total = Widgets.Box(choice, "Price");
        total.GetComponent<UiRect>()!.Height = 28;
        total.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Word(total, Price, UiLook.BodySize, UiLook.Beige).Flex();
        // Starts empty, as the sum depends on what is ticked; the text is filled in through m.
        m.WASH_PRICE_TXT = Widgets.Word(total, "", 19, UiLook.BrightBeige, FontWeight.Bold);
        var noMoney = Widgets.Row(choice, "No money", 8, Align.Center);
        Widgets.Icon(noMoney, Icons.AlertCircle, 18, UiLook.Bad);
        Widgets.Word(noMoney, NoMoney, UiLook.SmallSize, UiLook.Bad, FontWeight.SemiBold);
        // Hidden at first, so the warning shows only after it is switched on through
        // WASH_NO_MONEY.
        noMoney.SetActive(false);
        m.WASH_NO_MONEY = noMoney;
        var buttons = StationLook.ButtonRow(choice);
        var back = Widgets.Button(buttons, Back, m.CLOSE_WASH, Icons.ArrowLeft).Flex();
        m.WASH_BACK_BUTTON = back;
        // The caption is kept beside the button, so the label can be changed apart from the
        // button's own state.
        m.WASH_BACK_BUTTON_TXT = StationLook.Caption(back);
        var start = Widgets.Button(buttons, Start, m.START_WASH, Icons.Play).Flex();
        Dialogs.MakeMain(start);
        m.WASH_START_BUTTON = start;
        m.WASH_START_TXT = StationLook.Caption(start);
        m.WASH_UI_INSIDE = choice;

        // It has the same anchor, width and offset as the choice panel, so the two are meant to
        // take turns: one must be hidden when the other is shown.
        var progress = StationLook.Side(page, "Progress", Anchor.TopLeft, 440, new(16, 16), spacing: 10);
        StationLook.Heading(progress, Running, Icons.Shower);
        var row = Widgets.Box(progress, "Bar");
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(10, align: Align.Center));
        (m.WASH_FILL, _) = StationLook.Level(row, 330, 14);
        // Bar, gap and figure take 330 + 10 + 60 = 400 of the panel's 440; widening one means
        // narrowing another.
        m.WASH_PERCENT_TXT = StationLook.Figure(row, "0%", 60, UiLook.BodySize, UiLook.BrightBeige);
        var minimise = Widgets.Button(StationLook.ButtonRow(progress), Minimise, () => m.MINIMIZE_WASH(true), Icons.Eye).Flex();
        m.WASH_BTN_MINIZE = minimise;
        progress.SetActive(false);
        m.WASH_PROGRESS_UI = progress;

        var mini = Widgets.Box(page, "Minimised");
        var mr = mini.GetComponent<UiRect>()!;
        // The contents need 24 + 10 + 260 + 10 + 56 = 360, and the bar has 420 less 32 of padding,
        // which is 388.
        mr.Place(Anchor.Bottom, new(420, 54), new(0, -24));
        var miniBg = mini.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.PanelRadius });
        mini.AddComponent(Stack.Row(10, new(16, 0, 16, 0), Align.Center));
        // The whole bar is the button, with its background as the tinted target; a click brings
        // the full panel back.
        var restore = mini.AddComponent(
            new Button { Target = miniBg, Colors = new(UiLook.Panel, new(0.12f, 0.12f, 0.13f, 0.9f), UiLook.DeepOrange, UiLook.Panel) }
        );
        restore.Clicked += () => m.MINIMIZE_WASH(false);
        Widgets.Icon(mini, Icons.Shower, 24, UiLook.Orange);
        (m.WASH_FILL2, _) = StationLook.Level(mini, 260, 12);
        // The progress is shown by two fills and two figures, here and in the full panel. Both
        // pairs need updating, or the numbers jump when the player switches views.
        m.WASH_PERCENT_TXT2 = StationLook.Figure(mini, "0%", 56, UiLook.BodySize, UiLook.BrightBeige);
        mini.SetActive(false);
        m.WASH_MINI_UI = mini;

        // A request to close is ignored while a wash is running, so the page can't be left
        // halfway; at other times it does the same as the Back button.
        page.AddComponent(
            new Closable
            {
                OnClose = () =>
                {
                    if (!m.START_WASHING)
                        m.CLOSE_WASH();
                },
            }
        );
        page.SetActive(false);
        m.WASH_UI = page;
        return page;
    }

    /// <summary>
    /// Makes one row of the car's needs and returns its fill and figure for the manager to update.
    /// The fixed parts take 20 + 150 + 48 and three gaps of 8, 242 in all; the caption stretches
    /// over the rest, which lines the bars up between rows.
    /// </summary>
    static (Image Fill, Label Text) Need(Node panel, Text caption, int icon)
    {
        // The English caption names the node, so the name is the same in either language.
        var row = Widgets.Box(panel, "Need " + caption.En);
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        Widgets.Icon(row, icon, 20, UiLook.Beige);
        Widgets.Word(row, caption, UiLook.SmallSize + 1, UiLook.Beige).Flex();
        var (fill, _) = StationLook.Level(row, 150, 10);
        fill.Color = new(0.78f, 0.55f, 0.3f, 1);
        return (fill, StationLook.Figure(row, "0%", 48));
    }

    /// <summary>
    /// Makes a checkbox row with its price at the right edge; the checkbox stretches and pushes the
    /// price there. The callback receives the new state of the box.
    /// </summary>
    static Toggle Option(Node panel, Text caption, int price, Action<bool> changed)
    {
        var row = Widgets.Box(panel, "Option " + caption.En);
        row.GetComponent<UiRect>()!.Height = 34;
        row.AddComponent(Stack.Row(8, align: Align.Center));
        var toggle = Widgets.Checkbox(row, caption, false, changed);
        toggle.Node.GetComponent<UiRect>()!.Flexible = 1;
        Widgets.Word(row, new Text($"{price} Руб", $"{price} Rub"), UiLook.BodySize, UiLook.BrightBeige, FontWeight.Bold);
        return toggle;
    }
}
