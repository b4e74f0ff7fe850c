/*
 * Maps a tween's linear progress to eased progress with pure functions that hold no state.
 * Evaluate settles the ends first, then picks a formula, handing the longer curves to helpers that
 * rely on t lying strictly between 0 and 1.
 */
namespace Brunora.Engine.Tweening;

/// <summary>Penner's easing formulas.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>
    /// The eased value of <paramref name="t"/>. Time is clamped to 0..1 and the ends are exact (0 → 0,
    /// 1 → 1); in between the back curves leave 0..1 on purpose.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also catches NaN, which t <= 0 would let through.
        if (!(t > 0f))
        {
            return 0f;
        }

        // Needed for exact ends: OutExpo's formula alone would stop at about 0.999.
        if (t >= 1f)
        {
            return 1f;
        }

        // Linear and undefined values fall through to t itself. InBounce is OutBounce mirrored in
        // time and value.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        float u = t - 1f;
        return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
    }

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump there.
    /// </summary>
    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            float a = 2f * t;
            return a * a * ((InOutOvershoot + 1f) * a - InOutOvershoot) / 2f;
        }

        float b = 2f * t - 2f;
        return (b * b * ((InOutOvershoot + 1f) * b + InOutOvershoot) + 2f) / 2f;
    }

    /// <summary>
    /// Four parabolas, each shifted to its own lowest point. As n is d squared, neighbours meet at
    /// 1: at t = 2/d the second gives 0.25 + 0.75 and the third 0.0625 + 0.9375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
