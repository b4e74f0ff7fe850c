namespace Brunora.Engine.Tweening;

/// <summary>
/// A handle to a pooled tween or timeline. It remembers which use of the pooled object it was given for,
/// so once that use is over the handle is stale and every call on it does nothing (it never reaches a
/// tween that reuses the object). Configure with <see cref="TweenOptions"/>, control with <see cref="TweenControl"/>.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The pooled object, or null when the handle is stale.</summary>
    internal Playable? Resolve();
}
