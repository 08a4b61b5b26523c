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
            var n = lot.Make();
            n.SetParent(buildings, false);
            n.LocalPosition = lot.Position;
            n.LocalRotation = MathX.Euler(0, lot.Yaw, 0);
        }
        foreach (var (s, at, yaw) in OpenWorld.SettlementSigns())
        {
            var sign = Kit.Models.Signs.PlaceName(s.Russian, s.English);
            sign.SetParent(buildings, false);
            sign.LocalPosition = at;
            sign.LocalRotation = MathX.Euler(0, yaw, 0);
        }

        foreach (var (at, yaw) in OpenWorld.StreetLamps())
        {
            var lamp = Kit.Models.Furniture.StreetLamp();
            lamp.SetParent(buildings, false);
            lamp.LocalPosition = at;
            lamp.LocalRotation = MathX.Euler(0, yaw, 0);
        }
        foreach (var (at, length) in OpenWorld.Piers())
        {
            var pier = Port.Pier("Pier", length, 9f);
            pier.SetParent(buildings, false);
            pier.LocalPosition = at;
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
