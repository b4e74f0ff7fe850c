/*
 * Drives the drop-zone scene through the runner's drags, taps, waits and steps, then checks what
 * the scene's own components wrote down. Each test gets a fresh runner from StartDropZone and
 * disposes it at the end, so no state passes between tests. The zone's two lists and the bell's
 * tag are the evidence that input reached the scene.
 */
using System.Numerics;
using Brunora.Testing;

namespace Brunora.Game.Tests.Driver;

public class GameRunnerTests
{
    /// <summary>
    /// Registers the scene first, because LoadScene looks it up by name. The caller owns the runner
    /// and must dispose it.
    /// </summary>
    private static GameRunner StartDropZone()
    {
        var runner = new GameRunner();
        DropZoneScene.Register(runner);
        runner.LoadScene(DropZoneScene.Name);
        return runner;
    }

    [Fact]
    public void A_dragged_item_reaches_the_target_and_its_trigger_reports_it_once()
    {
        using var runner = StartDropZone();
        var target = runner.Require("Target");

        runner.Drag("Item", "Target");

        var zone = target.GetComponent<DropZoneScene.DropZone>()!;
        // The item has a body only between the start and the end of the drag, so this entry was
        // noted while it was still being carried.
        Assert.Equal(["Item"], zone.Arrived);
        // The body goes with the drop, so the pair stops counting: one exit, no second entry.
        runner.Step(0.2f);
        Assert.Equal(["Item"], zone.Left);
        Assert.Single(zone.Arrived);
        var itemAt = runner.Require("Item").WorldCenter;
        Assert.True(Vector2.Distance(itemAt, target.WorldCenter) < 0.05f, $"item rests at {itemAt}, target at {target.WorldCenter}");
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void A_drag_that_ends_away_from_the_target_never_enters_it()
    {
        using var runner = StartDropZone();

        // The item goes straight up at x = -500, while the target is 300 wide around x = 500.
        runner.Drag("Item", new Vector2(-500f, 350f));

        Assert.Empty(runner.Require("Target").GetComponent<DropZoneScene.DropZone>()!.Arrived);
    }

    [Fact]
    public void A_tap_clicks_the_button_under_it_and_a_press_on_nothing_clicks_nothing()
    {
        using var runner = StartDropZone();

        runner.Press(new Vector2(0f, 300f));
        runner.Release(new Vector2(0f, 300f));
        Assert.Equal("Untagged", runner.Require("Bell").Tag);

        runner.Tap("Bell");
        Assert.Equal("rung", runner.Require("Bell").Tag);
    }

    [Fact]
    public void Run_until_names_the_condition_the_scene_and_the_time_when_it_gives_up()
    {
        using var runner = StartDropZone();

        var error = Assert.Throws<TimeoutException>(() => runner.RunUntil(() => runner.Find("Nowhere") != null, 0.5f));

        Assert.Contains("runner.Find(\"Nowhere\") != null", error.Message);
        Assert.Contains(DropZoneScene.Name, error.Message);
        // The wait must last the full half second and may overrun by at most six frames.
        Assert.InRange(runner.Time, 0.5, 0.6);
    }

    [Fact]
    public void Steps_are_whole_frames_of_a_sixtieth_of_a_second()
    {
        using var runner = StartDropZone();
        long before = runner.Game.Clock.FrameCount;

        runner.Step(0.5f);

        Assert.Equal(30, runner.Game.Clock.FrameCount - before);
    }
}
