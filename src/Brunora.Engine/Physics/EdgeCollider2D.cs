using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// A polyline through <see cref="Points"/> (node-local units, relative to the pivot). Only the line
/// counts: it overlaps a shape when any of its segments touches it, never by enclosing it. Repeat the
/// first point at the end for a closed loop. With fewer than two points it touches nothing.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The polyline's points.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Number of points.</summary>
    public int PointCount => points.Length;

    /// <summary>Replaces the points (copied; the buffer is reused when the count stays the same).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> value)
    {
        if (value.Length != points.Length)
        {
            points = new Vector2[value.Length];
        }

        value.CopyTo(points);
    }

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
        => shape.SetPoints(ShapeKind.Chain, points, Offset, world);
}
