/*
 * Paints two small pictures in code and hands out one of them for an SmsRow. Both are wrapped by
 * Painter.Lazy, so the paint methods serve as callbacks that receive a canvas and a Variation, the
 * source of the scattered spots and lights. Backgrounds are drawn first and details after, because
 * later shapes cover earlier ones.
 */
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Phone;

/// <summary>The photos of the two story picture messages: a pike on the river bank, and the casino's lights at night.</summary>
public static class PicturePhotos
{
    static readonly Texture Pike = Painter.Lazy("pike_photo", 320, 150, PaintPike, repeat: false);
    static readonly Texture Casino = Painter.Lazy("casino_photo", 320, 150, PaintCasino, repeat: false);

    /// <summary>
    /// Picture2 gets the casino and any other row falls through to the pike, so a further photo
    /// needs its own case here.
    /// </summary>
    public static Texture For(SmsRow row) => row == SmsRow.Picture2 ? Casino : Pike;

    static void PaintPike(SKCanvas c, Kit.Variation v)
    {
        c.DrawRect(0, 0, 320, 70, Painter.Fill(new Rgba(0.55f, 0.7f, 0.85f)));
        c.DrawRect(0, 70, 320, 30, Painter.Fill(new Rgba(0.25f, 0.42f, 0.5f)));
        c.DrawRect(0, 100, 320, 50, Painter.Fill(new Rgba(0.36f, 0.5f, 0.26f)));
        // The fish across the frame: body, tail, spots, eye.
        using var body = Painter.Fill(new Rgba(0.42f, 0.5f, 0.28f));
        c.DrawOval(new SKRect(70, 80, 250, 118), body);
        Painter.Path(c, [new(240, 99), new(280, 78), new(272, 99), new(280, 120)], Painter.Fill(new Rgba(0.38f, 0.44f, 0.24f)));
        // The ranges keep the spots' centres inside the body: at x = 230 the oval's half-height is
        // about 11.9, and y strays at most 11 from its middle at 99.
        for (int i = 0; i < 18; i++)
            c.DrawCircle(v.Range(95f, 230f), v.Range(88f, 110f), v.Range(2f, 4f), Painter.Fill(new Rgba(0.82f, 0.8f, 0.55f, 0.8f)));
        c.DrawCircle(88, 95, 4, Painter.Fill(new Rgba(0.95f, 0.85f, 0.3f)));
        c.DrawCircle(88, 95, 2, Painter.Fill(Rgba.Black));
    }

    static void PaintCasino(SKCanvas c, Kit.Variation v)
    {
        c.DrawRect(0, 0, 320, 150, Painter.Fill(new Rgba(0.05f, 0.04f, 0.12f)));
        c.DrawRect(60, 50, 200, 100, Painter.Fill(new Rgba(0.18f, 0.12f, 0.22f)));
        // Centres stay 2 inside the building's edges, so a light of radius 2.5 spills over by at
        // most half a unit.
        for (int i = 0; i < 40; i++)
            c.DrawCircle(
                v.Range(62f, 258f),
                v.Range(52f, 148f),
                2.5f,
                Painter.Fill(new Rgba(1f, v.Range(0.6f, 0.9f), 0.3f, v.Range(0.5f, 1f)))
            );
        Painter.Text(c, "AVALON", 160, 40, 30, new Rgba(1f, 0.35f, 0.7f), 220);
    }
}
