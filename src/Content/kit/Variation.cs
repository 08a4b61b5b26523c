namespace VezRanger.Content.Kit;

/// <summary>
/// The dice of a model's variant: a seed gives the same house, tree or face every time, without touching the
/// game's own random numbers (models are built lazily, whenever they are first drawn).
/// </summary>
public struct Variation(int seed)
{
    ulong state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    public bool Chance(float p) => Value() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A float in [-amount, amount).</summary>
    public float Jitter(float amount) => Range(-amount, amount);

    public static implicit operator Variation(int seed) => new(seed);

    public override readonly string ToString() => $"Variation({state:X})";
}
