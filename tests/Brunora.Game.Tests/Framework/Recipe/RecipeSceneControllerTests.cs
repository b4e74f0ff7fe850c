/*
 * Drives a one-bottle, one-bowl kitchen with scripted touches and checks what the recipe
 * controller does with the hint hand, the held bottle and the drop sound. Each test starts its own
 * KitchenScene, acts through its runner and reads the result from the controller, the nodes or the
 * recorded clips. Pour is the ordinary controller; QuickPour hints sooner and resets a held item
 * on pause, so the paired cases show what those two settings change.
 */
using System.Numerics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Shell.Navigation;
using Brunora.Game.Tests.Framework.Items;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Recipe;

public class RecipeSceneControllerTests
{
    [Fact]
    public void The_controller_is_joined_to_the_chrome_and_offers_the_first_drag_with_its_hint_from_the_item_to_the_target()
    {
        using var scene = KitchenScene.Start<KitchenScene.Pour>();
        var bowl = scene.Bowl.Position;
        // The hint ends at the bowl's own depth: X and Y take the offset, but the 4 in ToOffset.Z
        // must not show in the result.
        var end = new Vector3(bowl.X + KitchenScene.ToOffset.X, bowl.Y + KitchenScene.ToOffset.Y, bowl.Z);

        Assert.NotNull(scene.Controller.settingsButton);
        Assert.True(scene.Bottle.canDrag);
        scene.Runner.RunUntil(() => scene.Hand.ActiveSelf, 2f);
        Assert.Equal(scene.Bottle.Node.Position + KitchenScene.FromOffset, scene.Controller.help!.Node.Position);
        // Distance over 5 is the travel time at 5 units a second, with 0.6 s added around it: a
        // path of 10 units gives 0.4 + 2 + 0.2 = 2.6 s.
        scene.Runner.Step(0.4f + Vector3.Distance(scene.Bottle.Node.Position + KitchenScene.FromOffset, end) / 5f + 0.2f);
        Assert.True(Vector3.Distance(end, scene.Controller.help.Node.Position) < 1e-3f);
        Assert.Empty(scene.Runner.Errors);
    }

    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.5)]
    public void Each_scene_waits_its_own_delay_before_the_hint(bool quick, double delay)
    {
        // The watch has to begin at scene start, because the usual 0.55 s wait for the cover would
        // outlast the quick scene's 0.5 s delay.
        using var scene = quick
            ? KitchenScene.Start<KitchenScene.QuickPour>(waitForCover: false)
            : KitchenScene.Start<KitchenScene.Pour>(waitForCover: false);

        var hand = FrameEdges.Watch(scene.Runner, 1.2f, () => scene.Hand.ActiveSelf);

        Assert.NotEmpty(hand.Rises);
        // Measured from the end of the frame the scene started in.
        Assert.InRange(hand.Rises[0], delay - 2 * FrameEdges.Frame, delay + 2 * FrameEdges.Frame);
    }

    [Fact]
    public void A_pick_up_stops_the_hint_and_a_release_over_nothing_plays_the_drop_and_shows_the_hint_again_after_1_s()
    {
        using var scene = KitchenScene.Start<KitchenScene.Pour>();
        scene.Runner.RunUntil(() => scene.Hand.ActiveSelf, 2f);

        scene.Runner.Press(scene.BottleOnCanvas);
        Assert.Same(scene.Bottle, scene.Controller.SelectedItem);
        Assert.False(scene.Controller.help!.isShowingHelp);
        Assert.False(scene.Hand.ActiveSelf);
        Assert.Equal(SoundNames.ItemPickUp, scene.Sounds()[^1]);

        scene.Runner.Move(KitchenScene.Nowhere);
        scene.Runner.Release(KitchenScene.Nowhere);
        Assert.Equal(SoundNames.ItemDrop, scene.Sounds()[^1]);
        // A scene's override is the one handler the message reaches, and its call to the base runs once.
        Assert.Equal(1, scene.Controller.Releases);
        Assert.Single(scene.Sounds(), SoundNames.ItemDrop);
        // The release does not clear the selection.
        Assert.Same(scene.Bottle, scene.Controller.SelectedItem);

        var hand = FrameEdges.Watch(scene.Runner, 1.2f, () => scene.Hand.ActiveSelf);
        // Asked for in the release frame, which has already run.
        FrameEdges.AssertAt([1.0 - FrameEdges.Frame], hand.Rises);
    }

    [Fact]
    public void Reaching_the_target_takes_the_item_from_the_finger_so_there_is_no_release_and_the_hint_stays_away()
    {
        using var scene = KitchenScene.Start<KitchenScene.Pour>();
        var next = Assert.IsType<SettingsButton>(scene.Controller.settingsButton).nextButton!;

        scene.Runner.Drag(scene.Bottle.Node, scene.Bowl);

        // Pour calls TakeSelectedItem when the bottle touches the bowl. That ends the drag, so the
        // finger lifting at the end of Drag reports no release.
        Assert.False(scene.Bottle.canDrag);
        Assert.Equal(0, scene.Controller.Releases);
        Assert.DoesNotContain(SoundNames.ItemDrop, scene.Sounds());
        Assert.True(next.ActiveSelf);
        // Well past the 1 s after which a release would bring the hint back.
        scene.Runner.Step(3f);
        Assert.False(scene.Hand.ActiveSelf);
        Assert.False(scene.Controller.help!.isShowingHelp);
        Assert.Empty(scene.Runner.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_and_resuming_while_holding_return_the_item_only_in_the_scenes_that_ask_for_it(bool resets)
    {
        using var scene = resets ? KitchenScene.Start<KitchenScene.QuickPour>() : KitchenScene.Start<KitchenScene.Pour>();
        var expected = resets ? KitchenScene.BottleAt : KitchenScene.Nowhere;
        scene.Runner.Press(scene.BottleOnCanvas);

        // The finger moves to Nowhere before the pause and again before the resume, so both
        // changes are tested: the resetting scene must show the bottle at (-450, -250) each time,
        // the other at (0, 150).
        foreach (bool paused in new[] { true, false })
        {
            scene.Runner.Move(KitchenScene.Nowhere);
            scene.Runner.SetPaused(paused);
            scene.Runner.Frame();

            Assert.True(Vector2.Distance(expected, scene.Bottle.Node.AnchoredPosition) < 1f, $"paused {paused}: at {scene.Bottle.Node.AnchoredPosition}");
            Assert.True(scene.Bottle.isHoldingItem, "the hold itself ends only with the next press or release");
        }
    }

    [Fact]
    public void A_pause_leaves_alone_a_selected_item_the_scene_has_taken_over()
    {
        using var scene = KitchenScene.Start<KitchenScene.QuickPour>();
        // QuickPour puts a held bottle back on pause, so one that stays put here shows that an
        // item taken over, with canDrag false, is exempt.
        scene.Runner.Drag(scene.Bottle.Node, scene.Bowl);
        Assert.False(scene.Bottle.canDrag);
        var taken = scene.Bottle.Node.AnchoredPosition;

        scene.Runner.SetPaused(true);
        scene.Runner.Frame();

        Assert.Equal(taken, scene.Bottle.Node.AnchoredPosition);
    }
}
