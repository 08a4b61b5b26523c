/*
 * Paints two 96 by 64 textures, each by a drawing callback that Painter.Lazy takes under its own
 * name.
 */
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Boot;

/// <summary>The two flags of the language button: the Russian tricolour and the English cross.</summary>
public static class Flags
{
    const int W = 96,
        H = 64;

    public static readonly Texture Russian = Painter.Lazy(
        "flag ru",
        W,
        H,
        (c, _) =>
        {
            c.DrawRect(0, 0, W, H / 3f, Painter.Fill(new Rgba(1, 1, 1)));
            c.DrawRect(0, H / 3f, W, H / 3f, Painter.Fill(new Rgba(0, 0.22f, 0.65f)));
            // Each stripe is 64 / 3, about 21.3, high. The last starts near 42.7 and gets one
            // extra pixel, so rounding leaves no gap at the bottom edge.
            c.DrawRect(0, 2 * H / 3f, W, H / 3f + 1, Painter.Fill(new Rgba(0.84f, 0.17f, 0.12f)));
        },
        repeat: false
    );

    public static readonly Texture English = Painter.Lazy(
        "flag en",
        W,
        H,
        (c, _) =>
        {
            c.Clear(SKColors.White);
            using var red = Painter.Fill(new Rgba(0.8f, 0.07f, 0.18f));
            // Half the bar's 12 pixels is taken off the middle: x runs from 42 to 54.
            c.DrawRect(W / 2f - 6, 0, 12, H, red);
            c.DrawRect(0, H / 2f - 6, W, 12, red);
        },
        repeat: false
    );
}
