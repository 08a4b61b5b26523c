namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>1 while the rain-drops graphics option is on.</summary>
    public int DROPS_ = 1;

    /// <summary>Starts the car's wipers: their sweep, the button's colour and sound; the caller sets <see cref="WIPERS_"/> first.</summary>
    public void WIPERS_ON() => Unbuilt.Call(Subsystem.Vehicle);
}
