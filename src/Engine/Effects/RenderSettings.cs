namespace VezRanger.Engine;

/// <summary>The quality options the renderer reads each frame; the settings screen writes them.</summary>
public static class RenderSettings
{
    /// <summary>The render sizes the options offer, as fractions of the window.</summary>
    public static readonly float[] Scales = [0.2f, 0.3f, 0.6f, 0.7f, 0.8f];

    /// <summary>Fraction of the window that the world is drawn at; the interface stays at full size.</summary>
    public static float RenderScale { get; set; } = 0.7f;

    /// <summary>The sun and moon cast shadows at all.</summary>
    public static bool Shadows { get; set; } = true;

    /// <summary>Texture detail, 0 full to 3 coarsest: each step draws pictures from a mip level half the size.</summary>
    public static int TextureDetail { get; set; }

    /// <summary>0, 1 or 2: small, medium or large shadow maps.</summary>
    public static int ShadowQuality { get; set; } = 1;

    public static readonly int[] ShadowMapSizes = [512, 1024, 2048];

    /// <summary>Metres beyond which renderers without a distance of their own are not drawn.</summary>
    public static float DrawDistance { get; set; } = 180f;

    /// <summary>Metres to which instanced scenery (trees, grass) is drawn.</summary>
    public static float SceneryDistance { get; set; } = 140f;

    /// <summary>Anisotropic filtering of textures, 1 (off) to 16.</summary>
    public static float Anisotropy { get; set; } = 4f;

    /// <summary>Particles are simulated and drawn; off stops every system at once.</summary>
    public static bool Particles { get; set; } = true;
}
