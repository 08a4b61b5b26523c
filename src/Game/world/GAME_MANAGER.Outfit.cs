namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The outfit the player wears; outfit 4 passes the factory gate during a mission.</summary>
    public static int CUR_SKIN;
}
