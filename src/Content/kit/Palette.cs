/*
 * Holds the shared colours as static fields parsed from hex text when the class initialises,
 * groups some of them into lists to pick from by index, and derives variants through two extension
 * methods. Shade scales a colour down for factors up to 1 and blends it towards white above that,
 * so 1.25 goes a quarter of the way and 2 reaches white. Vary takes its randomness from the
 * caller's generator, so a result depends on that generator's state as well as on the colour. Both
 * methods return a new colour and leave the palette entry as it was.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// The one muted palette every place, model and painted texture draws from: sun-warmed greens, weathered wood,
/// faded paint and grey concrete, so that the countryside reads as one picture.
/// </summary>
public static class Palette
{
    // Ground and water.
    public static readonly Rgba Grass = Rgba.Hex("#7A9A4E");
    public static readonly Rgba GrassDry = Rgba.Hex("#A3A35C");
    public static readonly Rgba GrassDark = Rgba.Hex("#5B7A3C");
    public static readonly Rgba Meadow = Rgba.Hex("#8FAA5A");
    public static readonly Rgba Dirt = Rgba.Hex("#8C7355");
    public static readonly Rgba DirtLight = Rgba.Hex("#A88F6C");
    public static readonly Rgba Mud = Rgba.Hex("#5E4A36");
    public static readonly Rgba Sand = Rgba.Hex("#CDB98E");
    public static readonly Rgba Gravel = Rgba.Hex("#9C968A");
    public static readonly Rgba Rock = Rgba.Hex("#8A877F");
    public static readonly Rgba Snow = Rgba.Hex("#E8ECEF");
    public static readonly Rgba Water = Rgba.Hex("#4F7F8C");
    public static readonly Rgba WaterDeep = Rgba.Hex("#2F5663");

    // Trees and plants.
    public static readonly Rgba BirchBark = Rgba.Hex("#E4E0D4");
    public static readonly Rgba BirchMark = Rgba.Hex("#3A3631");
    public static readonly Rgba BirchLeaves = Rgba.Hex("#7FA044");
    public static readonly Rgba BirchLeavesLight = Rgba.Hex("#98B452");
    public static readonly Rgba PineBark = Rgba.Hex("#9A5E3C");
    public static readonly Rgba PineNeedles = Rgba.Hex("#4E6B3A");
    public static readonly Rgba SpruceBark = Rgba.Hex("#5C4A3C");
    public static readonly Rgba SpruceNeedles = Rgba.Hex("#35553A");
    public static readonly Rgba SpruceNeedlesDark = Rgba.Hex("#2A4530");
    public static readonly Rgba Bush = Rgba.Hex("#5F7E3F");
    public static readonly Rgba Undergrowth = Rgba.Hex("#6E8A45");
    public static readonly Rgba Reeds = Rgba.Hex("#9C9A5C");
    public static readonly Rgba Hay = Rgba.Hex("#CDAE62");
    public static readonly Rgba FlowerWhite = Rgba.Hex("#EEEBDD");
    public static readonly Rgba FlowerYellow = Rgba.Hex("#E4C24A");
    public static readonly Rgba FlowerBlue = Rgba.Hex("#7C8FC7");

    // Wood.
    public static readonly Rgba LogWood = Rgba.Hex("#8A6242");
    public static readonly Rgba LogWoodDark = Rgba.Hex("#6A4A33");
    public static readonly Rgba LogEnd = Rgba.Hex("#C9A77A");
    public static readonly Rgba Planks = Rgba.Hex("#9E7B57");
    public static readonly Rgba PlanksGrey = Rgba.Hex("#8E8678");
    public static readonly Rgba Firewood = Rgba.Hex("#B48A5E");

    // Paint on wood and metal: window frames, trim, fences, gates.
    public static readonly Rgba FrameBlue = Rgba.Hex("#4F7FA8");
    public static readonly Rgba FrameGreen = Rgba.Hex("#5E8C62");
    public static readonly Rgba FrameWhite = Rgba.Hex("#E6E2D6");
    public static readonly Rgba PaintBlue = Rgba.Hex("#6C93B3");
    public static readonly Rgba PaintGreen = Rgba.Hex("#6F9468");
    /// <summary>
    /// Also the last entry of Frames, so a change here recolours window frames as well as whatever
    /// uses the paint directly.
    /// </summary>
    public static readonly Rgba PaintYellow = Rgba.Hex("#D8B65A");
    public static readonly Rgba PaintRed = Rgba.Hex("#A8503F");
    public static readonly Rgba PaintOchre = Rgba.Hex("#C08E4A");

    // Roofs.
    public static readonly Rgba RoofTin = Rgba.Hex("#8C9398");
    public static readonly Rgba RoofTinGreen = Rgba.Hex("#5F7C66");
    public static readonly Rgba RoofTinRed = Rgba.Hex("#8E4E3E");
    public static readonly Rgba RoofTinBlue = Rgba.Hex("#5A7288");
    public static readonly Rgba RoofSlate = Rgba.Hex("#6B6E70");
    public static readonly Rgba RoofTiles = Rgba.Hex("#9C5A44");
    public static readonly Rgba Rust = Rgba.Hex("#8A5034");

    // Town.
    public static readonly Rgba Concrete = Rgba.Hex("#B3AEA4");
    public static readonly Rgba ConcreteDark = Rgba.Hex("#8F8A82");
    public static readonly Rgba PanelBlock = Rgba.Hex("#C2BCB0");
    public static readonly Rgba PanelBlockTint = Rgba.Hex("#BFA98F");
    public static readonly Rgba Brick = Rgba.Hex("#A45A45");
    public static readonly Rgba BrickPale = Rgba.Hex("#C99B7C");
    public static readonly Rgba Plaster = Rgba.Hex("#D9CDB4");
    public static readonly Rgba PlasterYellow = Rgba.Hex("#E0C68A");
    public static readonly Rgba PlasterPink = Rgba.Hex("#D8AE9C");
    public static readonly Rgba PlasterMint = Rgba.Hex("#A9C4B2");
    public static readonly Rgba Asphalt = Rgba.Hex("#4A4B4D");
    public static readonly Rgba AsphaltWorn = Rgba.Hex("#5E5E5C");
    public static readonly Rgba Kerb = Rgba.Hex("#A8A59E");
    public static readonly Rgba RoadWhite = Rgba.Hex("#E2E0D8");
    public static readonly Rgba RoadYellow = Rgba.Hex("#D9B94A");
    public static readonly Rgba Metal = Rgba.Hex("#7D8286");
    public static readonly Rgba MetalDark = Rgba.Hex("#45494C");
    public static readonly Rgba Galvanised = Rgba.Hex("#A7ADB0");
    public static readonly Rgba Glass = Rgba.Hex("#5E7C8C");
    public static readonly Rgba GlassNight = Rgba.Hex("#2B3A44");
    public static readonly Rgba WindowWarm = Rgba.Hex("#F2C97A");
    /// <summary>
    /// NightLights takes this for the light of street and wall lamps, for the glow sprite at 0.8
    /// alpha, and for the lamp glass emission at up to 1.2 times its strength, so one edit shifts
    /// all three together.
    /// </summary>
    public static readonly Rgba LampWarm = Rgba.Hex("#FFD996");
    public static readonly Rgba Curtain = Rgba.Hex("#D9CBB0");

    // Signs.
    public static readonly Rgba SignWhite = Rgba.Hex("#EDEDE8");
    public static readonly Rgba SignRed = Rgba.Hex("#C23B32");
    public static readonly Rgba SignBlue = Rgba.Hex("#2F5F9E");
    public static readonly Rgba SignYellow = Rgba.Hex("#E8C13A");
    public static readonly Rgba SignGreen = Rgba.Hex("#2F7A4E");
    public static readonly Rgba SignBlack = Rgba.Hex("#26282A");
    public static readonly Rgba SignBrown = Rgba.Hex("#7A4A2E");

    // People and animals.
    public static readonly Rgba SkinLight = Rgba.Hex("#E8C4A6");
    public static readonly Rgba SkinMedium = Rgba.Hex("#CFA282");
    public static readonly Rgba SkinTanned = Rgba.Hex("#B07E5E");
    public static readonly Rgba SkinDark = Rgba.Hex("#7E5640");
    public static readonly Rgba HairBlond = Rgba.Hex("#CBAE74");
    public static readonly Rgba HairBrown = Rgba.Hex("#6A4A32");
    public static readonly Rgba HairBlack = Rgba.Hex("#2C2724");
    public static readonly Rgba HairGrey = Rgba.Hex("#A7A39C");
    public static readonly Rgba HairRed = Rgba.Hex("#9C5532");
    public static readonly Rgba Denim = Rgba.Hex("#4B5E7A");
    public static readonly Rgba Khaki = Rgba.Hex("#7B7A52");
    public static readonly Rgba WorkOrange = Rgba.Hex("#D2793A");
    public static readonly Rgba Leather = Rgba.Hex("#4A3628");
    public static readonly Rgba Eye = Rgba.Hex("#2A2522");
    public static readonly Rgba EyeWhite = Rgba.Hex("#F2EEE6");
    public static readonly Rgba Lips = Rgba.Hex("#A0615A");

    /// <summary>Skins in the order the wardrobe numbers them.</summary>
    public static readonly Rgba[] Skins = [SkinLight, SkinMedium, SkinTanned, SkinDark];

    /// <summary>
    /// Static initialisers run from top to bottom, so this list must stay below the colours it
    /// names; placed above them it would be filled with default values instead. The same holds for
    /// the other lists here.
    /// </summary>
    public static readonly Rgba[] Hairs = [HairBlond, HairBrown, HairBlack, HairGrey, HairRed];

    /// <summary>Window-frame colours a village house is painted in.</summary>
    public static readonly Rgba[] Frames = [FrameBlue, FrameGreen, FrameWhite, PaintYellow];

    /// <summary>
    /// Takes in the tin colours only; slate, tiles and rust stay separate fields. The readonly
    /// keyword fixes the array but not its entries, so code that reads a list must not write to it:
    /// a changed entry would show wherever that list is used.
    /// </summary>
    public static readonly Rgba[] RoofTins = [RoofTin, RoofTinGreen, RoofTinRed, RoofTinBlue];

    /// <summary>
    /// An index stands for a colour here, for example 2 for PlasterPink. Adding at the end keeps
    /// the existing indices, while inserting or reordering recolours whatever was chosen by number.
    /// </summary>
    public static readonly Rgba[] Plasters = [Plaster, PlasterYellow, PlasterPink, PlasterMint];

    /// <summary>A shade of <paramref name="c"/>: below 1 darker, above 1 lighter, alpha kept.</summary>
    public static Rgba Shade(this Rgba c, float k) => k <= 1f ? c.Scaled(k) : Rgba.Lerp(c, Rgba.White, k - 1f);

    /// <summary>A small shift in brightness and warmth drawn from <paramref name="v"/>, so that copies of one thing differ.</summary>
    public static Rgba Vary(this Rgba c, ref Variation v, float amount)
    {
        // The brightness factor is centred on 1: an amount of 0.1 gives 0.9 to 1.1, and 0 leaves
        // brightness alone. The generator comes by ref, so the draws made here move the caller's
        // sequence on; adding, dropping or swapping draws changes the colours a seed gives and
        // what the caller draws next.
        float k = 1f + v.Range(-amount, amount);
        // A second, separate draw, halved so that the tint shifts less than the brightness: an
        // amount of 0.1 gives -0.05 to 0.05. Positive values warm the colour, negative ones cool
        // it.
        float warm = v.Range(-amount, amount) * 0.5f;
        // Warmth pushes red and blue in opposite directions and leaves green to brightness alone.
        // With k 1.1 and warm 0.05, a grey of 0.8 becomes about 0.924 red, 0.88 green and 0.836
        // blue. Each channel is clamped to 0 to 1 on its own, so a pale colour can lose part of
        // the shift: red at 0.9 would reach 1.04 and stops at 1. Alpha passes through untouched.
        return new Rgba(MathX.Clamp01(c.R * k * (1 + warm)), MathX.Clamp01(c.G * k), MathX.Clamp01(c.B * k * (1 - warm)), c.A);
    }
}
