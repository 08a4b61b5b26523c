namespace VezRanger.Game.Platform;

/// <summary>
/// Moving the save file out of the data folder and in. An import waits in a file of its own until the next start
/// of the menu, so that a save made meanwhile can't overwrite it; it is taken over only when it is a save.
/// </summary>
public static class SaveExchange
{
    public const string ExchangeName = "VEZ_RANGER_SAVE.dat";
    public const string ExportFolderName = "LOCAL_SAVE";
    public const string StagedName = "SAVE.import";

    public static string ExportFolder => DataFolder.File(ExportFolderName);

    public static string StagedPath => DataFolder.File(StagedName);

    /// <summary>Only the last 19 characters of a picked path count, and they must be the exchange name exactly.</summary>
    public static bool NamesAnExchangeFile(string path) =>
        path.Length >= ExchangeName.Length && string.Equals(path[^ExchangeName.Length..], ExchangeName, StringComparison.Ordinal);

    /// <summary>Copies a file; null when it worked, else what went wrong.</summary>
    public static string? Copy(string from, string to)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
            byte[]? bytes = AtomicFile.Read(from, 64L << 20, out string? problem);
            if (bytes == null)
                return problem ?? "the file is missing";
            return AtomicFile.Write(to, bytes) ? null : "the disk refused the file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Makes the waiting import the save file. False, with the save file untouched and the import set aside, when
    /// it is no save; false with no problem when nothing waits.
    /// </summary>
    public static bool TakeStaged(string secret, out string? problem)
    {
        problem = null;
        if (!File.Exists(StagedPath))
            return false;
        if (!SaveFileStore.IsSaveFile(StagedPath, secret, out problem))
        {
            AtomicFile.SetAside(StagedPath, problem!);
            return false;
        }
        try
        {
            File.Move(StagedPath, DataFolder.File(SaveFileStore.FileName), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
