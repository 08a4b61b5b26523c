using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>
/// The grip of the asphalt, which the rain changes: a shared surface that the wheels read on the paved roads.
/// A wet road never grips better than a dry one.
/// </summary>
public static class RoadGrip
{
    /// <summary>The dry asphalt's friction.</summary>
    public const float DryAsphalt = 0.6f;

    /// <summary>How far a soaked road's friction falls below the dry one, by day and by night.</summary>
    const float WetLossByDay = 0.25f,
        WetLossByNight = 0.5f;

    public static readonly PhysicsMaterial Asphalt = new("asphalt", DryAsphalt);

    /// <summary>The share of its dry grip the asphalt has now, 1 dry and less in rain: what a tyre on a paved road multiplies its grip by.</summary>
    public static float AsphaltGrip => Asphalt.Friction / DryAsphalt;

    /// <summary>The friction of a road this wet (0 dry to its ceiling: 0.8 by day, 0.4 at night).</summary>
    public static float WetFriction(float wetness, bool night) =>
        MathF.Min(DryAsphalt, DryAsphalt - (night ? WetLossByNight : WetLossByDay) * wetness);
}
