using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The loads that ride on the trailer, one per cargo kind, and the cards' pictures rendered from them. A load stands
/// on the middle of the trailer's bed, its length along z: 2.2 m on the standard trailer and 3.5 m on the long one, 1.5 m
/// across. The tank kinds ride in the tank trailer, which takes their look instead.
/// </summary>
public static partial class CargoModels
{
    /// <summary>The load bed of the standard and of the long trailer, metres across and along.</summary>
    public static readonly Vector2 ShortBed = new(1.5f, 2.2f),
        LongBed = new(1.5f, 3.5f);

    static readonly Rgba Crate = Palette.Planks,
        Cardboard = Rgba.Hex("#B8915E"),
        Pallet = Palette.PlanksGrey,
        Strap = Rgba.Hex("#2F6FB0");

    /// <summary>The load of a kind as a fresh node, tagged "GRUZ", or null for a kind that goes in the tank.</summary>
    public static Node? Load(CargoBoard board, CargoKind kind)
    {
        if (kind.Trailer == CargoTrailer.Tank)
            return null;
        var bed = kind.Trailer == CargoTrailer.Long ? LongBed : ShortBed;
        var key = $"cargo {board.Category} {kind.Id}";
        var mesh = MeshBuilder.Lazy(key, b => Build(b, board.Category, kind, bed));
        var node = Model.Make($"Load {kind.Name.En.TrimEnd('(', ' ')}", mesh);
        node.Tag = "GRUZ";
        if (board == CargoCatalogue.LiveAnimals)
            AddAnimals(node, kind, bed);
        return node;
    }

    static Texture?[]?[] pictures = new Texture?[]?[CargoCatalogue.Boards.Length];

    /// <summary>The pictures of a board by icon index, each rendered from its first kind's model when first shown.</summary>
    public static Texture?[] Pictures(CargoBoard board)
    {
        if (pictures[board.Category] is { } made)
            return made;
        int count = board.Rolls.Max(k => k.Icon) + 1;
        var list = new Texture?[count];
        foreach (var kind in board.Kinds)
            if (list[kind.Icon] == null)
                list[kind.Icon] = Picture(board, kind);
        return pictures[board.Category] = list;
    }

    static Texture Picture(CargoBoard board, CargoKind kind) =>
        Engine.Pictures.Of(OnBed(board, kind), 256, new PictureAngle(Yaw: 40, Pitch: 24, Zoom: 1.05f));

    /// <summary>A kind's load on a length of the trailer's bed, or the tank in its look, as the cards and sheets show it.</summary>
    public static Node OnBed(CargoBoard board, CargoKind kind)
    {
        var stand = new Node("Picture of " + kind.Name.En);
        if (Load(board, kind) is { } load)
        {
            // A load is shown on a length of the trailer's bed.
            var bed = kind.Trailer == CargoTrailer.Long ? LongBed : ShortBed;
            stand.AddPart("Bed", BedMesh(bed));
            load.SetParent(stand, false);
        }
        else
            TankLooks.PictureModel(board, kind).SetParent(stand, false);
        return stand;
    }

    /// <summary>The makers of every kind's load of the boards, for the model sheets.</summary>
    public static Func<Node>[] Sheet(params CargoBoard[] boards) =>
        [.. boards.SelectMany(b => b.Kinds.Select(k => (Func<Node>)(() => OnBed(b, k))))];

    static Mesh BedMesh(Vector2 bed) =>
        MeshBuilder.Lazy(
            $"picture bed {bed.Y:0.0}",
            b =>
            {
                b.Color = Rgba.Hex("#5F6E52");
                b.BoxOn(new Vector3(0, -0.12f, 0), new Vector3(bed.X + 0.06f, 0.12f, bed.Y + 0.2f));
                b.Color = Rgba.Hex("#3C4146");
                b.BoxOn(new Vector3(0, -0.2f, 0), new Vector3(bed.X - 0.2f, 0.08f, bed.Y));
            }
        );

    static void Build(MeshBuilder b, int category, CargoKind k, Vector2 bed)
    {
        switch (category)
        {
            case 0:
                Heap(b, bed, BulkColours[k.Icon], k.Icon == 2 || k.Icon == 5);
                break;
            case 1:
                Building(b, k, bed);
                break;
            case 2:
                Food(b, k.Icon, bed);
                break;
            case 3:
                Dangerous(b, k.Icon, bed);
                break;
            case 4:
                Machinery(b, k.Icon, bed);
                break;
            case 5:
                Electronics(b, k.Icon, bed);
                break;
            default:
                Cage(b, bed);
                break;
        }
    }

    // Sand, clay, crushed stone, coal, manure, expanded clay.
    static readonly Rgba[] BulkColours =
    [
        Palette.Sand,
        Rgba.Hex("#A8674A"),
        Palette.Gravel,
        Rgba.Hex("#2B2A2A"),
        Rgba.Hex("#4A3A28"),
        Rgba.Hex("#B0713E"),
    ];

    /// <summary>A heap heaped up along the bed on a flat foot; lumpy for stone and expanded clay.</summary>
    static void Heap(MeshBuilder b, Vector2 bed, Rgba colour, bool lumpy)
    {
        b.Color = colour;
        b.Smooth = true;
        int mark = b.Mark();
        using (b.At(Vector3.Zero, Quaternion.Identity, new Vector3(bed.X * 0.48f, 1, bed.Y * 0.47f)))
            b.Lathe([new(0f, 0f), new(1f, 0f), new(0.9f, 0.22f), new(0.68f, 0.42f), new(0.38f, 0.55f), new(0f, 0.6f)], 16);
        b.Wobble(mark, lumpy ? 0.05f : 0.025f, bed.GetHashCode());
        b.Smooth = false;
        if (lumpy)
            for (int i = 0; i < 14; i++)
            {
                float a = i * 2.4f,
                    r = 0.15f + i % 4 * 0.09f;
                b.Color = colour.Shade(0.85f + i % 3 * 0.08f);
                b.Sphere(new Vector3(MathF.Cos(a) * r, 0.42f + i % 2 * 0.06f, MathF.Sin(a) * r * 2f), 0.09f, 5, 3);
            }
    }
}
