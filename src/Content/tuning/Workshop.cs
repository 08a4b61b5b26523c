/*
 * Builds the closed workshop bay that surrounds the car during a visit. Make places a root at the
 * garage car's pose and adds three static meshes, box colliders, lights, two mechanics, the
 * washing gantry and the station camera, then puts a CTO_FOR_PREFAB on the root that holds the
 * gantry and the camera. Everything is placed relative to the car's node, so heights start from
 * Floor and not from zero. The meshes are only for the eye: what stops a body is the set of boxes
 * made by Solid, so a wall that moves must be moved in both.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The workshop that a visit shows the car in: a lit bay of painted block and sheet metal round a two-post lift,
/// with the workbench and its tool board, tool cabinets, tyres, drums and a compressor; two mechanics at work; the
/// washing gantry that comes down over the car; and the station camera. It is made afresh for each visit at the
/// car's spot beside the first station, on a floor of its own.
/// </summary>
static class Workshop
{
    /// <summary>The floor's top under the car's node, which rests this far above its wheels' contact.</summary>
    public const float Floor = -1.22f;

    /// <summary>
    /// Half sizes, since the bay is centred on the car: inside it is 16 wide, 18 long and 6.2 high.
    /// The shell, the colliders, the lamps and Covers follow these values, but the fittings and the
    /// mechanics stand at fixed coordinates and would have to be moved by hand. Covers adds 2 to
    /// each half, giving 10 by 11, and compares along the world's axes, ignoring height and the
    /// bay's rotation.
    /// </summary>
    const float HalfWidth = 8f,
        HalfLength = 9f,
        Height = 6.2f;

    /// <summary>Whether a point of the world stands within the workshop's walls (with a margin) round its spot.</summary>
    public static bool Covers(Vector3 spot, Vector3 point) =>
        MathF.Abs(point.X - spot.X) < HalfWidth + 2 && MathF.Abs(point.Z - spot.Z) < HalfLength + 2;

    /// <summary>
    /// Each call creates a new set of nodes, while the meshes are static and shared between visits.
    /// The caller gets the root, and removing it when the visit ends is the caller's task.
    /// </summary>
    public static Node Make(Scene scene)
    {
        var pose = Places.ServiceStations.GarageCar;
        var root = scene.CreateNode("Workshop", pose.Position, pose.Rotation);
        root.AddPart("Shell", ShellMesh);
        root.AddPart("Fittings", FittingsMesh);
        root.AddPart("Lamps", LampsMesh, KitMaterials.Glow);
        // A slab 2 thick centred 1 below Floor, so its top lies exactly at Floor. It reaches half
        // a unit past the bay on each side and so runs under the wall colliders.
        Solid(root, new Vector3(0, Floor - 1, 0), new Vector3(HalfWidth * 2 + 1, 2, HalfLength * 2 + 1));
        // Half the thickness of 0.3 is added to the distance, which puts the inner face exactly at
        // HalfWidth and lets the thickness grow outwards.
        foreach (float x in (ReadOnlySpan<float>)[-HalfWidth - 0.15f, HalfWidth + 0.15f])
            Solid(root, new Vector3(x, Floor + Height / 2, 0), new Vector3(0.3f, Height, HalfLength * 2));
        // Both ends are closed, the one with the roll-up door included: the door is only drawn and
        // does not open.
        foreach (float z in (ReadOnlySpan<float>)[-HalfLength - 0.15f, HalfLength + 0.15f])
            Solid(root, new Vector3(0, Floor + Height / 2, z), new Vector3(HalfWidth * 2, Height, 0.3f));
        // These four spots repeat the list in LampsMesh, so move them together. Each light hangs 5
        // cm below its tube's underside, at Height - 0.5 against Height - 0.45.
        foreach (var (x, z) in new[] { (-4f, -4f), (4f, -4f), (-4f, 4.5f), (4f, 4.5f) })
            root.AddChild("Lamp light", new Vector3(x, Floor + Height - 0.5f, z))
                .AddComponent(
                    new Light
                    {
                        Color = new(1, 0.95f, 0.86f),
                        Intensity = 1.3f,
                        Range = 11,
                    }
                );
        Mechanics(root);
        var wash = WashGantry(root);
        var camera = StationCamera(root);
        // CAMCAM is the rig's node, on which the DVX_Camera sits, and not the node further down
        // that carries the Camera itself.
        root.AddComponent(
            new CTO_FOR_PREFAB
            {
                CAMCAM = camera.Node,
                WASH = wash,
                DVX_ACTIVE_CAM = camera,
            }
        );
        return root;
    }

    /// <summary>
    /// Centre and size are in the root's space and the size is the full one, not half. The box sits
    /// on a child node, so it turns with the workshop.
    /// </summary>
    static void Solid(Node root, Vector3 centre, Vector3 size) =>
        root.AddChild("Wall", centre).AddComponent(new BoxCollider { Size = size });

    static readonly Rgba Block = new(0.78f, 0.76f, 0.7f);
    static readonly Rgba Dado = new(0.22f, 0.36f, 0.44f);
    static readonly Rgba FloorPaint = new(0.46f, 0.47f, 0.47f);
    static readonly Rgba ToolRed = new(0.72f, 0.14f, 0.12f);
    static readonly Rgba LiftBlue = new(0.16f, 0.33f, 0.62f);

    /// <summary>Floor, walls with their dado and high windows, the ribbed roll-up door, the roof trusses.</summary>
    static readonly Mesh ShellMesh = MeshBuilder.Lazy(
        "workshop shell",
        b =>
        {
            // Short names for the shared sizes; f is the floor's level, and y values here are
            // written as f plus a height above the floor.
            const float w = HalfWidth,
                l = HalfLength,
                f = Floor,
                h = Height;
            b.Color = FloorPaint;
            b.BoxBetween(new Vector3(-w, f - 0.3f, -l), new Vector3(w, f, l));
            // The bay's painted edge and the lift's pad lines.
            b.Color = Palette.PaintYellow;
            // The lines are 1 cm thick and centred 5 mm up, so they lie on the floor instead of
            // sharing its surface. The cross lines are 5.32 long, 2 × 2.6 plus one line's width,
            // which closes the corners squarely.
            foreach (float x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
                b.Box(new Vector3(x, f + 0.005f, 0), new Vector3(0.12f, 0.01f, 8.6f));
            foreach (float z in (ReadOnlySpan<float>)[-4.3f, 4.3f])
                b.Box(new Vector3(0, f + 0.005f, z), new Vector3(5.32f, 0.01f, 0.12f));
            // A drain grate across the bay.
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, f + 0.004f, -6.2f), new Vector3(5f, 0.01f, 0.3f));
            // Walls: block above a painted dado.
            foreach (float x in (ReadOnlySpan<float>)[-w, w])
            {
                b.Color = Block;
                b.BoxBetween(new Vector3(x - 0.1f, f, -l), new Vector3(x + 0.1f, f + h, l));
                b.Color = Dado;
                // Scaling x by 0.985 moves the panel inwards on either wall without a test of
                // sign: 8 becomes 7.88, and with its 4 cm thickness the panel's back just meets
                // the wall's face at 7.9.
                b.Box(new Vector3(x * 0.985f, f + 0.6f, 0), new Vector3(0.04f, 1.2f, 2 * l));
                b.Color = Palette.Glass;
                // Five windows on each side, at z -7, -3.8, -0.6, 2.6 and 5.8. Each is 2.2 long,
                // which leaves 1 of wall between them.
                for (float z = -l + 2; z < l - 1; z += 3.2f)
                    b.Box(new Vector3(x * 0.985f, f + h - 1.3f, z), new Vector3(0.03f, 0.8f, 2.2f));
            }
            b.Color = Block;
            b.BoxBetween(new Vector3(-w, f, l - 0.1f), new Vector3(w, f + h, l + 0.1f));
            b.Color = Dado;
            // The end wall's face is at 8.9 and this panel spans 8.89 to 8.93, so it shows 1 cm in
            // front of the wall.
            b.Box(new Vector3(0, f + 0.6f, l * 0.99f), new Vector3(2 * w, 1.2f, 0.04f));
            // The roll-up door behind the car, in its frame.
            b.Color = Block;
            b.BoxBetween(new Vector3(-w, f, -l - 0.1f), new Vector3(w, f + h, -l + 0.1f));
            b.Color = Palette.Galvanised;
            // The layers step into the room from the wall's face at -8.9: the door's front is at
            // -8.835 and the ribs begin right there. Moving the door means moving its ribs and
            // frame too.
            b.Box(new Vector3(0, f + 2.3f, -l + 0.14f), new Vector3(5.4f, 4.6f, 0.05f));
            b.Color = Palette.Galvanised.Shade(0.8f);
            // Fifteen ribs, from 0.2 to 4.4 above the floor; the limit is the door's height of
            // 4.6, so none rises over its top.
            for (float y = 0.2f; y < 4.6f; y += 0.3f)
                b.Box(new Vector3(0, f + y, -l + 0.18f), new Vector3(5.4f, 0.04f, 0.03f));
            b.Color = Palette.SignYellow;
            // The lintel's width of 5.9 matches the outer edges of the two posts, 2 × (2.85 +
            // 0.1).
            b.Box(new Vector3(0, f + 4.75f, -l + 0.16f), new Vector3(5.9f, 0.2f, 0.06f));
            foreach (float x in (ReadOnlySpan<float>)[-2.85f, 2.85f])
                b.Box(new Vector3(x, f + 2.4f, -l + 0.16f), new Vector3(0.2f, 4.8f, 0.06f));
            // The roof and its trusses.
            b.Color = Palette.Galvanised.Shade(0.7f);
            b.BoxBetween(new Vector3(-w, f + h, -l), new Vector3(w, f + h + 0.1f, l));
            b.Color = Palette.MetalDark;
            // Six trusses, from z -7.5 to 7.5. Each is two beams, and the space between them, from
            // 0.75 to 0.26 below the roof, is where the lamps run.
            for (float z = -l + 1.5f; z < l; z += 3f)
            {
                b.Box(new Vector3(0, f + h - 0.15f, z), new Vector3(2 * w, 0.22f, 0.16f));
                b.Box(new Vector3(0, f + h - 0.8f, z), new Vector3(2 * w, 0.1f, 0.1f));
            }
        }
    );

    /// <summary>The lift, the workbench and tool board, cabinets, shelves, tyres, drums, a compressor and an engine crane.</summary>
    static readonly Mesh FittingsMesh = MeshBuilder.Lazy(
        "workshop fittings",
        b =>
        {
            const float f = Floor;
            // Two-post lift, arms swung under the sills.
            foreach (float x in (ReadOnlySpan<float>)[-1.75f, 1.75f])
            {
                b.Color = LiftBlue;
                // BoxOn takes the middle of a box's underside, while Box takes its centre; that is
                // why posts and legs can start at floor height directly.
                b.BoxOn(new Vector3(x, f, 0.2f), new Vector3(0.34f, 3.9f, 0.42f));
                b.Color = Palette.MetalDark;
                b.BoxOn(new Vector3(x, f, 0.2f), new Vector3(0.6f, 0.06f, 0.7f));
                b.Color = Palette.Metal;
                // Multiplying by 0.72 puts the arms' centres at 1.26, so they reach from 0.81 to
                // 1.71 and their outer ends lie within the posts' width. They are drawn low, 0.14
                // above the floor, and are part of a fixed mesh.
                foreach (float z in (ReadOnlySpan<float>)[-0.9f, 1.3f])
                    b.Box(new Vector3(x * 0.72f, f + 0.14f, z), new Vector3(0.9f, 0.08f, 0.12f));
                b.Color = Palette.SignYellow;
                b.Box(new Vector3(x, f + 3.2f, 0.42f), new Vector3(0.36f, 0.12f, 0.02f));
            }
            b.Color = LiftBlue;
            // The beam is 3.84 long, the distance between the posts' outer faces, and dips 4 cm
            // into their tops so that no gap shows.
            b.Box(new Vector3(0, f + 3.95f, 0.2f), new Vector3(3.84f, 0.18f, 0.3f));
            // The workbench on the left wall with its vice and tool board.
            using (b.At(new Vector3(-7.4f, f, 3.5f), 90))
            {
                // Within this block the origin is the floor under the bench, so heights are plain.
                // The turn of 90 makes local +Z point into the room and -Z at the wall, which is
                // why the board and its tools have negative z.
                b.Color = Palette.Planks;
                b.BoxOn(new Vector3(0, 0.86f, 0), new Vector3(3.2f, 0.08f, 0.8f));
                b.Color = Palette.MetalDark;
                foreach (float x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                    b.BoxOn(new Vector3(x, 0, 0), new Vector3(0.08f, 0.86f, 0.7f));
                b.Color = Dado;
                b.BoxOn(new Vector3(0, 0.25f, 0), new Vector3(3f, 0.04f, 0.65f));
                b.Color = Palette.Metal;
                // Set at 0.9 while the bench's top is at 0.94, so the vice is sunk 4 cm and leaves
                // no gap.
                b.BoxOn(new Vector3(1.1f, 0.9f, 0.15f), new Vector3(0.22f, 0.16f, 0.3f));
                b.Color = Palette.PlanksGrey;
                b.Box(new Vector3(0, 1.75f, -0.38f), new Vector3(3.2f, 1.3f, 0.04f));
                b.Color = Palette.MetalDark;
                for (int i = 0; i < 9; i++)
                {
                    float x = -1.35f + i * 0.34f;
                    // The remainder gives lengths of 0.28, 0.36 and 0.44 in turn. Subtracting half
                    // the length from 1.9 lines up the upper ends, so the tools seem to hang from
                    // one rail.
                    float len = 0.28f + (i % 3) * 0.08f;
                    b.Box(new Vector3(x, 1.9f - len / 2, -0.34f), new Vector3(0.05f, len, 0.03f));
                    b.Box(new Vector3(x, 1.92f, -0.34f), new Vector3(0.11f, 0.06f, 0.03f));
                }
                b.Color = ToolRed;
                // The red handles reach up to 1.46, exactly where the longest tools above end (1.9
                // - 0.44), so the rows do not overlap.
                for (int i = 0; i < 5; i++)
                    b.Box(new Vector3(-1.2f + i * 0.6f, 1.3f, -0.34f), new Vector3(0.06f, 0.32f, 0.04f));
                b.Color = Palette.PaintOchre;
                b.BoxOn(new Vector3(-0.8f, 0.9f, 0.05f), new Vector3(0.45f, 0.22f, 0.25f));
            }
            // Rolling tool cabinets.
            foreach (float z in (ReadOnlySpan<float>)[-1.2f, 0f])
                using (b.At(new Vector3(-7.35f, f, z), 90))
                {
                    b.Color = ToolRed;
                    // Raised by 0.1, the height of the castors below. The five drawer strips that
                    // follow lie on the front face, at local z 0.275.
                    b.BoxOn(new Vector3(0, 0.1f, 0), new Vector3(1.1f, 1.0f, 0.55f));
                    b.Color = Palette.Metal;
                    for (float y = 0.3f; y < 1.05f; y += 0.18f)
                        b.Box(new Vector3(0, y, 0.285f), new Vector3(0.9f, 0.025f, 0.02f));
                    b.Color = Palette.MetalDark;
                    foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
                        b.Cylinder(new Vector3(x, 0, 0.2f), 0.05f, 0.1f);
                }
            // Shelves of parts on the far wall.
            using (b.At(new Vector3(4.5f, f, 8.55f), 180))
            {
                b.Color = Palette.MetalDark;
                foreach (float x in (ReadOnlySpan<float>)[-1.6f, 1.6f])
                    b.BoxOn(new Vector3(x, 0, 0), new Vector3(0.06f, 2.6f, 0.6f));
                // All boxes draw on one Variation, a colour and then a height for each. Adding a
                // box or swapping the two draws shifts the values that all later boxes receive.
                var box = new Variation(17);
                for (int s = 0; s < 4; s++)
                {
                    // Shelves at 0.15, 0.95, 1.75 and 2.55, under uprights 2.6 high.
                    float y = 0.15f + s * 0.8f;
                    b.Color = Palette.Galvanised;
                    b.Box(new Vector3(0, y, 0), new Vector3(3.2f, 0.04f, 0.6f));
                    for (float x = -1.3f; x < 1.4f; x += 0.55f)
                    {
                        b.Color = box.Pick([Palette.PaintOchre, Palette.Planks, ToolRed, LiftBlue, Palette.Concrete]);
                        // Heights run from 0.2 to 0.45 and the shelves are 0.8 apart, so a box
                        // always clears the shelf above. Five boxes of 0.4, placed 0.55 apart,
                        // fill a shelf with gaps of 0.15.
                        var size = new Vector3(0.4f, 0.2f + box.Range(0, 0.25f), 0.4f);
                        b.BoxOn(new Vector3(x, y + 0.02f, 0), size);
                    }
                }
            }
            // Tyres stacked by the shelves and on a rack.
            for (int stack = 0; stack < 2; stack++)
            for (int i = 0; i < 4 - stack; i++)
            {
                // The first stack has four tyres and the second three, 0.8 nearer the middle.
                // Tyres are 0.25 high and placed every 0.26, which leaves a dark seam of 1 cm
                // between them.
                var at = new Vector3(7f - stack * 0.8f, f + 0.13f + i * 0.26f, 6.8f);
                b.Color = new Rgba(0.1f, 0.1f, 0.1f);
                b.Cylinder(at - new Vector3(0, 0.13f, 0), 0.34f, 0.25f, 14);
                b.Color = Palette.Metal;
                // Starts 1 mm lower and is 2 mm longer than the tyre, so the rim shows at both
                // ends instead of lying in the same plane as the rubber.
                b.Cylinder(at - new Vector3(0, 0.131f, 0), 0.17f, 0.252f, 10);
            }
            // Oil drums and the compressor in the near right corner.
            foreach (var (x, z, c) in new[] { (7.2f, -7.6f, ToolRed), (6.5f, -7.9f, LiftBlue), (7.3f, -6.9f, Palette.PaintGreen) })
            {
                b.Color = c;
                b.Cylinder(new Vector3(x, f, z), 0.3f, 0.9f, 12);
                b.Color = c.Shade(0.75f);
                // The hoops are only 5 mm wider than the drum, enough to show as ridges at a third
                // and two thirds of its height.
                foreach (float y in (ReadOnlySpan<float>)[0.3f, 0.6f])
                    b.Cylinder(new Vector3(x, f + y, z), 0.305f, 0.03f, 12);
            }
            using (b.At(new Vector3(7.1f, f, -4.4f), 270))
            {
                b.Color = ToolRed;
                // The tank's radius of 0.28 about a height of 0.45 spans 0.17 to 0.73: the motor
                // stands on the upper figure, and the feet, 0.18 high, just reach the lower one. A
                // new radius or height must be carried into both.
                b.Tube(new Vector3(-0.5f, 0.45f, 0), new Vector3(0.5f, 0.45f, 0), 0.28f, 0.28f, 12);
                b.Color = Palette.MetalDark;
                b.BoxOn(new Vector3(0, 0.73f, 0), new Vector3(0.5f, 0.3f, 0.35f));
                b.Cylinder(new Vector3(0.45f, 0, 0), 0.08f, 0.18f);
                b.Cylinder(new Vector3(-0.45f, 0, 0), 0.08f, 0.18f);
                b.Color = Palette.Metal;
                b.Cylinder(new Vector3(0, 1.03f, 0), 0.07f, 0.06f, 8);
            }
            // An engine crane folded by the wall.
            using (b.At(new Vector3(6.8f, f, 2.5f), 0))
            {
                b.Color = Palette.PaintRed;
                b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.1f, 0.1f, 1.6f));
                b.Box(new Vector3(0, 0.8f, -0.7f), new Vector3(0.1f, 1.6f, 0.1f));
                // The boom falls from the mast to z 0.4, and the chain and the hook continue from
                // that same end point, so the three move together.
                b.Tube(new Vector3(0, 1.55f, -0.7f), new Vector3(0, 1.35f, 0.4f), 0.05f, 0.05f, 6);
                b.Color = Palette.MetalDark;
                b.Tube(new Vector3(0, 1.35f, 0.4f), new Vector3(0, 0.95f, 0.4f), 0.012f, 0.012f, 4);
                b.Box(new Vector3(0, 0.92f, 0.4f), new Vector3(0.08f, 0.06f, 0.04f));
            }
            // A service board on the far wall: the station's sign and a price list.
            using (b.At(new Vector3(-3.5f, f + 3f, 8.85f), 180))
            {
                b.Color = Palette.SignBlue;
                b.Box(Vector3.Zero, new Vector3(3.6f, 1.1f, 0.05f));
                b.Color = Palette.SignWhite;
                for (int i = 0; i < 3; i++)
                    b.Box(new Vector3(-0.5f + i * 0.2f, 0.18f, -0.03f), new Vector3(0.12f, 0.4f, 0.01f));
                b.Box(new Vector3(0.7f, 0.2f, -0.03f), new Vector3(1.2f, 0.12f, 0.01f));
                b.Box(new Vector3(0.7f, -0.05f, -0.03f), new Vector3(1.2f, 0.06f, 0.01f));
                b.Box(new Vector3(0.7f, -0.25f, -0.03f), new Vector3(1.2f, 0.06f, 0.01f));
                b.Color = Palette.SignYellow;
                b.Box(new Vector3(0, -0.5f, -0.03f), new Vector3(3.6f, 0.1f, 0.01f));
            }
        }
    );

    /// <summary>The tube lamps under the trusses.</summary>
    static readonly Mesh LampsMesh = MeshBuilder.Lazy(
        "workshop lamps",
        b =>
        {
            b.Color = new Rgba(1, 0.98f, 0.92f);
            // The same four spots as the lights in Make. The tubes span 0.45 to 0.39 below the
            // roof, between the trusses' lower and upper beams, so they pass through a truss
            // without touching either.
            foreach (var (x, z) in new[] { (-4f, -4f), (4f, -4f), (-4f, 4.5f), (4f, 4.5f) })
                b.Box(new Vector3(x, Floor + Height - 0.42f, z), new Vector3(0.16f, 0.06f, 2.2f));
        }
    );

    /// <summary>
    /// Matched by index with the places in Mechanics: the first look belongs to the man at the
    /// bench, the second to the one by the car.
    /// </summary>
    static readonly PersonLook[] Mechanic =
    [
        new()
        {
            Top = Top.Overall,
            TopColor = new(0.2f, 0.3f, 0.5f),
            TrousersColor = new(0.2f, 0.3f, 0.5f),
            Hat = Hat.Cap,
            HatColor = Palette.WorkOrange,
            Face = 2,
            Beard = 3,
            HairColor = Palette.HairBlack,
        },
        new()
        {
            Top = Top.WorkJacket,
            TopColor = Palette.WorkOrange,
            TrousersColor = new(0.18f, 0.2f, 0.24f),
            Face = 4,
            Physique = Physique.Stout,
            HairColor = Palette.HairGrey,
        },
    ];

    /// <summary>One mechanic at the workbench, the other by the car with his clipboard talk.</summary>
    static void Mechanics(Node root)
    {
        // The yaw of 270 faces the bench on the left wall, and 230 looks back towards the car at
        // the origin. The loop runs over this list, so a third place needs a third entry in
        // Mechanic, or indexing fails.
        var places = new[]
        {
            (new Vector3(-6.6f, Floor, 3.6f), 270f, PersonClips.Idle),
            (new Vector3(2.9f, Floor, 2.6f), 230f, PersonClips.Talk),
        };
        for (int i = 0; i < places.Length; i++)
        {
            var (at, yaw, clip) = places[i];
            var man = Person.Create(Mechanic[i], "Mechanic");
            // Parented before the position and rotation are set, so both are read in the
            // workshop's space and the man turns with the building.
            man.SetParent(root, false);
            man.LocalPosition = at;
            man.LocalRotation = MathX.Euler(0, yaw, 0);
            man.GetComponent<Animator>()!.DefaultState = clip;
        }
    }

    static readonly Rgba GantryBlue = new(0.12f, 0.42f, 0.72f);

    /// <summary>The washing gantry over the car: its frame, three turning brushes, the spray and the sound of water.</summary>
    static Node WashGantry(Node root)
    {
        // Behind the lift's posts, over the car's back half, so that its brushes turn clear of them.
        var wash = root.AddChild("Washing installation", new Vector3(0, Floor, -1.6f));
        wash.AddPart("Frame", GantryMesh);
        foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
        {
            // The gantry's origin is on the floor, so y is a plain height. The brush lands at z -2
            // in the workshop, and its bristles reach about half a unit, which keeps it behind the
            // lift's posts.
            var brush = wash.AddChild("Side brush", new Vector3(x, 0.15f, -0.4f));
            brush.AddPart("Bristles", BrushMesh);
            // Opposite speeds make the two side brushes turn as mirror images of each other.
            brush.AddComponent(new turn_image { SPEED = x < 0 ? 260 : -260, Vertical = true });
        }
        var top = wash.AddChild("Top brush", new Vector3(0, 2.25f, 0.6f), MathX.Euler(0, 0, 90));
        // The mesh starts at its foot, so after the quarter turn it would stick out to one side.
        // Moved back by 1.3 along its own axis, the core runs from -1.3 to 1 across the pivot.
        top.AddPart("Bristles", BrushMesh, localPosition: new Vector3(0, -1.3f, 0));
        top.AddComponent(new turn_image { SPEED = 200 });
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        {
            // The yaw changes sign with the side, so both nozzles point inwards across the car.
            var nozzle = wash.AddChild("Spray", new Vector3(x, 2.5f, 1.4f), MathX.Euler(60, x < 0 ? 70 : -70, 0));
            var spray = ParticlePresets.Spray(nozzle, new Rgba(0.85f, 0.9f, 0.95f, 0.5f));
            // Overrides the preset. At 60 a second the cap of 160 is reached after about 2.7
            // seconds if the particles live that long, so a higher rate alone may add nothing.
            spray.Rate = 60;
            spray.MaxParticles = 160;
            spray.SpeedMin = 3;
            spray.SpeedMax = 5;
            spray.Gravity = 3;
            spray.SizeAtEnd = 6;
        }
        wash.AddComponent(
            new AudioSource
            {
                Clip = Sounds.Trickle,
                Loop = true,
                PlayOnEnable = true,
                Volume = 0.8f,
                SpatialBlend = 0.5f,
            }
        );
        // The gantry waits hidden until it is switched on through WASH. The water's sound has
        // PlayOnEnable and sits on this node, so activating it starts the noise together with the
        // brushes.
        wash.SetActive(false);
        return wash;
    }

    static readonly Mesh GantryMesh = MeshBuilder.Lazy(
        "wash gantry",
        b =>
        {
            b.Color = GantryBlue;
            // The posts stand at z -0.3 and 1.5; their midpoint, 0.6, is the centre of the side
            // rails, the feet and the top brush, so a change in depth touches them all.
            foreach (float x in (ReadOnlySpan<float>)[-2.1f, 2.1f])
            foreach (float z in (ReadOnlySpan<float>)[-0.3f, 1.5f])
                b.BoxOn(new Vector3(x, 0, z), new Vector3(0.2f, 2.7f, 0.2f));
            // The beams are 4.4 long, reaching the posts' outer faces, and overlap the posts' tops
            // (2.7) by 5 cm.
            foreach (float z in (ReadOnlySpan<float>)[-0.3f, 1.5f])
                b.Box(new Vector3(0, 2.75f, z), new Vector3(4.4f, 0.2f, 0.2f));
            foreach (float x in (ReadOnlySpan<float>)[-2.1f, 2.1f])
                b.Box(new Vector3(x, 2.75f, 0.6f), new Vector3(0.2f, 0.2f, 2f));
            b.Color = Palette.SignWhite;
            b.Box(new Vector3(0, 2.75f, -0.41f), new Vector3(2.4f, 0.16f, 0.02f));
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-2.1f, 2.1f])
                b.BoxOn(new Vector3(x, 0, 0.6f), new Vector3(0.3f, 0.08f, 2.3f));
        }
    );

    /// <summary>A brush: a core with tufts of blue and white bristles round it, 2.2 m long, standing on its foot.</summary>
    static readonly Mesh BrushMesh = MeshBuilder.Lazy(
        "wash brush",
        b =>
        {
            b.Color = Palette.MetalDark;
            b.Cylinder(Vector3.Zero, 0.05f, 2.3f, 6);
            for (int ring = 0; ring < 11; ring++)
            {
                // Eleven rings, from 0.12 to 2.12 up a core of 2.3, so a short piece of core stays
                // bare at each end.
                float y = 0.12f + ring * 0.2f;
                for (int k = 0; k < 8; k++)
                {
                    // Tufts are 45 degrees apart and each ring is turned a further 22.5, so ring 1
                    // fills the gaps of ring 0 and ring 2 lines up with ring 0 again.
                    float a = (k * 45 + ring * 22.5f) * MathX.Deg2Rad;
                    var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                    // In ring 0 tufts 0, 3 and 6 are white, in ring 1 tufts 2 and 5; the shift by
                    // one on each ring winds the white round the brush.
                    b.Color = (k + ring) % 3 == 0 ? Palette.SignWhite : new Rgba(0.2f, 0.5f, 0.85f);
                    // Each tuft starts on the core's surface at 0.05, ends 0.42 out and droops 4
                    // cm, widening on its way.
                    b.Tube(new Vector3(0, y, 0) + dir * 0.05f, new Vector3(0, y - 0.04f, 0) + dir * 0.42f, 0.07f, 0.1f, 4);
                }
            }
        }
    );

    /// <summary>The station camera: a chase rig on the car that a drag turns, drawing above every other camera.</summary>
    static DVX_Camera StationCamera(Node root)
    {
        // Three nested nodes: the rig, which holds the DVX_Camera, then the pivot, then the Camera
        // itself.
        var rig = root.AddChild("Station camera");
        var pivot = rig.AddChild("Pivot");
        pivot
            .AddChild("Camera")
            .AddComponent(
                new Camera
                {
                    Near = 0.1f,
                    Far = 120f,
                    Priority = StationCameraPriority,
                    FieldOfView = 60f,
                }
            );
        // Pitch and height start from the manager's rest values, so the view opens in the pose
        // that CTO_MANAGER defines as rest, and a change there carries over here.
        var camera = rig.AddComponent(new DVX_Camera { TPSPitchAngle = CTO_MANAGER.RestPitch, TPSHeight = CTO_MANAGER.RestHeight });
        return camera;
    }

    /// <summary>Above the car's and the walker's cameras, and the tow's.</summary>
    public const int StationCameraPriority = 30;
}
