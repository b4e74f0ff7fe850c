using System.Reflection;
using Brunora.Desktop.Art;
using Brunora.Desktop.Cli;
using Brunora.Desktop.Diagnostics;
using Brunora.Desktop.Hosting;
using Brunora.Engine;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Startup;

/// <summary>
/// The executable's life: command line, data folder, log, the game, the window, the screenshot, and
/// the exit code. Problems before the game runs print one line and exit 2; an unexpected error while
/// it runs writes a crash report, prints one line and exits 1.
/// </summary>
/// <param name="output">Where --help goes.</param>
/// <param name="errors">Where one-line problems go.</param>
/// <param name="environment">Environment variable lookup.</param>
/// <param name="createGame">Makes the configured game for a log, the art and the requested scene.</param>
public sealed class DesktopApp(TextWriter output, TextWriter errors, Func<string, string?> environment, Func<Log, ArtLibrary, SceneRequest?, Game> createGame)
{
    private const string Product = "Brunora Breakfast";
    private CrashReporter? crashes;
    private Game? game;

    /// <summary>The application's version.</summary>
    public static string Version { get; } =
        typeof(DesktopApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>Runs the game as <paramref name="args"/> ask; returns the exit code.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineException e)
        {
            return CannotStart(e.Message);
        }

        if (options.ShowHelp)
        {
            output.Write(CommandLineParser.Usage);
            return ExitCodes.Ok;
        }

        var dataDir = DataFolderLocator.Resolve(options.DataDir, environment);
        if (DataFolder.Prepare(dataDir) is { } dataProblem)
        {
            return CannotStart($"cannot use the data folder {dataDir}: {dataProblem}");
        }

        if (options.ScreenshotPath is { } screenshot && DataFolder.Prepare(Path.GetDirectoryName(Path.GetFullPath(screenshot))!) is { } shotProblem)
        {
            return CannotStart($"cannot write the screenshot {screenshot}: {shotProblem}");
        }

        using var logFile = new FileLogSink(Path.Combine(dataDir, "brunora.log"));
        var log = new Log();
        log.AddSink(logFile);
        log.AddSink(new MinimumLevelSink(new StderrLogSink(), LogLevel.Warning));
        log.Info("Startup", $"{Product} {Version}; data folder {dataDir}; arguments: {string.Join(' ', args)}");
        crashes = new CrashReporter(dataDir, Version);
        return RunGame(options, log);
    }

    /// <summary>Writes a crash report for <paramref name="error"/>, prints where it is, and returns the crash exit code.</summary>
    public int ReportCrash(Exception error)
    {
        if (crashes is null)
        {
            errors.WriteLine($"{Product} stopped after an unexpected error: {error.Message}");
            return ExitCodes.Crash;
        }

        try
        {
            var report = crashes.WriteCrashReport(error, game?.Scenes.ActiveSceneName ?? "", DateTime.UtcNow);
            game?.Log.Error("Crash", $"Unexpected error, report written to {report}: {error}");
            errors.WriteLine($"{Product} stopped after an unexpected error; the report is in {report}");
        }
        catch (Exception reportError) when (reportError is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{Product} stopped after an unexpected error ({error.Message}) and could not write a crash report ({reportError.Message}).");
        }

        return ExitCodes.Crash;
    }

    private int RunGame(CommandLineOptions options, Log log)
    {
        var art = ArtLibrary.Shipped();
        try
        {
            game = createGame(log, art, options.Scene);
        }
        catch (CommandLineException e)
        {
            return CannotStart(e.Message);
        }
        catch (Exception e)
        {
            return ReportCrash(e);
        }

        if (ChooseScene(game, options.Scene) is { } sceneProblem)
        {
            return CannotStart(sceneProblem);
        }

        if (DisplayProbe.FindProblem(environment) is { } displayProblem)
        {
            return CannotStart(new NoDisplayException(displayProblem).Message, prefix: false);
        }

        var settings = new HostSettings
        {
            Width = options.Windowed?.Width ?? 1280,
            Height = options.Windowed?.Height ?? 720,
            Fullscreen = options.Fullscreen,
            FrameLimit = options.Frames,
            FixedFrameSeconds = options.Frames is null ? null : 1f / 60f,
            CaptureLastFrame = options.ScreenshotPath is not null,
        };

        try
        {
            using var host = new DesktopHost(game, settings, art);
            host.Run();
            if (options.ScreenshotPath is { } path && host.LastFrame is { } frame)
            {
                PngFile.SavePng(frame, path);
                log.Info("Startup", $"Saved the last frame to {Path.GetFullPath(path)}.");
            }

            log.Info("Startup", $"Quit after {host.FramesDrawn} frames.");
            return ExitCodes.Ok;
        }
        catch (NoDisplayException e)
        {
            return CannotStart(e.Message, prefix: false);
        }
        catch (Exception e)
        {
            return ReportCrash(e);
        }
    }

    // Loads the requested scene, or the first registered one; returns a problem to report instead.
    private static string? ChooseScene(Game game, SceneRequest? request)
    {
        var registry = game.Scenes.Registry;
        if (request is null)
        {
            if (registry.Count == 0)
            {
                return "the game has no scenes.";
            }

            game.Scenes.LoadScene(0);
            return null;
        }

        if (!registry.Contains(request.Name))
        {
            return $"there is no scene '{request.Name}' (scenes: {string.Join(", ", registry.Names)}).";
        }

        if (request.Argument is not null && !Gallery.DevScenes.TakesArgument(request.Name))
        {
            return $"scene '{request.Name}' takes no ':' argument.";
        }

        game.Scenes.LoadScene(request.Name);
        return null;
    }

    private int CannotStart(string message, bool prefix = true)
    {
        errors.WriteLine(prefix ? $"{Product}: {message}" : message);
        return ExitCodes.CannotStart;
    }
}
