/*
 * Checks which process SystemUrlOpener would start for a URL on each system, and which URLs it
 * refuses. The start delegate normally records the ProcessStartInfo in a list, so nothing is
 * launched. The tests then compare that list, the returned bool and the log entries, since a
 * refusal must leave the first empty and add one entry.
 */
using System.ComponentModel;
using System.Diagnostics;
using Brunora.Desktop.Platform;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Desktop.Tests.Platform;

public sealed class SystemUrlOpenerTests
{
    private readonly MemoryLogSink logged = new();
    private readonly List<ProcessStartInfo> started = [];
    /// <summary>
    /// The host is set here so that the expected store links do not depend on the default settings.
    /// </summary>
    private readonly DeploymentSettings deployment = DeploymentSettings.Default with { StoreHost = "store.example" };

    private SystemUrlOpener Opener(DesktopOs os, Action<ProcessStartInfo>? start = null)
    {
        var log = new Log();
        log.AddSink(logged);
        return new SystemUrlOpener(deployment, log, os, start ?? started.Add);
    }

    /// <summary>
    /// Linux and macOS pass the URL as an argument to an opener program. On Windows the URL itself
    /// is the file name, which works only through the shell. A market link first becomes a web link
    /// on the store host, with the same id.
    /// </summary>
    public static TheoryData<DesktopOs, string, string, string[], bool> Launches() => new()
    {
        // os, asked for, program, arguments, through the shell
        { DesktopOs.Linux, "https://brunora.example/privacy", "xdg-open", ["https://brunora.example/privacy"], false },
        { DesktopOs.MacOS, "https://brunora.example/privacy", "open", ["https://brunora.example/privacy"], false },
        { DesktopOs.Windows, "https://brunora.example/privacy", "https://brunora.example/privacy", [], true },
        { DesktopOs.Linux, "market://details?id=com.brunora.breakfast", "xdg-open",
            ["https://store.example/store/apps/details?id=com.brunora.breakfast"], false },
        { DesktopOs.Windows, "market://details?id=com.brunora.breakfast",
            "https://store.example/store/apps/details?id=com.brunora.breakfast", [], true },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Each_system_gets_its_opener_with_the_resolved_url_as_one_argument(
        DesktopOs os, string url, string program, string[] arguments, bool shell)
    {
        Assert.True(Opener(os).OpenUrl(url));

        var info = Assert.Single(started);
        Assert.Equal(program, info.FileName);
        Assert.Equal(arguments, info.ArgumentList);
        // The URL belongs in ArgumentList, which needs no quoting; Process.Start throws when both
        // properties are filled.
        Assert.Equal("", info.Arguments);
        Assert.Equal(shell, info.UseShellExecute);
        Assert.Empty(logged.Entries);
    }

    /// <summary>
    /// Besides foreign schemes, this covers text that looks like an option, a line break inside an
    /// https URL, a store link with an extra parameter and the empty string.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("https://brunora.example/\n--version")]
    [InlineData("market://details?id=com.brunora&referrer=x")]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void A_refused_url_starts_nothing_and_logs_one_line(string url)
    {
        Assert.False(Opener(DesktopOs.Windows).OpenUrl(url));

        Assert.Empty(started);
        var entry = Assert.Single(logged.Entries);
        // The URL with a line break must still take one line in the log.
        Assert.DoesNotContain('\n', entry.Message);
        Assert.Contains("only http, https and store links are opened", entry.Message);
    }

    /// <summary>
    /// U+202E is a format character, which char.IsControl does not report, so escaping control
    /// characters alone would fail the second case.
    /// </summary>
    [Theory]
    [InlineData("file:///x\u001b]0;pwned\u0007", "\"file:///x\\u001b]0;pwned\\u0007\"")]
    [InlineData("https://a.example/\u202egnp.exe", "\"https://a.example/\\u202egnp.exe\"")]
    [InlineData("https://a.example/\r\n[error] forged", "\"https://a.example/\\u000d\\u000a[error] forged\"")]
    public void A_refused_url_is_written_with_its_control_and_format_characters_escaped(string url, string shown)
    {
        Assert.False(Opener(DesktopOs.Linux).OpenUrl(url));

        Assert.Contains(shown, Assert.Single(logged.Entries).Message);
    }

    [Fact]
    public void An_opener_that_cannot_start_gives_false_and_one_line()
    {
        // Process.Start throws this exception type when the program is missing; OpenUrl has to
        // turn it into false.
        var opener = Opener(DesktopOs.Linux, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.OpenUrl("https://brunora.example/social"));

        Assert.Contains("xdg-open", Assert.Single(logged.Entries).Message);
    }
}
