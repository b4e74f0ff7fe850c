/*
 * Drives the shared thumbnail bar of DecorationScene with taps, presses and drags, then reads node
 * positions, scales and the choices heard by the controller. The two categories, Bowls and Fruit,
 * fill the same grid, so what one test step shows depends on which category was shown last. Most
 * timing checks add up several steps, so changing one step shifts the moment at which later
 * assertions look.
 */
using System.Numerics;
using Brunora.Game.Framework.Decoration;

namespace Brunora.Game.Tests.Framework.Decoration;

/// <summary>The shared bar: scrolling, arrows, the press squeeze, and a category toggling the bar.</summary>
public sealed class BarTests
{
    [Fact]
    public void A_row_that_fits_is_centred_without_arrows_and_a_wider_row_scrolls_between_its_ends()
    {
        using var scene = DecorationScene.Start(fruit => fruit.subItemsCount = 5);
        scene.Runner.Tap("Bowls");
        scene.Runner.Step(0.5f);
        var window = scene.Grid.Parent!;
        var bar = window.Parent!;
        Assert.False(bar.Find(DecorationBar.ScrollLeftName)!.ActiveSelf);
        // Local x is measured from the grid's middle here, so thumbnail 3 of 5 has two neighbours
        // on either side and must lie at 0.
        Assert.Equal(0f, scene.Grid.Find("3")!.LocalPosition.X, 1); // the middle of five sits in the middle

        // The count is changed after the scene has started, and the tap on Fruit must pick up the
        // new value when it refills the grid.
        scene.Fruit.subItemsCount = 12;
        scene.Runner.Tap("Fruit");
        scene.Runner.Step(0.5f);
        var strip = window.GetComponent<ThumbnailStrip>()!;
        Assert.True(bar.Find(DecorationBar.ScrollRightName)!.ActiveSelf);
        // Twelve thumbnails have eleven gaps of 9 between them. Thumbnails already destroyed by
        // the refill are left out, because they would make the row too wide.
        float row = scene.Grid.Children.Where(c => !c.IsDestroyed).Sum(c => c.Size.X) + 11 * 9f;
        Assert.Equal(row - window.Size.X, strip.Overflow, 1);

        // Five taps, each given 0.4 s to settle, are enough to reach the end of the row, where the
        // grid has moved left by exactly the overflow.
        for (int i = 0; i < 5; i++)
        {
            scene.Runner.Tap(bar.Find(DecorationBar.ScrollRightName)!);
            scene.Runner.Step(0.4f);
        }

        Assert.Equal(-strip.Overflow, scene.Grid.AnchoredPosition.X, 1);

        // A finger drag to the right goes back towards the first thumbnail and stops there.
        var from = new Vector2(0f, -540f + DecorationBar.ShownY);
        // Canvas coordinates start at the centre of a screen 1080 high, so -540 is the bottom edge
        // and ShownY lifts the finger onto the bar.
        scene.Runner.Press(from);
        for (int i = 1; i <= 10; i++)
        {
            scene.Runner.Move(from + new Vector2(300f * i, 0f));
        }

        scene.Runner.Release(from + new Vector2(3000f, 0f));
        Assert.Equal(0f, scene.Grid.AnchoredPosition.X, 1);
        Assert.Empty(scene.Heard); // a drag over thumbnails chooses nothing
    }

    [Fact]
    public void A_thumbnail_scrolled_into_view_is_chosen_by_a_tap_and_refilling_scrolls_back_to_the_start()
    {
        using var scene = DecorationScene.Start(fruit => fruit.subItemsCount = 12);
        scene.Runner.Tap("Fruit");
        scene.Runner.Step(0.5f);
        var next = scene.Grid.Parent!.Parent!.Find(DecorationBar.ScrollRightName)!;
        for (int i = 0; i < 5; i++)
        {
            scene.Runner.Tap(next);
            scene.Runner.Step(0.4f);
        }

        // Thumbnail 12 is the last in the row, so a tap only hits it if the scrolling has brought
        // it into the window.
        scene.Choose(12);
        Assert.Equal([12], scene.Heard);

        scene.Runner.Tap("Bowls");
        scene.Runner.Step(0.5f);
        Assert.Equal(0f, scene.Grid.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_press_squeeze_goes_to_0_85_in_0_1_s_holds_0_05_s_and_is_back_at_1_after_0_25_s_while_the_click_runs_at_once()
    {
        using var scene = DecorationScene.Start();
        scene.Runner.Tap("Bowls");
        scene.Runner.Step(0.5f);
        var thumb = scene.Grid.Find("2")!;

        scene.Runner.Tap(thumb); // press frame + release frame: the click comes with the release
        Assert.Equal([2], scene.Heard);
        // The checks fall at 0.05, 0.1, 0.133 and 0.253 s after the tap. Halfway down from 1 to
        // 0.85 is 0.925, 0.133 lies within the hold from 0.1 to 0.15, and 0.253 is just past the
        // end.
        scene.Runner.Step(0.05f);
        Assert.Equal(0.925f, thumb.LocalScale.X, 2); // halfway down, linear
        scene.Runner.Step(0.05f);
        Assert.Equal(0.85f, thumb.LocalScale.X, 2);
        scene.Runner.Step(0.033f);
        Assert.Equal(0.85f, thumb.LocalScale.X, 2);
        scene.Runner.Step(0.12f);
        Assert.Equal(1f, thumb.LocalScale.X, 3);
    }

    [Fact]
    public void ItemClicked_with_the_bar_in_place_shows_at_once_and_stays_answerable()
    {
        using var scene = DecorationScene.Start();

        // A single frame is enough for the refill because the bar is in its place and need not
        // sink first. The click on Bowls straight afterwards is answered just as quickly.
        scene.Fruit.ItemClicked();
        scene.Runner.Frame();
        Assert.Equal(7, scene.Fruit.subItemsGrid!.ChildCount);
        scene.Bowls.ItemClicked();
        scene.Runner.Frame();

        Assert.Equal(["1", "2", "3", "4", "5"], scene.Thumbnails);
        Assert.True(scene.Bowls.IsShowingSubItems);
    }

    [Fact]
    public void ItemClicked_with_the_bar_aside_sinks_it_ignores_presses_meanwhile_then_refills_and_the_bar_rises()
    {
        using var scene = DecorationScene.Start();
        var bar = scene.Fruit.subItemsBar!;
        scene.Bowls.ShowSubItems();
        scene.Runner.Frame();
        // Moving the bar sideways by 10 is what makes ItemClicked take the slow path of sinking,
        // refilling and rising.
        bar.LocalPosition = bar.LocalPosition with { X = -10f };

        scene.Fruit.ItemClicked();
        scene.Runner.Step(0.1f);
        scene.Fruit.ItemClicked(); // ignored: its bar is moving
        // Together with the 0.1 s before, this ends 0.02 s after HideSeconds. If the second click
        // had restarted the switch, the bar would still be sinking. The five bowls remain, since
        // the refill waits for SwitchSeconds.
        scene.Runner.Step(DecorationItem.HideSeconds - 0.08f);
        Assert.Equal(DecorationItem.HiddenBarY, bar.LocalPosition.Y, 1);
        Assert.Equal(5, scene.Thumbnails.Count);

        scene.Runner.Step(DecorationItem.SwitchSeconds - DecorationItem.HideSeconds);
        Assert.Equal(7, scene.Thumbnails.Count);
        scene.Runner.Step(ThumbnailStrip.RiseSeconds + 0.05f);
        Assert.Equal(DecorationBar.ShownY, bar.LocalPosition.Y, 1);
        Assert.True(scene.Fruit.IsShowingSubItems);
    }

    /// <summary>
    /// The holder must stay at scale 1 both when the scene starts on a narrow screen and when the
    /// screen size changes while it runs.
    /// </summary>
    [Fact]
    public void The_bar_keeps_its_full_size_at_4_by_3_so_its_thumbnails_stay_big_enough_and_after_the_window_widens()
    {
        using var scene = DecorationScene.Start(screenSize: new Vector2(1440f, 1080f));
        var holder = scene.Runner.Require(DecorationBar.HolderName);
        Assert.Equal(1f, holder.LocalScale.X, 3);

        scene.Runner.Game.Camera.ScreenSize = new Vector2(1920f, 1080f);
        scene.Runner.Step(0.1f);

        Assert.Equal(1f, holder.LocalScale.X, 3);
    }
}
