using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.Services;

/// <summary>
/// What the wardrobe sells: the sixteen clothes after the free blue jacket, and the hats of the figures' wardrobe,
/// priced against a few days of work (an evening suit for the club is a week's hauls); the pumpkin hat is found, never sold.
/// </summary>
public static class WardrobeCatalogue
{
    public sealed record Item(Text Name, int Price, Rgba Colour);

    public static readonly Item[] Clothes =
    [
        new(new("Синяя куртка", "Blue jacket"), 0, Wardrobe.Clothes[0]),
        new(new("Зелёная куртка", "Green jacket"), 1200, Wardrobe.Clothes[1]),
        new(new("Красная куртка", "Red jacket"), 1200, Wardrobe.Clothes[2]),
        new(new("Выходной костюм", "Evening suit"), 8000, Wardrobe.Clothes[3]),
        new(new("Серая ветровка", "Grey windcheater"), 900, Wardrobe.Clothes[4]),
        new(new("Охристая куртка", "Ochre jacket"), 1300, Wardrobe.Clothes[5]),
        new(new("Белая рубашка", "White shirt"), 1500, Wardrobe.Clothes[6]),
        new(new("Джинсовка", "Denim jacket"), 2200, Wardrobe.Clothes[7]),
        new(new("Коричневая кожанка", "Brown leather jacket"), 4500, Wardrobe.Clothes[8]),
        new(new("Рабочая спецовка", "Orange workwear"), 1800, Wardrobe.Clothes[9]),
        new(new("Чёрная куртка", "Black jacket"), 2500, Wardrobe.Clothes[10]),
        new(new("Охотничья куртка", "Hunting jacket"), 3500, Wardrobe.Clothes[11]),
        new(new("Кожаная куртка", "Leather jacket"), 6000, Wardrobe.Clothes[12]),
        new(new("Жёлтая ветровка", "Yellow windcheater"), 1400, Wardrobe.Clothes[13]),
        new(new("Бордовая куртка", "Maroon jacket"), 2800, Wardrobe.Clothes[14]),
        new(new("Голубая куртка", "Light blue jacket"), 1600, Wardrobe.Clothes[15]),
        new(new("Бежевое пальто", "Beige coat"), 5200, Wardrobe.Clothes[16]),
    ];

    /// <summary>The kinds of hat in the order the figures' wardrobe cycles them, with their base prices.</summary>
    static readonly (Text Name, int Price)[] Kinds =
    [
        (new("Кепка", "Cap"), 300),
        (new("Ушанка", "Ushanka"), 900),
        (new("Панама", "Panama"), 400),
        (new("Каска", "Hard hat"), 2500),
        (new("Шапка", "Beanie"), 350),
        (new("Косынка", "Kerchief"), 200),
        (new("Соломенная шляпа", "Straw hat"), 450),
        (new("Берет", "Beret"), 600),
        (new("Кепка-восьмиклинка", "Flat cap"), 700),
        (new("Фуражка", "Peaked cap"), 1200),
        (new("Бандана", "Bandana"), 250),
        (new("Капюшон", "Hood"), 500),
    ];

    /// <summary>The hats' colours, in the figures' wardrobe's order.</summary>
    static readonly Text[] Colours =
    [
        new("цвет хаки", "khaki"),
        new("чёрный цвет", "black"),
        new("красный цвет", "red"),
        new("синий цвет", "blue"),
        new("зелёный цвет", "green"),
        new("белый цвет", "white"),
        new("жёлтый цвет", "yellow"),
    ];

    /// <summary>Hat 1 to 27 by its number: no hat at 0.</summary>
    public static readonly Item[] Hats =
    [
        new(new("Без головного убора", "No hat"), 0, Palette.Khaki),
        .. Enumerable.Range(0, Wardrobe.Hats - 1).Select(i => Hat(i)),
        new(new("Тыква", "Pumpkin hat"), 0, Palette.PaintOchre),
    ];

    static Item Hat(int i)
    {
        var (name, price) = Kinds[i % Kinds.Length];
        var colour = Colours[i % Colours.Length];
        // The same hat in a second colour costs a little more.
        return new(new($"{name.Ru}, {colour.Ru}", $"{name.En}, {colour.En}"), price + (i / Kinds.Length) * 100, Wardrobe.HatColour(i));
    }
}
