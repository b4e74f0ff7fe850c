/*
 * Follows an item through press, drag and release, and checks its parent, pose, pictures, physics
 * body and the messages sent to the scene. A press moves it from the shelf to the canvas and gives
 * it a body; a release or Reset undoes both. Most tests record the resting state before the press,
 * since it cannot be read afterwards, and compare against it at the end. HoldPose gives the held
 * item a look that differs from its rest, so a pose that was not applied or not undone shows up.
 */
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Physics;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Tests.Framework.Items;

public class ItemPointerTests
{
    private static readonly Vector3 HeldTurn = new(0f, 0f, 30f);
    private static readonly Vector3 HeldScale = new(1.5f, 1.5f, 1f);

    private static void HoldPose(Item item)
    {
        // The hold values are set together with their default flags turned off.
        item.useDefaultRotation = false;
        item.holdRotation = HeldTurn;
        item.useDefaultScale = false;
        item.holdScale = HeldScale;
        item.holdSprite = item.Game.Resources().LoadSprite(ItemScene.HeldPicture);
    }

    [Fact]
    public void A_press_lifts_the_item_just_below_the_canvas_top_child_in_its_hold_pose_and_tells_the_scene()
    {
        using var scene = ItemScene.Start(HoldPose);
        var bottle = scene.Bottle;
        // Read before the press, because the new parent changes what the local position means.
        var restAt = scene.BottleOnCanvas;

        scene.PressBottle();

        var canvas = scene.Canvas.Node;
        Assert.Same(canvas, bottle.Node.Parent);
        // Indexes start at 0, so the last child is ChildCount - 1 and the item sits one below it,
        // leaving the hint drawn over the held item.
        Assert.Equal(canvas.ChildCount - 2, bottle.Node.SiblingIndex);
        Assert.Equal("Hint", canvas.GetChild(canvas.ChildCount - 1).Name);
        Assert.True(Vector2.Distance(restAt, scene.BottleOnCanvas) < 1e-3f, "the lift keeps the item where it was on screen");
        Assert.Equal(HeldTurn, bottle.Node.LocalEulerAngles);
        Assert.Equal(HeldScale, bottle.Node.LocalScale);
        // The node and its picture copy must both have the held size, or the two would no longer
        // match.
        Assert.Equal(new Vector2(170f, 170f), bottle.Node.Size);
        Assert.Equal(ItemScene.HeldPicture, scene.Copy.Sprite!.Path);
        Assert.Equal(new Vector2(170f, 170f), scene.Copy.Node.Size);
        Assert.False(scene.Shadow.ActiveSelf);
        // The body exists only during the hold; the release tests check that it is gone again.
        Assert.Equal(RigidbodyType2D.Kinematic, bottle.Node.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(bottle.isHoldingItem);
        // Sent after the lift: the controller already sees the item held on the canvas.
        Assert.Equal([new ItemScene.Received(ItemMessages.SetSelectedItem, "Bottle", true, "Canvas")], scene.Log.Messages);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void A_release_over_nothing_returns_the_start_pose_and_picture_then_tells_the_scene()
    {
        using var scene = ItemScene.Start(HoldPose);
        var bottle = scene.Bottle;
        var shelf = scene.Shelf;
        int index = bottle.Node.SiblingIndex;
        // Taken as one tuple so that the whole pose is compared at once after the release.
        var start = (bottle.Node.AnchoredPosition, bottle.Node.LocalEulerAngles, bottle.Node.LocalScale, bottle.Node.Size);

        scene.PressBottle();
        scene.MoveTo(new Vector2(-100f, 100f));
        scene.Runner.Release(new Vector2(-100f, 100f));

        Assert.Same(shelf, bottle.Node.Parent);
        // The place among the siblings matters as well as the parent, since it decides the drawing
        // order on the shelf.
        Assert.Equal(index, bottle.Node.SiblingIndex);
        Assert.Equal(start, (bottle.Node.AnchoredPosition, bottle.Node.LocalEulerAngles, bottle.Node.LocalScale, bottle.Node.Size));
        Assert.Equal(ItemScene.Picture, bottle.Node.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(ItemScene.Picture, scene.Copy.Sprite!.Path);
        Assert.True(scene.Shadow.ActiveSelf);
        Assert.Null(bottle.Node.GetComponent<Rigidbody2D>());
        Assert.False(bottle.isHoldingItem);
        // The log stores the item's state at delivery: no longer held and already under the shelf,
        // so the controller hears of the release after the return is done.
        Assert.Equal(new ItemScene.Received(ItemMessages.ItemReleased, "Bottle", false, "Shelf"), scene.Log.Messages[^1]);
    }

    [Fact]
    public void A_release_with_the_return_switched_off_leaves_the_item_where_it_was_dropped()
    {
        using var scene = ItemScene.Start();
        // Only the position is kept. The item still goes back under the shelf, so its local
        // position has to be worked out anew for it to stay at the drop point.
        scene.Bottle.SetResetPosOnPointerUp(false);
        var dropAt = new Vector2(-100f, 100f);

        scene.PressBottle();
        scene.MoveTo(dropAt);
        scene.Runner.Release(dropAt);

        Assert.Same(scene.Shelf, scene.Bottle.Node.Parent);
        Assert.True(Vector2.Distance(dropAt, scene.BottleOnCanvas) < 1e-3f, $"dropped at {scene.BottleOnCanvas}");
    }

    /// <summary>
    /// Pointer heights of 302 and 303 lie on either side of the 302.4 limit. The other screen
    /// shapes give the same limit because it is a share of the canvas height.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 100f, 100f)]
    [InlineData(1920f, 1080f, 302f, 302f)]
    [InlineData(1920f, 1080f, 303f, 302.4f)] // 0.78 of the height: 1080 × (0.78 − 0.5) above the middle
    [InlineData(1920f, 1080f, 530f, 302.4f)]
    [InlineData(1280f, 1024f, 530f, 302.4f)]
    [InlineData(2560f, 1080f, 480f, 302.4f)]
    public void A_held_item_follows_the_pointer_sideways_but_never_into_the_top_of_the_screen(
        float screenWidth, float screenHeight, float pointerY, float itemY)
    {
        // The offset is added after the limit: a pointer at 530 is held to 302.4 and the item ends
        // at 282.4, while x becomes 150 + 30 = 180.
        var offset = new Vector3(30f, -20f, 0f);
        using var scene = ItemScene.Start(item => item.holdPositionOffset = offset, new Vector2(screenWidth, screenHeight));

        scene.PressBottle();
        scene.MoveTo(new Vector2(150f, pointerY));

        var at = scene.BottleOnCanvas;
        Assert.Equal(150f + offset.X, at.X, 0.01f);
        Assert.Equal(itemY + offset.Y, at.Y, 0.01f);
    }

    [Fact]
    public void A_press_while_dragging_is_off_does_nothing_and_its_release_sends_nothing()
    {
        // Set while the scene is built, so the item has never been draggable when the press comes.
        using var scene = ItemScene.Start(item => item.canDrag = false);
        var bottle = scene.Bottle;
        var restAt = bottle.Node.AnchoredPosition;

        scene.PressBottle();
        Assert.Same(scene.Shelf, bottle.Node.Parent);
        Assert.Null(bottle.Node.GetComponent<Rigidbody2D>());
        // Checks that the refused press left no half-started drag that a later move could carry
        // on.
        scene.MoveTo(new Vector2(0f, 0f));
        scene.Runner.Release(new Vector2(0f, 0f));

        Assert.Equal(restAt, bottle.Node.AnchoredPosition);
        Assert.False(bottle.isHoldingItem);
        Assert.Empty(scene.Log.Messages);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void Reset_on_a_held_item_restores_its_start_pose_but_it_stays_held_until_the_release()
    {
        using var scene = ItemScene.Start(HoldPose);
        var bottle = scene.Bottle;
        int index = bottle.Node.SiblingIndex;
        var start = (bottle.Node.AnchoredPosition, bottle.Node.LocalEulerAngles, bottle.Node.LocalScale);
        scene.PressBottle();
        scene.MoveTo(new Vector2(0f, 0f));

        // Called with the finger still down, as when a scene puts an item back in mid-drag.
        bottle.Reset();

        Assert.Same(scene.Shelf, bottle.Node.Parent);
        Assert.Equal(index, bottle.Node.SiblingIndex);
        Assert.Equal(start, (bottle.Node.AnchoredPosition, bottle.Node.LocalEulerAngles, bottle.Node.LocalScale));
        Assert.Equal(ItemScene.Picture, scene.Copy.Sprite!.Path);
        Assert.True(scene.Shadow.ActiveSelf);
        Assert.Null(bottle.Node.GetComponent<Rigidbody2D>());
        // Reset restores the look and place but leaves the hold to the pointer, which is why no
        // release has been logged yet.
        Assert.True(bottle.isHoldingItem);
        Assert.True(bottle.canDrag);
        Assert.Equal([ItemMessages.SetSelectedItem], scene.Log.Messages.Select(m => m.Message));

        // The pending release still ends the hold and is still reported, so a controller gets a
        // release for its earlier selection.
        scene.Runner.Release(new Vector2(0f, 0f));
        Assert.False(bottle.isHoldingItem);
        Assert.Equal(ItemMessages.ItemReleased, scene.Log.Messages[^1].Message);
    }

    [Fact]
    public void Reset_of_an_item_never_pressed_keeps_it_under_its_parent()
    {
        using var scene = ItemScene.Start();
        var bottle = scene.Bottle;
        int index = bottle.Node.SiblingIndex;
        // Moved by code and not by a drag, so no press has had the chance to record a parent or a
        // place.
        bottle.Node.AnchoredPosition = new Vector2(50f, 50f);

        bottle.Reset();

        Assert.Same(scene.Shelf, bottle.Node.Parent);
        Assert.Equal(index, bottle.Node.SiblingIndex);
        // The start place is therefore known before any press.
        Assert.Equal(Vector2.Zero, bottle.Node.AnchoredPosition);
    }
}
