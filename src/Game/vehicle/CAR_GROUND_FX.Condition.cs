namespace VezRanger.Game.Vehicle;

// The condition side: the part levels turned into the controller's handling, and the damage the player sees.
public sealed partial class CAR_GROUND_FX
{
    public void CRASH_GLASS_() => Unbuilt.Call(Subsystem.Vehicle);

    public void HIDE_ENGINE_SMOKE_() => Unbuilt.Call(Subsystem.Vehicle);
}
