namespace VezRanger.Engine;

/// <summary>
/// A buffer between a producer (a radio stream decoding on its own thread) and a stream clip that the sound device
/// pulls: the producer writes what it decodes, the device takes what is there and plays silence while it waits.
/// </summary>
public sealed class AudioRing
{
    readonly float[] samples;
    readonly object sync = new();
    int read;
    int count;

    /// <summary>A ring of <paramref name="seconds"/> of sound.</summary>
    public AudioRing(string name, int channels, int sampleRate, float seconds = 4f)
    {
        Channels = channels;
        SampleRate = sampleRate;
        samples = new float[Math.Max(1, (int)(seconds * sampleRate)) * channels];
        Clip = AudioClip.Stream(name, channels, sampleRate, Take);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The endless clip that plays what is written.</summary>
    public AudioClip Clip { get; }

    /// <summary>Seconds written and not yet played.</summary>
    public float Buffered
    {
        get
        {
            lock (sync)
                return count / (float)(Channels * SampleRate);
        }
    }

    /// <summary>Room left, in interleaved samples.</summary>
    public int Free
    {
        get
        {
            lock (sync)
                return samples.Length - count;
        }
    }

    /// <summary>Adds interleaved samples; what doesn't fit is dropped, and the count written is returned.</summary>
    public int Write(ReadOnlySpan<float> interleaved)
    {
        lock (sync)
        {
            int n = Math.Min(interleaved.Length, samples.Length - count);
            n -= n % Channels;
            int write = (read + count) % samples.Length;
            int first = Math.Min(n, samples.Length - write);
            interleaved[..first].CopyTo(samples.AsSpan(write));
            interleaved[first..n].CopyTo(samples);
            count += n;
            return n;
        }
    }

    /// <summary>Forgets what is buffered, as when the station changes.</summary>
    public void Clear()
    {
        lock (sync)
        {
            read = 0;
            count = 0;
        }
    }

    int Take(Span<float> buffer, int frames)
    {
        lock (sync)
        {
            int n = Math.Min(frames * Channels, count);
            n -= n % Channels;
            int first = Math.Min(n, samples.Length - read);
            samples.AsSpan(read, first).CopyTo(buffer);
            samples.AsSpan(0, n - first).CopyTo(buffer[first..]);
            read = (read + n) % samples.Length;
            count -= n;
            return n / Channels;
        }
    }
}
