using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Effects;

/// <summary>A topping that lands pops in: from a little over half its size, a touch past full, and back, in <see cref="Seconds"/>.</summary>
public static class ToppingPop
{
    public const float Seconds = 0.3f;

    private const float From = 0.55f;

    public static void Play(Node topping) => ScaleBeat.Play(topping, Seconds, Shape);

    private static Vector2 Shape(float t) => new(From + (1f - From) * Easing.Evaluate(Ease.OutBack, t));
}
