/*
 * Lets the "muffins" autoplay script run the whole dish, then checks the tray it leaves behind.
 * One frame loop both drives the script and notes the scenes passed. After that the tray is
 * followed into the selection scene, where it must be the same node standing in the pancake's
 * place.
 */
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Selection;
using Brunora.Game.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Muffins;

/// <summary>The muffins played to the end by their play script, then the tray on the breakfast table.</summary>
public class MuffinDishPlayTests
{
    [Fact]
    public void The_muffins_go_from_the_pancake_batter_through_the_oven_to_the_pancakes_place_on_the_table()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "muffins");
        var scenes = new List<string>();
        runner.RunUntil(() =>
        {
            // Notes a scene only when its name differs from the last one noted, so many frames in
            // one scene give one entry. An empty name is skipped.
            if (runner.SceneName.Length > 0 && (scenes.Count == 0 || scenes[^1] != runner.SceneName))
            {
                scenes.Add(runner.SceneName);
            }

            // A script that fails must also end the wait, so success is asserted separately, with
            // the failure as its message.
            return run.IsFinished;
        }, timeoutSeconds: 300f);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Equal(
            ["MuffinIngredientsScene", SceneNames.Loading, "MuffinMixingScene", SceneNames.Loading, "MoldPouringScene",
                SceneNames.Loading, "BakingScene", SceneNames.Loading],
            scenes);

        // The tray is the sweet dish: six baked cups, each topping showing its baked picture.
        var tray = DoneItems.FindDish(runner.Game, DoneItems.FinalPancake)!;
        // Persistence is what carries the tray over the scene changes.
        Assert.True(tray.IsPersistent);
        var cups = tray.Children.Where(c => c.Name.StartsWith("Mold ", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, cups.Count);
        foreach (var cup in cups)
        {
            Assert.Equal(1f, cup.Find("Muffin Top")!.GetComponent<Image>()!.Color.A, 2);
            // Exactly one topping per cup, its raw picture clear and its baked child opaque.
            var topping = Assert.Single(cup.Find("Toppings")!.Children, c => c.Name.EndsWith("-Topping", StringComparison.Ordinal));
            Assert.Equal(0f, topping.GetComponent<Image>()!.Color.A, 2);
            Assert.Equal(1f, topping.GetChild(0).GetComponent<Image>()!.Color.A, 2);
        }

        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, 10f);
        // One frame for the new scene to set itself up before it is inspected.
        runner.Frame();
        var hub = runner.Require("Canvas").GetComponent<SelectionScene>()!;
        Assert.Equal(1, hub.FinalItemCount);
        Assert.Null(runner.Find("Pancake")); // the button has made way for the tray
        Assert.Same(tray, runner.Find(DoneItems.FinalPancake));
        Assert.Equal(0.42f, tray.LocalScale.X, 3);
        Assert.Empty(runner.Errors);
    }
}
