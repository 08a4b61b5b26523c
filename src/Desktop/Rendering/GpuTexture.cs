using VezRanger.Engine;

namespace VezRanger.Desktop.Rendering;

/// <summary>An uploaded picture with mipmaps and anisotropic filtering, refreshed when the texture's version changes.</summary>
public sealed unsafe class GpuTexture
{
    public uint Id;
    public int Width;
    public int Height;
    int version = -1;
    int detail = -1;
    float anisotropy = -1;

    /// <summary>Drawn into by the renderer (a camera's picture) rather than uploaded from the texture's pixels.</summary>
    public bool External;

    /// <summary>Anisotropic filtering used for new uploads, 1 to the device's limit.</summary>
    public static float Anisotropy { get; set; } = 4f;

    static GpuTexture? white;

    /// <summary>A 1×1 white picture, bound where a material has none.</summary>
    public static GpuTexture White => white ??= Make(1, 1, [255, 255, 255, 255], repeat: true);

    static readonly List<Texture> uploaded = [];

    public static GpuTexture Of(Texture texture)
    {
        if (texture.GpuHandle is not GpuTexture g)
        {
            texture.GpuHandle = g = new GpuTexture();
            uploaded.Add(texture);
        }
        if (g.External)
            return g;
        if (g.version != texture.Version)
        {
            var d = texture.Data;
            g.Upload(d.Width, d.Height, d.Rgba, texture.Repeat);
            g.version = texture.Version;
        }
        g.FollowSettings();
        return g;
    }

    static GpuTexture Make(int w, int h, byte[] rgba, bool repeat)
    {
        var g = new GpuTexture();
        g.Upload(w, h, rgba, repeat);
        return g;
    }

    void Upload(int w, int h, byte[] rgba, bool repeat)
    {
        if (Id == 0)
            fixed (uint* p = &Id)
                Gl.GenTextures(1, p);
        Width = w;
        Height = h;
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        UploadLevels(w, h, rgba);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.LinearMipmapLinear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        int wrap = repeat ? Gl.Repeat : Gl.ClampToEdge;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
        if (Gl.MaxAnisotropy > 1f)
            Gl.TexParameterf(Gl.Texture2D, Gl.TextureMaxAnisotropy, Math.Clamp(Anisotropy, 1f, Gl.MaxAnisotropy));
    }

    /// <summary>
    /// Uploads the picture and each smaller level down to a pixel, every level's pixel the mean of four of the one
    /// above: made here, as a software device makes them many times slower, and in pooled buffers, so that a picture
    /// uploaded during play makes no garbage.
    /// </summary>
    static void UploadLevels(int w, int h, byte[] rgba)
    {
        fixed (byte* p = rgba)
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, w, h, 0, Gl.Rgba, Gl.UnsignedByte, p);
        if (w <= 1 && h <= 1)
            return;
        var pool = System.Buffers.ArrayPool<byte>.Shared;
        byte[] above = pool.Rent(PictureLevels.NextSize(w, h));
        byte[] below = pool.Rent(above.Length);
        try
        {
            PictureLevels.Halve(rgba, w, h, above);
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            for (int level = 1; ; level++)
            {
                fixed (byte* p = above)
                    Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, w, h, 0, Gl.Rgba, Gl.UnsignedByte, p);
                if (w == 1 && h == 1)
                    break;
                PictureLevels.Halve(above, w, h, below);
                (above, below) = (below, above);
                (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            }
        }
        finally
        {
            pool.Return(above);
            pool.Return(below);
        }
    }

    /// <summary>Texture detail and filtering change on a texture already uploaded, at its next use.</summary>
    void FollowSettings()
    {
        if (detail == RenderSettings.TextureDetail && anisotropy == Anisotropy)
            return;
        detail = RenderSettings.TextureDetail;
        anisotropy = Anisotropy;
        Gl.BindTexture(Gl.Texture2D, Id);
        // Small pictures (icons, signs) keep their detail: a level stops at 64 pixels.
        int most = Math.Max(0, (int)MathF.Log2(Math.Max(1, Math.Min(Width, Height))) - 6);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureBaseLevel, Math.Clamp(detail, 0, most));
        if (Gl.MaxAnisotropy > 1f)
            Gl.TexParameterf(Gl.Texture2D, Gl.TextureMaxAnisotropy, Math.Clamp(Anisotropy, 1f, Gl.MaxAnisotropy));
    }

    /// <summary>Frees the uploads of every texture but these; one that is drawn again later is uploaded afresh.</summary>
    public static void FreeAllBut(HashSet<Texture> kept)
    {
        uploaded.RemoveAll(texture =>
        {
            if (kept.Contains(texture))
                return false;
            if (texture.GpuHandle is GpuTexture { External: false } g)
            {
                g.Free();
                texture.GpuHandle = null;
            }
            return true;
        });
    }

    public void Free()
    {
        if (Id != 0)
            fixed (uint* p = &Id)
                Gl.DeleteTextures(1, p);
        Id = 0;
        version = -1;
        detail = -1;
    }

    public void Bind(int unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, Id);
    }
}
