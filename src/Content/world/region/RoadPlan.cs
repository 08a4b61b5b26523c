using System.Numerics;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Region;

/// <summary>A road to lay: between two named junctions, through points on the ground plane.</summary>
public sealed record RoadSketch(string From, string To, RoadSurface Surface, SpeedClass Speed, Vector2[] Via)
{
    /// <summary>The road crosses the river through a ford instead of over a bridge.</summary>
    public bool Ford { get; init; }

    public float Width => Surface == RoadSurface.Asphalt ? 7f : 5f;
}

/// <summary>The roads of a map as a sketch: junctions by name, and the roads between them.</summary>
public sealed class RoadPlan
{
    public Dictionary<string, Vector2> Junctions { get; } = [];

    public List<RoadSketch> Roads { get; } = [];

    public void Junction(string name, float x, float z) => Junctions.Add(name, new Vector2(x, z));

    public void Road(string from, string to, RoadSurface surface, SpeedClass speed, params (float X, float Z)[] via) =>
        Roads.Add(new RoadSketch(from, to, surface, speed, via.Select(v => new Vector2(v.X, v.Z)).ToArray()));

    public void Ford(string from, string to, params (float X, float Z)[] via) =>
        Roads.Add(
            new RoadSketch(from, to, RoadSurface.Dirt, SpeedClass.Country, via.Select(v => new Vector2(v.X, v.Z)).ToArray()) { Ford = true }
        );
}
