using VezRanger.Engine;

namespace VezRanger.Content.Kit;

// The trailer's tent motor, the winch's motor, hook and release, and the boat's outboard.
public static partial class Sounds
{
    /// <summary>The tent's small electric motor, a buzzing hum.</summary>
    public static readonly AudioClip TentMotor = Loop("TentMotor", 1f, () => Hum(1f, 180f, 0.35f));

    /// <summary>The winch drum pulling: a low geared growl.</summary>
    public static readonly AudioClip WinchMotor = Loop("WinchMotor", 1f, () => Hum(1f, 95f, 0.5f));

    /// <summary>The hook catching: a clank of steel.</summary>
    public static readonly AudioClip WinchHook = Effect("WinchHook", 0.5f, () => Clank(0.5f, 1400f, 41));

    /// <summary>The rope let go: a slack slap and a clink.</summary>
    public static readonly AudioClip WinchRelease = Effect("WinchRelease", 0.6f, () => Clank(0.6f, 700f, 42));

    /// <summary>The boat's outboard at idle; its pitch rises under way.</summary>
    public static readonly AudioClip BoatEngine = Loop("BoatEngine", 1f, () => Hum(1f, 62f, 0.55f));

    /// <summary>A motor's hum with its harmonics and a slight flutter, in whole cycles, so that the loop joins.</summary>
    static float[] Hum(float seconds, float hz, float level)
    {
        float f = MathF.Round(hz * seconds) / seconds;
        var x = Synth.Buffer(seconds);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float flutter = 1f + 0.2f * MathF.Sin(Synth.Tau * 7f * t);
            float w = Synth.Tau * f * t;
            x[i] = flutter * (MathF.Sin(w) + 0.5f * MathF.Sin(2f * w) + 0.3f * MathF.Sin(3f * w) + 0.15f * MathF.Sin(5f * w));
        }
        return Synth.Normalize(x, level);
    }

    static float[] Clank(float seconds, float hz, int seed)
    {
        var x = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        for (int i = 0; i < x.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float ring = MathF.Sin(Synth.Tau * hz * t) + 0.5f * MathF.Sin(Synth.Tau * hz * 2.7f * t);
            x[i] = MathF.Exp(-t * 14f) * (0.6f * ring + 0.4f * noise.White());
        }
        return Synth.Ends(Synth.Normalize(x, 0.7f));
    }
}
