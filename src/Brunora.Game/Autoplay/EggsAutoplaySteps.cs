using System.Collections;
using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Game.Autoplay;

/// <summary>
/// The spatula move of the egg plate, which the plain drag cannot make: the finger stays down while it
/// scoops the food and carries it on to the plate, because letting go on the way puts the food back.
/// </summary>
internal static class EggsAutoplaySteps
{
    /// <summary>Frames each leg of the carry takes.</summary>
    public const int LegFrames = 14;

    /// <summary>Presses <paramref name="item"/>, moves it over <paramref name="via"/>, then over <paramref name="target"/>, and lets go there.</summary>
    public static IEnumerator Carry(AutoplayHand hand, string item, string via, string target)
    {
        yield return hand.WaitFor(item);
        yield return hand.WaitFor(via);
        var game = hand.Game;
        var pointer = game.FindSystem<EventSystem>() ?? throw new InvalidOperationException("The game has no event system.");
        Vector2 At(string name) => hand.Find(name) is { } node ? game.Camera.WorldToScreen(node.WorldCenter) : Vector2.Zero;

        var last = At(item);
        pointer.SubmitPointer(last, true);
        yield return null;
        foreach (var stop in new[] { via, target })
        {
            var from = last;
            var to = At(stop);
            for (int i = 1; i <= LegFrames; i++)
            {
                last = Vector2.Lerp(from, to, (float)i / LegFrames);
                pointer.SubmitPointer(last, true);
                yield return null;
            }

            pointer.SubmitPointer(last, true); // a still frame over the stop, so its trigger sees the spatula
            yield return null;
            yield return null;
        }

        pointer.SubmitPointer(last, false);
        yield return null;
    }
}
