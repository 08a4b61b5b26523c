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
