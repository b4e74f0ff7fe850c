using System.Globalization;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Diagnostics;

/// <summary>
/// Appends log lines, time-stamped in UTC, to a file (brunora.log in the data folder). Each line is
/// flushed so a crash loses nothing. A file over <see cref="MaxBytes"/> at start-up is moved to
/// "brunora.log.1" first, so the log never grows without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size at which the previous log is set aside.</summary>
    public const long MaxBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > MaxBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string category, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (gate)
        {
            writer.WriteLine($"{stamp} [{level.ToString().ToLowerInvariant()}] {category}: {message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
