using System.Numerics;

namespace VezRanger.Engine;

/// <summary>How a surface is shaded.</summary>
public enum Shading
{
    /// <summary>Lit by sun, moon, ambient and lamps, with shadows and fog.</summary>
    Lit,

    /// <summary>Colour as it is, with fog: sky, emissive signs.</summary>
    Unlit,

    /// <summary>Lit, with alpha blending and no depth write: glass, water, smoke.</summary>
    Transparent,

    /// <summary>Lit, with pixels below the cut-off alpha discarded: leaves, grass, fences.</summary>
    Cutout,
}

/// <summary>
/// Surface settings shared by the renderers that hold it; changing a shared material changes them all, as the
/// rules expect (tint, rust, wetness). Named properties carry what a particular shader reads.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Rgba> colors = [];

    public Material(string name, Rgba color, Shading shading = Shading.Lit)
    {
        Name = name;
        Color = color;
        Shading = shading;
    }

    public string Name { get; }

    /// <summary>Tint multiplied with the vertex colours and the texture.</summary>
    public Rgba Color { get; set; }

    public Shading Shading { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Where the texture starts, in texture units: scrolled belts and water, a sprite sheet's frame.</summary>
    public Vector2 TextureOffset
    {
        get => textureOffset;
        set
        {
            textureOffset = value;
            Version++;
        }
    }

    /// <summary>How much of the texture one unit of the mesh's coordinates covers: a sprite sheet shows one frame.</summary>
    public Vector2 TextureScale
    {
        get => textureScale;
        set
        {
            textureScale = value;
            Version++;
        }
    }

    Vector2 textureOffset;
    Vector2 textureScale = Vector2.One;

    /// <summary>Added light, for lamps and windows at night.</summary>
    public Rgba Emission { get; set; } = Rgba.Black;

    /// <summary>0 matte to 1 mirror-like; wet asphalt rises.</summary>
    public float Gloss { get; set; }

    public float Cutoff { get; set; } = 0.5f;

    public bool DoubleSided { get; set; }

    /// <summary>Drawn later than the default queue (larger is later): the ground after what stands on it, overlays on glass.</summary>
    public int Queue { get; set; }

    /// <summary>The queue of the ground: drawn after the solid things on it, so that it is shaded only where it shows.</summary>
    public const int GroundQueue = 1;

    /// <summary>
    /// A blended surface that still hides what lies beyond it, as a solid one does: a sheet of water that covers
    /// another (give it an earlier <see cref="Queue"/>, so that it is drawn first).
    /// </summary>
    public bool WritesDepth { get; set; }

    /// <summary>Bumped on every change, for the renderer's caches.</summary>
    public int Version { get; private set; }

    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;

    public void SetFloat(string property, float value)
    {
        floats[property] = value;
        Version++;
    }

    public Rgba GetColor(string property, Rgba fallback) => colors.TryGetValue(property, out var v) ? v : fallback;

    public void SetColor(string property, Rgba value)
    {
        colors[property] = value;
        Version++;
    }

    /// <summary>A per-instance copy, so that one renderer can change without the others.</summary>
    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name + " (Instance)", Color, Shading)
        {
            Texture = Texture,
            Emission = Emission,
            Gloss = Gloss,
            Cutoff = Cutoff,
            DoubleSided = DoubleSided,
            Queue = Queue,
            WritesDepth = WritesDepth,
            textureOffset = textureOffset,
            textureScale = textureScale,
        };
        foreach (var (k, v) in floats)
            m.floats[k] = v;
        foreach (var (k, v) in colors)
            m.colors[k] = v;
        return m;
    }

    public override string ToString() => Name;
}

/// <summary>An RGBA picture made from a recipe when first drawn; pixels are row-major from the top left.</summary>
public sealed class Texture
{
    readonly Func<TextureData> recipe;
    TextureData? data;

    public Texture(string name, Func<TextureData> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    public string Name { get; }

    public TextureData Data => data ??= recipe();

    public bool IsBuilt => data != null;

    public object? GpuHandle { get; set; }

    public int Version { get; private set; }

    /// <summary>Repeats across the surface rather than clamping at the edge.</summary>
    public bool Repeat { get; set; } = true;

    public void Replace(TextureData newData)
    {
        data = newData;
        Version++;
    }
}

public sealed record TextureData(int Width, int Height, byte[] Rgba);
