namespace VezRanger.Desktop.Rendering;

/// <summary>How a pass draws a variant of the world shader: into the shadow map, solid, or blended over what is drawn.</summary>
[Flags]
public enum WarmPass
{
    Shadow = 1,
    Solid = 2,
    Blended = 4,
}

/// <summary>
/// A worker's pictures, textures and triangle, of the formats and settings the frame's own have: the device makes
/// code for a set of formats, so a picture of any other would leave the window's first draw to make its own.
/// </summary>
public sealed unsafe class WarmTargets
{
    readonly FrameBuffer world = new(4, 4);
    readonly FrameBuffer shadowTarget = new(1, 1, color: false, depthForShadows: true);
    readonly FrameBuffer shadowMap = new(1, 1, color: false, depthForShadows: true);

    // the view's kept depth has the view's size, which is seldom a power of two
    readonly FrameBuffer sceneDepth = new(3, 3, color: false);

    // a camera's picture shown on a surface: one level, not repeated
    readonly FrameBuffer cameraPicture = new(3, 3);
    readonly uint white;
    readonly uint[] pictures;

    // soft edges are drawn while a query counts their pixels, and a counted draw has code of its own
    uint query;
    readonly uint plain;
    readonly uint instanced;
    readonly uint noVertices;
    readonly uint[] buffers = new uint[3];

    public WarmTargets()
    {
        // The window library turns seamless cube maps on, and a sampler's code is made for that setting too.
        Gl.Enable(Gl.TextureCubeMapSeamless);
        white = Picture(1, 1, repeat: true);
        pictures = [Picture(2, 2, repeat: true), Picture(3, 2, repeat: true), Picture(3, 3, repeat: false), Picture(2, 3, repeat: false)];
        fixed (uint* p = &query)
            Gl.GenQueries(1, p);

        fixed (uint* p = buffers)
            Gl.GenBuffers(3, p);
        var triangle = stackalloc float[27];
        for (int i = 0; i < 27; i++)
            triangle[i] = 0;
        Gl.BindBuffer(Gl.ArrayBuffer, buffers[0]);
        Gl.BufferData(Gl.ArrayBuffer, 3 * GpuMesh.Stride, triangle, Gl.StaticDraw);
        ushort* corners = stackalloc ushort[] { 0, 1, 2 };
        var identity = System.Numerics.Matrix4x4.Identity;
        Gl.BindBuffer(Gl.ArrayBuffer, buffers[2]);
        Gl.BufferData(Gl.ArrayBuffer, 64, &identity, Gl.StaticDraw);

        plain = VertexArray(corners, poses: false);
        instanced = VertexArray(corners, poses: true);
        uint empty;
        Gl.GenVertexArrays(1, &empty);
        noVertices = empty;
    }

    /// <summary>
    /// A white picture with its smaller levels down to a pixel. A device's code for a picture depends on whether it
    /// repeats and on whether each side is a power of two, so a textured variant is drawn with one of each kind
    /// that the materials have: patterns that repeat, and labels and signs of any size that don't.
    /// </summary>
    static uint Picture(int width, int height, bool repeat)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Gl.BindTexture(Gl.Texture2D, id);
        var pixels = stackalloc uint[9];
        for (int i = 0; i < 9; i++)
            pixels[i] = 0xFFFFFFFF;
        for (int level = 0; ; level++)
        {
            Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
            if (width == 1 && height == 1)
                break;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.LinearMipmapLinear);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
        int wrap = repeat ? Gl.Repeat : Gl.ClampToEdge;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
        return id;
    }

    uint VertexArray(ushort* corners, bool poses)
    {
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, buffers[0]);
        GpuMesh.BindVertexLayout();
        Gl.BindBuffer(Gl.ElementArrayBuffer, buffers[1]);
        Gl.BufferData(Gl.ElementArrayBuffer, 6, corners, Gl.StaticDraw);
        if (poses)
        {
            Gl.BindBuffer(Gl.ArrayBuffer, buffers[2]);
            GpuInstances.BindPoseLayout();
        }
        Gl.BindVertexArray(0);
        return vao;
    }

    public DepthProgram Warm(DepthProgram p, LitVariant v)
    {
        shadowTarget.Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(1);
        Gl.Disable(Gl.Blend);
        Gl.ColorMask(0, 0, 0, 0);
        p.Program.Use();
        Bind(Gl.Texture0, pictures[0]);
        Draw(v);
        Gl.ColorMask(1, 1, 1, 1);
        return p;
    }

    public LitProgram Warm(LitProgram p, LitVariant v, WarmPass passes)
    {
        world.Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        p.Program.Use();
        Bind(Gl.Texture0 + 2, sceneDepth.Depth);
        Bind(Gl.Texture0 + 1, shadowMap.Depth);
        uint[] kinds = v.HasFlag(LitVariant.Textured) ? [.. pictures, cameraPicture.Color] : [white];
        foreach (uint picture in kinds)
        {
            Bind(Gl.Texture0, picture);
            if (passes.HasFlag(WarmPass.Solid))
            {
                Gl.DepthMask(1);
                Gl.Disable(Gl.Blend);
                Draw(v);
            }
            if (passes.HasFlag(WarmPass.Blended))
            {
                Gl.Enable(Gl.Blend);
                Gl.BlendFuncSeparate(Gl.SrcAlpha, Gl.OneMinusSrcAlpha, Gl.One, Gl.OneMinusSrcAlpha);
                bool counted = v.HasFlag(LitVariant.SoftEdge);
                if (counted)
                    Gl.BeginQuery(Gl.AnySamplesPassed, query);
                // most see-through surfaces leave the depth as it is; a few, such as the swamp's peat, write it
                foreach (byte writes in (ReadOnlySpan<byte>)[0, 1])
                {
                    Gl.DepthMask(writes);
                    Draw(v);
                }
                if (counted)
                    Gl.EndQuery(Gl.AnySamplesPassed);
                Gl.Disable(Gl.Blend);
                Gl.DepthMask(1);
            }
        }
        return p;
    }

    /// <summary>A program that fills the picture from no vertices behind what is drawn, as the sky does.</summary>
    public ShaderProgram WarmSky(ShaderProgram p)
    {
        world.Bind();
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.Lequal);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Blend);
        p.Use();
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.BindVertexArray(0);
        Gl.DepthMask(1);
        return p;
    }

    static void Bind(int unit, uint texture)
    {
        Gl.ActiveTexture(unit);
        Gl.BindTexture(Gl.Texture2D, texture);
    }

    void Draw(LitVariant v)
    {
        if (v.HasFlag(LitVariant.Instanced))
        {
            Gl.BindVertexArray(instanced);
            Gl.DrawElementsInstanced(Gl.Triangles, 3, Gl.UnsignedShort, 0, 1);
        }
        else
        {
            Gl.BindVertexArray(plain);
            Gl.DrawElements(Gl.Triangles, 3, Gl.UnsignedShort, 0);
        }
        Gl.BindVertexArray(0);
    }

    public void Free()
    {
        foreach (var f in new[] { world, shadowTarget, shadowMap, sceneDepth, cameraPicture })
            f.Free();
        fixed (uint* p = &query)
            Gl.DeleteQueries(1, p);
        uint[] all = [white, .. pictures];
        fixed (uint* p = all)
            Gl.DeleteTextures(all.Length, p);
        uint* arrays = stackalloc uint[] { plain, instanced, noVertices };
        Gl.DeleteVertexArrays(3, arrays);
        fixed (uint* p = buffers)
            Gl.DeleteBuffers(3, p);
    }
}
