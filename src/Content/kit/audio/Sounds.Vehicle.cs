/*
 * Synthesises each vehicle sound from code. A clip passes its name, length and a builder to Loop
 * for sounds that are held, or to Effect for sounds played once. A builder adds layers into a
 * float buffer at start times in seconds, then normalises the sum, so a layer's level counts only
 * against the others. Filters work in place on all that the buffer holds so far, so moving a layer
 * across a filter changes its sound. The length given to Effect and the one given to Synth.Buffer
 * are written separately and must be kept equal.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The car's body and cabin: the horns, the doors and bonnet, crashes and breaking glass, the gear lever, the
// indicators, the belt and the wipers, and the knocks and hisses of its repair.
public static partial class Sounds
{
    /// <summary>Horns: two tones a little apart, through a diaphragm; each loops while held.</summary>
    public static readonly AudioClip[] Horns =
    [
        HornLoop(0, 415f, 495f, 0.5f),
        HornLoop(1, 350f, 440f, 0.45f),
        HornLoop(2, 500f, 630f, 0.5f),
        HornLoop(3, 290f, 365f, 0.4f),
        HornLoop(4, 440f, 0f, 0.5f),
        HornLoop(5, 330f, 392f, 0.55f),
        HornLoop(6, 587f, 740f, 0.45f),
        HornLoop(7, 262f, 330f, 0.35f),
        HornLoop(8, 466f, 554f, 0.6f),
        HornLoop(9, 196f, 247f, 0.3f),
        HornLoop(10, 660f, 880f, 0.5f),
        HornLoop(11, 370f, 466f, 0.65f),
        HornLoop(12, 220f, 277f, 0.4f),
    ];

    /// <summary>
    /// Reads the array on each call, so it always gives the same clip as the first entry and holds
    /// nothing of its own to keep in step.
    /// </summary>
    public static AudioClip Horn => Horns[0];

    /// <summary>
    /// The index only makes the name, from Horn1 for 0 to Horn13 for 12, so it has to be kept in
    /// step with the entry's place in the array by hand. Synth.Rate frames are one second, which
    /// matches the 1f given to Loop.
    /// </summary>
    static AudioClip HornLoop(int index, float low, float high, float width) =>
        Loop($"Horn{index + 1}", 1f, () => Synth.Normalize(Synth.Periodic(Synth.Rate, both => HornTone(both, low, high, width)), 0.7f));

    /// <summary>A short toot, as heard in traffic.</summary>
    static float[] CarHorn(float seconds, float low, float high)
    {
        var x = Synth.Buffer(seconds);
        // HornTone adds to what the buffer holds, so it needs the fresh one made above. The tones
        // run on past the end here instead of joining up, so the result goes through Synth.Ends,
        // which the looping horns do without.
        HornTone(x, low, high, 0.5f);
        return Synth.Ends(Synth.Normalize(x, 0.7f), 0.01f, 0.05f);
    }

    /// <summary>Two square tones, whole hertz so that a second of them loops, through the horn's diaphragm.</summary>
    static void HornTone(float[] x, float low, float high, float width)
    {
        foreach (var hz in new[] { low, high })
        {
            // A zero marks a missing second tone: Horn5 passes 440 and 0 and sounds a single note.
            if (hz <= 0f)
                continue;
            // The step is the part of a cycle covered by one sample. Rounding to whole hertz makes
            // a tone end a second on a full cycle: 415 Hz fits exactly 415 cycles, where 415.5
            // would stop half way through one and click at the join.
            double step = Math.Round(hz) / Synth.Rate;
            for (int i = 0; i < x.Length; i++)
                x[i] += Synth.Square(i * step, step, width) * 0.5f;
        }
        // The diaphragm's centre follows the chord: 415 and 495 Hz give 1.6 * 910 = 1456 Hz, while
        // the single 440 Hz tone gives 704 Hz.
        Synth.BandPass(x, 1.6f * (low + high), 0.9f);
        Synth.LowPass(x, 2600f);
        Synth.LowPass(x, 5000f);
        // Saturation depends on the level coming in, so the 0.5 on each tone and the filters
        // before this shape the horn's grit as well as its loudness. Normalising afterwards cannot
        // undo a change to them.
        Synth.Saturate(x, 1.5f);
    }

    public static readonly AudioClip DoorOpen = Effect(
        "DoorOpen",
        0.5f,
        () =>
        {
            var x = Synth.Buffer(0.5f);
            var noise = new Noise(51);
            // The latch lets go at 10 ms, the door's weight shifts at 60 ms and the hinge starts
            // to creak at 120 ms. The noise is passed by ref from layer to layer, so swapping two
            // random layers changes both.
            SoundParts.Burst(x, ref noise, 0.01f, 2500f, 3f, 0.001f, 0.012f, 0.5f);
            SoundParts.Ping(x, 0.012f, 1900f, 0.03f, 0.15f, SoundParts.MetalRatios);
            SoundParts.Thump(x, 0.06f, 160f, 110f, 0.05f, 0.3f);
            SoundParts.Creak(x, ref noise, 0.12f, 0.3f, 180f, 0.12f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );

    public static readonly AudioClip DoorClose = Effect(
        "DoorClose",
        0.6f,
        () =>
        {
            var x = Synth.Buffer(0.6f);
            var noise = new Noise(52);
            // The low thump at full level carries the slam. The bright burst 7 ms later is the
            // latch catching, kept short and quieter so that it reads as a detail of the same
            // blow.
            SoundParts.Thump(x, 0.005f, 110f, 55f, 0.09f, 1f);
            SoundParts.Burst(x, ref noise, 0.005f, 350f, 1.2f, 0.002f, 0.06f, 0.5f);
            SoundParts.Burst(x, ref noise, 0.012f, 2800f, 3f, 0.0005f, 0.008f, 0.35f);
            SoundParts.Ping(x, 0.01f, 620f, 0.08f, 0.12f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.9f));
        }
    );

    public static readonly AudioClip BonnetOpen = Effect(
        "BonnetOpen",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(53);
            SoundParts.Burst(x, ref noise, 0.01f, 1800f, 2f, 0.001f, 0.02f, 0.5f);
            SoundParts.Creak(x, ref noise, 0.1f, 0.6f, 140f, 0.2f);
            // The stay drops into place at 0.7 s, late in the creak, which leaves 0.2 s of buffer
            // for it to die away.
            SoundParts.Thump(x, 0.7f, 130f, 90f, 0.05f, 0.25f);
            return Synth.Ends(Synth.Normalize(x, 0.75f));
        }
    );

    public static readonly AudioClip BonnetClose = Effect(
        "BonnetClose",
        0.7f,
        () =>
        {
            var x = Synth.Buffer(0.7f);
            var noise = new Noise(54);
            // Lower and longer than the door's thump, 95 to 48 Hz against 110 to 55, so that the
            // bonnet sounds like the larger panel.
            SoundParts.Thump(x, 0.005f, 95f, 48f, 0.12f, 1f);
            SoundParts.Burst(x, ref noise, 0.005f, 500f, 1f, 0.002f, 0.09f, 0.5f);
            SoundParts.Ping(x, 0.01f, 430f, 0.2f, 0.15f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.9f));
        }
    );

    /// <summary>
    /// Both crashes share one recipe; the weight, 0.4 here and 1 for the heavy one, sets how deep,
    /// long and dense it is.
    /// </summary>
    public static readonly AudioClip CrashLight = Effect("CrashLight", 0.8f, () => Crash(0.8f, 0.4f, 61));

    public static readonly AudioClip CrashHeavy = Effect("CrashHeavy", 1.6f, () => Crash(1.6f, 1f, 62));

    /// <summary>A blow to the body: a deep thump, panels ringing, and bits rattling after.</summary>
    static float[] Crash(float seconds, float weight, int seed)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        // More weight lowers the thump's first pitch and lengthens its tail: 0.4 gives 104 Hz and
        // 0.12 s, 1 gives 80 Hz and 0.18 s.
        SoundParts.Thump(x, 0.003f, 120f - 40f * weight, 40f, 0.08f + 0.1f * weight, 1f);
        SoundParts.Burst(x, ref noise, 0f, 900f, 0.6f, 0.001f, 0.04f + 0.08f * weight, 0.9f);
        SoundParts.Burst(x, ref noise, 0.002f, 3500f, 0.8f, 0.001f, 0.02f + 0.03f * weight, 0.4f);
        // The bound is a float, so a part counts as one more panel: weight 0.4 gives 4.2 and five
        // pings, weight 1 gives six.
        for (int p = 0; p < 3 + 3 * weight; p++)
            SoundParts.Ping(x, noise.Range(0f, 0.02f), noise.Range(260f, 900f), 0.1f + 0.3f * weight, 0.12f, SoundParts.MetalRatios);
        // The rattle starts at 50 ms, behind the blow, and stops at 70% of the clip, 0.56 s for
        // the light crash and 1.12 s for the heavy one. Its decay time also grows with the weight,
        // from 0.13 s to 0.25 s.
        SoundParts.Grains(
            x,
            ref noise,
            0.05f,
            seconds * 0.7f,
            25f * weight,
            1500f,
            5000f,
            0.008f,
            0.2f,
            t => MathF.Exp(-t / (0.2f * weight + 0.05f))
        );
        Synth.LowPass(x, 9000f);
        return Synth.Ends(Synth.Normalize(x, 0.95f), 0.001f, 0.15f);
    }

    public static readonly AudioClip GlassBreak = Effect(
        "GlassBreak",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(63);
            SoundParts.Burst(x, ref noise, 0f, 4000f, 0.7f, 0.0005f, 0.03f, 0.8f);
            SoundParts.Thump(x, 0f, 200f, 120f, 0.03f, 0.3f);
            for (int g = 0; g < 45; g++)
            {
                // Squaring the draw crowds the shards towards the start: a draw of 0.5 lands at
                // 0.23 s, not 0.455 s. A draw of 1 gives 0.905 s, which still leaves room in the
                // 1.2 s buffer for the ring. Later shards are also quieter, about 0.14 at 0.23 s
                // and 0.03 at 0.9 s.
                float at = 0.005f + MathF.Pow(noise.Value(), 2f) * 0.9f;
                SoundParts.Ping(
                    x,
                    at,
                    noise.Range(1800f, 4200f),
                    noise.Range(0.015f, 0.05f),
                    0.25f * MathF.Exp(-at / 0.4f),
                    SoundParts.GlassRatios
                );
            }
            Synth.HighPass(x, 150f);
            Synth.LowPass(x, 11000f);
            return Synth.Ends(Synth.Normalize(x, 0.85f), 0.001f, 0.1f);
        }
    );

    public static readonly AudioClip GearShift = Effect(
        "GearShift",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(91);
            SoundParts.Burst(x, ref noise, 0.005f, 1200f, 2f, 0.001f, 0.015f, 0.5f);
            SoundParts.Thump(x, 0.01f, 220f, 140f, 0.03f, 0.5f);
            // A second knock 85 ms after the first, brighter and a little louder, makes the lever
            // leave one place and land in another.
            SoundParts.Burst(x, ref noise, 0.09f, 1600f, 2.5f, 0.001f, 0.012f, 0.6f);
            SoundParts.Ping(x, 0.09f, 980f, 0.04f, 0.1f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>The indicator relay: one tick per blink.</summary>
    public static readonly AudioClip IndicatorTick = Effect(
        "IndicatorTick",
        0.08f,
        () =>
        {
            var x = Synth.Buffer(0.08f);
            var noise = new Noise(92);
            // The whole tick lasts a few milliseconds, so the buffer is only 80 ms and Synth.Ends
            // gets shorter times than in the longer clips.
            SoundParts.Burst(x, ref noise, 0.002f, 2600f, 4f, 0.0004f, 0.004f, 0.6f);
            SoundParts.Ping(x, 0.002f, 820f, 0.012f, 0.3f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.0005f, 0.02f);
        }
    );

    public static readonly AudioClip BeltOn = Effect("BeltOn", 0.5f, () => Belt(true));

    public static readonly AudioClip BeltOff = Effect("BeltOff", 0.5f, () => Belt(false));

    /// <summary>
    /// Fastening puts the webbing at 0 to 0.3 s and the click after it at 0.32 s. Releasing clicks
    /// first at 0.02 s and lets the webbing run from 0.08 to 0.38 s.
    /// </summary>
    static float[] Belt(bool on)
    {
        var x = Synth.Buffer(0.5f);
        var noise = new Noise(on ? 93 : 94);
        // The webbing runs out or back, then the buckle clicks or springs free.
        SoundParts.Fill(x, t => Synth.Window(t - (on ? 0f : 0.08f), 0.3f) * 0.25f, noise.Pink);
        // Filtered before the buckle is added, so that the click and its ring keep their full
        // brightness.
        Synth.BandPass(x, 1800f, 0.8f);
        float click = on ? 0.32f : 0.02f;
        SoundParts.Burst(x, ref noise, click, 3200f, 3f, 0.0004f, 0.006f, 0.7f);
        SoundParts.Ping(x, click, 2100f, 0.02f, 0.2f, SoundParts.MetalRatios);
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }

    public static readonly AudioClip Wiper = Effect(
        "Wiper",
        1.1f,
        () =>
        {
            var x = Synth.Buffer(1.1f);
            var noise = new Noise(95);
            SoundParts.Tone(x, 0f, 1.1f, _ => 95f, t => 0.12f * Synth.Window(t, 1.1f), 1f, 6);
            // The rubber has its own buffer because the sweep would otherwise filter the motor's
            // 95 Hz hum too. Its two strokes cover 0 to 0.5 s and 0.55 to 1.05 s, with a short
            // pause as the blade turns.
            var rub = Synth.Buffer(1.1f);
            SoundParts.Fill(rub, t => Synth.Window(t, 0.5f) + Synth.Window(t - 0.55f, 0.5f), noise.Pink);
            Synth.Sweep(rub, FilterKind.BandPass, t => 1100f + 600f * MathF.Sin(t * 6f), 1.5f);
            Synth.Add(x, rub, 0, 0.5f);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.01f, 0.05f);
        }
    );

    /// <summary>Air or steam escaping: a tyre let down, a hot radiator.</summary>
    public static readonly AudioClip Hiss = Effect(
        "Hiss",
        1.5f,
        () =>
        {
            var x = Synth.Buffer(1.5f);
            var noise = new Noise(96);
            SoundParts.Fill(x, t => Synth.Adsr(t, 0.05f, 0.2f, 0.6f, 0.5f, 1f), noise.White);
            // The two filters leave white noise between about 2.5 and 9 kHz, thin enough for
            // escaping air.
            Synth.HighPass(x, 2500f);
            Synth.LowPass(x, 9000f);
            return Synth.Ends(Synth.Normalize(x, 0.5f));
        }
    );

    /// <summary>Spanner and ratchet: repairs under way.</summary>
    public static readonly AudioClip Repair = Effect(
        "Repair",
        1.4f,
        () =>
        {
            var x = Synth.Buffer(1.4f);
            var noise = new Noise(97);
            for (int k = 0; k < 9; k++)
            {
                // Nine clicks 70 ms apart, with an extra 0.3 s before the sixth: the first five
                // run from 0.05 to 0.33 s, the other four from 0.70 to 0.91 s. The spanner's ring
                // follows at 1.2 s.
                float at = 0.05f + k * 0.07f + (k >= 5 ? 0.3f : 0f);
                SoundParts.Burst(x, ref noise, at, 3000f, 4f, 0.0003f, 0.005f, 0.5f);
                SoundParts.Ping(x, at, 1500f, 0.015f, 0.12f, SoundParts.MetalRatios);
            }
            SoundParts.Ping(x, 1.2f, 700f, 0.12f, 0.3f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>A suspension knock over a bump.</summary>
    public static readonly AudioClip Knock = Effect(
        "Knock",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(98);
            // Thump and burst start together at 2 ms so that they are heard as one blow.
            SoundParts.Thump(x, 0.002f, 140f, 70f, 0.04f, 1f);
            SoundParts.Burst(x, ref noise, 0.002f, 700f, 1.5f, 0.001f, 0.02f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );

    /// <summary>The body creaking as it twists over rough ground.</summary>
    public static readonly AudioClip Creak = Effect(
        "Creak",
        0.8f,
        () =>
        {
            var x = Synth.Buffer(0.8f);
            var noise = new Noise(99);
            SoundParts.Creak(x, ref noise, 0.02f, 0.7f, 120f, 0.8f);
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );
}
