using VezRanger.Engine;

namespace VezRanger.Game.Minigames;

/// <summary>The zombie arena's manager; the menu enters the arena through its flag.</summary>
public sealed class ZOMBIE_ARENA_MANAGER : Component
{
    /// <summary>The next start of play is the zombie arena.</summary>
    public static bool ZOMBI_GAME_NOW;
}
