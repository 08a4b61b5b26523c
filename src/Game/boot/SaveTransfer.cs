using VezRanger.Game.Platform;
using static VezRanger.Game.Boot.SaveKeyList;

namespace VezRanger.Game.Boot;

/// <summary>Copies the listed keys between the live store and the save file, each under its own name and kind.</summary>
public static class SaveTransfer
{
    /// <summary>
    /// Live store to save file: every listed key (an absent one as 0, 0.0 or ""), then the carried keys that the
    /// live store holds; the file is written once at the end. False when the disk refused.
    /// </summary>
    public static bool Save(IKeyValueStore live, SaveFileStore file)
    {
        foreach (var (key, kind) in Listed)
            CopyToFile(live, file, key, kind);
        foreach (var (key, kind) in Carried)
            if (live.HasKey(key))
                CopyToFile(live, file, key, kind);
        return file.Save();
    }

    /// <summary>
    /// Save file to live store, only from a file that was read whole and holds a save: otherwise nothing changes and
    /// <paramref name="problem"/> says why. A listed key that the file lacks gets its default; a carried one is left alone.
    /// </summary>
    public static bool Load(SaveFileStore file, IKeyValueStore live, out string? problem)
    {
        problem = file.Problem;
        if (problem == null && !Listed.Any(k => Has(file, k.Key, k.Kind)))
            problem = "the save file holds no saved game";
        if (problem != null)
            return false;
        foreach (var (key, kind) in Listed)
            CopyToLive(file, live, key, kind);
        foreach (var (key, kind) in Carried)
            if (Has(file, key, kind))
                CopyToLive(file, live, key, kind);
        if (!live.Flush())
        {
            problem = "the live store could not be written";
            return false;
        }
        return true;
    }

    static void CopyToFile(IKeyValueStore live, SaveFileStore file, string key, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int:
                file.SetInt(key, live.GetInt(key));
                break;
            case Kind.Float:
                file.SetFloat(key, live.GetFloat(key));
                break;
            default:
                file.SetString(key, live.GetString(key));
                break;
        }
    }

    static void CopyToLive(SaveFileStore file, IKeyValueStore live, string key, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int:
                live.SetInt(key, file.GetInt(key));
                break;
            case Kind.Float:
                live.SetFloat(key, file.GetFloat(key));
                break;
            default:
                live.SetString(key, file.GetString(key));
                break;
        }
    }

    static bool Has(SaveFileStore file, string key, Kind kind) =>
        kind switch
        {
            Kind.Int => file.HasInt(key),
            Kind.Float => file.HasFloat(key),
            _ => file.HasString(key),
        };
}
