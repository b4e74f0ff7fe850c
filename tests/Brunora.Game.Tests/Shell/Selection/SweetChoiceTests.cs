/*
 * Checks the question behind the pancake button by tapping through it and reading the destination,
 * the loading screen and the "Sweet" setting. The first test runs the app twice on one settings
 * store, so that the second run can only know the answer from what was stored.
 */
using Brunora.Engine.Storage;
using Brunora.Game.Framework;
using Brunora.Testing;
using static Brunora.Game.Tests.Shell.Selection.HubFixture;

namespace Brunora.Game.Tests.Shell.Selection;

/// <summary>The pancake button asks first: pancakes or muffins, the answer kept in the settings.</summary>
public sealed class SweetChoiceTests
{
    [Theory]
    [InlineData("Pancakes", SceneNames.PancakeIngredients)]
    [InlineData("Muffins", "MuffinIngredientsScene")]
    public void Each_answer_starts_its_recipe_and_is_kept_for_the_next_run_of_the_app(string answer, string firstScene)
    {
        var store = new MemorySettingsStore();
        // This runner is disposed before the second one starts; the store is created outside it
        // and is all that the two runs share.
        using (var runner = StartHubForPresses(new GameRunner(settings: store)))
        {
            runner.Tap("Pancake");
            Assert.NotNull(runner.Find("Sweet Dialog"));
            Assert.Equal(SceneNames.Selection, runner.SceneName); // the button only asks
            runner.Step(0.4f); // the panel pops in
            runner.Tap(answer);

            Assert.Equal(firstScene, runner.Game.Constants.sceneToLoad);
            Assert.True(runner.Game.Constants.showAdOnLoad);
            Assert.Equal(SceneNames.Loading, runner.SceneName);
            Assert.Empty(runner.Errors);
        }

        // A new run of the app on the same store: the question opens with the last answer hopping.
        using var again = StartHubForPresses(new GameRunner(settings: store));
        Assert.Equal(answer, again.Settings.GetString("Sweet", ""));
        again.Tap("Pancake");
        again.Step(0.45f);
        var dialog = again.Require("Sweet Dialog");
        string other = answer == "Pancakes" ? "Muffins" : "Pancakes";
        // Caught in mid-hop, the last answer is clearly smaller than full size, while the other
        // must stand at 1 to three decimals. This shows that only the stored choice is pointed
        // out.
        Assert.True(dialog.FindDeep(answer)!.LocalScale.X < 0.99f, "the last answer hops");
        Assert.Equal(1f, dialog.FindDeep(other)!.LocalScale.X, 3);
    }

    [Fact]
    public void The_cross_closes_the_question_and_nothing_is_kept()
    {
        using var runner = StartHubForPresses(Runner());
        runner.Tap("Pancake");
        runner.Step(0.4f);
        runner.Tap("Sweet Dialog Cross");

        Assert.Null(runner.Find("Sweet Dialog"));
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        // Asks for the key itself, as reading a value with a default could not tell an absent
        // answer from a stored default.
        Assert.False(runner.Settings.HasKey("Sweet"));
    }
}
