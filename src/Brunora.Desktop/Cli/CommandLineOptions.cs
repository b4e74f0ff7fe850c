namespace Brunora.Desktop.Cli;

/// <summary>What the command line asked for; unset values mean the defaults.</summary>
public sealed record CommandLineOptions
{
    /// <summary>--help: print the usage and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>--version: print the game's version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>--data-dir DIR: where settings, the log and crash reports go.</summary>
    public string? DataDir { get; init; }

    /// <summary>--windowed WxH: the window's size.</summary>
    public WindowSize? Windowed { get; init; }

    /// <summary>--fullscreen: start fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>--scene NAME: the scene to start in.</summary>
    public string? Scene { get; init; }

    /// <summary>--gallery-page N: the art gallery's first page shown (from 1).</summary>
    public int GalleryPage { get; init; } = 1;

    /// <summary>--mute: no sound.</summary>
    public bool Mute { get; init; }

    /// <summary>--frames N: quit after N frames.</summary>
    public int? Frames { get; init; }

    /// <summary>--unpaced: no frame rate cap, a fixed 1/60 s of game time a frame.</summary>
    public bool Unpaced { get; init; }

    /// <summary>--screenshot PATH: save the last frame as PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>--autoplay DISH: play a dish by itself (attract mode).</summary>
    public string? AutoplayDish { get; init; }

    /// <summary>--capture DIR: keep an opening, a mid-play and a finished picture of every scene shown.</summary>
    public string? CaptureDir { get; init; }
}
