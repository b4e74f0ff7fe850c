namespace Brunora.Engine.Physics;

/// <summary>The geometry a collider hands the overlap tests; the order is the dispatch order of <see cref="ShapeOverlap"/>.</summary>
internal enum ShapeKind
{
    /// <summary>A disc: centre and radius.</summary>
    Circle,

    /// <summary>A closed convex polygon (boxes, polygons).</summary>
    Polygon,

    /// <summary>An open polyline: only its segments count, not the area they enclose.</summary>
    Chain,
}
