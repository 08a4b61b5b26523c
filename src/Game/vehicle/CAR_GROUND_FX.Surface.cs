namespace VezRanger.Game.Vehicle;

// What the car stands in, as the controller and the wheels read it.
public sealed partial class CAR_GROUND_FX
{
    public static bool IN_SWAMP;
    public static bool IN_DIRT;
    public static bool IN_HEAVYDIRT;
    public static bool IN_HEAVYDIRT_STUCK;
    public static bool IN_SNOW;
}
