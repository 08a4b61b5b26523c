using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// The few shared materials the kit's models are drawn with. Most models carry their colours in their vertices, so
/// one material (and one draw call per chunk of copies) serves a whole street.
/// </summary>
public static class KitMaterials
{
    /// <summary>Lit, coloured by the vertices: buildings, trunks, fences, furniture.</summary>
    public static readonly Material Painted = new("Painted", Rgba.White);

    /// <summary>Leaves, blades and needles: lit, seen from both sides, bending in the wind.</summary>
    public static readonly Material Foliage = Swaying(new("Foliage", Rgba.White) { DoubleSided = true }, 0.6f, 0.14f);

    /// <summary>Bushes: painted like the rest, stirring a little in the wind.</summary>
    public static readonly Material Bushes = Swaying(new("Bushes", Rgba.White), 1.2f, 0.1f);

    /// <summary>The forest's trees: painted in their vertices, their crowns swaying in the wind.</summary>
    public static readonly Material Spruces = Swaying(new("Spruces", Rgba.White), 12f, 0.3f),
        Pines = Swaying(new("Pines", Rgba.White), 12f, 0.3f),
        Birches = Swaying(new("Birches", Rgba.White), 11f, 0.35f);

    /// <summary>
    /// Everything that sways, in the order the weather's foliage settings give their wind: spruce, pine, birch, the
    /// low green, the bushes. The leaves' quality stills them all.
    /// </summary>
    public static readonly Material[] Swayers = [Spruces, Pines, Birches, Foliage, Bushes];

    /// <summary>The trees' material by kind.</summary>
    public static Material Trees(Models.TreeKind kind) =>
        kind switch
        {
            Models.TreeKind.Birch => Birches,
            Models.TreeKind.Pine => Pines,
            _ => Spruces,
        };

    /// <summary>A material that bends in the wind: its top, at the height given, moves by the reach at full bending.</summary>
    static Material Swaying(Material m, float height, float reach)
    {
        m.SetFloat(MaterialKeys.SwayHeight, height);
        m.SetFloat(MaterialKeys.SwayReach, reach);
        return m;
    }

    /// <summary>Window panes and bottles: lit and see-through.</summary>
    public static readonly Material Glass = new("Glass", Rgba.White.WithAlpha(0.45f), Shading.Transparent)
    {
        Gloss = 0.8f,
        DoubleSided = true,
    };

    /// <summary>Window panes of buildings: glossy dark glass by day, warm light as the evening raises its emission.</summary>
    public static readonly Material Windows = new("Windows", Rgba.White) { Gloss = 0.7f };

    /// <summary>Lights the windows of the whole region for the hour: 0 by day to 1 at full night.</summary>
    public static void LightWindows(float night) => Windows.Emission = Palette.WindowWarm.Scaled(MathX.Clamp01(night) * 0.9f);

    /// <summary>Lamp bulbs and lit windows: their own colour, day or night.</summary>
    public static readonly Material Glow = new("Glow", Rgba.White, Shading.Unlit) { Emission = Palette.LampWarm };
}
