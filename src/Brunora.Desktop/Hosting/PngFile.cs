using Brunora.Engine.Content;
using SkiaSharp;

namespace Brunora.Desktop.Hosting;

/// <summary>Writes captured frames as PNG files.</summary>
public static class PngFile
{
    /// <summary>
    /// Encodes <paramref name="image"/> as PNG at <paramref name="path"/>, creating the folder. The file
    /// is written beside the target under a name of its own, flushed to the disk, and renamed over it, so
    /// a failed write or a power cut never leaves half a picture.
    /// </summary>
    public static void SavePng(PixelImage image, string path)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = SKImage.FromPixelCopy(info, image.Rgba) ?? throw new InvalidOperationException("Skia could not wrap the captured pixels.");
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("Skia could not encode the PNG.");
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = $"{full}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                data.SaveTo(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
