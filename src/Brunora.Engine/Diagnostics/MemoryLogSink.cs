/*
 * Collects log lines in a list that doubles as its own lock, so threads can write while a reader
 * holds a snapshot that later writes don't change.
 */
namespace Brunora.Engine.Diagnostics;

/// <summary>Keeps every line in memory; tests read <see cref="Entries"/>.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public void Write(LogLevel level, string category, string message)
    {
        lock (entries) entries.Add(new LogEntry(level, category, message));
    }
}

public readonly record struct LogEntry(LogLevel Level, string Category, string Message);
