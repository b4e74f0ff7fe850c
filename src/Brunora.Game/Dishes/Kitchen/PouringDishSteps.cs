using System.Collections;
using Brunora.Game.Autoplay;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>The moves the cereal and the milk scripts share: waiting for the scene to let go, and pouring the bottle.</summary>
internal static class PouringDishSteps
{
    /// <summary>Seconds a child watches the drag hint before following it.</summary>
    public const float WatchHintSeconds = 1.6f;

    /// <summary>Waits until nothing is moving and the player may act.</summary>
    public static IEnumerator WaitForTurn<T>(AutoplayHand hand, string what) where T : PouringDishScene
        => hand.WaitUntil(() => SceneSteps.Controller<T>(hand.Game) is { IsWaitingForPlayer: true }, what);

    /// <summary>Waits for the bottle to be offered, watches the hint, and drags the bottle onto <paramref name="target"/>.</summary>
    public static IEnumerator PourBottle<T>(AutoplayHand hand, string target) where T : PouringDishScene
    {
        yield return hand.WaitUntil(() => SceneSteps.Controller<T>(hand.Game) is { OfferedItem.canDrag: true, IsWaitingForPlayer: true }, "the bottle can be dragged");
        yield return hand.Wait(WatchHintSeconds);
        var bottle = SceneSteps.Controller<T>(hand.Game)!.OfferedItem!.Node.Name;
        yield return hand.Drag(bottle, target);
    }
}
