using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Core;

// What the car asks of the hub when its engine starts and stops, its brakes fail and it is hit.
public sealed partial class GAME_MANAGER
{
    /// <summary>The driver's hands are shown on the steering wheel.</summary>
    public bool HANDS_;

    /// <summary>The HUD's warning that the worn brakes gave way for a moment.</summary>
    public Node? BRAKE_ALERT;

    /// <summary>
    /// The brake-light objects seen from outside while the engine runs: three of the car's (the first slots), then six
    /// of a hitched trailer's. Empty slots are skipped.
    /// </summary>
    public readonly Node?[] BrakeLightST = new Node?[9];

    /// <summary>The running engine as seen from outside: smoke from a worn engine, the tail lights.</summary>
    public static void START_ENGINE()
    {
        if (!IN_HUNTING)
            CAR_GROUND_FX.Current?.ENGINE_SMOKE_();
        if (DVX_Camera.VIEW == 1 || Instance is not { } gm)
            return;
        for (int i = 0; i < gm.BrakeLightST.Length; i++)
            if (i < 3 || PRICEP_MODE)
                gm.BrakeLightST[i]?.SetActive(true);
    }

    /// <summary>The view moves into the cockpit: the brake lights seen from outside rest.</summary>
    public static void ON_GLASS()
    {
        if (Instance is { } gm)
            foreach (var light in gm.BrakeLightST)
                light?.SetActive(false);
    }

    /// <summary>The view goes back outside: with the engine running, its outside lights come back.</summary>
    public static void OFF_GLASS()
    {
        if (DVX_CAR?.engineRunning == true)
            START_ENGINE();
    }

    /// <summary>The engine stopped: the headlight switch goes back, the wipers park and every light goes out.</summary>
    public static void STOP_ENGINE()
    {
        foreach (var button in DVX_UIDashboardButton.HeadlightButtons)
            button.Reset_Color_HEADLIGHT();
        if (Instance is { } gm)
            gm.WIPER_HAND = 0;
        WIPERS_ = false;
        Instance?.WIPERS_OFF();
        if (DVX_CAR is { } car)
            car.lowBeamHeadLightsOn = car.highBeamHeadLightsOn = false;
        foreach (var button in DVX_UIDashboardButton.HeadlightButtons)
            button.OFF_HEADLIGHTS();
        CAR_RAY_POINTS.Current?.OFF_LIGHT();
        if (Instance is { } manager)
            foreach (var light in manager.BrakeLightST)
                light?.SetActive(false);
    }

    public static void SHOW_BRAKE_ALERT() => Instance?.BRAKE_ALERT?.SetActive(true);

    public static void HIDE_BRAKE_ALERT() => Instance?.BRAKE_ALERT?.SetActive(false);
}
