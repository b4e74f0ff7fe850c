using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>
/// What tweens and timelines share: owner, delay, loops, callbacks and the pooled identity. Time comes in
/// through <see cref="Advance"/>; a loop that ends part-way through a step hands the rest of the step to
/// the next loop. Callbacks may kill, finish or create anything: after each one the run checks that it is
/// still live before going on.
/// </summary>
internal abstract class Playable
{
    /// <summary>Times closer than this count as equal, so sums of frame times land on their marks.</summary>
    internal const float Epsilon = 1e-5f;

    internal int Generation;
    internal PlayState State;
    internal Node Owner = null!;
    internal Component? OwnerComponent;
    internal TimelineCore? Parent;
    internal long BornFrame;

    internal float Delay;
    internal int Loops;
    internal LoopType LoopType;
    internal bool Unscaled;
    internal bool HasId;
    internal int Id;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    internal bool Begun;
    internal int LoopsDone;
    private float waited;

    /// <summary>Set when a finish was asked for while the run was busy; the run then goes straight to its end.</summary>
    protected bool finishRequested;

    internal bool IsLive => State == PlayState.Live;

    /// <summary>True once it has taken time or begun (it can no longer go into a timeline).</summary>
    internal bool HasRun => Begun || waited > 0f;

    /// <summary>Length of one loop in seconds.</summary>
    internal abstract float LoopDuration { get; }

    /// <summary>False while the length depends on where the run starts (a path timed by speed).</summary>
    internal virtual bool DurationKnown => true;

    /// <summary>Delay plus every loop; infinite when endless.</summary>
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + LoopDuration * Loops;

    internal void Init(Node owner, Component? component, long bornFrame)
    {
        State = PlayState.Live;
        Owner = owner;
        OwnerComponent = component;
        Parent = null;
        BornFrame = bornFrame;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        HasId = false;
        Id = 0;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        Begun = false;
        LoopsDone = 0;
        waited = 0f;
        finishRequested = false;
    }

    /// <summary>Drops every reference and makes old handles stale; the object goes back to the pool.</summary>
    internal virtual void Clear()
    {
        Generation++;
        State = PlayState.Free;
        Owner = null!;
        OwnerComponent = null;
        Parent = null;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
    }

    /// <summary>
    /// Runs <paramref name="dt"/> seconds. Returns the seconds left over when this call completed it;
    /// -1 while it goes on, and when it was killed meanwhile.
    /// </summary>
    internal float Advance(float dt)
    {
        if (!Begun)
        {
            waited += dt;
            if (waited < Delay - Epsilon)
            {
                return -1f;
            }

            dt = MathF.Max(0f, waited - Delay);
            if (!BeginRun())
            {
                return -1f;
            }
        }

        float left;
        while (true)
        {
            left = AdvanceLoop(dt);
            if (!StillRunning())
            {
                return -1f;
            }

            if (left < 0f)
            {
                break;
            }

            LoopsDone++;
            if (finishRequested || (Loops >= 0 && LoopsDone >= Loops))
            {
                break;
            }

            NextLoop();
            dt = left;
        }

        Invoke(UpdateCallback);
        if (left < 0f || !StillRunning())
        {
            return -1f;
        }

        Complete();
        return left;
    }

    /// <summary>Jumps to the end (of the last loop; of the current one when endless) and completes.</summary>
    internal void Finish()
    {
        if (!IsLive || (!Begun && !BeginRun()))
        {
            return;
        }

        if (RunToEnd() && StillRunning())
        {
            Complete();
        }
    }

    /// <summary>Stops without completing.</summary>
    internal virtual void Kill()
    {
        if (State == PlayState.Live)
        {
            State = PlayState.Killed;
        }
    }

    /// <summary>Back to the state before its first frame, start values kept, so a looping timeline replays it.</summary>
    internal virtual void Rewind()
    {
        if (State == PlayState.Completed)
        {
            State = PlayState.Live;
        }

        Begun = false;
        LoopsDone = 0;
        waited = 0f;
        finishRequested = false;
    }

    /// <summary>False once killed or completed; an owner that died kills it (without completing) on the spot.</summary>
    internal bool StillRunning()
    {
        if (State != PlayState.Live)
        {
            return false;
        }

        if (!Owner.IsDestroyed && OwnerComponent is not { IsDestroyed: true })
        {
            return true;
        }

        Kill();
        return false;
    }

    /// <summary>Called once when the delay is over (start values are taken here).</summary>
    protected abstract void Begin();

    /// <summary>Runs the current loop by <paramref name="dt"/>; returns what is left when the loop ended, else -1.</summary>
    protected abstract float AdvanceLoop(float dt);

    /// <summary>Prepares the next loop after one ended.</summary>
    protected abstract void NextLoop();

    /// <summary>Puts everything at its end state; false when the end cannot be reached now.</summary>
    protected abstract bool RunToEnd();

    /// <summary>Runs a user callback; a throwing callback is logged and the run goes on.</summary>
    protected void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Owner.Game.Log.Error("Tweens", $"A tween callback on '{Owner.PathName}' threw: {e}");
        }
    }

    private bool BeginRun()
    {
        Begun = true;
        Begin();
        Invoke(StartCallback);
        return StillRunning();
    }

    private void Complete()
    {
        State = PlayState.Completed;
        Invoke(CompleteCallback);
    }
}
