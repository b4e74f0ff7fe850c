using System.Collections;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Time;

/// <summary>
/// Steps routines once per frame after the scheduled calls. A routine runs to its first yield when it
/// starts; waits begin counting on the next frame and hand their leftover time to the next wait, so a
/// chain of waits keeps its total. Routines wait while their owner's node is inactive.
/// Yields understood: null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, a nested <see cref="IEnumerator"/> (run
/// inline) or a <see cref="Routine"/> (waited for).
/// </summary>
public sealed class Routines
{
    private const float Epsilon = 1e-5f;

    private readonly GameInstance game;
    private readonly List<Routine> running = [];
    private readonly List<Routine> incoming = [];
    private readonly List<Routine> endOfFrame = [];
    private float carry;

    internal Routines(GameInstance game) => this.game = game;

    /// <summary>Live routines (for diagnostics and tests).</summary>
    public int Count => running.Count(r => !r.IsDone) + incoming.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed)
        {
            routine.IsDone = true;
            return routine;
        }

        carry = 0f;
        Advance(routine);
        if (!routine.IsDone)
        {
            incoming.Add(routine);
        }

        return routine;
    }

    internal void Stop(Routine routine) => routine.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }

        foreach (var routine in incoming)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }
    }

    internal void Step(GameClock clock)
    {
        if (incoming.Count > 0)
        {
            running.AddRange(incoming);
            incoming.Clear();
        }

        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone || !Ready(routine, clock))
            {
                continue;
            }

            Advance(routine);
        }

        running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.Wait == Routine.WaitKind.EndOfFrame && Active(routine))
            {
                endOfFrame.Add(routine);
            }
        }

        foreach (var routine in endOfFrame)
        {
            carry = 0f;
            Advance(routine);
        }

        endOfFrame.Clear();
    }

    private bool Active(Routine routine)
    {
        if (routine.Owner.IsDestroyed)
        {
            routine.IsDone = true;
            return false;
        }

        return routine.Owner.Node.ActiveInHierarchy;
    }

    private bool Ready(Routine routine, GameClock clock)
    {
        if (!Active(routine))
        {
            return false;
        }

        carry = 0f;
        switch (routine.Wait)
        {
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.ScaledSeconds:
            case Routine.WaitKind.RealSeconds:
                routine.Remaining -= routine.Wait == Routine.WaitKind.ScaledSeconds ? clock.DeltaTime : clock.UnscaledDeltaTime;
                if (routine.Remaining > Epsilon)
                {
                    return false;
                }

                carry = -routine.Remaining;
                return true;
            case Routine.WaitKind.Condition:
                return Check(routine);
            case Routine.WaitKind.Routine:
                return routine.Awaited!.IsDone;
            default:
                return false; // end of frame: handled in StepEndOfFrame
        }
    }

    private bool Check(Routine routine)
    {
        try
        {
            return routine.Until!();
        }
        catch (Exception e)
        {
            Fail(routine, e);
            return false;
        }
    }

    // Runs the routine until its next wait that is not already over. Leftover time from the wait
    // that just ended (carry) is spent on the waits that follow.
    private void Advance(Routine routine)
    {
        while (!routine.IsDone)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(routine, e);
                return;
            }

            if (routine.IsDone)
            {
                return; // stopped from inside its own body
            }

            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    routine.IsDone = true;
                    return;
                }

                continue;
            }

            if (Park(routine, top.Current))
            {
                return;
            }
        }
    }

    // Records what the routine waits for; false when the wait is already over and it can go on.
    private bool Park(Routine routine, object? yielded)
    {
        switch (yielded)
        {
            case null:
                routine.Wait = Routine.WaitKind.NextFrame;
                carry = 0f;
                return true;
            case WaitForSeconds wait:
                return ParkSeconds(routine, Routine.WaitKind.ScaledSeconds, wait.Seconds);
            case WaitForSecondsRealtime wait:
                return ParkSeconds(routine, Routine.WaitKind.RealSeconds, wait.Seconds);
            case WaitForEndOfFrame:
                routine.Wait = Routine.WaitKind.EndOfFrame;
                return true;
            case WaitUntil wait:
                routine.Wait = Routine.WaitKind.Condition;
                routine.Until = wait.Condition;
                return !Check(routine);
            case IEnumerator nested:
                routine.Stack.Push(nested);
                return false;
            case Routine other:
                routine.Wait = Routine.WaitKind.Routine;
                routine.Awaited = other;
                return !other.IsDone;
            default:
                routine.Wait = Routine.WaitKind.NextFrame; // unknown yields count as a frame
                return true;
        }
    }

    private bool ParkSeconds(Routine routine, Routine.WaitKind kind, float seconds)
    {
        float remaining = (float.IsFinite(seconds) ? seconds : 0f) - carry;
        if (remaining <= Epsilon)
        {
            carry = -remaining;
            return false;
        }

        carry = 0f;
        routine.Wait = kind;
        routine.Remaining = remaining;
        return true;
    }

    private void Fail(Routine routine, Exception e)
    {
        routine.IsDone = true;
        game.Lifecycle.Fail(routine.Owner, "routine", e);
    }
}
