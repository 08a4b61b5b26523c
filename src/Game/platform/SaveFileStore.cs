using System.Text;
using System.Text.Json;
using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>
/// The save file: a copy of the listed keys, kept in "SAVE.dat" as one JSON object of four arrays ("StringData",
/// "IntData", "FloatData", "BoolData") of {"Key", "Value"} in the order the keys were first written, each UTF-16 unit
/// scrambled with the secret. Reads come from memory; <see cref="Save"/> writes the whole file once, atomically. A
/// file that can't be read is set aside, and the store says so through <see cref="Problem"/>.
/// </summary>
public sealed class SaveFileStore
{
    public const string FileName = "SAVE.dat";

    // The full list is about 60 KB; anything far larger is not a save of this game.
    const long MaxFileBytes = 8L << 20;

    readonly string secret;
    Contents contents = new();

    SaveFileStore(string path, string secret)
    {
        FilePath = path;
        this.secret = secret;
    }

    public string FilePath { get; }

    /// <summary>Why the file found at start could not be used (it was set aside), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Where the unreadable file went.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Starts the store on the file in <paramref name="folder"/>, creating it with four empty arrays if missing.</summary>
    public static SaveFileStore Start(string folder, string secret)
    {
        if (!GameSettings.IsSecret(secret))
            throw new ArgumentException("The scrambling secret is 32 letters and digits", nameof(secret));
        var store = new SaveFileStore(Path.Combine(folder, FileName), secret);
        store.Load();
        if (!File.Exists(store.FilePath))
            store.Save();
        return store;
    }

    void Load()
    {
        contents = new Contents();
        byte[]? bytes = AtomicFile.Read(FilePath, MaxFileBytes, out string? problem);
        if (bytes == null && problem == null)
            return;
        if (bytes != null && Contents.TryParse(Scramble(Encoding.UTF8.GetString(bytes)), out var read, out problem))
        {
            contents = read;
            return;
        }
        Problem = problem;
        SetAsidePath = AtomicFile.SetAside(FilePath, problem!);
    }

    public int GetInt(string key, int fallback = 0) => contents.Ints.TryGet(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => contents.Floats.TryGet(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => contents.Strings.TryGet(key, out var v) ? v : fallback;

    public bool HasInt(string key) => contents.Ints.Has(key);

    public bool HasFloat(string key) => contents.Floats.Has(key);

    public bool HasString(string key) => contents.Strings.Has(key);

    public void SetInt(string key, int value) => contents.Ints.Set(key, value);

    public void SetFloat(string key, float value) => contents.Floats.Set(key, value);

    public void SetString(string key, string value) => contents.Strings.Set(key, value ?? "");

    /// <summary>The contents held in memory as JSON without indentation, unscrambled.</summary>
    public string ToJson() => contents.ToJson();

    /// <summary>Writes the whole file once; false (and the previous file kept) when the disk refuses.</summary>
    public bool Save() => AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(Scramble(contents.ToJson())));

    /// <summary>
    /// Replaces the file and the contents with <paramref name="json"/>, which must be a save of this game; text that
    /// isn't leaves both as they were. <paramref name="problem"/> says why it was refused.
    /// </summary>
    public bool OverwriteWith(string json, out string? problem)
    {
        if (!Contents.TryParse(json, out var read, out problem))
            return false;
        var before = contents;
        contents = read;
        if (Save())
            return true;
        contents = before;
        problem = "the file could not be written";
        return false;
    }

    /// <summary>Whether the file at <paramref name="path"/> is a save of this game scrambled with <paramref name="secret"/>, and why not.</summary>
    public static bool IsSaveFile(string path, string secret, out string? problem)
    {
        byte[]? bytes = AtomicFile.Read(path, MaxFileBytes, out problem);
        if (bytes == null)
        {
            problem ??= "the file is missing";
            return false;
        }
        if (!Contents.TryParse(Scramble(Encoding.UTF8.GetString(bytes), secret), out var read, out problem))
            return false;
        if (!SaveKeyListHolds(read))
        {
            problem = "the file holds no saved game";
            return false;
        }
        return true;
    }

    /// <summary>A file with none of the listed keys is no save, however well it is formed.</summary>
    static bool SaveKeyListHolds(Contents c) => c.Ints.Has("FIRST_LAUNCH") || c.Ints.Has("NEW_GAME") || c.Ints.Has("HOUSE0_DAYS");

    /// <summary>Whether <paramref name="json"/> is a save of this game (well formed, and holding one), and why not.</summary>
    public static bool IsSave(string json, out string? problem)
    {
        if (!Contents.TryParse(json, out var read, out problem))
            return false;
        if (SaveKeyListHolds(read))
            return true;
        problem = "the text holds no saved game";
        return false;
    }

    /// <summary>Exclusive-or of each UTF-16 unit with the secret's unit at the same place modulo its length; its own inverse.</summary>
    public string Scramble(string text) => Scramble(text, secret);

    public static string Scramble(string text, string secret) =>
        string.Create(
            text.Length,
            (text, secret),
            static (span, s) =>
            {
                for (int i = 0; i < span.Length; i++)
                    span[i] = (char)(s.text[i] ^ s.secret[i % s.secret.Length]);
            }
        );

    /// <summary>One array of the file: keys in the order they were first written.</summary>
    sealed class Entries<T>
    {
        readonly List<string> order = [];
        readonly Dictionary<string, T> values = new(StringComparer.Ordinal);

        public IEnumerable<(string Key, T Value)> InOrder => order.Select(k => (k, values[k]));

        public bool Has(string key) => values.ContainsKey(key);

        public bool TryGet(string key, out T value) => values.TryGetValue(key, out value!);

        public void Set(string key, T value)
        {
            ArgumentException.ThrowIfNullOrEmpty(key);
            if (!values.ContainsKey(key))
                order.Add(key);
            values[key] = value;
        }
    }

    sealed class Contents
    {
        public readonly Entries<string> Strings = new();
        public readonly Entries<int> Ints = new();
        public readonly Entries<float> Floats = new();
        public readonly Entries<bool> Bools = new();

        public string ToJson()
        {
            using var buffer = new MemoryStream();
            using (
                var w = new Utf8JsonWriter(
                    buffer,
                    new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
                )
            )
            {
                w.WriteStartObject();
                WriteArray(w, "StringData", Strings, (w, v) => w.WriteStringValue(v));
                WriteArray(w, "IntData", Ints, (w, v) => w.WriteNumberValue(v));
                // JSON has no infinity or NaN; such a value is stored as 0.
                WriteArray(w, "FloatData", Floats, (w, v) => w.WriteNumberValue(float.IsFinite(v) ? v : 0f));
                WriteArray(w, "BoolData", Bools, (w, v) => w.WriteBooleanValue(v));
                w.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }

        static void WriteArray<T>(Utf8JsonWriter w, string name, Entries<T> entries, Action<Utf8JsonWriter, T> value)
        {
            w.WriteStartArray(name);
            foreach (var (key, v) in entries.InOrder)
            {
                w.WriteStartObject();
                w.WriteString("Key", key);
                w.WritePropertyName("Value");
                value(w, v);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }

        /// <summary>Reads a save: an object with the four arrays, each element a key and a value of the array's kind.</summary>
        public static bool TryParse(string json, out Contents contents, out string? problem)
        {
            contents = new Contents();
            problem = null;
            try
            {
                using var doc = JsonDocument.Parse(json);
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                    throw new FormatException("not an object");
                var c = contents;
                ReadArray(root, "StringData", JsonValueKind.String, (k, v) => c.Strings.Set(k, v.GetString()!));
                ReadArray(root, "IntData", JsonValueKind.Number, (k, v) => c.Ints.Set(k, v.GetInt32()));
                ReadArray(root, "FloatData", JsonValueKind.Number, (k, v) => c.Floats.Set(k, v.GetSingle()));
                ReadArray(root, "BoolData", JsonValueKind.True, (k, v) => c.Bools.Set(k, v.GetBoolean()));
                return true;
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
            {
                problem = "not a save of this game: " + e.Message;
                return false;
            }
        }

        static void ReadArray(JsonElement root, string name, JsonValueKind kind, Action<string, JsonElement> add)
        {
            if (!root.TryGetProperty(name, out var array) || array.ValueKind != JsonValueKind.Array)
                throw new FormatException($"no array \"{name}\"");
            foreach (var item in array.EnumerateArray())
            {
                if (
                    item.ValueKind != JsonValueKind.Object
                    || !item.TryGetProperty("Key", out var key)
                    || key.ValueKind != JsonValueKind.String
                    || !item.TryGetProperty("Value", out var value)
                    || !(value.ValueKind == kind || kind == JsonValueKind.True && value.ValueKind == JsonValueKind.False)
                )
                    throw new FormatException($"a broken entry in \"{name}\"");
                add(key.GetString()!, value);
            }
        }
    }
}
