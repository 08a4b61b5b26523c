using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The depot's loading door: the warehouse's roll-up door that opens on the yard before the dock. While the car is led
/// out it rolls up on the dark bay behind it, with the bay's lamp on and the motor's rattle, and closes again; the car
/// is held on its handbrake until the door has done.
/// </summary>
public static class CargoDepot
{
    /// <summary>The door as the warehouse draws it, from the building's middle along its front, metres.</summary>
    const float FrontOut = 18.13f,
        DoorAcross = 6f;

    static readonly Vector2 DoorSize = new(4.5f, 4.6f);

    public static Node Build(Scene scene)
    {
        var door = new Node("Depot door");
        scene.Add(door);
        if (DepotLot is { } lot)
        {
            var fwd = Lot.Rotate(Vector2.UnitY, lot.Yaw);
            var right = Lot.Rotate(Vector2.UnitX, lot.Yaw);
            var spot = new Vector2(Places.CargoDepot.Yard.X, Places.CargoDepot.Yard.Z);
            var at = new[] { -DoorAcross, DoorAcross }
                .Select(x => lot.At + fwd * FrontOut + right * x)
                .OrderBy(p => Vector2.Distance(p, spot))
                .First();
            door.SetPose(new Vector3(at.X, lot.Ground, at.Y), MathX.Euler(0, lot.Yaw, 0));
        }
        door.AddPart("Bay", BayMesh, new Material("depot bay", Rgba.Hex("#16181A"), Shading.Unlit));
        var panel = door.AddPart("Shutter", ShutterMesh);
        door.AddChild("Lamp", new Vector3(0, DoorSize.Y - 0.3f, -1.5f))
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(1f, 0.85f, 0.6f),
                    Intensity = 1.2f,
                    Range = 9f,
                }
            );
        var motor = door.AddComponent(
            new AudioSource
            {
                Clip = Sounds.BarrierOpen,
                SpatialBlend = 1,
                MinDistance = 3,
                MaxDistance = 30,
                PlayOnEnable = true,
            }
        );
        door.AddComponent(
            new RollUp
            {
                Shutter = panel,
                Height = DoorSize.Y,
                Seconds = LIDERGRUZ_MANAGER.DoorSeconds * 0.7f,
            }
        );
        door.SetActive(false);
        // The car waits on its handbrake while it is led out; added to the shut door, it takes nothing from the car
        // until the door first opens.
        door.AddComponent<CAR_HADNBRAKE>();
        return door;
    }

    /// <summary>
    /// The office's entrance in the warehouse's front, across from the office's ring: a door up on the loading dock
    /// with the company's board on the wall over its canopy, and a flight of steps with a rail up each of the dock's
    /// ends, clear of the lane by the dock's face where a haul sets off: the far one from the street, the near one from
    /// the yard where the company puts a car back. The dock and the flights are solid, so a walker climbs either and
    /// goes along the dock to the ring before the door. Each flight is as wide as the dock, from the wall to its face,
    /// so that whoever comes round the warehouse's corner along the wall walks up it: the land rises towards the far
    /// end, where the dock stands only knee-high over it, a ledge too tall to step up that a walker at the wall, seeing
    /// the dock's top before him and not its end below, took for the dock itself.
    /// </summary>
    public static Node OfficeEntrance(Scene scene)
    {
        var node = new Node("Cargo office entrance");
        scene.Add(node);
        var (frame, across) = EntranceFrame();
        node.SetPose(frame.Translation, Quaternion.CreateFromRotationMatrix(frame));
        node.AddPart("Entrance", EntranceMesh);
        var board = CargoLook.Board(BoardSize.X, BoardSize.Y);
        board.SetParent(node, false);
        board.LocalPosition = BoardAt + new Vector3(0, 0, 0.07f);
        // A lamp on an arm over the board lights it and the door below.
        node.AddPart("Lamp", LampMesh, NightLights.LampGlass, LampAt);
        NightLights.WallLamp(node, LampAt + new Vector3(0, -0.15f, 0.1f), 1.5f, 5f);
        // The dock runs the warehouse's width, less a metre at each end, from the wall out to its face.
        node.Solid(new Vector3(DockWidth, DockTop, DockOut), new Vector3(-across, DockTop / 2, DockOut / 2));
        foreach (int end in (int[])[1, -1])
        {
            var steps = node.AddPart("Steps", StepsMesh[(1 - end) / 2], localPosition: new Vector3(end * DockWidth / 2 - across, 0, 0));
            steps.AddComponent(new ConvexHullCollider { Points = FlightSolid(end) });
            // Towards the far end the land rises until the dock stands only knee-high over it, its face below the
            // view of a walker who comes up to it from the street: a rail along its edge there shows him it is no
            // way up, and meets the flight's.
            if (LowEdge(frame, across, end) is { } run)
            {
                node.AddPart("Rail", RailMesh(run));
                node.Solid(
                    new Vector3(run.To - run.From, RailHeight, 0.06f),
                    new Vector3((run.From + run.To) / 2, DockTop + RailHeight / 2, DockOut - 0.04f)
                );
            }
        }
        return node;
    }

    /// <summary>How high the rails stand over the dock and the steps, metres.</summary>
    const float RailHeight = 0.95f;

    /// <summary>
    /// The run along the dock's edge, from its end towards the door, where the dock's face stands less than 0.7 m over
    /// the land before it, and so clear of the door that a walker still comes up to the face under it; none where the
    /// face stands taller all along.
    /// </summary>
    static (float From, float To)? LowEdge(Matrix4x4 frame, float across, int end)
    {
        float endX = end * DockWidth / 2 - across,
            x = endX;
        float Face(float along)
        {
            var at = Vector3.Transform(new Vector3(along, 0, DockOut + 0.3f), frame);
            return frame.Translation.Y + DockTop - OpenWorld.Field.SampleHeight(at.X, at.Z);
        }
        while (MathF.Abs(x) > 2.5f && Face(x) < 0.7f)
            x -= end * 0.5f;
        if (x == endX)
            return null;
        // On to the flight's post at the dock's end.
        float outer = endX + end * 0.05f;
        return (MathF.Min(x, outer), MathF.Max(x, outer));
    }

    /// <summary>A rail along the dock's edge: posts at most 1.5 m apart, a top rail and a middle one.</summary>
    static Mesh RailMesh((float From, float To) run) =>
        MeshBuilder.Lazy(
            $"cargo office dock rail {run.From:0.0} {run.To:0.0}",
            b =>
            {
                b.Color = Palette.MetalDark;
                float z = DockOut - 0.04f;
                int posts = (int)MathF.Ceiling((run.To - run.From) / 1.5f);
                for (int i = 0; i <= posts; i++)
                {
                    float x = run.From + (run.To - run.From) * i / posts;
                    b.Tube(new Vector3(x, DockTop, z), new Vector3(x, DockTop + RailHeight, z), 0.025f, 0.025f, 6);
                }
                foreach (float y in (float[])[RailHeight, RailHeight / 2])
                    b.Tube(new Vector3(run.From, DockTop + y, z), new Vector3(run.To, DockTop + y, z), 0.025f, 0.025f, 6);
            }
        );

    /// <summary>
    /// The way a walker comes up to the office: round a corner of the dock, the far one from the street (<paramref
    /// name="end"/> 1) or the near one from the yard (-1), to the foot of its flight, and up it on to the dock, from
    /// where the ring lies straight along it.
    /// </summary>
    public static Vector3[] OfficeWay(int end = 1)
    {
        var (frame, across) = EntranceFrame();
        var corner = frame with { Translation = Vector3.Transform(new Vector3(end * DockWidth / 2 - across, 0, 0), frame) };
        return
        [
            Vector3.Transform(new Vector3(end * (FlightFoot + 0.6f), 0, DockOut + 0.8f), corner),
            Vector3.Transform(new Vector3(end * (FlightFoot + 0.4f), 0, StepsOut), corner),
            Vector3.Transform(new Vector3(end * -0.4f, DockTop, StepsOut), corner),
        ];
    }

    /// <summary>
    /// The point at the dock's height <paramref name="fromWall"/> metres out of the wall, across from the door or
    /// <paramref name="along"/> metres along the wall from there, towards the far flight where positive.
    /// </summary>
    public static Vector3 BeforeTheDoor(float fromWall, float along = 0)
    {
        var (frame, _) = EntranceFrame();
        return Vector3.Transform(new Vector3(along, DockTop, fromWall), frame);
    }

    /// <summary>How far along the wall from across the door the dock ends, towards the far (1) or the near (-1) flight, metres.</summary>
    public static float DockEnd(int end) => end * DockWidth / 2 - EntranceFrame().Across;

    /// <summary>The entrance's frame on the wall across from the ring, and how far along the wall from its middle it lies.</summary>
    static (Matrix4x4 Frame, float Across) EntranceFrame()
    {
        if (DepotLot is not { } lot)
            return (Matrix4x4.CreateTranslation(Places.Sites.CargoOffice.Position), 0);
        var fwd = Lot.Rotate(Vector2.UnitY, lot.Yaw);
        var right = Lot.Rotate(Vector2.UnitX, lot.Yaw);
        var ring = new Vector2(Places.Sites.CargoOffice.X, Places.Sites.CargoOffice.Z);
        float across = Vector2.Dot(ring - lot.At, right);
        var at = lot.At + fwd * WallOut + right * across;
        return (Parts.Frame(new Vector3(at.X, lot.Ground, at.Y), lot.Yaw), across);
    }

    /// <summary>
    /// How far the office's trigger reaches back from its ring to past the dock's face, and down to the ground below,
    /// metres.
    /// </summary>
    public static Vector2 BelowTheRing
    {
        get
        {
            var (frame, _) = EntranceFrame();
            var outward = Vector3.TransformNormal(Vector3.UnitZ, frame);
            float ringOut = Vector3.Dot(Places.Sites.CargoOffice.Position - frame.Translation, outward);
            return new(DockOut - ringOut + 0.5f, DockTop);
        }
    }

    /// <summary>The height of the dock's top where the office's ring lies on it, metres above sea level.</summary>
    public static float OfficeFloor => DepotLot is { } lot ? lot.Ground + DockTop : Places.Sites.CargoOffice.Y;

    static Lot? DepotLot => OpenWorld.Sites.Lots.FirstOrDefault(l => l.Name == "CargoLeader depot");

    /// <summary>The warehouse's ribbed front and its loading dock's size from it, metres.</summary>
    const float WallOut = 18.05f,
        DockTop = 1f,
        DockOut = 3.05f,
        DockWidth = 22f;

    /// <summary>The office door's size, metres, and the board over its canopy, centred on the wall.</summary>
    const float DoorWidth = 1.1f,
        DoorHeight = 2.0f;

    /// <summary>How far the doorstep reaches out of the wall, metres: short of the ring, which lies 1.6 m out.</summary>
    const float DoorStep = 0.6f;

    static readonly Vector2 BoardSize = new(2.6f, 0.6f);

    // Over the canopy, which stands 0.45 m over the door's top and is 0.12 m thick.
    static readonly Vector3 BoardAt = new(0, DockTop + 0.15f + DoorHeight + 0.51f + 0.2f + 0.3f, 0);

    static readonly Vector3 LampAt = BoardAt + new Vector3(0, BoardSize.Y / 2 + 0.2f, 0.55f);

    static readonly Mesh LampMesh = MeshBuilder.Lazy("office lamp", b => b.Box(Vector3.Zero, new Vector3(0.3f, 0.08f, 0.18f)));

    /// <summary>
    /// A flight off one of the dock's ends, in the end's frame: its width, the dock's whole reach from the wall, and its
    /// middle out from the wall. Its top is at the end, its foot past it along the wall.
    /// </summary>
    const float FlightWidth = DockOut,
        StepsOut = DockOut / 2;

    static float FlightFoot => Parts.StepCount(DockTop) * Parts.StepRun;

    /// <summary>
    /// The flight as a walker meets it: a slope along the steps' noses from the ground to the top step, whose tread
    /// is level with the dock, as the walker's stride takes no step as high as a riser. <paramref name="end"/> is 1
    /// for the far end, whose flight runs on along +x, and -1 for the near one.
    /// </summary>
    static Vector3[] FlightSolid(int end)
    {
        return
        [
            .. new[] { StepsOut - FlightWidth / 2, StepsOut + FlightWidth / 2 }.SelectMany(z =>
                new[]
                {
                    new Vector3(0, 0, z),
                    new Vector3(0, DockTop, z),
                    new Vector3(end * Parts.StepRun, DockTop, z),
                    new Vector3(end * (FlightFoot + Parts.StepRun), 0, z),
                }
            ),
        ];
    }

    static readonly Mesh EntranceMesh = MeshBuilder.Lazy(
        "cargo office entrance",
        b =>
        {
            var wall = Parts.Frame(new Vector3(0, DockTop, 0), 0);
            // A narrow step, so that the office's ring before it lies clear of it on the dock.
            Town.Entrance(b, wall, 0, DoorWidth, DoorHeight, CargoLook.CompanyBlue.Shade(0.85f), Palette.Galvanised.Shade(0.8f), DoorStep);
            // The board's backing, a little larger than its face.
            b.Color = CargoLook.CompanyBlue.Shade(0.6f);
            b.Box(BoardAt + new Vector3(0, 0, 0.035f), new Vector3(BoardSize.X + 0.1f, BoardSize.Y + 0.1f, 0.06f));
            // The lamp's arm, from the wall over the board out to the lamp.
            b.Color = Palette.MetalDark;
            b.Tube(LampAt with { Z = 0 }, LampAt + new Vector3(0, 0.05f, 0), 0.02f, 0.02f, 6);
        }
    );

    /// <summary>The far and the near flight, each its top at its end of the dock, with a rail along its side towards the street.</summary>
    static readonly Mesh[] StepsMesh = [Flight(1), Flight(-1)];

    static Mesh Flight(int end) =>
        MeshBuilder.Lazy(
            end > 0 ? "cargo office steps" : "cargo office near steps",
            b =>
            {
                Parts.Steps(b, Parts.Frame(new Vector3(0, 0, StepsOut), end * 90), FlightWidth, DockTop, Palette.Concrete.Shade(0.92f));
                float foot = end * (FlightFoot - 0.1f),
                    top = end * 0.05f,
                    rail = StepsOut + FlightWidth / 2 - 0.04f;
                b.Color = Palette.MetalDark;
                b.Tube(new Vector3(foot, 0, rail), new Vector3(foot, RailHeight, rail), 0.025f, 0.025f, 6);
                b.Tube(new Vector3(top, DockTop, rail), new Vector3(top, DockTop + RailHeight, rail), 0.025f, 0.025f, 6);
                b.Tube(new Vector3(foot, RailHeight, rail), new Vector3(top, DockTop + RailHeight, rail), 0.025f, 0.025f, 6);
            }
        );

    /// <summary>The bay behind the door: a dark box a little wider than the opening.</summary>
    static readonly Mesh BayMesh = MeshBuilder.Lazy(
        "depot bay",
        b => b.BoxOn(new Vector3(0, 0, -0.6f), new Vector3(DoorSize.X - 0.05f, DoorSize.Y - 0.05f, 1.15f))
    );

    static readonly Mesh ShutterMesh = MeshBuilder.Lazy(
        "depot shutter",
        b =>
        {
            b.Color = Palette.MetalDark.Shade(1.3f);
            b.BoxOn(new Vector3(0, 0, 0.09f), new Vector3(DoorSize.X, DoorSize.Y, 0.05f));
            b.Color = Palette.MetalDark;
            for (float y = 0.3f; y < DoorSize.Y; y += 0.3f)
                b.Box(new Vector3(0, y, 0.125f), new Vector3(DoorSize.X, 0.03f, 0.02f));
            b.Color = Palette.PaintYellow;
            b.BoxOn(new Vector3(0, 0, 0.13f), new Vector3(DoorSize.X, 0.12f, 0.02f));
        }
    );

    /// <summary>Rolls the shutter up into the lintel over its seconds of game time, from shut each time it is shown.</summary>
    sealed class RollUp : Component
    {
        public Node? Shutter;
        public float Height,
            Seconds = 2.5f;
        float t;

        protected override void OnEnable()
        {
            t = 0;
            Move();
        }

        protected override void OnFrame()
        {
            t = MathF.Min(Seconds, t + Time.Delta);
            Move();
        }

        void Move()
        {
            if (Shutter == null)
                return;
            float k = Seconds > 0 ? t / Seconds : 1;
            // The rolled part shrinks into the drum over the opening.
            Shutter.LocalScale = new Vector3(1, MathF.Max(0.02f, 1 - k), 1);
            Shutter.LocalPosition = new Vector3(0, Height * k, 0);
        }
    }
}
