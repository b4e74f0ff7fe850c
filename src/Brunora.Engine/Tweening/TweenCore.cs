using System.Numerics;
using Brunora.Engine.Graphics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tweening;

/// <summary>
/// A pooled tween: one property from its start value to <see cref="To"/> over <see cref="Duration"/>,
/// eased, looped. The start value is taken when the delay is over and kept for every loop.
/// </summary>
internal sealed class TweenCore : Playable
{
    private float legTime;
    private FrameSequence? frames;
    private CatmullRomPath? path;

    internal TweenProperty Property;
    internal float Duration;
    internal Ease Ease;
    internal Vector3 To;
    internal Vector3 StartValue;
    internal Vector3 FromValue;
    internal bool HasFrom;
    internal bool Relative;
    internal bool Captured;
    internal IHasAlpha? AlphaTarget;
    internal Action<float>? FloatReceiver;
    internal Action<Vector3>? VectorReceiver;
    internal bool PathLocal;

    /// <summary>Units per second of a path timed by speed; 0 when timed by duration.</summary>
    internal float PathSpeed;

    internal override float LoopDuration => Duration;

    internal override bool DurationKnown => PathSpeed <= 0f || Captured;

    internal FrameSequence Frames => frames ??= new FrameSequence();

    internal CatmullRomPath Path => path ??= new CatmullRomPath();

    internal void Prepare(TweenProperty property, Vector3 to, float duration)
    {
        Property = property;
        To = to;
        Duration = duration;
        Ease = Ease.Linear;
        StartValue = default;
        FromValue = default;
        HasFrom = false;
        Relative = false;
        Captured = false;
        PathLocal = false;
        PathSpeed = 0f;
        legTime = 0f;
    }

    internal override void Clear()
    {
        base.Clear();
        AlphaTarget = null;
        FloatReceiver = null;
        VectorReceiver = null;
        frames?.Clear();
    }

    internal override void Rewind()
    {
        base.Rewind();
        legTime = 0f;
    }

    protected override void Begin()
    {
        if (Captured)
        {
            return;
        }

        Captured = true;
        switch (Property)
        {
            case TweenProperty.Frames:
                return;
            case TweenProperty.Path:
                Path.Build(PathLocal ? Owner.LocalPosition : Owner.Position);
                if (PathSpeed > 0f)
                {
                    Duration = Path.Length / PathSpeed;
                    if (Loops < 0 && Duration <= Epsilon)
                    {
                        Loops = 1; // nothing to travel: an endless loop of it would never end a frame
                    }
                }

                return;
            default:
                StartValue = HasFrom ? FromValue : TweenTargets.Read(this);
                if (Relative)
                {
                    To += StartValue;
                }

                return;
        }
    }

    /// <summary>
    /// The everyday frame of a running tween, without the general run's checks: begun, no update
    /// callback, a property write (no receiver, which could do anything), and the leg not ending in
    /// this step. False, having done nothing, when any of that does not hold.
    /// </summary>
    internal bool TryAdvanceWithinLeg(float dt)
    {
        float time = legTime + dt;
        if (!Begun || UpdateCallback is not null || finishRequested || Property >= TweenProperty.Value || time >= Duration - Epsilon)
        {
            return false;
        }

        legTime = time;
        ApplyLeg(time / Duration);
        return true;
    }

    protected override float AdvanceLoop(float dt)
    {
        legTime += dt;
        if (legTime >= Duration - Epsilon)
        {
            float left = MathF.Max(0f, legTime - Duration);
            legTime = Duration;
            ApplyLeg(1f);
            return left;
        }

        ApplyLeg(legTime / Duration);
        return -1f;
    }

    protected override void NextLoop() => legTime = 0f;

    protected override bool RunToEnd()
    {
        if (Loops >= 0)
        {
            LoopsDone = Loops - 1; // the last leg decides where a ping-pong ends
        }

        legTime = Duration;
        ApplyLeg(1f);
        return true;
    }

    // A ping-pong's odd legs play the forward leg backwards in time.
    private void ApplyLeg(float fraction)
    {
        bool backward = LoopType == LoopType.PingPong && (LoopsDone & 1) == 1;
        float progress = Easing.Evaluate(Ease, backward ? 1f - fraction : fraction);
        switch (Property)
        {
            case TweenProperty.Frames:
                Frames.Show(progress);
                break;
            case TweenProperty.Path when PathLocal:
                Owner.LocalPosition = Path.PointAt(progress);
                break;
            case TweenProperty.Path:
                Owner.Position = Path.PointAt(progress);
                break;
            default:
                TweenTargets.Write(this, Vector3.Lerp(StartValue, To, progress));
                break;
        }
    }
}
