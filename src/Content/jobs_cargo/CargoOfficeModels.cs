using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;

namespace VezRanger.Content.JobsCargo;

/// <summary>The office's counter with the company's clerk behind it, as the office screen shows them.</summary>
public static class CargoOfficeModels
{
    static readonly PersonLook Clerk = PersonLook.Random(4) with
    {
        Physique = Physique.Woman,
        Top = Top.Shirt,
        TopColor = CargoLook.CompanyBlue,
        Hat = Hat.None,
        Hair = HairStyle.Bun,
        HairColor = Palette.HairBrown,
    };

    static readonly Texture?[] pictures = new Texture?[2];

    /// <summary>The clerk at the counter, seen from the customer's side, the board in the game's language; drawn when first shown.</summary>
    public static Texture ClerkPicture
    {
        get
        {
            int language = Game.Core.GAME_MANAGER.LANGUAGE == 1 ? 1 : 0;
            return pictures[language] ??= Pictures.Of(Counter(), 512, new PictureAngle(Yaw: 180 + 18, Pitch: 8, Zoom: 1.1f));
        }
    }

    /// <summary>The counter with its papers and screen, the clerk behind, and the company's board on the wall.</summary>
    public static Node Counter()
    {
        var node = new Node("Cargo counter");
        node.AddPart("Desk", DeskMesh);
        var clerk = Person.Create(Clerk, "Clerk");
        clerk.SetParent(node, false);
        clerk.LocalPosition = new Vector3(0.1f, 0, 0.7f);
        clerk.LocalRotation = MathX.Euler(0, 180, 0);
        var board = Signs.Board(Game.JobsCargo.LIDERGRUZ_MANAGER.CargoLeader, 1.6f, 0.4f, CargoLook.CompanyBlue, CargoLook.CompanyYellow);
        board.SetParent(node, false);
        board.LocalPosition = new Vector3(0, 2.15f, 1.3f);
        board.LocalRotation = MathX.Euler(0, 180, 0);
        return node;
    }

    static readonly Mesh DeskMesh = MeshBuilder.Lazy(
        "cargo counter",
        b =>
        {
            // The back wall in the company's blue with a yellow band, so the clerk stands out.
            b.Color = Palette.Plaster;
            b.BoxOn(new Vector3(0, 0, 1.35f), new Vector3(2.6f, 2.6f, 0.08f));
            b.Color = CargoLook.CompanyYellow;
            b.BoxOn(new Vector3(0, 0.95f, 1.3f), new Vector3(2.6f, 0.12f, 0.02f));
            b.Color = Palette.Planks;
            b.BoxOn(Vector3.Zero, new Vector3(1.8f, 1.0f, 0.55f));
            b.Color = Palette.LogWoodDark;
            b.BoxOn(new Vector3(0, 1.0f, 0), new Vector3(1.95f, 0.05f, 0.7f));
            b.Color = CargoLook.CompanyBlue;
            b.BoxOn(new Vector3(0, 0.35f, -0.28f), new Vector3(1.8f, 0.3f, 0.02f));
            // A screen, papers and a stamp on the top.
            b.Color = Palette.SignBlack;
            b.BoxOn(new Vector3(-0.55f, 1.05f, 0.15f), new Vector3(0.45f, 0.32f, 0.04f));
            b.BoxOn(new Vector3(-0.55f, 1.05f, 0.2f), new Vector3(0.06f, 0.06f, 0.06f));
            b.Color = CargoLook.Paper;
            b.BoxOn(new Vector3(0.3f, 1.05f, -0.1f), new Vector3(0.3f, 0.01f, 0.21f));
            b.BoxOn(new Vector3(0.35f, 1.06f, -0.05f), new Vector3(0.3f, 0.01f, 0.21f));
            b.Color = Palette.PaintRed;
            b.Cylinder(new Vector3(0.7f, 1.05f, 0), 0.04f, 0.08f, 8);
            b.Color = Palette.SignBlack;
            b.Cylinder(new Vector3(0.7f, 1.13f, 0), 0.015f, 0.06f, 6);
        }
    );
}
