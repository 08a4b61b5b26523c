/*
 * Holds the fixed catalogue behind the tent skin view of the trailer market, and the arithmetic
 * for paging through it. PRICEP_LOGIC takes a new index from Step, clamps it to the range set by
 * Count, then reads the entry from the table to fill the labels and set the cost. Nothing here
 * depends on the trailer: both tented kinds share these entries, while what is bought and applied
 * lives in the keys of TrailerKind.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The ten tent skins sold for the short and the long trailer, by index: name, description and price.</summary>
public static class TentSkins
{
    /// <summary>
    /// A price of 0 doesn't make a skin owned: the market still looks at the trailer's key for it,
    /// and buying it still goes through the payment with 0.
    /// </summary>
    public sealed record Skin(Text Name, Text Description, int Price);

    /// <summary>
    /// Must equal the length of the table below. Set higher, the market's clamp would let through
    /// an index past the end and the lookup would throw; set lower, the last skins could not be
    /// reached. Step also wraps by it: from 0 back by 1, -1 % 10 stays -1 in C#, so 10 is added to
    /// give 9.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// The position is the skin's identity: the applied skin is stored as this index, and the
    /// ownership keys and preview pictures are looked up by it. An entry put in at 2 would turn a
    /// stored 2 from the camouflage tent into the new one, so add only at the end, and extend
    /// Count, both trailers' keys and the pictures with it.
    /// </summary>
    public static readonly Skin[] All =
    [
        new(
            new("Базовый тент", "Basic tent"),
            new(
                "Базовый тент из пвх отечественного производства, защитит ваш груз при любой погоде!",
                "A basic PVC tent of domestic production will protect your cargo in any weather!"
            ),
            0
        ),
        new(
            new("Эконом тент", "Economy tent"),
            new(
                "Тент из остатков производства дешевых материалов, но очень крепкий!",
                "A tent made from leftover materials of cheap production, but very strong!"
            ),
            6000
        ),
        new(
            new("Камуфляжный тент", "Camouflage tent"),
            new(
                "Стильный тент для треккеров армейской службы, надежен как русский автомат!",
                "A stylish tent for trekkeric military service members, as reliable as a Russian rifle!"
            ),
            10000
        ),
        new(
            new("Универсальный тент", "Universal tent"),
            new(
                "Популярный тент из пвх, отличается свой надежностью и практичностью!",
                "A popular PVC tent, known for its reliability and practicality!"
            ),
            15000
        ),
        new(
            new("Дачный тент", "Country tent"),
            new(
                "Это настоящий ХИТ среди дачников и садоводов! Поможет сохранить груз в целости!",
                "This is a real HIT among gardeners and horticulturists! It will help keep your cargo intact!"
            ),
            25000
        ),
        new(
            new("Милитари тент", "Military tent"),
            new(
                "Поклонниками военной тематики посвящается! Крутой тент для крутых парней!",
                "Dedicated to fans of military themes! A cool tent for cool guys!"
            ),
            30000
        ),
        new(
            new("Треккер тент", "Trekker tent"),
            new(
                "Настоящего треккера должно быть видно издалека, этот тент поможет вам в этом!",
                "A true trekker should be visible from afar, and this tent will help you with that!"
            ),
            36000
        ),
        new(
            new("Брезентовый тент", "Tarpaulin tent"),
            new(
                "Скромный внешне, но крепкий внутри. Лучший брезентовый тент среди всех!",
                "Modest on the outside, but strong on the inside. The best canvas tent among all!"
            ),
            42000
        ),
        new(
            new("Армейский тент", "Army tent"),
            new(
                "Уникальный армейский тент, найти такой очень сложно. Успейте приобрести у нас!",
                "A unique army tent is very hard to find. Get yours from us while you still can!"
            ),
            50000
        ),
        new(
            new("Кожаный тент", "Leather tent"),
            new(
                "Лакшери экзотический тент из натуральной кожи, сведет с ума всех кто его увидит!",
                "A luxurious exotic tent made of genuine leather will drive everyone who sees it crazy!"
            ),
            72000
        ),
    ];

    /// <summary>Steps through the skins, wrapping 9 to 0 and 0 to 9.</summary>
    public static int Step(int index, int by) => ((index + by) % Count + Count) % Count;
}
