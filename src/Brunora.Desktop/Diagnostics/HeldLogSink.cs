using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Diagnostics;

/// <summary>
/// Keeps lines back until <see cref="Release"/>, then passes them and every later one on. The terminal
/// gets its warnings only once the start has gone ahead: a refused start prints its one line and nothing
/// else (what was held is in the log file).
/// </summary>
public sealed class HeldLogSink(ILogSink inner) : ILogSink
{
    private readonly object gate = new();
    private List<(LogLevel Level, string Category, string Message)>? held = [];

    public void Write(LogLevel level, string category, string message)
    {
        lock (gate)
        {
            if (held is not null)
            {
                held.Add((level, category, message));
                return;
            }
        }

        inner.Write(level, category, message);
    }

    /// <summary>Passes on what was held, in order; from now on lines go straight through.</summary>
    public void Release()
    {
        List<(LogLevel Level, string Category, string Message)>? lines;
        lock (gate)
        {
            lines = held;
            held = null;
        }

        foreach (var (level, category, message) in lines ?? [])
        {
            inner.Write(level, category, message);
        }
    }
}
