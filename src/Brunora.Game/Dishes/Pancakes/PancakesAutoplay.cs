using System.Collections;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Pancakes;

/// <summary>
/// The stack of pancakes, as a child makes it: the four ingredients into the bowl, the stirring until
/// the batter is smooth, the stove on and the oil in, three pancakes poured, flipped and lifted onto the
/// plate, then a syrup, a fruit and a sweet on the stack, and next.
/// </summary>
internal sealed class PancakesAutoplay : AutoplayScript
{
    /// <summary>Seconds a child watches a hint before following it.</summary>
    public const float WatchHintSeconds = 1.2f;

    private static readonly string[] Ingredients =
    [
        PancakeIngredientsScene.FlourName, PancakeIngredientsScene.MilkJugName, PancakeIngredientsScene.EggName, PancakeIngredientsScene.SaltName,
    ];

    public override string Dish => "pancakes";

    public override string FirstScene => SceneNames.PancakeIngredients;

    /// <summary>Four scenes, three loading screens and some fifty seconds of frying.</summary>
    public override float TimeLimitSeconds => 4f * DefaultTimeLimitSeconds;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return AddIngredients(hand);
        yield return PressNext(hand, SceneNames.PancakeMixing);
        yield return Stir(hand);
        yield return PressNext(hand, SceneNames.PancakeMaking);
        yield return MakePancakes(hand);
        yield return PressNext(hand, SceneNames.PancakeDressing);
        yield return hand.Wait(1f);
        // Each thumbnail number once: a placed topping keeps a child named after its number.
        yield return Dress(hand, "Syrups", "3");
        yield return Dress(hand, "Fruits", "2");
        yield return Dress(hand, "Sweets", "5");
        yield return hand.Tap(SceneSteps.NextButton);
    }

    public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, DoneItems.FinalPancake) is not null;

    // A category's button, a moment for its thumbnails to come in, then one of them.
    private static IEnumerator Dress(AutoplayHand hand, string category, string thumbnail)
    {
        yield return hand.Tap(category);
        yield return hand.Wait(WatchHintSeconds);
        yield return hand.Tap(thumbnail);
        yield return hand.Wait(0.5f);
    }

    private static IEnumerator MakePancakes(AutoplayHand hand)
    {
        yield return hand.Wait(1f);
        yield return hand.Tap("Power Switch");
        yield return WaitUntilDraggable(hand, PancakeMakingScene.OilName);
        yield return hand.Drag(PancakeMakingScene.OilName, "Pan");
        for (int k = 0; k < PancakeMakingScene.PancakesToMake; k++)
        {
            yield return WaitUntilDraggable(hand, PancakeMakingScene.SpoonName);
            yield return hand.Drag(PancakeMakingScene.SpoonName, "Pan");
            yield return WaitUntilDraggable(hand, PancakeMakingScene.SpatulaName);
            yield return hand.Drag(PancakeMakingScene.SpatulaName, PancakeMakingScene.PancakeName);
            yield return WaitUntilDraggable(hand, PancakeMakingScene.SpatulaName);
            yield return Carry(hand, PancakeMakingScene.SpatulaName, PancakeMakingScene.PancakeName, "Plate");
        }
    }

    /// <summary>Each ingredient onto the bowl as it is offered.</summary>
    public static IEnumerator AddIngredients(AutoplayHand hand)
    {
        foreach (var name in Ingredients)
        {
            yield return WaitUntilDraggable(hand, name);
            yield return hand.Drag(name, "Bowl");
        }
    }

    /// <summary>The whisk into the bowl, then to and fro over it until the mixing is done and the whisk is put away.</summary>
    public static IEnumerator Stir(AutoplayHand hand)
    {
        yield return WaitUntilDraggable(hand, MixingScene.SpatulaName);
        var whisk = hand.Find(MixingScene.SpatulaName)!;
        var bowl = hand.Find("Bowl")!;
        var centre = ScreenPointOf(hand, bowl);
        var start = ScreenPointOf(hand, whisk);
        yield return hand.Play([PointerStep.Down(start), .. PointerScript.Slide(start, centre)]);
        float reach = Math.Abs(ScreenPointOf(hand, bowl, 0.25f).X - centre.X);
        int frame = 0;
        while (whisk.ActiveInHierarchy)
        {
            float x = centre.X + reach * MathF.Sin(frame++ * 0.2f);
            yield return hand.Play([PointerStep.Down(new Vector2(x, centre.Y))]);
        }

        yield return hand.Play([PointerStep.Up(centre)]);
    }

    // Picks the item up, carries it over the first node (which it takes something from) and lets go over the second.
    public static IEnumerator Carry(AutoplayHand hand, string itemName, string viaName, string targetName)
    {
        yield return hand.WaitFor(targetName);
        var start = ScreenPointOf(hand, hand.Find(itemName)!);
        var via = ScreenPointOf(hand, hand.Find(viaName)!);
        var target = ScreenPointOf(hand, hand.Find(targetName)!);
        yield return hand.Play(PointerScript.Carry(start, [() => via, () => target]));
    }

    public static IEnumerator PressNext(AutoplayHand hand, string nextScene)
    {
        yield return SceneSteps.PressNext(hand, 0.5f);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == nextScene, $"\"{nextScene}\" is open");
    }

    public static IEnumerator WaitUntilDraggable(AutoplayHand hand, string itemName)
        => SceneSteps.WaitUntilOffered(hand, itemName, WatchHintSeconds);

    private static Vector2 ScreenPointOf(AutoplayHand hand, Node node, float acrossShare = 0f)
    {
        var centre = node.WorldCenter;
        var offset = new Vector2(node.Size.X * node.LossyScale.X * acrossShare, 0f);
        return hand.Game.Camera.WorldToScreen(centre + offset);
    }
}
