namespace VezRanger.Engine;

/// <summary>
/// The ears of the game, on the camera or the player. The most recently enabled listener hears; with none, sounds are
/// heard from the main camera. Its low-pass muffles the whole world (inside the cockpit, under water).
/// </summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> enabledListeners = [];
    static float volume = 1f;
    float lowPass = Mixer.OpenLowPass;

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The listener that hears, if any.</summary>
    public static AudioListener? Current => enabledListeners.Count == 0 ? null : enabledListeners[^1];

    /// <summary>Low-pass cut-off over everything heard, in hertz; 22000 leaves it open.</summary>
    public float LowPassCutoff
    {
        get => lowPass;
        set => lowPass = Mixer.ClampCutoff(value);
    }

    protected internal override void OnEnable() => enabledListeners.Add(this);

    protected internal override void OnDisable() => enabledListeners.Remove(this);

    internal static void Reset()
    {
        enabledListeners.Clear();
        volume = 1f;
    }
}
