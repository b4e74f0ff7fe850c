/*
 * Checks the tablet test on screens given as pixels and dots per inch. The diagonal is the pixel
 * diagonal divided by the density, and a tablet must pass both the size limit and the shape limit.
 */
using Brunora.Engine.Platform;
using Brunora.Game.Ads;

namespace Brunora.Game.Tests.Ads;

public sealed class DeviceCheckTests
{
    /// <summary>
    /// For example, 2048×1536 has a diagonal of 2560 pixels, and 2560 / 264 is 9.70 inches. The
    /// 2400×1080 case passes on size but its sides divide to 2.22. A screen of zero size must give
    /// false rather than fail on the division.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 240f, 9.43, true)] // quotient 1
    [InlineData(1200, 1920, 240f, 9.43, true)] // the same tablet held upright
    [InlineData(2400, 1080, 400f, 6.58, false)] // large enough, but twice as long as wide
    [InlineData(1280, 800, 320f, 4.72, false)] // tablet-shaped, phone-sized
    [InlineData(2048, 1536, 264f, 9.70, true)]
    [InlineData(0, 0, 96f, 0.0, false)]
    public void A_tablet_is_over_6_5_inches_across_and_less_than_twice_as_long_as_wide(
        int width, int height, float dpi, double inches, bool tablet)
    {
        var screen = new Screen(width, height, dpi);

        Assert.Equal(inches, DeviceCheck.DeviceDiagonalSizeInInches(screen), precision: 2);
        Assert.Equal(tablet, DeviceCheck.isTablet(screen));
    }

    private sealed record Screen(int Width, int Height, float Dpi) : IScreenMetrics;
}
