using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// Frame-count gates. The rules count logic frames rather than seconds, so that the game plays the same on every
/// machine. A test made inside the slow tick only fires on common multiples of 350 and its own period.
/// </summary>
public static class Ticks
{
    /// <summary>The slow tick: needs, health, driving experience, text messages.</summary>
    public const int Slow = 350;

    /// <summary>Small HUD timers: the notification stagger, the windscreen leaves, the endurance blink.</summary>
    public const int Hud = 25;

    public static bool IsSlowTick => Time.EveryNthFrame(Slow);

    public static bool IsHudTick => Time.EveryNthFrame(Hud);

    /// <summary>True on frames that are multiples of <paramref name="frames"/>.</summary>
    public static bool Every(int frames) => Time.EveryNthFrame(frames);
}
