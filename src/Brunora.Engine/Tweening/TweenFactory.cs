using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>The one way tweens are made: checked arguments, a pooled object from the owner's game.</summary>
internal static class TweenFactory
{
    internal static TweenCore Create(Node owner, Component? component, TweenProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        CheckSeconds(duration, nameof(duration));
        var tween = owner.Game.Tweens.RentTween(owner, component);
        tween.Prepare(property, to, duration);
        return tween;
    }

    internal static float CheckSeconds(float seconds, string name)
        => float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(name, seconds, "Expected a finite number of seconds, 0 or more.");

    /// <summary>Refuses an endless loop of no length: it would take the whole frame and never end it.</summary>
    internal static void CheckLoopable(float loopDuration, string name)
    {
        if (!(loopDuration > Playable.Epsilon))
        {
            throw new ArgumentException("An endless loop needs a length above zero.", name);
        }
    }

    internal static float CheckRate(float rate, string name)
        => float.IsFinite(rate) && rate > 0f
            ? rate
            : throw new ArgumentOutOfRangeException(name, rate, "Expected a finite rate above 0.");
}
