namespace VezRanger.Content.Kit;

/// <summary>
/// A seeded noise source for sound recipes: white, pink and brown. Each recipe owns one, so that a sound is the same
/// on every run and making it on a worker thread touches no shared state.
/// </summary>
public struct Noise(int seed)
{
    ulong state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
    float p0,
        p1,
        p2,
        p3,
        p4,
        p5,
        p6;
    float brown;

    ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }

    /// <summary>0 to 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Equal power at every frequency, −1 to 1.</summary>
    public float White() => Value() * 2f - 1f;

    /// <summary>Equal power in every octave: softer and fuller than white, about −1 to 1.</summary>
    public float Pink()
    {
        float w = White();
        p0 = 0.99886f * p0 + w * 0.0555179f;
        p1 = 0.99332f * p1 + w * 0.0750759f;
        p2 = 0.96900f * p2 + w * 0.1538520f;
        p3 = 0.86650f * p3 + w * 0.3104856f;
        p4 = 0.55000f * p4 + w * 0.5329522f;
        p5 = -0.7616f * p5 - w * 0.0168980f;
        float pink = p0 + p1 + p2 + p3 + p4 + p5 + p6 + w * 0.5362f;
        p6 = w * 0.115926f;
        return pink * 0.11f;
    }

    /// <summary>Rumbling noise whose power falls with frequency, about −1 to 1.</summary>
    public float Brown()
    {
        brown = (brown + White() * 0.02f) * 0.998f;
        return brown * 3.5f;
    }
}
