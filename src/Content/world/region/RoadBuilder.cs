using System.Numerics;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>A span of a road that leaves the land alone: a bridge deck from one bank to the other.</summary>
public sealed record BridgeSpan(RoadEdge Edge, int First, int Last);

/// <summary>The roads laid on a piece of land: the graph that the game drives on, and the bridges it needs.</summary>
public sealed class LaidRoads
{
    public required RoadNetwork Network { get; init; }

    public List<BridgeSpan> Bridges { get; } = [];

    /// <summary>The road points over a railway, for the crossings' boards and barriers.</summary>
    public List<(RoadEdge Edge, Vector3 At, Vector3 Along)> LevelCrossings { get; } = [];
}

/// <summary>
/// Lays a <see cref="RoadPlan"/> on the land: smooth centre lines through the sketch's points, heights that follow
/// the ground gently, stay level over the railway and through the fixed points and the level grounds beside the
/// road, span the waters on
/// bridges and dip through fords; then the corridors that shape the terrain under them.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Metres between the points of a centre line.</summary>
    const float Step = 3f;

    /// <summary>A road whose edge passes this close to a level ground runs past at its height, metres.</summary>
    const float LevelReach = 4f;

    public static LaidRoads Lay(
        RoadPlan plan,
        LandDraft land,
        IReadOnlyList<Func<float, float, float>> waters,
        Func<float, float, float> railwayDistance,
        float crossingHeight
    )
    {
        var network = new RoadNetwork();
        var laid = new LaidRoads { Network = network };
        var anchors = new SpatialGrid<HeightAnchor>(12f);
        foreach (var a in land.Plan.Anchors)
            anchors.Add(a.At, a);
        var nodes = new Dictionary<string, RoadNode>();
        foreach (var (name, at) in plan.Junctions)
            nodes[name] = network.AddNode(name, new Vector3(at.X, JunctionHeight(at), at.Y));

        foreach (var sketch in plan.Roads)
        {
            var from = nodes[sketch.From];
            var to = nodes[sketch.To];
            var line = Smooth([new(from.Position.X, from.Position.Z), .. sketch.Via, new(to.Position.X, to.Position.Z)]);
            var heights = new float[line.Count];
            var pinned = new bool[line.Count];
            var wet = new bool[line.Count];
            for (int i = 0; i < line.Count; i++)
            {
                var p = line[i];
                heights[i] = Math.Max(land.HeightAt(p.X, p.Y), 0.6f);
                wet[i] = waters.Any(w => w(p.X, p.Y) < 3f);
                if (wet[i] && sketch.Ford)
                    (heights[i], pinned[i]) = (Places.Water.FordBed, waters.Any(w => w(p.X, p.Y) < -4f));
                else if (railwayDistance(p.X, p.Y) < 9f)
                    (heights[i], pinned[i]) = (crossingHeight, true);
                else if (NearestAnchor(anchors, p, sketch.Width / 2f + 2.5f) is { } a)
                    (heights[i], pinned[i]) = (a.Height, true);
                else if (land.LevelNear(p, sketch.Width / 2f + LevelReach) is { } level)
                    (heights[i], pinned[i]) = (level, true);
            }
            (heights[0], pinned[0]) = (from.Position.Y, true);
            (heights[^1], pinned[^1]) = (to.Position.Y, true);
            var spans = sketch.Ford ? [] : WetSpans(wet);
            foreach (var (first, last) in spans)
                DeckOver(heights, pinned, first, last);
            Relax(heights, pinned);
            var centre = line.Select((p, i) => new Vector3(p.X, heights[i], p.Y)).ToList();
            var edge = network.Connect(from, to, centre, sketch.Surface, sketch.Speed, sketch.Width);
            foreach (var (first, last) in spans)
                laid.Bridges.Add(new BridgeSpan(edge, first, last));
            for (int i = 1; i < centre.Count; i++)
                if (railwayDistance(line[i].X, line[i].Y) < Step && railwayDistance(line[i - 1].X, line[i - 1].Y) >= Step)
                    laid.LevelCrossings.Add((edge, centre[i], Vector3.Normalize(centre[i] - centre[i - 1])));
        }
        return laid;

        float JunctionHeight(Vector2 at) =>
            railwayDistance(at.X, at.Y) < 9f ? crossingHeight
            : NearestAnchor(anchors, at, 6f) is { } a ? a.Height
            : Math.Max(land.HeightAt(at.X, at.Y), 0.6f);
    }

    /// <summary>The corridors that a laid network presses into the land: carriageway level, shoulders blending.</summary>
    public static IEnumerable<Corridor> Corridors(LaidRoads laid)
    {
        foreach (var e in laid.Network.Edges)
        {
            bool asphalt = e.Surface == RoadSurface.Asphalt;
            var gaps = laid.Bridges.Where(b => b.Edge == e).Select(b => (Along(e, b.First) + 4f, Along(e, b.Last) - 4f)).ToList();
            yield return new Corridor(
                e.ToString(),
                e.Centre,
                e.Width / 2f + 0.8f,
                asphalt ? 8f : 6f,
                asphalt ? Places.Ground.Asphalt : Places.Ground.Dirt
            )
            {
                Gaps = gaps,
                ShoulderLayer = asphalt ? Places.Ground.Gravel : Places.Ground.Dirt,
            };
        }
    }

    public static float Along(RoadEdge e, int index)
    {
        float d = 0;
        for (int i = 1; i <= index && i < e.Centre.Count; i++)
            d += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
        return d;
    }

    static HeightAnchor? NearestAnchor(SpatialGrid<HeightAnchor> anchors, Vector2 p, float within)
    {
        HeightAnchor? best = null;
        float bestD = within;
        foreach (var a in anchors.Near(p))
        {
            float d = Vector2.Distance(a.At, p);
            if (d < bestD)
                (best, bestD) = (a, d);
        }
        return best;
    }

    /// <summary>A centre line through the points: a Catmull-Rom curve, a point every <see cref="Step"/> metres.</summary>
    static List<Vector2> Smooth(List<Vector2> pts)
    {
        var dense = new List<Vector2>();
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, pts.Count - 1)];
            int steps = Math.Max(2, (int)(Vector2.Distance(p1, p2) / 1f));
            for (int s = 0; s < steps; s++)
            {
                float t = s / (float)steps;
                float t2 = t * t;
                float t3 = t2 * t;
                dense.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        dense.Add(pts[^1]);
        // Even spacing along the curve.
        var line = new List<Vector2> { dense[0] };
        float carried = 0;
        for (int i = 1; i < dense.Count; i++)
        {
            carried += Vector2.Distance(dense[i - 1], dense[i]);
            if (carried >= Step)
            {
                line.Add(dense[i]);
                carried = 0;
            }
        }
        if (Vector2.Distance(line[^1], pts[^1]) < Step * 0.5f)
            line[^1] = pts[^1];
        else
            line.Add(pts[^1]);
        return line;
    }

    /// <summary>The runs of points over water, with a few points of bank at each end for the abutments.</summary>
    static List<(int First, int Last)> WetSpans(bool[] wet)
    {
        var spans = new List<(int, int)>();
        for (int i = 0; i < wet.Length; i++)
        {
            if (!wet[i])
                continue;
            int j = i;
            while (j + 1 < wet.Length && wet[j + 1])
                j++;
            spans.Add((Math.Max(0, i - 3), Math.Min(wet.Length - 1, j + 3)));
            i = j;
        }
        return spans;
    }

    /// <summary>A bridge deck: straight from bank to bank, high enough above the water for a boat.</summary>
    static void DeckOver(float[] heights, bool[] pinned, int first, int last)
    {
        float deck = Math.Max(Math.Max(heights[first], heights[last]), Places.Water.Level + 4.5f);
        for (int i = first; i <= last; i++)
            (heights[i], pinned[i]) = (deck, true);
    }

    /// <summary>Eases the heights between the pinned points, so that the road rolls instead of copying every bump.</summary>
    static void Relax(float[] h, bool[] pinned)
    {
        var next = new float[h.Length];
        for (int pass = 0; pass < 120; pass++)
        {
            for (int i = 0; i < h.Length; i++)
                next[i] = pinned[i] || i == 0 || i == h.Length - 1 ? h[i] : 0.25f * h[i - 1] + 0.5f * h[i] + 0.25f * h[i + 1];
            Array.Copy(next, h, h.Length);
        }
    }
}
