/*
 * Checks when the steps of a timeline run, what value each starts from, and which ways of building
 * one are refused. Append puts a step after those before it, Join starts one together with the
 * previous step, and Insert places one at a given time. Most tests log the clock's frame number or
 * read a node's value after a known number of frames. Frames of 0.07 s are used where a step must
 * end inside a frame, to show how the time left over is passed on. The misuse cases are data for a
 * single theory at the end.
 */
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

public class TimelineTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Steps_happen_at_their_exact_frames()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var log = new List<(string What, long Frame)>();
        void Mark(string what) => log.Add((what, world.Game.Clock.FrameCount));

        var timeline = node.CreateTimeline()
            .Append(node.TweenLocalMoveX(100f, 0.5f).OnComplete(() => Mark("moved")))  // 0 .. 0.5
            .AppendCallback(() => Mark("a"))                                              // 0.5
            .Join(node.TweenScale(2f, 0.25f).OnStart(() => Mark("scale")))              // 0.5 .. 0.75, with the call
            .AppendInterval(0.25f)                                                        // 0.75 .. 1
            .AppendCallback(() => Mark("b"))                                              // 1
            .Insert(0.25f, node.TweenRotateZ(90f, 0.5f).OnStart(() => Mark("turn")))    // 0.25 .. 0.75
            .InsertCallback(0.1f, () => Mark("c"))                                        // 0.1
            .OnComplete(() => Mark("done"));
        // The appended steps add up to 0.5 + 0.25 + 0.25 = 1 s. The joined and inserted ones end
        // by 0.75 and don't extend it.
        Assert.Equal(1f, timeline.Duration);

        // 45 frames are 0.75 s, when the scale and the turn end together, so the three values must
        // be exact here.
        world.Frames(45);
        Assert.Equal(100f, node.LocalPosition.X);
        Assert.Equal(90f, node.LocalEulerAngles.Z);
        Assert.Equal(2f, node.LocalScale.X);
        world.Frames(30);

        (string, long)[] expected = [("c", 6), ("turn", 15), ("moved", 30), ("a", 30), ("scale", 30), ("b", 60), ("done", 60)];
        // At 60 frames a second, 0.1 s is frame 6 and 0.25 s is frame 15. Steps due on the same
        // frame keep their order: on frame 30 the move completes before the call, and the call
        // comes before the joined scale.
        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_step_starts_from_what_the_step_before_left_even_within_one_frame()
    {
        var world = new TweenWorld();
        var node = world.Node();
        node.CreateTimeline()
            .Append(node.TweenRotateZ(120f, 0.5f))
            .Append(node.TweenRotateZ(0f, 0.5f));

        world.Frames(8, 0.07f); // 0.56 s: the frame that ended the first step at 0.5 also ran 0.06 s of the second
        // The second step starts from 120, not from the 0 the node had when the tween was made:
        // 0.06 of 0.5 s is 12% of the way back, so 120 × 0.88 = 105.6.
        Assert.Equal(105.6f, node.LocalEulerAngles.Z, Tolerance);
        world.Frames(7, 0.07f);
        Assert.Equal(0f, node.LocalEulerAngles.Z, Tolerance);
    }

    [Fact]
    public void Time_left_over_by_a_step_goes_to_the_next()
    {
        var world = new TweenWorld();
        var node = world.Node();
        float calledAt = -1f;
        node.CreateTimeline()
            .AppendInterval(0.1f)
            .AppendCallback(() => calledAt = (float)world.Game.Clock.Time)
            .Append(node.TweenLocalMoveX(10f, 0.1f).SetDelay(0.01f));

        world.Frames(2, 0.07f); // 0.14 s: the wait ended at 0.1, the tween's delay at 0.11
        // A callback sees the time of the frame it runs in, 0.14, not the 0.1 at which it was due.
        Assert.Equal(0.14f, calledAt, Tolerance);
        // 0.14 − 0.11 leaves 0.03 s of a 0.1 s move, so 3 of 10 units.
        Assert.Equal(3f, node.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_looping_timeline_replays_its_steps_and_completes_after_the_last_loop()
    {
        var world = new TweenWorld();
        var node = world.Node();
        int calls = 0, completed = 0;
        node.CreateTimeline()
            .Append(node.TweenLocalMoveX(10f, 0.2f))
            .AppendCallback(() => calls++)
            .SetLoops(2)
            .OnComplete(() => completed++);

        world.Frames(18); // 0.3 s: halfway through the replay, which starts from the first start value
        Assert.Equal((1, 0), (calls, completed));
        // Had the replay started from where the first loop ended, the node would stand at 10
        // throughout.
        Assert.Equal(5f, node.LocalPosition.X, Tolerance);
        world.Frames(6);
        Assert.Equal((2, 1), (calls, completed));
    }

    [Fact]
    public void A_timeline_can_be_a_step_of_another()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var log = new List<long>();
        var inner = node.CreateTimeline()
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add(world.Game.Clock.FrameCount))
            .SetLoops(2);
        node.CreateTimeline()
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(() => log.Add(world.Game.Clock.FrameCount));

        world.Frames(70);
        // The inner timeline starts at 0.5 s and calls at 0.75 and 1 s, frames 45 and 60. The
        // outer call is also due at 1 s, which shows that both inner loops count towards the
        // length of the step.
        Assert.Equal(new long[] { 45, 60, 60 }, log);
    }

    [Fact]
    public void A_delayed_call_is_a_timeline_of_a_wait_and_a_call()
    {
        var world = new TweenWorld();
        var node = world.Node();
        long calledAt = 0;
        Timeline call = node.DelayedCall(0.5f, () => calledAt = world.Game.Clock.FrameCount);

        world.Frames(29);
        Assert.True(call.IsPlaying);
        world.Frames(1);
        Assert.Equal(30, calledAt);
        Assert.False(call.IsPlaying);
    }

    public sealed record Misuse(string Name, Action<TweenWorld> Make)
    {
        /// <summary>
        /// The name is what the test runner shows for the case.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each case gets a fresh world and must throw while Make runs, either when the timeline is
    /// built or when it is changed later.
    /// </summary>
    public static TheoryData<Misuse> Misuses() =>
    [
        new("an endless step", w => w.Node().CreateTimeline().Append(w.Node().TweenScale(2f, 1f).SetLoops(-1))),
        new("a path timed by speed", w => w.Node().CreateTimeline().Append(w.Node().TweenPathAtSpeed([new(1f, 0f, 0f)], 5f))),
        new("ping-pong loops", w => w.Node().CreateTimeline().AppendInterval(1f).SetLoops(2, LoopType.PingPong)),
        new("an empty endless timeline", w => w.Node().CreateTimeline().SetLoops(-1)),
        new("the same tween twice", w =>
        {
            var tween = w.Node().TweenScale(2f, 1f);
            w.Node().CreateTimeline().Append(tween).Append(tween);
        }),
        new("itself", w =>
        {
            var timeline = w.Node().CreateTimeline();
            timeline.Append(timeline);
        }),
        new("a change after it began", w =>
        {
            var timeline = w.Node().CreateTimeline().AppendInterval(1f);
            // One frame is enough for the timeline to begin; the same call before it is accepted.
            w.Frames(1);
            timeline.AppendInterval(1f);
        }),
        new("a tween's delay set after it went in", w =>
        {
            var tween = w.Node().TweenScale(2f, 1f);
            w.Node().CreateTimeline().Append(tween);
            // The timeline has already taken the tween in, so its timing may no longer change
            // through the old handle.
            tween.SetDelay(1f);
        }),
    ];

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_is_refused(Misuse misuse)
    {
        var world = new TweenWorld();
        // Record.Exception returns null when nothing is thrown. That fails the type check below
        // and is reported as "nothing".
        var error = Record.Exception(() => misuse.Make(world));
        Assert.True(error is ArgumentException or InvalidOperationException, $"got {error?.GetType().Name ?? "nothing"}");
    }
}
