using System.Collections;
using System.Numerics;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Dishes.Eggs;

/// <summary>
/// The moves both egg plates share: the stove switched on and the oil poured, the spatula's carry (which
/// the plain drag cannot make: the finger stays down while it scoops the food and carries it on to the
/// plate, because letting go on the way puts the food back), next, and the sausage and toast scenes
/// that follow either egg.
/// </summary>
internal static class EggsAutoplaySteps
{
    // Long enough for the next button to finish coming in.
    private const float NextPauseSeconds = 0.8f;

    /// <summary>From the sausage scene's opening: the chosen set fried and plated, then the toast, back to the table.</summary>
    public static IEnumerator SausagesAndToast(AutoplayHand hand, int sausageSet)
    {
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.SausageFry, "the sausage scene is open");
        yield return FrySausages(hand, sausageSet);
        yield return hand.WaitUntil(() => hand.Game.Scenes.ActiveSceneName == SceneNames.ToastMaking, "the toast scene is open");
        yield return MakeToast(hand);
    }

    private static IEnumerator FrySausages(AutoplayHand hand, int sausageSet)
    {
        yield return SwitchOnAndPour<SausageFryScene>(hand);
        yield return hand.WaitUntil(() => SceneSteps.Controller<SausageFryScene>(hand.Game) is { AreSetsOffered: true }, "the sausages are in");
        yield return hand.Wait(1.2f);
        yield return hand.Tap(SausageFrySceneLayout.SetButtonName + " " + sausageSet);
        yield return WaitForSpatula<SausageFryScene>(hand);
        yield return hand.Drag(StoveLayout.SpatulaName, SausageFryScene.SetTargetName);
        yield return hand.WaitUntil(() => SceneSteps.Controller<SausageFryScene>(hand.Game) is { IsSausageFlipped: true, spatula.canDrag: true }, "the sausages are done");
        yield return hand.Wait(1f);
        foreach (var sausage in new[] { "1", "2" })
        {
            yield return Carry(hand, StoveLayout.SpatulaName, sausage, StoveLayout.PlateName);
            yield return hand.Wait(0.5f);
        }

        yield return PressNext(hand);
    }

    private static IEnumerator MakeToast(AutoplayHand hand)
    {
        yield return hand.WaitUntil(() => SceneSteps.Controller<ToastMakingScene>(hand.Game) is not null, "the toaster is ready");
        yield return hand.Wait(1.5f);
        yield return hand.Drag("Bread 1", ToastMakingScene.ToasterTargetName);
        yield return hand.Wait(0.5f);
        yield return hand.Drag("Bread 2", ToastMakingScene.ToasterTargetName);
        yield return hand.WaitUntil(() => SceneSteps.Controller<ToastMakingScene>(hand.Game) is { toasterLever.Interactable: true }, "the lever can be pressed");
        yield return hand.Wait(1f);
        yield return hand.Tap("Lever");
        yield return PressNext(hand);
    }

    public static IEnumerator SwitchOnAndPour<T>(AutoplayHand hand) where T : StoveScene
    {
        yield return hand.WaitUntil(() => SceneSteps.Controller<T>(hand.Game) is not null, "the stove is there");
        yield return hand.Wait(1.5f);
        yield return hand.Tap("Power Button");
        yield return hand.WaitUntil(() => SceneSteps.Controller<T>(hand.Game) is { oilBottle.canDrag: true }, "the oil can be poured");
        yield return hand.Wait(1.6f);
        yield return hand.Drag(StoveLayout.OilBottleName, StoveLayout.PanName);
    }

    public static IEnumerator WaitForSpatula<T>(AutoplayHand hand) where T : StoveScene
    {
        yield return hand.WaitUntil(() => SceneSteps.Controller<T>(hand.Game) is { spatula.canDrag: true }, "the spatula can be used");
        yield return hand.Wait(1.6f);
    }

    public static IEnumerator PressNext(AutoplayHand hand)
        => SceneSteps.PressNext(hand, NextPauseSeconds);

    /// <summary>Frames each leg of the carry takes.</summary>
    public const int LegFrames = 14;

    /// <summary>Presses <paramref name="item"/>, moves it over <paramref name="via"/>, then over <paramref name="target"/>, and lets go there.</summary>
    public static IEnumerator Carry(AutoplayHand hand, string item, string via, string target)
    {
        yield return hand.WaitFor(item);
        yield return hand.WaitFor(via);
        Vector2 At(string name) => hand.Find(name) is { } node ? hand.Game.Camera.WorldToScreen(node.WorldCenter) : Vector2.Zero;
        // Two still frames over each stop, so its trigger sees the spatula.
        yield return hand.Play(PointerScript.Carry(At(item), [() => At(via), () => At(target)], LegFrames, holdFrames: 2));
    }
}
