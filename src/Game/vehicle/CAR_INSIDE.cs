using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The car's cockpit: mirrors, gauges and the odometer.</summary>
public sealed class CAR_INSIDE : Component
{
    /// <summary>The odometer in whole kilometres.</summary>
    public static int ALL_KM;

    /// <summary>The cockpit of the running scene, or null.</summary>
    public static CAR_INSIDE? Current => Scenes.FindOfType<CAR_INSIDE>();
}
