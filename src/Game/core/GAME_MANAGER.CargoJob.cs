using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The haul display of the cargo company.</summary>
    public LIDER_GRUZ_CONTROL? LD;

    /// <summary>The world sounds muffled, as behind an office's door, or open again.</summary>
    public void MuffleWorld(bool on) => Muffle(on);
}
