namespace VezRanger.Game.Platform;

/// <summary>A named value of the live store. The name is the key's stored spelling and never changes.</summary>
public abstract class PersistedKey(string name)
{
    public string Name { get; } = name;

    public bool Exists => Prefs.Store.HasKey(Name);

    public void Delete() => Prefs.Store.DeleteKey(Name);

    public override string ToString() => Name;
}

/// <summary>An integer key.</summary>
public sealed class IntKey(string name) : PersistedKey(name)
{
    public int Get(int fallback = 0) => Prefs.Store.GetInt(Name, fallback);

    public void Set(int value) => Prefs.Store.SetInt(Name, value);

    /// <summary>Stores a float value as the rules store it in an integer key: truncated toward zero.</summary>
    public void SetTruncated(float value) => Set(Truncate(value));

    public void Add(int amount) => Set(Get() + amount);

    public static int Truncate(float value) =>
        float.IsNaN(value) ? 0
        : value >= int.MaxValue ? int.MaxValue
        : value <= int.MinValue ? int.MinValue
        : (int)value;
}

/// <summary>A float key.</summary>
public sealed class FloatKey(string name) : PersistedKey(name)
{
    public float Get(float fallback = 0f) => Prefs.Store.GetFloat(Name, fallback);

    public void Set(float value) => Prefs.Store.SetFloat(Name, value);
}

/// <summary>A string key.</summary>
public sealed class StringKey(string name) : PersistedKey(name)
{
    public string Get(string fallback = "") => Prefs.Store.GetString(Name, fallback);

    public void Set(string value) => Prefs.Store.SetString(Name, value);
}

/// <summary>A flag kept in an integer key: 1 for true, 0 for false; any non-zero value reads as true.</summary>
public sealed class BoolKey(string name) : PersistedKey(name)
{
    public bool Get(bool fallback = false) => Prefs.Store.GetInt(Name, fallback ? 1 : 0) != 0;

    public void Set(bool value) => Prefs.Store.SetInt(Name, value ? 1 : 0);
}
