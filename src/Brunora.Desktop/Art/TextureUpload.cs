using Raylib_cs;

namespace Brunora.Desktop.Art;

/// <summary>Uploads premultiplied pixels as a bilinear, edge-clamped raylib texture. GL thread only.</summary>
internal static class TextureUpload
{
    /// <summary>A new texture holding <paramref name="raster"/>; the caller unloads it.</summary>
    public static unsafe Texture2D LoadTexture(RasterImage raster)
    {
        Texture2D texture;
        fixed (byte* data = raster.Pixels)
        {
            var image = new Image { Data = data, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
