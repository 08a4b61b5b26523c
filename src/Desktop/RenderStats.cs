namespace VezRanger.Desktop;

/// <summary>Draw calls and triangles of the last frame, over every view.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Draw calls and triangles of the main camera's view alone, which the budget limits.</summary>
    public int MainViewDrawCalls { get; internal set; }
    public int MainViewTriangles { get; internal set; }

    /// <summary>Of <see cref="DrawCalls"/>: the window's shadow maps, the cameras' pictures (mirrors, maps) with their own shadows, and the interface.</summary>
    public int ShadowDrawCalls { get; private set; }
    public int PictureDrawCalls { get; private set; }
    public int InterfaceDrawCalls { get; private set; }

    internal void BeginFrame()
    {
        DrawCalls = Triangles = MainViewDrawCalls = MainViewTriangles = ShadowDrawCalls = PictureDrawCalls = InterfaceDrawCalls = 0;
        FrameDraws.Clear();
    }

    /// <summary>While <see cref="TimeDraws"/> is on: the last frame's draws by view and mesh.</summary>
    public Dictionary<(string View, string Mesh), int> FrameDraws { get; } = [];

    /// <summary>Notes a draw of a mesh in the last frame's list, for the view being drawn.</summary>
    internal void Tally(string mesh, bool mainView, bool shadow = false)
    {
        if (!TimeDraws)
            return;
        string view =
            InPicture ? "picture"
            : shadow ? "shadow"
            : mainView ? "main"
            : "other";
        FrameDraws[(view, mesh)] = FrameDraws.GetValueOrDefault((view, mesh)) + 1;
    }

    /// <summary>Waits for the device after each pass and times it, in milliseconds; for finding what is slow.</summary>
    public static bool TimePasses { get; set; }

    /// <summary>Milliseconds of each pass of the last frame while <see cref="TimePasses"/> is on.</summary>
    public Dictionary<string, double> PassMilliseconds { get; } = [];

    /// <summary>
    /// Milliseconds the drawing thread itself spent on each pass of the last frame while <see cref="TimePasses"/> is
    /// on: with a software device, the vertices and the binning of triangles, which its other threads can't share.
    /// </summary>
    public Dictionary<string, double> PassCpuMilliseconds { get; } = [];

    /// <summary>Bytes each pass of the last frame allocated while <see cref="TimePasses"/> is on.</summary>
    public Dictionary<string, long> PassBytes { get; } = [];

    /// <summary>Triangles each pass of the last frame handed to the device while <see cref="TimePasses"/> is on.</summary>
    public Dictionary<string, long> PassTriangles { get; } = [];

    readonly System.Diagnostics.Stopwatch watch = new();
    long allocatedAtMark;
    double cpuAtMark;
    int trianglesAtMark;

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's time on a core; 0 where the system has no such clock.</summary>
    static double ThreadMilliseconds()
    {
        const int threadClock = 3;
        try
        {
            return ClockGetTime(threadClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>While set, the passes timed are of a camera's picture and are counted apart from the window's.</summary>
    internal bool InPicture { get; set; }

    readonly Dictionary<string, string> pictureNames = [];

    internal void Mark(string pass)
    {
        if (!TimePasses)
            return;
        if (InPicture)
        {
            if (!pictureNames.TryGetValue(pass, out var named))
                pictureNames[pass] = named = "picture_" + pass;
            pass = named;
        }
        unsafe
        {
            Rendering.Gl.Finish();
        }
        PassMilliseconds[pass] = PassMilliseconds.GetValueOrDefault(pass) + watch.Elapsed.TotalMilliseconds;
        double cpu = ThreadMilliseconds();
        PassCpuMilliseconds[pass] = PassCpuMilliseconds.GetValueOrDefault(pass) + cpu - cpuAtMark;
        cpuAtMark = cpu;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        PassBytes[pass] = PassBytes.GetValueOrDefault(pass) + allocated - allocatedAtMark;
        allocatedAtMark = allocated;
        PassTriangles[pass] = PassTriangles.GetValueOrDefault(pass) + Triangles - trianglesAtMark;
        trianglesAtMark = Triangles;
        watch.Restart();
    }

    internal void StartTiming()
    {
        PassMilliseconds.Clear();
        PassCpuMilliseconds.Clear();
        PassBytes.Clear();
        PassTriangles.Clear();
        trianglesAtMark = Triangles;
        cpuAtMark = ThreadMilliseconds();
        allocatedAtMark = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    /// <summary>Waits for the device round each opaque draw of the main view and times it; for finding what is slow.</summary>
    public static bool TimeDraws { get; set; }

    /// <summary>
    /// While <see cref="TimeDraws"/> is on: the main view's opaque draws summed by mesh since it was switched on
    /// (milliseconds, draws, triangles).
    /// </summary>
    public Dictionary<string, (double Ms, int Draws, long Triangles)> DrawMilliseconds { get; } = [];

    readonly System.Diagnostics.Stopwatch drawWatch = new();

    internal void StartDraw()
    {
        if (!TimeDraws)
            return;
        unsafe
        {
            Rendering.Gl.Finish();
        }
        drawWatch.Restart();
    }

    internal void EndDraw(in Rendering.DrawItem item, bool mainView)
    {
        if (!TimeDraws || !mainView)
            return;
        unsafe
        {
            Rendering.Gl.Finish();
        }
        var (ms, draws, triangles) = DrawMilliseconds.GetValueOrDefault(item.Name);
        long tris = (long)item.Mesh.Triangles * item.LastDrawn;
        DrawMilliseconds[item.Name] = (ms + drawWatch.Elapsed.TotalMilliseconds, draws + 1, triangles + tris);
    }

    /// <summary>While <see cref="TimeDraws"/> is on: the shadow maps' draws summed by mesh (draws, triangles).</summary>
    public Dictionary<string, (int Draws, long Triangles)> ShadowDraws { get; } = [];

    internal void CountShadow(string name, int triangles)
    {
        if (!TimeDraws)
            return;
        var (draws, tris) = ShadowDraws.GetValueOrDefault(name);
        ShadowDraws[name] = (draws + 1, tris + triangles);
    }

    internal void Count(int triangles, bool shadow = false)
    {
        DrawCalls++;
        Triangles += triangles;
        if (InPicture)
            PictureDrawCalls++;
        else if (shadow)
            ShadowDrawCalls++;
    }

    /// <summary>Counts a draw the interface's batch hands the device.</summary>
    internal void CountInterface()
    {
        DrawCalls++;
        InterfaceDrawCalls++;
    }
}
