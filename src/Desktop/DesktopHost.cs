using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Desktop;

/// <summary>
/// Starts the game: reads the options, prepares the data folder, opens the window, then runs the frame loop in real
/// time with the devices feeding <see cref="Input"/> and draws each frame.
/// </summary>
public static partial class DesktopHost
{
    const string Title = "Vez Ranger";
    const string NoOpenGl = $"{Title} needs OpenGL 3.3, and this display offers less; update the graphics driver.";
    const string Usage = "Usage: VezRanger [--data-dir DIR]";

    public static int Run(string[] args)
    {
        if (!TryReadOptions(args, out string? dataDir, out string? wrong))
        {
            Console.Error.WriteLine($"{wrong}\n{Usage}");
            return 64;
        }
        if (dataDir != null)
            DataFolder.Use(dataDir);
        if (DataFolder.Prepare() is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return 4;
        }
        if (OpenWindow(1280, 720, resizable: true) is { } windowProblem)
        {
            Console.Error.WriteLine(windowProblem);
            return 3;
        }
        // Where the display can't hold frames to its refresh (a virtual one, say), drawing faster helps no one.
        int refresh = Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        int drawRate = 0;
        AudioDevice.Start();
        var devices = new Devices();
        Scenes.Loop.InputPhase += devices.Flush;
        OpenStore();
        // Each launch of the game draws its own chances; the playthroughs keep the fixed seed, so they repeat.
        Rng.Seed(System.Environment.TickCount);
        StartGame();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            FollowWindowSize();
            // The frame lock holds drawing to the logic's 30 frames a second as well.
            if (drawRate != (Time.LogicRate < 60 ? Time.LogicRate : refresh))
                Raylib.SetTargetFPS(drawRate = Time.LogicRate < 60 ? Time.LogicRate : refresh);
            devices.Poll();
            Scenes.Loop.Tick(Raylib.GetFrameTime());
            devices.FollowCursorLock();
            DrawFrame();
        }
        AudioDevice.Stop();
        CloseWindow();
        return 0;
    }

    /// <summary>Closes the window once no worker draws any more with a context that shares the window's.</summary>
    public static void CloseWindow()
    {
        sceneRenderer?.StopWarmingPrograms();
        Raylib.CloseWindow();
    }

    /// <summary>Makes the store in the data folder the live one that the game's keys read and write.</summary>
    public static void OpenStore() => Prefs.Use(PreferencesStore.Open(DataFolder.Path));

    /// <summary>
    /// Registers the game's scenes and loads the first; the playthroughs start the game the same way, or at a scene of
    /// the developers' own that the menu doesn't lead to.
    /// </summary>
    public static void StartGame(string firstScene = GameScenes.Menu)
    {
        GameScenes.RegisterAll();
        Scenes.LoadSingleNow(firstScene);
    }

    static bool TryReadOptions(string[] args, out string? dataDir, out string? wrong)
    {
        dataDir = null;
        wrong = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Length && args[i + 1].Length > 0)
                dataDir = args[++i];
            else
            {
                wrong = args[i] == "--data-dir" ? "--data-dir needs a folder." : $"Unknown option: {args[i]}";
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Opens the window with an OpenGL 3.3 context. Returns null, or the one line that says why there can be no window.
    /// Also used by the playthroughs when they take pictures.
    /// </summary>
    public static string? OpenWindow(int width, int height, bool resizable)
    {
        if (
            OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        )
            return $"{Title} needs a display, and neither DISPLAY nor WAYLAND_DISPLAY is set.";
        var flags = ConfigFlags.VSyncHint;
        if (resizable)
            flags |= ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        unsafe
        {
            Raylib.SetTraceLogCallback(&StopOnFailedStart);
            Raylib.InitWindow(width, height, Title);
            Raylib.SetTraceLogCallback(null);
        }
        if (!Raylib.IsWindowReady() || Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            Raylib.CloseWindow();
            return NoOpenGl;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window names its own arrow: left to inherit the desktop's, a freed cursor shows whatever the root window
        // has, which on a bare X server is a large cross in the middle of the view.
        Raylib.SetMouseCursor(MouseCursor.Arrow);
        Screen.HasWindow = true;
        FollowWindowSize();
        // The renderer makes the pictures of models, which scenes ask for while they are built.
        sceneRenderer ??= new SceneRenderer();
        return null;
    }

    // API or version unavailable, or no context or window could be made.
    static readonly string[] noContext = ["65542", "65543", "Failed to create context", "Failed to initialize Window"];

    // The window library can't be trusted to come back from a failed start, so the game stops at its first word of it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void StopOnFailedStart(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
            return;
        string text = Format(format, args);
        if (
            text.Contains("Failed to initialize GLFW", StringComparison.Ordinal)
            || text.Contains("Failed to open display", StringComparison.Ordinal)
        )
            Stop($"{Title} could not reach the display {System.Environment.GetEnvironmentVariable("DISPLAY")}.");
        else if (noContext.Any(t => text.Contains(t, StringComparison.Ordinal)))
            Stop(NoOpenGl);
    }

    // No exception may leave the callback, so a C library that can't be reached leaves the message unformatted.
    static unsafe string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[512];
        int length;
        try
        {
            length = OperatingSystem.IsWindows() ? WindowsFormat(buffer, 512, format, args) : LibcFormat(buffer, 512, format, args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            length = -1;
        }
        return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, 511));
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    static extern unsafe int LibcFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf")]
    static extern unsafe int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    static void Stop(string line)
    {
        Console.Error.WriteLine(line);
        System.Environment.Exit(3);
    }

    /// <summary>Keeps <see cref="Screen"/> at the window's size as the player resizes it.</summary>
    public static void FollowWindowSize()
    {
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
    }

    static SceneRenderer? sceneRenderer;

    /// <summary>Draws one frame: the scenes through the main camera, then the interface on top. Saves it as a PNG when asked.</summary>
    public static void DrawFrame(string? pictureFile = null)
    {
        sceneRenderer ??= new SceneRenderer();
        Raylib.BeginDrawing();
        sceneRenderer.Draw();
        UiRenderer.Draw();
        SceneRenderer.Stats.Mark("interface");
        // Photo mode's pictures hold the interface too (the logo stamp), so they are taken after it.
        Screenshots.SavePending();
        if (pictureFile != null)
            SavePicture(pictureFile);
        Raylib.EndDrawing();
        SceneRenderer.Stats.Mark("swap");
    }

    // Read before the buffers swap, so that another window over this one can't spoil the picture.
    static void SavePicture(string file)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    }
}
