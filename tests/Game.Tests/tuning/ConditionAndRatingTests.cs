/*
 * Checks what the station tells the player about the car: wear percentages and colour bands, the
 * repair note, mileage and fuel texts, and the tuning ratings. The condition tests set static
 * levels or saved keys, call `INFO_UPDATE` and read the rows built by the fixture. The rating
 * tests pass arrays of upgrade levels straight to `CarRatings` and `CTO_MANAGER`, so they need no
 * panel.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Game.Tests.Tuning;

[Collection("game")]
public sealed class ConditionAndRatingTests : StationFixture
{
    static readonly Rgba Green = new(0.42f, 1, 0, 1);
    static readonly Rgba Yellow = new(1, 0.85f, 0, 1);
    static readonly Rgba Red = new(1, 0, 0, 1);

    /// <summary>Half worn reads green, as the HUD's own condition panel has it, rather than keeping a stale colour.</summary>
    [Theory]
    [InlineData(1f, "100%", "green")]
    [InlineData(0.5f, "50%", "green")]
    [InlineData(0.25f, "25%", "yellow")]
    [InlineData(0.24f, "24%", "red")]
    [InlineData(0f, "0%", "red")]
    [InlineData(0.285f, "28%", "yellow")]
    [InlineData(0.135f, "14%", "red")]
    [InlineData(0.745f, "74%", "green")]
    [InlineData(0.755f, "76%", "green")]
    public void AWearLevelShowsItsPercentAndBand(float level, string text, string band)
    {
        GAME_MANAGER.ENGINE_LEVEL = level;
        Station.INFO_UPDATE();
        var row = Station.INFO_PARTS[0];
        // Halves round to the even number: 28.5 gives 28 and 13.5 gives 14, 74.5 gives 74 and 75.5
        // gives 76. Rounding halves up would break the first and third of these.
        Assert.Equal(text, row.TXT.Text);
        // The lower edge of the yellow band is inclusive: 0.25 is yellow and 0.24 is red.
        Assert.Equal(
            band switch
            {
                "green" => Green,
                "yellow" => Yellow,
                _ => Red,
            },
            row.IMG.Color
        );
    }

    [Fact]
    public void TheRepairNoteFollowsTheWearAndATankHoleShowsAsX()
    {
        Station.INFO_UPDATE();
        Assert.False(Station.NEED_REPAIR_IMG!.ActiveSelf);
        GAME_MANAGER.SUSPENSION_LEVEL = 0.999f;
        Keys.TankIntact.Set(false);
        Station.INFO_UPDATE();
        Assert.True(Station.NEED_REPAIR_IMG.ActiveSelf);
        // 99.9 rounds to 100%, so a part can read as full while its level is still below 1.
        Assert.Equal("100%", Station.INFO_PARTS[5].TXT.Text);
        Assert.Equal("X", Station.INFO_FLAGS[4].TXT.Text);
        Assert.Equal(Red, Station.INFO_FLAGS[4].IMG.Color);
    }

    /// <summary>The mileage's unit is the player's language's, not always Russian.</summary>
    [Fact]
    public void MileageAndFuelReadInThePlayersLanguage()
    {
        Assert.Equal("1234 km", CTO_MANAGER.MileageText(1234));
        Assert.Equal("42 / 78 l", CTO_MANAGER.FuelText(41.5f, 68 + 10));
        // Litres round halves to even too: 41.5 becomes 42, but 40.5 becomes 40.
        Assert.Equal("40 / 78 l", CTO_MANAGER.FuelText(40.5f, 78));
        GAME_MANAGER.LANGUAGE = 1;
        Assert.Equal("1234 км", CTO_MANAGER.MileageText(1234));
        Assert.Equal("42 / 78 л", CTO_MANAGER.FuelText(41.5f, 78));
    }

    /// <summary>
    /// Sized from `UpgradeKeys.All`, so it keeps pace with the list. Each call returns a new array,
    /// which lets a test alter one entry without touching another's.
    /// </summary>
    static int[] AllAt(int level) => [.. Enumerable.Repeat(level, UpgradeKeys.All.Length)];

    [Fact]
    public void TheRatingsAddTheTruncatedGroupSumsTheTyresAndTheWinch()
    {
        var stock = AllAt(0);
        Assert.Equal(new Rating(0, 0), CarRatings.Overall(stock, 0));
        Assert.Equal(17, CarRatings.Passability(stock, 0, 1).Shown);
        // The bar keeps the exact fraction, 1/6, while the number shown for it is 16.67 rounded to
        // 17.
        Assert.Equal(1f / 6, CarRatings.Passability(stock, 0, 1).Bar, 5);
        Assert.Equal(2, CarRatings.Overall(stock, 8).Shown);
        Assert.Equal(16, CarRatings.Passability(stock, 8, 0).Shown);

        var ones = AllAt(1);
        Assert.Equal(22, CarRatings.Overall(ones, 1).Shown);
        Assert.True(CarRatings.UpgradesReady(ones));

        var top = AllAt(4);
        foreach (
            var rating in new[]
            {
                CarRatings.Overall(top, 6),
                CarRatings.MaxSpeed(top, 6),
                CarRatings.Acceleration(top, 6),
                CarRatings.Control(top, 6),
            }
        )
            Assert.Equal(100, rating.Shown);
        Assert.Equal(100, CarRatings.Passability(top, 13, 1).Shown);

        var engineOnly = AllAt(0);
        engineOnly[0] = 4;
        // One upgrade at the top with the rest at 0 is not enough, whereas level 1 throughout is.
        Assert.False(CarRatings.UpgradesReady(engineOnly));
    }

    /// <summary>
    /// One digit gets four spaces in front and two zeros behind. Two digits get two spaces and one
    /// zero, and three digits keep that same padding, hence "0100".
    /// </summary>
    [Theory]
    [InlineData(9, "    9", "009")]
    [InlineData(12, "  12", "012")]
    [InlineData(100, "  100", "0100")]
    public void ThePlayersRatingSitsOverItsPaddedBackground(int rating, string front, string back) =>
        Assert.Equal((front, back), CarRatings.PlayerRating(rating));

    [Fact]
    public void OnlyEveryUpgradeAtTheTopMakesATuningMaster()
    {
        var levels = AllAt(4);
        Assert.True(CTO_MANAGER.IsTuningMaster(levels));
        // A single upgrade one level short of 4 is enough to lose the title.
        levels[23] = 3;
        Assert.False(CTO_MANAGER.IsTuningMaster(levels));
    }
}
