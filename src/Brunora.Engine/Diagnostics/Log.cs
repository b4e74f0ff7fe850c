namespace Brunora.Engine.Diagnostics;

/// <summary>
/// The one logging facade of a game instance. Lines fan out to every sink. Errors are counted and the
/// first is kept, so a run that logged one can end red. A sink that throws is dropped, with one line on
/// the terminal saying so, rather than taking the game down with it.
/// </summary>
/// <param name="terminal">Where a dropped sink is reported; the process's stderr by default.</param>
public sealed class Log(TextWriter? terminal = null)
{
    private readonly List<ILogSink> sinks = [];
    private readonly TextWriter terminal = terminal ?? Console.Error;
    private int errorCount;
    private LogEntry? firstError;

    /// <summary>Errors logged so far (from any thread).</summary>
    public int ErrorCount
    {
        get { lock (sinks) return errorCount; }
    }

    /// <summary>The first error logged, or null.</summary>
    public LogEntry? FirstError
    {
        get { lock (sinks) return firstError; }
    }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (sinks) sinks.Add(sink);
    }

    public void Info(string category, string message) => Write(LogLevel.Info, category, message);

    public void Warn(string category, string message) => Write(LogLevel.Warning, category, message);

    public void Error(string category, string message) => Write(LogLevel.Error, category, message);

    public void Write(LogLevel level, string category, string message)
    {
        // The host's background work (art rasterized ahead, the sound bank rendering) and the analytics
        // readiness continuation log off the main thread, hence the lock.
        lock (sinks)
        {
            if (level == LogLevel.Error)
            {
                firstError ??= new LogEntry(level, category, message);
                errorCount++;
            }

            for (int i = sinks.Count - 1; i >= 0; i--)
            {
                try
                {
                    sinks[i].Write(level, category, message);
                }
                catch (Exception e)
                {
                    Drop(i, e);
                }
            }
        }
    }

    // The other sinks may be the broken one's neighbours on the same disk; the terminal is the one place left.
    private void Drop(int index, Exception e)
    {
        var sink = sinks[index];
        sinks.RemoveAt(index);
        firstError ??= new LogEntry(LogLevel.Error, "Log", $"{sink.GetType().Name} failed and was dropped: {e.Message}");
        errorCount++;
        try
        {
            terminal.WriteLine($"[error] Log: {sink.GetType().Name} failed and was dropped; its lines are lost from now on: {e.Message}");
        }
        catch (Exception)
        {
            // Nowhere left to say it.
        }
    }
}
