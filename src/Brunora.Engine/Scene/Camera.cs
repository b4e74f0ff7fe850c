using System.Numerics;

namespace Brunora.Engine.Scene;

/// <summary>
/// The orthographic camera: <see cref="WorldHeight"/> world units fill the screen's height, the world
/// origin is at the screen centre. Screen points are pixels, origin top-left, y down.
/// </summary>
public sealed class Camera
{
    /// <summary>World units across the screen's height.</summary>
    public const float WorldHeight = 10f;

    /// <summary>Screen size in pixels (set by the host on start-up and on resize).</summary>
    public Vector2 ScreenSize { get; set; } = new(1920f, 1080f);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / WorldHeight;

    /// <summary>World point → screen pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world)
        => new(ScreenSize.X * 0.5f + world.X * PixelsPerUnit, ScreenSize.Y * 0.5f - world.Y * PixelsPerUnit);

    /// <summary>Screen pixel → world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
        => new((screen.X - ScreenSize.X * 0.5f) / PixelsPerUnit, (ScreenSize.Y * 0.5f - screen.Y) / PixelsPerUnit);
}
