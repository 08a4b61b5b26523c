namespace VezRanger.Game.Core;

// What the car asks of the hub when its engine starts and stops, its brakes fail and it is hit.
public sealed partial class GAME_MANAGER
{
    /// <summary>The driver's hands are shown on the steering wheel.</summary>
    public bool HANDS_;

    public static void START_ENGINE() => Unbuilt.Call(Subsystem.Core);

    public static void STOP_ENGINE() => Unbuilt.Call(Subsystem.Core);

    public static void SHOW_BRAKE_ALERT() => Unbuilt.Call(Subsystem.Core);

    public static void HIDE_BRAKE_ALERT() => Unbuilt.Call(Subsystem.Core);
}
