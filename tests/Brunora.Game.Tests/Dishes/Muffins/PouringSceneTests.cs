using Brunora.Engine.Physics;
using Brunora.Game.Framework;
using Brunora.Testing;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Tests.Dishes.Pancakes;

namespace Brunora.Game.Tests.Dishes.Muffins;

public class PouringSceneTests
{
    private const string Bowl = "Batter Bowl";

    // Nothing in the game leads to the mold pouring scene yet, so its tests add it themselves.
    private static void AddScene(GameRunner runner) => runner.Game.Scenes.Registry.Add(SceneNames.MoldPouring, MoldPouringSceneLayout.Build);

    [Fact]
    public void Every_pour_fills_the_mold_it_reached_once_sinks_the_bowl_39_and_counts_so_next_leads_to_the_baking_after_as_many_pours_as_molds()
    {
        using var play = new PancakeScenePlay<PouringScene>(SceneNames.MoldPouring, AddScene);
        var scene = play.Scene;
        var molds = scene.molds;
        var batter = scene.bowlMixture!;

        // The last mold first: it counts as the first pour, and the hint moves on to the second entry.
        double taken = play.DropOn(Bowl, molds[2]);
        Assert.Null(molds[2].GetComponent<BoxCollider2D>());
        play.Runner.RunUntil(() => scene.MoldCount == 1, 10f);
        Assert.Equal(PouringScene.TipSeconds + PouringScene.FillDelay + PouringScene.FillSeconds, play.Time - taken, 1);
        Assert.Equal(PouringScene.MoldFullY, molds[2].Find(PouringScene.MoldInsideName)!.GetChild(0).LocalPosition.Y, 2);
        Assert.Equal(-PouringScene.BowlSinkPerPour, batter.LocalPosition.Y, 2);
        Assert.True(play.ItemNamed(Bowl).canDrag);
        Assert.Equal(0f, scene.bowl!.LocalEulerAngles.Z, 2);

        // The full mold takes nothing more: the bowl goes back as from a missed drop.
        play.DropOn(Bowl, molds[2]);
        play.Runner.Step(1f);
        Assert.Equal(1, scene.MoldCount);
        Assert.True(play.ItemNamed(Bowl).canDrag);

        play.DropOn(Bowl, molds[1]);
        play.Runner.RunUntil(() => scene.MoldCount == 2, 10f);
        play.DropOn(Bowl, molds[0]); // over the full middle mold, on to the first
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 10f);
        Assert.Equal(3, scene.MoldCount);
        Assert.Equal(-3 * PouringScene.BowlSinkPerPour, batter.LocalPosition.Y, 2);

        play.Runner.Step(1f); // the button's entrance
        play.Runner.Tap("Next Button");
        Assert.Equal(SceneNames.Baking, play.Runner.Game.Constants.sceneToLoad);
    }
}
