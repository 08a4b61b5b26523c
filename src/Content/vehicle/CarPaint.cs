using SkiaSharp;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The car's paint as drawn: the chosen paint or the player's skin, with rust blotches and scratches over it (or patches
/// of snow on the expedition). It repaints its own texture whenever one of them changes.
/// </summary>
public sealed class CarPaint
{
    const int Size = 256;

    /// <summary>The paints of the catalogue: olive (stock), sand, night blue, and a forest camouflage.</summary>
    public static readonly Texture[] Styles =
    [
        Solid("car paint olive", CarModel.StockPaint),
        Solid("car paint sand", Rgba.Hex("#C8B488")),
        Solid("car paint blue", Rgba.Hex("#3E5470")),
        Painter.Lazy("car paint camouflage", Size, Size, Camouflage),
    ];

    static Texture Solid(string name, Rgba colour) => Painter.Lazy(name, 8, 8, (c, _) => c.Clear(colour.Sk()));

    static void Camouflage(SKCanvas c, Variation v)
    {
        c.Clear(Rgba.Hex("#6F7A52").Sk());
        foreach (var colour in (ReadOnlySpan<Rgba>)[Rgba.Hex("#4C5A3A"), Rgba.Hex("#8C8460"), Rgba.Hex("#2F3528")])
        {
            using var paint = Painter.Fill(colour);
            for (int i = 0; i < 9; i++)
            {
                float x = v.Range(0, Size),
                    y = v.Range(0, Size),
                    r = v.Range(18, 40);
                // Blobs wrap round the edges, so the pattern tiles.
                for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    c.DrawOval(x + dx * Size, y + dy * Size, r * 1.4f, r, paint);
                    c.DrawOval(x + dx * Size + r, y + dy * Size + r * 0.4f, r, r * 0.8f, paint);
                }
            }
        }
    }

    Texture baseTexture = Styles[0];
    float rust,
        scratches;
    bool snow;

    public CarPaint() => Texture = new Texture("car paint", Compose);

    /// <summary>The texture the body's paint material shows.</summary>
    public Texture Texture { get; }

    public void SetBase(Texture texture)
    {
        baseTexture = texture;
        Texture.Replace(Compose());
    }

    public void SetWear(float rustAmount, float scratchAmount, bool snowInstead)
    {
        if (rust == rustAmount && scratches == scratchAmount && snow == snowInstead)
            return;
        (rust, scratches, snow) = (rustAmount, scratchAmount, snowInstead);
        Texture.Replace(Compose());
    }

    static readonly Rgba RustLight = Rgba.Hex("#A0582E");
    static readonly Rgba RustDark = Rgba.Hex("#5A3020");
    static readonly Rgba ScratchInk = new(0.86f, 0.85f, 0.8f);

    /// <summary>
    /// The share of the body that full rust covers. Close by the blotches show plainly, but from afar a surface reads
    /// as the mean of its picture, so the paint has to keep the most of it for the car to read as its own colour at
    /// every distance.
    /// </summary>
    public const float FullRustCover = 0.25f;

    /// <summary>Noise units over which a blotch's edge goes from bare paint to rust.</summary>
    const float RustEdge = 0.1f;

    TextureData Compose()
    {
        var source = baseTexture.Data;
        var pixels = new byte[Size * Size * 4];
        var noise = WearNoise.Value;
        // rust spreads evenly with its amount, from the noise's highest places down
        float rustFrom = rust > 0 ? NoiseAbove(rust * FullRustCover) - RustEdge / 2 : float.MaxValue;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            int s = ((y * source.Height / Size) * source.Width + x * source.Width / Size) * 4;
            var c = new Rgba(source.Rgba[s] / 255f, source.Rgba[s + 1] / 255f, source.Rgba[s + 2] / 255f);
            float n = noise[y * Size + x];
            if (snow)
            {
                if (n > 1f - scratches * 0.8f)
                    c = Rgba.Lerp(c, Palette.Snow, MathX.Clamp01((n - (1f - scratches * 0.8f)) * 12f));
            }
            else if (n > rustFrom)
            {
                float k = MathX.Clamp01((n - rustFrom) / RustEdge);
                var stain = Hash(x * 7 + 3, y * 5 + 1) > 0.5f ? RustLight : RustDark;
                c = Rgba.Lerp(c, stain, k * 0.85f);
            }
            int o = (y * Size + x) * 4;
            pixels[o] = (byte)(MathX.Clamp01(c.R) * 255);
            pixels[o + 1] = (byte)(MathX.Clamp01(c.G) * 255);
            pixels[o + 2] = (byte)(MathX.Clamp01(c.B) * 255);
            pixels[o + 3] = 255;
        }
        if (!snow && scratches > 0)
            Scratch(pixels);
        return new TextureData(Size, Size, pixels);
    }

    /// <summary>Thin light lines, more of them the more the paint is scratched.</summary>
    void Scratch(byte[] pixels)
    {
        int lines = (int)(scratches * 40);
        var v = new Variation(91);
        for (int i = 0; i < lines; i++)
        {
            float x = v.Range(0, Size),
                y = v.Range(0, Size),
                a = v.Range(-0.5f, 0.5f),
                len = v.Range(10, 50);
            for (int t = 0; t < len; t++)
            {
                int px = ((int)(x + MathF.Cos(a) * t) % Size + Size) % Size;
                int py = ((int)(y + MathF.Sin(a) * t) % Size + Size) % Size;
                int o = (py * Size + px) * 4;
                pixels[o] = (byte)(ScratchInk.R * 255);
                pixels[o + 1] = (byte)(ScratchInk.G * 255);
                pixels[o + 2] = (byte)(ScratchInk.B * 255);
            }
        }
    }

    /// <summary>The wear's noise at each pixel, made once for every repaint, and the same values in rising order.</summary>
    static readonly Lazy<float[]> WearNoise = new(() =>
    {
        var field = new float[Size * Size];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
            field[y * Size + x] = Noise(x, y);
        return field;
    });

    static readonly Lazy<float[]> SortedNoise = new(() =>
    {
        var sorted = (float[])WearNoise.Value.Clone();
        Array.Sort(sorted);
        return sorted;
    });

    /// <summary>The noise value that the given share of the texture's pixels lies above.</summary>
    public static float NoiseAbove(float share)
    {
        var sorted = SortedNoise.Value;
        return sorted[Math.Clamp((int)MathF.Round((1f - share) * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>Smooth noise that tiles over the texture: a few octaves of value noise.</summary>
    static float Noise(int x, int y)
    {
        float sum = 0,
            weight = 0;
        for (int octave = 0, cells = 4; octave < 3; octave++, cells *= 2)
        {
            float fx = x * cells / (float)Size,
                fy = y * cells / (float)Size;
            int x0 = (int)fx,
                y0 = (int)fy;
            float tx = fx - x0,
                ty = fy - y0;
            tx = tx * tx * (3 - 2 * tx);
            ty = ty * ty * (3 - 2 * ty);
            float V(int i, int j) => Hash((i % cells + cells) % cells + octave * 101, (j % cells + cells) % cells + octave * 37);
            float v = MathX.Lerp(MathX.Lerp(V(x0, y0), V(x0 + 1, y0), tx), MathX.Lerp(V(x0, y0 + 1), V(x0 + 1, y0 + 1), tx), ty);
            float w = 1f / (1 << octave);
            sum += v * w;
            weight += w;
        }
        return sum / weight;
    }

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
