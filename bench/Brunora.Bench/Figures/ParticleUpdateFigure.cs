/*
 * Runs the four-effect particle scene until its streams settle, times whole frames in thread CPU
 * time, and divides by the particles then alive.
 */
using Brunora.Engine;
using Brunora.Engine.Effects;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>Cost of one live particle in one frame, with about 500 live across four looping effects (target: 50 ns or less).</summary>
public sealed class ParticleUpdateFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = new GameInstance();
        var system = game.AddSystem(new ParticleSystem2D());
        var canvas = game.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        ParticleScene.Build(canvas);
        var effects = canvas.GetComponentsInChildren<ParticleEffect>();

        // The warm-up must outlast the longest particle lifetime, 2.5 s of game time, or the live
        // count is still climbing.
        double seconds = Sampler.MedianThreadSeconds(() => game.Frame(BenchScenes.Frame), warmup: 20_000, callsPerSample: 400);
        int live = effects.Sum(e => e.ParticleCount);
        // Rate × mean lifetime per effect: 125 + 150 + 120 + 105 = 500.
        Sampler.Require(system.EffectCount == effects.Count && Math.Abs(live - ParticleScene.SteadyParticles) <= 25, $"about {ParticleScene.SteadyParticles} particles should be live, found {live}");
        yield return new BenchResult("particles_update_ns_per_particle", seconds * 1e9 / live, "ns");
    }
}
