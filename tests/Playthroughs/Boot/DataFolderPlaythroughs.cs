/*
 * Runs the desktop host inside the test process with a data folder that can't exist, captures its
 * exit code and error output, then launches normally.
 */
using VezRanger.Desktop;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

static class DataFolderPlaythroughs
{
    /// <summary>A data folder that can't be written stops the start before the window opens, says which and why, and exits with 4.</summary>
    [Playthrough("boot")]
    static void AnUnwritableDataFolderStopsTheStartWithAClearMessage(Player player)
    {
        string own = DataFolder.Path;
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever the user's permissions are.
        string blocker = Path.Combine(own, "not-a-folder");
        File.WriteAllText(blocker, "");
        string wanted = Path.Combine(blocker, "VezRanger");
        var said = new StringWriter();
        var before = Console.Error;
        Console.SetError(said);
        int code;
        try
        {
            code = DesktopHost.Run(["--data-dir", wanted]);
        }
        finally
        {
            // The error stream and the data folder belong to the whole process, so both are put
            // back even if the host throws. The launch below relies on that.
            Console.SetError(before);
            DataFolder.Use(own);
        }
        player.Expect(code == 4, $"the start ends with exit code 4, not {code}");
        player.Expect(said.ToString().Contains(wanted, StringComparison.Ordinal), "the message names the folder");
        player.Expect(said.ToString().Contains("--data-dir", StringComparison.Ordinal), "the message says how to choose another");
        player.Launch().WaitUntilShown(Game.Boot.MENU_MANAGER.PleaseWait, 3);
    }
}
