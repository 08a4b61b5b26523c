namespace VezRanger.Game.Platform;

/// <summary>
/// The folder that holds every stored file: the live store, saves, the profile and settings. It is the user's data
/// folder unless <c>--data-dir</c> names another; the stores build their paths on <see cref="Path"/>.
/// </summary>
public static class DataFolder
{
    const string GameFolder = "VezRanger";

    /// <summary>The folder in use; created by <see cref="Prepare"/>.</summary>
    public static string Path { get; private set; } = Default();

    /// <summary>A file of the data folder by its name.</summary>
    public static string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Moves all stored files to this folder (before any store reads).</summary>
    public static void Use(string folder) => Path = System.IO.Path.GetFullPath(folder);

    /// <summary>
    /// Creates the folder and proves that it can be written. Returns null when it can, or a message for the player
    /// saying which folder and why not.
    /// </summary>
    public static string? Prepare()
    {
        try
        {
            Directory.CreateDirectory(Path);
            string probe = File($".write-test-{Environment.ProcessId}");
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"The data folder {Path} can't be written ({e.Message.TrimEnd('.')}). Make it writable, or choose another with --data-dir DIR.";
        }
    }

    /// <summary>The user's data folder: %APPDATA% on Windows, $XDG_DATA_HOME or ~/.local/share elsewhere.</summary>
    public static string Default()
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, GameFolder);
    }
}
