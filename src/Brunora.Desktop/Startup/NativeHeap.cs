using System.Runtime.InteropServices;

namespace Brunora.Desktop.Startup;

/// <summary>
/// glibc's allocator, set up for this game before any thread allocates: rasters of several megabytes come
/// and go on several threads, and by default glibc keeps what they free. Elsewhere its allocator decides.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's options.
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // From this size up an allocation is mapped on its own and unmapped when freed. By default glibc
    // raises the threshold after the first such free and then serves big rasters from per-thread arenas,
    // which keep the memory: the process would grow by a background or two per raster thread. Small
    // textures (the GL driver keeps them in this heap) and labels come and go with every scene, and the
    // holes they left kept ~15 MiB of the heap: from 64 KiB up they are mapped too.
    private const int MmapThreshold = 64 * 1024;

    // Every thread that meets a busy arena gets one of its own, each keeping its free memory; two are
    // enough for a main thread and a few raster threads (about 10 MiB less over a breakfast).
    private const int ArenaMax = 2;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetMallocOption(MmapThresholdOption, MmapThreshold);
            SetMallocOption(ArenaMaxOption, ArenaMax);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator decides.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocOption(int option, int value);
}
