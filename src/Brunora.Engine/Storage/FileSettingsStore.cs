using Brunora.Engine.Diagnostics;

namespace Brunora.Engine.Storage;

/// <summary>
/// Settings kept in a JSON file and written through on every change, atomically, so that a crash or
/// power cut mid-write leaves the last good values on disk. The previous good copy is kept beside it
/// as "&lt;name&gt;.bak".
/// </summary>
/// <remarks>
/// Opening never fails because of what is on disk: a missing file means defaults, a damaged one is
/// set aside (logged as a warning) and the backup or the defaults are used. A write that fails (a
/// read-only or missing location) is logged once as an error; the values stay in memory so the game
/// goes on, and the next successful write stores all of them.
/// </remarks>
public sealed class FileSettingsStore : ISettingsStore
{
    private const string Category = "Settings";

    private readonly SettingsFile file;
    private readonly Log log;
    private readonly MemorySettingsStore memory;
    // Held across change and write so that files reach the disk in the order the changes were made.
    private readonly Lock writeGate = new();
    private bool unsaved;
    private bool failing;

    /// <param name="path">The settings file; its folder is created on the first write.</param>
    /// <param name="log">Where load and write problems are reported.</param>
    public FileSettingsStore(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        file = new SettingsFile(path);
        memory = new MemorySettingsStore(file.Load(log));
    }

    /// <summary>The full path of the settings file.</summary>
    public string Path => file.Path;

    public int GetInt(string key, int defaultValue = 0) => memory.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Change(() => memory.Set(key, SettingValue.Of(value)));

    public string GetString(string key, string defaultValue = "") => memory.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(() => memory.Set(key, SettingValue.Of(value)));
    }

    public bool HasKey(string key) => memory.HasKey(key);

    public void DeleteKey(string key) => Change(() => memory.Delete(key));

    /// <summary>Writes again if an earlier write failed; otherwise everything is already on disk.</summary>
    public void Save()
    {
        lock (writeGate)
        {
            if (unsaved) Persist();
        }
    }

    private void Change(Func<bool> apply)
    {
        lock (writeGate)
        {
            // An unchanged value needs no write, unless an earlier write is still owed.
            if (apply() || unsaved) Persist();
        }
    }

    private void Persist()
    {
        try
        {
            file.Write(SettingsFileFormat.Write(memory.Snapshot()));
            unsaved = false;
            if (failing) log.Info(Category, $"Settings saved to {file.Path} again.");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsaved = true;
            if (!failing) log.Error(Category, $"Could not save settings to {file.Path}; keeping them in memory: {e.Message}");
            failing = true;
        }
    }
}
