using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The mount of the car's second inside view, in which the driver's body is seen: the car camera finds it on the car
/// it follows and rides it.
/// </summary>
public sealed class DVX_WheelCamera : Component
{
    /// <summary>The mount on <paramref name="car"/>, switched on or not.</summary>
    public static Node? On(Node car) => car.GetComponentInChildren<DVX_WheelCamera>(includeInactive: true)?.Node;
}
