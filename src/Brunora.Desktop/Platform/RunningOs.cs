namespace Brunora.Desktop.Platform;

internal static class RunningOs
{
    /// <summary>The system this process runs on; anything not Windows or macOS is treated as a freedesktop system.</summary>
    public static DesktopOs Family
        => OperatingSystem.IsWindows() ? DesktopOs.Windows
            : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
            : DesktopOs.Linux;
}
