namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>1 while the rain-drops graphics option is on.</summary>
    public int DROPS_ = 1;
}
