namespace VezRanger.Engine;

/// <summary>Colours at points from 0 to 1, blended between: a particle's colour over its life, a trail along its length.</summary>
public sealed class Gradient
{
    readonly (float At, Rgba Color)[] keys;

    public Gradient(params (float At, Rgba Color)[] keys)
    {
        this.keys = keys.Length == 0 ? [(0f, Rgba.White)] : [.. keys.OrderBy(k => k.At)];
    }

    public static Gradient Constant(Rgba c) => new((0f, c));

    /// <summary>From one colour to another, fading out at the end.</summary>
    public static Gradient Fade(Rgba from, Rgba to) => new((0f, from), (1f, to));

    public Rgba Evaluate(float t)
    {
        if (t <= keys[0].At)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].At)
            {
                var (a, ca) = keys[i - 1];
                var (b, cb) = keys[i];
                return Rgba.Lerp(ca, cb, b > a ? (t - a) / (b - a) : 1f);
            }
        return keys[^1].Color;
    }
}

/// <summary>A small random sequence of an effect's own, so that effects never move the game's random numbers.</summary>
public struct EffectRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Value()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A point in the unit sphere.</summary>
    public System.Numerics.Vector3 InSphere()
    {
        while (true)
        {
            var p = new System.Numerics.Vector3(Range(-1, 1), Range(-1, 1), Range(-1, 1));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
