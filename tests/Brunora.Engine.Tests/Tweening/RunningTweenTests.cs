/*
 * Runs tweens part of the way, changes something under them, and compares the value on a known
 * later frame. The change is made to the tween's options, to the tween itself through Kill, to the
 * parent's layout, or to the owner's active state. World frames last 1/60 s here, so a move of 100
 * units in one second gains 100/60 a frame when linear, and the expected numbers follow from that.
 */
using System.Numerics;
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

/// <summary>What is done to a tween that is already moving takes effect from the next frame.</summary>
public class RunningTweenTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Options_set_while_it_moves_apply_from_the_next_frame()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var tween = node.TweenLocalMoveX(100f, 1f);
        world.Frames(30);
        Assert.Equal(50f, node.LocalPosition.X, Tolerance);

        int updates = 0;
        tween.SetEase(Ease.InQuad).OnUpdate(() => updates++);
        world.Frames(1); // 31/60 s in, eased
        // The new ease is applied to the whole time since the start, not to the rest of the move:
        // (31/60)² × 100 = 26.694, so the node jumps back from 50.
        Assert.Equal(26.694f, node.LocalPosition.X, Tolerance);
        world.Frames(9);
        Assert.Equal(10, updates);
    }

    [Fact]
    public void A_kill_while_it_moves_leaves_the_value_where_it_was()
    {
        var world = new TweenWorld();
        var node = world.Node();
        int completed = 0;
        var tween = node.TweenLocalMoveX(100f, 1f).SetLoops(-1, LoopType.PingPong).OnComplete(() => completed++);
        world.Frames(15);

        tween.Kill();
        world.Frames(30);
        // 15 frames of 60 give 25, and the 30 frames after the kill add nothing.
        Assert.Equal(25f, node.LocalPosition.X, Tolerance);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, completed);
    }

    // An endless ping-pong finished part-way through a leg ends that leg: forward legs at the target, the
    // way back at the start.
    [Theory]
    [InlineData(30, 100f)]
    [InlineData(90, 0f)]
    [InlineData(150, 100f)]
    public void Finishing_an_endless_ping_pong_ends_the_leg_it_is_in(int frames, float expected)
    {
        var world = new TweenWorld();
        var node = world.Node();
        int completed = 0;
        var tween = node.TweenLocalMoveX(100f, 1f).SetLoops(-1, LoopType.PingPong).OnComplete(() => completed++);
        world.Frames(frames);

        tween.Kill(complete: true);
        Assert.Equal(expected, node.LocalPosition.X);
        Assert.Equal(1, completed);
        // More frames show that the finished tween is really gone and doesn't begin another leg.
        world.Frames(10);
        Assert.Equal(expected, node.LocalPosition.X);
    }

    [Fact]
    public void A_local_move_keeps_its_course_when_the_parent_is_resized_under_it()
    {
        var world = new TweenWorld();
        var parent = world.Node("parent");
        parent.SizeDelta = new Vector2(200f, 100f);
        var child = parent.CreateChild("child");
        child.SetAnchors(new Vector2(0f, 0.5f)); // on the left edge: where the parent's size puts it
        child.TweenLocalMoveX(100f, 1f).From(0f);
        world.Frames(30);
        Assert.Equal(50f, child.LocalPosition.X, Tolerance);

        // Widening the parent moves its left edge, and with it the anchored child. The tween has
        // to write the local X it planned, 31/60 of 100, whatever the layout did.
        parent.SizeDelta = new Vector2(400f, 100f);
        world.Frames(1);
        Assert.Equal(51.667f, child.LocalPosition.X, Tolerance);
        parent.Pivot = new Vector2(0f, 0.5f);
        world.Frames(1);
        Assert.Equal(53.333f, child.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_pause_of_the_owner_mid_leg_goes_on_where_it_was()
    {
        var world = new TweenWorld();
        var node = world.Node();
        node.TweenLocalMoveX(100f, 1f).SetLoops(2, LoopType.PingPong);
        world.Frames(75); // a quarter into the way back

        node.SetActive(false);
        world.Frames(30);
        node.SetActive(true);
        Assert.Equal(75f, node.LocalPosition.X, Tolerance);
        // The 30 inactive frames don't count: 75 + 45 = 120 frames, exactly two legs of 60.
        world.Frames(45);
        Assert.Equal(0f, node.LocalPosition.X);
    }
}
