/*
 * Runs the "eggs" play script from start to finish in a GameRunner, then checks the saved choices
 * and the plate shown back at the selection scene. The run only advances while the runner steps,
 * so the test waits for IsFinished before reading results.
 */
using Brunora.Game.Framework;
using Brunora.Game.Autoplay;
using Brunora.Testing;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Tests.Dishes.Eggs;

/// <summary>The fried-egg plate played through its three scenes by its play script, back to the table.</summary>
public class EggPlatePlayTests
{
    [Fact]
    public void The_egg_plate_is_made_through_three_scenes_and_the_hub_shows_the_chosen_egg_and_sausages()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "eggs");
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: 200f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.Equal("Fried", runner.Settings.GetString(SettingsKeys.Egg, ""));
        Assert.Equal(2, runner.Settings.GetInt(SettingsKeys.EggShape, 0));
        Assert.Equal(3, runner.Settings.GetInt(SettingsKeys.Sausage, 0));

        runner.Step(1f);
        var plate = runner.Require(EggPlateLayout.NodeName);
        Assert.True(plate.ActiveInHierarchy);
        // The saved numbers count from 1 and the children from 0: shape 2 is child 1, and sausage
        // set 3 is child 2.
        Assert.True(plate.Find("Fried")!.GetChild(1).ActiveSelf);
        Assert.True(plate.Find("Sausages")!.GetChild(2).ActiveSelf);
        Assert.Empty(runner.Errors);
    }
}
