using System.Collections;
using Brunora.Engine;
using Brunora.Engine.Physics;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The tray of muffins, as a child makes it: the pancake batter put together and stirred, poured into
/// the six cups, each cup given a topping (fruit, chips, sprinkles, and round again), then into the oven:
/// the knob, the wait, the door pulled open, the tray carried out with the mitt, and next.
/// </summary>
internal sealed class MuffinsAutoplay : AutoplayScript
{
    // The topping thumbnails tapped in turn, one per cup.
    private static readonly int[] Toppings = [1, 2, 3, 1, 2, 3];

    public override string Dish => "muffins";

    public override string FirstScene => SceneNames.MuffinIngredients;

    /// <summary>Five scenes, four loading screens and the oven's wait.</summary>
    public override float TimeLimitSeconds => 4f * DefaultTimeLimitSeconds;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return PancakesAutoplay.AddIngredients(hand);
        yield return PancakesAutoplay.PressNext(hand, SceneNames.MuffinMixing);
        yield return PancakesAutoplay.Stir(hand);
        yield return PancakesAutoplay.PressNext(hand, SceneNames.MoldPouring);
        yield return Pour(hand);
        yield return Top(hand);
        yield return PancakesAutoplay.PressNext(hand, SceneNames.Baking);
        yield return Bake(hand);
        yield return SceneSteps.PressNext(hand, 0.5f);
    }

    public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, DoneItems.FinalPancake) is not null;

    // Into the first cup still empty (the bowl may reach another on its way: any cup takes a pour), until all are full.
    private static IEnumerator Pour(AutoplayHand hand)
    {
        var scene = SceneSteps.Controller<PouringScene>(hand.Game)!;
        while (scene.molds.FirstOrDefault(cup => cup.GetComponent<BoxCollider2D>() is not null) is { } empty)
        {
            yield return PancakesAutoplay.WaitUntilDraggable(hand, MoldPouringSceneLayout.BowlName);
            yield return hand.Drag(MoldPouringSceneLayout.BowlName, empty.Name);
        }

        yield return hand.WaitUntil(() => scene.MoldCount == scene.molds.Count, "every cup is poured");
    }

    private static IEnumerator Top(AutoplayHand hand)
    {
        yield return hand.WaitUntil(() => hand.Find(DecorationBar.GridName) is { ChildCount: MuffinToppings.Count },
            "the toppings are in the bar");
        yield return hand.Wait(PancakesAutoplay.WatchHintSeconds);
        foreach (int choice in Toppings)
        {
            yield return hand.Tap(hand.Find(DecorationBar.GridName)!.GetChild(choice - 1));
            yield return hand.Wait(0.5f);
        }
    }

    private static IEnumerator Bake(AutoplayHand hand)
    {
        yield return hand.WaitUntil(() => Scene(hand) is { IsWaitingForPlayer: true }, "the tray is in and the knob can be turned");
        yield return hand.Wait(PancakesAutoplay.WatchHintSeconds);
        yield return hand.Tap("Oven Knob");
        yield return PancakesAutoplay.WaitUntilDraggable(hand, BakingScene.HandleName);
        yield return hand.Drag(BakingScene.HandleName, BakingScene.DoorOpenZoneName);
        yield return PancakesAutoplay.WaitUntilDraggable(hand, BakingScene.MittName);
        yield return PancakesAutoplay.Carry(hand, BakingScene.MittName, BakingScene.TrayName, BakingScene.RackName);
    }

    private static BakingScene? Scene(AutoplayHand hand) => SceneSteps.Controller<BakingScene>(hand.Game);
}
