using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.Kit;

/// <summary>
/// Lights the windows of every building and the glass of the street lamps as the evening falls, following the sky's
/// night; and fits a lamp's heads with the light, the glow and the switch that the night turns on.
/// </summary>
public sealed class NightLights : Component
{
    float shown = -1f;

    /// <summary>Adds the one node that keeps the windows in step with the hour.</summary>
    public static void Build(Scene scene) => scene.CreateNode("Night lights").AddComponent<NightLights>();

    /// <summary>A lamp's glass: grey by day, warm once the evening lights it.</summary>
    public static readonly Material LampGlass = new("Lamp glass", new Rgba(0.78f, 0.78f, 0.74f)) { Gloss = 0.6f };

    /// <summary>A soft round glow round a lamp.</summary>
    public static readonly Texture Halo = Painter.Lazy(
        "lamp halo",
        64,
        64,
        (c, _) =>
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(32, 32),
                    32,
                    [new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)],
                    [0f, 0.25f, 1f],
                    SKShaderTileMode.Clamp
                ),
            };
            c.Clear(SKColors.Transparent);
            c.DrawCircle(32, 32, 32, paint);
        },
        repeat: false
    );

    /// <summary>How far the evening has lit the windows and lamps, 0 by day to 1 at night: over the dusk, not at once.</summary>
    static float Lit => MathX.SmoothStep(0f, 1f, MathX.InverseLerp(0.25f, 0.75f, WorldEnvironment.Night));

    protected override void OnFrame()
    {
        // A small change isn't worth a material update.
        float night = Lit;
        if (MathF.Abs(night - shown) < 0.02f)
            return;
        shown = night;
        KitMaterials.LightWindows(night);
        LampGlass.Emission = Palette.LampWarm.Scaled(night * 1.2f);
    }

    /// <summary>
    /// Gives each head of a street lamp its light and glow, dark until the night switches them on, and the lamp the
    /// switch that follows the car: a single lamp one head, a double lamp two.
    /// </summary>
    public static void FitStreetLamp(Node lamp, IReadOnlyList<Node> heads, float range)
    {
        var lights = new List<Light>();
        var glows = new List<Node>();
        foreach (var head in heads)
        {
            var lit = head.AddChild("Light", new Vector3(0, -0.12f, 0));
            lights.Add(
                lit.AddComponent(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = Palette.LampWarm,
                        Range = range,
                        Intensity = 0,
                    }
                )
            );
            var glow = lit.AddChild("Glow");
            glow.AddComponent(
                new Sprite
                {
                    Texture = Halo,
                    Size = new Vector2(1.5f, 1.5f),
                    Additive = true,
                    Color = Palette.LampWarm.WithAlpha(0.8f),
                }
            );
            glows.Add(glow);
            lit.SetActive(false);
        }
        if (heads.Count == 1)
            lamp.AddComponent(
                new Street_Light_Control
                {
                    LIGHT = lights[0],
                    SPRITE = glows[0],
                    SPARKS = Sparks,
                }
            );
        else
            lamp.AddComponent(
                new Street_Light_ControlV2
                {
                    LIGHT = lights[0],
                    LIGHT2 = lights[1],
                    SPRITE = glows[0],
                    SPRITE2 = glows[1],
                    SPARKS = Sparks,
                }
            );
    }

    /// <summary>A lamp on a wall at <paramref name="at"/> in <paramref name="parent"/>, dark by day and lit as the evening falls.</summary>
    public static Light WallLamp(Node parent, Vector3 at, float intensity, float range)
    {
        var light = parent
            .AddChild("Lamp light", at)
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = Palette.LampWarm,
                    Range = range,
                    Intensity = 0,
                }
            );
        light.Node.AddComponent(new FollowsDusk { Lamp = light, Full = intensity });
        return light;
    }

    /// <summary>Turns a wall lamp up and down with the evening.</summary>
    sealed class FollowsDusk : Component
    {
        public Light? Lamp;
        public float Full;

        protected override void OnFrame()
        {
            if (Lamp != null)
                Lamp.Intensity = Full * Lit;
        }
    }

    /// <summary>Lights a lamp's heads for a still picture of the kit, without the switch that waits for a car.</summary>
    public static void LightForPicture(Node lamp)
    {
        foreach (var c in lamp.GetComponentsInChildren<Component>(includeInactive: true))
            if (c is IDayNightObject)
                c.Enabled = false;
        foreach (var light in lamp.GetComponentsInChildren<Light>(includeInactive: true))
        {
            light.Node.SetActive(true);
            light.Intensity = Street_Light_Control.FullIntensity * StreetLamps.Brightness;
        }
    }

    /// <summary>A shower of sparks from a struck lamp, gone once it has fallen.</summary>
    static Node Sparks()
    {
        var node = new Node("Sparks");
        node.LocalRotation = MathX.Euler(90, 0, 0);
        ParticlePresets.Sparks(node).Burst(40);
        node.Destroy(1.5f);
        return node;
    }
}
