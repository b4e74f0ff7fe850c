namespace Brunora.Desktop.Hosting;

/// <summary>How the host opens its window and runs its loop.</summary>
public sealed record HostSettings
{
    /// <summary>The window's title.</summary>
    public const string Title = "Brunora Breakfast";

    /// <summary>Smallest window width the user can resize to.</summary>
    public const int MinWidth = 800;

    /// <summary>Smallest window height the user can resize to.</summary>
    public const int MinHeight = 450;

    /// <summary>Window width without --windowed.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Window height without --windowed.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Window width in screen units.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in screen units.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Start in (borderless) fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Quit after this many frames (null: run until the window closes).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Frames per second to aim for with vsync; 0 draws as fast as possible without vsync (benchmarks).</summary>
    public int TargetFps { get; init; } = DefaultTargetFps;

    /// <summary>The frame rate a normal run aims for.</summary>
    public const int DefaultTargetFps = 60;

    /// <summary>Game seconds per frame, whatever the real frame time (null: real time). Makes a run of N frames reproducible.</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>
    /// Make art on other threads and never let a frame wait for a whole scene's art (the previous picture
    /// stays up meanwhile). Unset: so on real time, while runs of fixed frame times draw every frame
    /// complete, so N frames always show the same.
    /// </summary>
    public bool? ArtInBackground { get; init; }

    /// <summary>Whether frames go ahead without art still being made (see <see cref="ArtInBackground"/>).</summary>
    public bool MakesArtInBackground => ArtInBackground ?? FixedFrameSeconds is null;

    /// <summary>Keep the last drawn frame (for --screenshot).</summary>
    public bool CaptureLastFrame { get; init; }
}
