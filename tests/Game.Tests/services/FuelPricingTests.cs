using System.Globalization;
using VezRanger.Game.Services;

namespace VezRanger.Game.Tests.TownServices;

public sealed class FuelPricingTests
{
    [Theory]
    // A full tank's worth when the money covers it: one litre more than the free volume.
    [InlineData(10.3f, 60f, 10000f, 55f, 50.7f)]
    // Short of money: whole litres at the real price, never the truncated one.
    [InlineData(0f, 60f, 100f, 50.9f, 1f)]
    [InlineData(0f, 60f, 101.8f, 50.9f, 2f)]
    [InlineData(0f, 60f, 50.89f, 50.9f, 0f)]
    [InlineData(0f, 60f, 0f, 50.9f, 0f)]
    public void PlannedLitresNeverCostMoreThanTheMoney(float tank, float capacity, float money, float perLitre, float litres)
    {
        float planned = FuelPricing.PlannedLitres(tank, capacity, money, perLitre);
        Assert.Equal(litres, planned, 3);
        if (planned < capacity - tank + 1f)
            Assert.True(planned * perLitre <= money, $"{planned} litres at {perLitre} cost more than {money}");
    }

    [Fact]
    public void TheClubPaysNineTenthsAndOthersTheListedPrice()
    {
        AZS_LOGIC.AZS_95_COST = 60f;
        Assert.Equal(54f, FuelPricing.PerLitre(Fuel.Petrol95, FuelPricing.ClubMember), 3);
        foreach (int club in new[] { 0, 1, 3 })
            Assert.Equal(60f, FuelPricing.PerLitre(Fuel.Petrol95, club));
    }

    [Theory]
    // A price drawn between kopecks is charged as the board prints it, the club's tenth off as well.
    [InlineData(57.4005f, 0, 57.40f)]
    [InlineData(57.396f, 0, 57.40f)]
    [InlineData(57.43f, FuelPricing.ClubMember, 51.69f)]
    public void ALitreCostsThePriceAsShown(float listed, int club, float shown)
    {
        AZS_LOGIC.AZS_92_COST = listed;
        float perLitre = FuelPricing.PerLitre(Fuel.Petrol92, club);
        Assert.Equal(shown, perLitre);
        Assert.Equal(
            (club == FuelPricing.ClubMember ? FuelPricing.Club(listed) : listed).ToString("F2", CultureInfo.InvariantCulture),
            perLitre.ToString("F2", CultureInfo.InvariantCulture)
        );
    }

    [Theory]
    // Each litre taken from the float wallet on its own left it two kopecks short after 42 litres at 57.40.
    [InlineData(20693f, 57.40f, 42, "18282.20")]
    [InlineData(20693f, 57.40f, 22, "19430.20")]
    [InlineData(6000f, 49.69f, 61, "2968.91")]
    public void AFillingTakesTheLitresAtThePriceShown(float start, float perLitre, int litres, string left)
    {
        float money = start;
        for (int i = 0; i < litres; i++)
            money -= FuelPricing.NextLitre(start, money, i, perLitre);
        Assert.Equal(left, money.ToString("F2", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AWalletAlreadyBelowTheReckoningPaysNothingMore() => Assert.Equal(0f, FuelPricing.NextLitre(1000f, 900f, 0, 57.40f));

    [Theory]
    [InlineData(0.1f, 0.83f, 0.07f)]
    [InlineData(0.25f, 0.83f, 0.32f)]
    [InlineData(0.35f, 0.83f, 0.59f)]
    [InlineData(0.5f, 0.83f, 0.8f)]
    [InlineData(0.65f, 0.58f, 0.83f)]
    [InlineData(1f, 0.58f, 0.83f)]
    public void TheGaugeGoesFromGreenToRed(float level, float r, float g)
    {
        var c = FuelPricing.Gauge(level);
        Assert.Equal((r, g), (c.R, c.G));
    }

    [Theory]
    [InlineData(30f, 60f, 50)]
    [InlineData(60.9f, 60f, 102)]
    [InlineData(0.15f, 60f, 0)]
    public void ThePercentIsWholeAndMayPassAHundred(float tank, float capacity, int percent) =>
        Assert.Equal(percent, FuelPricing.Percent(tank, capacity));
}
