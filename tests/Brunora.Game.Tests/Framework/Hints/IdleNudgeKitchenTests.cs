/*
 * Plays each kitchen's script with a hook that waits before the script's tap or drag and watches
 * for the hint hand. LeaveAlone is the hook: it may first act out a missed drop through
 * DropBeside, then polls once a frame until the hand shows or the time is up. Places with no hand
 * are gathered in one list, so a single run names them all, and the test asserts on it once the
 * script has finished.
 */
using System.Collections;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Autoplay;
using Brunora.Game.Tests.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Hints;

/// <summary>Every kitchen played by its own script, left alone at each place it waits for the child.</summary>
public sealed class IdleNudgeKitchenTests
{
    // Game seconds the child does nothing; the nudge comes after 6 s of silence.
    private const float LeftAlone = 8f;

    public static TheoryData<string, bool> Kitchens()
    {
        var data = new TheoryData<string, bool>();
        foreach (var script in HookedScript.Kitchens)
        {
            data.Add(script.Dish, false);
            data.Add(script.Dish, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_hand_shows_within_8_s_at_every_place_a_kitchen_waits_even_after_a_missed_drop(string dish, bool missFirst)
    {
        using var runner = new GameRunner();
        var silent = new List<string>();
        var script = new HookedScript(HookedScript.Kitchen(dish), (hand, node, target) => LeaveAlone(hand.Game, node, target, missFirst, silent));
        var run = Autoplayer.Start(runner.Game, script);

        runner.RunUntil(() => run.IsFinished, timeoutSeconds: script.TimeLimitSeconds);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Empty(silent);
        Assert.Empty(runner.Errors);
    }

    private static IEnumerator LeaveAlone(GameInstance game, Node node, Node? target, bool missFirst, List<string> silent)
    {
        // A tap has no target to miss, so with missFirst set it is still only left alone.
        if (missFirst && target is not null)
        {
            yield return DropBeside(game, node, target);
        }

        // Counted after the missed drop, so the carrying does not use up any of the 8 s.
        double until = game.Clock.Time + LeftAlone;
        while (game.Clock.Time < until)
        {
            if (game.Scenes.Find("Hint") is { ActiveInHierarchy: true } hint && hint.GetChild(0).ActiveSelf)
            {
                yield break;
            }

            yield return null;
        }

        silent.Add($"{game.Scenes.ActiveSceneName}, before {(target is null ? "tapping" : "dragging")} \"{node.Name}\"{(missFirst && target is not null ? " after a missed drop" : "")}");
    }

    // The child carries the item a little way from its target and lets go.
    private static IEnumerator DropBeside(GameInstance game, Node item, Node target)
    {
        var pointer = game.FindSystem<EventSystem>()!;
        var from = game.Camera.WorldToScreen(item.WorldCenter);
        var away = from - game.Camera.WorldToScreen(target.WorldCenter);
        // Straight away from the target, 160 on the screen. Normalizing a zero vector would give
        // NaN, so an item exactly on its target goes right instead.
        var to = from + (away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away)) * 160f;
        // Nine frames: i = 0 presses on the item itself, i = 8 arrives at the release point.
        for (int i = 0; i <= 8; i++)
        {
            pointer.SubmitPointer(Vector2.Lerp(from, to, i / 8f), isDown: true);
            yield return null;
        }

        pointer.SubmitPointer(to, isDown: false);
        yield return null;
        yield return null;
    }
}
