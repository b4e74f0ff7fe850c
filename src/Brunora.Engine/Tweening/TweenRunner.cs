using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>
/// Steps every tween and timeline of a game once per frame, on the game clock's scaled time (or real
/// time for those set unscaled). Rules, in the order they are checked each frame:
/// one whose owner was destroyed stops without completing; one made during this frame waits for the
/// next; one whose owner is inactive waits. Removals during the frame only mark the item; the list is
/// tidied after the loop, and only then do finished items go back to the pool, so a callback never
/// sees its own object reused under it. A tween that has begun and only blends a property runs from its
/// slot (<see cref="TweenSlot"/>) until something other than an ordinary frame happens to it.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private TweenSlot[] slots;
    private int live;
    private readonly Stack<TweenCore> freeTweens = new();
    private readonly Stack<TimelineCore> freeTimelines = new();
    private bool tidy;

    // The game's ownership version when every tween in a slot last had its owner checked (a slot whose
    // owner is dead or inactive goes back to the general run): while it holds, the slots skip asking.
    private int ownersCheckedAt = -1;

    /// <summary>Creates a runner with room for <paramref name="capacity"/> tweens before it has to grow.</summary>
    public TweenRunner(int capacity = 64)
    {
        slots = new TweenSlot[Math.Max(capacity, 4)];
        for (int i = 0; i < capacity; i++)
        {
            freeTweens.Push(new TweenCore());
        }
    }

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Animation;

    /// <summary>Tweens and timelines that are live and not inside a timeline (for diagnostics and tests).</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < live; i++)
            {
                var item = slots[i].Item;
                count += item.IsLive && item.Parent is null ? 1 : 0;
            }

            return count;
        }
    }

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        var clock = game.Clock;
        long frame = clock.FrameCount;
        float scaled = clock.DeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        var lifecycle = game.Lifecycle;
        int version = lifecycle.OwnershipVersion;
        bool checkOwners = version != ownersCheckedAt;
        int count = live;
        for (int i = 0; i < count; i++)
        {
            ref var slot = ref slots[i];
            if (slot.Fast)
            {
                if (slot.TryStep(scaled, unscaled, checkOwners))
                {
                    continue;
                }

                LeaveFastSlot(i);
            }

            StepGeneral(game, i, frame, scaled, unscaled);

            // A callback destroyed or switched something: the rest of this frame asks every owner.
            checkOwners |= lifecycle.OwnershipVersion != version;
        }

        // Changes made during the loop move the version on, so the next frame checks again.
        ownersCheckedAt = version;

        if (tidy)
        {
            Tidy();
        }
    }

    /// <summary>
    /// Stops every tween and timeline given <paramref name="id"/> with SetId (not the steps inside a
    /// timeline). With <paramref name="complete"/> each jumps to its end and completes. Returns how many.
    /// </summary>
    public int Cancel(int id, bool complete = false)
    {
        int stopped = 0;
        int count = live;
        for (int i = 0; i < count; i++)
        {
            var item = slots[i].Item;
            if (item.HasId && item.Id == id && Stop(item, complete))
            {
                stopped++;
            }
        }

        return stopped;
    }

    /// <summary>Stops every tween and timeline owned by <paramref name="owner"/> (not its children's).</summary>
    internal int CancelOwnedBy(Node owner, bool complete)
    {
        int stopped = 0;
        int count = live;
        for (int i = 0; i < count; i++)
        {
            var item = slots[i].Item;
            if (item.Owner == owner && Stop(item, complete))
            {
                stopped++;
            }
        }

        return stopped;
    }

    internal TweenCore RentTween(Node owner, Component? component)
    {
        var tween = freeTweens.Count > 0 ? freeTweens.Pop() : new TweenCore();
        tween.Init(owner, component, owner.Game.Clock.FrameCount);
        tween.Runner = this;
        Add(tween);
        return tween;
    }

    internal TimelineCore RentTimeline(Node owner)
    {
        var timeline = freeTimelines.Count > 0 ? freeTimelines.Pop() : new TimelineCore();
        timeline.Init(owner, null, owner.Game.Clock.FrameCount);
        timeline.Prepare();
        Add(timeline);
        return timeline;
    }

    /// <summary>Gives the frame state of the tween in slot <paramref name="index"/> back to it.</summary>
    internal void LeaveFastSlot(int index)
    {
        ref var slot = ref slots[index];
        ((TweenCore)slot.Item).FastSlot = -1;
        slot.Leave();
    }

    // The general run: delays, starts, ends, callbacks, receivers, timelines. A tween left in an ordinary
    // frame of a plain property moves to its slot's short run from the next frame on.
    private void StepGeneral(GameInstance game, int index, long frame, float scaled, float unscaled)
    {
        var item = slots[index].Item;
        if (item.Parent is not null || !item.StillRunning())
        {
            tidy = true;
            return;
        }

        if (item.BornFrame >= frame || !item.Owner.ActiveInHierarchy)
        {
            return;
        }

        try
        {
            item.Advance(item.Unscaled ? unscaled : scaled);
        }
        catch (Exception e)
        {
            // Only a value receiver can get here (callbacks are caught one by one); it would throw again every frame.
            game.Log.Error("Tweens", $"A tween on '{item.Owner.PathName}' threw and was stopped: {e}");
            item.Kill();
        }

        if (!item.IsLive)
        {
            tidy = true;
        }
        else if (item is TweenCore tween && TweenSlot.CanRunFast(tween))
        {
            // Read the array again: callbacks may have made tweens and grown it.
            slots[index].Enter(tween);
            tween.FastSlot = index;
        }
    }

    private void Add(Playable item)
    {
        if (live == slots.Length)
        {
            Array.Resize(ref slots, live * 2);
        }

        slots[live++] = new TweenSlot(item);
    }

    private bool Stop(Playable item, bool complete)
    {
        if (!item.IsLive || item.Parent is not null)
        {
            return false;
        }

        if (complete)
        {
            item.Finish();
        }
        else
        {
            item.Kill();
        }

        tidy = true;
        return true;
    }

    // Keeps the order of what stays; items taken by a timeline leave, finished ones go back to the pool.
    private void Tidy()
    {
        int write = 0;
        for (int read = 0; read < live; read++)
        {
            var slot = slots[read];
            var item = slot.Item;
            if (item.Parent is not null || item.State == PlayState.Free)
            {
                continue;
            }

            if (!item.IsLive)
            {
                Release(item);
                continue;
            }

            if (slot.Fast)
            {
                ((TweenCore)item).FastSlot = write;
            }

            slots[write++] = slot;
        }

        Array.Clear(slots, write, live - write);
        live = write;
        tidy = false;
    }

    private void Release(Playable item)
    {
        if (item is TimelineCore timeline)
        {
            for (int i = 0; i < timeline.StepCount; i++)
            {
                if (timeline.ChildAt(i) is { } child)
                {
                    Release(child);
                }
            }

            timeline.Clear();
            freeTimelines.Push(timeline);
        }
        else
        {
            var tween = (TweenCore)item;
            tween.Clear();
            freeTweens.Push(tween);
        }
    }
}
