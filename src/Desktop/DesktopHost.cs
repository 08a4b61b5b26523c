using System.Numerics;
using Raylib_cs;
using VezRanger.Content;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>Opens the window, feeds the devices into the frame loop and draws what the scenes hold.</summary>
public static class DesktopHost
{
    public static int Run(string[] args)
    {
        if (
            OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        )
        {
            Console.Error.WriteLine("Vez Ranger needs a display: no DISPLAY or WAYLAND_DISPLAY is set.");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Vez Ranger");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Vez Ranger could not open a window with OpenGL 3.3.");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.HasWindow = true;
        GameScenes.RegisterAll();
        Scenes.LoadSingleNow(GameScenes.Menu);
        var renderer = new SceneRenderer();
        while (!Raylib.WindowShouldClose())
        {
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            Scenes.Loop.Tick(Math.Min(0.25, Raylib.GetFrameTime()));
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
