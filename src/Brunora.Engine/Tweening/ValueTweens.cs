using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>Tweens of plain values handed to a receiver every frame, owned by a node (they pause and die with it).</summary>
public static class ValueTweens
{
    /// <summary>Blends <paramref name="from"/> to <paramref name="to"/> and passes each frame's value to <paramref name="onUpdate"/>.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Make(node, TweenProperty.Value, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), duration);
        tween.FloatReceiver = onUpdate;
        return new Tween(tween);
    }

    /// <summary>Blends two vectors and passes each frame's value to <paramref name="onUpdate"/>.</summary>
    public static Tween TweenValue(this Node node, Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Make(node, TweenProperty.Vector, from, to, duration);
        tween.VectorReceiver = onUpdate;
        return new Tween(tween);
    }

    private static TweenCore Make(Node node, TweenProperty property, Vector3 from, Vector3 to, float duration)
    {
        var tween = TweenFactory.Create(node, null, property, to, duration);
        tween.FromValue = from;
        tween.HasFrom = true;
        return tween;
    }
}
