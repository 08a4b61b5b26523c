/*
 * Renders single notes and drum hits sample by sample into new arrays that the caller owns. A
 * pitched voice turns its MIDI number into hertz with Frequency, and Note sizes the buffer,
 * including the tail that rings on past the played length. Envelopes, oscillators and filters from
 * Synth then shape the samples. The class holds no state between calls: noisy voices build their
 * own Noise from the seed argument, so equal seeds give equal noise. The rate must reach the
 * filters as well as the time steps, or their cutoffs would land on other frequencies.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>The voices of our music: each renders one note into a fresh mono buffer at the music's rate.</summary>
public static class Instruments
{
    /// <summary>
    /// Equal temperament around note 69 at 440 Hz: twelve steps double the frequency, so 81 gives
    /// 880 Hz and 57 gives 220 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Drops any fraction of a sample but keeps at least one, so a zero or negative duration gives
    /// a one-sample buffer instead of an exception.
    /// </summary>
    static float[] Note(float seconds, int rate) => new float[Math.Max(1, (int)(seconds * rate))];

    /// <summary>An electric piano: a sine carrier and a decaying modulator, bright at the strike and mellow after.</summary>
    public static float[] ElectricPiano(int midi, float length, float velocity, int rate)
    {
        float hz = Frequency(midi);
        const float release = 0.35f;
        var x = Note(length + release, rate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            // The modulation depth makes the brightness: at full velocity it starts at 2.2 and is
            // down to about 0.8 after 0.25 s. Softer notes start duller as well as quieter.
            float index = (0.6f + 1.6f * velocity) * MathF.Exp(-t / 0.25f);
            float mod = MathF.Sin(Synth.Tau * hz * t) * index;
            float env = Synth.Pluck(t, 0.003f, 1.4f) * (t > length ? MathF.Max(0f, 1f - (t - length) / release) : 1f);
            // The second partial sits just off the octave (2.001), so it beats slowly against the
            // carrier's own harmonics.
            x[i] =
                velocity
                * env
                * (MathF.Sin(Synth.Tau * hz * t + mod) + 0.2f * MathF.Sin(Synth.Tau * hz * 2.001f * t) * MathF.Exp(-t / 0.4f));
        }
        return x;
    }

    /// <summary>A warm pad: three detuned saws through a low-pass, slowly swelling.</summary>
    public static float[] Pad(int midi, float length, float velocity, int rate, float brightness = 1200f)
    {
        float hz = Frequency(midi);
        const float release = 1.2f;
        var x = Note(length + release, rate);
        // Staggered starting phases keep the three saws from jumping together at the onset.
        double[] phase = [0.0, 0.33, 0.71];
        // About 8 cents up and 7 cents down; at 440 Hz the outer voices beat against the middle
        // one roughly twice a second.
        float[] detune = [1f, 1.0045f, 0.9957f];
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            float s = 0f;
            for (int v = 0; v < 3; v++)
            {
                double step = hz * detune[v] / rate;
                phase[v] += step;
                s += Synth.Saw(phase[v], step);
            }
            x[i] = velocity * 0.33f * s * Synth.Adsr(t, 0.6f, 0.8f, 0.8f, release, length);
        }
        Synth.LowPass(x, brightness, rate);
        Synth.LowPass(x, brightness * 2f, rate);
        return x;
    }

    /// <summary>A round bass: sine with a little filtered saw for its edge.</summary>
    public static float[] Bass(int midi, float length, float velocity, int rate)
    {
        float hz = Frequency(midi);
        // The extra 0.08 s leaves room for the 0.07 s release given to Adsr below; lengthen both
        // together.
        var x = Note(length + 0.08f, rate);
        double phase = 0;
        double step = hz / rate;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            phase += step;
            x[i] = velocity * Synth.Adsr(t, 0.006f, 0.25f, 0.65f, 0.07f, length) * (Synth.Sine(phase) + 0.35f * Synth.Saw(phase, step));
        }
        Synth.LowPass(x, 700f, rate);
        return x;
    }

    /// <summary>A plucked string (a guitar, a harp): a burst of noise ringing in a tuned, damped delay.</summary>
    public static float[] Pluck(int midi, float length, float velocity, int rate, int seed, float damping = 0.5f)
    {
        float hz = Frequency(midi);
        var x = Note(length + 0.3f, rate);
        float delay = rate / hz;
        // Two samples more than the whole part of the delay, so both neighbours of the fractional
        // read position fit in the ring. At 44100 Hz and 440 Hz the delay is 100.23 samples and
        // the size 102.
        int size = (int)delay + 2;
        var line = new float[size];
        var noise = new Noise(seed);
        for (int i = 0; i < size; i++)
            line[i] = noise.White();
        // Soften the burst so the string starts round, not scratchy.
        for (int pass = 0; pass < 2; pass++)
        for (int i = 1; i < size; i++)
            line[i] = 0.5f * (line[i] + line[i - 1]);
        // Gain for one trip round the loop, chosen to reach a thousandth after 1.5 times the
        // sounding time, damping aside. At 220 Hz and a length of 0.7 s that is 330 trips at about
        // 0.979 each. The 0.3 s floor keeps the exponent finite and positive.
        float decay = MathF.Pow(0.001f, 1f / (hz * MathF.Max(0.3f, length + 0.3f) * 1.5f));
        int write = 0;
        float last = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            // Reads one period behind the write position, between two samples, so that the pitch
            // isn't rounded to whole samples. With the numbers above and write at 0, read wraps to
            // 1.77 and mixes line[1] and line[2] at 0.23 to 0.77.
            float read = write - delay;
            while (read < 0f)
                read += size;
            int r0 = (int)read;
            float frac = read - r0;
            float y = line[r0 % size] * (1f - frac) + line[(r0 + 1) % size] * frac;
            // A one-pole low-pass inside the loop: highs fade faster than the fundamental, and
            // more so as damping nears 1. The output takes y before this step.
            float filtered = (1f - damping) * y + damping * last;
            last = filtered;
            line[write] = filtered * decay;
            write = (write + 1) % size;
            float t = (float)i / rate;
            x[i] = velocity * y * (t > length ? MathF.Max(0f, 1f - (t - length) / 0.3f) : 1f);
        }
        // The noise burst rarely averages to zero, and the loop's low-pass lets that offset
        // circulate with the note.
        Synth.RemoveDc(x, rate);
        return x;
    }

    /// <summary>A mallet (marimba): a fundamental with its fourth partial, quickly damped.</summary>
    public static float[] Mallet(int midi, float length, float velocity, int rate)
    {
        float hz = Frequency(midi);
        // Length only sizes the buffer, up to 1.4 s in all; the decay times stay the same however
        // long the note is held.
        var x = Note(MathF.Min(length, 0.8f) + 0.6f, rate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            x[i] =
                velocity
                * (
                    Synth.Pluck(t, 0.002f, 0.45f) * MathF.Sin(Synth.Tau * hz * t)
                    + 0.25f * Synth.Pluck(t, 0.001f, 0.06f) * MathF.Sin(Synth.Tau * hz * 3.93f * t)
                );
        }
        return Synth.Ends(x, 0.001f, 0.05f, rate);
    }

    /// <summary>A sung lead: triangle and sine, with vibrato growing into long notes.</summary>
    public static float[] Lead(int midi, float length, float velocity, int rate, float glideFrom = 0f)
    {
        float hz = Frequency(midi);
        var x = Note(length + 0.15f, rate);
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            float vibrato = 1f + 0.006f * Synth.SmoothStep(0.15f, 0.5f, t) * MathF.Sin(Synth.Tau * 5.2f * t);
            // glideFrom is in hertz, not a MIDI number, and zero means no glide. From 220 to 440
            // Hz the pitch passes 330 Hz after 0.03 s.
            float glide = glideFrom > 0f ? glideFrom + (hz - glideFrom) * Synth.SmoothStep(0f, 0.06f, t) : hz;
            // Summing the phase keeps the wave continuous while the pitch moves; multiplying time
            // by a changing frequency would distort it.
            phase += glide * vibrato / rate;
            x[i] = velocity * Synth.Adsr(t, 0.02f, 0.15f, 0.75f, 0.15f, length) * (0.7f * Synth.Triangle(phase) + 0.4f * Synth.Sine(phase));
        }
        Synth.LowPass(x, 3200f, rate);
        return x;
    }

    /// <summary>
    /// A sine that drops from 138 Hz towards 48 Hz, passing about 81 Hz after 0.03 s; the fast fall
    /// gives the beat its knock.
    /// </summary>
    public static float[] Kick(float velocity, int rate)
    {
        var x = Note(0.35f, rate);
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            phase += (48f + 90f * MathF.Exp(-t / 0.03f)) / rate;
            x[i] = velocity * Synth.Pluck(t, 0.001f, 0.12f) * Synth.Sine(phase);
        }
        return Synth.Ends(x, 0.0005f, 0.05f, rate);
    }

    /// <summary>
    /// Drum body and rattle are built in separate buffers, because the rattle's 1200 Hz high-pass
    /// would strip out the body's tone.
    /// </summary>
    public static float[] Snare(float velocity, int rate, int seed, float tone = 190f)
    {
        var x = Note(0.3f, rate);
        var noise = new Noise(seed);
        var rattle = Note(0.3f, rate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            rattle[i] = Synth.Pluck(t, 0.001f, 0.07f) * noise.White();
            x[i] = 0.6f * Synth.Pluck(t, 0.001f, 0.04f) * MathF.Sin(Synth.Tau * tone * t);
        }
        Synth.HighPass(rattle, 1200f, rate);
        Synth.LowPass(rattle, 8000f, rate);
        Synth.Add(x, rattle, 0, 0.8f);
        Synth.Scale(x, velocity);
        return Synth.Ends(x, 0.0005f, 0.05f, rate);
    }

    /// <summary>A closed hi-hat (<paramref name="open"/> rings longer).</summary>
    public static float[] Hat(float velocity, int rate, int seed, bool open = false)
    {
        float decay = open ? 0.12f : 0.025f;
        // Five decay times: 0.125 s closed, 0.6 s open.
        var x = Note(decay * 5f, rate);
        var noise = new Noise(seed);
        for (int i = 0; i < x.Length; i++)
            x[i] = velocity * Synth.Pluck((float)i / rate, 0.0005f, decay) * noise.White();
        Synth.HighPass(x, 7000f, rate);
        return Synth.Ends(x, 0.0003f, 0.01f, rate);
    }

    /// <summary>
    /// Noise under a 0.1 s swell; the remaining 0.02 s lets the band-pass ring out.
    /// </summary>
    public static float[] Shaker(float velocity, int rate, int seed)
    {
        var x = Note(0.12f, rate);
        var noise = new Noise(seed);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / rate;
            x[i] = velocity * Synth.Window(t, 0.1f) * noise.White();
        }
        Synth.BandPass(x, 6500f, 1.2f, rate);
        return x;
    }
}
