/*
 * Encodes one second of a sine in memory, decodes it with NLayer and compares the left channel
 * with the input. The delay through the codec isn't assumed: after a loudness check, the test
 * tries lags of 0 to 1199 frames and keeps the best correlation.
 */
using VezRanger.Engine;

namespace VezRanger.Engine.Tests;

public sealed class MpegAudioEncoderTests
{
    /// <summary>A tone through the encoder and back through the decoder keeps its pitch and loudness.</summary>
    [Theory]
    [InlineData(220f)]
    [InlineData(1000f)]
    [InlineData(5000f)]
    public void AToneComesBackThroughTheDecoder(float hz)
    {
        const int rate = 44100;
        int frames = rate;
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            stereo[2 * i] = stereo[2 * i + 1] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / rate);
        var mpeg = new MemoryStream();
        new MpegAudioEncoder(rate).Encode(stereo, mpeg);
        mpeg.Position = 0;

        using var file = new NLayer.MpegFile(mpeg);
        var decoded = new float[frames * 2];
        int read = file.ReadSamples(decoded, 0, decoded.Length);
        Assert.Equal(2, file.Channels);
        // ReadSamples counts single floats, two to a frame, so this asks for more than half a
        // second of sound.
        Assert.True(read > frames, $"decoded {read} samples");

        // Past the filterbank's delay, the tone's loudness and its match with a shifted copy of the input.
        var left = Enumerable.Range(0, read / 2).Select(i => decoded[2 * i]).Skip(4000).Take(30000).ToArray();
        double rms = Math.Sqrt(left.Average(v => (double)v * v));
        // A sine of amplitude 0.5 has an RMS of 0.354, so 0.283 to 0.442 passes.
        Assert.InRange(rms, 0.5 / Math.Sqrt(2) * 0.8, 0.5 / Math.Sqrt(2) * 1.25);
        int bestLag = 0;
        double best = -1;
        for (int lag = 0; lag < 1200; lag++)
        {
            double dot = 0,
                a = 0,
                b = 0;
            for (int i = 0; i < 3000; i++)
            {
                double x = stereo[2 * (4000 + i - lag)];
                double y = left[i];
                dot += x * y;
                a += x * x;
                b += y * y;
            }
            // Dividing by both energies makes 1 a perfect match at any loudness; the small term
            // avoids dividing by zero on silence.
            double c = dot / Math.Sqrt(a * b + 1e-12);
            if (c > best)
            {
                best = c;
                bestLag = lag;
            }
        }
        Assert.True(best > 0.97, $"best match {best:F3} at a lag of {bestLag}");
    }
}
