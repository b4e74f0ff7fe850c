using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Shell.Selection;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// The fried-egg plate, as a child makes it: the stove on, the oil in, the heart mold, the egg cracked,
/// the egg lifted onto the plate; then the octopus sausages, turned and plated one by one; then two
/// slices into the toaster and the lever; and back to the table.
/// </summary>
internal sealed class EggsAutoplay : AutoplayScript
{
    public const int Mold = 2;
    public const int SausageSet = 3;

    public override string Dish => "eggs";

    public override string FirstScene => SceneNames.EggFry;

    /// <summary>Three scenes with two trips through the loading screen and over half a minute of frying.</summary>
    public override float TimeLimitSeconds => 3f * DefaultTimeLimitSeconds;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return FryEgg(hand);
        yield return EggsAutoplaySteps.SausagesAndToast(hand, SausageSet);
    }

    /// <summary>Back at the table, which shows its egg plate (it holds "Final Eggs" while it is open).</summary>
    public override bool IsDone(GameInstance game) =>
        game.Scenes.ActiveSceneName == SceneNames.Selection && game.Scenes.Find(EggPlateLayout.NodeName) is not null;

    private static IEnumerator FryEgg(AutoplayHand hand)
    {
        yield return EggsAutoplaySteps.SwitchOnAndPour<EggFryScene>(hand);
        yield return hand.WaitUntil(() => SceneSteps.Controller<EggFryScene>(hand.Game) is { AreMoldsOffered: true }, "the molds are in");
        yield return hand.Wait(1.2f);
        yield return hand.Tap(EggFrySceneLayout.MoldButtonName + " " + Mold);
        yield return hand.WaitUntil(() => SceneSteps.Controller<EggFryScene>(hand.Game) is { egg.canDrag: true }, "the egg can be cracked");
        yield return hand.Wait(1f);
        yield return hand.Drag(EggFryScene.EggName, StoveLayout.PanName);
        yield return EggsAutoplaySteps.WaitForSpatula<EggFryScene>(hand);
        yield return EggsAutoplaySteps.Carry(hand, StoveLayout.SpatulaName, EggFrySceneLayout.EggInPanName, StoveLayout.PlateName);
        yield return EggsAutoplaySteps.PressNext(hand);
    }
}
