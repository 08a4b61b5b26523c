/*
 * Synthesises the sounds of a town, its services and small pastimes, each held in a static field
 * whose recipe is handed to Effect for a single shot or to Loop for a repeating one. A recipe adds
 * tones, knocks and noise into a buffer, filters it and normalises it; the order matters, since a
 * filter touches only what has been added before it. Single shots finish with Synth.Ends, while
 * loops must make their end meet their start: by Synth.Periodic, by a crossfade in Synth.Loop, by
 * folding tails back, or by fitting whole cycles and ticks into the length. Noise is seeded with a
 * fixed number in each recipe, so changing the order of its draws changes the sound.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Town and services: sirens, bells, the railway, the fuel pump, the till, the crowd, the camera, food and drink.
public static partial class Sounds
{
    /// <summary>The patrol car's siren: a wail rising and falling, twice a loop.</summary>
    public static readonly AudioClip Siren = Loop(
        "Siren",
        4f,
        () =>
        {
            // 900 Hz swinging by 450 twice a loop: 3600 whole cycles in four seconds, so the wave meets its start.
            int frames = Synth.Samples(4f);
            return Synth.Normalize(
                Synth.Periodic(
                    frames,
                    both =>
                    {
                        // The pitch keeps changing, so the phase is summed sample by sample; hz
                        // times t would give the wrong pitch. A double keeps the sum exact enough
                        // over thousands of cycles.
                        double phase = 0;
                        for (int i = 0; i < both.Length; i++)
                        {
                            float t = (float)i / Synth.Rate;
                            // The quarter turn back starts the wail at its lowest, 450 Hz; it
                            // peaks at 1350 after one second and is back at 450 after two.
                            float hz = 900f + 450f * MathF.Sin(Synth.Tau * t / 2f - MathF.PI / 2f);
                            double step = hz / Synth.Rate;
                            phase += step;
                            both[i] = Synth.Square(phase, step, 0.5f) * 0.5f + Synth.Sine(phase * 2) * 0.2f;
                        }
                        Synth.LowPass(both, 3000f);
                        Synth.LowPass(both, 3500f);
                    }
                ),
                0.6f
            );
        }
    );

    /// <summary>A church or school bell: one stroke.</summary>
    public static readonly AudioClip ChurchBell = Effect(
        "ChurchBell",
        3f,
        () =>
        {
            var x = Synth.Buffer(3f);
            // The list holds multiples of 440 Hz: 0.5 gives a hum at 220, an octave below, and
            // 1.19 a minor third near 524, which makes it sound like a bell and not a plain chord.
            SoundParts.Ping(x, 0.001f, 440f, 1.2f, 0.8f, [0.5f, 1f, 1.19f, 1.5f, 2f, 2.5f, 3f]);
            return Synth.Ends(Synth.Normalize(x, 0.7f), 0.001f, 0.5f);
        }
    );

    /// <summary>A gong, for the arena and the slot machine's big win.</summary>
    public static readonly AudioClip Gong = Effect(
        "Gong",
        4f,
        () =>
        {
            var x = Synth.Buffer(4f);
            SoundParts.Thump(x, 0f, 120f, 80f, 0.1f, 0.5f);
            // Apart from the first, the multiples are not whole numbers, so the partials never
            // settle into one clear note: 130 Hz is joined by about 191, 272 and so on.
            SoundParts.Ping(x, 0.002f, 130f, 2f, 0.8f, [1f, 1.47f, 2.09f, 2.56f, 3.23f, 4.01f]);
            return Synth.Ends(Synth.Normalize(x, 0.8f), 0.001f, 0.8f);
        }
    );

    /// <summary>A referee's whistle: a pea trilling in a tone.</summary>
    public static readonly AudioClip Whistle = Effect(
        "Whistle",
        0.7f,
        () =>
        {
            var x = Synth.Buffer(0.7f);
            // The trill swings the pitch by 2 percent thirty times a second, between 2842 and 2958
            // Hz.
            SoundParts.Tone(
                x,
                0.01f,
                0.65f,
                t => 2900f * (1f + 0.02f * MathF.Sin(Synth.Tau * 30f * t)),
                t => Synth.Adsr(t, 0.02f, 0.05f, 0.9f, 0.08f, 0.55f),
                0.6f,
                2
            );
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    /// <summary>A crowd cheering: many voices, swelling.</summary>
    public static readonly AudioClip Cheer = Effect(
        "Cheer",
        3f,
        () =>
        {
            var x = Synth.Buffer(3f);
            var noise = new Noise(521);
            for (int v = 0; v < 14; v++)
            {
                // A voice starts by 0.5 s and lasts up to 2.3, so the latest is over by 2.8, where
                // the noise below ends too, inside the three-second buffer.
                float at = noise.Range(0f, 0.5f);
                float len = noise.Range(1.2f, 2.3f);
                float hz = noise.Range(160f, 380f);
                float f1 = noise.Range(600f, 900f);
                SoundParts.Voice(
                    x,
                    ref noise,
                    at,
                    len,
                    t => hz * (1f + 0.15f * MathF.Sin(t * 5f)),
                    t => Synth.Window(t, len),
                    _ => (f1, f1 * 2f),
                    0.5f,
                    0.3f
                );
            }
            SoundParts.Fill(x, t => 0.2f * Synth.Window(t, 2.8f), noise.Pink);
            Synth.BandPass(x, 1000f, 0.5f);
            Synth.LowPass(x, 6000f);
            Synth.FadeOut(x, 0.8f);
            return Synth.Ends(Synth.Normalize(x, 0.7f), 0.05f, 0.3f);
        }
    );

    public static readonly AudioClip TrainHorn = Effect(
        "TrainHorn",
        2.5f,
        () =>
        {
            var x = Synth.Buffer(2.5f);
            // The three notes sound together, a minor chord, each added to the same buffer.
            foreach (var hz in new[] { 311f, 370f, 466f })
                SoundParts.Tone(x, 0.02f, 2.4f, _ => hz, t => Synth.Adsr(t, 0.08f, 0.2f, 0.85f, 0.4f, 1.9f), 0.3f, 6);
            Synth.LowPass(x, 2500f);
            return Synth.Ends(Synth.Normalize(x, 0.75f));
        }
    );

    /// <summary>A train rolling: the rumble and the clack of the rail joints, two bogies at a time.</summary>
    public static readonly AudioClip TrainRolling = Loop(
        "TrainRolling",
        3f,
        () =>
        {
            const float seconds = 3f;
            int frames = Synth.Samples(seconds);
            var noise = new Noise(522);
            // Twice the loop's length, so that a clack near the end has room to ring out past it.
            var clacks = new float[frames * 2];
            for (int k = 0; k < 4; k++)
            {
                // Pairs fall every 0.75 s, at 0, 0.75, 1.5 and 2.25, so the gap across the join is
                // the same as the others. The second clack of a pair follows 0.12 s later.
                float at = k * seconds / 4f;
                for (int b = 0; b < 2; b++)
                {
                    SoundParts.Thump(clacks.AsSpan(Synth.Samples(at + b * 0.12f)), 0f, 160f, 100f, 0.03f, 0.6f);
                    SoundParts.Burst(clacks.AsSpan(Synth.Samples(at + b * 0.12f)), ref noise, 0f, 1500f, 1.5f, 0.001f, 0.02f, 0.4f);
                }
            }
            // What rang past the end is added to the beginning, where it would be heard when the
            // loop comes round.
            var loop = new float[frames];
            for (int i = 0; i < frames; i++)
                loop[i] = clacks[i] + clacks[i + frames];
            // The crossfade uses up the extra half second, which leaves the rumble as long as the
            // clacks it is added to.
            var rumble = Synth.Buffer(seconds + 0.5f);
            SoundParts.Fill(rumble, _ => 0.5f, noise.Brown);
            Synth.LowPass(rumble, 250f);
            Synth.HighPass(rumble, 30f);
            Synth.Add(loop, Synth.Loop(rumble, 0.5f));
            return Synth.Normalize(loop, 0.7f);
        }
    );

    /// <summary>The fuel pump running: a motor hum and fuel rushing.</summary>
    public static readonly AudioClip FuelPump = Loop(
        "FuelPump",
        2f,
        () =>
        {
            var noise = new Noise(523);
            var x = Synth.Buffer(2.5f);
            // The crossfade lays the end over a point two seconds earlier; at 100 Hz that is 200
            // whole cycles, so the hum doesn't cancel itself in the blend.
            SoundParts.Tone(x, 0f, 2.5f, _ => 100f, _ => 0.3f, 1f, 6);
            // The fuel gets its own buffer so that its band-pass leaves the hum alone.
            var flow = Synth.Buffer(2.5f);
            SoundParts.Fill(flow, t => 0.6f + 0.1f * MathF.Sin(t * 11f), noise.Pink);
            Synth.BandPass(flow, 800f, 0.7f);
            Synth.Add(x, flow);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.55f);
        }
    );

    /// <summary>A drone's or a helicopter's rotor: blades beating the air.</summary>
    public static readonly AudioClip Rotor = Loop(
        "Rotor",
        2f,
        () =>
        {
            var noise = new Noise(524);
            var x = Synth.Buffer(2.5f);
            // 30 blade passes a second: whole beats in the blend, so it lines up.
            SoundParts.Fill(x, t => MathF.Pow(0.5f + 0.5f * MathF.Sin(Synth.Tau * 30f * t), 3f), noise.Pink);
            Synth.LowPass(x, 1500f);
            // Added after the low-pass; 180 Hz makes 360 whole cycles in two seconds, so it too
            // lines up in the crossfade.
            SoundParts.Tone(x, 0f, 2.5f, _ => 180f, _ => 0.08f, 1f, 4);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    /// <summary>A camera's shutter: for photo mode.</summary>
    public static readonly AudioClip Shutter = Effect(
        "Shutter",
        0.25f,
        () =>
        {
            var x = Synth.Buffer(0.25f);
            var noise = new Noise(525);
            SoundParts.Burst(x, ref noise, 0.005f, 3500f, 2f, 0.0005f, 0.01f, 0.7f);
            // The second click comes 85 ms after the first, duller and with a small thump under
            // it.
            SoundParts.Burst(x, ref noise, 0.09f, 2500f, 2f, 0.0005f, 0.015f, 0.6f);
            SoundParts.Thump(x, 0.09f, 400f, 250f, 0.01f, 0.3f);
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );

    /// <summary>The till: a drawer rolling out and its bell.</summary>
    public static readonly AudioClip CashRegister = Effect(
        "CashRegister",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(526);
            SoundParts.Fill(x, t => Synth.Window(t - 0.05f, 0.2f) * 0.4f, noise.Pink);
            // Filtered before the knock and the bell go in, since a band around 700 Hz would dull
            // the bell's 1800.
            Synth.BandPass(x, 700f, 1f);
            // The drawer's noise runs from 0.05 to 0.25 s, so this knock falls just as it stops.
            SoundParts.Thump(x, 0.25f, 200f, 120f, 0.03f, 0.5f);
            SoundParts.Ping(x, 0.28f, 1800f, 0.35f, 0.5f, SoundParts.BellRatios);
            return Synth.Ends(Synth.Normalize(x, 0.65f), 0.001f, 0.1f);
        }
    );

    /// <summary>The slot machine's reels spinning.</summary>
    public static readonly AudioClip SlotSpin = Loop(
        "SlotSpin",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(527);
            // Sixteen ticks of the reels a second, each placed whole in the loop.
            for (int k = 0; k < 16; k++)
            {
                SoundParts.Burst(x, ref noise, k / 16f, 2400f, 3f, 0.0004f, 0.005f, 0.5f);
                SoundParts.Ping(x, k / 16f, 1200f, 0.01f, 0.15f, SoundParts.MetalRatios);
            }
            return Synth.Normalize(x, 0.5f);
        }
    );

    /// <summary>
    /// Eight mallet notes 0.11 s apart, the last at 0.77 s, then a bell at 0.9 s. The bell's
    /// Note(27) stands 24 steps above the first note, Note(3).
    /// </summary>
    public static readonly AudioClip SlotWin = Effect(
        "SlotWin",
        1.8f,
        () =>
        {
            var x = Synth.Buffer(1.8f);
            int[] steps = [0, 4, 7, 12, 7, 12, 16, 19];
            for (int k = 0; k < steps.Length; k++)
                Mallet(x, k * 0.11f, Note(steps[k] + 3), 0.12f, 0.5f);
            Bell(x, 0.9f, Note(27), 0.4f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.7f), 0.001f, 0.2f);
        }
    );

    public static readonly AudioClip Eat = Effect(
        "Eat",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(528);
            // Four bites of 0.1 s each, 0.28 s apart; the last ends at 0.99 s, inside the buffer.
            for (int k = 0; k < 4; k++)
                SoundParts.Grains(x, ref noise, 0.05f + k * 0.28f, 0.15f + k * 0.28f, 200f, 1500f, 4000f, 0.003f, 0.4f);
            Synth.LowPass(x, 6000f);
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    public static readonly AudioClip Drink = Effect(
        "Drink",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(529);
            // Gulps: a low glottal knock and a little water each.
            for (int k = 0; k < 3; k++)
            {
                float at = 0.1f + k * 0.35f;
                SoundParts.Thump(x, at, 260f, 160f, 0.03f, 0.6f);
                // A tone's time counts from its own start, so each gulp rises alike, from 500 Hz
                // to 680 at its end.
                SoundParts.Tone(x, at + 0.02f, 0.12f, t => 500f * (1f + 3f * t), t => Synth.Pluck(t, 0.005f, 0.03f), 0.25f);
            }
            SoundParts.Fill(x, t => 0.05f * Synth.Window(t, 1.1f), noise.Pink);
            Synth.LowPass(x, 3000f);
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    /// <summary>A fishing line cast: the rod whips and the reel runs.</summary>
    public static readonly AudioClip Cast = Effect(
        "Cast",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(530);
            SoundParts.Fill(x, t => Synth.Window(t, 0.25f), noise.White, 0.6f);
            // The centre follows the same window as the noise, rising from 800 Hz and falling back
            // with the whip. The reel's clicks come later and are not swept.
            Synth.Sweep(x, FilterKind.BandPass, t => 800f + 3000f * Synth.Window(t, 0.25f), 2f);
            // The clicks run from 0.2 to 0.8 s and fade as the line slows: 0.3 at first, about
            // 0.11 at the thirteenth and 0.04 at the last.
            for (int k = 0; k < 25; k++)
                SoundParts.Burst(x, ref noise, 0.2f + k * 0.025f, 3000f, 4f, 0.0003f, 0.003f, 0.3f * MathF.Exp(-k / 12f));
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    /// <summary>Reeling in: the reel's clicks and the gears' whirr.</summary>
    public static readonly AudioClip Reel = Loop(
        "Reel",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(531);
            // Twenty even ticks, the last at 0.95 s, keep their spacing across the join; the 220
            // Hz whirr fits 220 whole cycles, so no crossfade is needed.
            for (int k = 0; k < 20; k++)
                SoundParts.Burst(x, ref noise, k / 20f, 2800f, 4f, 0.0003f, 0.004f, 0.4f);
            SoundParts.Tone(x, 0f, 1f, _ => 220f, _ => 0.05f, 1f, 5);
            return Synth.Normalize(x, 0.5f);
        }
    );

    /// <summary>Paper: turning a page of a book or a letter.</summary>
    public static readonly AudioClip Page = Effect(
        "Page",
        0.5f,
        () =>
        {
            var x = Synth.Buffer(0.5f);
            var noise = new Noise(532);
            SoundParts.Fill(x, t => Synth.Window(t, 0.4f), noise.Pink);
            // The centre swings between 500 and 4500 Hz about every 0.3 s, which makes the paper
            // flutter. The crackle is added afterwards to keep its own pitch.
            Synth.Sweep(x, FilterKind.BandPass, t => 2500f + 2000f * MathF.Sin(t * 20f), 1.2f);
            SoundParts.Grains(x, ref noise, 0.05f, 0.35f, 40f, 3000f, 6000f, 0.003f, 0.3f);
            return Synth.Ends(Synth.Normalize(x, 0.45f));
        }
    );
}
