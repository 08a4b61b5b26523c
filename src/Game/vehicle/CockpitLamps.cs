namespace VezRanger.Game.Vehicle;

/// <summary>The warning and pilot lamps of the instrument cluster, as lit at a moment.</summary>
[Flags]
public enum CockpitLamps
{
    None = 0,
    IndicatorLeft = 1 << 0,
    IndicatorRight = 1 << 1,
    Hazard = 1 << 2,
    Seatbelt = 1 << 3,
    LowFuel = 1 << 4,
    Overheat = 1 << 5,
    LowRange = 1 << 6,
    Steering = 1 << 7,
    Tyres = 1 << 8,
    Gearbox = 1 << 9,
    Engine = 1 << 10,
    Brakes = 1 << 11,
    HighBeam = 1 << 12,
    LowBeam = 1 << 13,
}
