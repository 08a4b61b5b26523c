using System.Numerics;
using System.Runtime.InteropServices;
using VezRanger.Desktop;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The pointer on an X server: hidden for mouse-look and read through the window's own device reads, and shown again.</summary>
static partial class HeldPointerPlaythroughs
{
    /// <summary>
    /// With the cursor held, the mouse moved 300 px to the right six times over, further than the screen is wide: each
    /// move turns the look in full, and the pointer stands in the window's middle again, where left to roam it
    /// would stop at the screen's edge and the look with it.
    /// </summary>
    [Playthrough("engine", InWindowInCi = true)]
    static void AHeldPointerTurnsTheLookHoweverFarTheMouseGoes(Player player)
    {
        player.Arrange("the engine's test ground", EngineRig.Register).LaunchAt(EngineRig.Scene).WaitSeconds(0.5f);
        // Without a window the run in a window plays it; a window on another kind of display holds the pointer itself.
        if (!player.InWindow)
        {
            Console.WriteLine("  [held pointer] played in a window only");
            return;
        }
        if (X11Buttons.Open() is not { } server)
            throw new PlaythroughFailure("The window stands on no X server whose pointer the game holds.");
        var devices = new DesktopHost.Devices();
        Input.CursorLocked = true;
        devices.FollowCursorLock();
        WindowFrame(devices);
        var middle = server.PointerOnScreen()!.Value;
        float turned = 0f;
        for (int i = 0; i < 6; i++)
        {
            server.WarpPointer(server.PointerOnScreen()!.Value + new Vector2(300, 0));
            WindowFrame(devices);
            turned += Input.PointerDelta.X;
        }
        // The server may hand the last move in a frame late on a busy machine: the window brings the pointer back then.
        var after = server.PointerOnScreen()!.Value;
        for (int frame = 0; frame < 5 && Vector2.Distance(after, middle) >= 2f; frame++)
        {
            WindowFrame(devices);
            after = server.PointerOnScreen()!.Value;
        }
        Input.CursorLocked = false;
        devices.FollowCursorLock();
        player.Expect(turned > 1750f, $"six moves of 300 px turn the look by 1800 px, not {turned:0} px");
        player.Expect(Vector2.Distance(after, middle) < 2f, $"the pointer stands in the middle again ({after}, the middle {middle})");
    }

    /// <summary>
    /// Held for the walk and freed again, as a talk or the phone frees it, the cursor the server shows over the window is
    /// an arrow with its point at the hot spot, not the cross that a bare server's root window has.
    /// </summary>
    [Playthrough("engine", InWindowInCi = true)]
    static void AFreedCursorIsAnArrow(Player player)
    {
        player.Arrange("the engine's test ground", EngineRig.Register).LaunchAt(EngineRig.Scene).WaitSeconds(0.5f);
        if (!player.InWindow)
        {
            Console.WriteLine("  [freed cursor] played in a window only");
            return;
        }
        var devices = new DesktopHost.Devices();
        foreach (bool held in new[] { true, false })
        {
            Input.CursorLocked = held;
            devices.FollowCursorLock();
            WindowFrame(devices);
        }
        var (size, hot) = ShownCursor() ?? throw new PlaythroughFailure("The X server tells no cursor.");
        player.Expect(
            hot.X < size.X / 3 && hot.Y < size.Y / 3,
            $"the freed cursor points from its top left corner, an arrow ({size.X}x{size.Y}, its hot spot at {hot})"
        );
    }

    /// <summary>One frame as the window's loop plays it: the drawn frame takes the window's events in, then the devices are read.</summary>
    static void WindowFrame(DesktopHost.Devices devices)
    {
        DesktopHost.DrawFrame();
        devices.Poll();
        devices.Flush();
    }

    /// <summary>The size and hot spot of the cursor the X server shows now, on a connection of its own.</summary>
    static unsafe (Vector2 Size, Vector2 Hot)? ShownCursor()
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
            return null;
        try
        {
            // The image begins with its place, size and hot spot, six 16-bit fields.
            var image = (ushort*)XFixesGetCursorImage(display);
            if (image == null)
                return null;
            var shown = (new Vector2(image[2], image[3]), new Vector2(image[4], image[5]));
            XFree((nint)image);
            return shown;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libXfixes.so.3")]
    private static partial nint XFixesGetCursorImage(nint display);
}
