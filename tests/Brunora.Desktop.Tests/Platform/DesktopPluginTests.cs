/*
 * Calls DesktopPlugin by method name and reads the single log entry each call leaves.
 */
using Brunora.Desktop.Platform;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Platform;

public sealed class DesktopPluginTests
{
    /// <summary>
    /// Names match by exact case, so initplugin is unknown. The line break in the last name must
    /// appear escaped, or it would start a second line in the log.
    /// </summary>
    [Theory]
    [InlineData("InitPlugin", LogLevel.Info, "initialised")]
    [InlineData("initplugin", LogLevel.Warning, "\"initplugin\"")]
    [InlineData("Vibrate", LogLevel.Warning, "\"Vibrate\"")]
    [InlineData("Evil\nfake line", LogLevel.Warning, "\"Evil\\u000afake line\"")]
    public void Known_methods_run_and_unknown_ones_are_logged_and_ignored(string method, LogLevel level, string mentioned)
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);

        new DesktopPlugin(log).Call(method);

        var entry = Assert.Single(logged.Entries);
        Assert.Equal(level, entry.Level);
        Assert.Contains(mentioned, entry.Message);
    }
}
