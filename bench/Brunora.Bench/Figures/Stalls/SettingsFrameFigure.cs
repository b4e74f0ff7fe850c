using Brunora.Engine.Diagnostics;
using Brunora.Engine.Storage;
using Brunora.Game.Framework;
using Brunora.Testing;

namespace Brunora.Bench.Figures.Stalls;

/// <summary>
/// Cereal-kitchen frames that each change a setting in a real settings file (as the sound and music
/// buttons do), against the same frames without a change: median and slowest frame.
/// </summary>
public sealed class SettingsFrameFigure : IBenchFigure
{
    private const int Frames = 240;

    public IEnumerable<BenchResult> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("brunora-bench-settings-").FullName;
        try
        {
            var store = new FileSettingsStore(Path.Combine(folder, "settings.json"), new Log());
            using var runner = new GameRunner();
            runner.LoadScene(SceneNames.Cereal);
            runner.Step(2f);

            StallFrames.Time(runner, Frames / 4, i => store.SetInt("Sfx", i % 2)); // warm-up: the first write compiles the writer
            var plain = StallFrames.Time(runner, Frames);
            var changing = StallFrames.Time(runner, Frames, i => store.SetInt("Music", i % 2));
            store.Save();
            Sampler.Require(File.Exists(Path.Combine(folder, "settings.json")), "the settings were never written");

            yield return new BenchResult("settings_plain_frame_median_us", Sampler.Median(plain) * 1e3, "us");
            yield return new BenchResult("settings_changing_frame_median_us", Sampler.Median(changing) * 1e3, "us");
            yield return new BenchResult("settings_changing_frame_worst_ms", changing.Max(), "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
