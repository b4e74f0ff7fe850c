namespace Brunora.Engine.Tweening;

/// <summary>
/// Fluent configuration of tweens and timelines; each returns the handle it was given, of the same type.
/// Configure before the first frame. A stale handle ignores them. Timing options (delay, loops) cannot
/// change once the tween is inside a timeline, because its place there was worked out from them.
/// </summary>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is taken after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        TweenFactory.CheckSeconds(seconds, nameof(seconds));
        if (Timing(tween) is { } item)
        {
            item.Delay = seconds;
        }

        return tween;
    }

    /// <summary>
    /// Plays <paramref name="count"/> loops (-1: endless, never completes). A ping-pong leg counts as one
    /// loop, so 2 goes there and back. Timelines loop by restarting only. An endless loop of zero length
    /// is refused.
    /// </summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (count is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a count of 1 or more, or -1 for endless.");
        }

        if (Timing(tween) is not { } item)
        {
            return tween;
        }

        if (item is TimelineCore && type == LoopType.PingPong)
        {
            throw new ArgumentException("Timelines loop by restarting.", nameof(type));
        }

        if (count < 0 && item.DurationKnown)
        {
            TweenFactory.CheckLoopable(item.LoopDuration, nameof(count));
        }

        item.Loops = count;
        item.LoopType = type;
        return tween;
    }

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : struct, ITweenHandle
    {
        if (Live(tween) is { } item)
        {
            item.Unscaled = unscaled;
        }

        return tween;
    }

    /// <summary>Tags it for <see cref="TweenRunner.Cancel"/>.</summary>
    public static T SetId<T>(this T tween, int id) where T : struct, ITweenHandle
    {
        if (Live(tween) is { } item)
        {
            item.Id = id;
            item.HasId = true;
        }

        return tween;
    }

    /// <summary>Sets the easing curve (linear by default).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, IEasedHandle
    {
        if (Live(tween) is TweenCore item)
        {
            item.Ease = ease;
        }

        return tween;
    }

    /// <summary>Called once, when the delay is over and the start value has been taken.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : struct, ITweenHandle
    {
        if (Live(tween) is { } item)
        {
            item.StartCallback = callback;
        }

        return tween;
    }

    /// <summary>Called every frame it moved, after the new value was written.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : struct, ITweenHandle
    {
        if (Live(tween) is { } item)
        {
            item.UpdateCallback = callback;
        }

        return tween;
    }

    /// <summary>Called once when it reaches its end (not when killed; endless ones never complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITweenHandle
    {
        if (Live(tween) is { } item)
        {
            item.CompleteCallback = callback;
        }

        return tween;
    }

    // A tween running from its runner's slot goes back to its own fields first, so the change takes.
    private static Playable? Live<T>(T tween) where T : struct, ITweenHandle
    {
        var item = tween.Resolve() is { IsLive: true } live ? live : null;
        (item as TweenCore)?.LeaveFastSlot();
        return item;
    }

    private static Playable? Timing<T>(T tween) where T : struct, ITweenHandle
    {
        var item = Live(tween);
        if (item?.Parent is not null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a timeline.");
        }

        return item;
    }
}
