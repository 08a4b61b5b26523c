using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The car. Engine loops are pitched by the car between 0.75 and 1.25: each is made at the revs it stands for at
// pitch 1, and the idle loop at the revs it stands for at pitch 1.1 (the car plays it a quarter above the others).
public static partial class Sounds
{
    static AudioClip EngineLoop(string name, float rpm, EngineTone tone, float seconds = 2f, float level = 0.8f)
    {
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
            SoundParts.Tone(x, 0f, 2.4f, t => 3150f + 40f * MathF.Sin(t * 2.1f), t => 0.05f + 0.03f * MathF.Sin(t * 3.3f), 1f);
            return Synth.Normalize(Synth.Loop(x, 0.4f), 0.5f);
        }
    );

    static float[] Whine(float seconds, float hz, float level)
    {
        // Whole cycles in the loop, so the ends meet.
        float f = MathF.Round(hz * seconds) / seconds;
        var x = Synth.Buffer(seconds);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Synth.Rate;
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
        const float catchAt = 0.75f;
        var x = Synth.Buffer(1.6f);
        var noise = new Noise(catches ? 31 : 32);
        // The starter motor: a geared whine beating with each compression.
        var motor = Synth.Buffer(catches ? catchAt + 0.1f : 1.3f);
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

    /// <summary>Horns: two tones a little apart, through a diaphragm; each loops while held.</summary>
    public static readonly AudioClip[] Horns =
    [
        HornLoop(0, 415f, 495f, 0.5f),
        HornLoop(1, 350f, 440f, 0.45f),
        HornLoop(2, 500f, 630f, 0.5f),
        HornLoop(3, 290f, 365f, 0.4f),
        HornLoop(4, 440f, 0f, 0.5f),
        HornLoop(5, 330f, 392f, 0.55f),
        HornLoop(6, 587f, 740f, 0.45f),
        HornLoop(7, 262f, 330f, 0.35f),
        HornLoop(8, 466f, 554f, 0.6f),
        HornLoop(9, 196f, 247f, 0.3f),
        HornLoop(10, 660f, 880f, 0.5f),
        HornLoop(11, 370f, 466f, 0.65f),
        HornLoop(12, 220f, 277f, 0.4f),
    ];

    public static AudioClip Horn => Horns[0];

    static AudioClip HornLoop(int index, float low, float high, float width) =>
        Loop($"Horn{index + 1}", 1f, () => Synth.Normalize(Synth.Periodic(Synth.Rate, both => HornTone(both, low, high, width)), 0.7f));

    /// <summary>A short toot, as heard in traffic.</summary>
    static float[] CarHorn(float seconds, float low, float high)
    {
        var x = Synth.Buffer(seconds);
        HornTone(x, low, high, 0.5f);
        return Synth.Ends(Synth.Normalize(x, 0.7f), 0.01f, 0.05f);
    }

    /// <summary>Two square tones, whole hertz so that a second of them loops, through the horn's diaphragm.</summary>
    static void HornTone(float[] x, float low, float high, float width)
    {
        foreach (var hz in new[] { low, high })
        {
            if (hz <= 0f)
                continue;
            double step = Math.Round(hz) / Synth.Rate;
            for (int i = 0; i < x.Length; i++)
                x[i] += Synth.Square(i * step, step, width) * 0.5f;
        }
        Synth.BandPass(x, 1.6f * (low + high), 0.9f);
        Synth.LowPass(x, 2600f);
        Synth.LowPass(x, 5000f);
        Synth.Saturate(x, 1.5f);
    }

    public static readonly AudioClip DoorOpen = Effect(
        "DoorOpen",
        0.5f,
        () =>
        {
            var x = Synth.Buffer(0.5f);
            var noise = new Noise(51);
            SoundParts.Burst(x, ref noise, 0.01f, 2500f, 3f, 0.001f, 0.012f, 0.5f);
            SoundParts.Ping(x, 0.012f, 1900f, 0.03f, 0.15f, SoundParts.MetalRatios);
            SoundParts.Thump(x, 0.06f, 160f, 110f, 0.05f, 0.3f);
            SoundParts.Creak(x, ref noise, 0.12f, 0.3f, 180f, 0.12f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );

    public static readonly AudioClip DoorClose = Effect(
        "DoorClose",
        0.6f,
        () =>
        {
            var x = Synth.Buffer(0.6f);
            var noise = new Noise(52);
            SoundParts.Thump(x, 0.005f, 110f, 55f, 0.09f, 1f);
            SoundParts.Burst(x, ref noise, 0.005f, 350f, 1.2f, 0.002f, 0.06f, 0.5f);
            SoundParts.Burst(x, ref noise, 0.012f, 2800f, 3f, 0.0005f, 0.008f, 0.35f);
            SoundParts.Ping(x, 0.01f, 620f, 0.08f, 0.12f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.9f));
        }
    );

    public static readonly AudioClip BonnetOpen = Effect(
        "BonnetOpen",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(53);
            SoundParts.Burst(x, ref noise, 0.01f, 1800f, 2f, 0.001f, 0.02f, 0.5f);
            SoundParts.Creak(x, ref noise, 0.1f, 0.6f, 140f, 0.2f);
            SoundParts.Thump(x, 0.7f, 130f, 90f, 0.05f, 0.25f);
            return Synth.Ends(Synth.Normalize(x, 0.75f));
        }
    );

    public static readonly AudioClip BonnetClose = Effect(
        "BonnetClose",
        0.7f,
        () =>
        {
            var x = Synth.Buffer(0.7f);
            var noise = new Noise(54);
            SoundParts.Thump(x, 0.005f, 95f, 48f, 0.12f, 1f);
            SoundParts.Burst(x, ref noise, 0.005f, 500f, 1f, 0.002f, 0.09f, 0.5f);
            SoundParts.Ping(x, 0.01f, 430f, 0.2f, 0.15f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.9f));
        }
    );

    public static readonly AudioClip CrashLight = Effect("CrashLight", 0.8f, () => Crash(0.8f, 0.4f, 61));

    public static readonly AudioClip CrashHeavy = Effect("CrashHeavy", 1.6f, () => Crash(1.6f, 1f, 62));

    /// <summary>A blow to the body: a deep thump, panels ringing, and bits rattling after.</summary>
    static float[] Crash(float seconds, float weight, int seed)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        SoundParts.Thump(x, 0.003f, 120f - 40f * weight, 40f, 0.08f + 0.1f * weight, 1f);
        SoundParts.Burst(x, ref noise, 0f, 900f, 0.6f, 0.001f, 0.04f + 0.08f * weight, 0.9f);
        SoundParts.Burst(x, ref noise, 0.002f, 3500f, 0.8f, 0.001f, 0.02f + 0.03f * weight, 0.4f);
        for (int p = 0; p < 3 + 3 * weight; p++)
            SoundParts.Ping(x, noise.Range(0f, 0.02f), noise.Range(260f, 900f), 0.1f + 0.3f * weight, 0.12f, SoundParts.MetalRatios);
        SoundParts.Grains(
            x,
            ref noise,
            0.05f,
            seconds * 0.7f,
            25f * weight,
            1500f,
            5000f,
            0.008f,
            0.2f,
            t => MathF.Exp(-t / (0.2f * weight + 0.05f))
        );
        Synth.LowPass(x, 9000f);
        return Synth.Ends(Synth.Normalize(x, 0.95f), 0.001f, 0.15f);
    }

    public static readonly AudioClip GlassBreak = Effect(
        "GlassBreak",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(63);
            SoundParts.Burst(x, ref noise, 0f, 4000f, 0.7f, 0.0005f, 0.03f, 0.8f);
            SoundParts.Thump(x, 0f, 200f, 120f, 0.03f, 0.3f);
            for (int g = 0; g < 45; g++)
            {
                float at = 0.005f + MathF.Pow(noise.Value(), 2f) * 0.9f;
                SoundParts.Ping(
                    x,
                    at,
                    noise.Range(1800f, 4200f),
                    noise.Range(0.015f, 0.05f),
                    0.25f * MathF.Exp(-at / 0.4f),
                    SoundParts.GlassRatios
                );
            }
            Synth.HighPass(x, 150f);
            Synth.LowPass(x, 11000f);
            return Synth.Ends(Synth.Normalize(x, 0.85f), 0.001f, 0.1f);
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
            Synth.Sweep(tone, FilterKind.BandPass, t => 1150f + 70f * MathF.Sin(t * 5.3f) + 40f * MathF.Sin(t * 13.1f), 18f);
            Synth.Add(x, tone, 0, 4f);
            var second = Synth.Buffer(2.5f);
            SoundParts.Fill(second, _ => 1f, noise.White);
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
        float made = seconds + 0.4f;
        var x = Synth.Buffer(made);
        SoundParts.Grains(x, ref noise, 0f, made, density, 600f, highHz, 0.006f, 0.5f);
        var rumble = Synth.Buffer(made);
        SoundParts.Fill(rumble, _ => 0.5f, noise.Brown);
        Synth.LowPass(rumble, 250f);
        Synth.Add(x, rumble);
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
            Synth.LowPass(hiss, 1600f);
            Synth.Add(x, hiss);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    public static readonly AudioClip RollGravel = Loop("RollGravel", 2f, () => Crunch(2f, 82, 260f, 2800f, 0.6f));

    public static readonly AudioClip RollGrass = Loop(
        "RollGrass",
        3f,
        () =>
        {
            var noise = new Noise(83);
            var x = Synth.Buffer(3.5f);
            SoundParts.Fill(x, t => 0.6f + 0.4f * MathF.Sin(t * 9f) * MathF.Sin(t * 2.3f), noise.Pink);
            Synth.BandPass(x, 2200f, 0.6f);
            var thud = Synth.Buffer(3.5f);
            SoundParts.Fill(thud, _ => 0.4f, noise.Brown);
            Synth.LowPass(thud, 200f);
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
            Bubbles(x, ref noise, 18f, 120f, 380f, 0.25f);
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
            Synth.Sweep(x, FilterKind.BandPass, t => 900f + 500f * MathF.Sin(t * 3.1f), 0.8f);
            Bubbles(x, ref noise, 40f, 300f, 1200f, 0.2f);
            Synth.RemoveDc(x);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.6f);
        }
    );

    /// <summary>Bubbles: short sine chirps rising in pitch, scattered.</summary>
    static void Bubbles(Span<float> x, ref Noise noise, float perSecond, float lowHz, float highHz, float gain)
    {
        float seconds = x.Length / (float)Synth.Rate;
        int count = (int)(seconds * perSecond);
        for (int b = 0; b < count; b++)
        {
            float at = noise.Range(0f, seconds - 0.05f);
            float hz = noise.Range(lowHz, highHz);
            float decay = noise.Range(0.01f, 0.04f);
            float g = gain * noise.Range(0.3f, 1f);
            SoundParts.Tone(x, at, decay * 5f, t => hz * (1f + 6f * t), t => Synth.Pluck(t, 0.002f, decay), g);
        }
    }

    public static readonly AudioClip Splash = Effect(
        "Splash",
        1.2f,
        () =>
        {
            var x = Synth.Buffer(1.2f);
            var noise = new Noise(86);
            SoundParts.Thump(x, 0f, 90f, 50f, 0.08f, 0.6f);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.25f), noise.Pink, 0.8f);
            Bubbles(x, ref noise, 60f, 400f, 1500f, 0.15f);
            Synth.Sweep(x, FilterKind.LowPass, t => 6000f * MathF.Exp(-t * 2f) + 600f);
            return Synth.Ends(Synth.Normalize(x, 0.85f), 0.001f, 0.2f);
        }
    );

    public static readonly AudioClip GearShift = Effect(
        "GearShift",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(91);
            SoundParts.Burst(x, ref noise, 0.005f, 1200f, 2f, 0.001f, 0.015f, 0.5f);
            SoundParts.Thump(x, 0.01f, 220f, 140f, 0.03f, 0.5f);
            SoundParts.Burst(x, ref noise, 0.09f, 1600f, 2.5f, 0.001f, 0.012f, 0.6f);
            SoundParts.Ping(x, 0.09f, 980f, 0.04f, 0.1f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>The indicator relay: one tick per blink.</summary>
    public static readonly AudioClip IndicatorTick = Effect(
        "IndicatorTick",
        0.08f,
        () =>
        {
            var x = Synth.Buffer(0.08f);
            var noise = new Noise(92);
            SoundParts.Burst(x, ref noise, 0.002f, 2600f, 4f, 0.0004f, 0.004f, 0.6f);
            SoundParts.Ping(x, 0.002f, 820f, 0.012f, 0.3f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.0005f, 0.02f);
        }
    );

    public static readonly AudioClip BeltOn = Effect("BeltOn", 0.5f, () => Belt(true));

    public static readonly AudioClip BeltOff = Effect("BeltOff", 0.5f, () => Belt(false));

    static float[] Belt(bool on)
    {
        var x = Synth.Buffer(0.5f);
        var noise = new Noise(on ? 93 : 94);
        // The webbing runs out or back, then the buckle clicks or springs free.
        SoundParts.Fill(x, t => Synth.Window(t - (on ? 0f : 0.08f), 0.3f) * 0.25f, noise.Pink);
        Synth.BandPass(x, 1800f, 0.8f);
        float click = on ? 0.32f : 0.02f;
        SoundParts.Burst(x, ref noise, click, 3200f, 3f, 0.0004f, 0.006f, 0.7f);
        SoundParts.Ping(x, click, 2100f, 0.02f, 0.2f, SoundParts.MetalRatios);
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }

    public static readonly AudioClip Wiper = Effect(
        "Wiper",
        1.1f,
        () =>
        {
            var x = Synth.Buffer(1.1f);
            var noise = new Noise(95);
            SoundParts.Tone(x, 0f, 1.1f, _ => 95f, t => 0.12f * Synth.Window(t, 1.1f), 1f, 6);
            var rub = Synth.Buffer(1.1f);
            SoundParts.Fill(rub, t => Synth.Window(t, 0.5f) + Synth.Window(t - 0.55f, 0.5f), noise.Pink);
            Synth.Sweep(rub, FilterKind.BandPass, t => 1100f + 600f * MathF.Sin(t * 6f), 1.5f);
            Synth.Add(x, rub, 0, 0.5f);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.01f, 0.05f);
        }
    );

    /// <summary>Air or steam escaping: a tyre let down, a hot radiator.</summary>
    public static readonly AudioClip Hiss = Effect(
        "Hiss",
        1.5f,
        () =>
        {
            var x = Synth.Buffer(1.5f);
            var noise = new Noise(96);
            SoundParts.Fill(x, t => Synth.Adsr(t, 0.05f, 0.2f, 0.6f, 0.5f, 1f), noise.White);
            Synth.HighPass(x, 2500f);
            Synth.LowPass(x, 9000f);
            return Synth.Ends(Synth.Normalize(x, 0.5f));
        }
    );

    /// <summary>Spanner and ratchet: repairs under way.</summary>
    public static readonly AudioClip Repair = Effect(
        "Repair",
        1.4f,
        () =>
        {
            var x = Synth.Buffer(1.4f);
            var noise = new Noise(97);
            for (int k = 0; k < 9; k++)
            {
                float at = 0.05f + k * 0.07f + (k >= 5 ? 0.3f : 0f);
                SoundParts.Burst(x, ref noise, at, 3000f, 4f, 0.0003f, 0.005f, 0.5f);
                SoundParts.Ping(x, at, 1500f, 0.015f, 0.12f, SoundParts.MetalRatios);
            }
            SoundParts.Ping(x, 1.2f, 700f, 0.12f, 0.3f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.7f));
        }
    );

    /// <summary>A suspension knock over a bump.</summary>
    public static readonly AudioClip Knock = Effect(
        "Knock",
        0.3f,
        () =>
        {
            var x = Synth.Buffer(0.3f);
            var noise = new Noise(98);
            SoundParts.Thump(x, 0.002f, 140f, 70f, 0.04f, 1f);
            SoundParts.Burst(x, ref noise, 0.002f, 700f, 1.5f, 0.001f, 0.02f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.8f));
        }
    );

    /// <summary>The body creaking as it twists over rough ground.</summary>
    public static readonly AudioClip Creak = Effect(
        "Creak",
        0.8f,
        () =>
        {
            var x = Synth.Buffer(0.8f);
            var noise = new Noise(99);
            SoundParts.Creak(x, ref noise, 0.02f, 0.7f, 120f, 0.8f);
            return Synth.Ends(Synth.Normalize(x, 0.6f));
        }
    );
}
