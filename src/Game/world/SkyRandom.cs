namespace VezRanger.Game.World;

/// <summary>
/// The draws of the sky's traffic and flocks, from a stream of their own: they go on all the time wherever the player
/// is, and must not shift the draws that the rules make (a misfire, a road event) from one run to the next.
/// Bounds follow the engine's draws: an integer excludes its upper bound and takes equal or reversed bounds.
/// </summary>
public static class SkyRandom
{
    static ulong state = 0x5EEDC0FFEEUL;

    public static void Seed(int seed) => state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    static ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }

    public static int Range(int min, int max)
    {
        if (min == max)
            return min;
        int lo = Math.Min(min, max);
        int span = Math.Abs(max - min);
        int draw = (int)(Next() % (ulong)span);
        // Reversed bounds take the first and leave out the second.
        return max > min ? lo + draw : min - draw;
    }

    public static float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)((1UL << 24) - 1));
}
