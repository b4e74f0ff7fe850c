namespace Brunora.Engine.Storage;

/// <summary>
/// Settings kept in memory only: the store of tests, the fallback when nothing can be persisted, and
/// the in-memory half of <see cref="FileSettingsStore"/>.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> values;

    public MemorySettingsStore()
        : this([])
    {
    }

    internal MemorySettingsStore(IEnumerable<KeyValuePair<string, SettingValue>> initial)
    {
        values = new Dictionary<string, SettingValue>(initial, StringComparer.Ordinal);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (values)
            return values.TryGetValue(key, out var value) && !value.IsText ? value.Number : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (values)
            return values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (values) return values.ContainsKey(key);
    }

    public void DeleteKey(string key) => Delete(key);

    /// <summary>Nothing to flush.</summary>
    public void Save()
    {
    }

    /// <summary>Stores a value; false when the key already held exactly that.</summary>
    internal bool Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A broken surrogate cannot be written as UTF-8: it would come back as U+FFFD, a different key.
        EnsureWellFormed(key, nameof(key));
        if (value.Text is { } text) EnsureWellFormed(text, nameof(value));
        lock (values)
        {
            if (values.TryGetValue(key, out var old) && old == value) return false;
            values[key] = value;
            return true;
        }
    }

    /// <summary>Removes a key; false when it was not there.</summary>
    internal bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (values) return values.Remove(key);
    }

    /// <summary>A copy of every value, in ordinal key order so that saved files are stable.</summary>
    internal KeyValuePair<string, SettingValue>[] Snapshot()
    {
        lock (values)
        {
            var copy = values.ToArray();
            Array.Sort(copy, (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return copy;
        }
    }

    private static void EnsureWellFormed(string text, string paramName)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else throw new ArgumentException("Text holds a broken surrogate pair.", paramName);
        }
    }
}
