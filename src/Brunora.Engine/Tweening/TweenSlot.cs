using System.Numerics;

namespace Brunora.Engine.Tweening;

/// <summary>
/// One place in the runner's frame order. A tween that has begun and only blends a property (no update
/// callback, no receiver) runs from here: its frame state is copied into the slot, so an ordinary frame
/// reads the slot and writes the node and nothing else. Anything else about it (its end, a kill, an
/// option set late, an owner that died) hands it back to its <see cref="TweenCore"/> first.
/// </summary>
internal struct TweenSlot
{
    internal Playable Item;

    // What the property is written to (see TweenTargets.TargetOf); the owner is asked through Item.
    private object target = null!;
    private Vector3 start;
    private Vector3 to;
    private float time;
    private float duration;
    private int loops;
    private int loopsDone;
    private Ease ease;
    private TweenProperty property;

    /// <summary>True while the tween runs from this slot; its <see cref="TweenCore"/>'s frame state is stale meanwhile.</summary>
    internal bool Fast;

    private bool pingPong;
    private bool unscaled;

    internal TweenSlot(Playable item) => Item = item;

    /// <summary>Whether <paramref name="tween"/> can run from a slot now: begun, live, a plain property, nothing to call each frame.</summary>
    internal static bool CanRunFast(TweenCore tween)
        => tween is { IsLive: true, Begun: true, UpdateCallback: null, Parent: null }
            && tween.Property < TweenProperty.Value;

    /// <summary>Takes the tween's frame state into the slot.</summary>
    internal void Enter(TweenCore tween)
    {
        Fast = true;
        pingPong = tween.LoopType == LoopType.PingPong;
        unscaled = tween.Unscaled;
        property = tween.Property;
        ease = tween.Ease;
        loops = tween.Loops;
        loopsDone = tween.LoopsDone;
        time = tween.LegTime;
        duration = tween.Duration;
        target = TweenTargets.TargetOf(tween);
        start = tween.StartValue;
        to = tween.To;
    }

    /// <summary>Gives the frame state back to the tween; from now on the general run steps it.</summary>
    internal void Leave()
    {
        var tween = (TweenCore)Item;
        tween.LegTime = time;
        tween.LoopsDone = loopsDone;
        Fast = false;
        target = null!;
    }

    /// <summary>
    /// A frame of the tween: the same arithmetic as <see cref="TweenCore"/>'s run, for a step that stays
    /// inside a leg or passes into the next loop. False, having changed nothing, for anything else (the
    /// last leg ending, an owner that died or went inactive): the general run must take that step. The
    /// owner is asked only when <paramref name="checkOwner"/> says something may have changed since.
    /// </summary>
    internal bool TryStep(float scaledDt, float unscaledDt, bool checkOwner)
    {
        if (checkOwner && !OwnerCanMove())
        {
            return false; // the general run kills it or lets it wait
        }

        float now = time + (unscaled ? unscaledDt : scaledDt);
        int legs = loopsDone;
        if (now >= duration - Playable.Epsilon)
        {
            // The next loop starts with what is left of the step; the end of the leg it passes is never seen.
            now = MathF.Max(0f, now - duration);
            legs++;
            if ((loops >= 0 && legs >= loops) || now >= duration - Playable.Epsilon)
            {
                return false;
            }
        }

        time = now;
        loopsDone = legs;
        float fraction = now / duration;
        float progress = Easing.Evaluate(ease, pingPong && (legs & 1) == 1 ? 1f - fraction : fraction);
        TweenTargets.Write(property, target, Vector3.Lerp(start, to, progress));
        return true;
    }

    private readonly bool OwnerCanMove()
    {
        var tween = Item;
        return !tween.Owner.IsDestroyed && tween.OwnerComponent is not { IsDestroyed: true } && tween.Owner.ActiveInHierarchy;
    }
}
