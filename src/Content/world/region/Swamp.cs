using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>
/// The swamp's own look: dead grey snags, tussocks and cattails on the sodden ground, duckweed on the pools and a
/// low mist over them, lit by the sky's light through the day. Each kind is one instanced draw.
/// </summary>
public static class Swamp
{
    /// <summary>The mist's material; the sky tints its glow from the ambient light, so it dims at dusk.</summary>
    public static readonly Material Mist = new("swamp mist", new Rgba(0.5f, 0.54f, 0.52f, 0.16f), Shading.Transparent)
    {
        DoubleSided = true,
    };

    static readonly Mesh MistSheet = MeshBuilder.Lazy(
        "swamp mist sheet",
        b =>
        {
            // Three overlapping sheets at staggered heights read as a layer of air rather than a plate; each is
            // thickest in its middle and fades to nothing at its rim, so that no edge shows from above.
            const int Sides = 14;
            for (int i = 0; i < 3; i++)
            {
                float y = 0.35f + i * 0.45f,
                    r = 11f - i * 2.5f;
                int mark = b.Mark();
                b.Paint(Rgba.White.WithAlpha(1f - i * 0.25f));
                for (int k = 0; k < Sides; k++)
                {
                    float a0 = k * MathF.Tau / Sides,
                        a1 = (k + 1) * MathF.Tau / Sides;
                    b.Triangle(
                        new Vector3(0, y, 0),
                        new Vector3(MathF.Cos(a1) * r, y, MathF.Sin(a1) * r * 0.7f),
                        new Vector3(MathF.Cos(a0) * r, y, MathF.Sin(a0) * r * 0.7f)
                    );
                }
                b.PaintBy(mark, (p, c) => p.X * p.X + p.Z * p.Z < 0.01f ? c : c.WithAlpha(0f));
            }
        }
    );

    static readonly Rgba DeadWood = new(0.46f, 0.44f, 0.41f);

    static readonly Mesh Snag = MeshBuilder.Lazy(
        "swamp snag",
        b =>
        {
            b.Paint(DeadWood).Tube(new Vector3(0, -0.3f, 0), new Vector3(0.25f, 4.2f, 0.1f), 0.2f, 0.07f, 6);
            b.Paint(DeadWood.Shade(0.9f)).Tube(new Vector3(0.12f, 2.4f, 0.05f), new Vector3(1.1f, 3.3f, 0.3f), 0.06f, 0.02f, 4);
            b.Tube(new Vector3(0.18f, 3.1f, 0.07f), new Vector3(-0.6f, 3.8f, -0.4f), 0.05f, 0.02f, 4);
            b.Tube(new Vector3(0.06f, 1.5f, 0.02f), new Vector3(-0.7f, 1.9f, 0.5f), 0.05f, 0.015f, 4);
            // The broken top.
            b.Paint(Palette.LogEnd).Cone(new Vector3(0.25f, 4.15f, 0.1f), 0.08f, 0.25f, 5);
        }
    );

    static readonly Mesh FallenLog = MeshBuilder.Lazy(
        "swamp fallen log",
        b =>
        {
            b.Paint(DeadWood.Shade(0.85f)).Tube(new Vector3(-2.6f, 0.1f, 0), new Vector3(2.6f, 0.25f, 0.2f), 0.24f, 0.17f, 7);
            b.Paint(Palette.GrassDark).Ellipsoid(new Vector3(-0.8f, 0.35f, 0.05f), new Vector3(0.5f, 0.12f, 0.22f), 6, 3);
            b.Paint(DeadWood.Shade(0.8f)).Tube(new Vector3(1.2f, 0.2f, 0.1f), new Vector3(1.7f, 0.9f, 0.6f), 0.06f, 0.02f, 4);
        }
    );

    static readonly Mesh Tussock = MeshBuilder.Lazy(
        "swamp tussock",
        b =>
        {
            b.Paint(Palette.GrassDark).Ellipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.35f, 0.6f), 7, 3);
            for (int i = 0; i < 9; i++)
            {
                float a = i * 0.7f,
                    r = 0.15f + 0.05f * (i % 3);
                var foot = new Vector3(MathF.Cos(a) * r, 0.3f, MathF.Sin(a) * r);
                b.Paint(i % 2 == 0 ? Palette.GrassDry : Palette.Reeds)
                    .Tube(foot, foot + new Vector3(MathF.Cos(a) * 0.45f, 0.6f, MathF.Sin(a) * 0.45f), 0.03f, 0.004f, 3, caps: false);
            }
        }
    );

    static readonly Mesh Cattails = MeshBuilder.Lazy(
        "cattails",
        b =>
        {
            for (int i = 0; i < 7; i++)
            {
                float a = i * 2.4f,
                    r = 0.12f * (i % 4);
                var foot = new Vector3(MathF.Cos(a) * r, -0.2f, MathF.Sin(a) * r);
                float h = 1.5f + 0.12f * (i % 3);
                var lean = new Vector3(MathF.Cos(a) * 0.12f, 0, MathF.Sin(a) * 0.12f);
                b.Paint(Palette.Reeds).Tube(foot, foot + lean + new Vector3(0, h, 0), 0.02f, 0.012f, 3, caps: false);
                if (i % 2 == 0)
                    b.Paint(Palette.LogWoodDark)
                        .Tube(
                            foot + lean * 0.8f + new Vector3(0, h - 0.4f, 0),
                            foot + lean * 0.9f + new Vector3(0, h - 0.12f, 0),
                            0.04f,
                            0.04f,
                            5
                        );
                // Long blades between the stems.
                b.Paint(Palette.Bush).Tube(foot, foot - lean * 2f + new Vector3(0, h * 0.8f, 0), 0.035f, 0.003f, 3, caps: false);
            }
        }
    );

    static readonly Mesh Duckweed = MeshBuilder.Lazy(
        "duckweed",
        b =>
        {
            b.Paint(new Rgba(0.3f, 0.38f, 0.16f)).Disc(Vector3.Zero, Vector3.UnitY, 1.6f, 9);
            b.Paint(new Rgba(0.35f, 0.42f, 0.18f)).Disc(new Vector3(1.5f, 0.005f, 0.6f), Vector3.UnitY, 0.8f, 7);
            b.Paint(new Rgba(0.27f, 0.34f, 0.15f)).Disc(new Vector3(-1.2f, 0.008f, -0.9f), Vector3.UnitY, 0.7f, 7);
        }
    );

    /// <summary>
    /// The swamp's still, peaty water, which hides its bed, with flecks of scum and seed on it that drift slowly with
    /// the current. It is blended, though it hides the open water under it, so that in a view that keeps its depth
    /// it thins out over the last hand's breadth onto the mud instead of cutting it in a line.
    /// </summary>
    static readonly Material Peat = SoftAtTheEdge(
        new("swamp water", Rgba.White, Shading.Transparent)
        {
            WritesDepth = true,
            Queue = -1,
            Gloss = 0.8f,
            Texture = Kit.Textures.Painter.Lazy(
                "swamp scum",
                128,
                128,
                (c, v) =>
                {
                    // A shade under white, so that the flecks can stand out brighter than the water round them.
                    c.Clear(new SkiaSharp.SKColor(215, 215, 215));
                    Kit.Textures.Painter.Speckle(c, ref v, 128, 128, 260, 2.6f, new Rgba(1f, 1f, 0.8f), new Rgba(0.95f, 1f, 0.7f));
                    Kit.Textures.Painter.Speckle(c, ref v, 128, 128, 60, 1.2f, new Rgba(0.6f, 0.55f, 0.45f));
                },
                seed: 9
            ),
        }
    );

    static Material SoftAtTheEdge(Material peat)
    {
        peat.SetFloat(MaterialKeys.SoftEdge, 0.15f);
        return peat;
    }

    static readonly Rgba OpenPool = new(0.19f, 0.24f, 0.23f);
    static readonly Rgba MossMat = new(0.36f, 0.42f, 0.2f);
    static readonly Rgba SedgeMat = new(0.5f, 0.44f, 0.26f);

    static readonly Noise mats = new(2718);

    /// <summary>
    /// The water's own patchwork: dark open pools between floating mats of moss and rusty sedge, so that the
    /// swamp reads as a bog from the hills and from the air.
    /// </summary>
    static Rgba WaterColour(Vector3 p)
    {
        float moss = mats.Value(p.X, p.Z, 9f) + 0.45f * mats.Value(p.X + 40f, p.Z - 70f, 3.5f);
        float sedge = mats.Value(p.X - 300f, p.Z + 120f, 14f);
        var c = Rgba.Lerp(OpenPool, MossMat, Math.Clamp((moss - 0.72f) * 3f, 0, 1));
        return Rgba.Lerp(c, SedgeMat, Math.Clamp((sedge - 0.62f) * 3f, 0, 0.8f));
    }

    /// <summary>A sheet of peaty water over the swamp, just above the open water; the land hides it where it is dry.</summary>
    static Mesh Surface(HeightField land) =>
        MeshBuilder.Lazy(
            "swamp water",
            b =>
            {
                var c = OpenWorld.SwampCentre;
                const float cell = 2f;
                int mark = b.Mark();
                float y = Places.Water.Level + 0.03f;
                for (float z = c.Y - 64f; z < c.Y + 64f; z += cell)
                for (float x = c.X - 80f; x < c.X + 80f; x += cell)
                {
                    if (OpenWorld.Swamp(x + cell / 2, z + cell / 2) > 24f || land.SampleHeight(x + cell / 2, z + cell / 2) > y + 1.5f)
                        continue;
                    b.Paint(Rgba.White)
                        .Quad(
                            new Vector3(x, y, z),
                            new Vector3(x, y, z + cell),
                            new Vector3(x + cell, y, z + cell),
                            new Vector3(x + cell, y, z)
                        );
                }
                b.PaintBy(mark, (p, _) => WaterColour(p));
            }
        );

    /// <summary>Dresses the swamp: its growth and dead wood on the sodden ground, duckweed on the pools, mist over them.</summary>
    public static void Build(Node parent, HeightField land)
    {
        var root = parent.AddChild("Swamp");
        var water = root.AddPart("Peat water", Surface(land), Peat);
        water.GetComponent<MeshRenderer>()!.CastShadows = false;
        water.AddComponent<move_TEXTURE2>();
        var snags = new List<Matrix4x4>();
        var logs = new List<Matrix4x4>();
        var tussocks = new List<Matrix4x4>();
        var cattails = new List<Matrix4x4>();
        var weed = new List<Matrix4x4>();
        var noise = new Noise(4321);
        var c = OpenWorld.SwampCentre;
        const float step = 3.2f;
        for (float z = c.Y - 60f; z < c.Y + 60f; z += step)
        for (float x = c.X - 75f; x < c.X + 75f; x += step)
        {
            int i = (int)(x / step),
                j = (int)(z / step);
            float px = x + (noise.Hash(i, j) - 0.5f) * step,
                pz = z + (noise.Hash(j, i) - 0.5f) * step;
            if (OpenWorld.Swamp(px, pz) > -2f || Roadside(px, pz))
                continue;
            float h = land.SampleHeight(px, pz);
            float depth = Places.Water.Level - h;
            float roll = noise.Hash(i + 313, j - 71);
            var turn = Matrix4x4.CreateRotationY(noise.Hash(i - 9, j + 4) * MathF.Tau);
            float s = 0.8f + 0.5f * noise.Hash(i + 5, j + 5);
            Matrix4x4 At(float y, float scale) => Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(px, y, pz);
            if (depth > 0.08f)
            {
                // Open water: duckweed, cattails in the shallows, tussocks and dead wood standing out of it.
                if (roll < 0.25f)
                    weed.Add(At(Places.Water.Level + 0.06f, s));
                else if (roll < 0.38f && depth < 0.6f)
                    cattails.Add(At(h, s));
                else if (roll < 0.5f)
                    tussocks.Add(At(Places.Water.Level - 0.2f, s));
                else if (roll > 0.975f)
                    snags.Add(At(h, s));
                else if (roll > 0.962f)
                    logs.Add(At(Places.Water.Level - 0.12f, s));
            }
            else if (roll < 0.18f)
                tussocks.Add(At(h - 0.05f, s));
            else if (roll < 0.32f)
                cattails.Add(At(h, s));
            else if (roll > 0.965f)
                snags.Add(At(h, s * 1.5f));
            else if (roll > 0.96f)
                logs.Add(At(h, s));
        }
        // The dead trees stand out over the swamp from the hills round it.
        Instances(root, Snag, snags, true, 1400f);
        Instances(root, FallenLog, logs, true);
        // The tussocks and the duckweed are what give the swamp its patchwork from afar and from above.
        Instances(root, Tussock, tussocks, false, 700f);
        Instances(root, Cattails, cattails, false, 420f);
        Instances(root, Duckweed, weed, false, 900f);
        HangMist(root, land, noise);
        root.AddComponent(new HAZE_CONTROL { HAZE = root.FindChild("Mist") });
    }

    /// <summary>The verges of the roads through the swamp stay clear.</summary>
    static bool Roadside(float x, float z) =>
        OpenWorld.Roads.Network.NearestRoad(new Vector3(x, 0, z)) is { } r && r.Distance < r.Edge.Width / 2f + 3f;

    static void Instances(Node root, Mesh mesh, List<Matrix4x4> at, bool shadows, float reach = 260f)
    {
        if (at.Count == 0)
            return;
        var r = new InstancedRenderer
        {
            Mesh = mesh,
            Material = KitMaterials.Painted,
            CastShadows = shadows,
            DrawDistance = reach,
        };
        r.Instances.AddRange(at);
        root.AddChild(mesh.Name).AddComponent(r);
    }

    static void HangMist(Node root, HeightField land, Noise noise)
    {
        var c = OpenWorld.SwampCentre;
        for (int i = 0; i < 14; i++)
        {
            float a = noise.Hash(i, 1) * MathF.Tau,
                d = 40f * MathF.Sqrt(noise.Hash(i, 2));
            float x = c.X + MathF.Cos(a) * d,
                z = c.Y + MathF.Sin(a) * d;
            if (OpenWorld.Swamp(x, z) > -6f)
                continue;
            float y = MathF.Max(land.SampleHeight(x, z), Places.Water.Level);
            var sheet = root.AddPart("Mist", MistSheet, Mist, new Vector3(x, y, z));
            sheet.LocalRotation = MathX.Euler(0, noise.Hash(i, 3) * 180f, 0);
            var r = sheet.GetComponent<MeshRenderer>()!;
            r.CastShadows = false;
            r.DrawDistance = 260f;
        }
    }
}
