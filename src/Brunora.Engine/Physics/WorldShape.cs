using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>A collider's shape in world units at the last refresh, with its bounding box. Buffers are reused.</summary>
internal sealed class WorldShape
{
    private Vector2[] points = [];

    public ShapeKind Kind { get; private set; }

    public Vector2 Center { get; private set; }

    public float Radius { get; private set; }

    public int Count { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>The polygon or polyline points.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    public void SetCircle(Vector2 center, float radius)
    {
        Kind = ShapeKind.Circle;
        Center = center;
        Radius = radius;
        Count = 0;
        Min = center - new Vector2(radius);
        Max = center + new Vector2(radius);
    }

    /// <summary>Fills the points by mapping <paramref name="local"/> (shifted by <paramref name="offset"/>) through <paramref name="world"/>.</summary>
    public void SetPoints(ShapeKind kind, ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix3x2 world)
    {
        if (points.Length < local.Length)
        {
            points = new Vector2[local.Length];
        }

        Kind = kind;
        Count = local.Length;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < local.Length; i++)
        {
            var p = Vector2.Transform(local[i] + offset, world);
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Min = min;
        Max = max;
        Center = (min + max) * 0.5f;
    }

    /// <summary>True when a shape has nothing that could touch anything (a polyline of fewer than two points, no points at all).</summary>
    public bool IsEmpty => Kind switch
    {
        ShapeKind.Circle => false,
        ShapeKind.Polygon => Count == 0,
        _ => Count < 2,
    };

    public bool BoundsOverlap(WorldShape other)
        => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
