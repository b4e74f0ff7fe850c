using System.Diagnostics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Composition;
using Brunora.Desktop.Hosting;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using SkiaSharp;

namespace Brunora.Desktop.Tests.Startup;

/// <summary>
/// The real executable draws every registered scene with <c>--scene NAME --frames N --screenshot FILE</c>,
/// the way the game's developers look at their scenes: it exits 0, the picture is not one flat colour,
/// and the log has no error line (no missing sprite, no builder or component that threw).
/// </summary>
public sealed class EverySceneTests : IDisposable
{
    private const int Frames = 20;
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-scenes-").FullName;

    [DisplayFact]
    public void Each_registered_scene_draws_to_a_screenshot_with_all_its_art()
    {
        var problems = new List<string>();
        Parallel.ForEach(RegisteredScenes(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            if (Shoot(scene) is { } problem)
            {
                lock (problems)
                {
                    problems.Add($"{scene}: {problem}");
                }
            }
        });

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The scene list exactly as the executable builds it, from a game that never opens a window.
    private IReadOnlyList<string> RegisteredScenes()
    {
        var log = new Log();
        using var host = new DesktopHost(new HostSettings(), ArtLibrary.Shipped(), log);
        var deployment = DesktopComposition.LoadDeployment(log);
        using var platform = new DesktopPlatform(host, deployment, log);
        var environment = DesktopComposition.CreateEnvironment(log, Path.Combine(folder, "names"), platform, deployment, new Dictionary<string, AudioClip>(), mute: true);
        var game = DesktopComposition.CreateGame(environment, platform, ArtLibrary.Shipped(), galleryPage: 1);
        return game.Scenes.Registry.Names.ToArray();
    }

    private string? Shoot(string scene)
    {
        var dataDir = Path.Combine(folder, scene);
        var shot = Path.Combine(folder, scene + ".png");
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brunora.Desktop.exe" : "Brunora.Desktop"))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // A scene that takes a photo saves it in the pictures folder under home: keep that in the test's folder.
        info.Environment["HOME"] = dataDir;
        info.Environment.Remove("XDG_PICTURES_DIR");
        foreach (var argument in (string[])["--scene", scene, "--frames", $"{Frames}", "--screenshot", shot, "--mute", "--data-dir", dataDir])
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            return "did not quit within a minute";
        }

        if (process.ExitCode != 0)
        {
            return $"exited with {process.ExitCode}: {errors.Result.Trim()}";
        }

        // Any error fails the scene: a missing sprite, art that does not draw, a builder or component that threw.
        var errorLines = File.ReadLines(Path.Combine(dataDir, "brunora.log"))
            .Where(line => line.Contains(" [error] ", StringComparison.Ordinal))
            .ToArray();
        if (errorLines.Length > 0)
        {
            return string.Join("; ", errorLines);
        }

        using var picture = SKBitmap.Decode(shot);
        return picture is null ? "no screenshot written"
            : picture.Pixels.Distinct().Take(2).Count() < 2 ? "the screenshot is one flat colour"
            : null;
    }
}
