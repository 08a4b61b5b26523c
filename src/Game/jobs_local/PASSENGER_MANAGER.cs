using VezRanger.Engine;

namespace VezRanger.Game.JobsLocal;

/// <summary>Roadside passengers and taxi orders.</summary>
public sealed class PASSENGER_MANAGER : Component
{
    /// <summary>The passenger's condition for the ride; 4 is the speed limit.</summary>
    public static int USLOVIE;

    /// <summary>Hours and minutes left of a ride with a deadline; 0 hours and negative minutes is overtime.</summary>
    public static int START_HOUR = -1;
    public static int START_MINUTE;

    /// <summary>The clock counted a minute off the ride's deadline.</summary>
    public void UPDATE_TIME() => Unbuilt.Call(Subsystem.JobsLocal);

    /// <summary>The passenger's mood drops, from a dirty smell or from speeding.</summary>
    public static void DAMAGE_NASTROY() => Unbuilt.Call(Subsystem.JobsLocal);

    public static void DAMAGE_SPEED() => Unbuilt.Call(Subsystem.JobsLocal);

    /// <summary>The passenger's mood drops because the car smashed something by the road.</summary>
    public static void DAMAGE_2() => Unbuilt.Call(Subsystem.JobsLocal);

    /// <summary>Cancels the ride under way.</summary>
    public static void PASSENGER_CANCEL() => Unbuilt.Call(Subsystem.JobsLocal);
}
