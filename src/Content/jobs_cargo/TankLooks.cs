using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// What the tank trailer carries shows on its barrel: a paint of its own for each of the nine contents, and a plate
/// with the word on both sides.
/// </summary>
public static class TankLooks
{
    sealed record Look(string Ru, string En, Rgba Paint, Rgba Plate, Rgba Ink, float Gloss);

    // By material index: bitumen, cement, fish, fuel, kvass, milk, fertilizers, wine, water.
    static readonly Look[] Looks =
    [
        new("БИТУМ", "BITUMEN", Rgba.Hex("#2A2A2C"), Palette.PaintYellow, Palette.SignBlack, 0.7f),
        new("ЦЕМЕНТ", "CEMENT", Rgba.Hex("#C9C6BE"), Palette.SignWhite, Palette.SignBlack, 0.3f),
        new("РЫБА", "FISH", Rgba.Hex("#5E8FAE"), Palette.SignWhite, Rgba.Hex("#1F4F8A"), 0.5f),
        new("ОГНЕОПАСНО", "FLAMMABLE", Rgba.Hex("#D0662A"), Palette.SignWhite, Palette.PaintRed, 0.55f),
        new("КВАС", "KVASS", Rgba.Hex("#E2B22C"), Rgba.Hex("#B0401F"), Palette.SignWhite, 0.6f),
        new("МОЛОКО", "MILK", Rgba.Hex("#EFEDE6"), Rgba.Hex("#2F6FB0"), Palette.SignWhite, 0.6f),
        new("УДОБРЕНИЯ", "FERTILIZER", Rgba.Hex("#5E8C4A"), Palette.SignWhite, Rgba.Hex("#2F5C2A"), 0.4f),
        new("ВИНО", "WINE", Rgba.Hex("#6E2434"), Rgba.Hex("#E6D6A8"), Rgba.Hex("#6E2434"), 0.6f),
        new("ВОДА", "WATER", Rgba.Hex("#3F7FBF"), Palette.SignWhite, Rgba.Hex("#1F4F8A"), 0.6f),
    ];

    /// <summary>The nine barrel paints.</summary>
    public static readonly Material[] Materials =
    [
        .. Looks.Select(l => new Material("tank " + l.En.ToLowerInvariant(), l.Paint) { Gloss = l.Gloss }),
    ];

    /// <summary>Makes the plates for every look on a barrel of <paramref name="length"/> and radius 0.6; all hidden.</summary>
    public static Node[] Plates(Node barrel, float radius)
    {
        var plates = new Node[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var l = Looks[i];
            var text = Game.Core.GAME_MANAGER.LANGUAGE == 1 ? l.Ru : l.En;
            var set = barrel.AddChild("Plate " + l.En);
            foreach (float side in new[] { -1f, 1f })
            {
                var board = Signs.Board(text, 1.3f, 0.34f, l.Plate, l.Ink);
                board.SetParent(set, false);
                board.LocalPosition = new Vector3(side * (radius + 0.012f), 0.12f, 0);
                board.LocalRotation = MathX.Euler(0, side * -90, 0);
            }
            set.SetActive(false);
            plates[i] = set;
        }
        return plates;
    }

    /// <summary>The material index of a tank kind, or -1 for a kind that leaves the tank as it is.</summary>
    public static int Index(int category, int id) => LIDERGRUZ_MANAGER.TankMaterial(category, id);

    /// <summary>A small tank on a frame in that look, for the card's picture.</summary>
    public static Node PictureModel(CargoBoard board, CargoKind kind)
    {
        int i = Math.Max(0, Index(board.Category, kind.Id));
        var node = new Node("Tank of " + kind.Name.En);
        var barrel = node.AddChild("Barrel", new Vector3(0, 0.8f, 0));
        barrel.AddComponent(new MeshRenderer { Mesh = BarrelMesh, Material = Materials[i] });
        node.AddPart("Frame", FrameMesh);
        Plates(barrel, 0.6f)[i].SetActive(true);
        return node;
    }

    static readonly Mesh BarrelMesh = MeshBuilder.Lazy(
        "picture tank",
        b =>
        {
            using (b.At(Vector3.Zero, MathX.Euler(90, 0, 0)))
                b.Lathe(
                    [
                        new Vector2(0f, -1.3f),
                        new Vector2(0.45f, -1.24f),
                        new Vector2(0.6f, -1.18f),
                        new Vector2(0.6f, 1.18f),
                        new Vector2(0.45f, 1.24f),
                        new Vector2(0f, 1.3f),
                    ],
                    18
                );
        }
    );

    static readonly Mesh FrameMesh = MeshBuilder.Lazy(
        "picture tank frame",
        b =>
        {
            b.Color = Rgba.Hex("#3C4146");
            b.BoxOn(new Vector3(0, 0.15f, 0), new Vector3(1.2f, 0.08f, 2.6f));
            b.Color = Palette.SignBlack;
            foreach (float x in new[] { -0.7f, 0.6f })
                using (b.At(new Vector3(x, 0.32f, 0), MathX.Euler(0, 0, 90)))
                    b.Cylinder(Vector3.Zero, 0.32f, 0.1f, 14);
        }
    );
}
