using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>A solid thing put on the land: its footprint (width X, depth Z, turned by its yaw), and how to make it.</summary>
public sealed record Lot(string Name, Vector2 At, float Yaw, Vector2 Size, float Ground, Func<Node> Make)
{
    public Vector3 Position => new(At.X, Ground, At.Y);

    /// <summary>How tall the thing stands, where it was put with a height.</summary>
    public float Height { get; init; }

    /// <summary>The fixed points that stand inside it by design (a walker's place in a greenhouse), by name.</summary>
    public IReadOnlyList<string> Encloses { get; init; } = [];

    /// <summary>Distance from a point to the footprint's edge (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        var local = Rotate(p - At, -Yaw);
        var d = Vector2.Max(Vector2.Abs(local) - Size / 2f, Vector2.Zero);
        return d.Length();
    }

    public bool Overlaps(Lot other, float margin)
    {
        // Two turned rectangles meet unless one of their four edge directions separates them.
        foreach (float yaw in new[] { Yaw, other.Yaw })
        {
            var ax = Rotate(Vector2.UnitX, yaw);
            var az = Rotate(Vector2.UnitY, yaw);
            foreach (var axis in new[] { ax, az })
            {
                float a = Extent(this, axis) + Extent(other, axis) + margin;
                if (MathF.Abs(Vector2.Dot(other.At - At, axis)) > a)
                    return false;
            }
        }
        return true;
    }

    static float Extent(Lot l, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitX, l.Yaw), axis)) * l.Size.X / 2f
        + MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitY, l.Yaw), axis)) * l.Size.Y / 2f;

    /// <summary>Turns a ground-plane vector (x, z) by a yaw in degrees, as a node's rotation does.</summary>
    public static Vector2 Rotate(Vector2 v, float yaw)
    {
        float r = yaw * MathX.Deg2Rad;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    public IEnumerable<Vector2> Samples()
    {
        for (int i = -1; i <= 1; i++)
        for (int j = -1; j <= 1; j++)
            yield return At + Rotate(new Vector2(i * Size.X / 2f, j * Size.Y / 2f), Yaw);
    }
}

/// <summary>
/// Lays out the buildings, yards and street furniture of a map's settlements: the named buildings where the
/// rules need them, then houses along the roads inside each settlement, each kept off the roads, the railway, the
/// waters, steep ground, the fixed points and the other lots.
/// </summary>
public sealed class SiteLayout
{
    readonly HeightField land;
    readonly SpatialGrid<float> roadPoints = new(16f);
    readonly SpatialGrid<PlaceKind> places = new(48f);
    readonly Func<float, float, bool> wet;
    readonly Func<float, float, float> railway;

    public List<Lot> Lots { get; } = [];

    /// <summary>Why the last refused lot didn't fit.</summary>
    public string? LastObstacle { get; private set; }

    public SiteLayout(HeightField land, RoadNetwork roads, Func<float, float, bool> wet, Func<float, float, float> railwayDistance)
    {
        this.land = land;
        this.wet = wet;
        railway = railwayDistance;
        foreach (var e in roads.Edges)
        foreach (var c in e.Centre)
            roadPoints.Add(new(c.X, c.Z), e.Width / 2f);
        foreach (var p in Places.All)
            if (p.Kind != PlaceKind.Interior)
                places.Add(new(p.Pose.X, p.Pose.Z), p.Kind);
    }

    /// <summary>
    /// Puts a lot exactly where asked (a named building the rules stand beside); true when it fits. Street
    /// furniture that belongs at the kerb asks for less <paramref name="roadClearance"/> from the roads' centres.
    /// </summary>
    public bool Place(
        string name,
        Vector2 at,
        float yaw,
        Vector3 size,
        Func<Node> make,
        float margin = 1f,
        float roadClearance = RoadClearance,
        IReadOnlyList<string>? encloses = null
    )
    {
        var lot = new Lot(name, at, yaw, new Vector2(size.X, size.Z), 0, make) { Encloses = encloses ?? [], Height = size.Y };
        if (Obstacle(lot, margin, roadClearance) is { } why)
        {
            LastObstacle = why;
            return false;
        }
        Lots.Add(lot with { Ground = GroundUnder(lot) });
        return true;
    }

    /// <summary>
    /// Puts a lot on piles at the water's edge, standing on the ground at its middle: wet or low ground under it
    /// is no obstacle, but the roads, the fixed points and the other lots keep it off as any lot.
    /// </summary>
    public bool PlaceOnPiles(string name, Vector2 at, float yaw, Vector3 size, Func<Node> make, float margin = 1f)
    {
        var lot = new Lot(name, at, yaw, new Vector2(size.X, size.Z), 0, make);
        if (Obstacle(lot, margin, RoadClearance, piles: true) is { } why)
        {
            LastObstacle = why;
            return false;
        }
        Lots.Add(lot with { Ground = land.SampleHeight(at.X, at.Y) });
        return true;
    }

    /// <summary>Lines the roads inside a circle with lots drawn from <paramref name="choose"/>, fronts to the road.</summary>
    public void LineRoads(
        RoadNetwork roads,
        Vector2 centre,
        float radius,
        float setback,
        float spacing,
        Func<int, (string, Vector3, Func<Node>)> choose
    )
    {
        int n = 0;
        foreach (var e in roads.Edges)
        {
            float along = 0;
            for (int i = 1; i < e.Centre.Count - 1; i++)
            {
                along += Vector3.Distance(e.Centre[i - 1], e.Centre[i]);
                if (along < spacing)
                    continue;
                var c = e.Centre[i];
                var p = new Vector2(c.X, c.Z);
                if (Vector2.Distance(p, centre) > radius)
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var fwd = Vector2.Normalize(new Vector2(dir.X, dir.Z));
                var right = new Vector2(fwd.Y, -fwd.X);
                bool placed = false;
                foreach (float side in new[] { 1f, -1f })
                {
                    var (name, size, make) = choose(n);
                    var at = p + right * side * (e.Width / 2f + setback + size.Z / 2f);
                    // The front (+Z) looks back at the road.
                    var face = -right * side;
                    float yaw = MathF.Atan2(face.X, face.Y) * MathX.Rad2Deg;
                    if (Place(name, at, yaw, size, make, 2.5f))
                    {
                        n++;
                        placed = true;
                    }
                }
                if (placed)
                    along = 0;
            }
        }
    }

    /// <summary>Free of roads, rails, water, steep ground, fixed points and other lots.</summary>
    public bool Fits(Lot lot, float margin) => Obstacle(lot, margin) == null;

    /// <summary>What keeps a lot from its place, or null when it fits.</summary>
    public string? Obstacle(Lot lot, float margin, float roadClearance = RoadClearance, bool piles = false)
    {
        float reach = Math.Max(lot.Size.X, lot.Size.Y) / 2f + 12f;
        foreach (var l in Lots)
            if (Vector2.Distance(l.At, lot.At) < reach + Math.Max(l.Size.X, l.Size.Y) && l.Overlaps(lot, margin))
                return $"overlaps {l.Name}";
        float lo = float.MaxValue;
        float hi = float.MinValue;
        foreach (var s in lot.Samples())
        {
            if (!land.Contains(s.X, s.Y) || (!piles && wet(s.X, s.Y)) || railway(s.X, s.Y) < 9f)
                return "water or railway";
            float h = land.SampleHeight(s.X, s.Y);
            lo = Math.Min(lo, h);
            hi = Math.Max(hi, h);
        }
        if (!piles && (hi - lo > 2.2f || lo < Places.Water.Level + 1.5f))
            return $"ground from {lo:0.0} to {hi:0.0}";
        foreach (var s in RoadProbe(lot))
            if (roadPoints.AnyWithin(s, roadClearance))
                return $"road at {s}";
        if (!places.AnyWithin(lot.At, Math.Max(lot.Size.X, lot.Size.Y) / 2f + 6f))
            return null;
        foreach (var p in Places.All)
            if (
                p.Kind != PlaceKind.Interior
                && !lot.Encloses.Contains(p.Name)
                && lot.DistanceTo(new(p.Pose.X, p.Pose.Z)) < (p.Kind == PlaceKind.Car ? 5f : 2.5f)
            )
                return $"stands on {p.Name}";
        return null;
    }

    /// <summary>No footprint comes this close to a road's centre line: the widest half carriageway and a verge.</summary>
    const float RoadClearance = 5.5f;

    /// <summary>Points over the footprint, close enough that a road can't pass between them unseen.</summary>
    static IEnumerable<Vector2> RoadProbe(Lot lot)
    {
        int nx = Math.Max(2, (int)(lot.Size.X / 3f) + 1);
        int nz = Math.Max(2, (int)(lot.Size.Y / 3f) + 1);
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
            yield return lot.At
                + Lot.Rotate(new Vector2((i / (nx - 1f) - 0.5f) * lot.Size.X, (j / (nz - 1f) - 0.5f) * lot.Size.Y), lot.Yaw);
    }

    /// <summary>A building sits on the lowest corner, so that no corner floats; the plinth hides the rest.</summary>
    float GroundUnder(Lot lot) => lot.Samples().Min(s => land.SampleHeight(s.X, s.Y)) - 0.1f;
}
