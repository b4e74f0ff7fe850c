/*
 * Checks how a button reacts to a pointer: its pressed tint and scale, its click, and what happens
 * when it or a canvas group above it is not interactable. The tests build a UiScene, drive it
 * through scene.Pointer, where every step runs a frame, and read the button's state between steps.
 * Clicks are collected in a list that AddButton fills with the node's name.
 */
using System.Numerics;
using Brunora.Engine.Graphics;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Pressed_look_shows_while_held_over_the_button_and_clears_on_release()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var node = scene.AddButton("Button", Vector2.Zero, new Vector2(200f, 200f), clicks);
        UiScene.AddImage(node, "Icon", Vector2.Zero, new Vector2(50f, 50f));
        var button = node.GetComponent<Button>()!;
        // A function rather than a value, so each assert reads the button's state at that moment.
        var look = () => (button.VisualTint, button.VisualScale);
        var pressed = (Button.PressedTint, Button.PressedScale);
        var normal = (Color.White, 1f);

        Assert.Equal(normal, look());
        scene.Pointer.Press(Vector2.Zero); // on the icon, a child of the button
        Assert.Equal(pressed, look());
        Assert.Equal(0.78f, button.VisualTint.R, 0.01f);
        // The button spans x −100..100, so 500 is outside and 90 is inside again. The pressed look
        // follows the pointer while it stays down.
        scene.Pointer.Move(new Vector2(500f, 0f));
        Assert.Equal(normal, look());
        scene.Pointer.Move(new Vector2(90f, 0f));
        Assert.Equal(pressed, look());
        // Releases at the last point, (90, 0), which is still over the button, so the click
        // counts.
        scene.Pointer.Release();
        Assert.Equal(normal, look());
        Assert.Equal(["Button"], clicks);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Non_interactable_button_does_nothing_but_still_blocks(bool buttonInteractable, bool groupInteractable, bool works)
    {
        var scene = new UiScene();
        var below = new List<string>();
        // A larger image behind the button, whose recorder would log any event that fell through.
        scene.AddImage("Below", Vector2.Zero, new Vector2(600f, 600f)).AddComponent<PointerRecorder>().Events = below;
        var panel = scene.CanvasNode.CreateChild("Panel");
        panel.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var clicks = new List<string>();
        var node = scene.AddButton("Button", Vector2.Zero, new Vector2(200f, 200f), clicks);
        // Puts the button under the panel so the panel's group flag applies to it; both flags must
        // be true for it to work.
        node.SetParent(panel, keepWorld: false);
        var button = node.GetComponent<Button>()!;
        button.Interactable = buttonInteractable;

        scene.Pointer.Press(Vector2.Zero);
        Assert.Equal(works, button.IsPressed);
        scene.Pointer.Release();

        Assert.Equal(works ? 1 : 0, clicks.Count);
        Assert.Empty(below);
    }

    [Fact]
    public void Button_turned_off_mid_press_loses_its_look_and_its_click()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var button = scene.AddButton("Button", Vector2.Zero, new Vector2(200f, 200f), clicks).GetComponent<Button>()!;

        scene.Pointer.Press(Vector2.Zero);
        // No frame runs between this and the assert, so the pressed state must drop as soon as the
        // flag changes.
        button.Interactable = false;
        Assert.False(button.IsPressed);
        scene.Pointer.Release();

        Assert.Empty(clicks);
    }
}
