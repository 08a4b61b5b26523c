using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The weather of the main scene: the weather manager on the hub and what it drives: the rain, snow, leaves and mist
/// around the view, lightning with thunder, the rain, ambience and river sounds, the wet roads and the weather icon.
/// </summary>
public static class WeatherObject
{
    /// <summary>On-screen particles for one unit of the rain's ceiling: keeps a downpour cheap to draw.</summary>
    const float RainParticleScale = 0.45f;

    public static void Build(Scene scene)
    {
        var skyNode = scene.Roots.First(n => n.Name == SkyObject.NodeName);
        var sky = skyNode.GetComponent<HLX_Sky>()!;
        var hub = scene.Roots.First(n => n.Name == "HUB");
        var air = scene.CreateNode("WEATHER");
        var rain = Around(air, "Rain", 11f);
        air.AddComponent(new RainShelter { Rain = rain });
        var w = new WEATHER_MANAGER
        {
            SKY = sky,
            SKY_ANIM = skyNode.GetComponent<HLX_Animation>(),
            SKY_Weather = skyNode.GetComponent<HLX_WeatherManager>()!,
            LIGHT_MAIN = sky.LightSource,
            ParticleScale = RainParticleScale,
            RAIN_OBJ = rain,
            RAIN_FX = ParticlePresets.Rain(rain.AddChild("Drops")),
            LEAVES_FX = Leaves(Around(air, "Leaves", 3f), new Rgba(0.62f, 0.5f, 0.22f), 1),
            LEAVES_FX2 = Leaves(Around(air, "Leaves near", 1.5f), new Rgba(0.45f, 0.52f, 0.2f), 2),
            SMOKE_FX = Mist(Around(air, "Mist", 0f)),
            LIGHT_SNOW_FX = Snow(air, "Light snow", 0.5f),
            HEAVY_SNOW_FX = Snow(air, "Heavy snow", 1.6f),
            ROAD_MAT = [RoadMeshes.Plain, RoadMeshes.Marked],
            LEAVES_MAT = [.. KitMaterials.Swayers],
            Rain_AMBIENT_OUTSIDE = Sounds.Rain,
            Rain_AMBIENT_INSIDE = Sounds.RainOnRoof,
            DayLoops = new()
            {
                [0] = Sounds.AmbienceForest,
                [1] = Sounds.AmbienceCity,
                [2] = Sounds.AmbienceSwamp,
                [3] = Sounds.AmbienceVillage,
                [4] = Sounds.AmbiencePort,
                [9] = Sounds.AmbienceSnow,
            },
            NightLoops = new()
            {
                [0] = Sounds.AmbienceNight,
                [1] = Sounds.AmbienceNight,
                [2] = Sounds.AmbienceNight,
                [3] = Sounds.AmbienceNight,
                [4] = Sounds.AmbiencePort,
                [9] = Sounds.AmbienceSnow,
            },
        };
        w.RAIN_FX.Emitting = false;
        // Heavier, closer streaks than the kit's rain, so that fewer of them make a downpour.
        w.RAIN_FX.BoxSize = new Vector3(22, 22, 0);
        w.RAIN_FX.SizeMin = 0.03f;
        w.RAIN_FX.SizeMax = 0.045f;
        w.RainSubEmitters.Add(Splashes(rain));
        w.RAINAUDIO_SOURCE = Voice(air, "Rain sound", null, loop: true);
        w.MAINAUDIO_SOURCE = Voice(air, "Ambience", null, loop: true, volume: 0.4f);
        w.RIVER_AMBIENT = Voice(air, "River", Sounds.Rivers[0], loop: true);
        w.RIVER_AMBIENT.Enabled = false;
        w.THUNDER = Thunder(air, sky);
        w.DAY_lensflare = Flare(air, moon: false);
        w.NIGHT_lensflare = Flare(air, moon: true);
        w.WEATHER_ICON = Icon(scene, w);
        hub.AddComponent(w);
    }

    static Node Around(Node parent, string name, float height)
    {
        var n = parent.AddChild(name);
        n.AddComponent(new AroundTheView { Height = height });
        return n;
    }

    /// <summary>Leaves torn off by the wind ahead of a rain, tumbling across the view.</summary>
    static ParticleSystem Leaves(Node node, Rgba color, int seed)
    {
        var p = node.AddComponent<ParticleSystem>();
        p.Texture = WeatherPictures.Leaf;
        p.Shape = ParticleShape.Box;
        p.BoxSize = new Vector3(30, 6, 30);
        node.LocalRotation = MathX.Euler(90, 0, 0);
        p.Emitting = false;
        p.Rate = 0;
        p.MaxParticles = 1;
        p.LifetimeMin = 4f;
        p.LifetimeMax = 7f;
        p.SizeMin = 0.12f;
        p.SizeMax = 0.2f;
        p.SizeAtEnd = 1f;
        p.SpeedMin = 0.3f;
        p.SpeedMax = 0.8f;
        p.Gravity = 0.04f;
        p.Force = new Vector3(2.6f + seed * 0.4f, 0.2f, 1.2f);
        p.SpinMax = 240;
        var c = color.WithAlpha(0.95f);
        p.ColorOverLife = new Gradient((0f, c.WithAlpha(0)), (0.1f, c), (0.85f, c), (1f, c.WithAlpha(0)));
        return p;
    }

    /// <summary>A low grey mist that rises off the land in a downpour.</summary>
    static ParticleSystem Mist(Node node)
    {
        var p = ParticlePresets.Smoke(node, new Rgba(0.7f, 0.72f, 0.75f, 0.22f));
        p.Shape = ParticleShape.Box;
        p.BoxSize = new Vector3(60, 60, 1);
        node.LocalRotation = MathX.Euler(-90, 0, 0);
        p.Emitting = false;
        p.Rate = 0;
        p.MaxParticles = 1;
        p.SizeMin = 4f;
        p.SizeMax = 7f;
        p.SizeAtEnd = 2f;
        p.LifetimeMin = 6f;
        p.LifetimeMax = 9f;
        p.SpeedMin = 0.1f;
        p.SpeedMax = 0.3f;
        return p;
    }

    /// <summary>Drops bursting on the ground around the player.</summary>
    static ParticleSystem Splashes(Node rain)
    {
        var node = rain.AddChild("Splashes", new Vector3(0, -12.6f, 0), MathX.Euler(-90, 0, 0));
        var p = ParticlePresets.Spray(node, new Rgba(0.8f, 0.84f, 0.9f, 0.5f));
        p.Shape = ParticleShape.Box;
        p.BoxSize = new Vector3(14, 14, 0);
        p.Emitting = false;
        p.Rate = 120;
        p.MaxParticles = 150;
        p.LifetimeMin = 0.15f;
        p.LifetimeMax = 0.3f;
        p.SizeMin = 0.03f;
        p.SizeMax = 0.06f;
        p.SpeedMin = 0.8f;
        p.SpeedMax = 1.6f;
        p.Gravity = 0.6f;
        return p;
    }

    static Node Snow(Node parent, string name, float intensity)
    {
        var node = Around(parent, name, 9f);
        var flakes = ParticlePresets.Snow(node.AddChild("Flakes"), intensity);
        // A heavy fall is thicker and its flakes bigger, so the air turns white close by.
        flakes.MaxParticles = (int)(4000 * intensity);
        flakes.SizeMin *= MathF.Sqrt(intensity);
        flakes.SizeMax *= MathF.Sqrt(intensity);
        node.SetActive(false);
        return node;
    }

    static AudioSource Voice(Node parent, string name, AudioClip? clip, bool loop, float volume = 1f) =>
        parent
            .AddChild(name)
            .AddComponent(
                new AudioSource
                {
                    Clip = clip,
                    Loop = loop,
                    SpatialBlend = 0,
                    Volume = volume,
                    PlayOnEnable = true,
                }
            );

    /// <summary>The glare of a clear sky's sun, or the halo of its moon; heavy cloud, rain and snow take it away.</summary>
    static Node Flare(Node parent, bool moon)
    {
        var node = parent.AddChild(moon ? "Moon halo" : "Sun glare");
        var glare = node.AddChild("Glare")
            .AddComponent(
                new Sprite
                {
                    Texture = NightLights.Halo,
                    Size = new Vector2(moon ? 17f : 50f, moon ? 17f : 50f),
                    Additive = true,
                }
            );
        node.AddComponent(new SkyFlare { Moon = moon, Glare = glare });
        node.SetActive(false);
        return node;
    }

    /// <summary>The thunder: a pivot over the view that the strike turns with, the bolt far off and the flash.</summary>
    static Node Thunder(Node parent, HLX_Sky sky)
    {
        // The pivot turns with the view, so that the strikes come off to one side of where the player looks.
        var pivot = Around(parent, "Storm", 0f);
        pivot.GetComponent<AroundTheView>()!.Turn = true;
        var thunder = pivot.AddChild("THUNDER");
        var flash = thunder.AddChild("Flash");
        // The strike turns the thunder object about 95° to the left; the bolt stands as far to its right, ahead of the
        // view, near enough that a downpour's air doesn't hide it.
        var bolt = flash.AddChild("Bolt", new Vector3(90, 34, -8));
        bolt.AddComponent(
            new Sprite
            {
                Texture = WeatherPictures.Bolt,
                Size = new Vector2(13, 52),
                Additive = true,
                UprightBillboard = true,
                Color = new Rgba(0.85f, 0.88f, 1f),
            }
        );
        flash.AddComponent<LightningFlash>();
        flash.SetActive(false);
        var voice = Voice(thunder, "Thunder", null, loop: false);
        voice.PlayOnEnable = false;
        thunder.AddComponent(
            new Lightning
            {
                lightning = flash,
                Thunder = [.. Sounds.Thunder],
                PARENT = pivot,
                Voice = voice,
            }
        );
        thunder.SetActive(false);
        return thunder;
    }

    /// <summary>The weather's symbol and the temperature under the pause button, small and out of the way.</summary>
    static Image Icon(Scene scene, WEATHER_MANAGER w)
    {
        var canvas = Widgets.Canvas(scene, "Weather HUD", sortOrder: 9);
        var row = Widgets.Row(canvas, "Weather", 6, Align.Center);
        row.GetComponent<UiRect>()!.Place(Anchor.TopRight, new(0, 0), new(-20, 64));
        // A dark chip under it, so that it reads against a bright sky as well as a night one.
        row.GetComponent<Stack>()!.Padding = new Thickness(8, 3);
        row.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 8,
                RaycastTarget = false,
            }
        );
        var icon = Widgets.Icon(row, w.D_CLEAR, 22, UiLook.BrightBeige);
        var temperature = Widgets.Word(row, "", UiLook.SmallSize, UiLook.BrightBeige);
        row.AddComponent(new TemperatureReadout { Weather = w, Label = temperature });
        return icon;
    }
}

/// <summary>Shows the air's temperature beside the weather symbol when it changes.</summary>
public sealed class TemperatureReadout : Component
{
    [Required]
    public WEATHER_MANAGER Weather = null!;

    [Required]
    public Label Label = null!;

    int shown = int.MinValue;

    protected override void OnFrame()
    {
        if (Weather.TEMPER == shown)
            return;
        shown = Weather.TEMPER;
        Label.Text = $"{shown} °C";
    }
}
