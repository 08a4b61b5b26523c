/*
 * Builds the tow truck that carries the player's car, the two fixed cameras that watch it arrive,
 * and a search for town props standing in its path. Build hangs the truck under a lane node, hands
 * the truck, its wheels and both cameras to the CTO_MANAGER, and leaves truck and cameras
 * inactive. The visible parts and the carrying point sit on a Body child, which OnTheGround shifts
 * each frame to follow the terrain while the truck node's own position stays untouched. Heights in
 * the meshes are measured from the body's origin, with the ground at -RideHeight.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>
/// The road-assistance tow truck: a white cab-forward lorry with an orange band and beacon, a tilting flatbed with
/// the player's car on its carrying point, four wheels that turn as it backs in, and its diesel's voice; and the
/// two fixed cameras that watch it arrive at the stations.
/// </summary>
static class TowTruck
{
    /// <summary>The truck's node above the ground under its wheels.</summary>
    const float RideHeight = 1.35f;

    /// <summary>
    /// Shared by the wheel's mesh and its mounting height, so the tyre's lowest point meets the
    /// ground whatever the value: -1.35 + 0.5 puts the hub at -0.85, and 0.5 below that is -1.35
    /// again.
    /// </summary>
    const float WheelRadius = 0.5f;

    /// <summary>Above the walker's and the car's cameras while a tow arrives.</summary>
    const int ArrivalCameraPriority = 25;

    public static Node Build(Scene scene, CTO_MANAGER m, Node car)
    {
        // The lane has only a height, so the truck's local X and Z inside it are the same as the
        // world's.
        var lane = scene.CreateNode("Tow lane", new Vector3(0, Places.ServiceStations.TowParentHeight, 0));
        var truck = lane.AddChild("Tow truck");
        var body = truck.AddChild("Body");
        body.AddPart("Cab and bed", TruckMesh);
        body.AddPart("Beacon", BeaconMesh, KitMaterials.Glow);
        var wheels = new List<Node?>();
        foreach (float z in (ReadOnlySpan<float>)[2.8f, -2.5f])
        foreach (float x in (ReadOnlySpan<float>)[-1.02f, 1.02f])
        {
            // The wheels go into the list front axle first (z 2.8), and on each axle the negative
            // X side first; m.WHEELS keeps that order.
            var wheel = body.AddChild("Wheel", new Vector3(x, -RideHeight + WheelRadius, z));
            wheel.AddPart("Tyre", WheelMesh);
            wheels.Add(wheel);
        }
        // The car's node rests 1.22 above its wheels' contact (the depth Workshop.Floor uses too),
        // so this height sets its tyres on the bed. Being a child of Body, the point rises and
        // falls with the bed over uneven ground.
        var point = body.AddChild("Carrying point", new Vector3(0, BedTop + 1.22f, -1.6f));
        truck.AddComponent(new Evacuator_car { PARENT = point, PLAYER_CAR = car });
        truck.AddComponent(new OnTheGround { Body = body, Height = RideHeight });
        // PlayOnEnable has no effect while the source is disabled, so showing the truck is not
        // enough to start the engine's sound: the component must be enabled too.
        truck.AddComponent(
            new AudioSource
            {
                Clip = Sounds.EngineLow,
                Loop = true,
                PlayOnEnable = true,
                Volume = 0.9f,
                SpatialBlend = 1,
                MaxDistance = 60,
                Pitch = 0.7f,
                Enabled = false,
            }
        );
        truck.SetActive(false);
        m.EVACUATOR_CAR = truck;
        m.WHEELS = [.. wheels];
        // The cameras are created in the scene and not under the truck, so they neither move with
        // it nor appear and vanish with it.
        m.CTO_CAMERA = ArrivalCamera(scene, "Tow camera 1", new(127.5f, 3.6f, -182f), new(117f, 1.5f, -160f));
        m.CTO_CAMERA2 = ArrivalCamera(scene, "Tow camera 2", new(1191f, 14f, 965f), new(1176.9f, 10.5f, 985f));
        return truck;
    }

    /// <summary>The town's lots (lamps, shelters, signs) standing in the truck's lane, from its start to a little past its stop.</summary>
    public static IEnumerable<Node> InItsWay(Node? town, Pose start, float brakeZ)
    {
        // As an iterator this runs only while the caller enumerates it, and reads the town's
        // children then; a null town gives an empty sequence.
        if (town == null)
            yield break;
        // Min and Max let the truck drive either way along Z. A start at -200 with a stop at -160
        // searches from -210 to -150.
        float from = MathF.Min(start.Z, brakeZ) - 10,
            to = MathF.Max(start.Z, brakeZ) + 10;
        // The test looks at each lot's node position, not its extent, within 3.5 to either side of
        // the lane. The power lines are left out by name, so renaming that node would bring it
        // into the search.
        foreach (var n in town.Children)
            if (n.Name != "Power lines" && MathF.Abs(n.Position.X - start.X) < 3.5f && n.Position.Z > from && n.Position.Z < to)
                yield return n;
    }

    static Node ArrivalCamera(Scene scene, string name, Vector3 at, Vector3 lookAt)
    {
        // The camera looks along the line from its place to the target, so the two points must
        // differ. It starts inactive, and its priority of 25 stays under the station camera's 30.
        var n = scene.CreateNode(name, at, MathX.LookRotation(lookAt - at));
        n.AddComponent(
            new Camera
            {
                Priority = ArrivalCameraPriority,
                FieldOfView = 55,
                Near = 0.2f,
                Far = 900,
            }
        );
        n.SetActive(false);
        return n;
    }

    /// <summary>The bed's top above the truck's node.</summary>
    const float BedTop = -0.12f;

    static readonly Rgba CabWhite = new(0.92f, 0.92f, 0.9f);
    static readonly Rgba Band = new(0.95f, 0.45f, 0.08f);

    static readonly Mesh TruckMesh = MeshBuilder.Lazy(
        "tow truck",
        b =>
        {
            // The builder's colour holds for every shape added after it until it is set again, so
            // moving a shape past a colour line repaints it.
            float ground = -RideHeight;
            // Chassis rails and the bumper.
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
                b.Box(new Vector3(x, ground + 0.75f, -0.2f), new Vector3(0.2f, 0.25f, 8f));
            b.Box(new Vector3(0, ground + 0.6f, 3.95f), new Vector3(2.4f, 0.3f, 0.2f));
            // The cab.
            b.Color = CabWhite;
            b.BevelBox(new Vector3(0, ground + 1.95f, 2.95f), new Vector3(2.4f, 2f, 1.9f), 0.12f);
            b.Color = Band;
            // Slightly larger than the cab (2.42 against 2.4), so the band stands 1 cm proud on
            // each side instead of sharing a surface with it.
            b.Box(new Vector3(0, ground + 1.35f, 2.95f), new Vector3(2.42f, 0.22f, 1.92f));
            b.Color = Palette.GlassNight;
            b.Box(new Vector3(0, ground + 2.35f, 3.91f), new Vector3(2.1f, 0.8f, 0.04f));
            foreach (float x in (ReadOnlySpan<float>)[-1.21f, 1.21f])
                b.Box(new Vector3(x, ground + 2.35f, 3.2f), new Vector3(0.04f, 0.7f, 1f));
            b.Color = Palette.MetalDark;
            b.Box(new Vector3(0, ground + 1.1f, 3.92f), new Vector3(1.6f, 0.4f, 0.04f));
            b.Color = Palette.LampWarm;
            foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
                b.Box(new Vector3(x, ground + 1.05f, 3.93f), new Vector3(0.3f, 0.16f, 0.03f));
            // Wheel arches.
            b.Color = Palette.MetalDark;
            foreach (float x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
                b.Box(new Vector3(x, ground + 1.12f, 2.8f), new Vector3(0.4f, 0.08f, 1.2f));
            // The flatbed, its ramps at the back and the winch at the front.
            b.Color = Palette.Galvanised;
            b.BoxBetween(new Vector3(-1.2f, BedTop - 0.12f, -4.3f), new Vector3(1.2f, BedTop, 1.8f));
            b.Color = Palette.Galvanised.Shade(0.8f);
            // Fifteen cross slats, from z -4.1 to 1.5, each lying on the bed and 2 cm thick.
            for (float z = -4.1f; z < 1.8f; z += 0.4f)
                b.Box(new Vector3(0, BedTop + 0.01f, z), new Vector3(2.3f, 0.02f, 0.06f));
            b.Color = Band;
            foreach (float x in (ReadOnlySpan<float>)[-1.21f, 1.21f])
                b.Box(new Vector3(x, BedTop - 0.06f, -1.25f), new Vector3(0.04f, 0.14f, 6.1f));
            b.Color = Palette.MetalDark;
            b.BoxOn(new Vector3(0, BedTop, 1.6f), new Vector3(1.2f, 0.45f, 0.35f));
            foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                b.Box(new Vector3(x, BedTop - 0.3f, -4.55f), new Vector3(0.45f, 0.05f, 0.6f));
            b.Color = Palette.PaintRed;
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(x, BedTop - 0.25f, -4.32f), new Vector3(0.25f, 0.1f, 0.03f));
        }
    );

    static readonly Mesh BeaconMesh = MeshBuilder.Lazy(
        "tow beacon",
        b =>
        {
            b.Color = Band;
            // The cab's roof is 2.95 above the ground and the beacon's underside 2.96, so it sits
            // just over the roof. It is a mesh of its own because it is drawn with the glow
            // material.
            b.Box(new Vector3(0, -RideHeight + 3.02f, 2.95f), new Vector3(1.2f, 0.12f, 0.22f));
        }
    );

    static readonly Mesh WheelMesh = MeshBuilder.Lazy(
        "tow truck wheel",
        b =>
        {
            // Cylinders are built upright; the quarter turn about Z lays the axle along X. Both
            // start half their length below zero, so the wheel is centred on its node and spins
            // without wobbling.
            using (b.At(Vector3.Zero, MathX.Euler(0, 0, 90)))
            {
                b.Color = new Rgba(0.09f, 0.09f, 0.09f);
                b.Cylinder(new Vector3(0, -0.17f, 0), WheelRadius, 0.34f, 16);
                b.Color = Palette.Metal;
                // The hub is 0.35 long against the tyre's 0.34, which leaves 5 mm showing on each
                // side.
                b.Cylinder(new Vector3(0, -0.175f, 0), 0.26f, 0.35f, 10);
            }
        }
    );

    /// <summary>Keeps the truck's wheels on the ground as it drives its straight line over a sloping apron.</summary>
    sealed class OnTheGround : Component
    {
        public Node Body = null!;
        public float Height;

        protected override void OnFrame()
        {
            var at = Node.Position;
            float ground = OpenWorld.Field.SampleHeight(at.X, at.Z);
            // Subtracting the truck's own height cancels it, leaving the body at ground + Height.
            // With the truck at 10 and the ground at 9 the offset is 9 + 1.35 - 10 = 0.35.
            Body.LocalPosition = new Vector3(0, ground + Height - at.Y, 0);
        }
    }
}
