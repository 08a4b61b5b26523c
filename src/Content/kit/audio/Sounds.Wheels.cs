/*
 * Builds the tyre, brake and water sounds from filtered noise. Noise has no natural period, so
 * each looping builder makes more than the clip's length and Synth.Loop blends the surplus into
 * the start: a 3 s clip is made from 3.5 s with a 0.5 s overlap. Clip length, buffer length and
 * overlap must therefore change together. Layers that need different filters are made in separate
 * buffers and added afterwards. Splash is the exception, played once through Effect and
 * Synth.Ends.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The wheels on the ground: rolling on each surface, skidding, the brakes and splashing through water.
public static partial class Sounds
{
    /// <summary>Pads on discs: a soft hiss with a faint squeal in it.</summary>
    public static readonly AudioClip BrakeLoop = Loop(
        "BrakeLoop",
        2f,
        () =>
        {
            var noise = new Noise(21);
            var x = Synth.Buffer(2.4f);
            SoundParts.Fill(x, _ => 1f, noise.Pink);
            Synth.BandPass(x, 2400f, 0.8f);
            // Added after the band-pass, so the squeal is not filtered. It drifts between 3110 and
            // 3190 Hz at a level of 0.02 to 0.08. The drift takes about 3 s and so does not close
            // within the 2 s loop; the 0.4 s overlap covers the jump.
            SoundParts.Tone(x, 0f, 2.4f, t => 3150f + 40f * MathF.Sin(t * 2.1f), t => 0.05f + 0.03f * MathF.Sin(t * 3.3f), 1f);
            return Synth.Normalize(Synth.Loop(x, 0.4f), 0.5f);
        }
    );

    /// <summary>Tyres squealing on asphalt.</summary>
    public static readonly AudioClip SkidAsphalt = Loop(
        "SkidAsphalt",
        2f,
        () =>
        {
            var noise = new Noise(71);
            var x = Synth.Buffer(2.5f);
            var tone = Synth.Buffer(2.5f);
            SoundParts.Fill(tone, _ => 1f, noise.White);
            // A very narrow band turns white noise into a wavering pitch, between 1040 and 1260
            // Hz. Little of the noise gets through, hence the gain of 4 when it is mixed in.
            Synth.Sweep(tone, FilterKind.BandPass, t => 1150f + 70f * MathF.Sin(t * 5.3f) + 40f * MathF.Sin(t * 13.1f), 18f);
            Synth.Add(x, tone, 0, 4f);
            var second = Synth.Buffer(2.5f);
            SoundParts.Fill(second, _ => 1f, noise.White);
            // About an octave above the first band and sharing its 5.3 wobble, so the two move
            // together as one squeal.
            Synth.Sweep(second, FilterKind.BandPass, t => 2310f + 120f * MathF.Sin(t * 5.3f), 20f);
            Synth.Add(x, second, 0, 1.5f);
            var hiss = Synth.Buffer(2.5f);
            SoundParts.Fill(hiss, _ => 0.15f, noise.Pink);
            Synth.Add(x, hiss);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.7f);
        }
    );

    /// <summary>Wheels sliding on gravel and dirt.</summary>
    public static readonly AudioClip SkidLoose = Loop("SkidLoose", 2f, () => Crunch(2f, 72, 420f, 3500f, 0.7f));

    /// <summary>A rolling crunch: dense grains over a low rumble, looped.</summary>
    static float[] Crunch(float seconds, int seed, float density, float highHz, float level)
    {
        var noise = new Noise(seed);
        // The extra 0.4 s is used up by the overlap passed to Synth.Loop below, so the two numbers
        // must stay equal: 2 s is made as 2.4 s. The result then matches the length its callers
        // give to Loop.
        float made = seconds + 0.4f;
        var x = Synth.Buffer(made);
        SoundParts.Grains(x, ref noise, 0f, made, density, 600f, highHz, 0.006f, 0.5f);
        var rumble = Synth.Buffer(made);
        SoundParts.Fill(rumble, _ => 0.5f, noise.Brown);
        Synth.LowPass(rumble, 250f);
        Synth.Add(x, rumble);
        // Brown noise wanders slowly off centre. Taking the offset out before normalising keeps it
        // from using up the level meant for the sound.
        Synth.RemoveDc(x);
        return Synth.Normalize(Synth.Loop(x, 0.4f), level);
    }

    public static readonly AudioClip RollAsphalt = Loop(
        "RollAsphalt",
        3f,
        () =>
        {
            var noise = new Noise(81);
            var x = Synth.Buffer(3.5f);
            SoundParts.Fill(x, t => 1f + 0.1f * MathF.Sin(t * 2.7f), noise.Brown);
            Synth.LowPass(x, 420f);
            var hiss = Synth.Buffer(3.5f);
            SoundParts.Fill(hiss, _ => 0.12f, noise.Pink);
            // The hiss is cut at 1600 Hz in its own buffer; in the rumble's it would lose all
            // above 420 Hz.
            Synth.LowPass(hiss, 1600f);
            Synth.Add(x, hiss);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    /// <summary>
    /// Sparser and duller than SkidLoose, 260 against 420 in density and 2800 against 3500 Hz at
    /// the top, so that rolling and sliding can be told apart.
    /// </summary>
    public static readonly AudioClip RollGravel = Loop("RollGravel", 2f, () => Crunch(2f, 82, 260f, 2800f, 0.6f));

    public static readonly AudioClip RollGrass = Loop(
        "RollGrass",
        3f,
        () =>
        {
            var noise = new Noise(83);
            var x = Synth.Buffer(3.5f);
            // The product of two sines swells unevenly, like tufts passing. It stays within -1 and
            // 1, so the level keeps between 0.2 and 1 and does not go negative.
            SoundParts.Fill(x, t => 0.6f + 0.4f * MathF.Sin(t * 9f) * MathF.Sin(t * 2.3f), noise.Pink);
            Synth.BandPass(x, 2200f, 0.6f);
            var thud = Synth.Buffer(3.5f);
            SoundParts.Fill(thud, _ => 0.4f, noise.Brown);
            Synth.LowPass(thud, 200f);
            // The low thud joins after the 2200 Hz band-pass, which would all but remove it.
            Synth.Add(x, thud);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.55f);
        }
    );

    public static readonly AudioClip RollMud = Loop(
        "RollMud",
        3f,
        () =>
        {
            var noise = new Noise(84);
            var x = Synth.Buffer(3.5f);
            SoundParts.Fill(x, _ => 0.6f, noise.Brown);
            Synth.LowPass(x, 300f);
            // Added after the low-pass, so that bubbles pitched between 300 and 380 Hz are not
            // dulled by it.
            SoundParts.Bubbles(x, ref noise, 18f, 120f, 380f, 0.25f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    /// <summary>Wading: water pushed aside and splashing.</summary>
    public static readonly AudioClip RollWater = Loop(
        "RollWater",
        3f,
        () =>
        {
            var noise = new Noise(85);
            var x = Synth.Buffer(3.5f);
            SoundParts.Fill(x, t => 0.5f + 0.3f * MathF.Sin(t * 4.1f), noise.Pink);
            // The centre slides between 400 and 1400 Hz to give the wash its surge; the bubbles
            // come after it and keep their own pitches.
            Synth.Sweep(x, FilterKind.BandPass, t => 900f + 500f * MathF.Sin(t * 3.1f), 0.8f);
            SoundParts.Bubbles(x, ref noise, 40f, 300f, 1200f, 0.2f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    public static readonly AudioClip Splash = Effect(
        "Splash",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(86);
            SoundParts.Thump(x, 0f, 90f, 50f, 0.08f, 0.6f);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.25f), noise.Pink, 0.8f);
            SoundParts.Bubbles(x, ref noise, 60f, 400f, 1500f, 0.15f);
            // Runs last, so thump, spray and bubbles all darken together as the water settles: the
            // cutoff falls from 6600 Hz at the start to about 2800 at 0.5 s and 1140 at the end.
            Synth.Sweep(x, FilterKind.LowPass, t => 6000f * MathF.Exp(-t * 2f) + 600f);
            return Synth.Ends(Synth.Normalize(x, 0.85f), 0.001f, 0.2f);
        }
    );
}
