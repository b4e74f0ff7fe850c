namespace Brunora.Desktop.Art;

/// <summary>Premultiplied RGBA8 pixels, top row first, made by Skia and waiting to become a texture.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>Pixels per source unit along x and y (texture size over the drawn source size).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Transparent margin around a text block, in pixels (labels only).</summary>
    public int Padding { get; init; }
}
