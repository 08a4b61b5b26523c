using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// One of the three trailers: its market card (<see cref="Select"/> 1 to 3), the type it is hitched as, its price in
/// roubles, and, for the two with a tent, the keys of the tent skins bought and applied.
/// </summary>
public sealed record TrailerKind(int Select, int TypePricep, int Price, IntKey Owned, Text Name, IntKey[] Skins, IntKey? AppliedSkin)
{
    public bool HasTent => AppliedSkin != null;

    public static readonly TrailerKind Short = new(
        1,
        0,
        45000,
        Keys.ShortTrailer,
        new("Короткий прицеп", "Short trailer"),
        Keys.ShortTentSkins,
        Keys.CarLook.ShortTent
    );

    public static readonly TrailerKind Long = new(
        2,
        1,
        80000,
        Keys.LongTrailer,
        new("Длинный прицеп", "Long trailer"),
        Keys.LongTentSkins,
        Keys.CarLook.LongTent
    );

    public static readonly TrailerKind Tank = new(3, 2, 120000, Keys.TankTrailer, new("Прицеп-бочка", "Tank trailer"), [], null);

    /// <summary>By market card, 1 to 3.</summary>
    public static readonly TrailerKind[] All = [Short, Long, Tank];

    /// <summary>The kind of a market card, or null for none.</summary>
    public static TrailerKind? BySelect(int select) => select is >= 1 and <= 3 ? All[select - 1] : null;

    /// <summary>What the owned-skin caption says: the two trailers' markets spell it differently in English.</summary>
    public Text BoughtCaption => Select == 2 ? new("Куплено", "Byed") : new("Куплено", "Buyed");

    /// <summary>The price's currency after a tent's price; the long trailer writes it in lower case in Russian.</summary>
    public Text PriceSuffix => Select == 2 ? new(" руб", " Rub") : new(" Руб", " Rub");
}
