namespace Brunora.Desktop.Art;

/// <summary>
/// Raster scales come in twelfth-octave steps (bucket b means 2^(b/12) pixels per unit), rounded up, so
/// a sprite is rasterized at the scale it is drawn at or at most one step (6 %) above it, stays crisp,
/// and its texture keeps a stable key while the window or a tween moves the scale a little.
/// </summary>
internal static class ScaleBucket
{
    /// <summary>Buckets per doubling of the scale.</summary>
    public const int StepsPerOctave = 12;

    /// <summary>Smallest bucket (1/1024 pixel per unit).</summary>
    public const int Min = -10 * StepsPerOctave;

    /// <summary>Largest bucket (1024 pixels per unit).</summary>
    public const int Max = 10 * StepsPerOctave;

    /// <summary>
    /// How many buckets above the wanted one an existing texture may be and still be reused: up to one
    /// octave over the drawn scale keeps bilinear shrinking under 2×, where it starts to look jagged.
    /// </summary>
    public const int ReuseAbove = StepsPerOctave - 1;

    /// <summary>
    /// The bucket a sprite that grew past its texture is rasterized at: the half-octave step at or above
    /// <paramref name="bucket"/>, so a growing tween or a window dragged larger makes a new raster twice
    /// an octave, not every frame.
    /// </summary>
    public static int GrowthBucket(int bucket) => Math.Min((int)Math.Ceiling(bucket / (StepsPerOctave / 2.0)) * (StepsPerOctave / 2), Max);

    /// <summary>The bucket whose scale is the smallest step at or above <paramref name="pixelsPerUnit"/>.</summary>
    public static int For(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
        {
            return float.IsPositiveInfinity(pixelsPerUnit) ? Max : Min;
        }

        // The small slack keeps an exact step (1, 2, 0.5) in its own bucket despite float rounding.
        int bucket = (int)MathF.Ceiling(StepsPerOctave * MathF.Log2(pixelsPerUnit) - 1e-3f);
        return Math.Clamp(bucket, Min, Max);
    }

    /// <summary>Pixels per unit of a bucket.</summary>
    public static float ScaleOf(int bucket) => MathF.Pow(2f, bucket / (float)StepsPerOctave);
}
