using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>Timelines and delayed calls, owned by a node: they pause while it is inactive and die with it.</summary>
public static class TimelineExtensions
{
    /// <summary>An empty timeline; fill it before the next frame.</summary>
    public static Timeline CreateTimeline(this Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new Timeline(node.Game.Tweens.RentTimeline(node));
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> scaled seconds: a timeline of a wait and a call.</summary>
    public static Timeline DelayedCall(this Node node, float delay, Action callback)
    {
        TweenFactory.CheckSeconds(delay, nameof(delay));
        ArgumentNullException.ThrowIfNull(callback);
        return node.CreateTimeline().AppendInterval(delay).AppendCallback(callback);
    }
}
