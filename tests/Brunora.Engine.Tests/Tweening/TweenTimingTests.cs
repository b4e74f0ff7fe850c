/*
 * Checks the timing of single tweens to the frame: delays, start values, loops, time left over and
 * durations of zero, followed by refused arguments and a pass over the tweened properties. World
 * frames are 1/60 s unless a length is given, so a duration times 60 is the number of frames to
 * run. Many tests stop one frame before the expected end, check that nothing has completed, then
 * run one more. StartsTween is a helper component that makes a tween at a chosen point in the
 * frame, ahead of the runner.
 */
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Waits_for_its_delay_then_starts_from_the_value_it_finds_and_completes_on_the_exact_frame()
    {
        var world = new TweenWorld();
        var node = world.Node();
        int started = 0, completed = 0;
        node.TweenLocalMoveX(100f, 0.5f).SetDelay(0.25f).OnStart(() => started++).OnComplete(() => completed++);

        world.Frames(5);
        node.LocalPosition = new Vector3(10f, 7f, 0f); // moved during the delay: the tween must start from here
        world.Frames(10); // t = 0.25
        // The delay ends exactly on this frame with no time left over, so the tween has started
        // but the value is still the one it found.
        Assert.Equal(10f, node.LocalPosition.X);
        Assert.Equal(1, started);

        world.Frames(15); // t = 0.5, halfway
        // Halfway from the 10 it found to 100; a start remembered from creation would give 50.
        Assert.Equal(55f, node.LocalPosition.X, Tolerance);
        // Only X is tweened, so the Y set during the delay must survive.
        Assert.Equal(7f, node.LocalPosition.Y);

        // 5 + 10 + 15 + 14 = 44 frames, one short of the 45 that make up 0.25 s of delay and 0.5 s
        // of move.
        world.Frames(14);
        Assert.Equal(0, completed);
        world.Frames(1); // t = 0.75
        Assert.Equal((1, 1), (started, completed));
        Assert.Equal(100f, node.LocalPosition.X);
    }

    [Fact]
    public void From_is_written_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var world = new TweenWorld();
        var node = world.Node();
        node.LocalScale = new Vector3(2f);
        node.TweenScale(1f, 0.5f).From(0.5f).SetDelay(0.5f);

        world.Frames(29);
        // One frame before the delay ends the scale is still the node's own 2, not the 0.5 given
        // to From.
        Assert.Equal(new Vector3(2f), node.LocalScale);
        world.Frames(16); // 0.25 into the move
        // Frame 45 is halfway through the move from 0.5 to 1.
        Assert.Equal(0.75f, node.LocalScale.X, Tolerance);
        world.Frames(15);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    // Legs of 0.25 s from 0 to 10: (seconds, expected x). Odd legs play the even legs backwards in time.
    [Theory]
    [InlineData(Ease.Linear, 0.1f, 4f)]
    [InlineData(Ease.Linear, 0.25f, 10f)]
    [InlineData(Ease.Linear, 0.4f, 4f)]
    [InlineData(Ease.Linear, 0.5f, 0f)]
    [InlineData(Ease.Linear, 0.75f, 10f)]
    [InlineData(Ease.OutQuad, 0.1f, 6.4f)]
    [InlineData(Ease.OutQuad, 0.3f, 9.6f)] // a fifth into the way back: OutQuad(0.8) of the way
    public void Ping_pong_legs_each_count_as_one_loop(Ease ease, float seconds, float expected)
    {
        var world = new TweenWorld();
        var node = world.Node();
        int completed = 0;
        node.TweenLocalMoveX(10f, 0.25f).SetEase(ease).SetLoops(4, LoopType.PingPong).OnComplete(() => completed++);

        // Rounded because a product such as 0.1f × 60 may fall just beside the whole number, and a
        // plain cast would then drop a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        world.Frames(frames);
        // OutQuad(t) is 1 − (1 − t)². At 0.1 s t is 0.4, giving 6.4. At 0.3 s the way back mirrors
        // t = 0.8, giving 9.6, where easing the return leg afresh would give 10 − 3.6 = 6.4.
        Assert.Equal(expected, node.LocalPosition.X, Tolerance);

        // Four legs of 0.25 s are 60 frames; this stops one short, whatever number ran above.
        world.Frames(59 - frames);
        Assert.Equal(0, completed);
        world.Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(0f, node.LocalPosition.X); // four legs end where they began
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.PingPong)]
    public void Endless_loops_never_complete(LoopType type)
    {
        var world = new TweenWorld();
        var node = world.Node();
        bool completed = false;
        var tween = node.TweenLocalMoveX(10f, 0.2f).SetLoops(-1, type).OnComplete(() => completed = true);

        // Ten seconds, or 50 legs of 0.2 s.
        world.Frames(600);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
        Assert.InRange(node.LocalPosition.X, 0f, 10f);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_value_and_complete_after_the_last()
    {
        var world = new TweenWorld();
        var node = world.Node();
        int started = 0, completed = 0;
        node.TweenLocalMoveX(10f, 0.2f).SetLoops(3).OnStart(() => started++).OnComplete(() => completed++);

        world.Frames(18); // 0.3 s: halfway through the second loop
        Assert.Equal(5f, node.LocalPosition.X, Tolerance);
        // 35 of the 36 frames that three loops of 0.2 s take.
        world.Frames(17);
        Assert.Equal(0, completed);
        world.Frames(1); // 0.6 s
        // The start callback runs once for the whole tween, not once a loop.
        Assert.Equal((1, 1), (started, completed));
        Assert.Equal(10f, node.LocalPosition.X);
    }

    [Fact]
    public void Time_left_over_at_the_end_of_a_loop_is_spent_on_the_next()
    {
        var world = new TweenWorld();
        var node = world.Node();
        int completed = 0;
        node.TweenLocalMoveX(10f, 0.1f).SetLoops(3).OnComplete(() => completed++);

        // The loop ends at 0.1 s inside the second frame. The other 0.04 s carries over, so X is 4
        // and not 0.
        world.Frames(2, 0.07f); // 0.14 s: 0.04 into the second loop
        Assert.Equal(4f, node.LocalPosition.X, Tolerance);
        world.Frames(2, 0.07f); // 0.28 s
        Assert.Equal(0, completed);
        world.Frames(1, 0.07f); // 0.35 s
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Makes one tween on its node when the frame counter equals OnFrame, from a component's update
    /// and so before the runner steps in that frame.
    /// </summary>
    private sealed class StartsTween : Component, IUpdatable
    {
        public int OnFrame;

        public void Update()
        {
            if (Game.Clock.FrameCount == OnFrame)
            {
                Node.TweenLocalMoveX(60f, 1f);
            }
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_frame()
    {
        var world = new TweenWorld();
        var early = world.Node("early"); // made by a component, before the runner's turn in the frame
        early.AddComponent(new StartsTween { OnFrame = 3 });
        var late = world.Node("late"); // made by a completion, during the runner's turn
        // Three frames long, so its completion makes the second tween on frame 3, the same frame
        // in which the component makes the other one.
        late.TweenLocalMoveX(1f, 3f / 60f).OnComplete(() => late.TweenLocalMoveX(60f, 1f));

        world.Frames(3);
        // Both new tweens exist by now but haven't moved: early is still at 0, and late is where
        // its first tween ended.
        Assert.Equal((0f, 1f), (early.LocalPosition.X, late.LocalPosition.X));
        world.Frames(1);
        Assert.Equal(1f, early.LocalPosition.X, Tolerance); // one frame's worth, not two
        // This one goes from 1 to 60, so a frame is worth 59/60.
        Assert.Equal(1f + 59f / 60f, late.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_zero_duration_tween_completes_at_its_first_step_even_with_time_frozen()
    {
        var world = new TweenWorld();
        var node = world.Node();
        bool completed = false;
        node.TweenLocalMoveX(5f, 0f).SetLoops(3, LoopType.PingPong).OnComplete(() => completed = true);
        // Even with no duration, nothing is written until the runner steps.
        Assert.Equal(0f, node.LocalPosition.X);

        world.Game.Clock.TimeScale = 0f;
        // The frame brings no time at all, but a tween of zero length needs none to end.
        world.Frames(1);
        Assert.True(completed);
        Assert.Equal(5f, node.LocalPosition.X); // three legs: there, back, there
    }

    [Fact]
    public void Relative_targets_are_offsets_from_the_start()
    {
        var world = new TweenWorld();
        var node = world.Node();
        node.LocalPosition = new Vector3(5f, 0f, 0f);
        node.TweenLocalMoveX(10f, 0.1f).SetRelative();

        world.Frames(6);
        // The start of 5 plus an offset of 10; an absolute target would end at 10.
        Assert.Equal(15f, node.LocalPosition.X);
    }

    public sealed record Refusal(string Name, Action<TweenWorld> Make)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each case must throw from the call that makes or sets up the tween, as no frame is run in
    /// between.
    /// </summary>
    public static TheoryData<Refusal> Refusals() =>
    [
        new("zero-time endless loop", w => w.Node().TweenScale(2f, 0f).SetLoops(-1)),
        new("zero-time endless frames", w => w.Node().AddComponent<Image>().PlayFrames([Sprite.Placeholder("a")], 1e9f, loop: true)),
        new("zero loops", w => w.Node().TweenScale(2f, 1f).SetLoops(0)),
        new("negative duration", w => w.Node().TweenScale(2f, -1f)),
        new("NaN delay", w => w.Node().TweenScale(2f, 1f).SetDelay(float.NaN)),
        new("no frames", w => w.Node().AddComponent<Image>().PlayFrames([], 4f)),
        new("empty path", w => w.Node().TweenPath([], 1f)),
    ];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Bad_arguments_are_refused(Refusal refusal)
    {
        var world = new TweenWorld();
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => refusal.Make(world));
    }

    [Fact]
    public void Every_property_reaches_its_target()
    {
        var world = new TweenWorld();
        var parent = world.Node("parent");
        // The parent is off the origin so that world and local targets differ: a tween that wrote
        // a world target as a local one would miss by this offset.
        parent.LocalPosition = new Vector3(100f, 50f, 0f);
        var a = parent.CreateChild("a");
        var b = parent.CreateChild("b");
        var image = parent.CreateChild("c").AddComponent<Image>();
        float plain = 0f;
        Vector3 vector = default;

        a.TweenMove(new Vector3(1f, 2f, 3f), 0.1f);
        // Several tweens run on b at once, each on its own axis or property, so one that wrote
        // back a whole vector from its start would undo the others.
        b.TweenMoveX(-5f, 0.1f);
        b.TweenMoveY(-6f, 0.1f);
        b.TweenLocalMoveZ(4f, 0.1f);
        b.TweenScaleX(2f, 0.1f);
        b.TweenScaleY(3f, 0.1f);
        b.TweenRotateZ(-123f, 0.1f);
        // The delay lets this start as the move on the same node ends, and it finishes at 0.3 s,
        // the 18 frames run below.
        a.TweenLocalRotate(new Vector3(13f, 25f, 27f), 0.2f).SetDelay(0.1f);
        image.Node.TweenAnchorPos(new Vector2(7f, 8f), 0.1f);
        image.TweenAlpha(0.25f, 0.1f);
        parent.TweenValue(1f, 0f, 0.1f, v => plain = v);
        parent.TweenValue(Vector3.Zero, Vector3.One, 0.1f, v => vector = v);
        world.Frames(18);

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), a.Position) < Tolerance);
        Assert.Equal(new Vector3(13f, 25f, 27f), a.LocalEulerAngles);
        Assert.Equal(-5f, b.Position.X, Tolerance);
        Assert.Equal(-6f, b.Position.Y, Tolerance);
        Assert.Equal(4f, b.LocalPosition.Z);
        // Z wasn't tweened and must keep its 1.
        Assert.Equal(new Vector3(2f, 3f, 1f), b.LocalScale);
        // The angle is kept as given and not wrapped to 237.
        Assert.Equal(-123f, b.LocalEulerAngles.Z);
        Assert.Equal(new Vector2(7f, 8f), image.Node.AnchoredPosition);
        Assert.Equal(0.25f, image.Alpha);
        Assert.Equal(0f, plain);
        Assert.Equal(Vector3.One, vector);
    }
}
