using VezRanger.Engine;

namespace VezRanger.Game.Minigames;

/// <summary>The basketball hoop game.</summary>
public sealed class BASKETBALL_LOGIC : Component
{
    /// <summary>A throw game runs.</summary>
    public static bool IN_BASKETBALL_GAME;
}
