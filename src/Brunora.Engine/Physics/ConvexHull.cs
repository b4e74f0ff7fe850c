/*
 * Sweeps the sorted points forwards for the lower boundary, then backwards for the upper, on one
 * shared stack where Cross decides which points to drop.
 */
using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>Andrew's monotone chain: the convex hull of a point set, counter-clockwise, without collinear points.</summary>
internal static class ConvexHull
{
    public static Vector2[] Build(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            return points.ToArray();
        }

        var sorted = points.ToArray();
        Array.Sort(sorted, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            // Zero also pops, so a point midway along an edge goes: (0,0), (1,0), (2,0) loses
            // (1,0).
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0f)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        // The k + 1 floor stops this pass from popping the finished lower chain, whose last point
        // starts the upper one.
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0f)
            {
                k--;
            }

            hull[k++] = sorted[i];
        }

        // The last point repeats the first.
        return hull.AsSpan(0, Math.Max(k - 1, 1)).ToArray();
    }

    /// <summary>
    /// Positive for a left turn at a: (0,0), (1,0), (1,1) gives 1.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
