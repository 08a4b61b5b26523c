using VezRanger.Engine;

namespace VezRanger.Game.Core;

// What the car asks of the hub when its engine starts and stops, its brakes fail and it is hit.
public sealed partial class GAME_MANAGER
{
    /// <summary>The driver's hands are shown on the steering wheel.</summary>
    public bool HANDS_;

    /// <summary>The HUD's warning that the worn brakes gave way for a moment.</summary>
    public Node? BRAKE_ALERT;

    /// <summary>The running engine as seen from outside: smoke from a worn engine, the tail lights.</summary>
    public static void START_ENGINE()
    {
        if (!IN_HUNTING)
            ShowEngineSmoke();
    }

    /// <summary>The engine stopped: the wipers park and the lights go out.</summary>
    public static void STOP_ENGINE()
    {
        if (Instance is { } gm)
            gm.WIPER_HAND = 0;
        WIPERS_ = false;
        Instance?.WIPERS_OFF();
        LightsOut();
    }

    public static void SHOW_BRAKE_ALERT() => Instance?.BRAKE_ALERT?.SetActive(true);

    public static void HIDE_BRAKE_ALERT() => Instance?.BRAKE_ALERT?.SetActive(false);

    static void ShowEngineSmoke() => Unbuilt.Call(Subsystem.Vehicle);

    static void LightsOut() => Unbuilt.Call(Subsystem.Vehicle);
}
