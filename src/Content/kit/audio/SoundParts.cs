using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>The pieces that effects are assembled from: thumps, clicks, pings, creaks, bursts and scattered grains.</summary>
public static class SoundParts
{
    const int Rate = Synth.Rate;

    /// <summary>A low blow: a sine falling from <paramref name="from"/> to <paramref name="to"/> hertz as it dies away.</summary>
    public static void Thump(Span<float> x, float at, float from, float to, float decay, float gain)
    {
        int start = Synth.Samples(at);
        int n = Math.Min(x.Length - start, Synth.Samples(decay * 6f));
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float hz = to + (from - to) * MathF.Exp(-t / (decay * 0.5f));
            phase += hz / Rate;
            x[start + i] += gain * Synth.Pluck(t, 0.002f, decay) * Synth.Sine(phase);
        }
    }

    /// <summary>A burst of noise through a band around <paramref name="hz"/>; a latch, a tick, a scuff.</summary>
    public static void Burst(Span<float> x, ref Noise noise, float at, float hz, float q, float attack, float decay, float gain)
    {
        int start = Synth.Samples(at);
        if (start >= x.Length)
            return;
        int n = Math.Min(x.Length - start, Synth.Samples(attack + decay * 6f));
        var band = Biquad.BandPass(hz, Rate, q);
        // The band-pass loses level as it narrows; this keeps bursts of any Q alike.
        float makeUp = MathF.Sqrt(q) * 1.4f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            x[start + i] += gain * makeUp * Synth.Pluck(t, attack, decay) * band.Process(noise.White());
        }
    }

    /// <summary>Inharmonic ringing partials, as struck metal or glass.</summary>
    public static void Ping(Span<float> x, float at, float hz, float decay, float gain, ReadOnlySpan<float> ratios)
    {
        int start = Synth.Samples(at);
        if (start >= x.Length)
            return;
        int n = Math.Min(x.Length - start, Synth.Samples(decay * 6f));
        for (int p = 0; p < ratios.Length; p++)
        {
            float f = hz * ratios[p];
            if (f > Rate * 0.45f)
                continue;
            float g = gain / (1f + p * 0.8f);
            float d = decay / (1f + p * 0.35f);
            for (int i = 0; i < n; i++)
            {
                float t = (float)i / Rate;
                x[start + i] += g * Synth.Pluck(t, 0.0008f, d) * MathF.Sin(Synth.Tau * f * t);
            }
        }
    }

    public static readonly float[] MetalRatios = [1f, 1.59f, 2.14f, 2.83f, 3.62f, 4.41f];
    public static readonly float[] GlassRatios = [1f, 2.32f, 4.25f, 6.63f];
    public static readonly float[] BellRatios = [1f, 2f, 2.76f, 5.4f];

    /// <summary>A creak: a rough tone whose pitch wanders, as a hinge or a loaded board.</summary>
    public static void Creak(Span<float> x, ref Noise noise, float at, float length, float hz, float gain)
    {
        int start = Synth.Samples(at);
        int n = Math.Min(x.Length - start, Synth.Samples(length));
        var band = Biquad.BandPass(hz * 3f, Rate, 2f);
        double phase = 0;
        float wobble = noise.Range(0f, 6f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float f = hz * (1f + 0.25f * MathF.Sin(t * 7f + wobble) + 0.1f * MathF.Sin(t * 23f));
            phase += f / Rate;
            // Stick and slip: a pulse each cycle with a jittered strength.
            float p = (float)(phase - Math.Floor(phase));
            float stick = p < 0.08f ? 1f + 0.5f * noise.White() : 0f;
            x[start + i] += gain * Synth.Window(t, length) * band.Process(stick);
        }
    }

    /// <summary>Scattered short noise grains: gravel, crunch, crackle, rain on a roof. <paramref name="density"/> grains a second.</summary>
    public static void Grains(
        Span<float> x,
        ref Noise noise,
        float from,
        float to,
        float density,
        float lowHz,
        float highHz,
        float decay,
        float gain,
        Func<float, float>? envelope = null
    )
    {
        int count = (int)((to - from) * density);
        for (int g = 0; g < count; g++)
        {
            float at = noise.Range(from, to);
            float level = gain * noise.Range(0.3f, 1f) * (envelope?.Invoke(at) ?? 1f);
            Burst(x, ref noise, at, noise.Range(lowHz, highHz), 1.5f, 0.0005f, decay * noise.Range(0.5f, 1.5f), level);
        }
    }

    /// <summary>Noise from <paramref name="make"/> shaped by an envelope over the buffer.</summary>
    public static void Fill(Span<float> x, Func<float, float> envelope, Func<float> make, float gain = 1f)
    {
        for (int i = 0; i < x.Length; i++)
            x[i] += gain * envelope((float)i / Rate) * make();
    }

    /// <summary>A tone with harmonics that falls silent along <paramref name="envelope"/>; <paramref name="hz"/> may glide.</summary>
    public static void Tone(
        Span<float> x,
        float at,
        float length,
        Func<float, float> hz,
        Func<float, float> envelope,
        float gain,
        int harmonics = 1
    )
    {
        int start = Synth.Samples(at);
        int n = Math.Min(x.Length - start, Synth.Samples(length));
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float f = hz(t);
            phase += f / Rate;
            float s = 0f;
            for (int h = 1; h <= harmonics; h++)
                if (f * h < Rate * 0.45f)
                    s += Synth.Sine(phase * h) / h;
            x[start + i] += gain * envelope(t) * s;
        }
    }

    /// <summary>A voice-like tone through formants (mouth shapes), for animal calls; the formants may move.</summary>
    public static void Voice(
        Span<float> x,
        ref Noise noise,
        float at,
        float length,
        Func<float, float> hz,
        Func<float, float> envelope,
        Func<float, (float F1, float F2)> formants,
        float breath,
        float gain
    )
    {
        int start = Synth.Samples(at);
        int n = Math.Min(x.Length - start, Synth.Samples(length));
        var f1 = new Biquad();
        var f2 = new Biquad();
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            if ((i & 31) == 0)
            {
                var (a, b) = formants(t);
                f1.Set(FilterKind.BandPass, a, Rate, 5f);
                f2.Set(FilterKind.BandPass, b, Rate, 7f);
            }
            double step = hz(t) / Rate;
            phase += step;
            float src = Synth.Saw(phase, step) * (1f - breath) + noise.White() * breath;
            x[start + i] += gain * envelope(t) * (2.2f * f1.Process(src) + 1.6f * f2.Process(src));
        }
    }

    /// <summary>Bubbles: short sine chirps rising in pitch, scattered.</summary>
    public static void Bubbles(Span<float> x, ref Noise noise, float perSecond, float lowHz, float highHz, float gain)
    {
        float seconds = x.Length / (float)Synth.Rate;
        int count = (int)(seconds * perSecond);
        for (int b = 0; b < count; b++)
        {
            float at = noise.Range(0f, seconds - 0.05f);
            float hz = noise.Range(lowHz, highHz);
            float decay = noise.Range(0.01f, 0.04f);
            float g = gain * noise.Range(0.3f, 1f);
            Tone(x, at, decay * 5f, t => hz * (1f + 6f * t), t => Synth.Pluck(t, 0.002f, decay), g);
        }
    }
}
