/*
 * Fries an omelette through StovePlay and checks the timing, the pictures and the pan's sound. The
 * stages build on each other: oil, eggs poured, first side fried, turned, second side fried,
 * lifted onto the plate. The helpers OilIn, FirstSideDone and SecondSideDone each run the stage
 * before them, so a test can start where it needs to. The spatula's canDrag is the signal that a
 * side is done. Times are measured from a recorded sound, because the drag itself takes time.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Dishes.Omelette;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Tests.Dishes.Stove;

namespace Brunora.Game.Tests.Dishes.Omelette;

public class OmeletteFryingSceneTests
{
    /// <summary>
    /// Switches the stove on, pours the oil and waits until the bowl can be dragged. The play
    /// belongs to the caller, who disposes it.
    /// </summary>
    private static StovePlay<OmletteFryingScene> OilIn()
    {
        var play = new StovePlay<OmletteFryingScene>(SceneNames.OmeletteFrying);
        play.SwitchOnAndPourOil();
        play.Runner.RunUntil(() => play.Scene.bowl!.canDrag, timeoutSeconds: 1f);
        return play;
    }

    /// <summary>Pours the eggs and fries the first side until the spatula can turn the omelette.</summary>
    private static StovePlay<OmletteFryingScene> FirstSideDone()
    {
        var play = OilIn();
        play.Runner.Drag(play.Scene.bowl!.Node, play.Scene.pan!);
        // Pouring takes 5.35 s and the first side 8.15 s, together 13.5 s, so the limit of 15 s is
        // enough.
        play.Runner.RunUntil(() => play.Scene.spatula!.canDrag, timeoutSeconds: 15f);
        return play;
    }

    /// <summary>Turns the omelette and fries the second side until the spatula can lift it.</summary>
    private static StovePlay<OmletteFryingScene> SecondSideDone()
    {
        var play = FirstSideDone();
        play.HoldSpatulaOver(play.Scene.omlette!);
        play.LetGo(play.Scene.omlette!);
        // The turn and the second side take 0.15 + 0.3 + 7 = 7.45 s, within the limit of 9 s.
        play.Runner.RunUntil(() => play.Scene.spatula!.canDrag, timeoutSeconds: 9f);
        return play;
    }

    [Fact]
    public void The_bowl_pours_only_onto_the_pan_and_a_drop_elsewhere_brings_it_back_with_the_hint()
    {
        using var play = OilIn();
        var scene = play.Scene;
        // Read before the drag, to compare with the place the bowl comes back to.
        var rest = scene.bowl!.Node.AnchoredPosition;

        play.Runner.Drag(scene.bowl.Node, scene.plate!.Parent!); // the counter's side, no pan there
        Assert.Equal(rest, scene.bowl.Node.AnchoredPosition);
        Assert.True(scene.bowl.canDrag);
        Assert.False(scene.bowlPouring!.ActiveSelf);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.6f);
    }

    [Fact]
    public void The_eggs_pour_and_spread_then_the_first_side_fries_8_s_before_the_spatula_may_turn_it()
    {
        using var play = OilIn();
        var scene = play.Scene;
        double before = play.Runner.Time;
        play.Runner.Drag(scene.bowl!.Node, scene.pan!);
        play.Runner.Step(0.3f); // the pour's sound comes 0.15 s after the touch
        // The moment of touch is not reported, so it is worked out from the glug, which comes 0.15
        // s after it.
        double touched = play.SoundsSince(before).First(s => s.Clip == SoundNames.OilGlug).Time - 0.15;

        Assert.True(scene.bowlPouring!.ActiveSelf);
        // The bowl is hidden while bowlPouring takes its place on the screen.
        Assert.False(scene.bowl.Node.ActiveSelf);
        Assert.False(scene.bowl.Node.GetChild(0).ActiveSelf); // the bowl is empty from now on
        play.Runner.RunUntil(() => scene.omlette!.LocalScale.X >= 1f, timeoutSeconds: 5f);
        // The omelette reaches full size 4.1 s after the touch; the slightly wider upper limit
        // allows for frames.
        Assert.InRange(play.Runner.Time - touched, 4.1 - 0.05, 4.1 + 0.08);

        play.Runner.RunUntil(() => scene.progressBar!.ActiveSelf, timeoutSeconds: 2f);
        double frying = play.Runner.Time;
        // The progress bar, and with it the first side, starts 5.35 s after the touch.
        Assert.InRange(frying - touched, 5.35 - 0.05, 5.35 + 0.08);
        Assert.False(scene.bowlPouring.ActiveSelf);
        Assert.True(scene.bowl.Node.ActiveSelf);
        // The bowl is active again, but only at its hidden x, out of the way.
        Assert.Equal(scene.bowlHiddenX, scene.bowl.Node.LocalPosition.X, 1);
        Assert.Equal(scene.omletteCentre, scene.omlette!.AnchoredPosition);
        // Gives the plate and the spatula time to reach their places.
        play.Runner.Step(1.6f);
        Assert.Equal(-56f, scene.plate!.LocalPosition.X, 1); // clear of the pan's rim
        Assert.Equal(183f, scene.spatula!.Node.LocalPosition.X, 1);
        Assert.False(scene.spatula.canDrag); // in, but waiting for the first side
        Assert.Contains(play.SoundsSince(touched), s => s.Clip == SoundNames.Sizzle && s.Kind == AudioRecordKind.Start);

        play.Runner.RunUntil(() => scene.spatula.canDrag, timeoutSeconds: 9f);
        // Counted from the progress bar's appearance and not from the touch.
        Assert.InRange(play.Runner.Time - frying, 8.15 - 0.05, 8.15 + 0.08);
        Assert.False(scene.progressBar!.ActiveSelf);
        var oil = scene.pan!.Find(StoveScene.OilLayerName)!;
        // The oil layer has faded to nothing while the glaze, its child, stays opaque, so the two
        // are read separately.
        Assert.Equal(0f, oil.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(1f, oil.Find("Oil Glaze")!.GetComponent<Image>()!.Color.A, 3); // soaked in: the pan stays golden
    }

    [Fact]
    public void The_spatula_turns_the_omelette_once_and_may_lift_it_only_after_the_7_s_second_side()
    {
        using var play = FirstSideDone();
        var scene = play.Scene;
        // The browned side is a child of the omelette and stays off until the turn.
        var browned = scene.omlette!.GetChild(0);
        double before = play.Runner.Time;
        // Touching the omelette is enough to turn it; the spatula has not been let go yet.
        play.HoldSpatulaOver(scene.omlette);

        Assert.True(scene.IsOmeletteFlipped);
        Assert.False(scene.spatula!.canDrag);
        Assert.True(scene.omlette.ActiveSelf); // turned, not lifted
        // The scrape marks the turn, and the second side's time is counted from it.
        double turned = play.SoundsSince(before).First(s => s.Clip == SoundNames.SpatulaScrape).Time;
        play.LetGo(scene.omlette);
        play.Runner.Step(0.46f); // squeezed to nothing: the browned side comes up and the second side starts
        Assert.True(browned.ActiveSelf);
        Assert.Equal(183f, scene.spatula.Node.LocalPosition.X, 1); // back at its rest
        Assert.True(scene.progressBar!.ActiveSelf);
        // The omelette has opened out again to its full height.
        play.Runner.Step(0.32f);
        Assert.Equal(1f, scene.omlette.LocalScale.Y, 2);

        play.Runner.RunUntil(() => scene.spatula.canDrag, timeoutSeconds: 8f);
        // 0.15 + 0.3 + 7 = 7.45 s after the scrape, so the spatula comes free between 7.40 and
        // 7.53 s.
        Assert.InRange(play.Runner.Time - turned, 0.15 + 0.3 + 7 - 0.05, 0.15 + 0.3 + 7 + 0.08);
        Assert.False(scene.progressBar.ActiveSelf);
        Assert.True(scene.omlette.ActiveSelf); // a turn never lifts it
    }

    [Fact]
    public void An_omelette_dropped_off_the_spatula_goes_back_sizzling_and_the_empty_spatula_does_nothing_on_the_plate()
    {
        using var play = SecondSideDone();
        var scene = play.Scene;
        // The omelette's picture on the spatula, shown only while it is carried.
        var carried = scene.spatula!.Node.Find(OmletteFryingScene.CarriedName)!;

        // Nothing has been lifted yet, so the plate must stay empty and the omelette in the pan.
        play.HoldSpatulaOver(scene.plate!);
        Assert.True(scene.omlette!.ActiveSelf);
        Assert.False(scene.plate!.GetChild(0).ActiveSelf);
        play.LetGo(scene.plate);

        play.HoldSpatulaOver(scene.omlette);
        // Lifting swaps the two pictures: the omelette in the pan goes off and the one on the
        // spatula comes on.
        Assert.False(scene.omlette.ActiveSelf);
        Assert.True(carried.ActiveSelf);
        Assert.False(scene.smoke!.ActiveSelf);
        double lifted = play.Runner.Time;
        // The sizzle is paused, not stopped, so that it can resume when the omelette falls back
        // into the pan.
        Assert.Contains(play.Runner.Audio.Records, r => r.Kind == AudioRecordKind.Pause && r.Clip == SoundNames.Sizzle);

        // A release over the pan puts the omelette back, with its smoke and its sizzle.
        play.LetGo(scene.pan!);
        Assert.True(scene.omlette.ActiveSelf);
        Assert.False(carried.ActiveSelf);
        Assert.True(scene.smoke.ActiveSelf);
        Assert.Contains(play.SoundsSince(lifted), s => s.Kind == AudioRecordKind.Resume && s.Clip == SoundNames.Sizzle);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.6f);
    }

    [Fact]
    public void The_omelette_on_the_plate_switches_the_stove_off_and_next_carries_the_plate_as_the_omelette()
    {
        using var play = SecondSideDone();
        var scene = play.Scene;
        double before = play.Runner.Time;
        // One unbroken hold over both places: the omelette is picked up on the way and set down at
        // the plate, before any release.
        play.HoldSpatulaOver(scene.omlette!, scene.plate!);
        // Last picks the click that goes with switching off, and the wait for the next button is
        // measured from it.
        double plated = play.SoundsSince(before).Last(s => s.Clip == SoundNames.StoveSwitch && s.Kind == AudioRecordKind.OneShot).Time;

        Assert.True(scene.plate!.GetChild(0).ActiveSelf);
        Assert.False(scene.spatula!.canDrag);
        Assert.Contains(play.SoundsSince(before), s => s.Clip == SoundNames.PlatePlace);
        Assert.Equal(scene.offButton, scene.powerButton!.GetComponent<Image>()!.Sprite);
        // Looks from 0.1 s earlier, since the sizzle may stop just before the click.
        Assert.Contains(play.SoundsSince(plated - 0.1), s => s.Kind == AudioRecordKind.Stop && s.Clip == SoundNames.Sizzle);
        play.LetGo(scene.plate);

        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 2.5f);
        // The button comes 2.05 s after the stove is switched off.
        Assert.InRange(play.Runner.Time - plated, 2.05 - 0.05, 2.05 + 0.08);
        Assert.False(play.Runner.Settings.HasKey(SettingsKeys.Egg)); // kept only when next is pressed

        play.Runner.Step(1f);
        play.Runner.Tap("Next Button");
        var dish = DoneItems.FindDish(play.Runner.Game, DoneItems.FinalEggs)!;
        Assert.True(dish.GetChild(0).ActiveSelf);
        // The "none" default makes a missing key fail the comparison.
        Assert.Equal("Omelette", play.Runner.Settings.GetString(SettingsKeys.Egg, "none"));
        Assert.False(play.Runner.Settings.HasKey(SettingsKeys.EggShape));
        play.Runner.RunUntil(() => play.Runner.SceneName == SceneNames.SausageFry, timeoutSeconds: 6f);
        // Checked in the following scene, where only a persistent node could still be carried
        // along.
        Assert.True(dish.IsPersistent);
    }
}
