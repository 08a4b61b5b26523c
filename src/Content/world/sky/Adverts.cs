/*
 * Turns a fixed table of bilingual adverts into a list of textures for roadside boards. Each table
 * row becomes one lazy painter texture, whose callback hands that row to a shared drawing routine.
 * All the adverts thus have one layout and differ only in wording and colours.
 */
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>The roadside boards' advert pictures, each in both languages: the region's own firms and services.</summary>
static class Adverts
{
    /// <summary>
    /// Ink colours the two names; Band fills the strips, and Back can return as the lettering on
    /// the lower one.
    /// </summary>
    readonly record struct Advert(string Ru, string En, string SubRu, string SubEn, Rgba Back, Rgba Ink, Rgba Band);

    static readonly Advert[] All =
    [
        new(
            "ЛидерГруз",
            "CargoLeader",
            "грузоперевозки по области",
            "haulage across the region",
            Palette.SignBlue,
            Palette.SignWhite,
            Palette.SignYellow
        ),
        new("АЗС 24 часа", "Fuel 24 hours", "92 · 95 · ДТ", "92 · 95 · diesel", Palette.SignGreen, Palette.SignWhite, Palette.SignYellow),
        new(
            "Клуб Авалон",
            "Avalon club",
            "г. Приморск, с 21:00",
            "Primorsk City, from 9 pm",
            Palette.SignBlack,
            Palette.SignYellow,
            Palette.SignRed
        ),
        new(
            "Молоко Жуково",
            "Zhukovo milk",
            "прямо с фермы",
            "straight from the farm",
            Palette.SignWhite,
            Palette.SignBlue,
            Palette.SignGreen
        ),
        new(
            "Шиномонтаж",
            "Tire service",
            "ремонт · балансировка",
            "repairs · balancing",
            Palette.SignYellow,
            Palette.SignBlack,
            Palette.SignRed
        ),
        new(
            "Охота и рыбалка",
            "Hunting & fishing",
            "всё для сезона",
            "all for the season",
            Palette.SignBrown,
            Palette.SignWhite,
            Palette.SignGreen
        ),
    ];

    /// <summary>
    /// Must stay below the table: static initialisers run in textual order, so above it the table
    /// would still be null here. A row's position gives its texture name, from "advert 0".
    /// </summary>
    public static readonly List<Texture> Pictures =
    [
        .. All.Select((a, i) => Painter.Lazy($"advert {i}", 512, 256, (c, _) => Paint(c, a), repeat: false)),
    ];

    /// <summary>
    /// Coordinates are fixed to the 512 by 256 size requested for the textures, so the two must
    /// change together.
    /// </summary>
    static void Paint(SKCanvas c, Advert a)
    {
        c.Clear(a.Back.Sk());
        using var band = Painter.Fill(a.Band);
        // Reaches the bottom edge exactly: 196 + 60 = 256.
        c.DrawRect(0, 196, 512, 60, band);
        c.DrawRect(0, 0, 512, 10, band);
        Painter.Text(c, a.Ru, 256, 78, 62, a.Ink, 470);
        Painter.Text(c, a.En, 256, 140, 46, a.Ink, 470, bold: false);
        // The small line lies on the band, so it takes the background's colour, or white when that
        // is pale: channels 0.9, 0.9, 0.8 sum to 2.6, above 2, and give white.
        Painter.Text(
            c,
            $"{a.SubRu} / {a.SubEn}",
            256,
            236,
            26,
            a.Back.R + a.Back.G + a.Back.B > 2 ? Palette.SignWhite : a.Back,
            490,
            bold: false
        );
    }
}
