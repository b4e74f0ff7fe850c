namespace Brunora.Engine.Tweening;

/// <summary>A handle to a frame-by-frame sprite animation on an image (see <see cref="ITweenHandle"/>).</summary>
public readonly struct FrameAnimation : ITweenHandle
{
    private readonly Pooled<TweenCore> core;

    internal FrameAnimation(TweenCore core) => this.core = new(core);

    Playable? ITweenHandle.Resolve() => core.Current;

    /// <summary>Index of the frame on show; -1 before the first frame and once the handle is stale.</summary>
    public int CurrentFrame => core.Current?.Frames.Current ?? -1;

    /// <summary>Sizes the image's node to each frame's native size as the frame is shown.</summary>
    public FrameAnimation SetNativeSize(bool nativeSize = true)
    {
        if (core.Current is { IsLive: true } tween)
        {
            tween.Frames.NativeSize = nativeSize;
        }

        return this;
    }
}
