/*
 * Synthesizes engine, starter and gear sounds, all in mono. Steady running sounds go through
 * EngineLoop, which asks an EngineTone for a loop at fixed revs and registers it as looping.
 * Starts and stops instead have an EngineTone render into a buffer with revs given as a function
 * of time, then cut the lowest rumble, fade and normalize. The revs in those curves lead to or
 * from the revs of the matching loops, so change them together.
 */
using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The engine. Its loops are pitched by the car between 0.75 and 1.25: each is made at the revs it stands for at
// pitch 1, and the idle loop at the revs it stands for at pitch 1.1 (the car plays it a quarter above the others);
// the starter, the quad bike's and the reversing gear's whine.
public static partial class Sounds
{
    static AudioClip EngineLoop(string name, float rpm, EngineTone tone, float seconds = 2f, float level = 0.8f)
    {
        // The clip takes its length from what the tone returns, not from the seconds asked for, so
        // the declared length and the recipe agree.
        var (length, recipe) = tone.Loop(rpm, seconds, level);
        return Register(new AudioClip(name, length, 1, Synth.Rate, recipe), loop: true);
    }

    public static readonly AudioClip EngineIdle = EngineLoop(
        "EngineIdle",
        760f,
        new EngineTone
        {
            Roughness = 0.25f,
            Brightness = 0.4f,
            Hiss = 0.15f,
            ExhaustHz = 120f,
            Seed = 11,
        }
    );

    /// <summary>The idle of an engine low on oil: lumpy, with valves ticking.</summary>
    public static readonly AudioClip EngineIdleWorn = EngineLoop(
        "EngineIdleWorn",
        700f,
        new EngineTone
        {
            Roughness = 0.6f,
            Brightness = 0.45f,
            Hiss = 0.25f,
            Ticks = 1f,
            Misfire = 0.04f,
            ExhaustHz = 115f,
            Seed = 12,
        }
    );

    /// <summary>
    /// Pitched from 0.75 to 1.25, this loop covers 1275 to 2125 rpm, EngineMedium 1725 to 2875 and
    /// EngineHigh 2250 to 3750, so neighbours overlap. Each has an off-throttle partner at the same
    /// revs.
    /// </summary>
    public static readonly AudioClip EngineLow = EngineLoop(
        "EngineLow",
        1700f,
        new EngineTone
        {
            Roughness = 0.2f,
            Brightness = 0.45f,
            Hiss = 0.2f,
            ExhaustHz = 150f,
            Seed = 13,
        }
    );

    public static readonly AudioClip EngineMedium = EngineLoop(
        "EngineMedium",
        2300f,
        new EngineTone
        {
            Roughness = 0.15f,
            Brightness = 0.6f,
            Hiss = 0.25f,
            ExhaustHz = 190f,
            Seed = 14,
        }
    );

    public static readonly AudioClip EngineHigh = EngineLoop(
        "EngineHigh",
        3000f,
        new EngineTone
        {
            Roughness = 0.1f,
            Brightness = 0.8f,
            Hiss = 0.3f,
            ExhaustHz = 240f,
            Seed = 15,
        }
    );

    // Off the throttle: the same engine, muffled, with the burble of the overrun.

    public static readonly AudioClip EngineLowOff = EngineLoop(
        "EngineLowOff",
        1700f,
        new EngineTone
        {
            Roughness = 0.35f,
            Brightness = 0.15f,
            Hiss = 0.35f,
            ExhaustHz = 130f,
            Seed = 16,
        },
        level: 0.6f
    );

    public static readonly AudioClip EngineMediumOff = EngineLoop(
        "EngineMediumOff",
        2300f,
        new EngineTone
        {
            Roughness = 0.3f,
            Brightness = 0.2f,
            Hiss = 0.35f,
            ExhaustHz = 160f,
            Seed = 17,
        },
        level: 0.6f
    );

    public static readonly AudioClip EngineHighOff = EngineLoop(
        "EngineHighOff",
        3000f,
        new EngineTone
        {
            Roughness = 0.25f,
            Brightness = 0.25f,
            Hiss = 0.4f,
            ExhaustHz = 200f,
            Seed = 18,
        },
        level: 0.6f
    );

    /// <summary>The quad bike: a small single-cylinder-like rasp, higher than the car.</summary>
    public static readonly AudioClip QuadEngine = EngineLoop(
        "QuadEngine",
        2600f,
        new EngineTone
        {
            Roughness = 0.5f,
            Brightness = 0.75f,
            Hiss = 0.4f,
            ExhaustHz = 320f,
            Seed = 19,
        }
    );

    /// <summary>Reverse gear's whine.</summary>
    public static readonly AudioClip ReverseWhine = Loop("ReverseWhine", 1f, () => Whine(1f, 740f, 0.5f));

    static float[] Whine(float seconds, float hz, float level)
    {
        // Whole cycles in the loop, so the ends meet.
        float f = MathF.Round(hz * seconds) / seconds;
        var x = Synth.Buffer(seconds);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            // The wobble's 3 Hz is not rounded as f is, so it closes only when 3 * seconds is
            // whole: 1 s holds three turns, while 0.5 s would hold one and a half and jump at the
            // seam.
            float wobble = 1f + 0.15f * MathF.Sin(Synth.Tau * 3f * t);
            x[i] =
                wobble
                * (MathF.Sin(Synth.Tau * f * t) + 0.3f * MathF.Sin(Synth.Tau * 2f * f * t) + 0.1f * MathF.Sin(Synth.Tau * 3f * f * t));
        }
        return Synth.Normalize(x, level);
    }

    public static readonly AudioClip Starter = Effect("Starter", 1.6f, () => Start(catches: true));

    public static readonly AudioClip StarterFailed = Effect("StarterFailed", 1.6f, () => Start(catches: false));

    /// <summary>The starter cranks with a whirr and a compression beat; when it catches, the engine flares and settles to idle.</summary>
    static float[] Start(bool catches)
    {
        // When the engine catches, the motor runs 0.1 s past this point, so it overlaps the
        // engine's 0.03 s fade-in and leaves no gap.
        const float catchAt = 0.75f;
        var x = Synth.Buffer(1.6f);
        var noise = new Noise(catches ? 31 : 32);
        // The starter motor: a geared whine beating with each compression.
        var motor = Synth.Buffer(catches ? catchAt + 0.1f : 1.3f);
        // Counts cycles sample by sample, because the pitch climbs from 190 to 230 Hz in the first
        // 0.25 s. Computing hz * t instead would count the current pitch over all the time already
        // past and sweep too far.
        double phase = 0;
        for (int i = 0; i < motor.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float hz = 190f + 40f * MathF.Min(1f, t * 4f);
            phase += hz / Synth.Rate;
            float beat = 0.6f + 0.4f * MathF.Sin(Synth.Tau * 7.5f * t);
            motor[i] =
                beat
                * Synth.Saw(phase, hz / Synth.Rate)
                * Synth.Adsr(t, 0.03f, 0.1f, 0.8f, 0.08f, motor.Length / (float)Synth.Rate - 0.08f);
        }
        Synth.LowPass(motor, 1800f);
        Synth.Add(x, motor, 0, 0.35f);
        if (catches)
        {
            // Fills exactly the time left after catchAt. Revs start at 760, flare to about 1410 at
            // 0.08 s and are down to about 790 by the end, close to the 760 of EngineIdle. The
            // engine is levelled before it is mixed, so its balance against the motor's 0.35 does
            // not hang on how loud the tone renders.
            var engine = Synth.Buffer(1.6f - catchAt);
            new EngineTone
            {
                Roughness = 0.3f,
                Brightness = 0.5f,
                ExhaustHz = 130f,
                Seed = 33,
            }.Render(engine, t => 760f + 900f * MathF.Exp(-t / 0.25f) * Synth.SmoothStep(0f, 0.08f, t));
            Synth.HighPass(engine, 35f);
            Synth.Normalize(engine, 0.8f);
            Synth.FadeIn(engine, 0.03f);
            Synth.FadeOut(engine, 0.3f);
            Synth.Add(x, engine, Synth.Samples(catchAt));
        }
        else
            SoundParts.Burst(x, ref noise, 1.25f, 300f, 1f, 0.005f, 0.05f, 0.3f);
        return Synth.Ends(Synth.Normalize(x, 0.85f));
    }

    public static readonly AudioClip QuadStart = Effect(
        "QuadStart",
        1.0f,
        () => Synth.Ends(Synth.Normalize(Revs(1.0f, 2600f, 3, 41), 0.8f))
    );

    public static readonly AudioClip QuadStop = Effect(
        "QuadStop",
        0.8f,
        () =>
        {
            // Revs fall in a line from QuadEngine's 2600, through 1300 at 0.35 s. The floor of
            // 0.05 holds them at 130 from 0.665 s on; without it they would reach zero at 0.7 s
            // and then go negative.
            var x = Synth.Buffer(0.8f);
            new EngineTone
            {
                Roughness = 0.5f,
                Brightness = 0.6f,
                ExhaustHz = 300f,
                Seed = 42,
            }.Render(x, t => 2600f * MathF.Max(0.05f, 1f - t / 0.7f));
            Synth.HighPass(x, 35f);
            Synth.FadeOut(x, 0.5f);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>
    /// Revs climb from 0.4 * rpm to rpm over 0.3 s: for QuadStart, from 1040 to 2600, where
    /// QuadEngine runs. cylinderSeed is only added to seed, so 3 and 41 give 44 and do not change
    /// the number of cylinders. The result is not normalized; the caller does that.
    /// </summary>
    static float[] Revs(float seconds, float rpm, int cylinderSeed, int seed)
    {
        var x = Synth.Buffer(seconds);
        new EngineTone
        {
            Roughness = 0.4f,
            Brightness = 0.7f,
            ExhaustHz = 280f,
            Seed = seed + cylinderSeed,
        }.Render(x, t => rpm * (0.4f + 0.6f * Synth.SmoothStep(0f, 0.3f, t)));
        Synth.HighPass(x, 35f);
        Synth.FadeOut(x, 0.3f);
        return x;
    }
}
