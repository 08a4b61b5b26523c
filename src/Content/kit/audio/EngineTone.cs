using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>
/// A four-stroke, four-cylinder engine as a train of firing pulses through an exhaust: the firing rate sets the note,
/// uneven cylinders give the rumble below it, and the brightness (throttle, load) how much of the bark gets through.
/// </summary>
public sealed class EngineTone
{
    /// <summary>Firings per second at <paramref name="rpm"/>: four cylinders fire once every two turns.</summary>
    public static float FiringRate(float rpm) => rpm / 60f * 2f;

    /// <summary>How strong each cylinder is against the others, 0 smooth to 1 lumpy.</summary>
    public float Roughness = 0.15f;

    /// <summary>0 dull to 1 raw.</summary>
    public float Brightness = 0.5f;

    /// <summary>Share of combustion hiss in each pulse.</summary>
    public float Hiss = 0.2f;

    /// <summary>Valve ticks of a worn engine, 0 to 1.</summary>
    public float Ticks;

    /// <summary>Chance that a firing misses, 0 to 1.</summary>
    public float Misfire;

    public float ExhaustHz = 160f;

    public int Seed = 1;

    /// <summary>A seamless loop at a steady <paramref name="rpm"/> of about <paramref name="seconds"/>: whole turns of the crank, made twice so that the exhaust has rung in.</summary>
    public (float Seconds, Func<float[]> Recipe) Loop(float rpm, float seconds, float level = 0.8f)
    {
        int perFiring = (int)MathF.Round(Synth.Rate / FiringRate(rpm));
        float exact = Synth.Rate / (float)perFiring / 2f * 60f;
        int firings = Math.Max(4, (int)MathF.Round(seconds * FiringRate(exact) / 4f) * 4);
        int frames = perFiring * firings;
        return (
            frames / (float)Synth.Rate,
            () =>
            {
                var loop = Synth.Periodic(
                    frames,
                    both =>
                    {
                        Render(both, _ => exact, firings);
                        Synth.HighPass(both, 35f);
                    }
                );
                return Synth.Normalize(loop, level);
            }
        );
    }

    /// <summary>
    /// Writes the engine into <paramref name="output"/>, revving as <paramref name="rpm"/> of the time says; with
    /// <paramref name="loopFirings"/> set, the cylinder variations repeat after that many firings, for a seamless loop.
    /// </summary>
    public void Render(Span<float> output, Func<float, float> rpm, int loopFirings = 0, int rate = Synth.Rate)
    {
        var noise = new Noise(Seed);
        int table = loopFirings > 0 ? loopFirings : 4096;
        var strength = new float[table];
        var cylinder = new float[4];
        for (int c = 0; c < 4; c++)
            cylinder[c] = 1f + Roughness * noise.Range(-0.6f, 0.6f);
        for (int k = 0; k < table; k++)
            strength[k] = cylinder[k % 4] * (1f + Roughness * noise.Range(-0.25f, 0.25f)) * (noise.Value() < Misfire ? 0.1f : 1f);
        var hissBuffer = new float[Math.Max(1, table * 64)];
        for (int i = 0; i < hissBuffer.Length; i++)
            hissBuffer[i] = noise.White();

        var body = Biquad.BandPass(ExhaustHz, rate, 1.6f);
        var tone = Biquad.LowPass(300f + Brightness * 2600f, rate, 0.8f);
        var tickBand = Biquad.BandPass(3200f, rate, 6f);
        // The block and the intake: a ring in the middle of the range, which is what small speakers can play.
        var mid = Biquad.BandPass(ExhaustHz * 4.5f, rate, 2.2f);
        // Half a sample in, so that no firing falls on the edge of a sample and a loop repeats exactly.
        double phase = 0.5 * FiringRate(rpm(0f)) / rate;
        int firing = 0;
        float since = 1e9f;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / rate;
            float rate1 = FiringRate(rpm(t));
            phase += rate1 / rate;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                firing = (firing + 1) % table;
                since = 0f;
            }
            // Each firing: a short pressure pulse and a burst of hiss; a sharper pulse at more throttle.
            float width = (0.12f + 0.2f * (1f - Brightness)) / Math.Max(rate1, 1f);
            float s = strength[firing];
            float pulse = since < width ? s * (0.5f - 0.5f * MathF.Cos(Synth.Tau * since / width)) : 0f;
            float hiss = s * MathF.Exp(-since / 0.004f) * hissBuffer[(firing * 64 + (int)(since * 8000f) % 64) % hissBuffer.Length];
            float x = pulse + Hiss * hiss;
            float y = 0.7f * tone.Process(x) + 0.8f * body.Process(x) + (0.3f + 0.6f * Brightness) * mid.Process(x);
            if (Ticks > 0f && firing % 2 == 0)
                y += Ticks * 0.4f * tickBand.Process(since < 0.0015f ? s : 0f);
            output[i] = y;
            since += 1f / rate;
        }
    }
}
