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
        new("Морской Порт", "Sea port", SettlementKind.Yard, new(1255, 1165), 55, new(1225, 1140)) { MapLabel = new(1255, 1204) },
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

    static SpatialGrid<int>? placesGrid;
    static SpatialGrid<Lot>? lotsGrid;
    static SpatialGrid<float>? roadsGrid;

    /// <summary>Room kept clear beyond a carriageway's edge, so that no trunk or crown stands over the road.</summary>
    const float RoadClearance = 2f;

    /// <summary>
    /// True within a carriageway or <paramref name="clearance"/> metres beside it (at most a few metres), measured on
    /// the road graph itself.
    /// </summary>
    public static bool NearCarriageway(Vector2 p, float clearance)
    {
        if (roadsGrid == null)
        {
            // Points every metre along each centre line, carrying the half width of their carriageway.
            var grid = new SpatialGrid<float>(12f);
            foreach (var e in Roads.Network.Edges)
                for (int i = 1; i < e.Centre.Count; i++)
                {
                    var a = new Vector2(e.Centre[i - 1].X, e.Centre[i - 1].Z);
                    var b = new Vector2(e.Centre[i].X, e.Centre[i].Z);
                    int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b)));
                    for (int k = 0; k <= steps; k++)
                        grid.Add(Vector2.Lerp(a, b, k / (float)steps), e.Width / 2f);
                }
            roadsGrid = grid;
        }
        return roadsGrid.AnyWithin(p, half => half + clearance);
    }

    /// <summary>Keeps trees out of the settlements' yards and off every fixed point.</summary>
    static bool Keepout(float x, float z)
    {
        var p = new Vector2(x, z);
        foreach (var s in Settlements)
            if (Vector2.DistanceSquared(p, s.Centre) < s.Radius * s.Radius)
                return true;
        if (placesGrid == null)
        {
            var grid = new SpatialGrid<int>(16f);
            foreach (var f in Places.All)
                grid.Add(new(f.Pose.X, f.Pose.Z), 0);
            placesGrid = grid;
        }
        if (lotsGrid == null)
        {
            var grid = new SpatialGrid<Lot>(48f);
            foreach (var l in Sites.Lots)
                grid.Add(l.At, l);
            lotsGrid = grid;
        }
        foreach (var l in lotsGrid.Near(p))
            if (l.DistanceTo(p) < 3f)
                return true;
        return placesGrid.AnyWithin(p, 14f)
            || NearCarriageway(p, RoadClearance)
            || River(x, z) < 5f
            || Lake(x, z) < 6f
            || RailwayDistance(x, z) < 12f;
    }

    public static ScenerySketch Scenery =>
        new()
        {
            ForestDensity = ForestDensity,
            Keepout = Keepout,
            Land = Field,
            Seed = 77,
        };
}
