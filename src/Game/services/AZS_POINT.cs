using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>A fuel station's stop zone, where the car waits by the pump.</summary>
public sealed class AZS_POINT : Component
{
    /// <summary>Resets every stop zone of the scene.</summary>
    public static void QUIT_ALL() => Unbuilt.Call(Subsystem.Services);
}
