/*
 * Taps the topping thumbnails of the muffin pouring scene and checks which cup each topping lands
 * on and what MuffinBatch remembers. The toppings are shown directly, without pouring first, and
 * each tap serves the next cup in turn.
 */
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Framework;
using Brunora.Game.Tests.Dishes.Pancakes;

namespace Brunora.Game.Tests.Dishes.Muffins;

public class CupToppingsTests
{
    /// <summary>
    /// Leaves out destroyed nodes, since a replaced topping could still be listed among the
    /// children.
    /// </summary>
    private static string[] ToppingsOn(Node cup) =>
        [.. cup.Find("Toppings")!.Children.Where(c => !c.IsDestroyed && c.Name.EndsWith("-Topping", StringComparison.Ordinal)).Select(c => c.Name)];

    [Fact]
    public void Each_thumbnail_drops_its_topping_on_the_next_cup_one_per_cup_with_its_baked_picture_waiting_unseen()
    {
        using var play = new PancakeScenePlay<PouringScene>(SceneNames.MoldPouring);
        var cups = play.Scene.molds;
        var canvas = play.Runner.Require("Canvas");
        var grid = canvas.FindDeep("Sub Items Grid")!;
        Assert.False(canvas.FindDeep("Sub Items Bar")!.ActiveSelf); // not before the cups are full

        play.Scene.toppings!.Show();
        play.Runner.RunUntil(() => grid.ChildCount == 3, 3f);
        play.Runner.Step(1.2f);
        Assert.True(play.HintHandShown || play.Scene.help!.isShowingHelp, "the hint taps the first topping");

        // Cups 0 to 5 receive 2, 1, 3, 3, 1, 2; the seventh tap returns to cup 0 and replaces its
        // 2 with a 1.
        int[] taps = [2, 1, 3, 3, 1, 2, 1]; // the seventh goes round to the first cup again
        foreach (int choice in taps)
        {
            // Choices count from 1 and children from 0.
            play.Runner.Tap(grid.GetChild(choice - 1));
            play.Runner.Step(0.5f);
        }

        Assert.False(play.Scene.help!.isShowingHelp);
        Assert.Equal(["1-Topping"], ToppingsOn(cups[0]));
        Assert.Equal(["1-Topping"], ToppingsOn(cups[1]));
        Assert.Equal(["2-Topping"], ToppingsOn(cups[5]));
        var piece = cups[0].Find("Toppings")!.Find("1-Topping")!;
        // The baked picture is already there but nearly transparent.
        Assert.Equal(0.01f, piece.Find("1")!.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(0f, piece.LocalPosition.Y, 1); // landed after its drop

        var batch = MuffinBatch.Of(play.Runner.Game).Toppings;
        // Keys are cup indexes from 0, values are topping numbers from 1.
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [1] = 1, [2] = 3, [3] = 3, [4] = 1, [5] = 2 }, batch);
        Assert.Empty(play.Runner.Errors);
    }
}
