using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// What the phone on the dashboard shows: the clock, the outside temperature and the weather's symbol, and the cargo
/// company's app while a haul is on the road; its weather symbol is the night's one after dark.
/// </summary>
public sealed record CockpitPhone(string Time, string Temperature, int WeatherSymbol, bool Night, CockpitCargoApp? Cargo);

/// <summary>
/// The cargo app on the dashboard phone: the haul's four condition marks (urgent, heavy, fragile, dangerous) in their
/// colours, the time left and the cargo's condition.
/// </summary>
public sealed record CockpitCargoApp(Rgba Time, Rgba Weight, Rgba Fragile, Rgba Danger, string TimeLeft, string Percent, Rgba PercentColour)
{
    public static readonly Rgba Idle = new(1, 1, 1, 0.1f);
    public static readonly Rgba Heavy = new(1, 0.48f, 0, 1);
    public static readonly Rgba Urgent = new(0, 0.63f, 1, 1);
    public static readonly Rgba ExtraFragile = new(0.7f, 1, 0, 1);
    public static readonly Rgba Dangerous = new(1, 0, 1, 1);

    /// <summary>The colour of the condition's per cent, from green for a whole cargo to red for a lost one.</summary>
    public static Rgba HealthColour(float health)
    {
        var c = new Rgba(0.27f, 1, 0);
        if (health >= 0.8f && health < 1)
            c = new Rgba(0.92f, 1, 0);
        if (health >= 0.6f && health < 0.8f)
            c = new Rgba(0.27f, 1, 0);
        if (health >= 0.4f && health < 0.6f)
            c = new Rgba(1, 0.74f, 0);
        if (health >= 0.2f && health < 0.4f)
            c = new Rgba(1, 0.43f, 0);
        if (health < 0.2f)
            c = new Rgba(1, 0.13f, 0);
        return c;
    }
}
