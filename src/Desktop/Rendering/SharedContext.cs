using System.Runtime.InteropServices;

namespace VezRanger.Desktop.Rendering;

/// <summary>
/// An OpenGL context of its own that shares programs, buffers and textures with the window's, for a worker thread to
/// make current. It has no surface and draws only into pictures of its own. Made from the window's GLX context on
/// Linux; elsewhere, or where the driver refuses, there is none.
/// </summary>
public sealed unsafe class SharedContext : IDisposable
{
    const string GlLibrary = "libGL.so.1";
    const int ScreenAttribute = 0x800C,
        FbConfigId = 0x8013,
        ContextMajor = 0x2091,
        ContextMinor = 0x2092,
        ContextProfile = 0x9126,
        CoreProfile = 1;

    readonly nint display;
    nint context;

    SharedContext(nint display, nint context)
    {
        this.display = display;
        this.context = context;
    }

    /// <summary>
    /// A context sharing with the one current on this thread, or null. The window library opens its display for use
    /// from several threads, which a context current on a worker needs.
    /// </summary>
    public static SharedContext? FromCurrent()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            nint display = glXGetCurrentDisplay();
            nint current = glXGetCurrentContext();
            if (display == 0 || current == 0)
                return null;
            if (glXQueryContext(display, current, FbConfigId, out int configId) != 0)
                return null;
            if (glXQueryContext(display, current, ScreenAttribute, out int screen) != 0)
                screen = 0;
            int* wanted = stackalloc int[] { FbConfigId, configId, 0 };
            nint* configs = glXChooseFBConfig(display, screen, wanted, out int found);
            if (configs == null)
                return null;
            nint config = found > 0 ? configs[0] : 0;
            XFree((nint)configs);
            if (config == 0)
                return null;
            nint create;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
                create = glXGetProcAddressARB(name);
            if (create == 0)
                return null;
            int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfile, CoreProfile, 0 };
            var made = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, current, 1, attributes);
            return made == 0 ? null : new SharedContext(display, made);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes the context current on the calling thread, with no surface; false if the driver won't.</summary>
    public bool MakeCurrent() => context != 0 && glXMakeContextCurrent(display, 0, 0, context) != 0;

    /// <summary>Leaves the calling thread with no context.</summary>
    public void Release() => glXMakeContextCurrent(display, 0, 0, 0);

    public void Dispose()
    {
        if (context == 0)
            return;
        glXDestroyContext(display, context);
        context = 0;
    }

    [DllImport(GlLibrary)]
    static extern nint glXGetCurrentDisplay();

    [DllImport(GlLibrary)]
    static extern nint glXGetCurrentContext();

    [DllImport(GlLibrary)]
    static extern int glXQueryContext(nint display, nint context, int attribute, out int value);

    [DllImport(GlLibrary)]
    static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [DllImport(GlLibrary)]
    static extern nint glXGetProcAddressARB(byte* name);

    [DllImport(GlLibrary)]
    static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(GlLibrary)]
    static extern void glXDestroyContext(nint display, nint context);

    [DllImport("libX11.so.6")]
    static extern int XFree(nint data);
}
