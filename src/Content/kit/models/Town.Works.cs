/*
 * Models the town's working buildings, each from a seed, with the front towards +Z. A mesh method
 * passes BuildingMesh.Get a name, a size and a callback that fills one builder with solid parts
 * and another with glass; the node methods wrap the result, and the service station also hangs a
 * lettered board on it. Walls, flat roofs, window rows and entrances come from shared helpers,
 * which set the builder's colour as they go, so a caller sets its own colour again afterwards.
 * Random draws are taken in sequence, so adding or moving one changes the later picks for the same
 * seed. Thin details are set a few centimetres apart in depth so that they don't share a plane.
 */
using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Services;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// The town's works and services: offices and the hospital, ribbed warehouses, the service station with its sign, and
/// the boiler house with its stack.
/// </summary>
public static partial class Town
{
    /// <summary>A plastered office of two or three storeys with a porch and regular windows.</summary>
    public static BuildingMesh OfficeMesh(int seed, bool hospital = false)
    {
        // This first generator settles the size, which Get needs before the callback runs; the
        // callback seeds a second one for colours. A hospital draws from neither: its size and
        // colours are fixed.
        var v0 = new Variation(seed * 53 + (hospital ? 7 : 0));
        int floors = hospital ? 3 : v0.Range(2, 4);
        float w = hospital ? 30f : v0.Range(14f, 20f);
        const float d = 12f,
            floor = 3.2f;
        // The extra 0.5 is the plinth under the ground floor, so three floors give 3 * 3.2 + 0.5 =
        // 10.1.
        float top = floors * floor + 0.5f;
        return BuildingMesh.Get(
            $"{(hospital ? "hospital" : "office")} {seed}",
            new Vector3(w, top + 0.5f, d),
            (b, g) =>
            {
                var v = new Variation(seed * 59 + 11);
                var wall = hospital ? Palette.FrameWhite.Shade(0.95f) : v.Pick(Palette.Plasters).Vary(ref v, 0.03f);
                b.Color = wall.Shade(0.75f);
                b.BoxOn(Vector3.Zero, new Vector3(w + 0.1f, 0.5f, d + 0.1f));
                b.Color = wall;
                b.BoxOn(new Vector3(0, 0.5f, 0), new Vector3(w, top - 0.5f, d));
                b.Color = wall.Shade(0.85f);
                // Bands mark only the joints between storeys, so the loop starts at 1 and stops
                // short of the roof, where the parapet takes over.
                for (int f = 1; f < floors; f++)
                    b.Box(new Vector3(0, 0.5f + f * floor - 0.1f, 0), new Vector3(w + 0.08f, 0.15f, d + 0.08f));
                FlatRoof(b, w, d, top, wall);
                // Rounding down keeps each bay at least 3 wide: a width of 14 gives 4 bays of 3.5,
                // and the hospital's 30 gives 10 of 3.
                int cols = (int)(w / 3f);
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                var back = Parts.Frame(new Vector3(0, 0, -d / 2), 180);
                var frames = hospital ? Palette.FrameWhite : Palette.FrameWhite.Shade(0.9f);
                // The skipped ground-floor bay makes room for the door.
                WindowRows(b, g, front, w, floors, floor, 1.4f, cols, new Vector2(1.5f, 1.6f), frames, (f, c) => f == 0 && c == cols / 2);
                WindowRows(b, g, back, w, floors, floor, 1.4f, cols, new Vector2(1.5f, 1.6f), frames);
                // Centre of the skipped bay, by the same sum WindowRows uses, so the two must
                // change together. With 10 bays over 30 metres it is bay 5, at -15 + 5.5 * 3 =
                // 1.5; an odd number of bays puts the door at 0.
                float doorX = -w / 2 + (cols / 2 + 0.5f) * (w / cols);
                Entrance(b, front, doorX, 1.8f, 2.3f, hospital ? Palette.FrameWhite.Shade(0.85f) : Palette.SignBrown, wall.Shade(0.8f));
                // The flight begins 1.2 out, where the entrance's own step ends by default, and is
                // as wide as that step: the door's 1.8 plus 0.8.
                Parts.Steps(b, Parts.Frame(new Vector3(doorX, 0, d / 2 + 1.2f), 0), 2.6f, 0.5f, Palette.Concrete);
                if (hospital)
                {
                    // A red cross over the door.
                    b.Color = Palette.SignRed;
                    b.Box(new Vector3(doorX, top - 1.2f, d / 2 + 0.1f), new Vector3(1.6f, 0.5f, 0.1f));
                    b.Box(new Vector3(doorX, top - 1.2f, d / 2 + 0.1f), new Vector3(0.5f, 1.6f, 0.1f));
                }
            }
        );
    }

    public static Node Office(int seed) => OfficeMesh(seed).ToNode("Office");

    public static Node Hospital(int seed) => OfficeMesh(seed, hospital: true).ToNode("Hospital");

    /// <summary>A warehouse of ribbed sheet metal, with loading doors, a concrete ramp and a low roof.</summary>
    public static BuildingMesh WarehouseMesh(int seed) =>
        BuildingMesh.Get(
            $"warehouse {seed}",
            new Vector3(24f, 9.5f, 36f),
            (b, g) =>
            {
                var v = new Variation(seed * 29 + 4);
                // Width and depth repeat the size passed to Get above and have to be kept equal to
                // it by hand.
                const float w = 24f,
                    d = 36f,
                    h = 7f;
                var metal = v.Pick([Palette.Galvanised, Palette.RoofTinBlue, Palette.RoofTinGreen, Palette.PlasterMint]).Vary(ref v, 0.04f);
                Ribbed(b, w, d, h, metal);
                Parts.GableRoof(b, w + 0.1f, d + 0.1f, h, 2.4f, 0.4f, Palette.RoofTin.Shade(0.9f), metal);
                // The frame stands 0.1 ahead of the wall because the ribs reach out 0.06; doors
                // set on the wall itself would have ribs showing through.
                var front = Parts.Frame(new Vector3(0, 0, d / 2 + 0.1f), 0);
                using (b.With(front))
                {
                    foreach (float x in (ReadOnlySpan<float>)[-6f, 6f])
                    {
                        b.Color = Palette.MetalDark.Shade(1.3f);
                        b.Box(new Vector3(x, 2.3f, 0.02f), new Vector3(4.5f, 4.6f, 0.06f));
                        b.Color = Palette.MetalDark;
                        // Grooves every 0.3 from 0.3 to 4.5, fifteen in all, stopping below the
                        // door's top at 4.6.
                        for (float y = 0.3f; y < 4.6f; y += 0.3f)
                            b.Box(new Vector3(x, y, 0.06f), new Vector3(4.5f, 0.03f, 0.02f));
                    }
                    b.Color = Palette.Concrete;
                    // The loading platform is 1 high and reaches 3 out from the frame, so it hides
                    // the lowest metre of both doors.
                    b.Box(new Vector3(0, 0.5f, 1.5f), new Vector3(w - 2f, 1f, 3f));
                    b.Color = Palette.PaintYellow;
                    // A painted strip lying on the platform's top, along the last 0.1 of its outer
                    // edge.
                    b.Box(new Vector3(0, 1.01f, 2.95f), new Vector3(w - 2f, 0.02f, 0.1f));
                }
            }
        );

    /// <summary>Walls of ribbed sheet metal round a box.</summary>
    static void Ribbed(MeshBuilder b, float w, float d, float h, Rgba metal)
    {
        b.Color = metal;
        b.BoxBetween(new Vector3(-w / 2, 0, -d / 2), new Vector3(w / 2, h, d / 2));
        b.Color = metal.Shade(0.85f);
        // Ribs stand a metre apart, starting half a metre in from the corner, so a wall of whole
        // metres ends with the same gap: 24 metres takes 24 ribs, from -11.5 to 11.5. Each is 0.06
        // deep with its back on the wall's face.
        for (float x = -w / 2 + 0.5f; x < w / 2; x += 1f)
        {
            b.Box(new Vector3(x, h / 2, d / 2 + 0.03f), new Vector3(0.12f, h, 0.06f));
            b.Box(new Vector3(x, h / 2, -d / 2 - 0.03f), new Vector3(0.12f, h, 0.06f));
        }
        for (float z = -d / 2 + 0.5f; z < d / 2; z += 1f)
        {
            b.Box(new Vector3(w / 2 + 0.03f, h / 2, z), new Vector3(0.06f, h, 0.12f));
            b.Box(new Vector3(-w / 2 - 0.03f, h / 2, z), new Vector3(0.06f, h, 0.12f));
        }
    }

    public static Node Warehouse(int seed) => WarehouseMesh(seed).ToNode("Warehouse");

    /// <summary>A service station: a workshop of ribbed metal with three roll-up doors, its office in brick beside it.</summary>
    public static BuildingMesh ServiceStationMesh(int seed) =>
        BuildingMesh.Get(
            $"service station {seed}",
            new Vector3(24f, 6.5f, 12f),
            (b, g) =>
            {
                var v = new Variation(seed * 43 + 6);
                const float w = 17f,
                    d = 12f,
                    h = 5.5f;
                // The workshop is 17 wide, so this shift makes it span -12 to 5 and leaves 5 to 12
                // for the office; together they fill the 24 given to Get.
                using (b.At(new Vector3(-3.5f, 0, 0)))
                {
                    Ribbed(b, w, d, h, Palette.Galvanised.Vary(ref v, 0.03f));
                    FlatRoof(b, w, d, h, Palette.Galvanised);
                    for (int i = 0; i < 3; i++)
                    {
                        // Middle of each third of the front: about -5.67, 0 and 5.67.
                        float x = -w / 2 + (i + 0.5f) * w / 3;
                        b.Color = Palette.FrameWhite.Shade(0.9f);
                        b.Box(new Vector3(x, 2f, d / 2 + 0.08f), new Vector3(4f, 4f, 0.05f));
                        b.Color = Palette.Galvanised.Shade(0.8f);
                        for (float y = 0.25f; y < 4f; y += 0.25f)
                            b.Box(new Vector3(x, y, d / 2 + 0.11f), new Vector3(4f, 0.03f, 0.02f));
                        b.Color = Palette.SignYellow;
                        b.Box(new Vector3(x, 4.3f, d / 2 + 0.1f), new Vector3(4.6f, 0.2f, 0.05f));
                    }
                    b.Color = Palette.SignBlue;
                    // The fascia's centre is at height 5 and its face 0.2 ahead of the wall.
                    // ServiceStation places its lettering by these numbers, so move both together.
                    b.Box(new Vector3(0, h - 0.5f, d / 2 + 0.15f), new Vector3(8f, 0.8f, 0.1f));
                }
                // The office.
                var wall = Palette.Brick.Vary(ref v, 0.04f);
                // The workshop's right wall is at w / 2 - 3.5 = 5, and half the office's width is
                // another 3.5, giving 8.5. Set 1 forward, the 10-deep office ends at z = 6, flush
                // with the workshop.
                using (b.At(new Vector3(w / 2 - 3.5f + 3.5f, 0, 1f)))
                {
                    b.Color = wall;
                    b.BoxOn(Vector3.Zero, new Vector3(7f, 3.4f, 10f));
                    FlatRoof(b, 7f, 10f, 3.4f, wall);
                }
                var front = Parts.Frame(new Vector3(w / 2 - 3.5f + 3.5f, 0, 6f), 0);
                Parts.Window(b, g, front, new Vector2(-1.5f, 1.8f), 1.6f, 1.3f, Palette.FrameWhite, WindowStyle.Town);
                Entrance(b, front, 1.6f, 1f, 2.1f, Palette.MetalDark, wall.Shade(0.8f));
            }
        );

    /// <summary>The service station's name, lettered on the blue fascia over the workshop's doors.</summary>
    static readonly Text ServiceStationName = new("СТО", "SERVICE STATION");

    /// <summary>A service station with its name on the fascia, in the game's language.</summary>
    public static Node ServiceStation(int seed, string name = "Service station")
    {
        // The mesh has only a blank fascia; the lettering is a child node added here. The name
        // argument labels the node and doesn't change the sign.
        var node = ServiceStationMesh(seed).ToNode(name);
        var board = Signs.LanguageBoard(ServiceStationName, 4.2f, 0.78f, Palette.SignBlue, Palette.SignWhite);
        board.SetParent(node, false);
        // Just proud of the fascia's face, in the middle of the workshop's front.
        board.LocalPosition = new Vector3(-3.5f, 5f, 6.21f);
        return node;
    }

    /// <summary>
    /// Shared by the mesh, the stack's foot and the smoke's starting point, so that a change of
    /// size moves all three.
    /// </summary>
    const float BoilerWidth = 12f,
        BoilerDepth = 9f,
        BoilerHeight = 5.5f,
        StackHeight = 24f;

    /// <summary>Where the boiler house's stack stands, in its own frame: behind the hall, on the footprint's back edge.</summary>
    static readonly Vector3 StackFoot = new(BoilerWidth / 2 - 2.2f, 0, -BoilerDepth / 2 - 1.6f);

    /// <summary>The mouth of the boiler house's stack, in its own frame, where its smoke rises.</summary>
    public static Vector3 BoilerStackTop => StackFoot + new Vector3(0, StackHeight + 0.3f, 0);

    /// <summary>A town's boiler house: a brick hall with tall windows and a tapering brick stack, banded in steel, that smokes.</summary>
    public static BuildingMesh BoilerHouseMesh(int seed) =>
        BuildingMesh.Get(
            $"boiler house {seed}",
            new Vector3(BoilerWidth + 2.6f, StackHeight, 2f * (BoilerDepth / 2 + 1.6f + 1.3f)),
            (b, g) =>
            {
                // The seed settles only the brick, its kind and then its tint; the shapes don't
                // vary, which lets BoilerStackTop do without a seed.
                var v = new Variation(seed * 97 + 13);
                var brick = (v.Chance(0.5f) ? Palette.Brick : Palette.BrickPale).Vary(ref v, 0.04f);
                const float w = BoilerWidth,
                    d = BoilerDepth,
                    h = BoilerHeight;
                b.Color = Palette.ConcreteDark;
                b.BoxOn(new Vector3(0, 0, 0), new Vector3(w + 0.2f, 0.4f, d + 0.2f));
                b.Color = brick;
                b.BoxOn(new Vector3(0, 0.4f, 0), new Vector3(w, h - 0.4f, d));
                b.Color = brick.Shade(0.82f);
                b.Box(new Vector3(0, h - 0.35f, 0), new Vector3(w + 0.1f, 0.25f, d + 0.1f));
                FlatRoof(b, w, d, h, brick);
                var front = Parts.Frame(new Vector3(0, 0, d / 2), 0);
                // With a single floor the floor height of 0 has no effect. The four windows share
                // the middle 9 metres of the 12-metre front.
                WindowRows(b, g, front, w * 0.75f, 1, 0, 1.2f, 4, new Vector2(1.3f, 2.6f), Palette.Galvanised);
                var side = Parts.Frame(new Vector3(-w / 2, 0, 0), -90);
                Entrance(b, side, 0, 1.8f, 2.5f, Palette.MetalDark.Shade(1.3f), Palette.Galvanised);
                // The stack: a brick shaft on a square plinth, a flue running into it from the hall, rings of steel.
                var stack = StackFoot;
                b.Color = brick.Shade(0.9f);
                b.BoxOn(stack, new Vector3(2.6f, 1.4f, 2.6f));
                b.Color = brick;
                // The shaft starts on top of the plinth, so the plinth's 1.4 comes off its height
                // and it ends at 24.
                b.Frustum(stack + new Vector3(0, 1.4f, 0), 1.05f, 0.6f, StackHeight - 1.4f, 12);
                b.Color = brick.Shade(0.55f);
                // The dark rim runs from 23.8 to 24.3, and its top is the height BoilerStackTop
                // reports.
                b.Cylinder(stack + new Vector3(0, StackHeight - 0.2f, 0), 0.66f, 0.5f, 12);
                b.Color = Palette.MetalDark;
                for (float y = 4f; y < StackHeight - 1f; y += 4f)
                {
                    // The shaft's radius at this height plus 0.03, so that the band stands just
                    // proud of the taper: about 1.03 at height 4 and 0.71 at height 20, the last
                    // one. The 1.05, 0.6 and 1.4 must match the shaft above.
                    float r = MathX.Lerp(1.05f, 0.6f, (y - 1.4f) / (StackHeight - 1.4f)) + 0.03f;
                    b.Cylinder(stack + new Vector3(0, y, 0), r, 0.14f, 12);
                }
                b.Color = Palette.Galvanised.Shade(0.8f);
                // Both ends are buried so that no gap shows: the flue starts 0.1 inside the hall's
                // back wall and stops 0.5 short of the stack's axis, where the shaft's radius is
                // about 1.
                b.Tube(new Vector3(stack.X, 3.4f, -d / 2 + 0.1f), stack + new Vector3(0, 3.4f, 0.5f), 0.35f, 0.35f, 8);
            }
        );

    public static Node BoilerHouse(int seed) => BoilerHouseMesh(seed).ToNode("Boiler house");
}
