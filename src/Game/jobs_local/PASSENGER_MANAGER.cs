using VezRanger.Engine;

namespace VezRanger.Game.JobsLocal;

/// <summary>Roadside passengers and taxi orders.</summary>
public sealed class PASSENGER_MANAGER : Component
{
    /// <summary>Cancels the ride under way.</summary>
    public static void PASSENGER_CANCEL() => Unbuilt.Call(Subsystem.JobsLocal);
}
