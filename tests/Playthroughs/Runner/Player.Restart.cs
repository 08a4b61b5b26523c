using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

public sealed partial class Player
{
    /// <summary>
    /// Starts the game again, as the player does after quitting it, keeping every stored file; with
    /// <paramref name="dataFolder"/> it starts on that data folder, as another computer (or --data-dir) would.
    /// </summary>
    public Player StartAgain(string? dataFolder = null)
    {
        EnsureLaunched();
        Prefs.Flush();
        if (dataFolder != null)
        {
            DataFolder.Use(dataFolder);
            if (DataFolder.Prepare() is { } problem)
                throw new PlaythroughFailure(problem);
        }
        // A new launch has no quit pending, whatever the last one asked for.
        Application.Relaunched();
        DesktopHost.OpenStore();
        DesktopHost.StartGame();
        return Frames(2);
    }
}
