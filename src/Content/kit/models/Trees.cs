using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

public enum TreeKind
{
    Birch,
    Pine,
    Spruce,
}

/// <summary>
/// Birch, pine and spruce as single meshes painted in their vertices, a few hundred triangles each, so that a
/// forest is a handful of instanced draws. Variants differ in height, lean, crown and colour; the far level of
/// detail keeps the silhouette with fewer sides.
/// </summary>
public static class Trees
{
    /// <summary>Variants of each kind; a seed picks one modulo this.</summary>
    public const int Variants = 4;

    static readonly Dictionary<(TreeKind, int, int), Mesh> meshes = [];

    /// <summary>
    /// The mesh of a tree variant at a level of detail, standing on the origin: 0 near, 1 far, and <see cref="Middle"/>.
    /// </summary>
    public static Mesh Mesh(TreeKind kind, int variant, int lod = 0)
    {
        variant = ((variant % Variants) + Variants) % Variants;
        lod = Math.Clamp(lod, 0, Middle);
        var key = (kind, variant, lod);
        if (!meshes.TryGetValue(key, out var mesh))
            meshes[key] = mesh = Make(kind, variant, lod);
        return mesh;
    }

    /// <summary>
    /// The level of the near tree's own shape, branch for branch and clump for clump, with coarser clumps and trunk
    /// and without its twigs and bark marks: for the near trees that stand beyond the near reach.
    /// </summary>
    public const int Middle = 2;

    // Apart from Mesh, so that a mesh already made is found without making the recipe's closure.
    static Mesh Make(TreeKind kind, int variant, int lod) =>
        MeshBuilder.Lazy($"{kind} {variant} lod{lod}", b => Build(b, kind, variant, lod));

    /// <summary>Radius of the trunk at the ground, for its collider.</summary>
    public static float TrunkRadius(TreeKind kind) =>
        kind switch
        {
            TreeKind.Birch => 0.17f,
            TreeKind.Pine => 0.22f,
            _ => 0.2f,
        };

    /// <summary>Height of the solid part of a trunk, for its collider.</summary>
    public const float TrunkHeight = 6f;

    /// <summary>
    /// Metres at a tree's own scale under the lowest of its crown: over a car's roof (2.1 m) even for the smallest trees
    /// planted, four fifths of this size and sunk 0.15 m, so that a car driven in under a crown meets the trunk in sight
    /// and not one hidden in the branches.
    /// </summary>
    public const float Headroom = 3f;

    /// <summary>
    /// How high over its foot a tree's crown begins and how far out from the trunk it reaches, m at the tree's own scale:
    /// every crown clears the headroom, a pine's hangs only from its top third, and a big spruce's lowest tier is the
    /// widest of all.
    /// </summary>
    public static (float Bottom, float Reach) Crown(TreeKind kind) =>
        kind switch
        {
            TreeKind.Birch => (Headroom, 2.6f),
            TreeKind.Pine => (7f, 3.5f),
            _ => (Headroom, 3.6f),
        };

    /// <summary>
    /// A tree as a node of its own, for trees that rules touch (felling, the sheets), with its solid "Trunk"
    /// child; forests are instanced, their trunks solid by the same measure.
    /// </summary>
    public static Node Node(TreeKind kind, int variant, int lod = 0)
    {
        var tree = Model.Make($"{kind}", Mesh(kind, variant, lod));
        float d = TrunkRadius(kind) * 2f;
        tree.AddChild("Trunk").Solid(new Vector3(d, TrunkHeight, d));
        return tree;
    }

    static void Build(MeshBuilder b, TreeKind kind, int variant, int lod)
    {
        var v = new Variation(variant * 7919 + (int)kind * 104729 + 11);
        switch (kind)
        {
            case TreeKind.Birch:
                Birch(b, ref v, lod);
                break;
            case TreeKind.Pine:
                Pine(b, ref v, lod);
                break;
            default:
                Spruce(b, ref v, lod);
                break;
        }
    }

    /// <summary>A many-sided ring, for trunks.</summary>
    static Vector2[] Section(int sides, float radius)
    {
        var s = new Vector2[sides];
        for (int i = 0; i < sides; i++)
            s[i] = new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides)) * radius;
        return s;
    }

    /// <summary>A gently bent trunk from the ground to <paramref name="height"/>, tapering to a tenth of its foot.</summary>
    static Vector3[] TrunkPath(ref Variation v, float height, float lean, int points)
    {
        var path = new Vector3[points];
        var dir = new Vector2(v.Jitter(1f), v.Jitter(1f));
        if (dir.LengthSquared() < 1e-4f)
            dir = Vector2.UnitX;
        dir = Vector2.Normalize(dir) * lean;
        for (int i = 0; i < points; i++)
        {
            float t = (float)i / (points - 1);
            // A bow rather than a straight slant, as trunks reach for light.
            float bend = MathF.Sin(t * MathF.PI * 0.7f);
            path[i] = new Vector3(dir.X * bend + v.Jitter(0.04f) * t, t * height, dir.Y * bend + v.Jitter(0.04f) * t);
        }
        path[0] = Vector3.Zero;
        return path;
    }

    static float[] Taper(int points, float foot, float top)
    {
        var s = new float[points];
        for (int i = 0; i < points; i++)
            s[i] = MathX.Lerp(foot, top, (float)i / (points - 1));
        // A flare where the roots go in.
        s[0] *= 1.35f;
        return s;
    }

    /// <summary>How far a clump's lumps reach out of its ellipsoid, as a share of its smaller radius.</summary>
    const float ClumpLumps = 0.22f;

    /// <summary>A lumpy cluster of leaves or needles.</summary>
    static void Clump(MeshBuilder b, Vector3 centre, Vector3 radii, Rgba color, int lod, int seed)
    {
        int mark = b.Mark();
        b.Color = color;
        // Lifted clear of the headroom, lumps and all; the branch's tip stays inside it.
        centre.Y = MathF.Max(centre.Y, Headroom + radii.Y * (1f + ClumpLumps));
        // As many rings as near in the middle level, for the same shading from the underside up; its fewer sides are
        // widened to the near clump's area across.
        if (lod == Middle)
            radii *= new Vector3(1.07f, 1f, 1.07f);
        b.Ellipsoid(centre, radii, lod == 0 ? 7 : 5, lod == 1 ? 3 : 4);
        b.Wobble(mark, MathF.Min(radii.X, radii.Y) * ClumpLumps, seed);
        // Shade the underside: crowns read as volumes from the road.
        b.PaintBy(mark, (p, c) => c.Shade(MathX.Lerp(0.72f, 1.08f, MathX.InverseLerp(centre.Y - radii.Y, centre.Y + radii.Y, p.Y))));
    }

    static void Birch(MeshBuilder b, ref Variation v, int lod)
    {
        float height = v.Range(8.5f, 12.5f);
        int sides = lod == 0 ? 6 : 4;
        var path = TrunkPath(ref v, height * 0.92f, v.Range(0.2f, 0.7f), 5);
        var scales = Taper(path.Length, 1f, 0.25f);
        // The foot is dark and furrowed; above it the bark is white with black dashes.
        Trunk(b, path, scales, Section(sides, 0.17f), Palette.BirchMark.Shade(1.6f), Palette.BirchBark.Vary(ref v, 0.04f));
        if (lod != 1)
            for (int i = 0; i < 7; i++)
            {
                float t = v.Range(0.14f, 0.75f);
                var p = Along(path, t);
                float r = 0.17f * MathX.Lerp(1f, 0.25f, t) * 1.06f;
                float yaw = v.Range(0f, 360f);
                b.Color = Palette.BirchMark;
                float tall = v.Range(0.04f, 0.1f);
                if (lod == 0)
                    using (b.At(p, MathX.Euler(0, yaw, 0)))
                        b.Box(new Vector3(0, 0, r * 0.8f), new Vector3(r * 1.1f, tall, r * 0.5f));
            }
        // Thin branches up and out, each ending in a loose, hanging clump: an airy crown, the trunk showing through.
        var leaves = Palette.BirchLeaves.Vary(ref v, 0.06f);
        int clumps = lod != 1 ? v.Range(7, 10) : 5;
        for (int i = 0; i < clumps; i++)
        {
            float t = MathX.Lerp(0.42f, 0.92f, (float)i / clumps) + v.Jitter(0.04f);
            float yaw = i * 2.4f + v.Jitter(0.3f);
            var to = Branch(
                b,
                path,
                t,
                yaw,
                v.Range(0.7f, 1.5f) * (1.25f - t * 0.6f),
                v.Range(0.4f, 1.0f),
                0.045f,
                Palette.BirchBark.Shade(0.85f),
                lod
            );
            float size = v.Range(0.75f, 1.1f) * (1.15f - t * 0.3f);
            var tone = Rgba.Lerp(leaves, Palette.BirchLeavesLight, t - 0.3f);
            Clump(b, to + new Vector3(0, -0.25f, 0), new Vector3(size, size * 1.3f, size), Tone(tone, ref v), lod, i + 1);
        }
        Clump(b, path[^1] + new Vector3(0, -0.2f, 0), new Vector3(0.8f, 1.3f, 0.8f), Tone(Palette.BirchLeavesLight, ref v), lod, 99);
    }

    static void Pine(MeshBuilder b, ref Variation v, int lod)
    {
        float height = v.Range(13f, 18f);
        int sides = lod == 0 ? 6 : 4;
        var path = TrunkPath(ref v, height * 0.95f, v.Range(0.2f, 0.9f), 5);
        var scales = Taper(path.Length, 1f, 0.3f);
        // Pine bark turns from grey-brown to orange up the trunk.
        Trunk(b, path, scales, Section(sides, 0.22f), Palette.PineBark.Shade(0.7f), Palette.PineBark.Vary(ref v, 0.05f));
        var needles = Palette.PineNeedles.Vary(ref v, 0.05f);
        int clumps = lod != 1 ? v.Range(4, 6) : 3;
        for (int i = 0; i < clumps; i++)
        {
            float t = 0.66f + 0.3f * i / clumps + v.Jitter(0.03f);
            float yaw = i * 2.4f + v.Jitter(0.4f);
            var to = Branch(
                b,
                path,
                t,
                yaw,
                v.Range(0.6f, 1.4f) * (1.2f - t * 0.5f),
                v.Range(0.2f, 0.5f),
                0.07f,
                Palette.PineBark.Shade(0.8f),
                lod
            );
            // Flat, wide clouds of needles, as pines carry them.
            float w = v.Range(1.4f, 2.0f) * (1.15f - (t - 0.66f));
            Clump(b, to, new Vector3(w, w * 0.45f, w * 0.9f), Tone(needles, ref v), lod, i + 1);
        }
        Clump(b, path[^1], new Vector3(1.2f, 0.8f, 1.2f), Tone(needles, ref v).Shade(1.05f), lod, 77);
    }

    /// <summary>
    /// A spruce tier's shape: how far its rim hangs below its middle, metres, and the most its tilt and its lumps lower
    /// the rim, as shares of its radius.
    /// </summary>
    const float TierDroop = 0.3f,
        TierTilt = 0.1f,
        TierLumps = 0.12f;

    static void Spruce(MeshBuilder b, ref Variation v, int lod)
    {
        float height = v.Range(9f, 15f);
        float width = height * v.Range(0.2f, 0.26f);
        b.Color = Palette.SpruceBark;
        b.Frustum(Vector3.Zero, 0.2f, 0.06f, height * 0.9f, lod == 0 ? 5 : 4, caps: false);
        int layers = lod != 1 ? 7 : 4;
        int sides = lod == 0 ? 7 : 5;
        // The lowest tier's rim hangs below its middle by its droop, its tilt and its lumps; all of it clears the headroom.
        float bottom = MathF.Max(height * v.Range(0.08f, 0.14f), Headroom + TierDroop + width * 1.1f * (TierTilt + TierLumps));
        for (int i = 0; i < layers; i++)
        {
            float t = (float)i / layers;
            float y = MathX.Lerp(bottom, height * 0.86f, t);
            float r = width * (1f - t * 0.85f) * v.Range(0.9f, 1.1f);
            float tall = (height - bottom) / layers * 1.9f;
            // Lower tiers are darker and duller; the crown's tips are the fresh growth.
            var c = Rgba.Lerp(Palette.SpruceNeedlesDark, Palette.SpruceNeedles, t * 1.2f).Vary(ref v, 0.04f);
            int mark = b.Mark();
            b.Color = c;
            using (b.At(new Vector3(v.Jitter(0.08f), y, v.Jitter(0.08f)), MathX.Euler(v.Jitter(4f), v.Range(0f, 360f), v.Jitter(4f))))
                b.Lathe([new(0f, 0.15f), new(r, -TierDroop), new(r * 0.35f, tall * 0.45f), new(0f, tall)], sides, caps: false);
            b.Wobble(mark, r * TierLumps, i + 3);
            b.PaintBy(mark, (p, col) => p.Y < y - 0.1f ? col.Shade(0.75f) : col);
        }
    }

    static void Trunk(MeshBuilder b, Vector3[] path, float[] scales, Vector2[] section, Rgba foot, Rgba bark)
    {
        b.Color = foot;
        b.Loft(section, path[..2], scales[..2]);
        b.Color = bark;
        b.Loft(section, path[1..], scales[1..]);
    }

    /// <summary>A branch from a fraction <paramref name="t"/> up the trunk, out towards <paramref name="yaw"/> radians; returns its tip.</summary>
    static Vector3 Branch(MeshBuilder b, Vector3[] path, float t, float yaw, float reach, float rise, float radius, Rgba bark, int lod)
    {
        var from = Along(path, t);
        var to = from + new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw)) * reach + new Vector3(0, rise, 0);
        // Far away the clumps hide where branches would be.
        if (lod == 0)
        {
            b.Color = bark;
            b.Tube(from, to, radius, radius * 0.45f, 3, caps: false);
        }
        return to;
    }

    /// <summary>A point a fraction of the way along a path, by points.</summary>
    static Vector3 Along(Vector3[] path, float t)
    {
        float f = MathX.Clamp01(t) * (path.Length - 1);
        int i = Math.Min((int)f, path.Length - 2);
        return Vector3.Lerp(path[i], path[i + 1], f - i);
    }

    static Rgba Tone(Rgba c, ref Variation v) => c.Vary(ref v, 0.07f);
}
