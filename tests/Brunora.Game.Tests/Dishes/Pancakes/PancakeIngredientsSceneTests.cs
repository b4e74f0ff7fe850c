/*
 * Plays the scene where flour, milk, egg and salt go into the pancake bowl, and checks its timing
 * and its handling of a missed drop. The main test repeats one pattern: wait until an item can be
 * dragged, drop it on the bowl, and measure from the touch to the next offer. The ingredients must
 * be used in that order, since each drop is what leads to the next item being offered.
 */
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Pancakes;
using static Brunora.Game.Dishes.Pancakes.PancakeIngredientsScene;

namespace Brunora.Game.Tests.Dishes.Pancakes;

public class PancakeIngredientsSceneTests
{
    [Fact]
    public void Each_ingredient_has_its_show_on_the_timetable_and_the_salt_brings_next_three_point_two_seconds_after_it_touched()
    {
        using var play = new PancakeScenePlay<PancakeIngredientsScene>(SceneNames.PancakeIngredients);
        var scene = play.Scene;
        var bowl = scene.bowl!;

        // The first pair is in after 0.7 + 0.75; only the flour may be taken.
        double flourOffered = play.WaitUntilDraggable(FlourName);
        // The pair slides in and becomes ready after 1.45 s, with 0.05 s allowed either way.
        Assert.InRange(flourOffered, 0.7 + 0.75 - 0.05, 0.7 + 0.75 + 0.05);
        Assert.False(play.ItemNamed(MilkJugName).canDrag);

        // DropOn returns the frame in which the scene took the item, not the release, so the waits
        // below are counted from the touch.
        double flourIn = play.DropOn(FlourName, bowl);
        Assert.True(scene.flourSpoon!.ActiveSelf);
        double milkOffered = play.WaitUntilDraggable(MilkJugName);
        // Both sides are rounded to one decimal before comparing, so the gap must round to 5.4 s.
        Assert.Equal(0.9 + 4.5, milkOffered - flourIn, 1);
        Assert.Equal(-165.83f, scene.flour!.LocalPosition.Y, 2);
        Assert.False(scene.flourSpoon.ActiveSelf);
        Assert.False(play.Runner.Require(FlourName).Find(FlourName)!.ActiveSelf); // the bag came back empty

        double milkIn = play.DropOn(MilkJugName, bowl);
        // The pair slides out and the egg and salt come in before the egg is offered.
        double eggOffered = play.WaitUntilDraggable(EggName);
        // 0.5 + 0.9 + 3.5 is 4.9 s for the pouring, and two slides of 1.45 s, one out and one in,
        // bring it to 7.8 s.
        Assert.Equal(0.5 + 0.9 + 3.5 + 2 * (0.7 + 0.75), eggOffered - milkIn, 1);
        Assert.Equal(1f, scene.milk!.LocalScale.X, 3);
        // Items 2 and 3, the new pair, stand 140 units either side of the middle, while item 1 has
        // been moved out to -570.
        Assert.Equal(140f, scene.ingredients[2].LocalPosition.X, 1);
        Assert.Equal(-140f, scene.ingredients[3].LocalPosition.X, 1);
        Assert.Equal(-570f, scene.ingredients[1].LocalPosition.X, 1);

        double eggIn = play.DropOn(EggName, bowl);
        // Unlike the flour bag, the egg is gone from the scene once used, and the selection must
        // not keep hold of it.
        Assert.Null(play.Runner.Find(EggName));
        Assert.Null(scene.SelectedItem);
        double saltOffered = play.WaitUntilDraggable(SaltName);
        Assert.Equal(4 / 4.0, saltOffered - eggIn, 1); // four pictures at 4 a second
        Assert.Same(scene.eggAnim[^1], scene.egg!.GetComponent<Image>()!.Sprite);

        double saltIn = play.DropOn(SaltName, bowl);
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 5f);
        Assert.Equal(3.2, play.Time - saltIn, 1);
        Assert.True(scene.salt!.ActiveSelf);
        Assert.Equal(1f, scene.salt.LocalScale.X, 3);
        Assert.Equal(0f, play.ItemNamed(SaltName).Node.LocalEulerAngles.Z, 2); // the shaker went back
        Assert.Empty(play.Runner.Errors);
    }

    [Fact]
    public void An_ingredient_let_go_beside_the_bowl_goes_back_and_waits_without_a_hint()
    {
        using var play = new PancakeScenePlay<PancakeIngredientsScene>(SceneNames.PancakeIngredients);
        play.WaitUntilDraggable(FlourName);
        var bag = play.ItemNamed(FlourName);
        var rest = bag.Node.Position;

        play.HoldAt(FlourName, new(600f, 300f));
        play.Runner.Release(new(600f, 300f));
        // Three seconds leave room for the bag's return and for a hint to show up, so its absence
        // below means something.
        play.Runner.Step(3f);

        Assert.Equal(rest, bag.Node.Position);
        Assert.True(bag.canDrag);
        Assert.False(play.Scene.flourSpoon!.ActiveSelf);
        Assert.False(play.Scene.help!.isShowingHelp);
    }
}
