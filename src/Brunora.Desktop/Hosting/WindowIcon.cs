using Brunora.Desktop.Art;
using Raylib_cs;
using SkiaSharp;

namespace Brunora.Desktop.Hosting;

/// <summary>The window's icon: the game's play button art when it ships, else a small drawn egg.</summary>
internal static class WindowIcon
{
    /// <summary>Art shown as the icon when present.</summary>
    public const string ArtPath = "Shared/Ui/play";

    /// <summary>Icon side in pixels.</summary>
    public const int Side = 64;

    /// <summary>
    /// Rasterizes the icon off the main thread, straight alpha as the window system wants it.
    /// </summary>
    public static Task<RasterImage> RasterizeIconAsync(SvgRasterizer svg) => Task.Run(() =>
    {
        var raster = svg.RasterizeSvgSquare(ArtPath, Side) ?? DrawFallbackIcon();
        PixelAlpha.Unpremultiply(raster.Pixels);
        return raster;
    });

    /// <summary>Sets the icon of the open window.</summary>
    public static unsafe void SetWindowIcon(RasterImage icon)
    {
        Raylib.SetWindowIcon(new Image { Data = icon.Address, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static RasterImage DrawFallbackIcon() => SvgRasterizer.Draw(Side, Side, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = new SKColor(0xFF, 0xB3, 0x8A);
        canvas.DrawRoundRect(2, 2, Side - 4, Side - 4, 14, 14, paint);
        paint.Color = new SKColor(0xFF, 0xFB, 0xF2);
        canvas.DrawOval(Side * 0.5f, Side * 0.52f, 22, 19, paint);
        paint.Color = new SKColor(0xFF, 0xC2, 0x1A);
        canvas.DrawCircle(Side * 0.52f, Side * 0.5f, 9, paint);
    });
}
