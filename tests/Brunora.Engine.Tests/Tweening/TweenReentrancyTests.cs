/*
 * Runs scenarios in which an update, completion or timeline call kills, finishes, starts or
 * cancels tweens, or switches off or destroys their owners, while the runner is in the middle of
 * its list. Each scenario gets its own world, steps it and makes its own assertions. The theory at
 * the end then checks the log, because an exception thrown in a callback is logged there and
 * wouldn't fail the test by itself. The order in which tweens are made matters in several
 * scenarios, since it decides which are stepped first.
 */
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

/// <summary>Callbacks that reach back into the runner while it is stepping.</summary>
public class TweenReentrancyTests
{
    public sealed record Scenario(string Name, Action<TweenWorld> Run)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Scenario> Scenarios() =>
    [
        new("a tween kills itself in its own completion", world =>
        {
            int completed = 0;
            // The handle needs a value before the lambda can capture it; the lambda reads the real
            // one later, when it runs.
            Tween self = default;
            self = world.Node().TweenScale(2f, 0.1f).OnComplete(() =>
            {
                completed++;
                self.Kill();
                // Even a kill that asks for completion must not run the callback again, or the
                // count would grow with each nested call.
                self.Kill(complete: true);
            });
            world.Frames(30);
            Assert.Equal(1, completed);
        }),
        new("a tween finishes itself from its own update", world =>
        {
            var node = world.Node();
            int completed = 0;
            Tween self = default;
            // The first update finishes a move that has most of its second left: the end value is
            // written and the completion runs once, in spite of the nested call.
            self = node.TweenLocalMoveX(10f, 1f).OnUpdate(() => self.Kill(complete: true)).OnComplete(() => completed++);
            world.Frames(30);
            Assert.Equal((1, 10f), (completed, node.LocalPosition.X));
        }),
        new("an update cancels its own tween and starts another in its place", world =>
        {
            var node = world.Node();
            int completed = 0;
            bool replaced = false;
            // The first tween counts down and its replacement counts up, so a completion of the
            // cancelled one would show as a wrong total.
            node.TweenLocalMoveX(-10f, 1f).OnComplete(() => completed--).OnUpdate(() =>
            {
                if (replaced)
                {
                    return;
                }

                replaced = true;
                node.CancelTweens();
                node.TweenLocalMoveX(10f, 0.5f).OnComplete(() => completed++);
            });
            // The replacement is made on frame 1, first moves on frame 2 and needs 30 steps, so it
            // ends on frame 31: not yet after 29 frames, but done after two more.
            world.Frames(29);
            Assert.Equal(0, completed);
            world.Frames(2);
            Assert.Equal((1, 10f), (completed, node.LocalPosition.X));
        }),
        new("a completion starts the next tween on the same node", world =>
        {
            var node = world.Node();
            var order = new List<string>();
            Tween first = default;
            first = node.TweenLocalMoveX(10f, 0.1f).OnComplete(() =>
            {
                order.Add("first");
                node.TweenLocalMoveX(0f, 0.1f).OnComplete(() => order.Add("second"));
                first.Kill(); // a finished handle: must not touch the new tween
            });
            world.Frames(30);
            Assert.Equal(new[] { "first", "second" }, order);
            Assert.Equal(0f, node.LocalPosition.X);
        }),
        new("a timeline's call destroys its owner", world =>
        {
            var node = world.Node();
            var log = new List<string>();
            var timeline = node.CreateTimeline()
                .Append(node.TweenLocalMoveX(10f, 0.25f))
                .AppendCallback(() => { log.Add("destroy"); node.Destroy(); })
                .AppendCallback(() => log.Add("same time, after"))
                .Append(node.TweenLocalMoveX(20f, 0.25f).OnStart(() => log.Add("next step")))
                .OnComplete(() => log.Add("done"));
            world.Frames(60);
            Assert.Equal(new[] { "destroy" }, log);
            Assert.False(timeline.IsPlaying);
        }),
        new("a call cancels by id and by node, tweens before and after it in the list", world =>
        {
            var node = world.Node();
            var other = world.Node("other");
            int completed = 0;
            var before = other.TweenScale(2f, 1f).SetId(5).OnComplete(() => completed++);
            node.TweenLocalMoveX(1f, 0.1f).OnComplete(() =>
            {
                // The three cancels overlap on purpose. The id reaches the tweens before and after
                // this one in the list, the next call meets one that is already cancelled, and the
                // last includes the tween whose completion is running.
                world.Game.Tweens.Cancel(5);
                other.CancelTweens();
                node.CancelTweens();
            });
            var after = other.TweenRotateZ(90f, 1f).OnComplete(() => completed++);
            var afterById = node.TweenLocalMoveY(5f, 1f).SetId(5).OnComplete(() => completed++);
            world.Frames(90);
            Assert.Equal(0, completed);
            Assert.False(before.IsPlaying || after.IsPlaying || afterById.IsPlaying);
        }),
        new("a timeline's call finishes its own timeline", world =>
        {
            var node = world.Node();
            var log = new List<string>();
            node.CreateTimeline()
                .AppendInterval(0.1f)
                .AppendCallback(() => { log.Add("call"); node.CancelTweens(complete: true); })
                .AppendInterval(1f)
                .AppendCallback(() => log.Add("last"))
                .Append(node.TweenLocalMoveX(10f, 1f))
                .OnComplete(() => log.Add("done"));
            world.Frames(12);
            Assert.Equal(new[] { "call", "last", "done" }, log);
            Assert.Equal(10f, node.LocalPosition.X);
        }),
        new("a completion switches off and destroys owners of tweens later in the list", world =>
        {
            var paused = world.Node("paused");
            var doomed = world.Node("doomed");
            // This tween is made first, so on frame 6 its completion runs before the other two get
            // their step.
            world.Node().TweenScale(2f, 0.1f).OnComplete(() =>
            {
                paused.SetActive(false);
                doomed.Destroy();
            });
            paused.TweenLocalMoveX(60f, 1f);
            var dies = doomed.TweenLocalMoveX(60f, 1f);
            world.Frames(5);
            world.Frames(1); // the completion runs before the other two are stepped: neither moves
            // 60 units a second make one unit a frame, so 5 is the value after the fifth frame.
            Assert.Equal(5f, paused.LocalPosition.X, 1e-3f);
            Assert.Equal(5f, doomed.LocalPosition.X, 1e-3f);
            Assert.False(dies.IsPlaying);
            paused.SetActive(true);
            world.Frames(1);
            Assert.Equal(6f, paused.LocalPosition.X, 1e-3f);
        }),
        new("a stale handle after its object was reused", world =>
        {
            var node = world.Node();
            var old = node.TweenScale(2f, 0.1f);
            world.Frames(10); // done and back in the pool
            var reused = node.TweenLocalMoveX(10f, 1f); // the pool was empty, so this is the same object
            old.Kill();
            // None of this may reach the new tween: an endless loop would stop it from ending at
            // 10, and the throwing completion would leave an entry in the log.
            old.SetEase(Ease.OutBack).SetLoops(-1).OnComplete(() => throw new InvalidOperationException());
            Assert.False(old.IsPlaying);
            Assert.True(reused.IsPlaying);
            world.Frames(60);
            Assert.Equal(10f, node.LocalPosition.X);
            Assert.Empty(world.Sink.Entries);
        }),
    ];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_may_reach_back_into_the_runner(Scenario scenario)
    {
        // With no tweens pooled in advance, a finished one is the next to be handed out, which the
        // scenario about a stale handle relies on.
        var world = new TweenWorld(capacity: 0);
        scenario.Run(world);
        // Callback exceptions end up in the log, so a scenario could otherwise pass while one of
        // its callbacks failed.
        Assert.DoesNotContain(world.Sink.Entries, e => e.Level == Diagnostics.LogLevel.Error);
    }
}
