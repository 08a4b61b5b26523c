/*
 * Builds the interface, phone and money sounds as static clips, each given a name, a length in
 * seconds and a function that renders its samples. The untuned sounds paint tones, noise bursts or
 * grains into a buffer of their own and level it as a last step. The tuned ones hand a list of
 * start times and semitones to Chime, which plays them through Bell or Mallet at pitches from
 * Note. Ring writes phone tunes with the same Mallet, but over two periods so that they can loop.
 * Clips share no buffers or generators: each render makes its own, with a constant seed where it
 * needs noise.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Screens, the phone and money: short, soft and tuned, so that a hundred clicks an hour don't tire the ear.
public static partial class Sounds
{
    /// <summary>The frequency of a note, counted in semitones from A4 (440 Hz).</summary>
    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static readonly AudioClip Click = Effect(
        "Click",
        0.06f,
        () =>
        {
            var x = Synth.Buffer(0.06f);
            var noise = new Noise(101);
            // The pitched body carries the click, and the burst below adds a much shorter tick at
            // its front. The envelope's 8 ms decay is small against the 60 ms buffer, so the sound
            // has died away before the clip ends.
            SoundParts.Tone(x, 0f, 0.06f, _ => 1750f, t => Synth.Pluck(t, 0.0005f, 0.008f), 0.7f, 2);
            SoundParts.Burst(x, ref noise, 0f, 4000f, 2f, 0.0002f, 0.002f, 0.2f);
            return Synth.Ends(Synth.Normalize(x, 0.5f), 0.0003f, 0.01f);
        }
    );

    /// <summary>The second click of the kit: lower and rounder, for toggles and tabs.</summary>
    public static readonly AudioClip ClickSoft = Effect(
        "ClickSoft",
        0.07f,
        () =>
        {
            var x = Synth.Buffer(0.07f);
            // The pitch slides down as it fades: 900 Hz at the start, 900 − 2000 × 0.07 = 760 Hz
            // at the end of the buffer. That slide is what sets it apart from the fixed pitch of
            // Click.
            SoundParts.Tone(x, 0f, 0.07f, t => 900f - 2000f * t, t => Synth.Pluck(t, 0.001f, 0.012f), 0.7f, 2);
            return Synth.Ends(Synth.Normalize(x, 0.45f), 0.0005f, 0.015f);
        }
    );

    public static readonly AudioClip Hover = Effect(
        "Hover",
        0.05f,
        () =>
        {
            var x = Synth.Buffer(0.05f);
            SoundParts.Tone(x, 0f, 0.05f, _ => 2600f, t => Synth.Pluck(t, 0.002f, 0.008f), 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.25f), 0.001f, 0.01f);
        }
    );

    public static readonly AudioClip Error = Effect(
        "Error",
        0.4f,
        () =>
        {
            var x = Synth.Buffer(0.4f);
            // Two notes falling by four semitones: Note(-9) is about 262 Hz, Note(-13) about 208
            // Hz. The first stops at 0.16 s and the second runs from 0.17 to 0.39 s, so they never
            // overlap and both fit the 0.4 s buffer.
            SoundParts.Tone(x, 0f, 0.16f, _ => Note(-9), t => Synth.Adsr(t, 0.005f, 0.04f, 0.7f, 0.03f, 0.11f), 0.6f, 4);
            SoundParts.Tone(x, 0.17f, 0.22f, _ => Note(-13), t => Synth.Adsr(t, 0.005f, 0.05f, 0.7f, 0.05f, 0.15f), 0.6f, 4);
            Synth.LowPass(x, 2500f);
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    /// <summary>A bell-like tone: a few inharmonic partials decaying at their own rates.</summary>
    static void Bell(Span<float> x, float at, float hz, float decay, float gain) =>
        SoundParts.Ping(x, at, hz, decay, gain, SoundParts.BellRatios);

    /// <summary>A mallet tone (marimba): a strong fundamental with a fourth partial, quickly damped.</summary>
    static void Mallet(Span<float> x, float at, float hz, float decay, float gain)
    {
        // The tone lasts six times its decay, so the envelope can die out before the tone is cut.
        // Callers may ask for more than the buffer holds: Purchase has a decay of 0.18 s, so 1.08
        // s notes in a 0.7 s buffer. Tone is relied on to stop at the end of the span.
        SoundParts.Tone(x, at, decay * 6f, _ => hz, t => Synth.Pluck(t, 0.002f, decay), gain);
        // The upper partial fades four times as fast as the fundamental, which gives a hard strike
        // and a plain ring after it. For Note(3), 523 Hz, it sounds at about 2056 Hz.
        SoundParts.Tone(x, at, decay * 2f, _ => hz * 3.93f, t => Synth.Pluck(t, 0.001f, decay * 0.25f), gain * 0.3f);
    }

    /// <summary>
    /// Start times are in seconds and pitches in semitones from A4, so 12 is A5. The notes are
    /// summed into one dry line, overlapping freely, and only then given a room and levelled. The
    /// result keeps the requested length: a note or reverb tail that runs past it is cut, so leave
    /// time after the last start.
    /// </summary>
    static float[] Chime(float seconds, (float At, float Semitones)[] notes, float decay, float level, bool mallet = false)
    {
        var x = Synth.Buffer(seconds);
        foreach (var (at, semis) in notes)
            if (mallet)
                Mallet(x, at, Note(semis), decay, 0.6f);
            else
                Bell(x, at, Note(semis), decay, 0.6f);
        // Room works in place on interleaved left and right samples, so the mono line is doubled
        // to go in and its two channels are averaged again to come out.
        var stereo = Synth.Stereo(x, (float[])x.Clone());
        Synth.Room(stereo, 0.4f, 0.4f, 0.25f);
        var mono = new float[x.Length];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (stereo[i * 2] + stereo[i * 2 + 1]);
        // Levelling follows the reverb and the mixdown, so level governs the finished sound and
        // not the dry notes, however many of them overlap.
        return Synth.Ends(Synth.Normalize(mono, level), 0.001f, 0.1f);
    }

    /// <summary>
    /// A rising fifth on bells: 7 gives about 659 Hz and 14 about 988 Hz, 110 ms later.
    /// </summary>
    public static readonly AudioClip Notification = Effect("Notification", 0.9f, () => Chime(0.9f, [(0f, 7), (0.11f, 14)], 0.25f, 0.6f));

    /// <summary>
    /// Alternates two notes six semitones apart, a tritone, at about 587 and 415 Hz. The short
    /// decay and the mallet keep the four strokes separate at 130 ms spacing, unlike the ringing
    /// bells of Notification.
    /// </summary>
    public static readonly AudioClip NotificationDanger = Effect(
        "NotificationDanger",
        0.8f,
        () => Chime(0.8f, [(0f, 5), (0.13f, -1), (0.26f, 5), (0.39f, -1)], 0.12f, 0.6f, mallet: true)
    );

    public static readonly AudioClip Money = Effect(
        "Money",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(111);
            for (int c = 0; c < 7; c++)
            {
                // The random delay of up to 20 ms is smaller than the 60 ms step, so the coins
                // sound uneven but keep their order. The last one starts between 0.36 and 0.38 s,
                // before the bell at 0.45 s. Start and pitch come from one generator, so
                // reordering the draws changes the sound.
                float at = c * 0.06f + noise.Range(0f, 0.02f);
                SoundParts.Ping(x, at, noise.Range(3200f, 4300f), 0.09f, 0.4f, [1f, 1.47f, 2.09f]);
            }
            Bell(x, 0.45f, Note(19), 0.2f, 0.3f);
            Synth.LowPass(x, 12000f);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.001f, 0.1f);
        }
    );

    /// <summary>
    /// A rising C major triad: 3, 7 and 10 semitones above A4 are C5, E5 and G5. Success begins
    /// with the same three notes and adds the C above, so keep the two in step if you retune one.
    /// </summary>
    public static readonly AudioClip Purchase = Effect(
        "Purchase",
        0.7f,
        () => Chime(0.7f, [(0f, 3), (0.08f, 7), (0.16f, 10)], 0.18f, 0.6f, mallet: true)
    );

    public static readonly AudioClip Success = Effect(
        "Success",
        1.2f,
        () => Chime(1.2f, [(0f, 3), (0.1f, 7), (0.2f, 10), (0.3f, 15)], 0.3f, 0.65f, mallet: true)
    );

    /// <summary>
    /// Falls where Success rises: B4, F sharp 4 and D4, about 494, 370 and 294 Hz.
    /// </summary>
    public static readonly AudioClip Failure = Effect(
        "Failure",
        1.0f,
        () => Chime(1.0f, [(0f, 2), (0.15f, -3), (0.3f, -7)], 0.25f, 0.6f, mallet: true)
    );

    /// <summary>Ringtones: a short mallet tune that loops while the phone rings; named as the phone shows them.</summary>
    public static readonly AudioClip[] Ringtones =
    [
        Loop("Meadow", 3f, () => Ring(3f, [0, 4, 7, 12, 7, 4, -1, -1, 2, 5, 9, 5], 0.125f)),
        Loop("Morning", 3f, () => Ring(3f, [7, -1, 7, 4, 7, -1, 7, 4, 12, 11, 9, 7], 0.125f)),
        Loop("Road", 3.2f, () => Ring(3.2f, [0, 7, 12, 14, 12, 7, 5, 4, 2, 4, -1, -1], 0.133f)),
    ];

    /// <summary>
    /// A property reads the array at each call and so doesn't depend on the order of static
    /// initialisers. It needs at least one entry; reordering the array changes which tune this
    /// returns.
    /// </summary>
    public static AudioClip Ringtone => Ringtones[0];

    /// <summary>Notes in steps above C5; −1 is a rest. The tune takes the first two thirds of the loop, then a pause.</summary>
    static float[] Ring(float seconds, int[] steps, float beat)
    {
        // The length of one period in frames. The buffer handed to the function below holds two of
        // them.
        int frames = Synth.Samples(seconds);
        return Synth.Normalize(
            Synth.Periodic(
                frames,
                both =>
                {
                    // The tune is written once per period, so the second period begins with the
                    // tails left by the first, just as it will on a repeat. Any negative step is a
                    // rest, so notes below C5 can't be written. Adding 3 moves the zero from A4 to
                    // C5: step 0 gives 523 Hz. Twelve steps of 0.125 s fill 1.5 s of a 3 s loop.
                    for (int rep = 0; rep < 2; rep++)
                    for (int k = 0; k < steps.Length; k++)
                        if (steps[k] >= 0)
                            Mallet(both.AsSpan(rep * frames, frames * (2 - rep)), k * beat, Note(steps[k] + 3), 0.12f, 0.5f);
                    // The echo runs after both copies are in place, so repeats from the end of the
                    // first period spill into the second. Its time of one and a half beats, 0.1875
                    // s at a beat of 0.125 s, falls between the steps.
                    Synth.Echo(both, beat * 1.5f, 0.25f, 0.2f);
                }
            ),
            0.7f
        );
    }

    /// <summary>Message tones: short, distinct, each its own little figure. The phone shows their names as file names.</summary>
    public static readonly AudioClip[] MessageTones =
    [
        Effect("Drops", 0.6f, () => Chime(0.6f, [(0f, 12), (0.09f, 19)], 0.15f, 0.6f, mallet: true)),
        Effect("Glass", 0.7f, () => Chime(0.7f, [(0f, 7), (0.08f, 12), (0.16f, 16)], 0.15f, 0.6f)),
        Effect("Echo", 0.6f, () => Chime(0.6f, [(0f, 16), (0.12f, 12)], 0.2f, 0.6f)),
        Effect("Ladder", 0.7f, () => Chime(0.7f, [(0f, 5), (0.07f, 9), (0.14f, 12), (0.21f, 17)], 0.1f, 0.6f, mallet: true)),
        Effect("Bell", 0.8f, () => Chime(0.8f, [(0f, 19)], 0.35f, 0.55f)),
        Effect("Tap", 0.6f, () => Chime(0.6f, [(0f, 10), (0.1f, 10), (0.2f, 15)], 0.1f, 0.6f, mallet: true)),
    ];

    public static readonly AudioClip Vibration = Loop(
        "Vibration",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(121);
            // Two buzzes a second, each with quick shoulders: the motor spins up and stops.
            Func<float, float> pulses = t => MathF.Min(1f, 6f * (Synth.Window(t, 0.4f) + Synth.Window(t - 0.5f, 0.4f)));
            // Starts at zero, so the tone's own time matches the buffer's and the hum swells
            // together with the rattle below. The second pulse ends at 0.9 s, which leaves a
            // silent gap at the seam, and the loop needs no crossfade.
            SoundParts.Tone(x, 0f, 1f, _ => 150f, pulses, 0.5f, 5);
            // The rattle has its own buffer because the band-pass that shapes it would also thin
            // out the 150 Hz hum.
            var buzz = Synth.Buffer(1f);
            SoundParts.Fill(buzz, t => 0.15f * pulses(t), noise.White);
            Synth.BandPass(buzz, 300f, 2f);
            Synth.Add(x, buzz);
            return Synth.Normalize(x, 0.6f);
        }
    );

    /// <summary>
    /// Two equal sines at 1209 and 770 Hz, the touch-tone pair for the key 4. Both need the same
    /// envelope so that they start and stop as one tone.
    /// </summary>
    public static readonly AudioClip KeyTone = Effect(
        "KeyTone",
        0.12f,
        () =>
        {
            var x = Synth.Buffer(0.12f);
            SoundParts.Tone(x, 0f, 0.12f, _ => 1209f, t => Synth.Adsr(t, 0.003f, 0.02f, 0.6f, 0.03f, 0.08f), 0.35f);
            SoundParts.Tone(x, 0f, 0.12f, _ => 770f, t => Synth.Adsr(t, 0.003f, 0.02f, 0.6f, 0.03f, 0.08f), 0.35f);
            return Synth.Ends(Synth.Normalize(x, 0.45f));
        }
    );

    public static readonly AudioClip Typing = Loop(
        "Typing",
        2f,
        () =>
        {
            var x = Synth.Buffer(2f);
            var noise = new Noise(122);
            float at = 0.02f;
            // Keys come 0.07 to 0.2 s apart, about 14 in a loop. None starts at 1.9 s or later, so
            // the last has at least 0.1 s to die away before the seam; the clip is exactly as long
            // as its buffer and isn't crossfaded.
            while (at < 1.9f)
            {
                SoundParts.Burst(x, ref noise, at, noise.Range(1800f, 3000f), 2f, 0.0003f, 0.006f, noise.Range(0.3f, 0.6f));
                SoundParts.Thump(x, at, 300f, 200f, 0.008f, 0.15f);
                at += noise.Range(0.07f, 0.2f);
            }
            return Synth.Normalize(x, 0.5f);
        }
    );

    public static readonly AudioClip PhoneLock = Effect(
        "PhoneLock",
        0.1f,
        () =>
        {
            var x = Synth.Buffer(0.1f);
            var noise = new Noise(123);
            SoundParts.Burst(x, ref noise, 0.002f, 1400f, 3f, 0.0004f, 0.006f, 0.5f);
            SoundParts.Thump(x, 0.002f, 500f, 300f, 0.01f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.5f), 0.0005f, 0.02f);
        }
    );

    public static readonly AudioClip PhoneUnlock = Effect(
        "PhoneUnlock",
        0.3f,
        () => Chime(0.3f, [(0f, 12), (0.05f, 16)], 0.05f, 0.45f, mallet: true)
    );

    public static readonly AudioClip Delete = Effect(
        "Delete",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(124);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.05f), noise.Pink);
            // The band falls from 3000 Hz to 600 Hz over the 0.3 s. The line reaches zero at 0.375
            // s, so a longer clip needs a gentler slope.
            Synth.Sweep(x, FilterKind.BandPass, t => 3000f - 8000f * t, 2f);
            return Synth.Ends(Synth.Normalize(x, 0.45f));
        }
    );

    /// <summary>A found fragment, a collected star, a checkpoint: a bright rising sparkle.</summary>
    public static readonly AudioClip Pickup = Effect(
        "Pickup",
        0.6f,
        () => Chime(0.6f, [(0f, 12), (0.05f, 16), (0.1f, 19), (0.15f, 24)], 0.12f, 0.55f)
    );

    /// <summary>
    /// Two notes an octave apart, E5 and E6, 70 ms from each other.
    /// </summary>
    public static readonly AudioClip Checkpoint = Effect(
        "Checkpoint",
        0.5f,
        () => Chime(0.5f, [(0f, 7), (0.07f, 19)], 0.12f, 0.6f, mallet: true)
    );

    /// <summary>A countdown tick, a scale tick.</summary>
    public static readonly AudioClip Tick = Effect(
        "Tick",
        0.1f,
        () =>
        {
            var x = Synth.Buffer(0.1f);
            // A decay of 0.02 s makes a 0.12 s tone, slightly longer than the buffer; its end is
            // already faint where it is cut.
            Mallet(x, 0f, Note(15), 0.02f, 0.6f);
            return Synth.Ends(Synth.Normalize(x, 0.5f), 0.0005f, 0.02f);
        }
    );

    /// <summary>A static crackle between radio stations and on a bad line.</summary>
    public static readonly AudioClip Static = Loop(
        "Static",
        2f,
        () =>
        {
            var noise = new Noise(125);
            // Renders 0.4 s more than the declared 2 s, because Synth.Loop below uses that much to
            // blend the end into the start. Change the two figures together.
            var x = Synth.Buffer(2.4f);
            SoundParts.Fill(x, _ => 0.3f, noise.White);
            Synth.BandPass(x, 2500f, 0.5f);
            SoundParts.Grains(x, ref noise, 0f, 2.4f, 60f, 2000f, 6000f, 0.002f, 0.6f);
            return Synth.Normalize(Synth.Loop(x, 0.4f), 0.45f);
        }
    );
}
