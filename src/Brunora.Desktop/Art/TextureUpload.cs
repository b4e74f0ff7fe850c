using Raylib_cs;

namespace Brunora.Desktop.Art;

/// <summary>Uploads premultiplied pixels as bilinear, edge-clamped raylib textures, whole or in bands of rows. GL thread only.</summary>
internal static class TextureUpload
{
    /// <summary>A new texture holding <paramref name="raster"/>; the caller unloads it.</summary>
    public static unsafe Texture2D LoadTexture(RasterImage raster)
    {
        var image = new Image { Data = raster.Address, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        return Configure(texture);
    }

    /// <summary>A new texture the size of <paramref name="raster"/> whose pixels are still to come (see <see cref="UploadRows"/>).</summary>
    public static unsafe Texture2D CreateTexture(RasterImage raster)
    {
        uint id = Rlgl.LoadTexture(null, raster.Width, raster.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        return Configure(new Texture2D { Id = id, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Uploads <paramref name="count"/> rows of <paramref name="raster"/> from row <paramref name="first"/> into <paramref name="texture"/>.</summary>
    public static unsafe void UploadRows(Texture2D texture, RasterImage raster, int first, int count)
        => Raylib.UpdateTextureRec(texture, new Rectangle(0, first, raster.Width, count), raster.Address + (long)first * raster.Width * 4);

    private static Texture2D Configure(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
