namespace VezRanger.Engine;

/// <summary>
/// Strengths of the full-screen effects laid over the world's picture, 0 for off. Rules set them (a drunk wave, the
/// low-health tint, night binoculars) and the renderer applies them in one final pass under the interface.
/// </summary>
public static class ImageEffects
{
    public static float Grayscale { get; set; }

    public static float ChromaticAberration { get; set; }

    public static float NightVision { get; set; }

    public static float Vignette { get; set; }

    /// <summary>Bright outlines along edges, in <see cref="EdgeGlowColor"/>.</summary>
    public static float EdgeGlow { get; set; }

    public static Rgba EdgeGlowColor { get; set; } = new(0.2f, 1f, 0.9f);

    /// <summary>A wobbling, swimming picture: being drunk, heat, a blow.</summary>
    public static float Distortion { get; set; }

    public static float MotionBlur { get; set; }

    /// <summary>A red pulse at the edges when hurt.</summary>
    public static float LowHealth { get; set; }

    /// <summary>A blur outwards from the centre: speed, a boost.</summary>
    public static float RadialBlur { get; set; }

    /// <summary>Rain drops on the windscreen.</summary>
    public static float RainDrops { get; set; }

    /// <summary>A misted windscreen.</summary>
    public static float Haze { get; set; }

    /// <summary>Mud on the windscreen, in three layers that the washer and wipers clear one by one.</summary>
    public static float Dirt1 { get; set; }

    public static float Dirt2 { get; set; }

    public static float Dirt3 { get; set; }

    /// <summary>Shafts of light streaming from the sun when it is in view.</summary>
    public static float SunRays { get; set; }

    /// <summary>A glow around bright things: lamps, the sun on chrome.</summary>
    public static float Bloom { get; set; }

    /// <summary>A broken picture: bands torn sideways and split colours, for a failing screen.</summary>
    public static float Glitch { get; set; }

    /// <summary>0 clear to 1 black, laid over the world but under the interface.</summary>
    public static float Fade { get; set; }

    /// <summary>Turns every effect off.</summary>
    public static void Reset()
    {
        Grayscale = ChromaticAberration = NightVision = Vignette = EdgeGlow = Distortion = MotionBlur = 0;
        LowHealth = RadialBlur = RainDrops = Haze = Dirt1 = Dirt2 = Dirt3 = Fade = Bloom = Glitch = SunRays = 0;
    }
}
