using Brunora.Engine.Tweening;

namespace Brunora.Bench.Figures;

/// <summary>Cost of one live tween in one frame, with <c>count</c> tweens running (target: 60 ns or less).</summary>
public sealed class TweenUpdateFigure(int count) : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.TweeningGame(count);
        double seconds = Sampler.MedianSeconds(() => game.Frame(BenchScenes.Frame), warmup: 600, callsPerSample: Math.Max(20, 400_000 / count));
        Sampler.Require(game.Tweens.Count == count, $"{count} tweens should still be running, found {game.Tweens.Count}");
        yield return new BenchResult($"tween_update_ns_per_tween[{count}]", seconds * 1e9 / count, "ns");
    }
}
