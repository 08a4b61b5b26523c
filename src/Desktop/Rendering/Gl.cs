/*
 * Holds the constants and unmanaged function pointers through which the rendering code talks to
 * OpenGL. Load fills the pointers: Resolver picks one source of addresses, a local helper turns a
 * missing address into an exception, and each address is cast to the signature of its field. With
 * the pointers in place, Load asks the driver for its name and its anisotropy limit, from which
 * Software and MaxAnisotropy are set. The calls act on the context current on the calling thread,
 * and a bad argument raises no C# exception, since OpenGL only records an error.
 */
using System.Runtime.InteropServices;

namespace VezRanger.Desktop.Rendering;

/// <summary>
/// The OpenGL 3.3 calls the renderer makes itself, bound once after the window's context exists. The window
/// library's own loader already resolved them; where it doesn't publish them, the platform's loader is asked.
/// </summary>
public static unsafe class Gl
{
    /// <summary>
    /// Bits for Clear, joined with | to clear both buffers in one call.
    /// </summary>
    public const int DepthBufferBit = 0x100,
        ColorBufferBit = 0x4000;
    public const int Triangles = 4,
        Lines = 1,
        LineStrip = 3;
    /// <summary>
    /// The first two are binding targets, the rest usage hints for BufferData. GpuInstances uploads
    /// its full set of copies with StaticDraw and the set refilled by each draw with StreamDraw.
    /// </summary>
    public const int ArrayBuffer = 0x8892,
        ElementArrayBuffer = 0x8893,
        StaticDraw = 0x88E4,
        DynamicDraw = 0x88E8,
        StreamDraw = 0x88E0;
    /// <summary>
    /// The index type given to a draw must match the element buffer's contents: UnsignedShort takes
    /// 2 bytes an index and reaches vertex 65535, UnsignedInt takes 4.
    /// </summary>
    public const int Float = 0x1406,
        UnsignedByte = 0x1401,
        UnsignedShort = 0x1403,
        UnsignedInt = 0x1405;
    /// <summary>
    /// The two statuses are asked for through GetShaderiv and GetProgramiv; an answer of 0 means
    /// the compile or link failed.
    /// </summary>
    public const int VertexShader = 0x8B31,
        FragmentShader = 0x8B30,
        CompileStatus = 0x8B81,
        LinkStatus = 0x8B82;
    /// <summary>
    /// Texture unit n is Texture0 + n for ActiveTexture, but a sampler uniform takes the plain n.
    /// Rgba describes the layout of pixels in memory and Rgba8 the storage on the device;
    /// TexImage2D takes the storage third and the layout seventh.
    /// </summary>
    public const int Texture2D = 0x0DE1,
        Texture0 = 0x84C0,
        Rgba = 0x1908,
        Rgba8 = 0x8058,
        Rgb = 0x1907;
    /// <summary>
    /// A Depth24Stencil8 image serves both tests and goes on DepthStencilAttachment;
    /// DepthComponent24 has no stencil and goes on DepthAttachment.
    /// </summary>
    public const int DepthComponent = 0x1902,
        DepthComponent24 = 0x81A6,
        Depth24Stencil8 = 0x88F0;
    public const int TextureMinFilter = 0x2801,
        TextureMagFilter = 0x2800,
        TextureWrapS = 0x2802,
        TextureWrapT = 0x2803;
    /// <summary>
    /// LinearMipmapLinear is valid only as the minifying filter and needs a complete mipmap chain,
    /// or the texture samples as incomplete. Nearest and Linear suit both filters.
    /// </summary>
    public const int Nearest = 0x2600,
        Linear = 0x2601,
        LinearMipmapLinear = 0x2703,
        Repeat = 0x2901,
        ClampToEdge = 0x812F;
    /// <summary>
    /// Setting TextureCompareMode to CompareRefToTexture makes a depth texture answer comparisons;
    /// TextureCompareFunc then says which, with Lequal passing when the reference is no greater
    /// than the stored depth.
    /// </summary>
    public const int TextureCompareMode = 0x884C,
        TextureCompareFunc = 0x884D,
        CompareRefToTexture = 0x884E,
        Lequal = 0x0203;
    public const int RendererName = 0x1F01;
    public const int Less = 0x0201,
        Always = 0x0207;
    /// <summary>
    /// The anisotropy pair belongs to an extension of OpenGL 3.3, so a driver may not know it. The
    /// base and maximum levels limit which mipmaps are sampled.
    /// </summary>
    public const int TextureBaseLevel = 0x813C,
        TextureMaxAnisotropy = 0x84FE,
        MaxTextureMaxAnisotropy = 0x84FF,
        TextureMaxLevel = 0x813D;
    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target. The separate two let
    /// BlitFramebuffer copy from one framebuffer to another.
    /// </summary>
    public const int Framebuffer = 0x8D40,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0,
        DepthAttachment = 0x8D00,
        DepthStencilAttachment = 0x821A,
        FramebufferComplete = 0x8CD5;
    /// <summary>
    /// Switches for Enable and Disable. CullFace only turns culling on; which side is dropped is
    /// set through CullFaceMode.
    /// </summary>
    public const int DepthTest = 0x0B71,
        CullFace = 0x0B44,
        Blend = 0x0BE2,
        PolygonOffsetFill = 0x8037,
        TextureCubeMapSeamless = 0x884F,
        ScissorTest = 0x0C11;
    /// <summary>
    /// Back and Front go to CullFaceMode; Cw and Ccw go to FrontFace, which decides by winding
    /// which side counts as the front.
    /// </summary>
    public const int Back = 0x0405,
        Front = 0x0404,
        Cw = 0x0900,
        Ccw = 0x0901;
    /// <summary>
    /// SrcAlpha with OneMinusSrcAlpha is the usual mix: alpha 0.25 gives a quarter of the new
    /// colour and three quarters of the old. Zero also works as GL_NONE for DrawBuffer and
    /// ReadBuffer.
    /// </summary>
    public const int SrcAlpha = 0x0302,
        OneMinusSrcAlpha = 0x0303,
        One = 1,
        Zero = 0;
    /// <summary>
    /// Asking for QueryResult waits until the device has finished the query; asking for
    /// QueryResultAvailable first avoids the wait.
    /// </summary>
    public const int AnySamplesPassed = 0x8C2F,
        QueryResult = 0x8866,
        QueryResultAvailable = 0x8867;
    /// <summary>
    /// Rows are assumed to start at multiples of this many bytes, 4 by default: a row of five
    /// 3-byte pixels is 15 bytes but takes 16 unless the alignment is set to 1.
    /// </summary>
    public const int UnpackAlignment = 0x0CF5,
        PackAlignment = 0x0D05;

    /// <summary>
    /// The pointers are null until Load assigns them, so none may be called earlier. OpenGL's
    /// booleans appear as byte, 0 or 1, and its enums as int.
    /// </summary>
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes. Each call replaces the buffer's whole storage, and null data reserves
    /// it without filling it.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    /// <summary>
    /// Offset and size are in bytes and must lie inside storage that BufferData already made.
    /// </summary>
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public static delegate* unmanaged<uint, void> DisableVertexAttribArray;
    /// <summary>
    /// Takes index, component count, type, normalise flag, stride and offset, and remembers the
    /// buffer bound to ArrayBuffer at that moment. GpuInstances spreads a 64-byte matrix over four
    /// attributes with offsets 0, 16, 32 and 48.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    /// <summary>
    /// A divisor of 0 moves the attribute on at each vertex; 1 moves it on at each instance.
    /// </summary>
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    /// <summary>
    /// Sets the constant value that an attribute has while its array is disabled.
    /// </summary>
    public static delegate* unmanaged<uint, float, float, float, float, void> VertexAttrib4f;
    /// <summary>
    /// The count is of indices, not triangles, and the last argument is a byte offset into the
    /// bound element buffer, not a memory address.
    /// </summary>
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced;
    public static delegate* unmanaged<int, int, int, void> DrawArrays;
    public static delegate* unmanaged<int, uint> CreateShader;
    /// <summary>
    /// Null lengths mean that each source string ends in a zero byte.
    /// </summary>
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// Takes effect at the next LinkProgram, so it must be called before linking.
    /// </summary>
    public static delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, int, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// Gives -1 for a uniform that the linked program doesn't use; the Uniform calls silently
    /// ignore location -1.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The Uniform calls write to the program last given to UseProgram, so that must come first.
    /// </summary>
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<int, float, void> Uniform1f;
    public static delegate* unmanaged<int, float, float, void> Uniform2f;
    public static delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    /// <summary>
    /// The count is of vectors, not floats: two vectors are count 2 with six floats behind the
    /// pointer.
    /// </summary>
    public static delegate* unmanaged<int, int, float*, void> Uniform3fv;
    public static delegate* unmanaged<int, int, float*, void> Uniform4fv;
    /// <summary>
    /// The byte asks for a transpose. A System.Numerics matrix passed with 0 has its translation,
    /// floats 12 to 14, land in the shader's fourth column, where column-vector maths expects it.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static delegate* unmanaged<int, uint, void> BindTexture;
    public static delegate* unmanaged<int, void> ActiveTexture;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    public static delegate* unmanaged<int, int, int, void> TexParameteri;
    public static delegate* unmanaged<int, int, float, void> TexParameterf;
    public static delegate* unmanaged<int, void> GenerateMipmap;
    public static delegate* unmanaged<int, int, void> PixelStorei;
    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static delegate* unmanaged<int, uint, void> BindFramebuffer;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, int> CheckFramebufferStatus;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<int, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
    /// <summary>
    /// The draw and read buffer choices are stored in the bound framebuffer, not globally.
    /// </summary>
    public static delegate* unmanaged<int, void> DrawBuffer;
    public static delegate* unmanaged<int, void> ReadBuffer;
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    /// <summary>
    /// While ScissorTest is on, the rectangle limits Clear as well as drawing.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<int, void> Clear;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<double, void> ClearDepth;
    public static delegate* unmanaged<int, void> Enable;
    public static delegate* unmanaged<int, void> Disable;
    public static delegate* unmanaged<int, int, void> BlendFunc;
    public static delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate;
    /// <summary>
    /// 0 stops depth writes, and then Clear leaves the depth buffer unchanged too.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<int, void> DepthFunc;
    public static delegate* unmanaged<int, void> CullFaceMode;
    public static delegate* unmanaged<int, void> FrontFace;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<float, float, void> PolygonOffset;
    /// <summary>
    /// Rows arrive bottom first, and the memory must have room for the padding that PackAlignment
    /// asks for.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static delegate* unmanaged<int, float*, void> GetFloatv;
    /// <summary>
    /// Waits until the device has completed all earlier commands; Flush only sends them on their
    /// way.
    /// </summary>
    public static delegate* unmanaged<void> Finish;
    public static delegate* unmanaged<void> Flush;
    /// <summary>
    /// The text belongs to the driver and must not be freed.
    /// </summary>
    public static delegate* unmanaged<int, byte*> GetString;
    /// <summary>
    /// Takes the corners of the source rectangle, those of the target, the buffer bits and a
    /// filter; copying depth requires Nearest.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public static delegate* unmanaged<int, uint*, void> GenQueries;
    public static delegate* unmanaged<int, uint*, void> DeleteQueries;
    public static delegate* unmanaged<int, uint, void> BeginQuery;
    public static delegate* unmanaged<int, void> EndQuery;
    public static delegate* unmanaged<uint, int, uint*, void> GetQueryObjectuiv;

    /// <summary>
    /// Set only at the end of Load, so a load that threw halfway starts over on the next call.
    /// </summary>
    public static bool Loaded { get; private set; }

    /// <summary>
    /// 1 means no anisotropic filtering.
    /// </summary>
    public static float MaxAnisotropy { get; private set; } = 1f;

    /// <summary>Binds every call; needs the window's context to be current.</summary>
    public static void Load()
    {
        if (Loaded)
            return;
        var resolve = Resolver();
        // Makes a missing function fail here, by name, rather than at its first use.
        nint P(string name)
        {
            var p = resolve(name);
            if (p == 0)
                throw new InvalidOperationException($"OpenGL function {name} is missing.");
            return p;
        }
        // The compiler can't check a name against its signature: each cast must match both the
        // field and the C prototype, or the call passes wrong arguments.
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glGenVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)P("glBindVertexArray");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)P("glDeleteVertexArrays");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)P("glGenBuffers");
        BindBuffer = (delegate* unmanaged<int, uint, void>)P("glBindBuffer");
        BufferData = (delegate* unmanaged<int, nint, void*, int, void>)P("glBufferData");
        BufferSubData = (delegate* unmanaged<int, nint, nint, void*, void>)P("glBufferSubData");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteBuffers");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)P("glEnableVertexAttribArray");
        DisableVertexAttribArray = (delegate* unmanaged<uint, void>)P("glDisableVertexAttribArray");
        VertexAttribPointer = (delegate* unmanaged<uint, int, int, byte, int, nint, void>)P("glVertexAttribPointer");
        VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)P("glVertexAttribDivisor");
        VertexAttrib4f = (delegate* unmanaged<uint, float, float, float, float, void>)P("glVertexAttrib4f");
        DrawElements = (delegate* unmanaged<int, int, int, nint, void>)P("glDrawElements");
        DrawElementsInstanced = (delegate* unmanaged<int, int, int, nint, int, void>)P("glDrawElementsInstanced");
        DrawArrays = (delegate* unmanaged<int, int, int, void>)P("glDrawArrays");
        CreateShader = (delegate* unmanaged<int, uint>)P("glCreateShader");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)P("glShaderSource");
        CompileShader = (delegate* unmanaged<uint, void>)P("glCompileShader");
        GetShaderiv = (delegate* unmanaged<uint, int, int*, void>)P("glGetShaderiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)P("glGetShaderInfoLog");
        CreateProgram = (delegate* unmanaged<uint>)P("glCreateProgram");
        AttachShader = (delegate* unmanaged<uint, uint, void>)P("glAttachShader");
        BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)P("glBindAttribLocation");
        LinkProgram = (delegate* unmanaged<uint, void>)P("glLinkProgram");
        GetProgramiv = (delegate* unmanaged<uint, int, int*, void>)P("glGetProgramiv");
        GetProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)P("glGetProgramInfoLog");
        DeleteShader = (delegate* unmanaged<uint, void>)P("glDeleteShader");
        UseProgram = (delegate* unmanaged<uint, void>)P("glUseProgram");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)P("glGetUniformLocation");
        Uniform1i = (delegate* unmanaged<int, int, void>)P("glUniform1i");
        Uniform1f = (delegate* unmanaged<int, float, void>)P("glUniform1f");
        Uniform2f = (delegate* unmanaged<int, float, float, void>)P("glUniform2f");
        Uniform3f = (delegate* unmanaged<int, float, float, float, void>)P("glUniform3f");
        Uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)P("glUniform4f");
        Uniform3fv = (delegate* unmanaged<int, int, float*, void>)P("glUniform3fv");
        Uniform4fv = (delegate* unmanaged<int, int, float*, void>)P("glUniform4fv");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)P("glUniformMatrix4fv");
        GenTextures = (delegate* unmanaged<int, uint*, void>)P("glGenTextures");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)P("glDeleteTextures");
        BindTexture = (delegate* unmanaged<int, uint, void>)P("glBindTexture");
        ActiveTexture = (delegate* unmanaged<int, void>)P("glActiveTexture");
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)P("glTexImage2D");
        TexParameteri = (delegate* unmanaged<int, int, int, void>)P("glTexParameteri");
        TexParameterf = (delegate* unmanaged<int, int, float, void>)P("glTexParameterf");
        GenerateMipmap = (delegate* unmanaged<int, void>)P("glGenerateMipmap");
        PixelStorei = (delegate* unmanaged<int, int, void>)P("glPixelStorei");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glGenFramebuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteFramebuffers");
        BindFramebuffer = (delegate* unmanaged<int, uint, void>)P("glBindFramebuffer");
        FramebufferTexture2D = (delegate* unmanaged<int, int, int, uint, int, void>)P("glFramebufferTexture2D");
        CheckFramebufferStatus = (delegate* unmanaged<int, int>)P("glCheckFramebufferStatus");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)P("glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)P("glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<int, uint, void>)P("glBindRenderbuffer");
        RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)P("glRenderbufferStorage");
        FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)P("glFramebufferRenderbuffer");
        DrawBuffer = (delegate* unmanaged<int, void>)P("glDrawBuffer");
        ReadBuffer = (delegate* unmanaged<int, void>)P("glReadBuffer");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)P("glViewport");
        Scissor = (delegate* unmanaged<int, int, int, int, void>)P("glScissor");
        Clear = (delegate* unmanaged<int, void>)P("glClear");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)P("glClearColor");
        ClearDepth = (delegate* unmanaged<double, void>)P("glClearDepth");
        Enable = (delegate* unmanaged<int, void>)P("glEnable");
        Disable = (delegate* unmanaged<int, void>)P("glDisable");
        BlendFunc = (delegate* unmanaged<int, int, void>)P("glBlendFunc");
        BlendFuncSeparate = (delegate* unmanaged<int, int, int, int, void>)P("glBlendFuncSeparate");
        DepthMask = (delegate* unmanaged<byte, void>)P("glDepthMask");
        DepthFunc = (delegate* unmanaged<int, void>)P("glDepthFunc");
        CullFaceMode = (delegate* unmanaged<int, void>)P("glCullFace");
        FrontFace = (delegate* unmanaged<int, void>)P("glFrontFace");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)P("glColorMask");
        PolygonOffset = (delegate* unmanaged<float, float, void>)P("glPolygonOffset");
        ReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)P("glReadPixels");
        GetFloatv = (delegate* unmanaged<int, float*, void>)P("glGetFloatv");
        Finish = (delegate* unmanaged<void>)P("glFinish");
        Flush = (delegate* unmanaged<void>)P("glFlush");
        GetString = (delegate* unmanaged<int, byte*>)P("glGetString");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)P("glBlitFramebuffer");
        GenQueries = (delegate* unmanaged<int, uint*, void>)P("glGenQueries");
        DeleteQueries = (delegate* unmanaged<int, uint*, void>)P("glDeleteQueries");
        BeginQuery = (delegate* unmanaged<int, uint, void>)P("glBeginQuery");
        EndQuery = (delegate* unmanaged<int, void>)P("glEndQuery");
        GetQueryObjectuiv = (delegate* unmanaged<uint, int, uint*, void>)P("glGetQueryObjectuiv");
        // A driver that rejects the query leaves the variable untouched, so the starting value 1
        // stands.
        float aniso = 1f;
        GetFloatv(MaxTextureMaxAnisotropy, &aniso);
        // The software rasteriser's anisotropic sampling can spin on a draw for minutes and freeze the game.
        Software = IsSoftware(Renderer);
        // Software must be set before this line. A limit of 16 on a graphics card is kept; 0, 100
        // or NaN fails the range test and gives 1, as does a software device.
        MaxAnisotropy = aniso >= 1f && aniso <= 64f && !Software ? aniso : 1f;
        Loaded = true;
    }

    /// <summary>Whether the device in use draws on the processor.</summary>
    public static bool Software { get; private set; }

    /// <summary>The device's own name for itself, as the driver reports it.</summary>
    public static string Renderer => Marshal.PtrToStringUTF8((nint)GetString(RendererName)) ?? "";

    /// <summary>Whether the pictures are drawn by the processor rather than a graphics card.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Chooses where addresses come from, trying the window library first, then Windows or GLX. The
    /// returned function gives 0 for a name that its source reports as missing.
    /// </summary>
    static Func<string, nint> Resolver()
    {
        // The window library keeps each resolved entry point in an exported variable named glad_<name>.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib))
        {
            // The export is the address of a variable that holds the function's address, hence the
            // extra dereference. One non-zero probe shows that the library has filled its
            // variables; otherwise the platform is asked instead.
            if (NativeLibrary.TryGetExport(raylib, "glad_glGenVertexArrays", out var probe) && *(nint*)probe != 0)
                return name => NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) ? *(nint*)slot : 0;
        }
        if (OperatingSystem.IsWindows())
        {
            var gl = NativeLibrary.Load("opengl32.dll");
            var wgl = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "wglGetProcAddress");
            // wglGetProcAddress needs a current context and reports failure as 0, and in some
            // drivers as 1, 2, 3 or -1. It doesn't serve the OpenGL 1.1 functions, so a name such
            // as glClear is found among the exports of opengl32.dll.
            return name =>
            {
                var p = Ask(wgl, name);
                return p is 0 or 1 or 2 or 3 or -1 ? (NativeLibrary.TryGetExport(gl, name, out var e) ? e : 0) : p;
            };
        }
        // Tries the versioned runtime name first; if the plain name can't be loaded either, Load
        // throws.
        var lib = NativeLibrary.TryLoad("libGL.so.1", out var h) ? h : NativeLibrary.Load("libGL.so");
        var glx = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(lib, "glXGetProcAddressARB");
        return name => Ask(glx, name);
    }

    static nint Ask(delegate* unmanaged<byte*, nint> getProc, string name)
    {
        // C expects a string ended by a zero byte. The array is pinned during the call so that the
        // garbage collector can't move it.
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* b = bytes)
            return getProc(b);
    }
}
