using Brunora.Engine.Effects;
using Brunora.Engine.Physics;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>
/// Managed bytes allocated by one whole frame of the busy scene with physics and particles added (target:
/// 0): 20 colliders whose overlaps begin and end as the bodies turn, and about 500 live particles.
/// </summary>
public sealed class PhysicsParticlesAllocFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var game = BenchScenes.BusyScene();
        var physics = game.AddSystem(new Physics2D());
        game.AddSystem(new ParticleSystem2D());
        var kitchen = game.CreateRoot("Kitchen");
        kitchen.AddComponent<Canvas>();
        ColliderScene.Build(kitchen, fixedCount: 9, bodyCount: 5);
        ParticleScene.Build(kitchen);

        double bytes = Sampler.MedianAllocatedBytes(() => game.Frame(BenchScenes.Frame), warmup: 3_000, callsPerSample: 100);
        int colliders = kitchen.GetComponentsInChildren<Collider2D>().Count;
        int live = kitchen.GetComponentsInChildren<ParticleEffect>().Sum(e => e.ParticleCount);
        var counters = kitchen.GetComponentsInChildren<TriggerCounter>();
        Sampler.Require(colliders == 20 && physics.StepCount > 0 && counters.Sum(c => c.Exits) > 0, "the colliders stopped overlapping");
        Sampler.Require(Math.Abs(live - ParticleScene.SteadyParticles) <= 25 && game.Tweens.Count > 400, "the scene stopped being busy");
        yield return new BenchResult("steady_frame_alloc_bytes_physics_particles", bytes, "bytes");
    }
}
