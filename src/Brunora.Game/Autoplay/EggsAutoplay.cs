/*
 * Plays the fried-egg dish through an AutoplayHand as nested routines, one for each of its three
 * scenes: egg, sausages, toast. Play runs them in that order, and each ends by pressing the next
 * button, which leads on to the following scene. The two stove scenes share their opening and
 * their wait for the spatula through helpers generic over the scene type. Waits read the live
 * scene controller's state, and fixed pauses follow many of them before the next press. The script
 * keeps no state of its own; IsDone judges the result from the game's scenes alone.
 */
using System.Collections;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Kitchen.Eggs;
using Brunora.Game.Kitchen.Stove;
using Brunora.Game.Scenes.Eggs;
using Brunora.Game.Scenes.Selection;

namespace Brunora.Game.Autoplay;

/// <summary>
/// The fried-egg plate, as a child makes it: the stove on, the oil in, the heart mold, the egg cracked,
/// the egg lifted onto the plate; then the octopus sausages, turned and plated one by one; then two
/// slices into the toaster and the lever; and back to the table.
/// </summary>
internal sealed class EggsAutoplay : AutoplayScript
{
    /// <summary>
    /// Joined to the button's name prefix after a space, so the button tapped is the one whose name
    /// ends in " 2".
    /// </summary>
    public const int Mold = 2;
    public const int SausageSet = 3;
    private const string NextButton = "Next Button";

    public override string Dish => "eggs";

    /// <summary>
    /// BreakfastScript also looks up the hub buttons by this scene name, so a scene unknown to its
    /// HubChoice.For would drop the dish from the breakfast.
    /// </summary>
    public override string FirstScene => SceneNames.EggFry;

    /// <summary>Three scenes with two trips through the loading screen and over half a minute of frying.</summary>
    public override float TimeLimitSeconds => 3f * Autoplay.TimeLimitSeconds;

    /// <summary>
    /// Waiting for the active scene's name between stages keeps a stage from starting while the
    /// previous scene or the loading screen is still up.
    /// </summary>
    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return FryEgg(hand);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.SausageFry, "the sausage scene is open");
        yield return FrySausages(hand);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.ToastMaking, "the toast scene is open");
        yield return MakeToast(hand);
    }

    /// <summary>Back at the table, which shows its egg plate (it holds "Final Eggs" while it is open).</summary>
    public override bool IsDone(GameInstance game) =>
        game.Scenes.ActiveSceneName == SceneNames.Selection && game.Scenes.Find(EggPlateLayout.NodeName) is not null;

    private static IEnumerator FryEgg(AutoplayHand hand)
    {
        yield return SwitchOnAndPour<EggFryScene>(hand);
        // The molds count as in once their Y has come down to at most 1 above the shown height, so
        // the wait need not hit the exact resting value.
        yield return hand.WaitUntil(() => Scene<EggFryScene>(hand) is { molds.LocalPosition.Y: <= EggFryScene.MoldsShownY + 1f }, "the molds are in");
        yield return hand.Wait(1.2f);
        yield return hand.Tap(EggFrySceneLayout.MoldButtonName + " " + Mold);
        yield return hand.WaitUntil(() => Scene<EggFryScene>(hand) is { egg.canDrag: true }, "the egg can be cracked");
        yield return hand.Wait(1f);
        yield return hand.Drag(EggFryScene.EggName, StoveLayout.PanName);
        yield return WaitForSpatula<EggFryScene>(hand);
        // A plain drag would let go over the egg and put it back, so Carry keeps the finger down
        // from spatula to plate.
        yield return EggsAutoplaySteps.Carry(hand, StoveLayout.SpatulaName, EggFrySceneLayout.EggInPanName, StoveLayout.PlateName);
        yield return PressNext(hand);
    }

    private static IEnumerator FrySausages(AutoplayHand hand)
    {
        yield return SwitchOnAndPour<SausageFryScene>(hand);
        yield return hand.WaitUntil(() => Scene<SausageFryScene>(hand) is { sausages.LocalPosition.Y: <= SausageFryScene.SetsShownY + 1f }, "the sausages are in");
        yield return hand.Wait(1.2f);
        yield return hand.Tap(SausageFrySceneLayout.SetButtonName + " " + SausageSet);
        yield return WaitForSpatula<SausageFryScene>(hand);
        yield return hand.Drag(StoveLayout.SpatulaName, SausageFryScene.SetTargetName);
        // The spatula was already draggable before the turn, so canDrag alone could pass at once;
        // the flipped flag ties the wait to the turn having happened.
        yield return hand.WaitUntil(() => Scene<SausageFryScene>(hand) is { IsSausageFlipped: true, spatula.canDrag: true }, "the sausages are done");
        yield return hand.Wait(1f);
        // The names of the two sausage nodes; each needs its own trip with the spatula.
        foreach (var sausage in new[] { "1", "2" })
        {
            yield return EggsAutoplaySteps.Carry(hand, StoveLayout.SpatulaName, sausage, StoveLayout.PlateName);
            yield return hand.Wait(0.5f);
        }

        yield return PressNext(hand);
    }

    private static IEnumerator MakeToast(AutoplayHand hand)
    {
        yield return hand.WaitUntil(() => Scene<ToastMakingScene>(hand) is not null, "the toaster is ready");
        yield return hand.Wait(1.5f);
        yield return hand.Drag("Bread 1", ToastMakingScene.ToasterTargetName);
        yield return hand.Wait(0.5f);
        yield return hand.Drag("Bread 2", ToastMakingScene.ToasterTargetName);
        yield return hand.WaitUntil(() => Scene<ToastMakingScene>(hand) is { toasterLever.Interactable: true }, "the lever can be pressed");
        yield return hand.Wait(1f);
        yield return hand.Tap("Lever");
        yield return PressNext(hand);
    }

    private static IEnumerator SwitchOnAndPour<T>(AutoplayHand hand) where T : StoveScene
    {
        yield return hand.WaitUntil(() => Scene<T>(hand) is not null, "the stove is there");
        yield return hand.Wait(1.5f);
        yield return hand.Tap("Power Button");
        yield return hand.WaitUntil(() => Scene<T>(hand) is { oilBottle.canDrag: true }, "the oil can be poured");
        yield return hand.Wait(1.6f);
        yield return hand.Drag(StoveLayout.OilBottleName, StoveLayout.PanName);
    }

    /// <summary>
    /// Used before the egg is lifted and before the sausages are turned.
    /// </summary>
    private static IEnumerator WaitForSpatula<T>(AutoplayHand hand) where T : StoveScene
    {
        yield return hand.WaitUntil(() => Scene<T>(hand) is { spatula.canDrag: true }, "the spatula can be used");
        yield return hand.Wait(1.6f);
    }

    private static IEnumerator PressNext(AutoplayHand hand)
    {
        yield return hand.WaitFor(NextButton);
        yield return hand.Wait(0.8f);
        yield return hand.Tap(NextButton);
    }

    /// <summary>
    /// Null while no receiver node exists or it carries another scene's controller. The property
    /// patterns in the waits are false on null, so they go on waiting instead of throwing.
    /// </summary>
    private static T? Scene<T>(AutoplayHand hand) where T : Component
        => hand.Game.Scenes.Find(ItemMessages.Receiver)?.GetComponent<T>();
}
