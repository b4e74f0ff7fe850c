using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Dishes.Stove;

/// <summary>
/// One puff of smoke over a pan or a toaster: the smoke picture rises from local y <paramref name="FromY"/>
/// to <paramref name="ToY"/> in 3 s while it grows from 0.4 to <paramref name="EndScale"/>, fades in over
/// 0.99 s and, 0.75 s after that, out again over 2 s. Its alpha rests at 0 between puffs, so a repeating
/// call of <see cref="Play"/> every 4 s makes a steady trail.
/// </summary>
public readonly record struct SmokePuff(float FromY, float ToY, float EndScale)
{
    public const float RiseSeconds = 3f;
    public const float StartScale = 0.4f;
    public const float FadeInSeconds = 0.99f;
    public const float HoldSeconds = 0.75f;
    public const float FadeOutSeconds = 2f;

    /// <summary>Seconds from the first puff's call to the first puff, and between puffs.</summary>
    public const float FirstDelay = 1f;
    public const float Interval = 4f;

    /// <summary>Over the egg and sausage pans.</summary>
    public static SmokePuff FryingPan => new(-100f, -20f, 1f);

    /// <summary>Over the omelette pan.</summary>
    public static SmokePuff OmelettePan => new(-80f, 0f, 1f);

    /// <summary>Over the toaster, smaller.</summary>
    public static SmokePuff Toaster => new(50f, 110f, 0.75f);

    /// <summary>Plays one puff on <paramref name="smoke"/>, which carries the smoke image.</summary>
    public void Play(Node smoke)
    {
        ArgumentNullException.ThrowIfNull(smoke);
        smoke.TweenLocalMoveY(ToY, RiseSeconds).From(FromY);
        smoke.TweenScale(new Vector3(EndScale, EndScale, EndScale), RiseSeconds).From(new Vector3(StartScale));
        if (smoke.GetComponent<Image>() is { } image)
        {
            image.TweenAlpha(1f, FadeInSeconds).OnComplete(() => image.TweenAlpha(0f, FadeOutSeconds).SetDelay(HoldSeconds));
        }
    }
}
