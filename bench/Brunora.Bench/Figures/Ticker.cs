using System.Collections;
using Brunora.Engine.Scene;

namespace Brunora.Bench.Figures;

/// <summary>Keeps a repeating scheduled call and a routine running, as scene controllers do.</summary>
public sealed class Ticker : Component
{
    public int Calls { get; private set; }

    public int Steps { get; private set; }

    protected internal override void Start()
    {
        InvokeRepeating(Tick, 0.1f, 0.1f);
        StartCoroutine(Loop());
    }

    private void Tick() => Calls++;

    private IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return null;
        }
    }
}
