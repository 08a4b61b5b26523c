using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>The open world's land, waters, roads, settlements and scenery: the region part of the main scene.</summary>
public static class RegionWorld
{
    /// <summary>Names of the terrain's surface layers by index, for sounds and tracks.</summary>
    public static readonly string[] LayerNames =
    [
        "grass",
        "mud",
        "dirt",
        "asphalt",
        "swamp",
        "field",
        "sand",
        "snow",
        "deep snow",
        "gravel",
        "forest floor",
        "snow drift",
    ];

    /// <summary>How far inside the land's edge the walls at the end of the world stand.</summary>
    const float EdgeMargin = 8f;

    /// <summary>
    /// Unseen walls a few metres inside the edge of the land, from below the sea to far above the hills, so that
    /// no walker or car goes over the edge of the land, where nothing is under it.
    /// </summary>
    static void LandsEnd(Node parent, HeightField field)
    {
        const float Thick = 2f;
        const float Low = -60f;
        const float High = 400f;
        var min = new Vector2(field.Origin.X + EdgeMargin, field.Origin.Z + EdgeMargin);
        var max = new Vector2(field.Origin.X + field.SizeX - EdgeMargin, field.Origin.Z + field.SizeZ - EdgeMargin);
        var middle = (min + max) / 2f;
        var span = max - min;
        foreach (
            var (at, size) in new[]
            {
                (new Vector2(min.X - Thick / 2f, middle.Y), new Vector2(Thick, span.Y + 2 * Thick)),
                (new Vector2(max.X + Thick / 2f, middle.Y), new Vector2(Thick, span.Y + 2 * Thick)),
                (new Vector2(middle.X, min.Y - Thick / 2f), new Vector2(span.X + 2 * Thick, Thick)),
                (new Vector2(middle.X, max.Y + Thick / 2f), new Vector2(span.X + 2 * Thick, Thick)),
            }
        )
        {
            var wall = parent.AddChild("LANDS_END", new Vector3(at.X, (Low + High) / 2f, at.Y));
            wall.AddComponent(new BoxCollider { Size = new(size.X, High - Low, size.Y) });
        }
    }

    public static void Build(Scene scene)
    {
        var field = OpenWorld.Field;
        var roads = OpenWorld.Roads;
        RoadNetwork.Current = roads.Network;

        var terrain = scene.CreateNode("_TERRAIN");
        terrain.Tag = "Terrain";
        terrain.Layer = Places.GroundLayer;
        var t = terrain.AddComponent<Terrain>();
        t.Field = field;
        t.LayerNames = LayerNames;
        terrain.AddComponent<TerrainCollider>();
        if (Screen.HasWindow)
            terrain.AddComponent<TerrainView>().Show(field);
        var centre = new Vector2(field.Origin.X + field.SizeX / 2f, field.Origin.Z + field.SizeZ / 2f);
        Structures.Water(terrain, centre, 6000f);
        LandsEnd(terrain, field);

        var network = scene.CreateNode("_ROAD_NETWORK");
        network.Layer = Places.GroundLayer;
        if (Screen.HasWindow)
            RoadMeshes.Build(network, roads.Network);
        Structures.Railway(network, field.Origin.X + 4f, field.Origin.X + field.SizeX - 4f, OpenWorld.RailwayZ, roads.LevelCrossings);
        foreach (var b in roads.Bridges)
            Structures.Bridge(network, b);

        var buildings = scene.CreateNode("_STATIC_OBJ");
        foreach (var lot in OpenWorld.Sites.Lots)
        {
            // Posed before it joins the scene, so that its bodies wake where they stand rather than all at the origin.
            var n = lot.Make();
            n.LocalPosition = lot.Position;
            n.LocalRotation = MathX.Euler(0, lot.Yaw, 0);
            n.SetParent(buildings, false);
        }
        foreach (var (s, at, yaw) in OpenWorld.SettlementSigns())
        {
            var sign = Kit.Models.Signs.PlaceName(s.Russian, s.English);
            sign.LocalPosition = at;
            sign.LocalRotation = MathX.Euler(0, yaw, 0);
            sign.SetParent(buildings, false);
        }

        foreach (var (at, yaw) in OpenWorld.StreetLamps())
        {
            var lamp = Kit.Models.Furniture.StreetLamp();
            lamp.LocalPosition = at;
            lamp.LocalRotation = MathX.Euler(0, yaw, 0);
            lamp.SetParent(buildings, false);
        }
        foreach (var (at, length) in OpenWorld.Piers())
        {
            var pier = Port.Pier("Pier", length, 9f);
            pier.LocalPosition = at;
            pier.SetParent(buildings, false);
        }

        if (Screen.HasWindow)
            Swamp.Build(buildings, field);
        PowerLines.Build(buildings);

        var scenery = scene.CreateNode("_SCENERY");
        scenery
            .AddComponent<SceneryView>()
            .Show(OpenWorld.Scenery, field.Origin.X, field.Origin.Z, field.Origin.X + field.SizeX, field.Origin.Z + field.SizeZ);
    }
}
