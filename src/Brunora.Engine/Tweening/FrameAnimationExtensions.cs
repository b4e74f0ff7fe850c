using Brunora.Engine.Content;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tweening;

/// <summary>Frame-by-frame sprite animations on an image, owned by the image's node.</summary>
public static class FrameAnimationExtensions
{
    /// <summary>
    /// Shows <paramref name="frames"/> on <paramref name="image"/> in turn, frame i from i / fps seconds.
    /// Once: it completes 1 / fps after the last frame appeared, leaving the last frame on show.
    /// Looping: it starts over forever and never completes. The frames are copied.
    /// </summary>
    public static FrameAnimation PlayFrames(this Image image, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0)
        {
            throw new ArgumentException("A frame animation needs at least one frame.", nameof(frames));
        }

        float duration = frames.Count / TweenFactory.CheckRate(framesPerSecond, nameof(framesPerSecond));
        if (loop)
        {
            TweenFactory.CheckLoopable(duration, nameof(framesPerSecond));
        }

        var tween = TweenFactory.Create(image.Node, image, TweenProperty.Frames, default, duration);
        tween.Frames.Set(image, frames);
        var handle = new FrameAnimation(tween);
        return loop ? handle.SetLoops(-1) : handle;
    }
}
