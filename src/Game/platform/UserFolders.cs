namespace VezRanger.Game.Platform;

/// <summary>The user's own folders that the game's file dialogs open in.</summary>
public static class UserFolders
{
    public static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// Where the user keeps pictures: the desktop's pictures folder (as the user-dirs file names it on Linux), else
    /// "Pictures" in the home folder when it exists, else the home folder.
    /// </summary>
    public static string Pictures
    {
        get
        {
            if (PicturesOverride != null)
                return PicturesOverride;
            string named = OperatingSystem.IsWindows()
                ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)
                : FromUserDirs("XDG_PICTURES_DIR") ?? Path.Combine(Home, "Pictures");
            return Directory.Exists(named) ? named : Home;
        }
    }

    /// <summary>Stands for the pictures folder where a test brings pictures of its own.</summary>
    public static string? PicturesOverride { get; set; }

    /// <summary>A folder of ~/.config/user-dirs.dirs, whose lines read NAME="$HOME/Folder".</summary>
    static string? FromUserDirs(string name)
    {
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(Home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith(name + "=", StringComparison.Ordinal))
                    continue;
                var value = t[(name.Length + 1)..].Trim('"').Replace("$HOME", Home, StringComparison.Ordinal);
                return Path.IsPathRooted(value) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
