namespace Brunora.Engine.Diagnostics;

/// <summary>
/// The one logging facade of a game instance. Lines fan out to every sink; a sink that throws is
/// dropped rather than taking the game down with it.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];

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
        // Toast and analytics continuations may log off the main thread, hence the lock.
        lock (sinks)
        {
            for (int i = sinks.Count - 1; i >= 0; i--)
            {
                try { sinks[i].Write(level, category, message); }
                catch (Exception) { sinks.RemoveAt(i); }
            }
        }
    }
}
