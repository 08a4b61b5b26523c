using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>
/// Campfire cooking: the fire's menu (cook, sleep by the fire), the dish menu with its eleven recipes and the
/// healing gel, and eating what is cooked.
/// </summary>
public sealed partial class FP_CameraLook
{
    public Node? SLEEP_UI,
        HEALTH_GEL_UI,
        PICKUP_ITEM_UI2,
        FOOD_DESCR_START_OBJ,
        NEED_CHEF_SKILL_OBJ;
    public Label? PICKUP_TXT2,
        VYBOR_FOOD_TXT,
        FOOD_DESCR_TXT,
        FOOD_SATIETY_TXT,
        GEL_TXT3,
        COOK_GEL_TXT,
        INVENTORY_FLOWER;
    public Graphic? MEAT_IMG,
        FISH_IMG,
        MUSHROOM_IMG;
    public Button? COOK_BTN,
        COOK_GEL_BTN;
    public Action? EAT_SND,
        DRINK_SND,
        PICKUP_SND;

    /// <summary>The recipe chosen in the dish menu, 1..11.</summary>
    public int TEMP_FOOD_INDEX;

    /// <summary>The satiety of the dish being eaten.</summary>
    public float BFA;

    /// <summary>The fire whose menu is open: the one the cook prompt was shown for.</summary>
    FIRE_LOGIC? cookingFire;

    static readonly Text DishSelection = new("Выбор блюда", "Dish selection");
    static readonly Text SatietyPlus = new("Сытость пополнена на: {0}%", "Satiety: + {0}%");
    static readonly Text SatietyFull = new("Сытость пополнена на: достигнут максимум!", "Satiety: maximum has been reached!");

    /// <summary>Tints of an ingredient's picture: enough of it, or too little.</summary>
    public static Rgba Enough = new(0.5f, 1, 0, 1),
        TooLittle = new(1, 0, 0, 1);

    /// <summary>The prompt at a cold fire, with the matches in hand.</summary>
    public void START_FIRE(Node? fire)
    {
        fire?.GetComponent<FIRE_LOGIC>()?.START_FIRE();
        Conceal(FIRE_START);
    }

    public void END_FIRE(Node? fire)
    {
        fire?.GetComponent<FIRE_LOGIC>()?.END_FIRE();
        Conceal(FIRE_END);
        Conceal(FIRE_INVENT);
    }

    /// <summary>The cook prompt at a burning fire opens the fire's menu.</summary>
    public void OPEN_FIRE_INVENTORY(Node? fire)
    {
        cookingFire = fire?.GetComponent<FIRE_LOGIC>();
        // The fire's own prompts would stand under the menu until the eyes next look.
        Conceal(FIRE_INVENT);
        Conceal(FIRE_END);
        INVENTORY2?.SetActive(true);
        OPEN_INV_SND?.Invoke();
        Input.CursorLocked = false;
    }

    /// <summary>The night in the roof tent, from the backpack or the campfire's menu; not while a job or a chase runs.</summary>
    public void SLEEP_NOW()
    {
        if (
            GAME_MANAGER.IN_MISSION_NOW
            || GAME_MANAGER.POLICE_CHASE
            || GAME_MANAGER.MAFIA_CHASE
            || Law.MAFIA_MANAGER.IN_WORK
            || LIDERGRUZ_MANAGER.IN_WORK_NOW
        )
            return;
        CLOSE_INVENTORY();
        SELECT_ITEM(HeldItem.EmptyHands);
        SLEEP_UI?.SetActive(true);
        Input.CursorLocked = false;
    }

    public void CLOSE_SLEEP_NOW()
    {
        SLEEP_UI?.SetActive(false);
        Input.CursorLocked = true;
    }

    public void OPEN_FOOD_INVENTORY()
    {
        HEALTH_GEL_UI?.SetActive(Keys.MixailStoryEp1.Get() != 0 && GAME_MANAGER.IN_HUNTING);
        Write(VYBOR_FOOD_TXT, DishSelection);
        NEED_CHEF_SKILL_OBJ?.SetActive(false);
        Conceal(FIRE_INVENT);
        Conceal(FIRE_START);
        GelButton(Keys.InventoryFlower.Get() >= Recipes.FlowersPerGel && Keys.HunterGel.Get() < Recipes.MaxGels);
        if (COOK_BTN != null)
            COOK_BTN.Interactable = false;
        FOOD_DESCR_START_OBJ?.SetActive(true);
        FOOD_DESCR_TXT?.Node.SetActive(false);
        SELECT_ITEM(HeldItem.EmptyHands);
        Ingredients();
        INVENTORY2?.SetActive(false);
        INVENTORY_FOOD?.SetActive(true);
        Input.CursorLocked = false;
    }

    void GelButton(bool usable)
    {
        Write(GEL_TXT3, Backpack.Count(Keys.HunterGel.Get(), Recipes.MaxGels));
        if (COOK_GEL_BTN != null)
            COOK_GEL_BTN.Interactable = usable;
        if (COOK_GEL_TXT != null)
            COOK_GEL_TXT.Color = COOK_GEL_TXT.Color.WithAlpha(usable ? 1 : 0.15f);
    }

    public void SELECT_FOOD(int INDEX)
    {
        FOOD_DESCR_START_OBJ?.SetActive(true);
        FOOD_DESCR_TXT?.Node.SetActive(false);
        NEED_CHEF_SKILL_OBJ?.SetActive(false);
        foreach (var g in new[] { MEAT_IMG, FISH_IMG, MUSHROOM_IMG })
            g?.Node.SetActive(false);
        if (Recipes.Of(INDEX) is not { } recipe)
            return;
        var picture = Picture(recipe.Ingredient);
        picture?.Node.SetActive(true);
        bool enough = recipe.Stock.Get() >= recipe.Needs;
        if (picture != null)
            picture.Color = enough ? Enough : TooLittle;
        if (COOK_BTN != null)
            COOK_BTN.Interactable = enough;
        if (!Learned(3, recipe.Skill))
        {
            FOOD_DESCR_START_OBJ?.SetActive(false);
            NEED_CHEF_SKILL_OBJ?.SetActive(true);
            if (COOK_BTN != null)
                COOK_BTN.Interactable = false;
            if (INDEX <= 9)
                MEAT_IMG?.Node.SetActive(false);
            else if (INDEX == 10)
                MUSHROOM_IMG?.Node.SetActive(false);
            return;
        }
        Write(FOOD_DESCR_TXT, recipe.Description);
        Write(VYBOR_FOOD_TXT, recipe.Name);
        Write(FOOD_SATIETY_TXT, recipe.SatietyShown);
        TEMP_FOOD_INDEX = INDEX;
        FOOD_DESCR_START_OBJ?.SetActive(false);
        FOOD_DESCR_TXT?.Node.SetActive(true);
    }

    Graphic? Picture(Ingredient i) =>
        i switch
        {
            Ingredient.Meat => MEAT_IMG,
            Ingredient.Fish => FISH_IMG,
            _ => MUSHROOM_IMG,
        };

    public void LETS_COOK()
    {
        INVENTORY_FOOD?.SetActive(false);
        PICKUP_ITEM_SND?.Invoke();
        if (Recipes.Of(TEMP_FOOD_INDEX) is { } recipe && cookingFire != null)
        {
            if (recipe.Grill)
                cookingFire.CREATE_GRILL(TEMP_FOOD_INDEX);
            else
                cookingFire.CREATE_BOWLER(TEMP_FOOD_INDEX);
        }
        MetersShown(true);
        Set(false, INVENTORY2, INVENTORY);
        Crosshair(true);
        Keys.CookCompleted.Add(1);
        if (Keys.CookCompleted.Get() == 100)
            Keys.MasterChef.Set(1);
        Platform.Prefs.Flush();
    }

    /// <summary>Five red flowers brew one gel; the button is the only guard, and the count never goes below none.</summary>
    public void COOK_GEL()
    {
        int flowers = Keys.InventoryFlower.Get();
        if (flowers < Recipes.FlowersPerGel || Keys.HunterGel.Get() >= Recipes.MaxGels)
            return;
        Keys.InventoryFlower.Set(flowers -= Recipes.FlowersPerGel);
        Keys.HunterGel.Add(1);
        foreach (var t in new[] { INVENTORY_FLOWER, INVENTORY_FLOWER2 })
        {
            Write(t, Backpack.Count(flowers, RYKZAK_MAX_ITEMS));
            if (t != null)
                t.Color =
                    flowers == 0 ? Dim
                    : flowers == RYKZAK_MAX_ITEMS ? new Rgba(1, 0.63f, 0, 1)
                    : Lit;
        }
        if (Keys.HunterGel.Get() >= Recipes.MaxGels)
            GelButton(false);
        else if (flowers > 4)
            GelButton(true);
        else
            Write(GEL_TXT3, Backpack.Count(Keys.HunterGel.Get(), Recipes.MaxGels));
    }

    public void CLOSE_FOOD_INVENTORY()
    {
        INVENTORY_FOOD?.SetActive(false);
        PICKUP_ITEM_SND?.Invoke();
    }

    /// <summary>Eating a dish: satiety up to full, and the message of how much.</summary>
    public void ADD_FOOD()
    {
        Write(PICKUP_TXT2, GAME_MANAGER.FOOD_LEVEL + BFA < 1 ? SatietyPlus.Format(MathX.RoundToInt(BFA * 100)) : SatietyFull);
        if (GAME_MANAGER.FOOD_LEVEL == 1)
            BFA = 0;
        GAME_MANAGER.FOOD_LEVEL = Math.Min(1, GAME_MANAGER.FOOD_LEVEL + BFA);
        PICKUP_ITEM_UI2?.SetActive(true);
    }

    /// <summary>Takes the dish or found item the prompt was shown for.</summary>
    public void COLLECT_ITEM_(Node? item)
    {
        Conceal(PICKUP_FIRE_FOOD);
        Conceal(PICKUP_CONTAINER_ITEM);
        if (item == null)
            return;
        item.SetActive(false);
        if (Recipes.ByDish(item.Name) is { } dish)
        {
            BFA = dish.Satiety;
            ADD_FOOD();
            (dish.Grill ? EAT_SND : DRINK_SND)?.Invoke();
        }
        else
            FoundItem(item.Name);
        // The meters show the meal or the find at once, not at their next refresh.
        ShowMeters();
        PICKUP_SND?.Invoke();
    }
}
