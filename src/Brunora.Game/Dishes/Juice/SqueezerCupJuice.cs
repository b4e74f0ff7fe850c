using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The juice gathering in the squeezer's cup while a half is squeezed, seen over the rim: it follows the
/// turning <see cref="head"/>, coming up as the squeeze starts and running away through the spout as the
/// head ends its turn. The cup is opaque, so only the pool in its opening shows; as the level rises the
/// pool widens with the cup and climbs to <see cref="fullY"/>. Hidden while the head rests.
/// </summary>
public sealed class SqueezerCupJuice : Component, IUpdatable
{
    /// <summary>The pool's picture, a child of this node.</summary>
    public Node? pool;

    /// <summary>The squeezer's head; its local turn, 0 to <see cref="squeezeTurn"/>, is how far the squeeze has come.</summary>
    public Node? head;

    /// <summary>Degrees the head turns in one squeeze.</summary>
    public float squeezeTurn = 180f;

    /// <summary>Local y of the pool (in this node's frame) at its highest, and how far under that it starts.</summary>
    public float fullY;

    /// <inheritdoc cref="fullY"/>
    public float depth;

    /// <summary>The pool's size as it starts, a share of its full size.</summary>
    public float startSize = 0.35f;

    /// <summary>How full the cup is, 0 to 1: it fills over the first half of the turn and drains over the second.</summary>
    public float Level => head is null || squeezeTurn <= 0f
        ? 0f
        : MathF.Sin(MathF.PI * Math.Clamp(head.LocalEulerAngles.Z / squeezeTurn, 0f, 1f));

    public void Update()
    {
        if (pool is null)
        {
            return;
        }

        float level = Level;
        bool shown = level > 0.02f;
        if (pool.ActiveSelf != shown)
        {
            pool.SetActive(shown);
        }

        float size = startSize + (1f - startSize) * level;
        pool.LocalScale = new Vector3(size, size, 1f);
        pool.LocalPosition = pool.LocalPosition with { Y = fullY - depth * (1f - level) };
    }
}
