/*
 * Draws the world's colour picture through one fragment shader into whatever framebuffer is bound.
 * Each Draw turns the current ImageEffects amounts into a mask, finds or compiles the Variant for
 * that mask, hands it the amounts and draws a single triangle. SunOnScreen has to be set before
 * Draw, since it feeds both the mask and a uniform.
 */
using System.Numerics;
using VezRanger.Desktop.Rendering.Shaders;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>The final pass: one shader variant for each set of image effects in use, so unused effects cost nothing.</summary>
public sealed unsafe class PostProgramSet
{
    sealed class Variant
    {
        public readonly ShaderProgram Program;
        public readonly int Amounts4,
            Sun;
        public readonly int Scene,
            Texel,
            Time,
            Amounts1,
            Amounts2,
            Amounts3,
            GlowColor;

        public Variant(PostEffect mask)
        {
            string defines = "";
            // None is skipped because HasFlag is true of zero for any mask. Fade with Bloom gives
            // FX_FADE and FX_BLOOM, so renaming an enum member also renames the switch the shader
            // tests.
            foreach (PostEffect e in Enum.GetValues<PostEffect>())
                if (e != PostEffect.None && mask.HasFlag(e))
                    defines += $"#define FX_{e.ToString().ToUpperInvariant()}\n";
            Program = new ShaderProgram("post " + mask, FullScreen.Vertex, PostShader.Fragment, defines);
            Scene = Program.Loc("uScene");
            Texel = Program.Loc("uTexel");
            Time = Program.Loc("uTime");
            Amounts1 = Program.Loc("uFx1");
            Amounts2 = Program.Loc("uFx2");
            Amounts3 = Program.Loc("uFx3");
            Amounts4 = Program.Loc("uFx4");
            Sun = Program.Loc("uSun");
            GlowColor = Program.Loc("uGlowColor");
            // A uniform is set on the program in use, so Use comes first. The sampler keeps unit 0
            // from then on, the unit Draw binds the picture to.
            Program.Use();
            ShaderProgram.Set(Scene, 0);
        }
    }

    /// <summary>
    /// Keyed by the exact combination and kept for reuse; a combination's first frame pays for its
    /// compilation.
    /// </summary>
    readonly Dictionary<PostEffect, Variant> variants = [];

    /// <summary>Where the sun stands in the picture (0 to 1 across and up) and how far it is in view (0 to 1).</summary>
    public Vector3 SunOnScreen;

    public void Draw(FrameBuffer world, int screenW, int screenH, uint emptyVao)
    {
        var mask = ActiveEffects();
        if (!variants.TryGetValue(mask, out var v))
            variants[mask] = v = new Variant(mask);
        v.Program.Use();
        ShaderProgram.Set(v.Texel, new Vector2(1f / world.Width, 1f / world.Height));
        // Wrapped each hour so that the float keeps its fine steps: 3725 s becomes 125. Shader
        // motion may jump at the wrap.
        ShaderProgram.Set(v.Time, (float)(Engine.Time.RealNow % 3600.0));
        ShaderProgram.Set(
            v.Amounts1,
            new Vector4(ImageEffects.Grayscale, ImageEffects.ChromaticAberration, ImageEffects.NightVision, ImageEffects.Vignette)
        );
        ShaderProgram.Set(
            v.Amounts2,
            new Vector4(ImageEffects.EdgeGlow, ImageEffects.Distortion, ImageEffects.LowHealth, ImageEffects.RadialBlur)
        );
        // The three dirt amounts reach the shader only as their sum.
        ShaderProgram.Set(
            v.Amounts3,
            new Vector4(
                ImageEffects.RainDrops,
                ImageEffects.Haze,
                ImageEffects.Dirt1 + ImageEffects.Dirt2 + ImageEffects.Dirt3,
                ImageEffects.Fade
            )
        );
        ShaderProgram.Set(v.Amounts4, new Vector4(ImageEffects.Bloom, ImageEffects.Glitch, ImageEffects.SunRays, 0));
        ShaderProgram.Set(v.Sun, SunOnScreen);
        ShaderProgram.Set(v.GlowColor, ImageEffects.EdgeGlowColor.ToVector3());
        Gl.ActiveTexture(Gl.Texture0);
        Gl.BindTexture(Gl.Texture2D, world.Color);
        Gl.BindVertexArray(emptyVao);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    /// <summary>
    /// Sets a flag only for an amount above zero, so the mask changes, and may need a new variant,
    /// when an effect starts or ends but not as it varies between.
    /// </summary>
    PostEffect ActiveEffects()
    {
        var m = PostEffect.None;
        if (ImageEffects.Grayscale > 0)
            m |= PostEffect.Grayscale;
        if (ImageEffects.ChromaticAberration > 0)
            m |= PostEffect.Chromatic;
        if (ImageEffects.NightVision > 0)
            m |= PostEffect.NightVision;
        if (ImageEffects.Vignette > 0)
            m |= PostEffect.Vignette;
        if (ImageEffects.EdgeGlow > 0)
            m |= PostEffect.EdgeGlow;
        if (ImageEffects.Distortion > 0)
            m |= PostEffect.Distortion;
        if (ImageEffects.LowHealth > 0)
            m |= PostEffect.LowHealth;
        if (ImageEffects.RadialBlur > 0)
            m |= PostEffect.RadialBlur;
        // Rain, haze and dirt share one flag, so any of them brings in the code for all three.
        if (ImageEffects.RainDrops > 0 || ImageEffects.Haze > 0 || ImageEffects.Dirt1 + ImageEffects.Dirt2 + ImageEffects.Dirt3 > 0)
            m |= PostEffect.Windscreen;
        if (ImageEffects.Fade > 0)
            m |= PostEffect.Fade;
        if (ImageEffects.Bloom > 0)
            m |= PostEffect.Bloom;
        if (ImageEffects.Glitch > 0)
            m |= PostEffect.Glitch;
        // Rays also need the sun in view: with SunRays at 0.5 and Z at 0 the flag stays off.
        if (ImageEffects.SunRays > 0 && SunOnScreen.Z > 0)
            m |= PostEffect.SunRays;
        return m;
    }
}

/// <summary>
/// Each effect is its own bit, so that a set of them makes one dictionary key. A new one needs an
/// unused bit, a test in ActiveEffects and an amount passed in Draw.
/// </summary>
[Flags]
public enum PostEffect
{
    None = 0,
    Grayscale = 1,
    Chromatic = 2,
    NightVision = 4,
    Vignette = 8,
    EdgeGlow = 16,
    Distortion = 32,
    LowHealth = 64,
    RadialBlur = 128,
    Windscreen = 256,
    Fade = 512,
    Bloom = 1024,
    Glitch = 2048,
    SunRays = 4096,
}
