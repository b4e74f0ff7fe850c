/*
 * Checks how pointer input finds its receiver: what blocks a hit, how an event climbs from the hit
 * node to a handler, when queued input is delivered, and which finger counts. Most tests place
 * images on a UiScene, attach recorders that share one list, and compare the whole list after the
 * steps. The tap and move helpers run a frame per step; tests that submit to the event system
 * directly run the frames themselves.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Center = Vector2.Zero;

    /// <summary>
    /// The flag in each row says whether the click gets through to the button. Visibility does not
    /// matter, only whether the cover can be hit.
    /// </summary>
    [Theory]
    [InlineData("opaque", false)]
    [InlineData("invisible", false)]
    [InlineData("raycastOff", true)]
    [InlineData("imageDisabled", true)]
    [InlineData("inactive", true)]
    [InlineData("destroyed", true)]
    [InlineData("groupPassThrough", true)]
    [InlineData("groupDisabledPassThrough", false)]
    [InlineData("parentGroupPassThrough", true)]
    public void Blocker_over_a_button_decides_whether_the_button_is_clicked(string blocker, bool clicked)
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        scene.AddButton("Button", Center, new Vector2(200f, 100f), clicks);
        var holder = scene.CanvasNode.CreateChild("Holder");
        // The cover comes after the button in the hierarchy and is larger, so it is hit first
        // unless its case turns that off.
        var cover = UiScene.AddImage(holder, "Cover", Center, new Vector2(400f, 400f));
        switch (blocker)
        {
            // Both the image and its group are fully transparent, yet the cover still blocks the
            // button.
            case "invisible": cover.GetComponent<Image>()!.Alpha = 0f; cover.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "raycastOff": cover.GetComponent<Image>()!.RaycastTarget = false; break;
            case "imageDisabled": cover.GetComponent<Image>()!.Enabled = false; break;
            case "inactive": cover.SetActive(false); break;
            case "destroyed": cover.Destroy(); break;
            case "groupPassThrough": cover.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // The flag sits on the cover's parent, so it must reach down to the cover.
            case "parentGroupPassThrough": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // A disabled group is ignored, so its pass-through flag has no effect and the cover
            // blocks.
            case "groupDisabledPassThrough":
                var group = cover.AddComponent<CanvasGroup>();
                group.BlocksRaycasts = false;
                group.Enabled = false;
                break;
        }

        scene.Pointer.Tap(Center);

        Assert.Equal(clicked, clicks.Count == 1);
    }

    [Fact]
    public void Event_goes_to_the_first_enabled_handler_walking_up_from_the_target()
    {
        var scene = new UiScene();
        var events = new List<string>();
        var outer = scene.AddImage("Outer", Center, new Vector2(600f, 600f));
        outer.AddComponent<PointerRecorder>().Events = events;
        var middle = UiScene.AddImage(outer, "Middle", Center, new Vector2(400f, 400f));
        var disabled = middle.AddComponent<PointerRecorder>();
        disabled.Events = events;
        disabled.Enabled = false;
        // The topmost node at the tap point has no handler of its own, so every event has to climb
        // from here.
        UiScene.AddImage(middle, "Leaf", Center, new Vector2(200f, 200f));

        scene.Pointer.Tap(Center);
        // Middle's only recorder is disabled, so the climb goes past it to Outer.
        Assert.Equal(["Outer:down", "Outer:up", "Outer:click"], events);

        events.Clear();
        disabled.Enabled = true;
        middle.AddComponent<PointerRecorder>().Events = events; // every handler on the chosen node hears it
        scene.Pointer.Tap(Center);
        // Both recorders on Middle write an entry per event, and Outer gets nothing because the
        // climb stops at the first node with an enabled handler.
        Assert.Equal(["Middle:down", "Middle:down", "Middle:up", "Middle:up", "Middle:click", "Middle:click"], events);
    }

    [Fact]
    public void Submitted_pointer_is_delivered_in_the_next_update_even_when_down_and_up_came_together()
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.AddImage("Target", Center, new Vector2(200f, 200f)).AddComponent<PointerRecorder>().Events = events;
        var screen = scene.Pointer.ToScreen(Center);

        scene.Events.SubmitPointer(screen, true);
        scene.Events.SubmitPointer(screen, false);
        // Submitting only queues the input; handlers do not run before the frame.
        Assert.Empty(events);

        scene.Game.Frame(CanvasPointer.FrameSeconds);
        // The press is not lost by being overwritten with the release: both are replayed in order
        // within one frame.
        Assert.Equal(["Target:down", "Target:up", "Target:click"], events);
    }

    [Fact]
    public void Click_needs_the_release_over_the_node_that_took_the_press()
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.AddImage("A", new Vector2(-200f, 0f), new Vector2(200f, 200f)).AddComponent<ClickRecorder>().Events = events;
        scene.AddImage("B", new Vector2(200f, 0f), new Vector2(200f, 200f)).AddComponent<ClickRecorder>().Events = events;

        // A wobble of 60 px on something that cannot be dragged is still a click.
        scene.Pointer.Press(new Vector2(-230f, 0f));
        // The pointer moves about 63 units, well past the drag threshold of 10, but stays over A,
        // which spans x −300..−100.
        scene.Pointer.Move(new Vector2(-170f, 20f));
        scene.Pointer.Release();
        Assert.Equal(["A:down", "A:click"], events);

        events.Clear();
        scene.Pointer.Press(new Vector2(-200f, 0f));
        scene.Pointer.Move(new Vector2(200f, 0f));
        scene.Pointer.Release();
        // A took the press but the release is over B, so neither gets a click, and B hears no down
        // because the pointer was already held.
        Assert.Equal(["A:down"], events);
    }

    [Fact]
    public void Handler_that_throws_is_logged_and_the_others_still_run()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var node = scene.AddButton("Button", Center, new Vector2(200f, 200f), clicks);
        var button = node.GetComponent<Button>()!;
        // Removes the listener added by AddButton, so the list holds only what the two new ones
        // write.
        button.OnClick.Clear();
        button.OnClick.Add(() => throw new InvalidOperationException("boom"));
        button.OnClick.Add(() => clicks.Add("second"));
        // Adds a failure on the press as well, next to the button's own handling of it. The click
        // must still follow.
        node.AddComponent<ThrowingDownHandler>();

        scene.Pointer.Tap(Center);

        Assert.Equal(["second"], clicks);
        // One error comes from the down handler and one from the first click listener.
        Assert.Equal(2, scene.Errors.Count());
        // The log entry must name the node as well as carry the exception's text.
        Assert.Contains(scene.Errors, e => e.Message.Contains("Button") && e.Message.Contains("boom"));
    }

    [Fact]
    public void Only_the_first_finger_down_drives_the_pointer()
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.AddImage("Left", new Vector2(-400f, 0f), new Vector2(200f, 200f)).AddComponent<ClickRecorder>().Events = events;
        scene.AddImage("Right", new Vector2(400f, 0f), new Vector2(200f, 200f)).AddComponent<ClickRecorder>().Events = events;
        var left = scene.Pointer.ToScreen(new Vector2(-400f, 0f));
        var right = scene.Pointer.ToScreen(new Vector2(400f, 0f));

        // Runs a frame after every touch, so the events are handled one at a time and in order.
        void Touch(int finger, Vector2 at, bool down)
        {
            scene.Events.SubmitTouch(finger, at, down);
            scene.Game.Frame(CanvasPointer.FrameSeconds);
        }

        // Finger ids are arbitrary numbers; what counts is which finger went down while no other
        // was held.
        Touch(3, left, true);
        Touch(7, right, true);   // a second finger: ignored
        Touch(7, right, false);
        Touch(7, right, true);
        Touch(3, left, false);   // first finger lifts: click on Left
        Touch(7, right, true);   // still the finger that went down second: ignored until it lifts
        Touch(7, right, false);
        Touch(7, right, true);   // now it is the first finger down
        Touch(7, right, false);

        // Right gets one press and one click, both from the last two touches; all earlier touches
        // of finger 7 leave no trace.
        Assert.Equal(["Left:down", "Left:click", "Right:down", "Right:click"], events);
    }

    /// <summary>
    /// Fails on every press, to show that an exception in one handler does not stop the others on
    /// the same node.
    /// </summary>
    private sealed class ThrowingDownHandler : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("down failed");
    }
}
