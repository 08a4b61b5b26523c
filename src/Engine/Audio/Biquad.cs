namespace VezRanger.Engine;

/// <summary>The response of a <see cref="Biquad"/>.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A second-order filter in transposed direct form, one channel; Butterworth unless given a Q.</summary>
public struct Biquad
{
    const float Butterworth = 0.70710678f;
    float b0,
        b1,
        b2,
        a1,
        a2,
        z1,
        z2;
    float cutoff;
    float q;
    FilterKind kind;

    public static Biquad LowPass(float cutoff, int sampleRate, float q = Butterworth) => Make(FilterKind.LowPass, cutoff, sampleRate, q);

    public static Biquad HighPass(float cutoff, int sampleRate, float q = Butterworth) => Make(FilterKind.HighPass, cutoff, sampleRate, q);

    /// <summary>A band around <paramref name="centre"/>, peak gain 1; a higher Q is narrower.</summary>
    public static Biquad BandPass(float centre, int sampleRate, float q) => Make(FilterKind.BandPass, centre, sampleRate, q);

    static Biquad Make(FilterKind kind, float hz, int sampleRate, float q)
    {
        var f = new Biquad();
        f.Set(kind, hz, sampleRate, q);
        return f;
    }

    /// <summary>Sets a low- or high-pass response, keeping the filter's memory so a sweep doesn't click.</summary>
    public void Set(bool highPass, float hz, int sampleRate) =>
        Set(highPass ? FilterKind.HighPass : FilterKind.LowPass, hz, sampleRate, Butterworth);

    /// <summary>Sets the response, keeping the filter's memory so a sweep doesn't click.</summary>
    public void Set(FilterKind newKind, float hz, int sampleRate, float newQ)
    {
        if (hz == cutoff && newKind == kind && newQ == q && b0 != 0f)
            return;
        cutoff = hz;
        kind = newKind;
        q = newQ;
        double w = 2 * Math.PI * Math.Clamp(hz, 5f, sampleRate * 0.45f) / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(0.05f, newQ));
        double a0 = 1 + alpha;
        switch (newKind)
        {
            case FilterKind.LowPass:
                b0 = (float)((1 - cos) / 2 / a0);
                b1 = (float)((1 - cos) / a0);
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (float)((1 + cos) / 2 / a0);
                b1 = (float)(-(1 + cos) / a0);
                b2 = b0;
                break;
            default:
                b0 = (float)(alpha / a0);
                b1 = 0f;
                b2 = -b0;
                break;
        }
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    public void Clear()
    {
        z1 = 0f;
        z2 = 0f;
        if (!float.IsFinite(b0))
            b0 = 0f;
    }
}
