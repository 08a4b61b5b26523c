using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Player;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

/// <summary>
/// The homes out in the world: the front door of each, and the garage beside it, brick with a roller door,
/// where the car waits while the player is at home.
/// </summary>
public static class HomePlaces
{
    /// <summary>The homes' markers: the warm orange of the home on the map.</summary>
    public static readonly Rgba Orange = new(0.95f, 0.65f, 0.2f);

    public static Node Marker(Node point)
    {
        var m = FloorMarker.Make("Marker", Orange);
        m.SetParent(point, false);
        return m;
    }

    /// <summary>
    /// Home <paramref name="house"/>'s door (0 to 2) as a walker meets it, facing out: on the doorstep of its block's
    /// entrance in town, at the foot of the porch steps in the village.
    /// </summary>
    public static Pose Entrance(int house)
    {
        var home = Places.Homes[house];
        return OpenWorld.HomeEntrance(home)
            ?? home.Door with
            {
                Position = home.Door.Position with { Y = OpenWorld.Field.SampleHeight(home.Door.X, home.Door.Z) },
            };
    }

    /// <summary>
    /// Where leaving home <paramref name="house"/> puts the walker: on the ground just ahead of its door, out of the
    /// door's own volume (whose click would take him straight back in), facing away from it.
    /// </summary>
    public static Pose Exit(int house)
    {
        var door = Entrance(house);
        var at = door.Position + Vector3.Transform(Vector3.UnitZ, door.Rotation) * (DoorVolume.Z / 2 + OnFootPlayer.BodyRadius + 0.4f);
        at.Y = MathF.Max(OpenWorld.Field.SampleHeight(at.X, at.Z), door.Y) + OnFootPlayer.StandHeight;
        return door with { Position = at };
    }

    /// <summary>
    /// The face of home <paramref name="house"/>'s door leaf at the height of its handle, where a padlock hangs: at the
    /// block's wall behind the doorstep in town, up the porch steps in the village.
    /// </summary>
    public static Vector3 DoorLeaf(int house)
    {
        var door = Entrance(house);
        var (back, up) =
            OpenWorld.HomeEntrance(Places.Homes[house]) != null
                ? (OpenWorld.DoorstepFromWall - 0.12f, 1.05f)
                : (Village.IzbaPorchReach - 0.15f, Village.IzbaDoorSill + 1.05f);
        return door.Position + Vector3.Transform(new Vector3(0, up, -back), door.Rotation);
    }

    /// <summary>
    /// The door's volume that offers the way in: across the doorway, up to the lintel and out over the step, and far
    /// enough round the ring that the way in is offered while the ring is still before the walker's eyes.
    /// </summary>
    static readonly Vector3 DoorVolume = new(2.8f, 2.2f, 2.8f);

    public static void Build(Scene scene)
    {
        if (GAME_MANAGER.Instance is not { } gm)
            return;
        var root = scene.CreateNode("Homes");
        for (int i = 0; i < Places.Homes.Length; i++)
        {
            Door(root, gm, i);
            Garage(root, gm, i);
        }
    }

    static void Door(Node root, GAME_MANAGER gm, int house)
    {
        var pose = Entrance(house);
        var door = root.AddChild($"Home door {house + 1}");
        door.SetPose(pose.Position, pose.Rotation);
        door.AddComponent(
            new BoxCollider
            {
                Size = DoorVolume,
                Center = new Vector3(0, DoorVolume.Y / 2, 0),
                IsTrigger = true,
            }
        );
        var point = door.AddComponent(new HOUSE_POINT { INDEX = house + 1 });
        door.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.ENTER_TO_HOUSE,
                Guard = () =>
                    point.Offered
                    && !FP_CameraLook.IsShown(PromptId.MAIL)
                    && !FP_CameraLook.IsShown(PromptId.MAIL2)
                    && !FP_CameraLook.IsShown(PromptId.MAIL3),
                Show = point.Show,
                Hide = point.Hide,
                Marker = Marker(door),
                NoCrouch = true,
            }
        );
        gm.HOUSES[house] = door;
        gm.HOUSE_EXITS[house] = Exit(house);
    }

    /// <summary>
    /// The garage's inside, its back wall at +Z; the car's nose points there. A car parked in the middle of the bay has
    /// room to swing its driver's door open clear of the shelves.
    /// </summary>
    const float HalfWidth = 2.2f,
        Depth = 6.4f,
        WallHeight = 2.6f,
        DoorHeight = 2.2f;

    static void Garage(Node root, GAME_MANAGER gm, int index)
    {
        var home = Places.Homes[index];
        var bay = home.Garage;
        var ground = OpenWorld.Field.SampleHeight(bay.X, bay.Z);
        var garage = root.AddChild("GARAGE" + index);
        garage.SetPose(bay.Position with { Y = ground }, MathX.Euler(0, home.GarageFacing, 0));
        garage.AddPart("Walls", Shell);
        foreach (var (centre, size) in Walls)
            garage.AddComponent(new BoxCollider { Size = size, Center = centre });

        var roller = garage.AddChild("Roller", DoorTop);
        roller.AddPart("Door", DoorMesh);
        // The door's solid rises out of the doorway as the door winds up.
        var doorSolid = garage.AddChild("Door solid", DoorTop);
        doorSolid.AddComponent(
            new BoxCollider { Size = new Vector3(HalfWidth * 2 - 0.3f, DoorHeight, 0.06f), Center = new Vector3(0, -DoorHeight / 2, 0) }
        );
        var animator = garage.AddComponent<Animator>();
        animator.AddClip(OpenClip);
        animator.AddClip(CloseClip);
        animator.AddClip(ShutClip);
        animator.AddBool(GARAGE_POINT.OpenAnim);
        animator.AddBool(GARAGE_POINT.CloseAnim);
        animator.FromAnyState(OpenClip.Name).When(GARAGE_POINT.OpenAnim);
        animator.FromAnyState(CloseClip.Name).When(GARAGE_POINT.CloseAnim);
        // A garage that loads shut stays shut: swinging down from open, the door would sweep through a car in the bay.
        animator.DefaultState = ShutClip.Name;

        var lights = garage.AddChild("Lights", new Vector3(0, WallHeight - 0.1f, 0.4f));
        lights.AddPart("Tube", LampTube, KitMaterials.Glow);
        lights
            .AddChild("Light", new Vector3(0, -0.3f, 0))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(0.95f, 0.95f, 1f),
                    Intensity = 1.2f,
                    Range = 8f,
                }
            );
        lights.SetActive(false);

        Vehicle.CarCameraSpots.Garage(garage, HalfWidth, Depth, DoorHeight);

        // The bay and the apron before the door, as wide as the walls: a walker or a creeping car opens it, and a car
        // passing beside the garage does not.
        var zone = garage.AddChild("Zone");
        zone.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(HalfWidth * 2 + 0.4f, 3f, Depth + 5f),
                Center = new Vector3(0, 1.5f, -2.2f),
                IsTrigger = true,
            }
        );
        var point = zone.AddComponent(
            new GARAGE_POINT
            {
                INDEX = index,
                COORDINATS_CAR_GARAGE = bay.Position,
                COORDINATS_CAR_GARAGE_ROT = bay.Yaw,
                GARAGE_PREFAB = Fittings,
                DOOR2 = animator,
                NIGHT_MODE = lights,
                OPEN_SND = Sounds.BarrierOpen,
                CLOSE_SND = Sounds.BarrierClose,
            }
        );
        // The rules find a garage by its object's name.
        zone.Name = garage.Name;
        garage.Name = "Garage building " + index;
        _ = point;
    }

    static readonly (Vector3 Centre, Vector3 Size)[] Walls =
    [
        (new(-HalfWidth - 0.1f, WallHeight / 2, 0), new(0.2f, WallHeight, Depth)),
        (new(HalfWidth + 0.1f, WallHeight / 2, 0), new(0.2f, WallHeight, Depth)),
        (new(0, WallHeight / 2, Depth / 2 + 0.1f), new(HalfWidth * 2 + 0.4f, WallHeight, 0.2f)),
        (new(0, WallHeight + 0.15f, 0), new(HalfWidth * 2 + 0.6f, 0.3f, Depth + 0.4f)),
    ];

    static readonly Mesh Shell = MeshBuilder.Lazy(
        "home garage",
        b =>
        {
            b.Color = Palette.Brick;
            foreach (var (centre, size) in Walls[..3])
                b.Box(centre, size);
            // The lintel over the door.
            b.Box(
                new Vector3(0, (DoorHeight + WallHeight) / 2, -Depth / 2 - 0.1f),
                new Vector3(HalfWidth * 2 + 0.4f, WallHeight - DoorHeight, 0.2f)
            );
            // The roller door's drum inside, under the lintel.
            b.Color = Palette.Galvanised;
            b.Box(new Vector3(0, DoorHeight + 0.16f, -Depth / 2 + 0.16f), new Vector3(HalfWidth * 2 - 0.2f, 0.3f, 0.3f));
            // A plinth and pale corners round the brick.
            b.Color = Palette.ConcreteDark;
            b.Box(new Vector3(0, 0.2f, Depth / 2 + 0.1f), new Vector3(HalfWidth * 2 + 0.5f, 0.4f, 0.3f));
            foreach (float x in new[] { -1f, 1f })
            {
                b.Color = Palette.ConcreteDark;
                b.Box(new Vector3(x * (HalfWidth + 0.1f), 0.2f, 0), new Vector3(0.3f, 0.4f, Depth + 0.1f));
                b.Color = Palette.BrickPale;
                foreach (float z in new[] { -Depth / 2 - 0.05f, Depth / 2 + 0.05f })
                    b.Box(new Vector3(x * (HalfWidth + 0.12f), WallHeight / 2 + 0.2f, z), new Vector3(0.3f, WallHeight - 0.4f, 0.32f));
                // A small window high in each side wall.
                b.Color = Palette.FrameWhite;
                b.Box(new Vector3(x * (HalfWidth + 0.21f), WallHeight - 0.7f, 0.8f), new Vector3(0.04f, 0.55f, 0.8f));
                b.Color = Palette.Glass;
                b.Box(new Vector3(x * (HalfWidth + 0.23f), WallHeight - 0.7f, 0.8f), new Vector3(0.03f, 0.45f, 0.7f));
            }
            // A gabled tin roof, its ridge from the door to the back, with plank gables; a downpipe at the front corner.
            Parts.GableRoof(b, HalfWidth * 2 + 0.4f, Depth + 0.4f, WallHeight, 0.9f, 0.35f, Palette.RoofTinRed, Palette.Planks);
            b.Color = Palette.Galvanised;
            b.Tube(
                new Vector3(HalfWidth + 0.35f, 0.1f, -Depth / 2 + 0.1f),
                new Vector3(HalfWidth + 0.35f, WallHeight, -Depth / 2 + 0.1f),
                0.05f,
                0.05f,
                6,
                caps: false
            );
            b.Color = Palette.Concrete;
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(HalfWidth * 2, 0.04f, Depth));
            b.Box(new Vector3(0, 0.02f, -Depth / 2 - 1f), new Vector3(HalfWidth * 2 + 0.4f, 0.04f, 2f));
        }
    );

    static readonly Mesh DoorMesh = MeshBuilder.Lazy(
        "garage door",
        b =>
        {
            float w = HalfWidth * 2 - 0.3f;
            b.Color = Palette.PaintGreen.Shade(0.8f);
            b.Box(new Vector3(0, -DoorHeight / 2, -0.03f), new Vector3(w, DoorHeight, 0.05f));
            b.Color = Palette.PaintGreen.Shade(0.65f);
            for (float y = -0.3f; y > -DoorHeight; y -= 0.3f)
                b.Box(new Vector3(0, y, -0.06f), new Vector3(w, 0.03f, 0.02f));
            b.Color = Palette.Galvanised;
            b.Box(new Vector3(0, -DoorHeight + 0.25f, -0.08f), new Vector3(0.3f, 0.04f, 0.04f));
        }
    );

    static readonly Mesh LampTube = MeshBuilder.Lazy("garage lamp", b => b.Box(new Vector3(0, 0, 0), new Vector3(1.2f, 0.06f, 0.08f)));

    // The roller door winds up into its drum under the lintel, so it never swings over a car in the bay or on the apron;
    // wound up, what still hangs of it clears the car's roof by a few centimetres.
    static readonly Vector3 DoorTop = new(0, DoorHeight, -Depth / 2),
        Down = Vector3.One,
        Rolled = new(1f, 0.02f, 1f);
    static readonly AnimationClip OpenClip = DoorClip("Open", Down, Rolled);
    static readonly AnimationClip CloseClip = DoorClip("Close", Rolled, Down);
    static readonly AnimationClip ShutClip = DoorClip("Shut", Down, Down);

    static AnimationClip DoorClip(string name, Vector3 from, Vector3 to)
    {
        Vector3 Solid(Vector3 scale) => DoorTop + new Vector3(0, DoorHeight * (1 - scale.Y), 0);
        return new AnimationClip(name, 1.2f)
            .Resize("Roller", new Key<Vector3>(0f, from), new Key<Vector3>(1.2f, to))
            .Move("Door solid", new Key<Vector3>(0f, Solid(from)), new Key<Vector3>(1.2f, Solid(to)));
    }

    /// <summary>What the garage holds while it is open: shelves with tins and tyres, and the workbench.</summary>
    static Node Fittings()
    {
        var n = Model.Make("Garage fittings", FittingsMesh);
        foreach (var (centre, size) in FittingsSolids)
            n.AddComponent(
                new BoxCollider
                {
                    Center = centre,
                    Size = size,
                    WalkerClearance = FittingsClearance,
                }
            );
        return n;
    }

    /// <summary>How long the shelves along the driver's wall are, metres.</summary>
    const float ShelfLength = 2.2f;

    /// <summary>Where the shelves stand from, metres along the bay: from the back wall forwards.</summary>
    public const float ShelfFront = Depth / 2 - 0.05f - ShelfLength;

    /// <summary>Metres a walker keeps from the fittings, so that his eyes never press into a shelf's upright.</summary>
    const float FittingsClearance = 0.2f;

    /// <summary>Where the stack of tyres stands, in the far corner opposite the shelves.</summary>
    static readonly Vector3 TyresAt = new(HalfWidth - TyreRadius - 0.05f, 0, Depth / 2 - TyreRadius - 0.1f);

    /// <summary>
    /// The workbench stands along the back wall before the car's nose, between the shelves and the tyres, so that a car
    /// driven in a little askew still comes in whole before it meets the bench.
    /// </summary>
    static readonly Vector3 BenchAt = new((-HalfWidth + 0.45f + TyresAt.X - TyreRadius) / 2, 0, Depth / 2 - BenchDepth / 2);

    /// <summary>The blocks that a walker and the car meet, as they are drawn: the shelves, the workbench and the tyres.</summary>
    static readonly (Vector3 Centre, Vector3 Size)[] FittingsSolids =
    [
        (new(-HalfWidth + 0.25f, 0.9f, ShelfFront + ShelfLength / 2), new(0.4f, 1.8f, ShelfLength)),
        (BenchAt with { Y = BenchHeight / 2 }, new(BenchLength, BenchHeight, BenchDepth)),
        (TyresAt with { Y = TyreStack / 2 }, new(TyreRadius * 2, TyreStack, TyreRadius * 2)),
    ];

    /// <summary>
    /// The workbench's length along the back wall, its depth from it and its height, and the radius of the tyres stacked
    /// in the corner and the stack's height, metres: both leave the car parked in the bay a good half metre before its
    /// nose, and as much room on its side as the shelves leave on the driver's.
    /// </summary>
    const float BenchLength = 1.6f,
        BenchDepth = 0.45f,
        BenchHeight = 0.88f,
        TyreRadius = 0.3f,
        TyreStack = 0.7f;

    static readonly Mesh FittingsMesh = MeshBuilder.Lazy(
        "garage fittings",
        b =>
        {
            // The shelves stand along the driver's wall beside the car's bonnet, from the back wall forwards, leaving
            // the room by the driver's door clear to open it and step out.
            b.Color = Palette.MetalDark;
            for (int i = 0; i < 3; i++)
                b.Box(
                    new Vector3(-HalfWidth + 0.25f, 0.5f + i * 0.6f, ShelfFront + ShelfLength / 2),
                    new Vector3(0.4f, 0.03f, ShelfLength)
                );
            // Open ends, four uprights, so that the tins on the boards show from the aisle.
            foreach (float z in new[] { ShelfFront, ShelfFront + ShelfLength })
            foreach (float x in new[] { -0.18f, 0.18f })
                b.Box(new Vector3(-HalfWidth + 0.25f + x, 0.9f, z), new Vector3(0.04f, 1.8f, 0.04f));
            var tins = new[] { Palette.PaintRed, Palette.PaintBlue, Palette.PaintYellow, Palette.Galvanised };
            for (int i = 0; i < 8; i++)
            {
                b.Color = tins[i % tins.Length];
                b.Cylinder(new Vector3(-HalfWidth + 0.25f, 0.52f + i % 3 * 0.6f, ShelfFront + 0.2f + i * 0.25f), 0.08f, 0.2f, 8);
            }
            b.Color = Palette.SignBlack;
            for (int i = 0; i < 3; i++)
                b.Cylinder(new Vector3(TyresAt.X, 0.24f * i, TyresAt.Z), TyreRadius, 0.22f, 14);
            // The bench: a plank top on two steel ends, a vice at one end and a tool box at the other.
            b.Color = Palette.LogWood;
            b.Box(BenchAt + new Vector3(0, BenchHeight - 0.03f, 0), new Vector3(BenchLength, 0.05f, BenchDepth));
            b.Color = Palette.MetalDark;
            foreach (float x in new[] { -1f, 1f })
                b.Box(BenchAt + new Vector3(x * (BenchLength / 2 - 0.1f), 0.42f, 0), new Vector3(0.05f, 0.84f, BenchDepth - 0.1f));
            b.Box(BenchAt + new Vector3(-BenchLength / 2 + 0.2f, BenchHeight + 0.06f, -0.1f), new Vector3(0.16f, 0.12f, 0.14f));
            b.Color = Palette.PaintRed;
            b.BoxOn(BenchAt + new Vector3(BenchLength / 2 - 0.3f, BenchHeight, 0.02f), new Vector3(0.4f, 0.18f, 0.2f));
        }
    );
}
