using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// Places the region's clock- and wind-driven things: advert boards on the roads into the towns and villages, a
/// street clock and a fountain in each town, a bonfire and a wind pump in each village, buoys on the lake and the sea, and the
/// signals at the level crossings, and the yards' moving things: flags at the railway station and the port, the
/// port's radar, the sawmill's log belt and sawdust heap, and a fire barrel at the scrap yard. Each keeps off the roads, the buildings,
/// the waters and the fixed points.
/// </summary>
public static class WorldFixtures
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("_DAY_NIGHT_OBJ");
        var taken = new List<Vector2>();
        foreach (var s in OpenWorld.Settlements)
        {
            if (s.Kind == SettlementKind.Town)
            {
                foreach (var (at, yaw) in BesideRoads(s.Centre, s.Radius + 30f, s.Radius + 110f, 5.5f, 2, taken, fastRoads: true))
                    Put(root, NightFixtures.AdvertBoard(), at, yaw);
                foreach (var (at, yaw) in BesideRoads(s.Centre, 0f, 70f, 2.2f, 1, taken, fastRoads: false))
                    Put(root, NightFixtures.StreetClock(), at, yaw + 90f);
                if (OpenSpot(s.Centre, 10f, 70f, 4f, 5f, taken) is { } square)
                    Put(root, MovingFixtures.Fountain(), square, 0);
            }
            else if (s.Kind == SettlementKind.Village)
            {
                foreach (var (at, yaw) in BesideRoads(s.Centre, s.Radius + 20f, s.Radius + 80f, 5.5f, 1, taken, fastRoads: true))
                    Put(root, NightFixtures.AdvertBoard(), at, yaw);
                if (OpenSpot(s.Centre, 30f, 60f, 6f, 8f, taken) is { } fire)
                    Put(root, NightFixtures.Bonfire(), fire, 0);
                if (OpenSpot(s.Centre, 55f, 85f, 5f, 10f, taken) is { } pump)
                    Put(root, NightFixtures.WindPump(), pump, Rng.Range(0f, 360f));
            }
        }
        Buoys(root);
        Yards(root, taken);
        FailingLamps(scene);
        foreach (var (_, at, along) in OpenWorld.Roads.LevelCrossings)
            CrossingSignals(root, at, along);
    }

    static void Yards(Node root, List<Vector2> taken)
    {
        var port = new Vector2(OpenWorld.CoastX(1170f) - 26f, 1170f);
        var station = Building("Railway station");
        Near(root, "Railway flag", MovingFixtures.RailwayFlagPole(), station.At, Reach(station) + 3f, taken, 2f);
        Near(root, "Port flags", MovingFixtures.PortFlagPoles(), port, 0f, taken, 3f);
        Near(root, "Radar mast", MovingFixtures.RadarMast(), port, 10f, taken, 2f);
        Near(root, "Fire barrel", MovingFixtures.FireBarrel(), Flat(Places.Sites.ScrapYard), 6f, taken, 1.5f);
        var mill = Building("Sawmill");
        LogBelt(root, mill, taken);
        Near(root, NightFixtures.SawdustHeapName, NightFixtures.SawdustHeap(), mill.At, Reach(mill) + 4f, taken, 3f);
    }

    static Lot Building(string name) => OpenWorld.Sites.Lots.First(l => l.Name == name);

    static float Reach(Lot l) => MathF.Max(l.Size.X, l.Size.Y) / 2f;

    /// <summary>The log belt runs up to the middle of one of the mill's walls, from whichever side has room.</summary>
    static void LogBelt(Node root, Lot mill, List<Vector2> taken)
    {
        foreach (var side in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var outward = Lot.Rotate(side, mill.Yaw);
            var wall = mill.At + outward * MathF.Abs(Vector2.Dot(side, mill.Size)) / 2f;
            var foot = wall + outward * (MovingFixtures.BeltLength + 0.4f);
            var middle = (wall + foot) / 2f;
            if (!IsFree(foot, 2.5f, 3f, taken) || !IsFree(middle, 2f, 2.5f, taken))
                continue;
            taken.Add(middle);
            Put(root, MovingFixtures.LogBelt(), foot, MathF.Atan2(-outward.X, -outward.Y) * MathX.Rad2Deg);
            return;
        }
        OpenWorld.Unplaced.Add("Log belt");
    }

    static Vector2 Flat(Pose p) => new(p.X, p.Z);

    /// <summary>Puts a fixture at the first free spot from <paramref name="from"/> to 30 m further out round a centre.</summary>
    static void Near(Node root, string name, Node thing, Vector2 centre, float from, List<Vector2> taken, float clearance)
    {
        if (OpenSpot(centre, from, from + 30f, clearance, 3f, taken) is { } at)
            Put(root, thing, at, Rng.Range(0f, 360f));
        else
            OpenWorld.Unplaced.Add(name);
    }

    /// <summary>Here and there a street lamp's bulb is failing: it shines two seconds and drops out for one.</summary>
    static void FailingLamps(Scene scene)
    {
        int n = 0;
        foreach (var lamp in scene.AllNodes().Where(l => l.Tag == Kit.Models.Furniture.StreetLightTag))
            if (n++ % 23 == 11 && lamp.GetComponentInChildren<Light>(includeInactive: true) is { } light)
                light.Node.AddComponent<FLICK>();
    }

    static void Put(Node root, Node thing, Vector2 at, float yaw)
    {
        thing.LocalPosition = new Vector3(at.X, OpenWorld.Field.SampleHeight(at.X, at.Y) - 0.05f, at.Y);
        thing.LocalRotation = MathX.Euler(0, yaw, 0);
        thing.SetParent(root, false);
    }

    /// <summary>Nothing stands within <paramref name="clearance"/> m, no road within <paramref name="roadClearance"/> m, and it's dry and fairly level.</summary>
    static bool IsFree(Vector2 at, float clearance, float roadClearance, List<Vector2> taken)
    {
        if (OpenWorld.NearLot(at, clearance))
            return false;
        if (taken.Any(t => Vector2.Distance(t, at) < clearance * 2))
            return false;
        if (OpenWorld.NearPlace(at, clearance + 2))
            return false;
        if (OpenWorld.River(at.X, at.Y) < 6f || OpenWorld.Lake(at.X, at.Y) < 6f || OpenWorld.RailwayDistance(at.X, at.Y) < 8f)
            return false;
        var road = OpenWorld.Roads.Network.NearestRoad(new Vector3(at.X, 0, at.Y));
        if (road is { } r && Vector2.Distance(new(r.Point.X, r.Point.Z), at) < r.Edge.Width / 2f + roadClearance)
            return false;
        var f = OpenWorld.Field;
        float slope =
            MathF.Abs(f.SampleHeight(at.X + 2, at.Y) - f.SampleHeight(at.X - 2, at.Y))
            + MathF.Abs(f.SampleHeight(at.X, at.Y + 2) - f.SampleHeight(at.X, at.Y - 2));
        return slope < 1.2f;
    }

    /// <summary>The first free spot in a ring round a centre, searched ring by ring and round each.</summary>
    static Vector2? OpenSpot(Vector2 centre, float from, float to, float clearance, float roadClearance, List<Vector2> taken)
    {
        for (float r = from; r <= to; r += 5f)
        for (int a = 0; a < 360; a += 15)
        {
            var at = centre + new Vector2(MathF.Sin(a * MathX.Deg2Rad), MathF.Cos(a * MathX.Deg2Rad)) * r;
            if (IsFree(at, clearance, roadClearance, taken))
            {
                taken.Add(at);
                return at;
            }
        }
        return null;
    }

    /// <summary>Spots beside the roads in a ring round a centre, each facing its road, at most <paramref name="count"/> of them.</summary>
    static IEnumerable<(Vector2 At, float Yaw)> BesideRoads(
        Vector2 centre,
        float from,
        float to,
        float setback,
        int count,
        List<Vector2> taken,
        bool fastRoads
    )
    {
        int found = 0;
        foreach (var e in OpenWorld.Roads.Network.Edges.Where(e => (e.Speed != Game.World.SpeedClass.Street) == fastRoads))
            for (int i = 2; i < e.Centre.Count - 2 && found < count; i += 3)
            {
                var c = new Vector2(e.Centre[i].X, e.Centre[i].Z);
                float d = Vector2.Distance(c, centre);
                if (d < from || d > to)
                    continue;
                var dir = e.Centre[i + 1] - e.Centre[i - 1];
                var right = Vector2.Normalize(new Vector2(dir.Z, -dir.X));
                var at = c + right * (e.Width / 2f + setback);
                if (!IsFree(at, 3f, setback - 1f, taken) || taken.Any(t => Vector2.Distance(t, at) < 40f))
                    continue;
                taken.Add(at);
                found++;
                yield return (at, MathF.Atan2(-right.X, -right.Y) * MathX.Rad2Deg);
            }
    }

    /// <summary>Buoys on the lake and off the port, where the water is deep enough to float them.</summary>
    static void Buoys(Node root)
    {
        var f = OpenWorld.Field;
        var lake = OpenWorld.LakeCentre;
        var spots = new List<(Vector2 At, float Swell)>();
        for (int a = 0; a < 360; a += 60)
            spots.Add((lake + new Vector2(MathF.Sin(a * MathX.Deg2Rad) * 50f, MathF.Cos(a * MathX.Deg2Rad) * 28f), 0.6f));
        for (float z = 1060; z <= 1260; z += 50)
            spots.Add((new Vector2(OpenWorld.CoastX(z) + 70f, z), 1.4f));
        foreach (var (at, swell) in spots)
        {
            if (f.SampleHeight(at.X, at.Y) > Places.Water.Level - 0.8f)
                continue;
            var buoy = NightFixtures.Buoy(swell);
            buoy.SetParent(root, false);
            buoy.LocalPosition = new Vector3(at.X, Places.Water.Level, at.Y);
        }
    }

    /// <summary>A signal on each approach to a level crossing, on the right of the road, facing the traffic that comes to it.</summary>
    static void CrossingSignals(Node root, Vector3 crossing, Vector3 along)
    {
        var dir = Vector2.Normalize(new Vector2(along.X, along.Z));
        foreach (float side in new[] { -1f, 1f })
        {
            var towards = dir * -side;
            var right = new Vector2(towards.Y, -towards.X);
            var at = new Vector2(crossing.X, crossing.Z) - towards * 9f + right * 5.5f;
            Put(root, NightFixtures.CrossingSignal(), at, MathF.Atan2(-towards.X, -towards.Y) * MathX.Rad2Deg);
        }
    }
}
