using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>
/// The engine's test ground, which no menu leads to: rough terrain rising to a hillside in the north, a test vehicle
/// with a trailer at the foot of it (W, S, A, D, Space), and a walker by a flight of steps into a lit zone (arrow
/// keys). Tab hands the controls and the camera between them.
/// </summary>
static class EngineRig
{
    public const string Scene = "ENGINE_RIG";

    /// <summary>Where the hillside starts rising, and how steeply.</summary>
    public const float SlopeStartZ = 40f;
    public const float SlopeDegrees = 11f;

    public static void Register() => Scenes.Register(new SceneDefinition(Scene, 90, Build));

    static void Build(Scene scene)
    {
        var field = Ground();
        var ground = scene.CreateNode("Ground");
        ground.AddComponent(new Terrain { Field = field, LayerNames = ["grass", "mud", "dirt"] });
        ground.AddComponent<TerrainCollider>();
        ground.AddComponent<TerrainView>().Show(field);

        var sun = scene.CreateNode("Sun", Vector3.Zero, MathX.LookRotation(WorldEnvironment.SunDirection));
        sun.AddComponent(
            new Light
            {
                Kind = LightKind.Directional,
                Color = WorldEnvironment.SunColor,
                CastShadows = true,
            }
        );

        var car = RigVehicle.Build(scene, new Vector3(0, field.SampleHeight(0, 0) + 1.2f, 0));
        var walker = RigWalker.Build(scene, field, new Vector3(-12, 0, 2));

        var cam = scene.CreateNode("Main Camera", new Vector3(0, 6, -12));
        cam.Tag = Tags.MainCamera;
        cam.AddComponent(new Camera { FieldOfView = 55f, Far = 800f });
        var follow = cam.AddComponent<RigCamera>();
        var hand = scene
            .CreateNode("Controls")
            .AddComponent(
                new RigControls
                {
                    Car = car,
                    Walker = walker,
                    Camera = follow,
                }
            );
        hand.Give(toCar: true);
    }

    /// <summary>Bumpy grass around a flat start, a muddy hillside rising north, dirt tracks between.</summary>
    static HeightField Ground()
    {
        const int samples = 161;
        const float spacing = 2f;
        var origin = new Vector3(-160, 0, -120);
        var field = new HeightField(samples, samples, spacing, origin, 3);
        float rise = MathF.Tan(SlopeDegrees * MathX.Deg2Rad);
        Span<byte> w = stackalloc byte[3];
        for (int z = 0; z < samples; z++)
        for (int x = 0; x < samples; x++)
        {
            float wx = origin.X + x * spacing;
            float wz = origin.Z + z * spacing;
            float bumps = 0.22f * MathF.Sin(wx * 0.37f) * MathF.Sin(wz * 0.29f) + 0.12f * MathF.Sin(wx * 1.1f + wz * 0.7f);
            float hill = Math.Clamp(wz - SlopeStartZ, 0f, 90f) * rise;
            field[x, z] = hill + bumps;
            bool slope = wz > SlopeStartZ - 4f;
            bool track = MathF.Abs(wx) < 3f;
            bool patch = MathF.Sin(wx * 0.11f + 1.3f) * MathF.Sin(wz * 0.13f) > 0.45f;
            w[0] = (byte)(track || (slope && patch) ? 30 : 255);
            w[1] = (byte)(slope && patch && !track ? 220 : 0);
            w[2] = (byte)(track ? 220 : 0);
            field.SetWeights(x, z, w);
        }
        return field;
    }
}

/// <summary>Hands the keys and the camera to the car or the walker; Tab swaps them.</summary>
sealed class RigControls : Component
{
    public required RigDriver Car;
    public required RigWalkerControl Walker;
    public required RigCamera Camera;

    public bool Driving { get; private set; }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Tab))
            Give(!Driving);
    }

    public void Give(bool toCar)
    {
        Driving = toCar;
        Car.Enabled = toCar;
        Walker.Enabled = !toCar;
        Camera.Target = toCar ? Car.Node : Walker.Node;
        Camera.Distance = toCar ? 16f : 5f;
        Camera.Height = toCar ? 6.5f : 2.2f;
    }
}

/// <summary>Follows its target from behind and above, smoothly.</summary>
sealed class RigCamera : Component
{
    public Node? Target;
    public float Distance = 11f;
    public float Height = 4.5f;
    Vector3 behind = -Vector3.UnitZ;

    protected override void OnLateFrame()
    {
        if (Target == null)
            return;
        var forward = Target.Forward;
        forward.Y = 0;
        if (forward.LengthSquared() > 1e-4f)
            behind = Vector3.Lerp(behind, -Vector3.Normalize(forward), MathX.Clamp01(Time.UnscaledDelta * 3f));
        var goal = Target.Position + behind * Distance + Vector3.UnitY * Height;
        Node.Position = Vector3.Lerp(Node.Position, goal, MathX.Clamp01(Time.UnscaledDelta * 5f));
        Node.LookAt(Target.Position + Vector3.UnitY * 1.2f);
    }
}
