using VezRanger.Engine;

namespace VezRanger.Game.Services;

/// <summary>The sleep screen: time passes while the endurance refills.</summary>
public sealed class SLEEP_LOGIC : Component
{
    /// <summary>The sleeper's endurance is full.</summary>
    public static bool FULL_ENDURANCE;
}
