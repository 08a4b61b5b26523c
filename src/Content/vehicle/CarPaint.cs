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
    const int Width = CarPaintMap.Width,
        Height = CarPaintMap.Height;

    /// <summary>The camouflage's own square.</summary>
    const int PatternSize = 256;

    /// <summary>The paints of the catalogue: olive (stock), sand, night blue, and a forest camouflage.</summary>
    public static readonly Texture[] Styles =
    [
        Solid("car paint olive", CarModel.StockPaint),
        Solid("car paint sand", Rgba.Hex("#C8B488")),
        Solid("car paint blue", Rgba.Hex("#3E5470")),
        Painter.Lazy("car paint camouflage", PatternSize, PatternSize, Camouflage),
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
                float x = v.Range(0, PatternSize),
                    y = v.Range(0, PatternSize),
                    r = v.Range(18, 40);
                // Blobs wrap round the edges, so the pattern tiles.
                for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    c.DrawOval(x + dx * PatternSize, y + dy * PatternSize, r * 1.4f, r, paint);
                    c.DrawOval(x + dx * PatternSize + r, y + dy * PatternSize + r * 0.4f, r, r * 0.8f, paint);
                }
            }
        }
    }

    Texture baseTexture = Styles[0];
    float rust,
        scratches;
    bool snow;

    public CarPaint() => Texture = new Texture("car paint", Compose) { Repeat = false };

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
    /// The share of the flanks, the nose and the tail that full rust covers: plainly rusty from the street, the sills,
    /// the arches and the lower panels eaten through, while the paint above them still tells the car's colour.
    /// </summary>
    public const float FullRustCover = 0.4f;

    /// <summary>Units of <see cref="RustScore"/> over which a blotch's edge goes from bare paint to rust.</summary>
    const float RustEdge = 0.08f;

    TextureData Compose()
    {
        var source = baseTexture.Data;
        var pixels = new byte[Width * Height * 4];
        var noise = WearNoise.Value;
        var score = RustScores.Value;
        // rust spreads evenly with its amount, from where the body rusts first
        float rustFrom = rust > 0 ? ScoreAbove(rust * FullRustCover) - RustEdge / 2 : float.MaxValue;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int s = ((y * source.Height / Height) * source.Width + x * source.Width / Width) * 4;
            var c = new Rgba(source.Rgba[s] / 255f, source.Rgba[s + 1] / 255f, source.Rgba[s + 2] / 255f);
            int at = y * Width + x;
            float n = noise[at];
            if (snow)
            {
                if (n > 1f - scratches * 0.8f)
                    c = Rgba.Lerp(c, Palette.Snow, MathX.Clamp01((n - (1f - scratches * 0.8f)) * 12f));
            }
            else if (score[at] > rustFrom)
            {
                float k = MathX.Clamp01((score[at] - rustFrom) / RustEdge);
                var stain = Hash(x * 7 + 3, y * 5 + 1) > 0.5f ? RustLight : RustDark;
                c = Rgba.Lerp(c, stain, k * 0.85f);
            }
            int o = at * 4;
            pixels[o] = (byte)(MathX.Clamp01(c.R) * 255);
            pixels[o + 1] = (byte)(MathX.Clamp01(c.G) * 255);
            pixels[o + 2] = (byte)(MathX.Clamp01(c.B) * 255);
            pixels[o + 3] = 255;
        }
        if (!snow && scratches > 0)
            Scratch(pixels);
        return new TextureData(Width, Height, pixels);
    }

    /// <summary>Thin light lines, more of them the more the paint is scratched.</summary>
    void Scratch(byte[] pixels)
    {
        int lines = (int)(scratches * 40);
        var v = new Variation(91);
        for (int i = 0; i < lines; i++)
        {
            float x = v.Range(0, Width),
                y = v.Range(0, Height),
                a = v.Range(-0.5f, 0.5f),
                len = v.Range(10, 50);
            for (int t = 0; t < len; t++)
            {
                int px = ((int)(x + MathF.Cos(a) * t) % Width + Width) % Width;
                int py = ((int)(y + MathF.Sin(a) * t) % Height + Height) % Height;
                int o = (py * Width + px) * 4;
                pixels[o] = (byte)(ScratchInk.R * 255);
                pixels[o + 1] = (byte)(ScratchInk.G * 255);
                pixels[o + 2] = (byte)(ScratchInk.B * 255);
            }
        }
    }

    /// <summary>The wear's noise at each pixel, made once for every repaint.</summary>
    static readonly Lazy<float[]> WearNoise = new(() =>
    {
        var field = new float[Width * Height];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            field[y * Width + x] =
                y < CarPaintMap.FlatFromRow
                    ? Noise(x, y)
                    : Noise(x, CarPaintMap.FlatFromRow + (int)((y - CarPaintMap.FlatFromRow) * CarPaintMap.FlatStretch));
        return field;
    });

    /// <summary>
    /// How soon each pixel rusts: where the body rusts first, broken into blotches by the noise; what faces the sky
    /// never does.
    /// </summary>
    static readonly Lazy<float[]> RustScores = new(() =>
    {
        var noise = WearNoise.Value;
        var field = new float[Width * Height];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            field[y * Width + x] =
                y < CarPaintMap.FlatFromRow ? CarPaintMap.RustProneness(x, y) * 0.7f + noise[y * Width + x] * 0.5f : float.MinValue;
        return field;
    });

    /// <summary>The scores of the upright faces' pixels, in rising order.</summary>
    static readonly Lazy<float[]> SortedScores = new(() =>
    {
        var sorted = RustScores.Value[..(CarPaintMap.FlatFromRow * Width)];
        Array.Sort(sorted);
        return sorted;
    });

    /// <summary>The rust score that the given share of the upright faces' pixels lies above.</summary>
    static float ScoreAbove(float share)
    {
        var sorted = SortedScores.Value;
        return sorted[Math.Clamp((int)MathF.Round((1f - share) * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>Noise cells of the coarsest octave, in pixels: about a hand's width on the body.</summary>
    const int NoiseCell = 20;

    /// <summary>Smooth noise over the picture: a few octaves of value noise.</summary>
    static float Noise(int x, int y)
    {
        float sum = 0,
            weight = 0;
        for (int octave = 0, cell = NoiseCell; octave < 3; octave++, cell /= 2)
        {
            float fx = x / (float)cell,
                fy = y / (float)cell;
            int x0 = (int)fx,
                y0 = (int)fy;
            float tx = fx - x0,
                ty = fy - y0;
            tx = tx * tx * (3 - 2 * tx);
            ty = ty * ty * (3 - 2 * ty);
            float V(int i, int j) => Hash(i + octave * 1013, j + octave * 3571);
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
