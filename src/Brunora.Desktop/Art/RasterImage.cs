using System.Runtime.InteropServices;

namespace Brunora.Desktop.Art;

/// <summary>
/// Premultiplied RGBA8 pixels, top row first, made by Skia and waiting to become a texture. They live in
/// native memory, freed by <see cref="Dispose"/> as soon as the upload is done, so a background's many
/// megabytes never reach the managed heap.
/// </summary>
internal sealed unsafe partial class RasterImage : IDisposable
{
    // glibc's mallopt: allocations from this size up are mapped on their own and unmapped when freed.
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 1 << 20;

    private byte* pixels;

    // Rasters of several megabytes come and go on several threads. By default glibc raises its mmap
    // threshold after the first such free and then serves them from per-thread arenas, which keep the
    // memory after it is freed: the process would grow by a background or two per raster thread. A
    // fixed threshold hands every big buffer straight back to the system.
    static RasterImage()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                SetMallocOption(MmapThresholdOption, MmapThreshold);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: its allocator decides.
            }
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocOption(int option, int value);

    public void Dispose()
    {
        if (pixels is not null)
        {
            NativeMemory.Free(pixels);
            pixels = null;
        }
    }
}
