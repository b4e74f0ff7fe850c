using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// Liquid in a vessel that tips (a jug), drawn without a mask: a screen-aligned mask would let the
/// liquid show past the tipped vessel's bottom. The scene moves this node's local y as the level (0 full,
/// lower as it empties, the way it moves a masked level); the <see cref="column"/> picture keeps its
/// bottom on the vessel's inside bottom and grows or shrinks to the level, and <see cref="surface"/>
/// rides on top until the vessel is empty.
/// </summary>
public sealed class LiquidColumn : Component, IUpdatable
{
    /// <summary>The liquid's body: a child, pivot at its bottom centre, stretched to the level.</summary>
    public Node? column;

    /// <summary>The liquid's top: a child at the full level's height, hidden once nothing is left.</summary>
    public Node? surface;

    /// <summary>Local y of the inside bottom, in this node's parent's frame.</summary>
    public float bottom;

    /// <summary>Local y of the liquid's top when full (this node at local y 0), in the parent's frame.</summary>
    public float fullTop;

    public void Update()
    {
        float level = Node.LocalPosition.Y;
        float height = MathF.Max(fullTop + level - bottom, 0f);
        if (column is not null)
        {
            column.LocalPosition = new Vector3(column.LocalPosition.X, bottom - level, column.LocalPosition.Z);
            column.Size = new Vector2(column.Size.X, height);
            column.SetActive(height > 0f);
        }

        surface?.SetActive(height > 0f);
    }
}
