using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>
/// Replacing a stored file so that a crash at any moment leaves either the old file or the new one whole:
/// the new contents go to a temporary file beside it, reach the disk, and then take its name in one rename.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> as <paramref name="path"/>; false (and the old file kept) when the disk refuses.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a name of its own, so that nothing writes over it and the
    /// player can still recover it. Returns the new path, or null when there was nothing to move.
    /// </summary>
    public static string? SetAside(string path, string reason)
    {
        if (!File.Exists(path))
            return null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"{Path.GetFileName(path)} could not be read ({reason}); kept as {Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set aside {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a file of at most <paramref name="maxBytes"/>; null when it is missing, too large or can't be read.</summary>
    public static byte[]? Read(string path, long maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return null;
            if (info.Length > maxBytes)
            {
                problem = $"{info.Length} bytes is too large";
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
