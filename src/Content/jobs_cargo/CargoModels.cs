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
public static class CargoModels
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

    static void Building(MeshBuilder b, CargoKind k, Vector2 bed)
    {
        float len = bed.Y * 0.92f;
        switch (k.Icon)
        {
            case 0: // squared timbers
                Stack(b, bed, 4, 3, 0.16f, 0.16f, len, Palette.Planks, bevel: 0.01f);
                Straps(b, len, 0.55f);
                break;
            case 1: // logs with bark
                Logs(b, len, 0.14f, Palette.LogWood, Palette.LogEnd);
                break;
            case 2: // boards
                Stack(b, bed, 6, 2, 0.3f, 0.04f, len, Palette.Planks.Shade(1.1f), bevel: 0);
                Straps(b, len, 0.5f);
                break;
            case 3: // round debarked logs, paler
                Logs(b, len, 0.12f, Palette.LogEnd.Shade(0.92f), Palette.LogEnd);
                break;
            case 4: // bricks on pallets
                Pallets(b, len, (b2, c, size) => Bricks(b2, c, size));
                break;
            case 5: // cable drums
                for (float z = -len / 2 + 0.5f; z <= len / 2 - 0.45f; z += 1.05f)
                    Drum(b, new Vector3(0, 0, z), 0.5f, 1.1f);
                break;
            case 6: // cement bags on pallets
                Pallets(b, len, (b2, c, size) => Bags(b2, c, size, Palette.Concrete.Shade(1.05f), 3));
                break;
            case 7: // concrete slabs
                for (int i = 0; i < 4; i++)
                {
                    b.Color = i % 2 == 0 ? Palette.Concrete : Palette.ConcreteDark.Shade(1.1f);
                    b.BoxOn(new Vector3(0, i * 0.16f, 0), new Vector3(1.5f, 0.15f, len));
                    b.Color = Palette.PlanksGrey;
                    b.BoxOn(new Vector3(0, i * 0.16f + 0.15f, -len / 3), new Vector3(1.5f, 0.01f, 0.08f));
                }
                break;
            case 8: // corrugated roofing sheets
                for (int i = 0; i < 10; i++)
                {
                    b.Color = (i % 2 == 0 ? Palette.RoofTinBlue : Palette.RoofTinBlue.Shade(0.9f)).Shade(1 + i * 0.01f);
                    for (int w = 0; w < 8; w++)
                        b.BoxOn(new Vector3(-0.7f + w * 0.2f, 0.1f + i * 0.045f + w % 2 * 0.02f, 0), new Vector3(0.11f, 0.02f, len));
                }
                Pallet2(b, len);
                break;
            case 9: // plaster bags
                Pallets(b, len, (b2, c, size) => Bags(b2, c, size, Palette.FrameWhite, 4));
                break;
            case 10: // concrete pipes
                for (int i = 0; i < 2; i++)
                    Pipe(b, new Vector3(0, 0, (i - 0.5f) * len / 2), 0.62f, 0.5f, len / 2 - 0.15f, Palette.Concrete);
                break;
            case 11: // steel pipes in a bundle
                for (int row = 0; row < 3; row++)
                for (int i = 0; i < 5 - row; i++)
                    Pipe(b, new Vector3(-0.5f + i * 0.25f + row * 0.125f, row * 0.22f, 0), 0.12f, 0.09f, len, Palette.Metal);
                Straps(b, len, 0.6f);
                break;
            default: // insulation rolls
                for (float z = -len / 2 + 0.35f; z < len / 2 - 0.3f; z += 0.7f)
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Color = Rgba.Hex("#E3C24E");
                    b.Smooth = true;
                    b.Cylinder(new Vector3(side * 0.42f, 0, z), 0.34f, 1.15f, 12);
                    b.Smooth = false;
                    b.Color = Rgba.Hex("#E7E2D2");
                    b.Cylinder(new Vector3(side * 0.42f, 0.5f, z), 0.345f, 0.14f, 12);
                }
                break;
        }
    }

    static void Food(MeshBuilder b, int icon, Vector2 bed)
    {
        float len = bed.Y * 0.92f;
        switch (icon)
        {
            case 2: // watermelons heaped loose in a box body
                Sides(b, bed, 0.5f);
                for (int i = 0; i < 24; i++)
                {
                    b.Color = (i % 3 == 0 ? Palette.PaintGreen.Shade(0.7f) : Palette.GrassDark).Shade(0.9f + i % 4 * 0.05f);
                    b.Smooth = true;
                    b.Ellipsoid(
                        new Vector3(-0.55f + i % 4 * 0.37f, 0.28f + i / 12 * 0.3f, -len / 2 + 0.35f + i / 4 % 6 * 0.45f),
                        new(0.18f, 0.17f, 0.24f),
                        10,
                        6
                    );
                    b.Smooth = false;
                }
                break;
            case 4 or 9 or 12 or 13: // bottles in crates
                var (crate, neck) = icon switch
                {
                    4 => (Rgba.Hex("#C4892C"), Rgba.Hex("#6B3A12")),
                    9 => (Palette.PaintBlue, Palette.FrameWhite),
                    12 => (Palette.PaintRed.Shade(0.7f), Rgba.Hex("#8A5A20")),
                    _ => (Palette.Planks, Rgba.Hex("#4A1E2A")),
                };
                Crates(b, len, 3, crate, top: (b2, c) => Bottles(b2, c, neck));
                break;
            case 5: // cheese wheels
                Pallets(b, len, (b2, c, size) => Wheels(b2, c, Rgba.Hex("#E7C552"), 0.26f, 0.14f, 4));
                break;
            case 6: // juice packs
                Pallets(b, len, (b2, c, size) => Packs(b2, c, size, Rgba.Hex("#E58A2C"), Rgba.Hex("#F5D34A")));
                break;
            case 10: // potato sacks
                Pallets(b, len, (b2, c, size) => Bags(b2, c, size, Rgba.Hex("#A88A5A"), 3));
                break;
            case 11: // mineral water packs
                Pallets(b, len, (b2, c, size) => Packs(b2, c, size, Rgba.Hex("#7FB3D6"), Rgba.Hex("#3D7FB5")));
                break;
            case 14: // bread trays
                Crates(b, len, 4, Rgba.Hex("#C9A030"), top: (b2, c) => Loaves(b2, c));
                break;
            default: // fruit and vegetables in open crates
                var fruit = icon switch
                {
                    0 => Rgba.Hex("#EE8A24"),
                    1 => Rgba.Hex("#B8322A"),
                    3 => Rgba.Hex("#EFD24A"),
                    7 => Rgba.Hex("#B7D17A"),
                    _ => Rgba.Hex("#C9A15E"),
                };
                Crates(b, len, 2, Crate, top: (b2, c) => Fruit(b2, c, fruit, icon == 3, icon == 7 ? 0.11f : 0.07f));
                break;
        }
    }

    static void Dangerous(MeshBuilder b, int icon, Vector2 bed)
    {
        float len = bed.Y * 0.92f;
        switch (icon)
        {
            case 0: // explosives in red crates with the warning diamond
                Crates(
                    b,
                    len,
                    2,
                    Rgba.Hex("#A8322A"),
                    top: (b2, c) => Diamond(b2, c + new Vector3(0, 0.01f, 0), Rgba.Hex("#F2C230")),
                    closed: true
                );
                break;
            case 1 or 2 or 3 or 5: // drums: oil black, chemistry blue, kerosene green, wastes yellow
                var (drum, band) = icon switch
                {
                    1 => (Rgba.Hex("#2B2B2B"), Palette.SignWhite),
                    2 => (Rgba.Hex("#2E6BA8"), Palette.SignWhite),
                    3 => (Rgba.Hex("#4E7F3A"), Palette.SignWhite),
                    _ => (Rgba.Hex("#E2B22C"), Palette.SignBlack),
                };
                Drums(b, len, drum, band);
                break;
            case 4: // jerrycans
                Pallets(b, len, (b2, c, size) => Jerrycans(b2, c, size, Rgba.Hex("#C23A2A")));
                break;
            case 6: // fire extinguishers upright in a rack
                Sides(b, bed, 0.3f);
                for (int i = 0; i < 5; i++)
                for (int j = 0; j < (int)(len / 0.28f); j++)
                {
                    var foot = new Vector3(-0.6f + i * 0.3f, 0.02f, -len / 2 + 0.15f + j * 0.28f);
                    b.Color = Rgba.Hex("#D2302A");
                    b.Smooth = true;
                    b.Cylinder(foot, 0.09f, 0.6f, 10);
                    b.Sphere(foot + new Vector3(0, 0.6f, 0), 0.09f, 10, 4);
                    b.Smooth = false;
                    b.Color = Palette.SignBlack;
                    b.Cylinder(foot + new Vector3(0, 0.66f, 0), 0.03f, 0.1f, 6);
                }
                break;
            case 7: // propane cylinders, red with white tops, lying
                for (int row = 0; row < 2; row++)
                for (int i = 0; i < 6 - row; i++)
                {
                    var at = new Vector3(-0.65f + i * 0.26f + row * 0.13f, 0.14f + row * 0.22f, 0);
                    Pipe(b, at, 0.13f, 0, len * 0.8f, Rgba.Hex("#C8392E"));
                    b.Color = Palette.SignWhite;
                    b.Cylinder(at + new Vector3(0, 0, len * 0.4f), 0.132f, 0.08f, 10);
                }
                break;
            case 8: // chemical devices: grey instrument cases with dials
                Crates(b, len, 2, Palette.Metal, top: (b2, c) => Dials(b2, c), closed: true);
                break;
            case 9: // a chemical container in its cage
                b.Color = Palette.SignWhite.Shade(0.95f);
                b.BevelBox(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 1.2f, 1.3f), 0.08f);
                Cage(b, new Vector2(1.45f, 1.45f), 1.4f, Palette.Metal, 0.04f);
                b.Color = Pallet;
                b.BoxOn(Vector3.Zero, new Vector3(1.45f, 0.14f, 1.45f));
                Diamond(b, new Vector3(0, 0.9f, -0.66f), Rgba.Hex("#F2C230"), facing: true);
                break;
            case 10: // fireworks boxes, bright
                Crates(b, len, 3, Rgba.Hex("#7A3EA0"), top: (b2, c) => Rockets(b2, c), closed: true);
                break;
            default: // chemicals: blue drums with hazard labels
                Drums(b, len, Rgba.Hex("#1F4F8A"), Rgba.Hex("#F2C230"));
                break;
        }
    }

    static void Machinery(MeshBuilder b, int icon, Vector2 bed)
    {
        float len = bed.Y * 0.92f;
        switch (icon)
        {
            case 0: // compressors
                for (float z = -len / 2 + 0.6f; z < len / 2 - 0.4f; z += 1.3f)
                {
                    b.Color = Rgba.Hex("#E2B22C");
                    b.BevelBox(new Vector3(0, 0.5f, z), new Vector3(0.9f, 0.6f, 1.1f), 0.05f);
                    b.Color = Palette.MetalDark;
                    b.Cylinder(new Vector3(-0.55f, 0.15f, z), 0.16f, 0.1f, 10);
                    b.Tube(new Vector3(0.46f, 0.2f, z), new Vector3(0.46f, 0.2f, z + 0.001f), 0.16f, 0.16f, 10);
                    b.Color = Palette.Metal;
                    b.Cylinder(new Vector3(0.2f, 0.8f, z + 0.3f), 0.1f, 0.25f, 8);
                }
                break;
            case 1: // motorcycles
                for (float z = -len / 2 + 0.9f; z < len / 2 - 0.6f; z += 1.5f)
                    Motorbike(b, new Vector3(0, 0, z));
                break;
            case 2: // generators in frames
                Crates(b, len, 1, Rgba.Hex("#C8392E"), top: (b2, c) => { }, closed: true, frame: true);
                break;
            case 3: // a boat on the bed, bow forward
                Boat(b, len);
                break;
            case 4: // a forklift
                Forklift(b, len);
                break;
            case 5: // quad bikes
                for (float z = -len / 2 + 0.75f; z < len / 2 - 0.5f; z += 1.45f)
                    Quad(b, new Vector3(0, 0, z));
                break;
            case 6: // hand trolleys
                for (int i = 0; i < (int)(len / 0.35f); i++)
                    Trolley(b, new Vector3(0, 0, -len / 2 + 0.2f + i * 0.35f));
                break;
            case 7: // wheels in stacks
                for (float z = -len / 2 + 0.4f; z < len / 2 - 0.3f; z += 0.8f)
                for (int side = -1; side <= 1; side += 2)
                    Wheels(b, new Vector3(side * 0.42f, 0, z), Palette.SignBlack, 0.37f, 0.24f, 3, hub: Palette.Metal);
                break;
            case 8: // a small tractor
                Tractor(b, len);
                break;
            case 9: // concrete mixers
                for (float z = -len / 2 + 0.6f; z < len / 2 - 0.4f; z += 1.25f)
                    Mixer(b, new Vector3(0, 0, z));
                break;
            default: // a diesel generating set in its housing
                b.Color = Palette.PaintGreen.Shade(0.8f);
                b.BevelBox(new Vector3(0, 0.72f, 0), new Vector3(1.5f, 1.25f, len * 0.85f), 0.06f);
                b.Color = Palette.MetalDark;
                for (int i = 0; i < 6; i++)
                    b.BoxOn(new Vector3(0.76f, 0.35f + i * 0.14f, len * 0.2f), new Vector3(0.02f, 0.06f, len * 0.3f));
                b.Cylinder(new Vector3(-0.4f, 1.34f, -len * 0.25f), 0.08f, 0.35f, 8);
                b.Color = Pallet;
                b.BoxOn(Vector3.Zero, new Vector3(1.55f, 0.1f, len * 0.9f));
                break;
        }
    }

    static void Electronics(MeshBuilder b, int icon, Vector2 bed)
    {
        float len = bed.Y * 0.92f;
        var print = icon switch
        {
            0 => Palette.PaintRed,
            1 => Palette.SignBlack,
            2 => Palette.PaintGreen,
            3 => Palette.PaintBlue,
            4 => Palette.MetalDark,
            5 => Palette.PaintOchre,
            6 => Palette.FrameWhite,
            _ => Palette.SignBlack,
        };
        // Boxes with the maker's print, and one unpacked on top so that one sees what they hold.
        Pallets(b, len * 0.7f, (b2, c, size) => Boxes(b2, c, size, print), offset: -len * 0.15f);
        var top = new Vector3(0, 0.12f, len * 0.34f);
        b.Color = Pallet;
        b.BoxOn(top - new Vector3(0, 0.12f, 0), new Vector3(1.2f, 0.12f, 0.9f));
        Product(b, icon, top);
    }

    /// <summary>A cage of slats on a pallet, in which the animals stand.</summary>
    static void Cage(MeshBuilder b, Vector2 bed)
    {
        b.Color = Pallet;
        b.BoxOn(Vector3.Zero, new Vector3(bed.X * 0.96f, 0.08f, bed.Y * 0.94f));
        b.Color = Palette.Hay;
        b.BoxOn(new Vector3(0, 0.08f, 0), new Vector3(bed.X * 0.9f, 0.03f, bed.Y * 0.88f));
        Cage(b, new Vector2(bed.X * 0.96f, bed.Y * 0.94f), 1.5f, Palette.Planks, 0.05f);
    }

    static void AddAnimals(Node load, CargoKind k, Vector2 bed)
    {
        var shape = (k.Icon) switch
        {
            0 => AnimalShape.Bear,
            2 => AnimalShape.Cow,
            3 => Goat,
            4 => AnimalShape.Hare,
            5 => Sheep,
            6 => AnimalShape.Deer,
            7 => AnimalShape.Wolf,
            _ => null,
        };
        int count = k.Trailer == CargoTrailer.Long ? 3 : 2;
        float small = shape == AnimalShape.Hare || shape == null ? 3f : 1f;
        float scale = shape == AnimalShape.Cow || shape == AnimalShape.Bear ? 0.62f : 0.8f;
        int n = (int)(count * small);
        for (int i = 0; i < n; i++)
        {
            var animal = shape == null ? Bird.Create(BirdShape.Chicken) : Quadruped.Create(shape);
            animal.SetParent(load, false);
            float z = -bed.Y / 2 + bed.Y * (i + 0.5f) / n;
            float x = n > count ? (i % 2 == 0 ? -0.35f : 0.35f) : 0;
            animal.LocalPosition = new Vector3(x, 0.11f, z * 0.9f);
            animal.LocalRotation = MathX.Euler(0, i % 2 == 0 ? 8 : 172, 0);
            animal.LocalScale = new Vector3(shape == null ? 1.4f : scale);
        }
    }

    static readonly AnimalShape Goat = AnimalShape.Deer with
    {
        Name = "Goat",
        BodyLength = 1.0f,
        BodyHeight = 0.5f,
        Leg = 0.5f,
        Coat = Palette.FrameWhite.Shade(0.9f),
        Belly = Palette.FrameWhite,
        Horns = Horns.Short,
    };

    static readonly AnimalShape Sheep = AnimalShape.Pig with
    {
        Name = "Sheep",
        BodyHeight = 0.6f,
        BodyWidth = 0.55f,
        Leg = 0.45f,
        Coat = Palette.FrameWhite.Shade(0.93f),
        Belly = Palette.FrameWhite.Shade(0.85f),
        Hoof = Palette.SignBlack,
    };

    // The parts the loads are made of.

    static void Stack(MeshBuilder b, Vector2 bed, int across, int up, float w, float h, float len, Rgba colour, float bevel)
    {
        float gap = 0.02f;
        float x0 = -(across * (w + gap) - gap) / 2 + w / 2;
        for (int j = 0; j < up; j++)
        for (int i = 0; i < across; i++)
        {
            b.Color = colour.Shade(0.9f + (i + j) % 3 * 0.06f);
            var c = new Vector3(x0 + i * (w + gap), 0.08f + j * (h + gap) + h / 2, 0);
            if (bevel > 0)
                b.BevelBox(c, new Vector3(w, h, len), bevel);
            else
                b.Box(c, new Vector3(w, h, len));
        }
        b.Color = Pallet;
        for (int i = -1; i <= 1; i++)
            b.BoxOn(new Vector3(0, 0, i * len / 3), new Vector3(bed.X * 0.9f, 0.08f, 0.1f));
    }

    static void Straps(MeshBuilder b, float len, float height)
    {
        b.Color = Strap;
        foreach (float z in new[] { -len / 3, len / 3 })
        {
            b.Box(new Vector3(0, height + 0.1f, z), new Vector3(1.5f, 0.02f, 0.06f));
            b.Box(new Vector3(-0.75f, height / 2 + 0.05f, z), new Vector3(0.02f, height + 0.1f, 0.06f));
            b.Box(new Vector3(0.75f, height / 2 + 0.05f, z), new Vector3(0.02f, height + 0.1f, 0.06f));
        }
    }

    static void Logs(MeshBuilder b, float len, float r, Rgba bark, Rgba end)
    {
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 5 - row; i++)
        {
            var at = new Vector3(-0.56f + i * 2.1f * r + row * r, r + row * r * 1.75f, 0);
            Pipe(b, at, r * (0.9f + (i + row) % 3 * 0.05f), 0, len, bark, end);
        }
        b.Color = Palette.MetalDark;
        foreach (float z in new[] { -len / 3, len / 3 })
        {
            b.BoxOn(new Vector3(-0.78f, 0, z), new Vector3(0.05f, 0.8f, 0.05f));
            b.BoxOn(new Vector3(0.78f, 0, z), new Vector3(0.05f, 0.8f, 0.05f));
        }
    }

    /// <summary>A cylinder lying along z, hollow when <paramref name="inner"/> is above 0, with its ends in their own colour.</summary>
    static void Pipe(MeshBuilder b, Vector3 centre, float r, float inner, float len, Rgba colour, Rgba? end = null)
    {
        var rot = MathX.Euler(90, 0, 0);
        using (b.At(centre + new Vector3(0, 0, -len / 2), rot))
        {
            b.Color = colour;
            b.Smooth = true;
            b.Cylinder(Vector3.Zero, r, len, 12, caps: inner <= 0 && end == null);
            b.Smooth = false;
            if (end is { } e)
            {
                b.Color = e;
                b.Disc(Vector3.Zero, -Vector3.UnitY, r * 0.97f, 12);
                b.Disc(new Vector3(0, len, 0), Vector3.UnitY, r * 0.97f, 12);
            }
            if (inner > 0)
            {
                b.Color = colour.Shade(0.7f);
                b.Cylinder(new Vector3(0, -0.001f, 0), inner, len + 0.002f, 12, caps: false);
                b.Color = colour.Shade(0.9f);
                Ring(b, Vector3.Zero, -Vector3.UnitY, r, inner);
                Ring(b, new Vector3(0, len, 0), Vector3.UnitY, r, inner);
            }
        }
    }

    static void Ring(MeshBuilder b, Vector3 at, Vector3 normal, float outer, float inner)
    {
        const int n = 12;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n,
                a1 = (i + 1) * MathF.Tau / n;
            var o0 = at + new Vector3(MathF.Cos(a0) * outer, 0, MathF.Sin(a0) * outer);
            var o1 = at + new Vector3(MathF.Cos(a1) * outer, 0, MathF.Sin(a1) * outer);
            var i0 = at + new Vector3(MathF.Cos(a0) * inner, 0, MathF.Sin(a0) * inner);
            var i1 = at + new Vector3(MathF.Cos(a1) * inner, 0, MathF.Sin(a1) * inner);
            if (normal.Y > 0)
                b.Quad(o0, i0, i1, o1);
            else
                b.Quad(o0, o1, i1, i0);
        }
    }

    static void Drum(MeshBuilder b, Vector3 foot, float r, float width)
    {
        var rot = MathX.Euler(0, 0, 90);
        using (b.At(foot + new Vector3(width / 2, r + 0.05f, 0), rot))
        {
            b.Color = Palette.Planks;
            b.Cylinder(Vector3.Zero, r, 0.06f, 14);
            b.Cylinder(new Vector3(0, width - 0.06f, 0), r, 0.06f, 14);
            b.Color = Palette.SignBlack;
            b.Smooth = true;
            b.Cylinder(new Vector3(0, 0.06f, 0), r * 0.8f, width - 0.12f, 14);
            b.Smooth = false;
        }
    }

    /// <summary>Pallets along the load, each filled by <paramref name="fill"/> with its centre on the pallet and its size.</summary>
    static void Pallets(MeshBuilder b, float len, Action<MeshBuilder, Vector3, Vector3> fill, float offset = 0)
    {
        int n = Math.Max(1, (int)MathF.Round(len / 1.1f));
        float each = len / n;
        for (int i = 0; i < n; i++)
        {
            var c = new Vector3(0, 0, offset - len / 2 + each * (i + 0.5f));
            b.Color = Pallet;
            b.BoxOn(c, new Vector3(1.5f, 0.12f, each - 0.08f));
            fill(b, c + new Vector3(0, 0.12f, 0), new Vector3(1.45f, 0, each - 0.14f));
        }
    }

    static void Pallet2(MeshBuilder b, float len)
    {
        b.Color = Pallet;
        b.BoxOn(Vector3.Zero, new Vector3(1.5f, 0.1f, len));
    }

    static void Bricks(MeshBuilder b, Vector3 foot, Vector3 size)
    {
        for (int layer = 0; layer < 6; layer++)
        for (int i = 0; i < 6; i++)
        {
            b.Color = Palette.Brick.Shade(0.88f + (i * 7 + layer * 3) % 5 * 0.05f);
            bool along = layer % 2 == 0;
            var c = foot + new Vector3(along ? -0.6f + i * 0.24f : 0, layer * 0.11f, along ? 0 : -size.Z / 2 + size.Z * (i + 0.5f) / 6);
            b.BoxOn(c, along ? new Vector3(0.22f, 0.1f, size.Z) : new Vector3(1.42f, 0.1f, size.Z / 6 - 0.02f));
        }
        b.Color = Strap;
        b.Box(foot + new Vector3(0, 0.68f, 0), new Vector3(1.46f, 0.015f, 0.05f));
    }

    static void Bags(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour, int layers)
    {
        for (int layer = 0; layer < layers; layer++)
        for (int i = 0; i < 2; i++)
        for (int j = 0; j < 2; j++)
        {
            b.Color = colour.Shade(0.92f + (i + j + layer) % 3 * 0.05f);
            b.Smooth = true;
            b.Ellipsoid(
                foot + new Vector3(-0.36f + i * 0.72f, 0.1f + layer * 0.19f, -size.Z / 4 + j * size.Z / 2),
                new Vector3(0.34f, 0.1f, size.Z / 4 - 0.02f),
                8,
                4
            );
            b.Smooth = false;
        }
    }

    static void Packs(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour, Rgba band)
    {
        for (int layer = 0; layer < 4; layer++)
        for (int i = 0; i < 3; i++)
        {
            var c = foot + new Vector3(-0.48f + i * 0.48f, layer * 0.22f, 0);
            b.Color = colour.Shade(0.95f + layer % 2 * 0.05f);
            b.BoxOn(c, new Vector3(0.46f, 0.2f, size.Z));
            b.Color = band;
            b.BoxOn(c + new Vector3(0, 0.07f, 0), new Vector3(0.465f, 0.06f, size.Z + 0.005f));
        }
    }

    static void Boxes(MeshBuilder b, Vector3 foot, Vector3 size, Rgba print)
    {
        for (int layer = 0; layer < 3; layer++)
        for (int i = 0; i < 2; i++)
        for (int j = 0; j < 2; j++)
        {
            var c = foot + new Vector3(-0.36f + i * 0.72f, layer * 0.3f, -size.Z / 4 + j * size.Z / 2);
            b.Color = Cardboard.Shade(0.93f + (i + j + layer) % 3 * 0.04f);
            b.BoxOn(c, new Vector3(0.7f, 0.28f, size.Z / 2 - 0.02f));
            b.Color = print;
            b.BoxOn(c + new Vector3(i == 0 ? -0.351f : 0.351f, 0.06f, 0), new Vector3(0.01f, 0.16f, size.Z / 4));
        }
    }

    static void Crates(
        MeshBuilder b,
        float len,
        int layers,
        Rgba colour,
        Action<MeshBuilder, Vector3> top,
        bool closed = false,
        bool frame = false
    )
    {
        int n = Math.Max(1, (int)(len / 0.62f));
        float each = len / n;
        for (int layer = 0; layer < layers; layer++)
        for (int i = 0; i < n; i++)
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * 0.38f, layer * 0.36f, -len / 2 + each * (i + 0.5f));
            var size = new Vector3(0.72f, 0.34f, each - 0.04f);
            if (frame)
            {
                // An open steel frame round a machine.
                size = new Vector3(1.5f, 0.9f, each - 0.1f);
                if (side > 0)
                    continue;
                foot.X = 0;
                b.Color = colour;
                b.BevelBox(foot + new Vector3(0, 0.5f, 0), new Vector3(1.1f, 0.6f, size.Z * 0.7f), 0.05f);
                b.Color = Palette.SignBlack;
                foreach (float sx in new[] { -0.72f, 0.72f })
                foreach (float sz in new[] { -size.Z / 2, size.Z / 2 })
                    b.BoxOn(foot + new Vector3(sx, 0, sz), new Vector3(0.05f, 0.95f, 0.05f));
                b.BoxOn(foot + new Vector3(0, 0.9f, 0), new Vector3(1.5f, 0.05f, 0.05f));
                b.Color = Palette.MetalDark;
                b.Cylinder(foot + new Vector3(0.3f, 0.8f, -size.Z * 0.2f), 0.05f, 0.3f, 6);
                continue;
            }
            b.Color = colour.Shade(0.9f + (i + layer) % 3 * 0.05f);
            if (closed)
                b.BoxOn(foot, size);
            else
            {
                // Slatted sides and a floor, open on top so that what it holds shows.
                b.BoxOn(foot, new Vector3(size.X, 0.03f, size.Z));
                foreach (float sx in new[] { -1f, 1f })
                    b.BoxOn(foot + new Vector3(sx * size.X / 2, 0, 0), new Vector3(0.03f, size.Y, size.Z));
                foreach (float sz in new[] { -1f, 1f })
                    b.BoxOn(foot + new Vector3(0, 0, sz * size.Z / 2), new Vector3(size.X, size.Y, 0.03f));
            }
            if (layer == layers - 1)
                top(b, foot + new Vector3(0, size.Y, 0));
        }
    }

    static void Fruit(MeshBuilder b, Vector3 top, Rgba colour, bool bananas, float r)
    {
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            b.Color = colour.Shade(0.88f + (i + j) % 3 * 0.07f);
            var c = top + new Vector3(-0.22f + i * 0.22f, -r * 0.4f, -0.17f + j * 0.17f);
            b.Smooth = true;
            if (bananas)
                b.Ellipsoid(c, new Vector3(0.1f, 0.05f, 0.035f), 8, 4);
            else
                b.Sphere(c, r, 8, 5);
            b.Smooth = false;
        }
    }

    static void Bottles(MeshBuilder b, Vector3 top, Rgba neck)
    {
        for (int i = 0; i < 4; i++)
        for (int j = 0; j < 3; j++)
        {
            var c = top + new Vector3(-0.27f + i * 0.18f, -0.2f, -0.16f + j * 0.16f);
            b.Color = neck;
            b.Cylinder(c, 0.045f, 0.22f, 8);
            b.Frustum(c + new Vector3(0, 0.22f, 0), 0.045f, 0.018f, 0.07f, 8);
            b.Color = Palette.Metal;
            b.Cylinder(c + new Vector3(0, 0.29f, 0), 0.02f, 0.02f, 6);
        }
    }

    static void Loaves(MeshBuilder b, Vector3 top)
    {
        for (int i = 0; i < 3; i++)
        {
            b.Color = Rgba.Hex("#B9773A").Shade(0.9f + i * 0.05f);
            b.Smooth = true;
            b.Ellipsoid(top + new Vector3(-0.22f + i * 0.22f, -0.05f, 0), new Vector3(0.09f, 0.07f, 0.2f), 8, 4);
            b.Smooth = false;
        }
    }

    static void Wheels(MeshBuilder b, Vector3 foot, Rgba colour, float r, float h, int count, Rgba? hub = null)
    {
        for (int i = 0; i < count; i++)
        for (int side = hub == null ? -1 : 1; side <= 1; side += 2)
        {
            var c = foot + new Vector3(hub == null ? side * 0.36f : 0, i * (h + 0.01f), 0);
            b.Color = colour.Shade(0.93f + i % 2 * 0.06f);
            b.Smooth = true;
            b.Cylinder(c, r, h, 14);
            b.Smooth = false;
            if (hub is { } m)
            {
                b.Color = m;
                b.Cylinder(c + new Vector3(0, 0.005f, 0), r * 0.55f, h, 10);
            }
        }
    }

    static void Jerrycans(MeshBuilder b, Vector3 foot, Vector3 size, Rgba colour)
    {
        for (int layer = 0; layer < 2; layer++)
        for (int i = 0; i < 5; i++)
        for (int j = 0; j < (int)(size.Z / 0.3f); j++)
        {
            var c = foot + new Vector3(-0.56f + i * 0.28f, layer * 0.42f, -size.Z / 2 + 0.15f + j * 0.3f);
            b.Color = colour.Shade(0.92f + (i + j) % 2 * 0.06f);
            b.BevelBox(c + new Vector3(0, 0.2f, 0), new Vector3(0.14f, 0.38f, 0.26f), 0.02f);
            b.Color = Palette.MetalDark;
            b.BoxOn(c + new Vector3(0, 0.39f, -0.06f), new Vector3(0.05f, 0.04f, 0.1f));
        }
    }

    static void Drums(MeshBuilder b, float len, Rgba colour, Rgba band)
    {
        b.Color = Pallet;
        b.BoxOn(Vector3.Zero, new Vector3(1.5f, 0.1f, len));
        int n = (int)(len / 0.62f);
        for (int i = 0; i < n; i++)
        for (int side = -1; side <= 1; side += 2)
        {
            var c = new Vector3(side * 0.38f, 0.1f, -len / 2 + len * (i + 0.5f) / n);
            b.Color = colour.Shade(0.93f + i % 2 * 0.05f);
            b.Smooth = true;
            b.Cylinder(c, 0.29f, 0.88f, 14);
            b.Smooth = false;
            b.Color = band;
            b.Cylinder(c + new Vector3(0, 0.36f, 0), 0.292f, 0.14f, 14, caps: false);
            b.Color = colour.Shade(0.75f);
            b.Cylinder(c + new Vector3(0, 0.87f, 0), 0.295f, 0.025f, 14);
        }
    }

    /// <summary>A hazard diamond lying on a lid, or standing on a face when <paramref name="facing"/>.</summary>
    static void Diamond(MeshBuilder b, Vector3 at, Rgba colour, bool facing = false)
    {
        b.Color = colour;
        using (b.At(at, facing ? MathX.Euler(0, 0, 45) : MathX.Euler(0, 45, 0)))
            b.Box(Vector3.Zero, facing ? new Vector3(0.3f, 0.3f, 0.01f) : new Vector3(0.22f, 0.01f, 0.22f));
    }

    static void Dials(MeshBuilder b, Vector3 top)
    {
        b.Color = Palette.SignBlack;
        b.BoxOn(top + new Vector3(0, 0, -0.05f), new Vector3(0.4f, 0.02f, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            b.Color = i == 1 ? Palette.PaintRed : Palette.SignWhite;
            b.Cylinder(top + new Vector3(-0.12f + i * 0.12f, 0.02f, 0.12f), 0.045f, 0.02f, 10);
        }
    }

    static void Rockets(MeshBuilder b, Vector3 top)
    {
        Rgba[] colours = [Palette.PaintYellow, Palette.PaintRed, Palette.PaintGreen, Palette.PaintBlue];
        for (int i = 0; i < 4; i++)
        {
            b.Color = colours[i];
            var c = top + new Vector3(-0.2f + i * 0.13f, 0, 0);
            b.Cylinder(c, 0.04f, 0.2f, 8);
            b.Color = Palette.SignWhite;
            b.Cone(c + new Vector3(0, 0.2f, 0), 0.045f, 0.08f, 8);
        }
    }

    /// <summary>Slats round a box, <paramref name="height"/> tall.</summary>
    static void Cage(MeshBuilder b, Vector2 size, float height, Rgba colour, float slat)
    {
        b.Color = colour;
        float hx = size.X / 2,
            hz = size.Y / 2;
        foreach (float sx in new[] { -hx, hx })
        foreach (float sz in new[] { -hz, hz })
            b.BoxOn(new Vector3(sx, 0, sz), new Vector3(slat * 1.6f, height, slat * 1.6f));
        for (int i = 1; i <= 3; i++)
        {
            float y = height * i / 3f;
            b.Box(new Vector3(-hx, y, 0), new Vector3(slat, slat, size.Y));
            b.Box(new Vector3(hx, y, 0), new Vector3(slat, slat, size.Y));
            b.Box(new Vector3(0, y, -hz), new Vector3(size.X, slat, slat));
            b.Box(new Vector3(0, y, hz), new Vector3(size.X, slat, slat));
        }
        for (float z = -hz; z <= hz + 0.01f; z += 0.5f)
        {
            b.BoxOn(new Vector3(-hx, 0, z), new Vector3(slat, height, slat));
            b.BoxOn(new Vector3(hx, 0, z), new Vector3(slat, height, slat));
        }
    }

    static void Sides(MeshBuilder b, Vector2 bed, float height)
    {
        b.Color = Palette.Planks;
        float hx = bed.X * 0.46f,
            hz = bed.Y * 0.46f;
        b.BoxOn(new Vector3(0, 0, 0), new Vector3(hx * 2, 0.04f, hz * 2));
        b.BoxOn(new Vector3(-hx, 0, 0), new Vector3(0.04f, height, hz * 2));
        b.BoxOn(new Vector3(hx, 0, 0), new Vector3(0.04f, height, hz * 2));
        b.BoxOn(new Vector3(0, 0, -hz), new Vector3(hx * 2, height, 0.04f));
        b.BoxOn(new Vector3(0, 0, hz), new Vector3(hx * 2, height, 0.04f));
    }

    static void Motorbike(MeshBuilder b, Vector3 at)
    {
        var rot = MathX.Euler(0, 0, 90);
        foreach (float z in new[] { -0.55f, 0.55f })
            using (b.At(at + new Vector3(0.06f, 0.3f, z), rot))
            {
                b.Color = Palette.SignBlack;
                b.Cylinder(Vector3.Zero, 0.3f, 0.12f, 14);
                b.Color = Palette.Metal;
                b.Cylinder(new Vector3(0, -0.01f, 0), 0.16f, 0.14f, 10);
            }
        b.Color = Palette.PaintRed;
        b.BevelBox(at + new Vector3(0, 0.62f, 0.15f), new Vector3(0.24f, 0.2f, 0.5f), 0.05f);
        b.Color = Palette.SignBlack;
        b.BevelBox(at + new Vector3(0, 0.68f, -0.25f), new Vector3(0.22f, 0.08f, 0.45f), 0.03f);
        b.Color = Palette.MetalDark;
        b.BoxOn(at + new Vector3(0, 0.25f, 0), new Vector3(0.18f, 0.3f, 0.4f));
        b.Tube(at + new Vector3(0, 0.3f, 0.55f), at + new Vector3(0, 0.95f, 0.42f), 0.03f, 0.03f, 6);
        b.Tube(at + new Vector3(-0.3f, 0.95f, 0.42f), at + new Vector3(0.3f, 0.95f, 0.42f), 0.02f, 0.02f, 6);
    }

    static void Quad(MeshBuilder b, Vector3 at)
    {
        foreach (float x in new[] { -0.45f, 0.45f })
        foreach (float z in new[] { -0.45f, 0.45f })
            using (b.At(at + new Vector3(x + (x > 0 ? -0.1f : 0), 0.24f, z), MathX.Euler(0, 0, 90)))
            {
                b.Color = Palette.SignBlack;
                b.Cylinder(Vector3.Zero, 0.24f, 0.2f, 12);
            }
        b.Color = Rgba.Hex("#3E7A45");
        b.BevelBox(at + new Vector3(0, 0.55f, 0), new Vector3(0.8f, 0.25f, 1.3f), 0.08f);
        b.Color = Palette.SignBlack;
        b.BevelBox(at + new Vector3(0, 0.72f, -0.15f), new Vector3(0.3f, 0.1f, 0.55f), 0.04f);
        b.Color = Palette.MetalDark;
        b.Tube(at + new Vector3(-0.35f, 0.95f, 0.35f), at + new Vector3(0.35f, 0.95f, 0.35f), 0.025f, 0.025f, 6);
        b.Tube(at + new Vector3(0, 0.65f, 0.3f), at + new Vector3(0, 0.95f, 0.35f), 0.03f, 0.03f, 6);
    }

    static void Trolley(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.PaintBlue;
        b.Tube(at + new Vector3(-0.22f, 0.1f, 0), at + new Vector3(-0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Tube(at + new Vector3(0.22f, 0.1f, 0), at + new Vector3(0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Tube(at + new Vector3(-0.22f, 1.15f, 0.12f), at + new Vector3(0.22f, 1.15f, 0.12f), 0.02f, 0.02f, 6);
        b.Color = Palette.Metal;
        b.BoxOn(at + new Vector3(0, 0.06f, -0.1f), new Vector3(0.44f, 0.02f, 0.22f));
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.26f, 0.26f })
            using (b.At(at + new Vector3(x - 0.03f, 0.1f, 0.02f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.1f, 0.06f, 10);
    }

    static void Mixer(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.PaintOchre;
        b.BoxOn(at + new Vector3(0, 0.1f, 0), new Vector3(0.8f, 0.08f, 0.9f));
        b.Tube(at + new Vector3(-0.35f, 0.15f, 0), at + new Vector3(-0.35f, 0.8f, 0), 0.03f, 0.03f, 6);
        b.Tube(at + new Vector3(0.35f, 0.15f, 0), at + new Vector3(0.35f, 0.8f, 0), 0.03f, 0.03f, 6);
        b.Color = Palette.PaintOchre.Shade(1.1f);
        b.Smooth = true;
        using (b.At(at + new Vector3(0, 0.85f, -0.1f), MathX.Euler(-35, 0, 0)))
        {
            b.Frustum(new Vector3(0, -0.35f, 0), 0.2f, 0.38f, 0.35f, 14);
            b.Frustum(Vector3.Zero, 0.38f, 0.2f, 0.4f, 14, caps: false);
        }
        b.Smooth = false;
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.45f, 0.45f })
            using (b.At(at + new Vector3(x - 0.04f, 0.16f, -0.35f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.16f, 0.08f, 10);
    }

    static void Boat(MeshBuilder b, float len)
    {
        b.Color = Pallet;
        foreach (float z in new[] { -len / 3, len / 3 })
            b.BoxOn(new Vector3(0, 0, z), new Vector3(1.2f, 0.25f, 0.2f));
        b.Color = Palette.FrameWhite;
        b.Smooth = true;
        int mark = b.Mark();
        b.Ellipsoid(new Vector3(0, 0.55f, 0), new Vector3(0.78f, 0.38f, len * 0.5f), 16, 6);
        b.PaintBy(mark, (p, c) => p.Y < 0.45f ? Palette.PaintBlue : c);
        b.Smooth = false;
        b.Color = Palette.Planks;
        b.BoxOn(new Vector3(0, 0.86f, 0), new Vector3(1.2f, 0.05f, len * 0.7f));
        b.Color = Palette.SignBlack;
        b.BoxOn(new Vector3(0, 0.8f, -len * 0.46f), new Vector3(0.3f, 0.5f, 0.3f));
    }

    static void Forklift(MeshBuilder b, float len)
    {
        float z = -0.3f;
        b.Color = Palette.PaintYellow;
        b.BevelBox(new Vector3(0, 0.55f, z), new Vector3(1.1f, 0.7f, 1.9f), 0.08f);
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.6f, 0.5f })
        foreach (float wz in new[] { z - 0.6f, z + 0.6f })
            using (b.At(new Vector3(x, 0.3f, wz), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.3f, 0.1f, 12);
        b.Color = Palette.MetalDark;
        foreach (float x in new[] { -0.5f, 0.5f })
        foreach (float pz in new[] { z - 0.4f, z + 0.7f })
            b.BoxOn(new Vector3(x, 0.9f, pz), new Vector3(0.05f, 1.2f, 0.05f));
        b.BoxOn(new Vector3(0, 2.1f, z + 0.15f), new Vector3(1.05f, 0.05f, 1.2f));
        foreach (float x in new[] { -0.35f, 0.35f })
        {
            b.BoxOn(new Vector3(x, 0.2f, z + 1.05f), new Vector3(0.08f, 1.9f, 0.08f));
            b.BoxOn(new Vector3(x, 0.15f, z + 1.5f), new Vector3(0.1f, 0.05f, 0.9f));
        }
        b.Color = Palette.SignBlack;
        b.BoxOn(new Vector3(0, 0.9f, z - 0.2f), new Vector3(0.5f, 0.5f, 0.45f));
    }

    static void Tractor(MeshBuilder b, float len)
    {
        b.Color = Rgba.Hex("#2F6FB0");
        b.BevelBox(new Vector3(0, 0.8f, 0.5f), new Vector3(0.7f, 0.55f, 1.6f), 0.06f);
        b.BevelBox(new Vector3(0, 1.3f, -0.55f), new Vector3(1f, 1.1f, 0.9f), 0.06f);
        b.Color = GlassTint;
        b.Box(new Vector3(0, 1.55f, -0.55f), new Vector3(1.02f, 0.55f, 0.92f));
        b.Color = Palette.SignBlack;
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            using (b.At(new Vector3(x - (x > 0 ? 0.3f : 0), 0.62f, -0.6f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.62f, 0.3f, 14);
            using (b.At(new Vector3(x * 0.75f - (x > 0 ? 0.18f : 0), 0.38f, 0.9f), MathX.Euler(0, 0, 90)))
                b.Cylinder(Vector3.Zero, 0.38f, 0.18f, 12);
        }
        b.Color = Palette.MetalDark;
        b.Cylinder(new Vector3(0.2f, 1.05f, 0.8f), 0.05f, 0.6f, 8);
    }

    static readonly Rgba GlassTint = Rgba.Hex("#9FB8C4");

    /// <summary>An unpacked sample of the electronics, standing on its pallet.</summary>
    static void Product(MeshBuilder b, int icon, Vector3 at)
    {
        switch (icon)
        {
            case 0: // a camera
                b.Color = Palette.SignBlack;
                b.BevelBox(at + new Vector3(0, 0.15f, 0), new Vector3(0.35f, 0.24f, 0.16f), 0.03f);
                b.Color = Palette.MetalDark;
                using (b.At(at + new Vector3(0, 0.15f, 0.08f), MathX.Euler(90, 0, 0)))
                    b.Cylinder(Vector3.Zero, 0.08f, 0.14f, 12);
                b.Color = GlassTint;
                b.Disc(at + new Vector3(0, 0.15f, 0.221f), Vector3.UnitZ, 0.06f, 12);
                break;
            case 1: // a computer tower
                b.Color = Palette.MetalDark;
                b.BevelBox(at + new Vector3(0, 0.25f, 0), new Vector3(0.22f, 0.5f, 0.5f), 0.02f);
                b.Color = Palette.PaintBlue;
                b.Box(at + new Vector3(0.112f, 0.35f, 0.1f), new Vector3(0.01f, 0.02f, 0.2f));
                break;
            case 7: // a game console with its pad
                b.Color = Palette.SignBlack;
                b.BevelBox(at + new Vector3(0, 0.06f, -0.05f), new Vector3(0.5f, 0.1f, 0.35f), 0.02f);
                b.Color = Palette.PaintBlue;
                b.Box(at + new Vector3(0, 0.06f, 0.126f), new Vector3(0.3f, 0.015f, 0.01f));
                b.Color = Palette.MetalDark;
                b.Smooth = true;
                b.Ellipsoid(at + new Vector3(0.1f, 0.13f, 0.22f), new Vector3(0.12f, 0.03f, 0.07f), 8, 4);
                b.Smooth = false;
                break;
            case 4: // a mining rig: a frame of cards
                b.Color = Palette.Metal;
                b.BoxOn(at, new Vector3(0.8f, 0.04f, 0.4f));
                for (int i = 0; i < 6; i++)
                {
                    b.Color = i % 2 == 0 ? Palette.SignBlack : Palette.MetalDark;
                    b.BoxOn(at + new Vector3(-0.32f + i * 0.13f, 0.04f, 0), new Vector3(0.04f, 0.3f, 0.35f));
                    b.Color = Palette.PaintGreen;
                    b.Cylinder(at + new Vector3(-0.32f + i * 0.13f + 0.025f, 0.2f, 0), 0.01f, 0.01f, 4);
                }
                break;
            case 3 or 5 or 6: // a tablet on a stand, a monitor, a television
                float w = icon == 6 ? 1.1f
                    : icon == 5 ? 0.6f
                    : 0.3f,
                    h = icon == 6 ? 0.64f
                    : icon == 5 ? 0.36f
                    : 0.22f;
                b.Color = Palette.SignBlack;
                b.BoxOn(at + new Vector3(0, 0.1f, 0), new Vector3(w, h, 0.05f));
                b.Color = Rgba.Hex("#233A52");
                b.Box(at + new Vector3(0, 0.1f + h / 2, 0.026f), new Vector3(w * 0.94f, h * 0.9f, 0.002f));
                b.Color = Palette.MetalDark;
                b.BoxOn(at, new Vector3(w * 0.35f, 0.02f, 0.2f));
                b.BoxOn(at + new Vector3(0, 0, -0.02f), new Vector3(0.05f, 0.12f, 0.04f));
                break;
            default: // peripherals: a keyboard and a mouse
                b.Color = Palette.SignBlack;
                b.BoxOn(at, new Vector3(0.5f, 0.03f, 0.17f));
                b.Color = Palette.MetalDark;
                for (int i = 0; i < 4; i++)
                    b.BoxOn(at + new Vector3(0, 0.03f, -0.06f + i * 0.04f), new Vector3(0.45f, 0.01f, 0.03f));
                b.Color = Palette.SignBlack;
                b.Smooth = true;
                b.Ellipsoid(at + new Vector3(0.35f, 0.02f, 0), new Vector3(0.035f, 0.02f, 0.06f), 8, 4);
                b.Smooth = false;
                break;
        }
    }
}
