using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// A walker in water (legs pushing through it, the strokes of a swimmer) and on a ladder.
public static partial class Sounds
{
    /// <summary>Steps of a walker in shallow water, three of them.</summary>
    public static readonly AudioClip[] Wades = [.. Enumerable.Range(0, 3).Select(v => Effect($"Wade{v + 1}", 0.6f, () => Wade(241 + v)))];

    /// <summary>Strokes of a swimmer, three of them.</summary>
    public static readonly AudioClip[] Strokes =
    [
        .. Enumerable.Range(0, 3).Select(v => Effect($"Stroke{v + 1}", 0.9f, () => Stroke(251 + v))),
    ];

    /// <summary>A body dropping into deep water, two of them.</summary>
    public static readonly AudioClip[] PlungeSplashes =
    [
        .. Enumerable.Range(0, 2).Select(v => Effect($"Plunge{v + 1}", 1f, () => Plunge(261 + v))),
    ];

    /// <summary>Hands and boots on the steel rungs of a ladder, four rungs a loop.</summary>
    public static readonly AudioClip LadderSteps = Loop(
        "LadderSteps",
        1.4f,
        () =>
        {
            var x = Synth.Buffer(1.45f);
            var noise = new Noise(271);
            for (int i = 0; i < 4; i++)
            {
                float at = i * 0.35f + noise.Range(0f, 0.03f);
                SoundParts.Thump(x, at, 180f, 120f, 0.03f, 0.5f);
                SoundParts.Ping(x, at, noise.Range(700f, 820f), 0.06f, 0.25f, SoundParts.MetalRatios);
            }
            Synth.LowPass(x, 6000f);
            return Synth.Normalize(Synth.Loop(x, 0.05f), 0.6f);
        }
    );

    /// <summary>A zip drawn open or shut: a backpack, a fly.</summary>
    public static readonly AudioClip Zip = Effect(
        "Zip",
        0.35f,
        () =>
        {
            var x = Synth.Buffer(0.35f);
            var noise = new Noise(281);
            // Teeth ticking past, faster as the pull goes on.
            for (float t = 0.01f, gap = 0.012f; t < 0.3f; t += gap, gap *= 0.96f)
                SoundParts.Burst(x, ref noise, t, noise.Range(2500f, 4200f), 2f, 0.0005f, 0.004f, 0.4f);
            Synth.BandPass(x, 3200f, 0.6f);
            return Synth.Ends(Synth.Normalize(x, 0.55f), 0.002f, 0.03f);
        }
    );

    /// <summary>A stream of water falling on grass, a loop.</summary>
    public static readonly AudioClip Trickle = Loop(
        "Trickle",
        2f,
        () =>
        {
            // Made longer by the crossfade that joins its ends.
            var x = Synth.Buffer(2.5f);
            var noise = new Noise(291);
            SoundParts.Fill(x, _ => 0.6f, noise.Pink);
            Synth.BandPass(x, 1800f, 0.5f);
            SoundParts.Bubbles(x, ref noise, 30f, 700f, 1800f, 0.08f);
            return Synth.Normalize(Synth.Loop(x, 0.5f), 0.4f);
        }
    );

    /// <summary>A padlock knocked off its hasp.</summary>
    public static readonly AudioClip PadlockHit = Effect(
        "PadlockHit",
        0.8f,
        () =>
        {
            var x = Synth.Buffer(0.8f);
            SoundParts.Thump(x, 0.005f, 400f, 220f, 0.02f, 0.5f);
            SoundParts.Ping(x, 0.005f, 1250f, 0.25f, 0.5f, SoundParts.MetalRatios);
            SoundParts.Ping(x, 0.33f, 980f, 0.12f, 0.25f, SoundParts.MetalRatios);
            return Synth.Ends(Synth.Normalize(x, 0.7f), 0.001f, 0.1f);
        }
    );

    /// <summary>A match struck along its box and catching.</summary>
    public static readonly AudioClip MatchStrike = Effect(
        "MatchStrike",
        0.9f,
        () =>
        {
            var x = Synth.Buffer(0.9f);
            var noise = new Noise(301);
            SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.12f), noise.White);
            Synth.BandPass(x, 3500f, 0.8f);
            SoundParts.Fill(x, t => 0.35f * Synth.Window(t - 0.12f, 0.7f), noise.Pink);
            Synth.LowPass(x, 5000f);
            return Synth.Ends(Synth.Normalize(x, 0.6f), 0.002f, 0.15f);
        }
    );

    /// <summary>Embers doused: a hiss that dies away.</summary>
    public static readonly AudioClip Douse = Effect(
        "Douse",
        1.6f,
        () =>
        {
            var x = Synth.Buffer(1.6f);
            var noise = new Noise(311);
            SoundParts.Fill(x, t => MathF.Exp(-t * 2.2f), noise.White);
            Synth.Sweep(x, FilterKind.BandPass, t => 5000f - 2500f * t, 0.5f);
            return Synth.Ends(Synth.Normalize(x, 0.55f), 0.01f, 0.2f);
        }
    );

    /// <summary>A bow saw's push and its pull through the wood.</summary>
    public static readonly AudioClip[] SawStrokes =
    [
        .. Enumerable.Range(0, 2).Select(v => Effect($"SawStroke{v + 1}", 0.45f, () => SawStroke(321 + v, v))),
    ];

    static float[] SawStroke(int seed, int pull)
    {
        var x = Synth.Buffer(0.45f);
        var noise = new Noise(seed);
        // Teeth rasping, rising on the push and falling on the pull.
        SoundParts.Grains(
            x,
            ref noise,
            0.01f,
            0.4f,
            900f,
            1800f,
            pull == 0 ? 2600f : 2100f,
            0.002f,
            0.35f,
            t => Synth.Window(t - 0.01f, 0.4f)
        );
        Synth.Sweep(x, FilterKind.BandPass, t => pull == 0 ? 1800f + 1200f * t : 3000f - 1200f * t, 0.7f);
        return Synth.Ends(Synth.Normalize(x, 0.6f), 0.005f, 0.06f);
    }

    /// <summary>A log dropped onto a trailer's bed.</summary>
    public static readonly AudioClip LogThud = Effect(
        "LogThud",
        0.6f,
        () =>
        {
            var x = Synth.Buffer(0.6f);
            SoundParts.Thump(x, 0.005f, 140f, 70f, 0.08f, 1f);
            SoundParts.Thump(x, 0.12f, 160f, 90f, 0.05f, 0.4f);
            return Synth.Ends(Synth.Normalize(x, 0.8f), 0.001f, 0.1f);
        }
    );

    /// <summary>Scrap metal thrown together.</summary>
    public static readonly AudioClip ScrapClatter = Effect(
        "ScrapClatter",
        1f,
        () =>
        {
            var x = Synth.Buffer(1f);
            var noise = new Noise(331);
            for (int i = 0; i < 6; i++)
            {
                float at = 0.01f + i * 0.12f + noise.Range(0, 0.05f);
                SoundParts.Ping(x, at, noise.Range(500f, 1400f), 0.12f, 0.3f, SoundParts.MetalRatios);
                SoundParts.Thump(x, at, 200f, 110f, 0.03f, 0.3f);
            }
            return Synth.Ends(Synth.Normalize(x, 0.75f), 0.001f, 0.1f);
        }
    );

    static float[] Wade(int seed)
    {
        var noise = new Noise(seed);
        var x = Synth.Buffer(0.6f);
        SoundParts.Fill(x, t => Synth.Pluck(t, 0.04f, 0.22f), noise.Pink);
        Synth.Sweep(x, FilterKind.BandPass, t => 1800f - 900f * t, 0.7f);
        SoundParts.Bubbles(x, ref noise, 25f, 500f, 1300f, 0.12f);
        Synth.RemoveDc(x);
        return Synth.Ends(Synth.Normalize(x, noise.Range(0.45f, 0.6f)), 0.01f, 0.08f);
    }

    static float[] Stroke(int seed)
    {
        var noise = new Noise(seed);
        var x = Synth.Buffer(0.9f);
        // An arm comes down, pulls through and the water closes behind it.
        SoundParts.Fill(x, t => Synth.Pluck(t, 0.02f, 0.12f) + 0.6f * Synth.Pluck(t - 0.25f, 0.08f, 0.35f), noise.Pink);
        Synth.Sweep(x, FilterKind.BandPass, t => 2400f - 1600f * t, 0.6f);
        SoundParts.Bubbles(x, ref noise, 35f, 450f, 1400f, 0.1f);
        Synth.RemoveDc(x);
        return Synth.Ends(Synth.Normalize(x, noise.Range(0.4f, 0.55f)), 0.01f, 0.15f);
    }

    static float[] Plunge(int seed)
    {
        var noise = new Noise(seed);
        var x = Synth.Buffer(1f);
        SoundParts.Thump(x, 0f, 80f, 45f, 0.09f, 0.7f);
        SoundParts.Fill(x, t => Synth.Pluck(t, 0.01f, 0.3f), noise.Pink, 0.7f);
        SoundParts.Bubbles(x, ref noise, 70f, 350f, 1200f, 0.18f);
        Synth.Sweep(x, FilterKind.LowPass, t => 5000f * MathF.Exp(-t * 2.5f) + 500f);
        return Synth.Ends(Synth.Normalize(x, 0.75f), 0.001f, 0.2f);
    }
}
