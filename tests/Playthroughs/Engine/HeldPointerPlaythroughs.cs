using System.Numerics;
using VezRanger.Desktop;
using VezRanger.Engine;

namespace VezRanger.Playthroughs;

/// <summary>The hidden pointer of mouse-look on an X server, read through the window's own device reads.</summary>
static class HeldPointerPlaythroughs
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
        // As the window's loop does: its drawn frame takes the window's events in, then the devices are read.
        DesktopHost.DrawFrame();
        devices.Poll();
        devices.Flush();
        var middle = server.PointerOnScreen()!.Value;
        float turned = 0f;
        for (int i = 0; i < 6; i++)
        {
            server.WarpPointer(server.PointerOnScreen()!.Value + new Vector2(300, 0));
            DesktopHost.DrawFrame();
            devices.Poll();
            devices.Flush();
            turned += Input.PointerDelta.X;
        }
        // The server may hand the last move in a frame late on a busy machine: the window brings the pointer back then.
        var after = server.PointerOnScreen()!.Value;
        for (int frame = 0; frame < 5 && Vector2.Distance(after, middle) >= 2f; frame++)
        {
            DesktopHost.DrawFrame();
            devices.Poll();
            devices.Flush();
            after = server.PointerOnScreen()!.Value;
        }
        Input.CursorLocked = false;
        devices.FollowCursorLock();
        player.Expect(turned > 1750f, $"six moves of 300 px turn the look by 1800 px, not {turned:0} px");
        player.Expect(Vector2.Distance(after, middle) < 2f, $"the pointer stands in the middle again ({after}, the middle {middle})");
    }
}
