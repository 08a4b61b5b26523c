/*
 * Follows one house's bill from unpaid keys through the bill panel to payment. Each test writes
 * the house's keys in the MakeHub callback, opens the panel with SHOW_BILL_UI where needed, and
 * reads the panel's texts and the stored keys. The panel freezes time while open, and a successful
 * payment closes it and lets time run again.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Tests.Core;

[Collection("game")]
public sealed class BillTests : GameFixture
{
    /// <summary>
    /// Index 0 here is the house that SHOW_BILL_UI knows as 1.
    /// </summary>
    static HouseBill Farm => HouseBill.Houses[0];

    [Theory]
    [InlineData(9999, false)]
    [InlineData(10000, true)]
    public void ADebtOfTenThousandLocksTheHouse(int debt, bool locked)
    {
        var gm = MakeHub(() =>
        {
            // With -1 here the bill counts as issued and unpaid, which the lock, the panel and the
            // payment all start from.
            Farm.Keys.Payed.Set(-1);
            Farm.Keys.Debt.Set(debt);
        });
        Assert.Equal(locked, gm.HOUSE_LOCK_OBJS[0]!.ActiveSelf);
        Assert.Equal(!locked, gm.HOUSES[0]!.ActiveSelf);
    }

    [Fact]
    public void TheFarmsBillListsTheFlatsServicesAsAbsentAndFreezesTheGame()
    {
        var gm = MakeHub(() =>
        {
            Farm.Keys.Payed.Set(-1);
            Farm.Keys.Water.Set(300);
            Farm.Keys.Energy.Set(500);
            Farm.Keys.Waste.Set(200);
            Farm.Keys.Debt.Set(7000);
            Keys.PlayerName.Set("Ivan");
        });
        gm.SHOW_BILL_UI(1);
        Assert.Equal("Ivan", gm.BILL_PLAYER_NAME_TXT.Text);
        Assert.Equal("300 rub.", gm.BILL_ITEM_TXTS[0].Text);
        Assert.Equal("Absent", gm.BILL_ITEM_TXTS[2].Text);
        // The month is 300 + 500 + 200 = 1000; the old debt of 7000 is added only in the total,
        // giving 8000.
        Assert.Equal("1000", gm.BILL_MONTH_TXT.Text);
        Assert.Equal("8000", gm.BILL_ITOG_TXT.Text);
        Assert.Equal(8000, gm.ADD_C);
        Assert.True(gm.BILL_DOLG_OBJ.ActiveSelf);
        Assert.Equal(TimeScales.Frozen, Time.Scale);
    }

    [Fact]
    public void PayingSettlesTheBillAndWhatTheWalletCantCoverIsRefused()
    {
        var gm = MakeHub(() =>
        {
            Farm.Keys.Payed.Set(-1);
            Farm.Keys.Water.Set(300);
            Farm.Keys.Debt.Set(12000);
            Keys.PlayerMoney.Set(5000);
        });
        gm.SHOW_BILL_UI(1);
        Assert.True(gm.BILL_NO_MONEY_OBJ.ActiveSelf);
        Assert.False(gm.BILL_PAY_BTN.Interactable);
        // Called directly although the button is disabled, so PAY_BILL itself has to refuse: 300 +
        // 12000 = 12300 is more than 5000.
        gm.PAY_BILL();
        Assert.Equal(5000, Keys.PlayerMoney.Get());
        Assert.True(Farm.Issued);
        Assert.True(gm.BILL_UI.ActiveSelf);

        // Money lives both in the static field and in the key, so the two are raised together;
        // paying 12300 then leaves 7700.
        GAME_MANAGER.PLAYER_MONEY = 20000;
        Keys.PlayerMoney.Set(20000);
        gm.SHOW_BILL_UI(1);
        Assert.True(gm.BILL_PAY_BTN.Interactable);
        gm.PAY_BILL();
        Assert.Equal(7700, Keys.PlayerMoney.Get());
        Assert.False(Farm.Issued);
        Assert.Equal(0, Farm.Total);
        Assert.False(gm.BILL_UI.ActiveSelf);
        Assert.False(gm.HOUSE_LOCK_OBJS[0]!.ActiveSelf);
        Assert.Equal(TimeScales.Running, Time.Scale);
    }
}
