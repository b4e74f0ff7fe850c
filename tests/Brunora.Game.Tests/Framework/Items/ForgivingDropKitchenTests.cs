using System.Collections;
using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Autoplay;
using Brunora.Game.Framework.Items;
using Brunora.Game.Tests.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Items;

/// <summary>
/// Every drop target of every kitchen, as its play script meets it: the child lets go with the item 30
/// canvas units short of the target, on the side it comes from. The target takes it, unless another of
/// the item's targets lies within reach there too; the table of such neighbours is empty.
/// </summary>
public sealed class ForgivingDropKitchenTests
{
    private const float ShortBy = 30f;

    public static TheoryData<string> Kitchens() => [.. HookedScript.Kitchens.Select(s => s.Dish)];

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void Every_target_takes_an_item_let_go_30_short_and_no_second_target_is_within_reach(string dish)
    {
        using var runner = new GameRunner();
        var table = new List<string>();
        var script = new HookedScript(HookedScript.Kitchen(dish), (hand, node, target) => DropShort(hand.Game, node, target, table));
        var run = Autoplayer.Start(runner.Game, script);

        runner.RunUntil(() => run.IsFinished, timeoutSeconds: script.TimeLimitSeconds);

        Assert.True(run.Succeeded, run.Failure);
        Assert.True(table.Count == 0, string.Join("\n", table));
        Assert.Empty(runner.Errors);
    }

    private static IEnumerator DropShort(GameInstance game, Node node, Node? target, List<string> table)
    {
        if (target is null || node.GetComponent<Item>() is not { canDrag: true } item
            || node.GetComponent<Collider2D>() is not { } own || target.GetComponent<Collider2D>() is not { } goal)
        {
            yield break;
        }

        var pointer = game.FindSystem<EventSystem>()!;
        var camera = game.Camera;
        var grab = camera.WorldToScreen(node.WorldCenter);
        pointer.SubmitPointer(grab, isDown: true);
        yield return null;
        pointer.SubmitPointer(grab + new Vector2(12f, 0f), isDown: true); // past the drag threshold
        yield return null;

        // Where the item's centre must go: its box ShortBy outside the target's, on the side it comes from.
        var (itemMin, itemMax) = own.WorldBounds;
        var (goalMin, goalMax) = goal.WorldBounds;
        var itemHalf = (itemMax - itemMin) / 2f;
        var goalCentre = (goalMin + goalMax) / 2f;
        var goalHalf = (goalMax - goalMin) / 2f;
        var from = (itemMin + itemMax) / 2f - goalCentre;
        float gap = ShortBy / Canvas.UnitsPerWorld;
        var side = MathF.Abs(from.X) * goalHalf.Y >= MathF.Abs(from.Y) * goalHalf.X
            ? new Vector2(MathF.Sign(from.X) * (goalHalf.X + itemHalf.X + gap), 0f)
            : new Vector2(0f, MathF.Sign(from.Y) * (goalHalf.Y + itemHalf.Y + gap));
        var itemFromFinger = (itemMin + itemMax) / 2f - camera.ScreenToWorld(grab + new Vector2(12f, 0f));
        var release = camera.WorldToScreen(goalCentre + side - itemFromFinger);
        var start = grab + new Vector2(12f, 0f);
        for (int i = 1; i <= 10; i++)
        {
            pointer.SubmitPointer(Vector2.Lerp(start, release, i / 10f), isDown: true);
            yield return null;
        }

        string where = $"{game.Scenes.ActiveSceneName}: \"{node.Name}\" short of \"{target.Name}\"";
        if (!item.isHoldingItem)
        {
            yield break; // it touched the target on the way, which took it
        }

        var reached = item.TargetsWithinReach();
        pointer.SubmitPointer(release, isDown: false);
        yield return null;
        if (!reached.Any(r => r.Name == target.Name))
        {
            table.Add(where + $": reaches {(reached.Count == 0 ? "nothing" : string.Join(", ", reached.Select(r => $"\"{r.Name}\"")))}");
        }
        else if (item is { canDrag: true, IsDestroyed: false } && node.ActiveInHierarchy)
        {
            table.Add(where + ": not taken");
        }
    }
}
