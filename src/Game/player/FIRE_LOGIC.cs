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

    /// <summary>The grill, the pot and the camp pot last put on this fire.</summary>
    public Node? GG1,
        GG2,
        GG22;

    const string CampfireAchievement = "campfire";

    public Action? LIGHT_SND,
        PUT_OUT_SND;

    protected override void OnCreate() => FIRE?.SetActive(STATUS == Burning);

    /// <summary>Lights the fire with one match; with none left it stays cold.</summary>
    public bool START_FIRE()
    {
        if (STATUS != Out || Keys.InventoryMatchesAll.Get() <= 0)
            return false;
        Platform.GamesServiceManager.ReportProgress(CampfireAchievement, 100);
        Keys.InventoryMatchesAll.Add(-1);
        LIGHT_SND?.Invoke();
        StartRoutine(Change(Burning));
        return true;
    }

    /// <summary>Puts the fire out in a second; the grill and the pot fall silent, their dishes stay.</summary>
    public void END_FIRE()
    {
        if (STATUS != Burning)
            return;
        foreach (var cooked in new[] { GG1, GG2 })
            cooked?.GetComponent<SELECT_FOOD>()?.END_AUDIO();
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

    /// <summary>
    /// Takes the recipe's ingredients (never below none) and puts its dish on the fire; whatever was cooked before,
    /// at this fire or another, is cleared away first.
    /// </summary>
    void Cook(int index, bool grill)
    {
        if (Recipes.Of(index) is not { } recipe || recipe.Grill != grill || MakeDish == null)
            return;
        foreach (var old in Scenes.FindAllByTag(DishTag).ToList())
            old.Destroy();
        var stock = recipe.Stock;
        stock.Set(Math.Max(0, stock.Get() - recipe.Needs));
        var dish = PutOn(recipe);
        if (grill)
            GG1 = dish;
        else
            GG2 = dish;
    }

    /// <summary>The hunting camps' daily pot: a stew or a soup left ready on the fire, silent, from nobody's stock.</summary>
    public void CREATE_CAMP_BOWLER(int index)
    {
        if (Recipes.Of(index) is not { Grill: false } recipe || MakeDish == null)
            return;
        GG22 = PutOn(recipe);
        GG22.GetComponent<SELECT_FOOD>()?.END_AUDIO();
    }

    Node PutOn(Recipe recipe)
    {
        var dish = MakeDish!(recipe);
        dish.Tag = DishTag;
        dish.SetParent(Node, false);
        return dish;
    }
}

/// <summary>A grill or a pot on a campfire with its dish, and the sounds of its cooking.</summary>
public sealed class SELECT_FOOD : Component
{
    public AudioSource[] AUDIO = [];

    public void END_AUDIO()
    {
        foreach (var a in AUDIO)
            a.Enabled = false;
    }
}
