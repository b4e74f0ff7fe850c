/*
 * Plays whole dishes and single scenes headlessly and checks the visual answer to each success.
 * The dish test hands the game to an autoplayer while a PopWatch looks at every frame, then
 * compares what the watch collected with the scenes listed for that dish. The missed-drop test
 * uses the same watch to show that nothing starts. The last test drives the cereal scene by hand
 * and samples node scales, because squash and pop-in are scale changes that the watch does not
 * record.
 */
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Game.Autoplay;
using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Effects;
using Brunora.Game.Framework.Items;
using Brunora.Game.Tests.Dishes.Kitchen;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Effects;

/// <summary>
/// Every dish played by itself: each step that works answers with its own effect in its own scene, every
/// particle is gone within 0.6 s, none lies over the next button, and a press on one reaches what is
/// under it. A drop that misses answers with nothing.
/// </summary>
public sealed class PopsTests
{
    // Where each dish must show each effect, at 16:9 and the narrowest screen (where next sits closest to
    // the middle). The dish-done stars, and their jingle, show exactly there and nowhere else.
    public static TheoryData<string, int, int, string[]> Dishes => new()
    {
        { "cereal", 1920, 1080, ["Success Pop@CerealScene", "Dish Done Stars@CerealScene"] },
        { "cereal", 1024, 768, ["Success Pop@CerealScene", "Dish Done Stars@CerealScene"] },
        { "milk", 1920, 1080, ["Success Pop@MilkSelectionScene", "Dish Done Stars@MilkSelectionScene"] },
        { "juice", 1920, 1080, ["Success Pop@FruitCuttingScene", "Juice Splash@FruitCuttingScene", "Success Pop@JuiceMakingScene",
            "Success Pop@JuicePouringScene", "Dish Done Stars@JuicePouringScene"] },
        { "pancakes", 1920, 1080, ["Flour Cloud@PancakeIngredientsScene", "Batter Ripples@PancakeMixingScene",
            "Dish Done Stars@PancakeMakingScene", "Success Pop@PancakeDressingScene"] },
        { "muffins", 1920, 1080, ["Flour Cloud@MuffinIngredientsScene", "Batter Ripples@MuffinMixingScene",
            "Success Pop@MoldPouringScene", "Dish Done Stars@BakingScene"] },
        { "eggs", 1920, 1080, ["Success Pop@EggFryScene", "Dish Done Stars@ToastMakingScene"] },
        { "eggs", 1024, 768, ["Success Pop@EggFryScene", "Dish Done Stars@ToastMakingScene"] },
        { "omelette", 1920, 1080, ["Batter Ripples@OmeletteMixingScene", "Dish Done Stars@ToastMakingScene"] },
    };

    [Theory]
    [MemberData(nameof(Dishes))]
    public void Each_success_of_a_dish_answers_with_its_effect_gone_within_0_6_s_clear_of_next_and_of_presses(
        string dish, int width, int height, string[] expected)
    {
        // The screen size matters to the overlap check, since the watch compares particles and the
        // next button in screen coordinates.
        using var runner = new GameRunner(new Vector2(width, height));
        var watch = new PopWatch(runner);
        var run = Autoplayer.Start(runner.Game, dish);
        // The watch must drive the frames: it looks before testing the condition on each one, so a
        // burst is recorded even if it lives for only a few frames.
        watch.RunUntil(() => run.IsFinished, timeoutSeconds: 900f);
        Assert.True(run.Succeeded, run.Failure);
        Assert.Empty(runner.Errors);

        // A set, because an effect may start several times in one scene; the expected list asks
        // only that it started there at least once.
        var seen = watch.Starts.Select(s => $"{s.Effect}@{s.Scene}").ToHashSet();
        Assert.All(expected, e => Assert.Contains(e, seen));
        var stars = expected.Where(e => e.StartsWith("Dish Done Stars@", StringComparison.Ordinal)).ToList();
        // Unlike the check above, this compares the full ordered list, so a second burst of stars,
        // or one in another scene, fails.
        Assert.Equal(stars, watch.Starts.Where(s => s.Effect == "Dish Done Stars").Select(s => $"{s.Effect}@{s.Scene}"));
        Assert.Equal(stars.Count, runner.Audio.Records.Count(r => r.Kind == AudioRecordKind.OneShot && r.Clip == "Sounds/dish-done"));
        Assert.All(watch.OldestParticle, p => Assert.True(p.Value < 0.6f, $"a particle of {p.Key} lived {p.Value:0.00} s"));
        Assert.Empty(watch.Faults);
    }

    // A drop beside the target: (scene, item, canvas point well away from where it belongs).
    public static TheoryData<string, string, float, float> MissedDrops => new()
    {
        { "FruitCuttingScene", "Orange", 450f, 150f },
        { "PancakeIngredientsScene", "Flour", 500f, 200f },
        { "PancakeMixingScene", "Spatula", 560f, 250f },
    };

    [Theory]
    [MemberData(nameof(MissedDrops))]
    public void A_drop_that_misses_answers_with_no_effect_and_no_squash(string scene, string itemName, float x, float y)
    {
        using var runner = new GameRunner();
        runner.LoadScene(scene);
        // Created after the scene is loaded and before the drag, so its record of starts covers
        // the wait, the drop and what follows.
        var watch = new PopWatch(runner);
        var item = runner.Require(itemName).GetComponent<Item>()!;
        watch.RunUntil(() => item.canDrag, timeoutSeconds: 8f);
        var rest = item.Node.LocalScale;

        runner.Drag(itemName, new Vector2(x, y));
        // The first look comes before any further frame, so an effect begun by the drop is still
        // caught. 0.7 s also outlasts the 0.6 s a particle may live.
        watch.Step(0.7f);

        Assert.Empty(watch.Starts);
        // An item that has no ScaleBeat counts as not playing, so the component need not exist
        // after a miss.
        Assert.False(item.Node.GetComponent<ScaleBeat>()?.IsPlaying ?? false);
        Assert.Equal(rest, item.Node.LocalScale);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void An_item_that_lands_squashes_and_springs_back_in_0_25_s_and_a_choice_that_lands_pops_in_in_0_3_s()
    {
        using var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);
        play.Choose("2");
        var bottle = play.Bottle.Node;
        play.PourOnto(play.Scene.bowl!);
        float wide = 0f, tall = 0f;
        for (int frame = 0; frame < 16; frame++) // 0.25 s, and a frame
        {
            // Ratios of X to Y cancel any uniform scale of the bottle: 1 means undistorted, above
            // 1 here means squashed, and the inverse below means stretched.
            wide = MathF.Max(wide, bottle.LocalScale.X / bottle.LocalScale.Y);
            tall = MathF.Max(tall, bottle.LocalScale.Y / bottle.LocalScale.X);
            play.Runner.Frame();
        }

        Assert.True(wide > 1.1f && tall > 1.03f, $"the bottle squashed to {wide:0.00}× wide and stretched to {tall:0.00}× tall");
        Assert.False(bottle.GetComponent<ScaleBeat>()!.IsPlaying);
        // Compares the two axes with each other rather than with one, so the bottle may rest at
        // any uniform scale.
        Assert.Equal(bottle.LocalScale.X, bottle.LocalScale.Y, 4);

        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 15f);
        play.Runner.Tap("1");
        var cereal = play.Scene.cerealsItem!.respectiveItem!;
        // Read straight after the tap with no extra frame, so the cereal must already be small
        // rather than flash at full size first.
        Assert.InRange(cereal.LocalScale.X, 0.5f, 0.75f);
        play.Runner.Step(0.3f + 0.02f);
        // Exact equality: the pop-in has to finish on a scale of one, not merely close to it.
        Assert.Equal(Vector3.One, cereal.LocalScale);
    }
}
