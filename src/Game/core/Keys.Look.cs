using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The hat the player wears, 0 for none, and the clothes.</summary>
    public static readonly IntKey PlayerHat = new("PLAYER_HAT");
    public static readonly IntKey PlayerSkin = new("PLAYER_SKIN");
}
