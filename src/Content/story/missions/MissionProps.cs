using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story.Missions;

/// <summary>
/// The things that Vasiliy's early missions set about the world while a step lasts: scrap heaps, a press, a tractor
/// with its bonnet up, a supper table, a well, a ramp of planks.
/// </summary>
public static class MissionProps
{
    /// <summary>While the step lasts, <paramref name="make"/>'s object stands at <paramref name="at"/>, on the ground.</summary>
    public static MissionStep Prop(this MissionStep s, Func<Node> make, Pose at)
    {
        s.Parts.Add(
            (step, _) =>
            {
                var prop = make();
                prop.SetParent(step, keepWorldPose: false);
                prop.SetPose(at.Position with { Y = MissionBuild.Ground(at.Position) + at.Y }, at.Rotation);
            }
        );
        return s;
    }

    /// <summary>Where one stands to talk to a person at <paramref name="who"/>: <paramref name="distance"/> metres before them.</summary>
    public static Vector3 Before(Pose who, float distance = 1.8f) =>
        who.Position + Vector3.Transform(new Vector3(0, 0, distance), who.Rotation);

    /// <summary>A heap of rusty scrap: sheets, a wheel rim, pipes and a drum.</summary>
    public static Node ScrapHeap() => Model.Make("Scrap heap", HeapMesh).Solid(new Vector3(2.6f, 1.2f, 2.2f), new Vector3(0, 0.6f, 0));

    static readonly Mesh HeapMesh = MeshBuilder.Lazy(
        "scrap heap",
        b =>
        {
            b.Color = Palette.Rust;
            b.BoxOn(new(0, 0, 0), new(2.4f, 0.5f, 2f));
            b.Color = Palette.MetalDark;
            using (b.At(new Vector3(-0.3f, 0.55f, 0.2f), MathX.Euler(0, 25, 12)))
                b.Box(Vector3.Zero, new(1.6f, 0.08f, 1.1f));
            b.Color = Palette.Rust.Shade(0.8f);
            using (b.At(new Vector3(0.6f, 0.75f, -0.3f), MathX.Euler(70, 10, 0)))
                b.Cylinder(Vector3.Zero, 0.35f, 0.22f, 12);
            b.Color = Palette.Galvanised;
            using (b.At(new Vector3(-0.7f, 0.6f, -0.6f), MathX.Euler(0, 60, 90)))
                b.Cylinder(Vector3.Zero, 0.07f, 1.8f, 6);
            b.Color = Palette.PaintRed.Shade(0.6f);
            b.Cylinder(new(0.8f, 0.5f, 0.6f), 0.3f, 0.8f, 10);
        }
    );

    /// <summary>The yard's press: a steel box on legs with its ram above.</summary>
    public static Node Press() => Model.Make("Press", PressMesh).Solid(new Vector3(2f, 2.2f, 1.6f), new Vector3(0, 1.1f, 0));

    static readonly Mesh PressMesh = MeshBuilder.Lazy(
        "scrap press",
        b =>
        {
            b.Color = Palette.PaintYellow.Shade(0.8f);
            b.BoxOn(new(0, 0, 0), new(2f, 1.1f, 1.6f));
            b.Color = Palette.MetalDark;
            b.BoxOn(new(0, 1.1f, 0), new(1.6f, 0.15f, 1.2f));
            foreach (var x in new[] { -0.85f, 0.85f })
                b.BoxOn(new(x, 1.1f, 0), new(0.15f, 1.1f, 0.15f));
            b.Color = Palette.Metal;
            b.BoxOn(new(0, 2.05f, 0), new(1.9f, 0.15f, 0.3f));
        }
    );

    /// <summary>A plank table with a bench each side and a bottle, a teapot and plates laid on it.</summary>
    public static Node SupperTable() => Model.Make("Supper table", TableMesh).Solid(new Vector3(1.8f, 0.8f, 1.9f), new Vector3(0, 0.4f, 0));

    static readonly Mesh TableMesh = MeshBuilder.Lazy(
        "supper table",
        b =>
        {
            b.Color = Palette.Planks;
            b.BoxOn(new(0, 0.72f, 0), new(1.7f, 0.06f, 0.9f));
            foreach (var x in new[] { -0.75f, 0.75f })
            foreach (var z in new[] { -0.35f, 0.35f })
                b.BoxOn(new(x, 0, z), new(0.07f, 0.72f, 0.07f));
            b.Color = Palette.PlanksGrey;
            foreach (var z in new[] { -0.8f, 0.8f })
            {
                b.BoxOn(new(0, 0.42f, z), new(1.6f, 0.05f, 0.3f));
                foreach (var x in new[] { -0.7f, 0.7f })
                    b.BoxOn(new(x, 0, z), new(0.06f, 0.42f, 0.06f));
            }
            b.Color = Palette.FrameWhite;
            foreach (var x in new[] { -0.45f, 0.45f })
                b.Cylinder(new(x, 0.75f, 0.15f), 0.13f, 0.02f, 12);
            b.Color = Palette.PaintGreen.Shade(0.6f);
            b.Cylinder(new(0.05f, 0.75f, -0.1f), 0.04f, 0.28f, 8);
            b.Color = Palette.PaintRed;
            b.Cylinder(new(-0.2f, 0.75f, -0.2f), 0.09f, 0.14f, 10);
        }
    );

    /// <summary>
    /// A ramp of planks on trestles, <see cref="RampLength"/> long, rising to <see cref="RampHeight"/> towards its
    /// heading; the car drives up its deck.
    /// </summary>
    public static Node Ramp()
    {
        var ramp = Model.Make("Ramp", RampMesh);
        var deck = ramp.AddChild("Deck", new Vector3(0, RampHeight / 2, 0));
        deck.LocalRotation = MathX.Euler(-RampPitch, 0, 0);
        deck.AddComponent(new BoxCollider { Size = new(RampWidth, 0.12f, RampDeck) });
        return ramp;
    }

    public const float RampLength = 6f,
        RampHeight = 1.3f,
        RampWidth = 3.4f;

    static readonly float RampDeck = MathF.Sqrt(RampLength * RampLength + RampHeight * RampHeight);
    static readonly float RampPitch = MathF.Atan2(RampHeight, RampLength) * 180 / MathF.PI;

    static readonly Mesh RampMesh = MeshBuilder.Lazy(
        "plank ramp",
        b =>
        {
            b.Color = Palette.Planks;
            using (b.At(new Vector3(0, RampHeight / 2, 0), MathX.Euler(-RampPitch, 0, 0)))
                for (int i = 0; i < 8; i++)
                    b.Box(new(-RampWidth / 2 + RampWidth / 16 + i * RampWidth / 8, 0, 0), new(RampWidth / 8 - 0.03f, 0.1f, RampDeck));
            b.Color = Palette.LogWoodDark;
            foreach (var z in new[] { 0f, RampLength / 2 - 0.2f })
            {
                float h = RampHeight / 2 + z / RampLength * RampHeight - 0.05f;
                foreach (var x in new[] { -RampWidth / 2 + 0.2f, RampWidth / 2 - 0.2f })
                    b.BoxOn(new(x, 0, z), new(0.15f, h, 0.15f));
                b.BoxOn(new(0, h - 0.15f, z), new(RampWidth - 0.2f, 0.12f, 0.12f));
            }
            b.Color = Palette.PaintRed;
            b.Box(new(0, RampHeight + 0.06f, RampLength / 2 - 0.05f), new(RampWidth, 0.03f, 0.12f));
        }
    );

    /// <summary>The ramp's lip, where flying off it slows the world: a trigger across its top end.</summary>
    public static MissionStep RampJump(this MissionStep s, Pose ramp) =>
        s.Prop(Ramp, ramp)
            .Prop(
                () =>
                {
                    var lip = new Node("Ramp lip");
                    var trigger = lip.AddChild("Trigger", new Vector3(0, RampHeight + 0.8f, RampLength / 2 - 0.4f));
                    trigger.AddComponent(new BoxCollider { Size = new(RampWidth, 1.6f, 0.8f), IsTrigger = true });
                    trigger.AddComponent(new TRAMPLIN_FX { SUCCES = true });
                    return lip;
                },
                ramp
            );

    /// <summary>The countdown bar goes away as the step begins.</summary>
    public static MissionStep StopCountdown(this MissionStep s)
    {
        s.Parts.Add((step, _) => step.AddComponent(new ACTIVATE_TIMER { ACTIVATE = false, WIDGET = CountdownWidget.Timer }));
        return s;
    }

    /// <summary>The land firm's office: a site cabin by the warehouse road, its door left swinging open.</summary>
    public static Node OfficeCabin() => Model.Make("Office cabin", CabinMesh).Solid(new Vector3(5f, 2.6f, 2.4f));

    /// <summary>The cabin's door, metres along its front from the middle, and its width.</summary>
    public const float CabinDoorX = 1.3f,
        CabinDoorWidth = 0.9f;

    static readonly Mesh CabinMesh = MeshBuilder.Lazy(
        "site cabin",
        b =>
        {
            b.Color = Palette.ConcreteDark;
            foreach (float x in new[] { -2.1f, 2.1f })
                b.BoxOn(new(x, 0, 0), new(0.4f, 0.25f, 2.2f));
            b.Color = Palette.FrameWhite.Shade(0.9f);
            b.BoxOn(new(0, 0.25f, 0), new(5f, 2.3f, 2.4f));
            b.Color = Palette.PaintBlue;
            b.Box(new(0, 0.4f, 1.205f), new(5f, 0.22f, 0.02f));
            b.Box(new(0, 2.45f, 0), new(5.1f, 0.12f, 2.5f));
            // The window, and the door standing open on its hinge into the dark room.
            b.Color = Palette.Glass;
            b.Box(new(-1f, 1.55f, 1.21f), new(1.4f, 0.8f, 0.02f));
            b.Color = Palette.SignBlack;
            b.Box(new(CabinDoorX, 1.25f, 1.21f), new(CabinDoorWidth, 1.95f, 0.02f));
            b.Color = Palette.PaintBlue.Shade(0.85f);
            float hinge = CabinDoorX + CabinDoorWidth / 2;
            using (b.At(new Vector3(hinge, 1.25f, 1.22f), MathX.Euler(0, -105f, 0)))
                b.Box(new(-CabinDoorWidth / 2, 0, 0), new(CabinDoorWidth, 1.95f, 0.05f));
            b.Color = Palette.Metal;
            b.BoxOn(new(CabinDoorX, 0, 1.45f), new(1.1f, 0.25f, 0.5f));
        }
    );

    /// <summary>A tin bucket by the door, with the firm's papers burning down in it.</summary>
    public static Node BurningBucket()
    {
        var bucket = Model.Make("Burning papers", BucketMesh);
        ParticlePresets.Fire(bucket.AddChild("Fire", new Vector3(0, 0.38f, 0)), 0.25f);
        ParticlePresets.Smoke(bucket.AddChild("Smoke", new Vector3(0, 0.5f, 0)), new Rgba(0.35f, 0.34f, 0.32f, 0.6f));
        return bucket;
    }

    static readonly Mesh BucketMesh = MeshBuilder.Lazy(
        "bucket of burning papers",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.Cylinder(Vector3.Zero, 0.16f, 0.36f, 12);
            b.Color = Palette.SignBlack;
            b.Cylinder(new(0, 0.3f, 0), 0.14f, 0.065f, 10);
            b.Color = Palette.FrameWhite.Shade(0.7f);
            using (b.At(new Vector3(0.03f, 0.37f, 0), MathX.Euler(0, 30, 20)))
                b.Box(Vector3.Zero, new(0.14f, 0.01f, 0.1f));
        }
    );

    /// <summary>As the step begins the player sits at the wheel of the car, placed on the ground at <paramref name="at"/>.</summary>
    public static MissionStep SeatedInCarAt(this MissionStep s, Pose at)
    {
        s.Parts.Add(
            (step, _) =>
            {
                step.AddComponent(new SET_CAR_POISITION { CAR_START = MissionScene.Grounded(at, PlaceKind.Car) });
                step.AddComponent<SET_TO_CAR>();
            }
        );
        return s;
    }
}
