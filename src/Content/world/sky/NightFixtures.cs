using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The world's things that follow the clock and the wind: lit advert boards, street clocks, village bonfires, wind
/// pumps, buoys and the level crossings' blinking signals. Each stands on its origin, its front towards +Z.
/// </summary>
public static class NightFixtures
{
    static Mesh Lazy(string name, Action<MeshBuilder> build) => MeshBuilder.Lazy(name, build);

    // ---- the advert board ----

    const float BoardWidth = 6f,
        BoardHeight = 3f,
        BoardFoot = 2.6f;

    static readonly Mesh BoardFrame = Lazy(
        "advert board frame",
        b =>
        {
            b.Color = Palette.MetalDark;
            foreach (float x in new[] { -2f, 2f })
                b.Box(new Vector3(x, BoardFoot / 2f + 0.8f, -0.15f), new Vector3(0.22f, BoardFoot + 1.6f, 0.22f));
            b.Color = Palette.Metal;
            b.Box(new Vector3(0, BoardFoot + BoardHeight / 2f, -0.1f), new Vector3(BoardWidth + 0.3f, BoardHeight + 0.3f, 0.14f));
            b.Box(new Vector3(0, BoardFoot - 0.35f, 0.6f), new Vector3(BoardWidth, 0.06f, 0.9f));
            b.Color = Palette.MetalDark;
            foreach (float x in new[] { -1.6f, 1.6f })
            {
                b.Tube(new Vector3(x, BoardFoot - 0.3f, 0.1f), new Vector3(x, BoardFoot - 0.55f, 1.0f), 0.03f, 0.03f, 4);
                b.Box(new Vector3(x, BoardFoot - 0.55f, 1.05f), new Vector3(0.3f, 0.14f, 0.18f));
            }
        }
    );

    // Wound to face +Z, the side the road is on.
    static readonly Mesh BoardFace = Lazy(
        "advert board face",
        b =>
            b.Quad(
                new Vector3(BoardWidth / 2f, BoardFoot, 0),
                new Vector3(BoardWidth / 2f, BoardFoot + BoardHeight, 0),
                new Vector3(-BoardWidth / 2f, BoardFoot + BoardHeight, 0),
                new Vector3(-BoardWidth / 2f, BoardFoot, 0),
                new Vector2(0, 1),
                new Vector2(0, 0),
                new Vector2(1, 0),
                new Vector2(1, 1)
            )
    );

    /// <summary>A roadside advert board on two legs, its picture drawn afresh each time it shows, floodlit at night.</summary>
    public static Node AdvertBoard()
    {
        var node = Model.Make("Advert board", BoardFrame).Solid(new Vector3(4.5f, BoardFoot + BoardHeight, 0.4f));
        var face = node.AddPart("Advert", BoardFace, new Material("advert", Rgba.White) { Gloss = 0.2f }, new Vector3(0, 0, 0.01f));
        var lights = new Node?[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -1.6f : 1.6f;
            var lamp = node.AddChild(i == 0 ? "Floodlight" : "Floodlight 2", new Vector3(x, BoardFoot - 0.5f, 1.1f));
            lamp.LocalRotation = MathX.LookRotation(new Vector3(-x * 0.15f, 1.6f, -1.1f));
            lamp.AddComponent(
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = Palette.LampWarm,
                    Range = 8f,
                    SpotAngle = 80f,
                    Intensity = 0.9f,
                }
            );
            lamp.AddChild("Glow", new Vector3(0, 0, 0.1f))
                .AddComponent(
                    new Sprite
                    {
                        Texture = NightLights.Halo,
                        Size = new Vector2(0.7f, 0.7f),
                        Additive = true,
                        Color = Palette.LampWarm,
                    }
                );
            lamp.SetActive(false);
            lights[i] = lamp;
        }
        node.AddComponent(
            new BILLBOARD
            {
                RENDER = face.GetComponent<MeshRenderer>()!,
                TEX = Adverts.Pictures,
                NIGHT_ = lights[0],
                NIGHT_2 = lights[1],
            }
        );
        return node;
    }

    // ---- the street clock ----

    const float ClockHeight = 3.6f;

    static readonly Mesh ClockPost = Lazy(
        "street clock",
        b =>
        {
            b.Color = Palette.MetalDark;
            b.Frustum(Vector3.Zero, 0.16f, 0.09f, ClockHeight - 0.3f, 8);
            b.Cylinder(new Vector3(0, ClockHeight - 0.45f, 0), 0.45f, 0.9f, 12);
            b.Color = Palette.SignWhite;
            foreach (float z in new[] { -0.46f, 0.46f })
                b.Disc(new Vector3(0, ClockHeight, z), new Vector3(0, 0, MathF.Sign(z)), 0.4f, 16);
            b.Color = Palette.SignBlack;
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                foreach (float z in new[] { -0.47f, 0.47f })
                    b.Box(new Vector3(MathF.Sin(a) * 0.33f, ClockHeight + MathF.Cos(a) * 0.33f, z), new Vector3(0.03f, 0.03f, 0.01f));
            }
        }
    );

    static readonly Mesh MinuteHand = Lazy(
        "clock minute hand",
        b => b.Box(new Vector3(0, 0.15f, 0), new Vector3(0.025f, 0.32f, 0.01f)).Paint(Palette.SignBlack)
    );
    static readonly Mesh HourHand = Lazy(
        "clock hour hand",
        b => b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.04f, 0.22f, 0.01f)).Paint(Palette.SignBlack)
    );

    /// <summary>A town's street clock with a face on each side, its hands at the game time.</summary>
    public static Node StreetClock()
    {
        var node = Model.Make("Street clock", ClockPost).Solid(new Vector3(0.4f, ClockHeight, 0.4f));
        foreach (float z in new[] { -0.49f, 0.49f })
        {
            var face = node.AddChild("Face", new Vector3(0, ClockHeight, z), z < 0 ? Quaternion.Identity : MathX.Euler(0, 180, 0));
            face.AddChild(Clock.MinuteHandName).AddPart("Hand", MinuteHand);
            face.AddChild(Clock.HourHandName).AddPart("Hand", HourHand);
            face.AddComponent<Clock>();
        }
        return node;
    }

    // ---- the bonfire ----

    static readonly Mesh FireLogs = Lazy(
        "bonfire logs",
        b =>
        {
            b.Color = Palette.Rock;
            for (int i = 0; i < 9; i++)
            {
                float a = i * MathF.PI * 2 / 9;
                b.Sphere(new Vector3(MathF.Cos(a) * 0.75f, 0.08f, MathF.Sin(a) * 0.75f), 0.16f, 6, 3);
            }
            b.Color = Palette.LogWoodDark;
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2 / 5;
                var foot = new Vector3(MathF.Cos(a) * 0.5f, 0.05f, MathF.Sin(a) * 0.5f);
                b.Tube(foot, new Vector3(0, 0.6f, 0), 0.07f, 0.05f, 5);
            }
            b.Color = new Rgba(0.12f, 0.1f, 0.09f);
            b.Disc(new Vector3(0, 0.02f, 0), Vector3.UnitY, 0.6f, 10);
        }
    );

    /// <summary>A ring of stones round a stack of logs that someone lights after dark: flames, sparks, a wavering glow and its crackle.</summary>
    public static Node Bonfire()
    {
        var node = Model.Make("Bonfire", FireLogs);
        var fire = node.AddChild("FIRE");
        var wavering = Firelight.Burn(
            fire,
            1.1f,
            glowHeight: 0.9f,
            range: 11f,
            intensity: 1.6f,
            heard: 25f,
            lift: 0.15f,
            flicker: 0.9f,
            volume: 0.7f
        );
        // A bonfire's light wanders a little as its flames lean.
        wavering.adjustLocation = true;
        wavering.locationAdjustAmount = 0.08f;
        var embers = ParticlePresets.Sparks(fire.AddChild("Embers", new Vector3(0, 0.5f, 0), MathX.Euler(-90, 0, 0)));
        embers.Emitting = true;
        embers.Rate = 6;
        embers.SpeedMin = 1f;
        embers.SpeedMax = 2.2f;
        embers.Gravity = -0.1f;
        embers.ConeAngle = 25;
        embers.Node.AddComponent<PARTICLE_CONTROLLER1>();
        node.AddComponent(new FIRE_CHECK { FIRE = fire });
        return node;
    }

    // ---- the sawdust heap ----

    public const string SawdustHeapName = "Sawdust heap";

    static readonly Mesh Sawdust = Lazy(
        "sawdust heap",
        b =>
        {
            b.Color = Palette.Hay.Shade(0.85f);
            b.Cone(Vector3.Zero, 2.2f, 1.3f, 14);
            b.Color = Palette.Hay.Shade(0.55f);
            b.Disc(new Vector3(0, 0.02f, 0), Vector3.UnitY, 2.5f, 14);
            // Offcuts thrown on the heap and beside it, some charred.
            for (int i = 0; i < 6; i++)
            {
                float a = i * 1.13f;
                var foot = new Vector3(MathF.Cos(a) * (1.3f + i % 2), 0.06f + (i % 2 == 0 ? 0.4f : 0f), MathF.Sin(a) * (1.3f + i % 2));
                b.Color = i % 3 == 0 ? Palette.LogWoodDark.Shade(0.5f) : Palette.Planks;
                using (b.At(foot, MathX.Euler(i % 2 == 0 ? -18 : 0, a * MathX.Rad2Deg + 90, 0)))
                    b.Box(Vector3.Zero, new Vector3(0.18f, 0.06f, 1.4f));
            }
        }
    );

    /// <summary>The sawmill's heap of sawdust and offcuts, burnt off slowly; its smoke is the weather's by day.</summary>
    public static Node SawdustHeap() => Model.Make(SawdustHeapName, Sawdust).Solid(new Vector3(4f, 1.3f, 4f));

    // ---- the wind pump ----

    const float PumpHeight = 9f;

    static readonly Mesh PumpTower = Lazy(
        "wind pump tower",
        b =>
        {
            b.Color = Palette.Galvanised;
            const float w = 1.3f;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Tube(new Vector3(x * w, 0, z * w), new Vector3(x * 0.25f, PumpHeight, z * 0.25f), 0.06f, 0.04f, 4);
            for (float y = 1.5f; y < PumpHeight; y += 2f)
            {
                float r = w - (w - 0.25f) * y / PumpHeight;
                b.Box(new Vector3(0, y, -r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(0, y, r), new Vector3(2 * r, 0.05f, 0.05f));
                b.Box(new Vector3(-r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
                b.Box(new Vector3(r, y, 0), new Vector3(0.05f, 0.05f, 2 * r));
            }
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, PumpHeight + 0.1f, 0.1f), new Vector3(0.35f, 0.35f, 1.1f));
            b.Color = Palette.PaintRed;
            b.Box(new Vector3(0, PumpHeight + 0.2f, -1.3f), new Vector3(0.04f, 0.9f, 1.4f));
            b.Tube(new Vector3(0, PumpHeight + 0.1f, -0.4f), new Vector3(0, PumpHeight + 0.15f, -0.9f), 0.03f, 0.03f, 4);
            b.Color = Palette.ConcreteDark;
            b.Cylinder(new Vector3(1.8f, 0, 0.6f), 0.55f, 0.7f, 10);
        }
    );

    static readonly Mesh PumpRotor = Lazy(
        "wind pump rotor",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.Cylinder(new Vector3(0, 0, -0.15f), 0.16f, 0.3f, 8);
            for (int i = 0; i < 12; i++)
                using (b.With(Matrix4x4.CreateRotationZ(i * MathF.PI / 6)))
                    b.Box(new Vector3(0, 0.95f, 0), new Vector3(0.32f, 1.5f, 0.03f));
        }
    );

    /// <summary>A lattice wind pump over a village well, its wheel turning in the wind while it is seen.</summary>
    public static Node WindPump()
    {
        var node = Model.Make("Wind pump", PumpTower).Solid(new Vector3(2.6f, PumpHeight, 2.6f));
        var rotor = node.AddPart("Rotor", PumpRotor, null, new Vector3(0, PumpHeight + 0.1f, 0.75f));
        rotor.AddComponent(new Rotate { z = 2.2f });
        return node;
    }

    // ---- the buoy ----

    static readonly Mesh BuoyMesh = Lazy(
        "buoy",
        b =>
        {
            b.Color = Palette.SignRed;
            b.Frustum(new Vector3(0, -0.5f, 0), 0.55f, 0.4f, 1.0f, 10);
            b.Color = Palette.SignWhite;
            b.Frustum(new Vector3(0, 0.5f, 0), 0.3f, 0.22f, 0.5f, 8);
            b.Color = Palette.SignRed;
            b.Cone(new Vector3(0, 1f, 0), 0.25f, 0.5f, 8);
        }
    );

    /// <summary>A red-and-white buoy that bobs on the swell.</summary>
    public static Node Buoy(float swell)
    {
        var holder = new Node("Buoy");
        var buoy = holder.AddPart("Float", BuoyMesh);
        buoy.AddComponent(new WATER_SIMULATE_OBJ { yOffsetAmplitude = 0.12f * swell, yOffsetCycleDuration = 3.5f + swell });
        return holder;
    }

    // ---- the level crossing's signal ----

    static readonly Mesh SignalPost = Lazy(
        "crossing signal",
        b =>
        {
            b.Color = Palette.SignWhite;
            b.Frustum(Vector3.Zero, 0.08f, 0.07f, 3.4f, 8);
            b.Color = Palette.SignBlack;
            b.Box(new Vector3(0, 2.5f, 0.06f), new Vector3(1.1f, 0.45f, 0.08f));
            b.Box(new Vector3(0, 2.05f, 0.06f), new Vector3(0.4f, 0.4f, 0.08f));
            b.Color = Palette.SignRed;
            foreach (float turn in new[] { 45f, -45f })
                using (b.With(Matrix4x4.CreateRotationZ(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(0, 3.15f, 0.05f)))
                    b.Box(Vector3.Zero, new Vector3(1.2f, 0.15f, 0.04f));
            b.Color = new Rgba(0.35f, 0.08f, 0.06f);
            foreach (float x in new[] { -0.32f, 0.32f })
                b.Cylinder(new Vector3(x, 2.5f, 0.1f), 0.13f, 0.05f, 10);
        }
    );

    static readonly Mesh LunarLens = Lazy(
        "crossing lunar lens",
        b => b.Cylinder(Vector3.Zero, 0.12f, 0.05f, 10).Paint(new Rgba(0.85f, 0.9f, 1f))
    );

    /// <summary>
    /// A level crossing's signal: the cross, two red lamps that stay dark while no train comes, and under them the
    /// white light that blinks to say the way over the rails is open.
    /// </summary>
    public static Node CrossingSignal()
    {
        var node = Model.Make("Crossing signal", SignalPost).Solid(new Vector3(0.3f, 3.4f, 0.3f));
        var lamp = node.AddChild("Open way", new Vector3(0, 2.05f, 0.1f));
        var lit = lamp.AddChild("Lit");
        lit.AddPart("Lens", LunarLens, KitMaterials.Glow).LocalRotation = MathX.Euler(90, 0, 0);
        lit.AddChild("Glow", new Vector3(0, 0, 0.08f))
            .AddComponent(
                new Sprite
                {
                    Texture = NightLights.Halo,
                    Size = new Vector2(0.8f, 0.8f),
                    Additive = true,
                    Color = new Rgba(0.8f, 0.86f, 1f, 0.9f),
                }
            );
        lamp.AddComponent(new MIGANIE { IMAGE = lit, SPEED = 1.2f });
        return node;
    }
}
