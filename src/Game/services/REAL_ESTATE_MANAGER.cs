using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>The property business: rent, and the racketeers it draws.</summary>
public sealed class REAL_ESTATE_MANAGER : Component
{
    /// <summary>A racketeer threat is under way.</summary>
    public static bool REKETIR_ACTIVE;

    /// <summary>Tests whether racketeers come for the player's money.</summary>
    public static void CHECK_FOR_REKETIR() => Unbuilt.Call(Subsystem.Services);

    /// <summary>Pays the rent of every owned property and starts the count of nights again.</summary>
    public static void UPDATE() => Unbuilt.Call(Subsystem.Services);
}
