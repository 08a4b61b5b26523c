using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.Vehicle;

/// <summary>The engine's loops: on and off the throttle at three revs, and the idle.</summary>
public sealed record EngineClips(
    AudioClip High,
    AudioClip Medium,
    AudioClip Low,
    AudioClip HighOff,
    AudioClip MediumOff,
    AudioClip LowOff,
    AudioClip Idle
);

// The engine note: low and high loops cross-fading with the revs, louder with the throttle, the idle under them.
public sealed partial class DVX_CarController
{
    /// <summary>The engine's loops; a car without them runs silent.</summary>
    public EngineClips? engineClips;

    /// <summary>How many of the loops make the note; a single loop carries the whole rev range.</summary>
    public AudioType audioType = AudioType.ThreeSource;

    public float minEngineSoundPitch = 0.75f;
    public float maxEngineSoundPitch = 1.75f;
    public float minEngineSoundVolume = 0.05f;
    public float maxEngineSoundVolume = 0.85f;

    /// <summary>The engine-sound tuning, 0 stock: more of it is a louder, rougher low note.</summary>
    public float DSTL;

    /// <summary>The node that holds every sound source of the car; switched off with the engine.</summary>
    public Node? allAudioSources;

    AudioSource? highSound,
        mediumSound,
        lowSound,
        highOffSound,
        mediumOffSound,
        lowOffSound,
        idleSound,
        reverseSound,
        brakeSound;
    float pitchLevel;

    /// <summary>The idle loop, for the game manager's worn-engine swap.</summary>
    public AudioSource? IdleSound => idleSound;

    void CreateEngineSounds()
    {
        if (engineClips is not { } c)
            return;
        allAudioSources ??= Node.AddChild("All Audio Sources");
        if (audioType != AudioType.Off)
        {
            highSound = Source("Engine Sound High AudioSource", c.High, 5f, 50f);
            highOffSound = Source("Engine Sound High Off AudioSource", c.HighOff, 5f, 50f);
            idleSound = Source("Engine Sound Idle AudioSource", c.Idle, 5f, 25f, 125);
        }
        if (audioType == AudioType.ThreeSource)
        {
            mediumSound = Source("Engine Sound Medium AudioSource", c.Medium, 5f, 50f);
            mediumOffSound = Source("Engine Sound Medium Off AudioSource", c.MediumOff, 5f, 50f);
        }
        if (audioType is AudioType.TwoSource or AudioType.ThreeSource)
        {
            lowSound = Source("Engine Sound Low AudioSource", c.Low, 5f, 25f);
            lowOffSound = Source("Engine Sound Low Off AudioSource", c.LowOff, 5f, 25f);
        }
        var settings = DVX_Settings.Instance;
        if (settings.reversingClip != null)
            reverseSound = Source("Reverse Sound AudioSource", settings.reversingClip, 1f, 20f, 125);
        if (settings.brakeClip != null)
            brakeSound = Source("Brake Sound AudioSource", settings.brakeClip, 1f, 20f, 125);
        if (!Hunting)
        {
            DSTL = Keys.EngineSound.Get();
            lowSound?.Distortion = MathX.Clamp01(DSTL - 0.2f);
        }
        // An engine short of oil idles rough from the start, once the hub knows this car as the player's.
        if (isPlayerVehicle)
            Invoke(() => GAME_MANAGER.Instance?.CHECK_ENGINE(), 0f);
        SetSoundsOn(engineRunning);
    }

    AudioSource Source(string name, AudioClip clip, float min, float max, int priority = 128)
    {
        var node = allAudioSources!.AddChild(name);
        return node.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                Volume = 0f,
                SpatialBlend = 1f,
                MinDistance = min,
                MaxDistance = max,
                Priority = priority,
                PlayOnEnable = false,
            }
        );
    }

    /// <summary>The sound root follows the engine: switched off, every loop falls silent.</summary>
    void SetSoundsOn(bool on)
    {
        if (allAudioSources == null)
            return;
        allAudioSources.SetActive(on);
        if (on)
            foreach (var s in new[] { highSound, mediumSound, lowSound, highOffSound, mediumOffSound, lowOffSound, idleSound })
                if (s != null && !s.IsPlaying)
                    s.Play();
    }

    void UpdateEngineSounds()
    {
        if (allAudioSources == null || !allAudioSources.ActiveInHierarchy || highSound == null)
            return;
        float rel = MathX.Clamp01(engineRPM / maxEngineRPM);
        float max = maxEngineSoundVolume;
        float lowFactor = engineRPM < 0.5f * maxEngineRPM ? MathX.Clamp01(engineRPM / (0.5f * maxEngineRPM)) : 1f - 0.75f * rel;
        float highFactor = lowSound == null ? 1f : MathX.Clamp01(2f * rel - 1f);
        float mediumFactor = MathX.Clamp01(1f - MathF.Abs(rel - 0.5f) * 2.5f) * 0.6f;
        bool diesel = GAME_MANAGER.FUEL_TYPE == 2;
        float volumeLevel = MathF.Min(_gasInput, diesel ? 0.8f : 1f);
        // The load on the engine raises its note: a spinning wheel and a climbing car both pull the revs with them.
        float targetPitch =
            minEngineSoundPitch + (maxEngineSoundPitch - minEngineSoundPitch) * MathX.Clamp01(engineRPM / (DOWNSHIFT ? 2000f : 7000f));
        pitchLevel = MathX.Lerp(highSound.Pitch, targetPitch, MathX.Clamp01(50f * Time.Delta));
        float onVolume = MathF.Max(minEngineSoundVolume, volumeLevel);

        highSound.Volume = highFactor * max * onVolume;
        highSound.Pitch = pitchLevel;
        Loop(mediumSound, mediumFactor * max * onVolume);
        if (lowSound != null)
        {
            lowSound.Volume = MathF.Max(0f, lowFactor * max * onVolume - DSTL / 15f);
            lowSound.MinDistance = MathF.Max(0.5f, 5f - 3f * DSTL);
            lowSound.MaxDistance = MathF.Max(2f, 15f - 8f * DSTL);
            lowSound.Pitch = pitchLevel;
        }
        Loop(highOffSound, highFactor * max * (1f - volumeLevel));
        Loop(mediumOffSound, mediumFactor * max * (1f - volumeLevel));
        Loop(lowOffSound, lowFactor * max * (1f - volumeLevel));
        idleSound!.Volume = engineRunning ? MathF.Max(0f, 1f - rel - (diesel ? 0.35f : 0f)) : 0f;
        idleSound.Pitch = pitchLevel + 0.25f;
    }

    void Loop(AudioSource? source, float volume)
    {
        if (source == null)
            return;
        source.Volume = volume;
        source.Pitch = pitchLevel;
    }

    void PlayGearShift()
    {
        var clips = DVX_Settings.Instance.gearShiftingClips;
        if (clips.Length == 0)
            return;
        OneShot("Gear Shifting AudioSource", clips[Rng.Range(0, clips.Length)], 1f, 0.4f);
    }

    /// <summary>A sound played once from a source of its own on the car, removed when it ends.</summary>
    void OneShot(string name, AudioClip clip, float min, float volume)
    {
        var node = Node.AddChild(name);
        var s = node.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Volume = volume,
                SpatialBlend = 1f,
                MinDistance = min,
                MaxDistance = 20f,
                PlayOnEnable = false,
            }
        );
        s.Play();
        node.Destroy(clip.Length + 0.1f);
    }
}
