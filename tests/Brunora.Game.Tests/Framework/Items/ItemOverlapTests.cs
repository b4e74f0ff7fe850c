/*
 * Drags the bottle across other objects and checks which overlaps reach the scene's controller, by
 * reading the message log that ItemScene keeps. The cases cover a full pass over a target, an item
 * that merely lies on one, and a controller that ends the drag on arrival.
 */
using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Tests.Framework.Items;

public class ItemOverlapTests
{
    [Fact]
    public void Only_overlaps_with_the_named_targets_reach_the_scene_once_each_way()
    {
        using var scene = ItemScene.Start();

        scene.PressBottle();
        // The cup is crossed first and must leave no trace in the log, as the bottle does not name
        // it as a target.
        scene.MoveTo(ItemScene.CupAt);
        scene.MoveTo(ItemScene.BowlAt);
        scene.Runner.Step(0.2f); // staying inside says nothing more
        scene.MoveTo(new Vector2(0f, -300f));
        scene.Runner.Release(new Vector2(0f, -300f));

        Assert.Equal(["SetSelectedItem(Bottle)", "ItemOnTriggerEnter(Bowl)", "ItemOnTriggerExit(Bowl)", "ItemReleased(Bottle)"], scene.Log.Names);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void An_item_at_rest_on_a_target_without_a_body_reports_nothing()
    {
        using var scene = ItemScene.Start();
        // The anchored position is zero at rest, so this difference puts the bottle on the bowl.
        scene.Bottle.Node.AnchoredPosition = ItemScene.BowlAt - ItemScene.BottleAt;
        scene.Bottle.ResetStartPosition();

        scene.Runner.Step(0.5f);

        Assert.Empty(scene.Log.Messages);
    }

    [Fact]
    public void A_controller_that_disables_dragging_on_arrival_gets_no_release_and_keeps_the_item_where_it_stopped()
    {
        using var scene = ItemScene.Start();
        var bottle = scene.Bottle;
        // Runs while the enter message is being delivered, so dragging ends in the middle of the
        // move.
        scene.Log.OnEnter = _ => bottle.EnableDrag(false);

        scene.PressBottle();
        scene.MoveTo(ItemScene.BowlAt);
        var stoppedAt = scene.BottleOnCanvas;
        // The finger goes on without the item, and neither this move nor the release may shift it.
        scene.MoveTo(new Vector2(0f, 300f));
        scene.Runner.Release(new Vector2(0f, 300f));
        scene.Runner.Step(0.1f);

        Assert.DoesNotContain(ItemMessages.ItemReleased, scene.Log.Messages.Select(m => m.Message));
        Assert.Equal(stoppedAt, scene.BottleOnCanvas);
        // It is not put back on the shelf: it stays under the canvas, where the press had lifted
        // it.
        Assert.Same(scene.Canvas.Node, bottle.Node.Parent);
        Assert.False(bottle.isHoldingItem);
        Assert.Null(bottle.Node.GetComponent<Rigidbody2D>());
    }
}
