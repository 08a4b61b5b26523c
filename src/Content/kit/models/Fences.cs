using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

public enum FenceKind
{
    /// <summary>Pointed pickets on two rails, painted or bare.</summary>
    Picket,

    /// <summary>Close boards to head height, the village's yard fence.</summary>
    Planks,

    /// <summary>Wires strung between leaning wooden posts, round fields and pastures.</summary>
    Wire,

    /// <summary>Cast panels with a raised pattern between square posts, round yards, depots and factories.</summary>
    Concrete,
}

/// <summary>
/// Fence sections to be chained along a line: each runs from its post at the origin along +X for
/// <see cref="Length"/> metres, its face towards +Z, so that copies placed end to end make a fence.
/// </summary>
public static class Fences
{
    public const int Variants = 3;

    static readonly VariantMeshes<FenceKind> meshes = new("fence", Variants, Build);

    public static float Length(FenceKind kind) =>
        kind switch
        {
            FenceKind.Wire => 3f,
            FenceKind.Concrete => 2.5f,
            _ => 2.4f,
        };

    public static float Height(FenceKind kind) =>
        kind switch
        {
            FenceKind.Picket => 1.2f,
            FenceKind.Planks => 1.8f,
            FenceKind.Wire => 1.3f,
            _ => 2.2f,
        };

    public static Mesh Section(FenceKind kind, int variant) => meshes.Get(kind, variant);

    /// <summary>Metres beyond which a section of close boards may be drawn as <see cref="FarSection"/>.</summary>
    public const float FarDistance = 30f;

    static readonly Dictionary<(FenceKind, int), Mesh?> farSections = [];

    /// <summary>
    /// A section with fewer faces and the same look from afar, or null for a kind that has none: the close boards
    /// keep their faces and tops and lose the sides in the gaps between them, which no one sees from that far.
    /// </summary>
    public static Mesh? FarSection(FenceKind kind, int variant)
    {
        variant = ((variant % Variants) + Variants) % Variants;
        if (!farSections.TryGetValue((kind, variant), out var mesh))
            farSections[(kind, variant)] = mesh =
                kind == FenceKind.Planks
                    ? MeshBuilder.Lazy(
                        $"{Section(kind, variant).Name} far",
                        b => Planks(b, meshes.VariationOf(kind, variant), Length(kind), BoxSides.Front | BoxSides.Back | BoxSides.Top)
                    )
                    : null;
        return mesh;
    }

    static readonly Dictionary<(FenceKind, int, int), Mesh> runs = [];

    /// <summary>Sections end to end in one mesh, so that a yard's fence is one draw rather than one a section.</summary>
    public static Mesh Run(FenceKind kind, int variant, int sections)
    {
        var section = Section(kind, variant);
        var key = (kind, ((variant % Variants) + Variants) % Variants, sections);
        if (!runs.TryGetValue(key, out var mesh))
            runs[key] = mesh = MeshBuilder.Lazy(
                $"{section.Name} ×{sections}",
                b =>
                {
                    for (int i = 0; i < sections; i++)
                        b.Push().Translate(i * Length(kind), 0, 0).Append(section.Data).Pop();
                }
            );
        return mesh;
    }

    public static Node Node(FenceKind kind, int variant, int sections = 3)
    {
        var node = new Node($"{kind} fence");
        float length = Length(kind) * sections;
        node.AddPart("Sections", Run(kind, variant, sections))
            .Solid(new Vector3(length, Height(kind), 0.15f), new Vector3(length / 2, Height(kind) / 2, 0));
        return node;
    }

    static void Build(MeshBuilder b, FenceKind kind, Variation v)
    {
        Action<MeshBuilder, Variation, float> section = kind switch
        {
            FenceKind.Picket => Picket,
            FenceKind.Planks => (b, v, len) => Planks(b, v, len, BoxSides.All),
            FenceKind.Wire => Wire,
            _ => Concrete,
        };
        section(b, v, Length(kind));
    }

    /// <summary>A post at the origin and rails along the section behind the boards.</summary>
    static void PostAndRails(MeshBuilder b, float len, float post, float lowRail, float highRail, float back)
    {
        b.Color = Palette.PlanksGrey.Shade(0.78f);
        b.BoxOn(Vector3.Zero, new Vector3(0.11f, post, 0.11f));
        b.Box(new Vector3(len / 2, lowRail, -back), new Vector3(len, 0.075f, 0.045f));
        b.Box(new Vector3(len / 2, highRail, -back), new Vector3(len, 0.075f, 0.045f));
    }

    static Rgba FencePaint(ref Variation v) =>
        v.Range(0, 4) switch
        {
            0 => Palette.Planks.Vary(ref v, 0.06f),
            1 => Palette.PlanksGrey.Vary(ref v, 0.06f),
            2 => Palette.PaintGreen.Vary(ref v, 0.04f),
            _ => Palette.PaintBlue.Vary(ref v, 0.04f),
        };

    static void Picket(MeshBuilder b, Variation v, float len)
    {
        var paint = FencePaint(ref v);
        PostAndRails(b, len, 1.3f, 0.35f, 0.95f, 0.05f);
        Span<Vector2> picket = [new(-0.045f, 0), new(0.045f, 0), new(0.045f, 1.08f), new(0, 1.2f), new(-0.045f, 1.08f)];
        int count = (int)(len / 0.16f);
        for (int i = 0; i < count; i++)
        {
            b.Color = paint.Vary(ref v, 0.03f);
            using (b.At(new Vector3(0.1f + i * (len - 0.12f) / count, 0.08f + v.Jitter(0.02f), 0), MathX.Euler(0, 0, v.Jitter(1.5f))))
                b.Extrude(picket, 0.02f);
        }
    }

    static void Planks(MeshBuilder b, Variation v, float len, BoxSides boardSides)
    {
        var paint = FencePaint(ref v);
        PostAndRails(b, len, 1.9f, 0.4f, 1.45f, 0.06f);
        int count = (int)(len / 0.15f);
        for (int i = 0; i < count; i++)
        {
            float x = 0.08f + (i + 0.5f) * (len - 0.08f) / count;
            b.Color = paint.Vary(ref v, 0.05f);
            float h = 1.75f + v.Jitter(0.04f);
            b.Box(new Vector3(x, 0.05f + h / 2f, 0), new Vector3(0.14f, h, 0.025f), boardSides);
        }
    }

    static void Wire(MeshBuilder b, Variation v, float len)
    {
        b.Color = Palette.LogWoodDark.Vary(ref v, 0.08f);
        using (b.At(Vector3.Zero, MathX.Euler(v.Jitter(3f), v.Range(0f, 60f), v.Jitter(3f))))
            b.Cylinder(Vector3.Zero, 0.06f, 1.4f, 5);
        b.Color = Palette.Galvanised.Shade(0.85f);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.35f + i * 0.3f;
            // Strung wire sags a little between the posts.
            var a = new Vector3(0, y, 0.07f);
            var m = new Vector3(len / 2, y - 0.04f, 0.07f);
            var c = new Vector3(len, y, 0.07f);
            b.Tube(a, m, 0.008f, 0.008f, 3, caps: false);
            b.Tube(m, c, 0.008f, 0.008f, 3, caps: false);
        }
    }

    static void Concrete(MeshBuilder b, Variation v, float len)
    {
        var grey = Palette.Concrete.Vary(ref v, 0.05f);
        b.Color = grey.Shade(0.9f);
        b.BoxOn(Vector3.Zero, new Vector3(0.22f, 2.3f, 0.22f));
        b.Color = grey;
        b.BoxOn(new Vector3(len / 2, 0, 0), new Vector3(len - 0.2f, 2.15f, 0.1f));
        // The raised pattern: bricks below, a row of diamonds on top.
        b.Color = grey.Shade(1.06f);
        for (int row = 0; row < 5; row++)
        for (int c = 0; c < 6; c++)
        {
            float x = 0.25f + (c + (row % 2) * 0.5f) * (len - 0.5f) / 6.5f;
            b.Box(new Vector3(x + 0.14f, 0.3f + row * 0.26f, 0.06f), new Vector3(0.3f, 0.18f, 0.03f));
        }
        for (int c = 0; c < 5; c++)
        {
            float x = 0.35f + c * (len - 0.7f) / 4.5f + 0.1f;
            using (b.At(new Vector3(x, 1.8f, 0.06f), MathX.Euler(0, 0, 45)))
                b.Box(Vector3.Zero, new Vector3(0.2f, 0.2f, 0.03f));
        }
    }

    /// <summary>A yard gate: wide double leaves between tall posts under a little roof, with a wicket beside.</summary>
    public static Mesh GateMesh(int variant) =>
        MeshBuilder.Lazy(
            $"gate {variant}",
            b =>
            {
                var v = new Variation(variant * 211 + 5);
                var paint = FencePaint(ref v);
                var post = Palette.PlanksGrey.Shade(0.75f);
                const float w = 3.4f,
                    wicket = 1f,
                    h = 2f;
                b.Color = post;
                foreach (float x in (ReadOnlySpan<float>)[0f, w, w + wicket + 0.15f])
                    b.BoxOn(new Vector3(x, 0, 0), new Vector3(0.2f, 2.5f, 0.2f));
                // The leaves, boards set close, with a darker braced frame.
                for (float x = 0.15f; x < w - 0.1f; x += 0.16f)
                {
                    b.Color = paint.Vary(ref v, 0.04f);
                    b.BoxOn(new Vector3(x + 0.05f, 0.12f, 0), new Vector3(0.15f, h, 0.03f));
                }
                for (float x = w + 0.2f; x < w + wicket; x += 0.16f)
                {
                    b.Color = paint.Vary(ref v, 0.04f);
                    b.BoxOn(new Vector3(x + 0.04f, 0.12f, 0), new Vector3(0.15f, h, 0.03f));
                }
                b.Color = paint.Shade(0.75f);
                b.Box(new Vector3(w / 4 + 0.05f, 0.5f, 0.03f), new Vector3(w / 2 - 0.15f, 0.1f, 0.03f));
                b.Box(new Vector3(3 * w / 4 - 0.05f, 0.5f, 0.03f), new Vector3(w / 2 - 0.15f, 0.1f, 0.03f));
                b.Box(new Vector3(w / 4 + 0.05f, 1.8f, 0.03f), new Vector3(w / 2 - 0.15f, 0.1f, 0.03f));
                b.Box(new Vector3(3 * w / 4 - 0.05f, 1.8f, 0.03f), new Vector3(w / 2 - 0.15f, 0.1f, 0.03f));
                b.Color = Palette.MetalDark;
                b.Box(new Vector3(w + 0.3f, 1.1f, 0.05f), new Vector3(0.05f, 0.12f, 0.04f));
                // The little roof over the whole gate.
                using (b.At(new Vector3((w + wicket + 0.15f) / 2, 0, 0), MathX.Euler(0, 90, 0)))
                    Parts.GableRoof(b, 0.7f, w + wicket + 0.4f, 2.5f, 0.3f, 0.1f, v.Pick(Palette.RoofTins), post);
            }
        );

    /// <summary>Width of the gate with its wicket, from the first post along +X.</summary>
    public const float GateWidth = 4.55f;

    public static Node Gate(int variant) =>
        Model.Make("Gate", GateMesh(variant)).Solid(new Vector3(GateWidth, 2.5f, 0.2f), new Vector3(GateWidth / 2, 1.25f, 0));
}
