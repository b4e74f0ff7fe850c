namespace Brunora.Engine.Diagnostics;

/// <summary>Writes lines to the terminal: the process's stderr, or <paramref name="writer"/>.</summary>
public sealed class StderrLogSink(TextWriter? writer = null) : ILogSink
{
    public void Write(LogLevel level, string category, string message)
        => (writer ?? Console.Error).WriteLine($"[{level.ToString().ToLowerInvariant()}] {category}: {message}");
}
