namespace VezRanger.Engine;

/// <summary>A second-order filter (low- or high-pass, Butterworth), in transposed direct form, one channel.</summary>
public struct Biquad
{
    float b0,
        b1,
        b2,
        a1,
        a2,
        z1,
        z2;
    float cutoff;
    bool high;

    public static Biquad LowPass(float cutoff, int sampleRate)
    {
        var f = new Biquad();
        f.Set(false, cutoff, sampleRate);
        return f;
    }

    public static Biquad HighPass(float cutoff, int sampleRate)
    {
        var f = new Biquad();
        f.Set(true, cutoff, sampleRate);
        return f;
    }

    /// <summary>Sets the response, keeping the filter's memory so a sweep doesn't click.</summary>
    public void Set(bool highPass, float hz, int sampleRate)
    {
        if (hz == cutoff && highPass == high && b0 != 0f)
            return;
        cutoff = hz;
        high = highPass;
        double w = 2 * Math.PI * Math.Clamp(hz, 5f, sampleRate * 0.45f) / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * 0.70710678);
        double a0 = 1 + alpha;
        double k = highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        b0 = (float)(k / a0);
        b1 = (float)((highPass ? -(1 + cos) : 1 - cos) / a0);
        b2 = b0;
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
