/*
 * Plays the pancake dressing scene by tapping category buttons, thumbnails and tools, and checks
 * the stack that results and its journey to the hub. Most tests start with StartDressing and pick
 * decorations with Choose, then read the children of the food node, where toppings are added under
 * names such as "2-Fruit". Next hands that same node to DoneItems, which carries it into the
 * Selection scene.
 */
using System.Globalization;
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dressing;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Dressing;

public sealed class DressingSceneTests
{
    private static GameRunner StartDressing()
    {
        var runner = new GameRunner();
        runner.LoadScene(SceneNames.PancakeDressing);
        runner.Step(0.6f); // the cover fades
        return runner;
    }

    private static Node Food(GameRunner runner) => runner.Require(PancakeDressingSceneLayout.FoodName);

    /// <summary>
    /// Taps the category, waits for the bar to fill with its choices, then taps the thumbnail whose
    /// node is named after the number. The category comes first because the bar shows one category
    /// at a time and the numbers repeat between them.
    /// </summary>
    private static void Choose(GameRunner runner, string category, int n)
    {
        runner.Tap(category);
        runner.Step(0.3f);
        runner.Tap(runner.Require(DecorationBar.GridName).Find(n.ToString(CultureInfo.InvariantCulture))!);
        runner.Step(0.3f);
    }

    [Fact]
    public void Next_is_offered_from_the_start_and_stores_a_plain_stack_the_hub_then_counts()
    {
        using var runner = StartDressing();
        var food = Food(runner);

        runner.Tap("Next Button");

        // The very node that was dressed is stored, not a copy, and its holder is persistent so
        // that it outlives the change of scene.
        Assert.Same(food, DoneItems.FindDish(runner.Game, DoneItems.FinalPancake));
        Assert.True(DoneItems.Find(runner.Game)!.IsPersistent);
        Assert.Equal(SceneNames.Selection, runner.Game.Constants.sceneToLoad);
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection);
        runner.Frame();
        Assert.NotNull(runner.Find(DoneItems.FinalPancake));
        Assert.Null(runner.Find("Pancake"));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Syrup_replaces_and_toppings_are_added_to_the_stack_and_travel_with_it()
    {
        using var runner = StartDressing();
        var food = Food(runner);
        Assert.Equal([1], ShownSyrups(runner)); // the syrups fill the bar from the start

        // Syrup 3 gives way to syrup 2, while fruit 2 is added twice. Fruit 1 then undoes one
        // fruit although a sweet was added later, so undo keeps to its own category and leaves one
        // fruit and one sweet.
        Choose(runner, "Syrups", 3);
        Choose(runner, "Syrups", 2);
        Choose(runner, "Fruits", 2);
        Choose(runner, "Fruits", 2);
        Choose(runner, "Sweets", 3);
        Choose(runner, "Fruits", 1); // undo takes the last fruit back

        Assert.Equal("Pancakes/Dressing/Syrup/Images/2", food.Find(PancakeDressingSceneLayout.SyrupName)!.GetComponent<Brunora.Engine.UI.Image>()!.Sprite!.Path);
        // The dash in the name tells toppings from the stack's other children, such as the syrup.
        var added = food.Children.Where(c => c.ActiveSelf && c.Name.Contains('-')).Select(c => c.Name).ToList();
        Assert.Equal(["2-Fruit", "3-Sweets"], added);

        runner.Tap("Next Button");
        Assert.Equal(["2-Fruit", "3-Sweets"], DoneItems.FindDish(runner.Game, DoneItems.FinalPancake)!.Children
            .Where(c => c.ActiveSelf && c.Name.Contains('-')).Select(c => c.Name));

        // On the breakfast table the toppings stay where they were put.
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection);
        runner.Step(0.6f);
        var fruit = runner.Require("2-Fruit");
        var before = fruit.Position;
        runner.Drag("2-Fruit", new Vector2(-600f, 300f));
        Assert.Equal(before, fruit.Position);
        Assert.Empty(runner.Errors);
    }

    [Theory]
    [InlineData("Fruits")]
    [InlineData("Sweets")]
    [InlineData("Creams")]
    public void Each_category_button_brings_back_its_own_choices_syrups_too(string other)
    {
        using var runner = StartDressing();
        Choose(runner, other, 3);
        // The other category must really have replaced the syrups, or finding them below would
        // prove nothing.
        Assert.NotEqual("Pancakes/Dressing/Syrup/Thumbs/1", FirstThumbnail(runner));

        // Choosing the other category has already made sounds, so only clips from this moment on
        // count.
        double pressed = runner.Time;
        runner.Tap("Syrups");
        runner.Step(0.3f);

        Assert.Equal("Pancakes/Dressing/Syrup/Thumbs/1", FirstThumbnail(runner));
        Assert.Equal(6, runner.Require(DecorationBar.GridName).Children.Count(c => !c.IsDestroyed));
        Assert.Contains(runner.Audio.Records, r => r.Time >= pressed && r.Clip == SoundNames.ButtonClick);
        Choose(runner, "Syrups", 4);
        Assert.Equal("Pancakes/Dressing/Syrup/Images/4", Food(runner).Find(PancakeDressingSceneLayout.SyrupName)!.GetComponent<Image>()!.Sprite!.Path);
        Assert.Contains(runner.Audio.Records, r => r.Time >= pressed && r.Clip == SoundNames.BatterPour);

        runner.Tap(other);
        runner.Step(0.3f);
        // Trimming the plural turns "Fruits" into "Pancakes/Dressing/Fruit", which the thumbnail's
        // path must begin with.
        Assert.StartsWith("Pancakes/Dressing/" + other.TrimEnd('s'), FirstThumbnail(runner));
    }

    /// <summary>
    /// Destroyed thumbnails are skipped, since the grid's children may still include those of the
    /// category just replaced.
    /// </summary>
    private static string? FirstThumbnail(GameRunner runner) =>
        runner.Require(DecorationBar.GridName).Children.First(c => !c.IsDestroyed).GetComponent<Image>()!.Sprite!.Path;

    [Fact]
    public void A_topping_starts_on_the_top_pancake_and_the_tools_act_on_the_one_touched_last()
    {
        using var runner = StartDressing();
        var food = Food(runner);
        Choose(runner, "Creams", 2);
        var cream = food.Find("2-Cream")!;
        runner.Frame();

        // The allowed area is 440 wide and 90 high, centred on the stack's origin.
        Assert.InRange(cream.AnchoredPosition.X, -220f, 220f);
        Assert.InRange(cream.AnchoredPosition.Y, -45f, 45f);
        var tools = runner.Require("Creams").GetComponent<DecorationItem>()!.panningTools!;
        // A topping just added is already the tools' target, before any touch.
        Assert.Same(cream, tools.selectedItem);
        runner.Tap(cream); // a tap on a topping brings the tools
        Assert.NotNull(runner.Find(ToolPanel.NodeName));
        runner.Tap("Zoom In");
        Assert.Equal(1.05f, cream.LocalScale.X, 3);
        runner.Tap("Delete");
        Assert.True(cream.IsDestroyed);
    }

    [Fact]
    public void AnimateItems_pops_the_topping_buttons_one_tenth_of_a_second_apart()
    {
        using var runner = new GameRunner();
        runner.LoadScene(SceneNames.PancakeDressing);
        var dressing = runner.Require("Canvas").GetComponent<DressingScene>()!;
        var buttons = dressing.items!.Children;
        // The timings below rely on four buttons, starting at 0, 0.1, 0.2 and 0.3 s.
        Assert.Equal(4, buttons.Count);

        double start = runner.Time;
        dressing.AnimateItems();
        runner.Frame();
        Assert.True(buttons[0].LocalScale.X < 1f, "the first pops at once");
        // At 0.29 s the third button has been going since 0.2 s, and the fourth is still just
        // short of its turn.
        runner.RunUntil(() => runner.Time >= start + 0.29);
        Assert.True(buttons[2].LocalScale.X < 1f, "the third has started");
        Assert.True(buttons[3].LocalScale.X <= DressingScene.PopStartScale + 1e-4f, "the last one waits for 0.3 s");
        // Two frames at 60 a second add about 0.033 s, which takes the clock past 0.3 s.
        runner.Step(2f / 60f);
        Assert.True(buttons[3].LocalScale.X > DressingScene.PopStartScale + 1e-3f, "the last has started");
        runner.Step(1.5f);
        Assert.All(buttons, b => Assert.Equal(1f, b.LocalScale.X, 3));
    }

    /// <summary>
    /// Reads only the first live thumbnail, so a result of [1] means that the bar begins with syrup
    /// 1. Names must be whole numbers or the parse throws.
    /// </summary>
    private static List<int> ShownSyrups(GameRunner runner) =>
        [.. runner.Require(DecorationBar.GridName).Children.Where(c => !c.IsDestroyed).Take(1).Select(c => int.Parse(c.Name, CultureInfo.InvariantCulture))];
}
