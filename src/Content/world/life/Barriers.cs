using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The boom barriers at the gates of the fenced areas, and the box that stops the car while the bar is down.</summary>
public static class Barriers
{
    public enum Pass
    {
        Anybody,
        Factory,
        Police,
        Forestry,
    }

    /// <summary>Which road's end each barrier guards (the junction inside the gate, the one outside), and its pass.</summary>
    public static readonly (string Inside, string Outside, Pass Pass)[] Gates =
    [
        ("Build base", "Build centre", Pass.Factory),
        ("Primorsk jail", "Primorsk south", Pass.Police),
        ("Sawmill", "Sawmill turn", Pass.Forestry),
        ("Scrap yard", "South east gate", Pass.Anybody),
        ("Garage lane", "South-west corner", Pass.Anybody),
    ];

    /// <summary>Metres before the inside junction where the bar crosses the road.</summary>
    const float BeforeGate = 22f;

    /// <summary>The bar's pose down (across the road) and up; the clips swing its hinge between them.</summary>
    static readonly AnimationClip OpenClip = new AnimationClip("Open", 1.4f).Rotate("Hinge", (0f, 0f, 0f, 0f), (1.4f, 0f, 0f, -82f));
    static readonly AnimationClip CloseClip = new AnimationClip("Close", 1.4f).Rotate("Hinge", (0f, 0f, 0f, -82f), (1.4f, 0f, 0f, 0f));

    /// <summary>Where a gate's bar crosses its road: the point and the road's direction towards the inside.</summary>
    public static (Vector3 At, Vector2 Inward, float Width)? Spot(string inside, string outside)
    {
        var net = OpenWorld.Roads.Network;
        var edge = net.Edges.FirstOrDefault(e =>
            (e.From.Name == inside && e.To.Name == outside) || (e.To.Name == inside && e.From.Name == outside)
        );
        if (edge == null)
            return null;
        var lane = edge.From.Name == inside ? edge.Centre.Reverse().ToList() : [.. edge.Centre];
        // Walk back from the inside end.
        float left = BeforeGate;
        for (int i = lane.Count - 1; i > 0; i--)
        {
            float seg = Vector3.Distance(lane[i], lane[i - 1]);
            if (seg >= left)
            {
                var p = Vector3.Lerp(lane[i], lane[i - 1], left / seg);
                var d = lane[i] - lane[i - 1];
                return (p, Vector2.Normalize(new Vector2(d.X, d.Z)), edge.Width);
            }
            left -= seg;
        }
        return null;
    }

    public static Node Make(Pass pass, float width)
    {
        float reach = width + 1.2f;
        var root = new Node("Barrier");
        // The post stands on the right of the way in; the bar reaches across to the rest on the left.
        var post = root.AddPart("Post", LifeModels.BarrierPost, localPosition: new Vector3(reach / 2f + 0.3f, 0, 0));
        post.Solid(new Vector3(0.45f, 1.1f, 0.45f));
        var hinge = root.AddChild("Hinge", new Vector3(reach / 2f + 0.3f, 1.0f, 0));
        hinge.AddPart("Bar", LifeModels.BarrierBar(reach + 0.3f), localPosition: Vector3.Zero).LocalRotation = MathX.Euler(0, 180, 0);
        var rest = root.AddPart("Rest", LifeModels.BarrierRest, localPosition: new Vector3(-reach / 2f - 0.2f, 0, 0));
        rest.Solid(new Vector3(0.15f, 0.95f, 0.15f));
        var animator = root.AddComponent<Animator>();
        animator.AddClip(OpenClip);
        animator.AddClip(CloseClip);
        // The bar rests down, across the road.
        animator.DefaultState = CloseClip.Name;
        root.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(reach + 4f, 3f, 16f),
                Center = new Vector3(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        var logic = root.AddComponent(
            new BARRIER_AI
            {
                barrier = hinge,
                IS_FOR_FABRIC = pass == Pass.Factory,
                IS_FOR_POLICE = pass == Pass.Police,
                IS_FOR_LESPROM = pass == Pass.Forestry,
                SND_OPEN = Sounds.BarrierOpen,
                SND_CLOSE = Sounds.BarrierClose,
            }
        );
        var stop = root.AddChild("Stop");
        stop.AddComponent(new BoxCollider { Size = new Vector3(reach, 1.1f, 0.25f), Center = new Vector3(0, 0.55f, 0) });
        root.AddComponent(new BarrierStop { Gate = logic, Stop = stop });
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            r.DrawDistance = 200f;
        return root;
    }

    public static void Build(Scene scene)
    {
        var parent = scene.CreateNode("_BARRIERS");
        foreach (var (inside, outside, pass) in Gates)
            if (Spot(inside, outside) is { } s)
            {
                float yaw = MathF.Atan2(s.Inward.X, s.Inward.Y) * MathX.Rad2Deg;
                var at = s.At with { Y = OpenWorld.Field.SampleHeight(s.At.X, s.At.Z) };
                Verges.Put(parent, Make(pass, s.Width), at, yaw).Name = "Barrier " + inside;
            }
    }
}

/// <summary>A closed barrier stops the car: a solid box along the bar, there only while the bar is down.</summary>
public sealed class BarrierStop : Component
{
    public BARRIER_AI? Gate;
    public Node? Stop;

    protected override void OnFrame()
    {
        if (Gate != null && Stop != null && Stop.ActiveSelf == Gate.STATUS)
            Stop.SetActive(!Gate.STATUS);
    }
}
