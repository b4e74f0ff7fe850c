namespace Brunora.Bench.Figures;

/// <summary>Cost of one node with one trivial updating component in a frame: 2,000 nodes, trees 6 deep, once the code is fully optimised (target: 100 ns or less).</summary>
public sealed class SceneUpdateFigure : IBenchFigure
{
    private const int Nodes = 2_000;

    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.SpinnerScene(Nodes, depth: 6);
        Sampler.WarmUp(() => game.Frame(BenchScenes.Frame));
        double seconds = Sampler.MedianThreadSeconds(() => game.Frame(BenchScenes.Frame), warmup: 0, callsPerSample: 200);
        Sampler.Require(game.Scenes.SceneRoots[^1].GetComponentInChildren<Spinner>() is { Ticks: > 0 }, "the spinners never updated");
        yield return new BenchResult("scene_update_ns_per_node", seconds * 1e9 / Nodes, "ns");
    }
}
