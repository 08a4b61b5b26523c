namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The wipers were switched on by hand, so the automatic ones leave them running.</summary>
    public bool WIPER_HAND;

    /// <summary>1 while the rain-drops graphics option is on.</summary>
    public int DROPS_ = 1;

    /// <summary>Starts the car's wipers: their sweep, the button's colour and sound; the caller sets <see cref="WIPERS_"/> first.</summary>
    public static void WIPERS_ON() => Unbuilt.Call(Subsystem.Core);

    /// <summary>Stops the car's wipers.</summary>
    public static void WIPERS_OFF() => Unbuilt.Call(Subsystem.Core);
}
