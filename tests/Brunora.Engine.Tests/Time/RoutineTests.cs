/*
 * Drives coroutines on a TimerHost by stepping the game by hand, and checks the clock's own
 * limits. Run executes a routine up to its first yield, and later frames resume it when its wait
 * is over. The host's log records what ran and at what clock time, so comparing it checks both
 * order and timing.
 */
using System.Collections;
using Brunora.Engine.Time;

namespace Brunora.Engine.Tests.Time;

public sealed class RoutineTests
{
    private static (GameInstance Game, TimerHost Host) Setup()
    {
        var game = new GameInstance();
        var host = game.CreateRoot("host").AddComponent<TimerHost>();
        return (game, host);
    }

    [Fact]
    public void Waits_run_in_order_and_carry_leftover_time()
    {
        var (game, host) = Setup();
        IEnumerator Body()
        {
            host.Tick();
            yield return new WaitForSeconds(0.25f);
            host.Tick();
            yield return new WaitForSeconds(0.1f);
            host.Tick();
            // Yielding null resumes on the following frame, giving the 0.5 entry. The routine then
            // ends, so the sixth frame adds nothing.
            yield return null;
            host.Tick();
        }

        host.Run(Body());
        Assert.Single(host.Log); // ran to the first yield at once
        for (int i = 0; i < 6; i++)
        {
            game.Frame(0.1f);
        }

        // 0.25 ends during the 3rd frame (0.3, leftover 0.05); 0.1 more ends in the 4th (0.4).
        Assert.Equal(["Tick@0", "Tick@0.3", "Tick@0.4", "Tick@0.5"], host.Log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_but_realtime_waits_do_not()
    {
        var (game, host) = Setup();
        // Scaled time stands still at time scale zero, so stamping with it would show 0 for the
        // realtime wait.
        host.Stamp = g => g.Clock.UnscaledTime;
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.1f);
            host.Tick();
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.2f);
            host.Tock();
        }

        host.Run(Scaled());
        host.Run(Real());
        game.Clock.TimeScale = 0f;
        for (int i = 0; i < 5; i++)
        {
            game.Frame(0.1f);
        }

        // The realtime wait ends in the second frame. The scaled one is still waiting after five,
        // although only 0.1 seconds were asked for.
        Assert.Equal(["Tock@0.2"], host.Log);
    }

    [Fact]
    public void Nested_routines_end_of_frame_and_conditions()
    {
        var (game, host) = Setup();
        bool open = false;
        var order = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            order.Add("inner");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it to its end first. The outer routine then goes on in
            // the same frame, which is why one frame logs both entries.
            yield return Inner();
            order.Add("after inner");
            yield return new WaitUntil(() => open);
            order.Add("opened");
            yield return new WaitForEndOfFrame();
            order.Add("end of frame");
        }

        host.Run(Outer());
        game.Frame(0.1f);
        Assert.Equal(["inner", "after inner"], order);

        open = true;
        // Update and EndFrame are called separately here to show that the end-of-frame wait is not
        // resumed by the update.
        game.Update(0.1f);
        Assert.Equal(["inner", "after inner", "opened"], order);
        game.EndFrame();
        Assert.Equal(["inner", "after inner", "opened", "end of frame"], order);
    }

    [Fact]
    public void Routines_stop_on_request_pause_while_inactive_and_die_with_their_owner()
    {
        var (game, host) = Setup();
        IEnumerator Forever()
        {
            while (true)
            {
                host.Tick();
                yield return null;
            }
        }

        var routine = host.Run(Forever());
        game.Frame(0.1f);
        host.Node.SetActive(false);
        game.Frame(0.1f);
        host.Node.SetActive(true);
        game.Frame(0.1f);
        // One tick comes from Run itself, one from the first frame and one after reactivation. The
        // inactive frame adds none.
        Assert.Equal(3, host.Log.Count);

        host.StopCoroutine(routine);
        game.Frame(0.1f);
        Assert.Equal(3, host.Log.Count);
        Assert.True(routine.IsDone);

        var second = host.Run(Forever());
        // The second Run adds the fourth tick at once, and destroying the node ends the routine
        // before a fifth.
        host.Node.Destroy();
        game.Frame(0.1f);
        game.Frame(0.1f);
        Assert.Equal(4, host.Log.Count);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void The_clock_caps_long_frames()
    {
        var clock = new GameClock();
        clock.Advance(5f);
        Assert.Equal(GameClock.MaxDeltaTime, clock.DeltaTime);
        clock.TimeScale = 0.5f;
        // 0.04 is below the cap, so only the scale acts: 0.04 * 0.5 = 0.02, while the unscaled
        // delta stays 0.04.
        clock.Advance(0.04f);
        Assert.Equal(0.02f, clock.DeltaTime, 6);
        Assert.Equal(0.04f, clock.UnscaledDeltaTime, 6);
        // NaN counts as no time passed, since adding it to a running total would make the total
        // NaN for good.
        clock.Advance(float.NaN);
        Assert.Equal(0f, clock.DeltaTime);
        clock.TimeScale = -3f;
        Assert.Equal(0f, clock.TimeScale);
    }
}
