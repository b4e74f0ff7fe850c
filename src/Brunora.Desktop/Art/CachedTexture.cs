using Raylib_cs;

namespace Brunora.Desktop.Art;

/// <summary>A texture on the GPU and how it was made.</summary>
internal sealed class CachedTexture(Texture2D texture, RasterImage raster, int bucket)
{
    public Texture2D Texture { get; } = texture;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Texture memory it takes (RGBA8).</summary>
    public long Bytes => (long)Width * Height * 4;

    /// <summary>Pixels per source unit it was rasterized at.</summary>
    public float Scale { get; } = raster.Scale;

    /// <summary>Transparent pixels around a text block.</summary>
    public int Padding { get; } = raster.Padding;

    /// <summary>The scale bucket it was made for.</summary>
    public int Bucket { get; } = bucket;

    /// <summary>The cache frame it was last drawn in.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>The scene visit it was last drawn in.</summary>
    public int LastUsedVisit { get; set; }

    /// <summary>Shared art, kept whatever scene is shown.</summary>
    public bool Resident { get; set; }
}
