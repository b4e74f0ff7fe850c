namespace Brunora.Engine.Tweening;

/// <summary>Penner easing curves: how a tween's progress (0..1 in time) maps to progress in value.</summary>
public enum Ease
{
    /// <summary>Constant speed (the default).</summary>
    Linear,

    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,

    /// <summary>Pulls back a little before leaving (overshoot 1.70158).</summary>
    InBack,

    /// <summary>Overshoots the target a little and settles back (overshoot 1.70158).</summary>
    OutBack,

    /// <summary>Pulls back, overshoots, settles (overshoot 1.70158 × 1.525).</summary>
    InOutBack,

    InBounce,

    /// <summary>Lands on the target and bounces three times, each bounce smaller.</summary>
    OutBounce,
}
