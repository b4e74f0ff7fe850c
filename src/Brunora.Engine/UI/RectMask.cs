using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// Clips the node's descendants to its rectangle while enabled, for drawing and for presses. The clip is
/// the axis-aligned world bounds of the rectangle (what a scissor can draw), so a turned mask clips to
/// its bounding box; presses use the same bounds, so what is hidden cannot be hit.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clip: the world bounds of the node's rectangle.</summary>
    public ClipRect WorldRect => WorldRectFor(Node.WorldMatrix);

    /// <summary><see cref="WorldRect"/> with the node's world matrix already at hand.</summary>
    internal ClipRect WorldRectFor(in Matrix3x2 world)
    {
        var (min, size) = Node.LocalRect;
        Span<Vector2> corners =
        [
            Vector2.Transform(min, world),
            Vector2.Transform(min + new Vector2(size.X, 0f), world),
            Vector2.Transform(min + new Vector2(0f, size.Y), world),
            Vector2.Transform(min + size, world),
        ];
        return ClipRect.Bounding(corners);
    }

    /// <summary>
    /// The world clip that applies to <paramref name="node"/>: the intersection of the enabled masks on
    /// its ancestors (a mask does not clip its own node), or null when none does.
    /// </summary>
    public static ClipRect? ClipOf(Node node)
    {
        ClipRect? clip = null;
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                var rect = mask.WorldRect;
                clip = clip is { } inner ? inner.Intersect(rect) : rect;
            }
        }

        return clip;
    }
}
