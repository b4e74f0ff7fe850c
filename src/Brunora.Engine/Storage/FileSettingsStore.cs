using Brunora.Engine.Diagnostics;

namespace Brunora.Engine.Storage;

/// <summary>
/// Settings kept in a JSON file. A change is in memory at once; the file is written in the background
/// a moment later (<see cref="WriteDelay"/>), so a burst of changes costs one write and the frame never
/// waits for the disk. Each write is atomic, so a crash, a kill or a power cut mid-write leaves the last
/// good values on disk; the previous good copy is kept beside it as "&lt;name&gt;.bak". <see cref="Save"/>
/// writes what is still owed at once: the host calls it when the game quits.
/// </summary>
/// <remarks>
/// Opening never fails because of what is on disk: a missing file means defaults, a damaged one is
/// set aside (logged as a warning) and the backup or the defaults are used; a value that cannot be read
/// is dropped alone (logged), the others kept, and a copy of the file is kept for whoever wants to look.
/// A write that fails (a read-only or missing location) is logged once as an error; the values stay in
/// memory so the game goes on, and the next successful write stores all of them.
/// </remarks>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>How long after a change the file is written; changes meanwhile share the write.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(200);

    private const string Category = "Settings";

    private readonly SettingsFile file;
    private readonly Log log;
    private readonly MemorySettingsStore memory;
    private readonly TimeSpan writeDelay;
    private readonly Lock changeGate = new();
    // Held across snapshot and write, so files reach the disk in the order the changes were made.
    private readonly Lock writeGate = new();
    private bool owed;
    private bool writeScheduled;
    private bool failing;

    /// <param name="path">The settings file; its folder is created on the first write.</param>
    /// <param name="log">Where load and write problems are reported.</param>
    /// <param name="writeDelay">How long after a change the file is written; <see cref="WriteDelay"/> by default.</param>
    public FileSettingsStore(string path, Log log, TimeSpan? writeDelay = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.writeDelay = writeDelay ?? WriteDelay;
        file = new SettingsFile(path);
        memory = new MemorySettingsStore(file.Load(log));
    }

    /// <summary>The full path of the settings file.</summary>
    public string Path => file.Path;

    public int GetInt(string key, int defaultValue = 0) => memory.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Change(memory.Set(key, SettingValue.Of(value)));

    public string GetString(string key, string defaultValue = "") => memory.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(memory.Set(key, SettingValue.Of(value)));
    }

    public bool HasKey(string key) => memory.HasKey(key);

    public void DeleteKey(string key) => Change(memory.Delete(key));

    /// <summary>Writes whatever is not on disk yet, now, on the calling thread (also a write that failed earlier).</summary>
    public void Save() => WriteOwed(); // a write under way finishes first; the one still waiting then finds nothing owed

    private void Change(bool changed)
    {
        lock (changeGate)
        {
            // An unchanged value needs no write, unless an earlier write is still owed.
            if (!changed && !owed) return;
            owed = true;
            if (writeScheduled) return;
            writeScheduled = true;
            _ = WriteLaterAsync();
        }
    }

    private async Task WriteLaterAsync()
    {
        await Task.Delay(writeDelay).ConfigureAwait(false);
        lock (changeGate) writeScheduled = false;
        WriteOwed();
    }

    private void WriteOwed()
    {
        lock (writeGate)
        {
            lock (changeGate)
            {
                if (!owed) return;
                owed = false;
            }

            try
            {
                file.Write(SettingsFileFormat.Write(memory.Snapshot()));
                if (failing) log.Info(Category, $"Settings saved to {file.Path} again.");
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (changeGate) owed = true;
                if (!failing) log.Error(Category, $"Could not save settings to {file.Path}; keeping them in memory: {e.Message}");
                failing = true;
            }
        }
    }
}
