/*
 * Builds the bill window once under the HUD, switched off, and returns an action that later hands
 * its labels, notices and pay button to a GAME_MANAGER. No sums are worked out here: the value
 * labels start empty and the hub fills them. Clicks go the other way, through a function that
 * looks up the current manager each time.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// The utility bill as the mailbox holds it: made out to the player at the house's address, the six services, this
/// month, the debt and the total, with the pay and close buttons.
/// </summary>
public static class BillPanel
{
    static readonly Text Title = new("Квитанция за ЖКУ", "Utility bill");
    static readonly Text Payer = new("Плательщик:", "Payer:");
    static readonly Text Address = new("Адрес:", "Address:");
    /// <summary>
    /// The order is a contract: the value labels go to the hub as an array with the same indexes, 0
    /// for water to 5 for sewage, so reordering the names would put sums beside the wrong service.
    /// </summary>
    static readonly Text[] Items =
    [
        new("Водоснабжение", "Water"),
        new("Электроэнергия", "Electricity"),
        new("Отопление", "Heating"),
        new("Фонд кап. ремонта", "Maintenance fund"),
        new("Вывоз ТБО", "Waste collection"),
        new("Водоотведение", "Sewage"),
    ];
    static readonly Text ThisMonth = new("Начислено за период, руб.", "This bill, rub.");
    static readonly Text Debt = new("Задолженность, руб.", "Debt, rub.");
    static readonly Text Total = new("Итого к оплате, руб.", "Total to pay, rub.");
    /// <summary>
    /// The 10000 is only text; the limit is not applied here, so a change to the rule has to be
    /// repeated in both languages.
    /// </summary>
    static readonly Text LargeDebt = new(
        "Большая задолженность! При долге от 10000 руб. дом будет опечатан.",
        "Large debt! A debt of 10000 rub. or more locks the house."
    );
    static readonly Text NoMoney = new("Недостаточно денег для оплаты", "Not enough money to pay");
    static readonly Text Pay = new("Оплатить", "Pay");
    static readonly Text Close = new("Закрыть", "Close");

    /// <summary>
    /// Until the returned action has been run, the hub holds none of these controls. The buttons do
    /// nothing while gm gives null.
    /// </summary>
    public static Action<GAME_MANAGER> Build(Node hud, Func<GAME_MANAGER?> gm)
    {
        var shade = Widgets.Shade(hud, "Bill");
        var panel = Panel.Create(shade, "Window", Title, 520, color: UiLook.Window);
        panel.OnClose = () => gm()?.CLOSE_BILL_UI();

        var name = Line(panel.Content, Payer, UiLook.BrightBeige);
        var address = Line(panel.Content, Address, UiLook.Beige);
        Widgets.Rule(panel.Content);
        // ToArray matters: Select is lazy, so without it the rows would not be created here
        // between the two rules, but whenever the sequence was first read, and again on each later
        // reading.
        var items = Items.Select(item => Line(panel.Content, item, UiLook.Beige, valueRight: true)).ToArray();
        Widgets.Rule(panel.Content);
        var month = Line(panel.Content, ThisMonth, UiLook.Beige, valueRight: true);
        var debt = Line(panel.Content, Debt, UiLook.Beige, valueRight: true);
        var total = Line(panel.Content, Total, UiLook.Orange, valueRight: true, bold: true);
        var large = Notice(panel.Content, LargeDebt, Icons.Alert, UiLook.Orange);
        var noMoney = Notice(panel.Content, NoMoney, Icons.AlertCircle, UiLook.Bad);

        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Close, () => gm()?.CLOSE_BILL_UI()).Flex();
        var pay = Widgets.Button(row, Pay, () => gm()?.PAY_BILL(), Icons.Cash, Key.Enter).Flex();
        Dialogs.MakeMain(pay);
        shade.SetActive(false);
        return hub =>
        {
            // Only references are passed, so running the action on a second hub would make both
            // drive the same window.
            hub.BILL_UI = shade;
            hub.BILL_PLAYER_NAME_TXT = name;
            hub.BILL_ADDRES_TXT = address;
            hub.BILL_ITEM_TXTS = items;
            hub.BILL_MONTH_TXT = month;
            hub.BILL_DOLG_TXT = debt;
            hub.BILL_ITOG_TXT = total;
            hub.BILL_DOLG_OBJ = large;
            hub.BILL_NO_MONEY_OBJ = noMoney;
            hub.BILL_PAY_BTN = pay;
        };
    }

    /// <summary>A caption and its value; the value's label is what the hub fills.</summary>
    static Label Line(Node parent, Text caption, Rgba color, bool valueRight = false, bool bold = false)
    {
        var row = Widgets.Box(parent, "Line " + caption.En);
        row.GetComponent<UiRect>()!.AutoHeight = true;
        row.AddComponent(Stack.Row(10, align: Align.Start));
        var weight = bold ? FontWeight.Bold : FontWeight.Regular;
        // In a sum row the caption shares the value's colour; in the payer and address rows it
        // stays dim so the value stands out.
        var c = Widgets.Word(row, caption, UiLook.BodySize - 1, valueRight ? color : UiLook.DimBeige, weight);
        // The flexible caption takes the spare width and pushes the sum to the right edge.
        if (valueRight)
            c.Node.GetComponent<UiRect>()!.Flexible = 1;
        var value = Widgets.Word(row, "", UiLook.BodySize - 1, color, bold ? FontWeight.Bold : FontWeight.SemiBold);
        if (valueRight)
        {
            value.Align = Align.End;
            var vr = value.Node.GetComponent<UiRect>()!;
            // A fixed width in place of one that follows the text keeps the sums in one column,
            // whatever their number of digits.
            vr.AutoWidth = false;
            vr.Width = 130;
        }
        return value;
    }

    /// <summary>
    /// A warning row with fixed text, created hidden; the hub gets the whole row and has only to
    /// switch it on or off.
    /// </summary>
    static Node Notice(Node parent, Text text, int icon, Rgba color)
    {
        var row = Widgets.Box(parent, "Notice " + text.En);
        row.GetComponent<UiRect>()!.AutoHeight = true;
        row.AddComponent(Stack.Row(8));
        Widgets.Icon(row, icon, 20, color);
        // The text is held to 440 so that it fits the window of 520 beside the icon: 20 + 8 + 440
        // = 468, leaving 52 for margins.
        Widgets.Text(row, text, UiLook.SmallSize + 1, color, FontWeight.SemiBold).Node.GetComponent<UiRect>()!.Width = 440;
        row.SetActive(false);
        return row;
    }
}
