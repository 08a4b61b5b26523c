using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The animals grazing on the pastures round the villages: cows, horses, goats and pigs that roam where they stand
/// and bolt from the car. A herd shows up a moment after the camera comes near it.
/// </summary>
public static class Herds
{
    /// <summary>Herds come out within this distance of the camera; they go again beyond 67 m of the car.</summary>
    public const float Reach = 60f;

    static readonly (AnimalShape Shape, int Count, AudioClip? Voice)[] Kinds =
    [
        (AnimalShape.Cow, 3, Sounds.Cow),
        (AnimalShape.Horse, 2, null),
        (AnimalShape.Pig, 3, null),
    ];

    /// <summary>How far from its pasture's middle a herd may graze: its spread and each animal's wander.</summary>
    public const float GrazingRoom = 21f;

    /// <summary>
    /// Pasture spots round a settlement: open, dry, level ground clear of the roads and the yards, with no tree
    /// where the herd grazes.
    /// </summary>
    public static IEnumerable<Vector3> Pastures(Settlement s)
    {
        int found = 0;
        for (int k = 0; k < 24 && found < 2; k++)
        {
            float angle = k * 47f * MathX.Deg2Rad;
            var p = s.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (s.Radius + 10f + (k % 3) * 12f);
            if (!Open(p, 14f) || OpenWorld.NearTree(p, GrazingRoom))
                continue;
            found++;
            yield return new Vector3(p.X, OpenWorld.Field.SampleHeight(p.X, p.Y), p.Y);
        }
    }

    /// <summary>No road, yard, water, fixed point or steep slope within <paramref name="room"/> of the point.</summary>
    public static bool Open(Vector2 p, float room)
    {
        if (!OpenWorld.Field.Contains(p.X, p.Y) || OpenWorld.River(p.X, p.Y) < room || OpenWorld.Lake(p.X, p.Y) < room)
            return false;
        if (
            RoadNetwork.Current?.NearestRoad(new Vector3(p.X, 0, p.Y)) is { } r
            && Vector3.Distance(r.Point with { Y = 0 }, new Vector3(p.X, 0, p.Y)) < room
        )
            return false;
        if (OpenWorld.NearLot(p, room) || OpenWorld.NearPlace(p, room))
            return false;
        float h0 = OpenWorld.Field.SampleHeight(p.X - room / 2, p.Y);
        float h1 = OpenWorld.Field.SampleHeight(p.X + room / 2, p.Y);
        float h2 = OpenWorld.Field.SampleHeight(p.X, p.Y - room / 2);
        float h3 = OpenWorld.Field.SampleHeight(p.X, p.Y + room / 2);
        return MathF.Max(MathF.Max(h0, h1), MathF.Max(h2, h3)) - MathF.Min(MathF.Min(h0, h1), MathF.Min(h2, h3)) < 3f
            && OpenWorld.Field.SampleHeight(p.X, p.Y) > Places.Water.Level + 1f;
    }

    /// <summary>Shades of an animal's coat, laid over its own colours.</summary>
    static readonly Material[] Coats =
    [
        KitMaterials.Painted,
        new("coat, dark", new Rgba(0.55f, 0.47f, 0.42f)),
        new("coat, russet", new Rgba(0.95f, 0.64f, 0.42f)),
        new("coat, fawn", new Rgba(0.96f, 0.84f, 0.62f)),
        new("coat, grey", new Rgba(0.78f, 0.78f, 0.8f)),
    ];

    /// <summary>A herd of the kind <paramref name="kind"/> picks, in a group that shows it a moment after it wakes.</summary>
    public static void Make(Node area, int kind, Vector3 at)
    {
        var (shape, count, voice) = Kinds[kind % Kinds.Length];
        var group = area.AddChild("Herd of " + shape.Name);
        var animals = new List<Node>();
        for (int i = 0; i < count; i++)
        {
            var a = Quadruped.Create(shape);
            a.Name = shape.Name;
            a.SetParent(group, false);
            var spot = new Vector2(at.X, at.Z) + new Vector2(MathF.Cos(i * 2.4f), MathF.Sin(i * 2.4f)) * (2.5f + i * 1.5f);
            a.Position = new Vector3(spot.X, OpenWorld.Field.SampleHeight(spot.X, spot.Y), spot.Y);
            a.Rotation = MathX.Euler(0, i * 137f + kind * 40f, 0);
            float length = shape.BodyLength;
            float height = shape.Leg + shape.BodyHeight;
            a.AddComponent(
                new BoxCollider
                {
                    Size = new Vector3(shape.BodyWidth + 0.4f, height, length + 0.6f),
                    Center = new Vector3(0, height / 2, 0),
                    IsTrigger = true,
                }
            );
            var parts = a.GetComponentsInChildren<MeshRenderer>().ToArray();
            foreach (var r in parts)
                r.DrawDistance = Strollers.DrawDistance;
            // No two animals of a herd share a coat.
            a.AddComponent(new CUSTOM_SKIN { SKIN = Coats, SKINNED = parts });
            a.AddComponent(
                new WanderBehavior
                {
                    wanderIdleAnimationList = [QuadrupedClips.Idle, QuadrupedClips.Graze, QuadrupedClips.Graze],
                    FrightSound = voice,
                }
            );
            animals.Add(a);
        }
        group.AddComponent(new CHARACTERS_CONTROL { POINTS = [.. animals] });
    }
}
