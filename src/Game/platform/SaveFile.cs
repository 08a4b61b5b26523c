namespace VezRanger.Game.Platform;

/// <summary>The save file of the data folder, started at its first use with the secret that the settings name.</summary>
public static class SaveFile
{
    static SaveFileStore? current;

    public static SaveFileStore Current => current ??= Start();

    /// <summary>Starts the store again from the file, dropping what it held (the menu does so at every start).</summary>
    public static SaveFileStore Start() => current = SaveFileStore.Start(DataFolder.Path, Secret);

    /// <summary>The scrambling secret that the settings name.</summary>
    public static string Secret => GameSettings.Load(DataFolder.Path).SaveSecret;

    /// <summary>Puts a store of a test's own in place.</summary>
    public static void Use(SaveFileStore store) => current = store;
}
