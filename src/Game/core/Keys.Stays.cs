using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The cargo company's opinion of the player, 0..1.</summary>
    public static readonly FloatKey CargoRating = new("LD_RATING");
}
