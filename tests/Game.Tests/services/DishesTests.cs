/*
 * Checks the price rule of sample dishes, at both ends and over random draws, and the layout of
 * the whole menu by category and slot.
 */
using VezRanger.Game.Services;

namespace VezRanger.Game.Tests.TownServices;

public sealed class DishesTests
{
    [Theory]
    // Barbecue: 290 to 670 in steps of 10; rum: 200 to 400 in steps of 50; the fish steak's own, shorter range.
    [InlineData("Barbecue", 290, 670, 10)]
    [InlineData("Rum 46%", 200, 400, 50)]
    [InlineData("Fish Steak", 240, 420, 10)]
    [InlineData("Vegetable soup", 180, 400, 10)]
    public void PricesFollowTheirRuleAtBothEnds(string name, int cheapest, int dearest, int step)
    {
        var d = Dishes.All.Single(x => x.Name.En == name);
        // The low end of the roll is shared by the dishes, while the high end belongs to each one.
        Assert.Equal(cheapest, d.Price(Dish.RMin));
        Assert.Equal(dearest, d.Price(d.RMax));
        for (int i = 0; i < 200; i++)
        {
            int p = d.DrawPrice();
            Assert.InRange(p, cheapest, dearest);
            // Holds for these rows because each cheapest price is itself a multiple of the step.
            Assert.Equal(0, p % step);
        }
    }

    [Fact]
    public void TheMenuHoldsItsFourCategoriesAndEachSlotOnce()
    {
        Assert.Equal([13, 6, 6, 8], Enumerable.Range(1, 4).Select(Dishes.Count));
        var slots = Dishes.All.Select(d => d.Slot).ToArray();
        Assert.Equal(slots.Length, slots.Distinct().Count());
        // Slot 13 must stay empty, so the slot numbers have a gap and cannot be taken as a running
        // count.
        Assert.DoesNotContain(13, slots);
        Assert.All(slots, s => Assert.InRange(s, 0, Dishes.Slots - 1));
    }
}
