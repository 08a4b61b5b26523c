using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// Turns a mission's places into what stands in the world: a glowing ring to walk into, a parking frame to stop in
/// with a beacon over it, and the pointer's target above each.
/// </summary>
public sealed class MissionBuild
{
    /// <summary>The parking frame, metres: wide, long, and the height of its trigger.</summary>
    public static readonly Vector3 ParkingSize = new(4.6f, 3f, 7f);

    /// <summary>
    /// A zone that takes a car stopped anywhere across a country road by its frame, metres: both lanes and the verges,
    /// and a few metres either way along it.
    /// </summary>
    public static readonly Vector3 AcrossTheRoad = new(16f, 3f, 12f);

    /// <summary>Where the pointer aims above a place, metres: over the head of whoever waits there.</summary>
    const float TargetHeight = 1.95f;

    /// <summary>A thin ring of unit radius on the ground.</summary>
    public static readonly Mesh Ring = MeshBuilder.Lazy(
        "mission ring",
        b =>
        {
            const int sides = 32;
            for (int i = 0; i < sides; i++)
            {
                float a0 = i * MathF.Tau / sides,
                    a1 = (i + 1) * MathF.Tau / sides;
                var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                var mid = (p0 + p1) / 2;
                float len = Vector3.Distance(p0, p1);
                using (b.At(mid, MathX.LookRotation(p1 - p0)))
                    b.Box(Vector3.Zero, new Vector3(0.08f, 0.06f, len + 0.01f));
            }
        }
    );

    /// <summary>
    /// How far the frame's lines lie above the land, metres: over a forecourt's slabs or a road's surface, which lie a
    /// few centimetres over it, so that no stretch of the frame is buried on a slope.
    /// </summary>
    const float FrameLift = 0.06f;

    /// <summary>
    /// The frame of a step's zone of <paramref name="s"/> placed at <paramref name="at"/>, laid over the land in
    /// half-metre pieces: its two sides, its two ends, and a post at each corner standing on the ground there. The
    /// lines and the posts lie <see cref="LineInset"/> inside the zone's trigger, so that a car that seems from behind
    /// to touch the paint is inside the zone, and the frame turns green as it seems to.
    /// </summary>
    static (Mesh Sides, Mesh Ends, Mesh Posts) Frame(Vector3 at, Quaternion rotation, Vector3 s)
    {
        float Up(float x, float z) => Ground(at + Vector3.Transform(new Vector3(x, 0, z), rotation)) - at.Y;
        void Line(MeshBuilder b, Vector2 from, Vector2 to)
        {
            int pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.5f));
            for (int i = 0; i < pieces; i++)
            {
                var a = Vector2.Lerp(from, to, i / (float)pieces);
                var c = Vector2.Lerp(from, to, (i + 1) / (float)pieces);
                var p0 = new Vector3(a.X, Up(a.X, a.Y) + FrameLift, a.Y);
                var p1 = new Vector3(c.X, Up(c.X, c.Y) + FrameLift, c.Y);
                using (b.At((p0 + p1) / 2 + new Vector3(0, 0.03f, 0), MathX.LookRotation(p1 - p0)))
                    b.Box(Vector3.Zero, new Vector3(LineWidth, 0.06f, Vector3.Distance(p0, p1) + 0.01f));
            }
        }
        // The outer edge of the paint, and the middle of each line half its width further in.
        float hx = s.X / 2 - LineInset,
            hz = s.Z / 2 - LineInset,
            x = hx - LineWidth / 2,
            z = hz - LineWidth / 2;
        var sides = MeshBuilder.Lazy(
            "parking frame sides",
            b =>
            {
                Line(b, new(-x, -hz), new(-x, hz));
                Line(b, new(x, -hz), new(x, hz));
            }
        );
        var ends = MeshBuilder.Lazy(
            "parking frame ends",
            b =>
            {
                Line(b, new(-hx + LineWidth, -z), new(hx - LineWidth, -z));
                Line(b, new(-hx + LineWidth, z), new(hx - LineWidth, z));
            }
        );
        var posts = MeshBuilder.Lazy(
            "parking frame posts",
            b =>
            {
                float px = hx - PostRadius,
                    pz = hz - PostRadius;
                foreach (var cx in new[] { -px, px })
                foreach (var cz in new[] { -pz, pz })
                    b.Cylinder(new(cx, Up(cx, cz), cz), PostRadius, PostHeight, 8);
            }
        );
        return (sides, ends, posts);
    }

    /// <summary>The width of a frame's painted lines, metres: broad enough to read from the driver's seat across a forecourt.</summary>
    public const float LineWidth = 0.3f;

    /// <summary>
    /// How far inside the zone's edge the paint begins, metres. Seen from behind and above, a line that runs beside the
    /// car slips out of sight under its flank, and a car a hand's width clear of it looks as if it stood on it: set in
    /// by more than that, the paint is touched only by a car that is already in.
    /// </summary>
    public const float LineInset = 0.4f;

    /// <summary>
    /// The frame's corner posts, metres: tall enough to stand over the car's bonnet in the view from behind it, so that
    /// the driver still sees where the zone ends once the beacon has gone out.
    /// </summary>
    const float PostHeight = 1.8f,
        PostRadius = 0.09f;

    /// <summary>The beacon's column, metres: thick enough to stand out down a village street, tall enough to clear the trees.</summary>
    const float BeaconRadius = 0.75f,
        BeaconHeight = 30f;

    static readonly Mesh Beacon = MeshBuilder.Lazy(
        "mission beacon",
        b =>
        {
            b.Cylinder(Vector3.Zero, BeaconRadius, BeaconHeight, 12, caps: false);
            using (b.At(new Vector3(0, 4.2f, 0), MathX.Euler(180, 0, 0)))
                b.Cone(Vector3.Zero, 1.1f, 1.6f, 12);
        }
    );

    /// <summary>
    /// The beacon's see-through orange glows by its own light, so that it reads as orange against the sky, the trees or
    /// a mast behind it by day and at dusk alike, and still lets the road show through from close by.
    /// </summary>
    static readonly Material BeaconGlass = new("mission beacon", Palette.WorkOrange.Scaled(0.5f).WithAlpha(0.72f), Shading.Transparent)
    {
        Emission = Palette.WorkOrange.Scaled(0.55f),
        DoubleSided = true,
    };

    /// <summary>The height of the ground under a point of the open world.</summary>
    public static float Ground(Vector3 at) => OpenWorld.IsReady ? OpenWorld.Field.SampleHeight(at.X, at.Z) : at.Y;

    static Material Glowing(string name) => new(name, Palette.WorkOrange, Shading.Unlit) { Emission = Palette.WorkOrange };

    /// <summary>A ring on the ground at <paramref name="at"/>; walking into it ends the step.</summary>
    public void WalkZone(Node step, Vector3 at, float radius)
    {
        MoveStep(step, at with { Y = Ground(at) }, step.Rotation);
        step.AddComponent(
            new SphereCollider
            {
                Radius = radius,
                IsTrigger = true,
                Center = new(0, 1, 0),
            }
        );
        var ring = step.AddPart("Ring", Ring, Glowing("mission ring"));
        ring.LocalScale = new(radius, 1, radius);
        ring.LocalPosition = new(0, 0.05f, 0);
        ring.GetComponent<MeshRenderer>()!.CastShadows = false;
        AddTarget(step);
    }

    /// <summary>A frame of <paramref name="zone"/> at <paramref name="at"/>, along its heading, with a beacon that the map shows too.</summary>
    public void FinishZone(Node step, Pose at, bool finishesMission, Vector3 zone)
    {
        MoveStep(step, at.Position with { Y = Ground(at.Position) }, at.Rotation);
        step.AddComponent(
            new BoxCollider
            {
                Size = zone,
                Center = new(0, zone.Y / 2, 0),
                IsTrigger = true,
            }
        );
        var (sides, ends, posts) = Frame(step.Position, step.Rotation, zone);
        var borders = new[] { ("Sides", sides), ("Ends", ends), ("Posts", posts) }
            .Select(p =>
            {
                var part = step.AddPart(p.Item1, p.Item2, new Material("parking frame " + p.Item1, Rgba.White, Shading.Unlit));
                var r = part.GetComponent<MeshRenderer>()!;
                r.CastShadows = false;
                return r;
            })
            .ToArray();
        var beacon = step.AddPart("Beacon", Beacon, BeaconGlass);
        beacon.GetComponent<MeshRenderer>()!.CastShadows = false;
        step.AddComponent(
            new MISSION_
            {
                BORDER_SPR = borders,
                ICON = beacon,
                IS_FINISH = true,
                FINISH_MISSION_RIGHT_NOW = finishesMission,
            }
        );
        AddTarget(step);
    }

    /// <summary>
    /// A thing to take with the use key, lying or hanging at <paramref name="at"/>; taking it ends the step. The look
    /// finds it in a half-metre box round it, or in <paramref name="reach"/> in its frame.
    /// </summary>
    public void Item(Node step, Pose at, Mesh mesh, (Vector3 Size, Vector3 Centre)? reach = null)
    {
        var item = step.AddChild(ItemName, at.Position, at.Rotation);
        item.AddPart("Look", mesh);
        var (size, centre) = reach ?? (new(0.5f, 0.5f, 0.5f), Vector3.Zero);
        item.AddComponent(new BoxCollider { Size = size, Center = centre });
        Target(item, new Vector3(0, 0.4f, 0));
    }

    /// <summary>
    /// The nozzle on each face of each pump, to take with the use key; taking any ends the step. The look finds one in
    /// <paramref name="reach"/> in its frame, and a walker who stands on the paving before its face, where a ring marks
    /// the spot, is offered it there, in whichever lane the car stopped. The pointer and the map point to the face
    /// nearest the car as the step begins.
    /// </summary>
    public void PumpNozzles(Node step, MissionPlaces.PumpFace[] pumps, Mesh mesh, (Vector3 Size, Vector3 Centre) reach)
    {
        // Over the island's kerb as far as the pump's face, so that a walker who steps up to it is still before it.
        const float kerb = Kit.Models.Town.FuelLayout.IslandWidth / 2 - 0.35f;
        var size = MissionPlaces.StandSize + new Vector3(0, 0, kerb);
        foreach (var pump in pumps)
        {
            var item = step.AddChild(ItemName, pump.Nozzle.Position, pump.Nozzle.Rotation);
            item.AddPart("Look", mesh);
            item.AddComponent(new BoxCollider { Size = reach.Size, Center = reach.Centre });
            var stand = step.AddChild("Before the pump", pump.Stand.Position, pump.Stand.Rotation);
            stand.AddComponent(
                new BoxCollider
                {
                    Size = size,
                    Center = new(0, size.Y / 2, kerb / 2),
                    IsTrigger = true,
                }
            );
            var ring = Kit.Models.FloorMarker.Make("Pump marker", Services.FuelStations.MarkerColour);
            ring.SetParent(stand, keepWorldPose: false);
            ring.LocalScale = new Vector3(MissionPlaces.StandRing);
            stand.AddComponent(
                new PromptTrigger
                {
                    Prompt = PromptId.USE_ITEM_,
                    Show = () => FP_CameraLook.Reveal(PromptId.USE_ITEM_),
                    Hide = () => FP_CameraLook.Conceal(PromptId.USE_ITEM_),
                    Marker = ring,
                }
            );
        }
        var target = step.AddChild("Target", pumps[0].Nozzle.Position + new Vector3(0, 0.4f, 0));
        target.AddComponent(new NearestTheCar { Places = [.. pumps.Select(p => p.Nozzle.Position + new Vector3(0, 0.4f, 0))] });
        target.AddComponent<Target_>();
        target.AddComponent<Game.Phone.GL_MAP_MISSION_ICON>();
    }

    /// <summary>The name by which the walker's look offers a mission's thing to take.</summary>
    public const string ItemName = "ITEM";

    /// <summary>
    /// Puts the step's object where its zone is. What the step already holds (people, props placed by the calls
    /// before the zone's) stays where it was put in the world.
    /// </summary>
    static void MoveStep(Node step, Vector3 position, Quaternion rotation)
    {
        var held = step.Children.Select(c => (c, c.Position, c.Rotation)).ToArray();
        step.SetPose(position, rotation);
        foreach (var (c, p, r) in held)
            c.SetPose(p, r);
    }

    static void AddTarget(Node step) => Target(step, new Vector3(0, TargetHeight, 0));

    /// <summary>
    /// The step's target is the player's car, over its driver's door: the pointer shows it, and the map too unless it
    /// goes on showing the step's own place (<paramref name="onTheMap"/> false).
    /// </summary>
    public static void CarTarget(Node step, bool onTheMap = true)
    {
        var target = step.AddChild("Target");
        target.AddComponent<OverTheDriversDoor>();
        target.AddComponent<Target_>();
        if (onTheMap)
            target.AddComponent<Game.Phone.GL_MAP_MISSION_ICON>();
    }

    /// <summary>A step's target: the on-foot pointer points to it, and the world map shows its place.</summary>
    public static void Target(Node parent, Vector3 local)
    {
        var target = parent.AddChild("Target", local);
        target.AddComponent<Target_>();
        target.AddComponent<Game.Phone.GL_MAP_MISSION_ICON>();
    }
}

/// <summary>Keeps its node over the driver's door of the player's car, at the roof's edge, as the car stands or moves.</summary>
public sealed class OverTheDriversDoor : Component
{
    public static readonly Vector3 DoorTop = new(
        -Game.Vehicle.CarGeometry.BodySize.X / 2,
        Game.Vehicle.CarGeometry.BodyCentre.Y + Game.Vehicle.CarGeometry.BodySize.Y / 2,
        0.2f
    );

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    void Follow()
    {
        if (GAME_MANAGER.Instance?.PLAYER_CAR is { } car)
            Node.Position = car.TransformPoint(DoorTop);
    }
}

/// <summary>Puts its node, as it comes on, at whichever of its places lies nearest the player's car.</summary>
public sealed class NearestTheCar : Component
{
    public Vector3[] Places = [];

    protected override void OnEnable()
    {
        if (GAME_MANAGER.Instance?.PLAYER_CAR is { } car && Places.Length > 0)
            Node.Position = Places.MinBy(p => Vector3.DistanceSquared(p, car.Position));
    }
}
