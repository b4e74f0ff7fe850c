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
    private FrameSequence? frames;
    private CatmullRomPath? path;

    /// <summary>Seconds into the current leg (stale while the tween runs from its runner's slot).</summary>
    internal float LegTime;

    /// <summary>The runner that rented it out.</summary>
    internal TweenRunner? Runner;

    /// <summary>Where the tween runs from in its runner while it is there; -1 when the general run steps it.</summary>
    internal int FastSlot = -1;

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
        LegTime = 0f;
    }

    /// <summary>Hands the frame state back from the runner's slot, so the tween's own fields are current again.</summary>
    internal void LeaveFastSlot()
    {
        if (FastSlot >= 0)
        {
            Runner!.LeaveFastSlot(FastSlot);
        }
    }

    internal override void Kill()
    {
        LeaveFastSlot();
        base.Kill();
    }

    internal override void Clear()
    {
        base.Clear();
        Runner = null;
        AlphaTarget = null;
        FloatReceiver = null;
        VectorReceiver = null;
        frames?.Clear();
    }

    internal override void Rewind()
    {
        base.Rewind();
        LegTime = 0f;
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

    protected override float AdvanceLoop(float dt)
    {
        LegTime += dt;
        if (LegTime >= Duration - Epsilon)
        {
            float left = MathF.Max(0f, LegTime - Duration);
            LegTime = Duration;
            ApplyLeg(1f);
            return left;
        }

        ApplyLeg(LegTime / Duration);
        return -1f;
    }

    protected override void NextLoop() => LegTime = 0f;

    protected override bool RunToEnd()
    {
        LeaveFastSlot();
        if (Loops >= 0)
        {
            LoopsDone = Loops - 1; // the last leg decides where a ping-pong ends
        }

        LegTime = Duration;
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
            case TweenProperty.Value:
                FloatReceiver!(Vector3.Lerp(StartValue, To, progress).X);
                break;
            case TweenProperty.Vector:
                VectorReceiver!(Vector3.Lerp(StartValue, To, progress));
                break;
            default:
                TweenTargets.Write(Property, TweenTargets.TargetOf(this), Vector3.Lerp(StartValue, To, progress));
                break;
        }
    }
}
