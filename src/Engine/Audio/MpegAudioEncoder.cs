namespace VezRanger.Engine;

/// <summary>
/// Encodes sound as an MPEG-1 audio stream (layer I, stereo, 384 kbit/s), the form the car radio receives. It is
/// a plain encoder: a 32-band polyphase analysis, a fixed share of bits per band, and a scale factor per band and
/// frame; our own tunes, which stay below 16 kHz, come through it clean.
/// </summary>
public sealed class MpegAudioEncoder
{
    /// <summary>Samples per channel in one frame.</summary>
    public const int FrameSamples = 384;
    const int Bands = 32;
    const int Bitrate = 384_000;

    /// <summary>Bits per sample of each band, low to high; 0 leaves the band out.</summary>
    static readonly int[] BandBits = [7, 7, 7, 7, 6, 6, 6, 6, 6, 6, 5, 5, 4, 4, 4, 4, 3, 3, 3, 3, 2, 2, 2, 2, 0, 0, 0, 0, 0, 0, 0, 0];

    static readonly double[] Window = MakeWindow();
    static readonly double[,] Matrix = MakeMatrix();
    static readonly double[] ScaleFactors = [.. Enumerable.Range(0, 63).Select(i => 2.0 * Math.Pow(2, -i / 3.0))];

    readonly int sampleRate;
    readonly int rateIndex;
    readonly double[][] history = [new double[512], new double[512]];
    readonly float[] pending = new float[FrameSamples * 2];
    int pendingFrames;
    double padding;

    public MpegAudioEncoder(int sampleRate)
    {
        rateIndex = sampleRate switch
        {
            44100 => 0,
            48000 => 1,
            32000 => 2,
            _ => throw new ArgumentOutOfRangeException(nameof(sampleRate), "MPEG-1 audio runs at 32, 44.1 or 48 kHz"),
        };
        this.sampleRate = sampleRate;
    }

    /// <summary>Encodes interleaved stereo samples; whole frames are written to <paramref name="output"/>, the rest waits for more.</summary>
    public void Encode(ReadOnlySpan<float> stereo, Stream output)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            pending[pendingFrames * 2] = stereo[i];
            pending[pendingFrames * 2 + 1] = stereo[i + 1];
            if (++pendingFrames == FrameSamples)
            {
                WriteFrame(output);
                pendingFrames = 0;
            }
        }
    }

    void WriteFrame(Stream output)
    {
        // The frame's length in slots of four bytes: 12 × bitrate / rate, with a padding slot now and then.
        double slots = 12.0 * Bitrate / sampleRate;
        int whole = (int)slots;
        padding += slots - whole;
        int pad = padding >= 1 ? 1 : 0;
        padding -= pad;
        var bits = new BitWriter((whole + pad) * 4);
        bits.Write(0xFFF, 12);
        bits.Write(1, 1); // MPEG-1
        bits.Write(3, 2); // layer I
        bits.Write(1, 1); // no CRC
        bits.Write(12, 4); // 384 kbit/s
        bits.Write(rateIndex, 2);
        bits.Write(pad, 1);
        bits.Write(0, 1);
        bits.Write(0, 2); // stereo
        bits.Write(0, 2);
        bits.Write(0, 1);
        bits.Write(1, 1);
        bits.Write(0, 2);

        var sub = new double[2, 12, Bands];
        for (int ch = 0; ch < 2; ch++)
        for (int block = 0; block < 12; block++)
            Analyse(ch, block, sub);
        for (int band = 0; band < Bands; band++)
        for (int ch = 0; ch < 2; ch++)
            bits.Write(BandBits[band] == 0 ? 0 : BandBits[band] - 1, 4);
        var scale = new int[2, Bands];
        for (int band = 0; band < Bands; band++)
        for (int ch = 0; ch < 2; ch++)
        {
            if (BandBits[band] == 0)
                continue;
            double peak = 0;
            for (int s = 0; s < 12; s++)
                peak = Math.Max(peak, Math.Abs(sub[ch, s, band]));
            int index = 62;
            while (index > 0 && ScaleFactors[index] < peak)
                index--;
            scale[ch, band] = index;
            bits.Write(index, 6);
        }
        for (int s = 0; s < 12; s++)
        for (int band = 0; band < Bands; band++)
        for (int ch = 0; ch < 2; ch++)
        {
            int nb = BandBits[band];
            if (nb == 0)
                continue;
            double x = sub[ch, s, band] / ScaleFactors[scale[ch, band]];
            int steps = (1 << nb) - 1;
            int code = (int)Math.Round((x * steps + steps - 1) / 2);
            bits.Write(Math.Clamp(code, 0, steps - 1), nb);
        }
        output.Write(bits.Bytes);
    }

    /// <summary>One block of 32 new samples of a channel through the analysis filterbank.</summary>
    void Analyse(int ch, int block, double[,,] sub)
    {
        var x = history[ch];
        Array.Copy(x, 0, x, 32, 480);
        for (int i = 0; i < 32; i++)
            x[31 - i] = Math.Clamp(pending[(block * 32 + i) * 2 + ch], -1f, 1f);
        Span<double> y = stackalloc double[64];
        for (int i = 0; i < 64; i++)
        {
            double sum = 0;
            for (int j = 0; j < 8; j++)
                sum += Window[i + 64 * j] * x[i + 64 * j];
            y[i] = sum;
        }
        for (int k = 0; k < Bands; k++)
        {
            double sum = 0;
            for (int i = 0; i < 64; i++)
                sum += Matrix[k, i] * y[i];
            sub[ch, block, k] = sum;
        }
    }

    /// <summary>
    /// The analysis window: a low-pass prototype of half a band's width (a Kaiser-windowed sinc), with the sign of
    /// every other block of 64 turned, as the folding into 64 sums asks.
    /// </summary>
    static double[] MakeWindow()
    {
        var w = new double[512];
        const double beta = 9;
        for (int n = 0; n < 512; n++)
        {
            double t = n - 255.5;
            double sinc = Math.Abs(t) < 1e-9 ? 1 : Math.Sin(Math.PI * t / 64) / (Math.PI * t / 64);
            double r = t / 256;
            double kaiser = Bessel0(beta * Math.Sqrt(Math.Max(0, 1 - r * r))) / Bessel0(beta);
            w[n] = sinc * kaiser / 32 * ((n / 64) % 2 == 0 ? 1 : -1);
        }
        return w;
    }

    static double Bessel0(double x)
    {
        double sum = 1,
            term = 1;
        for (int k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }

    static double[,] MakeMatrix()
    {
        var m = new double[Bands, 64];
        for (int k = 0; k < Bands; k++)
        for (int i = 0; i < 64; i++)
            m[k, i] = Math.Cos((2 * k + 1) * (i - 16) * Math.PI / 64);
        return m;
    }

    sealed class BitWriter(int length)
    {
        public readonly byte[] Bytes = new byte[length];
        int bit;

        public void Write(int value, int count)
        {
            for (int i = count - 1; i >= 0; i--)
            {
                if (bit >= Bytes.Length * 8)
                    return;
                if (((value >> i) & 1) != 0)
                    Bytes[bit >> 3] |= (byte)(0x80 >> (bit & 7));
                bit++;
            }
        }
    }
}
