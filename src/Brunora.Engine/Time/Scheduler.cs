/*
 * Runs callbacks after a delay, once or repeatedly, on behalf of components. Schedule puts each
 * call in a waiting list, and Step moves that list into the active one before counting any time
 * down. A callback that schedules more work therefore never changes the list being walked.
 * Cancelling only marks an entry, and Step drops marked entries after its loop. A callback that
 * throws loses its entry, and the error goes to the game's lifecycle.
 */
using Brunora.Engine.Scene;

namespace Brunora.Engine.Time;

/// <summary>
/// Scheduled and repeating calls by method group, on scaled game time. A call belongs to a component:
/// it waits while the component's node is inactive and dies with the component. Calls scheduled during
/// a frame start counting on the next frame; a repeating call keeps its leftover time, so its rhythm
/// does not drift with the frame rate.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Float subtraction can leave a due call a hair above zero; this slack fires it now rather
    /// than a frame late.
    /// </summary>
    private const float Epsilon = 1e-5f;

    private sealed class Entry
    {
        public required Component Owner;
        public required Action Method;
        public required string Name;
        public float Remaining;
        /// <summary>
        /// Seconds between repeats; a value not above 0, NaN included, makes the call a one-shot.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    private readonly GameInstance game;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> incoming = [];
    /// <summary>
    /// Raised when an entry is marked cancelled, so Step can skip its removal pass when nothing was
    /// marked.
    /// </summary>
    private bool holes;

    internal Scheduler(GameInstance game) => this.game = game;

    internal void Schedule(Component owner, Action method, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (owner.IsDestroyed)
        {
            return;
        }

        incoming.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Name = method.Method.Name,
            Remaining = float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f,
            Rate = rate,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        CancelIn(entries, owner, name);
        CancelIn(incoming, owner, name);
    }

    /// <summary>
    /// Marks instead of removing because a callback may cancel while Step is looping over the list.
    /// A null name matches all of the owner's calls.
    /// </summary>
    private void CancelIn(List<Entry> list, Component owner, string? name)
    {
        foreach (var entry in list)
        {
            if (!entry.Cancelled && entry.Owner == owner && (name is null || entry.Name == name))
            {
                entry.Cancelled = true;
                holes = true;
            }
        }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        foreach (var list in (ReadOnlySpan<List<Entry>>)[entries, incoming])
        {
            foreach (var entry in list)
            {
                if (!entry.Cancelled && entry.Owner == owner && entry.Name == name)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Number of live scheduled calls (for diagnostics and tests).</summary>
    public int Count
    {
        get
        {
            int live = 0;
            foreach (var entry in entries)
            {
                live += entry.Cancelled ? 0 : 1;
            }

            foreach (var entry in incoming)
            {
                live += entry.Cancelled ? 0 : 1;
            }

            return live;
        }
    }

    internal void Step(float dt)
    {
        if (incoming.Count > 0)
        {
            entries.AddRange(incoming);
            incoming.Clear();
        }

        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Cancelled)
            {
                continue;
            }

            if (entry.Owner.IsDestroyed)
            {
                entry.Cancelled = true;
                holes = true;
                continue;
            }

            if (!entry.Owner.Node.ActiveInHierarchy)
            {
                continue;
            }

            entry.Remaining -= dt;
            while (entry.Remaining <= Epsilon && !entry.Cancelled)
            {
                // The entry is rebooked or retired before its callback runs, so a one-shot may
                // schedule itself again as a fresh entry. With Rate 0.03, Remaining 0.03 and dt
                // 0.1, Remaining goes -0.07, -0.04, -0.01, 0.02: three calls in one step.
                if (entry.Rate > 0f)
                {
                    entry.Remaining += entry.Rate;
                }
                else
                {
                    entry.Cancelled = true;
                    holes = true;
                }

                Fire(entry);
                // The callback may have destroyed or deactivated its owner. For an inactive owner,
                // beats still due stay in Remaining and fire once it is active again.
                if (entry.Owner.IsDestroyed || !entry.Owner.Node.ActiveInHierarchy)
                {
                    break;
                }
            }
        }

        if (holes)
        {
            entries.RemoveAll(static e => e.Cancelled);
            holes = false;
        }
    }

    private void Fire(Entry entry)
    {
        try
        {
            entry.Method();
        }
        catch (Exception e)
        {
            // A repeating call would throw again at its next beat.
            entry.Cancelled = true;
            holes = true;
            game.Lifecycle.Fail(entry.Owner, $"{entry.Name} (scheduled)", e);
        }
    }
}
