using VezRanger.Engine;

namespace VezRanger.Game.JobsLocal;

/// <summary>The greenhouse: beds, planting and the harvest.</summary>
public sealed class GREENHOUSE_LOGIC : Component
{
    /// <summary>The player works in the greenhouse now.</summary>
    public static bool GREENHOUSE_MODE;

    /// <summary>The car carries the greenhouse's crop to a buyer.</summary>
    public static bool GREENHOUSE_GRUZ;

    /// <summary>The plants grow by a night.</summary>
    public void UPDATE_PLANTS() => Unbuilt.Call(Subsystem.JobsLocal);
}
