using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>What an animal carries on its head: short horns, antlers or a boar's tusks.</summary>
public enum Horns
{
    None,
    Short,
    Antlers,
    Tusks,
}

/// <summary>
/// How an animal's tail is made: a cow's switch, a horse's hair, a fox's brush, a yard dog's sickle carried over its
/// back, a cat's tail held up, a pig's curl.
/// </summary>
public enum TailStyle
{
    Tuft,
    Hair,
    Bushy,
    Sickle,
    Upright,
    Curl,
    Flag,
    Stub,
}

/// <summary>
/// The proportions and coat of a four-legged animal, in metres: one rig makes a cow, a dog, a horse or a cat by
/// these alone.
/// </summary>
public sealed record AnimalShape(
    string Name,
    float BodyLength,
    float BodyHeight,
    float BodyWidth,
    float Leg,
    float LegThickness,
    float Neck,
    float NeckRise,
    float Head,
    float HeadSize,
    float Snout,
    float Ear,
    float Tail,
    Rgba Coat,
    Rgba Belly,
    Rgba Hoof,
    Horns Horns = Horns.None,
    bool Spots = false,
    bool Mane = false,
    bool Paws = false,
    bool EarsUp = true
)
{
    /// <summary>How far the belly line rises behind the chest (a dog's tuck-up); below zero it sags (a cow's barrel).</summary>
    public float Tuck { get; init; }

    /// <summary>The rise over the shoulders: a bear's, a boar's or a moose's hump.</summary>
    public float Hump { get; init; }

    public TailStyle TailStyle { get; init; } = TailStyle.Tuft;

    /// <summary>A pig's flat-ended snout in place of a muzzle.</summary>
    public bool Snouted { get; init; }

    /// <summary>The lips and the jaw in the belly's colour, as many a dog's face is masked.</summary>
    public bool Mask { get; init; }

    /// <summary>Ears shaped as triangles, broad at the root, as a dog's and a cat's stand; otherwise leaves.</summary>
    public bool PointedEars { get; init; }

    /// <summary>The muzzle's width against the head's: broad for grazers, narrow for hunters.</summary>
    public float Muzzle { get; init; } = 0.5f;

    public static readonly AnimalShape Cow = new(
        "Cow",
        1.9f,
        0.75f,
        0.62f,
        0.8f,
        0.09f,
        0.35f,
        15f,
        0.5f,
        0.24f,
        0.18f,
        0.12f,
        0.8f,
        Palette.FrameWhite.Shade(0.95f),
        Palette.FrameWhite,
        Palette.SignBlack,
        Horns.Short,
        Spots: true,
        EarsUp: false
    )
    {
        Tuck = -0.08f,
        Muzzle = 0.58f,
    };

    public static readonly AnimalShape Horse = new(
        "Horse",
        1.7f,
        0.7f,
        0.5f,
        1.05f,
        0.08f,
        0.7f,
        45f,
        0.55f,
        0.2f,
        0.22f,
        0.1f,
        0.7f,
        Palette.SignBrown.Shade(1.1f),
        Palette.SignBrown,
        Palette.SignBlack,
        Mane: true
    )
    {
        Tuck = 0.04f,
        TailStyle = TailStyle.Hair,
        Muzzle = 0.5f,
    };

    public static readonly AnimalShape Deer = new(
        "Deer",
        1.3f,
        0.5f,
        0.38f,
        0.85f,
        0.05f,
        0.5f,
        50f,
        0.38f,
        0.15f,
        0.14f,
        0.1f,
        0.15f,
        Palette.PaintOchre.Shade(0.85f),
        Palette.Sand,
        Palette.SignBlack,
        Horns.Antlers
    )
    {
        Tuck = 0.12f,
        TailStyle = TailStyle.Flag,
        Muzzle = 0.4f,
    };

    public static readonly AnimalShape Pig = new(
        "Pig",
        1.2f,
        0.55f,
        0.5f,
        0.35f,
        0.07f,
        0.1f,
        0f,
        0.2f,
        0.22f,
        0.1f,
        0.1f,
        0.15f,
        Palette.PlasterPink,
        Palette.PlasterPink.Shade(1.05f),
        Palette.SignBrown,
        EarsUp: false
    )
    {
        Tuck = -0.04f,
        TailStyle = TailStyle.Curl,
        Snouted = true,
        Muzzle = 0.52f,
    };

    /// <summary>
    /// The yard dog: a village husky with a deep chest and a tucked belly, a broad head with a muzzle as long as its
    /// skull, pricked ears and a bushy tail curled up over its back.
    /// </summary>
    public static readonly AnimalShape Dog = new(
        "Dog",
        0.78f,
        0.36f,
        0.27f,
        0.42f,
        0.052f,
        0.2f,
        45f,
        0.13f,
        0.145f,
        0.035f,
        0.13f,
        0.26f,
        Palette.PaintOchre.Shade(0.8f),
        Palette.Sand.Shade(1.08f),
        Palette.SignBlack,
        Paws: true
    )
    {
        Tuck = 0.26f,
        TailStyle = TailStyle.Sickle,
        Muzzle = 0.58f,
        Mask = true,
        PointedEars = true,
    };

    /// <summary>The house cat: a round head with a short face and big pricked ears, its tail held up as it walks.</summary>
    public static readonly AnimalShape Cat = new(
        "Cat",
        0.45f,
        0.18f,
        0.16f,
        0.21f,
        0.026f,
        0.1f,
        35f,
        0.02f,
        0.085f,
        0f,
        0.068f,
        0.3f,
        Palette.HairGrey.Shade(0.9f),
        Palette.FrameWhite,
        Palette.SignBlack,
        Paws: true
    )
    {
        Tuck = 0.12f,
        TailStyle = TailStyle.Upright,
        Muzzle = 0.62f,
        PointedEars = true,
    };

    /// <summary>The wolf, and the fox built on it: a long narrow muzzle and a brush that droops.</summary>
    public static readonly AnimalShape Wolf = new(
        "Wolf",
        1.1f,
        0.42f,
        0.26f,
        0.55f,
        0.045f,
        0.22f,
        40f,
        0.28f,
        0.12f,
        0.12f,
        0.08f,
        0.45f,
        Palette.HairGrey.Shade(0.8f),
        Palette.HairGrey.Shade(1.1f),
        Palette.SignBlack,
        Paws: true
    )
    {
        Tuck = 0.2f,
        TailStyle = TailStyle.Bushy,
        Muzzle = 0.4f,
    };

    public static readonly AnimalShape Fox = Wolf with
    {
        Name = "Fox",
        BodyLength = 0.7f,
        BodyHeight = 0.26f,
        Leg = 0.32f,
        Coat = Palette.WorkOrange.Shade(0.9f),
        Belly = Palette.FrameWhite,
    };

    public static readonly AnimalShape Boar = Pig with
    {
        Name = "Boar",
        BodyHeight = 0.6f,
        Leg = 0.45f,
        Coat = Palette.SpruceBark,
        Belly = Palette.SpruceBark.Shade(0.9f),
        Horns = Horns.Tusks,
        Mane = true,
        EarsUp = true,
        Hump = 0.12f,
        TailStyle = TailStyle.Flag,
    };

    public static readonly AnimalShape Moose = Horse with
    {
        Name = "Moose",
        BodyLength = 2f,
        BodyHeight = 0.8f,
        Leg = 1.2f,
        Coat = Palette.SignBrown.Shade(0.6f),
        Belly = Palette.SignBrown.Shade(0.7f),
        Horns = Horns.Antlers,
        Mane = false,
        Head = 0.65f,
        Hump = 0.1f,
        TailStyle = TailStyle.Stub,
        Muzzle = 0.55f,
    };

    public static readonly AnimalShape Bear = Pig with
    {
        Name = "Bear",
        BodyLength = 1.6f,
        BodyHeight = 0.85f,
        BodyWidth = 0.75f,
        Leg = 0.6f,
        LegThickness = 0.14f,
        Neck = 0.25f,
        NeckRise = 10f,
        Coat = Palette.SignBrown.Shade(0.7f),
        Belly = Palette.SignBrown.Shade(0.6f),
        Hoof = Palette.SignBlack,
        Paws = true,
        EarsUp = true,
        Snout = 0.14f,
        Tail = 0.08f,
        Hump = 0.1f,
        Tuck = 0f,
        TailStyle = TailStyle.Stub,
        Snouted = false,
        Muzzle = 0.5f,
    };

    public static readonly AnimalShape Hare = Cat with
    {
        Name = "Hare",
        Coat = Palette.DirtLight,
        Belly = Palette.FrameWhite,
        BodyHeight = 0.17f,
        BodyWidth = 0.14f,
        LegThickness = 0.022f,
        Head = 0.14f,
        HeadSize = 0.08f,
        Snout = 0.03f,
        Muzzle = 0.42f,
        PointedEars = false,
        Ear = 0.12f,
        Tail = 0.05f,
        Leg = 0.18f,
        TailStyle = TailStyle.Flag,
        Tuck = 0.05f,
    };

    public static readonly AnimalShape[] All = [Cow, Horse, Deer, Pig, Dog, Cat, Wolf, Fox, Boar, Moose, Bear, Hare];
}
