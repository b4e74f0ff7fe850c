using Brunora.Engine.Platform;

namespace Brunora.Game.Ads;

/// <summary>Tells a tablet from a phone by the screen's size in inches and its proportions.</summary>
public static class DeviceCheck
{
    /// <summary>Diagonals above this many inches can be tablets.</summary>
    public const double TabletDiagonalInches = 6.5;

    /// <summary>The screen's diagonal in inches, from its pixel size and dots per inch.</summary>
    public static double DeviceDiagonalSizeInInches(IScreenMetrics screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        double width = screen.Width / (double)screen.Dpi;
        double height = screen.Height / (double)screen.Dpi;
        return Math.Sqrt(width * width + height * height);
    }

    /// <summary>
    /// True for a diagonal above <see cref="TabletDiagonalInches"/> whose longer side is less than twice
    /// the shorter one (counted in whole times). A screen with no height or width is no tablet.
    /// </summary>
    public static bool isTablet(IScreenMetrics screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        int longer = Math.Max(screen.Width, screen.Height);
        int shorter = Math.Min(screen.Width, screen.Height);
        return DeviceDiagonalSizeInInches(screen) > TabletDiagonalInches && shorter > 0 && longer / shorter < 2;
    }
}
