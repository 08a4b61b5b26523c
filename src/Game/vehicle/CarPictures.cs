using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// The player's own pictures on the car (a skin, stickers): the service station copies them into the data folder, so
/// only files inside it are read, and a file that isn't a picture counts as missing.
/// </summary>
public static class CarPictures
{
    /// <summary>The full path of a stored picture when it lies inside the data folder, else null.</summary>
    public static string? InDataFolder(string stored, string? folder = null)
    {
        if (string.IsNullOrWhiteSpace(stored))
            return null;
        try
        {
            string root = Path.GetFullPath(folder ?? DataFolder.Path);
            if (!root.EndsWith(Path.DirectorySeparatorChar))
                root += Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(Path.IsPathRooted(stored) ? stored : Path.Combine(root, stored));
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>The stored picture as a texture, at most <paramref name="maxSide"/> pixels on its longer side; null when it can't be used.</summary>
    public static Texture? Load(string stored, int maxSide)
    {
        var path = InDataFolder(stored);
        if (path == null)
            return null;
        var data = ImageFiles.Load(path, maxSide);
        return data == null ? null : new Texture("car picture " + Path.GetFileName(path), () => data) { Repeat = false };
    }
}
