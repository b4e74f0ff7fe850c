namespace Brunora.Engine.Storage;

/// <summary>
/// Persistent int and string values by key. A key holds one kind at a time: setting an int replaces a
/// string under the same key and the other way round, and reading a key as the wrong kind gives the
/// default. Keys and texts may hold any characters; only a broken UTF-16 surrogate pair is refused
/// (<see cref="ArgumentException"/>), because it could not be stored as written. Every member is safe
/// to call from any thread.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of either kind.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>
    /// Flushes anything not yet stored. Write-through stores have nothing pending unless an earlier write
    /// failed, in which case this tries again.
    /// </summary>
    void Save();
}
