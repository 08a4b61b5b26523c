using System.Collections;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>
/// A campfire: out, changing, or burning. A match lights it and it burns a second later; cooking puts the grill or
/// the pot on it with the dish, from the ingredients in the backpack.
/// </summary>
public sealed class FIRE_LOGIC : Component
{
    public const int Out = 0;
    public const int Changing = 1;
    public const int Burning = 2;

    /// <summary>Tag of the dish on the fire, so that the next one replaces it.</summary>
    public const string DishTag = "FOOD_";

    public int STATUS = Out;

    /// <summary>The flames, their light and crackle.</summary>
    public Node? FIRE;

    /// <summary>Makes the grill or the pot with a recipe's dish, sitting on the fire.</summary>
    public Func<Recipe, Node>? MakeDish;

    public Action? LIGHT_SND,
        PUT_OUT_SND;

    protected override void OnCreate() => FIRE?.SetActive(STATUS == Burning);

    /// <summary>Lights the fire with one match; with none left it stays cold.</summary>
    public bool START_FIRE()
    {
        if (STATUS != Out || Keys.InventoryMatchesAll.Get() <= 0)
            return false;
        Keys.InventoryMatchesAll.Add(-1);
        LIGHT_SND?.Invoke();
        StartRoutine(Change(Burning));
        return true;
    }

    public void END_FIRE()
    {
        if (STATUS != Burning)
            return;
        PUT_OUT_SND?.Invoke();
        StartRoutine(Change(Out));
    }

    /// <summary>Puts the fire out at once, as when the player drives off.</summary>
    public void END_FIRE_NOW()
    {
        StopAllRoutines();
        STATUS = Out;
        FIRE?.SetActive(false);
    }

    IEnumerator Change(int to)
    {
        STATUS = Changing;
        yield return Wait.Seconds(1f);
        STATUS = to;
        FIRE?.SetActive(to == Burning);
    }

    public void CREATE_GRILL(int index) => Cook(index, grill: true);

    public void CREATE_BOWLER(int index) => Cook(index, grill: false);

    /// <summary>Takes the recipe's ingredients (never below none) and puts its dish on the fire in place of the last.</summary>
    void Cook(int index, bool grill)
    {
        if (Recipes.Of(index) is not { } recipe || recipe.Grill != grill || MakeDish == null)
            return;
        foreach (var old in Node.Children.Where(c => c.Tag == DishTag).ToList())
            old.Destroy();
        var stock = recipe.Stock;
        stock.Set(Math.Max(0, stock.Get() - recipe.Needs));
        var dish = MakeDish(recipe);
        dish.Tag = DishTag;
        dish.SetParent(Node, false);
    }
}
