/*
 * Plays the juice pouring scene through a simulated pointer and checks what the jug, the glass,
 * the ice cubes and the next button do, and when. Each test builds its own runner and disposes of
 * it, so no state passes from one test to the next. Tests of what follows a pour go through
 * PourAndDecorate, which drops the jug on the glass and waits for the choices bar to arrive.
 * Durations are differences of the runner's game time.
 */
using System.Numerics;
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Tests.Ads;
using Brunora.Engine.Physics;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Juice;

namespace Brunora.Game.Tests.Dishes.Juice;

public class JuicePouringSceneTests
{
    private static JuiceScenePlay<JuicePouringScene> Start(Action<Testing.GameRunner>? beforeLoad = null)
        => new(SceneNames.JuicePouring, beforeLoad);

    private static Item Jug(JuiceScenePlay<JuicePouringScene> play) => play.Runner.Require(JuicePouringSceneLayout.JugName).GetComponent<Item>()!;

    /// <summary>Pours, then runs until the choices bar is in place; returns the time the pour ended (the jug back at rest).</summary>
    private static double PourAndDecorate(JuiceScenePlay<JuicePouringScene> play)
    {
        var jug = Jug(play);
        play.DropOnto(jug.Node, play.Scene.glass!);
        // DropOnto returns once the jug has been taken and canDrag has gone false, so this waits
        // for it to turn true again. Tipping and pouring take 0.6 + 4.5 = 5.1 s, inside the 6 s
        // limit.
        play.Runner.RunUntil(() => jug.canDrag, timeoutSeconds: 6f);
        double ended = play.Runner.Time;
        // The bar slides towards X 2, and being within 0.001 of it counts as arrived. That comes
        // about 2.7 s after the jug is at rest, which the 4 s limit covers.
        play.Runner.RunUntil(() => MathF.Abs(play.Scene.subItemsBar!.Position.X - 2f) < 0.001f, timeoutSeconds: 4f);
        return ended;
    }

    [Fact]
    public void The_jug_tips_over_the_glass_and_pours_while_the_juice_rises_behind_its_mask()
    {
        using var play = Start();
        var jug = Jug(play);
        var glass = play.Scene.glass!;
        var juiceInGlass = play.Scene.juiceInGlass!;
        var juiceInJug = play.Scene.juiceInJug!;

        double poured = play.DropOnto(jug.Node, glass);

        Assert.Same(glass, jug.Node.Parent);
        Assert.Equal(2, jug.Node.SiblingIndex);
        Assert.Equal(play.Scene.jugPos, jug.Node.AnchoredPosition);
        Assert.Null(glass.GetComponent<BoxCollider2D>()); // poured into once only
        play.Runner.Step(0.6f);
        Assert.Equal(60f, jug.Node.LocalEulerAngles.Z, 0);

        // Half way: the jug's juice keeps to the tipped jug, its bottom on the jug's inside bottom.
        play.Runner.Step(2.25f);
        // The column's world position is turned into the jug's own frame, where the inside bottom
        // stays at Y -146 however far the jug is tipped. The lag allowed for below is about 0.61
        // units, so a margin of 1 covers it.
        var column = juiceInJug.Find("Column")!;
        var bottomInJug = jug.Node.InverseTransformPoint(new Vector2(column.Position.X, column.Position.Y));
        Assert.InRange(bottomInJug.Y, -146f - 1f, -146f + 0.01f); // it follows the level a frame late: 165 / 4.5 / 60 at most
        Assert.True(juiceInGlass.Parent!.GetComponent<RectMask>()!.Enabled);

        play.Runner.RunUntil(() => jug.canDrag, timeoutSeconds: 3f);
        // Counted from the frame in which the glass took the jug: 0.6 s of tipping and 4.5 s of
        // pouring give 5.1 s, accepted from 5.08 to 5.14 to leave room for whole frames.
        Assert.InRange(play.Runner.Time - poured, 0.6 + 4.5 - 0.02, 0.6 + 4.5 + 0.04);
        Assert.Equal(-165f, juiceInJug.LocalPosition.Y, 2);
        play.Runner.Frame(); // the column follows the level a frame late
        Assert.False(column.ActiveSelf);
        Assert.Equal(play.Scene.juiceInGlassPosY, juiceInGlass.LocalPosition.Y, 2);
        Assert.False(juiceInGlass.Parent!.GetComponent<RectMask>()!.Enabled);
        Assert.NotSame(glass, jug.Node.Parent);
        // Assert.Single fails on a second pour sound too, and returns the one found so that its
        // start can be placed 0.65 s into the pour, 1.25 s after the drop.
        var pour = Assert.Single(play.SoundsSince(poured), s => s.Clip == SoundNames.JuicePour);
        Assert.InRange(pour.Time - poured, 0.6 + 0.65 - 0.02, 0.6 + 0.65 + 0.04);
    }

    [Fact]
    public void After_the_pour_the_jug_leaves_the_glass_settles_aside_and_both_bars_slide_in_on_time()
    {
        using var play = Start();
        var jug = Jug(play);
        var glass = play.Scene.glass!;
        double ended = PourAndDecorate(play);

        Assert.InRange(play.Runner.Time - ended, 2.7 - 0.02, 2.7 + 0.04);
        // At least as far as 560, and on to past the edge of the widest screen.
        Assert.InRange(jug.Node.LocalPosition.X, 560f, float.MaxValue);
        // The left edge goes from the jug's own frame to world units and then to canvas units,
        // which count from the centre of the screen: half of a 2560 wide window is 1280.
        float leftEdge = jug.Node.TransformPoint(jug.Node.LocalRect.Min).X * Engine.UI.Canvas.UnitsPerWorld;
        Assert.True(leftEdge > 1280f, $"the jug's left edge at {leftEdge} still shows on a 2560×1080 window");
        Assert.Equal(1f, glass.LocalScale.X, 3);
        Assert.Equal(-0.55f, glass.Position.X, 3);
        Assert.Equal(-0.35f, glass.Position.Y, 3);
        Assert.Equal(-3.4f, play.Scene.items!.Position.Y, 3);
        Assert.Equal(5, play.Scene.icecubesItem!.subItemsGrid!.ChildCount);
        Assert.Null(play.NextButton);
    }

    [Theory]
    [InlineData(2520f, 1080f)]
    [InlineData(1024f, 768f)]
    public void The_empty_jug_leaves_the_screen_wholly_on_wide_and_narrow_screens(float width, float height)
    {
        using var play = new JuiceScenePlay<JuicePouringScene>(SceneNames.JuicePouring, screenSize: new Vector2(width, height));
        var jug = Jug(play);

        PourAndDecorate(play);

        Assert.True(play.Runner.ScreenBoundsOf(jug.Node).Min.X > width, $"the jug still shows from x {play.Runner.ScreenBoundsOf(jug.Node).Min.X}");
        // Canvas points count from the centre on a height of 1080, so pixels are scaled by 1080 /
        // height: at 1024×768 this is 511 * 1080 / 768, about 719.
        play.Runner.Press(new Vector2(width / 2f - 1f, 0f) * 1080f / height); // the screen's right edge, where its spout was
        Assert.False(jug.isHoldingItem);
    }

    [Fact]
    public void Ice_cubes_drop_into_the_glass_under_its_front_and_the_first_brings_next_which_stays()
    {
        using var play = Start();
        PourAndDecorate(play);
        var contents = play.Scene.icecube!.Parent!;
        double before = play.Runner.Time;

        play.Runner.Tap("1"); // nothing to take out yet
        Assert.Empty(play.Scene.icecubesInGlass);
        Assert.Null(play.NextButton);

        foreach (var choice in new[] { "2", "5", "3" })
        {
            play.Runner.Tap(choice);
            var cube = play.Scene.icecubesInGlass[^1];
            // Choice 1 takes a cube out, so the templates start at choice 2: "5" gives index 3 of
            // icecubes.
            var template = play.Scene.icecubes[int.Parse(choice, System.Globalization.CultureInfo.InvariantCulture) - 2];
            Assert.Same(contents, cube.Parent);
            // ChildCount - 3 leaves two children after the new cube, which keeps it under the
            // glass's front; with six children it sits at index 3.
            Assert.Equal(contents.ChildCount - 3, cube.SiblingIndex);
            Assert.InRange(cube.LocalPosition.X, -20f, 19f);
            Assert.Equal(MathF.Round(cube.LocalPosition.X), cube.LocalPosition.X);
            Assert.Equal(template.LocalPosition.Y, cube.LocalPosition.Y);
            Assert.Equal(template.GetComponent<Image>()!.Sprite, cube.GetComponent<Image>()!.Sprite);
            Assert.NotNull(play.NextButton);
        }

        // Taken before time moves on, so it holds just the clinks heard during the taps; the 0.8 s
        // step then outlasts the last cube's 0.7 s.
        var clinks = play.SoundsSince(before).Where(s => s.Clip == SoundNames.IceClink).ToList();
        play.Runner.Step(0.8f);
        Assert.Equal(3, play.SoundsSince(before).Count(s => s.Clip == SoundNames.IceClink));
        Assert.Empty(clinks); // each lands 0.7 s after its choice

        var second = play.Scene.icecubesInGlass[1];
        // The newest cube goes first: after 2, 5 and 3 were dropped in, two taps take out 3 and 5
        // and leave 2.
        play.Runner.Tap("1");
        play.Runner.Tap("1");
        Assert.Single(play.Scene.icecubesInGlass);
        Assert.True(second.IsDestroyed);
        play.Runner.Tap("1");
        // The glass is already empty here, so this tap must change nothing and must not take next
        // away.
        play.Runner.Tap("1");
        Assert.Empty(play.Scene.icecubesInGlass);
        Assert.NotNull(play.NextButton);
    }

    [Fact]
    public void Next_carries_the_glass_as_it_stands_to_done_items_and_marks_the_juice_made()
    {
        using var play = Start();
        PourAndDecorate(play);
        play.Runner.Tap("4");
        var glass = play.Scene.glass!;
        var at = glass.Position;
        play.Runner.Step(0.5f);

        Assert.Equal(SceneNames.Selection, play.PressNext());

        var dish = DoneItems.FindDish(play.Runner.Game, DoneItems.FinalJuice);
        Assert.Same(glass, dish);
        Assert.Equal(at, dish!.Position);
        Assert.Single(dish.Children, c => c.Name == "Ice Cube 4");
        Assert.Equal(1, play.Runner.Settings.GetInt(DoneItems.FinalJuice, 0));
    }

    [Fact]
    public void A_jug_dropped_beside_the_glass_comes_back_without_the_hint()
    {
        using var play = Start();
        var jug = Jug(play);
        var rest = jug.Node.Position;
        play.Runner.Step(1.5f);

        play.DropAt(jug.Node, new Vector2(300f, 350f));
        play.Runner.Step(4f);

        Assert.Equal(rest, jug.Node.Position);
        Assert.True(jug.canDrag);
        Assert.False(play.HintHandShown);
        // A finished pour removes this collider, so finding it shows that the miss did not count
        // as a pour.
        Assert.NotNull(play.Scene.glass!.GetComponent<BoxCollider2D>());
    }

    [Theory]
    [InlineData(Ad.Primary, 1)]
    [InlineData(Ad.Secondary, 1)]
    [InlineData(Ad.None, 0)]
    public void The_scene_asks_for_a_full_screen_ad_as_it_starts_unless_told_not_to(Ad ad, int asked)
    {
        const string variant = "Pouring With Ad Setting";
        var ads = new RecordingAds();
        using var runner = new Testing.GameRunner();
        // The recorder has to be in place before the scene loads, because the scene asks for its
        // ad as it starts.
        runner.Game.Services.Set<IAds>(ads);
        runner.Game.Scenes.Registry.Add(variant, game =>
        {
            JuicePouringSceneLayout.Build(game);
            // Set after the build and before the scene starts, so that the setting under test is
            // the one it starts with.
            game.Scenes.Find(ItemMessages.Receiver)!.GetComponent<JuicePouringScene>()!.ad = ad;
        });

        runner.LoadScene(variant);
        runner.Step(0.2f);

        Assert.Equal(asked, ads.Count("interstitial"));
    }

    [Fact]
    public void Leaving_the_app_while_holding_the_jug_puts_it_back()
    {
        using var play = Start();
        var jug = Jug(play);
        var rest = jug.Node.Position;
        play.Hold(jug.Node, new Vector2(0f, 200f));

        // The pointer is still down, so the pause alone must send the jug back.
        play.Runner.SetPaused(true);
        play.Runner.Frame();

        Assert.Equal(rest.X, jug.Node.Position.X, 3);
        Assert.Equal(rest.Y, jug.Node.Position.Y, 3);
    }
}
