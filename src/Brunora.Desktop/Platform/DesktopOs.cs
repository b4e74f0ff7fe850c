namespace Brunora.Desktop.Platform;

/// <summary>The desktop systems whose services differ: how to open a URL, where pictures go.</summary>
public enum DesktopOs
{
    /// <summary>Linux and the other freedesktop systems (xdg tools).</summary>
    Linux,

    MacOS,

    Windows,
}
