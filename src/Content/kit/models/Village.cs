using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The village's buildings: log houses with painted frames and carved trim, bath houses, barns, wells and
/// woodpiles. A seed picks the variant; every building stands on its origin with its front towards +Z.
/// </summary>
public static class Village
{
    /// <summary>A log house: gable to the street with three windows, a side porch, carved trim and a tin roof.</summary>
    public static BuildingMesh IzbaMesh(int seed)
    {
        var v = new Variation(seed * 31 + 7);
        float w = v.Range(6f, 7.4f);
        float d = v.Range(7.2f, 9f);
        float rise = w / 2 * v.Range(0.72f, 0.9f);
        float height = IzbaWallTop + rise;
        // The plinth stands out furthest along the walls; on a house of bare logs their ends cross at the corners.
        IzbaLook(seed, out bool clad);
        SolidBox[] walls = clad
            ?
            [
                SolidBox.Between(
                    new(-w / 2 - IzbaPlinthOut, -d / 2 - IzbaPlinthOut),
                    new(w / 2 + IzbaPlinthOut, d / 2 + IzbaPlinthOut),
                    height
                ),
            ]
            : Parts.LogWallSolids(w, d, IzbaPlinthOut, IzbaLog, height);
        // The porch's two posts stand solid too; between them the steps lead up to the door.
        float postX = -w / 2 - IzbaFace(clad) - 0.02f - PorchPostOut;
        var solids = walls
            .Concat(
                new[] { -PorchPostAcross, PorchPostAcross }.Select(z => new SolidBox(
                    new Vector3(0.1f, PorchEave, 0.1f),
                    new Vector3(postX, PorchEave / 2, -d * PorchAlong + z)
                ))
            )
            .ToArray();
        return BuildingMesh.Get($"izba {seed}", new Vector3(w + 0.6f, height, d + 0.6f), (b, g) => Izba(b, g, seed, w, d, rise), solids);
    }

    /// <summary>How far a log house's plinth stands out beyond its walls' footprint, and the radius of its logs.</summary>
    const float IzbaPlinthOut = 0.175f,
        IzbaLog = 0.13f;

    /// <summary>
    /// How far out from the wall a log house's porch posts stand, how far either side of its door (clear of the door seen
    /// from its steps, under the porch roof's edges), and how tall.
    /// </summary>
    const float PorchPostOut = 1.05f,
        PorchPostAcross = 0.7f,
        PorchEave = 2.55f;

    /// <summary>Where a log house's windows and door sit, out from its walls' footprint: on the boards, or on the logs.</summary>
    static float IzbaFace(bool clad) => clad ? 0.07f : IzbaLog * 0.7f;

    /// <summary>The draws that pick a log house's look, and the first of them: whether it is clad in painted boards over its logs.</summary>
    static Variation IzbaLook(int seed, out bool clad)
    {
        var v = new Variation(seed * 131 + 3);
        clad = v.Chance(0.35f);
        return v;
    }

    public static Node Izba(int seed) => IzbaMesh(seed).ToNode("Izba");

    /// <summary>A step out from the foot of a log house's porch steps, in the house's own frame (the porch is on its left, -X, side).</summary>
    public static Vector3 IzbaPorchFoot(BuildingMesh izba) =>
        new(-(izba.Size.X - 0.6f) / 2 - IzbaPorchReach, 0, -PorchAlong * (izba.Size.Z - 0.6f));

    /// <summary>How far that step out from the porch's foot stands from the log wall, and how high the door's sill stands over the house's ground, metres.</summary>
    public const float IzbaPorchReach = 2.2f,
        IzbaDoorSill = IzbaPlinth + 0.05f;

    /// <summary>The mouth of a log house's chimney, in its own frame, from the house's size (width, height, depth).</summary>
    public static Vector3 IzbaChimneyTop(Vector3 size)
    {
        float rise = size.Y - IzbaWallTop;
        return new Vector3((size.X - 0.6f) / 2 * 0.35f, IzbaWallTop + rise * 1.2f + 0.1f, -(size.Z - 0.6f) / 2 * 0.3f);
    }

    const float IzbaWallTop = 3f,
        IzbaPlinth = 0.55f;

    /// <summary>The mouth of a bath house's tin pipe, in its own frame.</summary>
    public static readonly Vector3 BanyaPipeTop = new(0.7f, BanyaWallTop + 0.4f + BanyaPipe, -0.6f);

    const float BanyaWallTop = 2.1f,
        BanyaPipe = 1.3f;

    /// <summary>How far back along the side the porch door stands, as a share of the house's depth.</summary>
    const float PorchAlong = 0.22f;

    static void Izba(MeshBuilder b, MeshBuilder g, int seed, float w, float d, float rise)
    {
        var v = IzbaLook(seed, out bool clad);
        float hw = w / 2,
            hd = d / 2;
        const float plinth = IzbaPlinth,
            wallTop = IzbaWallTop,
            r = IzbaLog;
        var wood = Palette.LogWood.Vary(ref v, 0.08f);
        var cladding = v.Pick([Palette.PaintBlue, Palette.PaintGreen, Palette.PaintYellow, Palette.PaintOchre]).Vary(ref v, 0.04f);
        var frame = v.Pick(Palette.Frames);
        var trim = v.Chance(0.5f) ? Palette.FrameWhite : frame;
        var roof = v.Pick(Palette.RoofTins).Vary(ref v, 0.05f);
        var style = v.Chance(0.45f) ? WindowStyle.Shutters : WindowStyle.Carved;

        b.Color = v.Chance(0.5f) ? Palette.Concrete.Vary(ref v, 0.05f) : Palette.BrickPale;
        b.BoxOn(Vector3.Zero, new Vector3(w + IzbaPlinthOut * 2, plinth, d + IzbaPlinthOut * 2));
        float face;
        if (clad)
        {
            // Boards over the logs, painted, with white corner boards.
            b.Color = cladding;
            b.BoxBetween(new Vector3(-hw - 0.05f, plinth, -hd - 0.05f), new Vector3(hw + 0.05f, wallTop, hd + 0.05f));
            b.Color = cladding.Shade(0.85f);
            for (float y = plinth + 0.18f; y < wallTop; y += 0.18f)
            {
                b.Box(new Vector3(0, y, hd + 0.06f), new Vector3(w + 0.1f, 0.015f, 0.02f));
                b.Box(new Vector3(hw + 0.06f, y, 0), new Vector3(0.02f, 0.015f, d + 0.1f));
                b.Box(new Vector3(-hw - 0.06f, y, 0), new Vector3(0.02f, 0.015f, d + 0.1f));
            }
            b.Color = Palette.FrameWhite;
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                b.BoxBetween(new Vector3(x * hw - 0.09f, plinth, z * hd - 0.09f), new Vector3(x * hw + 0.09f, wallTop, z * hd + 0.09f));
            face = IzbaFace(clad);
        }
        else
        {
            Parts.LogWalls(b, w, d, plinth, wallTop, r, wood, ref v);
            face = IzbaFace(clad);
        }

        // The gable to the street is boarded and painted; the roof overhangs it.
        var gable = clad ? cladding.Shade(0.92f) : Palette.Planks.Vary(ref v, 0.06f);
        const float overhang = 0.45f;
        Parts.GableRoof(b, w + 0.3f, d + 0.3f, wallTop, rise, overhang, roof, gable);
        Bargeboards(b, w + 0.3f, rise, wallTop, hd + 0.15f + overhang + 0.02f, trim);

        // Windows: three to the street, two down the right side, one beside the porch on the left.
        var front = Parts.Frame(new Vector3(0, 0, hd + face), 0);
        for (int i = -1; i <= 1; i++)
            Parts.Window(b, g, front, new Vector2(i * w * 0.3f, 1.85f), 0.78f, 1.1f, frame, style, trim);
        Parts.Window(b, g, front, new Vector2(0, wallTop + rise * 0.42f), 0.5f, 0.6f, frame, WindowStyle.Plain);
        var right = Parts.Frame(new Vector3(hw + face, 0, 0), 90);
        Parts.Window(b, g, right, new Vector2(-d * 0.25f, 1.85f), 0.78f, 1.1f, frame, style, trim);
        Parts.Window(b, g, right, new Vector2(d * 0.22f, 1.85f), 0.78f, 1.1f, frame, style, trim);
        var left = Parts.Frame(new Vector3(-hw - face, 0, 0), -90);
        Parts.Window(b, g, left, new Vector2(d * 0.25f, 1.85f), 0.78f, 1.1f, frame, style, trim);

        // The porch: a door up steps, under a little roof of its own.
        float doorX = -d * PorchAlong;
        Parts.Door(b, left, doorX, plinth + 0.05f, 0.9f, 1.95f, Palette.Planks.Shade(0.85f), trim);
        var stepsFrame = Parts.Frame(new Vector3(-hw - face - 0.02f, 0, doorX), -90);
        Parts.Steps(b, stepsFrame, 1.3f, plinth + 0.05f, Palette.PlanksGrey);
        using (b.With(stepsFrame))
        {
            b.Color = trim;
            foreach (float across in (ReadOnlySpan<float>)[-PorchPostAcross, PorchPostAcross])
                b.BoxOn(new Vector3(across, 0, PorchPostOut), new Vector3(0.1f, PorchEave, 0.1f));
            using (b.At(new Vector3(0, 0, 0.55f)))
                Parts.GableRoof(b, 1.5f, 1.1f, PorchEave, 0.45f, 0.12f, roof, gable);
        }
        // Its mouth is where IzbaChimneyTop says, above the ridge.
        Parts.Chimney(b, new Vector3(hw * 0.35f, wallTop + rise * 0.45f, -hd * 0.3f), rise * 0.75f, Palette.Brick);
    }

    /// <summary>Carved boards along the gable's edges, meeting in a hanging "towel" under the ridge.</summary>
    static void Bargeboards(MeshBuilder b, float width, float rise, float eaveY, float z, Rgba paint)
    {
        float hw = width / 2 + 0.35f;
        float slope = MathF.Atan2(rise, width / 2);
        float len = MathF.Sqrt(hw * hw + (hw * MathF.Tan(slope)) * (hw * MathF.Tan(slope)));
        float top = eaveY + rise + 0.06f;
        b.Color = paint;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var mid = new Vector3(side * MathF.Cos(slope) * len / 2, top - MathF.Sin(slope) * len / 2 - 0.1f, z);
            using (b.At(mid, MathX.Euler(0, 0, -side * slope * MathX.Rad2Deg)))
                b.Box(Vector3.Zero, new Vector3(len, 0.22f, 0.04f));
        }
        Span<Vector2> towel = [new(-0.16f, 0), new(0.16f, 0), new(0.16f, -0.5f), new(0, -0.7f), new(-0.16f, -0.5f)];
        using (b.At(new Vector3(0, top - 0.1f, z + 0.01f)))
            b.Extrude(towel, 0.04f, 0.01f);
    }

    /// <summary>A bath house: a small low log hut with a tin chimney pipe and a bench by the door.</summary>
    public static BuildingMesh BanyaMesh(int seed) =>
        BuildingMesh.Get(
            $"banya {seed}",
            new Vector3(3.8f, 3.4f, 4.4f),
            (b, g) =>
            {
                var v = new Variation(seed * 17 + 5);
                const float w = BanyaWidth,
                    d = BanyaDepth,
                    top = BanyaWallTop;
                var wood = Palette.LogWoodDark.Vary(ref v, 0.08f);
                b.Color = Palette.Concrete;
                b.BoxOn(Vector3.Zero, new Vector3(w + 0.2f, 0.25f, d + 0.2f));
                Parts.LogWalls(b, w, d, 0.25f, top, BanyaLog, wood, ref v);
                Parts.GableRoof(b, w + 0.2f, d + 0.2f, top, 0.9f, 0.35f, v.Pick(Palette.RoofTins), Palette.PlanksGrey);
                var front = Parts.Frame(new Vector3(0, 0, d / 2 + 0.08f), 0);
                Parts.Door(b, front, -0.6f, 0.25f, 0.75f, 1.65f, Palette.Planks.Shade(0.8f), Palette.Planks);
                Parts.Window(b, g, front, new Vector2(0.8f, 1.35f), 0.45f, 0.4f, v.Pick(Palette.Frames), WindowStyle.Plain);
                b.Color = Palette.MetalDark;
                b.Cylinder(BanyaPipeTop - new Vector3(0, BanyaPipe, 0), 0.09f, BanyaPipe, 6);
                b.Color = Palette.Planks;
                b.BoxOn(new Vector3(0.9f, 0.35f, d / 2 + 0.45f), new Vector3(1.2f, 0.06f, 0.35f));
                b.BoxOn(new Vector3(0.4f, 0, d / 2 + 0.45f), new Vector3(0.08f, 0.35f, 0.3f));
                b.BoxOn(new Vector3(1.4f, 0, d / 2 + 0.45f), new Vector3(0.08f, 0.35f, 0.3f));
            },
            Parts.LogWallSolids(BanyaWidth, BanyaDepth, BanyaLog, BanyaLog, 3.4f)
        );

    const float BanyaWidth = 3.2f,
        BanyaDepth = 3.8f,
        BanyaLog = 0.11f;

    public static Node Banya(int seed) => BanyaMesh(seed).ToNode("Banya");

    /// <summary>A barn of weathered vertical boards with wide double doors and a tin roof.</summary>
    public static BuildingMesh BarnMesh(int seed) =>
        BuildingMesh.Get(
            $"barn {seed}",
            new Vector3(8.4f, 6.2f, 10.4f),
            (b, g) =>
            {
                var v = new Variation(seed * 23 + 9);
                const float w = BarnWidth,
                    d = BarnDepth,
                    top = 3.6f;
                var boards = Palette.PlanksGrey.Vary(ref v, 0.06f);
                b.Color = boards;
                b.BoxBetween(new Vector3(-w / 2, 0, -d / 2), new Vector3(w / 2, top, d / 2));
                // Battens over the board joints.
                b.Color = boards.Shade(0.8f);
                for (float x = -w / 2 + 0.3f; x < w / 2; x += 0.3f)
                {
                    b.Box(new Vector3(x, top / 2, d / 2 + 0.015f), new Vector3(0.04f, top, 0.03f));
                    b.Box(new Vector3(x, top / 2, -d / 2 - 0.015f), new Vector3(0.04f, top, 0.03f));
                }
                for (float z = -d / 2 + 0.3f; z < d / 2; z += 0.3f)
                {
                    b.Box(new Vector3(w / 2 + 0.015f, top / 2, z), new Vector3(0.03f, top, 0.04f));
                    b.Box(new Vector3(-w / 2 - 0.015f, top / 2, z), new Vector3(0.03f, top, 0.04f));
                }
                Parts.GableRoof(
                    b,
                    w + 0.1f,
                    d + 0.1f,
                    top,
                    2.4f,
                    0.4f,
                    v.Chance(0.5f) ? Palette.Rust : Palette.RoofTin,
                    boards.Shade(0.95f)
                );
                // Double doors with a braced Z on each leaf.
                var front = Parts.Frame(new Vector3(0, 0, d / 2 + 0.04f), 0);
                using (b.With(front))
                {
                    var leaf = Palette.PaintRed.Vary(ref v, 0.08f).Shade(0.85f);
                    foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        b.Color = leaf;
                        b.Box(new Vector3(s * 0.95f, 1.4f, 0.02f), new Vector3(1.85f, 2.8f, 0.06f));
                        b.Color = Palette.FrameWhite.Shade(0.9f);
                        b.Box(new Vector3(s * 0.95f, 0.35f, 0.06f), new Vector3(1.85f, 0.12f, 0.03f));
                        b.Box(new Vector3(s * 0.95f, 2.45f, 0.06f), new Vector3(1.85f, 0.12f, 0.03f));
                        using (b.At(new Vector3(s * 0.95f, 1.4f, 0.06f), MathX.Euler(0, 0, s * 48f)))
                            b.Box(Vector3.Zero, new Vector3(2.6f, 0.12f, 0.03f));
                    }
                }
                Parts.Window(
                    b,
                    g,
                    Parts.Frame(new Vector3(w / 2 + 0.03f, 0, 0), 90),
                    new Vector2(0, 2.4f),
                    0.6f,
                    0.5f,
                    Palette.PlanksGrey,
                    WindowStyle.Plain
                );
            },
            // the battens stand out of the boards, and the doors' leaves and frames out of the front
            [
                SolidBox.Between(
                    new(-BarnWidth / 2 - 0.03f, -BarnDepth / 2 - 0.03f),
                    new(BarnWidth / 2 + 0.03f, BarnDepth / 2 + 0.08f),
                    6.2f
                ),
            ]
        );

    const float BarnWidth = 8f,
        BarnDepth = 10f;

    public static Node Barn(int seed) => BarnMesh(seed).ToNode("Barn");

    /// <summary>
    /// The boat station's hut at the water's edge: painted boards on short piles, a deck along its front with a
    /// railing, a lifebuoy by the door and oars racked against the wall. The ground may lie under its floor.
    /// </summary>
    public static BuildingMesh BoatHouseMesh(int seed) =>
        BuildingMesh.Get(
            $"boat house {seed}",
            new Vector3(6.4f, 4.2f, 6.2f),
            (b, g) =>
            {
                var v = new Variation(seed * 31 + 3);
                const float w = 6f,
                    d = 4.2f,
                    floor = 0.45f,
                    top = floor + 2.5f,
                    deck = 1.6f;
                var paint = Palette.PaintBlue.Vary(ref v, 0.05f);
                // Piles under the hut and the deck, and the floor on them.
                b.Color = Palette.LogWoodDark;
                for (float x = -w / 2 + 0.2f; x <= w / 2; x += (w - 0.4f) / 3)
                    foreach (float z in (ReadOnlySpan<float>)[-d / 2 + 0.2f, d / 2 - 0.2f, d / 2 + deck - 0.15f])
                        b.Cylinder(new Vector3(x, -1.2f, z - 0.5f), 0.12f, floor + 1.2f, 6);
                b.Color = Palette.PlanksGrey;
                b.BoxBetween(
                    new Vector3(-w / 2 - 0.1f, floor - 0.1f, -d / 2 - 0.1f),
                    new Vector3(w / 2 + 0.1f, floor, d / 2 + deck - 0.5f)
                );
                // The walls of boards with white corner boards.
                b.Color = paint;
                b.BoxBetween(new Vector3(-w / 2, floor, -d / 2 - 0.5f), new Vector3(w / 2, top, d / 2 - 0.5f));
                b.Color = paint.Shade(0.85f);
                for (float x = -w / 2 + 0.25f; x < w / 2; x += 0.25f)
                {
                    b.Box(new Vector3(x, (floor + top) / 2, d / 2 - 0.5f + 0.015f), new Vector3(0.03f, top - floor, 0.03f));
                    b.Box(new Vector3(x, (floor + top) / 2, -d / 2 - 0.5f - 0.015f), new Vector3(0.03f, top - floor, 0.03f));
                }
                b.Color = Palette.FrameWhite;
                foreach (float x in (ReadOnlySpan<float>)[-w / 2, w / 2])
                foreach (float z in (ReadOnlySpan<float>)[-d / 2 - 0.5f, d / 2 - 0.5f])
                    b.Box(new Vector3(x, (floor + top) / 2, z), new Vector3(0.14f, top - floor, 0.14f));
                using (b.At(new Vector3(0, 0, -0.5f)))
                    Parts.GableRoof(b, w + 0.1f, d + 0.1f, top, 1.3f, 0.45f, v.Pick(Palette.RoofTins), Palette.FrameWhite);
                // The door and a window on the front, a window in each end.
                var front = Parts.Frame(new Vector3(0, 0, d / 2 - 0.5f + 0.04f), 0);
                Parts.Door(b, front, -1.2f, floor, 0.85f, 1.95f, Palette.FrameWhite.Shade(0.9f), Palette.FrameWhite);
                Parts.Window(b, g, front, new Vector2(1.1f, floor + 1.45f), 1.1f, 0.8f, Palette.FrameWhite, WindowStyle.Plain);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    Parts.Window(
                        b,
                        g,
                        Parts.Frame(new Vector3(side * (w / 2 + 0.03f), 0, -0.5f), side * 90f),
                        new Vector2(0, floor + 1.45f),
                        0.7f,
                        0.7f,
                        Palette.FrameWhite,
                        WindowStyle.Plain
                    );
                // The deck's railing, open in the middle where the steps go down to the beach.
                b.Color = Palette.FrameWhite.Shade(0.95f);
                float edge = d / 2 + deck - 0.55f;
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    float inner = side * 0.7f,
                        outer = side * (w / 2 + 0.05f);
                    b.BoxBetween(
                        new Vector3(MathF.Min(inner, outer), floor + 0.9f, edge - 0.04f),
                        new Vector3(MathF.Max(inner, outer), floor + 0.96f, edge + 0.04f)
                    );
                    for (float x = inner; MathF.Abs(x) <= w / 2 + 0.06f; x += side * 0.55f)
                        b.BoxOn(new Vector3(x, floor, edge), new Vector3(0.06f, 0.93f, 0.06f));
                    b.BoxBetween(new Vector3(outer - 0.03f, floor + 0.9f, d / 2 - 0.5f), new Vector3(outer + 0.03f, floor + 0.96f, edge));
                }
                Parts.Steps(b, Parts.Frame(new Vector3(0, 0, edge + 0.55f), 0), 1.3f, floor, Palette.PlanksGrey);
                // A lifebuoy beside the door, oars against the wall.
                using (b.At(new Vector3(-2.1f, floor + 1.5f, d / 2 - 0.5f + 0.12f), MathX.Euler(90, 0, 0)))
                    for (int k = 0; k < 8; k++)
                    {
                        b.Color = k % 2 == 0 ? Palette.SignRed : Palette.SignWhite;
                        float a0 = k * MathF.PI / 4,
                            a1 = (k + 1) * MathF.PI / 4;
                        b.Tube(
                            new Vector3(MathF.Cos(a0) * 0.3f, 0, MathF.Sin(a0) * 0.3f),
                            new Vector3(MathF.Cos(a1) * 0.3f, 0, MathF.Sin(a1) * 0.3f),
                            0.08f,
                            0.08f,
                            6
                        );
                    }
                b.Color = Palette.Planks;
                foreach (float x in (ReadOnlySpan<float>)[2.3f, 2.55f])
                    using (b.At(new Vector3(x, floor, d / 2 - 0.5f + 0.15f), MathX.Euler(-8, 0, 0)))
                    {
                        b.BoxOn(Vector3.Zero, new Vector3(0.05f, 2.1f, 0.05f));
                        b.BoxOn(new Vector3(0, 1.55f, 0), new Vector3(0.16f, 0.6f, 0.03f));
                    }
            }
        );

    public static Node BoatHouse(int seed) => BoatHouseMesh(seed).ToNode("Boat house");

    /// <summary>A well: a log frame, a little roof on two posts and a crank with its bucket.</summary>
    public static Mesh WellMesh(int seed) =>
        MeshBuilder.Lazy(
            $"well {seed}",
            b =>
            {
                var v = new Variation(seed * 41 + 1);
                var wood = Palette.LogWood.Vary(ref v, 0.08f);
                const float s = 1.1f,
                    r = 0.09f;
                for (int i = 0; i < 5; i++)
                {
                    float y = r + i * r * 1.9f;
                    Parts.Log(b, new Vector3(-s / 2 - 0.12f, y, s / 2), new Vector3(s / 2 + 0.12f, y, s / 2), r, wood.Vary(ref v, 0.05f));
                    Parts.Log(b, new Vector3(-s / 2 - 0.12f, y, -s / 2), new Vector3(s / 2 + 0.12f, y, -s / 2), r, wood.Vary(ref v, 0.05f));
                    Parts.Log(
                        b,
                        new Vector3(s / 2, y + r, -s / 2 - 0.12f),
                        new Vector3(s / 2, y + r, s / 2 + 0.12f),
                        r,
                        wood.Vary(ref v, 0.05f)
                    );
                    Parts.Log(
                        b,
                        new Vector3(-s / 2, y + r, -s / 2 - 0.12f),
                        new Vector3(-s / 2, y + r, s / 2 + 0.12f),
                        r,
                        wood.Vary(ref v, 0.05f)
                    );
                }
                b.Color = Palette.WaterDeep.Shade(0.5f);
                b.BoxOn(new Vector3(0, 0.7f, 0), new Vector3(s - 0.1f, 0.02f, s - 0.1f));
                b.Color = wood.Shade(0.9f);
                b.BoxOn(new Vector3(-s / 2 - 0.05f, 0, 0), new Vector3(0.12f, 2.2f, 0.12f));
                b.BoxOn(new Vector3(s / 2 + 0.05f, 0, 0), new Vector3(0.12f, 2.2f, 0.12f));
                // The drum, its crank, and the bucket on its chain.
                b.Color = wood;
                b.Tube(new Vector3(-s / 2, 1.45f, 0), new Vector3(s / 2, 1.45f, 0), 0.1f, 0.1f, 6);
                b.Color = Palette.MetalDark;
                b.Tube(new Vector3(s / 2 + 0.1f, 1.45f, 0), new Vector3(s / 2 + 0.3f, 1.45f, 0), 0.02f, 0.02f, 4);
                b.Tube(new Vector3(s / 2 + 0.3f, 1.45f, 0), new Vector3(s / 2 + 0.3f, 1.2f, 0), 0.02f, 0.02f, 4);
                b.Tube(new Vector3(0, 1.38f, 0), new Vector3(0, 1.0f, 0), 0.008f, 0.008f, 3);
                b.Color = Palette.Galvanised;
                b.Frustum(new Vector3(0, 0.72f, 0), 0.12f, 0.15f, 0.28f, 8);
                using (b.At(Vector3.Zero))
                    Parts.GableRoof(b, s + 0.2f, 0.9f, 2.15f, 0.5f, 0.15f, v.Pick(Palette.RoofTins), wood.Shade(0.85f));
            }
        );

    public static Node Well(int seed) => Model.Make("Well", WellMesh(seed)).Solid(new Vector3(1.4f, 1.1f, 1.4f));

    /// <summary>A stacked woodpile with its sawn ends to the front, under a strip of roofing.</summary>
    const int WoodpileVariants = 8;

    static readonly Mesh[] woodpiles = new Mesh[WoodpileVariants];

    /// <summary>One of a few woodpiles, shared by every yard whose seed picks it.</summary>
    public static Mesh WoodpileMesh(int seed) => woodpiles[WoodpileVariant(seed)] ??= BuildWoodpile(WoodpileVariant(seed));

    static int WoodpileVariant(int seed) => ((seed % WoodpileVariants) + WoodpileVariants) % WoodpileVariants;

    const float WoodpileHeight = 1.3f,
        WoodpileDepth = 0.45f;

    /// <summary>The draws that pick a woodpile's look, and the first of them: how long it is stacked.</summary>
    static Variation WoodpileLook(int variant, out float length)
    {
        var v = new Variation(variant * 59 + 13);
        length = v.Range(1.8f, 3f);
        return v;
    }

    static Mesh BuildWoodpile(int seed) =>
        MeshBuilder.Lazy(
            $"woodpile {seed}",
            b =>
            {
                var v = WoodpileLook(seed, out float len);
                const float h = WoodpileHeight,
                    depth = WoodpileDepth,
                    r = 0.075f;
                b.Color = Palette.Firewood.Shade(0.7f);
                b.BoxOn(Vector3.Zero, new Vector3(len, h, depth * 0.9f));
                int cols = (int)(len / (r * 2.1f));
                int rows = (int)(h / (r * 1.9f));
                for (int row = 0; row < rows; row++)
                for (int c = 0; c < cols; c++)
                {
                    float x = -len / 2 + r + c * (len - 2 * r) / Math.Max(1, cols - 1) + (row % 2) * r * 0.5f + v.Jitter(0.01f);
                    float y = r + row * (h - 2 * r) / Math.Max(1, rows - 1);
                    b.Color = Palette.LogEnd.Vary(ref v, 0.1f);
                    b.Disc(new Vector3(x, y, depth / 2 + v.Range(0f, 0.04f)), Vector3.UnitZ, r * v.Range(0.8f, 1f), 5);
                    if (row % 2 == 0 && c % 2 == 0)
                        b.Disc(new Vector3(x, y, -depth / 2 - 0.01f), -Vector3.UnitZ, r * 0.9f, 5);
                }
                b.Color = Palette.RoofTin.Shade(0.85f);
                using (b.At(new Vector3(0, h + 0.05f, 0), MathX.Euler(-8f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(len + 0.2f, 0.03f, depth + 0.3f));
            }
        );

    /// <summary>
    /// A woodpile under its lean-to tin roof: the stack is solid to its log ends, and the roof over it, which stands
    /// out beyond the stack above a car's bonnet.
    /// </summary>
    public static Node Woodpile(int seed)
    {
        WoodpileLook(WoodpileVariant(seed), out float len);
        // The log ends stand a little proud of the stack at the front, and flush at the back.
        return Model
            .Make("Woodpile", WoodpileMesh(seed))
            .Solid(new Vector3(len + 0.04f, WoodpileHeight, WoodpileDepth + 0.06f), new Vector3(0, WoodpileHeight / 2, 0.02f))
            .Solid(new Vector3(len + 0.2f, 0.12f, WoodpileDepth + 0.3f), new Vector3(0, WoodpileHeight + 0.05f, 0));
    }
}
