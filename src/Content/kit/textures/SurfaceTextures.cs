/*
 * Holds the tiling surface pictures as static textures and the helpers that paint them.
 * Painter.Lazy gets a delegate for each, so creating the fields paints nothing; when a picture is
 * painted, the delegate passes a canvas and a seeded Variation to a helper such as Boards or
 * Ground. Helpers that vary take the Variation by ref, so their random draws and those of
 * Painter.Speckle follow one sequence, and adding or moving a draw shifts the ones after it.
 * Layers go from background to detail, and the shapes are laid out to meet at the picture's edges.
 */
using SkiaSharp;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Textures;

/// <summary>
/// Tiling pictures of the countryside's surfaces, painted in the palette when first drawn. Each says how many
/// metres one repeat covers, for the UVs of what wears it.
/// </summary>
public static class SurfaceTextures
{
    const int Size = 256;

    /// <summary>Horizontal boards, eight to a repeat of 1.6 m.</summary>
    public static readonly Texture Planks = Painter.Lazy("planks", Size, Size, (c, v) => Boards(c, ref v, Palette.Planks, 8, true));

    /// <summary>
    /// Uses the same painter as Planks but seed 2 instead of the default 1, so its tones, grain and
    /// knots come from another sequence.
    /// </summary>
    public static readonly Texture PlanksGrey = Painter.Lazy(
        "planks grey",
        Size,
        Size,
        (c, v) => Boards(c, ref v, Palette.PlanksGrey, 8, true),
        seed: 2
    );

    /// <summary>Round logs with dark joints between, eight to a repeat of 2 m.</summary>
    public static readonly Texture LogWall = Painter.Lazy("log wall", Size, Size, (c, v) => Logs(c, ref v));

    /// <summary>Brick in running bond, a repeat of 1 m.</summary>
    public static readonly Texture Brick = Painter.Lazy("brick", Size, Size, (c, v) => Bricks(c, ref v, Palette.Brick));

    /// <summary>One concrete panel of a block, 3 m wide, with its seams at the edges.</summary>
    public static readonly Texture PanelConcrete = Painter.Lazy("panel concrete", Size, Size, (c, v) => Panel(c, ref v));

    /// <summary>Ribbed roofing tin, a repeat of 1 m.</summary>
    public static readonly Texture RoofTin = Painter.Lazy("roof tin", Size, Size, (c, v) => Tin(c, Palette.RoofTin));

    /// <summary>Clay roof tiles, a repeat of 1 m.</summary>
    public static readonly Texture RoofTiles = Painter.Lazy("roof tiles", Size, Size, (c, v) => Tiles(c, ref v));

    /// <summary>Asphalt with grain and a crack or two, a repeat of 4 m.</summary>
    public static readonly Texture Asphalt = Painter.Lazy(
        "asphalt",
        Size,
        Size,
        (c, v) => Ground(c, ref v, Palette.Asphalt, 3000, 1.4f, cracks: 3, Palette.AsphaltWorn, Palette.Gravel, Palette.MetalDark)
    );

    /// <summary>Short grass, a repeat of 4 m.</summary>
    public static readonly Texture Grass = Painter.Lazy("grass", Size, Size, (c, v) => Blades(c, ref v));

    /// <summary>Dry dirt with pebbles, a repeat of 4 m.</summary>
    public static readonly Texture Dirt = Painter.Lazy(
        "dirt",
        Size,
        Size,
        (c, v) => Ground(c, ref v, Palette.Dirt, 1800, 2.2f, cracks: 0, Palette.DirtLight, Palette.Mud, Palette.Gravel)
    );

    public static readonly Texture Mud = Painter.Lazy(
        "mud",
        Size,
        Size,
        (c, v) => Ground(c, ref v, Palette.Mud, 1200, 3f, cracks: 0, Palette.Mud.Shade(0.7f), Palette.Dirt, Palette.WaterDeep)
    );

    public static readonly Texture Sand = Painter.Lazy(
        "sand",
        Size,
        Size,
        (c, v) => Ground(c, ref v, Palette.Sand, 2500, 1f, cracks: 0, Palette.Sand.Shade(1.1f), Palette.DirtLight)
    );

    /// <summary>Furrowed bark, a repeat of 1 m round and 2 m up.</summary>
    public static readonly Texture Bark = Painter.Lazy("bark", Size, Size, (c, v) => Furrows(c, ref v));

    /// <summary>A facade of four windows, two by two, each 3 m apart: for far blocks.</summary>
    public static readonly Texture Windows = Painter.Lazy("windows", Size, Size, (c, v) => WindowGrid(c, ref v, false));

    /// <summary>The same facade by night, some windows lit.</summary>
    public static readonly Texture WindowsLit = Painter.Lazy("windows lit", Size, Size, (c, v) => WindowGrid(c, ref v, true), seed: 3);

    static void Boards(SKCanvas c, ref Variation v, Rgba wood, int count, bool horizontal)
    {
        // With eight boards of 256 px in all, each is 32 px high; the cast keeps the division from
        // dropping a fraction for other counts.
        float h = (float)Size / count;
        for (int i = 0; i < count; i++)
        {
            using var fill = Painter.Fill(wood.Vary(ref v, 0.08f));
            var r = horizontal ? new SKRect(0, i * h, Size, (i + 1) * h) : new SKRect(i * h, 0, (i + 1) * h, Size);
            c.DrawRect(r, fill);
            // Grain along the board, a knot now and then.
            using var grain = Painter.Stroke(wood.Shade(0.8f).WithAlpha(0.5f), 1f);
            for (int k = 0; k < 4; k++)
            {
                // Starts at least 3 px inside the board, from 3 to 29 of its 32 px, away from the
                // joints.
                float y = i * h + v.Range(3f, h - 3f);
                c.DrawLine(0, y, Size, y + v.Jitter(3f), grain);
            }
            if (v.Chance(0.5f))
            {
                using var knot = Painter.Fill(wood.Shade(0.6f));
                // The centre stays 10 px from the sides and the knot reaches only 4 px, so the
                // picture's edge never cuts one.
                c.DrawOval(v.Range(10f, Size - 10f), i * h + h / 2, 4, 2.5f, knot);
            }
            using var gap = Painter.Stroke(wood.Shade(0.45f), 2f);
            // Centred 1 px below the board's top with a width of 2, the joint lies wholly within
            // this board. It is neither clipped at the top of the picture nor covered by the next
            // board.
            c.DrawLine(0, i * h + 1, Size, i * h + 1, gap);
        }
    }

    static void Logs(SKCanvas c, ref Variation v)
    {
        const int count = 8;
        float h = (float)Size / count;
        for (int i = 0; i < count; i++)
        {
            var tone = Palette.LogWood.Vary(ref v, 0.08f);
            // Shades the log from top to bottom: dark at the edge, lightest at 35 per cent, dark
            // again below. The dark ends of neighbours meet as the joint, also where the last log
            // meets the first of the next repeat.
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, i * h),
                new SKPoint(0, (i + 1) * h),
                [tone.Shade(0.6f).Sk(), tone.Shade(1.1f).Sk(), tone.Sk(), tone.Shade(0.55f).Sk()],
                [0f, 0.35f, 0.7f, 1f],
                SKShaderTileMode.Clamp
            );
            using var p = new SKPaint { Shader = shader };
            c.DrawRect(new SKRect(0, i * h, Size, (i + 1) * h), p);
            using var crack = Painter.Stroke(tone.Shade(0.5f).WithAlpha(0.6f), 1f);
            for (int k = 0; k < 3; k++)
            {
                // Starts at 196 at the latest and runs at most 60 px, so a crack ends by 256 and
                // is not cut at the side.
                float x = v.Range(0f, Size - 60f);
                float y = i * h + v.Range(h * 0.3f, h * 0.7f);
                c.DrawLine(x, y, x + v.Range(20f, 60f), y + v.Jitter(2f), crack);
            }
        }
    }

    static void Bricks(SKCanvas c, ref Variation v, Rgba brick)
    {
        // The background is the mortar: each brick is drawn 1.5 px short on every side, which
        // leaves joints of 3 px.
        c.Clear(Palette.Concrete.Shade(0.9f).Sk());
        const int rows = 16,
            perRow = 4;
        float h = (float)Size / rows,
            w = (float)Size / perRow;
        for (int r = 0; r < rows; r++)
        for (int k = -1; k < perRow; k++)
        {
            // Odd rows shift by half a brick, 32 px. That is why k starts at -1: this brick begins
            // at -32 and fills the left end of the row, while the last one is clipped at the
            // right.
            float x = k * w + (r % 2) * w / 2;
            using var p = Painter.Fill(brick.Vary(ref v, 0.1f));
            c.DrawRect(new SKRect(x + 1.5f, r * h + 1.5f, x + w - 1.5f, (r + 1) * h - 1.5f), p);
        }
    }

    static void Panel(SKCanvas c, ref Variation v)
    {
        c.Clear(Palette.PanelBlock.Sk());
        Painter.Speckle(c, ref v, Size, Size, 900, 1.2f, Palette.ConcreteDark, Palette.Plaster);
        using var seam = Painter.Stroke(Palette.ConcreteDark.Shade(0.7f), 4f);
        // A 4 px stroke centred 2 px inside the edge covers exactly the outer 4 px, so two panels
        // side by side show a seam of 8 px.
        c.DrawRect(new SKRect(2, 2, Size - 2, Size - 2), seam);
        using var stain = Painter.Fill(Palette.ConcreteDark.WithAlpha(0.15f));
        c.DrawRect(new SKRect(0, Size - 30, Size, Size), stain);
    }

    static void Tin(SKCanvas c, Rgba tin)
    {
        const int ribs = 8;
        float w = (float)Size / ribs;
        for (int i = 0; i < ribs; i++)
        {
            // Each rib of 32 px has its own gradient, brightest a fifth of the way across, and its
            // dark sides meet those of its neighbours. Nothing here is random, so the ribs are all
            // alike.
            using var shader = SKShader.CreateLinearGradient(
                new SKPoint(i * w, 0),
                new SKPoint((i + 1) * w, 0),
                [tin.Shade(0.75f).Sk(), tin.Shade(1.15f).Sk(), tin.Sk(), tin.Shade(0.8f).Sk()],
                [0f, 0.2f, 0.6f, 1f],
                SKShaderTileMode.Clamp
            );
            using var p = new SKPaint { Shader = shader };
            c.DrawRect(new SKRect(i * w, 0, (i + 1) * w, Size), p);
        }
    }

    static void Tiles(SKCanvas c, ref Variation v)
    {
        c.Clear(Palette.RoofTiles.Shade(0.6f).Sk());
        const int rows = 8,
            perRow = 8;
        float h = (float)Size / rows,
            w = (float)Size / perRow;
        // Rows must run from top to bottom: each tile hangs 0.3 of a row, about 10 px, into the
        // next, whose tiles then cover part of it. Starting k at -1 fills the left end of the
        // shifted odd rows.
        for (int r = 0; r < rows; r++)
        for (int k = -1; k <= perRow; k++)
        {
            float x = k * w + (r % 2) * w / 2;
            using var p = Painter.Fill(Palette.RoofTiles.Vary(ref v, 0.08f));
            c.DrawRoundRect(new SKRect(x + 1, r * h, x + w - 1, (r + 1) * h + h * 0.3f), w / 2, h / 3, p);
        }
    }

    static void Ground(SKCanvas c, ref Variation v, Rgba baseColor, int specks, float size, int cracks, params Rgba[] grit)
    {
        c.Clear(baseColor.Sk());
        Painter.Speckle(c, ref v, Size, Size, specks, size, grit);
        using var crack = Painter.Stroke(baseColor.Shade(0.6f), 1.2f);
        for (int i = 0; i < cracks; i++)
        {
            float x = v.Range(20f, Size - 20f),
                y = v.Range(20f, Size - 20f);
            // Six points make five steps, each 4 to 14 px down with a sideways jitter, so a crack
            // wanders downwards by 20 to 70 px. With zero cracks the loop is skipped and only grit
            // is painted.
            var points = new SKPoint[6];
            points[0] = new SKPoint(x, y);
            for (int k = 1; k < 6; k++)
            {
                x += v.Jitter(18f);
                y += v.Range(4f, 14f);
                points[k] = new SKPoint(x, y);
            }
            Painter.Path(c, points, crack, close: false);
        }
    }

    static void Blades(SKCanvas c, ref Variation v)
    {
        c.Clear(Palette.Grass.Sk());
        Painter.Speckle(c, ref v, Size, Size, 800, 3f, Palette.GrassDark, Palette.Meadow);
        for (int i = 0; i < 1400; i++)
        {
            var col = v.Pick([Palette.GrassDark, Palette.Meadow, Palette.GrassDry, Palette.Grass.Shade(1.1f)]);
            using var p = Painter.Stroke(col.WithAlpha(0.7f), 1f);
            float x = v.Range(0f, Size),
                y = v.Range(0f, Size);
            // Subtracting from y draws the blade upwards from its foot, 3 to 7 px long.
            c.DrawLine(x, y, x + v.Jitter(2f), y - v.Range(3f, 7f), p);
        }
    }

    static void Furrows(SKCanvas c, ref Variation v)
    {
        c.Clear(Palette.PineBark.Shade(0.8f).Sk());
        for (int i = 0; i < 40; i++)
        {
            float x = v.Range(0f, Size);
            using var p = Painter.Stroke(Palette.SpruceBark.Shade(0.7f), v.Range(2f, 5f));
            var points = new SKPoint[9];
            // The points stand 32 px apart from top to bottom. The first and last get no jitter,
            // so a furrow leaves the bottom at the x where it enters the top and runs on unbroken
            // in the next repeat.
            for (int k = 0; k < 9; k++)
                points[k] = new SKPoint(x + (k == 0 || k == 8 ? 0 : v.Jitter(4f)), k * Size / 8f);
            Painter.Path(c, points, p, close: false);
        }
        Painter.Speckle(c, ref v, Size, Size, 400, 2f, Palette.PineBark, Palette.LogEnd);
    }

    static void WindowGrid(SKCanvas c, ref Variation v, bool night)
    {
        c.Clear(Palette.PanelBlock.Shade(night ? 0.35f : 1f).Sk());
        for (int r = 0; r < 2; r++)
        for (int k = 0; k < 2; k++)
        {
            // Each window sits in a cell of 128 px, 30 px from its left and top, which leaves 30
            // px on the right and 28 below.
            var rect = SKRect.Create(k * 128 + 30, r * 128 + 30, 68, 70);
            using var frame = Painter.Fill(Palette.FrameWhite.Shade(night ? 0.4f : 1f));
            c.DrawRect(rect, frame);
            // Shrinks the rectangle only after the frame is drawn, so the pane leaves 5 px of
            // frame showing all round. The bar below takes its middle and height from the shrunk
            // one.
            rect.Inflate(-5, -5);
            // By day the chance is not drawn at all. By night it is drawn once for each window, so
            // the seed given to WindowsLit settles which of the four are lit.
            bool lit = night && v.Chance(0.55f);
            using var pane = Painter.Fill(
                lit ? Palette.WindowWarm
                : night ? Palette.GlassNight
                : Palette.Glass
            );
            c.DrawRect(rect, pane);
            using var bar = Painter.Fill(Palette.FrameWhite.Shade(night ? 0.4f : 1f));
            c.DrawRect(SKRect.Create(rect.MidX - 2, rect.Top, 4, rect.Height), bar);
        }
    }
}
