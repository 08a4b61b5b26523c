using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>
/// The benchmark: a fresh game in a 1280×720 window at the default options, from the launch to the menu, the world's
/// load, and a drive by the keys along a fixed route through the city, the forest and a village, each logic frame
/// drawn. Prints its figures as "name: value" lines. It measures; it asserts nothing.
/// </summary>
static class Bench
{
    /// <summary>
    /// The route's legs: from the new game's street through South City, out by the fields and the wood's edge to
    /// Zhukovo, and on towards Mirnoe until the two minutes are up.
    /// </summary>
    static readonly Vector2[] Route = [new(1190.5f, -108f), new(985, 500)];

    /// <summary>
    /// What a run drives: its seconds of game time (a shorter run is for checking the benchmark itself), whether each
    /// pass is timed too, or each opaque draw of the main view, summed by mesh (either waits for the device and so
    /// slows the whole frame), and a place to start from instead of the new game's street, to time one stretch of
    /// the route.
    /// </summary>
    sealed record Options(
        float Seconds,
        bool Passes,
        Vector2? From,
        bool Draws = false,
        bool Allocations = false,
        bool TripsOnly = false,
        bool Cockpit = false
    )
    {
        public const string Usage =
            "./playtest bench takes only --seconds N, --passes, --draws, --allocations, --from X,Z, --view chase|cockpit and --round-trips.";

        public static Options Read(string[] args)
        {
            var o = new Options(120, false, null);
            for (int i = 0; i < args.Length; i++)
            {
                string? next = i + 1 < args.Length ? args[i + 1] : null;
                if (args[i] == "--passes")
                    o = o with { Passes = true };
                else if (args[i] == "--draws")
                    o = o with { Draws = true };
                else if (args[i] == "--allocations")
                    o = o with { Allocations = true };
                else if (args[i] == "--round-trips")
                    o = o with { TripsOnly = true };
                else if (args[i] == "--seconds" && float.TryParse(next, CultureInfo.InvariantCulture, out float s) && s > 0)
                    (o, i) = (o with { Seconds = s }, i + 1);
                else if (args[i] == "--from" && Place(next) is { } at)
                    (o, i) = (o with { From = at }, i + 1);
                else if (args[i] == "--view" && next is "chase" or "cockpit")
                    (o, i) = (o with { Cockpit = next == "cockpit" }, i + 1);
                else
                    throw new PlaythroughFailure(Usage);
            }
            return o;
        }

        public string[] Args() =>
            [
                "--seconds",
                Seconds.ToString(CultureInfo.InvariantCulture),
                .. Passes ? new[] { "--passes" } : [],
                .. Draws ? new[] { "--draws" } : [],
                .. Allocations ? new[] { "--allocations" } : [],
                .. TripsOnly ? new[] { "--round-trips" } : [],
                .. From is { } f ? new[] { "--from", FormattableString.Invariant($"{f.X},{f.Y}") } : [],
                .. Cockpit ? new[] { "--view", "cockpit" } : [],
            ];

        static Vector2? Place(string? text) =>
            text?.Split(',') is [var x, var z]
            && float.TryParse(x, CultureInfo.InvariantCulture, out float px)
            && float.TryParse(z, CultureInfo.InvariantCulture, out float pz)
                ? new Vector2(px, pz)
                : null;

        /// <summary>
        /// The wall-clock seconds the route may take: a machine too slow or too busy to drive it in that time ends
        /// the route where it has got to, and the figures are of what was driven.
        /// </summary>
        public double RouteLimit => 60 + Seconds * 3;

        /// <summary>The wall-clock seconds a whole run may take before the launcher gives up on it.</summary>
        public double RunLimit => RouteLimit + 150;
    }

    static Options options = new(120, false, null);

    /// <summary>
    /// ./playtest bench [--seconds N] [--passes] [--draws] [--allocations] [--from X,Z] [--view chase|cockpit] [--round-trips]:
    /// the benchmark in a process of its own, on a display that is started if there is none. With --round-trips it drives
    /// no route and only goes between the menu and the world, printing the memory after each trip.
    /// </summary>
    public static int Run(string[] args)
    {
        var o = Options.Read(args);
        string display = VirtualDisplay.Ensure(out var started);
        string data = Path.Combine(Path.GetTempPath(), $"vezranger-bench-{Environment.ProcessId}");
        try
        {
            var info = Runner.Self(["bench-run", "--data-dir", data, .. o.Args()]);
            info.Environment["DISPLAY"] = display;
            using var child = Process.Start(info)!;
            if (child.WaitForExit(TimeSpan.FromSeconds(o.RunLimit)))
                return child.ExitCode;
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Console.Error.WriteLine($"bench: gave up after {o.RunLimit:0} s");
            return 1;
        }
        finally
        {
            started?.Dispose();
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The child's part (bench-run --data-dir DIR and the options): plays the route as a playthrough that draws every frame.</summary>
    public static int Play(string[] args)
    {
        if (args is not ["--data-dir", var dataFolder, .. var rest])
            throw new PlaythroughFailure(Options.Usage);
        options = Options.Read(rest);
        var method = typeof(Bench).GetMethod(
            nameof(Drive),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic
        )!;
        string shots = Path.Combine(dataFolder, "pictures");
        return new Session(new Playthrough("bench", "bench", method, new PlaythroughAttribute("bench")), shots, "en").Run(dataFolder);
    }

    static void Drive(Player player)
    {
        player.Launch();
        DesktopHost.DrawFrame();
        double menu = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
        // the cores' seconds of each, which a busy machine stretches far less than the wall clock's
        double menuCpu = CpuSeconds();

        var load = Stopwatch.StartNew();
        // The route is driven in free play with a full tank: a new game's first mission would take the car and the
        // camera over for its intro, and the figures would be of the intro's shots.
        Game.Story.MISSION_MANAGER.FirstMissionAtStart = false;
        Keys.Fuel.Set(Keys.FuelCapacity.Get(DVX_CarController.StockTankCapacity) + Keys.FuelCapacityAdd.Get());
        PlayerCar.StartInCar = true;
        Scenes.LoadSingleNow(MainScene.Name);
        player.Frames(1);
        DesktopHost.DrawFrame();
        double world = load.Elapsed.TotalSeconds;
        double worldCpu = CpuSeconds() - menuCpu;

        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6);
        if (options.TripsOnly)
        {
            PrintLoads(menu, menuCpu, world, worldCpu);
            using var process = Process.GetCurrentProcess();
            RoundTrips(player, process, eachTrip: true);
            return;
        }
        player.Hold(Key.N, 2f);
        var legs = Route.AsEnumerable();
        if (options.From is { } from)
        {
            // facing the route's nearest leg end, and driving on from there
            var first = Route.MinBy(p => Vector2.Distance(p, from));
            var toward = first - from;
            player.PlaceCar(from.X, from.Y, MathF.Atan2(toward.X, toward.Y) * MathX.Rad2Deg).Frames(30);
            legs = Route.SkipWhile(p => p != first);
        }
        if (options.Cockpit)
            FromTheCockpit(player);
        using var sampler = options.Allocations ? new AllocationSampler() : null;
        var frames = new Measure(options.RouteLimit);
        RenderStats.TimePasses = options.Passes;
        RenderStats.TimeDraws = options.Draws;
        player.Observer = frames;
        double start = Time.Now;
        int redrawsAtStart = SceneRenderer.Current?.StandingShadowRedraws ?? 0;
        var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        bool complete = true;
        try
        {
            foreach (var leg in legs)
            {
                float left = options.Seconds - (float)(Time.Now - start);
                if (left <= 0)
                    break;
                player.DriveTo(new(leg.X, OpenWorld.Field.SampleHeight(leg.X, leg.Y), leg.Y), left, untilTimeout: true);
            }
        }
        catch (OutOfTime)
        {
            complete = false;
        }
        player.Observer = null;
        RenderStats.TimePasses = RenderStats.TimeDraws = false;
        double driven = Time.Now - start;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        // the cores' time that the route took, which a busy machine stretches far less than the frames' own times
        double cpuPerFrame = (self.TotalProcessorTime - cpuAtStart).TotalMilliseconds / Math.Max(1, frames.Count);
        PrintLoads(menu, menuCpu, world, worldCpu);
        frames.Report();
        Print("cpu_ms_per_frame", cpuPerFrame);
        Print("rss_mb", Math.Max(self.PeakWorkingSet64, self.WorkingSet64) / (1024.0 * 1024.0));
        Print("route_s", driven);
        Print("standing_shadow_redraws", (SceneRenderer.Current?.StandingShadowRedraws ?? 0) - redrawsAtStart);
        Print("route_complete", complete ? 1 : 0);
        sampler?.Report();
        if (complete)
            RoundTrips(player, self);
        else
            Console.Error.WriteLine($"bench: the route took over {options.RouteLimit:0} s and ended there; no round trips");
    }

    /// <summary>
    /// Counts the runtime's allocation samples (one about every 100 KB allocated) by the type allocated, on the frame
    /// thread that the figure is of, and the workers' in one sum: the types, and the closures' names, point at what
    /// makes the garbage.
    /// </summary>
    sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
    {
        readonly Dictionary<string, int> byType = [];
        readonly long frameThread = ThreadCpu.OsThreadId();
        int onWorkers;

        // the other threads' samples by the thread's system name and the type allocated
        readonly Dictionary<string, int> onWorkersByType = [];
        readonly Dictionary<long, string> threadNames = [];

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is not { } names)
                return;
            string type = e.Payload?[names.IndexOf("TypeName")] as string ?? "?";
            lock (byType)
                if (e.OSThreadId == frameThread)
                    byType[type] = byType.GetValueOrDefault(type) + 1;
                else
                {
                    onWorkers++;
                    if (!threadNames.TryGetValue(e.OSThreadId, out var thread))
                        threadNames[e.OSThreadId] = thread = ThreadName(e.OSThreadId);
                    string key = $"{thread}: {type}";
                    onWorkersByType[key] = onWorkersByType.GetValueOrDefault(key) + 1;
                }
        }

        static string ThreadName(long id)
        {
            try
            {
                return File.ReadAllText($"/proc/self/task/{id}/comm").Trim();
            }
            catch (IOException)
            {
                return $"thread {id}";
            }
        }

        public void Report()
        {
            lock (byType)
            {
                foreach (var (type, samples) in byType.OrderByDescending(t => t.Value).Take(30))
                    Console.WriteLine($"allocated {type}: {samples} samples");
                Console.WriteLine($"allocated on other threads: {onWorkers} samples");
                foreach (var (type, samples) in onWorkersByType.OrderByDescending(t => t.Value).Take(30))
                    Console.WriteLine($"allocated on {type}: {samples} samples");
            }
        }
    }

    /// <summary>The camera key, as a driver presses it, until the view is the cockpit's: the route is then timed from the driver's seat.</summary>
    static void FromTheCockpit(Player player)
    {
        for (int presses = 0; presses < 6 && DVX_Camera.VIEW != 1; presses++)
            player.Press(Key.V).WaitSeconds(0.6f);
        if (DVX_Camera.VIEW != 1)
            throw new PlaythroughFailure("bench: the camera key never reached the cockpit view");
    }

    /// <summary>Thrown from a frame once the route has taken its wall-clock time.</summary>
    sealed class OutOfTime : Exception;

    /// <summary>
    /// Goes back to the menu and into the world ten times, each drawn a while, and prints the memory after the first
    /// and the last (and after each, when asked): what a scene leaves behind (statics, handlers, uploads) shows as growth.
    /// </summary>
    static void RoundTrips(Player player, Process self, bool eachTrip = false)
    {
        const int trips = 10;
        double firstHeap = 0,
            firstRss = 0;
        for (int trip = 1; trip <= trips; trip++)
        {
            Scenes.LoadSingleNow(GameScenes.Menu);
            player.DrawnFrames(30);
            PlayerCar.StartInCar = true;
            var load = Stopwatch.StartNew();
            Scenes.LoadSingleNow(MainScene.Name);
            player.Frames(1);
            DesktopHost.DrawFrame();
            double world = load.Elapsed.TotalSeconds;
            player.DrawnFrames(59);
            // compacting the large objects too, so that the figure is what is alive and not the gaps between
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            self.Refresh();
            double heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
            double rss = self.WorkingSet64 / (1024.0 * 1024.0);
            if (eachTrip)
                Console.WriteLine(FormattableString.Invariant($"trip {trip}: world_s {world:0.##}, heap_mb {heap:0.#}, rss_mb {rss:0.#}"));
            if (trip == 1)
                (firstHeap, firstRss) = (heap, rss);
            else if (trip == trips)
            {
                Print("round_trips", trips);
                Print("heap_mb_after_first_trip", firstHeap);
                Print("heap_mb_after_last_trip", heap);
                Print("rss_mb_after_first_trip", firstRss);
                Print("rss_mb_after_last_trip", rss);
            }
        }
    }

    static double CpuSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    static void PrintLoads(double menu, double menuCpu, double world, double worldCpu)
    {
        Print("menu_s", menu);
        Print("menu_cpu_s", menuCpu);
        Print("world_s", world);
        Print("world_cpu_s", worldCpu);
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value.ToString("0.##", CultureInfo.InvariantCulture)}");

    /// <summary>Each frame's logic and whole time, its allocations, and the main view's draws and triangles.</summary>
    sealed class Measure(double limitSeconds) : IFrameObserver
    {
        const int ReportEvery = 600;
        readonly Stopwatch wall = Stopwatch.StartNew();

        // room for a long route, so that growing the lists doesn't count among the frames' allocations
        readonly List<double> logic = new(1 << 15);
        readonly List<double> logicCpu = new(1 << 15);
        readonly List<double> whole = new(1 << 15);
        readonly List<double> drawCpu = new(1 << 15);
        long allocated;
        long allocatedDrawing;

        // the whole process's, with the meshes the pool threads build as they come into view
        long allocatedAllThreads;
        readonly Dictionary<string, double> passes = [];
        readonly Dictionary<string, long> passBytes = [];
        readonly Dictionary<string, long> passTriangles = [];
        readonly Dictionary<string, double> passCpu = [];

        // each frame's, for the median: a pass that is costly only now and then shows in the mean alone
        readonly Dictionary<string, List<double>> passCpuFrames = [];
        long ownBytes;
        int drawCalls;
        int triangles;

        // every view's: the main one, the shadow maps, the mirrors and the interface
        int drawCallsAllViews;
        int trianglesAllViews;

        // where the car stood when the view drew the most, so a peak can be found again with --from
        Vector3 drawCallsAt;

        // where the whole frame drew the most, and how its draws fell among the views
        Vector3 allViewsAt;
        (int Main, int Shadows, int Pictures, int Interface, int Other) allViewsSplit;
        readonly Dictionary<(string View, string Mesh), int> allViewsDraws = [];
        readonly Stopwatch clock = new();
        Vector3 last;
        double metres;

        public int Count => logic.Count;

        public void Frame(Action runLogic)
        {
            if (wall.Elapsed.TotalSeconds > limitSeconds)
                throw new OutOfTime();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long beforeAllThreads = GC.GetTotalAllocatedBytes();
            double cpuBefore = ThreadCpu.Milliseconds();
            clock.Restart();
            runLogic();
            // the layout that the frame's own texts and moves ask for is logic; the draw then finds nothing to lay out
            Ui.UpdateLayout();
            double logicMs = clock.Elapsed.TotalMilliseconds;
            logicCpu.Add(ThreadCpu.Milliseconds() - cpuBefore);
            long drawing = GC.GetAllocatedBytesForCurrentThread();
            double drawCpuBefore = ThreadCpu.Milliseconds();
            DesktopHost.DrawFrame();
            drawCpu.Add(ThreadCpu.Milliseconds() - drawCpuBefore);
            allocatedDrawing += GC.GetAllocatedBytesForCurrentThread() - drawing;
            foreach (var (pass, ms) in SceneRenderer.Stats.PassMilliseconds)
                passes[pass] = passes.GetValueOrDefault(pass) + ms;
            foreach (var (pass, ms) in SceneRenderer.Stats.PassCpuMilliseconds)
            {
                passCpu[pass] = passCpu.GetValueOrDefault(pass) + ms;
                if (!passCpuFrames.TryGetValue(pass, out var frames))
                {
                    // the bench's own list, which isn't the frame's garbage
                    long listed = GC.GetAllocatedBytesForCurrentThread();
                    passCpuFrames[pass] = frames = new List<double>(1 << 15);
                    ownBytes += GC.GetAllocatedBytesForCurrentThread() - listed;
                }
                frames.Add(ms);
            }
            foreach (var (pass, bytes) in SceneRenderer.Stats.PassBytes)
                passBytes[pass] = passBytes.GetValueOrDefault(pass) + bytes;
            foreach (var (pass, tris) in SceneRenderer.Stats.PassTriangles)
                passTriangles[pass] = passTriangles.GetValueOrDefault(pass) + tris;
            whole.Add(clock.Elapsed.TotalMilliseconds);
            logic.Add(logicMs);
            var at = GAME_MANAGER.DVX_CAR?.Node.Position ?? Vector3.Zero;
            if (logic.Count > 1)
                metres += Vector3.Distance(at, last);
            last = at;
            // the progress line's own garbage isn't the frame's
            allocated += GC.GetAllocatedBytesForCurrentThread() - before - ownBytes;
            allocatedAllThreads += GC.GetTotalAllocatedBytes() - beforeAllThreads - ownBytes;
            ownBytes = 0;
            if (logic.Count % ReportEvery == 0)
            {
                Console.Error.WriteLine(
                    $"bench: {logic.Count} frames, median {Percentile(whole, 0.5):0.0} ms, "
                        + $"last {ReportEvery} {Percentile(whole.GetRange(whole.Count - ReportEvery, ReportEvery), 0.5):0.0} ms, car at ({at.X:0}, {at.Z:0})"
                );
            }
            if (SceneRenderer.Stats.MainViewDrawCalls > drawCalls)
            {
                drawCalls = SceneRenderer.Stats.MainViewDrawCalls;
                drawCallsAt = at;
            }
            triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
            var stats = SceneRenderer.Stats;
            if (stats.DrawCalls > drawCallsAllViews)
            {
                drawCallsAllViews = stats.DrawCalls;
                allViewsAt = at;
                int other =
                    stats.DrawCalls - stats.MainViewDrawCalls - stats.ShadowDrawCalls - stats.PictureDrawCalls - stats.InterfaceDrawCalls;
                allViewsSplit = (stats.MainViewDrawCalls, stats.ShadowDrawCalls, stats.PictureDrawCalls, stats.InterfaceDrawCalls, other);
                allViewsDraws.Clear();
                foreach (var (kind, n) in stats.FrameDraws)
                    allViewsDraws[kind] = n;
            }
            trianglesAllViews = Math.Max(trianglesAllViews, SceneRenderer.Stats.Triangles);
        }

        public void Report()
        {
            Print("frames", logic.Count);
            Print("logic_ms_mean", logic.Average());
            Print("logic_ms_p99", Percentile(logic, 0.99));
            // the same on the thread's own clock, which a busy machine's other work doesn't stretch
            Print("logic_cpu_ms_mean", logicCpu.Average());
            Print("logic_cpu_ms_p99", Percentile(logicCpu, 0.99));
            Print("frame_ms_median", Percentile(whole, 0.5));
            // the drawing thread's own share of the frame, which the rasteriser's threads and a busy machine don't stretch
            Print("draw_cpu_ms_mean", drawCpu.Average());
            Print("draw_cpu_ms_median", Percentile(drawCpu, 0.5));
            Print("draw_calls_max", drawCalls);
            Console.Error.WriteLine(FormattableString.Invariant($"bench: the most draws were at ({drawCallsAt.X:0}, {drawCallsAt.Z:0})"));
            Print("triangles_max", triangles);
            Print("alloc_bytes_per_frame", allocated / (double)Math.Max(1, logic.Count));
            Print("draw_calls_all_views_max", drawCallsAllViews);
            var (main, shadows, pictures, ui, rest) = allViewsSplit;
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"bench: the whole frame drew the most at ({allViewsAt.X:0}, {allViewsAt.Z:0}): {main} main view, {shadows} shadow maps, {pictures} pictures, {ui} interface, {rest} sky, effects and the rest"
                )
            );
            Print("triangles_all_views_max", trianglesAllViews);
            Print("alloc_bytes_per_frame_all_threads", allocatedAllThreads / (double)Math.Max(1, logic.Count));
            // how far the car got: a route that stood still measured a view, not a drive
            Print("route_m", metres);
            if (options.Draws)
            {
                foreach (var (mesh, (ms, draws, tris)) in SceneRenderer.Stats.DrawMilliseconds.OrderByDescending(d => d.Value.Ms).Take(40))
                    Console.WriteLine(
                        FormattableString.Invariant(
                            $"draw {mesh}: {ms / Count:0.###} ms, {draws / (double)Count:0.#} draws, {tris / (double)Count:0} triangles"
                        )
                    );
                // the vertices' share, which the device's drawing thread works through alone
                foreach (
                    var (mesh, (_, draws, tris)) in SceneRenderer.Stats.DrawMilliseconds.OrderByDescending(d => d.Value.Triangles).Take(40)
                )
                    Console.WriteLine(
                        FormattableString.Invariant($"triangles {mesh}: {tris / (double)Count:0}, {draws / (double)Count:0.#} draws")
                    );
            }
            // the busiest frame's draws, the most of a kind first
            foreach (var ((view, mesh), n) in allViewsDraws.OrderBy(d => d.Key.View).ThenByDescending(d => d.Value))
                Console.WriteLine(FormattableString.Invariant($"busiest {view} {mesh}: {n} draws"));
            if (options.Draws)
                foreach (var (mesh, (draws, tris)) in SceneRenderer.Stats.ShadowDraws.OrderByDescending(d => d.Value.Triangles).Take(40))
                    Console.WriteLine(
                        FormattableString.Invariant($"shadow {mesh}: {tris / (double)Count:0}, {draws / (double)Count:0.#} draws")
                    );
            if (!options.Passes)
                return;
            Print("alloc_bytes_per_frame_drawing", allocatedDrawing / (double)Math.Max(1, logic.Count));
            foreach (var (pass, ms) in passes)
                Print($"pass_ms_{pass}", ms / Math.Max(1, logic.Count));
            foreach (var (pass, ms) in passCpu)
                Print($"pass_cpu_ms_{pass}", ms / Math.Max(1, logic.Count));
            foreach (var (pass, frames) in passCpuFrames)
                Print($"pass_cpu_ms_median_{pass}", Percentile(frames, 0.5));
            foreach (var (pass, bytes) in passBytes)
                Print($"pass_bytes_{pass}", bytes / (double)Math.Max(1, logic.Count));
            foreach (var (pass, tris) in passTriangles)
                Print($"pass_triangles_{pass}", tris / (double)Math.Max(1, logic.Count));
        }

        static double Percentile(List<double> values, double p)
        {
            var sorted = values.Order().ToList();
            return sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
        }
    }
}

/// <summary>The time the calling thread has spent on a core, in milliseconds, and its system number.</summary>
static partial class ThreadCpu
{
    const int ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds() => ClockGetTime(ThreadClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    /// <summary>The system's number for the calling thread, as the runtime's events name it.</summary>
    public static long OsThreadId() => GetTid();
}

/// <summary>Takes over running each logic frame of a playthrough, to time and draw it.</summary>
interface IFrameObserver
{
    void Frame(Action runLogic);
}
