using Brunora.Engine.Content;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>Writes photos into the "Brunora" folder of the pictures folder, never over an earlier one.</summary>
public static class PhotoGallery
{
    // More photos than this in one second means something else is writing there.
    private const int MaxPhotosPerSecond = 1000;

    /// <summary>
    /// Saves <paramref name="photo"/> as a PNG named after <paramref name="localTime"/> in the "Brunora"
    /// folder of <paramref name="picturesFolder"/>, creating the folder. A photo already saved in the same
    /// second keeps its file and the new one gets the next number. The picture is written beside its final
    /// name and moved there once it is complete, so a failed write leaves no broken file.
    /// </summary>
    /// <returns>The full path of the saved file.</returns>
    /// <exception cref="IOException">The folder or the file could not be written (disk full, no free name, …).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    /// <exception cref="ArgumentException">The photo has no pixels.</exception>
    public static string SavePhoto(PixelImage photo, string picturesFolder, DateTime localTime)
    {
        byte[] png = PngEncoder.EncodeRgb(photo);
        string folder = Path.Combine(picturesFolder, PhotoFileName.FolderName);
        Directory.CreateDirectory(folder);
        string partial = Path.Combine(folder, $".{Guid.NewGuid():N}.part");
        try
        {
            using (var file = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }

            for (int number = 1; number <= MaxPhotosPerSecond; number++)
            {
                string path = Path.Combine(folder, PhotoFileName.NameFor(localTime, number));
                if (!File.Exists(path))
                {
                    File.Move(partial, path, overwrite: false);
                    return path;
                }
            }

            throw new IOException($"No free name for a photo taken at {localTime:O} in {folder}.");
        }
        finally
        {
            File.Delete(partial); // no-op once moved
        }
    }
}
