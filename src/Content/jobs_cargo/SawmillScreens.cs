/*
 * Builds the three parts of selling logs to the sawmill and wires them to the game classes that
 * run them. Build is the entry: it makes the order screen for the phone, then the sale panel, then
 * the delivery point, which needs the sale panel as its target. In play the path runs the same
 * way, from the order to the ring in the yard to the sale. The logic of the two panels receives
 * its widgets first and is attached last, to a node already hidden.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The sawmill's part of the forestry job: the order screen that its phone number opens, the delivery point in the
/// sawmill's yard with its ring, and the sale panel of the logs.
/// </summary>
public static class SawmillScreens
{
    static readonly Text Title = new("ЛЕСПРОМХОЗ", "Sawmill");
    /// <summary>
    /// The limit of 10 logs and the closing hour are written out as words here, and the hours again
    /// in Created and Hours. Nothing in this class derives them from the game's rules, so a changed
    /// rule needs these texts changed in both languages.
    /// </summary>
    static readonly Text Intro = new(
        "Принимаем брёвна с вашего прицепа, до 10 за раз. Закажите приёмку, свалите деревья, погрузите брёвна и привезите их на лесопилку до 16:00.",
        "We take logs off your trailer, up to 10 at a time. Order a delivery, fell trees, load the logs and bring them to the sawmill before 16:00."
    );
    static readonly Text LeftToday = new("Осталось заявок на сегодня", "Orders left today");
    static readonly Text Order = new("Заказать приёмку", "Order a delivery");
    static readonly Text Cancel = new("Отменить", "Cancel it");
    static readonly Text Close = new("Закрыть", "Close");
    static readonly Text Available = new("Приёмка доступна: ждём вас на лесопилке.", "Deliveries are open: we expect you at the sawmill.");
    static readonly Text Created = new("Заявка принята. Привезите брёвна до 16:00.", "The order is taken. Bring the logs before 16:00.");
    static readonly Text Limit = new("На сегодня заявок больше нет. Приходите завтра.", "No more orders today. Come back tomorrow.");
    static readonly Text Hours = new("Заявки принимаем с 7:00 до 16:00.", "Orders are taken from 7:00 to 16:00.");
    static readonly Text SaleTitle = new("Приёмка лесоматериала", "Timber accepted");
    static readonly Text Logs = new("Брёвна", "Logs");
    static readonly Text Money = new("Оплата", "Pay");
    static readonly Text Experience = new("Опыт", "Experience");
    static readonly Text Take = new("Получить оплату", "Take the pay");

    /// <summary>
    /// The phone, map and walker may be null. Without the first two everything is still built and
    /// only the hand-over is skipped; without a walker the sale panel's CANVAS is null.
    /// </summary>
    public static void Build(Scene scene, GAME_MANAGER gm, PHONE_MANAGER? pm, GLOBAL_MAP? map, FP_CameraLook? walker)
    {
        var canvas = Widgets.Canvas(scene, "Sawmill", sortOrder: 20);
        var order = OrderScreen(canvas, gm);
        if (pm != null)
            pm.UI_LESPROMXOZ = order;
        var sale = SalePanel(canvas, gm, walker);
        var point = DeliveryPoint(scene, sale);
        // The manager and the map hold the same node, so when one switches the point on or off,
        // the other sees it too.
        gm.LESPROMXOZ_POINT = point;
        if (map != null)
            map.LESPROMXOZ_POINT = point;
    }

    /// <summary>
    /// Makes the frame that both panels share and returns its column, so whatever a caller adds
    /// lands below the header.
    /// </summary>
    static Node Window(Node shade, float width)
    {
        var window = CargoLook.Window(shade, width, 12);
        var head = Widgets.Row(window, "Header", 10, Align.Center);
        var badge = Widgets.Box(head, "Logo");
        badge.GetComponent<UiRect>()!.Size = new(44, 44);
        badge.AddComponent(
            new Image
            {
                Color = Palette.SpruceNeedles,
                CornerRadius = 10,
                RaycastTarget = false,
            }
        );
        // The badge is a plain box without a stack, so the symbol is placed by hand: 30 centred in
        // 44 leaves 7 on either side.
        Widgets.Icon(badge, Icons.PineTree, 30, Palette.LogEnd).Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(30, 30));
        Widgets.Word(head, Title, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold);
        return window;
    }

    /// <summary>
    /// Returns the notice hidden, because OrderScreen makes four that cannot all hold at once, such
    /// as open deliveries and no orders left; the logic gets the nodes to show what applies.
    /// </summary>
    static Node Note(Node parent, int icon, Text text, Rgba colour)
    {
        var row = Widgets.Row(parent, text.En, 8, Align.Center);
        Widgets.Icon(row, icon, 20, colour);
        Widgets.Text(row, text, UiLook.SmallSize + 1, UiLook.BrightBeige).Flex();
        row.SetActive(false);
        return row;
    }

    static Node OrderScreen(Node canvas, GAME_MANAGER gm)
    {
        var shade = Widgets.Shade(canvas, "Sawmill order");
        var window = Window(shade, 600);
        var logic = new LESPROMXOZ_LOGIC { GM = gm };
        Widgets.Text(window, Intro, UiLook.BodySize, UiLook.Beige, name: "Intro");
        var left = Widgets.Row(window, "Left", 8, Align.Center);
        Widgets.Word(left, LeftToday, UiLook.BodySize, UiLook.Beige).Flex();
        logic.LIMIT_TXT = Widgets.Word(left, "", 20, UiLook.BrightBeige, FontWeight.Bold);
        logic.AVA_OBJ = Note(window, Icons.Check, Available, UiLook.Good);
        logic.ORDER_CREATED_OBJ = Note(window, Icons.Check, Created, UiLook.Good);
        logic.LIMIT_OBJ = Note(window, Icons.Alert, Limit, UiLook.Orange);
        logic.TIME_OBJ = Note(window, Icons.ClockOutline, Hours, UiLook.Orange);
        var buttons = Widgets.Box(window, "Buttons");
        buttons.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        buttons.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        // Ordering and cancelling share the place: an open order shows only its cancel.
        Widgets.Button(buttons, Close, logic.QUIT, Icons.Close).Flex();
        var cancel = Widgets.Button(buttons, Cancel, logic.CANCEL, Icons.Delete).Flex();
        // Cancel is handed over as a bare node, enough to show or hide it; create goes as the
        // button itself together with its label.
        logic.CANCEL_BTN = cancel.Node;
        var create = Widgets.Button(buttons, Order, logic.CREATE_ORDER_LESPROMXOZ, Icons.Check).Flex();
        Dialogs.MakeMain(create);
        logic.CREATE_ORDER_BTN = create;
        logic.CREATE_ORDER_TXT = create.Node.GetComponentInChildren<Label>()!;
        // Dismissing the window runs QUIT like the Close button, not CANCEL.
        shade.AddComponent(new Closable { OnClose = logic.QUIT });
        shade.SetActive(false);
        shade.AddComponent(logic);
        return shade;
    }

    static Node SalePanel(Node canvas, GAME_MANAGER gm, FP_CameraLook? walker)
    {
        var shade = Widgets.Shade(canvas, "Sawmill sale");
        var window = Window(shade, 520);
        // CANVAS is read from the walker once, here, so the walker must have its canvas before
        // Build runs.
        var sale = new LESPROMXOZ_COMPLETE { GM = gm, CANVAS = walker?.CANVAS };
        var head = Widgets.Row(window, "Accepted", 8, Align.Center);
        Widgets.Icon(head, Icons.CheckBold, 26, UiLook.Good);
        Widgets.Word(head, SaleTitle, 20, UiLook.BrightBeige, FontWeight.SemiBold);
        sale.Main_info = Widgets.Text(window, "", UiLook.BodySize, UiLook.Beige, name: "Info");
        sale.brevna_txt = CargoLook.Figure(window, Logs, Rgba.White, 20);
        sale.money_txt = CargoLook.Figure(window, Money, UiLook.Good, 20);
        sale.exp_txt = CargoLook.Figure(window, Experience, UiLook.Orange, 20);
        // The panel's only button and the Closable below run the same CLOSE_, so either way of
        // leaving goes through one method.
        var take = Widgets.Button(window, Take, sale.CLOSE_, Icons.Cash, Key.Enter);
        Dialogs.MakeMain(take);
        shade.AddComponent(new Closable { OnClose = sale.CLOSE_ });
        shade.SetActive(false);
        shade.AddComponent(sale);
        return shade;
    }

    /// <summary>The delivery point before the sawmill's shed: a ring to stand in, and the prompt to sell.</summary>
    static Node DeliveryPoint(Scene scene, Node sale)
    {
        // The last argument is a function, not a value: Offers is read when the point asks for it,
        // not once at build time.
        var point = CargoSites.Point(
            scene,
            "Sawmill delivery point",
            Places.Sites.Sawmill,
            1.3f,
            PromptId.ENTER_TO_LESPROXOZ,
            FP_CameraLook.LESPROM_POINT_SHOW,
            FP_CameraLook.LESPROM_POINT_HIDE,
            () => LESPROMXOZ_POINT.Offers
        );
        point.AddComponent(new LESPROMXOZ_POINT { LESMPORXO_COMPELTE_UI = sale });
        var board = Signs.Board("ПРИЁМКА ЛЕСА", 4f, 1f, Palette.SpruceNeedles, Palette.LogEnd);
        // As a child of the point, the sign appears and disappears with it, and its position is
        // counted from there.
        board.SetParent(point, false);
        // On the shed's front above the dock, between its two doors: the wall stands six metres ahead of the point.
        board.LocalPosition = new Vector3(0, 5.4f, 5.75f);
        // Half a turn faces the sign back towards the point. At 5.75 ahead it hangs 0.25 in front
        // of the wall.
        board.LocalRotation = MathX.Euler(0, 180, 0);
        point.SetActive(false);
        return point;
    }
}
