using VezRanger.Engine;

namespace VezRanger.Game.Tuning;

/// <summary>The service station's manager on the hub: the car's repairs, tuning and the tow truck's delivery.</summary>
public sealed class CTO_MANAGER : Component
{
    /// <summary>The player has just left the service station; getting in thanks them and shows the car's condition.</summary>
    public static bool AFTER_CTO;

    /// <summary>Tows the player's car to the nearer service station and leaves the player beside it.</summary>
    public void EVACUATION() => Unbuilt.Call(Subsystem.Tuning);
}
