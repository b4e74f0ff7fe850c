/*
 * Drives three recipe scenes in turn as one coroutine, naming the nodes to drag and tap through
 * the hand. Each stretch first waits on the state of the scene's controller, then pauses before
 * acting, so a step begins only once the scene can take it. The scenes run in a fixed order, and
 * pressing next is what moves from one to the following.
 */
using System.Collections;
using Brunora.Engine;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Autoplay;

namespace Brunora.Game.Dishes.Juice;

/// <summary>
/// The glass of juice, as a child makes it: the orange onto the board and the knife onto its line; both
/// halves onto the squeezer; the jug onto the glass, two ice cubes, and next.
/// </summary>
internal sealed class JuiceAutoplay : AutoplayScript
{
    public const string Fruit = "Orange";
    public const string Board = FruitCuttingScene.BoardName;
    public const string Knife = "Knife";
    public const string FirstHalf = "1";
    public const string SecondHalf = "2";
    public const string Jug = "Jug";
    public const string Glass = "Glass";
    public const string FirstCube = "3";
    /// <summary>
    /// Same text as SecondHalf, but used in the pouring scene, after the halves' scene has been
    /// left.
    /// </summary>
    public const string SecondCube = "2";

    /// <summary>Seconds a child watches the hint before following it.</summary>
    public const float WatchHintSeconds = 1.6f;

    public override string Dish => "juice";

    public override string FirstScene => SceneNames.FruitCutting;

    public override IEnumerator Play(AutoplayHand hand)
    {
        yield return hand.WaitUntil(() => SceneSteps.Controller<FruitCuttingScene>(hand.Game) is not null, "the fruits are out");
        yield return hand.Wait(WatchHintSeconds);
        yield return hand.Drag(Fruit, Board);
        // The layout builds the knife with canDrag false, so finding the controller is not enough
        // here.
        yield return hand.WaitUntil(() => SceneSteps.Controller<FruitCuttingScene>(hand.Game) is { knife.canDrag: true }, "the knife can be taken");
        yield return hand.Wait(WatchHintSeconds);
        yield return hand.Drag(Knife, FruitCuttingScene.DottedLineName);
        yield return Next(hand);

        // The property pattern also fails on a null controller, so this one wait covers both the
        // scene change and the plate's slide.
        yield return hand.WaitUntil(() => SceneSteps.Controller<JuiceMakingScene>(hand.Game) is { IsWaitingForPlayer: true }, "the plate is in");
        yield return hand.Wait(WatchHintSeconds);
        yield return hand.Drag(FirstHalf, JuiceMakingScene.SqueezerName);
        // The count rises when the head stops turning, 1.5 seconds before the scene unblocks input
        // for the other half, so both conditions are needed.
        yield return hand.WaitUntil(() => SceneSteps.Controller<JuiceMakingScene>(hand.Game) is { FruitPieceCount: 1, IsWaitingForPlayer: true },
            "the first half is squeezed");
        yield return hand.Drag(SecondHalf, JuiceMakingScene.SqueezerName);
        yield return Next(hand);

        yield return hand.WaitUntil(() => SceneSteps.Controller<JuicePouringScene>(hand.Game) is not null, "the jug is out");
        yield return hand.Wait(WatchHintSeconds);
        yield return hand.Drag(Jug, Glass);
        yield return hand.WaitUntil(() => SceneSteps.Controller<JuicePouringScene>(hand.Game) is { AreIceCubesOffered: true }, "the ice cubes are in");
        yield return hand.Tap(FirstCube);
        yield return hand.Tap(SecondCube);
        yield return Next(hand);
    }

    /// <summary>
    /// The glass is stored under this name only when next is pressed in the pouring scene.
    /// </summary>
    public override bool IsDone(GameInstance game) => DoneItems.FindDish(game, DoneItems.FinalJuice) is not null;

    private static IEnumerator Next(AutoplayHand hand) => SceneSteps.PressNext(hand, WatchHintSeconds / 2f);
}
