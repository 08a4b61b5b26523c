using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// Plays a clip from its node. Enabling the source plays its clip when <see cref="PlayOnEnable"/> is set, and disabling
/// it stops it. Its state (playing, time) advances in logic time whether or not a sound device listens.
/// </summary>
public sealed class AudioSource : Component
{
    internal readonly Voice Main = new();
    float volume = 1f;
    float pitch = 1f;
    float spatialBlend;
    float minDistance = 1f;
    float maxDistance = 500f;
    float lowPass = Mixer.OpenLowPass;
    float highPass = Mixer.OpenHighPass;
    float distortion;
    int priority = 128;

    public AudioSource() => Main.Owner = this;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness, 0 to 2.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 2f);
    }

    /// <summary>Playback speed and pitch together, 0 to 3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    public bool Loop
    {
        get => Main.Loop;
        set => Main.Loop = value;
    }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>A muted source plays on in silence.</summary>
    public bool Mute { get; set; }

    /// <summary>0 is heard the same everywhere; 1 is placed in the world, panned and fading with distance.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Metres within which the source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Math.Max(0.01f, value);
    }

    /// <summary>Metres beyond which the source is not heard.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Math.Max(0.02f, value);
    }

    /// <summary>0 is kept first when too many sounds play at once, 256 dropped first.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>Low-pass cut-off in hertz; 22000 leaves the sound open. Zero or less clamps to 10.</summary>
    public float LowPassCutoff
    {
        get => lowPass;
        set => lowPass = Mixer.ClampCutoff(value);
    }

    /// <summary>High-pass cut-off in hertz; 10 leaves the sound open.</summary>
    public float HighPassCutoff
    {
        get => highPass;
        set => highPass = Mixer.ClampCutoff(value);
    }

    /// <summary>Distortion level 0 to 1; negative values play clean.</summary>
    public float Distortion
    {
        get => distortion;
        set => distortion = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.99f) : 0f;
    }

    public bool IsPlaying => Main.Playing && !Main.Paused;

    public bool IsPaused => Main.Playing && Main.Paused;

    /// <summary>Seconds into the clip, 0 once it has ended; setting it seeks, or sets where the next play starts.</summary>
    public float Time
    {
        get => Main.Playing ? (float)Main.Position : startAt;
        set
        {
            if (Clip == null || Clip.IsStream || !float.IsFinite(value))
                return;
            float at = Math.Clamp(value, 0f, Clip.Length);
            if (!Main.Playing || Main.Clip != Clip)
            {
                startAt = at;
                return;
            }
            Main.Position = at;
            Main.Seeks++;
        }
    }

    float startAt;

    /// <summary>Where the source sounds from.</summary>
    internal Vector3 WorldPosition => Node == null || Node.IsDestroyed ? Main.Point : Node.Position;

    /// <summary>Plays the clip from its start (or where <see cref="Time"/> was set), restarting it if it plays. A disabled source doesn't play.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled)
            return;
        Main.Start(Clip, startAt);
        if (startAt > 0f)
            Main.Seeks++;
        startAt = 0f;
        Mixer.Add(Main);
    }

    public void Stop()
    {
        Main.Playing = false;
        Main.Ending = false;
        Mixer.StopOneShotsOf(this);
    }

    public void Pause() => Main.Paused = true;

    public void UnPause() => Main.Paused = false;

    /// <summary>Plays a clip once over whatever this source plays, with its position, volume and filters.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
            return;
        Mixer.PlayOneShot(clip, this, Vector3.Zero, Math.Clamp(volumeScale, 0f, 2f));
    }

    /// <summary>
    /// Fills <paramref name="bins"/> (a power of two, 64 for the radio's bars) with the spectrum of what the source
    /// plays now, of one channel. A clip is read at its logic time, so the bars move with no sound device; a stream
    /// is read from what the device last played of it.
    /// </summary>
    public void GetSpectrumData(Span<float> bins, int channel = 0)
    {
        bins.Clear();
        var clip = Main.Clip;
        if (!IsPlaying || clip == null)
            return;
        int n = bins.Length * 2;
        Span<float> recent = n <= 4096 ? stackalloc float[n] : new float[n];
        if (clip.IsStream)
            Mixer.RecentOf(Main.Id, recent);
        else if (clip.SamplesIfReady is { } data)
        {
            int ch = Math.Clamp(channel, 0, clip.Channels - 1);
            int end = (int)(Main.Position * clip.SampleRate);
            for (int i = 0; i < n; i++)
            {
                int frame = end - n + i;
                if (Loop)
                    frame = ((frame % clip.Frames) + clip.Frames) % clip.Frames;
                recent[i] = frame >= 0 && frame < clip.Frames ? data[frame * clip.Channels + ch] : 0f;
            }
        }
        else
            clip.Prepare();
        Spectrum.Analyse(recent, bins);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Clip != null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Main.Point = Node.Position;
        Stop();
    }

    protected internal override void OnDestroy() => Stop();
}
