using VezRanger.Content.World.Region;
using VezRanger.Engine;

namespace VezRanger.Content.World.Life;

/// <summary>The world's life: roadside props and the people and animals of every settlement.</summary>
public static class WorldLife
{
    public static void Build(Scene scene)
    {
        var props = scene.CreateNode("_ROADSIDE_PROPS");
        RoadsideProps.Build(props);

        var people = scene.CreateNode("_PEOPLE");
        int seed = 0;
        foreach (var s in OpenWorld.Settlements)
        {
            var area = people.AddChild(s.English, new System.Numerics.Vector3(s.Centre.X, 0, s.Centre.Y));
            var life = area.AddComponent<LifeArea>();
            life.Radius = s.Radius + 90f;
            int wanted = s.Kind switch
            {
                SettlementKind.Town => 10,
                SettlementKind.Village => 6,
                _ => 3,
            };
            int baseSeed = seed;
            seed += 50;
            life.Populate = node =>
            {
                int k = baseSeed;
                foreach (var walk in Strollers.Walks(s, wanted))
                    Strollers.Make(node, k++, walk);
            };
            if (s.Kind != SettlementKind.Village)
                continue;
            int herd = baseSeed / 50;
            foreach (var at in Herds.Pastures(s))
            {
                var pasture = people.AddChild("Pasture by " + s.English, at);
                var near = pasture.AddComponent<LifeArea>();
                near.Radius = Herds.Reach;
                int kind = herd++;
                near.Populate = node => Herds.Make(node, kind, at);
            }
        }
    }
}
