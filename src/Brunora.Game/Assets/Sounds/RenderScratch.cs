using System.Runtime.InteropServices;

namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// Where renders take their float buffers: native blocks handed out in turn and handed out again after
/// <see cref="Reset"/>, freed when disposed. A whole clip is worked in floats and only kept in 16 bits,
/// so the floats of every render were garbage on the large object heap that the GC was slow to give
/// back; a worker reuses its blocks from clip to clip instead, and they leave no garbage at all.
/// One render at a time: a scratch is not to be shared between threads.
/// </summary>
internal sealed unsafe class RenderScratch : IDisposable
{
    // A block holds a few seconds, so the short sounds of a worker share one.
    private const int BlockFloats = 1 << 18;

    private readonly List<(nint Start, int Length)> blocks = [];
    private int block;
    private int used;
    private bool disposed;

    /// <summary>A silent buffer of <paramref name="length"/> samples, valid until <see cref="Reset"/>.</summary>
    public Span<float> Take(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ObjectDisposedException.ThrowIf(disposed, this);
        while (block < blocks.Count && blocks[block].Length - used < length)
            (block, used) = (block + 1, 0);
        if (block == blocks.Count)
        {
            int size = Math.Max(length, BlockFloats);
            blocks.Add(((nint)NativeMemory.Alloc((nuint)size, sizeof(float)), size));
        }

        var buffer = new Span<float>((float*)blocks[block].Start + used, length);
        used += length;
        buffer.Clear();
        return buffer;
    }

    /// <summary>Every buffer taken is given back, to be taken again by the next render.</summary>
    public void Reset() => (block, used) = (0, 0);

    public void Dispose()
    {
        foreach (var (start, _) in blocks)
            NativeMemory.Free((void*)start);
        blocks.Clear();
        disposed = true;
    }
}
