using VezRanger.Engine;

namespace VezRanger.Content.Kit;

/// <summary>The line tones of a phone call: ringing, a voice on the line, busy, not available, wrong number.</summary>
public static partial class Sounds
{
    /// <summary>The ringing tone: 425 Hz, one second on and four off, twice.</summary>
    public static readonly AudioClip CallRinging = Effect("CallRinging", 5f, () => LineBeeps(5f, 425f, 1f, 4f));

    /// <summary>The other end talking: a murmured voice on a narrow line, for twenty seconds.</summary>
    public static readonly AudioClip CallVoice = Effect(
        "CallVoice",
        20f,
        () =>
        {
            var x = Synth.Buffer(20f);
            var noise = new Noise(131);
            float at = 0.3f;
            while (at < 19f)
            {
                float syllable = noise.Range(0.12f, 0.28f);
                float pitch = noise.Range(150f, 210f);
                float f1 = noise.Range(400f, 800f);
                float f2 = noise.Range(1000f, 2200f);
                SoundParts.Voice(
                    x,
                    ref noise,
                    at,
                    syllable,
                    t => pitch * (1f - 0.3f * t),
                    t => Synth.Window(t, syllable),
                    _ => (f1, f2),
                    0.2f,
                    0.5f
                );
                at += syllable + (noise.Range(0f, 1f) < 0.15f ? noise.Range(0.4f, 1.2f) : noise.Range(0.02f, 0.08f));
            }
            SoundParts.Fill(x, _ => 0.015f, noise.White);
            Synth.BandPass(x, 1200f, 0.6f);
            return Synth.Ends(Synth.Normalize(x, 0.45f), 0.01f, 0.3f);
        }
    );

    /// <summary>Busy: short beeps, the call was turned down.</summary>
    public static readonly AudioClip CallRejected = Effect("CallRejected", 3f, () => LineBeeps(3f, 425f, 0.35f, 0.35f));

    /// <summary>Three rising tones: the subscriber can't be reached.</summary>
    public static readonly AudioClip CallUnavailable = Effect("CallUnavailable", 1.2f, () => Rising(1.2f, [950f, 1400f, 1800f]));

    /// <summary>Three falling tones: no such number.</summary>
    public static readonly AudioClip CallWrongNumber = Effect("CallWrongNumber", 1.2f, () => Rising(1.2f, [1800f, 1400f, 950f]));

    static float[] LineBeeps(float seconds, float hz, float on, float off)
    {
        var x = Synth.Buffer(seconds);
        for (float at = 0; at + on <= seconds; at += on + off)
            SoundParts.Tone(x, at, on, _ => hz, t => Synth.Adsr(t, 0.01f, 0.01f, 1f, 0.02f, on), 0.4f);
        return Synth.Normalize(x, 0.4f);
    }

    static float[] Rising(float seconds, float[] steps)
    {
        var x = Synth.Buffer(seconds);
        float each = 0.33f;
        for (int i = 0; i < steps.Length; i++)
        {
            float hz = steps[i];
            SoundParts.Tone(x, i * each, each, _ => hz, t => Synth.Adsr(t, 0.01f, 0.01f, 1f, 0.02f, each - 0.03f), 0.4f);
        }
        return Synth.Normalize(x, 0.4f);
    }
}

public static partial class Sounds
{
    /// <summary>Tyres on a bridge's deck: a low drone with the joints' knocks, four a second, looped.</summary>
    public static readonly AudioClip BridgeRumble = Loop(
        "BridgeRumble",
        2f,
        () =>
            Synth.Normalize(
                Synth.Periodic(
                    Synth.Samples(2f),
                    both =>
                    {
                        float seconds = both.Length / (float)Synth.Rate;
                        SoundParts.Tone(both, 0f, seconds, _ => 45f, _ => 1f, 0.25f, 3);
                        for (float at = 0.02f; at < seconds - 0.1f; at += 0.25f)
                            SoundParts.Thump(both, at, 90f, 50f, 0.06f, 0.5f);
                        Synth.LowPass(both, 200f);
                    }
                ),
                0.6f
            )
    );
}

public static partial class Sounds
{
    /// <summary>The radar detector wakes: two quick chirps, the second higher.</summary>
    public static readonly AudioClip RadarDetectorOn = Effect(
        "RadarDetectorOn",
        0.4f,
        () =>
        {
            var x = Synth.Buffer(0.4f);
            foreach (var (at, hz) in (ReadOnlySpan<(float, float)>)[(0f, 2100f), (0.14f, 2900f)])
                SoundParts.Tone(x, at, 0.09f, _ => hz, t => Synth.Adsr(t, 0.005f, 0.01f, 1f, 0.02f, 0.07f), 0.4f);
            return Synth.Normalize(x, 0.4f);
        }
    );
}
