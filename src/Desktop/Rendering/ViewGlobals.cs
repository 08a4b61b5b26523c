using System.Numerics;

namespace VezRanger.Desktop.Rendering;

/// <summary>The sun's shadow map as a view sees it.</summary>
public struct ShadowView
{
    public bool On;
    public Matrix4x4 Lookup;
    public uint Texture;
    public float NormalOffset;
    public float FadeStart;
    public float FadeEnd;

    public static readonly ShadowView None = new();
}

/// <summary>
/// The lamps a view considers, most important first, packed for the shader; each draw takes up to
/// <see cref="Shaders.LitShader.MaxLights"/> of those whose reach touches it.
/// </summary>
public sealed class LampSet
{
    public readonly Vector4[] Position = new Vector4[Shaders.LitShader.MaxViewLights];
    public readonly Vector4[] Color = new Vector4[Shaders.LitShader.MaxViewLights];
    public readonly Vector4[] Direction = new Vector4[Shaders.LitShader.MaxViewLights];
    public readonly float[] Range = new float[Shaders.LitShader.MaxViewLights];
    public int Count;

    // the chosen lamps of one draw
    public readonly Vector4[] DrawPosition = new Vector4[Shaders.LitShader.MaxLights];
    public readonly Vector4[] DrawColor = new Vector4[Shaders.LitShader.MaxLights];
    public readonly Vector4[] DrawDirection = new Vector4[Shaders.LitShader.MaxLights];

    /// <summary>Which lamps reach a sphere, as bits over the view's list, at most the per-draw limit.</summary>
    public uint Reaching(Vector4 sphere)
    {
        uint mask = 0;
        int n = 0;
        var c = new Vector3(sphere.X, sphere.Y, sphere.Z);
        for (int i = 0; i < Count && n < Shaders.LitShader.MaxLights; i++)
        {
            var p = new Vector3(Position[i].X, Position[i].Y, Position[i].Z);
            float reach = Range[i] + sphere.W;
            if (Vector3.DistanceSquared(p, c) < reach * reach && InCone(i, c - p, sphere.W))
            {
                mask |= 1u << i;
                n++;
            }
        }
        return mask;
    }

    /// <summary>
    /// Whether a spot lamp's cone meets a sphere, from the lamp to its centre and its radius: it lights nothing outside
    /// its outer angle. In the plane of the cone's axis and the centre, the centre lies beyond the cone's edge by its
    /// distance from the line of that edge, or by more.
    /// </summary>
    bool InCone(int i, Vector3 toCentre, float radius)
    {
        float cosOuter = Color[i].W;
        if (cosOuter <= -1f)
            return true;
        float along = Vector3.Dot(toCentre, new Vector3(Direction[i].X, Direction[i].Y, Direction[i].Z));
        float across = MathF.Sqrt(MathF.Max(toCentre.LengthSquared() - along * along, 0f));
        float sinOuter = MathF.Sqrt(MathF.Max(1f - cosOuter * cosOuter, 0f));
        return across * cosOuter - along * sinOuter <= radius;
    }

    /// <summary>Packs the lamps of a mask into the per-draw arrays; returns how many.</summary>
    public int Pack(uint mask)
    {
        int n = 0;
        for (int i = 0; i < Count && mask != 0; i++, mask >>= 1)
            if ((mask & 1) != 0)
            {
                DrawPosition[n] = Position[i];
                DrawColor[n] = Color[i];
                DrawDirection[n] = Direction[i];
                n++;
            }
        return n;
    }
}

/// <summary>What every draw of a view shares.</summary>
public readonly record struct ViewGlobals(ViewSetup View, ShadowView Shadow, KeyLight Key, LampSet Lamps, bool Fog);
