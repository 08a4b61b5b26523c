/*
 * Covers the repair screen from price to payment to progress bar. A typical test sets wear levels
 * and money, opens the screen, switches row toggles so that the total is recalculated, and calls
 * `REPAIR`, which charges the wallet, restores the parts and shows the bar. Wear and money live in
 * statics on `GAME_MANAGER` and in saved keys, so tests set whichever the step under test reads.
 * Broken parts have randomly drawn prices, which the tests read back from the row or check against
 * a range.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Game.Tests.Tuning;

[Collection("game")]
public sealed class RepairTests : StationFixture
{
    /// <summary>
    /// A fixed seed makes the drawn prices repeat from run to run, and language 0 gives the "Rub"
    /// texts expected below. This runs after the fixture's constructor has built the station.
    /// </summary>
    public RepairTests()
    {
        Rng.Seed(3);
        GAME_MANAGER.LANGUAGE = 0;
    }

    /// <summary>
    /// Sets the running balance and the saved one together, so that the two agree before a
    /// purchase.
    /// </summary>
    static void Money(float amount)
    {
        GAME_MANAGER.PLAYER_MONEY = amount;
        Keys.PlayerMoney.SetTruncated(amount);
    }

    /// <summary>
    /// The full price is 20000, and the missing fraction is charged: (1 - 0.123) × 20000 = 17540.
    /// Fuel type 2 halves that to 8770, and 0.999 still costs 20.
    /// </summary>
    [Theory]
    [InlineData(0.123f, 0, 17540f)]
    [InlineData(0.123f, 2, 8770f)]
    [InlineData(0.999f, 0, 20f)]
    public void AWornEngineCostsItsMissingFraction(float level, int fuel, float price)
    {
        Keys.FuelType.Set(fuel);
        Assert.Equal(price, RepairParts.Engine.Price(level));
    }

    /// <summary>
    /// A tenth off 10005 leaves 9004.5, and the half rouble is dropped rather than rounded.
    /// </summary>
    [Fact]
    public void TheClubPriceTruncatesTheTenthOff() => Assert.Equal(9004, Game.Platform.IntKey.Truncate(RepairParts.ClubPrice(10005)));

    [Fact]
    public void APartInFullOrderCannotBeChosenAndABrokenOneCostsWholeThousands()
    {
        GAME_MANAGER.ENGINE_LEVEL = 1;
        Keys.MirrorsLevel.Set(false);
        Station.INFO_UPDATE();
        Station.OPEN_REPAIR_();
        Assert.False(Row(RepairParts.Engine).TOGGLE.Interactable);
        Assert.Equal("0 Rub", Row(RepairParts.Engine).COST.Text);
        float mirrors = Row(RepairParts.Mirrors).REPAIR_COST;
        Assert.True(Row(RepairParts.Mirrors).TOGGLE.Interactable);
        Assert.Contains(mirrors, new[] { 3000f, 4000f, 5000f });
    }

    [Fact]
    public void ATotalEqualToTheBalanceIsPaidAndOneMoreIsNot()
    {
        GAME_MANAGER.TIRES_LEVEL = 0.5f;
        Station.OPEN_REPAIR_();
        Money(2500);
        Row(RepairParts.Tyres).TOGGLE.IsOn = true;
        Assert.Equal(2500, Station.ITOG_COST_);
        Assert.True(Station.REPAIR_CAR_BUTTON!.Interactable);
        Assert.False(Station.REPAIR_NO_MONEY!.ActiveSelf);

        Money(2499);
        // Changing the balance fires no toggle event, so the row is switched off and on again to
        // make `SELECT_TOGGLE` weigh the total against the new money.
        Row(RepairParts.Tyres).TOGGLE.IsOn = false;
        Row(RepairParts.Tyres).TOGGLE.IsOn = true;
        Assert.False(Station.REPAIR_CAR_BUTTON.Interactable);
        Assert.True(Station.REPAIR_NO_MONEY.ActiveSelf);
        // Pressed anyway, the wallet refuses and nothing is repaired.
        Station.REPAIR();
        Assert.Equal(0.5f, GAME_MANAGER.TIRES_LEVEL);
        Assert.Equal(2499, GAME_MANAGER.PLAYER_MONEY);
    }

    [Fact]
    public void TheRepairRestoresTheChosenPartsPaysTheClubPriceAndRunsTheBar()
    {
        Keys.PlayerClub.Set(3);
        Money(50000);
        GAME_MANAGER.ENGINE_LEVEL = 0.5f;
        GAME_MANAGER.BRAKES_LEVEL = 0.25f;
        Keys.GlassLevel.Set(false);
        Station.INFO_UPDATE();
        Station.OPEN_REPAIR_();
        Station.REPAIR_SELECT_ALL();
        // Half of 20000 for the engine, plus three quarters of 8000 for the brakes. The
        // windscreen's price is drawn at random, so it is taken from its row.
        float total = 10000 + 6000 + Row(RepairParts.Windscreen).REPAIR_COST;
        Assert.Equal(total, Station.ITOG_COST_);
        Assert.True(Station.REPAIT_COST_TXT_SKIDKA!.Node.ActiveSelf);

        Station.REPAIR();
        // `ITOG_COST_` holds the total before the discount; the club price is worked out from it
        // and truncated when paid.
        float left = 50000 - Game.Platform.IntKey.Truncate(RepairParts.ClubPrice(total));
        Assert.Equal(left, GAME_MANAGER.PLAYER_MONEY);
        // The station's wallet and the repair list's balance show what is left while the mechanics work, not what there was.
        Assert.Equal(CTO_MANAGER.Money(left), Station.BALANCE_TXT!.Text);
        Assert.Equal(CTO_MANAGER.Money(left), Station.BALANCE_COST!.Text);
        Assert.Equal(1, GAME_MANAGER.ENGINE_LEVEL);
        Assert.Equal(1, Keys.BrakesLevel.Get());
        Assert.True(Keys.GlassLevel.Get() && GAME_MANAGER.GLASS_LEVEL);
        // The parts are already restored when the bar appears, and its close button stays locked
        // until the bar completes.
        Assert.True(Station.REPAIR_ANIM!.PANEL.ActiveSelf);
        Assert.False(Station.REPAIR_ANIM.CLOSE_BUTTON.Interactable);
    }

    /// <summary>The repair is reported for work done, never for a look at the prices.</summary>
    [Fact]
    public void ClosingTheScreenReportsTheRepairOnlyAfterOne()
    {
        Money(50000);
        GAME_MANAGER.TIRES_LEVEL = 0.5f;
        Station.OPEN_REPAIR_();
        Station.CLOSE_REPAIR_();
        Assert.False(Reported(StationAchievements.Repair));

        // The repair button pressed with no part chosen does no work.
        Station.OPEN_REPAIR_();
        Station.REPAIR();
        Assert.False(Station.REPAIR_ANIM!.PANEL.ActiveSelf);
        Station.CLOSE_REPAIR_();
        Assert.False(Reported(StationAchievements.Repair));

        Station.OPEN_REPAIR_();
        Row(RepairParts.Tyres).TOGGLE.IsOn = true;
        Station.REPAIR();
        // After a repair the screen is left through the bar's own close handler, and by then the
        // achievement must be reported.
        Station.CLOSE_ANIM_REPAIR();
        Assert.True(Reported(StationAchievements.Repair));
        Assert.True(CTO_MANAGER.AFTER_CTO);
    }

    [Fact]
    public void ClosingAndReopeningDrawsNewPricesForBrokenParts()
    {
        Keys.TankIntact.Set(false);
        Station.INFO_UPDATE();
        var seen = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            Station.OPEN_REPAIR_();
            seen.Add(Row(RepairParts.Tank).REPAIR_COST);
            Station.CLOSE_REPAIR_();
        }
        // Twelve openings must give at least two different prices; the set drops repeats.
        Assert.True(seen.Count > 1);
        Assert.All(seen, p => Assert.InRange(p, 3000, 6000));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void APartNumberOutsideTheListHidesEveryDetail(int index)
    {
        // Selecting a valid part first gives the out-of-range number something to hide.
        Station.SELECT_ITEM(1);
        Station.SELECT_ITEM(index);
        Assert.All(Station.REPAIR_ROWS, r => Assert.False(r.INFO.ActiveSelf));
    }

    [Fact]
    public void TheRepairBarCompletesOnceAboveNinetyEightPercent()
    {
        var bar = Station.REPAIR_ANIM!;
        bar.Start();
        bar.SLIDER.FillAmount = 0.9f;
        bar.Advance(0.25f);
        // At the fixture's rate of 0.2 per second, 0.25 s adds 0.05 to 0.9. The next 0.5 s adds
        // 0.1, which passes 0.98, and the value settles at exactly 1.
        Assert.Equal(0.95f, bar.Value, 3);
        Assert.False(bar.CLOSE_BUTTON.Interactable);
        bar.Advance(0.5f);
        Assert.Equal(1, bar.Value);
        Assert.Equal("100%", bar.TXT.Text);
        Assert.True(bar.COMPLETE.ActiveSelf && bar.CLOSE_BUTTON.Interactable);

        // A hidden panel holds its bar where it is.
        bar.Start();
        bar.PANEL.SetActive(false);
        bar.Advance(1);
        // `Start` put the bar back to 0, and a whole second with the panel hidden must not move
        // it.
        Assert.Equal(0, bar.Value);
    }
}
