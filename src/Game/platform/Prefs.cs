namespace VezRanger.Game.Platform;

/// <summary>
/// The live store that the game's keys read and write. The desktop opens the one in the data folder at start;
/// until then (and in tests) an empty store held in memory stands in.
/// </summary>
public static class Prefs
{
    static bool flushOnExit;

    public static IKeyValueStore Store { get; private set; } = new PreferencesStore();

    /// <summary>Makes <paramref name="store"/> the live store, and flushes it when the process ends normally.</summary>
    public static void Use(IKeyValueStore store)
    {
        Store = store;
        if (!flushOnExit)
        {
            flushOnExit = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Store.Flush();
        }
    }

    /// <summary>A fresh empty store in memory, for tests.</summary>
    public static PreferencesStore UseMemory()
    {
        var store = new PreferencesStore();
        Store = store;
        return store;
    }

    public static bool Flush() => Store.Flush();
}
