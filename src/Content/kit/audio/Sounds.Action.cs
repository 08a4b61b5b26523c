/*
 * Defines the clips for weapons, blows, the body and animals as static fields, each passing a
 * name, a length and a recipe to Effect or Loop. A recipe makes a buffer, adds layers to it
 * through SoundParts, filters the mix where needed and sets the peak with Normalize; one-shot
 * effects finish with Ends. Shot, Breath and Cry hold recipes shared by several clips. The length
 * is written once for the clip and again for the buffer or helper, so change both together.
 * Recipes with noise start their own generator from a fixed seed, and changing the seed or the
 * order of draws changes the sound.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Hunting, fights and danger: guns, blows, the body's own sounds.
public static partial class Sounds
{
    /// <summary>
    /// Weight 0.4 gives the shortest decays of the three guns: 0.018 s for the crack, 0.074 s for
    /// the boom and 0.33 s for the tail.
    /// </summary>
    public static readonly AudioClip ShotPistol = Effect("ShotPistol", 0.8f, () => Shot(0.8f, 501, 0.4f, 1400f));

    /// <summary>
    /// Full weight and the lowest crack: the decays grow to 0.03, 0.11 and 0.45 s.
    /// </summary>
    public static readonly AudioClip ShotShotgun = Effect("ShotShotgun", 1.4f, () => Shot(1.4f, 502, 1f, 700f));

    public static readonly AudioClip ShotRifle = Effect("ShotRifle", 1.6f, () => Shot(1.6f, 503, 0.8f, 1100f));

    /// <summary>A report: a sharp crack, a low boom, and its echo off the hills.</summary>
    static float[] Shot(float seconds, int seed, float weight, float crackHz)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        SoundParts.Burst(x, ref noise, 0f, crackHz, 0.5f, 0.0003f, 0.01f + 0.02f * weight, 1f);
        SoundParts.Burst(x, ref noise, 0f, 4000f, 0.6f, 0.0002f, 0.006f, 0.6f);
        SoundParts.Thump(x, 0f, 140f, 50f, 0.05f + 0.06f * weight, 0.9f);
        // The tail gets its own buffer so that its 500 Hz low-pass doesn't dull the crack already
        // in x.
        var tail = Synth.Buffer(seconds);
        // A delegate made from a struct's method holds a boxed copy, so Fill draws from a copy of
        // noise and the local generator doesn't advance.
        SoundParts.Fill(tail, t => 0.25f * Synth.Pluck(t - 0.02f, 0.05f, 0.25f + 0.2f * weight), noise.Brown);
        Synth.LowPass(tail, 500f);
        Synth.Add(x, tail);
        Synth.Echo(x, 0.23f, 0.3f, 0.25f);
        // Brown noise wanders off centre; the offset goes before Saturate, which would otherwise
        // bend the two halves of the wave unequally.
        Synth.RemoveDc(x);
        Synth.Saturate(x, 1.5f);
        return Synth.Ends(Synth.Normalize(x, 0.95f), 0.0002f, 0.3f);
    }

    /// <summary>
    /// Three events at 0.02, 0.35 and 0.62 s, each a burst paired with a ping or thump at the same
    /// time; move the pair together.
    /// </summary>
    public static readonly AudioClip Reload = Effect(
        "Reload",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(504);
            // Out, in, and the action closing.
            SoundParts.Burst(x, ref noise, 0.02f, 2200f, 3f, 0.0005f, 0.01f, 0.5f);
            SoundParts.Ping(x, 0.02f, 1700f, 0.03f, 0.15f, SoundParts.MetalRatios);
            SoundParts.Burst(x, ref noise, 0.35f, 1500f, 2f, 0.001f, 0.02f, 0.6f);
            SoundParts.Thump(x, 0.35f, 250f, 160f, 0.02f, 0.3f);
            SoundParts.Burst(x, ref noise, 0.62f, 2600f, 3f, 0.0005f, 0.012f, 0.8f);
            SoundParts.Ping(x, 0.62f, 2100f, 0.04f, 0.2f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.75f));
        }
    );

    /// <summary>The trigger on an empty chamber.</summary>
    public static readonly AudioClip DryFire = Effect(
        "DryFire",
        0.15f,
        () =>
        {
            var x = Synth.Buffer(0.15f);
            var noise = new Noise(505);
            // Burst makes up for its narrow band: with a Q of 4 the factor is 2.8, so this 0.6
            // drives the filter at 1.68.
            SoundParts.Burst(x, ref noise, 0.002f, 3000f, 4f, 0.0003f, 0.006f, 0.6f);
            SoundParts.Ping(x, 0.002f, 2600f, 0.015f, 0.2f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );

    public static readonly AudioClip Explosion = Effect(
        "Explosion",
        3.5f,
        () =>
        {
            var x = Synth.Buffer(3.5f);
            var noise = new Noise(506);
            SoundParts.Thump(x, 0f, 90f, 30f, 0.3f, 1f);
            // Both fills copy the generator while it is still fresh, and Grains later starts from
            // that same state.
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.005f, 0.5f), noise.Brown, 1.2f);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.002f, 0.08f), noise.White, 0.5f);
            // The cutoff falls from 5200 Hz towards 200 Hz, passing about 880 Hz after half a
            // second, so the blast darkens as it fades.
            Synth.Sweep(x, FilterKind.LowPass, t => 200f + 5000f * MathF.Exp(-t * 4f));
            // Debris comes after the sweep, or the closing low-pass would swallow it. About 46
            // grains are scattered, their level falling from 0.78 of full at 0.2 s to 0.04 at 2.5
            // s.
            SoundParts.Grains(x, ref noise, 0.2f, 2.5f, 20f, 800f, 3000f, 0.01f, 0.2f, t => MathF.Exp(-t / 0.8f));
            Synth.RemoveDc(x);
            Synth.Saturate(x, 1.3f);
            return Synth.Ends(Synth.Normalize(x, 0.95f), 0.001f, 1f);
        }
    );

    public static readonly AudioClip Punch = Effect(
        "Punch",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(507);
            // The pitch falls twice as fast as the loudness: after 0.02 s it is already near 103
            // Hz.
            SoundParts.Thump(x, 0.002f, 160f, 70f, 0.04f, 1f);
            SoundParts.Burst(x, ref noise, 0.002f, 900f, 0.8f, 0.001f, 0.025f, 0.8f);
            return Synth.Ends(Synth.Normalize(x, 0.85f));
        }
    );

    /// <summary>A swing through the air: the fist or the knife before it lands.</summary>
    public static readonly AudioClip Swish = Effect(
        "Swish",
        0.35f,
        () =>
        {
            var x = Synth.Buffer(0.35f);
            var noise = new Noise(508);
            SoundParts.Fill(x, t => Synth.Window(t, 0.3f), noise.White);
            // The window that shapes the loudness also moves the band, so pitch and level rise and
            // fall together.
            Synth.Sweep(x, FilterKind.BandPass, t => 600f + 3000f * Synth.Window(t, 0.3f), 2f);
            return Synth.Ends(Synth.Normalize(x, 0.5f));
        }
    );

    public static readonly AudioClip Stab = Effect(
        "Stab",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(509);
            SoundParts.Thump(x, 0.002f, 200f, 100f, 0.03f, 0.6f);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.004f, 0.05f), noise.Pink, 0.6f);
            Synth.LowPass(x, 2500f);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>A heartbeat, two beats a loop; the rules set its pitch for the pace.</summary>
    public static readonly AudioClip Heartbeat = Loop(
        "Heartbeat",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            // Thump lasts at most six decays, so the second beat ends by 0.63 s and the loop wraps
            // in silence, with no need for Ends. A decay there above about 0.12 s would be cut at
            // the seam.
            SoundParts.Thump(x, 0.02f, 70f, 45f, 0.05f, 1f);
            SoundParts.Thump(x, 0.27f, 60f, 40f, 0.06f, 0.7f);
            return Synth.Normalize(x, 0.8f);
        }
    );

    public static readonly AudioClip[] Breaths =
    [
        Effect("Breath1", 1.4f, () => Breath(1.4f, 510, 0.5f)),
        Effect("Breath2", 1.1f, () => Breath(1.1f, 511, 0.35f)),
    ];

    /// <summary>In, then out: breath through the mouth, heavier with <paramref name="effort"/>.</summary>
    static float[] Breath(float seconds, int seed, float inhale)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        // The out-breath begins 0.05 s after the in-breath ends and stops 0.05 s before the buffer
        // does: for 1.4 s and 0.5 s it runs from 0.55 to 1.35 s. Keep inhale below seconds minus
        // 0.1.
        SoundParts.Fill(x, t => Synth.Window(t, inhale) * 0.6f + Synth.Window(t - inhale - 0.05f, seconds - inhale - 0.1f), noise.Pink);
        // The band jumps at the end of the in-breath, inside the silent gap, where the step isn't
        // heard.
        Synth.Sweep(x, FilterKind.BandPass, t => t < inhale ? 1800f : 1100f, 1.2f);
        return Synth.Ends(Synth.Normalize(x, 0.5f));
    }

    /// <summary>Pain cries: a short voiced "uh" at different pitches.</summary>
    public static readonly AudioClip[] Hurts =
    [
        Effect("Hurt1", 0.5f, () => Cry(0.5f, 512, 150f)),
        Effect("Hurt2", 0.5f, () => Cry(0.5f, 513, 175f)),
        Effect("Hurt3", 0.6f, () => Cry(0.6f, 514, 130f)),
        Effect("Hurt4", 0.45f, () => Cry(0.45f, 515, 200f)),
    ];

    /// <summary>
    /// The pitch slides from 1.2 times hz towards 0.8 times while both formants sink, like a
    /// closing mouth. At 150 Hz over 0.5 s it goes from 180 to 126 Hz, as the voice stops 0.04 s
    /// before the buffer's end.
    /// </summary>
    static float[] Cry(float seconds, int seed, float hz)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        SoundParts.Voice(
            x,
            ref noise,
            0.01f,
            seconds - 0.05f,
            t => hz * (1.2f - 0.4f * t / seconds),
            t => Synth.Pluck(t, 0.02f, seconds * 0.35f),
            t => (650f - 150f * t, 1100f - 200f * t),
            0.3f,
            0.9f
        );
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }

    /// <summary>An animal's growl before it charges; pitch it down for a bear.</summary>
    public static readonly AudioClip Growl = Effect(
        "Growl",
        1.4f,
        () =>
        {
            var x = Synth.Buffer(1.4f);
            var noise = new Noise(516);
            // The pitch lambda captures noise itself, not a copy, so its jitter and Voice's breath
            // draw in turn from one sequence. The pitch stays between 69 and 101 Hz.
            SoundParts.Voice(
                x,
                ref noise,
                0.02f,
                1.3f,
                t => 85f + 10f * MathF.Sin(t * 23f) + 6f * noise.White(),
                t => Synth.Adsr(t, 0.15f, 0.2f, 0.8f, 0.3f, 0.95f),
                _ => (450f, 1100f),
                0.3f,
                1f
            );
            Synth.LowPass(x, 3000f);
            return Synth.Ends(Synth.Normalize(x, 0.8f), 0.01f, 0.1f);
        }
    );

    public static readonly AudioClip SnakeHiss = Effect(
        "SnakeHiss",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(517);
            SoundParts.Fill(x, t => Synth.Adsr(t, 0.08f, 0.2f, 0.7f, 0.3f, 0.85f), noise.White);
            // Together the two filters leave a band from about 3500 to 9000 Hz.
            Synth.HighPass(x, 3500f);
            Synth.LowPass(x, 9000f);
            return Synth.Ends(Synth.Normalize(x, 0.55f));
        }
    );

    public static readonly AudioClip Duck = Effect(
        "Duck",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(518);
            // Three quacks, starting at 0.01, 0.28 and 0.55 s, each sliding from 330 to about 303
            // Hz. The generator runs on between them, so their breath noise differs.
            for (int k = 0; k < 3; k++)
                SoundParts.Voice(
                    x,
                    ref noise,
                    0.01f + k * 0.27f,
                    0.18f,
                    t => 330f - 150f * t,
                    t => Synth.Window(t, 0.18f),
                    _ => (1000f, 2300f),
                    0.35f,
                    1f
                );
            return Synth.Ends(Synth.Normalize(x, 0.65f));
        }
    );
}
