/*
 * Covers buying and wearing skins and hats with a purse of 1000. A test makes a shop cell, calls
 * its CHECK_ to choose the item and set its buttons, then confirms or applies through the
 * wardrobe. The confirm and apply calls take no argument, so CHECK_ has to come first: it is the
 * only link between the cell and the wardrobe here.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Game.Tests.Homes;

[Collection("game")]
public sealed class WardrobeTests : GameFixture
{
    readonly GARDEROB_LOGIC wardrobe;

    public WardrobeTests()
    {
        MakeHub(() => Keys.PlayerMoney.Set(1000));
        var panel = Scene.CreateNode("Wardrobe");
        panel.SetActive(false);
        wardrobe = panel.AddComponent(
            new GARDEROB_LOGIC { BUY_SKIN_UI = panel.AddChild("Confirm"), BUY_HAT_UI = panel.AddChild("Confirm hat") }
        );
    }

    CHECK_HAT Cell(bool skin, int index, int cost)
    {
        var n = Scene.CreateNode("Cell");
        return n.AddComponent(
            new CHECK_HAT
            {
                IS_SKIN = skin,
                INDEX = index,
                COST = cost,
                BUY_BUTTON = n.AddChild("Buy"),
                NO_MONEY_BUTTON = n.AddChild("No money"),
                APPLY_BUTTON = n.AddChild("Apply"),
            }
        );
    }

    /// <summary>
    /// The price may equal the money: 1000 is on offer, 1001 is not.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void AnItemIsOfferedForSaleOnlyWhenTheMoneyCoversIt(int price, bool offered)
    {
        var cell = Cell(skin: true, 4, price);
        cell.CHECK_();
        Assert.Equal(offered, cell.BUY_BUTTON!.ActiveSelf);
        Assert.Equal(!offered, cell.NO_MONEY_BUTTON!.ActiveSelf);
    }

    [Fact]
    public void APurchaseTheMoneyDoesntCoverIsRefusedAndNothingIsOwned()
    {
        Cell(skin: false, 7, 1500).CHECK_();
        wardrobe.CONFIRM_BUY_HAT();
        Assert.Equal(1000f, GAME_MANAGER.PLAYER_MONEY);
        Assert.Equal(0, Keys.Wardrobe.Hat(7).Get());

        Cell(skin: true, 2, 600).CHECK_();
        wardrobe.CONFIRM_BUY_SKIN();
        Assert.Equal(400, Keys.PlayerMoney.Get());
        Assert.Equal(1, Keys.Wardrobe.Skin(2).Get());
        // Buying takes 600 of the 1000 and marks the skin as owned, but does not put it on: the
        // worn skin is still 0.
        Assert.Equal(0, Keys.PlayerSkin.Get());
    }

    [Fact]
    public void TheFreeItemIsWornAgainOnlyWhenSomethingElseIsWorn()
    {
        var free = Cell(skin: false, 0, 0);
        free.CHECK_();
        Assert.False(free.APPLY_BUTTON!.ActiveSelf);
        // Hat 0 was already worn, so there was nothing to apply. Wearing hat 3 is what brings the
        // button back, once CHECK_ runs again.
        Keys.PlayerHat.Set(3);
        free.CHECK_();
        Assert.True(free.APPLY_BUTTON!.ActiveSelf);
        wardrobe.APPLY_HAT();
        Assert.Equal(0, Keys.PlayerHat.Get());
    }
}
