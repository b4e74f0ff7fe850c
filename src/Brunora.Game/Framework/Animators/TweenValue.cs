namespace Brunora.Game.Framework.Animators;

/// <summary>Blends a plain number, <see cref="startValue"/> to <see cref="endValue"/>, the blend clamped to 0..1.</summary>
public class TweenValue : TweenBase
{
    public float startValue = 1f;

    public float endValue;

    /// <summary>The current result.</summary>
    public float value;

    /// <summary>Sets both ends and plays (the timer is left as it is).</summary>
    public void Begin(float start, float end)
    {
        startValue = start;
        endValue = end;
        isPlaying = true;
    }

    /// <summary>
    /// While playing it restarts from 0 with the value at the end; a playing
    /// <see cref="playStyles.SingleAndSwitch"/> instead turns back from where it is.
    /// </summary>
    public override void Begin()
    {
        if (isPlaying)
        {
            timer = 0f;
            value = endValue;
            if (myTweenType == playStyles.SingleAndSwitch)
            {
                Reverse();
            }
        }

        isPlaying = true;
    }

    public override void SwitchTargets() => (startValue, endValue) = (endValue, startValue);

    public override void Completed()
    {
        base.Completed();
        value = endValue;
    }

    public override void Update()
    {
        base.Update();
        if (IsMoving)
        {
            value = startValue + (endValue - startValue) * Math.Clamp(Blend, 0f, 1f);
        }
    }
}
