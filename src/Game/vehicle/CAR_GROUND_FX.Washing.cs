namespace VezRanger.Game.Vehicle;

public sealed partial class CAR_GROUND_FX
{
    /// <summary>The rain washes the car's body clean.</summary>
    public void CLEAN_CAR() => Unbuilt.Call(Subsystem.Vehicle);
}
