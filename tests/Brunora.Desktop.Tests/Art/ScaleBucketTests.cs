using Brunora.Desktop.Art;

namespace Brunora.Desktop.Tests.Art;

public sealed class ScaleBucketTests
{
    [Theory]
    // A raster is never smaller than it is drawn: the bucket's scale is at or just above the wanted one.
    [InlineData(1f, 0)]
    [InlineData(1.0001f, 1)]
    [InlineData(1.41f, 1)]
    [InlineData(1.4143f, 2)]
    [InlineData(2f, 2)]
    [InlineData(0.5f, -2)]
    [InlineData(0.667f, -1)]
    [InlineData(0f, ScaleBucket.Min)]
    [InlineData(float.NaN, ScaleBucket.Min)]
    [InlineData(float.PositiveInfinity, ScaleBucket.Max)]
    [InlineData(1e9f, ScaleBucket.Max)]
    public void RoundsUpToHalfOctaves(float pixelsPerUnit, int bucket)
    {
        Assert.Equal(bucket, ScaleBucket.For(pixelsPerUnit));
        if (bucket is > ScaleBucket.Min and < ScaleBucket.Max)
        {
            Assert.InRange(ScaleBucket.ScaleOf(bucket), pixelsPerUnit * 0.9999f, pixelsPerUnit * 1.4143f);
        }
    }
}
