using Brunora.Engine.Scene;

namespace Brunora.Bench.Figures;

/// <summary>The cheapest possible per-frame component: what the scene update costs around it is the figure.</summary>
public sealed class Spinner : Component, IUpdatable
{
    public long Ticks { get; private set; }

    public void Update() => Ticks++;
}
