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
    /// A live store that can't be written gets its previous values back, so that play goes on from what is stored.
    /// </summary>
    public static bool Load(SaveFileStore file, IKeyValueStore live, out string? problem)
    {
        problem = file.Problem;
        if (problem == null && !Listed.Any(k => Has(file, k.Key, k.Kind)))
            problem = "the save file holds no saved game";
        if (problem != null)
            return false;
        var before = Listed
            .Concat(Carried)
            .Select(k => (k.Key, k.Kind, Had: live.HasKey(k.Key), Value: Read(live, k.Key, k.Kind)))
            .ToList();
        foreach (var (key, kind) in Listed)
            CopyToLive(file, live, key, kind);
        foreach (var (key, kind) in Carried)
            if (Has(file, key, kind))
                CopyToLive(file, live, key, kind);
        if (live.Flush())
            return true;
        foreach (var (key, kind, had, value) in before)
            if (had)
                Write(live, key, kind, value);
            else
                live.DeleteKey(key);
        problem = "the live store could not be written";
        return false;
    }

    /// <summary>
    /// A save's text over the save file and then into the live store, both or neither: when the live store can't
    /// take it, the file gets its previous contents back. False, with <paramref name="problem"/>, when nothing changed.
    /// </summary>
    public static bool Restore(string json, SaveFileStore file, IKeyValueStore live, out string? problem)
    {
        string before = file.ToJson();
        if (!SaveFileStore.IsSave(json, out problem) || !file.OverwriteWith(json, out problem))
            return false;
        if (Load(file, live, out problem))
            return true;
        file.OverwriteWith(before, out _);
        return false;
    }

    static object Read(IKeyValueStore live, string key, Kind kind) =>
        kind switch
        {
            Kind.Int => live.GetInt(key),
            Kind.Float => live.GetFloat(key),
            _ => live.GetString(key),
        };

    static void Write(IKeyValueStore live, string key, Kind kind, object value)
    {
        switch (kind)
        {
            case Kind.Int:
                live.SetInt(key, (int)value);
                break;
            case Kind.Float:
                live.SetFloat(key, (float)value);
                break;
            default:
                live.SetString(key, (string)value);
                break;
        }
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
