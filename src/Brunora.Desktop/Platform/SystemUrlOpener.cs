using System.ComponentModel;
using System.Diagnostics;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Desktop.Platform;

/// <summary>
/// Opens URLs with the system's own opener: xdg-open on Linux, open on macOS, the shell on Windows.
/// The URL is one argument of an argument list (never a command line for a shell), after
/// <see cref="UrlPolicy"/> has passed it. The opener is started and left to run.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private const string Category = "Platform";

    private readonly DeploymentSettings deployment;
    private readonly Log log;
    private readonly DesktopOs os;
    private readonly Action<ProcessStartInfo> start;

    public SystemUrlOpener(DeploymentSettings deployment, Log log)
        : this(deployment, log, RunningOs.Family, StartDetached)
    {
    }

    /// <summary>An opener for <paramref name="os"/> that hands each process to <paramref name="start"/>, which starts it without waiting and throws when it cannot.</summary>
    internal SystemUrlOpener(DeploymentSettings deployment, Log log, DesktopOs os, Action<ProcessStartInfo> start)
    {
        ArgumentNullException.ThrowIfNull(deployment);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(start);
        this.deployment = deployment;
        this.log = log;
        this.os = os;
        this.start = start;
    }

    /// <inheritdoc />
    public bool OpenUrl(string url)
    {
        if (!StoreLinks.TryResolve(url, deployment.StoreHost, out string? openable))
        {
            log.Warn(Category, $"Refused to open {LogText.Quote(url)}: only http, https and store links are opened.");
            return false;
        }

        var info = Describe(openable);
        try
        {
            start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            log.Warn(Category, $"Could not start {info.FileName} to open {LogText.Quote(openable)}: {e.Message}");
            return false;
        }
    }

    private ProcessStartInfo Describe(string openable)
    {
        if (os == DesktopOs.Windows)
        {
            // The shell picks the program registered for the scheme; the URL is the "file" it opens.
            return new ProcessStartInfo(openable) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(os == DesktopOs.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(openable);
        return info;
    }

    private static void StartDetached(ProcessStartInfo info)
    {
        // Disposing the handle leaves the process running; the runtime reaps it when it exits.
        using var process = Process.Start(info);
    }
}
