using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>Fades of anything with an alpha (image, label, canvas group), owned by the component's node.</summary>
public static class AlphaTweens
{
    /// <summary>Tweens the alpha to <paramref name="to"/> (0..1); it stops if the component is destroyed.</summary>
    public static Tween TweenAlpha<T>(this T target, float to, float duration) where T : Component, IHasAlpha
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = TweenFactory.Create(target.Node, target, TweenProperty.Alpha, new(to, 0f, 0f), duration);
        tween.AlphaTarget = target;
        return new Tween(tween);
    }
}
