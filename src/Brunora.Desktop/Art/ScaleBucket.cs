namespace Brunora.Desktop.Art;

/// <summary>
/// Raster scales come in half-octave steps (bucket b means 2^(b/2) pixels per unit), always rounded up,
/// so a sprite stays crisp yet a tween or a small resize does not re-rasterize it every frame.
/// </summary>
internal static class ScaleBucket
{
    /// <summary>Smallest bucket (about 1/1024 pixel per unit).</summary>
    public const int Min = -20;

    /// <summary>Largest bucket (1024 pixels per unit).</summary>
    public const int Max = 20;

    /// <summary>
    /// How many buckets above the wanted one an existing texture may be and still be reused: one step
    /// keeps bilinear shrinking under 2×, where it starts to look jagged.
    /// </summary>
    public const int ReuseAbove = 1;

    /// <summary>The bucket whose scale is the smallest step at or above <paramref name="pixelsPerUnit"/>.</summary>
    public static int For(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
        {
            return float.IsPositiveInfinity(pixelsPerUnit) ? Max : Min;
        }

        // The small slack keeps an exact step (1, 2, 0.5) in its own bucket despite float rounding.
        int bucket = (int)MathF.Ceiling(2f * MathF.Log2(pixelsPerUnit) - 1e-4f);
        return Math.Clamp(bucket, Min, Max);
    }

    /// <summary>Pixels per unit of a bucket.</summary>
    public static float ScaleOf(int bucket) => MathF.Pow(2f, bucket * 0.5f);
}
