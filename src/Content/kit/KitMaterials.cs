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

    /// <summary>Leaves and needles: lit, seen from both sides.</summary>
    public static readonly Material Foliage = new("Foliage", Rgba.White) { DoubleSided = true };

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
