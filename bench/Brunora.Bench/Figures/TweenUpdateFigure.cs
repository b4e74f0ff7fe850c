using Brunora.Engine.Tweening;

namespace Brunora.Bench.Figures;

/// <summary>
/// Cost of one live tween in one frame, with <c>count</c> tweens running (target: 60 ns or less), and the
/// same against <see cref="HandTweenLoop"/> doing the same arithmetic by hand (target: at most 1.5×).
/// Beside them, what the hand loop costs when it writes into the game's own nodes and images
/// (<see cref="HandTweenIntoNodesLoop"/>), against itself writing into one array: the part of the ratio
/// that is the targets' memory rather than the runner. The three are sampled in turn so a busy moment
/// of the machine hits all of them.
/// </summary>
public sealed class TweenUpdateFigure(int count) : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.TweeningGame(count);
        var hand = new HandTweenLoop(count);
        var intoNodes = new HandTweenIntoNodesLoop(game.Scenes.SceneRoots[0]);
        int calls = Math.Max(20, 400_000 / count);
        var engine = new double[Sampler.Samples];
        var byHand = new double[Sampler.Samples];
        var byHandIntoNodes = new double[Sampler.Samples];
        Sampler.WarmUp(() => game.Frame(BenchScenes.Frame));
        Sampler.WarmUp(() => hand.Step(BenchScenes.Frame));
        Sampler.WarmUp(() => intoNodes.Step(BenchScenes.Frame));
        for (int i = 0; i < Sampler.Samples; i++)
        {
            engine[i] = Sampler.MedianThreadSeconds(() => game.Frame(BenchScenes.Frame), warmup: 0, callsPerSample: calls, samples: 1);
            byHand[i] = Sampler.MedianThreadSeconds(() => hand.Step(BenchScenes.Frame), warmup: 0, callsPerSample: calls, samples: 1);
            byHandIntoNodes[i] = Sampler.MedianThreadSeconds(() => intoNodes.Step(BenchScenes.Frame), warmup: 0, callsPerSample: calls, samples: 1);
        }

        Sampler.Require(game.Tweens.Count == count, $"{count} tweens should still be running, found {game.Tweens.Count}");
        Sampler.Require(hand.Checksum() != 0f, "the hand loop wrote nothing");
        double engineSeconds = Sampler.Median(engine);
        yield return new BenchResult($"tween_update_ns_per_tween[{count}]", engineSeconds * 1e9 / count, "ns");
        yield return new BenchResult($"tween_update_ratio_to_hand_loop[{count}]", engineSeconds / Sampler.Median(byHand), "x");
        yield return new BenchResult($"tween_hand_loop_into_nodes_ratio_to_hand_loop[{count}]", Sampler.Median(byHandIntoNodes) / Sampler.Median(byHand), "x");
    }
}
