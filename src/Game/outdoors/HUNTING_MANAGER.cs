using VezRanger.Engine;

namespace VezRanger.Game.Outdoors;

/// <summary>The hunting trip: its region, camps and respawn.</summary>
public sealed class HUNTING_MANAGER : Component
{
    /// <summary>The hunting region has been set up.</summary>
    public static bool LOADED;

    /// <summary>Sets the trip up again and brings the player back to camp after a death.</summary>
    public static void AFTER_DEATH() => Unbuilt.Call(Subsystem.Outdoors);
}
