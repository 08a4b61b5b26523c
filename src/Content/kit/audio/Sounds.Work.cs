/*
 * Makes the sounds of hand and power tools by three routes. The chainsaw's two clips only fill in
 * settings for EngineLoop. The saw is a loop whose stroke repeats exactly, built through
 * Synth.Periodic. The blows and the falling tree are played once: their builders place layers at
 * set times in one buffer, then normalise it and finish its ends.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Tools at work: chainsaw, saw, axe, hammer.
public static partial class Sounds
{
    /// <summary>The chainsaw cutting: a small two-stroke screaming at full revs, the chain rasping.</summary>
    public static readonly AudioClip Chainsaw = EngineLoop(
        "Chainsaw",
        7200f,
        new EngineTone
        {
            Roughness = 0.3f,
            Brightness = 1f,
            Hiss = 0.8f,
            ExhaustHz = 700f,
            Seed = 261,
        },
        1.5f,
        0.7f
    );

    /// <summary>
    /// Against the cutting clip it has a lower speed, a duller tone, less hiss and more roughness,
    /// so that idling sounds slack and uneven.
    /// </summary>
    public static readonly AudioClip ChainsawIdle = EngineLoop(
        "ChainsawIdle",
        2800f,
        new EngineTone
        {
            Roughness = 0.5f,
            Brightness = 0.6f,
            Hiss = 0.5f,
            ExhaustHz = 450f,
            Seed = 262,
        },
        1.5f,
        0.6f
    );

    /// <summary>A hand saw: strokes back and forth, the teeth rasping on the push.</summary>
    public static readonly AudioClip Saw = Loop(
        "Saw",
        1.6f,
        () =>
        {
            // Must equal the length given to Loop above, and must hold whole cycles of the 110 Hz
            // flutter below: 1.6 s holds 176. A length of 1.605 s would break the flutter at the
            // join.
            const float seconds = 1.6f;
            int frames = Synth.Samples(seconds);
            var noise = new Noise(263);
            return Synth.Normalize(
                Synth.Periodic(
                    frames,
                    both =>
                    {
                        // Two strokes a loop; the rasp follows the stroke's speed.
                        var rasp = new float[both.Length];
                        // Each stroke lasts 0.8 s. The level is zero at 0, 0.8 and 1.6 s and
                        // greatest around 0.4 and 1.2 s, so the loop joins in silence. The flutter
                        // moves it between 0.4 and 1 of that shape.
                        SoundParts.Fill(
                            rasp,
                            t =>
                                MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * t / (seconds / 2f))), 1.5f)
                                * (0.7f + 0.3f * MathF.Sin(Synth.Tau * 110f * t)),
                            noise.White
                        );
                        // The band's centre follows the same curve, from 2200 Hz as the blade
                        // turns to 3400 Hz in mid-stroke.
                        Synth.Sweep(
                            rasp,
                            FilterKind.BandPass,
                            t => 2200f + 1200f * MathF.Abs(MathF.Sin(MathF.PI * t / (seconds / 2f))),
                            1.5f
                        );
                        Synth.Add(both, rasp);
                    }
                ),
                0.6f
            );
        }
    );

    public static readonly AudioClip AxeChop = Effect(
        "AxeChop",
        0.6f,
        () =>
        {
            var x = Synth.Buffer(0.6f);
            var noise = new Noise(264);
            SoundParts.Thump(x, 0.002f, 180f, 100f, 0.05f, 1f);
            SoundParts.Burst(x, ref noise, 0.001f, 1200f, 1f, 0.0005f, 0.03f, 0.7f);
            // Uses its own overtones in place of the metal ones, 520, 1196 and 2028 Hz, for a
            // woody knock.
            SoundParts.Ping(x, 0.002f, 520f, 0.06f, 0.25f, [1f, 2.3f, 3.9f]);
            SoundParts.Grains(x, ref noise, 0.02f, 0.15f, 60f, 2000f, 5000f, 0.004f, 0.2f);
            return Synth.Ends(Synth.Normalize(x, 0.85f));
        }
    );

    /// <summary>A tree giving way: cracking fibres, then the long fall and the crash into the ground.</summary>
    public static readonly AudioClip TreeFall = Effect(
        "TreeFall",
        3.5f,
        () =>
        {
            var x = Synth.Buffer(3.5f);
            var noise = new Noise(265);
            // The cracking swells up to 1.2 s, when the rush of the fall takes over until 2.4 s.
            // The trunk lands at 2.3 s, just before the rush ends, so no gap is heard.
            SoundParts.Grains(x, ref noise, 0f, 1.2f, 40f, 800f, 3000f, 0.01f, 0.6f, t => t / 1.2f);
            SoundParts.Creak(x, ref noise, 0.3f, 1.0f, 90f, 0.4f);
            SoundParts.Fill(x, t => 0.3f * Synth.Window(t - 1.2f, 1.2f), noise.Pink);
            SoundParts.Thump(x, 2.3f, 80f, 35f, 0.25f, 1.2f);
            // The time passed in counts from the start of the clip, so 2.3 is taken off to begin
            // the decay at the impact: full level at 2.3 s, about a third at 2.6 s and a twentieth
            // at 3.2 s.
            SoundParts.Grains(x, ref noise, 2.3f, 3.2f, 50f, 1000f, 4000f, 0.01f, 0.4f, t => MathF.Exp(-(t - 2.3f) / 0.3f));
            Synth.LowPass(x, 7000f);
            Synth.RemoveDc(x);
            return Synth.Ends(Synth.Normalize(x, 0.9f), 0.01f, 0.3f);
        }
    );

    public static readonly AudioClip Hammer = Effect(
        "Hammer",
        0.4f,
        () =>
        {
            var x = Synth.Buffer(0.4f);
            var noise = new Noise(266);
            // The ring is the loudest layer here, over the thump and the burst, which makes the
            // blow metal on metal; in AxeChop the thump leads.
            SoundParts.Ping(x, 0.001f, 1450f, 0.06f, 0.6f, SoundParts.MetalRatios);
            SoundParts.Thump(x, 0.001f, 200f, 140f, 0.03f, 0.5f);
            SoundParts.Burst(x, ref noise, 0.001f, 3000f, 1f, 0.0003f, 0.006f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );
}
