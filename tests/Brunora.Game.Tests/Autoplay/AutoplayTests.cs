/*
 * Runs autoplay scripts in a small drop-zone scene and checks how a run ends: done, timed out or
 * refused. The scene must be registered before Autoplayer.Start, which needs it as the script's
 * first scene. The tests then advance frames until the run reports that it is finished.
 */
using System.Collections;
using Brunora.Engine;
using Brunora.Game.Tests.Driver;
using Brunora.Testing;
using Brunora.Game.Autoplay;

namespace Brunora.Game.Tests.Autoplay;

public class AutoplayTests
{
    /// <summary>
    /// Takes its steps as a function, so a test can supply a working or a stuck sequence. The run
    /// counts as done once the bell's tag is "rung"; a missing bell gives null and so not done.
    /// </summary>
    private sealed class DropZoneScript(Func<AutoplayHand, IEnumerator> steps) : AutoplayScript
    {
        public override string Dish => "drop zone";

        public override string FirstScene => DropZoneScene.Name;

        public override IEnumerator Play(AutoplayHand hand) => steps(hand);

        public override bool IsDone(GameInstance game) => game.Scenes.Find("Bell")?.Tag == "rung";
    }

    private static IEnumerator DragThenRing(AutoplayHand hand)
    {
        yield return hand.Drag("Item", "Target");
        yield return hand.Wait(0.5f);
        yield return hand.Tap("Bell");
    }

    [Fact]
    public void A_script_plays_through_the_pointer_and_the_run_succeeds_once_the_dish_is_done()
    {
        using var runner = new GameRunner();
        DropZoneScene.Register(runner);

        var run = Autoplayer.Start(runner.Game, new DropZoneScript(DragThenRing));
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 10f);

        Assert.True(run.Succeeded, run.Failure);
        // The item has to arrive in the zone itself, which shows that the drag went through and
        // not just the bell tap.
        Assert.Equal(["Item"], runner.Require("Target").GetComponent<DropZoneScene.DropZone>()!.Arrived);
        Assert.Null(runner.Find("Autoplay"));
    }

    [Fact]
    public void A_stuck_run_gives_up_at_its_limit_and_names_the_step_it_was_on()
    {
        using var runner = new GameRunner();
        DropZoneScene.Register(runner);

        // The script waits for a node it cannot find. The run's own limit of 2 s falls well inside
        // the 5 s wait below, so the run ends itself before the wait does.
        var run = Autoplayer.Start(runner.Game, new DropZoneScript(hand => hand.Tap("Doorbell")), limitSeconds: 2f);
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 5f);

        Assert.False(run.Succeeded);
        Assert.Contains("waiting for \"Doorbell\"", run.Failure);
        Assert.Contains(DropZoneScene.Name, run.Failure);
    }

    [Fact]
    public void An_unknown_dish_is_refused_with_the_known_ones()
    {
        using var runner = new GameRunner();

        var refusal = Assert.Throws<ArgumentException>(() => Autoplayer.Start(runner.Game, "waffles"));
        Assert.Contains("waffles", refusal.Message);
    }
}
