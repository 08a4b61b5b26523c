using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Content.World.Sky;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Leaves coming down by day, the weather's leaves group: under the birches of the belts round each settlement, and
/// blown across the yards behind the log houses and the blocks. Each settlement's leaves fall only while the camera is near.
/// </summary>
public static class LeafFall
{
    /// <summary>Birches that shed over a settlement stand at most this far out from its edge.</summary>
    const float BeltReach = 45f;

    /// <summary>Two birches that shed are at least this far apart, so that the leaves fall along the belt, not in one spot.</summary>
    const float Apart = 22f;

    const int BirchesShedding = 4,
        YardsShedding = 2;

    public static void Build(Scene scene, WEATHER_MANAGER weather)
    {
        var group = scene.CreateNode("_LEAVES");
        weather.LEAVES = group;
        foreach (var s in OpenWorld.Settlements.Where(s => s.Kind != SettlementKind.Yard))
        {
            var crowns = Birches(s).Select(t => t.At + new Vector3(0, 5.5f * t.Scale, 0)).ToList();
            var yards = Yards(s).ToList();
            if (crowns.Count + yards.Count == 0)
                continue;
            var centre = new Vector3(s.Centre.X, 0, s.Centre.Y);
            int seed = (int)s.Centre.X;
            WorldLife.Area(
                group,
                s.English,
                centre,
                s.Radius + 120f,
                node =>
                {
                    int n = seed;
                    foreach (var crown in crowns)
                        Fall(node.AddChild("Falling leaves", crown - centre), n++, blown: false);
                    foreach (var yard in yards)
                        Fall(node.AddChild("Blown leaves", yard - centre), n++, blown: true);
                }
            );
        }
    }

    /// <summary>The settlement's nearest birches just outside it, spread along the belt.</summary>
    static IEnumerable<Planting> Birches(Settlement s)
    {
        float reach = s.Radius + BeltReach;
        int x0 = (int)MathF.Floor((s.Centre.X - reach) / ScenerySketch.ChunkSize),
            x1 = (int)MathF.Floor((s.Centre.X + reach) / ScenerySketch.ChunkSize);
        int z0 = (int)MathF.Floor((s.Centre.Y - reach) / ScenerySketch.ChunkSize),
            z1 = (int)MathF.Floor((s.Centre.Y + reach) / ScenerySketch.ChunkSize);
        var sketch = OpenWorld.Scenery;
        var birches = new List<Planting>();
        for (int cz = z0; cz <= z1; cz++)
        for (int cx = x0; cx <= x1; cx++)
            if (sketch.Trees(cx, cz).TryGetValue(TreeKind.Birch, out var list))
                birches.AddRange(list.Where(t => Vector2.Distance(new(t.At.X, t.At.Z), s.Centre) < reach));
        var chosen = new List<Planting>();
        foreach (var b in birches.OrderBy(t => Vector2.Distance(new(t.At.X, t.At.Z), s.Centre)))
        {
            if (chosen.Count == BirchesShedding)
                break;
            if (chosen.All(c => Vector2.Distance(new(c.At.X, c.At.Z), new(b.At.X, b.At.Z)) > Apart))
                chosen.Add(b);
        }
        return chosen;
    }

    /// <summary>Behind a few of the settlement's houses, a little above the ground where the wind takes the leaves.</summary>
    static IEnumerable<Vector3> Yards(Settlement s) =>
        OpenWorld
            .Sites.Lots.Where(l => l.Name is "Izba" or "Panel block" && Vector2.Distance(l.At, s.Centre) < s.Radius)
            .Where((_, i) => i % 3 == 1)
            .Take(YardsShedding)
            .Select(l =>
            {
                var behind = l.At - Lot.Rotate(Vector2.UnitY, l.Yaw) * (l.Size.Y / 2f + 3f);
                return new Vector3(behind.X, OpenWorld.Field.SampleHeight(behind.X, behind.Y) + 2.5f, behind.Y);
            });

    static readonly Rgba[] Autumn = [new(0.9f, 0.72f, 0.2f), new(0.82f, 0.52f, 0.16f), new(0.94f, 0.84f, 0.34f)];

    /// <summary>
    /// Leaves drifting down from a crown, turning as they go; blown ones come lower and sideways, with the same wind
    /// as the smoke.
    /// </summary>
    static void Fall(Node node, int seed, bool blown)
    {
        node.LocalRotation = MathX.Euler(90, 0, 0);
        var p = node.AddComponent<ParticleSystem>();
        p.Texture = WeatherPictures.Leaf;
        p.Shape = ParticleShape.Box;
        p.BoxSize = blown ? new Vector3(8, 8, 1) : new Vector3(6f, 6f, 2);
        p.Rate = blown ? 3f : 3.5f;
        p.MaxParticles = 60;
        p.LifetimeMin = blown ? 4f : 7f;
        p.LifetimeMax = blown ? 6f : 10f;
        p.SizeMin = 0.13f;
        p.SizeMax = 0.2f;
        p.SpeedMin = blown ? 0.2f : 0.45f;
        p.SpeedMax = blown ? 0.4f : 0.7f;
        p.Gravity = 0.005f;
        p.Force = blown ? new Vector3(1.1f, 0.15f, 0.5f) : new Vector3(0.16f, 0, 0.07f);
        p.SpinMax = 220;
        var c = Autumn[Math.Abs(seed) % Autumn.Length];
        p.ColorOverLife = new Gradient((0f, c.WithAlpha(0)), (0.08f, c), (0.85f, c), (1f, c.WithAlpha(0)));
        p.Prewarm = p.LifetimeMax;
    }
}
