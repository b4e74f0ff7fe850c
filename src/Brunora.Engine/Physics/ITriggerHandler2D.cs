namespace Brunora.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about trigger overlaps of a collider on their node.
/// Both methods default to doing nothing, so a component implements only the one it needs.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>A collider on this node started overlapping <paramref name="other"/>.</summary>
    void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>A collider on this node stopped overlapping <paramref name="other"/> (or one of the two went away).</summary>
    void OnTriggerExit2D(Collider2D other) { }
}
