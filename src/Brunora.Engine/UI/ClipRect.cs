using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>An axis-aligned rectangle from <see cref="Min"/> to <see cref="Max"/>, edges included.</summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max)
{
    /// <summary>True when nothing lies inside (after intersecting rectangles that do not overlap).</summary>
    public bool IsEmpty => Max.X < Min.X || Max.Y < Min.Y;

    /// <summary>Whether the point lies inside or on an edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The part both rectangles share (possibly empty).</summary>
    public ClipRect Intersect(ClipRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest rectangle holding every point.</summary>
    public static ClipRect Bounding(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
        {
            throw new ArgumentException("A bounding rectangle needs at least one point.", nameof(points));
        }

        var min = points[0];
        var max = points[0];
        foreach (var point in points[1..])
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new ClipRect(min, max);
    }

    /// <summary>A world rectangle → screen pixels: <see cref="Min"/> becomes the top-left corner, y down.</summary>
    public ClipRect WorldToScreen(Camera camera)
        => new(camera.WorldToScreen(new Vector2(Min.X, Max.Y)), camera.WorldToScreen(new Vector2(Max.X, Min.Y)));
}
