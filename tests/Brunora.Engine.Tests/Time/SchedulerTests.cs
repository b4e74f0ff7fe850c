/*
 * Checks delayed and repeating calls by advancing a game in fixed steps and reading a TimerHost's
 * log. Invoke and InvokeRepeating register a method with a delay, and a frame fires it once game
 * time reaches that delay. The tests also cover what stops or holds a call: cancelling by name,
 * time scale zero, an inactive node and a destroyed component.
 */
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Time;

public sealed class SchedulerTests
{
    private static (GameInstance Game, TimerHost Host) Setup()
    {
        var game = new GameInstance();
        var host = game.CreateRoot("host").AddComponent<TimerHost>();
        return (game, host);
    }

    /// <summary>
    /// The delay divided by the frame length gives the frame, such as 0.25 / 0.0625 = 4. Steps like
    /// 1/60 are inexact in floats, yet ten of them must count as 1/6 and not slip to the eleventh
    /// frame. A zero delay waits for the first frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.0625f, 4)]
    [InlineData(0.1f, 0.05f, 2)]
    [InlineData(1f / 6f, 1f / 60f, 10)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0f, 0.1f, 1)]
    public void A_call_fires_on_the_first_frame_its_delay_is_reached(float delay, float frame, int expectedFrame)
    {
        var (game, host) = Setup();
        host.Invoke(host.Tick, delay);
        // Two frames beyond the expected one show that the call fires only once.
        for (int i = 1; i <= expectedFrame + 2; i++)
        {
            game.Frame(frame);
            Assert.Equal(i >= expectedFrame ? 1 : 0, host.Log.Count);
        }
    }

    [Fact]
    public void Repeating_calls_keep_their_rhythm_and_cancel_by_name()
    {
        var (game, host) = Setup();
        host.InvokeRepeating(host.Tick, 0.5f, 0.3f);
        host.Invoke(host.Tock, 0.05f);
        for (int i = 0; i < 12; i++)
        {
            game.Frame(0.1f);
        }

        // The repeating call starts at 0.5 and then adds 0.3 each time, so 1.2 seconds hold three
        // ticks.
        Assert.Equal(["Tock@0.1", "Tick@0.5", "Tick@0.8", "Tick@1.1"], host.Log);
        Assert.True(host.IsInvoking(nameof(TimerHost.Tick)));

        host.CancelInvoke(nameof(TimerHost.Tick));
        game.Frame(1f);
        Assert.False(host.IsInvoking(nameof(TimerHost.Tick)));
        Assert.Equal(4, host.Log.Count);
        // A period of zero could never move the call on to a later time, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.InvokeRepeating(host.Tick, 0f, 0f));
    }

    [Fact]
    public void A_long_frame_fires_a_repeating_call_for_each_period_it_covers()
    {
        var (game, host) = Setup();
        host.InvokeRepeating(host.Tick, 0f, 0.02f);
        game.Frame(0.01f);
        // Time goes from 0.01 to 0.11, which covers the due times 0.02, 0.04, 0.06, 0.08 and 0.1:
        // five calls in one frame.
        game.Frame(0.1f);
        Assert.Equal(6, host.Log.Count); // 0 at the first frame, then 0.02 … 0.1
    }

    [Fact]
    public void Time_scale_zero_freezes_calls_and_inactive_owners_wait()
    {
        var (game, host) = Setup();
        host.Invoke(host.Tick, 0.2f);
        game.Clock.TimeScale = 0f;
        for (int i = 0; i < 10; i++)
        {
            game.Frame(0.1f);
        }

        Assert.Empty(host.Log);

        game.Clock.TimeScale = 1f;
        host.Node.SetActive(false);
        game.Frame(0.1f);
        game.Frame(0.1f);
        Assert.Empty(host.Log);

        host.Node.SetActive(true);
        // Two frames cover the whole 0.2 delay, so the result is the same whether or not time
        // spent inactive counts towards it.
        game.Frame(0.1f);
        game.Frame(0.1f);
        Assert.Single(host.Log);
    }

    [Fact]
    public void Calls_die_with_their_component()
    {
        var (game, host) = Setup();
        host.InvokeRepeating(host.Tick, 0.1f, 0.1f);
        game.Frame(0.1f);
        host.Destroy();
        game.Frame(0.1f);
        game.Frame(0.1f);
        Assert.Single(host.Log);
        // The entry must leave the scheduler altogether, not merely be skipped when it falls due.
        Assert.Equal(0, game.Scheduler.Count);
    }

    [Fact]
    public void Re_entrant_calls_cancel_and_schedule_safely()
    {
        var (game, host) = Setup();
        var other = host.Node.AddComponent<TimerHost>();
        other.InvokeRepeating(other.Tock, 0.1f, 0.1f);

        // Tick cancels the other component's Tock and schedules itself again.
        host.OnTick = () =>
        {
            other.CancelInvoke(nameof(TimerHost.Tock));
            // Tick writes its log entry before calling this, so the third tick sees a count of 3
            // and schedules no more.
            if (host.Log.Count < 3)
            {
                host.Invoke(host.Tick, 0.1f);
            }
        };
        host.Invoke(host.Tick, 0.1f);
        for (int i = 0; i < 6; i++)
        {
            game.Frame(0.1f);
        }

        Assert.Equal(["Tick@0.1", "Tick@0.2", "Tick@0.3"], host.Log);
        // Both calls are due at 0.1, and a Tock in that frame is accepted. After the cancel none
        // may follow.
        Assert.DoesNotContain(other.Log, l => l.StartsWith("Tock@0.2"));
    }
}
