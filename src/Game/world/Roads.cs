using System.Numerics;

namespace VezRanger.Game.World;

public enum RoadSurface
{
    Asphalt,
    Dirt,
}

/// <summary>How fast a road is meant to be driven: streets in town, country lanes, the highways between towns.</summary>
public enum SpeedClass
{
    Street,
    Country,
    Highway,
}

/// <summary>A place where roads meet or end.</summary>
public sealed class RoadNode(int id, string name, Vector3 position)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>The centre of the junction, on the road's surface.</summary>
    public Vector3 Position { get; internal set; } = position;

    public List<RoadEdge> Edges { get; } = [];

    public override string ToString() => Name;
}

/// <summary>
/// A road between two nodes: its centre line on the surface, from <see cref="From"/> to <see cref="To"/>, with one
/// lane each way on the right-hand side of the direction of travel.
/// </summary>
public sealed class RoadEdge
{
    public RoadEdge(int id, RoadNode from, RoadNode to, IReadOnlyList<Vector3> centre, RoadSurface surface, SpeedClass speed, float width)
    {
        if (centre.Count < 2)
            throw new ArgumentException("A road needs at least two points");
        Id = id;
        From = from;
        To = to;
        Centre = centre;
        Surface = surface;
        Speed = speed;
        Width = width;
        float len = 0;
        for (int i = 1; i < centre.Count; i++)
            len += Vector3.Distance(centre[i - 1], centre[i]);
        Length = len;
        (groundMin, groundMax) = (new(centre[0].X, centre[0].Z), new(centre[0].X, centre[0].Z));
        foreach (var c in centre)
            (groundMin, groundMax) = (Vector2.Min(groundMin, new(c.X, c.Z)), Vector2.Max(groundMax, new(c.X, c.Z)));
    }

    // The centre line's extent on the ground plane: no point of the road is nearer a point than this box is.
    readonly Vector2 groundMin,
        groundMax;

    /// <summary>How far a point on the ground plane is from the box round the centre line, in metres.</summary>
    internal float BoxDistance(Vector3 p)
    {
        var q = new Vector2(p.X, p.Z);
        return Vector2.Max(Vector2.Max(groundMin - q, q - groundMax), Vector2.Zero).Length();
    }

    public int Id { get; }

    public RoadNode From { get; }

    public RoadNode To { get; }

    /// <summary>The centre line on the road's surface, every few metres.</summary>
    public IReadOnlyList<Vector3> Centre { get; }

    public RoadSurface Surface { get; }

    public SpeedClass Speed { get; }

    /// <summary>Width of the carriageway in metres.</summary>
    public float Width { get; }

    public float Length { get; }

    /// <summary>Distance of a lane's centre from the road's centre line.</summary>
    public float LaneOffset => Width / 4f;

    /// <summary>Speed limit in km/h.</summary>
    public float SpeedLimit =>
        Speed switch
        {
            SpeedClass.Street => 40f,
            SpeedClass.Country => 60f,
            _ => 90f,
        };

    public RoadNode Other(RoadNode node) => node == From ? To : From;

    /// <summary>
    /// The lane that leaves <paramref name="start"/>: the centre line walked away from it, moved to the right of the
    /// direction of travel by <see cref="LaneOffset"/>.
    /// </summary>
    public List<Vector3> Lane(RoadNode start)
    {
        var pts = start == From ? Centre.ToList() : Centre.Reverse().ToList();
        var lane = new List<Vector3>(pts.Count);
        for (int i = 0; i < pts.Count; i++)
        {
            var dir = pts[Math.Min(i + 1, pts.Count - 1)] - pts[Math.Max(i - 1, 0)];
            dir.Y = 0;
            dir = dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.UnitZ;
            // +X right, +Z forward: the right of (x, z) is (z, -x).
            var right = new Vector3(dir.Z, 0, -dir.X);
            lane.Add(pts[i] + right * LaneOffset);
        }
        return lane;
    }

    /// <summary>The nearest point of the centre line to a point, and its distance along the road from <see cref="From"/>.</summary>
    public (Vector3 Point, float Along, float Distance) Nearest(Vector3 p)
    {
        var best = (Point: Centre[0], Along: 0f, Distance: float.MaxValue);
        float along = 0;
        for (int i = 1; i < Centre.Count; i++)
        {
            var a = Centre[i - 1];
            var b = Centre[i];
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(p.X - a.X, p.Z - a.Z);
            float len2 = ab.LengthSquared();
            float t = len2 < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(ap, ab) / len2, 0, 1);
            var q = Vector3.Lerp(a, b, t);
            float d = Vector2.Distance(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z));
            float seg = Vector3.Distance(a, b);
            if (d < best.Distance)
                best = (q, along + seg * t, d);
            along += seg;
        }
        return best;
    }

    public override string ToString() => $"{From}–{To}";
}

/// <summary>
/// The roads of a map as a graph that traffic, routes, races and the playthroughs' driver share: nodes at junctions
/// and ends, edges with their centre lines and lanes.
/// </summary>
public sealed class RoadNetwork
{
    readonly List<RoadNode> nodes = [];
    readonly List<RoadEdge> edges = [];

    /// <summary>The network of the map that is loaded, set by the map's builder.</summary>
    public static RoadNetwork? Current { get; set; }

    /// <summary>How high a road's surface is drawn over its centre line, against flicker with the levelled ground.</summary>
    public const float SurfaceLift = 0.07f;

    /// <summary>The height of the drawn surface at a point of a carriageway, or null off the roads.</summary>
    public float? SurfaceAt(Vector3 p) => NearestRoad(p) is { } r && r.Distance <= r.Edge.Width / 2 ? r.Point.Y + SurfaceLift : null;

    public IReadOnlyList<RoadNode> Nodes => nodes;

    public IReadOnlyList<RoadEdge> Edges => edges;

    public RoadNode AddNode(string name, Vector3 position)
    {
        var n = new RoadNode(nodes.Count, name, position);
        nodes.Add(n);
        return n;
    }

    public RoadEdge Connect(RoadNode from, RoadNode to, IReadOnlyList<Vector3> centre, RoadSurface surface, SpeedClass speed, float width)
    {
        var e = new RoadEdge(edges.Count, from, to, centre, surface, speed, width);
        edges.Add(e);
        from.Edges.Add(e);
        to.Edges.Add(e);
        return e;
    }

    public RoadNode? FindNode(string name) => nodes.FirstOrDefault(n => n.Name == name);

    /// <summary>The road nearest to a point on the ground plane, with the point on it.</summary>
    public (RoadEdge Edge, Vector3 Point, float Distance)? NearestRoad(Vector3 p)
    {
        (RoadEdge, Vector3, float)? best = null;
        foreach (var e in edges)
        {
            // a road whose box lies further than the best so far can't be nearer (the margin covers rounding)
            if (best != null && e.BoxDistance(p) > best.Value.Item3 + 0.01f)
                continue;
            var (q, _, d) = e.Nearest(p);
            if (best == null || d < best.Value.Item3)
                best = (e, q, d);
        }
        return best;
    }

    public RoadNode? NearestNode(Vector3 p) =>
        nodes.Count == 0 ? null : nodes.MinBy(n => Vector2.DistanceSquared(new(n.Position.X, n.Position.Z), new(p.X, p.Z)));

    /// <summary>The shortest route between two nodes by road length (A*), or null when none joins them.</summary>
    public List<RoadEdge>? Route(RoadNode from, RoadNode to)
    {
        var cost = new Dictionary<RoadNode, float> { [from] = 0 };
        var came = new Dictionary<RoadNode, RoadEdge>();
        var open = new PriorityQueue<RoadNode, float>();
        var done = new HashSet<RoadNode>();
        open.Enqueue(from, 0);
        while (open.TryDequeue(out var node, out _))
        {
            if (!done.Add(node))
                continue;
            if (node == to)
            {
                var path = new List<RoadEdge>();
                for (var n = to; n != from; n = came[n].Other(n))
                    path.Add(came[n]);
                path.Reverse();
                return path;
            }
            foreach (var e in node.Edges)
            {
                var next = e.Other(node);
                float c = cost[node] + e.Length;
                if (done.Contains(next) || cost.TryGetValue(next, out var known) && known <= c)
                    continue;
                cost[next] = c;
                came[next] = e;
                open.Enqueue(next, c + Vector3.Distance(next.Position, to.Position));
            }
        }
        return null;
    }

    /// <summary>The nodes that can be reached by road from a node.</summary>
    public HashSet<RoadNode> ReachableFrom(RoadNode start)
    {
        var seen = new HashSet<RoadNode> { start };
        var stack = new Stack<RoadNode>([start]);
        while (stack.TryPop(out var n))
            foreach (var e in n.Edges)
                if (seen.Add(e.Other(n)))
                    stack.Push(e.Other(n));
        return seen;
    }
}
