using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// Process start to the first drawn frame of a plain start (and to the splash's first frame), as the desktop build logs it, against a bare
/// raylib window that only clears and presents (target: at most 1.6× of it). Runs alternate between the
/// two so a busy moment of the machine hits both; the figures are medians. Needs a display (Xvfb).
/// </summary>
public sealed partial class StartupFigure : IBenchFigure
{
    private const int Runs = 9;

    public IEnumerable<BenchResult> Measure()
    {
        var game = new double[Runs];
        var scene = new double[Runs];
        var bare = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            bare[i] = StartBareWindow();
            (game[i], scene[i]) = StartGame();
        }

        double gameMedian = Sampler.Median(game);
        double bareMedian = Sampler.Median(bare);
        yield return new BenchResult("startup_to_first_frame_ms", gameMedian, "ms");
        yield return new BenchResult("startup_to_first_scene_frame_ms", Sampler.Median(scene), "ms");
        yield return new BenchResult("startup_bare_window_ms", bareMedian, "ms");
        yield return new BenchResult("startup_ratio_to_bare_window", gameMedian / bareMedian, "x");
    }


    private static double StartBareWindow()
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Brunora.Bench")) { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(BareWindow.Argument);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the bare window.");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Sampler.Require(process.ExitCode == 0 && double.TryParse(output.Trim(), CultureInfo.InvariantCulture, out _), $"the bare window exited with {process.ExitCode}: {output.Trim()}");
        return double.Parse(output.Trim(), CultureInfo.InvariantCulture);
    }

    // The first frame shown and the first frame of the splash; a build from before the two were
    // apart logs only the first, which is then both.
    private static (double Frame, double Scene) StartGame()
    {
        var log = GameProcess.RunGame(["--frames", "1"]);
        var frame = FirstFrameLine().Match(log);
        Sampler.Require(frame.Success, "the game logged no first frame");
        var scene = FirstSceneFrameLine().Match(log);
        double shown = double.Parse(frame.Groups[1].Value, CultureInfo.InvariantCulture);
        return (shown, scene.Success ? double.Parse(scene.Groups[1].Value, CultureInfo.InvariantCulture) : shown);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"First scene frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstSceneFrameLine();
}
