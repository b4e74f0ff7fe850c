/*
 * Checks when a press turns into a drag, which node receives the drag events, and how a drag
 * cancels the click. PointerRecorder components write events from one or more nodes into a shared
 * list, so the asserts cover order as well as content. Pointer steps run a frame each, and the
 * tests that need idle time run extra frames directly.
 */
using System.Numerics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class DragTests
{
    // At 1920×1080 one canvas unit is one pixel, so these offsets are the pixel distances.
    [Theory]
    [InlineData(9f, 0f, false)]
    [InlineData(0f, 9.9f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(6f, 8f, true)]
    [InlineData(-40f, 0f, true)]
    public void Drag_begins_at_the_threshold(float dx, float dy, bool begins)
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.AddImage("Item", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<PointerRecorder>().Events = events;

        scene.Pointer.Press(Vector2.Zero);
        // The threshold is a straight-line distance of 10 and is inclusive: (6, 8) has length 10
        // and begins a drag, while 9.9 along one axis does not.
        scene.Pointer.Move(new Vector2(dx, dy));

        Assert.Equal(begins, events.Contains("Item:begin"));
        // The move that begins the drag also delivers the first drag event, so both appear or
        // neither does.
        Assert.Equal(begins, events.Contains("Item:drag"));
    }

    [Fact]
    public void Drag_follows_the_pressed_node_anywhere_and_cancels_the_click()
    {
        var scene = new UiScene();
        var events = new List<string>();
        var item = scene.AddImage("Item", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<PointerRecorder>();
        item.Events = events;
        scene.AddImage("Other", new Vector2(600f, 0f), new Vector2(200f, 200f)).AddComponent<PointerRecorder>().Events = events;

        scene.Pointer.Press(Vector2.Zero);
        scene.Pointer.Move(new Vector2(30f, 0f));
        scene.Pointer.Move(new Vector2(600f, 0f)); // over Other
        // Data of the latest event Item received, which is the drag to (600, 0).
        var last = item.Last!;
        Assert.True(last.IsDragging);
        // Delta covers only the last step, 600 − 30 = 570, not the distance from the press.
        Assert.Equal(new Vector2(570f, 0f), last.Delta);
        Near.Equal(new Vector2(570f, 0f) / Canvas.UnitsPerWorld, last.WorldDelta);
        Near.Equal(new Vector2(600f, 0f), last.CanvasPosition);
        // CurrentNode is what lies under the pointer now, while the drag events keep going to the
        // pressed Item.
        Assert.Equal("Other", last.CurrentNode?.Name);

        scene.Pointer.Move(Vector2.Zero); // back over Item: still no click
        scene.Pointer.Release();

        // Three moves give three drags. Other hears nothing, up comes before end, and no click
        // follows although the release is over Item.
        Assert.Equal(["Item:down", "Item:begin", "Item:drag", "Item:drag", "Item:drag", "Item:up", "Item:end"], events);
    }

    [Fact]
    public void Still_pointer_sends_no_drag_moves()
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.AddImage("Item", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<PointerRecorder>().Events = events;

        scene.Pointer.Press(Vector2.Zero);
        scene.Pointer.Move(new Vector2(50f, 0f));
        // Frames without a new pointer submission; the pointer stays down where it was.
        scene.Game.Frame(CanvasPointer.FrameSeconds);
        scene.Game.Frame(CanvasPointer.FrameSeconds);

        Assert.Equal(["Item:down", "Item:begin", "Item:drag"], events);
    }

    [Fact]
    public void Dragging_a_panel_from_its_button_drags_the_panel_and_does_not_click()
    {
        var scene = new UiScene();
        var events = new List<string>();
        var panel = scene.AddImage("Panel", Vector2.Zero, new Vector2(600f, 600f));
        panel.AddComponent<PointerRecorder>().Events = events;
        var clicks = new List<string>();
        var button = scene.AddButton("Button", Vector2.Zero, new Vector2(200f, 200f), clicks);
        // The button becomes a child of the panel, so a drag the button does not handle can climb
        // to the panel's recorder.
        button.SetParent(panel, keepWorld: false);

        scene.Pointer.Press(Vector2.Zero);
        scene.Pointer.Move(new Vector2(40f, 0f));
        // The button gives up its press once the panel's drag begins, which is why returning to
        // the start point does not bring the click back.
        Assert.False(button.GetComponent<Button>()!.IsPressed);
        scene.Pointer.Move(Vector2.Zero);
        scene.Pointer.Release();

        Assert.Empty(clicks);
        // There is no Panel:down or Panel:up because the button took the press; only the drag
        // events reach the panel.
        Assert.Equal(["Panel:begin", "Panel:drag", "Panel:drag", "Panel:end"], events);
    }

    [Fact]
    public void Node_destroyed_mid_drag_hears_nothing_more()
    {
        var scene = new UiScene();
        var events = new List<string>();
        var item = scene.AddImage("Item", Vector2.Zero, new Vector2(200f, 200f));
        item.AddComponent<PointerRecorder>().Events = events;

        scene.Pointer.Press(Vector2.Zero);
        scene.Pointer.Move(new Vector2(40f, 0f));
        // Destroyed while it owns the drag: the later move and release must not produce drag, up
        // or end events.
        item.Destroy();
        scene.Pointer.Move(new Vector2(80f, 0f));
        scene.Pointer.Release();

        Assert.Equal(["Item:down", "Item:begin", "Item:drag"], events);
    }
}
