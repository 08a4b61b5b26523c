using System.Numerics;

namespace VezRanger.Content.World.Region;

/// <summary>
/// A description of a piece of land, from which <see cref="TerrainBuilder"/> makes its height field: the rough
/// relief, the heights that fixed points need, the waters cut into it, the paved grounds laid level on it, the
/// corridors laid level through it (roads, railway) and the surfaces painted on it. The open world, the hunting region and the expedition's map
/// are each one plan.
/// </summary>
public sealed class TerrainPlan
{
    /// <summary>World position of the south-west corner sample; its Y is the terrain's base.</summary>
    public required Vector3 Origin { get; init; }

    public required int Samples { get; init; }

    /// <summary>Metres between samples.</summary>
    public required float Spacing { get; init; }

    /// <summary>The rough world height of the land at a point, before anything is laid on it.</summary>
    public required Func<float, float, float> Relief { get; init; }

    /// <summary>The surface layer of open land at a point, given its height and slope (0 flat, 1 vertical).</summary>
    public required Func<float, float, float, float, int> OpenGround { get; init; }

    public List<HeightAnchor> Anchors { get; } = [];

    public List<WaterBody> Waters { get; } = [];

    public List<LevelGround> Levels { get; } = [];

    public List<Corridor> Corridors { get; } = [];

    public List<SurfacePatch> Surfaces { get; } = [];

    public float Size => (Samples - 1) * Spacing;
}

/// <summary>A spot that needs its ground at a height: level within the radius, blending out over the falloff.</summary>
public readonly record struct HeightAnchor(Vector2 At, float Height, float Radius, float Falloff = 8f);

/// <summary>
/// A water cut into the land: inside the shape the bed drops to its depth; a shore rises beside it. The shape is a
/// signed distance in metres, negative inside.
/// </summary>
public sealed record WaterBody(string Name, Func<float, float, float> Distance, float Bed, float Shore = 0.4f, float BankWidth = 14f)
{
    /// <summary>Where the bed lies higher (a ford): the bed height at a point, or NaN for the normal bed.</summary>
    public Func<float, float, float>? ShallowBed { get; init; }
}

/// <summary>
/// Paved ground that a car is left standing on (a fuel station's forecourt): level over the shape at the land's mean
/// height there, blending out to the land over <see cref="Blend"/> metres. It is laid before the roads, so a road that
/// passes takes its height up, and again over what the corridors and anchors made of its edges, all but the
/// carriageways. The shape is a signed distance in metres, negative inside, and lies within <see cref="Reach"/> metres
/// of <see cref="At"/>.
/// </summary>
public sealed record LevelGround(string Name, Vector2 At, float Reach, Func<float, float, float> Distance, float Blend = 12f);

/// <summary>
/// A level strip along a polyline (a road, the railway): the ground at <see cref="Heights"/> across the half width,
/// blending to the land over the shoulder. Spans listed in <see cref="Gaps"/> (bridges) leave the land as it is.
/// </summary>
public sealed record Corridor(string Name, IReadOnlyList<Vector3> Points, float HalfWidth, float Shoulder, int Layer)
{
    /// <summary>Ranges of distance along the path that don't touch the land.</summary>
    public List<(float From, float To)> Gaps { get; init; } = [];

    /// <summary>Layer painted on the shoulder, or -1 to leave the land's.</summary>
    public int ShoulderLayer { get; init; } = -1;
}

/// <summary>A surface painted over an area (a field, a mud patch, the swamp), with a soft edge in metres.</summary>
public sealed record SurfacePatch(Func<float, float, float> Distance, int Layer, float Edge = 3f)
{
    /// <summary>Painted over the roads too: mud across a dirt lane.</summary>
    public bool OverRoads { get; init; }
}
