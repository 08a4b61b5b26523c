using VezRanger.Engine;

namespace VezRanger.Game.Law;

/// <summary>The mafia's jobs.</summary>
public sealed class MAFIA_MANAGER : Component
{
    /// <summary>A mafia job runs.</summary>
    public static bool IN_WORK;
}
