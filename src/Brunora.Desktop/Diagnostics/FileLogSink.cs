using System.Globalization;
using System.Text;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Diagnostics;

/// <summary>
/// Appends log lines, time-stamped in UTC, to a file (brunora.log in the data folder). Each line is
/// flushed so a crash loses nothing. Once the file passes <see cref="MaxBytes"/>, at start-up or while
/// writing, it becomes "brunora.log.1" (the older ones move up to ".<see cref="KeptFiles"/>" and the
/// oldest goes), so a game that logs in a loop cannot fill the disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size at which the log is set aside and a new one begun.</summary>
    public const long MaxBytes = 2 * 1024 * 1024;

    /// <summary>How many set-aside logs are kept.</summary>
    public const int KeptFiles = 3;

    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter writer;
    private long length;

    /// <summary>Opens (or creates) the log at <paramref name="path"/>; throws when it cannot be written.</summary>
    public FileLogSink(string path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        var info = new FileInfo(path);
        if (info.Exists && info.Length > maxBytes)
        {
            Rotate();
        }

        writer = Open(out length);
    }

    public void Write(LogLevel level, string category, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{level.ToString().ToLowerInvariant()}] {category}: {message}";
        int bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        lock (gate)
        {
            if (length > 0 && length + bytes > maxBytes)
            {
                writer.Dispose();
                Rotate();
                writer = Open(out length);
            }

            writer.WriteLine(line);
            length += bytes;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }

    private StreamWriter Open(out long size)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        size = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        for (int i = KeptFiles - 1; i >= 1; i--)
        {
            if (File.Exists($"{path}.{i}"))
            {
                File.Move($"{path}.{i}", $"{path}.{i + 1}", overwrite: true);
            }
        }

        File.Move(path, path + ".1", overwrite: true);
    }
}
