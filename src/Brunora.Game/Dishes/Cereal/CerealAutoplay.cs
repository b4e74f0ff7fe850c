/*
 * Plays the cereal dish through as a coroutine of taps and waits, each step yielded so the next
 * starts only when the scene is ready for it. The order follows CerealScene: bowl, milk, then
 * cereals from the same bar.
 */
using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>The cereal bowl, as a child makes it: a bowl, the milk, a cereal, then a second cereal, and next.</summary>
internal sealed class CerealAutoplay : AutoplayScript
{
    public const string BowlChoice = "2";
    public const string FirstCereal = "1";
    public const string SecondCereal = "3";

    public override string Dish => "cereal";

    public override string FirstScene => SceneNames.Cereal;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return PouringDishSteps.WaitForTurn<CerealScene>(hand, "the bowls are in");
        yield return hand.Tap(BowlChoice);
        yield return PouringDishSteps.PourBottle<CerealScene>(hand, "Bowl");
        // ShowCereals fills the bar before it slides in, so showing cereals alone is too early to
        // tap.
        yield return hand.WaitUntil(() => SceneSteps.Controller<CerealScene>(hand.Game) is { cerealsItem.IsShowingSubItems: true, IsWaitingForPlayer: true },
            "the cereals are in");
        yield return hand.Tap(FirstCereal);
        yield return hand.WaitFor(SceneSteps.NextButton);
        yield return hand.Tap(SecondCereal);
        // The box holds "Cereal 3" from the moment it is chosen, so the name proves the tap landed
        // and the waiting state that the pour ended.
        yield return hand.WaitUntil(() => SceneSteps.Controller<CerealScene>(hand.Game) is { IsWaitingForPlayer: true }
            && hand.Find("Cereal " + SecondCereal) is not null, "the second cereal is in the bowl");
        yield return SceneSteps.PressNext(hand, 0.9f); // the next button comes in again after the second cereal
    }

    /// <summary>
    /// OnNextClick stores this dish, so it is found only after next.
    /// </summary>
    public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, DoneItems.FinalCereal) is not null;
}
