namespace VezRanger.Game;

/// <summary>
/// What stands at a fixed point, which decides the ground it needs under it. The rules' heights put a car's origin
/// about 1.2 m above the ground, the player's body origin about 0.9 m above the feet, and other figures at their feet.
/// </summary>
public enum PlaceKind
{
    /// <summary>A car's origin: drivable ground about 1.2 m below, clear around.</summary>
    Car,

    /// <summary>The player's body origin: ground about 0.9 m below.</summary>
    Player,

    /// <summary>Another figure's feet (a racketeer): ground at the point.</summary>
    Figure,

    /// <summary>A flat zone or object lying on the ground.</summary>
    Marker,

    /// <summary>An interior spawned above its building; the ground must stay below its floor.</summary>
    Interior,

    /// <summary>A point held above the ground: a ball at a hoop.</summary>
    Overhead,
}

/// <summary>How far above the ground each kind of fixed point stands.</summary>
public static class PlaceKinds
{
    /// <summary>The intended height of the point above its ground.</summary>
    public static float Clearance(this PlaceKind kind) =>
        kind switch
        {
            PlaceKind.Car => 1.2f,
            PlaceKind.Player => 0.9f,
            PlaceKind.Marker => 0.05f,
            PlaceKind.Overhead => 1f,
            _ => 0f,
        };

    /// <summary>The range of heights above the ground that still serves the point (a car dropping a little, a zone touching).</summary>
    public static (float Min, float Max) Tolerance(this PlaceKind kind) =>
        kind switch
        {
            PlaceKind.Car => (0.9f, 1.6f),
            PlaceKind.Player => (0.7f, 1.15f),
            PlaceKind.Figure => (-0.05f, 0.2f),
            PlaceKind.Marker => (-0.05f, 0.4f),
            PlaceKind.Overhead => (0.3f, 3.5f),
            _ => (1f, float.MaxValue),
        };
}

/// <summary>
/// One entry of the table, named, for the terrain builder and the checks on it. A point that doesn't
/// <paramref name="ShapesLand"/> was picked on the land as it lies, and the builder leaves the land there alone.
/// </summary>
public readonly record struct FixedPoint(string Name, Pose Pose, PlaceKind Kind, bool ShapesLand = true);
