using System.Text.Json;
using System.Text.Json.Serialization;
using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>
/// The live store: every feature's keys, held in memory and kept in one file in the data folder. A flush writes
/// the whole file once, atomically. A file that can't be read is set aside and play starts from empty values.
/// </summary>
public sealed class PreferencesStore : IKeyValueStore
{
    public const string FileName = "preferences.json";

    // A store this large is not ours; reading it would only stall the start.
    const long MaxFileBytes = 64L << 20;

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    bool dirty;

    /// <summary>A store that lives only in memory, for tests and tools.</summary>
    public PreferencesStore() { }

    PreferencesStore(string path) => FilePath = path;

    /// <summary>The file behind the store, or null for one held in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where an unreadable file was moved at open, so that the game can say so.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Opens the store kept in <paramref name="folder"/>, creating nothing until the first flush.</summary>
    public static PreferencesStore Open(string folder)
    {
        var store = new PreferencesStore(Path.Combine(folder, FileName));
        store.Load();
        return store;
    }

    void Load()
    {
        byte[]? bytes = AtomicFile.Read(FilePath!, MaxFileBytes, out string? problem);
        if (bytes == null)
        {
            if (problem != null)
                SetAsidePath = AtomicFile.SetAside(FilePath!, problem);
            return;
        }
        try
        {
            var file = JsonSerializer.Deserialize<StoredFile>(bytes, Json) ?? throw new JsonException("empty");
            if (file.Int == null || file.Float == null || file.String == null)
                throw new JsonException("not a preferences file");
            foreach (var (k, v) in file.Int)
                values[k] = Value.Of(v);
            foreach (var (k, v) in file.Float)
                values[k] = Value.Of(v);
            foreach (var (k, v) in file.String)
                values[k] = Value.Of(v ?? "");
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAsidePath = AtomicFile.SetAside(FilePath!, e.Message);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : fallback;

    /// <summary>An integer value reads as a float too (the cargo company writes one key of that kind as an integer).</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v)
            ? v.Kind switch
            {
                Kind.Float => v.Float,
                Kind.Int => v.Int,
                _ => fallback,
            }
            : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.String! : fallback;

    public void SetInt(string key, int value) => Put(key, Value.Of(value));

    public void SetFloat(string key, float value) => Put(key, Value.Of(value));

    public void SetString(string key, string value) => Put(key, Value.Of(value ?? ""));

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    void Put(string key, Value value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        dirty = true;
    }

    public bool Flush()
    {
        if (!dirty || FilePath == null)
            return true;
        if (!AtomicFile.Write(FilePath, Serialise()))
            return false;
        dirty = false;
        return true;
    }

    byte[] Serialise()
    {
        var file = new StoredFile
        {
            Int = [],
            Float = [],
            String = [],
        };
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            switch (v.Kind)
            {
                case Kind.Int:
                    file.Int[k] = v.Int;
                    break;
                case Kind.Float:
                    file.Float[k] = v.Float;
                    break;
                default:
                    file.String[k] = v.String!;
                    break;
            }
        return JsonSerializer.SerializeToUtf8Bytes(file, Json);
    }

    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    sealed class StoredFile
    {
        public Dictionary<string, int>? Int { get; set; }
        public Dictionary<string, float>? Float { get; set; }
        public Dictionary<string, string>? String { get; set; }
    }

    enum Kind : byte
    {
        Int,
        Float,
        String,
    }

    readonly record struct Value(Kind Kind, int Int, float Float, string? String)
    {
        public static Value Of(int v) => new(Kind.Int, v, 0, null);

        public static Value Of(float v) => new(Kind.Float, 0, v, null);

        public static Value Of(string v) => new(Kind.String, 0, 0, v);
    }
}
