using System.Runtime.InteropServices;

namespace Brunora.Engine.Tweening;

/// <summary>
/// A pooled timeline: tweens and calls placed at times on one clock. A frame's time is walked event by
/// event (a step starting, a step ending), so within one frame steps end before later ones start, a
/// start value is taken after the step before it has written its last value, and calls at one time run
/// in the order they were added. Once it has begun it can no longer be changed.
/// </summary>
internal sealed class TimelineCore : Playable
{
    private enum StepState : byte
    {
        Pending,
        Running,
        Done,
    }

    private struct Step
    {
        public float Start;
        public float End;
        public Playable? Child;
        public Action? Callback;
        public StepState State;
        public float Fed;
    }

    private readonly List<Step> steps = [];
    private float duration;
    private float lastStart;
    private float time;
    private int cursor;
    private int running;
    private bool advancing;

    internal override float LoopDuration => duration;

    /// <summary>Where the next appended step goes (the end of the timeline).</summary>
    internal float End => duration;

    /// <summary>Where a joined step goes: the start of the step added last.</summary>
    internal float LastStart => lastStart;

    internal int StepCount => steps.Count;

    internal Playable? ChildAt(int index) => steps[index].Child;

    internal void Prepare()
    {
        steps.Clear();
        duration = 0f;
        lastStart = 0f;
        ResetSteps();
    }

    internal override void Clear()
    {
        base.Clear();
        steps.Clear();
    }

    /// <summary>Places <paramref name="child"/> at <paramref name="start"/>; the child is then driven by this timeline only.</summary>
    internal void Place(float start, Playable child)
    {
        EnsureOpen();
        if (child == this)
        {
            throw new ArgumentException("A timeline cannot contain itself.", nameof(child));
        }

        if (child.Owner.Game != Owner.Game)
        {
            throw new ArgumentException("A timeline can only hold tweens of its own game.", nameof(child));
        }

        if (!child.IsLive || child.Parent is not null || child.HasRun)
        {
            throw new ArgumentException("Only a tween that has not started yet and is in no other timeline can be added.", nameof(child));
        }

        if (child.Loops < 0)
        {
            throw new ArgumentException("An endless tween cannot go into a timeline: the steps after it would never come.", nameof(child));
        }

        if (!child.DurationKnown)
        {
            throw new ArgumentException("A path timed by speed cannot go into a timeline; give it a duration.", nameof(child));
        }

        child.Parent = this;
        Add(new Step { Start = start, End = start + child.TotalDuration, Child = child });
    }

    internal void PlaceCallback(float at, Action callback)
    {
        EnsureOpen();
        Add(new Step { Start = at, End = at, Callback = callback });
    }

    internal void AppendInterval(float seconds)
    {
        EnsureOpen();
        lastStart = duration;
        duration += seconds;
    }

    internal override void Kill()
    {
        base.Kill();
        foreach (var step in steps)
        {
            step.Child?.Kill();
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        ResetSteps();
    }

    protected override void Begin()
    {
    }

    protected override float AdvanceLoop(float dt)
    {
        advancing = true;
        try
        {
            return Run(dt);
        }
        finally
        {
            advancing = false;
        }
    }

    protected override void NextLoop() => ResetSteps();

    protected override bool RunToEnd()
    {
        if (advancing)
        {
            finishRequested = true; // one of its own steps asked; the run in progress goes to the end
            return false;
        }

        AdvanceLoop(float.PositiveInfinity);
        return true;
    }

    private void EnsureOpen()
    {
        if (Begun || Parent is not null || State != PlayState.Live)
        {
            throw new InvalidOperationException("A timeline cannot change once it has begun, finished or gone into another timeline.");
        }
    }

    private void Add(Step step)
    {
        int at = steps.Count;
        while (at > 0 && steps[at - 1].Start > step.Start)
        {
            at--;
        }

        steps.Insert(at, step);
        duration = MathF.Max(duration, step.End);
        lastStart = step.Start;
    }

    private void ResetSteps()
    {
        time = 0f;
        cursor = 0;
        running = 0;
        var span = CollectionsMarshal.AsSpan(steps);
        for (int i = 0; i < span.Length; i++)
        {
            span[i].State = StepState.Pending;
            span[i].Fed = 0f;
            span[i].Child?.Rewind();
        }
    }

    // Walks from the current time to time + dt, one event at a time. Returns the time left over when
    // the loop ended, -1 while it goes on or once it was stopped.
    private float Run(float dt)
    {
        float target = time + dt;
        while (true)
        {
            if (finishRequested)
            {
                target = float.PositiveInfinity;
            }

            float next = NextEventTime();
            bool reached = next <= target + Epsilon;
            float to = reached ? MathF.Max(next, time) : target;
            if (!Feed(to))
            {
                return -1f;
            }

            time = to;
            if (!reached)
            {
                return -1f;
            }

            if (!StartDue())
            {
                return -1f;
            }

            if (cursor == steps.Count && running == 0 && time >= duration - Epsilon)
            {
                float left = target - time;
                time = duration;
                return MathF.Max(0f, left);
            }
        }
    }

    private float NextEventTime()
    {
        float next = duration;
        if (cursor < steps.Count)
        {
            next = MathF.Min(next, steps[cursor].Start);
        }

        if (running > 0)
        {
            for (int i = 0; i < cursor; i++)
            {
                if (steps[i].State == StepState.Running)
                {
                    next = MathF.Min(next, steps[i].End);
                }
            }
        }

        return next;
    }

    // Brings every running step to the time `to`. A step whose end has come is finished on this
    // timeline's clock even if its own sum of frame times fell a hair short.
    private bool Feed(float to)
    {
        if (running == 0)
        {
            return true;
        }

        var span = CollectionsMarshal.AsSpan(steps);
        for (int i = 0; i < cursor; i++)
        {
            ref var step = ref span[i];
            if (step.State != StepState.Running)
            {
                continue;
            }

            var child = step.Child!;
            float local = MathF.Min(to, step.End) - step.Start;
            if (local > step.Fed)
            {
                float feed = local - step.Fed;
                step.Fed = local;
                if (child.StillRunning())
                {
                    child.Advance(feed);
                }

                if (!StillRunning())
                {
                    return false;
                }
            }

            bool ended = to >= step.End - Epsilon;
            if (ended && child.IsLive)
            {
                child.Finish();
                if (!StillRunning())
                {
                    return false;
                }
            }

            if (ended || !child.StillRunning())
            {
                step.State = StepState.Done;
                running--;
            }
        }

        return true;
    }

    // Starts, in order, every step whose time has come; calls run here, tweens take their first look.
    private bool StartDue()
    {
        var span = CollectionsMarshal.AsSpan(steps);
        while (cursor < span.Length && span[cursor].Start <= time + Epsilon)
        {
            ref var step = ref span[cursor++];
            if (step.Callback is { } callback)
            {
                step.State = StepState.Done;
                Invoke(callback);
                if (!StillRunning())
                {
                    return false;
                }

                continue;
            }

            var child = step.Child!;
            if (!child.StillRunning())
            {
                step.State = StepState.Done;
                continue;
            }

            step.State = StepState.Running;
            running++;
            child.Advance(0f);
            if (!StillRunning())
            {
                return false;
            }

            if (!child.IsLive)
            {
                step.State = StepState.Done;
                running--;
            }
        }

        return true;
    }
}
