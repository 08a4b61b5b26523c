namespace VezRanger.Content.World.Region;

/// <summary>Smooth value noise from a seed, for the relief and the scatter of scenery; the same land every run.</summary>
public readonly struct Noise(int seed)
{
    readonly uint seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    /// <summary>A hash of a lattice point in [0, 1).</summary>
    public float Hash(int x, int z)
    {
        uint h = seed ^ ((uint)x * 0x8DA6B343u) ^ ((uint)z * 0xD8163841u);
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Value noise in [0, 1) with a feature size of <paramref name="scale"/> metres.</summary>
    public float Value(float x, float z, float scale)
    {
        float fx = x / scale;
        float fz = z / scale;
        int x0 = (int)MathF.Floor(fx);
        int z0 = (int)MathF.Floor(fz);
        float tx = Smooth(fx - x0);
        float tz = Smooth(fz - z0);
        float a = Hash(x0, z0);
        float b = Hash(x0 + 1, z0);
        float c = Hash(x0, z0 + 1);
        float d = Hash(x0 + 1, z0 + 1);
        return a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
    }

    /// <summary>Several octaves of <see cref="Value"/>, centred on 0, in about [-1, 1].</summary>
    public float Fractal(float x, float z, float scale, int octaves = 4)
    {
        float sum = 0;
        float amp = 1;
        float norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += (Value(x + i * 71.3f, z - i * 53.9f, scale) * 2f - 1f) * amp;
            norm += amp;
            amp *= 0.5f;
            scale *= 0.5f;
        }
        return sum / norm;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
