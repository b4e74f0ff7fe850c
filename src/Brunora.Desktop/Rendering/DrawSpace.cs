using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// The frame's screen: its size in pixels and the factor from pixels to raylib's drawing units (which
/// are logical window units on high-DPI screens, so pixels × <see cref="PixelToDraw"/>).
/// </summary>
internal readonly record struct DrawSpace(Vector2 PixelSize, Vector2 PixelToDraw)
{
    /// <summary>World units → screen pixels through <paramref name="camera"/> (y flips: world up, screen down).</summary>
    public static Matrix3x2 WorldToPixels(Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        return new Matrix3x2(ppu, 0f, 0f, -ppu, camera.ScreenSize.X * 0.5f, camera.ScreenSize.Y * 0.5f);
    }

    /// <summary>Pixels per local unit along the local x and y axes of <paramref name="toPixels"/>.</summary>
    public static Vector2 AxisScales(in Matrix3x2 toPixels)
        => new(MathF.Sqrt(toPixels.M11 * toPixels.M11 + toPixels.M12 * toPixels.M12), MathF.Sqrt(toPixels.M21 * toPixels.M21 + toPixels.M22 * toPixels.M22));
}
