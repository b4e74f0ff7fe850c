/*
 * Checks what can hold, stop or finish running tweens besides their own end: the clock's time
 * scale, the active state of the owner or its parent, cancelling by node or id, and destroying the
 * owner. Tweens, timelines and delayed calls are mixed because the same rules must hold for them
 * all. The tests follow values, callback counts and handles, and two of them also check that the
 * runner's count falls to zero, so that nothing stays behind.
 */
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.Tweening;

public class TweenOwnershipTests
{
    [Fact]
    public void A_time_scale_of_zero_freezes_tweens_timelines_and_delayed_calls_but_not_unscaled_ones()
    {
        var world = new TweenWorld();
        var scaled = world.Node("scaled");
        var unscaled = world.Node("unscaled");
        bool called = false, unscaledCalled = false;
        scaled.TweenLocalMoveX(10f, 1f);
        scaled.DelayedCall(0.1f, () => called = true);
        unscaled.TweenLocalMoveX(10f, 1f).SetUnscaled();
        unscaled.DelayedCall(0.1f, () => unscaledCalled = true).SetUnscaled();

        world.Game.Clock.TimeScale = 0f;
        world.Frames(30);
        Assert.Equal(0f, scaled.LocalPosition.X);
        Assert.False(called);
        // Unscaled time goes on while the scale is zero: 30 frames are half of the second.
        Assert.Equal(5f, unscaled.LocalPosition.X, 1e-3f);
        Assert.True(unscaledCalled);

        world.Game.Clock.TimeScale = 2f;
        // At double speed 15 frames are worth 0.5 s. Scaled things start from zero here, as the
        // frozen frames gave them nothing.
        world.Frames(15);
        Assert.Equal(5f, scaled.LocalPosition.X, 1e-3f);
        Assert.True(called);
    }

    [Fact]
    public void Tweens_of_an_inactive_node_wait_and_then_go_on_where_they_were()
    {
        var world = new TweenWorld();
        var parent = world.Node("parent");
        var node = parent.CreateChild("child");
        long completedAt = 0;
        node.TweenLocalMoveX(10f, 0.5f).OnComplete(() => completedAt = world.Game.Clock.FrameCount);
        // An empty call at the end makes the timeline finish along with the tween, so the runner's
        // count at the end covers both kinds.
        node.CreateTimeline().AppendInterval(0.5f).AppendCallback(() => { });

        world.Frames(15);
        // Only the parent is switched off, so the child must wait because of its ancestor's state.
        parent.SetActive(false);
        world.Frames(20);
        Assert.Equal(5f, node.LocalPosition.X, 1e-3f);
        parent.SetActive(true);
        world.Frames(15);
        // 15 frames active, 20 waiting and 15 active: the 0.5 s tween ends on frame 50 instead of
        // 30.
        Assert.Equal(50, completedAt);
        Assert.Equal(0, world.Runner.Count);
    }

    [Fact]
    public void Cancelling_by_node_stops_what_that_node_owns_and_nothing_else()
    {
        var world = new TweenWorld();
        var node = world.Node("node");
        var other = world.Node("other");
        int completed = 0;
        node.TweenLocalMoveX(10f, 1f).OnComplete(() => completed++);
        node.TweenScale(2f, 1f).SetLoops(-1, LoopType.PingPong);
        node.CreateTimeline().AppendInterval(1f).AppendCallback(() => completed++);
        other.TweenLocalMoveX(10f, 1f);

        world.Frames(10);
        // The count covers the move, the endless scale and the timeline, but not the tween of the
        // other node.
        Assert.Equal(3, node.CancelTweens());
        world.Frames(60);
        Assert.Equal(0, completed);
        // Ten of 60 frames had run, so X stays at a sixth of the way.
        Assert.Equal(10f / 6f, node.LocalPosition.X, 1e-3f);
        Assert.Equal(10f, other.LocalPosition.X);
    }

    [Fact]
    public void Cancelling_with_complete_jumps_to_the_end_and_runs_what_was_left()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var log = new List<string>();
        node.TweenLocalMoveX(10f, 1f).OnComplete(() => log.Add("tween"));
        node.TweenScale(3f, 0.2f).SetLoops(-1, LoopType.PingPong);
        node.CreateTimeline()
            .AppendCallback(() => log.Add("first"))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("second"))
            .Append(node.TweenRotateZ(45f, 1f))
            .OnComplete(() => log.Add("timeline"));

        world.Frames(3);
        node.CancelTweens(complete: true);
        // "first" ran during the three frames and isn't repeated. The rest follows in the order in
        // which the tweens were made, and the timeline runs its remaining call before its own
        // completion.
        Assert.Equal(new[] { "first", "tween", "second", "timeline" }, log);
        Assert.Equal(10f, node.LocalPosition.X);
        Assert.Equal(3f, node.LocalScale.X); // an endless one ends its current leg
        // The rotation hadn't begun when the cancel came, yet its end value is written as well.
        Assert.Equal(45f, node.LocalEulerAngles.Z);
    }

    [Fact]
    public void Cancelling_by_id_stops_those_tagged_with_it()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var seven = node.TweenLocalMoveX(10f, 1f).SetId(7);
        var sevenToo = node.CreateTimeline().AppendInterval(1f).SetId(7);
        var eight = node.TweenScale(2f, 1f).SetId(8);
        var untagged = node.TweenRotateZ(10f, 1f);

        Assert.Equal(2, world.Game.Tweens.Cancel(7));
        // A second cancel finds none left under the id and returns 0.
        Assert.Equal(0, world.Game.Tweens.Cancel(7));
        Assert.False(seven.IsPlaying);
        Assert.False(sevenToo.IsPlaying);
        Assert.True(eight.IsPlaying);
        Assert.True(untagged.IsPlaying);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_tweens_without_completing_them()
    {
        var world = new TweenWorld();
        var parent = world.Node("parent");
        var node = parent.CreateChild("child");
        var image = world.Node("image").AddComponent<Image>();
        int completed = 0;
        var move = node.TweenLocalMoveX(10f, 0.5f).OnComplete(() => completed++);
        node.DelayedCall(0.5f, () => completed++);
        var fade = image.TweenAlpha(0f, 0.5f).OnComplete(() => completed++);

        world.Frames(6);
        parent.Destroy(); // the child goes with it
        image.Destroy(); // just the component
        // The handle is dead as soon as the owner is destroyed, with no frame in between.
        Assert.False(move.IsPlaying);
        world.Frames(60);
        Assert.Equal(0, completed);
        Assert.False(fade.IsPlaying);
        // Six frames are 0.1 of 0.5 s, so the alpha has gone a fifth of the way from 1 to 0 and
        // stays there.
        Assert.Equal(0.8f, image.Alpha, 1e-3f);
        Assert.Equal(0, world.Runner.Count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_go_on()
    {
        var world = new TweenWorld();
        var node = world.Node();
        bool later = false;
        node.TweenLocalMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        node.TweenValue(0f, 1f, 0.1f, _ => throw new InvalidOperationException("receiver"));
        node.DelayedCall(0.2f, () => later = true);

        world.Frames(12);
        Assert.True(later);
        // Two entries in all, although the receiver's tween spans six frames: a receiver that
        // throws isn't logged again on each frame.
        Assert.Equal(2, world.Sink.Entries.Count(e => e.Category == "Tweens"));
    }
}
