namespace VezRanger.Game.Platform;

/// <summary>
/// Named integer, float and string values. A name holds one value of one kind; writing replaces it. Reading an
/// absent name gives the caller's default. Nothing reaches the disk before <see cref="Flush"/>.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes what changed; false when the write failed and the stored state is the previous one.</summary>
    bool Flush();
}
