/*
 * Checks the tool panel that zooms, turns and deletes the selected topping copy, and the copy's
 * own answers to taps and drags. The panel and the copies share selectedItem: choosing or tapping
 * a copy sets it, and the buttons act on it. Most tests start from WithOneTopping, which gives one
 * centred copy and an open panel, while those needing several copies allow multiples and choose
 * them one by one. Positions are compared in canvas units measured from the centre of the screen.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Decoration;

namespace Brunora.Game.Tests.Framework.Decoration;

public sealed class PanningToolsTests
{
    /// <summary>
    /// The limit is tested before the step, not after it. From 1.18 a full step is still taken and
    /// ends at 1.23, beyond the limit, while from 1.23 nothing happens. Zooming out mirrors this at
    /// 0.82 and 0.77.
    /// </summary>
    [Theory]
    [InlineData("Zoom In", 1.18f, 1.23f)]
    [InlineData("Zoom In", 1.23f, 1.23f)]
    [InlineData("Zoom In", 1.0f, 1.05f)]
    [InlineData("Zoom Out", 0.82f, 0.77f)]
    [InlineData("Zoom Out", 0.77f, 0.77f)]
    [InlineData("Zoom Out", 1.0f, 0.95f)]
    public void Zoom_steps_by_0_05_and_stops_past_its_limit(string button, float from, float to)
    {
        using var scene = WithOneTopping(out var topping);
        topping.LocalScale = new Vector3(from, from, 1f);

        Press(scene, button);

        Assert.Equal(to, topping.LocalScale.X, 4);
        Assert.Equal(to, topping.LocalScale.Y, 4);
        // The z scale tells a real step from a skipped one: a step sets it to 0, and a press at
        // the limit leaves the starting 1.
        Assert.Equal(from == to ? 1f : 0f, topping.LocalScale.Z); // a step flattens z; no step leaves it
    }

    [Fact]
    public void Zooming_in_from_1_stops_at_1_2_and_out_stops_at_0_8_although_steps_of_0_05_do_not_add_up_exactly()
    {
        using var scene = WithOneTopping(out var topping);
        // Four steps lead from 1 to 1.2, and the other four presses must change nothing. A sum
        // that lands a hair under 1.2 would otherwise allow one more step, to 1.25.
        for (int i = 0; i < 8; i++)
        {
            Press(scene, "Zoom In");
        }

        Assert.Equal(1.2f, topping.LocalScale.X, 4);
        // Going from 1.2 down to 0.8 takes eight steps, so half of these presses come after the
        // limit is reached.
        for (int i = 0; i < 16; i++)
        {
            Press(scene, "Zoom Out");
        }

        Assert.Equal(0.8f, topping.LocalScale.X, 4);
    }

    [Fact]
    public void Rotate_buttons_turn_by_5_degrees_left_counter_clockwise_and_every_press_clicks()
    {
        using var scene = WithOneTopping(out var topping);
        scene.Forget();

        Press(scene, "Rotate Left");
        Press(scene, "Rotate Left");
        Press(scene, "Rotate Right");

        // Two turns left and one right give 5 + 5 - 5 = 5 degrees, with counter-clockwise as
        // positive.
        Assert.Equal(5f, topping.LocalEulerAngles.Z, 4);
        Assert.Equal(Enumerable.Repeat(SoundNames.ButtonClick, 3), scene.Sounds());
    }

    [Fact]
    public void Delete_removes_the_selected_copy_and_hides_the_panel_and_a_later_undo_removes_nothing_else()
    {
        using var scene = DecorationScene.Start(fruit => fruit.allowMultiple = true);
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        scene.Choose(2);
        scene.Choose(4);
        var second = scene.Copies[1];
        // The tap selects the copy and also opens the panel, which the Delete button needs to be
        // reachable.
        scene.Runner.Tap(second);
        Assert.True(scene.Tools.Node.ActiveSelf);

        Press(scene, "Delete");

        // Deleting takes the copy off the dish but leaves its entry in the category's undo list.
        // The first undo therefore uses up that entry without touching the other copy, and the
        // second removes "2-Fruit".
        Assert.Equal(["2-Fruit"], scene.Copies.Select(c => c.Name));
        Assert.False(scene.Tools.Node.ActiveSelf);
        Assert.Null(scene.Tools.selectedItem);

        scene.Choose(1); // drops the deleted copy's entry
        Assert.Equal(["2-Fruit"], scene.Copies.Select(c => c.Name));
        scene.Choose(1);
        Assert.Empty(scene.Copies);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void Tools_with_nothing_selected_only_click()
    {
        using var scene = DecorationScene.Start();
        // The panel is opened by hand, because without a copy there is nothing to tap that would
        // open it.
        scene.Tools.Node.SetActive(true);
        scene.Runner.Frame();
        scene.Forget();

        foreach (var button in new[] { "Zoom In", "Zoom Out", "Rotate Left", "Rotate Right", "Delete" })
        {
            Press(scene, button);
        }

        Assert.Equal(Enumerable.Repeat(SoundNames.ButtonClick, 5), scene.Sounds());
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void Each_tap_on_a_copy_selects_it_and_toggles_the_panel()
    {
        using var scene = DecorationScene.Start(fruit => fruit.allowMultiple = true);
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        scene.Choose(2);
        scene.Choose(5);
        var (first, second) = (scene.Copies[0], scene.Copies[1]);
        // New copies land at random places and could overlap, so they are set 400 apart to make
        // each tap hit the intended one.
        first.LocalPosition = new Vector3(-200f, 0f, 0f);
        second.LocalPosition = new Vector3(200f, 0f, 0f);
        Assert.Same(second, scene.Tools.selectedItem);
        Assert.False(scene.Tools.Node.ActiveSelf);

        scene.Runner.Tap(first);
        Assert.Same(first, scene.Tools.selectedItem);
        Assert.True(scene.Tools.Node.ActiveSelf);

        // Tapping another copy does not keep the panel open for it. The selection moves and the
        // panel still toggles, so it closes here and opens again with the next tap.
        scene.Runner.Tap(second);
        Assert.Same(second, scene.Tools.selectedItem);
        Assert.False(scene.Tools.Node.ActiveSelf);

        scene.Runner.Tap(second);
        Assert.True(scene.Tools.Node.ActiveSelf);
    }

    [Fact]
    public void A_drag_moves_the_copy_under_the_finger_shows_the_panel_while_dragging_and_hides_it_at_release()
    {
        using var scene = WithOneTopping(out var topping);
        var canvas = scene.Runner.Require("Canvas").GetComponent<Canvas>()!;
        var start = canvas.WorldToCanvas(topping.WorldCenter);
        // The distance between finger and centre must stay the same during the drag. The copy
        // therefore ends 150 and 90 from its start, without the extra 30 and 20 of the grip.
        var grip = start + new Vector2(30f, 20f); // off centre: the copy must not jump to the finger

        scene.Runner.Press(grip);
        scene.Runner.Move(grip + new Vector2(60f, 0f));
        scene.Runner.Move(grip + new Vector2(150f, 90f));
        Assert.True(scene.Tools.Node.ActiveSelf);
        scene.Runner.Release(grip + new Vector2(150f, 90f));

        Assert.False(scene.Tools.Node.ActiveSelf);
        Assert.Same(topping, scene.Tools.selectedItem);
        var end = canvas.WorldToCanvas(topping.WorldCenter);
        Assert.Equal(start.X + 150f, end.X, 1);
        Assert.Equal(start.Y + 90f, end.Y, 1);
    }

    [Fact]
    public void A_copy_dragged_past_the_edge_of_the_screen_stops_with_its_centre_on_the_edge()
    {
        using var scene = WithOneTopping(out var topping);
        var canvas = scene.Runner.Require("Canvas").GetComponent<Canvas>()!;
        var start = canvas.WorldToCanvas(topping.WorldCenter);

        scene.Runner.Press(start);
        // Six moves of 400 take the finger 2400 to the right, far past the edge at 960, which is
        // half of a width of 1920.
        for (int i = 1; i <= 6; i++)
        {
            scene.Runner.Move(start + new Vector2(400f * i, 0f));
        }

        scene.Runner.Release(start + new Vector2(2400f, 0f));

        Assert.Equal(960f, canvas.WorldToCanvas(topping.WorldCenter).X, 1);
    }

    [Fact]
    public void A_copy_on_a_finished_dish_that_outlives_its_scene_neither_moves_nor_opens_the_panel()
    {
        using var scene = WithOneTopping(out var topping);
        // The panel is closed first, so that any toggle by the tap below would show up as an open
        // panel.
        scene.Tools.Node.SetActive(false);
        var canvasNode = scene.Runner.Require("Canvas");
        // This takes the canvas out of the running scene while its nodes live on, and from then on
        // the copy must ignore both the drag and the tap.
        scene.Runner.Game.Scenes.DontDestroyOnLoad(canvasNode); // as under "Done Items"
        var canvas = canvasNode.GetComponent<Canvas>()!;
        var start = canvas.WorldToCanvas(topping.WorldCenter);

        scene.Runner.Drag(topping.Name, start + new Vector2(300f, 100f));
        scene.Runner.Tap(topping);

        Assert.Equal(start, canvas.WorldToCanvas(topping.WorldCenter));
        Assert.False(scene.Tools.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_copy_starts_at_a_random_place_inside_its_box()
    {
        using var scene = DecorationScene.Start(fruit => fruit.allowMultiple = true);
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        // Multiples are allowed, as choosing 3 six times would otherwise leave a single copy and
        // nothing to compare.
        for (int i = 0; i < 6; i++)
        {
            scene.Choose(3);
        }

        var places = scene.Copies.Select(c => c.AnchoredPosition).ToList();
        // The bounds are the minPos and maxPos that the scene gives the topping template. At least
        // two different places among the six show that the position is not fixed.
        Assert.All(places, p => Assert.InRange(p.X, -200f, 200f));
        Assert.All(places, p => Assert.InRange(p.Y, -40f, 40f));
        Assert.True(places.Distinct().Count() > 1);
    }

    /// <summary>
    /// Starts a scene with a single fruit copy, moved from its random place to the pancake's
    /// centre, and with the tool panel open. The caller owns the returned scene and must dispose of
    /// it.
    /// </summary>
    private static DecorationScene WithOneTopping(out Node topping)
    {
        var scene = DecorationScene.Start();
        scene.Fruit.ShowSubItems();
        scene.Runner.Step(0.5f);
        scene.Choose(2);
        topping = scene.Copies.Single();
        topping.LocalPosition = Vector3.Zero;
        scene.Tools.Node.SetActive(true);
        scene.Runner.Frame();
        return scene;
    }

    /// <summary>
    /// Taps a panel button by its node name. The panel has to be active, since the press goes
    /// through the same input path as a finger.
    /// </summary>
    private static void Press(DecorationScene scene, string button) => scene.Runner.Tap(scene.Tools.Node.Find(button)!);
}
