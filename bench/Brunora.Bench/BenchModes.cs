using Brunora.Bench.Figures;
using Brunora.Bench.Figures.Host;
using Brunora.Bench.Figures.Stalls;

namespace Brunora.Bench;

/// <summary>The figures of each mode, in print order. A new figure is one class in Figures/ and one line here.</summary>
public static class BenchModes
{
    public static IReadOnlyDictionary<string, Func<IBenchFigure[]>> All { get; } = new Dictionary<string, Func<IBenchFigure[]>>
    {
        ["engine"] = () =>
        [
            new TweenUpdateFigure(1_000),
            new TweenUpdateFigure(65_536),
            new TweenCreateAllocFigure(),
            new SceneUpdateFigure(),
            new SteadyFrameAllocFigure(),
            new PhysicsParticlesAllocFigure(),
            new RaycastFigure(),
            new OverlapStepFigure(),
            new ParticleUpdateFigure(),
        ],
        ["host"] = () => [new StartupFigure(), new GalleryFrameFigure(), new SoundBankFigure()],
        ["stalls"] = () => [new PhotoFrameFigure(), new SettingsFrameFigure()],
        ["breakfast"] = () => [new BreakfastFigure(1280, 720), new BreakfastFigure(1920, 1080)],
    };
}
