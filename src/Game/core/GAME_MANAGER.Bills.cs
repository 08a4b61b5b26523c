using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Player;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    static readonly Text Absent = new("Отсутствует", "Absent");
    static readonly Text Roubles = new("{0} руб.", "{0} rub.");
    static readonly Text BillPaid = new(
        "VISA 8718: Выполнено списание денежных средств {0} Оплата услуг ЖКУ Баланс: {1}",
        "VISA 8718: Funds have been debited {0} Сommunal services Balance: {1}"
    );

    /// <summary>Per house: the bill sign at the mailbox, the lock on the door, and the entrance.</summary>
    public Node?[] HOUSE_BILL_OBJS = new Node?[3];
    public Node?[] HOUSE_LOCK_OBJS = new Node?[3];
    public Node?[] HOUSES = new Node?[3];

    /// <summary>The bill panel and its lines.</summary>
    [Required]
    public Node BILL_UI = null!;

    [Required]
    public Label BILL_PLAYER_NAME_TXT = null!;

    [Required]
    public Label BILL_ADDRES_TXT = null!;

    /// <summary>Water, energy, heating, fund, waste, sewage.</summary>
    [Required]
    public Label[] BILL_ITEM_TXTS = null!;

    [Required]
    public Label BILL_MONTH_TXT = null!;

    [Required]
    public Label BILL_DOLG_TXT = null!;

    [Required]
    public Label BILL_ITOG_TXT = null!;

    [Required]
    public Node BILL_DOLG_OBJ = null!;

    [Required]
    public Node BILL_NO_MONEY_OBJ = null!;

    /// <summary>The pay button, usable only for a bill the wallet covers.</summary>
    [Required]
    public Button BILL_PAY_BTN = null!;

    /// <summary>The bill shown, 1 to 3, or 0 for none; and the totals of the three houses as last shown.</summary>
    public int CURRENT_BILL;
    public int ADD_C,
        ADD_D,
        ADD_G;

    /// <summary>Every house's bill sign and lock, from its keys.</summary>
    public static void UPDATE_BILLS() => Instance?.ShowHouseStates();

    void ShowHouseStates()
    {
        for (int i = 0; i < HouseBill.Houses.Length; i++)
        {
            var house = HouseBill.Houses[i];
            if (house.Issued)
            {
                HOUSE_BILL_OBJS[i]?.SetActive(true);
                HOUSE_LOCK_OBJS[i]?.SetActive(house.Locked);
                HOUSES[i]?.SetActive(!house.Locked);
            }
            else
            {
                HOUSE_BILL_OBJS[i]?.SetActive(false);
                HOUSE_LOCK_OBJS[i]?.SetActive(false);
            }
        }
    }

    /// <summary>The bill of house <paramref name="INDEX"/> - 1, read at its mailbox; the game freezes while it shows.</summary>
    public void SHOW_BILL_UI(int INDEX)
    {
        Input.CursorLocked = false;
        ADD_C = ADD_D = ADD_G = CURRENT_BILL = 0;
        BILL_PLAYER_NAME_TXT.Text = Keys.PlayerName.Get();
        BILL_NO_MONEY_OBJ.SetActive(false);
        BILL_DOLG_OBJ.SetActive(false);
        BILL_PAY_BTN.Interactable = false;
        if (INDEX is >= 1 and <= 3)
            FillBill(INDEX);
        BILL_UI.SetActive(true);
        Time.Scale = TimeScales.Frozen;
    }

    void FillBill(int index)
    {
        var house = HouseBill.Houses[index - 1];
        CURRENT_BILL = index;
        BILL_ADDRES_TXT.Text = house.Address;
        var items = house.Items;
        for (int i = 0; i < items.Length; i++)
            BILL_ITEM_TXTS[i].Text = items[i] is { } key ? Roubles.Format(key.Get()) : Absent;
        int total = house.Total;
        (index == 1 ? ref ADD_C : ref index == 2 ? ref ADD_D : ref ADD_G) = total;
        BILL_MONTH_TXT.Text = house.ThisBill.ToString(CultureInfo.InvariantCulture);
        BILL_DOLG_TXT.Text = house.Keys.Debt.Get().ToString(CultureInfo.InvariantCulture);
        BILL_ITOG_TXT.Text = total.ToString(CultureInfo.InvariantCulture);
        BILL_DOLG_OBJ.SetActive(total > HouseBill.LargeTotal);
        bool short_ = PLAYER_MONEY < total;
        BILL_NO_MONEY_OBJ.SetActive(short_);
        BILL_PAY_BTN.Interactable = !short_ && house.Issued;
    }

    /// <summary>
    /// Pays the bill shown, debt and all, and unlocks the house. A bill the wallet doesn't cover is refused and the
    /// panel stays open with its notice.
    /// </summary>
    public void PAY_BILL()
    {
        FP_CameraLook.HIDE_MAIL();
        if (CURRENT_BILL != 0)
        {
            var house = HouseBill.Houses[CURRENT_BILL - 1];
            if (!TryPay(house.Total, BillPaid))
            {
                BILL_NO_MONEY_OBJ.SetActive(true);
                return;
            }
            house.Settle();
            Platform.Prefs.Flush();
        }
        foreach (var entrance in HOUSES)
            entrance?.SetActive(true);
        CLOSE_BILL_UI();
        UPDATE_BILLS();
        SAVE_GAME();
    }

    public void CLOSE_BILL_UI()
    {
        Input.CursorLocked = true;
        BILL_UI.SetActive(false);
        Time.Scale = TimeScales.Running;
    }
}
