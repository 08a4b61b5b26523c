using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Services;

/// <summary>
/// A dish of the menu: its category (1 meals, 2 fast food, 3 fruit, 4 drinks) and place in it, its slot in the price
/// list, the satiety it claims and the satiety it gives, and the draw its price comes from.
/// </summary>
public sealed record Dish(int Category, int Number, Text Name, int Slot, int ShownPercent, float Adds, int K, float RMax = 1600)
{
    public const float RMin = 700;

    public string Shown => "+" + ShownPercent + "%";

    public bool IsDrink => Category == Dishes.Drinks;

    /// <summary>The price for a draw R of its range: k times R x the claimed share / 10, rounded half to even.</summary>
    public int Price(float r) => K * (int)MathF.Round(r * (ShownPercent / 100f) / 10f, MidpointRounding.ToEven);

    /// <summary>A price drawn from the range, both ends included.</summary>
    public int DrawPrice() => Price(Rng.Range(RMin, RMax));
}

/// <summary>The one menu of the cafes and the homes' kitchens: 33 dishes in four categories.</summary>
public static class Dishes
{
    public const int Meals = 1,
        FastFood = 2,
        Fruit = 3,
        Drinks = 4;

    /// <summary>The price list's slots; slot 13 belongs to no dish.</summary>
    public const int Slots = 34;

    public static readonly Dish[] All =
    [
        new(1, 1, new("Шашлык", "Barbecue"), 0, 42, 0.42f, 10),
        new(1, 2, new("Салат с индейкой", "Turkey salad"), 1, 24, 0.24f, 10),
        new(1, 3, new("Полный обед", "Full lunch"), 2, 60, 0.6f, 10),
        new(1, 4, new("Салат с курицей", "Salad with chicken"), 3, 32, 0.32f, 10),
        new(1, 5, new("Овощной суп", "Vegetable soup"), 4, 25, 0.25f, 10),
        new(1, 6, new("Стейк рыбы", "Fish Steak"), 5, 35, 0.32f, 10, 1200),
        new(1, 7, new("Салат", "Salad"), 6, 17, 0.17f, 15),
        new(1, 8, new("Борщ", "Borsch"), 7, 24, 0.24f, 10),
        new(1, 9, new("Мясной стейк", "Meat steak"), 8, 40, 0.4f, 10),
        new(1, 10, new("Рассольник", "Pickle"), 9, 24, 0.24f, 10),
        new(1, 11, new("Картофель", "Potato"), 10, 38, 0.38f, 10),
        new(1, 12, new("Пицца", "Pizza"), 11, 35, 0.35f, 10),
        new(1, 13, new("Спагетти", "Spaghetti"), 12, 26, 0.26f, 10),
        new(2, 1, new("Быстрый обед", "Quick lunch"), 14, 40, 0.42f, 10),
        new(2, 2, new("Комбо бургер", "Combo burger"), 15, 38, 0.38f, 10),
        new(2, 3, new("Биг бургер", "Big burger"), 16, 35, 0.35f, 10),
        new(2, 4, new("Завтрак ЗОЖ", "Healthy breakfast"), 17, 24, 0.24f, 10),
        new(2, 5, new("Сэндвич", "Sandwich"), 18, 18, 0.18f, 10),
        new(2, 6, new("Хот дог", "Hot dog"), 19, 22, 0.22f, 10),
        new(3, 1, new("Апельсины", "Oranges"), 20, 14, 0.14f, 15),
        new(3, 2, new("Персики", "Peaches"), 21, 13, 0.13f, 15),
        new(3, 3, new("Яблоко", "Apple"), 22, 12, 0.12f, 15),
        new(3, 4, new("Банан", "Banana"), 23, 15, 0.15f, 15),
        new(3, 5, new("Арбуз", "Watermelon"), 24, 18, 0.18f, 15),
        new(3, 6, new("Виноград", "Grape"), 25, 14, 0.14f, 15),
        new(4, 1, new("Чай", "Tea"), 26, 8, 0.05f, 20),
        new(4, 2, new("Кофе", "Coffee"), 27, 12, 0.08f, 15),
        new(4, 3, new("Ягодный микс", "Berry mix"), 28, 10, 0.09f, 10),
        new(4, 4, new("Мохито", "Mojito"), 29, 12, 0.11f, 15),
        new(4, 5, new("Фрэш", "Fresh"), 30, 10, 0.1f, 15),
        new(4, 6, new("Молоко 2.5%", "Milk 2.5%"), 31, 14, 0.12f, 10),
        new(4, 7, new("Пиво 4.5%", "Beer 4.5%"), 32, 12, 0.12f, 20),
        new(4, 8, new("Ром 46%", "Rum 46%"), 33, 5, 0.05f, 50),
    ];

    /// <summary>How many dishes each category holds, by category number.</summary>
    public static int Count(int category) => All.Count(d => d.Category == category);

    public static Dish Get(int category, int number) => All.First(d => d.Category == category && d.Number == number);

    /// <summary>How much a dish makes the player drunk: beer a little, rum more; the others nothing.</summary>
    public static float Drunkenness(Dish d) =>
        d.Category != Drinks ? 0
        : d.Number == 7 ? 0.25f
        : d.Number == 8 ? 0.4f
        : 0;
}
