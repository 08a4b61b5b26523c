using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// A handful of birch, aspen and maple leaves that settle on the windscreen under a forest road's low branches; they
/// lie there stirring in the air stream until the wipers push them up and off the glass.
/// </summary>
public static class WindscreenLeaves
{
    /// <summary>Each leaf: where it lies (metres across from the glass's middle and up it), its size, turn and colour.</summary>
    static readonly (float X, float Up, float Size, float Turn, int Kind, Rgba Colour)[] Fallen =
    [
        (-0.42f, 0.18f, 0.11f, 30f, 0, new Rgba(0.93f, 0.78f, 0.25f)),
        (-0.28f, 0.31f, 0.09f, -50f, 1, new Rgba(0.84f, 0.5f, 0.18f)),
        (-0.5f, 0.42f, 0.08f, 110f, 0, new Rgba(0.62f, 0.7f, 0.26f)),
        (0.05f, 0.12f, 0.1f, 170f, 1, new Rgba(0.74f, 0.28f, 0.14f)),
        (0.31f, 0.22f, 0.12f, -20f, 2, new Rgba(0.9f, 0.62f, 0.2f)),
        (0.52f, 0.08f, 0.09f, 75f, 0, new Rgba(0.95f, 0.84f, 0.35f)),
        (-0.1f, 0.36f, 0.07f, -120f, 2, new Rgba(0.8f, 0.36f, 0.16f)),
    ];

    /// <summary>Seconds that the blades take to push a leaf off the glass.</summary>
    const float SweepSeconds = 0.9f;

    static readonly Texture[] Pictures = [Picture("birch leaf", 0), Picture("aspen leaf", 1), Picture("maple leaf", 2)];

    public static void Build(Node body, GAME_MANAGER gm)
    {
        var (origin, rotation) = WindscreenRain.GlassFrame();
        var root = body.AddChild("Leaves on the windscreen", origin, rotation);
        var lying = new AnimationClip("leaves lying", 2.4f, loop: true);
        var swept = new AnimationClip("leaves swept", SweepSeconds + 0.6f);
        for (int i = 0; i < Fallen.Length; i++)
        {
            var (x, up, size, turn, kind, colour) = Fallen[i];
            string name = "Leaf " + i;
            var rest = new Vector3(x, up, 0.02f);
            var leaf = root.AddPart(name, LeafMesh, LeafMaterial(kind, colour), rest);
            leaf.LocalRotation = MathX.Euler(0, 0, turn);
            leaf.LocalScale = new Vector3(size, size, 1);
            leaf.GetComponent<MeshRenderer>()!.CastShadows = false;
            // Lying: the stalk end lifts and settles in the air stream, each leaf in its own beat.
            float beat = 0.3f * i;
            lying.Rotate(name, (0, 0, 0, turn), (0.6f + beat % 1.2f, 6, -4, turn + 4), (2.4f, 0, 0, turn));
            // Swept: pushed up and out by the nearer blade, turning over as it goes, and gone past the glass's edge.
            float side = x < -0.05f ? -1 : 1;
            float start = 0.08f * (i % 4);
            var off = new Vector3(x + side * 0.55f, up + 0.75f, 0.25f);
            swept
                .Move(name, (0, rest.X, rest.Y, rest.Z), (start, rest.X, rest.Y, rest.Z), (start + SweepSeconds, off.X, off.Y, off.Z))
                .Rotate(name, (0, 0, 0, turn), (start, 0, 0, turn), (start + SweepSeconds, 70, 0, turn + side * 160))
                .Resize(name, Key(0, size), Key(start + SweepSeconds * 0.7f, size), Key(start + SweepSeconds, 0.001f));
        }
        var animator = root.AddComponent(new Animator { DefaultState = "Lying" });
        animator.AddBool(GAME_MANAGER.LeavesLie).AddBool(GAME_MANAGER.LeavesSwept);
        animator.AddState("Lying", lying);
        animator.AddState("Swept", swept);
        animator.States[0].To("Swept", 0.05f).When(GAME_MANAGER.LeavesSwept);
        animator.States[1].To("Lying", 0f).When(GAME_MANAGER.LeavesLie);
        root.SetActive(false);
        gm.LEAVES_OBJ = root;
    }

    static Key<Vector3> Key(float time, float size) => new(time, new Vector3(size, size, 1));

    /// <summary>A unit quad with the stalk at its foot, lying in the glass's plane.</summary>
    static readonly Mesh LeafMesh = MeshBuilder.Lazy(
        "windscreen leaf",
        b =>
            b.Quad(
                new Vector3(-0.5f, -0.5f, 0),
                new Vector3(-0.5f, 0.5f, 0),
                new Vector3(0.5f, 0.5f, 0),
                new Vector3(0.5f, -0.5f, 0),
                new(0, 1),
                new(0, 0),
                new(1, 0),
                new(1, 1)
            )
    );

    static Material LeafMaterial(int kind, Rgba colour) =>
        new("windscreen leaf", colour, Shading.Cutout)
        {
            Texture = Pictures[kind],
            DoubleSided = true,
            Gloss = 0.15f,
            // Seen from the cabin a leaf is lit from behind by the sky and glows through.
            Emission = new Rgba(colour.R * 0.3f, colour.G * 0.3f, colour.B * 0.3f),
        };

    /// <summary>A light leaf with darker veins, tinted by its material: 0 birch, 1 aspen, 2 maple.</summary>
    static Texture Picture(string name, int kind) =>
        Painter.Lazy(
            name,
            128,
            128,
            (c, _) =>
            {
                c.Clear(SKColors.Transparent);
                using var outline = Outline(kind);
                using var fill = Painter.Fill(new Rgba(1, 1, 1));
                c.DrawPath(outline, fill);
                using var edge = Painter.Stroke(new Rgba(0.78f, 0.74f, 0.7f), 2.5f);
                c.DrawPath(outline, edge);
                using var vein = Painter.Stroke(new Rgba(0.7f, 0.66f, 0.6f), 2.2f);
                using var fine = Painter.Stroke(new Rgba(0.8f, 0.77f, 0.72f), 1.2f);
                // Stalk and midrib from the foot, side veins fanning up and out.
                c.DrawLine(64, 126, 64, kind == 2 ? 30 : 16, vein);
                for (int i = 0; i < 5; i++)
                {
                    float y = 96 - i * 15;
                    float reach = kind == 2 ? 40 - i * 4 : 30 - i * 4;
                    c.DrawLine(64, y, 64 - reach, y - 18, fine);
                    c.DrawLine(64, y, 64 + reach, y - 18, fine);
                }
            },
            repeat: false,
            seed: 11 + kind
        );

    static SKPath Outline(int kind)
    {
        using var b = new SKPathBuilder();
        switch (kind)
        {
            case 0: // birch: a pointed heart with a toothed edge
                b.MoveTo(64, 108);
                for (int i = 1; i <= 16; i++)
                {
                    float t = i / 16f;
                    float a = MathF.PI * t;
                    float r = (i % 2 == 0 ? 1f : 0.93f) * 44 * MathF.Sin(a) * (1.05f - 0.35f * t);
                    b.LineTo(64 - r, 108 - 96 * t);
                }
                for (int i = 15; i >= 0; i--)
                {
                    float t = i / 16f;
                    float a = MathF.PI * t;
                    float r = (i % 2 == 0 ? 1f : 0.93f) * 44 * MathF.Sin(a) * (1.05f - 0.35f * t);
                    b.LineTo(64 + r, 108 - 96 * t);
                }
                break;
            case 1: // aspen: nearly round
                b.MoveTo(64, 110);
                b.CubicTo(10, 104, 14, 20, 64, 14);
                b.CubicTo(114, 20, 118, 104, 64, 110);
                break;
            default: // maple: five pointed lobes
                b.MoveTo(64, 112);
                SKPoint[] tips = [new(14, 92), new(30, 80), new(6, 48), new(36, 52), new(42, 14), new(64, 36)];
                foreach (var p in tips)
                    b.LineTo(p);
                for (int i = tips.Length - 2; i >= 0; i--)
                    b.LineTo(128 - tips[i].X, tips[i].Y);
                b.LineTo(114, 92);
                break;
        }
        b.Close();
        return b.Detach();
    }
}
