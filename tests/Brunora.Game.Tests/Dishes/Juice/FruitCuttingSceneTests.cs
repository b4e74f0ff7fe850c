/*
 * Plays the fruit-cutting scene: a fruit dropped on the board is replaced by its whole picture
 * there, the knife is dropped on its dotted line, and the sliced picture takes over before the
 * next button. Start opens the scene, and PutOnBoard drops a fruit and waits until the knife can
 * be dragged, which has to come before any cut. The same fruit name is used for the item and for
 * its whole and sliced pictures, so the pictures are looked up under their own parent. The
 * remaining tests cover missed drops, a second fruit, drops during a cut and a pause while
 * holding.
 */
using System.Numerics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Juice;

namespace Brunora.Game.Tests.Dishes.Juice;

public class FruitCuttingSceneTests
{
    private static JuiceScenePlay<FruitCuttingScene> Start() => new(SceneNames.FruitCutting);

    /// <summary>
    /// Returns both times so that a test can measure the wait between them. It suits only a drop
    /// the board accepts, since a refused fruit does not free the knife and the wait would run out.
    /// </summary>
    private static (double Dropped, double KnifeFree) PutOnBoard(JuiceScenePlay<FruitCuttingScene> play, string fruit)
    {
        double dropped = play.DropOnto(play.Runner.Require(fruit), play.Scene.choppinBoard!);
        play.Runner.RunUntil(() => play.Scene.knife!.canDrag, timeoutSeconds: 2f);
        return (dropped, play.Runner.Time);
    }

    [Theory]
    [InlineData("Orange")]
    [InlineData("Watermelon")]
    public void A_fruit_on_the_board_pops_up_whole_its_line_grows_and_the_knife_is_offered(string fruit)
    {
        using var play = Start();
        // Looked up before the drop, so the later checks show that this same node is switched on
        // and becomes the selected fruit.
        var whole = play.Scene.fruitsOnBoard!.Find(fruit)!;
        var line = whole.Find(FruitCuttingScene.DottedLineName)!;
        var item = play.Runner.Require(fruit);

        var (dropped, knifeFree) = PutOnBoard(play, fruit);

        Assert.False(item.ActiveSelf);
        Assert.True(whole.ActiveSelf);
        Assert.Same(whole, play.Scene.SelectedFruit);
        Assert.Equal(1f, whole.LocalScale.X, 3);
        // 0.25 s for the pop and 0.25 s until the knife is free make 0.5 s, accepted from 0.48 to
        // 0.54 s.
        Assert.InRange(knifeFree - dropped, 0.25 + 0.25 - 0.02, 0.25 + 0.25 + 0.04); // pop, then the knife
        Assert.Contains(play.SoundsSince(dropped), s => s.Clip == SoundNames.VegetablePlop);
        play.Runner.Step(0.35f);
        Assert.Equal(1f, line.LocalScale.Y, 3);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1f); // knife → fruit, after 0.5 s
    }

    [Fact]
    public void The_knife_rocks_through_the_fruit_which_turns_sliced_and_next_leads_to_the_squeezing()
    {
        using var play = Start();
        PutOnBoard(play, "Apple");
        var knife = play.Scene.knife!;
        // Kept as a world position, because the knife becomes a child of the fruit during the cut
        // and its local position then has another origin.
        var rest = knife.Node.Position;
        var line = play.Scene.SelectedFruit!.Find(FruitCuttingScene.DottedLineName)!;
        play.Runner.Step(0.4f);

        double cut = play.DropOnto(knife.Node, line);

        Assert.False(line.ActiveSelf);
        Assert.Same(play.Scene.SelectedFruit, knife.Node.Parent);
        play.Runner.Step(0.3f);
        // At 0.3 s the knife stands 50 - 35 = 15 units above the line's height, measured within
        // the fruit.
        Assert.Equal(-35f + 50f + line.LocalPosition.Y, knife.Node.LocalPosition.Y, 1);
        Assert.Equal(-8f, NormalAngle(knife.Node.LocalEulerAngles.Z), 1);
        play.Runner.RunUntil(() => play.Runner.Require("Sliced Fruits On Board").Find("Apple")!.ActiveSelf, timeoutSeconds: 2f);
        // The slices replace the whole fruit 1.35 s after the knife is dropped, accepted from 1.33
        // to 1.39 s.
        Assert.InRange(play.Runner.Time - cut, 1.35 - 0.02, 1.35 + 0.04);
        Assert.False(play.Runner.Require("Fruits On Board").Find("Apple")!.ActiveSelf);
        Assert.Equal(rest.X, knife.Node.Position.X, 3);
        Assert.Equal(rest.Y, knife.Node.Position.Y, 3);
        Assert.False(knife.canDrag);
        Assert.Equal(1, play.Scene.FruitsCount);
        // One cut gives one sound, at 1.2 s, which is 0.15 s before the slices appear.
        var cutSound = Assert.Single(play.SoundsSince(cut), s => s.Clip == SoundNames.KnifeCut);
        Assert.InRange(cutSound.Time - cut, 1.2 - 0.02, 1.2 + 0.04);

        double sliced = play.Runner.Time;
        play.Runner.RunUntil(() => play.NextButton is not null, timeoutSeconds: 1f);
        Assert.InRange(play.Runner.Time - sliced, 0.5 - 0.02, 0.5 + 0.04);
        Assert.Contains(play.SoundsSince(sliced), s => s.Clip == SoundNames.Applause);
        play.Runner.Step(0.6f);
        Assert.Equal(SceneNames.JuiceMaking, play.PressNext());
    }

    [Fact]
    public void A_missed_drop_brings_the_fruit_back_with_its_hint_but_the_knife_back_without()
    {
        using var play = Start();
        var orange = play.Runner.Require("Orange");
        var start = orange.Position;
        play.Runner.Step(1f);

        double missed = play.Runner.Time;
        play.DropAt(orange, new Vector2(300f, 300f));

        // Compared exactly and without a step in between: a missed fruit is put back on release,
        // not slid back over time.
        Assert.Equal(start, orange.Position);
        Assert.Contains(play.SoundsSince(missed), s => s.Clip == SoundNames.ItemDrop);
        Assert.False(play.HintHandShown);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 2f);

        PutOnBoard(play, "Orange");
        var knife = play.Scene.knife!.Node;
        var rest = knife.Position;
        play.Runner.Step(1f);
        play.DropAt(knife, new Vector2(600f, 300f));
        Assert.Equal(rest, knife.Position);
        // The fruit's hint came back within 2 s, so 4 s without one shows that the knife gets
        // none.
        play.Runner.Step(4f);
        Assert.False(play.HintHandShown);
        Assert.True(play.Scene.knife!.canDrag);
    }

    [Fact]
    public void A_second_fruit_after_the_cut_is_cut_too_and_the_first_slices_stay()
    {
        using var play = Start();
        PutOnBoard(play, "Strawberry");
        play.DropOnto(play.Scene.knife!.Node, play.Scene.SelectedFruit!.Find(FruitCuttingScene.DottedLineName)!);
        // The first cut must be over before the board takes another fruit. The button comes about
        // 1.35 + 0.5 = 1.85 s after the drop, well inside the limit.
        play.Runner.RunUntil(() => play.NextButton is not null, timeoutSeconds: 3f);

        PutOnBoard(play, "Apple");
        play.DropOnto(play.Scene.knife!.Node, play.Scene.SelectedFruit!.Find(FruitCuttingScene.DottedLineName)!);
        play.Runner.RunUntil(() => play.Scene.FruitsCount == 2, timeoutSeconds: 3f);

        var sliced = play.Runner.Require("Sliced Fruits On Board");
        // The slices of both fruits stay visible together; the second cut must not clear the
        // first.
        Assert.True(sliced.Find("Strawberry")!.ActiveSelf);
        Assert.True(sliced.Find("Apple")!.ActiveSelf);
    }

    [Fact]
    public void The_board_takes_one_fruit_until_its_cut_is_done_and_the_cut_always_ends_sliced()
    {
        using var play = Start();
        var board = play.Scene.choppinBoard!;
        PutOnBoard(play, "Apple");
        var orange = play.Runner.Require("Orange");
        var orangeRest = orange.Position;

        double second = play.Runner.Time;
        // The apple still lies on the board, so this drop is right on target and must be refused
        // all the same.
        play.DropAt(orange, play.CanvasPointOf(board));

        Assert.Equal(orangeRest, orange.Position);
        Assert.True(orange.ActiveSelf);
        Assert.Contains(play.SoundsSince(second), s => s.Clip == SoundNames.ItemDrop);
        // The drop sound without the plop tells a refusal from an accepted fruit.
        Assert.DoesNotContain(play.SoundsSince(second), s => s.Clip == SoundNames.VegetablePlop);
        Assert.Equal("Apple", play.Scene.SelectedFruit!.Name);

        var knife = play.Scene.knife!;
        play.DropOnto(knife.Node, play.Scene.SelectedFruit!.Find(FruitCuttingScene.DottedLineName)!);
        // 0.3 s into a cut of 1.35 s, so the next drop and the grab both fall in the middle of it.
        play.Runner.Step(0.3f);
        var strawberry = play.Runner.Require("Strawberry");
        play.DropAt(strawberry, play.CanvasPointOf(board)); // a fruit during the cut
        play.Hold(knife.Node, new Vector2(-200f, 100f)); // and a grab at the knife
        Assert.Same(play.Scene.SelectedFruit, knife.Node.Parent); // it goes on cutting, not with the finger
        // Ends the press that the hold left open.
        play.Runner.Release(Vector2.Zero);

        Assert.True(strawberry.ActiveSelf);
        Assert.False(knife.canDrag);
        play.Runner.RunUntil(() => play.NextButton is not null, timeoutSeconds: 3f);
        var sliced = play.Runner.Require("Sliced Fruits On Board");
        Assert.True(sliced.Find("Apple")!.ActiveSelf);
        // The refused fruits must not have been switched on on the board, and the count below
        // stays at the one real cut.
        Assert.False(play.Runner.Require("Fruits On Board").Find("Strawberry")!.ActiveSelf);
        Assert.False(play.Runner.Require("Fruits On Board").Find("Orange")!.ActiveSelf);
        Assert.Equal(1, play.Scene.FruitsCount);
    }

    [Theory]
    [InlineData("Orange")]
    [InlineData(FruitCuttingSceneLayout.KnifeName)]
    public void Leaving_the_app_while_holding_puts_the_item_back(string name)
    {
        using var play = Start();
        // Fruits can be dragged from the start, but the knife only once a fruit is on the board,
        // so its case needs this extra step.
        if (name == FruitCuttingSceneLayout.KnifeName)
        {
            PutOnBoard(play, "Watermelon");
        }

        var item = play.Runner.Require(name).GetComponent<Item>()!;
        var rest = item.Node.Position;
        play.Hold(item.Node, new Vector2(-40f, 120f));
        // Makes sure that the hold really moved the item; otherwise the check after the pause
        // would pass without proving anything.
        Assert.NotEqual(rest, item.Node.Position);

        play.Runner.SetPaused(true);
        // One frame lets the scene react to the pause.
        play.Runner.Frame();

        Assert.Equal(rest.X, item.Node.Position.X, 3);
        Assert.Equal(rest.Y, item.Node.Position.Y, 3);
    }

    /// <summary>
    /// Turns an angle from 0 to 360 into a signed one, so a small clockwise tilt reads as negative:
    /// 352 becomes -8, while 180 stays 180.
    /// </summary>
    private static float NormalAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
