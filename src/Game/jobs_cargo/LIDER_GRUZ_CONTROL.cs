using VezRanger.Engine;

namespace VezRanger.Game.JobsCargo;

/// <summary>The haul under way: its trailer, destination and deadline.</summary>
public sealed class LIDER_GRUZ_CONTROL : Component
{
    /// <summary>Hours and minutes left of the haul's deadline; 0 hours and negative minutes is a time-out.</summary>
    public static int START_HOUR = -1;
    public static int START_MINUTE;

    /// <summary>The cargo-crash sequence runs; the driver can't leave the car until it ends.</summary>
    public bool DAMAGED;
}
