using VezRanger.Game.JobsCargo;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The haul display of the cargo company.</summary>
    public LIDER_GRUZ_CONTROL? LD;

    /// <summary>The integrity display of a mission's load.</summary>
    public GRUZ_CONTROL_MISSION? GRUZ_CONTROL_MISSION_UI;

    /// <summary>Shows the integrity display for a load, whole.</summary>
    public void ENABLE_GRUZ_CONTROL_FOR_MISSION(Engine.Node? GRUZ)
    {
        if (GRUZ_CONTROL_MISSION_UI is not { } ui)
            return;
        ui.Node.SetActive(true);
        ui.Carry(GRUZ);
    }

    /// <summary>The world sounds muffled, as behind an office's door, or open again.</summary>
    public void MuffleWorld(bool on) => Muffle(on);
}
