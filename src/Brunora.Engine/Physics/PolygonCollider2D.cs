using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// A filled polygon through <see cref="Points"/> (node-local units, relative to the pivot). Overlaps are
/// tested on the points' convex hull, so a concave outline behaves as if its dents were filled in.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];
    private Vector2[] hull = [];

    /// <summary>The outline as given.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Replaces the outline (copied).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        points = value.ToArray();
        hull = ConvexHull.Build(points);
    }

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
        => shape.SetPoints(ShapeKind.Polygon, hull, Offset, world);
}
