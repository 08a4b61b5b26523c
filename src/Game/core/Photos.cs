using System.Globalization;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

/// <summary>Where photo mode's pictures go: an album in the user's pictures folder, one file a picture.</summary>
public static class Photos
{
    public const string ProductName = "VezRanger";
    public const string Album = "VezRanger_Gallery";

    /// <summary>"{product}QTL_VEZ{0}_{local time}": the literal "{0}" stays in the name.</summary>
    public static string FileName(DateTime local) =>
        ProductName + "QTL_VEZ{0}_" + local.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";

    public static string Folder => Path.Combine(UserFolders.Pictures, Album);

    /// <summary>A path no picture has yet: two taken in one second get "-2", "-3"… before the extension.</summary>
    public static string NextPath(DateTime local, string? folder = null)
    {
        folder ??= Folder;
        string name = FileName(local);
        string path = Path.Combine(folder, name);
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, Path.GetFileNameWithoutExtension(name) + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }
}
