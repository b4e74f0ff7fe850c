using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Milk;

/// <summary>The glass of flavoured milk, as a child makes it: one flavour, a change of mind, the pour, a straw, and next.</summary>
internal sealed class MilkAutoplay : AutoplayScript
{
    public const string FirstFlavour = "1";
    public const string ChosenFlavour = "3";
    public const string Straw = "Straw 4";

    public override string Dish => "milk";

    public override string FirstScene => SceneNames.MilkSelection;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return PouringDishSteps.WaitForTurn<MilkSelectionScene>(hand, "the flavours are in");
        yield return hand.Tap(FirstFlavour);
        yield return hand.WaitUntil(() => SceneSteps.Controller<MilkSelectionScene>(hand.Game) is { IsWaitingForPlayer: true, SelectedFlavorNum: 0 },
            "the first bottle is in");
        yield return hand.Tap(ChosenFlavour);
        yield return hand.WaitUntil(() => SceneSteps.Controller<MilkSelectionScene>(hand.Game) is { SelectedFlavorNum: 2 }, "the second bottle is coming");
        yield return PouringDishSteps.PourBottle<MilkSelectionScene>(hand, "Glass");
        // The scene waits for the player again once the straw panel is up.
        yield return hand.WaitUntil(() => SceneSteps.Controller<MilkSelectionScene>(hand.Game) is { IsWaitingForPlayer: true } && hand.Find(Straw) is not null,
            "the straws are up");
        yield return hand.Wait(1f);
        yield return hand.Tap(Straw);
        yield return SceneSteps.PressNext(hand, 0.5f);
    }

    public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, DoneItems.FinalMilk) is not null;
}
