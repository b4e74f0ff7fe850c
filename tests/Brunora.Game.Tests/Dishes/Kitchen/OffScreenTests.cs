using System.Collections;
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Autoplay;
using Brunora.Game.Framework.Items;
using Brunora.Game.Tests.Autoplay;
using Brunora.Testing;

namespace Brunora.Game.Tests.Dishes.Kitchen;

/// <summary>
/// Whatever waits out of view or has left the screen is wholly gone on the widest (21:9) and the narrowest
/// (4:3) screens: at every place a kitchen waits for the child, no item is left peeping in from past a side
/// edge (mostly off the screen, with a strip of it still showing and still to be picked up).
/// </summary>
public sealed class OffScreenTests
{
    public static TheoryData<string, float, float> KitchensAndScreens()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var script in HookedScript.Kitchens)
        {
            data.Add(script.Dish, 2520f, 1080f);
            data.Add(script.Dish, 1024f, 768f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KitchensAndScreens))]
    public void No_item_peeps_in_from_past_a_side_edge_wherever_a_kitchen_waits(string dish, float width, float height)
    {
        using var runner = new GameRunner(new Vector2(width, height));
        var cut = new List<string>();
        var script = new HookedScript(HookedScript.Kitchen(dish), (hand, node, target) => LookAtTheEdges(runner, width, cut));
        var run = Autoplayer.Start(runner.Game, script);

        runner.RunUntil(() => run.IsFinished, timeoutSeconds: script.TimeLimitSeconds);

        Assert.True(run.Succeeded, run.Failure);
        Assert.Empty(cut.Distinct());
    }

    // Once what was moving has settled, every item is either on the screen or wholly off it.
    private static IEnumerator LookAtTheEdges(GameRunner runner, float width, List<string> cut)
    {
        double until = runner.Time + 1.5;
        while (runner.Time < until)
        {
            yield return null;
        }

        foreach (var root in runner.Game.Scenes.SceneRoots)
        {
            foreach (var item in root.GetComponentsInChildren<Item>())
            {
                var (min, max) = runner.ScreenBoundsOf(item.Node);
                float centre = (min.X + max.X) / 2f;
                if ((centre < 0f && max.X > 0f) || (centre > width && min.X < width))
                {
                    cut.Add($"{runner.SceneName}: \"{item.Node.Name}\" spans x {min.X:0} to {max.X:0} of {width:0}");
                }
            }
        }
    }
}
