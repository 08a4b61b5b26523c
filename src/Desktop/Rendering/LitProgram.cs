using VezRanger.Desktop.Rendering.Shaders;

namespace VezRanger.Desktop.Rendering;

/// <summary>Which variant of the world shader a draw needs.</summary>
[Flags]
public enum LitVariant
{
    None = 0,
    Instanced = 1,
    Cutout = 2,
    Unlit = 4,
    Water = 8,

    /// <summary>The material has a picture; without one the white stand-in isn't sampled.</summary>
    Textured = 16,

    /// <summary>The draw reaches into the shadow map's range; beyond it no pixel can be shadowed.</summary>
    Shadowed = 32,

    /// <summary>Vertices bend in the wind, wave like a flag, or keep a wire a pixel wide; each only where the material asks.</summary>
    Sway = 64,
    Flag = 128,
    Thin = 256,

    /// <summary>The surface has a highlight and reflects the sky; a matte one only takes light.</summary>
    Glossy = 512,

    /// <summary>A blended surface that thins out where it meets what lies under it, from the view's kept depth.</summary>
    SoftEdge = 1024,

    /// <summary>A gloss so faint and broad that its highlight and the sky it reflects are worked out at the vertices.</summary>
    VertexGloss = 2048,

    /// <summary>
    /// Lamps reach the draw. Without them the shader has no lamp loop at all: a software device runs a loop's body
    /// at least once for every pixel, even when it runs no turn of it.
    /// </summary>
    Lamps = 4096,

    /// <summary>
    /// The mesh has triangles too wide for the fog and the shadow's reach to follow its vertices, so they are worked
    /// out at each pixel.
    /// </summary>
    WideTriangles = 8192,

    /// <summary>The draw sways and comes near the way the view keeps clear of foliage, where it thins out.</summary>
    NearFade = 16384,
}

/// <summary>The shaders' switches for each flag of a variant.</summary>
static class LitDefines
{
    public static string Of(LitVariant v) =>
        string.Concat(
            Enum.GetValues<LitVariant>()
                .Where(f => f != LitVariant.None && v.HasFlag(f))
                .Select(f => $"#define {f.ToString().ToUpperInvariant()}\n")
        );
}

/// <summary>One compiled variant of the world shader and the places of its uniforms.</summary>
public sealed class LitProgram
{
    public readonly ShaderProgram Program;

    /// <summary>The lamps the program was last given, as bits over the view's list.</summary>
    public uint LampMask = uint.MaxValue;

    /// <summary>The view whose depth the program was last given.</summary>
    public int DepthStamp = -1;
    public readonly int Model,
        ViewProj,
        ShadowMat,
        ShadowOffset,
        Time,
        Waves,
        UvScroll,
        UvTransform;
    public readonly int Color,
        Emission,
        Gloss,
        Reflect,
        Cutoff,
        Wet,
        Tex,
        CamPos,
        KeyDir,
        KeyColor,
        AmbSky,
        AmbGround;
    public readonly int FogEnd,
        Sway,
        PixelSpread,
        ThinRadius,
        SceneDepth,
        DepthView,
        SoftEdge,
        NearFade,
        NearFadeTo;
    public readonly int ShadowMap,
        Shadow,
        FogColor,
        FogDensity,
        SkyTop,
        SkyHorizon,
        SunDir,
        SunGlow,
        LightCount,
        LightPos,
        LightColor,
        LightDir;

    public LitProgram(LitVariant v)
    {
        string defines = LitDefines.Of(v);
        var p = Program = new ShaderProgram(
            "lit " + v,
            SkyShader.Horizon + LitShader.Sheen + LitShader.Vertex,
            SkyShader.Horizon + LitShader.Sheen + LitShader.Fragment,
            defines
        );
        Model = p.Loc("uModel");
        ViewProj = p.Loc("uViewProj");
        ShadowMat = p.Loc("uShadowMat");
        ShadowOffset = p.Loc("uShadowOffset");
        Time = p.Loc("uTime");
        Waves = p.Loc("uWaves");
        UvScroll = p.Loc("uUvScroll");
        UvTransform = p.Loc("uUvTransform");
        Color = p.Loc("uColor");
        Emission = p.Loc("uEmission");
        Gloss = p.Loc("uGloss");
        Reflect = p.Loc("uReflect");
        Cutoff = p.Loc("uCutoff");
        Wet = p.Loc("uWet");
        Tex = p.Loc("uTex");
        CamPos = p.Loc("uCamPos");
        KeyDir = p.Loc("uKeyDir");
        KeyColor = p.Loc("uKeyColor");
        AmbSky = p.Loc("uAmbSky");
        AmbGround = p.Loc("uAmbGround");
        ShadowMap = p.Loc("uShadowMap");
        Shadow = p.Loc("uShadow");
        FogColor = p.Loc("uFogColor");
        FogDensity = p.Loc("uFogDensity");
        FogEnd = p.Loc("uFogEnd");
        Sway = p.Loc("uSway");
        PixelSpread = p.Loc("uPixelSpread");
        ThinRadius = p.Loc("uThinRadius");
        SceneDepth = p.Loc("uSceneDepth");
        DepthView = p.Loc("uDepthView");
        SoftEdge = p.Loc("uSoftEdge");
        NearFade = p.Loc("uNearFade");
        NearFadeTo = p.Loc("uNearFadeTo");
        SkyTop = p.Loc("uSkyTop");
        SkyHorizon = p.Loc("uSkyHorizon");
        SunDir = p.Loc("uSunDir");
        SunGlow = p.Loc("uSunGlow");
        LightCount = p.Loc("uLightCount");
        LightPos = p.Loc("uLightPos");
        LightColor = p.Loc("uLightColor");
        LightDir = p.Loc("uLightDir");
        p.Use();
        ShaderProgram.Set(Tex, 0);
        ShaderProgram.Set(ShadowMap, 1);
        ShaderProgram.Set(SceneDepth, 2);
    }
}

/// <summary>The depth-only variant for shadow maps.</summary>
public sealed class DepthProgram
{
    public readonly ShaderProgram Program;
    public readonly int Model,
        ViewProj,
        Tex,
        Cutoff;

    public DepthProgram(LitVariant v)
    {
        string defines = LitDefines.Of(v & (LitVariant.Instanced | LitVariant.Cutout));
        var p = Program = new ShaderProgram("depth " + v, DepthShader.Vertex, DepthShader.Fragment, defines);
        Model = p.Loc("uModel");
        ViewProj = p.Loc("uViewProj");
        Tex = p.Loc("uTex");
        Cutoff = p.Loc("uCutoff");
        p.Use();
        ShaderProgram.Set(Tex, 0);
    }
}
