using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// The tug at the wheel of a worn steering, a drunk or a sleepy driver: how long it lasts and how hard it pulls.
/// The rules are tried in order and a later one that matches wins.
/// </summary>
public static class SteeringPull
{
    /// <summary>A new pull is rolled for once a frame, one chance in this for each side.</summary>
    public const int OddsPerFrame = 500;

    /// <summary>The seconds and power of a new pull, or null when nothing calls for one.</summary>
    public static (float Seconds, float Power)? Roll(float steering, bool drunkOrSleepy)
    {
        (float, float)? pull = null;
        if (steering < 0.15f || drunkOrSleepy)
            pull = (Rng.Range(1, 4), Rng.Range(0.2f, 0.55f));
        if (steering is > 0.14f and < 0.3f)
            pull = (1, Rng.Range(0.1f, 0.3f));
        if (steering is > 0.29f and < 0.5f)
            pull = (Rng.Range(0.5f, 1f), Rng.Range(0.05f, 0.2f));
        if (drunkOrSleepy)
            pull = (Rng.Range(1, 4), Rng.Range(0.2f, 0.45f));
        return pull;
    }
}
