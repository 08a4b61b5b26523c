namespace VezRanger.Engine;

/// <summary>
/// The game's random numbers. One seed gives one run. An integer draw excludes its upper bound and
/// accepts equal or reversed bounds; a float draw includes both.
/// </summary>
public static class Rng
{
    static ulong state = 0x9E3779B97F4A7C15UL;

    public static void Seed(int seed) => state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    static ulong Next()
    {
        // splitmix64: small, fast and good enough for play.
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
            return min;
        return min + (int)(Next() % (ulong)(max - min));
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)((1UL << 24) - 1));

    /// <summary>True once in <paramref name="n"/> draws.</summary>
    public static bool OneIn(int n) => Range(0, n) == 0;
}
