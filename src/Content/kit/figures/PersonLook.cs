using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

public enum Physique
{
    Man,
    Woman,

    /// <summary>A heavier man: wider waist, shorter neck.</summary>
    Stout,
    Child,
}

public enum Top
{
    Shirt,

    /// <summary>A short-sleeved shirt, forearms bare.</summary>
    TShirt,
    Jacket,

    /// <summary>A work jacket with reflective bands.</summary>
    WorkJacket,
    Sweater,

    /// <summary>A long coat to the knees.</summary>
    Coat,
    Dress,

    /// <summary>Bib-and-brace overalls over a shirt.</summary>
    Overall,

    /// <summary>A doctor's or cook's white coat.</summary>
    WhiteCoat,

    /// <summary>A uniform tunic with a belt.</summary>
    Uniform,
}

public enum Hat
{
    None,
    Cap,
    Ushanka,
    Panama,
    Helmet,
    Beanie,
    Kerchief,
    StrawHat,
    Beret,
    FlatCap,
    PeakedCap,
    Bandana,
    Hood,
}

public enum HairStyle
{
    Bald,
    Short,
    Side,
    Long,
    Bun,
    Curly,
}

/// <summary>
/// How a person looks: build, skin, face, hair, beard, hat and clothes. Any combination makes a figure; a seed
/// makes a plausible passer-by.
/// </summary>
public sealed record PersonLook
{
    public Physique Physique { get; init; } = Physique.Man;

    public Rgba Skin { get; init; } = Palette.SkinMedium;

    /// <summary>Eyes, brows, nose and mouth: 0 to <see cref="Faces"/> - 1.</summary>
    public int Face { get; init; }

    public HairStyle Hair { get; init; } = HairStyle.Short;

    public Rgba HairColor { get; init; } = Palette.HairBrown;

    /// <summary>0 for none, up to <see cref="Beards"/> - 1 for a full long beard.</summary>
    public int Beard { get; init; }

    public Hat Hat { get; init; }

    public Rgba HatColor { get; init; } = Palette.Khaki;

    public Top Top { get; init; } = Top.Shirt;

    public Rgba TopColor { get; init; } = Palette.PaintBlue;

    public Rgba TrousersColor { get; init; } = Palette.Denim;

    public Rgba BootsColor { get; init; } = Palette.Leather;

    public const int Faces = 5;

    /// <summary>Beard lengths, none included.</summary>
    public const int Beards = 9;

    /// <summary>A text that names the look, for caching its meshes.</summary>
    public string Key =>
        $"{Physique} {Skin.ToHex()} {Face} {Hair} {HairColor.ToHex()} {Beard} {Hat} {HatColor.ToHex()} {Top} {TopColor.ToHex()} {TrousersColor.ToHex()} {BootsColor.ToHex()}";

    static readonly Rgba[] topColors =
    [
        Palette.PaintBlue,
        Palette.PaintGreen,
        Palette.PaintRed,
        Palette.Khaki,
        Palette.PlanksGrey,
        Palette.PaintOchre,
        Palette.FrameWhite,
        Palette.Denim,
        Palette.SignBrown,
    ];

    static readonly Rgba[] trousers = [Palette.Denim, Palette.MetalDark, Palette.Khaki, Palette.SignBlack, Palette.Leather];

    /// <summary>A passer-by: a man or a woman as the seed falls, dressed for the countryside.</summary>
    public static PersonLook Random(int seed, Physique? build = null)
    {
        var v = new Variation(seed * 7331 + 17);
        var b =
            build
            ?? (
                v.Chance(0.5f) ? Physique.Man
                : v.Chance(0.75f) ? Physique.Woman
                : Physique.Stout
            );
        bool woman = b == Physique.Woman;
        var top = woman
            ? v.Pick([Top.Dress, Top.Dress, Top.Sweater, Top.Jacket, Top.Shirt, Top.Coat])
            : v.Pick([Top.Shirt, Top.TShirt, Top.Jacket, Top.WorkJacket, Top.Sweater, Top.Overall, Top.Jacket]);
        var hat = woman
            ? v.Pick([Hat.None, Hat.None, Hat.Kerchief, Hat.Beanie, Hat.Panama])
            : v.Pick([Hat.None, Hat.None, Hat.Cap, Hat.Ushanka, Hat.FlatCap, Hat.Beanie, Hat.Panama]);
        var hairColor = v.Pick(Palette.Hairs);
        return new PersonLook
        {
            Physique = b,
            Skin = v.Pick(Palette.Skins),
            Face = v.Range(0, Faces),
            Hair = woman
                ? v.Pick([HairStyle.Long, HairStyle.Bun, HairStyle.Curly])
                : v.Pick([HairStyle.Short, HairStyle.Side, HairStyle.Bald, HairStyle.Short]),
            HairColor = hairColor,
            Beard =
                woman ? 0
                : v.Chance(0.4f) ? v.Range(1, Beards)
                : 0,
            Hat = hat,
            HatColor = v.Pick([Palette.Khaki, Palette.SignBlack, Palette.PaintRed, Palette.Denim, Palette.FrameWhite, Palette.PaintGreen]),
            Top = top,
            TopColor = top == Top.WorkJacket ? Palette.WorkOrange : v.Pick(topColors).Vary(ref v, 0.06f),
            TrousersColor = v.Pick(trousers).Vary(ref v, 0.05f),
            BootsColor = v.Pick([Palette.Leather, Palette.SignBlack, Palette.MetalDark]),
        };
    }
}
