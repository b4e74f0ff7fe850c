using System.Numerics;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Raylib_cs;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// The raylib window: opening it (title, size, minimum size, vsync, high DPI, fullscreen), its size,
/// F11 fullscreen, focus, the clipboard and the close request. raylib allows one per process. Everything
/// but <see cref="Quit"/> belongs on the thread that opened it; before it opens, the metrics report the
/// requested size and the clipboard is empty.
/// </summary>
public sealed class GameWindow : IScreenMetrics, IClipboard, IAppLifetime, IDisposable
{
    private const string Category = "Window";
    private readonly HostSettings settings;
    private readonly Log log;
    private readonly FocusTracker focus = new();
    private volatile bool closeRequested;

    public GameWindow(HostSettings settings, Log log)
    {
        this.settings = settings;
        this.log = log;
    }

    /// <summary>True between <see cref="OpenWindow"/> and <see cref="Dispose"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The drawing surface in pixels (what the camera maps to).</summary>
    public Vector2 PixelSize => IsOpen ? new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) : new Vector2(settings.Width, settings.Height);

    /// <summary>raylib draws in logical window units, which differ from pixels on high-DPI screens: pixels × this.</summary>
    public Vector2 PixelToDraw => IsOpen ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / Vector2.Max(PixelSize, Vector2.One) : Vector2.One;

    public int Width => (int)PixelSize.X;

    public int Height => (int)PixelSize.Y;

    public float Dpi => IsOpen ? 96f * Raylib.GetWindowScaleDPI().X : 96f;

    /// <summary>True once the user closed the window or the game asked to quit.</summary>
    public bool ShouldClose => closeRequested || (IsOpen && Raylib.WindowShouldClose());

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when there is no display to open it on.</summary>
    public void OpenWindow()
    {
        if (IsOpen)
        {
            return;
        }

        using var display = DisplayProbe.Connect(Environment.GetEnvironmentVariable, out string? problem);
        if (problem is not null)
        {
            throw new NoDisplayException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.TargetFps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, HostSettings.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException("the window could not be created");
        }

        IsOpen = true;
        Raylib.SetWindowMinSize(HostSettings.MinWidth, HostSettings.MinHeight);
        // Esc belongs to the game (the home dialog), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.TargetFps);
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        log.Info(Category, $"Window open at {Width}x{Height} pixels, {Dpi:0} dpi.");
    }

    /// <summary>Starts a frame: F11 switches fullscreen; returns whether the application counts as paused (minimised, or unfocused after having had the focus).</summary>
    internal bool BeginFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
    }

    /// <summary>Resizes the window (logical units); the drawing surface follows over the next frames.</summary>
    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Closes the window after the current frame; any thread.</summary>
    public void Quit() => closeRequested = true;

    /// <summary>The desktop clipboard has no clip labels, so <paramref name="label"/> only goes to the log.</summary>
    public void SetText(string label, string text)
    {
        if (!IsOpen)
        {
            log.Warn(Category, $"Clipboard text '{label}' dropped: the window is not open.");
            return;
        }

        Raylib.SetClipboardText(text);
        log.Info(Category, $"Copied '{label}' to the clipboard.");
    }

    public string GetText() => IsOpen ? Raylib.GetClipboardText_() ?? "" : "";

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (IsOpen)
        {
            Raylib.CloseWindow();
            IsOpen = false;
        }
    }
}
