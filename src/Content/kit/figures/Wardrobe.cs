using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// What the player can wear on a figure of the rig: every beard stage and every wardrobe hat made ready on the head,
/// hidden, and the clothes as tints of the jacket.
/// </summary>
public static class Wardrobe
{
    public const int BeardStages = 9,
        Hats = 27;

    /// <summary>The last hat is the carved pumpkin, the reward for the thirty pumpkins.</summary>
    public const int PumpkinHat = 27;

    /// <summary>The player as every figure of him is made: a white jacket that the clothes tint, jeans, short brown hair.</summary>
    public static readonly PersonLook PlayerLook = new()
    {
        Skin = Palette.SkinMedium,
        Face = 2,
        Hair = HairStyle.Short,
        HairColor = Palette.HairBrown,
        Top = Top.Jacket,
        TopColor = Rgba.White,
        TrousersColor = Palette.Denim,
    };

    /// <summary>The clothes of the wardrobe, as tints of the jacket.</summary>
    public static readonly Rgba[] Clothes =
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
        Palette.WorkOrange,
        Palette.SignBlack,
        Palette.FrameGreen,
        Palette.Leather,
        Palette.PaintYellow,
        Palette.RoofTinRed,
        Palette.FrameBlue,
        Palette.Curtain,
    ];

    static readonly Rgba[] HatColours =
    [
        Palette.Khaki,
        Palette.SignBlack,
        Palette.PaintRed,
        Palette.Denim,
        Palette.PaintGreen,
        Palette.FrameWhite,
        Palette.PaintYellow,
    ];

    /// <summary>The colour of hat number <paramref name="index"/> + 1.</summary>
    public static Rgba HatColour(int index) => HatColours[index % HatColours.Length];

    /// <summary>The beards and hats of a figure made by <see cref="Person.Create"/>, each hidden; <paramref name="tag"/> names their meshes.</summary>
    public static (Node[] Beards, Node[] Hats) Dress(Node man, PersonLook look, string tag)
    {
        var p = Person.Proportions.Of(look.Physique);
        var head = man.Descendants().First(n => n.Name == "Head");
        float scale = p.Scale * p.HeadScale;
        var beards = new Node[BeardStages];
        for (int i = 0; i < beards.Length; i++)
        {
            var stage = look with { Beard = Math.Min(i + 1, PersonLook.Beards - 1) };
            beards[i] = head.AddPart($"Beard {i + 1}", Part($"{tag} beard {i + 1}", scale, b => Heads.Beard(b, stage)));
            beards[i].SetActive(false);
        }
        var hats = new Node[Hats];
        var kinds = Enum.GetValues<Hat>().Where(h => h != Hat.None).ToArray();
        for (int i = 0; i < hats.Length; i++)
        {
            var worn = look with { Hat = kinds[i % kinds.Length], HatColor = HatColours[i % HatColours.Length] };
            hats[i] = head.AddPart(
                $"Hat {i + 1}",
                i + 1 == PumpkinHat
                    ? Part($"{tag} pumpkin hat", scale, Pumpkin)
                    : Part($"{tag} hat {i + 1}", scale, b => Heads.HatOn(b, worn))
            );
            hats[i].SetActive(false);
        }
        return (beards, hats);
    }

    /// <summary>A carved pumpkin worn over the crown, its eyes to the front and its stalk on top.</summary>
    static void Pumpkin(MeshBuilder b)
    {
        var top = Heads.Crown + new Vector3(0, 0.025f, 0);
        b.Smooth = true;
        for (int i = 0; i < 8; i++)
        {
            // Eight lobes round the stalk.
            float a = i * MathF.Tau / 8;
            b.Color = Palette.WorkOrange.Shade(i % 2 == 0 ? 1f : 0.9f);
            b.Ellipsoid(top + new Vector3(MathF.Sin(a) * 0.055f, 0.02f, MathF.Cos(a) * 0.055f), new Vector3(0.075f, 0.085f, 0.075f), 10, 5);
        }
        b.Smooth = false;
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.04f, 0.04f })
            b.Box(top + new Vector3(x, 0.04f, 0.118f), new Vector3(0.03f, 0.025f, 0.01f));
        b.Color = Palette.PaintGreen.Shade(0.7f);
        b.Tube(top + new Vector3(0, 0.1f, 0), top + new Vector3(0.015f, 0.15f, 0), 0.012f, 0.009f, 5);
    }

    /// <summary>One material a jacket tint.</summary>
    public static Material[] ClothesMaterials(string tag) => [.. Clothes.Select((c, i) => new Material($"{tag} clothes {i}", c))];

    static Mesh Part(string name, float scale, Action<MeshBuilder> build) =>
        MeshBuilder.Lazy(
            name,
            b =>
            {
                b.Scale(scale);
                build(b);
            }
        );
}
