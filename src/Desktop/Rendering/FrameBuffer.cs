/*
 * Keeps one OpenGL framebuffer object together with the textures attached to it, so that one pass
 * can draw into textures that a later pass samples. The constructor fixes which attachments exist
 * and Create builds them. Resize frees them and builds new ones, so texture names copied from the
 * fields earlier are stale after a change of size. The calls go through the pointers in Gl, so
 * Gl.Load must have run and the context must be current.
 */
namespace VezRanger.Desktop.Rendering;

/// <summary>An off-screen picture to draw into: a colour texture and/or a depth texture.</summary>
public sealed unsafe class FrameBuffer
{
    public uint Fbo;
    public uint Color;
    public uint Depth;
    public int Width { get; private set; }
    public int Height { get; private set; }
    readonly bool hasColor;
    readonly bool depthForShadows;

    public FrameBuffer(int width, int height, bool color = true, bool depthForShadows = false)
    {
        hasColor = color;
        this.depthForShadows = depthForShadows;
        Create(width, height);
    }

    /// <summary>Makes sure the picture has this size, rebuilding it if not.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Free();
        Create(width, height);
    }

    void Create(int width, int height)
    {
        // A texture with a zero side can't be a complete attachment, so 0×600 becomes 1×600.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        fixed (uint* p = &Fbo)
            Gl.GenFramebuffers(1, p);
        Gl.BindFramebuffer(Gl.Framebuffer, Fbo);
        if (hasColor)
        {
            fixed (uint* p = &Color)
                Gl.GenTextures(1, p);
            Gl.BindTexture(Gl.Texture2D, Color);
            // Null pixels only reserve storage; the contents are undefined until something is
            // cleared or drawn.
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, Width, Height, 0, Gl.Rgba, Gl.UnsignedByte, null);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, Color, 0);
        }
        fixed (uint* p = &Depth)
            Gl.GenTextures(1, p);
        Gl.BindTexture(Gl.Texture2D, Depth);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent24, Width, Height, 0, Gl.DepthComponent, Gl.UnsignedInt, null);
        int filter = depthForShadows ? Gl.Linear : Gl.Nearest;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
        if (depthForShadows)
        {
            // With comparison on, a shadow sampler returns a test result, not a depth: reference
            // 0.4 against stored 0.5 passes and gives 1. Linear filtering then blends neighbouring
            // results into softer edges.
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareMode, Gl.CompareRefToTexture);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureCompareFunc, Gl.Lequal);
        }
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Depth, 0);
        // Zero has the value of GL_NONE here. OpenGL 3.3 calls a framebuffer incomplete if its
        // draw or read buffer names a missing colour attachment.
        if (!hasColor)
        {
            Gl.DrawBuffer(Gl.Zero);
            Gl.ReadBuffer(Gl.Zero);
        }
        if (Gl.CheckFramebufferStatus(Gl.Framebuffer) != Gl.FramebufferComplete)
            throw new InvalidOperationException($"Off-screen picture {Width}×{Height} is incomplete.");
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Fbo);
        Gl.Viewport(0, 0, Width, Height);
    }

    public void Free()
    {
        fixed (uint* p = &Fbo)
            Gl.DeleteFramebuffers(1, p);
        if (Color != 0)
            fixed (uint* p = &Color)
                Gl.DeleteTextures(1, p);
        fixed (uint* p = &Depth)
            Gl.DeleteTextures(1, p);
        // OpenGL ignores name 0 when deleting, so a second Free does nothing.
        Fbo = Color = Depth = 0;
    }
}
