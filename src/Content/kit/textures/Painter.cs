using System.Runtime.InteropServices;
using SkiaSharp;
using VezRanger.Engine;

namespace VezRanger.Content.Kit.Textures;

/// <summary>Paints textures with SkiaSharp when they are first drawn, and helps with the strokes they share.</summary>
public static class Painter
{
    /// <summary>A lazy texture of <paramref name="width"/> by <paramref name="height"/> painted by <paramref name="paint"/>.</summary>
    public static Texture Lazy(string name, int width, int height, Action<SKCanvas, Variation> paint, bool repeat = true, int seed = 1) =>
        new(name, () => Paint(width, height, paint, seed)) { Repeat = repeat };

    /// <summary>
    /// Paints a picture of <paramref name="width"/> by <paramref name="height"/>. Given the picture it replaces
    /// (<paramref name="over"/>) of that size, it paints over its pixels and returns it: a picture repainted as what it
    /// shows changes (a clock, a lamp that blinks) then makes no new buffers of its size each time.
    /// </summary>
    public static TextureData Paint(int width, int height, Action<SKCanvas, Variation> paint, int seed = 1, TextureData? over = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (over is { } old && old.Width == width && old.Height == height && old.Rgba.Length == info.BytesSize)
        {
            var pinned = GCHandle.Alloc(old.Rgba, GCHandleType.Pinned);
            try
            {
                using var onto = new SKBitmap();
                onto.InstallPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes);
                Draw(onto, paint, seed);
            }
            finally
            {
                pinned.Free();
            }
            return old;
        }
        using var bitmap = new SKBitmap(info);
        Draw(bitmap, paint, seed);
        return new TextureData(width, height, bitmap.Bytes);
    }

    static void Draw(SKBitmap bitmap, Action<SKCanvas, Variation> paint, int seed)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas, new Variation(seed));
    }

    public static SKColor Sk(this Rgba c) =>
        new(
            (byte)(MathX.Clamp01(c.R) * 255),
            (byte)(MathX.Clamp01(c.G) * 255),
            (byte)(MathX.Clamp01(c.B) * 255),
            (byte)(MathX.Clamp01(c.A) * 255)
        );

    public static SKPaint Fill(Rgba c) =>
        new()
        {
            Color = c.Sk(),
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
        };

    public static SKPaint Stroke(Rgba c, float width) =>
        new()
        {
            Color = c.Sk(),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };

    /// <summary>Scatters <paramref name="count"/> specks of the colours given, for grain and grit.</summary>
    public static void Speckle(SKCanvas canvas, ref Variation v, int width, int height, int count, float maxSize, params Rgba[] colors)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            var c = v.Pick(colors);
            p.Color = c.Sk().WithAlpha((byte)v.Range(60, 200));
            float x = v.Range(0f, width),
                y = v.Range(0f, height),
                r = v.Range(0.4f, maxSize);
            canvas.DrawCircle(x, y, r, p);
            // Wrap the specks at the edges, so that the picture tiles.
            if (x < r)
                canvas.DrawCircle(x + width, y, r, p);
            if (y < r)
                canvas.DrawCircle(x, y + height, r, p);
        }
    }

    /// <summary>Draws the shape through <paramref name="points"/>, closed when asked, with <paramref name="paint"/>.</summary>
    public static void Path(SKCanvas canvas, ReadOnlySpan<SKPoint> points, SKPaint paint, bool close = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Text centred on a point, shrunk to fit <paramref name="maxWidth"/>.</summary>
    public static void Text(
        SKCanvas canvas,
        string text,
        float cx,
        float baseline,
        float size,
        Rgba color,
        float maxWidth,
        bool bold = true
    )
    {
        using var font = new SKFont(bold ? Engine.UI.Fonts.Bold : Engine.UI.Fonts.Regular, size);
        float w = font.MeasureText(text);
        if (w > maxWidth && w > 0)
        {
            font.Size = size * maxWidth / w;
            w = font.MeasureText(text);
        }
        using var p = Fill(color);
        canvas.DrawText(text, cx - w / 2, baseline, SKTextAlign.Left, font, p);
    }
}
