using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Testing;

namespace Brunora.Game.Tests.RandomPlay;

/// <summary>
/// A seeded random child in every kitchen: while the kitchen waits for it (something to do, no dialog,
/// nothing held), a hint hand or the next button shows at least every 10 s of game time.
/// </summary>
public sealed class HintStretchTests
{
    private const double LongestStretch = 10.0;

    public static TheoryData<string> Kitchens()
    {
        var kitchens = new TheoryData<string>();
        using var runner = new GameRunner();
        foreach (var scene in runner.Game.Scenes.Registry.Names)
        {
            runner.LoadScene(scene);
            if (runner.Find(ItemMessages.Receiver)?.GetComponent<RecipeSceneController>() is not null)
            {
                kitchens.Add(scene);
            }
        }

        return kitchens;
    }

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_random_child_is_never_left_10_s_without_a_hand_or_next(string scene)
    {
        using var runner = new GameRunner();
        runner.LoadScene(scene);
        var child = new RandomChild(runner, seed: 16 + scene.Length);
        var stretch = new HintStretch(runner);
        child.EachFrame = _ => stretch.Frame();

        child.Play(400);

        Assert.True(stretch.Longest <= LongestStretch,
            $"{stretch.Longest:0.0} s without a hand or next in {stretch.LongestScene}, ending at game time {stretch.LongestEnd:0.0} s; " +
            string.Join(" | ", child.Events.TakeLast(12)));
    }

    // Game time, counted while the kitchen waits, since a hand or the next button last showed.
    private sealed class HintStretch(GameRunner runner)
    {
        private double since;
        private string scene = "";

        public double Longest { get; private set; }

        public string LongestScene { get; private set; } = "";

        public double LongestEnd { get; private set; }

        public void Frame()
        {
            if (runner.SceneName != scene || Shown())
            {
                scene = runner.SceneName;
                since = 0;
                return;
            }

            if (!Waits())
            {
                return;
            }

            since += runner.Game.Clock.DeltaTime;
            if (since > Longest)
            {
                (Longest, LongestScene, LongestEnd) = (since, scene, runner.Time);
            }
        }

        private bool Shown() =>
            runner.Find("Next Button") is not null
            || runner.Find("Hint") is { } hint && hint.GetChild(0).ActiveSelf;

        // A kitchen, the clock running (no dialog), no finger down, and something the child could do.
        private bool Waits() =>
            runner.Find(ItemMessages.Receiver)?.GetComponent<RecipeSceneController>() is not null
            && runner.Game.Clock.TimeScale > 0f
            && runner.Game.FindSystem<EventSystem>()?.CurrentPress is null
            && new RandomChild(runner, 0).ThingsToDo().Any(n => n.GetComponent<Item>() is { canDrag: true } || !n.PathName.Contains("Settings", StringComparison.Ordinal));
    }
}
