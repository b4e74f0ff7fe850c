/*
 * Checks the timing, play styles and value handling that TweenBase and TweenTransforms share, by
 * moving or turning one node and reading where it is after a known time. Most tests take a
 * one-second linear tween from Mover, adjust it before the scene loads, and hand it to Play, which
 * counts completions. With that curve the local x equals the percentage of the pass, so expected
 * positions can be worked out from the seconds stepped. Steps that must land beyond an end add two
 * frames, so that the starting frame or rounding cannot leave the tween just short.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Brunora.Engine.Curves;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Animators;

public class PropertyTweenTests
{
    private const float Frame = GameRunner.FrameSeconds;

    // Moves its node's local x from 0 to 100 in 1 s along a straight line, from the scene's start.
    private static TweenTransforms Mover(playStyles style = playStyles.Single) => new()
    {
        TweenTransformProperty = TransformTypes.LocalPosition,
        endVector = new Vector3(100f, 0f, 0f),
        myCurve = Curve.Linear(0f, 0f, 1f, 1f),
        duration = 1f,
        myTweenType = style,
        playOnStart = true,
    };

    /// <summary>
    /// Subscribes before the scene loads so that no completion is missed. The count comes back as a
    /// function because a plain int would be copied while still 0. The caller disposes the runner.
    /// </summary>
    private static (GameRunner Runner, TweenTransforms Tween, Func<int> Completions) Play(TweenTransforms tween)
    {
        int completions = 0;
        tween.TweenCompleted += () => completions++;
        var runner = FixtureScene.Load(canvas => canvas.Add("Mover").AddComponent(tween));
        return (runner, tween, () => completions);
    }

    private static float X(TweenBase tween) => tween.Node.LocalPosition.X;

    [Fact]
    public void A_single_tween_waits_out_its_delay_moves_to_the_end_completes_once_and_removes_itself()
    {
        var mover = Mover();
        mover.delay = 1f;
        mover.duration = 2f;
        var (runner, tween, completions) = Play(mover);
        using var _ = runner;
        // Kept apart from the tween, which takes itself off the node once it completes.
        var node = tween.Node;

        // One frame short of the one-second delay, so nothing may have moved yet.
        runner.Step(1f - Frame);
        Assert.Equal(0f, X(tween));

        // About one second into a two-second move, hence close to 50.
        runner.Step(1f);
        Assert.InRange(X(tween), 49f, 51f);

        // The steps now add up to 3 s and one frame, just past the delay of 1 s plus the move of 2
        // s.
        runner.Step(1f + 2 * Frame);
        Assert.Equal(100f, node.LocalPosition.X);
        Assert.Equal(1, completions());
        Assert.True(tween.isDone);
        Assert.Null(node.GetComponent<TweenBase>());

        // Another second shows that completion is not raised again.
        runner.Step(1f);
        Assert.Equal(1, completions());
        Assert.Empty(runner.Errors);
    }

    // After 3 s of a 1 s pass: how many completions, whether it still plays, where it is, whether it is gone.
    [Theory]
    [InlineData(playStyles.Single, 1, false, 100f, true)]
    [InlineData(playStyles.SingleAndSwitch, 1, false, 100f, true)]
    [InlineData(playStyles.PingPongOnce, 2, false, 0f, false)]
    [InlineData(playStyles.PingPong, 0, true, null, false)]
    [InlineData(playStyles.Looping, 0, true, null, false)]
    public void Each_play_style_ends_its_passes_its_own_way(playStyles style, int completed, bool playing, float? restsAt, bool removed)
    {
        var (runner, tween, completions) = Play(Mover(style));
        using var _ = runner;

        runner.Step(3f);

        // PingPongOnce completes twice, once at the far end and once back at the start, while the
        // two repeating styles raise nothing however many passes they make.
        Assert.Equal(completed, completions());
        Assert.Equal(playing, tween.isPlaying);
        // The repeating styles are still moving, so they have no resting place and pass null.
        if (restsAt is { } rest)
        {
            Assert.Equal(rest, X(tween));
        }

        Assert.Equal(removed, tween.IsDestroyed);
    }

    [Fact]
    public void Ping_pong_once_goes_there_then_back_and_stops_at_its_start()
    {
        var (runner, tween, completions) = Play(Mover(playStyles.PingPongOnce));
        using var _ = runner;

        // The wait ends on the frame of the first completion, so x must be exactly 100 before the
        // way back begins.
        runner.RunUntil(() => completions() == 1, 2f);
        Assert.Equal(100f, X(tween));
        runner.Step(0.5f);
        Assert.InRange(X(tween), 45f, 55f);

        runner.RunUntil(() => completions() == 2, 1f);
        Assert.Equal(0f, X(tween));
        // The count of passes is back at 0 once the return trip is over.
        Assert.Equal((false, true, 0f), (tween.isPlaying, tween.isDone, tween.pingPongCount));
    }

    [Fact]
    public void Ping_pong_and_looping_swing_back_or_jump_back_at_each_end()
    {
        var (pingRunner, ping, _) = Play(Mover(playStyles.PingPong));
        var (loopRunner, loop, _) = Play(Mover(playStyles.Looping));
        using var a = pingRunner;
        using var b = loopRunner;

        // A quarter of the way into the second pass: the ping-pong has come back from 100 to about
        // 75, while the loop has restarted from 0 and reached about 25.
        pingRunner.Step(1.25f);
        loopRunner.Step(1.25f);

        Assert.InRange(X(ping), 70f, 80f);
        Assert.InRange(X(loop), 20f, 30f);
    }

    [Fact]
    public void Begin_on_a_switching_tween_at_30_percent_turns_it_back_from_the_same_point_with_30_percent_of_the_time_left()
    {
        var mover = Mover(playStyles.SingleAndSwitch);
        // Keeps the tween on its node after it completes, so that Begin can be called again at the
        // end.
        mover.removeOnComplete = false;
        var (runner, tween, completions) = Play(mover);
        using var _ = runner;
        runner.Step(0.3f);
        float turnedAt = X(tween);
        Assert.InRange(turnedAt, 29f, 31f);

        // Begin during a pass swaps the ends and keeps the place: 30 percent of the way out
        // becomes 70 percent of the way back.
        tween.Begin();

        Assert.Equal(0.7f, tween.percentComplete, 3);
        var line = Assert.Single(runner.LogEntries, e => e.Message.StartsWith("I was ", StringComparison.Ordinal)).Message;
        var logged = Regex.Match(line, @"^I was ([0-9.]+)% complete\. After switching I will be ([0-9.]+) % complete$");
        Assert.True(logged.Success, line);
        // The logged figures are fractions of 1, so 30 percent reads as 0.3. The invariant culture
        // keeps the decimal point readable on any machine.
        Assert.Equal(0.3, double.Parse(logged.Groups[1].Value, CultureInfo.InvariantCulture), 3);
        Assert.Equal(0.7, double.Parse(logged.Groups[2].Value, CultureInfo.InvariantCulture), 3);
        runner.Frame();
        // One frame covers 100 / 60, about 1.7 units, so the node may have moved back by no more
        // than 2.
        Assert.InRange(X(tween), turnedAt - 2f, turnedAt);
        // Starts at 1 to count the frame just run; the limit of 60 ends the loop if completion
        // never comes.
        int frames = 1;
        while (completions() == 0 && frames < 60)
        {
            runner.Frame();
            frames++;
        }

        // The remaining 30 percent of a one-second pass is 0.3 s, or 18 frames, give or take one.
        Assert.InRange(frames, 17, 19);
        Assert.Equal(0f, X(tween));

        // Completed on the way back, its ends are swapped again: the next Begin goes out to 100.
        tween.Begin();
        runner.Step(1f + 2 * Frame);
        Assert.Equal(100f, X(tween));
    }

    [Theory]
    [InlineData(350f, 10f, false, -10f)]
    [InlineData(10f, 350f, false, 370f)]
    [InlineData(90f, 270f, false, 90f)]
    [InlineData(350f, 10f, true, 350f)]
    public void Rotations_start_a_full_turn_closer_when_their_ends_lie_more_than_half_a_turn_apart(float from, float to, bool ignoreRebalance, float startsAt)
    {
        // Only the start is shifted, and only when the gap is over 180. From 350 to 10 the gap is
        // 340, so the start becomes -10; from 10 to 350 it becomes 370. From 90 to 270 the gap is
        // exactly 180 and nothing changes, nor does it when ignoreRebalance is set.
        var turner = new TweenTransforms
        {
            TweenTransformProperty = TransformTypes.LocalRotation,
            startingVector = new Vector3(0f, 0f, from),
            endVector = new Vector3(0f, 0f, to),
            myCurve = Curve.Linear(0f, 0f, 1f, 1f),
            duration = 1f,
            ignoreRebalance = ignoreRebalance,
            playOnStart = true,
        };
        var (runner, tween, _) = Play(turner);
        using var __ = runner;
        Assert.Equal(startsAt, tween.startingVector.Z);

        runner.Step(0.5f);
        // Halfway between the shifted start and the end: 370 and 350 give 360, which the node
        // reports as 360 and not as 0.
        Assert.Equal((startsAt + to) / 2f, tween.Node.LocalEulerAngles.Z, 0);
        runner.Step(0.5f + 2 * Frame);
        Assert.Equal(to, tween.Node.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_rotation_left_starting_at_a_full_turn_parks_the_node_just_short_of_it()
    {
        TweenTransforms tween = null!;
        using var runner = FixtureScene.Load(canvas => tween = canvas.Add("Dial").Turned(45f).AddComponent(new TweenTransforms
        {
            TweenTransformProperty = TransformTypes.LocalRotation,
            startingVector = new Vector3(0f, 0f, 360f),
            endVector = new Vector3(0f, 0f, 270f),
        }));

        // No frame has run since the load, so the angle is set before Start, replacing the 45
        // degrees the node was given.
        Assert.Equal(new Vector3(0f, 0f, 359.99f), tween.Node.LocalEulerAngles);
    }

    [Fact]
    public void Events_run_at_each_begin_and_completion_and_a_default_vector_replaces_the_start_after_the_first_pass()
    {
        var mover = Mover();
        mover.removeOnComplete = false;
        mover.useDefaultVector = true;
        mover.defaultVector = new Vector3(50f, 0f, 0f);
        // Both events write to one list, so it also proves their order.
        var calls = new List<string>();
        mover.StartingEvents.Add(() => calls.Add("start"));
        mover.EndingEvents.Add(() => calls.Add("end"));
        var (runner, tween, _) = Play(mover);
        using var __ = runner;

        runner.Step(1f + 2 * Frame);
        Assert.Equal(["start", "end"], calls);
        Assert.Equal(mover.defaultVector, tween.startingVector);

        tween.Begin();
        runner.Frame();
        // The second pass runs from 50 to 100, so its first frame adds less than one unit.
        Assert.InRange(X(tween), 50f, 52f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 50f)]
    public void Frozen_game_time_holds_a_tween_unless_it_ignores_the_time_scale(bool ignoreTimeScale, float expectedX)
    {
        var mover = Mover();
        mover.IgnoreTimeScale = ignoreTimeScale;
        var (runner, tween, _) = Play(mover);
        using var __ = runner;
        // Set after the load but before the first frame, so the tween never sees running game
        // time. Step still runs its frames.
        runner.Game.Clock.TimeScale = 0f;

        runner.Step(0.5f);

        Assert.Equal(expectedX, X(tween), 0);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_from_it()
    {
        var (runner, tween, _) = Play(Mover());
        using var __ = runner;
        runner.Step(0.25f);
        tween.Pause();
        // Read after Pause, so the comparison below can be exact.
        float held = X(tween);

        runner.Step(0.5f);
        Assert.Equal(held, X(tween));

        tween.Resume();
        runner.Step(0.25f);
        // Only the two quarter seconds of play count, which gives about 50; had the pause counted
        // too, the node would be at 100.
        Assert.InRange(X(tween), 49f, 51f);
    }

    [Fact]
    public void A_tween_that_plays_on_enable_begins_each_time_its_node_is_switched_on()
    {
        var mover = Mover();
        mover.playOnStart = false;
        mover.playOnEnable = true;
        mover.removeOnComplete = false;
        TweenTransforms tween = null!;
        // The node is off when the tween is added, so loading the scene does not enable it.
        using var runner = FixtureScene.Load(canvas => tween = canvas.Add("Mover").Inactive().AddComponent(mover));
        runner.Step(0.5f);
        Assert.False(tween.isPlaying);

        tween.Node.SetActive(true);
        // A full pass counted from the switch-on; the half second spent switched off adds nothing.
        runner.Step(1f + 2 * Frame);
        Assert.Equal(100f, X(tween));
    }
}
