using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The sky's traffic: an airliner with its trails, a light aircraft, the helicopter, a crop duster circling the
/// fields, birds of prey wheeling over the meadows and the flocks that keep above the player.
/// </summary>
public static class SkyLife
{
    /// <summary>Flock sizes of the selector's list; at least eleven flocks.</summary>
    static readonly int[] FlockSizes = [5, 7, 4, 6, 9, 3, 5, 8, 6, 4, 7];

    /// <summary>Where the birds of prey circle: over the open country between the settlements.</summary>
    static readonly Vector3[] RaptorCircles = [new(700, 60, 420), new(150, 55, 900), new(1050, 60, 150), new(300, 50, 350)];

    public static void Build(Scene scene)
    {
        var sky = scene.CreateNode("_SKY_TRAFFIC");
        // The sky follows whoever the player is, driving or walking: a point that keeps under the main camera.
        var player = sky.AddChild("Under the camera");
        player.AddComponent<CameraAnchor>();

        var airliner = sky.AddChild("Airliner", new Vector3(500, 300, 500));
        var airframe = Airframe(airliner);
        airframe.AddPart("Body", LifeModels.Airliner).GetComponent<MeshRenderer>()!.CastShadows = false;
        var nightLights = airframe.AddChild("Night lights");
        Beacon(nightLights, new Vector3(-17, 0, -3), Palette.SignRed);
        Beacon(nightLights, new Vector3(17, 0, -3), Palette.SignGreen);
        var dayLights = airframe.AddChild("Strobe");
        Beacon(dayLights, new Vector3(0, 6f, -16f), Palette.SignWhite);
        var plane = airliner.AddComponent(
            new AIRPLANE
            {
                PLAYER = player,
                NM = nightLights,
                NM2 = dayLights,
                TR1 = Trail(airframe, new Vector3(-6, -1.2f, -1)),
                TR2 = Trail(airframe, new Vector3(6, -1.2f, -1)),
                LIFT = 260f,
            }
        );
        _ = plane;
        Hum(airliner, Sounds.Airliner, 0.5f, 600f);

        var light = sky.AddChild("Light aircraft", new Vector3(300, 150, 300));
        var lightFrame = Airframe(light);
        lightFrame.AddPart("Body", LifeModels.LightPlane).GetComponent<MeshRenderer>()!.CastShadows = false;
        var lightNight = lightFrame.AddChild("Night lights");
        Beacon(lightNight, new Vector3(0, 0.9f, -3.6f), Palette.SignRed);
        light.AddComponent(
            new AIRPLANE_2
            {
                PLAYER = player,
                NM = lightNight,
                LIFT = 110f,
            }
        );
        Hum(light, Sounds.QuadEngine, 0.35f, 300f);

        var heli = sky.AddChild("Helicopter", new Vector3(800, 120, 700));
        var heliFrame = Airframe(heli);
        heliFrame.AddPart("Body", LifeModels.Helicopter).GetComponent<MeshRenderer>()!.CastShadows = false;
        var rotor = heliFrame.AddPart("Rotor", LifeModels.Rotor, localPosition: new Vector3(0, 1.75f, 0));
        rotor.AddComponent(new SWA_ContinuousRotation { Y = 900f });
        var heliNight = heliFrame.AddChild("Night lights");
        Beacon(heliNight, new Vector3(0, -1.3f, 0), Palette.SignRed);
        heli.AddComponent(
            new AIRPLANE_2
            {
                PLAYER = player,
                IS_HELI = true,
                NM = heliNight,
                LIFT = 70f,
            }
        );
        Hum(heli, Sounds.Rotor, 0.5f, 350f);

        var duster = sky.AddChild("Crop duster", new Vector3(640, 75, 260));
        duster.AddPart("Body", LifeModels.LightPlane).GetComponent<MeshRenderer>()!.CastShadows = false;
        duster.AddComponent(new AIRPLANE_NEW { yy = 6 });
        Hum(duster, Sounds.QuadEngine, 0.3f, 250f);

        foreach (var (at, i) in RaptorCircles.Select((p, i) => (p, i)))
        {
            var centre = sky.AddChild("Raptor circle " + i, at);
            var bird = centre.AddPart("Raptor", LifeModels.Raptor);
            bird.GetComponent<MeshRenderer>()!.CastShadows = false;
            bird.AddComponent(new bird { rot_multiple = 2.5f + i * 0.5f });
        }

        // The flocks ride with the point under the camera and keep their own height above it.
        var flocks = player.AddChild("Flocks");
        var list = new List<Node>();
        for (int i = 0; i < FlockSizes.Length; i++)
        {
            var flock = flocks.AddChild("Flock " + i);
            flock.AddPart("Birds", LifeModels.Flock(FlockSizes[i], i)).GetComponent<MeshRenderer>()!.CastShadows = false;
            flock.AddComponent(new BIRD_CONTROLLER2 { PLAYER = player });
            flock.AddComponent(new WingBeat());
            list.Add(flock);
        }
        flocks.AddComponent(new BIRD_SELECTOR { BIRD = [.. list] });
        flocks.AddComponent(new FlockZone());
        Songbirds(scene);
    }

    /// <summary>
    /// The body of an airliner, light aircraft or helicopter, turned round in its node: these fly back along their own
    /// axis, so the nose looks down it.
    /// </summary>
    static Node Airframe(Node aircraft)
    {
        var frame = aircraft.AddChild("Airframe");
        frame.LocalRotation = MathX.Euler(0, 180, 0);
        return frame;
    }

    /// <summary>
    /// The birds around the walker: song from the trees and a few small birds darting in circles overhead. The game
    /// manager brings them to where the player steps out by day.
    /// </summary>
    static void Songbirds(Scene scene)
    {
        var container = scene.CreateNode("BIRD_CONTAINER");
        Hum(container, Sounds.Birds, 0.55f, 45f);
        for (int i = 0; i < 3; i++)
        {
            var perch = container.AddChild("Songbirds " + i, new Vector3(0, 5f + i * 1.5f, 0));
            perch.LocalScale = new Vector3(0.3f);
            var group = perch.AddChild("Darting");
            group.AddPart("Birds", LifeModels.Flock(2 + i % 2, 40 + i)).GetComponent<MeshRenderer>()!.CastShadows = false;
            // About 7 m circles at the birds' own speed, each group its own way round.
            group.AddComponent(new bird { rot_multiple = 9f + i * 2f });
            group.AddComponent(new WingBeat());
        }
        container.SetActive(false);
        if (scene.Roots.FirstOrDefault(n => n.Name == "HUB")?.GetComponent<GAME_MANAGER>() is { } gm)
            gm.BIRD_CONTAINER = container;
    }

    static void Beacon(Node parent, Vector3 at, Rgba colour)
    {
        var n = parent.AddChild("Beacon", at);
        n.AddComponent(
            new Light
            {
                Color = colour,
                Intensity = 3f,
                Range = 8f,
            }
        );
    }

    static ParticleSystem Trail(Node plane, Vector3 at)
    {
        var n = plane.AddChild("Trail", at);
        var p = ParticlePresets.Smoke(n, new Rgba(1f, 1f, 1f, 0.5f));
        p.Rate = 14;
        p.LifetimeMin = 5f;
        p.LifetimeMax = 7f;
        p.SizeMin = 0.8f;
        p.SizeMax = 1.1f;
        p.SizeAtEnd = 3f;
        p.SpeedMin = 0;
        p.SpeedMax = 0.2f;
        p.Gravity = 0;
        return p;
    }

    static void Hum(Node plane, AudioClip clip, float volume, float reach) =>
        plane.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                Volume = volume,
                MaxDistance = reach,
                SpatialBlend = 1f,
            }
        );
}

/// <summary>Keeps its node where the main camera is.</summary>
public sealed class CameraAnchor : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } cam)
            Node.Position = cam.Node.Position;
    }
}

/// <summary>A flock's wings beating: the flock mesh is squashed and stretched a little in height, a few beats a second.</summary>
public sealed class WingBeat : Component
{
    float phase;

    protected override void OnFrame()
    {
        phase += Time.Delta * 9f;
        if (Node.Children.Count > 0)
            Node.Children[0].LocalScale = new Vector3(1f, 1f + 0.6f * MathF.Sin(phase), 1f);
    }
}

/// <summary>Picks the flocks again when the player moves into another audio zone.</summary>
public sealed class FlockZone : Component
{
    int zone = -1;

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(150) || zone == GAME_MANAGER.CURRENT_AUDIO_ZONE || GetComponent<BIRD_SELECTOR>() is not { } selector)
            return;
        zone = GAME_MANAGER.CURRENT_AUDIO_ZONE;
        selector.Enabled = false;
        selector.Enabled = true;
    }
}
