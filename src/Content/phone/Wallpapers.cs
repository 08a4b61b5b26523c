/*
 * Paints the phone's background pictures in code from a table of View records. All turns each
 * record into a lazy texture whose callback runs Paint with that record and its index as seed, so
 * the same entry gives the same picture each time. Paint works from back to front: sky, stars,
 * sun, hills with trees, then extras for two views picked by name. A single random sequence runs
 * through these steps, so adding or removing a draw from it shifts what comes after.
 */
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Phone;

/// <summary>The phone's wallpapers: painted views of the region, each named as its file would be.</summary>
public static class Wallpapers
{
    const int W = 360;
    const int H = 680;

    /// <summary>A wallpaper's look. `SunY` is how far down the picture the sun stands: never above 0.38, so the sun keeps
    /// clear of the clock and the weather lines over it.</summary>
    sealed record View(string Name, Rgba SkyTop, Rgba SkyLow, Rgba Sun, float SunY, Rgba[] Hills, bool Stars, bool Trees);

    /// <summary>
    /// A view's place in this list is also its seed, so reordering the entries changes their hills,
    /// trees and stars. Hills are listed from the farthest to the nearest. Names are more than
    /// labels: Paint compares them to add the road and the lake, and a renamed view would lose its
    /// extra without any error.
    /// </summary>
    static readonly View[] Views =
    [
        new(
            "forest_morning",
            new(0.42f, 0.62f, 0.82f),
            new(0.93f, 0.86f, 0.7f),
            new(1f, 0.95f, 0.75f),
            0.42f,
            [new(0.36f, 0.5f, 0.42f), new(0.22f, 0.36f, 0.27f), new(0.12f, 0.22f, 0.16f)],
            false,
            true
        ),
        new(
            "lake_evening",
            new(0.22f, 0.25f, 0.45f),
            new(0.95f, 0.56f, 0.36f),
            new(1f, 0.78f, 0.45f),
            0.5f,
            [new(0.35f, 0.3f, 0.42f), new(0.18f, 0.2f, 0.3f), new(0.2f, 0.3f, 0.42f)],
            false,
            false
        ),
        new(
            "country_road",
            new(0.36f, 0.58f, 0.86f),
            new(0.82f, 0.9f, 0.95f),
            new(1f, 1f, 0.9f),
            0.38f,
            [new(0.5f, 0.62f, 0.38f), new(0.38f, 0.52f, 0.28f), new(0.55f, 0.5f, 0.36f)],
            false,
            true
        ),
        new(
            "night_sky",
            new(0.02f, 0.03f, 0.09f),
            new(0.1f, 0.13f, 0.26f),
            new(0.92f, 0.93f, 0.85f),
            0.38f,
            [new(0.07f, 0.09f, 0.14f), new(0.05f, 0.06f, 0.1f), new(0.03f, 0.04f, 0.06f)],
            true,
            true
        ),
        new(
            "autumn_field",
            new(0.55f, 0.62f, 0.72f),
            new(0.95f, 0.82f, 0.62f),
            new(1f, 0.9f, 0.7f),
            0.47f,
            [new(0.78f, 0.55f, 0.25f), new(0.62f, 0.38f, 0.16f), new(0.45f, 0.3f, 0.14f)],
            false,
            true
        ),
    ];

    /// <summary>Every wallpaper, painted when first shown.</summary>
    public static readonly Texture[] All = [.. Views.Select((v, i) => Painter.Lazy(v.Name, W, H, (c, _) => Paint(c, v, i), repeat: false))];

    static void Paint(SKCanvas c, View v, int seed)
    {
        using (var sky = new SKPaint())
        {
            // The gradient ends at 0.7 of the height, y = 476; Clamp carries the lower sky colour
            // on from there to the bottom.
            sky.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, H * 0.7f), [v.SkyTop.Sk(), v.SkyLow.Sk()], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, sky);
        }
        var rng = new Variation(seed + 7);
        if (v.Stars)
            for (int i = 0; i < 140; i++)
                c.DrawCircle(
                    rng.Range(0f, W),
                    rng.Range(0f, H * 0.55f),
                    rng.Range(0.4f, 1.6f),
                    Painter.Fill(new Rgba(1, 1, 1, rng.Range(0.3f, 0.9f)))
                );
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // SunY is a share of the height counted from the top: 0.42 gives y = 285.6 and 0.5
            // gives 340, so a larger value means a lower sun. The glow fades to nothing at 90 from
            // the centre, the radius of the circle that carries it.
            float cy = H * v.SunY;
            glow.Shader = SKShader.CreateRadialGradient(
                new(W * 0.68f, cy),
                90,
                [v.Sun.WithAlpha(0.6f).Sk(), v.Sun.WithAlpha(0).Sk()],
                SKShaderTileMode.Clamp
            );
            c.DrawCircle(W * 0.68f, cy, 90, glow);
            c.DrawCircle(W * 0.68f, cy, v.Stars ? 18 : 26, Painter.Fill(v.Sun));
        }
        for (int layer = 0; layer < v.Hills.Length; layer++)
        {
            // Each nearer layer starts 0.09 of the height lower: y is about 394, 456 and 517 for
            // the three.
            float baseY = H * (0.58f + 0.09f * layer);
            var points = new List<SKPoint> { new(0, H) };
            // 360 divides evenly by 12, so the last point falls exactly on the right edge. With
            // another width the ridge would stop short and drop straight towards the bottom
            // corner.
            for (int x = 0; x <= W; x += 12)
                points.Add(new(x, baseY - 40 * MathF.Sin(x * 0.011f + seed + layer * 1.7f) - 18 * MathF.Sin(x * 0.031f + layer)));
            points.Add(new(W, H));
            Painter.Path(c, points.ToArray(), Painter.Fill(v.Hills[layer]));
            // The farthest layer stays bare. Trees grow with nearness: the factor is 1.0 on layer
            // 1, for heights of 28 to 60, and 1.3 on layer 2, for 36 to 78.
            if (v.Trees && layer > 0)
                for (int i = 0; i < 10; i++)
                {
                    float x = rng.Range(0f, W);
                    float y = baseY - 20 * MathF.Sin(x * 0.011f + seed + layer * 1.7f);
                    float h = rng.Range(28f, 60f) * (0.7f + 0.3f * layer);
                    var tree = v.Hills[layer].Scaled(0.75f);
                    Painter.Path(c, [new(x, y - h), new(x - h * 0.22f, y), new(x + h * 0.22f, y)], Painter.Fill(tree.WithAlpha(1)));
                }
        }
        if (v.Name == "country_road")
        {
            // A road winding away to the horizon.
            Painter.Path(
                c,
                [new(W * 0.47f, H * 0.64f), new(W * 0.51f, H * 0.64f), new(W * 0.85f, H), new(W * 0.2f, H)],
                Painter.Fill(new Rgba(0.33f, 0.31f, 0.3f))
            );
            for (int i = 0; i < 6; i++)
            {
                // t runs from 0 to 5/6, and squaring it crowds the dashes near the horizon: y is
                // about 449 at t = 0, 507 at t = 0.5 and 609 for the last. Width and length grow
                // with t for the same perspective.
                float t = i / 6f;
                float y = H * (0.66f + 0.34f * t * t);
                c.DrawRect(W * 0.49f + W * 0.03f * t, y, 2 + 4 * t, 6 + 18 * t, Painter.Fill(new Rgba(0.95f, 0.92f, 0.8f)));
            }
        }
        if (v.Name == "lake_evening")
        {
            using var water = new SKPaint();
            // The sky's two colours in reverse order, as a reflection: the horizon's colour lies
            // at the top of the water and the upper sky's at the bottom.
            water.Shader = SKShader.CreateLinearGradient(
                new(0, H * 0.78f),
                new(0, H),
                [v.SkyLow.Sk(), v.SkyTop.Sk()],
                SKShaderTileMode.Clamp
            );
            c.DrawRect(0, H * 0.78f, W, H * 0.22f, water);
            // Fourteen thin streaks start left of the sun's x and step down from 0.79 to 0.985 of
            // the height, which keeps them all within the water.
            for (int i = 0; i < 14; i++)
                c.DrawRect(
                    W * 0.68f - rng.Range(10f, 60f),
                    H * (0.79f + i * 0.015f),
                    rng.Range(20f, 120f),
                    2,
                    Painter.Fill(v.Sun.WithAlpha(0.5f))
                );
        }
    }
}
