/*
 * Answers whether two colliders' world shapes overlap, as the last check before the sweep in
 * TriggerPairs records a pair. Test rejects empty shapes and disjoint boxes, puts the two kinds in
 * order and picks a routine. Discs end in CirclePolygon and point sets in Polygons; a chain
 * reaches both by handing over its segments as two-point polygons. Both look for an axis on which
 * the projections leave a gap, and one such axis settles the answer as no overlap. No state is
 * kept between calls.
 */
using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// Narrow-phase overlap tests on world shapes; touching counts as overlapping. Convex shapes use the
/// separating axis test (edge normals of both, plus the axis between their centres so that degenerate
/// shapes such as points and collinear segments separate too); a polyline is tested segment by segment.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Squared length, so edges up to 1e-6 units long are skipped: they are too short to give a
    /// reliable normal.
    /// </summary>
    private const float TinySquared = 1e-12f;

    public static bool Test(WorldShape a, WorldShape b)
    {
        // The empty check must come first, since the routines below read the first point or divide
        // by the point count.
        if (a.IsEmpty || b.IsEmpty || !a.BoundsOverlap(b))
        {
            return false;
        }

        // Relies on the enum order Circle, Polygon, Chain. After the swap b has the later kind, so
        // a polygon against a circle arrives as circle, polygon, and a circle in b means two
        // circles.
        if (a.Kind > b.Kind)
        {
            (a, b) = (b, a);
        }

        return b.Kind switch
        {
            ShapeKind.Circle => Vector2.DistanceSquared(a.Center, b.Center) <= (a.Radius + b.Radius) * (a.Radius + b.Radius),
            ShapeKind.Polygon => a.Kind == ShapeKind.Circle ? CirclePolygon(a.Center, a.Radius, b.Points) : Polygons(a.Points, b.Points),
            _ => ChainAgainst(b, a),
        };
    }

    private static bool ChainAgainst(WorldShape chain, WorldShape other)
    {
        // The last point is not joined to the first, so a disc lying wholly inside a ring of
        // segments is no hit.
        var points = chain.Points;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var segment = points.Slice(i, 2);
            if (!SegmentBoundsOverlap(segment, other.Min, other.Max))
            {
                continue;
            }

            bool hit = other.Kind switch
            {
                ShapeKind.Circle => CirclePolygon(other.Center, other.Radius, segment),
                ShapeKind.Polygon => Polygons(segment, other.Points),
                _ => ChainAgainstSegment(other.Points, segment),
            };

            if (hit)
            {
                return true;
            }
        }

        return false;
    }

    private static bool ChainAgainstSegment(ReadOnlySpan<Vector2> chain, ReadOnlySpan<Vector2> segment)
    {
        var min = Vector2.Min(segment[0], segment[1]);
        var max = Vector2.Max(segment[0], segment[1]);
        for (int i = 0; i + 1 < chain.Length; i++)
        {
            var other = chain.Slice(i, 2);
            if (SegmentBoundsOverlap(other, min, max) && Polygons(segment, other))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SegmentBoundsOverlap(ReadOnlySpan<Vector2> segment, Vector2 min, Vector2 max)
    {
        var segmentMin = Vector2.Min(segment[0], segment[1]);
        var segmentMax = Vector2.Max(segment[0], segment[1]);
        return segmentMin.X <= max.X && min.X <= segmentMax.X && segmentMin.Y <= max.Y && min.Y <= segmentMax.Y;
    }

    /// <summary>Two convex point sets (a polygon, a segment or a single point) overlap.</summary>
    public static bool Polygons(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Each shape's edges must be tried, because the gap may show only along a normal of the
        // other one.
        if (HasSeparatingEdge(a, a, b) || HasSeparatingEdge(b, a, b))
        {
            return false;
        }

        // Segments (0,0)-(1,0) and (2,0)-(3,0) both project to 0 on their normals; on the centre
        // axis (2,0) they span 0..2 and 4..6, a gap. Coinciding centres need no axis, as each lies
        // within its own convex shape.
        var between = Centroid(b) - Centroid(a);
        return between.LengthSquared() <= TinySquared || !Separated(between, a, b);
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        int n = polygon.Length;
        int edges = n == 2 ? 1 : n; // a segment's two edges lie on one line
        for (int i = 0; i < edges && n > 1; i++)
        {
            var edge = polygon[(i + 1) % n] - polygon[i];
            if (edge.LengthSquared() > TinySquared && Separated(new Vector2(-edge.Y, edge.X), a, b))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The axis need not be unit length, since both projections scale alike. The strict comparisons
    /// make touching count as overlap.
    /// </summary>
    private static bool Separated(Vector2 axis, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        var (minA, maxA) = Project(axis, a);
        var (minB, maxB) = Project(axis, b);
        return maxA < minB || maxB < minA;
    }

    /// <summary>A disc overlaps a convex point set: its closest vertex's axis and the edge normals.</summary>
    public static bool CirclePolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        var closest = polygon[0];
        for (int i = 1; i < polygon.Length; i++)
        {
            if (Vector2.DistanceSquared(polygon[i], center) < Vector2.DistanceSquared(closest, center))
            {
                closest = polygon[i];
            }
        }

        var toCenter = center - closest;
        // Beyond this return toCenter is not zero, so it can be normalized.
        if (toCenter.LengthSquared() <= radius * radius)
        {
            return true; // a vertex lies in the disc
        }

        // Catches a disc off a corner: with the unit square, centre (1.8,1.8) and radius 1, the x
        // and y ranges overlap, but along the diagonal the disc starts at about 1.55 and the
        // square ends at 1.41.
        if (DiscSeparated(Vector2.Normalize(toCenter), center, radius, polygon))
        {
            return false;
        }

        int n = polygon.Length;
        int edges = n == 2 ? 1 : n;
        for (int i = 0; i < edges && n > 1; i++)
        {
            var edge = polygon[(i + 1) % n] - polygon[i];
            if (edge.LengthSquared() > TinySquared && DiscSeparated(Vector2.Normalize(new Vector2(-edge.Y, edge.X)), center, radius, polygon))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The axis must be unit length here, because the radius is added to the projection unscaled.
    /// </summary>
    private static bool DiscSeparated(Vector2 unitAxis, Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        var (min, max) = Project(unitAxis, polygon);
        float c = Vector2.Dot(unitAxis, center);
        return c - radius > max || c + radius < min;
    }

    private static (float Min, float Max) Project(Vector2 axis, ReadOnlySpan<Vector2> points)
    {
        float min = float.PositiveInfinity;
        float max = float.NegativeInfinity;
        for (int i = 0; i < points.Length; i++)
        {
            float d = Vector2.Dot(axis, points[i]);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }

        return (min, max);
    }

    /// <summary>
    /// Averages the vertices, not the area; for a convex set that point still lies inside.
    /// </summary>
    private static Vector2 Centroid(ReadOnlySpan<Vector2> points)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            sum += points[i];
        }

        return sum / points.Length;
    }
}
