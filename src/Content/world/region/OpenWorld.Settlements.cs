using System.Numerics;
using VezRanger.Game;

namespace VezRanger.Content.World.Region;

public enum SettlementKind
{
    Town,
    Village,
    Yard,
}

/// <summary>A settlement or yard of the region: its names for the sign, where it lies and how far its yards reach.</summary>
public sealed record Settlement(string Russian, string English, SettlementKind Kind, Vector2 Centre, float Radius, Vector2 SignAt)
{
    /// <summary>Where the map writes the name when the middle of the place is taken by a neighbour's symbols or a road.</summary>
    public Vector2? MapLabel { get; init; }
}

public static partial class OpenWorld
{
    public static readonly Settlement[] Settlements =
    [
        new("г. Южный", "South City", SettlementKind.Town, new(490, -100), 150, new(655, -108)),
        new("г. Приморск", "Primorsk City", SettlementKind.Town, new(1185, 990), 150, new(1168, 845)),
        new("Морской Порт", "Sea port", SettlementKind.Yard, new(1255, 1165), 55, new(1180, 1144)) { MapLabel = new(1255, 1204) },
        new("д. Жуково", "v. Zhukovo", SettlementKind.Village, new(1160, -75), 85, new(1100, -50)),
        new("д. Каменка", "v. Kamenka", SettlementKind.Village, new(300, 150), 75, new(352, 200)),
        new("с. Мирное", "v. Mirnoe", SettlementKind.Village, new(985, 500), 80, new(915, 512)),
        new("п. Яшкино", "v. Yashkino", SettlementKind.Village, new(0, 450), 75, new(-70, 420)),
        new("д. Каркино", "v. Karkino", SettlementKind.Village, new(-95, 1130), 75, new(-30, 1118)),
        new("Строй. База", "Build Base", SettlementKind.Yard, new(625, 590), 45, new(645, 540)),
        new("Строй. Центр", "Build Centre", SettlementKind.Yard, new(300, 630), 45, new(330, 580)),
        new("Хоз. Склад", "Warehouse", SettlementKind.Yard, new(1238, 300), 40, new(1222, 360)) { MapLabel = new(1326, 266) },
        new("Лесопилка", "Sawmill", SettlementKind.Yard, new(-45, 770), 40, new(0, 725)),
    ];

    static readonly Noise forest = new(808);

    /// <summary>Dense forest on the hills round the edge; inside, woods and copses between open fields.</summary>
    internal static float ForestDensity(float x, float z)
    {
        float outside = Outside(x, z);
        if (outside > 25f)
            return 0.92f;
        float inner = Math.Clamp((forest.Fractal(x, z, 240f, 4) + 0.02f) * 2.6f, 0, 0.85f);
        foreach (var s in Settlements)
        {
            float d = Vector2.Distance(new(x, z), s.Centre);
            if (d < s.Radius + 50f)
                inner *= Math.Clamp((d - s.Radius) / 50f, 0, 1);
        }
        return Math.Max(inner, outside > 0 ? 0.5f + outside / 60f : 0);
    }

    static SpatialGrid<FixedPoint>? placesGrid;
    static SpatialGrid<Lot>? lotsGrid;
    static SpatialGrid<float>? roadsGrid;

    /// <summary>Room kept clear beyond a carriageway's edge, so that no trunk or crown stands over the road.</summary>
    const float RoadClearance = 2f;

    /// <summary>The most room round a lot that <see cref="NearLot"/> answers from its grid.</summary>
    const float LotReach = 12f;

    /// <summary>
    /// Points every metre along each road's centre line, carrying the half width of their carriageway, for the
    /// questions over many points that ask how near the roads are.
    /// </summary>
    static SpatialGrid<float> RoadsGrid =>
        roadsGrid ??= Gridded(
            12f,
            Roads.Network.Edges.SelectMany(e =>
                Enumerable
                    .Range(1, e.Centre.Count - 1)
                    .SelectMany(i =>
                    {
                        var a = new Vector2(e.Centre[i - 1].X, e.Centre[i - 1].Z);
                        var b = new Vector2(e.Centre[i].X, e.Centre[i].Z);
                        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b)));
                        return Enumerable.Range(0, steps + 1).Select(k => (Vector2.Lerp(a, b, k / (float)steps), e.Width / 2f));
                    })
            )
        );

    static SpatialGrid<T> Gridded<T>(float cell, IEnumerable<(Vector2 At, T Item)> items)
    {
        var grid = new SpatialGrid<T>(cell);
        foreach (var (at, item) in items)
            grid.Add(at, item);
        return grid;
    }

    /// <summary>
    /// True within a carriageway or <paramref name="clearance"/> metres beside it (at most a few metres), measured on
    /// the road graph itself.
    /// </summary>
    public static bool NearCarriageway(Vector2 p, float clearance) => RoadsGrid.AnyWithin(p, static half => half, clearance);

    /// <summary>True when some road's centre line passes within <paramref name="distance"/> metres (at most 12) of a point.</summary>
    public static bool NearRoadLine(Vector2 p, float distance) => RoadsGrid.AnyWithin(p, distance);

    /// <summary>
    /// True when the footprint of a building, yard or prop laid out in the region (of those <paramref name="which"/>
    /// takes, else any) comes within <paramref name="room"/> metres of a point.
    /// </summary>
    public static bool NearLot(Vector2 p, float room, Func<Lot, bool>? which = null)
    {
        if (room > LotReach)
            return AnyLotWithin(p, room, which);
        // A lot reaches a point only from a centre within its half diagonal and the room.
        lotsGrid ??= Gridded(
            Sites.Lots.Select(l => l.Size.Length() / 2f).DefaultIfEmpty(0f).Max() + LotReach,
            Sites.Lots.Select(l => (l.At, l))
        );
        foreach (var l in lotsGrid.Near(p))
            if ((which == null || which(l)) && l.DistanceTo(p) < room)
                return true;
        return false;
    }

    // Apart from NearLot and NearPlace, so that their answers from the grids make no closure.
    static bool AnyLotWithin(Vector2 p, float room, Func<Lot, bool>? which) =>
        Sites.Lots.Any(l => (which == null || which(l)) && l.DistanceTo(p) < room);

    /// <summary>True when a fixed point (of those <paramref name="which"/> takes, else any) lies within <paramref name="distance"/> metres of a point.</summary>
    public static bool NearPlace(Vector2 p, float distance, Func<FixedPoint, bool>? which = null)
    {
        placesGrid ??= Gridded(16f, Places.All.Select(f => (new Vector2(f.Pose.X, f.Pose.Z), f)));
        if (distance > placesGrid.CellSize)
            return AnyPlaceWithin(p, distance, which);
        foreach (var f in placesGrid.Near(p))
            if ((which == null || which(f)) && Vector2.Distance(new(f.Pose.X, f.Pose.Z), p) < distance)
                return true;
        return false;
    }

    static bool AnyPlaceWithin(Vector2 p, float distance, Func<FixedPoint, bool>? which) =>
        Places.All.Any(f => (which == null || which(f)) && Vector2.Distance(new(f.Pose.X, f.Pose.Z), p) < distance);

    /// <summary>True when a tree of the scenery stands within <paramref name="room"/> metres of a point.</summary>
    public static bool NearTree(Vector2 p, float room)
    {
        int x0 = (int)MathF.Floor((p.X - room) / ScenerySketch.ChunkSize),
            x1 = (int)MathF.Floor((p.X + room) / ScenerySketch.ChunkSize);
        int z0 = (int)MathF.Floor((p.Y - room) / ScenerySketch.ChunkSize),
            z1 = (int)MathF.Floor((p.Y + room) / ScenerySketch.ChunkSize);
        for (int cz = z0; cz <= z1; cz++)
        for (int cx = x0; cx <= x1; cx++)
            foreach (var kind in Scenery.Trees(cx, cz).Values)
            foreach (var t in kind)
                if (Vector2.Distance(new(t.At.X, t.At.Z), p) < room)
                    return true;
        return false;
    }

    /// <summary>Keeps trees out of the settlements' yards and the fuel stations' forecourts, and off every fixed point.</summary>
    static bool Keepout(float x, float z)
    {
        var p = new Vector2(x, z);
        foreach (var s in Settlements)
            if (Vector2.DistanceSquared(p, s.Centre) < s.Radius * s.Radius)
                return true;
        return NearLot(p, 3f)
            || Forecourts.Covers(p, 3f)
            || NearPlace(p, 14f)
            || NearCarriageway(p, RoadClearance)
            || River(x, z) < 5f
            || Lake(x, z) < 6f
            || RailwayDistance(x, z) < 12f;
    }

    public static ScenerySketch Scenery => scenery.Value;

    static readonly Lazy<ScenerySketch> scenery = new(() =>
        new()
        {
            ForestDensity = ForestDensity,
            Keepout = Keepout,
            Land = Field,
            Seed = 77,
        }
    );
}
