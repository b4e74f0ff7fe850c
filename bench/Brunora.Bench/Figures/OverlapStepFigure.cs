using Brunora.Engine;
using Brunora.Engine.Physics;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>
/// Cost of one physics step's overlap work per candidate pair (target: 200 ns or less): 24 fixed
/// colliders, a counter edge and 5 turning bodies with two colliders each. The candidates are the pairs
/// the sweep hands on for checking: two live colliders whose x extents overlap. The whole step counts:
/// moving the bodies, refreshing the shapes, sorting, checking the pairs, and the enters and exits.
/// </summary>
public sealed class OverlapStepFigure : IBenchFigure
{
    private const int Steps = 1_000;

    public IEnumerable<BenchResult> Measure()
    {
        var game = new GameInstance();
        var physics = game.AddSystem(new Physics2D());
        var canvas = game.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        ColliderScene.Build(canvas, fixedCount: 24, bodyCount: 5);
        var colliders = canvas.GetComponentsInChildren<Collider2D>().ToArray();

        // A frame of exactly one fixed step is one step's work.
        void Step() => game.Frame(Physics2D.FixedTimeStep);

        long stepsBefore = physics.StepCount;
        double candidates = 0;
        for (int i = 0; i < Steps; i++)
        {
            Step();
            candidates += CandidatePairs(colliders);
        }

        Sampler.Require(physics.StepCount - stepsBefore == Steps, "a frame of one fixed step ran another number of steps");
        double seconds = Sampler.MedianThreadSeconds(Step, warmup: 50_000, callsPerSample: Steps);
        var counters = canvas.GetComponentsInChildren<TriggerCounter>();
        Sampler.Require(counters.Sum(c => c.Enters) > 0 && counters.Sum(c => c.Exits) > 0, "no overlap began or ended");
        yield return new BenchResult("overlap_step_ns_per_pair", seconds * 1e9 / (candidates / Steps), "ns");
    }

    private static int CandidatePairs(Collider2D[] colliders)
    {
        int pairs = 0;
        for (int i = 0; i < colliders.Length; i++)
        {
            for (int j = i + 1; j < colliders.Length; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                if (a.StepLive && b.StepLive && a.Shape.Min.X <= b.Shape.Max.X && b.Shape.Min.X <= a.Shape.Max.X)
                {
                    pairs++;
                }
            }
        }

        return pairs;
    }
}
