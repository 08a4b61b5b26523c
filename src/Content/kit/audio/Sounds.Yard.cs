using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// Yard machinery and the wind in the cloth: the sawmill's belt, the port's radar, flags on their poles.
public static partial class Sounds
{
    /// <summary>A belt conveyor: a low motor hum and the rollers knocking as the belt's joint passes over them.</summary>
    public static readonly AudioClip Conveyor = Loop(
        "Conveyor",
        2f,
        () =>
        {
            var x = Hum(2.3f, 55f, 0.35f);
            var noise = new Noise(271);
            // Five rollers a loop, each a dull knock; the last 0.3 s blends into the start.
            for (int k = 0; k < 5; k++)
            {
                int at = Synth.Samples(k * 0.4f + 0.05f);
                for (int i = 0; i < Synth.Samples(0.06f) && at + i < x.Length; i++)
                {
                    float t = (float)i / Synth.Rate;
                    x[at + i] += 0.5f * Synth.Pluck(t, 0.002f, 0.02f) * (noise.White() * 0.6f + MathF.Sin(Synth.Tau * 140f * t));
                }
            }
            Synth.LowPass(x, 1800f);
            return Synth.Normalize(Synth.Loop(x, 0.3f), 0.7f);
        }
    );

    /// <summary>A radar head's small motor whirring as it sweeps.</summary>
    public static readonly AudioClip RadarMotor = Loop("RadarMotor", 1f, () => Hum(1f, 240f, 0.25f));

    /// <summary>A flag in the wind: the cloth's rustle, snapping now and then as a gust catches it.</summary>
    public static readonly AudioClip FlagFlap = Loop(
        "FlagFlap",
        4f,
        () =>
        {
            var x = Synth.Buffer(4.1f);
            var noise = new Noise(272);
            for (int i = 0; i < x.Length; i++)
            {
                float t = (float)i / Synth.Rate;
                // The cloth's slap comes about three times a second, harder with each gust.
                float gust = 0.55f + 0.45f * MathF.Sin(Synth.Tau * t / 4f);
                float slap = MathF.Pow(MathF.Max(0f, MathF.Sin(Synth.Tau * 3.1f * t)), 8f);
                x[i] = noise.Pink() * (0.25f + 0.75f * slap * gust);
            }
            Synth.BandPass(x, 900f, 0.8f);
            return Synth.Normalize(Synth.Loop(x, 0.1f), 0.6f);
        }
    );
}
