/*
 * Builds the 16-second stereo beds that play under each kind of place, as clips whose recipes mix
 * one or more layers. Steady layers such as Leaves are generated too long and folded into a
 * seamless loop, while Scattered sets single calls at given times and carries them round the
 * loop's end. Layers then sums the parts, insists on one length and sets the final level. The
 * calls come from small generators here and from the animal calls of the same class, often dulled
 * by Far first.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The beds of each kind of place, heard everywhere in it at a low level: a steady layer (wind, traffic, water) and
// calls scattered around the listener. Each loops without a seam.
public static partial class Sounds
{
    /// <summary>
    /// Layers throws if a layer has another length. Call times in the recipes are absolute: in a 10
    /// s bed, a call set for 13.4 s would be wrapped by Scattered to 3.4 s, among other calls.
    /// </summary>
    const float BedSeconds = 16f;

    /// <summary>Fields and open country: a soft breeze and larks high up.</summary>
    public static readonly AudioClip AmbienceOpen = StereoLoop(
        "AmbienceOpen",
        BedSeconds,
        () => Layers(WindBed(BedSeconds, 301, 0.5f), 0.5f, BirdSong(BedSeconds, 302, 0.6f), 0.6f)
    );

    /// <summary>Forest: leaves in the wind, many birds, a woodpecker now and then.</summary>
    public static readonly AudioClip AmbienceForest = StereoLoop(
        "AmbienceForest",
        BedSeconds,
        () =>
            Layers(
                Leaves(BedSeconds, 311),
                0.3f,
                BirdSong(BedSeconds, 312, 1.4f),
                0.8f,
                Scattered(
                    BedSeconds,
                    313,
                    0.5f,
                    place =>
                    {
                        var knock = Synth.Buffer(0.5f);
                        var n = new Noise(314);
                        // Eight knocks fade from 1 to 1 - 7 * 0.08 = 0.44. The last starts at 0.35
                        // s, so more or slower knocks would need a buffer longer than 0.5 s.
                        for (int k = 0; k < 8; k++)
                            SoundParts.Burst(knock, ref n, k * 0.05f, 1100f, 2f, 0.0005f, 0.01f, 1f - k * 0.08f);
                        place(knock, 5.5f, 0.25f, -0.6f);
                    }
                ),
                1f
            )
    );

    /// <summary>A village: birds, a rooster and dogs far off, a hen or two, a breeze.</summary>
    public static readonly AudioClip AmbienceVillage = StereoLoop(
        "AmbienceVillage",
        BedSeconds,
        () =>
            Layers(
                WindBed(BedSeconds, 321, 0.35f),
                0.35f,
                BirdSong(BedSeconds, 322, 0.8f),
                0.6f,
                Scattered(
                    BedSeconds,
                    323,
                    0.6f,
                    place =>
                    {
                        place(Far(Rooster(324), 2500f), 1.5f, 0.35f, 0.5f);
                        place(Far(ChickenCall(), 3000f), 7.2f, 0.3f, -0.3f);
                        place(Far(DogCall(), 1500f), 10.5f, 0.3f, -0.7f);
                        place(Far(CowCall(), 1800f), 13.4f, 0.25f, 0.8f);
                    }
                ),
                1f
            )
    );

    /// <summary>A town: the hum of traffic, cars passing, pigeons, a horn far off.</summary>
    public static readonly AudioClip AmbienceCity = StereoLoop(
        "AmbienceCity",
        BedSeconds,
        () =>
            Layers(
                Traffic(BedSeconds, 331),
                0.8f,
                Scattered(
                    BedSeconds,
                    332,
                    0.7f,
                    place =>
                    {
                        place(Far(CarHorn(0.35f, 440f, 554f), 2000f), 4.1f, 0.12f, 0.6f);
                        place(Far(PigeonCall(), 4000f), 8.3f, 0.3f, -0.4f);
                        // The same barks, by seed and size, as the DogFar clip, but cut at 1200 Hz
                        // instead of 1800 Hz.
                        place(Far(Barks(1.6f, 244, 3, 0.8f), 1200f), 12.6f, 0.2f, 0.3f);
                    }
                ),
                1f
            )
    );

    /// <summary>Swamp: frogs in chorus, buzzing insects, a low damp wind.</summary>
    public static readonly AudioClip AmbienceSwamp = StereoLoop(
        "AmbienceSwamp",
        BedSeconds,
        () =>
            Layers(
                WindBed(BedSeconds, 341, 0.3f),
                0.3f,
                Scattered(
                    BedSeconds,
                    342,
                    0.5f,
                    place =>
                    {
                        var noise = new Noise(343);
                        var frog = FrogCall();
                        // One frog buffer serves every call because Far filters a copy; filtered
                        // in place, each croak would be duller than the last. Steps are no shorter
                        // than the 0.6 s call, so croaks do not overlap.
                        for (float at = 0.3f; at < BedSeconds; at += noise.Range(0.6f, 1.6f))
                            place(Far(frog, noise.Range(1200f, 3000f)), at, noise.Range(0.2f, 0.5f), noise.Range(-0.9f, 0.9f));
                        var buzz = Synth.Buffer(3f);
                        SoundParts.Tone(buzz, 0f, 3f, t => 620f + 30f * MathF.Sin(t * 5f), t => Synth.Window(t, 3f), 0.2f, 4);
                        place(buzz, 4f, 0.25f, 0.4f);
                        place(buzz, 11f, 0.2f, -0.5f);
                    }
                ),
                1f,
                CricketBed(BedSeconds, 344),
                0.3f
            )
    );

    /// <summary>The sea port: waves on the quay, gulls, rigging, a ship's horn across the water.</summary>
    public static readonly AudioClip AmbiencePort = StereoLoop(
        "AmbiencePort",
        BedSeconds,
        () =>
            Layers(
                WaveBed(BedSeconds, 351),
                0.7f,
                WindBed(BedSeconds, 352, 0.5f),
                0.3f,
                Scattered(
                    BedSeconds,
                    353,
                    0.8f,
                    place =>
                    {
                        var noise = new Noise(354);
                        // Gulls start 3.7 s apart with up to 1 s of jitter: 1 to 2 s, 4.7 to 5.7
                        // s, and so on up to 13.1 s. Each buffer lasts 1.2 s, so they never
                        // overlap.
                        for (int g = 0; g < 4; g++)
                            place(Gull(355 + g), 1f + g * 3.7f + noise.Range(0f, 1f), noise.Range(0.3f, 0.6f), noise.Range(-0.8f, 0.8f));
                        place(ShipHorn(), 9f, 0.3f, 0.2f);
                        var clink = Synth.Buffer(0.3f);
                        SoundParts.Ping(clink, 0f, 2300f, 0.05f, 0.5f, SoundParts.MetalRatios);
                        place(clink, 3.3f, 0.15f, -0.6f);
                        place(clink, 3.7f, 0.1f, -0.6f);
                        place(clink, 12.1f, 0.12f, 0.7f);
                    }
                ),
                1f
            )
    );

    /// <summary>Snow country: a cold, thin wind with a whistle in it.</summary>
    public static readonly AudioClip AmbienceSnow = StereoLoop(
        "AmbienceSnow",
        BedSeconds,
        () => Layers(WindBed(BedSeconds, 361, 1.3f), 0.8f)
    );

    /// <summary>Night out of town: crickets and a soft breeze.</summary>
    public static readonly AudioClip AmbienceNight = StereoLoop(
        "AmbienceNight",
        BedSeconds,
        () => Layers(CricketBed(BedSeconds, 371), 0.7f, WindBed(BedSeconds, 372, 0.3f), 0.25f)
    );

    /// <summary>Sums stereo layers given as (samples, gain) pairs, of one length, and sets the bed's level.</summary>
    static float[] Layers(params object[] layersAndGains)
    {
        float[]? sum = null;
        for (int i = 0; i < layersAndGains.Length; i += 2)
        {
            // These casts unbox, so types must match exactly: a gain written as 1 or 0.5 without
            // the f suffix compiles but throws InvalidCastException. A last layer without its gain
            // runs off the array.
            var layer = (float[])layersAndGains[i];
            float gain = (float)layersAndGains[i + 1];
            sum ??= new float[layer.Length];
            if (layer.Length != sum.Length)
                throw new InvalidOperationException("Layers of a bed must be of one length.");
            Synth.Add(sum, layer, 0, gain);
        }
        // Because the sum is levelled last, gains set only the balance between layers: 0.5 and 0.6
        // come out like 1 and 1.2.
        return Synth.Normalize(sum!, 0.6f);
    }

    /// <summary>
    /// A loop of calls placed by <paramref name="build"/> (sound, seconds, gain, pan), each wrapping round the end, in a
    /// room: made over two periods so the room's tail wraps too.
    /// </summary>
    static float[] Scattered(float seconds, int seed, float room, Action<Action<float[], float, float, float>> build)
    {
        int frames = Synth.Samples(seconds);
        return Synth.Periodic(
            frames,
            both =>
            {
                build(
                    (sound, at, gain, pan) =>
                    {
                        // Each sound is laid down one period early, in place and one period late.
                        // In a 16 s loop, a 1 s call at 15.5 s starts at -0.5, 15.5 and 31.5 s;
                        // the first copy supplies the half that spills past the end, so AddPanned
                        // has to cope with a negative start. Keep times at zero or above, since %
                        // keeps the sign.
                        int start = Synth.Samples(at) % frames;
                        for (int rep = -1; rep < 2; rep++)
                            Synth.AddPanned(both, sound, start + rep * frames, gain, pan);
                    }
                );
                // The room comes after all calls are placed and runs over both periods, so the
                // second period opens with the first one's reverb still ringing. Over a single
                // period, the loop would start dry at the seam.
                Synth.Room(both, room, 0.5f, 0.3f);
            },
            channels: 2
        );
    }

    /// <summary>A sound heard from afar: its highs lost in the air.</summary>
    static float[] Far(float[] sound, float cutoff, float fade = 0f)
    {
        // The filter and fade work in place, so a copy keeps the caller's array fit to be placed
        // again.
        var x = (float[])sound.Clone();
        Synth.LowPass(x, cutoff);
        if (fade > 0f)
            Synth.FadeOut(x, fade);
        return x;
    }

    /// <summary>Leaves rustling: a high, gusty wash.</summary>
    static float[] Leaves(float seconds, int seed)
    {
        // Loop uses up the extra 2 s as overlap, which brings the result back to the asked length.
        // The gusts do not repeat within the period, so the overlap is what hides the seam.
        float made = seconds + 2f;
        var noise = new Noise(seed);
        var ears = new float[2][];
        for (int e = 0; e < 2; e++)
        {
            var x = Synth.Buffer(made);
            float o = e * 2.3f;
            // The level stays between 0.45 - 0.3 - 0.1 = 0.05 and 0.85, so it never turns
            // negative. A wider swing needs a higher 0.45. The offset o keeps the two ears from
            // gusting together.
            SoundParts.Fill(
                x,
                t => 0.45f + 0.3f * MathF.Sin(t * 0.6f + o) * MathF.Sin(t * 0.23f + o) + 0.1f * MathF.Sin(t * 3.1f + o),
                noise.Pink
            );
            Synth.BandPass(x, 2500f, 0.6f);
            Synth.LowPass(x, 6000f);
            ears[e] = x;
        }
        return Synth.Loop(Synth.Stereo(ears[0], ears[1]), 2f, channels: 2);
    }

    /// <summary>Traffic: a low roar with cars swelling past at their own times, in the loop's period.</summary>
    static float[] Traffic(float seconds, int seed)
    {
        int frames = Synth.Samples(seconds);
        var noise = new Noise(seed);
        var hum = Synth.Buffer(seconds + 2f);
        var hum2 = Synth.Buffer(seconds + 2f);
        SoundParts.Fill(hum, _ => 1f, noise.Brown);
        SoundParts.Fill(hum2, _ => 1f, noise.Brown);
        foreach (var h in new[] { hum, hum2 })
        {
            Synth.LowPass(h, 300f);
            Synth.HighPass(h, 30f);
        }
        var bed = Synth.Loop(Synth.Stereo(hum, hum2), 2f, channels: 2);
        var passes = Synth.Periodic(
            frames,
            both =>
            {
                for (int car = 0; car < 6; car++)
                {
                    float length = noise.Range(3f, 5f);
                    var pass = Synth.Buffer(length);
                    // Squaring the window makes loudness rise later and fall sooner than the
                    // filter below, which follows the plain window from 300 Hz towards 1800 Hz and
                    // back.
                    SoundParts.Fill(pass, t => MathF.Pow(Synth.Window(t, length), 2f), noise.Pink);
                    Synth.Sweep(pass, FilterKind.LowPass, t => 300f + 1500f * Synth.Window(t, length));
                    // Over 16 s the last car starts between 13.33 and 14.33 s and may run to 19.33
                    // s, so the copies below carry it into the loop's start. The start is not
                    // wrapped here, so it must fall within the period, which holds while seconds
                    // is above 6.
                    float at = car * seconds / 6f + noise.Range(0f, 1f);
                    float pan = car % 2 == 0 ? -0.5f : 0.5f;
                    for (int rep = -1; rep < 2; rep++)
                        Synth.AddPanned(both, pass, Synth.Samples(at) + rep * frames, 0.5f, pan);
                }
            },
            channels: 2
        );
        Synth.Add(bed, passes, 0, 1f);
        return bed;
    }

    /// <summary>
    /// Notes follow each other with 0.03 s gaps, starting at 0.02, 0.17, 0.32 and 0.5 s. The last
    /// sinks from 820 to 615 Hz and ends at 1.2 s, inside the buffer.
    /// </summary>
    static float[] Rooster(int seed)
    {
        var x = Synth.Buffer(1.6f);
        var noise = new Noise(seed);
        // "Ku-ka-re-ku": four notes, the last one long and falling.
        float[] lens = [0.12f, 0.12f, 0.15f, 0.7f];
        float[] pitch = [600f, 700f, 760f, 820f];
        float at = 0.02f;
        for (int k = 0; k < 4; k++)
        {
            float len = lens[k];
            float hz = pitch[k];
            bool last = k == 3;
            SoundParts.Voice(
                x,
                ref noise,
                at,
                len,
                t => hz * (last ? 1f - 0.25f * t / len : 1f),
                t => Synth.Window(t, len),
                _ => (1200f, 2600f),
                0.3f,
                0.7f
            );
            at += len + 0.03f;
        }
        return Synth.Normalize(x, 0.8f);
    }

    static float[] Gull(int seed)
    {
        var x = Synth.Buffer(1.2f);
        var noise = new Noise(seed);
        // The cast drops the fraction: 2.9 gives 2 calls, 3.1 gives 3. Calls start every 0.3 s and
        // last at most 0.25 s, so they stay apart.
        int calls = (int)noise.Range(2f, 4f);
        for (int k = 0; k < calls; k++)
        {
            float len = noise.Range(0.15f, 0.25f);
            float hz = noise.Range(1100f, 1400f);
            SoundParts.Voice(
                x,
                ref noise,
                0.01f + k * 0.3f,
                len,
                t => hz * (1.2f - 0.4f * t / len),
                t => Synth.Window(t, len),
                _ => (1800f, 3200f),
                0.25f,
                0.7f
            );
        }
        return Synth.Normalize(x, 0.7f);
    }

    static float[] ShipHorn()
    {
        var x = Synth.Buffer(3.5f);
        // Two tones a fifth apart (147 / 98 = 1.5) share one envelope, so they swell and fade as a
        // single horn.
        SoundParts.Tone(x, 0.05f, 3.4f, _ => 98f, t => Synth.Adsr(t, 0.3f, 0.3f, 0.8f, 0.8f, 2.4f), 0.6f, 8);
        SoundParts.Tone(x, 0.05f, 3.4f, _ => 147f, t => Synth.Adsr(t, 0.3f, 0.3f, 0.8f, 0.8f, 2.4f), 0.3f, 6);
        Synth.LowPass(x, 900f);
        return Synth.Normalize(x, 0.8f);
    }
}
