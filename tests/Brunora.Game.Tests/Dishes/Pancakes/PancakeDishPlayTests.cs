/*
 * Lets the "pancakes" autoplay script play the whole dish and watches from outside. A condition
 * polled while the game runs doubles as a recorder: it notes each scene change and whether the ad
 * was requested, and ends the run when the script finishes. The scene order and the finished dish
 * are checked afterwards.
 */
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Pancakes;

/// <summary>The pancake dish played to the end by its play script, as the attract mode plays it.</summary>
public class PancakeDishPlayTests
{
    [Fact]
    public void The_pancakes_are_mixed_fried_stacked_and_carried_to_done_items_through_every_scene()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "pancakes");
        var scenes = new List<string>();
        bool adAskedForTheMaking = false;
        runner.RunUntil(() =>
        {
            // A name is added when it differs from the last one noted, so a scene lasting many
            // frames counts once while Loading can appear again between scenes. Empty names are
            // skipped.
            if (runner.SceneName.Length > 0 && (scenes.Count == 0 || scenes[^1] != runner.SceneName))
            {
                scenes.Add(runner.SceneName);
            }

            // The request is latched with |= because the constants may have changed again by the
            // time the run ends.
            adAskedForTheMaking |= runner.Game.Constants is { showAdOnLoad: true, sceneToLoad: SceneNames.PancakeMaking };
            return run.IsFinished;
        }, timeoutSeconds: 260f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(
            [SceneNames.PancakeIngredients, SceneNames.Loading, SceneNames.PancakeMixing, SceneNames.Loading, SceneNames.PancakeMaking,
                SceneNames.Loading, SceneNames.PancakeDressing, SceneNames.Loading],
            scenes);
        Assert.True(adAskedForTheMaking);
        var dish = DoneItems.FindDish(runner.Game, DoneItems.FinalPancake)!;
        Assert.True(dish.IsPersistent);
        string[] toppings = [.. dish.Children.Select(c => c.Name).Where(n => n.Contains('-'))];
        Assert.Equal(2, toppings.Length); // the fruit and the sweet; the syrup replaces the stack's own
        Assert.Empty(runner.Errors);
    }
}
