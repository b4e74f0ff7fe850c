using System.Globalization;
using System.Text.RegularExpressions;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// Start-up to the first drawn frame of a published build (self-contained, ReadyToRun: what a parent
/// installs) against the build beside the bench, in alternating runs so both meet the same moments
/// of a busy machine; medians. Build the bench in Release for a fair pair. Needs a display (Xvfb).
/// </summary>
public sealed partial class PublishedStartupFigure(string publishedExecutable) : IBenchFigure
{
    public const string Mode = "published";
    private const int Runs = 9;

    public IEnumerable<BenchResult> Measure()
    {
        Sampler.Require(File.Exists(publishedExecutable), $"no published executable at {publishedExecutable}");
        var source = new double[Runs];
        var published = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            source[i] = FirstFrame(null);
            published[i] = FirstFrame(publishedExecutable);
        }

        double sourceMedian = Sampler.Median(source);
        double publishedMedian = Sampler.Median(published);
        yield return new BenchResult("startup_source_build_ms", sourceMedian, "ms");
        yield return new BenchResult("startup_published_build_ms", publishedMedian, "ms");
        yield return new BenchResult("startup_published_ratio_to_source", publishedMedian / sourceMedian, "x");
    }

    private static double FirstFrame(string? executable)
    {
        var line = FirstFrameLine().Match(GameProcess.RunGame(["--frames", "1"], executable));
        Sampler.Require(line.Success, $"{executable ?? "the source build"} logged no first frame");
        return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();
}
