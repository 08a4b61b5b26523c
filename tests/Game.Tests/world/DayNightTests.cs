/*
 * Checks how the sky turns from day to night and what each turn sets off, then the dawn upkeep by
 * itself: house bills, the hunting permit and fuel prices. The constructor loads an empty OPEN
 * WORLD scene; tests that need a sky call MakeSky with a starting hour and move on with Skip or
 * ADD_TIME. The upkeep tests call DawnUpkeep and FuelPrices directly and need no sky. Results are
 * read from static flags and from saved Keys.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>The sky's phase and the hooks of nightfall and dawn, in a scene that stands for the open world.</summary>
[Collection("game")]
public sealed class DayNightTests : GameFixture
{
    HLX_Sky sky = null!;
    HLX_Time clock = null!;

    public DayNightTests()
    {
        GAME_MANAGER.IS_DAY = GAME_MANAGER.IS_NIGHT = false;
        Services.SLEEP_LOGIC.FULL_ENDURANCE = false;
        Scenes.Register(new SceneDefinition("OPEN WORLD", 2, _ => { }));
        Scenes.LoadSingleNow("OPEN WORLD");
    }

    void MakeSky(float hour)
    {
        var node = Scenes.Active!.CreateNode("SKY");
        sky = new HLX_Sky { LightSource = node.AddChild("Light").AddComponent(new Light { Kind = LightKind.Directional }) };
        // The date and hour are set before the sky joins the node, because tests read its phase
        // and the static day and night flags right after this method, with no frame run between.
        sky.Cycle.DateTime = new DateTime(2025, 8, 20);
        sky.Cycle.Hour = hour;
        node.AddComponent(sky);
        clock = node.AddComponent(new HLX_Time { ProgressTime = false });
    }

    /// <summary>Skips the clock and runs frames through the next evaluations.</summary>
    void Skip(float hours)
    {
        clock.AddHours(hours, true);
        // The colours follow on every 50th frame.
        Frames(50);
    }

    [Fact]
    public void TheSunRisesAndSetsAtTheRegionsHoursAndNightFallsWhenItIsTenDegreesDown()
    {
        MakeSky(13f);
        Assert.InRange(sky.SunriseTime, 5.0f, 5.7f);
        Assert.InRange(sky.SunsetTime, 19.6f, 20.4f);
        Assert.Equal(1f, sky.LerpValue);
        Assert.True(sky.IsDay && GAME_MANAGER.IS_DAY && !GAME_MANAGER.IS_NIGHT);
        Assert.True(sky.LightSource.CastShadows);

        // This lands 0.2 h after sunset: the sun is down, but dusk does not yet count as night.
        Skip(sky.SunsetTime - 13f + 0.2f);
        Assert.InRange(sky.LerpValue, 0.36f, 1f);
        Assert.False(GAME_MANAGER.IS_NIGHT);
        Skip(2.5f);
        // A zenith angle of 90 degrees is the horizon, so 99.75 is just short of ten degrees below
        // it. The clock is now 2.7 h past sunset.
        Assert.True(sky.SunZenith >= 99.75f && sky.LerpValue <= 0.35f);
        Assert.True(sky.IsNight && GAME_MANAGER.IS_NIGHT && !GAME_MANAGER.IS_DAY);
        Assert.False(sky.LightSource.CastShadows);
        Assert.True(WorldEnvironment.Night > 0.9f, "stars come out");
    }

    [Fact]
    public void TheFirstLookAtANightSkyIsNoNightfallButTheNextDawnIsADawn()
    {
        Keys.NightsSinceRent.Set(0);
        Keys.HouseBills[0].Days.Set(0);
        MakeSky(1f);
        Assert.True(GAME_MANAGER.IS_NIGHT);
        // The flag is set at once, but the hook needs a change from a phase already seen, so the
        // count stays at 0.
        Assert.Equal(0, Keys.NightsSinceRent.Get());

        Skip(6f);
        Assert.True(GAME_MANAGER.IS_DAY);
        Assert.Equal(1, Keys.HouseBills[0].Days.Get());

        Skip(16f); // 23:00
        Assert.Equal(1, Keys.NightsSinceRent.Get());
        Skip(1f);
        // Midnight is still the same night, so a further evaluation must not count it twice.
        Assert.Equal(1, Keys.NightsSinceRent.Get());
    }

    [Fact]
    public void ASkipOverAWholeNightRunsNoHooksAndEachCrossingRunsThemOnce()
    {
        Keys.NightsSinceRent.Set(0);
        Keys.HouseBills[0].Days.Set(0);
        MakeSky(18f);
        Skip(17f); // 11:00 the next day, seen from 18:00 with no evaluation between
        // 18:00 and 11:00 are both day. The hooks go by the phase at each evaluation, so a night
        // that falls wholly between two of them leaves both counters alone.
        Assert.Equal((0, 0), (Keys.NightsSinceRent.Get(), Keys.HouseBills[0].Days.Get()));

        GAME_MANAGER.ADD_TIME(12); // 23:00: one nightfall across the skip
        Frames(20);
        GAME_MANAGER.ADD_TIME(8); // 07:00: one dawn
        Frames(20);
        Assert.Equal((1, 1), (Keys.NightsSinceRent.Get(), Keys.HouseBills[0].Days.Get()));
    }

    [Theory]
    [InlineData(6, 0, 0, 0, 0)]
    [InlineData(7, 0, 0, 1200, 0)]
    [InlineData(7, -1, 5000, 1200, 5000)]
    public void TheVillageHouseIsBilledEveryWeekAndAnUnpaidBillJoinsTheDebt(
        int daysBefore,
        int payed,
        int debt,
        int billAtLeast,
        int debtAtLeast
    )
    {
        var k = Keys.HouseBills[0];
        // Bills adds a day before it checks the week, so the stored count starts one lower: 5
        // becomes 6 and brings no bill, 6 becomes 7 and does.
        k.Days.Set(daysBefore - 1);
        k.Payed.Set(payed);
        k.Debt.Set(debt);
        k.Water.Set(300);
        k.Energy.Set(600);
        k.Waste.Set(200);
        k.WaterUsed.Set(20);
        DawnUpkeep.Bills(inMainScene: false);
        if (billAtLeast == 0)
        {
            Assert.Equal(daysBefore, k.Days.Get());
            Assert.Equal(payed, k.Payed.Get());
            return;
        }
        Assert.Equal((0, -1, 0), (k.Days.Get(), k.Payed.Get(), k.WaterUsed.Get()));
        Assert.InRange(k.Water.Get(), 220, 419);
        Assert.InRange(k.Energy.Get(), 400, 799);
        // Payed at -1 means the last bill is still open, so its 300 + 600 + 200 = 1100 joins the
        // debt and 5000 becomes 6100. With 0 the debt stays as it was.
        Assert.Equal(payed == -1 ? debt + 1100 : debt, k.Debt.Get());
        Assert.True(k.Debt.Get() >= debtAtLeast);
    }

    [Fact]
    public void ATownFlatIsBilledOnlyWhenOwnedAndNotWhileTheDebtIsTooHigh()
    {
        var k = Keys.HouseBills[1];
        k.Days.Set(10);
        DawnUpkeep.Bills(false);
        Assert.Equal(10, k.Days.Get());
        k.Owned!.Set(1);
        k.Debt.Set(30000);
        DawnUpkeep.Bills(false);
        // With the flat owned the day is counted, but a debt of 30000 holds the bill back although
        // the week is long over.
        Assert.Equal(11, k.Days.Get());
        k.Debt.Set(0);
        DawnUpkeep.Bills(false);
        // Once the debt is gone the overdue bill comes on the very next call, and the day count
        // starts again from 0.
        Assert.Equal((0, 500, 150), (k.Days.Get(), k.RepairFund.Get(), k.Sewerage.Get()));
        Assert.InRange(k.Heating.Get(), 200, 580);
    }

    [Fact]
    public void TheHuntingPermitRunsOutOnItsLastDay()
    {
        Keys.HunterLicense.Set(1);
        Keys.HunterLicenseDays.Set(2);
        DawnUpkeep.HuntingPermitDay();
        // The permit holds while a day is left; the call that brings the days to 0 also takes the
        // permit away.
        Assert.Equal((1, 1), (Keys.HunterLicense.Get(), Keys.HunterLicenseDays.Get()));
        DawnUpkeep.HuntingPermitDay();
        Assert.Equal((0, 0), (Keys.HunterLicense.Get(), Keys.HunterLicenseDays.Get()));
    }

    [Fact]
    public void FuelPricesKeepTheirOrder()
    {
        // The prices are drawn at random, so the range and the strict order are checked over many
        // draws.
        for (int i = 0; i < 200; i++)
        {
            FuelPrices.Draw();
            Assert.InRange(AZS_LOGIC.AZS_95_COST, 54f, 78f);
            Assert.True(AZS_LOGIC.AZS_92_COST < AZS_LOGIC.AZS_95_COST && AZS_LOGIC.AZS_95_COST < AZS_LOGIC.AZS_DT_COST);
        }
    }
}
