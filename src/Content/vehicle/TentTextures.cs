/*
 * Paints the cloth pictures for the tent skins and holds them in one array whose order is the skin
 * index, so moving an entry changes which skin wears it. Each entry joins a name and a palette to
 * one of the private painters, which first clears the canvas to the base cloth and then lays its
 * pattern on top. Painters with chance in them take the Variation by ref, so each draw moves the
 * same generator on. Several patterns take their steps and margins from Size so that copies of the
 * square meet without a break.
 */
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Vehicle;

/// <summary>The ten tent skins' cloth, by the market's index: each a tiling picture a metre across.</summary>
public static class TentTextures
{
    /// <summary>
    /// Side of the square in pixels. The 32-pixel repeats of Stripes and Webbed and the 8-pixel
    /// cells of Pixels divide it evenly; a size that is no multiple of 32 would break the straps
    /// and stripes where two copies meet.
    /// </summary>
    const int Size = 128;

    public static readonly Texture[] All =
    [
        Painter.Lazy("tent basic", Size, Size, (c, v) => Seamed(c, Rgba.Hex("#5C6F80"), Rgba.Hex("#4B5C6B"))),
        Painter.Lazy("tent economy", Size, Size, (c, v) => Patched(c, ref v, Rgba.Hex("#7D8A63"), Rgba.Hex("#98A27A"))),
        Painter.Lazy(
            "tent camouflage",
            Size,
            Size,
            (c, v) => Blobs(c, ref v, Rgba.Hex("#5E6B42"), Rgba.Hex("#3F4A2E"), Rgba.Hex("#8A7F55"), Rgba.Hex("#2B2A22"))
        ),
        Painter.Lazy("tent universal", Size, Size, (c, v) => Seamed(c, Rgba.Hex("#2F4A6E"), Rgba.Hex("#22395A"))),
        Painter.Lazy("tent country", Size, Size, (c, v) => Stripes(c, Rgba.Hex("#4F8A4A"), Rgba.Hex("#E4E2D2"), 16)),
        Painter.Lazy("tent military", Size, Size, (c, v) => Webbed(c, Rgba.Hex("#555A3A"), Rgba.Hex("#3C402A"))),
        Painter.Lazy("tent trekker", Size, Size, (c, v) => Reflective(c, Rgba.Hex("#D9692A"), Rgba.Hex("#E8E4D0"))),
        Painter.Lazy("tent tarpaulin", Size, Size, (c, v) => Weave(c, ref v, Rgba.Hex("#A08A5E"), Rgba.Hex("#8C7850"))),
        Painter.Lazy(
            "tent army",
            Size,
            Size,
            (c, v) => Pixels(c, ref v, Rgba.Hex("#B09A6C"), Rgba.Hex("#8E7A52"), Rgba.Hex("#6E6044"), Rgba.Hex("#C9B88C"))
        ),
        Painter.Lazy("tent leather", Size, Size, (c, v) => Leather(c, ref v, Rgba.Hex("#6B3F26"), Rgba.Hex("#4E2C1A"))),
    ];

    /// <summary>Plain cloth with a welded seam across it.</summary>
    static void Seamed(SKCanvas c, Rgba cloth, Rgba seam)
    {
        c.Clear(cloth.Sk());
        using var p = Painter.Stroke(seam, 4);
        // Runs the full width at y 64, so copies side by side join it into one line. At 4 wide it
        // covers 62 to 66, which leaves the thin line at 59 clear of it.
        c.DrawLine(0, Size / 2f, Size, Size / 2f, p);
        using var thin = Painter.Stroke(seam, 1);
        c.DrawLine(0, Size / 2f - 5, Size, Size / 2f - 5, thin);
    }

    static void Patched(SKCanvas c, ref Variation v, Rgba cloth, Rgba patch)
    {
        c.Clear(cloth.Sk());
        using var fill = Painter.Fill(patch);
        using var stitch = Painter.Stroke(cloth.Scaled(0.7f), 1.5f);
        for (int i = 0; i < 4; i++)
        {
            // The corner stops 40 short of the far edges and a patch is at most 40 by 34, so it
            // ends by 128 across and 122 down and is never cut by the picture's edge.
            float x = v.Range(0f, Size - 40),
                y = v.Range(0f, Size - 40),
                w = v.Range(20f, 40f),
                h = v.Range(16f, 34f);
            c.DrawRect(x, y, w, h, fill);
            c.DrawRect(x + 2, y + 2, w - 4, h - 4, stitch);
        }
    }

    static void Blobs(SKCanvas c, ref Variation v, Rgba baseColour, params Rgba[] spots)
    {
        c.Clear(baseColour.Sk());
        foreach (var spot in spots)
        {
            using var p = Painter.Fill(spot);
            for (int i = 0; i < 7; i++)
            {
                float x = v.Range(0f, Size),
                    y = v.Range(0f, Size),
                    rx = v.Range(8f, 20f),
                    ry = v.Range(5f, 12f);
                // Each oval is drawn again one picture-width to either side and one above and
                // below, so what is cut at one edge comes in at the opposite one. With x 125 and
                // rx 10 it reaches 135; the copy at -3 reaches 7 and supplies the missing part.
                foreach (var (dx, dy) in Wraps)
                    c.DrawOval(x + dx, y + dy, rx, ry, p);
            }
        }
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this is still null while All is
    /// being filled. Blobs can only run after that.
    /// </summary>
    static readonly (float, float)[] Wraps = [(0, 0), (-Size, 0), (Size, 0), (0, -Size), (0, Size)];

    static void Stripes(SKCanvas c, Rgba a, Rgba b, int width)
    {
        c.Clear(a.Sk());
        using var p = Painter.Fill(b);
        // With width 16 the stripes start at 0, 32, 64 and 96; the last gap, 112 to 128, then
        // meets the stripe at 0 of the next copy.
        for (int x = 0; x < Size; x += width * 2)
            c.DrawRect(x, 0, width, Size, p);
    }

    static void Webbed(SKCanvas c, Rgba cloth, Rgba strap)
    {
        c.Clear(cloth.Sk());
        using var p = Painter.Fill(strap);
        for (int y = 12; y < Size; y += 32)
            c.DrawRect(0, y, Size, 7, p);
        using var rivet = Painter.Fill(Rgba.Hex("#2A2C20"));
        // Walks the same rows as the straps, y 12, 44, 76 and 108, and must change with them. Half
        // of the strap's height of 7 is 3.5, which centres the rivets on it.
        for (int y = 12; y < Size; y += 32)
        for (int x = 8; x < Size; x += 32)
            c.DrawCircle(x, y + 3.5f, 2, rivet);
    }

    static void Reflective(SKCanvas c, Rgba cloth, Rgba band)
    {
        c.Clear(cloth.Sk());
        using var p = Painter.Fill(band);
        // The band covers 0.42 to 0.58 of the height, about 53.8 to 74.2 pixels. The lower dark
        // edge starts exactly where it ends, so the two fractions and the band's height have to be
        // changed together.
        c.DrawRect(0, Size * 0.42f, Size, Size * 0.16f, p);
        using var edge = Painter.Fill(Rgba.Hex("#3A3A3A"));
        c.DrawRect(0, Size * 0.4f, Size, 2, edge);
        c.DrawRect(0, Size * 0.58f, Size, 2, edge);
    }

    static void Weave(SKCanvas c, ref Variation v, Rgba warp, Rgba weft)
    {
        c.Clear(warp.Sk());
        using var p = Painter.Stroke(weft, 1);
        for (int i = 0; i < Size; i += 3)
        {
            c.DrawLine(i, 0, i, Size, p);
            c.DrawLine(0, i + 1, Size, i + 1, p);
        }
        Painter.Speckle(c, ref v, Size, Size, 60, 1.5f, warp.Scaled(0.8f), weft.Scaled(1.15f));
    }

    static void Pixels(SKCanvas c, ref Variation v, Rgba baseColour, params Rgba[] cells)
    {
        c.Clear(baseColour.Sk());
        const int cell = 8;
        for (int y = 0; y < Size; y += cell)
        for (int x = 0; x < Size; x += cell)
        {
            // One draw per cell decides whether the base cloth shows, in about 45 of 100 cells;
            // only the others draw again to pick a colour.
            if (v.Range(0f, 1f) < 0.45f)
                continue;
            using var p = Painter.Fill(v.Pick(cells));
            c.DrawRect(x, y, cell, cell, p);
        }
    }

    static void Leather(SKCanvas c, ref Variation v, Rgba hide, Rgba grain)
    {
        c.Clear(hide.Sk());
        Painter.Speckle(c, ref v, Size, Size, 260, 2.2f, grain, hide.Scaled(1.2f));
        using var stitch = Painter.Stroke(Rgba.Hex("#D8C08A"), 1.2f);
        stitch.PathEffect = SKPathEffect.CreateDash([4, 3], 0);
        c.DrawLine(0, 6, Size, 6, stitch);
        // The stitch rows lie at 6 and 122, so when copies are stacked the two rows run 12 pixels
        // apart across the join, like a sewn seam.
        c.DrawLine(0, Size - 6, Size, Size - 6, stitch);
    }
}
