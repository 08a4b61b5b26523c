using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// Street and yard furniture: bus shelters, street lamps with their light, power-line poles, benches, bins,
/// mailboxes, hay bales, log piles and stumps. Each stands on its origin, its front towards +Z.
/// </summary>
public static class Furniture
{
    /// <summary>The tag of street lamps that the evening switches on.</summary>
    public const string StreetLightTag = "Street_Light";

    /// <summary>The tag of the double-headed lamps of the town's main streets.</summary>
    public const string StreetLightDoubleTag = "Street_LightV2";

    /// <summary>Height of a lamp's head, and how far its light reaches.</summary>
    public const float LampHeight = 7.5f,
        LampRange = 18f;

    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy(name, build);

    // ---- the bus shelter ----

    public static readonly Mesh BusShelterMesh = Lazy(
        "bus shelter",
        b =>
        {
            const float w = ShelterWidth,
                d = ShelterDepth,
                h = ShelterHeight;
            b.Color = Palette.Concrete;
            b.BoxOn(Vector3.Zero, new Vector3(w + 0.4f, 0.15f, d + 0.4f));
            // A back wall and two side walls of painted panels, a bench, and a roof sloping back.
            var paint = Palette.PaintBlue;
            b.Color = paint;
            b.BoxOn(new Vector3(0, 0.15f, -d / 2), new Vector3(w, h - 0.15f, 0.06f));
            // The side walls are framed glass above a painted kick panel.
            foreach (float x in (ReadOnlySpan<float>)[w / 2, -w / 2])
            {
                b.BoxOn(new Vector3(x, 0.15f, 0), new Vector3(0.07f, 0.75f, d));
                b.BoxOn(new Vector3(x, h - 0.12f, 0), new Vector3(0.07f, 0.12f, d));
                b.BoxOn(new Vector3(x, 0.9f, -d / 2 + 0.05f), new Vector3(0.08f, h - 1.02f, 0.08f));
            }
            b.Color = Palette.FrameWhite;
            b.Box(new Vector3(0, 1.4f, -d / 2 + 0.04f), new Vector3(w - 0.3f, 0.6f, 0.02f));
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-w / 2, w / 2])
                b.BoxOn(new Vector3(x, 0.15f, d / 2), new Vector3(0.08f, h - 0.15f, 0.08f));
            b.Color = Palette.RoofTin;
            using (b.At(new Vector3(0, h + 0.08f, 0), MathX.Euler(-5f, 0, 0)))
                b.Box(Vector3.Zero, new Vector3(w + 0.3f, 0.08f, d + 0.5f));
            b.Color = Palette.Planks;
            b.BoxOn(new Vector3(0, 0.45f, -d / 2 + 0.3f), new Vector3(w - 0.4f, 0.06f, 0.4f));
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                b.BoxOn(new Vector3(x, 0.15f, -d / 2 + 0.3f), new Vector3(0.05f, 0.3f, 0.3f));
            // Kick boards close the bench under its seat, front and back, where its solid block stands to the floor.
            foreach (float z in (ReadOnlySpan<float>)[-d / 2 + 0.12f, -d / 2 + 0.48f])
                b.BoxOn(new Vector3(0, 0.15f, z), new Vector3(w - 0.4f, 0.3f, 0.03f));
        }
    );

    static readonly Mesh BusShelterGlass = Lazy(
        "bus shelter glass",
        b =>
        {
            b.Color = Rgba.White;
            foreach (float x in (ReadOnlySpan<float>)[2f, -2f])
                b.BoxOn(new Vector3(x, 0.9f, 0.05f), new Vector3(0.02f, 1.48f, 1.5f));
        }
    );

    const float ShelterWidth = 4f,
        ShelterDepth = 1.6f,
        ShelterHeight = 2.5f;

    /// <summary>
    /// A bus shelter with a bench and glass sides; its open front faces the road (+Z). Its floor, walls and bench
    /// are solid, and one can step in under its roof.
    /// </summary>
    public static Node BusShelter()
    {
        const float w = ShelterWidth,
            d = ShelterDepth,
            h = ShelterHeight;
        var node = Model
            .Make("Bus shelter", BusShelterMesh)
            .Solid(new Vector3(w + 0.4f, 0.15f, d + 0.4f), new Vector3(0, 0.075f, 0))
            .Solid(new Vector3(w + 0.08f, h, 0.1f), new Vector3(0, h / 2, -d / 2))
            .Solid(new Vector3(0.1f, h, d), new Vector3(w / 2, h / 2, 0))
            .Solid(new Vector3(0.1f, h, d), new Vector3(-w / 2, h / 2, 0))
            .Solid(new Vector3(w - 0.4f, 0.48f, 0.4f), new Vector3(0, 0.24f, -d / 2 + 0.3f));
        node.AddPart("Glass", BusShelterGlass, KitMaterials.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
        return node;
    }

    // ---- lamps and poles ----

    static Mesh LampMesh(bool twin) =>
        Lazy(
            twin ? "street lamp twin" : "street lamp",
            b =>
            {
                b.Color = Palette.Concrete.Shade(0.9f);
                b.Frustum(Vector3.Zero, 0.13f, 0.08f, LampHeight + 0.3f, 6);
                foreach (float s in twin ? (ReadOnlySpan<float>)[-1f, 1f] : (ReadOnlySpan<float>)[1f])
                {
                    b.Color = Palette.MetalDark;
                    b.Tube(new Vector3(0, LampHeight + 0.1f, 0), new Vector3(0, LampHeight + 0.4f, s * 1.4f), 0.035f, 0.03f, 4);
                    b.Color = Palette.Metal;
                    b.BevelBox(new Vector3(0, LampHeight + 0.32f, s * 1.6f), new Vector3(0.28f, 0.14f, 0.55f), 0.04f);
                }
            }
        );

    static readonly Mesh lamp = LampMesh(false),
        lampTwin = LampMesh(true);

    static readonly Mesh bulb = Lazy("lamp bulb", b => b.Box(new Vector3(0, 0, 0), new Vector3(0.22f, 0.03f, 0.42f)));

    /// <summary>
    /// A concrete street lamp with its head over the road (+Z), and on a twin lamp a second one behind. Each head
    /// is a child "Lamp" whose light and glow the night switches on while the car is near.
    /// </summary>
    public static Node StreetLamp(bool twin = false)
    {
        var node = Model.Make(twin ? "Street lamp twin" : "Street lamp", twin ? lampTwin : lamp).Solid(new Vector3(0.3f, LampHeight, 0.3f));
        node.Tag = twin ? StreetLightDoubleTag : StreetLightTag;
        var heads = new List<Node>();
        foreach (float s in twin ? (ReadOnlySpan<float>)[-1f, 1f] : (ReadOnlySpan<float>)[1f])
            heads.Add(node.AddPart("Lamp", bulb, NightLights.LampGlass, new Vector3(0, LampHeight + 0.24f, s * 1.6f)));
        NightLights.FitStreetLamp(node, heads, LampRange);
        return node;
    }

    /// <summary>Where a power-line pole carries its three wires, in the pole's frame.</summary>
    public static readonly Vector3[] WirePoints = [new(-0.7f, 8.35f, 0), new(0, 8.9f, 0), new(0.7f, 8.35f, 0)];

    /// <summary>A wooden power-line pole with a cross-arm and three insulators; the line runs along Z.</summary>
    public static readonly Mesh PowerPoleMesh = Lazy(
        "power pole",
        b =>
        {
            b.Color = Palette.LogWoodDark.Shade(0.85f);
            b.Frustum(Vector3.Zero, 0.14f, 0.1f, 9f, 6);
            b.Color = Palette.LogWoodDark;
            b.Box(new Vector3(0, 8.2f, 0), new Vector3(1.7f, 0.12f, 0.12f));
            b.Tube(new Vector3(-0.5f, 8.2f, 0), new Vector3(0, 7.5f, 0), 0.03f, 0.03f, 4);
            b.Tube(new Vector3(0.5f, 8.2f, 0), new Vector3(0, 7.5f, 0), 0.03f, 0.03f, 4);
            b.Color = Palette.FrameWhite.Shade(0.9f);
            foreach (var p in WirePoints)
                b.Frustum(p - new Vector3(0, 0.15f, 0), 0.05f, 0.03f, 0.15f, 6);
        }
    );

    public static Node PowerPole() => Model.Make("Power pole", PowerPoleMesh).Solid(new Vector3(0.3f, 9f, 0.3f));

    // ---- small things ----

    public static readonly Mesh BenchMesh = Lazy(
        "bench",
        b =>
        {
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            {
                b.BoxOn(new Vector3(x, 0, 0.1f), new Vector3(0.06f, 0.42f, 0.06f));
                b.BoxOn(new Vector3(x, 0, -0.18f), new Vector3(0.06f, 0.85f, 0.06f));
            }
            for (int i = 0; i < 3; i++)
            {
                b.Color = Palette.PaintGreen.Shade(0.9f + i * 0.04f);
                b.Box(new Vector3(0, 0.44f, 0.15f - i * 0.13f), new Vector3(1.8f, 0.04f, 0.11f));
            }
            for (int i = 0; i < 2; i++)
            {
                b.Color = Palette.PaintGreen;
                b.Box(new Vector3(0, 0.62f + i * 0.15f, -0.2f), new Vector3(1.8f, 0.11f, 0.04f));
            }
        }
    );

    /// <summary>
    /// A bench solid to its back's top, so that a car meets it with its body: a box only as high as the seat would pass
    /// under the bumper and be climbed by the wheels, throwing the car up onto it.
    /// </summary>
    public static Node Bench() => Model.Make("Bench", BenchMesh).SolidToBounds(BenchMesh);

    public static readonly Mesh BinMesh = Lazy(
        "bin",
        b =>
        {
            b.Color = Palette.Concrete;
            b.Frustum(Vector3.Zero, 0.28f, 0.33f, 0.75f, 8);
            b.Color = Palette.MetalDark;
            b.Cylinder(new Vector3(0, 0.74f, 0), 0.3f, 0.02f, 8);
        }
    );

    public static Node Bin() => Model.Make("Bin", BinMesh).Solid(new Vector3(0.6f, 0.75f, 0.6f));

    /// <summary>A blue mailbox on a post, its slot to the front.</summary>
    public static readonly Mesh MailboxMesh = Lazy(
        "mailbox",
        b =>
        {
            b.Color = Palette.PlanksGrey;
            b.BoxOn(new Vector3(0, 0, -0.05f), new Vector3(0.08f, 1f, 0.08f));
            b.Color = Palette.SignBlue;
            b.BevelBox(new Vector3(0, 1.2f, 0), new Vector3(0.36f, 0.45f, 0.22f), 0.03f);
            b.Color = Palette.SignBlack;
            b.Box(new Vector3(0, 1.33f, 0.112f), new Vector3(0.2f, 0.025f, 0.01f));
            b.Color = Palette.FrameWhite;
            b.Box(new Vector3(0, 1.16f, 0.112f), new Vector3(0.2f, 0.12f, 0.01f));
        }
    );

    public static Node Mailbox() => Model.Make("Mailbox", MailboxMesh).Solid(new Vector3(0.36f, 1.45f, 0.25f));

    /// <summary>A round bale of hay lying on its side (round) or a square one.</summary>
    public static Mesh HayBaleMesh(bool round) => round ? roundBale : squareBale;

    static readonly Mesh roundBale = Lazy(
        "round hay bale",
        b =>
        {
            int mark = b.Mark();
            b.Color = Palette.Hay;
            using (b.At(new Vector3(0, 0.75f, 0), MathX.Euler(0, 0, 90)))
                b.Cylinder(new Vector3(0, -0.6f, 0), 0.75f, 1.2f, 12);
            b.Wobble(mark, 0.03f, 4);
            b.PaintBy(mark, (p, c) => MathF.Abs(p.X) > 0.59f ? Palette.Hay.Shade(0.85f) : c);
        }
    );

    static readonly Mesh squareBale = Lazy(
        "square hay bale",
        b =>
        {
            int mark = b.Mark();
            b.Color = Palette.Hay.Shade(1.05f);
            b.BevelBox(new Vector3(0, 0.25f, 0), new Vector3(1.1f, 0.5f, 0.5f), 0.05f);
            b.Wobble(mark, 0.02f, 7);
            b.Color = Palette.Leather;
            foreach (float x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                b.Box(new Vector3(x, 0.25f, 0), new Vector3(0.02f, 0.52f, 0.52f));
        }
    );

    public static Node HayBale(bool round = true) =>
        Model
            .Make(round ? "Hay bale" : "Square hay bale", HayBaleMesh(round))
            .Solid(round ? new Vector3(1.2f, 1.5f, 1.5f) : new Vector3(1.1f, 0.5f, 0.5f));

    /// <summary>A pile of felled logs, stacked in a pyramid, their cut ends to the sides.</summary>
    public static readonly Mesh LogPileMesh = Lazy(
        "log pile",
        b =>
        {
            var v = new Variation(3);
            const float r = 0.17f,
                len = 4f;
            for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++)
            {
                float x = (i - (3 - row) / 2f) * r * 2.05f;
                float y = r + row * r * 1.75f;
                float dz = v.Jitter(0.15f);
                Parts.Log(
                    b,
                    new Vector3(x, y, -len / 2 + dz),
                    new Vector3(x, y, len / 2 + dz),
                    r * v.Range(0.9f, 1.05f),
                    Palette.PineBark.Vary(ref v, 0.08f)
                );
            }
        }
    );

    public static Node LogPile() => Model.Make("Log pile", LogPileMesh).Solid(new Vector3(1.4f, 0.9f, 4f));

    /// <summary>A tree stump with its cut face up.</summary>
    public static readonly Mesh StumpMesh = Lazy(
        "stump",
        b =>
        {
            b.Color = Palette.PineBark.Shade(0.85f);
            b.Frustum(Vector3.Zero, 0.32f, 0.24f, 0.4f, 7, caps: false);
            b.Color = Palette.LogEnd;
            b.Disc(new Vector3(0, 0.4f, 0), Vector3.UnitY, 0.24f, 7);
        }
    );

    public static Node Stump() => Model.Make("Stump", StumpMesh).Solid(new Vector3(0.5f, 0.4f, 0.5f));
}
