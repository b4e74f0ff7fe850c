using Brunora.Desktop.Art;

namespace Brunora.Desktop.Tests.Art;

public sealed class ScaleBucketTests
{
    [Theory]
    // A raster is never smaller than it is drawn, and at most a twelfth of an octave (6 %) larger.
    [InlineData(1f, 0)]
    [InlineData(1.0001f, 1)]
    [InlineData(1.059f, 1)]
    [InlineData(1.06f, 2)]
    [InlineData(2f, 12)]
    [InlineData(0.5f, -12)]
    [InlineData(0.6667f, -7)]
    [InlineData(0f, ScaleBucket.Min)]
    [InlineData(float.NaN, ScaleBucket.Min)]
    [InlineData(float.PositiveInfinity, ScaleBucket.Max)]
    [InlineData(1e9f, ScaleBucket.Max)]
    public void RoundsUpToTwelfthOctaves(float pixelsPerUnit, int bucket)
    {
        Assert.Equal(bucket, ScaleBucket.For(pixelsPerUnit));
        if (bucket is > ScaleBucket.Min and < ScaleBucket.Max)
        {
            Assert.InRange(ScaleBucket.ScaleOf(bucket), pixelsPerUnit * 0.9999f, pixelsPerUnit * 1.0595f);
        }
    }

    [Theory]
    // A sprite that grew past its texture is made at the next half-octave step at or above its scale.
    [InlineData(-7, -6)]
    [InlineData(-6, -6)]
    [InlineData(-5, 0)]
    [InlineData(1, 6)]
    [InlineData(ScaleBucket.Max, ScaleBucket.Max)]
    public void GrowingRoundsUpToHalfOctaves(int bucket, int rasterized) => Assert.Equal(rasterized, ScaleBucket.GrowthBucket(bucket));
}
