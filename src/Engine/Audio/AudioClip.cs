namespace VezRanger.Engine;

/// <summary>
/// A sound: interleaved float samples made by a recipe the first time the sound is heard, or a stream that is pulled
/// as it plays (radio). Its length is known before it is made, so that a run without a sound device never makes it
/// and still knows when a one-shot of it ends.
/// </summary>
public sealed class AudioClip
{
    readonly Func<float[]>? recipe;
    readonly StreamReader? stream;
    volatile float[]? samples;
    int building;

    /// <summary>Fills <paramref name="buffer"/> with up to <paramref name="frames"/> interleaved frames; returns the frames written.</summary>
    public delegate int StreamReader(Span<float> buffer, int frames);

    /// <summary>A clip of <paramref name="seconds"/> made by <paramref name="recipe"/>, which returns frames × channels samples.</summary>
    public AudioClip(string name, float seconds, int channels, int sampleRate, Func<float[]> recipe)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        this.recipe = recipe;
    }

    /// <summary>A clip over samples already made.</summary>
    public AudioClip(string name, int channels, int sampleRate, float[] data)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = Math.Max(1, data.Length / channels);
        samples = data;
    }

    AudioClip(string name, int channels, int sampleRate, StreamReader reader)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = int.MaxValue;
        stream = reader;
    }

    /// <summary>An endless clip read as it plays, on the sound device's thread; the reader must not block.</summary>
    public static AudioClip Stream(string name, int channels, int sampleRate, StreamReader reader)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        return new AudioClip(name, channels, sampleRate, reader);
    }

    /// <summary>
    /// A clip of an MP3 file (the player's own music): its length is read now, the sound decoded when first heard.
    /// Returns null, with the reason, when the file can't be read as MP3.
    /// </summary>
    public static AudioClip? FromMp3File(string path, out string? problem)
    {
        try
        {
            using var file = new NLayer.MpegFile(path);
            int channels = Math.Clamp(file.Channels, 1, 2);
            int rate = file.SampleRate;
            float seconds = (float)file.Duration.TotalSeconds;
            problem = null;
            if (rate <= 0 || seconds <= 0f)
            {
                problem = $"{Path.GetFileName(path)} holds no sound.";
                return null;
            }
            return new AudioClip(Path.GetFileNameWithoutExtension(path), seconds, channels, rate, () => DecodeMp3(path, channels));
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException)
        {
            problem = $"{Path.GetFileName(path)} can't be played: {e.Message}";
            return null;
        }
    }

    static float[] DecodeMp3(string path, int channels)
    {
        try
        {
            using var file = new NLayer.MpegFile(path);
            var all = new List<float>();
            var block = new float[8192 * file.Channels];
            int read;
            while ((read = file.ReadSamples(block, 0, block.Length)) > 0)
            {
                if (file.Channels == channels)
                    all.AddRange(block.AsSpan(0, read));
                else
                    // More than two channels: the first two are kept.
                    for (int i = 0; i + file.Channels <= read; i += file.Channels)
                    for (int c = 0; c < channels; c++)
                        all.Add(block[i + c]);
            }
            return [.. all];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            // The file went away or broke since it was opened: silence, as long as was promised.
            Log.Warning($"{Path.GetFileName(path)} could not be decoded: {e.Message}");
            return [];
        }
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames in the clip; <see cref="int.MaxValue"/> for a stream.</summary>
    public int Frames { get; }

    public bool IsStream => stream != null;

    /// <summary>Seconds in the clip; infinite for a stream.</summary>
    public float Length => IsStream ? float.PositiveInfinity : (float)Frames / SampleRate;

    public bool IsReady => samples != null || IsStream;

    internal StreamReader? Reader => stream;

    /// <summary>The samples, made now if they were not yet.</summary>
    public float[] Samples
    {
        get
        {
            if (IsStream)
                throw new InvalidOperationException($"The clip {Name} is a stream.");
            return samples ?? Build();
        }
    }

    /// <summary>The samples if they are made, without making them.</summary>
    internal float[]? SamplesIfReady => samples;

    /// <summary>Makes the samples on a worker thread, so that the sound device never waits for a recipe.</summary>
    public void Prepare()
    {
        if (samples != null || IsStream || Interlocked.Exchange(ref building, 1) == 1)
            return;
        ThreadPool.QueueUserWorkItem(_ => Build());
    }

    float[] Build()
    {
        lock (recipe!)
        {
            if (samples != null)
                return samples;
            float[] made;
            try
            {
                made = recipe();
            }
            catch (Exception e)
            {
                // A broken recipe costs its sound, not the game.
                Log.Error($"The sound {Name} could not be made: {e}");
                made = [];
            }
            // The declared length holds: a short recipe is padded with silence, a long one cut.
            if (made.Length != Frames * Channels)
                Array.Resize(ref made, Frames * Channels);
            for (int i = 0; i < made.Length; i++)
                if (!float.IsFinite(made[i]))
                    made[i] = 0f;
            samples = made;
            return made;
        }
    }

    public override string ToString() => Name;
}
