using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The controller of a vehicle the player drives: the car, or the quad bike on a hunting trip.</summary>
public sealed class DVX_CarController : Component
{
    /// <summary>The hold flag: while set, the car stands still.</summary>
    public bool HANDBREAKER;

    public float steerInput;
    public float brakeInput;
    public float handbrakeInput;

    /// <summary>1 forward, -1 reverse.</summary>
    public int direction = 1;

    /// <summary>Speed in km/h.</summary>
    public float speed;

    /// <summary>Litres in the tank, and what it holds.</summary>
    public float fuelTank;
    public float fuelTankCapacity;
    public bool canControl;
    public bool engineRunning;
}
