using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The world's life: the props by the roads, the collectibles, the barriers, the sky's traffic, and the people and
/// animals of every settlement, each group out only while the camera is near.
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

        var people = scene.CreateNode("_PEOPLE");
        int seed = 0;
        foreach (var s in OpenWorld.Settlements)
        {
            int baseSeed = seed;
            seed += 50;
            Area(people, s.English, new Vector3(s.Centre.X, 0, s.Centre.Y), s.Radius + 90f, node => Settle(node, s, baseSeed));
            if (s.Kind != SettlementKind.Village)
                continue;
            int herd = baseSeed / 50;
            foreach (var at in Herds.Pastures(s))
            {
                int kind = herd++;
                Area(people, "Pasture by " + s.English, at, Herds.Reach, node => Herds.Make(node, kind, at));
            }
        }
        int cows = 0;
        foreach (var at in RoadAnimals.CowSpots())
        {
            int n = cows++;
            Area(people, "Cow by the road " + n, at, 120f, node => Verges.Put(node, RoadAnimals.Cow(n), at, n * 71f));
        }
    }

    static void Area(Node parent, string name, Vector3 at, float radius, Action<Node> populate)
    {
        var area = parent.AddChild(name, at);
        var life = area.AddComponent<LifeArea>();
        life.Radius = radius;
        life.Populate = populate;
    }

    /// <summary>A settlement's strollers, and its pigeons (towns) or chickens (villages).</summary>
    static void Settle(Node area, Settlement s, int seed)
    {
        int wanted = s.Kind switch
        {
            SettlementKind.Town => 14,
            SettlementKind.Village => 8,
            _ => 3,
        };
        int k = seed;
        foreach (var walk in Strollers.Walks(s, wanted))
            Strollers.Make(area, k++, walk);
        int residents = s.Kind == SettlementKind.Yard ? 1 : 3;
        foreach (var v in Residents.Spots(s, residents))
            Residents.Make(area, v, k++);
        if (s.Kind == SettlementKind.Town)
            foreach (var at in RoadAnimals.PigeonSpots(s))
                RoadAnimals.Pigeon(area, at);
        if (s.Kind == SettlementKind.Village)
            foreach (var at in RoadAnimals.ChickenYards(s))
                RoadAnimals.Yard(area, at, k++);
    }
}
