/*
 * Synthesises footsteps, a jump and a landing out of noise and short knocks. When the class
 * initialises, the steps table is filled with a row for each StepSurface and three variants a row;
 * Steps then only picks a row. StepClip gives a variant its name, length and seed, and hands Step
 * to Effect as the recipe for its samples. Jump and Land are single clips with recipes of their
 * own.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>The grounds that footsteps sound different on.</summary>
public enum StepSurface
{
    /// <summary>
    /// The values index the rows of steps and go into the seeds, so they must run from zero without
    /// gaps: Gravel is 1, reads row 1 and takes seeds 210 to 212.
    /// </summary>
    Grass,
    Gravel,
    Asphalt,
    Wood,
    Water,
    Snow,
}

// Footsteps: three of each surface, so that a walk doesn't sound like a loop.
public static partial class Sounds
{
    static readonly AudioClip[][] steps = Enum.GetValues<StepSurface>()
        .Select(s => Enumerable.Range(0, 3).Select(v => StepClip(s, v)).ToArray())
        .ToArray();

    /// <summary>The steps of a surface; play one at random each stride.</summary>
    public static IReadOnlyList<AudioClip> Steps(StepSurface surface) => steps[(int)surface];

    /// <summary>
    /// The length has to agree with the buffer that Step makes: half a second for water, 0.3 for
    /// the other grounds.
    /// </summary>
    static AudioClip StepClip(StepSurface surface, int variant) =>
        Effect(
            $"Step{surface}{variant + 1}",
            surface == StepSurface.Water ? 0.5f : 0.3f,
            () => Step(surface, 200 + (int)surface * 10 + variant)
        );

    /// <summary>A heel and a toe: each surface colours the two with its own noise and body.</summary>
    static float[] Step(StepSurface surface, int seed)
    {
        var noise = new Noise(seed);
        var x = Synth.Buffer(surface == StepSurface.Water ? 0.5f : 0.3f);
        // The toe lands 40 to 70 ms after the heel, drawn once from the seed, so the variants
        // differ in timing too.
        float toe = noise.Range(0.04f, 0.07f);
        switch (surface)
        {
            case StepSurface.Grass:
                SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.05f) + 0.6f * Synth.Pluck(t - toe, 0.01f, 0.06f), noise.Pink);
                // A filter works on what the buffer holds so far; the 90 Hz thump is added after
                // it, or this band would strip it away.
                Synth.BandPass(x, noise.Range(2500f, 3500f), 0.7f);
                SoundParts.Thump(x, 0.002f, 90f, 60f, 0.02f, 0.3f);
                break;
            case StepSurface.Gravel:
                SoundParts.Grains(x, ref noise, 0f, 0.12f, 300f, 800f, 4500f, 0.004f, 0.5f, t => Synth.Pluck(t, 0.005f, 0.04f));
                // The envelope's time counts from the start of the buffer, not of the grains,
                // hence t - toe.
                SoundParts.Grains(
                    x,
                    ref noise,
                    toe,
                    toe + 0.1f,
                    250f,
                    800f,
                    4500f,
                    0.004f,
                    0.35f,
                    t => Synth.Pluck(t - toe, 0.005f, 0.03f)
                );
                SoundParts.Thump(x, 0.002f, 100f, 60f, 0.025f, 0.3f);
                break;
            case StepSurface.Asphalt:
                SoundParts.Thump(x, 0.002f, 160f, 90f, 0.015f, 0.6f);
                SoundParts.Burst(x, ref noise, 0.002f, 1800f, 1.5f, 0.0005f, 0.012f, 0.5f);
                SoundParts.Burst(x, ref noise, toe, 2600f, 1f, 0.004f, 0.03f, 0.25f);
                break;
            case StepSurface.Wood:
                SoundParts.Thump(x, 0.002f, 230f, 170f, 0.04f, 0.7f);
                SoundParts.Ping(x, 0.002f, noise.Range(380f, 450f), 0.05f, 0.25f, [1f, 2.7f, 5.1f]);
                SoundParts.Burst(x, ref noise, toe, 900f, 1.5f, 0.001f, 0.02f, 0.3f);
                break;
            case StepSurface.Water:
                SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.08f) + 0.5f * Synth.Pluck(t - toe * 2f, 0.02f, 0.1f), noise.Pink);
                // The band's centre falls from 2500 Hz to 1250 over the half second; the bubbles
                // come later and stay unfiltered.
                Synth.Sweep(x, FilterKind.BandPass, t => 2500f - 2500f * t, 0.8f);
                SoundParts.Bubbles(x, ref noise, 40f, 600f, 1600f, 0.1f);
                break;
            case StepSurface.Snow:
                // Dry snow squeaks and crunches as it packs.
                SoundParts.Grains(x, ref noise, 0.005f, 0.13f, 500f, 1200f, 3000f, 0.003f, 0.4f, t => Synth.Window(t, 0.13f));
                SoundParts.Fill(x, t => 0.2f * Synth.Window(t - 0.01f, 0.12f), noise.Pink);
                Synth.LowPass(x, 5000f);
                break;
        }
        Synth.RemoveDc(x);
        // The level is drawn from the seed as well, so the three variants are not equally loud.
        return Synth.Ends(Synth.Normalize(x, noise.Range(0.55f, 0.7f)), 0.001f, 0.04f);
    }

    public static readonly AudioClip Jump = Effect(
        "Jump",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(231);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.05f), noise.Pink);
            Synth.BandPass(x, 1500f, 0.8f);
            // This quieter rustle is added after the band-pass, so only the low-pass below shapes
            // it.
            SoundParts.Fill(x, t => 0.3f * Synth.Window(t - 0.05f, 0.2f), noise.Pink);
            Synth.LowPass(x, 3000f);
            return Synth.Ends(Synth.Normalize(x, 0.5f));
        }
    );

    public static readonly AudioClip Land = Effect(
        "Land",
        0.35f,
        () =>
        {
            var x = Synth.Buffer(0.35f);
            var noise = new Noise(232);
            SoundParts.Thump(x, 0.002f, 110f, 55f, 0.05f, 1f);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.003f, 0.06f), noise.Pink, 0.4f);
            Synth.LowPass(x, 4000f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );
}
