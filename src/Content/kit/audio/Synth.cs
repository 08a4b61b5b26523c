using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// The sound-making toolkit: oscillators, envelopes, filters over whole buffers, echo and room, mixing, levels and
/// seamless loops. Buffers are mono unless a method says otherwise; times are seconds.
/// </summary>
public static class Synth
{
    /// <summary>The rate every effect is made at.</summary>
    public const int Rate = 44100;

    public const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds, int rate = Rate) => new float[Math.Max(1, (int)(seconds * rate))];

    public static int Samples(float seconds, int rate = Rate) => (int)(seconds * rate);

    // ---- oscillators (phase in cycles) ----

    public static float Sine(double phase) => MathF.Sin((float)(phase - Math.Floor(phase)) * Tau);

    public static float Triangle(double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>A sawtooth with its step smoothed, so that high notes don't alias; <paramref name="step"/> is cycles per sample.</summary>
    public static float Saw(double phase, double step)
    {
        float p = (float)(phase - Math.Floor(phase));
        return 2f * p - 1f - PolyBlep(p, (float)step);
    }

    /// <summary>A pulse wave of duty <paramref name="width"/>, band-limited like <see cref="Saw"/>.</summary>
    public static float Square(double phase, double step, float width = 0.5f)
    {
        float p = (float)(phase - Math.Floor(phase));
        float t = (float)step;
        float q = p + (1f - width);
        q -= MathF.Floor(q);
        return (p < width ? 1f : -1f) + PolyBlep(p, t) - PolyBlep(q, t);
    }

    static float PolyBlep(float p, float dt)
    {
        if (p < dt)
        {
            p /= dt;
            return p + p - p * p - 1f;
        }
        if (p > 1f - dt)
        {
            p = (p - 1f) / dt;
            return p * p + p + p + 1f;
        }
        return 0f;
    }

    // ---- envelopes ----

    /// <summary>Rises over <paramref name="attack"/>, then falls by e every <paramref name="decay"/> seconds.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f
        : t < attack ? t / attack
        : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to sustain, held until <paramref name="length"/>, then released.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float length)
    {
        if (t < 0f)
            return 0f;
        float level =
            t < attack ? t / attack
            : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
            : sustain;
        if (t > length)
            level *= MathF.Max(0f, 1f - (t - length) / release);
        return level;
    }

    /// <summary>0 to 1 and back over a span, with smooth shoulders.</summary>
    public static float Window(float t, float length)
    {
        if (t <= 0f || t >= length)
            return 0f;
        return 0.5f - 0.5f * MathF.Cos(Tau * t / length);
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    // ---- filters over buffers ----

    public static void LowPass(Span<float> x, float hz, int rate = Rate, float q = 0.707f) => Biquad.LowPass(hz, rate, q).Process(x);

    public static void HighPass(Span<float> x, float hz, int rate = Rate, float q = 0.707f) => Biquad.HighPass(hz, rate, q).Process(x);

    public static void BandPass(Span<float> x, float hz, float q, int rate = Rate) => Biquad.BandPass(hz, rate, q).Process(x);

    /// <summary>A filter whose cut-off follows <paramref name="hz"/> of the time, retuned every 32 samples.</summary>
    public static void Sweep(Span<float> x, FilterKind kind, Func<float, float> hz, float q = 0.707f, int rate = Rate)
    {
        var f = new Biquad();
        for (int i = 0; i < x.Length; i++)
        {
            if ((i & 31) == 0)
                f.Set(kind, hz((float)i / rate), rate, q);
            x[i] = f.Process(x[i]);
        }
    }

    /// <summary>Takes out any offset from zero, which would thump at the start and waste headroom.</summary>
    public static void RemoveDc(Span<float> x, int rate = Rate) => HighPass(x, 18f, rate);

    // ---- levels ----

    public static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0f;
        foreach (var v in x)
            peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    /// <summary>Scales so that the loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] x, float peak = 0.9f)
    {
        float p = Peak(x);
        if (p > 1e-6f)
            Scale(x, peak / p);
        return x;
    }

    public static void Scale(Span<float> x, float gain)
    {
        for (int i = 0; i < x.Length; i++)
            x[i] *= gain;
    }

    /// <summary>Rounds peaks off smoothly: nearly clean below 0.5, never past 1.</summary>
    public static void Saturate(Span<float> x, float drive = 1f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < x.Length; i++)
            x[i] = MathF.Tanh(x[i] * drive) / norm;
    }

    public static void FadeIn(Span<float> x, float seconds, int rate = Rate, int channels = 1)
    {
        int n = Math.Min(x.Length / channels, Samples(seconds, rate));
        for (int i = 0; i < n; i++)
        for (int c = 0; c < channels; c++)
            x[i * channels + c] *= (float)i / n;
    }

    public static void FadeOut(Span<float> x, float seconds, int rate = Rate, int channels = 1)
    {
        int frames = x.Length / channels;
        int n = Math.Min(frames, Samples(seconds, rate));
        for (int i = 0; i < n; i++)
        for (int c = 0; c < channels; c++)
            x[(frames - 1 - i) * channels + c] *= (float)i / n;
    }

    /// <summary>Short fades at both ends, so that a one-shot starts and stops without a click.</summary>
    public static float[] Ends(float[] x, float fadeIn = 0.002f, float fadeOut = 0.02f, int rate = Rate, int channels = 1)
    {
        FadeIn(x, fadeIn, rate, channels);
        FadeOut(x, fadeOut, rate, channels);
        return x;
    }

    // ---- mixing ----

    /// <summary>Adds <paramref name="what"/> × gain into <paramref name="into"/> from <paramref name="offset"/>, cut at the end.</summary>
    public static void Add(Span<float> into, ReadOnlySpan<float> what, int offset = 0, float gain = 1f)
    {
        for (int i = 0; i < what.Length; i++)
        {
            int j = offset + i;
            if (j < 0)
                continue;
            if (j >= into.Length)
                break;
            into[j] += what[i] * gain;
        }
    }

    /// <summary>Interleaves two mono buffers of one length into stereo.</summary>
    public static float[] Stereo(float[] left, float[] right)
    {
        var s = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            s[i * 2] = left[i];
            s[i * 2 + 1] = right[i];
        }
        return s;
    }

    /// <summary>Places a mono sound in a stereo buffer at <paramref name="pan"/> (−1 left to 1 right), equal power.</summary>
    public static void AddPanned(float[] stereo, ReadOnlySpan<float> mono, int offset, float gain, float pan)
    {
        float a = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float l = MathF.Cos(a) * gain;
        float r = MathF.Sin(a) * gain;
        int frames = stereo.Length / 2;
        for (int i = 0; i < mono.Length; i++)
        {
            int j = offset + i;
            if (j < 0)
                continue;
            if (j >= frames)
                break;
            stereo[j * 2] += mono[i] * l;
            stereo[j * 2 + 1] += mono[i] * r;
        }
    }

    /// <summary>
    /// Makes a seamless loop: the last <paramref name="crossfade"/> seconds are blended, at equal power, into the start,
    /// and the result is that much shorter. Fits sounds without a beat (rain, wind, beds).
    /// </summary>
    public static float[] Loop(float[] x, float crossfade, int rate = Rate, int channels = 1)
    {
        int frames = x.Length / channels;
        int c = Math.Min(Samples(crossfade, rate), frames / 2);
        int length = frames - c;
        var loop = new float[length * channels];
        Array.Copy(x, loop, loop.Length);
        for (int i = 0; i < c; i++)
        {
            float t = (i + 0.5f) / c;
            float fadeIn = MathF.Sin(t * MathF.PI / 2f);
            float fadeOut = MathF.Cos(t * MathF.PI / 2f);
            for (int ch = 0; ch < channels; ch++)
                loop[i * channels + ch] = x[i * channels + ch] * fadeIn + x[(length + i) * channels + ch] * fadeOut;
        }
        return loop;
    }

    /// <summary>
    /// Runs a recipe whose input repeats every <paramref name="frames"/> over two periods and keeps the second, so that
    /// filters and echoes have settled and the end meets the start exactly.
    /// </summary>
    public static float[] Periodic(int frames, Action<float[]> twoPeriods, int channels = 1)
    {
        var both = new float[frames * 2 * channels];
        twoPeriods(both);
        var loop = new float[frames * channels];
        Array.Copy(both, frames * channels, loop, 0, loop.Length);
        return loop;
    }

    // ---- space ----

    /// <summary>A feedback echo, in place.</summary>
    public static void Echo(Span<float> x, float delay, float feedback, float mix, int rate = Rate)
    {
        int d = Math.Max(1, Samples(delay, rate));
        var line = new float[d];
        for (int i = 0; i < x.Length; i++)
        {
            int k = i % d;
            float wet = line[k];
            line[k] = x[i] + wet * feedback;
            x[i] += wet * mix;
        }
    }

    /// <summary>A small room: parallel damped combs and series all-passes, different per ear; stereo in place.</summary>
    public static void Room(float[] stereo, float size, float damping, float mix, int rate = Rate)
    {
        int frames = stereo.Length / 2;
        for (int ch = 0; ch < 2; ch++)
        {
            var dry = new float[frames];
            for (int i = 0; i < frames; i++)
                dry[i] = stereo[i * 2 + ch];
            var wet = Reverberate(dry, size, damping, ch * 23, rate);
            for (int i = 0; i < frames; i++)
                stereo[i * 2 + ch] = dry[i] * (1f - mix * 0.5f) + wet[i] * mix;
        }
    }

    static readonly int[] combTunings = [1116, 1188, 1277, 1356, 1422, 1491];
    static readonly int[] allPassTunings = [556, 441, 341];

    static float[] Reverberate(float[] dry, float size, float damping, int spread, int rate)
    {
        float scale = rate / 44100f;
        var wet = new float[dry.Length];
        float feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        foreach (var tuning in combTunings)
        {
            var buf = new float[(int)((tuning + spread) * scale)];
            float store = 0f;
            int k = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float y = buf[k];
                store = y * (1f - damping) + store * damping;
                buf[k] = dry[i] * 0.015f + store * feedback;
                wet[i] += y;
                if (++k == buf.Length)
                    k = 0;
            }
        }
        foreach (var tuning in allPassTunings)
        {
            var buf = new float[(int)((tuning + spread) * scale)];
            int k = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                float b = buf[k];
                buf[k] = wet[i] + b * 0.5f;
                wet[i] = b - wet[i];
                if (++k == buf.Length)
                    k = 0;
            }
        }
        return wet;
    }
}
