/*
 * Builds the pump's screen and ties it to an AZS_LOGIC, which receives the nodes, labels, bars and
 * sounds through its fields. Build makes the logic first, then the panel from top to bottom, using
 * Card for each fuel, Notice for the two warnings and Offer for the two grade-change dialogs.
 * Turning on a fuel's toggle goes through Picked to one of the logic's SELECT methods; the fill,
 * stop and offer buttons call the logic directly. The root ends up inactive, with the logic
 * attached, and is given to the game manager as AZS_UI.
 */
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The pump's screen: the tank's gauge and the money, the three fuels with their prices (and the club's), what stops
/// the filling (out of stock, the wrong fuel), the grade-change offers, the filling's progress and its total.
/// </summary>
public static class FuelScreen
{
    static readonly Text Title = new("АЗС", "Fuel station");
    static readonly Text TankCaption = new("Бак", "Tank");
    static readonly Text Wallet = new("Баланс:", "Balance:");
    static readonly Text PerLitre = new("за литр", "a litre");
    static readonly Text OutOfStock = new("Этого топлива сейчас нет в наличии", "This fuel is out of stock just now");
    static readonly Text Mismatch = new("Это топливо не подходит к двигателю машины", "This fuel doesn't suit the car's engine");
    static readonly Text Progress = new("Заправка", "Filling");
    static readonly Text Total = new("Итого:", "Total:");
    static readonly Text Fill = new("Заправить", "Fill up");
    static readonly Text Stop = new("Остановить", "Stop");
    static readonly Text Leave = new("Уйти", "Leave");
    static readonly Text ToNinetyFive = new("Перейти на АИ-95?", "Switch to petrol 95?");
    static readonly Text ToNinetyTwo = new("Перейти на АИ-92?", "Switch to petrol 92?");
    static readonly Text ToNinetyFiveBody = new(
        "В баке АИ-92. Чтобы заправить АИ-95, бак сольют, и оставшееся топливо пропадёт.",
        "The tank holds petrol 92. To fill it with 95 it will be drained, and the fuel in it is lost."
    );
    static readonly Text ToNinetyTwoBody = new(
        "В баке АИ-95. Чтобы заправить АИ-92, бак сольют, и оставшееся топливо пропадёт.",
        "The tank holds petrol 95. To fill it with 92 it will be drained, and the fuel in it is lost."
    );
    static readonly Text Switch = new("Слить и перейти", "Drain and switch");
    static readonly Text Keep = new("Оставить как есть", "Keep it as it is");

    /// <summary>
    /// Build refers to the cards by place: 0 is petrol 95, 1 is petrol 92 and 2 is diesel. Swapping
    /// the first two entries here alone would put the petrol 92 name on the card that calls
    /// SELECT_95 and shows the 95 price.
    /// </summary>
    static readonly (Text Name, Rgba Colour)[] Fuels =
    [
        (new("АИ-95", "Petrol 95"), new(0.95f, 0.3f, 0.25f)),
        (new("АИ-92", "Petrol 92"), new(0.3f, 0.7f, 0.35f)),
        (new("ДТ", "Diesel"), new(0.25f, 0.45f, 0.85f)),
    ];

    public static AZS_LOGIC Build(Scene scene, GAME_MANAGER gm)
    {
        var canvas = Widgets.Canvas(scene, "Fuel station screen", sortOrder: 20);
        canvas.AddComponent(new AudioSource { SpatialBlend = 0 });
        var root = Widgets.Box(canvas, "Screen");
        root.GetComponent<UiRect>()!.Stretch();
        // Needed this early because the close handler, the buttons and the offers all refer to it.
        // Its fields are assigned only after the widgets exist.
        var logic = new AZS_LOGIC();

        var panel = Panel.Create(root, "Pump", Title, 760);
        // START_FILL is read at the moment of closing, not while building, so closing the panel
        // does nothing while a filling runs.
        panel.OnClose = () =>
        {
            if (!logic.START_FILL)
                gm.QUIT_AZS();
        };
        var col = panel.Content;

        var top = Widgets.Row(col, "Tank and money", 16, Align.Center);
        top.GetComponent<UiRect>()!.Height = 34;
        var tank = Bar.Create(top, TankCaption, 0, Icons.GasStation, height: 30);
        // A fixed width for the gauge; the flexible gap further on takes up the rest of the row
        // and pushes the money to the far end.
        tank.Node.GetComponent<UiRect>()!.Width = 300;
        var percent = Widgets.Word(top, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.Bold);
        // an empty stretch between the two ends, with no height of its own to open the row up
        var gap = Widgets.Box(top, "Space").GetComponent<UiRect>()!;
        (gap.Size, gap.Flexible) = (System.Numerics.Vector2.Zero, 1);
        Widgets.Icon(top, Icons.Wallet, 22, UiLook.Orange);
        Widgets.Word(top, Wallet, UiLook.BodySize, UiLook.DimBeige);
        var money = Widgets.Word(top, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);

        var cards = Widgets.Box(col, "Fuels");
        cards.GetComponent<UiRect>()!.Height = 150;
        cards.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        // One card per fuel, in the order of Fuels. ToArray creates them here, once, so that the
        // later lines can take the toggle, marker and labels of each by index.
        var made = Fuels.Select(f => Card(cards, f.Name, f.Colour)).ToArray();

        // Both warnings start hidden and are switched by the logic, through NO_FUEL_UI and
        // DONT_MATCH_UI.
        var noFuel = Notice(col, OutOfStock, Icons.Alert, UiLook.Orange);
        var mismatch = Notice(col, Mismatch, Icons.AlertCircle, UiLook.Bad);

        var status = Widgets.Text(col, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var progressRow = Widgets.Row(col, "Progress", 16, Align.Center);
        progressRow.GetComponent<UiRect>()!.Height = 30;
        var progress = Bar.Create(progressRow, Progress, 0, Icons.Water, UiLook.Orange, 26).Flex();
        Widgets.Word(progressRow, Total, UiLook.BodySize, UiLook.DimBeige);
        var total = Widgets.Word(progressRow, "", UiLook.BodySize + 2, UiLook.Orange, FontWeight.Bold);

        var buttons = Widgets.Box(col, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        buttons.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        var quit = Widgets.Button(buttons, Leave, gm.QUIT_AZS, Icons.ExitRun).Flex();
        // The fill button sits in a group of its own so that the logic can swap it with the stop
        // button by switching whole nodes. Both groups have a Flexible of 2, so either one takes
        // the same share of the row.
        var fillGroup = Widgets.Box(buttons, "Fill group");
        fillGroup.GetComponent<UiRect>()!.Flexible = 2;
        fillGroup.AddComponent(Stack.Row(0, fillCross: true));
        var fill = Widgets.Button(fillGroup, Fill, logic.FILL, Icons.GasStation, Key.Enter).Flex();
        Dialogs.MakeMain(fill);
        var cancelGroup = Widgets.Box(buttons, "Cancel group");
        cancelGroup.GetComponent<UiRect>()!.Flexible = 2;
        cancelGroup.AddComponent(Stack.Row(0, fillCross: true));
        // Shares the Enter key with the fill button, so one key starts and stops the filling. That
        // relies on just one of the two groups being active at a time.
        Widgets.Button(cancelGroup, Stop, logic.CANCEL, Icons.Stop, Key.Enter).Flex();
        // The screen begins with the fill button on show and the stop button hidden.
        cancelGroup.SetActive(false);

        // Named for the grade being moved to: this one is for a tank that holds 92, and so becomes
        // BENZ_92_TO_95_UI below. The next is the reverse.
        var to95 = Offer(root, ToNinetyFive, ToNinetyFiveBody, logic.ACCEPT_PEREXOD_TO_95, logic);
        var to92 = Offer(root, ToNinetyTwo, ToNinetyTwoBody, logic.ACCEPT_PEREXOD_TO_92, logic);

        // The handlers go on after the cards are built, and the indices must match the order of
        // Fuels.
        made[0].Toggle.Changed += on => Picked(on, logic.SELECT_95);
        made[1].Toggle.Changed += on => Picked(on, logic.SELECT_92);
        made[2].Toggle.Changed += on => Picked(on, logic.SELECT_DT);

        logic.AZS_START_SND2 = Sounds.Click;
        logic.BUY_ACCEPT = Sounds.CashRegister;
        logic.AZS_END_SND = Sounds.Success;
        // Hung from the canvas rather than the root, so hiding the screen doesn't switch it off;
        // that takes the Enabled flag.
        logic.PUMP = canvas
            .AddChild("Pump sound")
            .AddComponent(
                new AudioSource
                {
                    Clip = Sounds.FuelPump,
                    Loop = true,
                    PlayOnEnable = true,
                    SpatialBlend = 0,
                    Volume = 0.6f,
                }
            );
        // With PlayOnEnable set, enabling the source is what starts the looped sound, so it waits
        // switched off.
        logic.PUMP.Enabled = false;
        (logic.SEL_95, logic.SEL_92, logic.SEL_DT) = (made[0].Toggle, made[1].Toggle, made[2].Toggle);
        (logic.BENZ_95_Select, logic.BENZ_92_Select, logic.DT_Select) = (made[0].Marker, made[1].Marker, made[2].Marker);
        (logic.BENZ_95_COST_TXT, logic.BENZ_92_COST_TXT, logic.BENZ_DT_COST_TXT) = (made[0].Price, made[1].Price, made[2].Price);
        (logic.BENZ_95_COST_TXT_SKIDKA, logic.BENZ_92_COST_TXT_SKIDKA, logic.BENZ_DT_COST_TXT_SKIDKA) = (
            made[0].Club,
            made[1].Club,
            made[2].Club
        );
        // The logic gets the groups here, to show and hide, and gets the fill button separately as
        // FILL_BUTTON.
        logic.FILL_OBJ = fillGroup;
        logic.CANCEL_OBJ = cancelGroup;
        logic.NO_FUEL_UI = noFuel;
        logic.DONT_MATCH_UI = mismatch;
        logic.BENZ_92_TO_95_UI = to95;
        logic.BENZ_95_TO_92_UI = to92;
        logic.fuel_level_txt = percent;
        logic.player_money_txt = money;
        logic.fill_txt = status;
        logic.ITOG_TXT = total;
        // Two different bars: the tank's gauge at the top, and the progress of the current
        // filling.
        logic.Fuel_img = tank.Fill;
        logic.filling_img = progress.Fill;
        logic.FILL_BUTTON = fill;
        logic.QUIT_BUTTON = quit;
        // Done before the logic is attached, so that the component joins an inactive node with its
        // fields already filled.
        root.SetActive(false);
        root.AddComponent(logic);
        gm.AZS_UI = root;
        return logic;
    }

    /// <summary>A click that turns a fuel on chooses it; the screen itself keeps the toggles in step.</summary>
    static void Picked(bool on, Action select)
    {
        // When the choice moves from 95 to 92, the 95 toggle reports false and the 92 toggle true.
        // Only the second may select, or the fuel just left would be chosen again.
        if (on)
            select();
    }

    /// <summary>
    /// The parts of a card that Build must pass on to the logic; the rest of the card is fixed once
    /// made.
    /// </summary>
    readonly record struct FuelCard(Toggle Toggle, Node Marker, Label Price, Label Club);

    /// <summary>
    /// The toggle sits on the card's own column, with the background image as its target, so the
    /// card as a whole is the control and not just a small box on it. The price and club labels
    /// start empty for the logic to fill.
    /// </summary>
    static FuelCard Card(Node parent, Text name, Rgba colour)
    {
        var n = Widgets.Column(parent, "Fuel " + name.En, 6, new(14, 12, 14, 12));
        n.GetComponent<UiRect>()!.Flexible = 1;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        var head = Widgets.Row(n, "Name", 10, Align.Center);
        head.GetComponent<UiRect>()!.Height = 40;
        var badge = Widgets.Box(head, "Badge");
        badge.GetComponent<UiRect>()!.Size = new(40, 40);
        // Takes no pointer hits, so that a click on the badge isn't caught by it instead of the
        // card.
        badge.AddComponent(
            new Image
            {
                Color = colour,
                CornerRadius = 8,
                RaycastTarget = false,
            }
        );
        // Centred by hand, as the badge has no stack to lay it out: 26 in a box of 40 leaves 7 on
        // each side.
        Widgets.Icon(badge, Icons.GasStation, 26, new(1, 1, 1)).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(26, 26));
        var title = Widgets.Word(head, name, UiLook.TitleSize - 2, UiLook.BrightBeige, FontWeight.Bold);
        var price = Widgets.Word(n, "", UiLook.BodySize + 3, UiLook.Orange, FontWeight.Bold);
        Widgets.Word(n, PerLitre, UiLook.SmallSize, UiLook.DimBeige);
        var club = Widgets.Word(n, "", UiLook.SmallSize + 1, UiLook.Good, FontWeight.SemiBold);
        var marker = Widgets.ChosenFrame(n, 3);
        var toggle = n.AddComponent(
            new Toggle
            {
                Target = bg,
                Colors = new(UiLook.Surface, new(0.24f, 0.22f, 0.2f, 0.95f), UiLook.DeepOrange, UiLook.Surface, UiLook.Surface),
            }
        );
        // Only the fuel's name follows the toggle's text colours; the price and club labels keep
        // their own.
        toggle.Tint(title);
        // These pair by place with the background colours above: the third is OnOrange text on
        // DeepOrange. Change the two lists together, or the name may become hard to read in some
        // state.
        toggle.TextColors = new(UiLook.BrightBeige, UiLook.Orange, UiLook.OnOrange, UiLook.BrightBeige, UiLook.BrightBeige);
        return new(toggle, marker, price, club);
    }

    /// <summary>
    /// Returns the row already hidden. Its height follows its contents, unlike the fixed rows
    /// around it.
    /// </summary>
    static Node Notice(Node parent, Text text, int icon, Rgba color)
    {
        var row = Widgets.Row(parent, "Notice " + text.En, 8, Align.Center);
        row.GetComponent<UiRect>()!.AutoHeight = true;
        Widgets.Icon(row, icon, 22, color);
        Widgets.Word(row, text, UiLook.BodySize - 1, color, FontWeight.SemiBold);
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// Both offers share the same way out and differ in their words and in the accept action. Only
    /// the dialog's root is returned, since the logic needs just the node to show or hide.
    /// </summary>
    static Node Offer(Node root, Text title, Text body, Action accept, AZS_LOGIC logic)
    {
        var dialog = Dialogs.Dialog(
            root,
            title,
            body,
            new Choice(Keep, null, Icons.Close),
            new Choice(Switch, accept, Icons.Check, Main: true)
        );
        // The keep choice carries no action of its own; refusing is tied to the dialog's closing,
        // which calls CANCEL_PEREXOD.
        dialog.OnClose = logic.CANCEL_PEREXOD;
        dialog.Root.SetActive(false);
        return dialog.Root;
    }
}
