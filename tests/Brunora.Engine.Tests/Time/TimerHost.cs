using System.Collections;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;

namespace Brunora.Engine.Tests.Time;

/// <summary>A component that exposes its timers so tests can drive them with method groups.</summary>
internal sealed class TimerHost : Component
{
    public List<string> Log { get; } = [];
    public Func<GameInstance, double> Stamp { get; set; } = g => g.Clock.Time;
    public Action? OnTick { get; set; }

    public void Tick()
    {
        Log.Add($"Tick@{Stamp(Game):0.###}");
        OnTick?.Invoke();
    }

    public void Tock() => Log.Add($"Tock@{Stamp(Game):0.###}");

    public Routine Run(IEnumerator routine) => StartCoroutine(routine);
}
