namespace Brunora.Engine.Content;

/// <summary>
/// RGBA pixels (a captured frame, a photo), 8 bits per channel, rows top first, no padding between rows.
/// </summary>
public sealed class PixelImage
{
    public const int BytesPerPixel = 4;

    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="rgba">Exactly width × height × 4 bytes; kept, not copied.</param>
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.LongLength != (long)width * height * BytesPerPixel)
            throw new ArgumentException($"A {width}×{height} frame needs {(long)width * height * BytesPerPixel} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels; the one at (x, y), y counted from the top, starts at (y × Width + x) × 4.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// A copy of the rectangle with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>),
    /// in pixels from the frame's top-left. Only the part inside the frame is kept, so asking for the old
    /// window size after a resize still works; a rectangle wholly outside gives a 0×0 frame.
    /// </summary>
    public PixelImage Crop(int x, int y, int width, int height)
    {
        int left = Math.Clamp(x, 0, Width);
        int top = Math.Clamp(y, 0, Height);
        int right = (int)Math.Clamp((long)x + Math.Max(width, 0), left, Width);
        int bottom = (int)Math.Clamp((long)y + Math.Max(height, 0), top, Height);
        int cropWidth = right - left;
        int cropHeight = bottom - top;
        if (cropWidth == 0 || cropHeight == 0) (cropWidth, cropHeight) = (0, 0);

        var pixels = new byte[cropWidth * cropHeight * BytesPerPixel];
        int rowBytes = cropWidth * BytesPerPixel;
        for (int row = 0; row < cropHeight; row++)
        {
            int from = ((top + row) * Width + left) * BytesPerPixel;
            Array.Copy(Rgba, from, pixels, row * rowBytes, rowBytes);
        }
        return new PixelImage(cropWidth, cropHeight, pixels);
    }
}
