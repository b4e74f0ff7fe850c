using System.Numerics;

namespace Brunora.Engine.Tweening;

/// <summary>A handle to a tween of one property (see <see cref="ITweenHandle"/>).</summary>
public readonly struct Tween : IEasedHandle
{
    private readonly Pooled<TweenCore> core;

    internal Tween(TweenCore core) => this.core = new(core);

    Playable? ITweenHandle.Resolve() => core.Current;

    /// <summary>Starts from <paramref name="start"/> instead of the current value (written when the delay is over).</summary>
    public Tween From(Vector3 start)
    {
        if (core.Current is { IsLive: true } tween)
        {
            tween.FromValue = start;
            tween.HasFrom = true;
        }

        return this;
    }

    /// <summary>Starts from <paramref name="start"/> on x and y (z 0).</summary>
    public Tween From(Vector2 start) => From(new Vector3(start, 0f));

    /// <summary>Starts from <paramref name="start"/>: a single value, or every axis of a uniform scale.</summary>
    public Tween From(float start) => From(new Vector3(start));

    /// <summary>Treats the target as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (core.Current is { IsLive: true } tween)
        {
            tween.Relative = relative;
        }

        return this;
    }
}
