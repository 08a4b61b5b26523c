using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The driven car's lamps: head, brake, reverse and indicator lamps with their lights, the glare round a lit lens, and
/// the headlamps' beams as the driver sees them from the cockpit.
/// </summary>
public static partial class DrivenCarLook
{
    static readonly Rgba HeadBeam = new(1f, 0.93f, 0.78f);

    /// <summary>
    /// How far a headlamp's low beam reaches and how wide it spreads, and how bright it and the high beam's far lamp
    /// are at full: a driver reads the road some forty metres ahead on the low beam, and further on the high.
    /// </summary>
    const float LowBeamReach = 55f,
        LowBeamAngle = 62f;

    const float LowBeamLight = 0.9f;

    const float HighBeamLight = 0.65f;

    static readonly Rgba BrakeRed = new(1f, 0.12f, 0.08f);

    static readonly Rgba ReverseWhite = new(0.9f, 0.92f, 1f);

    static readonly Rgba IndicatorAmber = new(1f, 0.55f, 0.05f);

    static void Lamps(CarParts parts, DVX_CarController controller)
    {
        var m = parts.Materials;
        foreach (var lamp in parts.Headlamps)
        {
            // Low and high beam from each headlamp: the low one dips, the high one reaches far.
            var low = lamp.AddChild("LowBeam");
            Lamp(
                low,
                new Light
                {
                    Kind = LightKind.Spot,
                    Beam = true,
                    Color = HeadBeam,
                    Range = LowBeamReach,
                    SpotAngle = LowBeamAngle,
                    Enabled = false,
                },
                1.1f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.HeadLight,
                    carController = controller,
                    Lens = m.HeadLamps,
                    LensGlow = HeadBeam.Scaled(1.6f),
                    FullIntensity = LowBeamLight,
                }
            );
            low.AddComponent(new CAR_LIGHT_SOURCE { MAIN_FARA = true });
            Lamp(
                lamp.AddChild("HighBeam"),
                new Light
                {
                    Kind = LightKind.Spot,
                    Beam = true,
                    Color = HeadBeam,
                    Range = 80f,
                    SpotAngle = 30f,
                },
                1.3f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.HighBeamHeadLight,
                    carController = controller,
                    FullIntensity = HighBeamLight,
                }
            );
        }
        // A tail lamp and a reversing lamp behind each rear lens, so that each lens glares on its own.
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(sx * 0.74f, -0.08f, CarBodyMeshes.RearZ - 0.08f);
            Lamp(
                parts.Body.AddChild("TailLight", at, MathX.Euler(0, 180, 0)),
                new Light
                {
                    Kind = LightKind.Point,
                    Color = BrakeRed,
                    Range = 3.5f,
                },
                0.55f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.BrakeLight,
                    carController = controller,
                    Lens = m.TailLamps,
                    LensGlow = BrakeRed.Scaled(1.8f),
                    FullIntensity = 0.7f,
                }
            );
            Lamp(
                parts.ReverseLamps.AddChild("ReverseLight", at - new Vector3(0, 0.13f, 0), MathX.Euler(20, 180, 0)),
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = ReverseWhite,
                    Range = 9f,
                    SpotAngle = 90f,
                },
                0.5f,
                new DVX_Light
                {
                    lightType = DVX_Light.LightType.ReverseLight,
                    carController = controller,
                    Lens = m.ReverseLamps,
                    LensGlow = ReverseWhite.Scaled(1.4f),
                    FullIntensity = 0.8f,
                }
            );
        }
    }

    /// <summary>A lamp on <paramref name="node"/>: its light, its glare <paramref name="glare"/> metres across at full light, and what drives them.</summary>
    static void Lamp(Node node, Light light, float glare, DVX_Light lamp)
    {
        node.AddComponent(light);
        node.AddComponent(new LensFlare { Flare = LampGlare, Size = glare });
        node.AddComponent(lamp);
    }

    /// <summary>A lamp's glare: a hot white core in a soft halo, with a thin streak across it.</summary>
    static readonly Texture LampGlare = Kit.Textures.Painter.Lazy(
        "car lamp glare",
        128,
        128,
        (c, _) =>
        {
            c.Clear(SkiaSharp.SKColors.Transparent);
            using var halo = new SkiaSharp.SKPaint
            {
                Shader = SkiaSharp.SKShader.CreateRadialGradient(
                    new SkiaSharp.SKPoint(64, 64),
                    64,
                    [SkiaSharp.SKColors.White, SkiaSharp.SKColors.White.WithAlpha(110), SkiaSharp.SKColors.White.WithAlpha(0)],
                    [0f, 0.18f, 1f],
                    SkiaSharp.SKShaderTileMode.Clamp
                ),
            };
            c.DrawCircle(64, 64, 64, halo);
            using var streak = new SkiaSharp.SKPaint
            {
                IsAntialias = true,
                Shader = SkiaSharp.SKShader.CreateLinearGradient(
                    new SkiaSharp.SKPoint(0, 64),
                    new SkiaSharp.SKPoint(128, 64),
                    [SkiaSharp.SKColors.White.WithAlpha(0), SkiaSharp.SKColors.White.WithAlpha(150), SkiaSharp.SKColors.White.WithAlpha(0)],
                    SkiaSharp.SKShaderTileMode.Clamp
                ),
            };
            c.DrawOval(64, 64, 64, 2.5f, streak);
        },
        repeat: false
    );

    /// <summary>
    /// The beams as the driver sees them: from the cockpit the outside headlamps' lights rest, and these, under the
    /// cockpit, light the road instead.
    /// </summary>
    static (Node Near, Node Far) CabinBeams(CarParts parts)
    {
        var near = parts.Cockpit.AddChild("Near beam");
        var far = parts.Cockpit.AddChild("Far beam");
        foreach (var lamp in parts.Headlamps)
        {
            Beam(near, lamp, LowBeamReach, LowBeamAngle, LowBeamLight * DVX_Light.DippedLevel, DVX_Light.DippedPitch);
            // the high beam: the headlamp raised, and the far lamp beside it
            Beam(far, lamp, LowBeamReach, LowBeamAngle, LowBeamLight, 0f);
            Beam(far, lamp, DVX_Light.HighBeamReach, DVX_Light.HighBeamAngle, HighBeamLight, 0f);
        }
        near.SetActive(false);
        far.SetActive(false);
        return (near, far);
    }

    /// <summary>A spot from the headlamp, dipped by <paramref name="dip"/> degrees, kept in <paramref name="group"/>.</summary>
    static void Beam(Node group, Node lamp, float range, float angle, float intensity, float dip)
    {
        var beam = lamp.AddChild("Cabin beam", Vector3.Zero, MathX.Euler(dip, 0, 0));
        beam.SetParent(group, keepWorldPose: true);
        beam.AddComponent(
            new Light
            {
                Kind = LightKind.Spot,
                Beam = true,
                Color = HeadBeam,
                Range = range,
                SpotAngle = angle,
                Intensity = intensity,
            }
        );
    }
}
