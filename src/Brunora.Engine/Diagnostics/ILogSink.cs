namespace Brunora.Engine.Diagnostics;

/// <summary>Where log lines go: stderr, a file, a test's memory. Sinks must not throw.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string category, string message);
}
