using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The yards' and squares' small moving things: flags on their poles, the port's radar, the sawmill's log belt, a
/// burning barrel at the scrap yard and the towns' fountains. Each stands on its origin, its front towards +Z.
/// </summary>
public static class MovingFixtures
{
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy(name, build);

    /// <summary>A sound that the thing makes all along, heard within <paramref name="reach"/> metres.</summary>
    static void Sound(Node node, AudioClip clip, float reach, float volume) =>
        node.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                SpatialBlend = 1,
                MaxDistance = reach,
                Volume = volume,
            }
        );

    // ---- flags ----

    const float PoleHeight = 8f,
        FlagLength = 1.8f,
        FlagDepth = 1.2f;

    static readonly Mesh Pole = Lazy(
        "flag pole",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Cylinder(Vector3.Zero, 0.3f, 0.25f, 8);
            b.Color = Palette.Galvanised;
            b.Frustum(new Vector3(0, 0.25f, 0), 0.06f, 0.04f, PoleHeight, 8);
            b.Color = Palette.Metal;
            b.Sphere(new Vector3(0, PoleHeight + 0.3f, 0), 0.08f, 6);
        }
    );

    // A grid of small quads, so that the cloth can ripple: u runs from the pole (0) to the free end (1), v down from the top.
    static readonly Mesh Cloth = Lazy(
        "flag cloth",
        b =>
        {
            const int along = 14,
                down = 5;
            for (int i = 0; i < along; i++)
            for (int j = 0; j < down; j++)
            {
                float u0 = (float)i / along,
                    u1 = (float)(i + 1) / along,
                    v0 = (float)j / down,
                    v1 = (float)(j + 1) / down;
                b.Quad(
                    new Vector3(u0 * FlagLength, -v1 * FlagDepth, 0),
                    new Vector3(u0 * FlagLength, -v0 * FlagDepth, 0),
                    new Vector3(u1 * FlagLength, -v0 * FlagDepth, 0),
                    new Vector3(u1 * FlagLength, -v1 * FlagDepth, 0),
                    new Vector2(u0, v1),
                    new Vector2(u0, v0),
                    new Vector2(u1, v0),
                    new Vector2(u1, v1)
                );
            }
        }
    );

    /// <summary>The railway's flag: green, a white band, and a yellow winged wheel by the pole.</summary>
    static readonly Texture RailwayFlag = Painter.Lazy(
        "railway flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(new Rgba(0.12f, 0.42f, 0.26f).Sk());
            using var band = Painter.Fill(Palette.SignWhite);
            c.DrawRect(0, 78, 192, 14, band);
            using var gold = Painter.Fill(Palette.SignYellow);
            using var rim = Painter.Stroke(Palette.SignYellow, 5);
            c.DrawCircle(50, 46, 20, rim);
            c.DrawCircle(50, 46, 5, gold);
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3;
                c.DrawLine(50, 46, 50 + 18 * MathF.Cos(a), 46 + 18 * MathF.Sin(a), rim);
            }
            foreach (float side in new[] { -1f, 1f })
            {
                Painter.Path(
                    c,
                    [
                        new(50 + side * 22, 40),
                        new(50 + side * 58, 30),
                        new(50 + side * 52, 40),
                        new(50 + side * 60, 42),
                        new(50 + side * 50, 50),
                        new(50 + side * 22, 52),
                    ],
                    gold
                );
            }
        }
    );

    /// <summary>The port's flag: deep blue with a white anchor, a red stripe along the bottom.</summary>
    static readonly Texture PortFlag = Painter.Lazy(
        "port flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(new Rgba(0.1f, 0.2f, 0.48f).Sk());
            using var red = Painter.Fill(Palette.SignRed);
            c.DrawRect(0, 106, 192, 22, red);
            using var white = Painter.Stroke(Palette.SignWhite, 7);
            white.StrokeCap = SKStrokeCap.Round;
            c.DrawCircle(96, 24, 8, white);
            c.DrawLine(96, 32, 96, 88, white);
            c.DrawLine(78, 44, 114, 44, white);
            c.DrawArc(new SKRect(66, 48, 126, 92), 20, 140, false, white);
        }
    );

    /// <summary>The sea's blue-and-white signal flag that says a pilot is aboard, flown beside the port's own.</summary>
    static readonly Texture SignalFlag = Painter.Lazy(
        "signal flag",
        192,
        128,
        (c, _) =>
        {
            c.Clear(Palette.SignWhite.Sk());
            using var blue = Painter.Fill(Palette.SignBlue);
            Painter.Path(c, [new(96, 0), new(192, 0), new(150, 64), new(192, 128), new(96, 128)], blue);
        }
    );

    /// <summary>A flag of <paramref name="picture"/> on a tall pole, rippling and flapping in the wind.</summary>
    static Node FlagPole(string name, Texture picture)
    {
        var node = Model.Make(name, Pole).Solid(new Vector3(0.6f, PoleHeight, 0.6f));
        var cloth = new Material(name + " cloth", Rgba.White) { Texture = picture, DoubleSided = true };
        var flag = node.AddPart("Flag", Cloth, cloth, new Vector3(0.05f, PoleHeight + 0.1f, 0));
        flag.AddComponent(new Flag_fx { MAT = cloth });
        Sound(flag, Sounds.FlagFlap, 18, 0.35f);
        return node;
    }

    public static Node RailwayFlagPole() => FlagPole("Railway flag", RailwayFlag);

    /// <summary>The port's two poles side by side: its own flag and the signal flag.</summary>
    public static Node PortFlagPoles()
    {
        var node = new Node("Port flags");
        FlagPole("Port flag", PortFlag).SetParent(node, false);
        var signal = FlagPole("Signal flag", SignalFlag);
        signal.SetParent(node, false);
        signal.LocalPosition = new Vector3(3f, 0, 0);
        return node;
    }

    // ---- the port's radar ----

    const float MastHeight = 11f;

    static readonly Mesh Mast = Lazy(
        "radar mast",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(1.6f, 0.4f, 1.6f));
            b.Color = Palette.SignWhite;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Tube(new Vector3(x * 0.6f, 0.4f, z * 0.6f), new Vector3(x * 0.25f, MastHeight, z * 0.25f), 0.05f, 0.04f, 4);
            for (float y = 1.8f; y < MastHeight; y += 1.8f)
            {
                float r = 0.6f - 0.35f * (y - 0.4f) / (MastHeight - 0.4f);
                b.Box(new Vector3(0, y, -r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(0, y, r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(-r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
                b.Box(new Vector3(r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
            }
            b.Color = Palette.Metal;
            b.Box(new Vector3(0, MastHeight + 0.05f, 0), new Vector3(1.1f, 0.1f, 1.1f));
            b.Color = Palette.SignRed;
            b.Cylinder(new Vector3(0, MastHeight + 0.1f, 0), 0.18f, 0.35f, 8);
            b.Cylinder(new Vector3(0.5f, MastHeight + 0.1f, 0.5f), 0.07f, 0.12f, 6);
        }
    );

    static readonly Mesh Scanner = Lazy(
        "radar scanner",
        b =>
        {
            b.Color = Palette.SignWhite;
            b.BevelBox(new Vector3(0, 0.2f, 0), new Vector3(2.8f, 0.28f, 0.34f), 0.06f);
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, 0.2f, 0.18f), new Vector3(2.6f, 0.16f, 0.02f));
            b.Cylinder(Vector3.Zero, 0.08f, 0.1f, 6);
        }
    );

    /// <summary>
    /// A white lattice mast whose radar bar sweeps round, once in four seconds, while it is seen; a red warning lamp
    /// blinks under the head for the boats and the aircraft.
    /// </summary>
    public static Node RadarMast()
    {
        var node = Model.Make("Radar mast", Mast).Solid(new Vector3(1.6f, MastHeight, 1.6f));
        var beacon = node.AddChild("Beacon", new Vector3(0.5f, MastHeight + 0.25f, 0.5f));
        var lit = beacon.AddChild("Lit");
        lit.AddComponent(
            new Sprite
            {
                Texture = NightLights.Halo,
                Size = new Vector2(1.1f, 1.1f),
                Additive = true,
                Color = new Rgba(1f, 0.2f, 0.12f, 0.9f),
            }
        );
        beacon.AddComponent(new MIGANIE { IMAGE = lit, SPEED = 0.8f });
        var head = node.AddPart("Scanner", Scanner, null, new Vector3(0, MastHeight + 0.45f, 0));
        head.AddComponent(new rotate { axis = new Vector3(0, 90f, 0) });
        Sound(head, Sounds.RadarMotor, 22, 0.3f);
        return node;
    }

    // ---- the sawmill's log belt ----

    public const float BeltLength = 9f;

    const float BeltWidth = 0.9f,
        BeltLow = 0.7f,
        BeltHigh = 2.4f;

    static Vector3 OnBelt(float along, float across, float lift = 0f) =>
        new(across, BeltLow + (BeltHigh - BeltLow) * along / BeltLength + lift, along);

    static readonly Mesh BeltFrame = Lazy(
        "belt frame",
        b =>
        {
            b.Color = Palette.PaintOchre;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (BeltWidth / 2f + 0.08f);
                b.Tube(OnBelt(0, x, -0.05f), OnBelt(BeltLength, x, -0.05f), 0.07f, 0.07f, 4);
                for (float z = 0.5f; z < BeltLength; z += 2.5f)
                {
                    var top = OnBelt(z, x, -0.1f);
                    b.Color = Palette.MetalDark;
                    b.Tube(new Vector3(top.X, 0, top.Z), top, 0.05f, 0.05f, 4);
                    b.Color = Palette.PaintOchre;
                }
            }
            b.Color = Palette.MetalDark;
            for (float z = 0.3f; z < BeltLength; z += 0.6f)
            {
                var at = OnBelt(z, 0, -0.07f);
                b.Tube(at - new Vector3(BeltWidth / 2f, 0, 0), at + new Vector3(BeltWidth / 2f, 0, 0), 0.05f, 0.05f, 6);
            }
            // The motor at the low end, beside the drum.
            b.Color = Palette.PaintBlue;
            b.BevelBox(OnBelt(0.2f, BeltWidth / 2f + 0.35f, 0.05f), new Vector3(0.4f, 0.35f, 0.5f), 0.05f);
        }
    );

    // A spoked pulley in the plane across the belt, turning about x.
    static readonly Mesh Pulley = Lazy(
        "belt pulley",
        b =>
        {
            b.Color = Palette.MetalDark;
            using (b.With(Matrix4x4.CreateRotationZ(MathF.PI / 2)))
                b.Cylinder(new Vector3(0, -0.03f, 0), 0.06f, 0.06f, 8);
            b.Color = Palette.SignRed;
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.PI / 5,
                    a2 = (i + 1) * MathF.PI / 5;
                b.Tube(
                    new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * 0.28f,
                    new Vector3(0, MathF.Cos(a2), MathF.Sin(a2)) * 0.28f,
                    0.03f,
                    0.03f,
                    4
                );
            }
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2;
                b.Tube(Vector3.Zero, new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * 0.27f, 0.02f, 0.02f, 4);
            }
        }
    );

    // v runs along the belt in metres, so the cleats keep their size however long the belt is.
    static readonly Mesh BeltTop = Lazy(
        "belt top",
        b =>
            b.Quad(
                OnBelt(0, -BeltWidth / 2f),
                OnBelt(BeltLength, -BeltWidth / 2f),
                OnBelt(BeltLength, BeltWidth / 2f),
                OnBelt(0, BeltWidth / 2f),
                new Vector2(0, BeltLength),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, BeltLength)
            )
    );

    /// <summary>Black rubber with a raised cleat across it every half metre.</summary>
    static readonly Texture Rubber = Painter.Lazy(
        "belt rubber",
        32,
        64,
        (c, v) =>
        {
            c.Clear(new Rgba(0.13f, 0.13f, 0.14f).Sk());
            Painter.Speckle(c, ref v, 32, 64, 60, 1.2f, new Rgba(0.2f, 0.2f, 0.21f), new Rgba(0.08f, 0.08f, 0.08f));
            using var cleat = Painter.Fill(new Rgba(0.3f, 0.29f, 0.28f));
            using var shade = Painter.Fill(new Rgba(0.05f, 0.05f, 0.05f));
            foreach (float y in new[] { 10f, 42f })
            {
                c.DrawRect(0, y, 32, 5, cleat);
                c.DrawRect(0, y + 5, 32, 2, shade);
            }
        }
    );

    static readonly Material BeltRubber = new("Belt rubber", Rgba.White) { Texture = Rubber, Gloss = 0.15f };

    /// <summary>A log belt climbing into the sawmill, its rubber running up over the rollers, the motor humming.</summary>
    public static Node LogBelt()
    {
        var node = Model
            .Make("Log belt", BeltFrame)
            .Solid(new Vector3(BeltWidth + 0.4f, BeltHigh, BeltLength), new Vector3(0, BeltHigh / 2f, BeltLength / 2f));
        var belt = node.AddPart("Belt", BeltTop, BeltRubber);
        // The motor's pulley, at the belt's pace: 0.7 m a second on a 0.28 m wheel.
        var pulley = node.AddPart("Pulley", Pulley, null, OnBelt(0.2f, BeltWidth / 2f + 0.6f, 0.05f));
        pulley.AddComponent(new SWA_ContinuousRotation { X = -0.7f / 0.28f * MathX.Rad2Deg });
        belt.AddComponent(new SWA_UVScroller { speedY = 0.7f });
        Sound(belt, Sounds.Conveyor, 25, 0.5f);
        return node;
    }

    // ---- the burning barrel ----

    const int FireColumns = 4,
        FireRows = 4;

    static readonly Mesh Drum = Lazy(
        "fire drum",
        b =>
        {
            b.Color = Palette.Rust;
            b.Cylinder(Vector3.Zero, 0.3f, 0.88f, 12, caps: false);
            b.Color = Palette.Rust.Scaled(0.75f);
            foreach (float y in new[] { 0.05f, 0.3f, 0.58f, 0.84f })
                b.Cylinder(new Vector3(0, y, 0), 0.31f, 0.04f, 12, caps: false);
            b.Color = new Rgba(0.12f, 0.08f, 0.06f);
            b.Disc(new Vector3(0, 0.7f, 0), Vector3.UnitY, 0.29f, 12);
            b.Color = Palette.Firewood;
            b.Tube(new Vector3(-0.2f, 0.7f, 0.05f), new Vector3(0.2f, 0.8f, -0.05f), 0.05f, 0.05f, 5);
            b.Tube(new Vector3(0.05f, 0.7f, -0.2f), new Vector3(-0.05f, 0.82f, 0.2f), 0.05f, 0.05f, 5);
        }
    );

    static readonly Mesh FlameQuad = Lazy(
        "flame sheet",
        b =>
            b.Quad(
                new Vector3(-0.45f, 0, 0),
                new Vector3(-0.45f, 1.1f, 0),
                new Vector3(0.45f, 1.1f, 0),
                new Vector3(0.45f, 0, 0),
                new Vector2(0, 1),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, 1)
            )
    );

    /// <summary>
    /// Sixteen frames of flame, four by four, each a few tongues licking up from a glowing base. The frames play
    /// from the bottom row up, left to right, so frame f sits in row 3 − f / 4 from the top.
    /// </summary>
    static readonly Texture FlameSheet = Painter.Lazy(
        "flame sheet",
        256,
        256,
        (c, _) =>
        {
            const float cell = 64f;
            using var outer = Painter.Fill(new Rgba(0.95f, 0.38f, 0.08f, 0.75f));
            using var middle = Painter.Fill(new Rgba(1f, 0.62f, 0.16f, 0.9f));
            using var core = Painter.Fill(new Rgba(1f, 0.9f, 0.55f, 1f));
            for (int f = 0; f < FireColumns * FireRows; f++)
            {
                float x0 = f % FireColumns * cell,
                    y0 = (FireRows - 1 - f / FireColumns) * cell;
                float phase = f * MathF.Tau / (FireColumns * FireRows);
                foreach (var (paint, scale) in new[] { (outer, 1f), (middle, 0.72f), (core, 0.42f) })
                    for (int tongue = 0; tongue < 3; tongue++)
                    {
                        float t = phase * (tongue + 1) + tongue * 2.1f;
                        float cx = x0 + cell * (0.3f + 0.2f * tongue) + MathF.Sin(t) * 4f * scale;
                        float height = cell * (0.55f + 0.3f * MathF.Sin(t * 1.3f + tongue)) * scale;
                        float width = cell * 0.17f * (0.6f + 0.4f * scale);
                        float baseY = y0 + cell - 4f;
                        using var builder = new SKPathBuilder();
                        builder.MoveTo(cx - width, baseY);
                        builder.QuadTo(cx - width * 1.1f, baseY - height * 0.55f, cx + MathF.Sin(t * 2f) * 6f, baseY - height);
                        builder.QuadTo(cx + width * 1.1f, baseY - height * 0.55f, cx + width, baseY);
                        builder.Close();
                        using var path = builder.Detach();
                        c.DrawPath(path, paint);
                    }
            }
        },
        repeat: false
    );

    static readonly Material Flames = new("Flames", Rgba.White, Shading.Transparent)
    {
        Texture = FlameSheet,
        Emission = new Rgba(0.7f, 0.35f, 0.08f),
        DoubleSided = true,
    };

    /// <summary>An oil drum with a wood fire in it, its flames playing from a sprite sheet, smoke rising, the glow wavering.</summary>
    public static Node FireBarrel()
    {
        var node = Model.Make("Fire barrel", Drum).Solid(new Vector3(0.6f, 0.9f, 0.6f));
        var flames = node.AddPart("Flames", FlameQuad, Flames, new Vector3(0, 0.72f, 0));
        flames.AddComponent(
            new TileAnimation
            {
                xFrames = FireColumns,
                yFrames = FireRows,
                speed = 12f,
            }
        );
        flames.GetComponent<MeshRenderer>()!.CastShadows = false;
        var smoke = ParticlePresets.Smoke(
            node.AddChild("Smoke", new Vector3(0, 1.5f, 0), MathX.Euler(-90, 0, 0)),
            new Rgba(0.3f, 0.3f, 0.32f, 0.4f)
        );
        smoke.Rate = 5;
        smoke.Node.AddComponent<PARTICLE_CONTROLLER>();
        var glow = node.AddChild("Glow", new Vector3(0, 1.3f, 0));
        glow.AddComponent(
            new Light
            {
                Kind = LightKind.Point,
                Color = new Rgba(1f, 0.6f, 0.28f),
                Range = 8f,
                Intensity = 1.3f,
            }
        );
        glow.AddComponent(new LightFlicker { amount = 0.7f, speed = 7f });
        Sound(node, Sounds.Fire, 18, 0.55f);
        return node;
    }

    // ---- the town fountain ----

    const float BasinRadius = 2.6f,
        WaterHeight = 0.45f,
        BowlHeight = 1.78f;

    static readonly Mesh Basin = Lazy(
        "fountain basin",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            b.Lathe(
                [
                    new(BasinRadius, 0f),
                    new(BasinRadius, 0.55f),
                    new(BasinRadius - 0.3f, 0.55f),
                    new(BasinRadius - 0.3f, 0.15f),
                    new(0f, 0.15f),
                ],
                24
            );
            b.Color = Palette.Concrete;
            b.Cylinder(Vector3.Zero, 0.24f, 1.55f, 10);
            b.Frustum(new Vector3(0, 1.5f, 0), 0.24f, 0.95f, 0.28f, 16);
            b.Cylinder(new Vector3(0, 1.78f, 0), 0.12f, 0.45f, 8);
            b.Sphere(new Vector3(0, 2.3f, 0), 0.16f, 8);
        }
    );

    static readonly Mesh Pool = Lazy("fountain pool", b => b.Disc(new Vector3(0, WaterHeight, 0), Vector3.UnitY, BasinRadius - 0.3f, 24));

    // The sheet of water falling from the bowl's lip into the pool; v climbs the sheet in metres.
    static readonly Mesh Curtain = Lazy(
        "fountain curtain",
        b => b.Lathe([new(1.2f, WaterHeight), new(1.05f, 1.1f), new(0.96f, BowlHeight)], 20, caps: false)
    );

    /// <summary>Streaks of falling water, brighter threads and gaps between them.</summary>
    static readonly Texture Streaks = Painter.Lazy(
        "falling water",
        64,
        64,
        (c, v) =>
        {
            c.Clear(new Rgba(0.75f, 0.85f, 0.95f, 0.35f).Sk());
            for (int i = 0; i < 60; i++)
            {
                float x = v.Range(0f, 64f),
                    y = v.Range(0f, 64f),
                    length = v.Range(6f, 22f);
                using var thread = Painter.Stroke(new Rgba(0.95f, 0.98f, 1f, v.Range(0.4f, 0.9f)), v.Range(0.8f, 2f));
                c.DrawLine(x, y, x, y + length, thread);
                if (y + length > 64)
                    c.DrawLine(x, y - 64, x, y + length - 64, thread);
            }
        }
    );

    /// <summary>A round stone fountain: water falls from its bowl in a sheet into the pool, splashing.</summary>
    public static Node Fountain()
    {
        var node = Model.Make("Fountain", Basin).Solid(new Vector3(BasinRadius * 1.8f, 0.6f, BasinRadius * 1.8f));
        node.AddPart("Pool", Pool, MaterialKeys.WaterMaterial("Fountain pool", new Rgba(0.3f, 0.45f, 0.5f, 0.8f), 0.02f, 1.5f));
        // Each fountain runs its own water, so that two in view don't run twice as fast.
        var water = new Material("Falling water", Rgba.White, Shading.Transparent)
        {
            Texture = Streaks,
            DoubleSided = true,
            Gloss = 0.3f,
        };
        var curtain = node.AddPart("Curtain", Curtain, water);
        curtain.GetComponent<MeshRenderer>()!.CastShadows = false;
        curtain.AddComponent<ScrollUV>();
        Sound(curtain, Sounds.TapRunning, 16, 0.45f);
        return node;
    }
}
