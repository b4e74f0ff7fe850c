using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>
/// Steps every tween and timeline of a game once per frame, on the game clock's scaled time (or real
/// time for those set unscaled). Rules, in the order they are checked each frame:
/// one whose owner was destroyed stops without completing; one made during this frame waits for the
/// next; one whose owner is inactive waits. Removals during the frame only mark the item; the list is
/// tidied after the loop, and only then do finished items go back to the pool, so a callback never
/// sees its own object reused under it.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Playable> live;
    private readonly Stack<TweenCore> freeTweens = new();
    private readonly Stack<TimelineCore> freeTimelines = new();
    private bool tidy;

    /// <summary>Creates a runner with room for <paramref name="capacity"/> tweens before it has to grow.</summary>
    public TweenRunner(int capacity = 64)
    {
        live = new List<Playable>(capacity);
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
            foreach (var item in live)
            {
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
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var item = live[i];
            if (item.Parent is not null || !item.StillRunning())
            {
                tidy = true;
                continue;
            }

            if (item.BornFrame >= frame || !item.Owner.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                float dt = item.Unscaled ? unscaled : scaled;
                if (item is not TweenCore tween || !tween.TryAdvanceWithinLeg(dt))
                {
                    item.Advance(dt);
                }
            }
            catch (Exception e)
            {
                // Only a value receiver can get here (callbacks are caught one by one); it would throw again every frame.
                game.Log.Error("Tweens", $"A tween on '{item.Owner.PathName}' threw and was stopped: {e}");
                item.Kill();
            }

            tidy |= !item.IsLive;
        }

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
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var item = live[i];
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
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var item = live[i];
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
        live.Add(tween);
        return tween;
    }

    internal TimelineCore RentTimeline(Node owner)
    {
        var timeline = freeTimelines.Count > 0 ? freeTimelines.Pop() : new TimelineCore();
        timeline.Init(owner, null, owner.Game.Clock.FrameCount);
        timeline.Prepare();
        live.Add(timeline);
        return timeline;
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
        for (int read = 0; read < live.Count; read++)
        {
            var item = live[read];
            if (item.Parent is not null || item.State == PlayState.Free)
            {
                continue;
            }

            if (!item.IsLive)
            {
                Release(item);
                continue;
            }

            live[write++] = item;
        }

        live.RemoveRange(write, live.Count - write);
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
