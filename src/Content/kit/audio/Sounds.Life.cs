/*
 * Renders voices, plants, machines and falling things as static clips, mostly through helpers that
 * take a seed and a few figures, so that one recipe gives several variants. Babble and Laugh walk
 * a time cursor through the buffer and place syllables until little room is left. BarrierMotor and
 * CarAlarm run an oscillator sample by sample, since their pitch moves all the time. Static
 * initialisers run from top to bottom, and BushRustles takes in the BushRustle clip itself, so
 * that field must stay above the array.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The world's life: residents' chatter and laughter, and the props and machines by the roads.
public static partial class Sounds
{
    /// <summary>A resident's chatter in three voices: a man, a woman, an old man.</summary>
    public static readonly AudioClip[] Speech =
    [
        Effect("Speech1", 3.2f, () => Babble(3.2f, 311, 120f)),
        Effect("Speech2", 3.0f, () => Babble(3.0f, 312, 215f)),
        Effect("Speech3", 3.6f, () => Babble(3.6f, 313, 100f)),
    ];

    /// <summary>Laughter: a hearty one and a giggle.</summary>
    public static readonly AudioClip[] Laughter =
    [
        Effect("Laugh1", 1.6f, () => Laugh(1.6f, 321, 130f)),
        Effect("Laugh2", 1.3f, () => Laugh(1.3f, 322, 240f)),
    ];

    /// <summary>Syllables of speech with a wandering pitch and a new vowel each time, in phrases.</summary>
    static float[] Babble(float seconds, int seed, float pitch)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        float at = 0.05f;
        // Both loops stop short of the end to leave room for a whole syllable. The latest start is
        // just under seconds − 0.25, and with the longest vowel of 0.2 s its consonant still
        // begins 0.05 s before the end.
        while (at < seconds - 0.3f)
        {
            // The cast drops the fraction, so a phrase has three to seven syllables for draws
            // below 8.
            int syllables = (int)noise.Range(3, 8);
            for (int s = 0; s < syllables && at < seconds - 0.25f; s++)
            {
                float len = noise.Range(0.09f, 0.2f);
                // The two resonances make the vowel. Their ranges, 300 to 800 Hz and 900 to 2300
                // Hz, don't meet, so the second is above the first whatever is drawn.
                float f1 = noise.Range(300f, 800f);
                float f2 = noise.Range(900f, 2300f);
                // Each syllable gets its own pitch and then falls by 15% over its length. With a
                // pitch of 120 Hz it starts between 108 and 144 Hz, and a start at 144 Hz ends
                // near 122 Hz.
                float hz = pitch * noise.Range(0.9f, 1.2f);
                SoundParts.Voice(
                    x,
                    ref noise,
                    at,
                    len,
                    t => hz * (1f - 0.15f * t / len),
                    t => Synth.Window(t, len),
                    _ => (f1, f2),
                    0.15f,
                    0.6f
                );
                // A consonant between the vowels.
                SoundParts.Burst(x, ref noise, at + len, noise.Range(2500f, 5000f), 2f, 0.004f, 0.012f, 0.15f);
                // The cursor skips the vowel and a gap of 20 to 60 ms, and the consonant sounds in
                // that gap.
                at += len + noise.Range(0.02f, 0.06f);
            }
            // A longer pause separates phrases, as if for breath.
            at += noise.Range(0.2f, 0.45f);
        }
        Synth.LowPass(x, 4500f);
        return Synth.Ends(Synth.Normalize(x, 0.6f), 0.01f, 0.08f);
    }

    /// <summary>"Ha-ha-ha": breathy pulses on a falling pitch.</summary>
    static float[] Laugh(float seconds, int seed, float pitch)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        float at = 0.03f;
        // Pulses start 0.16 to 0.2 s apart, so the seventh comes between 0.99 and 1.23 s. All
        // seven fit the 1.6 s laugh; the 1.3 s one stops at 1.1 s and may have only six.
        for (int k = 0; k < 7 && at < seconds - 0.2f; k++)
        {
            float len = 0.11f;
            // Falls by 5% of the base pitch per pulse: a base of 130 Hz goes from 162.5 Hz down to
            // 123.5 Hz at the seventh.
            float hz = pitch * (1.25f - k * 0.05f);
            SoundParts.Voice(x, ref noise, at, len, _ => hz, t => Synth.Window(t, len), _ => (750f, 1250f), 0.45f, 0.7f);
            at += len + noise.Range(0.05f, 0.09f);
        }
        Synth.LowPass(x, 5000f);
        return Synth.Ends(Synth.Normalize(x, 0.6f), 0.005f, 0.08f);
    }

    /// <summary>A bush torn through: leaves and twigs.</summary>
    public static readonly AudioClip BushRustle = Effect("BushRustle", 1.0f, () => Rustle(331));

    /// <summary>A walker pushing through a bush, three ways.</summary>
    public static readonly AudioClip[] BushRustles =
    [
        BushRustle,
        .. Enumerable.Range(2, 2).Select(v => Effect($"BushRustle{v}", 1.0f, () => Rustle(331 + v))),
    ];

    /// <summary>
    /// Only the seed tells one rustle from another. BushRustle uses 331, and the variants, numbered
    /// 2 and 3, use 333 and 334.
    /// </summary>
    static float[] Rustle(int seed)
    {
        var x = Synth.Buffer(1.0f);
        var noise = new Noise(seed);
        SoundParts.Grains(x, ref noise, 0f, 0.8f, 900f, 1500f, 7000f, 0.01f, 0.5f, t => Synth.Adsr(t, 0.01f, 0.2f, 0.5f, 0.4f, 0.8f));
        SoundParts.Burst(x, ref noise, 0.02f, 1800f, 1.2f, 0.003f, 0.05f, 0.5f);
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }

    /// <summary>A pumpkin bursting under a wheel: a thud and a wet splatter.</summary>
    public static readonly AudioClip PumpkinSmash = Effect(
        "PumpkinSmash",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(332);
            SoundParts.Thump(x, 0f, 160f, 60f, 0.08f, 0.9f);
            // The splatter starts 10 ms after the thud, so the blow is heard first.
            SoundParts.Grains(x, ref noise, 0.01f, 0.5f, 500f, 400f, 2500f, 0.02f, 0.5f, t => Synth.Pluck(t, 0.005f, 0.15f));
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );

    /// <summary>The barrier's motor raising or lowering the bar.</summary>
    public static readonly AudioClip BarrierOpen = Effect("BarrierOpen", 1.6f, () => BarrierMotor(1.6f, 333, 1f));

    public static readonly AudioClip BarrierClose = Effect("BarrierClose", 1.6f, () => BarrierMotor(1.6f, 334, -1f));

    /// <summary>
    /// Direction bends the motor's pitch over the clip: 1 takes it from 110 up to 135 Hz, −1 from
    /// 110 down to 85 Hz.
    /// </summary>
    static float[] BarrierMotor(float seconds, int seed, float direction)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float hz = 110f + 25f * direction * t / seconds;
            // Phase is counted in cycles and summed sample by sample, because the pitch changes;
            // multiplying the current pitch by the time would bend it wrongly. A double keeps the
            // long sum precise.
            phase += hz / Synth.Rate;
            x[i] = 0.35f * Synth.Square(phase, hz / Synth.Rate, 0.3f) * Synth.Adsr(t, 0.05f, 0.1f, 0.8f, 0.2f, seconds - 0.25f);
        }
        Synth.LowPass(x, 900f);
        Synth.RemoveDc(x);
        // The bar's knock at the stop is added after the 900 Hz low-pass, which would otherwise
        // dull its 1200 Hz centre. It falls at 1.38 s in a 1.6 s clip.
        SoundParts.Burst(x, ref noise, seconds - 0.22f, 1200f, 3f, 0.002f, 0.03f, 0.8f);
        return Synth.Ends(Synth.Normalize(x, 0.6f));
    }

    /// <summary>A distant airliner's hum, for the sky's traffic.</summary>
    public static readonly AudioClip Airliner = Loop(
        "Airliner",
        6f,
        () =>
        {
            var x = Synth.Buffer(7f);
            var noise = new Noise(336);
            for (int i = 0; i < x.Length; i++)
                x[i] = noise.Pink();
            Synth.LowPass(x, 500f);
            Synth.RemoveDc(x);
            // Seven seconds are rendered and one goes into the seam, which leaves the declared
            // six. The level is set on the full take, before the blend.
            return Synth.Loop(Synth.Normalize(x, 0.5f), 1f);
        }
    );

    /// <summary>A dog munching meat.</summary>
    public static readonly AudioClip Munch = Effect(
        "Munch",
        1.4f,
        () =>
        {
            var x = Synth.Buffer(1.4f);
            var noise = new Noise(337);
            // Six bites at an even 0.21 s, the last at 1.1 s. Only their pitch is random.
            for (int k = 0; k < 6; k++)
                SoundParts.Burst(x, ref noise, 0.05f + k * 0.21f, noise.Range(600f, 1100f), 1.5f, 0.005f, 0.05f, 0.6f);
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );

    /// <summary>A parked car's alarm: a siren wailing up and down.</summary>
    public static readonly AudioClip CarAlarm = Loop(
        "CarAlarm",
        2f,
        () =>
        {
            var x = Synth.Buffer(2.05f);
            double phase = 0;
            for (int i = 0; i < x.Length; i++)
            {
                float t = (float)i / Synth.Rate;
                // The siren swings between 400 and 1400 Hz once a second. Two whole swings fit the
                // 2 s loop, so the pitch at the seam matches the start, and the spare 0.05 s is
                // enough to blend it.
                float hz = 900f + 500f * MathF.Sin(t * MathF.PI * 2f);
                phase += hz / Synth.Rate;
                x[i] = 0.5f * Synth.Square(phase, hz / Synth.Rate, 0.5f);
            }
            Synth.LowPass(x, 3500f);
            Synth.RemoveDc(x);
            return Synth.Loop(Synth.Normalize(x, 0.45f), 0.05f);
        }
    );

    /// <summary>Stones tumbling down a slope.</summary>
    public static readonly AudioClip Rockfall = Effect(
        "Rockfall",
        2.5f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(338);
            // Stones start at random within the first 2 s, which leaves the last at least half a
            // second to fade. The gravel below runs to 2.2 s and so covers the final thumps.
            for (int k = 0; k < 14; k++)
                SoundParts.Thump(x, noise.Range(0f, 2f), noise.Range(120f, 260f), 50f, noise.Range(0.04f, 0.1f), noise.Range(0.3f, 0.8f));
            SoundParts.Grains(x, ref noise, 0f, 2.2f, 300f, 800f, 4000f, 0.01f, 0.3f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );
}
