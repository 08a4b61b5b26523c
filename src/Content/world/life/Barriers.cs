using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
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

    /// <summary>
    /// A fenced yard: the outline its fence runs round (corners in order), the pass its gates ask for, what the fence is
    /// made of, and where a driveway from the road meets the fence when no road runs into the yard.
    /// </summary>
    public sealed record Area(string Name, Vector2[] Outline, Pass Pass, FenceKind Fence, Vector2? Driveway = null)
    {
        public Vector2 Centre => Outline.Aggregate(Vector2.Zero, (a, b) => a + b) / Outline.Length;

        /// <summary>True inside the outline.</summary>
        public bool Holds(Vector2 p)
        {
            bool inside = false;
            for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
            {
                var (a, b) = (Outline[i], Outline[j]);
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    inside = !inside;
            }
            return inside;
        }

        /// <summary>The outline's sides, each from a corner to the next.</summary>
        public IEnumerable<(Vector2 From, Vector2 To)> Sides => Outline.Select((c, i) => (c, Outline[(i + 1) % Outline.Length]));
    }

    /// <summary>A ring of fence round a point.</summary>
    static Vector2[] Ring(Vector2 centre, float radius, int corners = 24) =>
        [
            .. Enumerable
                .Range(0, corners)
                .Select(i => centre + radius * new Vector2(MathF.Cos(i * MathF.Tau / corners), MathF.Sin(i * MathF.Tau / corners))),
        ];

    /// <summary>A yard drawn in a building's own frame (its lot's position and turn), from one local corner to the other.</summary>
    static Vector2[] Yard(Vector2 at, float yaw, Vector2 min, Vector2 max) =>
        [.. new[] { min, new(max.X, min.Y), max, new(min.X, max.Y) }.Select(c => at + Lot.Rotate(c, yaw))];

    static Vector2 InYard(Vector2 at, float yaw, Vector2 local) => at + Lot.Rotate(local, yaw);

    /// <summary>
    /// The fenced yards. Each holds only its own buildings and lots, off the public roads: the jail and the scrap yard
    /// at the end of their own spurs, the build base and the sawmill behind their buildings with a driveway to the
    /// road. What a player comes for without a pass (the sawmill's timber point in front of its building, the
    /// drop-offs on the verges, the warehouse for sale) stays outside.
    /// </summary>
    public static readonly Area[] Areas =
    [
        new(
            "Build base",
            Yard(new(590f, 626f), 300f, new(-14f, -14f), new(14f, 45f)),
            Pass.Factory,
            FenceKind.Concrete,
            InYard(new(590f, 626f), 300f, new(-14f, 26f))
        ),
        // The police yard takes in the jail's front with its door: the jail's own walls close it on the south-west, and
        // its north-west corner is cut square across the spur that comes in there.
        new(
            "Primorsk jail",
            [new(1209f, 822f), new(1262f, 822f), new(1262f, 858f), new(1224.5f, 858f), new(1209f, 843f)],
            Pass.Police,
            FenceKind.Concrete
        ),
        new(
            "Sawmill",
            Yard(new(-45f, 802f), 208f, new(-15f, -30f), new(34f, 14f)),
            Pass.Forestry,
            FenceKind.Planks,
            InYard(new(-45f, 802f), 208f, new(24f, 14f))
        ),
        new("Scrap yard", Ring(new(715f, -155f), 32f), Pass.Anybody, FenceKind.Planks),
    ];

    /// <summary>A gate of an area: where its way in crosses the fence, the way's direction into the area, and its width.</summary>
    public readonly record struct Gate(Area Area, Vector3 At, Vector2 Inward, float Width);

    /// <summary>Width of a driveway gate.</summary>
    public const float DrivewayWidth = 5f;

    /// <summary>Room a walker has between the bar's rest and the fence.</summary>
    public const float Wicket = 0.9f;

    /// <summary>The bar's pose down (across the road) and up; the clips swing its hinge between them.</summary>
    static readonly AnimationClip OpenClip = new AnimationClip("Open", 1.4f).Rotate("Hinge", (0f, 0f, 0f, 0f), (1.4f, 0f, 0f, -82f));
    static readonly AnimationClip CloseClip = new AnimationClip("Close", 1.4f).Rotate("Hinge", (0f, 0f, 0f, -82f), (1.4f, 0f, 0f, 0f));

    /// <summary>The bar lying still across the road, as a barrier stands until it is first opened.</summary>
    static readonly AnimationClip DownClip = new AnimationClip("Down", 1f).Rotate("Hinge", (0f, 0f, 0f, 0f), (1f, 0f, 0f, 0f));

    /// <summary>Every place where a road's centre line crosses an area's fence, and its driveway.</summary>
    public static IEnumerable<Gate> Gates(Area area)
    {
        foreach (var edge in OpenWorld.Roads.Network.Edges)
        {
            var line = edge.Centre;
            for (int i = 1; i < line.Count; i++)
            {
                var (a, b) = (MathX.Planar(line[i - 1]), MathX.Planar(line[i]));
                bool inA = area.Holds(a);
                if (inA == area.Holds(b))
                    continue;
                float t = area.Sides.Select(s => Crossing(a, b, s.From, s.To)).Where(t => t >= 0).DefaultIfEmpty(0.5f).Min();
                var p = Vector3.Lerp(line[i - 1], line[i], t);
                yield return new Gate(area, p, Vector2.Normalize(inA ? a - b : b - a), edge.Width);
            }
        }
        if (area.Driveway is { } d)
        {
            var side = area.Sides.MinBy(s => ToSegment(d, s.From, s.To));
            var along = Vector2.Normalize(side.To - side.From);
            var inward = new Vector2(-along.Y, along.X);
            if (!area.Holds(d + inward))
                inward = -inward;
            yield return new Gate(area, new Vector3(d.X, OpenWorld.Field.SampleHeight(d.X, d.Y), d.Y), inward, DrivewayWidth);
        }
    }

    /// <summary>Where along a→b the segment c→d is crossed (0 to 1), or -1.</summary>
    static float Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (r, s) = (b - a, d - c);
        float den = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(den) < 1e-6f)
            return -1;
        var q = c - a;
        float t = (q.X * s.Y - q.Y * s.X) / den,
            u = (q.X * r.Y - q.Y * r.X) / den;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1 ? t : -1;
    }

    static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, d) / Math.Max(d.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + d * t);
    }

    /// <summary>All the gates of all the areas.</summary>
    public static IEnumerable<Gate> AllGates => Areas.SelectMany(Gates);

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
        animator.AddClip(DownClip);
        animator.DefaultState = DownClip.Name;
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
        for (int a = 0; a < Areas.Length; a++)
        {
            var area = Areas[a];
            foreach (var g in Gates(area))
            {
                float yaw = MathF.Atan2(g.Inward.X, g.Inward.Y) * MathX.Rad2Deg;
                var at = g.At with { Y = OpenWorld.Field.SampleHeight(g.At.X, g.At.Z) };
                Verges.Put(parent, Make(area.Pass, g.Width), at, yaw).Name = "Barrier " + area.Name;
            }
            if (area.Driveway != null)
                foreach (var g in Gates(area).Where(g => Vector2.Distance(MathX.Planar(g.At), area.Driveway.Value) < 0.1f))
                    parent.AddPart(area.Name + " driveway", Driveway(g), null, Vector3.Zero);
            // The yard's sections are one draw: a ring of single sections cost a draw each, in every view.
            var fence = parent.AddChild(area.Name + " fence");
            var sections = fence.AddComponent(
                new InstancedRenderer
                {
                    Mesh = Fences.Section(area.Fence, a % Fences.Variants),
                    FarMesh = Fences.FarSection(area.Fence, a % Fences.Variants),
                    FarDistance = Fences.FarDistance,
                    FarByCopy = true,
                    Material = KitMaterials.Painted,
                    DrawDistance = 250f,
                }
            );
            foreach (var (from, to) in FenceLine(area))
                Run(fence, sections, from, to, area.Fence);
        }
    }

    /// <summary>A packed dirt track laid on the ground from the road's edge through the gate and on into the yard.</summary>
    static Mesh Driveway(Gate g)
    {
        var b = new MeshBuilder().Paint(Palette.Dirt);
        var right = new Vector2(g.Inward.Y, -g.Inward.X) * (g.Width / 2f);
        float from = 0f;
        while (from > -40f && !OpenWorld.NearCarriageway(MathX.Planar(g.At) + g.Inward * from, -0.5f))
            from -= 1f;
        Vector3 On(Vector2 p) => new(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y) + 0.04f, p.Y);
        for (float t = from; t < 10f; t += 1f)
        {
            var (a, c) = (MathX.Planar(g.At) + g.Inward * t, MathX.Planar(g.At) + g.Inward * (t + 1f));
            var (al, ar, cl, cr) = (On(a - right), On(a + right), On(c - right), On(c + right));
            // Both faces, so the track reads from above whichever way it was wound.
            b.Quad(al, cl, cr, ar).Quad(al, ar, cr, cl);
        }
        return b.ToMesh("driveway");
    }

    /// <summary>
    /// The straight runs of an area's fence: the outline, broken at every carriageway and driveway and at every building on it (whose
    /// wall closes the line there), and from the ends beside each road on to its gate, where the fence meets the post
    /// on the right and leaves a walker's gap beside the rest on the left.
    /// </summary>
    public static List<(Vector2 From, Vector2 To)> FenceLine(Area area)
    {
        var runs = new List<(Vector2, Vector2)>();
        float piece = Fences.Length(area.Fence);
        var ring = area
            .Sides.SelectMany(s =>
            {
                int k = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(s.From, s.To) / piece));
                return Enumerable.Range(0, k).Select(j => Vector2.Lerp(s.From, s.To, j / (float)k));
            })
            .ToArray();
        int n = ring.Length;
        var gates = Gates(area).ToList();
        var road = new bool[n];
        var kept = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var (from, to) = (ring[i], ring[(i + 1) % n]);
            // A driveway's gap is kept open as a road's is: the post, the bar and the walker's wicket stand in it.
            road[i] =
                Enumerable.Range(0, 5).Any(t => OpenWorld.NearCarriageway(Vector2.Lerp(from, to, t / 4f), 0.6f))
                || area.Driveway is { } d && ToSegment(d, from, to) < (DrivewayWidth + 1.2f) / 2f + Wicket + 0.3f;
            kept[i] = !road[i] && !OpenWorld.NearLot((from + to) / 2f, 0.01f);
            if (kept[i])
                runs.Add((from, to));
        }
        var ends = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            int next = (i + 1) % n;
            if ((kept[i] && road[next]) || (kept[next] && road[i]))
                ends.Add(ring[next]);
        }
        if (ends.Count == 0)
            return runs;
        foreach (var g in gates)
        {
            float reach = g.Width + 1.2f;
            var right = new Vector2(g.Inward.Y, -g.Inward.X);
            var at = MathX.Planar(g.At);
            foreach (var side in new[] { at + right * (reach / 2f + 0.3f), at - right * (reach / 2f + 0.2f + Wicket) })
                runs.Add((ends.MinBy(e => Vector2.DistanceSquared(e, side)), side));
        }
        return runs;
    }

    /// <summary>
    /// Fence sections from one point to another, each fitted to its share of the way and set on the ground: a solid
    /// node each, drawn as a copy of the yard's section.
    /// </summary>
    static void Run(Node node, InstancedRenderer sections, Vector2 from, Vector2 to, FenceKind kind)
    {
        float length = Fences.Length(kind),
            height = Fences.Height(kind);
        float way = Vector2.Distance(from, to);
        if (way < 0.05f)
            return;
        int count = (int)MathF.Ceiling(way / length);
        var step = (to - from) / count;
        float yaw = MathF.Atan2(-step.Y, step.X) * MathX.Rad2Deg;
        for (int j = 0; j < count; j++)
        {
            var a = from + step * j;
            var b = a + step;
            float y = MathF.Min(OpenWorld.Field.SampleHeight(a.X, a.Y), OpenWorld.Field.SampleHeight(b.X, b.Y)) - 0.05f;
            var section = node.AddChild("Section", new Vector3(a.X, y, a.Y));
            section.LocalRotation = MathX.Euler(0, yaw, 0);
            section.LocalScale = new Vector3(step.Length() / length, 1f, 1f);
            section.Solid(new Vector3(length, height, 0.15f), new Vector3(length / 2, height / 2, 0));
            sections.Instances.Add(section.WorldMatrix);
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
