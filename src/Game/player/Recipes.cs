/*
 * Holds the fixed table of campfire dishes and two ways to find one: by menu number, or by the
 * dish name of a cooked object. Both lookups give null when nothing matches, so a caller has to
 * test the result before using it. A recipe names its ingredient as an enum value, and the recipe
 * itself translates that into the backpack key holding the stock. The records only describe a
 * dish; taking the ingredients, checking the skill and feeding the player are left to the code
 * that reads them.
 */
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>What a campfire dish is made of.</summary>
public enum Ingredient
{
    Meat,
    Fish,
    /// <summary>
    /// StockOf reaches this value through its default arm and not by name, unlike the two above.
    /// </summary>
    Mushrooms,
}

/// <summary>
/// A campfire dish: its name, the cooking skill it needs ("SKILL_3_10" or "SKILL_3_13"), how much of which
/// ingredient it takes, whether it is grilled or stewed in the pot, what the menu promises and what eating it gives.
/// </summary>
public sealed record Recipe(
    Text Name,
    int Skill,
    Ingredient Ingredient,
    int Needs,
    bool Grill,
    int Variant,
    string SatietyShown,
    string Dish,
    float Satiety,
    Text Description
)
{
    /// <summary>
    /// Worked out from Ingredient on each read and not stored, so a copy made with another
    /// ingredient gets the matching key. Meat soup, for example, has Ingredient.Meat and Needs 2:
    /// its Stock is Keys.InventoryMeat, and 2 is the amount to compare with it.
    /// </summary>
    public IntKey Stock => StockOf(Ingredient);

    /// <summary>
    /// The default arm serves Mushrooms and would also catch a value added to the enum later, so a
    /// new ingredient needs an arm of its own or it draws on the mushroom stock. Being static, it
    /// answers for an ingredient without a recipe at hand.
    /// </summary>
    public static IntKey StockOf(Ingredient i) =>
        i switch
        {
            Ingredient.Meat => Keys.InventoryMeat,
            Ingredient.Fish => Keys.InventoryFish,
            _ => Keys.InventoryMushroom,
        };
}

/// <summary>The eleven campfire dishes, by their number in the menu (1 to 11).</summary>
public static class Recipes
{
    /// <summary>
    /// The position sets the menu number: Of(1) is All[0], the meat steak, and Of(11) is All[10],
    /// the fish stew. Inserting or reordering renumbers the dishes after it, and a twelfth needs
    /// the upper bound in Of raised too. Dish has to stay unique, because ByDish returns the first
    /// match. Variant is unique only together with Grill: the grilled dishes use 0 to 4 and the
    /// stewed ones 0 to 5, so the meat steak and the meat soup both have 0.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new(
            new("Мясной стейк", "Meat steak"),
            10,
            Ingredient.Meat,
            1,
            true,
            0,
            "+25%",
            "F_STAKE",
            0.25f,
            new(
                "сытный вкусный мясной стейк пожаренный на гриле до состояния WellDone",
                "hearty delicious meat steak grilled to the state of WellDone"
            )
        ),
        new(
            new("Жареная рыба", "Fried fish"),
            10,
            Ingredient.Fish,
            1,
            true,
            3,
            "+22%",
            "FISH",
            0.18f,
            new("Вкусная жареная рыба приготовленная на гриле", "Delicious grilled fried fish")
        ),
        new(
            new("Жареные грибы", "Fried mushrooms"),
            10,
            Ingredient.Mushrooms,
            3,
            true,
            2,
            "+20%",
            "F_MUSHROOM",
            0.20f,
            new("Свежие жаренные грибы на гриле, отличный перекус у костра", "Fresh grilled mushrooms, a great snack by the campfire")
        ),
        new(
            new("Мясной суп", "Meat soup"),
            10,
            Ingredient.Meat,
            2,
            false,
            0,
            "+45%",
            "SOUP1",
            0.45f,
            new("Наваристый мясной суп - отличное блюдо для обеда в лесу", "Rich meat soup is a great dish for lunch in the forest")
        ),
        new(
            new("Грибной суп", "Mushroom soup"),
            10,
            Ingredient.Mushrooms,
            2,
            false,
            1,
            "+40%",
            "SOUP2",
            0.40f,
            new(
                "Грибной суп из свежих грибов, хорошо подойдет для разнообразия",
                "Mushroom soup made from fresh mushrooms, good for a variety"
            )
        ),
        new(
            new("Рыбный суп", "Fish soup"),
            10,
            Ingredient.Fish,
            2,
            false,
            2,
            "+38%",
            "SOUP3",
            0.38f,
            new(
                "Ароматный и вкусный Рыбный суп утолит голод и придаст новых сил",
                "Fragrant and delicious Fish soup will satisfy hunger and give new strength"
            )
        ),
        new(
            new("Жареные сосиски", "Fried sausages"),
            13,
            Ingredient.Meat,
            2,
            true,
            1,
            "+57%",
            "SAUSAGE",
            0.57f,
            new(
                "Вкусные жареные мясные сосиски пожаренные на гриле - хороший перекус у костра",
                "Delicious grilled meat sausages are a good snack by the campfire"
            )
        ),
        new(
            new("Жареные котлеты", "Fried cutlets"),
            13,
            Ingredient.Meat,
            2,
            true,
            4,
            "+55%",
            "F_KOTLETA",
            0.55f,
            new(
                "Сочные котлеты пожаренные на гриле в сочетании с булкой наверняка утолят любой голод",
                "Juicy grilled cutlets in combination with a bun will surely satisfy any hunger"
            )
        ),
        new(
            new("Мясное рагу", "Meat stew"),
            13,
            Ingredient.Meat,
            3,
            false,
            3,
            "+100%",
            "SOUP4",
            1.00f,
            new(
                "Горячее мясное рагу из по известному рецепту от известного шефа",
                "Hot stew of fresh meat according to a famous recipe from a famous chef"
            )
        ),
        new(
            new("Грибное рагу", "Mushroom stew"),
            13,
            Ingredient.Mushrooms,
            3,
            false,
            4,
            "+85%",
            "SOUP5",
            0.95f,
            new(
                "Рагу из вкусных грибов по специальному рецепту - отличное разнообразие и сытный обед",
                "Stew of delicious mushrooms according to a special recipe - a great variety and a hearty lunch"
            )
        ),
        new(
            new("Рыбное рагу", "Fish stew"),
            13,
            Ingredient.Fish,
            3,
            false,
            5,
            "+90%",
            "SOUP6",
            0.90f,
            new(
                "Рыбное рагу по рецептам шефа, подарит незабываемое чувство сытости",
                "Fish stew according to the chef's recipes, will give an unforgettable feeling of satiety"
            )
        ),
    ];

    /// <summary>The recipe of a menu number, or none outside 1..11.</summary>
    public static Recipe? Of(int index) => index is >= 1 and <= 11 ? All[index - 1] : null;

    /// <summary>The recipe whose dish a cooked object is, by its name.</summary>
    public static Recipe? ByDish(string name) => Array.Find(All, r => r.Dish == name);

    /// <summary>Gels a player can carry, and the flowers one takes.</summary>
    public const int MaxGels = 3,
        FlowersPerGel = 5;
}
