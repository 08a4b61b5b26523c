using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Life;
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
    public static Node Point(Scene scene, string name, Pose at, float ring, PromptId prompt, Action show, Action hide, Func<bool> guard)
    {
        float ground = OpenWorld.Field.SampleHeight(at.X, at.Z);
        var point = new Node(name);
        scene.Add(point);
        point.SetPose(new Vector3(at.X, ground, at.Z), at.Rotation);
        float size = ring * 2 + 0.6f;
        point.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(size, 2.4f, size),
                Center = new Vector3(0, 1.2f, 0),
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

    /// <summary>The office door: a ring before it, offering the office while the door is open.</summary>
    public static Node Door(Scene scene, LIDERGRUZ_MANAGER ld)
    {
        var door = Point(
            scene,
            "Cargo office door",
            Places.Sites.CargoOffice,
            0.9f,
            PromptId.ENTER_TO_LD,
            FP_CameraLook.LD_POINT_SHOW,
            FP_CameraLook.LD_POINT_HIDE,
            () => LIDERGRUZ_MANAGER.DoorOpen && !GAME_MANAGER.IN_CTO
        );
        // The company's board over the door, facing the street.
        var board = Signs.Board("ЛидерГруз", 2.6f, 0.6f, CargoLook.CompanyBlue, CargoLook.CompanyYellow);
        board.SetParent(door, false);
        board.LocalPosition = new Vector3(0, 3.1f, 1.7f);
        board.LocalRotation = MathX.Euler(0, 180, 0);
        return door;
    }

    /// <summary>Each destination's settlement, by place number, that its drop-off points lie in.</summary>
    static readonly string[] Settlements =
    [
        "South City",
        "v. Kamenka",
        "v. Mirnoe",
        "v. Yashkino",
        "Primorsk City",
        "Sea port",
        "v. Zhukovo",
        "v. Karkino",
        "Build Base",
        "Build Centre",
        "Warehouse",
    ];

    /// <summary>Points nearer the depot than this (m) would give a deadline with no hour in it.</summary>
    const float NearestDrop = 150f;

    /// <summary>
    /// The drop-off points, by place: two verges of each settlement's roads, apart from each other, on the ground
    /// beside the carriageway where a car with a trailer can pull over.
    /// </summary>
    public static Node[][] DropOffs(Scene scene)
    {
        var root = new Node("Cargo drop-offs");
        scene.Add(root);
        var verges = Verges.Along(_ => true, 24f, 1.2f, room: 5f).ToList();
        var lists = new Node[Settlements.Length][];
        for (int p = 0; p < Settlements.Length; p++)
        {
            var s = OpenWorld.Settlements.First(x => x.English == Settlements[p]);
            float reach = s.Radius + 40f;
            var near = verges
                .Where(v => Vector2.Distance(new(v.At.X, v.At.Z), s.Centre) < reach)
                .Where(v => Vector3.Distance(v.At, Places.CargoDepot.DistanceOrigin) > NearestDrop)
                .OrderBy(v => Vector2.Distance(new(v.At.X, v.At.Z), s.Centre))
                .ToList();
            if (near.Count == 0)
                throw new InvalidOperationException($"No verge for the cargo drop-off at {s.English}");
            var first = near[0];
            var second = near.Where(v => Vector3.Distance(v.At, first.At) > 40f).DefaultIfEmpty(first).First();
            lists[p] = [Point(root, p, 0, first), .. second == first ? Array.Empty<Node>() : [Point(root, p, 1, second)]];
        }
        return lists;
    }

    static Node Point(Node root, int place, int index, Verge v)
    {
        var n = root.AddChild($"Drop-off {place} {index}");
        n.SetPose(v.At, MathX.Euler(0, v.AlongYaw, 0));
        return n;
    }
}
