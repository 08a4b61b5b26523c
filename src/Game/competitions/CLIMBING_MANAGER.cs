using VezRanger.Engine;

namespace VezRanger.Game.Competitions;

/// <summary>The off-road expedition: its stages, route and the state of its own car.</summary>
public sealed class CLIMBING_MANAGER : Component
{
    /// <summary>The car has left the route, or is on a dangerous stretch of it.</summary>
    public static bool WRONG_WAY;
    public static bool DANGER_WAY;

    /// <summary>Free ride rather than a timed stage.</summary>
    public static bool FREE_MODE;

    /// <summary>The expedition car's breakable items.</summary>
    public static bool WIPERS_LEVEL = true;
    public static bool LIGHTS_LEVEL = true;
    public static bool MIRROR_LEVEL = true;
}
