using System.Reflection;
using Brunora.Desktop.Art;
using Brunora.Desktop.Cli;
using Brunora.Desktop.Composition;
using Brunora.Desktop.Diagnostics;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Hosting;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;
using Brunora.Engine.Storage;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Autoplay;
using Brunora.Game.Scenes;

namespace Brunora.Desktop.Startup;

/// <summary>
/// The executable's life: command line, data folder, log, the game, the window, the screenshot, and
/// the exit code. Problems before the game runs print one line and exit 2; an unexpected error while
/// it runs writes a crash report, prints one line and exits 1, as does an autoplay run that fails and a
/// run that stops by itself (--frames, --screenshot, --autoplay) after logging an error.
/// Quitting saves the settings and closes the sound device.
/// </summary>
/// <param name="output">Where --help and --version go.</param>
/// <param name="errors">Where one-line problems go.</param>
/// <param name="environment">Environment variable lookup.</param>
public sealed class DesktopApp(TextWriter output, TextWriter errors, Func<string, string?> environment)
{
    private const string Product = "Brunora Breakfast";
    private CrashReporter? crashes;
    private ISettingsStore? settingsOnExit;
    private GameInstance? game;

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

        if (options.ShowVersion)
        {
            output.WriteLine($"{Product} {Version}");
            return ExitCodes.Ok;
        }

        var dataDir = SettingsLocation.Resolve(options.DataDir, environment);
        if (DataFolder.Prepare(dataDir) is { } dataProblem)
        {
            return CannotStart($"cannot use the data folder {dataDir}: {dataProblem}");
        }

        if (options.ScreenshotPath is { } screenshot && ScreenshotProblem(screenshot) is { } shotProblem)
        {
            return CannotStart($"cannot write the screenshot {screenshot}: {shotProblem}");
        }

        if (options.CaptureDir is { } captures && DataFolder.Prepare(Path.GetFullPath(captures)) is { } captureProblem)
        {
            return CannotStart($"cannot write pictures into {captures}: {captureProblem}");
        }

        if (DisplayProbe.FindProblem(environment) is { } displayProblem)
        {
            return CannotStart(new NoDisplayException(displayProblem).Message, prefix: false);
        }

        var log = new Log(errors);
        var terminal = new HeldLogSink(new MinimumLevelSink(new StderrLogSink(errors), LogLevel.Warning));
        log.AddSink(terminal);
        using var logFile = OpenLogFile(Path.Combine(dataDir, "brunora.log"), log);
        log.Info("Startup", $"{Product} {Version}; data folder {dataDir}; arguments: {string.Join(' ', args)}");
        crashes = new CrashReporter(dataDir, Version);
        return RunGame(options, dataDir, log, terminal);
    }

    // A log file that cannot be opened (a folder in its place, read-only) is no reason not to play.
    private static FileLogSink? OpenLogFile(string path, Log log)
    {
        try
        {
            var file = new FileLogSink(path);
            log.AddSink(file);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn("Startup", $"cannot write the log file {path} ({e.Message}); logging to the terminal only.");
            return null;
        }
    }

    private static string? ScreenshotProblem(string path)
    {
        var full = Path.GetFullPath(path);
        return Directory.Exists(full) ? "that is a folder." : DataFolder.Prepare(Path.GetDirectoryName(full)!);
    }

    /// <summary>
    /// Writes the settings changed in the last moments (they are written a moment after each change).
    /// For a process that ends without leaving <see cref="Run"/>: a crash on another thread, a SIGTERM.
    /// </summary>
    public void SaveSettingsOnExit()
    {
        try
        {
            settingsOnExit?.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Already logged by the store; the process is ending either way.
        }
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

    private int RunGame(CommandLineOptions options, string dataDir, Log log, HeldLogSink terminal)
    {
        var art = ArtLibrary.Shipped();
        // Only a start that can go ahead opens the window.
        if (StartProblem(options, art) is { } problem)
        {
            return CannotStart(problem);
        }

        // The sound bank renders once the window shows its first frame, while the game is put together.
        var firstFrameShown = new TaskCompletionSource();
        var sounds = new SoundBankInBackground(log, SoundBank.DefaultOverrideDirectory, startAfter: firstFrameShown.Task);

        using var host = new DesktopHost(HostSettingsFor(options), art, log);
        ISettingsStore? settings = null;
        DesktopPlatform? platform = null;
        Task<(AutoplayRun? Autoplay, SceneCaptureRecorder? Recorder)>? assembling = null;
        try
        {
            // The game is put together, and its first scene built and its art started, on the thread
            // pool while the window opens and shows its first frame.
            assembling = Task.Run(() =>
            {
                var deployment = DesktopComposition.LoadDeployment(log);
                platform = new DesktopPlatform(host, deployment, log);
                var environment = DesktopComposition.CreateEnvironment(log, dataDir, platform, deployment, sounds, options.Mute);
                settings = environment.Settings;
                settingsOnExit = settings;
                game = DesktopComposition.CreateGame(environment, platform, art, options.GalleryPage);
                var autoplay = options.AutoplayDish is { } dish ? Autoplayer.Start(game, dish) : null;
                if (autoplay is null && FirstScene.LoadFirstScene(game, options.Scene) is { } sceneProblem)
                {
                    throw new InvalidOperationException(sceneProblem);
                }

                var recorder = options.CaptureDir is { } captureDir ? StartCapture(game, host, captureDir) : null;
                host.PrepareFirstFrame(game);
                return (autoplay, recorder);
            });
            host.OpenWindow();
            host.PresentFirstFrame();
            firstFrameShown.SetResult();
            terminal.Release();
            var (autoplay, recorder) = assembling.GetAwaiter().GetResult();
            var running = game!;
            host.Run(running, autoplay);
            recorder?.Finish();
            if (options.ScreenshotPath is { } path && host.LastFrame is { } frame)
            {
                PngFile.SavePng(frame, path);
                log.Info("Startup", $"Saved the last frame to {Path.GetFullPath(path)}.");
            }

            log.Info("Startup", $"Quit after {host.FramesDrawn} frames.");
            int errorsSeen = running.ErrorCount;
            if (autoplay is not null && AutoplayOutcome(autoplay, host.FramesDrawn, log) is not ExitCodes.Ok and var failed)
            {
                return failed;
            }

            return IsCheckRun(options) && errorsSeen > 0 ? ErrorsLogged(errorsSeen, running.FirstError!.Value) : ExitCodes.Ok;
        }
        catch (NoDisplayException e)
        {
            return CannotStart(e.Message, prefix: false);
        }
        catch (Exception e)
        {
            return ReportCrash(e);
        }
        finally
        {
            // A window that could not open leaves the game still being put together (perhaps waiting for
            // its sounds): let it finish first.
            firstFrameShown.TrySetResult();
            if (assembling is not null)
            {
                Task.WhenAny(assembling).Wait();
            }

            // A photo still being written, and the settings changed in the last moments, are kept.
            game?.Background.WaitUntilFinished(TimeSpan.FromSeconds(10));
            settings?.Save();
            (game?.FindSystem<AudioSystem>()?.Backend as IDisposable)?.Dispose();
            platform?.Dispose();
        }
    }

    // What the command line asks for that this game cannot do, checked against its scene table alone.
    private static string? StartProblem(CommandLineOptions options, ArtLibrary art)
    {
        var scenes = new SceneRegistry();
        GameScenes.Register(scenes);
        DevScenes.Register(scenes, art, options.GalleryPage);
        if (options.AutoplayDish is { } dish)
        {
            var dishes = Autoplayer.Dishes(scenes);
            return dishes.Contains(dish, StringComparer.OrdinalIgnoreCase)
                ? null
                : $"no dish called '{dish}' can play by itself (dishes: {(dishes.Count == 0 ? "none yet" : string.Join(", ", dishes))}).";
        }

        return options.Scene is { } scene ? FirstScene.FindProblem(scenes, scene) : null;
    }

    private static SceneCaptureRecorder StartCapture(GameInstance game, DesktopHost host, string folder)
    {
        var node = game.CreateRoot("Scene Capture");
        game.Scenes.DontDestroyOnLoad(node);
        var recorder = node.AddComponent<SceneCaptureRecorder>();
        recorder.Begin(host.Captures, folder);
        return recorder;
    }

    private int AutoplayOutcome(AutoplayRun run, long frames, Log log)
    {
        if (run.Succeeded)
        {
            log.Info("Autoplay", $"The {run.Dish} played to the end in {frames} frames.");
            return ExitCodes.Ok;
        }

        var problem = run.Failure ?? $"the {run.Dish} was not done when the game stopped after {frames} frames.";
        log.Error("Autoplay", problem);
        errors.WriteLine($"{Product}: autoplay failed: {problem}");
        return ExitCodes.AutoplayFailed;
    }

    // A run that stops by itself is how scenes are checked and pictured: an error logged makes it fail.
    private static bool IsCheckRun(CommandLineOptions options)
        => options.Frames is not null || options.ScreenshotPath is not null || options.AutoplayDish is not null;

    private int ErrorsLogged(int count, LogEntry first)
    {
        var firstLine = first.Message.Split('\n', 2)[0].TrimEnd();
        errors.WriteLine($"{Product}: {count} {(count == 1 ? "error was" : "errors were")} logged; the first: {first.Category}: {firstLine}");
        return ExitCodes.ErrorsLogged;
    }

    private static HostSettings HostSettingsFor(CommandLineOptions options) => new()
    {
        Width = options.Windowed?.Width ?? HostSettings.DefaultWidth,
        Height = options.Windowed?.Height ?? HostSettings.DefaultHeight,
        Fullscreen = options.Fullscreen,
        FrameLimit = options.Frames,
        FixedFrameSeconds = options.Frames is null && !options.Unpaced ? null : 1f / 60f,
        TargetFps = options.Unpaced ? 0 : HostSettings.DefaultTargetFps,
        // Pictures kept by --capture show each scene's own art, however fast the frames come.
        ArtInBackground = options.Unpaced && options.CaptureDir is null ? true : null,
        CaptureLastFrame = options.ScreenshotPath is not null,
    };

    private int CannotStart(string message, bool prefix = true)
    {
        errors.WriteLine(prefix ? $"{Product}: {message}" : message);
        return ExitCodes.CannotStart;
    }
}
