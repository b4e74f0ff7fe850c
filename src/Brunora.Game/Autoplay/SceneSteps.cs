using System.Collections;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;

namespace Brunora.Game.Autoplay;

/// <summary>The moves every dish script makes: finding the open scene's controller, waiting for an item to be offered, and pressing next.</summary>
internal static class SceneSteps
{
    public const string NextButton = "Next Button";

    /// <summary>The open scene's controller, once the scene is open.</summary>
    public static T? Controller<T>(GameInstance game) where T : Component
        => game.Scenes.Find(ItemMessages.Receiver)?.GetComponent<T>();

    /// <summary>Waits until the open recipe scene offers <paramref name="itemName"/> (draggable, not held), then watches its hint.</summary>
    public static IEnumerator WaitUntilOffered(AutoplayHand hand, string itemName, float watchHintSeconds)
    {
        yield return hand.WaitUntil(() => hand.Find(itemName)?.GetComponent<Item>() is { canDrag: true, isHoldingItem: false }
                && Controller<RecipeSceneController>(hand.Game) is not null,
            $"\"{itemName}\" can be picked up");
        yield return hand.Wait(watchHintSeconds);
    }

    /// <summary>Waits for the next button, lets it finish coming in for <paramref name="pauseSeconds"/>, then presses it.</summary>
    public static IEnumerator PressNext(AutoplayHand hand, float pauseSeconds)
    {
        yield return hand.WaitFor(NextButton);
        yield return hand.Wait(pauseSeconds);
        yield return hand.Tap(NextButton);
    }
}
