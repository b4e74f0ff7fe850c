using Brunora.Engine.Content;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tweening;

/// <summary>The sprites of a frame animation and the image they are shown on. Kept with its pooled tween.</summary>
internal sealed class FrameSequence
{
    // Frame marks are sums of frame times; a hair of slack keeps a mark from landing a frame late.
    private const float MarkSlack = 1e-4f;

    private readonly List<Sprite> frames = [];
    private Image? image;

    internal int Count => frames.Count;

    /// <summary>Index of the frame on show, -1 before the first.</summary>
    internal int Current { get; private set; } = -1;

    internal bool NativeSize { get; set; }

    internal void Set(Image target, IReadOnlyList<Sprite> sprites)
    {
        image = target;
        frames.Clear();
        for (int i = 0; i < sprites.Count; i++)
        {
            frames.Add(sprites[i] ?? throw new ArgumentException($"Frame {i} is null.", nameof(sprites)));
        }

        Current = -1;
        NativeSize = false;
    }

    /// <summary>Shows the frame for <paramref name="progress"/> (0..1 over all frames; 1 is the last frame).</summary>
    internal void Show(float progress)
    {
        int index = Math.Clamp((int)(progress * frames.Count + MarkSlack), 0, frames.Count - 1);
        if (index == Current)
        {
            return;
        }

        Current = index;
        image!.Sprite = frames[index];
        if (NativeSize)
        {
            image.SetNativeSize();
        }
    }

    internal void Clear()
    {
        frames.Clear();
        image = null;
        Current = -1;
    }
}
