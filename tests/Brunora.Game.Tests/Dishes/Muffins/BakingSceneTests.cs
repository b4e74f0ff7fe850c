/*
 * Bakes a tray of muffins through PancakeScenePlay, from the tray sliding into the oven to the
 * finished tray leaving the scene. The steps must come in order: the tray is in, the knob starts a
 * 12 s bake, the bell rings, the handle opens the door, and the mitt carries the tray to the rack.
 * Where the tray is shows in its parent, which goes from "Shelf" to "Oven Mitt" to "Tray Spot".
 * Sounds are looked up in the audio records from a noted time onward, so that time has to be taken
 * before the action.
 */
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Dishes.Muffins;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Tests.Dishes.Pancakes;

namespace Brunora.Game.Tests.Dishes.Muffins;

public class BakingSceneTests
{
    // The pouring table left chocolate chips on the first cup.
    private static PancakeScenePlay<BakingScene> Start() =>
        new("BakingScene", runner => MuffinBatch.Of(runner.Game).Top(0, 2));

    /// <summary>
    /// Reads the opacity of the node's own picture only; a child's picture has to be read
    /// separately.
    /// </summary>
    private static float Alpha(Node node) => node.GetComponent<Image>()!.Color.A;

    private static Node Cup(PancakeScenePlay<BakingScene> play, int index) => play.Scene.cups[index];

    /// <summary>
    /// FirstHeard gives NaN when the clip has not been heard since that time, and NaN equals
    /// nothing, not even itself, so IsNaN is the test to use.
    /// </summary>
    private static bool Heard(PancakeScenePlay<BakingScene> play, string clip, double since) => !double.IsNaN(play.FirstHeard(clip, since));

    /// <summary>
    /// Takes a freshly started play to the point where the door is open and the mitt can be
    /// dragged. Searching for the bell from time 0 works because a new play has not rung it yet.
    /// </summary>
    private static void BakeAndOpen(PancakeScenePlay<BakingScene> play)
    {
        play.Runner.RunUntil(() => play.Scene.IsWaitingForPlayer, 5f); // the tray is in, the knob takes presses
        play.Runner.Tap("Oven Knob");
        // The bake takes 12 s, so 14 s leaves a margin of two.
        play.Runner.RunUntil(() => Heard(play, "Sounds/ding", 0), 14f); // the bell: the muffins are done
        play.WaitUntilDraggable("Door Handle");
        play.DropOn("Door Handle", play.Runner.Require("Door Open Zone"));
        play.WaitUntilDraggable("Oven Mitt");
    }

    [Fact]
    public void The_tray_goes_in_the_knob_bakes_it_for_12_s_and_every_topping_shows_its_baked_picture_with_a_hint_at_each_step()
    {
        using var play = Start();
        var scene = play.Scene;
        Assert.True(scene.blocker!.ActiveSelf); // nothing to press while the tray goes in
        // Start put topping 2 on cup 0. The baked picture is the first child of this node and is
        // named "2".
        var chips = Cup(play, 0).Find("Toppings")!.Find("2-Topping")!;

        play.Runner.RunUntil(() => scene.IsWaitingForPlayer, 5f); // the tray is in, the knob takes presses
        Assert.False(scene.blocker.ActiveSelf);
        Assert.Equal("Shelf", scene.tray!.Parent!.Name);
        Assert.Equal(1f, scene.tray.LocalScale.X, 2); // the shelf's size, seen through the window
        Assert.Equal(0f, scene.tray.LocalPosition.Length(), 1);
        Assert.Equal(1f, scene.door!.Node.LocalScale.Y, 2); // shut on the tray
        play.Runner.Step(1f);
        // The hint counts as given either when its hand is visible or when the help says it is
        // showing.
        Assert.True(play.HintHandShown || scene.help!.isShowingHelp, "the hint taps the knob");
        Assert.True(Vector3.Distance(scene.help!.Node.Position, scene.knob!.Position) < 0.01f);

        // Start of the bake; the sounds and the 12 s below are measured from here.
        double turned = play.Time;
        play.Runner.Tap("Oven Knob");
        Assert.NotNull(play.Runner.Find("Progress Bar")); // the bake has begun
        Assert.False(scene.help.isShowingHelp);
        Assert.True(Heard(play, "Sounds/stove-switch", turned));
        Assert.Contains(play.Runner.Audio.Records, r => r.Time >= turned && r.Clip == "Sounds/stove-hum" && r.Kind == AudioRecordKind.Start);
        play.Runner.Tap("Oven Knob"); // a second turn changes nothing
        // Counts the hum's starts over the whole play, so a second turn that restarted the bake
        // would show up as a second record.
        Assert.Single(play.Runner.Audio.Records, r => r.Clip == "Sounds/stove-hum" && r.Kind == AudioRecordKind.Start);

        play.Runner.Step(6f);
        Assert.NotNull(play.Runner.Find("Progress Bar")); // still baking
        Assert.True(scene.ovenLight!.Color.A > 0.3f, "the oven light is on");
        // After 6 of the 12 s the baked picture is near half opacity; the wide range leaves the
        // exact curve open.
        Assert.InRange(Alpha(chips.GetChild(0)), 0.2f, 0.8f); // halfway through the crossfade
        Assert.False(Heard(play, "Sounds/ding", turned));

        play.Runner.RunUntil(() => Heard(play, "Sounds/ding", turned), 7f);
        // Precision 0 rounds to whole seconds, so about half a second either way is accepted.
        Assert.Equal(12.0, play.Time - turned, 0);
        Assert.True(Heard(play, "Sounds/ding", turned));
        foreach (var cup in scene.cups)
        {
            Assert.Equal(1f, Alpha(cup.Find("Muffin Top")!), 2);
        }

        // The raw topping has faded out while its child, the baked picture, has faded in. The two
        // opacities are set apart from each other.
        Assert.Equal(0f, Alpha(chips), 2);
        Assert.Equal(1f, Alpha(chips.GetChild(0)), 2);
        Assert.Equal("2", chips.GetChild(0).Name);

        play.WaitUntilDraggable("Door Handle");
        Assert.True(scene.help.isShowingHelp, "the hint pulls the handle down");
        play.DropOn("Door Handle", play.Runner.Require("Door Open Zone"));
        // The mitt may not be findable yet, so the pattern checks that it exists before asking
        // whether it can be dragged.
        play.Runner.RunUntil(() => play.Runner.Find("Oven Mitt") is { } mitt && mitt.GetComponent<Brunora.Game.Framework.Items.Item>()!.canDrag, 3f);
        // The door's Y scale goes from 1 when shut, past 0, to −0.32 when open, so the open door
        // is drawn flipped over.
        Assert.Equal(-0.32f, scene.door.Node.LocalScale.Y, 2);
        Assert.True(scene.help.isShowingHelp, "the hint takes the mitt to the tray");
        Assert.Empty(play.Runner.Errors);
    }

    [Fact]
    public void The_door_swings_with_the_handle_and_shuts_again_when_it_is_let_go_short_of_open()
    {
        using var play = Start();
        play.Runner.RunUntil(() => play.Scene.IsWaitingForPlayer, 5f); // the tray is in, the knob takes presses
        play.Runner.Tap("Oven Knob");
        play.Runner.RunUntil(() => Heard(play, "Sounds/ding", 0), 14f); // the bell: the muffins are done
        play.WaitUntilDraggable("Door Handle");
        var door = play.Scene.door!.Node;

        var handleAt = play.CanvasPointOf(play.Runner.Require("Door Handle"));
        var zoneAt = play.CanvasPointOf(play.Runner.Require("Door Open Zone"));
        // Half the handle's way, and so short of open. The middle of 1 and −0.32 is 0.34, well
        // inside the range checked below.
        var halfway = Vector2.Lerp(handleAt, zoneAt, 0.5f);
        play.HoldAt("Door Handle", halfway);
        // One frame lets the door take up the handle's new position.
        play.Runner.Frame();
        Assert.InRange(door.LocalScale.Y, 0f, 0.9f);

        play.Runner.Release(halfway);
        // Time for the door to swing shut again and for the hint to return.
        play.Runner.Step(1.5f);
        Assert.Equal(1f, door.LocalScale.Y, 2);
        Assert.True(play.Scene.help!.isShowingHelp, "the hint comes back");
    }

    [Fact]
    public void A_tray_let_go_beside_the_rack_or_held_through_a_pause_goes_back_in_the_oven_and_on_the_rack_next_takes_it_to_the_table()
    {
        using var play = Start();
        BakeAndOpen(play);
        var scene = play.Scene;
        var tray = scene.tray!;
        // 520 to the left of the rack and 300 above it, far enough that the drop does not count as
        // on the rack.
        var beside = play.CanvasPointOf(scene.rack!) + new Vector2(-520f, 300f);

        // Let go beside the rack: the tray comes back into the oven and the hint starts over.
        play.Hold("Oven Mitt", tray);
        play.Runner.Frame();
        // While carried, the tray is a child of the mitt and moves with it.
        Assert.Equal("Oven Mitt", tray.Parent!.Name);
        play.MoveTo(play.CanvasPointOf(tray), beside);
        play.Runner.Release(beside);
        play.Runner.Step(1.5f);
        Assert.Equal("Shelf", tray.Parent!.Name);
        Assert.Equal(Vector3.Zero, tray.LocalPosition);
        Assert.True(scene.help!.isShowingHelp);

        // Away from the app while carrying: the tray is back in the oven, the mitt back at its rest.
        play.WaitUntilDraggable("Oven Mitt");
        var mitt = scene.mitt!;
        play.Hold("Oven Mitt", tray);
        play.Runner.Frame();
        // The pause comes while the pointer is still down, and it must undo the carry without any
        // release.
        play.Runner.SetPaused(true);
        play.Runner.Frame();
        play.Runner.SetPaused(false);
        play.Runner.Frame();
        Assert.Equal("Shelf", tray.Parent!.Name);
        Assert.Equal(mitt.startPosition.X, mitt.Node.AnchoredPosition.X, 1);
        // Ends the press that Hold began, so that the next Hold starts with the pointer up.
        play.Runner.Release(play.CanvasPointOf(mitt.Node));
        play.Runner.Step(1f);

        play.WaitUntilDraggable("Oven Mitt");
        play.Hold("Oven Mitt", tray);
        play.Runner.Frame();
        // Noted before the move, because the place sound comes during the carry and not at the
        // release.
        double overRack = play.Time;
        play.MoveTo(play.CanvasPointOf(tray), play.CanvasPointOf(scene.rack!));
        play.Runner.Frame();
        // Over the rack the tray leaves the mitt for its spot at once, with the place sound.
        Assert.Equal("Tray Spot", tray.Parent!.Name);
        Assert.True(Heard(play, "Sounds/plate-place", overRack));
        // The mitt is let go after the tray has left it; this release must not send the tray back
        // to the shelf.
        play.Runner.Release(play.CanvasPointOf(scene.rack!));
        play.Runner.Step(0.5f);
        Assert.Equal("Tray Spot", tray.Parent!.Name);
        Assert.All(scene.steam, curl => Assert.True(curl.ActiveSelf));

        double onRack = play.Time;
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 3f);
        Assert.True(Heard(play, "Sounds/applause", onRack));
        play.Runner.Step(1f);
        play.Runner.Tap("Next Button");
        Assert.Equal(SceneNames.Selection, play.Runner.Game.Constants.sceneToLoad);
        // The very same node is kept as the finished dish, under the pancake's name, since the
        // muffins take the pancake's place.
        Assert.Same(tray, DoneItems.FindDish(play.Runner.Game, DoneItems.FinalPancake));
        Assert.Empty(play.Runner.Errors);
    }
}
