/*
 * Synthesizes short animal sounds, and one purring loop, from code instead of recordings. A
 * typical recipe takes an empty buffer, adds one or more voices whose pitch, level and formants
 * are functions of the time since that voice began, then filters, normalizes and tidies the ends.
 * Calls written as named methods serve both their own clip and the ambience beds, so a change to
 * one is heard in both. The buffer length should match the seconds given to the clip, and the
 * voices must fit inside it.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Farm and street animals: voiced calls through moving formants.
public static partial class Sounds
{
    public static readonly AudioClip Cow = Effect("Cow", 1.6f, CowCall);

    /// <summary>
    /// The pitch starts at 105 Hz, is about 121 Hz at 0.6 s and sinks to 82.5 Hz at 1.5 s. Min
    /// holds the sine at its end after 1.2 s; without it the sine would go negative and drag the
    /// pitch down faster.
    /// </summary>
    static float[] CowCall()
    {
        var x = Synth.Buffer(1.6f);
        var noise = new Noise(241);
        // "Mm-ooo": the mouth opens, the pitch rises a little and sinks.
        SoundParts.Voice(
            x,
            ref noise,
            0.02f,
            1.5f,
            t => 105f + 25f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 1.2f)) - 15f * t,
            t => Synth.Adsr(t, 0.15f, 0.2f, 0.8f, 0.35f, 1.1f),
            t => (300f + 350f * Synth.SmoothStep(0.05f, 0.5f, t), 700f + 500f * Synth.SmoothStep(0.05f, 0.5f, t)),
            0.12f,
            0.8f
        );
        Synth.LowPass(x, 3000f);
        return Synth.Ends(Synth.Normalize(x, 0.75f), 0.01f, 0.1f);
    }

    public static readonly AudioClip Chicken = Effect("Chicken", 1.0f, ChickenCall);

    static float[] ChickenCall()
    {
        var x = Synth.Buffer(1.0f);
        var noise = new Noise(242);
        float at = 0.01f;
        for (int k = 0; k < 4; k++)
        {
            float len = k == 3 ? 0.3f : 0.09f;
            float hz = k == 3 ? 520f : noise.Range(380f, 440f);
            // The three short clucks drop by a tenth, while the last rises from 520 to 676 Hz. The
            // lambda reads the loop's shared k, so it is right only while Voice calls it before
            // returning. At the longest gaps the last cluck ends at 0.82 s.
            SoundParts.Voice(
                x,
                ref noise,
                at,
                len,
                t => hz * (1f + (k == 3 ? 0.3f * t / len : -0.1f * t / len)),
                t => Synth.Window(t, len),
                _ => (1100f, 2600f),
                0.25f,
                0.7f
            );
            at += len + noise.Range(0.04f, 0.08f);
        }
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }

    public static readonly AudioClip Dog = Effect("Dog", 1.0f, DogCall);

    static float[] DogCall() => Barks(1.0f, 243, 2, 1f);

    /// <summary>A bigger dog, further off.</summary>
    public static readonly AudioClip DogFar = Effect(
        "DogFar",
        1.6f,
        () =>
        {
            var x = Barks(1.6f, 244, 3, 0.8f);
            // Filtering takes away level, so the barks are normalized again afterwards, to a lower
            // peak than Barks leaves.
            Synth.LowPass(x, 1800f);
            return Synth.Normalize(x, 0.5f);
        }
    );

    /// <summary>
    /// Size divides both pitch and formants, so a value below 1 raises them together: at 0.8, 650
    /// Hz becomes 812.5 Hz. Three barks at their longest end at 1.12 s and two at 0.65 s, so a
    /// higher count may need more seconds.
    /// </summary>
    static float[] Barks(float seconds, int seed, int count, float size)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        float at = 0.01f;
        for (int b = 0; b < count; b++)
        {
            float len = noise.Range(0.12f, 0.17f);
            float hz = noise.Range(330f, 420f) / size;
            // A rough voiced burst that opens fast and falls in pitch.
            SoundParts.Voice(
                x,
                ref noise,
                at,
                len,
                t => hz * (1.1f - 0.35f * t / len),
                t => Synth.Pluck(t, 0.01f, len * 0.35f),
                t => (650f / size, 1700f / size),
                0.35f,
                1f
            );
            at += len + noise.Range(0.15f, 0.3f);
        }
        // An offset would take up part of the peak that Normalize measures, so it is removed
        // first.
        Synth.RemoveDc(x);
        return Synth.Ends(Synth.Normalize(x, 0.8f));
    }

    public static readonly AudioClip Cat = Effect(
        "Cat",
        1.0f,
        () =>
        {
            // The pitch climbs from 560 to 820 Hz at 0.4 s and is back at 0.8 s, where Min holds
            // it for the rest of the voice.
            var x = Synth.Buffer(1.0f);
            var noise = new Noise(245);
            // "Mi-aow": the pitch climbs and falls as the mouth opens from "ee" to "ow".
            SoundParts.Voice(
                x,
                ref noise,
                0.02f,
                0.85f,
                t => 560f + 260f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.8f)),
                t => Synth.Adsr(t, 0.05f, 0.1f, 0.8f, 0.2f, 0.6f),
                t => (400f + 500f * Synth.SmoothStep(0.1f, 0.4f, t), 2600f - 1400f * Synth.SmoothStep(0.2f, 0.7f, t)),
                0.1f,
                0.7f
            );
            return Synth.Ends(Synth.Normalize(x, 0.65f), 0.01f, 0.08f);
        }
    );

    public static readonly AudioClip Purr = Loop(
        "Purr",
        2f,
        () =>
        {
            // The extra 0.5 s is what Loop blends away to leave 2 s. Those 2 s hold 50 whole beats
            // and 2 whole breaths, so the blended stretches are in step; a rate of 25.25 would put
            // them half a beat apart.
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(246);
            // 25 beats a second, breathing in and out once a second, so the blended half second lines up.
            SoundParts.Fill(x, t => (0.5f + 0.5f * MathF.Sin(Synth.Tau * 25f * t)) * (0.6f + 0.4f * MathF.Sin(Synth.Tau * t)), noise.Pink);
            Synth.LowPass(x, 700f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.5f);
        }
    );

    /// <summary>A pigeon or crow taking off: quick wing claps, fading.</summary>
    public static readonly AudioClip WingFlap = Effect(
        "WingFlap",
        1.0f,
        () =>
        {
            var x = Synth.Buffer(1.0f);
            var noise = new Noise(247);
            for (int k = 0; k < 9; k++)
            {
                float at = k * 0.085f;
                // The divisor is a float, so the fade is smooth: the ninth clap, at 0.68 s, has
                // e^-1.6, about 0.2 of the first.
                float g = MathF.Exp(-k / 5f);
                SoundParts.Burst(x, ref noise, at, 900f, 0.7f, 0.004f, 0.03f, g);
                SoundParts.Burst(x, ref noise, at + 0.01f, 2500f, 0.7f, 0.002f, 0.015f, 0.4f * g);
            }
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );

    public static readonly AudioClip Pigeon = Effect("Pigeon", 1.2f, PigeonCall);

    static float[] PigeonCall()
    {
        var x = Synth.Buffer(1.2f);
        var noise = new Noise(248);
        // A soft "coo-roo-coo".
        float[] starts = [0.02f, 0.35f, 0.62f];
        // Pairs with starts by index: the notes span 0.02 to 0.3, 0.35 to 0.55 and 0.62 to 1.07 s,
        // so a longer note can run into the next. The third also sinks, ending at 262 Hz.
        float[] lens = [0.28f, 0.2f, 0.45f];
        for (int k = 0; k < 3; k++)
        {
            float len = lens[k];
            SoundParts.Voice(
                x,
                ref noise,
                starts[k],
                len,
                t => 280f + 40f * MathF.Sin(MathF.PI * t / len) - (k == 2 ? 40f * t : 0f),
                t => Synth.Window(t, len),
                _ => (450f, 1000f),
                0.2f,
                0.8f
            );
        }
        Synth.LowPass(x, 1500f);
        return Synth.Ends(Synth.Normalize(x, 0.55f));
    }

    /// <summary>A crow's "kraa".</summary>
    public static readonly AudioClip Crow = Effect(
        "Crow",
        0.8f,
        () =>
        {
            var x = Synth.Buffer(0.8f);
            var noise = new Noise(249);
            for (int k = 0; k < 2; k++)
                SoundParts.Voice(
                    x,
                    ref noise,
                    0.02f + k * 0.35f,
                    0.28f,
                    t => 620f - 150f * t,
                    t => Synth.Adsr(t, 0.02f, 0.05f, 0.8f, 0.06f, 0.2f),
                    _ => (1300f, 2100f),
                    0.45f,
                    0.8f
                );
            return Synth.Ends(Synth.Normalize(x, 0.65f));
        }
    );

    public static readonly AudioClip Frog = Effect("Frog", 0.6f, FrogCall);

    static float[] FrogCall()
    {
        var x = Synth.Buffer(0.6f);
        var noise = new Noise(250);
        // Croaks of 0.12 s start every 0.16 s, which leaves 0.04 s of silence between them. The
        // last ends at 0.45 s.
        for (int k = 0; k < 3; k++)
            SoundParts.Voice(
                x,
                ref noise,
                0.01f + k * 0.16f,
                0.12f,
                t => 140f + 60f * t,
                t => Synth.Window(t, 0.12f),
                _ => (500f, 1400f),
                0.1f,
                0.9f
            );
        return Synth.Ends(Synth.Normalize(x, 0.6f));
    }
}
