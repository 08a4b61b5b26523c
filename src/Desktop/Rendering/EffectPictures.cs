using SkiaSharp;
using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>The pictures effects are drawn with: a soft round puff and the rendered lines of world text.</summary>
public static class EffectPictures
{
    static Texture? puff;

    /// <summary>A round puff, opaque in the middle and fading to nothing at the rim.</summary>
    public static Texture Puff =>
        puff ??= new Texture(
            "puff",
            () =>
            {
                const int n = 64;
                var px = new byte[n * n * 4];
                for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    float dx = (x + 0.5f) / n * 2 - 1;
                    float dy = (y + 0.5f) / n * 2 - 1;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    float a = MathX.Clamp01(1 - d);
                    a = a * a * (3 - 2 * a);
                    int i = (y * n + x) * 4;
                    px[i] = px[i + 1] = px[i + 2] = 255;
                    px[i + 3] = (byte)(a * 255);
                }
                return new TextureData(n, n, px);
            }
        )
        {
            Repeat = false,
        };

    static SKTypeface? regular;
    static SKTypeface? bold;

    static SKTypeface Face(bool isBold)
    {
        string file = isBold ? "Inter-Bold.otf" : "Inter-Regular.otf";
        string[] places =
        [
            Path.Combine(AppContext.BaseDirectory, "assets", "fonts", file),
            Path.Combine("/usr/share/fonts/opentype/inter", file),
        ];
        foreach (var p in places)
            if (File.Exists(p))
                return SKTypeface.FromFile(p) ?? SKTypeface.Default;
        return SKTypeface.Default;
    }

    /// <summary>
    /// Renders lines of text white on clear, a line <paramref name="linePixels"/> high; tinted when drawn.
    /// Returns the picture and its aspect (width over height). A text changed for one about as wide (a number
    /// plate's new number) is drawn again into the picture it <paramref name="replaces"/>, with no new pixels; the
    /// room a picture has beyond its text lies away from the side the text is anchored by.
    /// </summary>
    public static (Texture Picture, float Aspect, int Lines) Text(
        string text,
        bool isBold,
        bool outline,
        TextAnchor anchor = TextAnchor.Center,
        Texture? replaces = null,
        int linePixels = 64
    )
    {
        // A new picture has room for a text a quarter wider, and a picture takes a new text up to half its width.
        const int widthStep = 16;
        var face = isBold ? (bold ??= Face(true)) : (regular ??= Face(false));
        var lines = text.Split('\n');
        using var font = new SKFont(face, linePixels * 0.78f);
        float width = 1;
        foreach (var l in lines)
            width = MathF.Max(width, font.MeasureText(l));
        int pad = outline ? 6 : 2;
        int needed = (int)MathF.Ceiling(width) + pad * 2;
        int h = linePixels * lines.Length + pad * 2;
        var reused = replaces?.Data is { } old && old.Height == h && old.Width >= needed && old.Width <= needed * 2 ? old : null;
        int w = reused?.Width ?? (needed * 5 / 4 + widthStep - 1) / widthStep * widthStep;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = reused?.Rgba ?? new byte[w * h * 4];
        float left = anchor switch
        {
            TextAnchor.Left => pad,
            TextAnchor.Right => w - pad - width,
            _ => (w - width) / 2f,
        };
        unsafe
        {
            fixed (byte* p = bytes)
            {
                using var surface = SKSurface.Create(info, (nint)p, w * 4);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                using var edge = new SKPaint
                {
                    IsAntialias = true,
                    Color = new SKColor(0, 0, 0, 200),
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = linePixels * 0.12f,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                for (int i = 0; i < lines.Length; i++)
                {
                    float lw = font.MeasureText(lines[i]);
                    float x = left + (width - lw) / 2f;
                    float y = pad + linePixels * i + linePixels * 0.78f;
                    if (outline)
                        canvas.DrawText(lines[i], x, y, SKTextAlign.Left, font, edge);
                    canvas.DrawText(lines[i], x, y, SKTextAlign.Left, font, paint);
                }
                canvas.Flush();
            }
        }
        // Edge pixels of clear areas keep white colour so filtering doesn't darken the letters' rims.
        for (int i = 0; i < bytes.Length; i += 4)
            if (bytes[i + 3] == 0)
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 255;
        if (reused != null)
        {
            replaces!.Replace(reused);
            return (replaces, w / (float)h, lines.Length);
        }
        var data = new TextureData(w, h, bytes);
        return (new Texture("text " + text, () => data) { Repeat = false }, w / (float)h, lines.Length);
    }
}
