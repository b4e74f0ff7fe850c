/*
 * Plays the omelette dish as a player would reach it, from the hub's egg dialog to the hub's
 * plate. The test taps its own way into the first scene, hands over to the "omelette" autoplay
 * script, then checks what was stored and what the hub draws from it. It repeats at three screen
 * widths.
 */
using Brunora.Game.Framework;
using Brunora.Game.Autoplay;
using Brunora.Testing;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Tests.Dishes.Omelette;

/// <summary>The omelette plate played from the hub's omelette answer through its five scenes, back to the table.</summary>
public class OmelettePlatePlayTests
{
    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1440f, 1080f)] // the narrowest screen: everything still in reach
    [InlineData(2520f, 1080f)] // the widest
    public void The_omelette_answer_leads_through_five_scenes_and_the_hub_shows_the_omelette_with_the_sausages(float width, float height)
    {
        using var runner = new GameRunner(new System.Numerics.Vector2(width, height));
        runner.LoadScene(SceneNames.Selection);
        runner.Step(1f);
        runner.Tap("Eggs");
        runner.Tap(EggDialogLayout.Omelette);
        runner.RunUntil(() => runner.SceneName == SceneNames.OmeletteMaking, timeoutSeconds: 10f);

        // The script is started once the first omelette scene is up, and from here it does the
        // tapping while the test just runs the clock.
        var run = Autoplayer.Start(runner.Game, "omelette");
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 300f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.Equal("Omelette", runner.Settings.GetString(SettingsKeys.Egg, ""));
        Assert.Equal(2, runner.Settings.GetInt(SettingsKeys.Sausage, 0));

        // The hub gets a second to settle before its plate is read.
        runner.Step(1f);
        var plate = runner.Require(EggPlateLayout.NodeName);
        Assert.True(plate.ActiveInHierarchy);
        Assert.True(plate.Find("Omelette")!.ActiveSelf);
        Assert.All(plate.Find("Fried")!.Children, egg => Assert.False(egg.ActiveSelf));
        // The stored sausage value of 2 goes with the plate's second child, index 1.
        Assert.True(plate.Find("Sausages")!.GetChild(1).ActiveSelf);
        Assert.Empty(runner.Errors);
    }
}
