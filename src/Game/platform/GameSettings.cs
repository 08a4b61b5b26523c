using System.Text.Json;
using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>
/// Settings of the installation that are not options of the game: addresses, folders and the save file's
/// scrambling secret. They live in "settings.json" in the data folder; what it doesn't name keeps its default.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The scrambling secret that every copy of the game shares, so that save files travel between them.</summary>
    public const string DefaultSaveSecret = "Vz7rQ2kLm9XpT4wN8cHj3BfD6gYs1aUe";

    public string SaveSecret { get; private init; } = DefaultSaveSecret;

    /// <summary>The address that the menu asks whether the network is open; none set, it asks nothing.</summary>
    public string? ConnectivityCheckUrl => Named("connectivityCheckUrl");

    /// <summary>The folder of the cloud slot, which another computer may share; none set, there is no cloud.</summary>
    public string? CloudFolder => Named("cloudFolder");

    /// <summary>The game's pages that the menu links to: "storeUrl", "developerUrl", "socialUrl", "privacyUrl".</summary>
    public string? Address(string name) => Named(name);

    IReadOnlyDictionary<string, string> values = new Dictionary<string, string>();

    string? Named(string name) => values.TryGetValue(name, out var v) && v.Length > 0 ? v : null;

    /// <summary>The settings of <paramref name="folder"/>; a missing or broken file gives the defaults.</summary>
    public static GameSettings Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        byte[]? bytes = AtomicFile.Read(path, 1 << 20, out string? problem);
        if (bytes == null)
        {
            if (problem != null)
                Log.Warning($"{FileName} not read ({problem}); using the defaults");
            return new GameSettings();
        }
        try
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) ?? [];
            string secret = file.GetValueOrDefault("saveSecret", DefaultSaveSecret);
            if (!IsSecret(secret))
            {
                Log.Warning($"{FileName}: saveSecret must be 32 letters and digits; using the default");
                secret = DefaultSaveSecret;
            }
            return new GameSettings { SaveSecret = secret, values = file };
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} not read ({e.Message}); using the defaults");
            return new GameSettings();
        }
    }

    public static bool IsSecret(string s) => s.Length == 32 && s.All(char.IsAsciiLetterOrDigit);
}
