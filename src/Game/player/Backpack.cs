using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>The backpack's rules: magazine sizes, the rounds each weapon fires, and how the counts read.</summary>
public static class Backpack
{
    /// <summary>Rounds in a magazine, by weapon model 0..10.</summary>
    public static int Magazine(int weapon) =>
        weapon switch
        {
            0 => 12,
            1 or 2 => 8,
            3 => 6,
            4 => 4,
            5 or 6 => 6,
            _ => 8,
        };

    static readonly IntKey Pistol = new("WEAPON_AMMO_9MM_NORM");
    static readonly IntKey Buckshot = new("WEAPON_AMMO_12_70_NORM");
    static readonly IntKey BuckshotPremium = new("WEAPON_AMMO_12_70_PRO");
    static readonly IntKey Rifle = new("WEAPON_AMMO_7.62MM_NORM");
    static readonly IntKey RiflePremium = new("WEAPON_AMMO_7.62MM_PRO");

    /// <summary>
    /// The spare rounds of a weapon: those of its calibre, standard and premium together, from the keys the shop
    /// and the weapons write (pistols 9 mm, shotguns 12/70, rifles 7.62).
    /// </summary>
    public static int SpareRounds(int weapon) =>
        weapon switch
        {
            <= 2 => Pistol.Get(),
            <= 6 => Buckshot.Get() + BuckshotPremium.Get(),
            _ => Rifle.Get() + RiflePremium.Get(),
        };

    public static readonly IntKey PrimaryWeapon = new("WEAPON_PRIMARY");
    public static readonly IntKey SecondaryWeapon = new("WEAPON_SECONDARY");

    /// <summary>A slot with no key yet is empty.</summary>
    public const int NoWeapon = -1;

    /// <summary>"count / of".</summary>
    public static string Count(int count, int of) => $"{count} / {of}";

    /// <summary>Money in the language's unit.</summary>
    public static string Roubles(float money) => $"{(long)money} {(GAME_MANAGER.LANGUAGE == 1 ? "руб" : "rub")}";

    public static readonly Text Level = new("{0} уровень", "{0} level");
}
