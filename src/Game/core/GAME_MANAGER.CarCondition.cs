namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>Hides the fuel leak and its warning after the tank is repaired.</summary>
    public static void RESTORE_BAK() => Unbuilt.Call(Subsystem.Core);

    /// <summary>Shows the wipers again after they are repaired.</summary>
    public static void RESTORE_WIPERS() => Unbuilt.Call(Subsystem.Core);

    /// <summary>Refreshes the condition panel's bars and texts.</summary>
    public static void SHOW_CARDAMAGES() => Unbuilt.Call(Subsystem.Core);
}
