using SkiaSharp;

namespace VezRanger.Engine;

/// <summary>Pictures in files: PNG and JPEG read into texture data (shrunk to a size limit), and PNG written.</summary>
public static class ImageFiles
{
    // A picture file far larger than this is no photo of the player's.
    const long MaxFileBytes = 64L << 20;

    /// <summary>
    /// The picture at <paramref name="path"/>, its longer side at most <paramref name="maxSize"/> pixels; null when
    /// the file is missing, too large or no picture.
    /// </summary>
    public static TextureData? Load(string path, int maxSize)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes)
                return null;
            using var decoded = SKBitmap.Decode(path);
            if (decoded == null || decoded.Width <= 0 || decoded.Height <= 0)
                return null;
            float scale = MathF.Min(1, maxSize / (float)Math.Max(decoded.Width, decoded.Height));
            int w = Math.Max(1, (int)MathF.Round(decoded.Width * scale));
            int h = Math.Max(1, (int)MathF.Round(decoded.Height * scale));
            using var rgba = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(rgba))
            using (var image = SKImage.FromBitmap(decoded))
                canvas.DrawImage(image, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return new TextureData(w, h, rgba.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Could not read the picture {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The part of <paramref name="source"/> inside the pixel rectangle, as a picture of its own.</summary>
    public static TextureData Crop(TextureData source, int x, int y, int width, int height)
    {
        x = Math.Clamp(x, 0, source.Width - 1);
        y = Math.Clamp(y, 0, source.Height - 1);
        width = Math.Clamp(width, 1, source.Width - x);
        height = Math.Clamp(height, 1, source.Height - y);
        var bytes = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(source.Rgba, ((y + row) * source.Width + x) * 4, bytes, row * width * 4, width * 4);
        return new TextureData(width, height, bytes);
    }

    /// <summary>The picture as PNG bytes.</summary>
    public static byte[] EncodePng(TextureData data)
    {
        var info = new SKImageInfo(data.Width, data.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(data.Rgba, 0, bitmap.GetPixels(), Math.Min(data.Rgba.Length, info.BytesSize));
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
