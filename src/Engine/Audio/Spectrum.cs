namespace VezRanger.Engine;

/// <summary>Magnitudes of the frequencies in a block of samples, for the bars of a visualiser.</summary>
public static class Spectrum
{
    /// <summary>
    /// Fills <paramref name="bins"/> (a power of two) with the magnitudes of 0 Hz up to half the rate, from the last
    /// 2 × bins samples of <paramref name="signal"/>, unwindowed; a full-scale sine on a bin reads about 1.
    /// </summary>
    public static void Analyse(ReadOnlySpan<float> signal, Span<float> bins)
    {
        int n = bins.Length * 2;
        if (bins.Length == 0 || (n & (n - 1)) != 0)
            throw new ArgumentException("The bins must be a power of two.", nameof(bins));
        Span<float> re = n <= 4096 ? stackalloc float[n] : new float[n];
        Span<float> im = n <= 4096 ? stackalloc float[n] : new float[n];
        im.Clear();
        int offset = signal.Length - n;
        for (int i = 0; i < n; i++)
            re[i] = offset + i >= 0 && offset + i < signal.Length ? signal[offset + i] : 0f;
        Transform(re, im);
        for (int k = 0; k < bins.Length; k++)
            bins[k] = MathF.Sqrt(re[k] * re[k] + im[k] * im[k]) * 2f / n;
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    static void Transform(Span<float> re, Span<float> im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int size = 2; size <= n; size <<= 1)
        {
            double angle = -2 * Math.PI / size;
            float wr = (float)Math.Cos(angle);
            float wi = (float)Math.Sin(angle);
            for (int start = 0; start < n; start += size)
            {
                float cr = 1f;
                float ci = 0f;
                for (int k = 0; k < size / 2; k++)
                {
                    int a = start + k;
                    int b = a + size / 2;
                    float tr = re[b] * cr - im[b] * ci;
                    float ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    float next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }
}
