namespace Brunora.Engine.Diagnostics;

public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string category, string message)
        => Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {category}: {message}");
}
