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

/// <summary>Up to <see cref="Shaders.LitShader.MaxLights"/> lamps chosen for a view, packed for the shader.</summary>
public sealed class LampSet
{
    public readonly Vector4[] Position = new Vector4[Shaders.LitShader.MaxLights];
    public readonly Vector4[] Color = new Vector4[Shaders.LitShader.MaxLights];
    public readonly Vector4[] Direction = new Vector4[Shaders.LitShader.MaxLights];
    public int Count;
}

/// <summary>What every draw of a view shares.</summary>
public readonly record struct ViewGlobals(ViewSetup View, ShadowView Shadow, KeyLight Key, LampSet Lamps, bool Fog);
