using Brunora.Engine.Diagnostics;

namespace Brunora.Engine.Storage;

/// <summary>
/// The settings file on disk with its companions: "&lt;name&gt;.bak" (the previous good copy),
/// "&lt;name&gt;.&lt;id&gt;.tmp" (a write in progress) and "&lt;name&gt;.damaged-&lt;time&gt;" (files that
/// could not be read, kept for whoever wants to look at them).
/// </summary>
internal sealed class SettingsFile
{
    private const string Category = "Settings";
    private const string TempSuffix = ".tmp";

    private readonly string folder;
    private readonly string name;

    public SettingsFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        folder = System.IO.Path.GetDirectoryName(Path)
            ?? throw new ArgumentException("The settings path names no file.", nameof(path));
        name = System.IO.Path.GetFileName(Path);
    }

    public string Path { get; }

    public string BackupPath { get; }

    /// <summary>
    /// The last good values: the file, else its backup, else none. Never throws for what is on disk;
    /// every problem is logged.
    /// </summary>
    public Dictionary<string, SettingValue> Load(Log log)
    {
        // A temp file is only ever a write that did not finish; the file or its backup holds the data.
        RemoveLeftoverTempFiles();
        if (TryLoad(Path, log) is { } values) return values;
        if (TryLoad(BackupPath, log) is { } backup)
        {
            log.Info(Category, $"Restored settings from {BackupPath}.");
            return backup;
        }
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Replaces the file in one step: the bytes go to a temp file in the same folder, reach the disk,
    /// and are renamed over the file, whose old content becomes the backup. Throws on I/O failure,
    /// leaving the file as it was.
    /// </summary>
    public void Write(byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        string temp = System.IO.Path.Combine(folder, $"{name}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(Path)) File.Replace(temp, Path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(temp, Path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private Dictionary<string, SettingValue>? TryLoad(string path, Log log)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                // Nothing can be read from it nor ever written to it: this run's changes will not be kept.
                log.Error(Category, $"Could not read {path}: it is a folder, not a settings file.");
                return null;
            }

            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(Category, $"Could not read {path}: {e.Message}");
            return null;
        }

        if (!SettingsFileFormat.TryRead(bytes, out var values, out string problem, out var dropped))
        {
            log.Warn(Category, $"{path} is damaged ({problem}); {SetAside(path)}");
            return null;
        }

        if (dropped.Count > 0)
        {
            log.Warn(Category, $"{path} has values that cannot be read, left out: {string.Join("; ", dropped)}; the others are kept; {KeepCopy(path)}");
        }

        return values;
    }

    /// <summary>Moves a damaged file out of the way without losing it; says where it went.</summary>
    private static string SetAside(string path) => KeepDamaged(path, File.Move);

    /// <summary>Copies a partly damaged file aside (the next write replaces it); says where the copy is.</summary>
    private static string KeepCopy(string path) => KeepDamaged(path, (from, to) => File.Copy(from, to));

    private static string KeepDamaged(string path, Action<string, string> keep)
    {
        string stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        string target = stem;
        for (int n = 2; File.Exists(target); n++) target = $"{stem}-{n}";
        try
        {
            keep(path, target);
            return $"kept it as {target}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not keep it aside: {e.Message}";
        }
    }

    private void RemoveLeftoverTempFiles()
    {
        string[] leftovers;
        try
        {
            if (!Directory.Exists(folder)) return;
            leftovers = Directory.GetFiles(folder, $"{name}.*{TempSuffix}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string leftover in leftovers) TryDelete(leftover);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: a stray temp file is ignored and removed on the next start.
        }
    }
}
