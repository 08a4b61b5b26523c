/*
 * Runs a panel that opens and cancels a sawmill order within a daily allowance. Enabling the node
 * leads through OnEnable to Refresh, which rebuilds the display from the day, the hour and whether
 * the delivery point's node is active. Creating an order spends one from the allowance and sets
 * the display directly, while cancelling ends in another Refresh. QUIT undoes the handbrake that
 * Refresh sets, so the panel should be left through it.
 */
using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Game.JobsCargo;

/// <summary>
/// The sawmill's order screen, reached by phone: three orders a day in its working hours, each opening the delivery
/// point for one sale of logs until 16:00.
/// </summary>
public sealed class LESPROMXOZ_LOGIC : Component
{
    static readonly Text Cancelled = new(
        "Заявка на прием лесоматериала отменена!",
        "The request for accepting forest material has been canceled!"
    );
    static readonly Rgba Dim = new(1, 1, 1, 0.3f);

    public GAME_MANAGER? GM;
    public Button? CREATE_ORDER_BTN;
    public Label? CREATE_ORDER_TXT,
        LIMIT_TXT;
    public Node? ORDER_CREATED_OBJ,
        LIMIT_OBJ,
        CANCEL_BTN,
        TIME_OBJ,
        AVA_OBJ;

    /// <summary>Orders left today, and the day of the month they were counted for.</summary>
    public int LEFT_DELIVERY,
        DAY;

    /// <summary>An order was cancelled during this visit.</summary>
    public bool clean;

    public const int OrdersADay = 3;

    /// <summary>
    /// Set on the first opening, so that reopening the panel does not hand back orders already
    /// spent.
    /// </summary>
    bool counted;

    /// <summary>
    /// Without a sky the day stays 1, so the allowance is not renewed.
    /// </summary>
    static int Today => HLX_Sky.Instance?.Cycle.Day ?? 1;

    /// <summary>The working hours: after 7:00 and before 16:00.</summary>
    public static bool WorkingHours(float hour) => hour > 7f && hour < 16f;

    /// <summary>"2 deliveries": the orders left with the word that goes with the number.</summary>
    public static string LeftText(int left) =>
        left.ToString(CultureInfo.InvariantCulture)
        + (
            left switch
            {
                1 => new Text(" доставка", " delivery"),
                2 or 3 or 4 => new Text(" доставки", " deliveries"),
                _ => new Text(" доставок", " deliveries"),
            }
        ).Current;

    /// <summary>
    /// The point's active node is the record of an open order; a missing manager or point reads as
    /// no order.
    /// </summary>
    bool OrderOpen => GM?.LESPROMXOZ_POINT?.ActiveSelf == true;

    protected override void OnEnable()
    {
        if (!counted)
        {
            counted = true;
            clean = false;
            LEFT_DELIVERY = OrdersADay;
            DAY = Today;
        }
        Refresh();
    }

    void Refresh()
    {
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.HANDBREAKER = true;
        Input.CursorLocked = false;
        LEFT_DELIVERY = Math.Max(0, LEFT_DELIVERY);
        // Any difference counts, so the step from day 31 to day 1 renews the allowance too. The
        // day is compared only here, not while the panel stays open.
        if (Today != DAY)
        {
            LEFT_DELIVERY = OrdersADay;
            DAY = Today;
        }
        if (LIMIT_TXT != null)
            LIMIT_TXT.Text = LeftText(LEFT_DELIVERY);
        // Everything is hidden first, so each branch below shows only what belongs to its state.
        AVA_OBJ?.SetActive(false);
        CANCEL_BTN?.SetActive(false);
        LIMIT_OBJ?.SetActive(false);
        ORDER_CREATED_OBJ?.SetActive(false);
        // The hours are tested before the open order, so outside them the cancel button stays
        // hidden. Without a sky the hour counts as 12, which is open.
        if (!WorkingHours(HLX_Sky.Hour ?? 12))
        {
            OrderButton(true, false);
            TIME_OBJ?.SetActive(true);
            return;
        }
        TIME_OBJ?.SetActive(false);
        if (OrderOpen)
        {
            OrderButton(false, false);
            ORDER_CREATED_OBJ?.SetActive(true);
            CANCEL_BTN?.SetActive(true);
            return;
        }
        OrderButton(true, LEFT_DELIVERY > 0);
        AVA_OBJ?.SetActive(LEFT_DELIVERY > 0);
        LIMIT_OBJ?.SetActive(LEFT_DELIVERY == 0);
    }

    void OrderButton(bool shown, bool usable)
    {
        if (CREATE_ORDER_BTN == null)
            return;
        CREATE_ORDER_BTN.Node.SetActive(shown);
        CREATE_ORDER_BTN.Interactable = usable;
        if (CREATE_ORDER_TXT != null)
            CREATE_ORDER_TXT.Color = usable ? Rgba.White : Dim;
    }

    public void CREATE_ORDER_LESPROMXOZ()
    {
        // Checked again at the press, since the hour may have passed 16:00 after the last Refresh
        // left the button usable.
        if (LEFT_DELIVERY <= 0 || OrderOpen || !WorkingHours(HLX_Sky.Hour ?? 12))
            return;
        LEFT_DELIVERY--;
        if (LIMIT_TXT != null)
            LIMIT_TXT.Text = LeftText(LEFT_DELIVERY);
        // A new order withdraws the cancellation notice that QUIT would otherwise give.
        clean = false;
        CANCEL_BTN?.SetActive(true);
        ORDER_CREATED_OBJ?.SetActive(true);
        AVA_OBJ?.SetActive(false);
        CREATE_ORDER_BTN?.Node.SetActive(false);
        GM?.ORDER_DELAY();
    }

    /// <summary>
    /// The spent order is not returned: from 3, creating and then cancelling leaves 2.
    /// </summary>
    public void CANCEL()
    {
        ORDER_CREATED_OBJ?.SetActive(false);
        CANCEL_BTN?.SetActive(false);
        CREATE_ORDER_BTN?.Node.SetActive(true);
        clean = true;
        GM?.CANCEL_ORDER();
        Refresh();
    }

    public void QUIT()
    {
        if (GAME_MANAGER.DVX_CAR is { } car)
            car.HANDBREAKER = false;
        PHONE_MANAGER.CLOSE_PHONE();
        if (clean)
        {
            // Older toasts are cleared before the notice is created, so the clearing cannot remove
            // it.
            GAME_MANAGER.Instance?.ClearToasts();
            GAME_MANAGER.CREATE_NOTIFICATION(Cancelled, NotificationKind.Warning);
            clean = false;
        }
        Node.SetActive(false);
        if (GAME_MANAGER.IN_CAR)
            Input.CursorLocked = false;
        else
            Input.CursorLocked = true;
    }
}
