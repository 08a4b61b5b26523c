using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The company's places in the world: the office door with its floor ring and sign, and the drop-off points of the
/// eleven destinations, two beside the roads of each.
/// </summary>
public static class CargoSites
{
    /// <summary>The glowing ring on the ground that shows where to stand or stop.</summary>
    public static readonly Material RingMaterial = new("cargo ring", CargoLook.CompanyYellow, Shading.Unlit);

    public static Mesh RingMesh(float radius) =>
        MeshBuilder.Lazy(
            $"cargo ring {radius:0.0}",
            b =>
            {
                const int n = 32;
                float inner = radius - 0.12f;
                for (int i = 0; i < n; i++)
                {
                    float a0 = i * MathF.Tau / n,
                        a1 = (i + 1) * MathF.Tau / n;
                    b.Quad(
                        new Vector3(MathF.Cos(a0) * inner, 0, MathF.Sin(a0) * inner),
                        new Vector3(MathF.Cos(a1) * inner, 0, MathF.Sin(a1) * inner),
                        new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius),
                        new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius)
                    );
                }
            }
        );

    /// <summary>
    /// A point of interest on the ground at a fixed spot: a trigger as wide as its ring, the ring, and its prompt with
    /// a guard, the ring hidden while the prompt shows.
    /// </summary>
    /// <param name="floor">The height the point stands at, when not on the land (up on a dock).</param>
    /// <param name="below">How far the trigger reaches back from the ring's middle and down from its floor, metres:
    /// up on a dock, to the one who stands on the ground at the dock's face before it; none, as far as the ring.</param>
    public static Node Point(
        Scene scene,
        string name,
        Pose at,
        float ring,
        PromptId prompt,
        Action show,
        Action hide,
        Func<bool> guard,
        float? floor = null,
        Vector2 below = default
    )
    {
        float ground = floor ?? OpenWorld.Field.SampleHeight(at.X, at.Z);
        var point = new Node(name);
        scene.Add(point);
        point.SetPose(new Vector3(at.X, ground, at.Z), at.Rotation);
        float size = ring * 2 + 0.6f,
            back = MathF.Max(size / 2, below.X);
        point.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(size, 2.4f + below.Y, size / 2 + back),
                Center = new Vector3(0, 1.2f - below.Y / 2, (size / 2 - back) / 2),
                IsTrigger = true,
            }
        );
        var marker = point.AddPart("Ring", RingMesh(ring), RingMaterial, new Vector3(0, 0.08f, 0));
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = prompt,
                Show = show,
                Hide = hide,
                Guard = guard,
                Marker = marker,
                NoCrouch = true,
            }
        );
        return point;
    }

    /// <summary>The office door: a ring before it up on the loading dock, offering the office while the door is open.</summary>
    public static Node Door(Scene scene, LIDERGRUZ_MANAGER ld) =>
        Point(
            scene,
            "Cargo office door",
            Places.Sites.CargoOffice,
            0.9f,
            PromptId.ENTER_TO_LD,
            FP_CameraLook.LD_POINT_SHOW,
            FP_CameraLook.LD_POINT_HIDE,
            () => LIDERGRUZ_MANAGER.DoorOpen && !GAME_MANAGER.IN_CTO,
            CargoDepot.OfficeFloor,
            // From the ground the dock's top, at the walker's chest, reads as the floor he stands on: the one who walks
            // up to its face under the door is at the door.
            CargoDepot.BelowTheRing
        );

    /// <summary>
    /// How far back along its road a drop-off's approach is kept clear of what stands at a kerb, and how far to either
    /// side of the bay's line, metres: a car with a trailer comes up to the bay along the road's edge, drifts as it
    /// slows, and swings over the verge as it pulls in.
    /// </summary>
    public const float ApproachLength = 70f,
        ApproachHalfWidth = 15f;

    /// <summary>
    /// Whether a spot on the ground lies where a rig runs by the kerb: on a drop-off's approach or beside its bay, or on
    /// the depot street's way out ahead of where a haul starts.
    /// </summary>
    public static bool OnARigsWay(Vector2 at) =>
        OnADropOffsApproach(at)
        || Within(Places.CargoDepot.Car, at, -UnloadingZone.Size.Y, WayOut)
        || Within(Places.CargoDepot.CarNorthbound, at, -UnloadingZone.Size.Y, WayOut);

    /// <summary>Whether a spot on the ground lies on a drop-off's approach or beside its bay.</summary>
    public static bool OnADropOffsApproach(Vector2 at) =>
        Places.CargoDropOffs.SelectMany(p => p).Any(p => Within(p, at, -ApproachLength, UnloadingZone.Size.Y));

    /// <summary>How far down the depot street a rig's way out is kept clear, metres: the street to the loop road's bend.</summary>
    const float WayOut = 150f;

    /// <summary>Whether a spot lies between two distances along a pose's heading, and within the approach's half width of its line.</summary>
    static bool Within(Pose pose, Vector2 at, float from, float to)
    {
        var d = at - MathX.Planar(pose.Position);
        var forward = MathX.Planar(MathX.Forward(pose.Rotation));
        float along = Vector2.Dot(d, forward),
            across = MathF.Abs(Vector2.Dot(d, new Vector2(forward.Y, -forward.X)));
        return along > from && along < to && across < ApproachHalfWidth;
    }

    /// <summary>The drop-off points of the eleven destinations, by place, looking along their roads.</summary>
    public static Node[][] DropOffs(Scene scene)
    {
        var root = new Node("Cargo drop-offs");
        scene.Add(root);
        return
        [
            .. Places.CargoDropOffs.Select(
                (list, p) =>
                    list.Select(
                            (pose, i) =>
                            {
                                var n = root.AddChild($"Drop-off {p} {i}");
                                float ground = OpenWorld.Field.SampleHeight(pose.X, pose.Z);
                                n.SetPose(pose.Position with { Y = ground }, pose.Rotation);
                                return n;
                            }
                        )
                        .ToArray()
            ),
        ];
    }
}
