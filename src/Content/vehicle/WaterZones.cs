using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The water volumes where a car can drive into deep water: over the river's ford, off the lake's shore by the boat
/// station and off the sea shore. Each stands at the water's surface and reaches down to the deepest floor under it.
/// </summary>
public static class WaterZones
{
    /// <summary>How far above the surface a volume reaches, m, so that the car's body passes through it.</summary>
    const float Above = 3f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Water zones");
        var ford = new Vector3(OpenWorld.Ford.X, 0, OpenWorld.Ford.Y);
        Zone(root, "Ford", ford, RiverWay(), new Vector2(28f, 30f));

        var station = OpenWorld.Roads.Network.Nodes.First(n => n.Name == "Boat station").Position;
        var toLake = Vector3.Normalize(new Vector3(OpenWorld.LakeCentre.X - station.X, 0, OpenWorld.LakeCentre.Y - station.Z));
        Zone(root, "Lake shore", Shoreline(station, toLake) + toLake * 18f, toLake, new Vector2(40f, 40f));

        var coast = SeaShore();
        Zone(root, "Sea shore", coast + Vector3.UnitX * 14f, Vector3.UnitX, new Vector2(40f, 60f));
    }

    /// <summary>A volume of <paramref name="size"/> (across, along) whose length lies along <paramref name="along"/>.</summary>
    static void Zone(Node root, string name, Vector3 centre, Vector3 along, Vector2 size)
    {
        float yaw = MathX.Yaw(along);
        var zone = root.AddChild(name, centre with { Y = Places.Water.Level }, MathX.Euler(0, yaw, 0));
        float floor = Deepest(centre, along, size);
        float depth = Places.Water.Level - floor;
        zone.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(size.X, depth + Above, size.Y),
                Center = new Vector3(0, (Above - depth) / 2f, 0),
                IsTrigger = true,
            }
        );
        zone.AddComponent(new WATER_ZONE { Bed = floor });
    }

    /// <summary>The lowest ground under a volume's footprint, m.</summary>
    static float Deepest(Vector3 centre, Vector3 along, Vector2 size)
    {
        var across = new Vector3(along.Z, 0, -along.X);
        float lowest = float.MaxValue;
        for (float a = -0.5f; a <= 0.5f; a += 0.125f)
        for (float b = -0.5f; b <= 0.5f; b += 0.125f)
        {
            var p = centre + across * (a * size.X) + along * (b * size.Y);
            lowest = MathF.Min(lowest, OpenWorld.Field.SampleHeight(p.X, p.Z));
        }
        return lowest;
    }

    /// <summary>The river's way at the ford.</summary>
    static Vector3 RiverWay()
    {
        var course = OpenWorld.RiverCourse;
        int i = Array.IndexOf(course, OpenWorld.Ford);
        var d = course[i + 1] - course[i - 1];
        return Vector3.Normalize(new Vector3(d.X, 0, d.Y));
    }

    /// <summary>Where the ground from <paramref name="start"/> along <paramref name="way"/> first dips under the water.</summary>
    static Vector3 Shoreline(Vector3 start, Vector3 way)
    {
        var at = start with { Y = 0 };
        for (int step = 0; step < 200 && OpenWorld.Field.SampleHeight(at.X, at.Z) > Places.Water.Level; step++)
            at += way;
        return at;
    }

    /// <summary>The sea's edge where it comes nearest the region's land, between the sea's start and the port.</summary>
    static Vector3 SeaShore()
    {
        float bestZ = OpenWorld.SeaFromZ + 60f;
        for (float z = OpenWorld.SeaFromZ + 60f; z < Places.Region.MaxZ - 60f; z += 10f)
            if (OpenWorld.CoastX(z) < OpenWorld.CoastX(bestZ))
                bestZ = z;
        return Shoreline(new Vector3(OpenWorld.CoastX(bestZ) - 60f, 0, bestZ), Vector3.UnitX);
    }
}
