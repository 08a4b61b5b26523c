using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The car's surface, look and condition: it applies the part levels to the car and shows dirt, rust and damage.</summary>
public sealed partial class CAR_GROUND_FX : Component
{
    public static bool IN_WATER;
    public static bool IN_DEEPWATER;

    /// <summary>The car of the running scene, or null.</summary>
    public static CAR_GROUND_FX? Current => Scenes.FindOfType<CAR_GROUND_FX>();
}
