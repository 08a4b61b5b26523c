using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>What became of Richie's son: 2 when the player let him go, which opens Richie's side of the choice.</summary>
    public static readonly IntKey RichieSon = new("RICHY_SON");
}
