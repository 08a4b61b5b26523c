/*
 * Renders the outdoor beds and calls, many of them in stereo with one pass for each ear. Rain,
 * wind, water, waves and fire are made longer than their clip, and Synth.Loop spends the surplus
 * on blending the end into the start. Birds and crickets are separate events that a blend would
 * smear, so BirdSong places each call in two periods and CricketBed wraps its trains round the end
 * by hand. Thunder plays once and isn't looped. Where a helper lengthens or wraps its sound, the
 * seconds passed to it must match the clip's declared length.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Weather, water, fire and the small voices of the countryside.
public static partial class Sounds
{
    public static readonly AudioClip Rain = StereoLoop("Rain", 8f, () => RainBed(8f, 131, 1f));

    /// <summary>Rain heard from inside the car: the drops drum on the roof.</summary>
    public static readonly AudioClip RainOnRoof = Loop(
        "RainOnRoof",
        6f,
        () =>
        {
            var noise = new Noise(132);
            var x = Synth.Buffer(6.5f);
            SoundParts.Fill(x, _ => 0.25f, noise.Pink);
            // The hiss is muffled before the drops go in, so that drops of up to 2500 Hz stay
            // clear above it.
            Synth.LowPass(x, 1800f);
            SoundParts.Grains(x, ref noise, 0f, 6.5f, 180f, 500f, 2500f, 0.01f, 0.35f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    /// <summary>A hiss of falling rain with drops close by; <paramref name="heaviness"/> from 0 to 1.</summary>
    static float[] RainBed(float seconds, int seed, float heaviness)
    {
        // The extra second is what Synth.Loop uses up for the seam at the end of the method.
        float made = seconds + 1f;
        var noise = new Noise(seed);
        var ears = new float[2][];
        for (int e = 0; e < 2; e++)
        {
            var x = Synth.Buffer(made);
            // The hiss drifts slowly between 0.42 and 0.58. Adding the ear's index shifts the
            // drift by one radian, so the two sides don't swell together.
            SoundParts.Fill(x, t => 0.5f + 0.08f * MathF.Sin(t * 0.7f + e), noise.Pink);
            Synth.HighPass(x, 400f);
            Synth.LowPass(x, 7000f);
            // Heaviness scales only the two layers of drops, fine high ones here and sparser low
            // ones below; the hiss stays as it is. The generator is passed by reference and runs
            // on, so the second ear gets drops of its own.
            SoundParts.Grains(x, ref noise, 0f, made, 90f * heaviness, 2000f, 6000f, 0.003f, 0.25f);
            SoundParts.Grains(x, ref noise, 0f, made, 12f * heaviness, 500f, 1500f, 0.01f, 0.2f);
            // The earlier low-pass touched only the hiss; this one also rounds off the drops.
            Synth.LowPass(x, 9000f);
            ears[e] = x;
        }
        // The channel count tells Loop that samples come in left and right pairs, so it can blend
        // whole frames.
        return Synth.Normalize(Synth.Loop(Synth.Stereo(ears[0], ears[1]), 1f, channels: 2), 0.6f);
    }

    public static readonly AudioClip Wind = StereoLoop("Wind", 10f, () => WindBed(10f, 141, 1f));

    /// <summary>Gusts: noise through a slowly wandering band, different in each ear.</summary>
    static float[] WindBed(float seconds, int seed, float strength)
    {
        float made = seconds + 2f;
        var noise = new Noise(seed);
        var ears = new float[2][];
        for (int e = 0; e < 2; e++)
        {
            var x = Synth.Buffer(made);
            float offset = e * 1.7f;
            // Two sines of unrelated speed make the gusts irregular. The value stays between 0.1
            // and 1, and the offset gives the second ear a different course.
            Func<float, float> gust = t => 0.55f + 0.3f * MathF.Sin(t * 0.45f + offset) + 0.15f * MathF.Sin(t * 1.3f + 2f * offset);
            SoundParts.Fill(x, gust, noise.Pink);
            // The same curve drives loudness and pitch, so a stronger gust also sounds higher: at
            // strength 1 the band's centre moves between 400 and 850 Hz.
            Synth.Sweep(x, FilterKind.BandPass, t => 350f + 500f * gust(t) * strength, 1.2f);
            var whistle = Synth.Buffer(made);
            // The whistle is silent until a gust passes 0.6 and then grows with it, up to 0.8 at
            // the strongest. The Max keeps weaker gusts from giving a negative level.
            SoundParts.Fill(whistle, t => MathF.Max(0f, gust(t) - 0.6f) * 2f, noise.White);
            Synth.Sweep(whistle, FilterKind.BandPass, t => 900f + 400f * gust(t), 8f);
            Synth.Add(x, whistle, 0, 0.4f * strength);
            ears[e] = x;
        }
        return Synth.Normalize(Synth.Loop(Synth.Stereo(ears[0], ears[1]), 2f, channels: 2), 0.6f);
    }

    /// <summary>
    /// The last figure is the distance: 0 gives the full crack, 0.3 leaves 0.7 of it, 0.7 leaves
    /// 0.3, and 1.2 leaves the rumble alone.
    /// </summary>
    public static readonly AudioClip[] Thunder =
    [
        Effect("Thunder1", 6f, () => ThunderClap(6f, 151, 0.3f)),
        Effect("Thunder2", 7f, () => ThunderClap(7f, 152, 1.2f)),
        Effect("Thunder3", 5f, () => ThunderClap(5f, 153, 0f)),
        Effect("Thunder4", 8f, () => ThunderClap(8f, 154, 0.7f)),
    ];

    /// <summary>A crack (when near) and a long rolling rumble that comes back in waves.</summary>
    static float[] ThunderClap(float seconds, int seed, float distance)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        float crack = MathF.Max(0f, 1f - distance);
        if (crack > 0f)
        {
            SoundParts.Fill(x, t => crack * Synth.Pluck(t, 0.005f, 0.15f), noise.White, 0.6f);
            // Filters the crack while it is alone in the buffer; the rumble gets its own, much
            // lower filters before it is added.
            Synth.LowPass(x, 5000f);
        }
        var rumble = Synth.Buffer(seconds);
        // A random phase, so that the waves of the rumble fall differently for each seed. Their
        // product keeps the level between 0.4 and 1 times the envelope.
        float w1 = noise.Range(0f, 6f);
        SoundParts.Fill(
            rumble,
            t =>
                Synth.Adsr(t, 0.05f + distance * 0.3f, 0.6f, 0.6f, seconds * 0.7f, 0.8f)
                * (0.7f + 0.3f * MathF.Sin(t * 3.1f + w1) * MathF.Sin(t * 1.3f)),
            noise.Brown
        );
        // Distance darkens the rumble: 220 Hz at 0 and 148 Hz at 1.2. The cutoff would reach zero
        // at a distance of about 3.7. The second pass below steepens the cut.
        Synth.LowPass(rumble, 220f - 60f * distance);
        Synth.LowPass(rumble, 400f);
        Synth.Add(x, rumble, 0, 1.2f);
        Synth.RemoveDc(x);
        return Synth.Ends(Synth.Normalize(x, 0.9f), 0.01f, 1f);
    }

    public static readonly AudioClip Birds = StereoLoop("Birds", 12f, () => BirdSong(12f, 161, 1f));

    /// <summary>Several birds at places around the listener, each with its own figure, calling at their own pace.</summary>
    static float[] BirdSong(float seconds, int seed, float busy)
    {
        int frames = Synth.Samples(seconds);
        var noise = new Noise(seed);
        return Synth.Normalize(
            Synth.Periodic(
                frames,
                both =>
                {
                    // Kinds repeat after three, so the first and fourth bird share a figure but
                    // have their own place, pitch and loudness.
                    for (int bird = 0; bird < 4; bird++)
                    {
                        float pan = noise.Range(-0.8f, 0.8f);
                        float pitch = noise.Range(2600f, 4800f);
                        float gain = noise.Range(0.3f, 1f);
                        int kind = bird % 3;
                        float at = noise.Range(0f, 2f);
                        // A call may start just before the end and run over it. Its first copy
                        // then sounds on into the second period; the later copy can pass the end
                        // of the buffer, where AddPanned is relied on to stop.
                        while (at < seconds)
                        {
                            var phrase = BirdPhrase(ref noise, kind, pitch);
                            // Each call is placed in both periods, so that the loop repeats exactly.
                            Synth.AddPanned(both, phrase, Synth.Samples(at), gain, pan);
                            Synth.AddPanned(both, phrase, Synth.Samples(at) + frames, gain, pan);
                            // The pause counts from the end of the call. A busy of 1 gives 1.2 to
                            // 4 s, and 2 would halve that.
                            at += phrase.Length / (float)Synth.Rate + noise.Range(1.2f, 4f) / busy;
                        }
                    }
                    // The room comes after all the calls, so reverb from the end of the first
                    // period carries into the second.
                    Synth.Room(both, 0.6f, 0.5f, 0.2f);
                },
                channels: 2
            ),
            0.55f
        );
    }

    /// <summary>One call: chirps, trills or a whistled slide.</summary>
    static float[] BirdPhrase(ref Noise noise, int kind, float hz)
    {
        // Kind 1 is a trill of 6 to 11 very short notes; the others have 2 to 4 longer ones. The
        // generator comes by reference, so these draws also move the caller's on and the next
        // phrase differs.
        int notes = kind == 1 ? (int)noise.Range(6f, 12f) : (int)noise.Range(2f, 5f);
        float note =
            kind == 1 ? 0.04f
            : kind == 0 ? 0.09f
            : 0.25f;
        // Sized for the wider spacing of 1.4 notes. A trill is packed at 1.1, so its buffer ends
        // in silence that lengthens the pause: ten notes fill 0.44 s of 0.61 s.
        var x = Synth.Buffer(notes * note * 1.4f + 0.05f);
        for (int n = 0; n < notes; n++)
        {
            float start = n * note * (kind == 1 ? 1.1f : 1.4f);
            float f0 = hz * noise.Range(0.85f, 1.15f);
            // The share by which a note bends from start to end: 0.5 takes 3000 Hz to 4500 Hz,
            // before the small, fast vibrato.
            float sweep = kind == 2 ? noise.Range(-0.4f, 0.3f) : noise.Range(-0.3f, 0.5f);
            SoundParts.Tone(
                x,
                start,
                note,
                t => f0 * (1f + sweep * t / note) * (1f + 0.03f * MathF.Sin(t * 180f)),
                t => Synth.Window(t, note),
                0.5f,
                2
            );
        }
        return x;
    }

    public static readonly AudioClip Crickets = StereoLoop("Crickets", 6f, () => CricketBed(6f, 171));

    /// <summary>Crickets: pulses of a high tone, in trains, a few insects in different places.</summary>
    static float[] CricketBed(float seconds, int seed)
    {
        // Only one period is built here. There is no spare length for a blend, so whatever crosses
        // the end has to be wrapped below.
        int frames = Synth.Samples(seconds);
        var noise = new Noise(seed);
        var stereo = new float[frames * 2];
        for (int c = 0; c < 5; c++)
        {
            float pan = noise.Range(-0.9f, 0.9f);
            float hz = noise.Range(4200f, 5200f);
            float pulse = noise.Range(0.012f, 0.018f);
            int pulses = (int)noise.Range(3f, 5f);
            // Trains repeat a whole number of times in the loop.
            int trains = (int)(seconds / noise.Range(0.45f, 0.8f));
            // Stretches the spacing to fit the whole number of trains. A draw of 0.7 s in a 6 s
            // loop gives 8.57, cut to 8, so trains come every 0.75 s. The loop must be long enough
            // for at least one train, or this divides by zero.
            float period = seconds / trains;
            float phase = noise.Range(0f, period);
            // One train is rendered once and reused at each repeat with a new gain. Each pulse is
            // followed by a gap of equal length.
            var one = Synth.Buffer(pulses * pulse * 2f + 0.01f);
            for (int p = 0; p < pulses; p++)
                SoundParts.Tone(one, p * pulse * 2f, pulse, _ => hz, t => Synth.Window(t, pulse), 0.5f);
            for (int k = 0; k < trains; k++)
            {
                // Brings the start into the range from 0 to frames − 1, even if rounding lands it
                // on the end.
                int at = (Synth.Samples(phase + k * period) % frames + frames) % frames;
                float gain = noise.Range(0.25f, 0.6f);
                Synth.AddPanned(stereo, one, at, gain, pan);
                // A train that crosses the end is added again one period earlier, so its remainder
                // sounds at the start. The offset is negative, and AddPanned is relied on to skip
                // the part before the buffer.
                if (at + one.Length > frames)
                    Synth.AddPanned(stereo, one, at - frames, gain, pan);
            }
        }
        return Synth.Normalize(stereo, 0.4f);
    }

    public static readonly AudioClip[] Rivers =
    [
        StereoLoop("River", 8f, () => WaterBed(8f, 181, 1f)),
        StereoLoop("Stream", 8f, () => WaterBed(8f, 182, 0.5f)),
    ];

    /// <summary>
    /// Reads the first entry at each call, so the larger river must stay first in the array.
    /// </summary>
    public static AudioClip River => Rivers[0];

    /// <summary>Running water: a broad wash with many small bubbles and gurgles.</summary>
    static float[] WaterBed(float seconds, int seed, float flow)
    {
        float made = seconds + 1f;
        var noise = new Noise(seed);
        var ears = new float[2][];
        for (int e = 0; e < 2; e++)
        {
            var x = Synth.Buffer(made);
            SoundParts.Fill(x, t => 0.4f + 0.1f * MathF.Sin(t * 1.9f + e * 2f), noise.Pink);
            // More flow raises the centre of the wash: 1200 Hz for the river, 950 Hz for the
            // stream. Bubbles are added afterwards, so this band doesn't thin them.
            Synth.BandPass(x, 700f + 500f * flow, 0.5f);
            SoundParts.Bubbles(x, ref noise, 40f + 60f * flow, 500f, 2200f, 0.12f);
            ears[e] = x;
        }
        return Synth.Normalize(Synth.Loop(Synth.Stereo(ears[0], ears[1]), 1f, channels: 2), 0.55f);
    }

    /// <summary>Small waves breaking on a shore, one every few seconds.</summary>
    public static readonly AudioClip Waves = StereoLoop("Waves", 12f, () => WaveBed(12f, 185));

    /// <summary>Small waves breaking on a shore, one every four seconds, a little later in one ear than the other.</summary>
    static float[] WaveBed(float seconds, int seed)
    {
        float made = seconds + 1f;
        var noise = new Noise(seed);
        var ears = new float[2][];
        for (int e = 0; e < 2; e++)
        {
            float shift = e * 0.4f;
            Func<float, float> swell = t =>
            {
                // The position within a four-second wave, from 0 to 1. A 12 s loop holds exactly
                // three waves; a length that isn't a multiple of four would blend different stages
                // at the seam. The shift puts the second ear 0.4 s ahead.
                float p = ((t + shift) % 4f) / 4f;
                // The wave rises to its peak 1.25 s in and is spent by 2.5 s; then Min holds the
                // sine at its end and the level rests at 0.15 until the next. The cube narrows the
                // crest.
                return 0.15f + MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.6f)), 3f);
            };
            var x = Synth.Buffer(made);
            SoundParts.Fill(x, swell, noise.Pink);
            // The cutoff follows the swell, from 875 Hz at rest to 3375 Hz at the crest, so that a
            // breaking wave brightens as it grows louder.
            Synth.Sweep(x, FilterKind.LowPass, t => 500f + 2500f * swell(t));
            ears[e] = x;
        }
        return Synth.Normalize(Synth.Loop(Synth.Stereo(ears[0], ears[1]), 1f, channels: 2), 0.6f);
    }

    public static readonly AudioClip Fire = Loop(
        "Fire",
        6f,
        () =>
        {
            var noise = new Noise(191);
            var x = Synth.Buffer(6.5f);
            // The roar of the flames, and the crackle and pops of the wood.
            SoundParts.Fill(x, t => 0.5f + 0.15f * MathF.Sin(t * 1.7f) * MathF.Sin(t * 0.6f), noise.Brown);
            // Applied before the crackle, which lies at 1500 to 5000 Hz and would be lost under a
            // 500 Hz cutoff.
            Synth.LowPass(x, 500f);
            SoundParts.Grains(x, ref noise, 0f, 6.5f, 30f, 1500f, 5000f, 0.002f, 0.5f);
            SoundParts.Grains(x, ref noise, 0f, 6.5f, 4f, 600f, 1500f, 0.01f, 0.6f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );
}
