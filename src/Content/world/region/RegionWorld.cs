using VezRanger.Engine;
using VezRanger.Game;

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
        var root = scene.CreateNode("_TERRAIN");
        root.Tag = "Terrain";
        root.Layer = Places.GroundLayer;
        var terrain = root.AddComponent<Terrain>();
        terrain.Field = OpenWorld.Field;
        terrain.LayerNames = LayerNames;
        if (Screen.HasWindow)
            root.AddComponent<TerrainView>().Show(terrain.Field);
    }
}
