using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// Process start to the first drawn frame of a plain start (target: under 1 s), as the desktop build
/// logs it: the median of a few runs of the real executable, muted, in a fresh data folder each time.
/// Needs a display (Xvfb on a machine without one).
/// </summary>
public sealed partial class StartupFigure : IBenchFigure
{
    private const int Runs = 7;

    public IEnumerable<BenchResult> Measure()
    {
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            times[i] = StartOnce();
        }

        Array.Sort(times);
        yield return new BenchResult("startup_to_first_frame_ms", times[Runs / 2], "ms");
    }

    private static double StartOnce()
    {
        var dataDir = Directory.CreateTempSubdirectory("brunora-bench-").FullName;
        try
        {
            var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brunora.Desktop.exe" : "Brunora.Desktop");
            var info = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in (string[])["--frames", "1", "--mute", "--data-dir", dataDir])
            {
                info.ArgumentList.Add(argument);
            }

            using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {executable}.");
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Sampler.Require(process.ExitCode == 0, $"the game exited with {process.ExitCode}: {errors.Trim()}");
            var line = FirstFrameLine().Match(File.ReadAllText(Path.Combine(dataDir, "brunora.log")));
            Sampler.Require(line.Success, "the game logged no first frame");
            return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();
}
