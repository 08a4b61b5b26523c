/*
 * Turns labels, icons and images into pictures that UiRenderer can draw, keeping each until it
 * changes or goes unused. Text and Icon draw with Skia into a bitmap, and Place converts its
 * pixels and puts them in the shared atlas, or in a texture of their own when the atlas returns
 * none. The two Of methods give whole textures instead, either ones held elsewhere or copies
 * uploaded here. Lookups of texts and uploaded pictures stamp them with the current frame, and
 * EndFrame, called once at the end of UiRenderer.Draw, advances that frame and periodically drops
 * what has not been stamped lately.
 */
using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Desktop;

/// <summary>
/// The interface's pictures on the graphics card: each label's text and each icon rasterised by SkiaSharp at the
/// window's scale (so they stay sharp at any size), in the atlas they share, and the pictures that images show.
/// Unused ones are let go.
/// </summary>
public sealed class UiTextures
{
    /// <summary>
    /// Compared only at every 60th frame, so something last drawn in frame 59 goes at frame 300
    /// (241 frames on), and something last drawn in frame 60 goes at 360.
    /// </summary>
    const int KeepFrames = 240;

    /// <summary>
    /// Owns up to two atlas pictures, the current and the previous one. Both must be released when
    /// the entry is dropped, and the two must not hold the same picture, or it would be released
    /// twice.
    /// </summary>
    sealed class TextEntry
    {
        public UiPicture Texture;
        public Vector2 Offset;
        /// <summary>
        /// With Box and Scale this is the cheap test Text makes on each draw; only when one of the
        /// three differs is a full TextLook built and compared.
        /// </summary>
        public int Version = -1;
        /// <summary>
        /// In layout units, before the window's scale is applied.
        /// </summary>
        public Vector2 Box;
        public float Scale;
        public int LastUsed;
        /// <summary>
        /// Set when rasterising gave nothing to draw, which tells a blank label apart from an entry
        /// that has not been rasterised yet.
        /// </summary>
        public bool Empty;
        public TextLook Look;

        /// <summary>
        /// The picture before this one, kept for a label that goes back to it: a key's cap that lights while the key
        /// is held and goes dark again is rasterised once each way, not at every press.
        /// </summary>
        public UiPicture Before;
        public Vector2 BeforeOffset;
        public bool BeforeEmpty;
        /// <summary>
        /// Null until there is an earlier result to go back to; a null never equals a look, so Text
        /// cannot swap in a picture that was never made.
        /// </summary>
        public TextLook? BeforeLook;

        /// <summary>
        /// Needs BeforeLook to be set, which Text ensures by comparing it first. Version, Box and
        /// Scale stay out of the exchange because Text has already set them to the label's present
        /// values.
        /// </summary>
        public void Swap()
        {
            (Texture, Before) = (Before, Texture);
            (Offset, BeforeOffset) = (BeforeOffset, Offset);
            (Empty, BeforeEmpty) = (BeforeEmpty, Empty);
            (Look, BeforeLook) = (BeforeLook!.Value, Look);
        }
    }

    /// <summary>Everything of a label that its picture shows, at the size it is drawn.</summary>
    readonly record struct TextLook(
        string Text,
        Rgba Color,
        float FontSize,
        FontWeight Weight,
        Align Align,
        Align VerticalAlign,
        bool Wrap,
        bool BestFit,
        float MinSize,
        bool Tags,
        float LineSpacing,
        bool Shadow,
        float Outline,
        Vector2 Box,
        float Scale
    )
    {
        /// <summary>
        /// Alpha is fixed at 1 because UiRenderer multiplies the label's own alpha into the tint,
        /// so a fading label keeps matching its look. A new label property that alters the picture
        /// has to be added here, or Text may swap back to a picture that no longer fits.
        /// </summary>
        public static TextLook Of(Label l, Vector2 box, float scale) =>
            new(
                l.Text,
                l.Color with
                {
                    A = 1,
                },
                l.FontSize,
                l.Weight,
                l.Align,
                l.VerticalAlign,
                l.Wrap,
                l.BestFit,
                l.MinSize,
                l.Tags,
                l.LineSpacing,
                l.Shadow,
                l.Outline,
                box,
                scale
            );
    }

    readonly Dictionary<Label, TextEntry> texts = [];
    /// <summary>
    /// Keyed by code point and pixel size, so one icon at two sizes is two pictures. EndFrame
    /// sweeps only texts and pictures, not these.
    /// </summary>
    readonly Dictionary<(int, int), UiPicture> icons = [];
    readonly UiAtlas atlas = new();

    /// <summary>The atlas's texture and its white patch, which the interface's plain colour samples.</summary>
    public (Texture2D Texture, Rectangle White) Atlas => (atlas.Texture, atlas.White);
    /// <summary>
    /// Holds only textures uploaded by this class, which it must also unload; those reached through
    /// a GpuHandle are not entered here.
    /// </summary>
    readonly Dictionary<Texture, (Texture2D Gpu, int Version, int LastUsed)> pictures = [];
    readonly List<Label> stale = [];
    readonly List<Texture> stalePictures = [];
    int frame;

    /// <summary>
    /// Returns the label's picture and its offset in window pixels from the box's top left, or null
    /// when there is nothing to draw. An unchanged label costs one lookup and three comparisons.
    /// </summary>
    public (UiPicture Picture, Vector2 Offset)? Text(Label label, float scale)
    {
        var box = label.UiRect?.Rect.Size ?? Vector2.Zero;
        if (!texts.TryGetValue(label, out var e))
            texts[label] = e = new TextEntry();
        e.LastUsed = frame;
        if (e.Version != label.Version || e.Box != box || e.Scale != scale)
        {
            e.Version = label.Version;
            e.Box = box;
            e.Scale = scale;
            var look = TextLook.Of(label, box, scale);
            if (look == e.BeforeLook)
                e.Swap();
            else
            {
                // The oldest picture is released before its slot is overwritten, since nothing
                // else refers to it. The current one then moves there, with a null look if this
                // entry has never been rasterised.
                atlas.Release(e.Before);
                (e.Before, e.BeforeOffset, e.BeforeEmpty, e.BeforeLook) = (
                    e.Texture,
                    e.Offset,
                    e.Empty,
                    !e.Texture.IsEmpty || e.Empty ? e.Look : null
                );
                // Rasterise leaves Texture alone when it fails, so without this clearing the entry
                // would hold the same picture in both slots.
                e.Texture = default;
                e.Look = look;
                e.Empty = !Rasterise(label, scale, e);
            }
        }
        return e.Empty ? null : (e.Texture, e.Offset);
    }

    /// <summary>
    /// Draws the label into a bitmap just large enough for its runs and stores the picture and
    /// offset in the entry. Returns false, leaving both untouched, when there are no runs or a side
    /// would be under 1 or over 8192 pixels.
    /// </summary>
    bool Rasterise(Label label, float scale, TextEntry e)
    {
        var layout = label.Layout;
        if (layout.Runs.Count == 0)
            return false;
        float top = label.TopOffset;
        float minX = float.MaxValue,
            maxX = float.MinValue;
        foreach (var r in layout.Runs)
        {
            minX = MathF.Min(minX, r.X);
            maxX = MathF.Max(maxX, r.X + r.Width);
        }
        // A few pixels of room for italics-like overhangs, antialiased edges and the outline.
        float edge = label.Outline * scale;
        // With scale 1.5, an outline of 1 and runs from x 4 to 104, the edge is 1.5 and the pad 5.
        // The origin is then 6 - 5 = 1 and the width 155 + 5 = 160, leaving 5 pixels free on
        // either side.
        int pad = 3 + (int)MathF.Ceiling(edge);
        // Rounded down to a whole pixel, so the bitmap's pixels line up with the window's once
        // DrawLabel has rounded the final position.
        float ox = MathF.Floor(minX * scale) - pad;
        float oy = MathF.Floor(top * scale) - pad;
        int w = (int)MathF.Ceiling(maxX * scale - ox) + pad;
        int h = (int)MathF.Ceiling((top + layout.Size.Y) * scale - oy) + pad;
        if (w <= 0 || h <= 0 || w > 8192 || h > 8192)
            return false;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            // Shadow, outline and fill are painted in that order, each over the one before.
            if (label.Shadow)
            {
                using var blur = SKImageFilter.CreateBlur(scale, scale);
                using var shade = new SKPaint { IsAntialias = true, ImageFilter = blur };
                // Taking scale from the origin's y moves the shadow down by one layout unit.
                DrawRuns(canvas, layout, shade, scale, ox, oy - scale, top, r => new SKColor(0, 0, 0, (byte)(r.Color.A * 200)));
            }
            if (edge > 0)
            {
                // Stroked twice as wide as the edge, since the fill covers its inner half.
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = edge * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                DrawRuns(canvas, layout, stroke, scale, ox, oy, top, r => new SKColor(0, 0, 0, (byte)(r.Color.A * 210)));
            }
            DrawRuns(canvas, layout, paint, scale, ox, oy, top, r => ToSk(r.Color));
        }
        e.Texture = Place(bitmap);
        e.Offset = new(ox, oy);
        return true;
    }

    /// <summary>
    /// Draws every run with the given paint, whose colour is overwritten for each run. Layout units
    /// are multiplied by the scale and moved by the origin to land in the bitmap.
    /// </summary>
    static void DrawRuns(
        SKCanvas canvas,
        TextLayout layout,
        SKPaint paint,
        float scale,
        float ox,
        float oy,
        float top,
        Func<TextRun, SKColor> color
    )
    {
        foreach (var r in layout.Runs)
        {
            using var font = Fonts.Make(Fonts.Typeface(r.Weight), r.Size * scale);
            paint.Color = color(r);
            canvas.DrawText(r.Text, r.X * scale - ox, (top + r.Baseline) * scale - oy, SKTextAlign.Left, font, paint);
        }
    }

    /// <summary>
    /// Draws the icon in white so that the image's tint alone gives its colour. Null for a size of
    /// zero or less; sizes over 1024 are drawn at 1024, and the size returned is the one used.
    /// </summary>
    public (UiPicture Picture, int Size)? Icon(int codePoint, int px)
    {
        if (px <= 0)
            return null;
        px = Math.Min(px, 1024);
        if (icons.TryGetValue((codePoint, px), out var t))
            return (t, px);
        using var bitmap = new SKBitmap(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var font = Fonts.Make(Fonts.Icons, px);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            string s = char.ConvertFromUtf32(codePoint);
            float advance = font.MeasureText(s);
            // Centred in the square by the font's ascent and descent.
            var m = font.Metrics;
            // Skia's ascent is negative, being above the baseline. For 24 pixels, ascent -18 and
            // descent 2, the glyph is 20 high, so 2 pixels are left above it and the baseline
            // falls at 20.
            float baseline = (px - (m.Descent - m.Ascent)) / 2 - m.Ascent;
            canvas.DrawText(s, (px - advance) / 2, baseline, SKTextAlign.Left, font, paint);
        }
        t = Place(bitmap);
        icons[(codePoint, px)] = t;
        return (t, px);
    }

    /// <summary>A camera's picture, once the scene renderer has drawn it; its rows run top first.</summary>
    public (Texture2D Texture, bool Flipped)? Of(RenderTarget target)
    {
        // An id of 0 means there is no picture yet; the null makes DrawImage fall back to a plain
        // box.
        uint id = SceneRenderer.TextureOf(target);
        if (id == 0)
            return null;
        var t = new Texture2D
        {
            Id = id,
            Width = target.Width,
            Height = target.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return (t, false);
    }

    /// <summary>
    /// Prefers a texture already on the graphics card, and otherwise uploads the pixels once for
    /// each version.
    /// </summary>
    public (Texture2D Texture, bool Flipped)? Of(Texture texture)
    {
        if (texture.GpuHandle is Texture2D own)
            return (own, false);
        // a camera's picture, drawn by the scene renderer
        if (texture.GpuHandle is Rendering.GpuTexture { External: true } drawn)
            return (
                new Texture2D
                {
                    Id = drawn.Id,
                    Width = drawn.Width,
                    Height = drawn.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                },
                false
            );
        if (pictures.TryGetValue(texture, out var p) && p.Version == texture.Version)
        {
            pictures[texture] = p with { LastUsed = frame };
            return (p.Gpu, false);
        }
        // A texture not seen before leaves p at its default with id 0, so only an outdated upload
        // is unloaded here.
        if (p.Gpu.Id != 0)
            Raylib.UnloadTexture(p.Gpu);
        var data = texture.Data;
        var gpu = Upload(data.Rgba, data.Width, data.Height);
        pictures[texture] = (gpu, texture.Version, frame);
        return (gpu, false);
    }

    /// <summary>Lets go of the texts and pictures no longer drawn; a picture shown again is uploaded again.</summary>
    public void EndFrame()
    {
        // UiRenderer.Draw calls this after its batch has been drawn, so no waiting draw still
        // refers to a texture that is let go.
        frame++;
        if (frame % 60 != 0)
            return;
        stale.Clear();
        // A destroyed label goes at the next sweep, however recently it was drawn.
        foreach (var (label, e) in texts)
            if (frame - e.LastUsed > KeepFrames || label.IsDestroyed)
                stale.Add(label);
        foreach (var label in stale)
        {
            var e = texts[label];
            atlas.Release(e.Texture);
            atlas.Release(e.Before);
            texts.Remove(label);
        }
        stalePictures.Clear();
        foreach (var (texture, p) in pictures)
            if (frame - p.LastUsed > KeepFrames)
                stalePictures.Add(texture);
        foreach (var texture in stalePictures)
        {
            Raylib.UnloadTexture(pictures[texture].Gpu);
            pictures.Remove(texture);
        }
    }

    // Skia draws premultiplied; the window blends straight alpha. The pixels are turned in Skia's own buffer, so a
    // label redrawn each time its text changes copies nothing into the managed heap.
    unsafe UiPicture Place(SKBitmap bitmap)
    {
        // Overwrites the bitmap's own pixels, which are no longer premultiplied afterwards. A
        // channel of 64 at alpha 128 becomes 64 * 255 / 128 = 127. Alpha 0 is skipped as it would
        // divide by zero, and 255 as it changes nothing.
        var bytes = new Span<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount);
        for (int i = 0; i < bytes.Length; i += 4)
        {
            int a = bytes[i + 3];
            if (a is 0 or 255)
                continue;
            bytes[i] = (byte)Math.Min(255, bytes[i] * 255 / a);
            bytes[i + 1] = (byte)Math.Min(255, bytes[i + 1] * 255 / a);
            bytes[i + 2] = (byte)Math.Min(255, bytes[i + 2] * 255 / a);
        }
        var pixels = (byte*)bitmap.GetPixels();
        return atlas.Place(pixels, bitmap.Width, bitmap.Height) ?? UiPicture.Whole(Upload(pixels, bitmap.Width, bitmap.Height));
    }

    static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
            return Upload(p, width, height);
    }

    /// <summary>
    /// Reads straight from the caller's memory, which must stay in place until the call returns and
    /// remains the caller's to free.
    /// </summary>
    static unsafe Texture2D Upload(byte* rgba, int width, int height)
    {
        var image = new Raylib_cs.Image
        {
            Data = rgba,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    static SKColor ToSk(Rgba c)
    {
        var k = UiRenderer.ToColor(c);
        return new SKColor(k.R, k.G, k.B, k.A);
    }
}
