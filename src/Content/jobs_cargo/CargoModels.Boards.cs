/*
 * Draws the loads of six cargo boards, choosing the shape by the cargo's icon number and fitting
 * it to the bed, whose X is the width and Y the length. Five of the methods write into a shared
 * MeshBuilder, while live animals are separate nodes hung under the load, standing in a cage that
 * is drawn as mesh. The builder keeps its colour and smoothing from one call to the next, so each
 * shape sets the colour it needs and turns smoothing off again. Every icon switch ends in a
 * default arm, so an unlisted icon yields that arm's goods and raises no error.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>The loads of the boards other than bulk goods: building materials, food, dangerous goods, machinery, electronics and live animals.</summary>
public static partial class CargoModels
{
    /// <summary>
    /// Takes the whole cargo kind but reads only its icon; the bed sets the length, while most
    /// cross sections are fixed in metres.
    /// </summary>
    static void Building(MeshBuilder b, CargoKind k, Vector2 bed)
    {
        // Goods take 92% of the bed's length, leaving 4% free at either end: a 4 m bed gives 3.68
        // m. The examples below use that bed.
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
                // Centres run from 0.5 m inside one end in steps of 1.05 m, as many as fit: with
                // 3.68 m they fall at -1.34, -0.29 and 0.76, and the next, 1.81, is past the limit
                // of 1.39.
                for (float z = -len / 2 + 0.5f; z <= len / 2 - 0.45f; z += 1.05f)
                    Drum(b, new Vector3(0, 0, z), 0.5f, 1.1f);
                break;
            case 6: // cement bags on pallets
                Pallets(b, len, (b2, c, size) => Bags(b2, c, size, Palette.Concrete.Shade(1.05f), 3));
                break;
            case 7: // concrete slabs
                // Slabs 0.15 m thick repeat every 0.16 m, and the 0.01 m left over is just the
                // height of the batten: slab 0 ends at 0.15, the batten at 0.16, where slab 1
                // begins.
                for (int i = 0; i < 4; i++)
                {
                    b.Color = i % 2 == 0 ? Palette.Concrete : Palette.ConcreteDark.Shade(1.1f);
                    b.BoxOn(new Vector3(0, i * 0.16f, 0), new Vector3(1.5f, 0.15f, len));
                    b.Color = Palette.PlanksGrey;
                    b.BoxOn(new Vector3(0, i * 0.16f + 0.15f, -len / 3), new Vector3(1.5f, 0.01f, 0.08f));
                }
                break;
            case 8: // corrugated roofing sheets
                // Each sheet is eight strips 0.2 m apart, every other one raised by 0.02 m to give
                // the corrugation. A raised strip ends 0.04 m over its sheet's base, under the
                // 0.045 m between sheets, so neighbours do not cut into each other. The
                // alternating shade keeps the sheets apart to the eye.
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
                // The factor i - 0.5 puts the two centres a quarter of the length either side of
                // the middle, at -0.92 and 0.92 m for 3.68 m. Each pipe is 0.15 m shorter than
                // half the length, which leaves that gap between them.
                for (int i = 0; i < 2; i++)
                    Pipe(b, new Vector3(0, 0, (i - 0.5f) * len / 2), 0.62f, 0.5f, len / 2 - 0.15f, Palette.Concrete);
                break;
            case 11: // steel pipes in a bundle
                // Rows of 5, 4 and 3 make twelve pipes. Each row shifts by half the 0.25 m spacing
                // and rises 0.22 m, so its pipes lie in the hollows of the row below; change the
                // spacing and both figures must follow.
                for (int row = 0; row < 3; row++)
                for (int i = 0; i < 5 - row; i++)
                    Pipe(b, new Vector3(-0.5f + i * 0.25f + row * 0.125f, row * 0.22f, 0), 0.12f, 0.09f, len, Palette.Metal);
                Straps(b, len, 0.6f);
                break;
            default: // insulation rolls
                // Rolls stand in pairs either side of the middle, a pair every 0.7 m: five pairs
                // for a length of 3.68 m.
                for (float z = -len / 2 + 0.35f; z < len / 2 - 0.3f; z += 0.7f)
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Color = Rgba.Hex("#E3C24E");
                    b.Smooth = true;
                    b.Cylinder(new Vector3(side * 0.42f, 0, z), 0.34f, 1.15f, 12);
                    // Smoothing stays on in the builder until it is cleared, and would otherwise
                    // carry over to the band and to whatever is drawn next.
                    b.Smooth = false;
                    b.Color = Rgba.Hex("#E7E2D2");
                    // The wrapper's radius is 0.005 m larger than the roll's, so that its surface
                    // shows instead of coinciding with the roll's.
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
                    // The tint comes from the index and not from chance, so the heap looks the
                    // same each time it is built.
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
                // The case lets in only 4, 9, 12 and 13, so the last arm here is icon 13.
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
                // Icons with a case of their own never get here, so the last arm serves 8 and any
                // number above 14. Icon 7 also gets the larger fruit size, 0.11 against 0.07, and
                // icon 3 alone sets the flag before it.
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
                // The diamond is raised 0.01 m from the point the crate helper hands over, to keep
                // it from coinciding with the lid.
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
                // Only icon 5 reaches the last arm, the one with a black band on a light drum.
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
                // Five across and as many whole steps of 0.28 m as the length holds: 3.68 / 0.28
                // is 13.1, cut to 13, so 65 in all. A length under 0.28 m would leave the rack
                // empty.
                for (int i = 0; i < 5; i++)
                for (int j = 0; j < (int)(len / 0.28f); j++)
                {
                    var foot = new Vector3(-0.6f + i * 0.3f, 0.02f, -len / 2 + 0.15f + j * 0.28f);
                    b.Color = Rgba.Hex("#D2302A");
                    b.Smooth = true;
                    b.Cylinder(foot, 0.09f, 0.6f, 10);
                    // The sphere is centred on the cylinder's top, so its lower half is hidden in
                    // the body and the upper half makes the shoulder.
                    b.Sphere(foot + new Vector3(0, 0.6f, 0), 0.09f, 10, 4);
                    b.Smooth = false;
                    b.Color = Palette.SignBlack;
                    b.Cylinder(foot + new Vector3(0, 0.66f, 0), 0.03f, 0.1f, 6);
                }
                break;
            case 7: // propane cylinders, red with white tops, lying
                // Six cylinders below and five above. The spacing of 0.26 m is twice the 0.13 m
                // radius, so neighbours touch, and the upper row is shifted by one radius to rest
                // in the hollows.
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
                // This load has a fixed size and ignores the bed. The body spans 0.15 to 1.35 m in
                // height, just over the 0.14 m pallet and under the cage's 1.4 m, with 0.075 m
                // free to the cage on each side.
                b.BevelBox(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 1.2f, 1.3f), 0.08f);
                Cage(b, new Vector2(1.45f, 1.45f), 1.4f, Palette.Metal, 0.04f);
                b.Color = Pallet;
                b.BoxOn(Vector3.Zero, new Vector3(1.45f, 0.14f, 1.45f));
                // The body's face is at z -0.65, so -0.66 holds the label 0.01 m clear of it.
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
                // The 1.3 m step leaves 0.2 m between bodies 1.1 m long. A length of 3.68 m takes
                // three, at -1.24, 0.06 and 1.36; changing the body's length means changing the
                // step and both margins.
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
                // The margins keep the first and last machine inside the load's length: 3.68 m
                // takes two, at -0.94 and 0.56.
                for (float z = -len / 2 + 0.9f; z < len / 2 - 0.6f; z += 1.5f)
                    Motorbike(b, new Vector3(0, 0, z));
                break;
            case 2: // generators in frames
                // The crate helper is given a top that draws nothing, so only the closed, framed
                // box shows.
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
                // The count is cut to a whole number: 3.68 / 0.35 gives 10 trolleys, the last
                // centred at 1.51 m, short of the end at 1.84.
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
                // The housing spans 0.095 to 1.345 m in height, so it sinks 0.005 m into its 0.1 m
                // base and no gap shows. The exhaust starts at 1.34 for the same reason, and the
                // louvres at x 0.76 stand out of the side, which is at 0.75.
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

    /// <summary>
    /// The icon is used twice: here for the colour of the print on the boxes, and at the end to
    /// choose the product on show.
    /// </summary>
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
        // The boxes are given 70% of the length, shifted back by 15%, so they run from -0.5 to 0.2
        // of it and leave the front for the unpacked piece. With 3.68 m they end at 0.74, and the
        // display pallet, 0.9 m deep around 1.25, begins at 0.80. The height of 0.12 is the
        // pallet's own, so the product stands on its top.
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
        // The hay lies on the 0.08 m floor and is 0.03 m thick, so its top is at 0.11 m, the
        // height at which AddAnimals sets the animals down. Change one and the other must follow.
        b.BoxOn(new Vector3(0, 0.08f, 0), new Vector3(bed.X * 0.9f, 0.03f, bed.Y * 0.88f));
        Cage(b, new Vector2(bed.X * 0.96f, bed.Y * 0.94f), 1.5f, Palette.Planks, 0.05f);
    }

    /// <summary>
    /// Hangs the animals under the load as its children, each with its own pose, spread evenly
    /// along the bed.
    /// </summary>
    static void AddAnimals(Node load, CargoKind k, Vector2 bed)
    {
        // Null stands for a chicken, which is made by the bird builder and not from a quadruped's
        // shape; icon 1 and unlisted icons end there too.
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
        // Hares and chickens come three for each larger animal: six on a normal trailer and nine
        // on a long one, against two and three.
        float small = shape == AnimalShape.Hare || shape == null ? 3f : 1f;
        float scale = shape == AnimalShape.Cow || shape == AnimalShape.Bear ? 0.62f : 0.8f;
        int n = (int)(count * small);
        for (int i = 0; i < n; i++)
        {
            var animal = shape == null ? Bird.Create(BirdShape.Chicken) : Quadruped.Create(shape);
            animal.SetParent(load, false);
            // The bed is cut into n equal slots with an animal in the middle of each: for a 4 m
            // bed and two animals, -1 and 1. The 0.9 applied below draws them in to -0.9 and 0.9,
            // away from the cage's ends.
            float z = -bed.Y / 2 + bed.Y * (i + 0.5f) / n;
            // The count exceeds the base only for the small animals, which alternate between two
            // files; large ones keep to the middle line.
            float x = n > count ? (i % 2 == 0 ? -0.35f : 0.35f) : 0;
            animal.LocalPosition = new Vector3(x, 0.11f, z * 0.9f);
            // Neighbours face nearly opposite ways, each 8 degrees off the bed's line.
            animal.LocalRotation = MathX.Euler(0, i % 2 == 0 ? 8 : 172, 0);
            animal.LocalScale = new Vector3(shape == null ? 1.4f : scale);
        }
    }

    /// <summary>
    /// The with expression makes a changed copy, so the deer itself keeps its shape; whatever is
    /// not listed here, a later change to the deer included, carries over to the goat.
    /// </summary>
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

    /// <summary>
    /// Built on the pig in the same manner, with its own legs, body and coat.
    /// </summary>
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
}
