using System.Text;
using System.Text.Json;
using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>What a games-service request came to.</summary>
public enum GamesStatus
{
    Success,
    AuthenticationError,

    /// <summary>The settings name no folder for the cloud slot.</summary>
    NotConfigured,

    /// <summary>The slot's folder or file could not be read or written.</summary>
    InternalError,
}

/// <summary>The cloud slot's description and played time, kept beside its contents.</summary>
public sealed record SavedGameMetadata(string Name, string Description, TimeSpan TotalPlayed);

/// <summary>
/// The games service: here a local profile of achievements and best scores kept in the data folder, and one cloud
/// slot, a file in the folder that the settings name ("cloudFolder"), which another computer may share. Signing in
/// opens the profile. Every request answers through its callback, a failure included.
/// </summary>
public static class GamesServiceManager
{
    public const string ProfileFileName = "games-profile.json";
    const long MaxSlotBytes = 16L << 20;

    static bool signedIn;
    static Profile? profile;

    /// <summary>The slot as last opened or committed; null until the first successful open.</summary>
    public static SavedGameMetadata? currentMetadata;

    /// <summary>When the last sign-in started or the last upload was sent.</summary>
    public static DateTime startDateTime;

    public static bool IsAuthenticated => signedIn;

    /// <summary>Signs in to the local profile; <paramref name="debug"/> changes nothing.</summary>
    public static void Initialize(bool debug)
    {
        _ = debug;
        startDateTime = DateTime.UtcNow;
        Auth(GamesStatus.Success);
    }

    public static void Auth(GamesStatus status)
    {
        if (status == GamesStatus.Success)
            signedIn = true;
    }

    /// <summary>Signs out, as a profile switch or a test does.</summary>
    public static void SignOut()
    {
        signedIn = false;
        currentMetadata = null;
        profile = null;
    }

    // ---- achievements and best scores ----

    /// <summary>Progress of each achievement in per cent, and the best score of each board, as reported.</summary>
    public static IReadOnlyDictionary<string, double> Achievements => Loaded.Achievements;

    public static IReadOnlyDictionary<string, long> Scores => Loaded.Scores;

    /// <summary>Reports an achievement's progress in per cent; progress never goes back.</summary>
    public static void ReportProgress(string achievement, double percent)
    {
        var p = Loaded;
        if (p.Achievements.TryGetValue(achievement, out double had) && had >= percent)
            return;
        p.Achievements[achievement] = Math.Clamp(percent, 0, 100);
        Store(p);
    }

    /// <summary>Reports a score; a board keeps its best.</summary>
    public static void ReportScore(string board, long score)
    {
        var p = Loaded;
        if (p.Scores.TryGetValue(board, out long best) && best >= score)
            return;
        p.Scores[board] = score;
        Store(p);
    }

    sealed class Profile
    {
        public Dictionary<string, double> Achievements { get; set; } = [];
        public Dictionary<string, long> Scores { get; set; } = [];
    }

    static Profile Loaded => profile ??= ReadProfile();

    static Profile ReadProfile()
    {
        string path = DataFolder.File(ProfileFileName);
        byte[]? bytes = AtomicFile.Read(path, 1 << 20, out string? problem);
        if (bytes == null)
        {
            if (problem != null)
                AtomicFile.SetAside(path, problem);
            return new Profile();
        }
        try
        {
            var p = JsonSerializer.Deserialize<Profile>(bytes) ?? new Profile();
            p.Achievements ??= [];
            p.Scores ??= [];
            return p;
        }
        catch (JsonException e)
        {
            AtomicFile.SetAside(path, e.Message);
            return new Profile();
        }
    }

    static void Store(Profile p)
    {
        if (!AtomicFile.Write(DataFolder.File(ProfileFileName), JsonSerializer.SerializeToUtf8Bytes(p)))
            Log.Warning("The games profile could not be written; its progress lasts until the game closes");
    }

    // ---- the cloud slot ----

    static string? SlotFolder => GameSettings.Load(DataFolder.Path).CloudFolder;

    static string SlotPath(string folder, string name) => Path.Combine(folder, name + ".slot");

    static string MetaPath(string folder, string name) => Path.Combine(folder, name + ".meta.json");

    /// <summary>Opens the slot by name; not signed in, or with no folder set, it answers at once with the failure.</summary>
    public static void OpenSaveData(string fileName, Action<GamesStatus, SavedGameMetadata?> onOpened)
    {
        if (!IsAuthenticated)
        {
            onOpened(GamesStatus.AuthenticationError, null);
            return;
        }
        if (SlotFolder is not { Length: > 0 } folder)
        {
            onOpened(GamesStatus.NotConfigured, null);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var meta = new SavedGameMetadata(fileName, "", TimeSpan.Zero);
            if (File.Exists(MetaPath(folder, fileName)))
            {
                var stored = JsonSerializer.Deserialize<StoredMeta>(File.ReadAllBytes(MetaPath(folder, fileName)));
                if (stored != null)
                    meta = new SavedGameMetadata(
                        fileName,
                        stored.Description ?? "",
                        TimeSpan.FromSeconds(Math.Max(0, stored.PlayedSeconds))
                    );
            }
            onOpened(GamesStatus.Success, meta);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Log.Warning($"The cloud slot could not be opened: {e.Message}");
            onOpened(GamesStatus.InternalError, null);
        }
    }

    /// <summary>The write path opens the slot the same way.</summary>
    public static void OpenSaveData_NEW(string fileName, Action<GamesStatus, SavedGameMetadata?> onOpened) =>
        OpenSaveData(fileName, onOpened);

    /// <summary>Reads the slot's bytes: success with no bytes when it is empty; a failed open reports its failure.</summary>
    public static void ReadSaveData(string fileName, Action<GamesStatus, byte[]?> onDataRead) =>
        OpenSaveData(
            fileName,
            (status, meta) =>
            {
                if (status != GamesStatus.Success || meta == null)
                {
                    onDataRead(status, null);
                    return;
                }
                currentMetadata = meta;
                byte[]? bytes = AtomicFile.Read(SlotPath(SlotFolder!, fileName), MaxSlotBytes, out string? problem);
                onDataRead(problem == null ? GamesStatus.Success : GamesStatus.InternalError, bytes ?? []);
            }
        );

    /// <summary>
    /// Commits bytes to the slot "Save" with a description and a played time grown by the time since the sign-in or
    /// the last upload; <paramref name="done"/> hears the real result.
    /// </summary>
    public static void WriteSaveData(byte[]? data, Action<GamesStatus>? done = null)
    {
        if (!IsAuthenticated || data == null || data.Length == 0)
        {
            done?.Invoke(IsAuthenticated ? GamesStatus.InternalError : GamesStatus.AuthenticationError);
            return;
        }
        var span = DateTime.UtcNow - startDateTime;
        void Commit(SavedGameMetadata meta)
        {
            var folder = SlotFolder!;
            var updated = meta with
            {
                Description = "Saved game at " + DateTime.UtcNow.ToLocalTime().ToString(System.Globalization.CultureInfo.CurrentCulture),
                TotalPlayed = meta.TotalPlayed + span,
            };
            bool written =
                AtomicFile.Write(SlotPath(folder, meta.Name), data)
                && AtomicFile.Write(
                    MetaPath(folder, meta.Name),
                    JsonSerializer.SerializeToUtf8Bytes(new StoredMeta(updated.Description, updated.TotalPlayed.TotalSeconds))
                );
            currentMetadata = updated;
            startDateTime = DateTime.UtcNow;
            done?.Invoke(written ? GamesStatus.Success : GamesStatus.InternalError);
        }
        if (currentMetadata != null && SlotFolder != null)
        {
            Commit(currentMetadata);
            return;
        }
        OpenSaveData_NEW(
            "Save",
            (status, meta) =>
            {
                Log.Info("Cloud data write status: " + status);
                if (status == GamesStatus.Success && meta != null)
                    Commit(meta);
                else
                    done?.Invoke(status);
            }
        );
    }

    sealed record StoredMeta(string? Description, double PlayedSeconds);

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
