/*
 * Builds small plant meshes from simple shapes and pairs each with a material. Node takes the mesh
 * of a kind and variant from the shared meshes table and the material from the kind; the table's
 * geometry comes from Build, which hands over to one method per kind. Those methods append to the
 * MeshBuilder with the ground at y = 0 and draw sizes, angles and tints from a Variation in
 * sequence, so adding or reordering a draw changes what follows it.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// A kind added here without its own arm in Build is built as reeds and gets the foliage material.
/// </summary>
public enum PlantKind
{
    Bush,
    Undergrowth,
    Fern,
    GrassTuft,
    Flowers,
    Reeds,
}

/// <summary>
/// The low green between the trees and along the roads: bushes, undergrowth, ferns, grass tufts, flowers and
/// reeds. Each is one small mesh for instancing; blades and fronds are single-sided sheets drawn from both sides.
/// </summary>
public static class Plants
{
    public const int Variants = 3;

    static readonly VariantMeshes<PlantKind> meshes = new("plant", Variants, Build);

    public static Mesh Mesh(PlantKind kind, int variant) => meshes.Get(kind, variant);

    /// <summary>Bushes are solid; blades and fronds are thin and need both sides drawn.</summary>
    public static Material Material(PlantKind kind) => kind == PlantKind.Bush ? KitMaterials.Bushes : KitMaterials.Foliage;

    public static Node Node(PlantKind kind, int variant) => Model.Make(kind.ToString(), Mesh(kind, variant), Material(kind));

    static void Build(MeshBuilder b, PlantKind kind, Variation v)
    {
        // Blades takes v by ref and more arguments than the delegate allows, so the grass tuft
        // goes through a lambda.
        Action<MeshBuilder, Variation> plant = kind switch
        {
            PlantKind.Bush => Bush,
            PlantKind.Undergrowth => Undergrowth,
            PlantKind.Fern => Fern,
            PlantKind.GrassTuft => (b, v) => Blades(b, ref v, v.Range(16, 22), 0.25f, 0.55f, Palette.GrassDark, Palette.Meadow, 0.16f),
            PlantKind.Flowers => Flowers,
            _ => Reeds,
        };
        plant(b, v);
    }

    static void Bush(MeshBuilder b, Variation v)
    {
        int lumps = v.Range(3, 6);
        float size = v.Range(0.7f, 1.1f);
        var green = Palette.Bush.Vary(ref v, 0.08f);
        for (int i = 0; i < lumps; i++)
        {
            float a = i * MathF.Tau / lumps + v.Jitter(0.4f);
            // The first lump stays in the centre and the others ring it: with four lumps, these
            // stand near 90, 180 and 270 degrees.
            float r = i == 0 ? 0 : v.Range(0.3f, 0.6f) * size;
            var c = new Vector3(MathF.Cos(a) * r, v.Range(0.45f, 0.7f) * size, MathF.Sin(a) * r);
            float s = v.Range(0.45f, 0.7f) * size;
            // Taken before the lump is added, so that the wobble and shading below apply to this
            // lump alone.
            int mark = b.Mark();
            b.Color = green.Vary(ref v, 0.06f);
            b.Ellipsoid(c, new Vector3(s, s * 0.85f, s), 6, 4);
            b.Wobble(mark, s * 0.2f, i);
            // Darker towards the ground: the factor is 0.7 at y = 0 and 1.1 at 1.4 * size. A lump
            // reaches at most about 0.7 + 0.7 * 0.85 = 1.3 times size before the wobble, so the
            // scale spans the bush.
            b.PaintBy(mark, (p, col) => col.Shade(MathX.Lerp(0.7f, 1.1f, p.Y / (1.4f * size))));
        }
    }

    static void Undergrowth(MeshBuilder b, Variation v)
    {
        // Low leafy mounds with a few blades through them.
        for (int i = 0; i < 3; i++)
        {
            // Half the mound's height is at least 0.22 * 0.7 = 0.154, more than the 0.12 of its
            // centre, so before the wobble it dips below the ground and leaves no gap.
            var c = new Vector3(v.Jitter(0.35f), 0.12f, v.Jitter(0.35f));
            float s = v.Range(0.22f, 0.35f);
            int mark = b.Mark();
            b.Color = Palette.Undergrowth.Vary(ref v, 0.1f);
            b.Ellipsoid(c, new Vector3(s, s * 0.7f, s), 5, 3);
            b.Wobble(mark, s * 0.25f, i + 10);
        }
        Blades(b, ref v, 6, 0.3f, 0.6f, Palette.GrassDark, Palette.Meadow, 0.3f);
    }

    static void Fern(MeshBuilder b, Variation v)
    {
        int fronds = v.Range(6, 9);
        for (int i = 0; i < fronds; i++)
        {
            float yaw = i * MathF.Tau / fronds + v.Jitter(0.3f);
            var dir = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw));
            var side = new Vector3(-dir.Z, 0, dir.X);
            float len = v.Range(0.5f, 0.8f);
            // An arching frond: rising, then drooping at the tip, widest in the middle.
            Vector3 P(float t) => dir * (len * t) + new Vector3(0, MathF.Sin(t * MathF.PI * 0.8f) * len * 0.55f, 0);
            // Half the width: 0 at both ends and about 0.095 at t = 1/3 and 2/3, so the first and
            // last quads narrow to a point.
            float W(float t) => MathF.Sin(t * MathF.PI) * 0.11f;
            var green = Palette.GrassDark.Vary(ref v, 0.08f);
            for (int k = 0; k < 3; k++)
            {
                float t0 = k / 3f,
                    t1 = (k + 1) / 3f;
                b.Color = Rgba.Lerp(green, Palette.Meadow, t1 * 0.6f);
                b.Quad(P(t0) - side * W(t0), P(t1) - side * W(t1), P(t1) + side * W(t1), P(t0) + side * W(t0));
            }
        }
    }

    /// <summary>A tuft of grass blades fanning from one point.</summary>
    static void Blades(MeshBuilder b, ref Variation v, int count, float minHeight, float maxHeight, Rgba root, Rgba tip, float spread)
    {
        for (int i = 0; i < count; i++)
        {
            float yaw = v.Range(0f, MathF.Tau);
            var dir = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw));
            var side = new Vector3(-dir.Z, 0, dir.X);
            var foot = dir * v.Range(0f, spread);
            float h = v.Range(minHeight, maxHeight);
            // The lean grows with the height: a blade 0.4 high tips 0.08 to 0.2 outwards from its
            // foot.
            var top = foot + dir * h * v.Range(0.2f, 0.5f) + new Vector3(0, h, 0);
            float w = v.Range(0.025f, 0.045f);
            int mark = b.Mark();
            b.Color = root;
            b.Triangle(foot - side * w, top, foot + side * w);
            var tipColor = tip.Vary(ref v, 0.08f);
            // The feet lie at y = 0 and the callers' shortest blades are 0.2 high, so the
            // threshold gives only the top corner the tip colour.
            b.PaintBy(mark, (p, c) => p.Y > 0.05f ? tipColor : c);
        }
    }

    static void Flowers(MeshBuilder b, Variation v)
    {
        Blades(b, ref v, 7, 0.2f, 0.4f, Palette.GrassDark, Palette.Meadow, 0.2f);
        // Picked once before the loop, so the heads of one mesh share a colour and differ only by
        // a slight tint.
        var petals = v.Pick([Palette.FlowerWhite, Palette.FlowerYellow, Palette.FlowerBlue]);
        int heads = v.Range(4, 7);
        for (int i = 0; i < heads; i++)
        {
            var foot = new Vector3(v.Jitter(0.25f), 0, v.Jitter(0.25f));
            float h = v.Range(0.3f, 0.5f);
            b.Color = Palette.GrassDark;
            b.Tube(foot, foot + new Vector3(v.Jitter(0.05f), h, v.Jitter(0.05f)), 0.008f, 0.006f, 3, caps: false);
            b.Color = petals.Vary(ref v, 0.05f);
            b.Cylinder(foot + new Vector3(0, h, 0), 0.05f, 0.02f, 5);
            b.Color = Palette.FlowerYellow.Shade(0.8f);
            b.Cylinder(foot + new Vector3(0, h + 0.02f, 0), 0.018f, 0.012f, 4);
        }
    }

    static void Reeds(MeshBuilder b, Variation v)
    {
        Blades(b, ref v, v.Range(10, 15), 1.0f, 1.7f, Palette.Reeds.Shade(0.7f), Palette.Reeds, 0.3f);
        int heads = v.Range(2, 5);
        for (int i = 0; i < heads; i++)
        {
            var foot = new Vector3(v.Jitter(0.3f), 0, v.Jitter(0.3f));
            float h = v.Range(1.3f, 1.9f);
            var top = foot + new Vector3(v.Jitter(0.1f), h, v.Jitter(0.1f));
            b.Color = Palette.Reeds.Shade(0.8f);
            b.Tube(foot, top, 0.012f, 0.008f, 3, caps: false);
            // The brown head of a bulrush.
            b.Color = Palette.LogWoodDark;
            // Ends 0.05 below the stalk's top so that the tip shows: with the top at 1.5, the head
            // runs from 1.22 to 1.45.
            b.Tube(top - new Vector3(0, 0.28f, 0), top - new Vector3(0, 0.05f, 0), 0.03f, 0.03f, 5);
        }
    }
}
