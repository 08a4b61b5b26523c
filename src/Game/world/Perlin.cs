/*
 * Builds a shuffled table once, then Noise hashes the four corners of the cell around a point,
 * takes a gradient from each and blends them by the faded fractions. The results depend on the
 * coordinates alone, and the pattern repeats every 256 units along each axis.
 */
namespace VezRanger.Game.World;

/// <summary>Smooth 2-D gradient noise from 0 to 1, for flickers and wobbles that must not jitter.</summary>
public static class Perlin
{
    static readonly byte[] perm = MakePermutation();

    static byte[] MakePermutation()
    {
        var p = new byte[512];
        var order = Enumerable.Range(0, 256).ToArray();
        // A fixed shuffle, so that the same place flickers the same way in every session.
        uint s = 2166136261;
        for (int i = 255; i > 0; i--)
        {
            s = s * 1664525 + 1013904223;
            int j = (int)(s % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        // The 256 values are stored twice so that Noise needs no wrapping: its largest index is
        // 255 + 255 + 1 = 511.
        for (int i = 0; i < 512; i++)
            p[i] = (byte)order[i & 255];
        return p;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Grad(int hash, float x, float y) =>
        (hash & 3) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            _ => -x - y,
        };

    public static float Noise(float x, float y)
    {
        // The mask also wraps negative cells into range: a floor of -1 becomes 255.
        int xi = (int)MathF.Floor(x) & 255,
            yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x),
            yf = y - MathF.Floor(y);
        float u = Fade(xf),
            v = Fade(yf);
        int aa = perm[perm[xi] + yi],
            ab = perm[perm[xi] + yi + 1],
            ba = perm[perm[xi + 1] + yi],
            bb = perm[perm[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        // The blend is centred on 0 and is moved to centre on 0.5; at whole-number coordinates it
        // is 0, so the result there is exactly 0.5.
        return Math.Clamp((Lerp(x1, x2, v) + 1) / 2, 0, 1);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
