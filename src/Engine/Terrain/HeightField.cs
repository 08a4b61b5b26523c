using System.Numerics;

namespace VezRanger.Engine;

/// <summary>
/// A square grid of heights with surface layer weights per sample: the terrain that the renderer draws, the
/// physics collides with and the rules sample (height, normal, heaviest layer under a wheel).
/// </summary>
public sealed class HeightField
{
    public HeightField(int samplesX, int samplesZ, float spacing, Vector3 origin, int layerCount)
    {
        if (samplesX < 2 || samplesZ < 2 || spacing <= 0 || layerCount < 1)
            throw new ArgumentException("A height field needs at least 2×2 samples, a positive spacing and a layer");
        SamplesX = samplesX;
        SamplesZ = samplesZ;
        Spacing = spacing;
        Origin = origin;
        LayerCount = layerCount;
        Heights = new float[samplesX * samplesZ];
        Weights = new byte[samplesX * samplesZ * layerCount];
    }

    public int SamplesX { get; }

    public int SamplesZ { get; }

    /// <summary>Metres between samples.</summary>
    public float Spacing { get; }

    /// <summary>World position of sample (0, 0); heights are added to its Y.</summary>
    public Vector3 Origin { get; }

    public int LayerCount { get; }

    /// <summary>Heights relative to <see cref="Origin"/>, row-major by Z then X.</summary>
    public float[] Heights { get; }

    /// <summary>Layer weights 0 to 255 per sample, <see cref="LayerCount"/> per sample.</summary>
    public byte[] Weights { get; }

    public float SizeX => (SamplesX - 1) * Spacing;

    public float SizeZ => (SamplesZ - 1) * Spacing;

    /// <summary>Bumped when heights or weights change, so that colliders and meshes rebuild.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    public float this[int x, int z]
    {
        get => Heights[Math.Clamp(z, 0, SamplesZ - 1) * SamplesX + Math.Clamp(x, 0, SamplesX - 1)];
        set => Heights[z * SamplesX + x] = value;
    }

    public bool Contains(float worldX, float worldZ)
    {
        float lx = worldX - Origin.X;
        float lz = worldZ - Origin.Z;
        return lx >= 0 && lz >= 0 && lx <= SizeX && lz <= SizeZ;
    }

    /// <summary>Height relative to the terrain's base at a world point, bilinear, clamped at the edges.</summary>
    public float SampleRelative(float worldX, float worldZ)
    {
        float fx = Math.Clamp((worldX - Origin.X) / Spacing, 0, SamplesX - 1.0001f);
        float fz = Math.Clamp((worldZ - Origin.Z) / Spacing, 0, SamplesZ - 1.0001f);
        int x0 = (int)fx;
        int z0 = (int)fz;
        float tx = fx - x0;
        float tz = fz - z0;
        float h00 = this[x0, z0];
        float h10 = this[x0 + 1, z0];
        float h01 = this[x0, z0 + 1];
        float h11 = this[x0 + 1, z0 + 1];
        // Two triangles per cell, split along the same diagonal as the drawn and colliding mesh.
        if (tx + tz <= 1f)
            return h00 + (h10 - h00) * tx + (h01 - h00) * tz;
        return h11 + (h01 - h11) * (1f - tx) + (h10 - h11) * (1f - tz);
    }

    /// <summary>World height of the ground at a point.</summary>
    public float SampleHeight(float worldX, float worldZ) => Origin.Y + SampleRelative(worldX, worldZ);

    public Vector3 SampleNormal(float worldX, float worldZ)
    {
        float e = Spacing * 0.5f;
        float hl = SampleRelative(worldX - e, worldZ);
        float hr = SampleRelative(worldX + e, worldZ);
        float hd = SampleRelative(worldX, worldZ - e);
        float hu = SampleRelative(worldX, worldZ + e);
        return Vector3.Normalize(new Vector3(hl - hr, 2f * e, hd - hu));
    }

    public byte Weight(int x, int z, int layer) =>
        Weights[(Math.Clamp(z, 0, SamplesZ - 1) * SamplesX + Math.Clamp(x, 0, SamplesX - 1)) * LayerCount + layer];

    public void SetWeights(int x, int z, ReadOnlySpan<byte> weights) =>
        weights[..LayerCount].CopyTo(Weights.AsSpan((z * SamplesX + x) * LayerCount, LayerCount));

    /// <summary>The heaviest layer at the nearest sample: the surface index under a wheel or a foot.</summary>
    public int DominantLayer(float worldX, float worldZ)
    {
        int x = (int)MathF.Round((worldX - Origin.X) / Spacing);
        int z = (int)MathF.Round((worldZ - Origin.Z) / Spacing);
        int best = 0;
        byte bestWeight = 0;
        for (int l = 0; l < LayerCount; l++)
        {
            byte w = Weight(x, z, l);
            if (w > bestWeight)
            {
                bestWeight = w;
                best = l;
            }
        }
        return best;
    }
}

/// <summary>Puts a height field into a scene, for the physics, the renderer and the rules to find.</summary>
public sealed class Terrain : Component
{
    public HeightField Field { get; set; } = null!;

    /// <summary>Names of the surface layers by index (grass, dirt, asphalt...), for sounds and tracks.</summary>
    public string[] LayerNames { get; set; } = [];

    /// <summary>The terrain under a world point, or null.</summary>
    public static Terrain? At(float worldX, float worldZ)
    {
        // Walkers ask every frame, and meshes are built on other threads: each thread fills a list of its own.
        var all = found ??= [];
        Scenes.FindAllOfType(all);
        foreach (var t in all)
            if (t.Field.Contains(worldX, worldZ))
            {
                all.Clear();
                return t;
            }
        all.Clear();
        return null;
    }

    [ThreadStatic]
    static List<Terrain>? found;
}
