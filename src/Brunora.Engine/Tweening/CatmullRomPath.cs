using System.Numerics;

namespace Brunora.Engine.Tweening;

/// <summary>
/// A smooth curve through points (uniform Catmull-Rom, ends mirrored) with an arc-length table, so that
/// progress along it is progress in distance: a linear move along the path keeps a constant speed.
/// Kept with its pooled tween; rebuilding reuses the buffers.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 64;

    private readonly List<Vector3> waypoints = [];
    private readonly List<Vector3> points = [];
    private float[] lengths = new float[SamplesPerSegment + 1];
    private int sampleCount;

    /// <summary>Length of the built curve.</summary>
    internal float Length { get; private set; }

    internal void SetWaypoints(IReadOnlyList<Vector3> through)
    {
        waypoints.Clear();
        for (int i = 0; i < through.Count; i++)
        {
            waypoints.Add(through[i]);
        }
    }

    /// <summary>Builds the curve from <paramref name="start"/> through every waypoint.</summary>
    internal void Build(Vector3 start)
    {
        points.Clear();
        points.Add(start);
        foreach (var point in waypoints)
        {
            if (Vector3.DistanceSquared(point, points[^1]) > 1e-10f)
            {
                points.Add(point);
            }
        }

        int segments = points.Count - 1;
        sampleCount = segments * SamplesPerSegment + 1;
        if (lengths.Length < sampleCount)
        {
            lengths = new float[sampleCount];
        }

        lengths[0] = 0f;
        var previous = start;
        for (int i = 1; i < sampleCount; i++)
        {
            var here = Sample((float)i / SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, here);
            previous = here;
        }

        Length = lengths[sampleCount - 1];
    }

    /// <summary>The point at <paramref name="progress"/> of the length (clamped to the ends).</summary>
    internal Vector3 PointAt(float progress)
    {
        if (sampleCount < 2 || Length <= 0f)
        {
            return points[^1];
        }

        float distance = Math.Clamp(progress, 0f, 1f) * Length;
        int index = Array.BinarySearch(lengths, 0, sampleCount, distance);
        if (index < 0)
        {
            index = ~index - 1;
        }

        index = Math.Clamp(index, 0, sampleCount - 2);
        float span = lengths[index + 1] - lengths[index];
        float within = span > 0f ? (distance - lengths[index]) / span : 0f;
        return Sample((index + within) / SamplesPerSegment);
    }

    // The curve at parameter u: segment floor(u), local t = u - floor(u).
    private Vector3 Sample(float u)
    {
        int last = points.Count - 1;
        int segment = Math.Clamp((int)u, 0, last - 1);
        float t = u - segment;
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 <= last ? points[segment + 2] : 2f * p2 - p1;
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
