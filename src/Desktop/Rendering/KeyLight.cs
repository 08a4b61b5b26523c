/*
 * Picks the key light and the two ambient colours from the environment. The first active
 * directional light in the list wins; failing that, the stronger of sun and moon, each dimmed by
 * Edge near the horizon.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>The one directional light with a shadow map: the sun by day, the moon by night, or a scene's own.</summary>
public struct KeyLight
{
    /// <summary>Towards the light.</summary>
    public Vector3 Direction;
    public Vector3 Color;
    public bool Shadows;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;

    public static KeyLight FromEnvironment(List<Light> lights)
    {
        var amb = WorldEnvironment.Ambient.ToVector3();
        var k = new KeyLight
        {
            AmbientSky = amb * 0.9f + WorldEnvironment.SkyTop.ToVector3() * 0.15f,
            AmbientGround = amb * new Vector3(0.62f, 0.58f, 0.5f),
        };
        foreach (var l in lights)
            if (l.Kind == LightKind.Directional && l.IsActiveAndEnabled)
            {
                // Negated because Direction points towards the light, against the way it shines.
                k.Direction = -l.Node.Forward;
                k.Color = l.Color.ToVector3() * l.Intensity;
                k.Shadows = l.CastShadows;
                return k;
            }
        var sunTravel = Vector3.Normalize(WorldEnvironment.SunDirection);
        // Travel points away from the sun, so -Y is its height: at Y = -0.05, t = 0.07 / 0.14 =
        // 0.5 and the sun gives half its light.
        float sunUp = Edge(-0.02f, 0.12f, -sunTravel.Y);
        var sun = WorldEnvironment.SunColor.ToVector3() * WorldEnvironment.SunIntensity * sunUp;
        var moonTravel = Vector3.Normalize(WorldEnvironment.MoonDirection);
        float night = MathX.Clamp01(WorldEnvironment.Night) * Edge(-0.02f, 0.1f, -moonTravel.Y);
        var moon = WorldEnvironment.MoonColor.ToVector3() * night;
        // A tie goes to the sun, even when both are black.
        if (sun.Length() >= moon.Length())
        {
            k.Direction = -sunTravel;
            k.Color = sun;
        }
        else
        {
            k.Direction = -moonTravel;
            k.Color = moon;
        }
        // Too dim a light, of length 0.02 or less, casts no shadows.
        k.Shadows = k.Color.Length() > 0.02f;
        return k;
    }

    /// <summary>0 below a, 1 above b, smooth between.</summary>
    public static float Edge(float a, float b, float x)
    {
        // Needs a and b to differ, as their difference divides.
        float t = MathX.Clamp01((x - a) / (b - a));
        return t * t * (3f - 2f * t);
    }
}
