using System.Numerics;

namespace Brunora.Engine.Content;

/// <summary>
/// A picture an image can show. Art sprites come from an SVG at a resource path and are rasterized by
/// the host; pixel sprites wrap RGBA pixels made at run time (a screen capture).
/// </summary>
public sealed class Sprite
{
    private Sprite(string path, Vector2 nativeSize, bool isPlaceholder, PixelImage? pixels)
    {
        Path = path;
        NativeSize = nativeSize;
        IsPlaceholder = isPlaceholder;
        Pixels = pixels;
    }

    /// <summary>The resource path, e.g. "Shared/Ui/next" (no extension).</summary>
    public string Path { get; }

    /// <summary>Natural size in canvas units (the SVG's width and height, or the pixel size).</summary>
    public Vector2 NativeSize { get; }

    /// <summary>True for the neutral picture shown in place of a missing resource.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>Run-time pixels, or null for an art sprite.</summary>
    public PixelImage? Pixels { get; }

    /// <summary>An art sprite backed by the SVG at <paramref name="path"/>.</summary>
    public static Sprite FromArt(string path, Vector2 nativeSize) => new(path, nativeSize, false, null);

    /// <summary>The placeholder for a missing resource at <paramref name="path"/>.</summary>
    public static Sprite Placeholder(string path) => new(path, new Vector2(100f, 100f), true, null);

    /// <summary>A sprite of run-time pixels, one canvas unit per pixel.</summary>
    public static Sprite FromPixels(string name, PixelImage pixels) => new(name, new Vector2(pixels.Width, pixels.Height), false, pixels);

    /// <inheritdoc />
    public override string ToString() => Path;
}
