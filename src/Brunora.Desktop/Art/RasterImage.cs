using System.Runtime.InteropServices;

namespace Brunora.Desktop.Art;

/// <summary>
/// Premultiplied RGBA8 pixels, top row first, made by Skia and waiting to become a texture. They live in
/// native memory, freed by <see cref="Dispose"/> as soon as the upload is done, so a background's many
/// megabytes never reach the managed heap (the game sets glibc up to hand such buffers straight back
/// to the system: <see cref="Startup.NativeHeap"/>).
/// </summary>
internal sealed unsafe class RasterImage : IDisposable
{
    private byte* pixels;

    /// <summary>Uninitialised pixels of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public RasterImage(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = (byte*)NativeMemory.Alloc((nuint)ByteCount);
    }

    public int Width { get; }

    public int Height { get; }

    public int ByteCount => Width * Height * 4;

    /// <summary>Pixels per source unit along x and y (texture size over the drawn source size).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Transparent margin around a text block, in pixels (labels only).</summary>
    public int Padding { get; set; }

    /// <summary>The first pixel (for Skia and raylib).</summary>
    public byte* Address => pixels is not null ? pixels : throw new ObjectDisposedException(nameof(RasterImage));

    public Span<byte> Pixels => new(Address, ByteCount);

    public void Dispose()
    {
        if (pixels is not null)
        {
            NativeMemory.Free(pixels);
            pixels = null;
        }
    }
}
