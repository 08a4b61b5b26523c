using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>
/// One of the six wearing parts of the car: its level (a static of the hub) and key, and the warnings of its
/// critical and poor states. The expedition's car keeps keys of its own, so there only the level changes.
/// </summary>
public sealed class CarPart(Func<float> get, Action<float> set, FloatKey key, Text critical, Text poor, Text? poorInRace = null)
{
    public Text Critical { get; } = critical;
    public Text Poor { get; } = poor;
    public Text? PoorInRace { get; } = poorInRace;
    public FloatKey Key { get; } = key;

    public float Level => get();

    /// <summary>The level and, outside the expedition, its key, together.</summary>
    public void Set(float level)
    {
        set(level);
        if (!GAME_MANAGER.IN_CLIMBING)
            Key.Set(level);
    }
}
