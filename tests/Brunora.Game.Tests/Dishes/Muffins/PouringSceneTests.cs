using Brunora.Engine.Physics;
using Brunora.Game.Framework;
using Brunora.Testing;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Tests.Dishes.Pancakes;

namespace Brunora.Game.Tests.Dishes.Muffins;

public class PouringSceneTests
{
    private const string Bowl = "Batter Bowl";

    [Fact]
    public void Every_pour_fills_the_mold_it_reached_once_sinks_the_bowl_39_and_counts_so_next_leads_to_the_baking_after_as_many_pours_as_molds()
    {
        using var play = new PancakeScenePlay<PouringScene>(SceneNames.MoldPouring);
        var scene = play.Scene;
        var molds = scene.molds;
        var batter = scene.bowlMixture!;

        // The last mold first: it counts as the first pour, and the hint moves on to the second entry.
        double taken = play.DropOn(Bowl, molds[2]);
        Assert.Null(molds[2].GetComponent<BoxCollider2D>());
        play.Runner.RunUntil(() => scene.MoldCount == 1, 10f);
        Assert.Single(molds, m => m.GetComponent<BoxCollider2D>() is null); // a bowl over two cups pours into one
        Assert.Equal(PouringScene.TipSeconds + PouringScene.FillDelay + PouringScene.FillSeconds, play.Time - taken, 1);
        Assert.Equal(PouringScene.MoldFullY, molds[2].Find(PouringScene.MoldInsideName)!.GetChild(0).LocalPosition.Y, 2);
        Assert.Equal(-PouringScene.BowlSinkPerPour, batter.LocalPosition.Y, 2);
        Assert.True(play.ItemNamed(Bowl).canDrag);
        Assert.Equal(0f, scene.bowl!.LocalEulerAngles.Z, 2);

        // Then the other cups, each into the first still empty (the bowl may touch a neighbour on its way: it counts).
        while (molds.FirstOrDefault(m => m.GetComponent<BoxCollider2D>() is not null) is { } empty)
        {
            int before = scene.MoldCount;
            play.DropOn(Bowl, empty);
            play.Runner.RunUntil(() => scene.MoldCount == before + 1, 10f);
        }

        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 10f);
        Assert.Equal(6, scene.MoldCount);
        Assert.Equal(-6 * PouringScene.BowlSinkPerPour, batter.LocalPosition.Y, 2);

        // A full cup takes nothing more: the bowl goes back as from a missed drop.
        play.DropOn(Bowl, molds[2]);
        play.Runner.Step(1f);
        Assert.Equal(6, scene.MoldCount);
        Assert.True(play.ItemNamed(Bowl).canDrag);

        play.Runner.Step(1f); // the button's entrance
        play.Runner.Tap("Next Button");
        Assert.Equal(SceneNames.Baking, play.Runner.Game.Constants.sceneToLoad);
    }
}
