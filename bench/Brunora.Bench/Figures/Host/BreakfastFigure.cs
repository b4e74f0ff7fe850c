using System.Globalization;
using System.Text.RegularExpressions;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// The whole breakfast played by itself in the real window at <paramref name="width"/>×<paramref name="height"/>,
/// unpaced (each frame 1/60 s of game time, drawn as fast as it comes), so a frame's length is the work
/// it did: the worst frame over every scene change (target: 33 ms at 1280×720, 50 ms at 1920×1080) and
/// the worst of the main thread's own work in a frame (the rest is the GPU and the machine's load), the
/// peak memory, and how much the memory at the hub grew from the first return to the last (no growth
/// once every scene has been seen). Medians of <see cref="Runs"/> runs.
/// </summary>
public sealed partial class BreakfastFigure(int width, int height) : IBenchFigure
{
    private const int Runs = 3;
    private const string Hub = "SelectionScene";

    public IEnumerable<BenchResult> Measure()
    {
        var worst = new double[Runs];
        var work = new double[Runs];
        var peak = new double[Runs];
        var growth = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            string log = GameProcess.RunGame(["--autoplay", "breakfast", "--unpaced", "--windowed", $"{width}x{height}"]);
            var run = RunLine().Match(log);
            Sampler.Require(run.Success, "the game logged no run figures");
            worst[i] = Number(run.Groups[1]);
            work[i] = Number(run.Groups[2]);
            peak[i] = Number(run.Groups[3]);
            var hub = VisitLine().Matches(log).Where(m => m.Groups[1].Value == Hub).Select(m => Number(m.Groups[3])).ToList();
            Sampler.Require(hub.Count >= 3, "the breakfast came back to the hub fewer than three times");
            growth[i] = hub[^1] - hub[1];
        }

        string size = $"{width}x{height}";
        yield return new BenchResult($"scene_change_max_ms[{size}]", Sampler.Median(worst), "ms");
        yield return new BenchResult($"scene_change_max_work_ms[{size}]", Sampler.Median(work), "ms");
        yield return new BenchResult($"peak_rss_mb[{size}]", Sampler.Median(peak), "MiB");
        yield return new BenchResult($"hub_rss_growth_mb[{size}]", Sampler.Median(growth), "MiB");
    }

    private static double Number(Group group) => double.Parse(group.Value, CultureInfo.InvariantCulture);


    [GeneratedRegex(@"Run: worst frame ([\d.]+) ms, worst work on the main thread ([\d.]+) ms; peak memory (\d+) MiB")]
    private static partial Regex RunLine();

    [GeneratedRegex(@"Left (\w+): worst frame ([\d.]+) ms, middle [\d.]+ ms; memory (\d+) MiB")]
    private static partial Regex VisitLine();
}
