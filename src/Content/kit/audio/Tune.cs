/*
 * Composes a backing tune and renders it to interleaved stereo samples. Render is the way in: it
 * writes one melody for the verse and one for the chorus, then walks the sections bar by bar,
 * letting Chords, Bassline, Drums and PlayMelody add their notes to a wet or a dry buffer, and
 * finally mixes, levels and fades the sum. Notes are held as scale steps until Pitch turns them
 * into MIDI numbers. One noise generator is passed by reference through all of this, so the order
 * and number of draws are part of the result: adding or moving one changes what follows it.
 */
namespace VezRanger.Content.Kit;

/// <summary>How a tune is played: which voices carry the chords and the beat.</summary>
public enum TuneStyle
{
    /// <summary>Electric piano and pad, brushed drums, a mallet melody: the menu.</summary>
    Gentle,

    /// <summary>Strummed strings, a whistled lead, a walking bass and a backbeat.</summary>
    Country,

    /// <summary>Pad and arpeggio, a steady kick, a sung synth lead.</summary>
    Night,
}

/// <summary>
/// A tune composed from a key, a tempo and two chord progressions: an intro, verse, chorus, verse, chorus and an
/// outro. The melody is made once per section from chord tones and steps of the scale, with its opening figure
/// coming back, so the ear has something to hold on to. Deterministic for its seed.
/// </summary>
public sealed class Tune
{
    /// <summary>
    /// Differs from the 44100 default of Synth, so each Synth call that takes a rate has to be
    /// given this one, or its filter tunings and fade lengths would be off.
    /// </summary>
    public const int Rate = 32000;
    /// <summary>
    /// Seconds added after the last bar for notes to ring in. Render uses the same value as the
    /// fade-out length, so the fade begins where the last bar ends.
    /// </summary>
    const float Tail = 3f;

    /// <summary>
    /// Semitones above the tonic for the seven steps of the scale. Pitch, InChord and NearestShift
    /// all count seven steps to the octave, so both tables must keep that length.
    /// </summary>
    static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];

    public required int Seed;
    /// <summary>
    /// Must be above zero, since Beat divides by it.
    /// </summary>
    public required float Bpm;

    /// <summary>The tonic as a MIDI note in the bass octave (e.g. 50 for D3).</summary>
    public required int Root;
    public bool Minor;
    public required TuneStyle Style;

    /// <summary>Scale degrees (0 = tonic) of the verse's chords, one a bar.</summary>
    public required int[] Verse;

    /// <summary>Scale degrees of the chorus's chords, one a bar.</summary>
    public required int[] Chorus;

    /// <summary>
    /// Seconds per beat: 120 beats a minute gives 0.5.
    /// </summary>
    float Beat => 60f / Bpm;

    (int[] Chords, bool Melody, bool Drums, bool Lift)[] Sections =>
        [
            (Verse[..4], false, false, false),
            (Verse, true, true, false),
            (Chorus, true, true, true),
            (Verse, true, true, false),
            (Chorus, true, true, true),
            (Chorus[..4], false, false, false),
        ];

    /// <summary>
    /// Intro and outro slice four chords off Verse and Chorus, so an array with fewer than four
    /// makes this throw. With eight chords in each, the sum is 4 + 8 + 8 + 8 + 8 + 4 = 40 bars.
    /// </summary>
    int Bars => Sections.Sum(s => s.Chords.Length);

    /// <summary>
    /// Bars have four beats: 40 bars at 120 beats a minute last 80 seconds, plus the tail makes 83.
    /// </summary>
    public float Seconds => Bars * 4 * Beat + Tail;

    int[] Scale => Minor ? minor : major;

    /// <summary>The MIDI note of a scale step counted from the tonic, any octave.</summary>
    int Pitch(int step, int octave)
    {
        // Rounds down, so steps below the tonic land in the octave beneath and the index stays
        // within 0 to 6. Step -1 gives o = -1 and Scale[6], which in major is Root - 12 + 11, one
        // semitone under the root.
        int o = (int)Math.Floor(step / 7.0);
        return Root + 12 * (octave + o) + Scale[step - o * 7];
    }

    /// <summary>
    /// Offsets 0, 2 and 4 from the degree are the root, third and fifth. The second modulo lifts
    /// negative remainders: step 4 against degree 5 gives -1, then 6, which is not in the chord.
    /// </summary>
    static bool InChord(int step, int degree) => ((step - degree) % 7 + 7) % 7 is 0 or 2 or 4;

    public float[] Render()
    {
        int frames = (int)(Seconds * Rate);
        var wet = new float[frames * 2];
        var dry = new float[frames * 2];
        var noise = new Noise(Seed);
        // Both melodies are written before anything is played, so each verse and each chorus
        // repeats the same notes. Swapping these two lines would change both tunes for a given
        // seed.
        var verseTune = Melody(Verse, ref noise);
        var chorusTune = Melody(Chorus, ref noise);
        float at = 0f;
        foreach (var (chords, melody, drums, lift) in Sections)
        {
            for (int bar = 0; bar < chords.Length; bar++)
            {
                float start = at + bar * 4 * Beat;
                Chords(wet, chords[bar], start, lift, ref noise);
                // The following chord lets the bass lead into it. In a section's last bar the
                // index wraps to that section's own first chord.
                Bassline(dry, chords[bar], chords[(bar + 1) % chords.Length], start, drums, ref noise);
                if (drums)
                    Drums(wet, dry, start, lift, bar == chords.Length - 1, ref noise);
            }
            // Only the intro and outro have no melody, and at is zero only in the intro. The
            // outro's single note, step 7 for eight beats, fills its last two bars.
            if (melody)
                PlayMelody(wet, lift ? chorusTune : verseTune, at, lift, ref noise);
            else if (at > 0f)
                // The outro lets the tonic ring out.
                PlayMelody(wet, [(0f, 8f, 7)], at + (chords.Length - 2) * 4 * Beat, false, ref noise);
            at += chords.Length * 4 * Beat;
        }
        // The room must run before the dry buffer is added, so that the bass and kick stay free of
        // reverberation.
        Synth.Room(wet, Style == TuneStyle.Night ? 0.8f : 0.6f, 0.45f, 0.35f, Rate);
        Synth.Add(wet, dry);
        for (int c = 0; c < 2; c++)
        {
            // The filter carries state from sample to sample, so each ear is copied out and
            // filtered alone; run over interleaved samples it would blend left into right.
            var channel = new float[frames];
            for (int i = 0; i < frames; i++)
                channel[i] = wet[i * 2 + c];
            Synth.HighPass(channel, 28f, Rate);
            for (int i = 0; i < frames; i++)
                wet[i * 2 + c] = channel[i];
        }
        // Saturate acts on absolute level, so the peak is first set to 1 to give every tune the
        // same drive. A sample at 0.5 comes out near 0.66 while the peak stays at 1; the second
        // Normalize then leaves headroom.
        Synth.Normalize(wet, 1f);
        Synth.Saturate(wet, 1.3f);
        Synth.Normalize(wet, 0.89f);
        Synth.FadeIn(wet, 0.5f, Rate, 2);
        Synth.FadeOut(wet, Tail, Rate, 2);
        return wet;
    }

    /// <summary>Eight bars of melody as (beat, length in beats, scale step). Bars 5 and 6 bring back bars 1 and 2 on the new chords.</summary>
    List<(float Beat, float Length, int Step)> Melody(int[] chords, ref Noise noise)
    {
        // Each rhythm lists (beat, length) pairs that fill exactly four beats, each note starting
        // where the one before ends. A new pattern should keep to this, or the line would spill
        // over its bar or leave a gap.
        var rhythms = Style switch
        {
            TuneStyle.Country => new[]
            {
                new[] { (0f, 1f), (1f, 0.5f), (1.5f, 0.5f), (2f, 1.5f), (3.5f, 0.5f) },
                new[] { (0f, 0.5f), (0.5f, 0.5f), (1f, 1f), (2f, 1f), (3f, 1f) },
                new[] { (0f, 1.5f), (1.5f, 0.5f), (2f, 2f) },
            },
            TuneStyle.Night => new[]
            {
                new[] { (0f, 1.5f), (1.5f, 1f), (2.5f, 1.5f) },
                new[] { (0f, 0.5f), (0.5f, 0.5f), (1f, 2f), (3f, 1f) },
                new[] { (0f, 2f), (2f, 1f), (3f, 1f) },
            },
            _ => new[]
            {
                new[] { (0f, 1f), (1f, 1f), (2f, 1.5f), (3.5f, 0.5f) },
                new[] { (0f, 1.5f), (1.5f, 0.5f), (2f, 1f), (3f, 1f) },
                new[] { (0f, 0.5f), (0.5f, 0.5f), (1f, 1f), (2f, 2f) },
            },
        };
        var notes = new List<(float, float, int)>();
        // Starts on the third of the first chord, an octave up: degree 0 gives step 9.
        int step = 7 + chords[0] % 7 + 2;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int degree = chords[bar];
            bool cadence = bar % 4 == 3;
            if (bar is 4 or 5 && chords.Length == 8)
            {
                // The opening figure again, moved with the chord.
                int shift = NearestShift(chords[bar] - chords[bar - 4]);
                // Copied to a list first because the loop adds to the collection it reads. Sixteen
                // beats is four bars, so the figure from bar 0 lands in bar 4.
                foreach (var (b, l, s) in notes.Where(n => n.Item1 >= (bar - 4) * 4 && n.Item1 < (bar - 3) * 4).ToList())
                    notes.Add((b + 16f, l, s + shift));
                step = notes[^1].Item3;
                continue;
            }
            if (cadence)
            {
                // A long note on a chord tone near where the line is; the last bar comes home to the tonic.
                int target = bar == chords.Length - 1 ? NearestChordTone(step, 0) : NearestChordTone(step, degree);
                // One beat of approach and three of rest on the target fill the bar.
                notes.Add((bar * 4f, 1f, Step(step, target)));
                notes.Add((bar * 4f + 1f, 3f, target));
                step = target;
                continue;
            }
            // The modulo keeps the index valid even for a draw of exactly 1.
            var rhythm = rhythms[(int)(noise.Value() * rhythms.Length) % rhythms.Length];
            foreach (var (beat, length) in rhythm)
            {
                // Beats 0 and 2 take chord tones, the others move freely by one or two steps. From
                // step 9 over degree 0, a nudge up to 10 snaps to 11, while a nudge down to 8
                // snaps back to 9.
                bool strong = beat % 2f == 0f;
                if (strong)
                    step = NearestChordTone(step + (noise.Value() < 0.5f ? 1 : -1), degree);
                else
                {
                    int move = noise.Value() < 0.7f ? 1 : 2;
                    step += noise.Value() < 0.5f ? move : -move;
                }
                // Keep the line in its singing range, an octave and a half above the tonic.
                while (step > 7 + 11)
                    step -= 2;
                while (step < 7 - 1)
                    step += 2;
                notes.Add((bar * 4f + beat, length, step));
            }
        }
        return notes;
    }

    /// <summary>
    /// The neighbour of the target on the side the line comes from: 11 to 9 passes through 10, 7 to
    /// 9 through 8. If both are equal, it approaches from below.
    /// </summary>
    static int Step(int from, int to) => to + (from > to ? 1 : -1);

    static int NearestShift(int degrees)
    {
        // Folds the distance into -3 to 3, so the figure moves the short way round the octave: up
        // 4 becomes down 3, which reaches the same chord tones an octave lower.
        int d = ((degrees % 7) + 7) % 7;
        return d > 3 ? d - 7 : d;
    }

    static int NearestChordTone(int step, int degree)
    {
        // Searches outwards and tries upwards first, so a step midway between two chord tones goes
        // to the higher one.
        for (int d = 0; d < 4; d++)
        {
            if (InChord(step + d, degree))
                return step + d;
            if (InChord(step - d, degree))
                return step - d;
        }
        return step;
    }

    void PlayMelody(float[] bus, List<(float Beat, float Length, int Step)> notes, float at, bool lift, ref Noise noise)
    {
        float previous = 0f;
        foreach (var (beat, length, step) in notes)
        {
            int midi = Pitch(step, 1);
            float start = at + beat * Beat + noise.Range(-0.006f, 0.006f);
            float velocity = (beat % 1f == 0f ? 0.55f : 0.45f) * (lift ? 1.1f : 1f);
            // Slightly shorter than written, which leaves a small gap before the next note.
            float seconds = length * Beat * 0.92f;
            float[] note = Style switch
            {
                TuneStyle.Gentle => Instruments.Mallet(midi, seconds, velocity, Rate),
                TuneStyle.Country => Instruments.Lead(midi, seconds, velocity * 0.8f, Rate),
                _ => Instruments.Lead(midi - 12, seconds, velocity, Rate, previous),
            };
            Synth.AddPanned(bus, note, (int)(start * Rate), 0.5f, 0.1f);
            if (Style == TuneStyle.Gentle && lift)
                Synth.AddPanned(bus, Instruments.ElectricPiano(midi, seconds, velocity * 0.5f, Rate), (int)(start * Rate), 0.25f, -0.2f);
            // Must hold the pitch as sounded, so it applies the same octave drop that the Night
            // lead gets above.
            previous = Instruments.Frequency(Style == TuneStyle.Night ? midi - 12 : midi);
        }
    }

    /// <summary>
    /// Stacks every other scale step, so the chord's quality follows from the key. With Root 50 in
    /// major, degree 1 at octave 0 gives 52, 55 and 59, a minor triad, and the seventh adds 62.
    /// </summary>
    int[] ChordNotes(int degree, int octave, bool seventh) =>
        seventh
            ? [Pitch(degree, octave), Pitch(degree + 2, octave), Pitch(degree + 4, octave), Pitch(degree + 6, octave)]
            : [Pitch(degree, octave), Pitch(degree + 2, octave), Pitch(degree + 4, octave)];

    void Chords(float[] bus, int degree, float start, bool lift, ref Noise noise)
    {
        float bar = 4 * Beat;
        switch (Style)
        {
            case TuneStyle.Gentle:
                foreach (var n in ChordNotes(degree, 1, seventh: true))
                    Synth.AddPanned(
                        bus,
                        Instruments.Pad(n, bar * 0.95f, 0.5f, Rate, 1000f),
                        (int)(start * Rate),
                        0.12f,
                        noise.Range(-0.5f, 0.5f)
                    );
                // Two strokes a bar. Each note is delayed by up to 10 ms of its own, so the chord
                // isn't struck as one block.
                foreach (var (beat, length) in new[] { (0f, 1.8f), (2.5f, 1.3f) })
                foreach (var n in ChordNotes(degree, 1, seventh: false))
                    Synth.AddPanned(
                        bus,
                        Instruments.ElectricPiano(n, length * Beat, noise.Range(0.4f, 0.5f), Rate),
                        (int)((start + beat * Beat + noise.Range(0f, 0.01f)) * Rate),
                        0.16f,
                        -0.3f
                    );
                break;
            case TuneStyle.Country:
                foreach (var (beat, down) in new[] { (0f, true), (1f, false), (1.5f, true), (2f, true), (3f, false), (3.5f, true) })
                {
                    var notes = ChordNotes(degree, 1, seventh: false).Concat([Pitch(degree, 2)]).ToArray();
                    // Up-strokes run from the highest string to the lowest. The 12 ms between
                    // strings spreads the four notes over 36 ms.
                    if (!down)
                        Array.Reverse(notes);
                    for (int k = 0; k < notes.Length; k++)
                        Synth.AddPanned(
                            bus,
                            Instruments.Pluck(
                                notes[k],
                                Beat * 0.9f,
                                (down ? 0.5f : 0.35f) * (lift ? 1.1f : 1f),
                                Rate,
                                (int)(start * 100) + k,
                                0.45f
                            ),
                            (int)((start + beat * Beat + k * 0.012f) * Rate),
                            0.22f,
                            -0.35f
                        );
                }
                break;
            default:
                foreach (var n in ChordNotes(degree, 1, seventh: true))
                    Synth.AddPanned(
                        bus,
                        Instruments.Pad(n, bar * 0.98f, 0.6f, Rate, lift ? 1800f : 1100f),
                        (int)(start * Rate),
                        0.12f,
                        noise.Range(-0.6f, 0.6f)
                    );
                // The triad plus its root an octave up makes four notes, so each beat of
                // sixteenths runs through the chord once, accented on its first note.
                var arp = ChordNotes(degree, 2, seventh: false).Concat([Pitch(degree + 7, 2)]).ToArray();
                for (int s = 0; s < 16; s++)
                    Synth.AddPanned(
                        bus,
                        Instruments.Pluck(arp[s % 4], Beat * 0.25f, s % 4 == 0 ? 0.45f : 0.3f, Rate, (int)(start * 10) + s, 0.6f),
                        (int)((start + s * Beat / 4f) * Rate),
                        lift ? 0.16f : 0.1f,
                        MathF.Sin(s * 0.8f) * 0.6f
                    );
                break;
        }
    }

    void Bassline(float[] bus, int degree, int next, float start, bool full, ref Noise noise)
    {
        int root = Pitch(degree, 0);
        // The Country pattern plays this an octave down, below the root, and ends a semitone under
        // the next chord's root to lead into it.
        int fifth = Pitch(degree + 4, 0);
        (float Beat, float Length, int Midi)[] pattern = Style switch
        {
            TuneStyle.Country =>
            [
                (0f, 0.9f, root),
                (1f, 0.9f, fifth - 12),
                (2f, 0.9f, root),
                (3f, 0.45f, fifth - 12),
                (3.5f, 0.45f, Pitch(next, 0) - 1),
            ],
            TuneStyle.Night =>
            [
                (0f, 0.45f, root),
                (0.5f, 0.45f, root),
                (1f, 0.45f, root + 12),
                (1.5f, 0.45f, root),
                (2f, 0.45f, root),
                (2.5f, 0.45f, root),
                (3f, 0.45f, fifth),
                (3.5f, 0.45f, root + 12),
            ],
            _ => [(0f, 1.4f, root), (1.5f, 0.45f, fifth), (2f, 1.4f, root), (3.5f, 0.45f, Pitch(degree + 2, 0))],
        };
        // Sections without drums get one held root in any style.
        if (!full)
            pattern = [(0f, 3.8f, root)];
        foreach (var (beat, length, midi) in pattern)
            Synth.AddPanned(
                bus,
                Instruments.Bass(midi, length * Beat, noise.Range(0.5f, 0.6f), Rate),
                (int)((start + beat * Beat) * Rate),
                0.45f,
                0f
            );
    }

    void Drums(float[] wet, float[] dry, float start, bool lift, bool fill, ref Noise noise)
    {
        int At(float beat, float jitter) => (int)((start + beat * Beat + jitter) * Rate);
        // Taken from the bar's start in milliseconds, so hits vary from bar to bar yet repeat on
        // every render without drawing from the shared noise.
        int seed = (int)(start * 1000);
        float[] kicks = Style switch
        {
            TuneStyle.Night => [0f, 1f, 2f, 3f],
            TuneStyle.Country => [0f, 2f, 2.5f],
            _ => [0f, 2.5f],
        };
        foreach (var k in kicks)
            Synth.AddPanned(
                dry,
                Instruments.Kick(0.8f, Rate),
                At(k, noise.Range(-0.003f, 0.003f)),
                Style == TuneStyle.Gentle ? 0.35f : 0.45f,
                0f
            );
        // The last bar of a section adds two softer hits after beat 3 as a fill.
        foreach (var s in fill ? new[] { 1f, 3f, 3.5f, 3.75f } : [1f, 3f])
            Synth.AddPanned(
                wet,
                Instruments.Snare(s > 3f ? 0.5f : 0.8f, Rate, seed + (int)(s * 4), Style == TuneStyle.Gentle ? 240f : 190f),
                At(s, noise.Range(-0.003f, 0.003f)),
                Style == TuneStyle.Gentle ? 0.16f : 0.26f,
                0.1f
            );
        for (int e = 0; e < 8; e++)
        {
            float beat = e * 0.5f;
            float v = e % 2 == 0 ? 0.6f : 0.4f;
            if (Style == TuneStyle.Gentle)
                Synth.AddPanned(wet, Instruments.Shaker(v, Rate, seed + e), At(beat, noise.Range(-0.003f, 0.003f)), 0.1f, 0.4f);
            else
            {
                // In Night the hat opens on the off-beats, between the kicks that fall on every
                // beat.
                bool open = Style == TuneStyle.Night && e % 2 == 1;
                Synth.AddPanned(
                    wet,
                    Instruments.Hat(v, Rate, seed + e, open),
                    At(beat, noise.Range(-0.003f, 0.003f)),
                    lift ? 0.12f : 0.09f,
                    0.35f
                );
            }
        }
    }
}
