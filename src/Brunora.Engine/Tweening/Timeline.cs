namespace Brunora.Engine.Tweening;

/// <summary>
/// A handle to a timeline: tweens (or other timelines) and calls placed on one clock. Steps added with
/// <see cref="Append{T}"/> follow one another; <see cref="Join{T}"/> starts with the step added last;
/// <see cref="Insert{T}"/> places at a time. Fill it before its first frame; from then on it is fixed.
/// A step's own time scale and owner activity do not matter inside: the timeline's clock drives it.
/// Looping timelines replay their steps from the start values taken the first time.
/// </summary>
public readonly struct Timeline : ITweenHandle
{
    private readonly Pooled<TimelineCore> core;

    internal Timeline(TimelineCore core) => this.core = new(core);

    Playable? ITweenHandle.Resolve() => core.Current;

    /// <summary>Length of one loop in seconds, as filled so far (0 once stale).</summary>
    public float Duration => core.Current?.End ?? 0f;

    /// <summary>Adds <paramref name="tween"/> at the end: it starts when everything before it has ended.</summary>
    public Timeline Append<T>(T tween) where T : struct, ITweenHandle => Place(Open.End, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the step added last, to run alongside it.</summary>
    public Timeline Join<T>(T tween) where T : struct, ITweenHandle => Place(Open.LastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds from the timeline's start.</summary>
    public Timeline Insert<T>(float atTime, T tween) where T : struct, ITweenHandle
        => Place(TweenFactory.CheckSeconds(atTime, nameof(atTime)), tween);

    /// <summary>Adds a wait at the end.</summary>
    public Timeline AppendInterval(float seconds)
    {
        Open.AppendInterval(TweenFactory.CheckSeconds(seconds, nameof(seconds)));
        return this;
    }

    /// <summary>Adds a call at the end.</summary>
    public Timeline AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timeline = Open;
        timeline.PlaceCallback(timeline.End, callback);
        return this;
    }

    /// <summary>Adds a call at <paramref name="atTime"/> seconds from the timeline's start.</summary>
    public Timeline InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Open.PlaceCallback(TweenFactory.CheckSeconds(atTime, nameof(atTime)), callback);
        return this;
    }

    private TimelineCore Open => core.Current ?? throw new InvalidOperationException("This timeline has finished or was killed.");

    private Timeline Place<T>(float at, T tween) where T : struct, ITweenHandle
    {
        var child = tween.Resolve() ?? throw new ArgumentException("That tween has finished or was killed.", nameof(tween));
        Open.Place(at, child);
        return this;
    }
}
