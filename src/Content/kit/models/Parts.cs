using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>How a window is dressed.</summary>
public enum WindowStyle
{
    /// <summary>A painted frame with a cross bar.</summary>
    Plain,

    /// <summary>Carved boards round the frame with a crest on top, as village houses have them.</summary>
    Carved,

    /// <summary>Carved boards and a pair of open shutters.</summary>
    Shutters,

    /// <summary>A metal frame flush in a concrete or brick wall, with a sill.</summary>
    Town,
}

/// <summary>The parts that buildings share: walls of logs, roofs, windows, doors, steps and chimneys.</summary>
public static class Parts
{
    /// <summary>A frame on a wall: its point, turned so that local +Z faces out of the wall and +X runs along it.</summary>
    public static Matrix4x4 Frame(Vector3 at, float yaw) =>
        Matrix4x4.CreateFromQuaternion(MathX.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(at);

    /// <summary>One log from end to end, its sawn ends pale.</summary>
    public static void Log(MeshBuilder b, Vector3 from, Vector3 to, float radius, Rgba bark, int sides = 6)
    {
        b.Color = bark;
        b.Tube(from, to, radius, radius, sides, caps: false);
        var dir = Vector3.Normalize(to - from);
        b.Color = Palette.LogEnd.Shade(bark.R > Palette.LogWood.R ? 1.05f : 0.95f);
        b.Disc(to, dir, radius * 0.98f, sides);
        b.Disc(from, -dir, radius * 0.98f, sides);
    }

    /// <summary>How far the logs of <see cref="LogWalls"/> run on past the corner where they cross, from the middle of the wall they cross.</summary>
    public static float LogEndReach(float radius) => radius * 2.2f;

    /// <summary>
    /// What stops a car or a walker at walls of <see cref="LogWalls"/>: one box out to <paramref name="face"/> beyond
    /// the footprint (the plinth's or the logs' outer face, whichever stands further out), and at each corner a box round
    /// each of the two log ends that cross there.
    /// </summary>
    public static SolidBox[] LogWallSolids(float width, float depth, float face, float radius, float height)
    {
        float hw = width / 2,
            hd = depth / 2,
            over = LogEndReach(radius);
        var solids = new List<SolidBox> { SolidBox.Between(new(-hw - face, -hd - face), new(hw + face, hd + face), height) };
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var inner = new Vector2(x * (hw - radius), z * (hd - radius));
            // the end of the front or back wall's logs, then of the side wall's
            foreach (var outer in (ReadOnlySpan<Vector2>)[new(x * (hw + over), z * (hd + radius)), new(x * (hw + radius), z * (hd + over))])
                solids.Add(SolidBox.Between(Vector2.Min(inner, outer), Vector2.Max(inner, outer), height));
        }
        return [.. solids];
    }

    /// <summary>
    /// Four walls of horizontal logs on a footprint of <paramref name="width"/> by <paramref name="depth"/>, from
    /// <paramref name="bottom"/> to <paramref name="top"/>, the logs crossing at the corners.
    /// </summary>
    public static void LogWalls(MeshBuilder b, float width, float depth, float bottom, float top, float radius, Rgba wood, ref Variation v)
    {
        float hw = width / 2,
            hd = depth / 2,
            over = LogEndReach(radius);
        int rows = Math.Max(1, (int)((top - bottom) / (radius * 1.85f)));
        float step = (top - bottom) / rows;
        for (int i = 0; i < rows; i++)
        {
            float y = bottom + step * (i + 0.5f);
            var tone = wood.Vary(ref v, 0.05f);
            Log(b, new Vector3(-hw - over, y, hd), new Vector3(hw + over, y, hd), radius, tone);
            Log(b, new Vector3(-hw - over, y, -hd), new Vector3(hw + over, y, -hd), radius, wood.Vary(ref v, 0.05f));
            // The side walls' logs sit half a log higher, where they notch over the others.
            float ys = MathF.Min(y + step / 2, top - radius * 0.5f);
            Log(b, new Vector3(hw, ys, -hd - over), new Vector3(hw, ys, hd + over), radius, wood.Vary(ref v, 0.05f));
            Log(b, new Vector3(-hw, ys, -hd - over), new Vector3(-hw, ys, hd + over), radius, wood.Vary(ref v, 0.05f));
        }
        // A filled core behind the logs, so that no light shows between them.
        b.Color = wood.Shade(0.7f);
        b.BoxBetween(
            new Vector3(-hw + radius * 0.5f, bottom, -hd + radius * 0.5f),
            new Vector3(hw - radius * 0.5f, top, hd - radius * 0.5f)
        );
    }

    /// <summary>
    /// A two-sided roof whose ridge runs along Z at <paramref name="rise"/> above the eaves at <paramref name="eaveY"/>,
    /// over a span of <paramref name="width"/> and a length of <paramref name="length"/>, with gable triangles filled.
    /// </summary>
    public static void GableRoof(MeshBuilder b, float width, float length, float eaveY, float rise, float overhang, Rgba roof, Rgba gable)
    {
        float hw = width / 2;
        float slope = MathF.Atan2(rise, hw);
        float slopeLen = MathF.Sqrt(hw * hw + rise * rise) + overhang;
        float thick = 0.08f;
        b.Color = gable;
        Span<Vector2> tri = [new(-hw, 0), new(hw, 0), new(0, rise)];
        using (b.At(new Vector3(0, eaveY, 0)))
            b.Extrude(tri, length - 0.02f);
        b.Color = roof;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each slab runs from the ridge down past the eave by the overhang.
            float cx = side * MathF.Cos(slope) * slopeLen / 2;
            float cy = eaveY + rise - MathF.Sin(slope) * slopeLen / 2 + thick / 2;
            using (b.At(new Vector3(cx, cy, 0), MathX.Euler(0, 0, -side * slope * MathX.Rad2Deg)))
                b.Box(Vector3.Zero, new Vector3(slopeLen, thick, length + overhang * 2));
        }
        b.Color = roof.Shade(0.8f);
        using (b.At(new Vector3(0, eaveY + rise + thick, 0), MathX.Euler(0, 0, 45)))
            b.Box(Vector3.Zero, new Vector3(0.16f, 0.16f, length + overhang * 2 + 0.02f));
    }

    /// <summary>
    /// A window in a wall frame (see <see cref="Frame"/>): the pane goes to <paramref name="glass"/>, the frame and
    /// dressing to <paramref name="b"/>. <paramref name="centre"/> is the middle of the opening.
    /// </summary>
    public static void Window(
        MeshBuilder b,
        MeshBuilder glass,
        Matrix4x4 frame,
        Vector2 centre,
        float w,
        float h,
        Rgba paint,
        WindowStyle style,
        Rgba? trim = null
    )
    {
        using var _b = b.With(frame);
        using var _g = glass.With(frame);
        using var _bc = b.At(new Vector3(centre, 0));
        using var _gc = glass.At(new Vector3(centre, 0));
        glass.Color = Palette.Glass;
        glass.Box(new Vector3(0, 0, 0.01f), new Vector3(w, h, 0.04f));
        float t = style == WindowStyle.Town ? 0.05f : 0.07f;
        b.Color = style == WindowStyle.Town ? Palette.FrameWhite : paint;
        b.Box(new Vector3(0, h / 2 + t / 2, 0.03f), new Vector3(w + 2 * t, t, 0.06f));
        b.Box(new Vector3(0, -h / 2 - t / 2, 0.03f), new Vector3(w + 2 * t, t, 0.06f));
        b.Box(new Vector3(-w / 2 - t / 2, 0, 0.03f), new Vector3(t, h, 0.06f));
        b.Box(new Vector3(w / 2 + t / 2, 0, 0.03f), new Vector3(t, h, 0.06f));
        // The cross: a post down the middle and a transom a third from the top.
        b.Box(new Vector3(0, 0, 0.03f), new Vector3(t * 0.7f, h, 0.05f));
        b.Box(new Vector3(0, h / 6, 0.03f), new Vector3(w, t * 0.7f, 0.05f));
        if (style == WindowStyle.Town)
        {
            b.Color = Palette.Galvanised;
            b.Box(new Vector3(0, -h / 2 - t - 0.02f, 0.08f), new Vector3(w + 0.1f, 0.03f, 0.16f));
            return;
        }
        var dress = trim ?? paint;
        b.Color = dress;
        // Boards down each side, a sill below and a crest above.
        float side = 0.12f;
        b.Box(new Vector3(-w / 2 - t - side / 2, -0.05f, 0.05f), new Vector3(side, h + 0.3f, 0.04f));
        b.Box(new Vector3(w / 2 + t + side / 2, -0.05f, 0.05f), new Vector3(side, h + 0.3f, 0.04f));
        b.Box(new Vector3(0, -h / 2 - t - 0.06f, 0.08f), new Vector3(w + 2 * (t + side) + 0.1f, 0.07f, 0.14f));
        if (style >= WindowStyle.Carved)
        {
            float hw = w / 2 + t + side + 0.05f;
            Span<Vector2> crest =
            [
                new(-hw, 0),
                new(hw, 0),
                new(hw, 0.1f),
                new(hw * 0.55f, 0.16f),
                new(hw * 0.3f, 0.28f),
                new(0, 0.4f),
                new(-hw * 0.3f, 0.28f),
                new(-hw * 0.55f, 0.16f),
                new(-hw, 0.1f),
            ];
            using (b.At(new Vector3(0, h / 2 + t, 0.06f)))
                b.Extrude(crest, 0.05f, 0.01f);
            // A little pendant under the sill, cut like the crest.
            Span<Vector2> drop = [new(-0.18f, 0), new(0.18f, 0), new(0.08f, -0.1f), new(0, -0.16f), new(-0.08f, -0.1f)];
            using (b.At(new Vector3(0, -h / 2 - t - 0.095f, 0.07f)))
                b.Extrude(drop, 0.04f);
        }
        if (style == WindowStyle.Shutters)
        {
            float leaf = w / 2 + t;
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = s * (w / 2 + t + side + leaf / 2 + 0.02f);
                b.Color = paint;
                b.Box(new Vector3(x, 0, 0.05f), new Vector3(leaf, h + 0.1f, 0.035f));
                b.Color = dress.Shade(dress.R > 0.8f ? 0.95f : 1.35f);
                b.Box(new Vector3(x, 0, 0.07f), new Vector3(leaf * 0.62f, h * 0.7f, 0.01f));
            }
        }
    }

    /// <summary>A plank door in a wall frame, its foot at <paramref name="foot"/> along the wall.</summary>
    public static void Door(MeshBuilder b, Matrix4x4 frame, float foot, float bottomY, float w, float h, Rgba leaf, Rgba casing)
    {
        using var _ = b.With(frame);
        b.Color = leaf;
        b.Box(new Vector3(foot, bottomY + h / 2, 0.02f), new Vector3(w, h, 0.06f));
        b.Color = leaf.Shade(0.82f);
        for (int i = 1; i < 4; i++)
            b.Box(new Vector3(foot - w / 2 + w * i / 4, bottomY + h / 2, 0.05f), new Vector3(0.02f, h - 0.08f, 0.01f));
        b.Color = casing;
        b.Box(new Vector3(foot, bottomY + h + 0.05f, 0.05f), new Vector3(w + 0.2f, 0.1f, 0.06f));
        b.Box(new Vector3(foot - w / 2 - 0.05f, bottomY + h / 2, 0.05f), new Vector3(0.1f, h, 0.06f));
        b.Box(new Vector3(foot + w / 2 + 0.05f, bottomY + h / 2, 0.05f), new Vector3(0.1f, h, 0.06f));
        b.Color = Palette.MetalDark;
        b.Box(new Vector3(foot + w / 2 - 0.12f, bottomY + h * 0.48f, 0.08f), new Vector3(0.04f, 0.14f, 0.04f));
    }

    /// <summary>The tread of a step, metres.</summary>
    public const float StepRun = 0.28f;

    /// <summary>How many steps climb to <paramref name="height"/>, each about 18 cm high.</summary>
    public static int StepCount(float height) => Math.Max(1, (int)MathF.Round(height / 0.18f));

    /// <summary>Steps up to <paramref name="height"/>, climbing towards -Z of the frame (towards the wall).</summary>
    public static void Steps(MeshBuilder b, Matrix4x4 frame, float width, float height, Rgba color)
    {
        using var _ = b.With(frame);
        int n = StepCount(height);
        float rise = height / n;
        b.Color = color;
        for (int i = 0; i < n; i++)
        {
            float depth = (n - i) * StepRun;
            b.Box(new Vector3(0, rise * (i + 0.5f), depth / 2), new Vector3(width, rise, depth));
        }
    }

    /// <summary>A brick chimney standing on <paramref name="foot"/>, <paramref name="height"/> tall, with a cap.</summary>
    public static void Chimney(MeshBuilder b, Vector3 foot, float height, Rgba brick)
    {
        b.Color = brick;
        b.BoxOn(foot, new Vector3(0.5f, height, 0.5f));
        b.Color = brick.Shade(0.8f);
        b.BoxOn(foot + new Vector3(0, height, 0), new Vector3(0.62f, 0.1f, 0.62f));
    }
}
