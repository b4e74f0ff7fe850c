using Brunora.Engine.Tweening;

namespace Brunora.Bench.Figures;

/// <summary>
/// Managed bytes to make, configure and start one tween once the pool is warm (target: 256 or less,
/// ideally 0). Each round makes a batch, lets it play out, and so returns it to the pool.
/// </summary>
public sealed class TweenCreateAllocFigure : IBenchFigure
{
    private const int Batch = 200;

    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.TweeningGame(0);
        var canvas = game.Scenes.SceneRoots[0];
        var nodes = new Brunora.Engine.Scene.Node[Batch];
        for (int i = 0; i < Batch; i++)
        {
            nodes[i] = canvas.CreateChild("Item");
        }

        void Round()
        {
            foreach (var node in nodes)
            {
                node.TweenLocalMoveX(100f, 2f * BenchScenes.Frame).SetEase(Ease.OutBack).SetDelay(0f).OnComplete(static () => { });
            }

            for (int frame = 0; frame < 3; frame++)
            {
                game.Frame(BenchScenes.Frame);
            }
        }

        double bytes = Sampler.MedianAllocatedBytes(Round, warmup: 50, callsPerSample: 10);
        yield return new BenchResult("tween_create_alloc_bytes", bytes / Batch, "bytes");
    }
}
