using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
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

    /// <summary>How long the route is driven; a shorter run is for checking the benchmark itself.</summary>
    static float driveSeconds = 120;

    /// <summary>Whether each pass is timed too, which waits for the device after each and so slows the whole frame.</summary>
    static bool timePasses;

    /// <summary>
    /// ./playtest bench [--seconds N] [--passes]: the benchmark in a process of its own, on a display that is started
    /// if there is none.
    /// </summary>
    public static int Run(string[] args)
    {
        float seconds = 120;
        bool passes = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (
                args[i] == "--seconds"
                && i + 1 < args.Length
                && float.TryParse(args[i + 1], CultureInfo.InvariantCulture, out float s)
                && s > 0
            )
                seconds = s;
            else if (args[i] == "--passes")
            {
                passes = true;
                continue;
            }
            else
                throw new PlaythroughFailure("./playtest bench takes only --seconds N and --passes.");
            i++;
        }
        string display = VirtualDisplay.Ensure(out var started);
        string data = Path.Combine(Path.GetTempPath(), $"vezranger-bench-{Environment.ProcessId}");
        try
        {
            var info = Runner.Self([
                "bench-run",
                "--data-dir",
                data,
                "--seconds",
                seconds.ToString(CultureInfo.InvariantCulture),
                .. passes ? new[] { "--passes" } : [],
            ]);
            info.Environment["DISPLAY"] = display;
            using var child = Process.Start(info)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            started?.Dispose();
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The child's part: plays the route as a playthrough that draws every frame.</summary>
    public static int Play(string dataFolder, float seconds, bool passes)
    {
        driveSeconds = seconds;
        timePasses = passes;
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

        var load = Stopwatch.StartNew();
        PlayerCar.StartInCar = true;
        Scenes.LoadSingleNow(MainScene.Name);
        player.Frames(1);
        DesktopHost.DrawFrame();
        double world = load.Elapsed.TotalSeconds;

        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f);
        var frames = new Measure();
        RenderStats.TimePasses = timePasses;
        player.Observer = frames;
        double start = Time.Now;
        var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        foreach (var leg in Route)
        {
            float left = driveSeconds - (float)(Time.Now - start);
            if (left <= 0)
                break;
            player.DriveTo(new(leg.X, OpenWorld.Field.SampleHeight(leg.X, leg.Y), leg.Y), left, untilTimeout: true);
        }
        player.Observer = null;
        RenderStats.TimePasses = false;
        double driven = Time.Now - start;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        // the cores' time that the route took, which a busy machine stretches far less than the frames' own times
        double cpuPerFrame = (self.TotalProcessorTime - cpuAtStart).TotalMilliseconds / Math.Max(1, frames.Count);
        Print("menu_s", menu);
        Print("world_s", world);
        frames.Report();
        Print("cpu_ms_per_frame", cpuPerFrame);
        Print("rss_mb", Math.Max(self.PeakWorkingSet64, self.WorkingSet64) / (1024.0 * 1024.0));
        Print("route_s", driven);
        RoundTrips(player, self);
    }

    /// <summary>
    /// Goes back to the menu and into the world ten times, each drawn a while, and prints the memory after the first
    /// and the last: what a scene leaves behind (statics, handlers, uploads) shows as growth.
    /// </summary>
    static void RoundTrips(Player player, Process self)
    {
        const int trips = 10;
        double firstHeap = 0,
            firstRss = 0;
        for (int trip = 1; trip <= trips; trip++)
        {
            Scenes.LoadSingleNow(GameScenes.Menu);
            DrawnFrames(player, 30);
            PlayerCar.StartInCar = true;
            Scenes.LoadSingleNow(MainScene.Name);
            DrawnFrames(player, 60);
            // compacting the large objects too, so that the figure is what is alive and not the gaps between
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            self.Refresh();
            double heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
            double rss = self.WorkingSet64 / (1024.0 * 1024.0);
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

    static void DrawnFrames(Player player, int count)
    {
        for (int i = 0; i < count; i++)
        {
            player.Frames(1);
            DesktopHost.DrawFrame();
        }
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value.ToString("0.##", CultureInfo.InvariantCulture)}");

    /// <summary>Each frame's logic and whole time, its allocations, and the main view's draws and triangles.</summary>
    sealed class Measure : IFrameObserver
    {
        readonly List<double> logic = [];
        readonly List<double> whole = [];
        long allocated;
        long allocatedDrawing;
        readonly Dictionary<string, double> passes = [];
        int drawCalls;
        int triangles;
        readonly Stopwatch clock = new();

        public int Count => logic.Count;

        public void Frame(Action runLogic)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            runLogic();
            double logicMs = clock.Elapsed.TotalMilliseconds;
            long drawing = GC.GetAllocatedBytesForCurrentThread();
            DesktopHost.DrawFrame();
            allocatedDrawing += GC.GetAllocatedBytesForCurrentThread() - drawing;
            foreach (var (pass, ms) in SceneRenderer.Stats.PassMilliseconds)
                passes[pass] = passes.GetValueOrDefault(pass) + ms;
            whole.Add(clock.Elapsed.TotalMilliseconds);
            logic.Add(logicMs);
            if (logic.Count % 600 == 0)
                Console.Error.WriteLine($"bench: {logic.Count} frames, median {Percentile(whole, 0.5):0.0} ms");
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            drawCalls = Math.Max(drawCalls, SceneRenderer.Stats.MainViewDrawCalls);
            triangles = Math.Max(triangles, SceneRenderer.Stats.MainViewTriangles);
        }

        public void Report()
        {
            Print("frames", logic.Count);
            Print("logic_ms_mean", logic.Average());
            Print("logic_ms_p99", Percentile(logic, 0.99));
            Print("frame_ms_median", Percentile(whole, 0.5));
            Print("draw_calls_max", drawCalls);
            Print("triangles_max", triangles);
            Print("alloc_bytes_per_frame", allocated / (double)Math.Max(1, logic.Count));
            if (!timePasses)
                return;
            Print("alloc_bytes_per_frame_drawing", allocatedDrawing / (double)Math.Max(1, logic.Count));
            foreach (var (pass, ms) in passes)
                Print($"pass_ms_{pass}", ms / Math.Max(1, logic.Count));
        }

        static double Percentile(List<double> values, double p)
        {
            var sorted = values.Order().ToList();
            return sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
        }
    }
}

/// <summary>Takes over running each logic frame of a playthrough, to time and draw it.</summary>
interface IFrameObserver
{
    void Frame(Action runLogic);
}
