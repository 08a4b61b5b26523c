using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The world's life: the props by the roads, the collectibles, the barriers, the sky's traffic, the people and
/// animals of every settlement, and its smoke and falling leaves, each group out only while the camera is near.
/// </summary>
public static class WorldLife
{
    public static void Build(Scene scene)
    {
        CarProbe.Attach(scene);
        var roadside = scene.CreateNode("_ROADSIDE_PROPS");
        RoadsideProps.Build(roadside);
        RoadsideScenery.Build(roadside);
        RoadScenes.Build(scene);
        Pets.Build(scene);
        DestinationMarker.Build(scene);
        Collectibles.Build(scene);
        TrophyStand.Build(scene);
        Barriers.Build(scene);
        SkyLife.Build(scene);
        ForestRoads.Build(scene);
        SwampGloom.Build(scene);

        // The strollers and the residents go in at night; the animals stay out, the cows asleep.
        var people = scene.CreateNode("_PEOPLE");
        var residents = scene.CreateNode("_PEOPLE_LIVE");
        var animals = scene.CreateNode("_ANIMALS");
        var weather = scene.Roots.First(n => n.Name == "HUB").GetComponent<WEATHER_MANAGER>()!;
        weather.PEOPLES = people;
        weather.PEOPLE_LIVE = residents;
        Smokes.Build(scene, weather);
        LeafFall.Build(scene, weather);
        int seed = 0;
        foreach (var s in OpenWorld.Settlements)
        {
            int baseSeed = seed;
            seed += 50;
            var at = new Vector3(s.Centre.X, 0, s.Centre.Y);
            float reach = s.Radius + 90f;
            Area(people, s.English, at, reach, node => Stroll(node, s, baseSeed));
            // Each time a town comes to life a child's balloon rises from one of its streets.
            if (s.Kind == SettlementKind.Town && Strollers.Walks(s, 1).FirstOrDefault() is { } street)
                Area(people, "Balloon over " + s.English, at, reach, node => Balloons.Release(node, street[0], baseSeed));
            Area(residents, s.English, at, reach, node => Live(node, s, baseSeed + 20));
            Area(animals, s.English, at, reach, node => Keep(node, s, baseSeed + 30));
            if (s.Kind != SettlementKind.Village)
                continue;
            int herd = baseSeed / 50;
            foreach (var pasture in Herds.Pastures(s))
            {
                int kind = herd++;
                Area(animals, "Pasture by " + s.English, pasture, Herds.Reach, node => Herds.Make(node, kind, pasture));
            }
        }
        int cows = 0;
        foreach (var at in RoadAnimals.CowSpots())
        {
            int n = cows++;
            Area(animals, "Cow by the road " + n, at, 120f, node => Verges.Put(node, RoadAnimals.Cow(n), at, n * 71f));
        }
    }

    /// <summary>A group of the world's life round a point, made by <paramref name="populate"/> and out while the camera is within <paramref name="radius"/>.</summary>
    internal static void Area(Node parent, string name, Vector3 at, float radius, Action<Node> populate)
    {
        var area = parent.AddChild(name, at);
        var life = area.AddComponent<LifeArea>();
        life.Radius = radius;
        life.Populate = populate;
    }

    /// <summary>A settlement's strollers: more in a town than in a village, a few in a yard.</summary>
    static void Stroll(Node area, Settlement s, int seed)
    {
        int wanted = s.Kind switch
        {
            SettlementKind.Town => 14,
            SettlementKind.Village => 8,
            _ => 3,
        };
        foreach (var walk in Strollers.Walks(s, wanted))
            Strollers.Make(area, seed++, walk);
    }

    /// <summary>A settlement's residents by the road: three, or one in a yard.</summary>
    static void Live(Node area, Settlement s, int seed)
    {
        foreach (var v in Residents.Spots(s, s.Kind == SettlementKind.Yard ? 1 : 3))
            Residents.Make(area, v, seed++);
    }

    /// <summary>A town's pigeons, or a village's chickens.</summary>
    static void Keep(Node area, Settlement s, int seed)
    {
        if (s.Kind == SettlementKind.Town)
            foreach (var at in RoadAnimals.PigeonSpots(s))
                RoadAnimals.Pigeon(area, at);
        if (s.Kind == SettlementKind.Village)
            foreach (var at in RoadAnimals.ChickenYards(s))
                RoadAnimals.Yard(area, at, seed++);
    }
}
