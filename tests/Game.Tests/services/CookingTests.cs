/*
 * Cooks at one or more burning fires and checks the dishes, their sound and the ingredients left
 * in the inventory keys. Fire supplies a MakeDish that returns a bare node with an audio source,
 * so no real dish models are needed. Each test sets the stock it needs before cooking, then runs
 * frames where an effect takes time to show.
 */
using VezRanger.Engine;
using VezRanger.Game.Player;

namespace VezRanger.Game.Tests.Homes;

[Collection("game")]
public sealed class CookingTests : GameFixture
{
    FIRE_LOGIC Fire(string name) =>
        Scene
            .CreateNode(name)
            .AddComponent(
                new FIRE_LOGIC
                {
                    STATUS = FIRE_LOGIC.Burning,
                    MakeDish = r =>
                    {
                        var dish = new Node(r.Dish);
                        dish.AddComponent(new SELECT_FOOD { AUDIO = [dish.AddComponent<AudioSource>()] });
                        return dish;
                    },
                }
            );

    [Fact]
    public void CookingClearsTheLastDishAtAnyFireAndTakesTheRecipesIngredients()
    {
        var first = Fire("First");
        var second = Fire("Second");
        Keys.InventoryMushroom.Set(3);
        Keys.InventoryMeat.Set(3);
        first.CREATE_GRILL(3);
        Assert.Equal(0, Keys.InventoryMushroom.Get());
        // The first dish is held here because it must be checked after the second fire has cooked.
        var mushrooms = first.GG1!;
        second.CREATE_BOWLER(9);
        Assert.Equal(0, Keys.InventoryMeat.Get());
        // Destroying a node is checked only after a frame has run.
        Frames(1);
        Assert.True(mushrooms.IsDestroyed);
        Assert.Equal(FIRE_LOGIC.DishTag, second.GG2!.Tag);
    }

    [Fact]
    public void PuttingOutSilencesTheDishButLeavesIt()
    {
        var fire = Fire("Fire");
        Keys.InventoryFish.Set(2);
        fire.CREATE_BOWLER(6);
        var pot = fire.GG2!;
        fire.END_FIRE();
        // The sound must stop at once, while the fire's status is checked only after 90 frames.
        Assert.False(pot.GetComponent<AudioSource>()!.Enabled);
        Frames(90);
        Assert.Equal(FIRE_LOGIC.Out, fire.STATUS);
        Assert.False(pot.IsDestroyed);
    }

    [Fact]
    public void TheCampsPotIsSilentTakesNothingAndClearsNothing()
    {
        var fire = Fire("Camp");
        Keys.InventoryFish.Set(1);
        fire.CREATE_GRILL(2);
        var grill = fire.GG1!;
        fire.CREATE_CAMP_BOWLER(11);
        fire.CREATE_CAMP_BOWLER(1);
        Frames(1);
        Assert.False(grill.IsDestroyed);
        Assert.False(fire.GG22!.GetComponent<AudioSource>()!.Enabled);
        Assert.Equal("SOUP6", fire.GG22.Name);
        Assert.Equal(0, Keys.InventoryFish.Get());
    }
}
