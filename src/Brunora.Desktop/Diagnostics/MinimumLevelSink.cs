using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Diagnostics;

/// <summary>Passes on only lines at or above a level (warnings and errors to the terminal, say).</summary>
public sealed class MinimumLevelSink(ILogSink inner, LogLevel minimum) : ILogSink
{
    public void Write(LogLevel level, string category, string message)
    {
        if (level >= minimum)
        {
            inner.Write(level, category, message);
        }
    }
}
