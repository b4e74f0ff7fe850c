using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// Where things wait out of view. The authored numbers of the scenes hide things on the screens they were
/// first drawn for; on wider screens these give the local x a little past the widest canvas's edge.
/// </summary>
internal static class OffScreen
{
    /// <summary>Half the width of the widest canvas, in canvas units.</summary>
    public const float HalfWidth = Canvas.ReferenceHeight * Canvas.MaxAspect / 2f;

    private const float Margin = 24f;

    /// <summary>
    /// A local x in <paramref name="parent"/> at which something <paramref name="halfWidth"/> canvas units
    /// wide either side is wholly past the left edge, and at least as far left as <paramref name="authored"/>.
    /// </summary>
    public static float Left(Node parent, float halfWidth, float authored)
        => MathF.Min(LocalX(parent, -(HalfWidth + halfWidth + Margin)), authored);

    /// <summary>As <see cref="Left"/>, past the right edge and at least as far right as <paramref name="authored"/>.</summary>
    public static float Right(Node parent, float halfWidth, float authored)
        => MathF.Max(LocalX(parent, HalfWidth + halfWidth + Margin), authored);

    // The root canvas is centred on the world origin, one world unit per Canvas.UnitsPerWorld canvas units.
    private static float LocalX(Node parent, float canvasX)
        => parent.InverseTransformPoint(new Vector2(canvasX / Canvas.UnitsPerWorld, parent.Position.Y)).X;
}
