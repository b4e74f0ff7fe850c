using Brunora.Engine.Physics;
using Brunora.Engine.Scene;

namespace Brunora.Bench.Figures;

/// <summary>Counts the trigger calls on its node, so a figure can check that overlaps really began and ended.</summary>
public sealed class TriggerCounter : Component, ITriggerHandler2D
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public void OnTriggerEnter2D(Collider2D other) => Enters++;

    public void OnTriggerExit2D(Collider2D other) => Exits++;
}
