using System.Runtime.InteropServices;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// Checks for a display before raylib tries: raylib crashes the process instead of failing when GLFW
/// finds no X server, so on Linux we connect to the server ourselves first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when a display is there.</summary>
    public static string? FindProblem(Func<string, string?> environment)
    {
        using var connection = Connect(environment, out string? problem);
        return problem;
    }

    /// <summary>
    /// A connection to the display, to be kept open until the window is (closing it just before GLFW
    /// connects makes raylib's GL start-up fail now and then under Xvfb); null with the
    /// <paramref name="problem"/> when there is no display, and on systems without X.
    /// </summary>
    public static IDisposable? Connect(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display found: DISPLAY is not set";
            return null;
        }

        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0)
            {
                problem = $"no display found: cannot connect to X display '{display}'";
                return null;
            }

            return new Connection(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no display found: the X11 client library is missing";
            return null;
        }
    }

    private sealed class Connection(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display != 0)
            {
                XCloseDisplay(display);
                display = 0;
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
