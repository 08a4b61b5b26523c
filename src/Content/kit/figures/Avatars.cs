using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Figures;

/// <summary>
/// The driver's fifteen built-in avatars: busts of people from the person rig, each a face of its own, drawn as
/// pictures on a clear background. Number n of the profile (1 to 15) is entry n - 1.
/// </summary>
public static class Avatars
{
    public const int Count = 15;

    static readonly PersonLook[] looks =
    [
        Man(Palette.SkinMedium, 0, HairStyle.Short, Palette.HairBrown, 0, Hat.None, Top.Jacket, Palette.PaintBlue),
        Man(Palette.SkinLight, 1, HairStyle.Side, Palette.HairBlond, 3, Hat.Cap, Top.Shirt, Palette.PaintRed),
        Man(Palette.SkinTanned, 3, HairStyle.Bald, Palette.HairBlack, 7, Hat.None, Top.WorkJacket, Palette.WorkOrange),
        Man(Palette.SkinMedium, 2, HairStyle.Short, Palette.HairGrey, 5, Hat.Ushanka, Top.Coat, Palette.PlanksGrey),
        Woman(Palette.SkinLight, 2, HairStyle.Long, Palette.HairRed, Hat.None, Top.Sweater, Palette.PaintGreen),
        Man(Palette.SkinDark, 4, HairStyle.Short, Palette.HairBlack, 2, Hat.FlatCap, Top.Jacket, Palette.SignBrown),
        Woman(Palette.SkinMedium, 0, HairStyle.Bun, Palette.HairBrown, Hat.None, Top.Shirt, Palette.FrameWhite),
        Man(Palette.SkinLight, 3, HairStyle.Side, Palette.HairBrown, 0, Hat.Beanie, Top.Sweater, Palette.PaintOchre),
        Man(Palette.SkinTanned, 1, HairStyle.Short, Palette.HairBlack, 8, Hat.Panama, Top.TShirt, Palette.Khaki),
        Woman(Palette.SkinTanned, 4, HairStyle.Curly, Palette.HairBlack, Hat.Kerchief, Top.Jacket, Palette.PaintRed),
        Man(Palette.SkinMedium, 4, HairStyle.Bald, Palette.HairGrey, 6, Hat.None, Top.Overall, Palette.Denim),
        Woman(Palette.SkinLight, 1, HairStyle.Long, Palette.HairBlond, Hat.Beanie, Top.Coat, Palette.PaintBlue),
        Man(Palette.SkinLight, 0, HairStyle.Short, Palette.HairRed, 1, Hat.Bandana, Top.Shirt, Palette.PaintGreen),
        Man(Palette.SkinDark, 2, HairStyle.Side, Palette.HairBlack, 4, Hat.Helmet, Top.WorkJacket, Palette.WorkOrange),
        Woman(Palette.SkinDark, 3, HairStyle.Bun, Palette.HairBlack, Hat.Beret, Top.Sweater, Palette.PaintOchre),
    ];

    static Texture[]? pictures;

    /// <summary>The fifteen pictures, in the profile's order; each is drawn when first shown.</summary>
    public static IReadOnlyList<Texture> Pictures => pictures ??= [.. looks.Select((l, i) => Picture(l, i))];

    /// <summary>Built-in avatar <paramref name="number"/> (1 to 15), or null for any other number.</summary>
    public static Texture? Numbered(int number) => number is >= 1 and <= Count ? Pictures[number - 1] : null;

    static PersonLook Man(Rgba skin, int face, HairStyle hair, Rgba hairColor, int beard, Hat hat, Top top, Rgba topColor) =>
        new()
        {
            Physique = Physique.Man,
            Skin = skin,
            Face = face,
            Hair = hair,
            HairColor = hairColor,
            Beard = beard,
            Hat = hat,
            HatColor = hat == Hat.Helmet ? Palette.PaintYellow : Palette.SignBlack,
            Top = top,
            TopColor = topColor,
        };

    static PersonLook Woman(Rgba skin, int face, HairStyle hair, Rgba hairColor, Hat hat, Top top, Rgba topColor) =>
        Man(skin, face, hair, hairColor, 0, hat, top, topColor) with
        {
            Physique = Physique.Woman,
            HatColor = hat == Hat.Kerchief ? Palette.PaintRed : Palette.PaintBlue,
        };

    static Texture Picture(PersonLook look, int index) =>
        Bust(look, $"Avatar {index + 1}", new PictureAngle(Yaw: 14 + index % 3 * 9, Pitch: 4, Zoom: 1f));

    /// <summary>
    /// Head and shoulders: the rig's own head on a neck, over shoulders in the look's top, seen a little from the
    /// side as a passport photo would be. The dialogue windows' portraits are these too.
    /// </summary>
    public static Texture Bust(PersonLook look, string name, PictureAngle angle, int size = 256)
    {
        var bust = new Node(name);
        var mesh = MeshBuilder.Lazy(
            $"avatar {look.Key}",
            b =>
            {
                b.Color = look.TopColor;
                b.Smooth = true;
                b.Ellipsoid(new Vector3(0, -0.13f, -0.01f), new Vector3(0.2f, 0.1f, 0.12f), 12, 6);
                b.Color = look.TopColor.Shade(0.85f);
                b.Frustum(new Vector3(0, -0.1f, 0), 0.07f, 0.062f, 0.05f, 10);
                b.Color = look.Skin;
                b.Frustum(new Vector3(0, -0.06f, 0), 0.052f, 0.046f, 0.09f, 10);
                b.Smooth = false;
                using (b.At(new Vector3(0, 0.02f, 0), scale: new Vector3(1.12f)))
                    Heads.Build(b, look);
            }
        );
        bust.AddComponent(new MeshRenderer { Mesh = mesh, Material = KitMaterials.Painted });
        return Engine.Pictures.Of(bust, size, angle);
    }
}
