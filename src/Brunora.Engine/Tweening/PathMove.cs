namespace Brunora.Engine.Tweening;

/// <summary>A handle to a move along a smooth path (see <see cref="ITweenHandle"/>).</summary>
public readonly struct PathMove : IEasedHandle
{
    private readonly Pooled<TweenCore> core;

    internal PathMove(TweenCore core) => this.core = new(core);

    Playable? ITweenHandle.Resolve() => core.Current;
}
