namespace Brunora.Desktop.Startup;

/// <summary>The process's exit codes.</summary>
public static class ExitCodes
{
    /// <summary>Ran and quit normally (or printed the help).</summary>
    public const int Ok = 0;

    /// <summary>Stopped by an unexpected error; a crash report was written.</summary>
    public const int Crash = 1;

    /// <summary>An --autoplay run gave up, or the game stopped before the dish was done.</summary>
    public const int AutoplayFailed = 1;

    /// <summary>A run with --frames, --screenshot or --autoplay logged an error.</summary>
    public const int ErrorsLogged = 1;

    /// <summary>Could not start: bad command line, no display, unusable data folder.</summary>
    public const int CannotStart = 2;
}
