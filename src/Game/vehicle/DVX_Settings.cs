using VezRanger.Engine;

namespace VezRanger.Game.Vehicle;

/// <summary>The vehicle settings shared by every car: the physics step, the gearbox kind and the common sounds.</summary>
public sealed class DVX_Settings
{
    public static DVX_Settings Instance { get; } = new();

    public bool overrideFixedTimeStep = true;

    /// <summary>Seconds per physics step.</summary>
    public float fixedTimeStep = 0.02f;

    /// <summary>Radians a second.</summary>
    public float maxAngularVelocity = 6f;
    public bool useAutomaticGear = true;
    public bool semiAutomaticGear;
    public bool runEngineAtAwake;
    public bool autoReverse;
    public bool dontUseAnyParticleEffects;
    public AudioClip[] gearShiftingClips = [];
    public AudioClip[] crashClips = [];
    public AudioClip? reversingClip;
    public AudioClip? brakeClip;
    public float maxBrakeSoundVolume = 0.35f;
    public float maxCrashSoundVolume = 1f;

    /// <summary>How fast an on-screen or key pedal rises, and how fast it falls back, per second.</summary>
    public float UIButtonSensitivity = 3f;
    public float UIButtonGravity = 5f;
}
