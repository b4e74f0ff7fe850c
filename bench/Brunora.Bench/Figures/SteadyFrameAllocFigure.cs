using Brunora.Engine.Tweening;

namespace Brunora.Bench.Figures;

/// <summary>Managed bytes allocated by one whole frame of a busy scene in which nothing new is made (target: 0).</summary>
public sealed class SteadyFrameAllocFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.BusyScene();
        double bytes = Sampler.MedianAllocatedBytes(() => game.Frame(BenchScenes.Frame), warmup: 600, callsPerSample: 100);
        var ticker = game.Scenes.Find("SceneManager")?.GetComponent<Ticker>();
        Sampler.Require(ticker is { Calls: > 0, Steps: > 0 } && game.Tweens.Count > 400, "the busy scene stopped being busy");
        yield return new BenchResult("steady_frame_alloc_bytes", bytes, "bytes");
    }
}
