/*
 * Paints two small textures on transparent ground, for the leaf particles and the lightning sprite
 * to draw.
 */
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.World.Sky;

/// <summary>The weather's painted pictures: a blown leaf and a lightning bolt.</summary>
static class WeatherPictures
{
    public static readonly Texture Leaf = Painter.Lazy(
        "blown leaf",
        32,
        32,
        (c, _) =>
        {
            c.Clear(SKColors.Transparent);
            using var builder = new SKPathBuilder();
            builder.MoveTo(16, 2);
            builder.CubicTo(28, 8, 28, 22, 16, 30);
            builder.CubicTo(4, 22, 4, 8, 16, 2);
            using var path = builder.Detach();
            // White lets each particle system's own colour tint the one shared picture; the grey
            // vein stays darker under any tint.
            using var fill = Painter.Fill(Rgba.White);
            c.DrawPath(path, fill);
            using var vein = Painter.Stroke(new Rgba(0.75f, 0.75f, 0.75f), 1.2f);
            c.DrawLine(16, 4, 16, 29, vein);
        },
        repeat: false
    );

    public static readonly Texture Bolt = Painter.Lazy(
        "lightning bolt",
        64,
        256,
        (c, _) =>
        {
            c.Clear(SKColors.Transparent);
            // The zigzag spans the full height, top edge to bottom. The 1:4 canvas matches the 13
            // by 52 sprite, so the bolt isn't stretched.
            SKPoint[] main = [new(34, 0), new(26, 60), new(38, 92), new(22, 150), new(36, 190), new(28, 256)];
            using var glow = Painter.Stroke(new Rgba(0.75f, 0.8f, 1f, 0.35f), 9f);
            using var core = Painter.Stroke(Rgba.White, 2.5f);
            // Starts at 1 because each step joins a point to the one before; the wide faint glow
            // goes down first, so the core stays bright over it.
            for (int i = 1; i < main.Length; i++)
            {
                c.DrawLine(main[i - 1], main[i], glow);
                c.DrawLine(main[i - 1], main[i], core);
            }
            using var branch = Painter.Stroke(new Rgba(0.9f, 0.92f, 1f, 0.8f), 1.5f);
            // Both branches start at corners of the main stroke, (38, 92) and (22, 150), so moving
            // those points moves the forks too.
            c.DrawLine(main[2], new SKPoint(56, 128), branch);
            c.DrawLine(main[3], new SKPoint(8, 196), branch);
        },
        repeat: false
    );
}
