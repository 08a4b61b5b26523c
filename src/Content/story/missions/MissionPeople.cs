using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;

namespace VezRanger.Content.Story.Missions;

/// <summary>The people whom Vasiliy's early missions bring in besides him, and Vasiliy's tractor.</summary>
public static class MissionPeople
{
    /// <summary>Keeper of the scrap yard past South City: grey, stout, in a quilted work jacket.</summary>
    public static readonly Speaker Petrovich = new(
        "petrovich",
        new("Петрович", "Petrovich"),
        new PersonLook
        {
            Physique = Physique.Stout,
            Skin = Palette.SkinLight,
            Face = 4,
            Hair = HairStyle.Bald,
            HairColor = Palette.HairGrey,
            Beard = 3,
            Hat = Hat.Ushanka,
            HatColor = Palette.SignBrown,
            Top = Top.WorkJacket,
            TopColor = Palette.Khaki,
            TrousersColor = Palette.MetalDark,
            BootsColor = Palette.SignBlack,
        }
    );

    /// <summary>Vasiliy's neighbour, who sees everything from her window.</summary>
    public static readonly Speaker AuntValya = new(
        "valya",
        new("Тётя Валя", "Aunt Valya"),
        new PersonLook
        {
            Physique = Physique.Woman,
            Skin = Palette.SkinLight,
            Face = 1,
            Hair = HairStyle.Bun,
            HairColor = Palette.HairGrey,
            Top = Top.Coat,
            TopColor = Palette.PaintOchre,
            TrousersColor = Palette.SignBrown,
        }
    );

    /// <summary>The land firm's man: a leather jacket, a shaved head and a gold chain's worth of manners.</summary>
    public static readonly Speaker FirmMan = new(
        "firm-man",
        new("Человек от фирмы", "The firm's man"),
        new PersonLook
        {
            Skin = Palette.SkinLight,
            Face = 0,
            Hair = HairStyle.Bald,
            HairColor = Palette.HairBlack,
            Top = Top.Jacket,
            TopColor = Palette.SignBlack,
            TrousersColor = Palette.SignBlack,
            BootsColor = Palette.SignBlack,
        }
    );

    /// <summary>The investigator of the Primorsk police: tired, tidy, in a grey coat.</summary>
    public static readonly Speaker Alexey = new(
        "alexey",
        new("Алексей", "Alexey"),
        new PersonLook
        {
            Skin = Palette.SkinMedium,
            Face = 3,
            Hair = HairStyle.Side,
            HairColor = Palette.HairBlack,
            Beard = 1,
            Top = Top.Coat,
            TopColor = Palette.PlanksGrey,
            TrousersColor = Palette.SignBlack,
            BootsColor = Palette.SignBlack,
        }
    );

    /// <summary>Vasiliy's old tractor: red bonnet, big rear wheels, a cab with no doors.</summary>
    public static Node Tractor() => Model.Make("Tractor", TractorMesh).Solid(new Vector3(1.8f, 2.4f, 3.4f), new Vector3(0, 1.2f, 0));

    static readonly Mesh TractorMesh = MeshBuilder.Lazy(
        "vasiliy's tractor",
        b =>
        {
            b.Color = Palette.PaintRed.Shade(0.85f);
            b.BoxOn(new(0, 0.7f, 0.7f), new(0.9f, 0.7f, 1.8f));
            b.Color = Palette.MetalDark;
            b.BoxOn(new(0, 0.55f, -0.1f), new(1.1f, 0.25f, 3f));
            b.Color = Palette.Glass;
            b.BoxOn(new(0, 1.4f, -0.8f), new(1.2f, 0.9f, 1.1f));
            b.Color = Palette.PaintRed.Shade(0.7f);
            b.BoxOn(new(0, 2.3f, -0.8f), new(1.35f, 0.08f, 1.3f));
            foreach (var x in new[] { -0.6f, 0.6f })
            foreach (var z in new[] { -1.3f, -0.3f })
                b.BoxOn(new(x, 1.4f, z), new(0.06f, 0.9f, 0.06f));
            b.Color = Palette.SignBlack;
            foreach (var x in new[] { -0.85f, 0.85f })
            {
                using (b.At(new Vector3(x, 0.75f, -0.9f), MathX.Euler(0, 0, 90)))
                    b.Cylinder(new(0, -0.2f, 0), 0.75f, 0.4f, 16);
                using (b.At(new Vector3(x * 0.8f, 0.42f, 1.25f), MathX.Euler(0, 0, 90)))
                    b.Cylinder(new(0, -0.12f, 0), 0.42f, 0.24f, 14);
            }
            b.Color = Palette.MetalDark;
            b.Cylinder(new(0.3f, 1.4f, 1.3f), 0.05f, 0.9f, 6);
        }
    );
}
