using System.Globalization;
using System.Numerics;

namespace Brunora.Game.Framework.Animators;

/// <summary>Blends a vector, <see cref="startingVector"/> to <see cref="endVector"/>; the blend is not clamped, so a curve may overshoot.</summary>
public class TweenVector : TweenBase
{
    public Vector3 startingVector;

    public Vector3 endVector;

    /// <summary>The current result.</summary>
    public Vector3 vector3Results;

    /// <summary>
    /// Plays from <paramref name="from"/> to <paramref name="to"/>. A playing
    /// <see cref="playStyles.SingleAndSwitch"/> keeps its place in time (turned back) before taking the
    /// new ends; anything else starts the pass over.
    /// </summary>
    public void Begin(Vector3 from, Vector3 to)
    {
        if (IsReversing)
        {
            Reverse();
        }
        else
        {
            Reset();
        }

        startingVector = from;
        endVector = to;
        isPlaying = true;
    }

    /// <summary>A playing <see cref="playStyles.SingleAndSwitch"/> turns back from where it is; anything else starts the pass over.</summary>
    public override void Begin()
    {
        if (IsReversing)
        {
            float before = percentComplete;
            Reverse();
            Game.Log.Info("Tween", string.Create(CultureInfo.InvariantCulture,
                $"I was {before}% complete. After switching I will be {percentComplete} % complete"));
        }
        else
        {
            Reset();
        }

        isPlaying = true;
    }

    public override void SwitchTargets() => (startingVector, endVector) = (endVector, startingVector);

    public override void Completed()
    {
        base.Completed();
        vector3Results = endVector;
    }

    public override void Update()
    {
        base.Update();
        if (IsMoving)
        {
            vector3Results = startingVector + (endVector - startingVector) * Blend;
        }
    }

    private bool IsReversing => myTweenType == playStyles.SingleAndSwitch && isPlaying;}
