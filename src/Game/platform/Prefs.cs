namespace VezRanger.Game.Platform;

/// <summary>
/// The live store that the game's keys read and write: the one in the data folder, opened at its first use.
/// Tests put one held in memory in its place.
/// </summary>
public static class Prefs
{
    static bool flushOnExit;
    static IKeyValueStore? store;

    public static IKeyValueStore Store => store ?? Use(PreferencesStore.Open(DataFolder.Path));

    /// <summary>Makes <paramref name="live"/> the live store, and flushes it when the process ends normally.</summary>
    public static IKeyValueStore Use(IKeyValueStore live)
    {
        store = live;
        if (!flushOnExit)
        {
            flushOnExit = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => store?.Flush();
        }
        return live;
    }

    /// <summary>A fresh empty store in memory, for tests.</summary>
    public static PreferencesStore UseMemory()
    {
        var memory = new PreferencesStore();
        store = memory;
        return memory;
    }

    public static bool Flush() => Store.Flush();
}
