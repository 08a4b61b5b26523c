using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// The time scale is the game's mode switch. Exactly <see cref="Running"/> means the game runs; the others freeze
/// the world (never to 0, so that frames, the interface and real-time waits go on).
/// </summary>
public static class TimeScales
{
    /// <summary>Normal play.</summary>
    public const float Running = 1.1f;

    /// <summary>The pause menu, photo mode, dialogue windows and the bill panel.</summary>
    public const float Frozen = 1e-5f;

    /// <summary>Photo mode while its free camera flies.</summary>
    public const float PhotoFlight = 1e-4f;

    /// <summary>Behind result screens and the world map.</summary>
    public const float Screen = 0.001f;

    /// <summary>While a hunting trip or the expedition is set up at the start of play.</summary>
    public const float SettingUp = 1e-6f;

    /// <summary>The tests of the rules compare with exactly 1.1.</summary>
    public static bool IsRunning => Time.Scale == Running;
}
