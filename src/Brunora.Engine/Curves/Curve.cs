namespace Brunora.Engine.Curves;

/// <summary>
/// An authored curve from time to value: keys with tangents, cubic Hermite between neighbouring keys.
/// Before the first key it holds the first value, after the last the last value (a NaN time counts as
/// before). With no keys it is 0 everywhere. Immutable, so one curve can be shared.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    /// <summary>A curve through <paramref name="keys"/>, taken in time order (keys at equal times keep their order).</summary>
    public Curve(params IEnumerable<CurveKey> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => Array.AsReadOnly(keys);

    /// <summary>A straight line from (t0, v0) to (t1, v1): both tangents are the line's slope.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1) with flat tangents: it leaves and arrives at rest.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        int right = 1;
        while (right < keys.Length && keys[right].Time <= time)
        {
            right++;
        }

        if (right == keys.Length)
        {
            return keys[^1].Value;
        }

        return Hermite(keys[right - 1], keys[right], time);
    }

    // The segment is walked in local s = 0..1, so the slopes are scaled by the segment's length.
    private static float Hermite(in CurveKey from, in CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float s = (time - from.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * from.OutTangent * span
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * to.InTangent * span;
    }
}
