namespace VezRanger.Game.Platform;

/// <summary>
/// Paths that arrive with stored or imported keys (an avatar, a sticker, a music folder) are opened only when they
/// name a file inside the data folder; anything else is taken for foreign.
/// </summary>
public static class DataFiles
{
    /// <summary>The full path of <paramref name="stored"/> when it lies inside the data folder, else null.</summary>
    public static string? Inside(string? stored) => Inside(stored, DataFolder.Path);

    public static string? Inside(string? stored, string folder)
    {
        if (string.IsNullOrWhiteSpace(stored))
            return null;
        try
        {
            string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(stored, root);
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
