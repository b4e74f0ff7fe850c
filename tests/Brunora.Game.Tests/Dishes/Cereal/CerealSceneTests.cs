/*
 * Plays the cereal scene from the empty table to the finished dish and checks positions, sounds
 * and timing. The steps build on each other: choosing a bowl brings the bottle, dragging the
 * bottle onto the bowl pours the milk, and the bar then returns with cereals to tip in.
 * PouringScenePlay drives the scene, with Free telling whether the child may act and SoundsSince
 * listing what played after a given moment. Times are measured from the start of a move, with a
 * few hundredths of a second allowed for whole frames.
 */
using System.Numerics;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Tests.Dishes.Kitchen;

namespace Brunora.Game.Tests.Dishes.Cereal;

/// <summary>
/// The scene's written places, played through: the bowl at x −100 of the table, the bottle at 171 and
/// pouring from (187, 267) at 105°, the milk full at y 45, the box pouring from x 164 tipped to 120°.
/// </summary>
public class CerealSceneTests
{
    /// <summary>
    /// Returns with the bowl in place and the bottle ready to drag, the state the milk tests start
    /// from.
    /// </summary>
    private static PouringScenePlay<CerealScene> StartWithBowl(string bowl = "2")
    {
        var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);
        play.Choose(bowl);
        return play;
    }

    [Fact]
    public void The_bar_slides_in_blocked_and_then_the_hint_blinks_on_it()
    {
        using var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);

        // Free once the bar is in: 0.75 s delay + 1.35 s slide.
        Assert.InRange(play.Runner.Time, 2.1 - 0.001, 2.1 + 3 / 60.0);
        Assert.Equal(0f, play.Scene.subItemsBar!.LocalPosition.X, 2);
        // The hint has 0.4 s to show after the bar is free, and it must not choose a bowl by
        // itself.
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 0.4f);
        Assert.Equal(0, play.Scene.SelectedBowlNum);
    }

    [Fact]
    public void The_first_bowl_slides_in_without_the_slide_out_sound_and_brings_the_bottle_with_a_hint()
    {
        using var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);
        // Taken before the tap, so that the sounds of the bar's entrance are not counted below.
        double tapped = play.Runner.Time;

        play.Choose("2");

        Assert.Equal(2, play.Scene.SelectedBowlNum);
        Assert.Equal(-100f, play.Scene.bowl!.LocalPosition.X, 2);
        Assert.Equal(171f, play.Bottle.Node.LocalPosition.X, 2);
        Assert.True(play.Bottle.canDrag);
        Assert.Equal("Cereal/Bowls/Images/2 back", play.Scene.bowl.GetComponent<Image>()!.Sprite!.Path);
        var sounds = play.SoundsSince(tapped);
        Assert.DoesNotContain(sounds, s => s.Clip == SoundNames.SlideOut);
        Assert.Equal(2, sounds.Count(s => s.Clip == SoundNames.SlideIn)); // the bowl, then the bottle
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.2f);
    }

    [Fact]
    public void The_bowl_swaps_out_of_view_and_the_bottle_follows_on_time()
    {
        using var play = new PouringScenePlay<CerealScene>(SceneNames.Cereal);
        var bowl = play.Scene.bowl!;
        var picture = bowl.GetComponent<Image>()!;
        play.Runner.Tap("3");
        play.Runner.RunUntil(() => !play.Free, timeoutSeconds: 1f);
        // RunUntil returns after the frame in which the scene became blocked, so one frame of 1/60
        // s is taken off to get the moment of choice.
        double chosen = play.Runner.Time - 1 / 60.0;

        play.Runner.RunUntil(() => picture.Sprite!.Path == "Cereal/Bowls/Images/3 back", timeoutSeconds: 1f);
        Assert.InRange(play.Runner.Time - chosen, 0.5 - 0.02, 0.5 + 0.04);
        // The picture changes while the bowl is at its hidden place, so the swap is not seen.
        Assert.Equal(play.Scene.bowlHiddenX, bowl.LocalPosition.X, 1);
        Assert.True(bowl.LocalPosition.X <= -540f, "out of view: at −540 or further");
        // The bowl is two pictures, back and front, and both must change to the same number.
        Assert.Equal("Cereal/Bowls/Images/3", bowl.Find(CerealScene.BowlFrontName)!.GetComponent<Image>()!.Sprite!.Path);

        play.Runner.RunUntil(() => play.Bottle.Node.LocalPosition.X < play.Scene.bottleHiddenX, timeoutSeconds: 2f);
        // The sum is 1.45 s: the swap at 0.5 s and then steps of 0.3, 0.5 and 0.15 s. The bottle
        // starts to move at that point, with the bowl already at −100.
        Assert.InRange(play.Runner.Time - chosen, 0.5 + 0.3 + 0.5 + 0.15 - 0.02, 0.5 + 0.3 + 0.5 + 0.15 + 0.04);
        Assert.Equal(-100f, bowl.LocalPosition.X, 2);
        play.Runner.RunUntil(() => play.Free, timeoutSeconds: 1f);
        // The bottle's entrance takes another 0.5 s, so the child is free again at 1.95 s.
        Assert.InRange(play.Runner.Time - chosen, 1.45 + 0.5 - 0.02, 1.45 + 0.5 + 0.04);
    }

    [Fact]
    public void The_cereal_box_comes_tips_pours_and_leaves_on_time_then_next_shows_with_applause()
    {
        using var play = StartWithBowl();
        play.Runner.Drag(play.Bottle.Node, play.Scene.bowl!);
        // Both conditions are needed: being free does not by itself mean that the bar has come
        // back with cereals.
        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 15f);
        var box = play.Scene.cerealsBox!;
        var milk = play.Scene.milkInBowl!;
        play.Runner.Tap("4");
        play.Runner.RunUntil(() => !play.Free, timeoutSeconds: 1f);
        double chosen = play.Runner.Time - 1 / 60.0;
        Assert.True(box.ActiveSelf);
        // The box hangs under the milk node, so its position below, 164, is relative to the milk
        // and not to the table.
        Assert.Equal(milk, box.Parent);
        Assert.Equal(1, box.SiblingIndex);
        Assert.Equal("Cereal 4", box.GetChild(0).Name);
        var cap = box.Find(CerealScene.CapName)!;

        play.Runner.RunUntil(() => !cap.ActiveSelf, timeoutSeconds: 2f);
        // The cap goes at 1.6 s, when the box has reached its pouring place and is fully tipped.
        Assert.InRange(play.Runner.Time - chosen, 0.35 + 0.65 + 0.6 - 0.02, 0.35 + 0.65 + 0.6 + 0.04);
        Assert.Equal(164f, box.LocalPosition.X, 1);
        Assert.Equal(120f, box.LocalEulerAngles.Z, 1);
        Assert.Contains(play.SoundsSince(chosen), s => s.Clip == SoundNames.CerealPour);

        // Until now the cereal was the box's first child. It is handed to the milk 3 s after the
        // cap goes, at 4.6 s.
        play.Runner.RunUntil(() => milk.Find("Cereal 4") is not null, timeoutSeconds: 4f);
        Assert.InRange(play.Runner.Time - chosen, 1.6 + 3 - 0.02, 1.6 + 3 + 0.04);
        var cereal = milk.Find("Cereal 4")!;
        Assert.Equal(1, cereal.SiblingIndex);
        // World rotation and position are compared, since the cereal comes from a box tipped to
        // 120° and must still lie upright and centred on the milk.
        Assert.Equal(0f, cereal.EulerAngles.Z, 2);
        Assert.Equal(milk.Position.X, cereal.Position.X, 2);
        Assert.Equal(milk.Position.Y, cereal.Position.Y, 2);

        play.Runner.RunUntil(() => play.Free, timeoutSeconds: 3f);
        // The steps after the pour add up to 1.4 s, so the scene is free at 6.0 s with the box
        // hidden and upright again.
        Assert.InRange(play.Runner.Time - chosen, 4.6 + 0.15 + 0.6 + 0.15 + 0.5 - 0.02, 4.6 + 1.4 + 0.04);
        Assert.Equal(play.Scene.boxHiddenX, box.LocalPosition.X, 1);
        Assert.True(box.LocalPosition.X >= 633f, "out of view: at 633 or further");
        Assert.Equal(0f, box.LocalEulerAngles.Z, 2);
        // The button is not there yet when the child is free; it follows 0.35 s later, at 6.35 s.
        Assert.Null(play.Runner.Find("Next Button"));
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 1f);
        Assert.InRange(play.Runner.Time - chosen, 6.35 - 0.02, 6.35 + 0.04);
        Assert.Contains(play.SoundsSince(chosen), s => s.Clip == SoundNames.Applause);
    }

    [Fact]
    public void Choosing_the_bowl_shown_does_nothing_and_a_later_bowl_only_swaps_with_the_slide_out_sound()
    {
        using var play = StartWithBowl("2");
        double before = play.Runner.Time;

        play.Runner.Tap("2");
        // Long enough for a swap to have started and sounded, had the tap on the same bowl caused
        // one.
        play.Runner.Step(1.5f);
        Assert.DoesNotContain(play.SoundsSince(before), s => s.Clip is SoundNames.SlideOut or SoundNames.SlideIn);
        Assert.True(play.Free);

        double swapped = play.Runner.Time;
        play.Choose("4");
        Assert.Equal(4, play.Scene.SelectedBowlNum);
        var outSound = Assert.Single(play.SoundsSince(swapped), s => s.Clip == SoundNames.SlideOut);
        Assert.InRange(outSound.Time - swapped, 0.27, 0.27 + 0.3); // after the press animation of the thumbnail
        Assert.Single(play.SoundsSince(swapped), s => s.Clip == SoundNames.SlideIn); // no second bottle entrance
        Assert.Equal(171f, play.Bottle.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void Another_item_touching_the_bowl_does_nothing()
    {
        using var play = StartWithBowl();
        var toy = play.AddStrayItem("Bowl");
        double before = play.Runner.Time;

        play.Runner.Drag(toy, play.Scene.bowl!);
        play.Runner.Step(1f);

        Assert.True(play.Free);
        Assert.True(play.Bottle.canDrag);
        // A pour makes the bottle a child of the bowl, so an unchanged parent shows that none
        // began.
        Assert.NotEqual(play.Scene.bowl, play.Bottle.Node.Parent);
        Assert.DoesNotContain(play.SoundsSince(before), s => s.Clip == SoundNames.MilkPour);
    }

    [Fact]
    public void The_pour_tips_the_bottle_over_the_bowl_fills_it_and_unclips_the_milk_then_the_bar_returns_with_cereals()
    {
        using var play = StartWithBowl();
        var bowl = play.Scene.bowl!;
        var milk = play.Scene.milkInBowl!;

        // PourOnto returns the time the pour began, from which the times below are counted.
        double poured = play.PourOnto(bowl);
        Assert.Equal(bowl, play.Bottle.Node.Parent);
        // The place among the bowl's children sets what the bottle is drawn over and under, so it
        // is checked along with the position.
        Assert.Equal(2, play.Bottle.Node.SiblingIndex);
        Assert.Equal(new Vector2(187f, 267f), play.Bottle.Node.AnchoredPosition);
        Assert.False(play.Bottle.canDrag);
        Assert.False(play.Free);

        play.Runner.RunUntil(() => play.Bottle.Node.LocalEulerAngles.Z >= 105f, timeoutSeconds: 0.7f);
        play.Runner.Step(0.7f);
        var pourSound = Assert.Single(play.SoundsSince(poured), s => s.Clip == SoundNames.MilkPour);
        // The sound belongs at 1.25 s, after the bottle has begun to tip, and may play just once.
        Assert.InRange(pourSound.Time - poured, 0.6 + 0.65 - 0.05, 0.6 + 0.65 + 0.05);

        play.Runner.RunUntil(() => milk.LocalPosition.Y >= 45f, timeoutSeconds: 5f);
        // The milk is full at 5.0 s: 0.6 and 0.9 s before it rises and 3.5 s of rising.
        Assert.InRange(play.Runner.Time - poured, 0.6 + 0.9 + 3.5 - 0.05, 0.6 + 0.9 + 3.5 + 0.05);
        play.Runner.Frame();
        // The mask goes once the milk is full, checked one frame later; while the milk rises it
        // clips what lies outside the bowl.
        Assert.Null(milk.Parent!.GetComponent<RectMask>());

        // Empty at 0.6 + 4.5 s: back on the table, then it leaves, then the bar goes and comes back.
        play.Runner.RunUntil(() => play.Bottle.Node.Parent != bowl, timeoutSeconds: 1f);
        Assert.Equal(0f, play.Bottle.Node.LocalEulerAngles.Z);
        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 6f);
        // The bottle has changed parents, so its world position, converted to canvas units, is
        // compared instead of its local one.
        Assert.True(play.Bottle.Node.Position.X * Canvas.UnitsPerWorld > 960f);
        Assert.Equal(0f, play.Scene.subItemsBar!.LocalPosition.X, 2);
        // The same bar is reused: the thumbnail named "1" now carries a cereal's picture instead
        // of a bowl's.
        Assert.Equal("Cereal/Cereals/Thumbs/1", play.Scene.subItemsBar.FindDeep("1")!.GetComponent<Image>()!.Sprite!.Path);
    }

    [Fact]
    public void The_milk_comes_in_under_the_stream_and_fills_the_bowl_in_sight_while_the_bottle_pours_then_stays()
    {
        using var play = StartWithBowl();
        var bowl = play.Scene.bowl!;
        var surface = play.Scene.milkInBowl!.Find("Milk")!;
        var pour = play.Bottle.Node.GetComponentInChildren<PourStream>()!;
        // The milk's top is 34 above its picture's centre; the bowl's front lip 3 above the bowl's.
        float MilkTop() => surface.TransformPoint(new Vector2(0f, 34f)).Y;
        // These helpers work in world units and read the nodes afresh at each call, so they follow
        // the milk and the bottle as they move.
        float Lip() => bowl.TransformPoint(new Vector2(0f, 3f)).Y;
        float StreamEnd() => pour.stream!.TransformPoint(new Vector2(0f, -pour.pictureLength)).Y;
        Assert.False(surface.ActiveInHierarchy, "The empty bowl already shows milk.");

        play.PourOnto(bowl);
        play.Runner.RunUntil(() => pour.stream!.ActiveSelf, timeoutSeconds: 0.7f);
        play.Runner.Step(0.9f + 0.2f);
        float height = MilkTop(), width = surface.LossyScale.X;
        // Six samples 0.5 s apart cover 3 s, which fits within the 3.5 s the milk takes to rise.
        for (int i = 0; i < 6; i++)
        {
            Assert.True(surface.ActiveInHierarchy && height > Lip(), $"The milk is out of sight ({i}).");
            Assert.True(pour.stream!.ActiveInHierarchy);
            // The stream has to end on the milk's surface, so it must shorten as the milk rises.
            Assert.InRange(StreamEnd(), height - 0.02f, height + 0.02f);
            Assert.True(pour.splash!.ActiveSelf);
            play.Runner.Step(0.5f);
            // Both values must grow between samples: the milk gets wider as well as higher.
            Assert.True(MilkTop() > height && surface.LossyScale.X > width, $"The milk stopped filling the bowl ({i}).");
            (height, width) = (MilkTop(), surface.LossyScale.X);
        }

        play.Runner.RunUntil(() => play.Bottle.Node.Parent != bowl, timeoutSeconds: 1f);
        float full = MilkTop();
        // Two more seconds show that the milk neither sinks nor shrinks after the bottle has left.
        play.Runner.Step(2f);
        Assert.False(pour.stream!.ActiveSelf);
        Assert.Equal(full, MilkTop(), 3);
        Assert.Equal(45f, play.Scene.milkInBowl!.LocalPosition.Y, 2);
        Assert.Equal(Vector3.One, surface.LocalScale);
    }

    [Fact]
    public void A_second_cereal_takes_the_place_of_the_first_before_the_box_comes_back()
    {
        using var play = StartWithBowl();
        play.Runner.Drag(play.Bottle.Node, play.Scene.bowl!);
        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 15f);
        var milk = play.Scene.milkInBowl!;

        play.Runner.Tap("1");
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 8f);
        Assert.NotNull(milk.Find("Cereal 1"));
        play.Runner.Tap("5");
        // Enough for the tap to take effect, but well before the box could have arrived.
        play.Runner.Step(0.3f);

        Assert.Null(milk.Find("Cereal 1"));
        Assert.Equal("Cereal/Cereals/Images/5", play.Scene.cerealsBox!.GetComponent<Image>()!.Sprite!.Path);
        play.Runner.RunUntil(() => play.Free, timeoutSeconds: 8f);
        // The space after "Cereal" matters: it keeps the "Cereals Box" node, also a child of the
        // milk, out of the count.
        Assert.Single(milk.Children, c => c.Name.StartsWith("Cereal ", StringComparison.Ordinal));
        Assert.NotNull(milk.Find("Cereal 5"));
    }

    [Fact]
    public void Next_pressed_while_a_later_cereal_pours_keeps_that_cereal_in_the_bowl()
    {
        using var play = StartWithBowl();
        play.Runner.Drag(play.Bottle.Node, play.Scene.bowl!);
        play.Runner.RunUntil(() => play.Free && play.Scene.cerealsItem!.IsShowingSubItems, timeoutSeconds: 15f);
        play.Runner.Tap("2");
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 8f);
        play.Runner.Tap("4");
        play.Runner.Step(1.2f); // the box is still coming in

        play.Runner.Tap("Next Button");

        // Next stores the finished dish, and the stored dish is examined here, not the scene that
        // was left.
        var dish = DoneItems.FindDish(play.Runner.Game, DoneItems.FinalCereal)!;
        var milk = dish.FindDeep("Milk In Bowl")!;
        var cereal = Assert.Single(milk.Children, c => c.Name.StartsWith("Cereal ", StringComparison.Ordinal));
        Assert.Equal("Cereal 4", cereal.Name);
        // The pour was cut short, so the dish must hold the cereal in its end state: opaque,
        // centred and upright.
        Assert.Equal(1f, cereal.GetComponent<Image>()!.Alpha);
        Assert.Equal(Vector3.Zero, cereal.LocalPosition);
        Assert.Equal(0f, cereal.LocalEulerAngles.Z);
        Assert.True(milk.Find(CerealScene.SpoonName)!.ActiveSelf);
        // The box was under the milk when Next was pressed, yet it must not be kept as part of the
        // dish.
        Assert.Null(dish.FindDeep("Cereals Box"));
    }
}
