/*
 * Plays the egg-frying scene from the choice of a mold, through cracking and browning, to the egg
 * on the plate and the next button. ChooseMold brings a StovePlay up to the tapped mold, and
 * FryUntilSpatula continues from there until the spatula can be dragged; a test starts from one of
 * them and disposes the play it gets. Molds are numbered from 1 while the child nodes for them are
 * indexed from 0, so mold 4 is looked up as child 3. Times are read from the runner's clock and
 * compared with ranges.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Tests.Dishes.Stove;

namespace Brunora.Game.Tests.Dishes.Eggs;

public class EggFrySceneTests
{
    private static StovePlay<EggFryScene> ChooseMold(int mold)
    {
        // The order is fixed: the stove must be on and oiled before the mold panel comes down, and
        // the panel must be down before a mold is tapped.
        var play = new StovePlay<EggFryScene>(SceneNames.EggFry);
        play.SwitchOnAndPourOil();
        // The panel counts as down from 170.5, half a unit above its resting height, so the wait
        // does not depend on the slide ending on an exact float.
        play.Runner.RunUntil(() => play.Scene.molds!.LocalPosition.Y <= 170f + 0.5f, timeoutSeconds: 1f);
        play.Runner.Step(1f);
        play.Runner.Tap("Mold " + mold);
        return play;
    }

    /// <summary>Cracks the egg and fries it until the spatula can lift it.</summary>
    private static StovePlay<EggFryScene> FryUntilSpatula(int mold)
    {
        var play = ChooseMold(mold);
        play.Runner.RunUntil(() => play.Scene.egg!.canDrag, timeoutSeconds: 3f);
        play.Runner.Drag(play.Scene.egg!.Node, play.Scene.pan!);
        // From the first crack to a draggable spatula takes about 1 + 16.55 = 17.55 s, so 20 s
        // leaves a little over 2 s for the drop before it.
        play.Runner.RunUntil(() => play.Scene.spatula!.canDrag, timeoutSeconds: 20f);
        return play;
    }

    [Fact]
    public void The_chosen_mold_is_kept_at_once_lands_in_the_pan_under_its_top_pieces_and_the_egg_is_offered()
    {
        using var play = ChooseMold(3);
        var scene = play.Scene;

        // No time passes between the tap and this check, so the choice must be stored by the click
        // itself. The default 0 is no valid mold here and would fail the check if the key were
        // missing.
        Assert.Equal(3, play.Runner.Settings.GetInt(SettingsKeys.EggShape, 0));
        Assert.True(scene.molds!.GetChild(scene.molds.ChildCount - 1).ActiveSelf); // the blocker covers the panel
        Assert.False(scene.egg!.canDrag);
        // Called directly, because a tap would meet the blocker and not reach the click handler.
        scene.MoldClicked(3); // the same mold again: nothing
        Assert.Single(scene.panMolds!.Children, m => m.ActiveSelf);

        play.Runner.RunUntil(() => scene.egg.canDrag, timeoutSeconds: 2.5f);
        var mold = scene.pan!.Children.Single(c => c.Name == "3");
        // Exactly two siblings stay above the mold: with 6 children it would sit at index 3, below
        // 4 and 5.
        Assert.Equal(scene.pan.ChildCount - 3, mold.SiblingIndex);
        Assert.Equal(scene.pan.Find(EggFryScene.MoldMarkName)!.Position.X, mold.Position.X, 3);
        Assert.Equal(scene.moldsHiddenY, scene.molds.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_egg_cracks_then_browns_for_15_s_under_the_bar_and_the_plate_and_spatula_follow()
    {
        using var play = ChooseMold(2);
        var scene = play.Scene;
        play.Runner.RunUntil(() => scene.egg!.canDrag, timeoutSeconds: 3f);
        double dropped = play.Runner.Time;
        play.Runner.Drag(scene.egg!.Node, scene.pan!);

        // The drop clears the scene's egg field, so from here on the egg is followed through
        // eggInPan, where mold 2 has child 1.
        Assert.Null(scene.egg);
        var egg = scene.eggInPan!.GetChild(1);
        play.Runner.RunUntil(() => egg.ActiveSelf, timeoutSeconds: 1.5f);
        double frying = play.Runner.Time;
        double cracked = play.SoundsSince(dropped).First(s => s.Clip == SoundNames.EggCrack).Time;
        // Four steps of 0.25 s lie between the first crack sound and the egg showing in the pan,
        // so 0.95 to 1.08 s is accepted.
        Assert.InRange(frying - cracked, 4 * 0.25 - 0.05, 4 * 0.25 + 0.08);
        Assert.True(scene.progressBar!.ActiveSelf);
        Assert.Contains(play.SoundsSince(dropped), s => s.Clip == SoundNames.Sizzle && s.Kind == AudioRecordKind.Start);

        var browned = egg.GetChild(0).GetComponent<Image>()!;
        play.Runner.Step(7.5f);
        // The browned picture fades in over the egg. At 7.5 of 15 s its alpha should be near 0.5,
        // which also shows that the fade is gradual and not a jump at the end.
        Assert.InRange(browned.Color.A, 0.45f, 0.55f);
        play.Runner.RunUntil(() => scene.spatula!.canDrag, timeoutSeconds: 10f);
        // 15.15 + 0.95 + 0.45 = 16.55 s, counted from the moment the egg showed and not from the
        // half-way check.
        Assert.InRange(play.Runner.Time - frying, 15.15 + 0.95 + 0.45 - 0.03, 15.15 + 0.95 + 0.45 + 0.05);
        Assert.Equal(1f, browned.Color.A, 3);
        Assert.False(scene.progressBar.ActiveSelf);
        Assert.Equal(-56f, scene.plate!.LocalPosition.X, 1); // clear of the pan's rim
        Assert.Equal(183f, scene.spatula!.Node.LocalPosition.X, 1);
        // The mold has been moved out of view but is still a child of the pan, so a lookup by name
        // keeps finding it.
        Assert.Equal(scene.moldHiddenX, scene.pan!.Children.Single(c => c.Name == "2").LocalPosition.X, 1);
    }

    [Fact]
    public void An_egg_dropped_off_the_spatula_goes_back_to_the_pan_sizzling_and_the_hint_returns()
    {
        using var play = FryUntilSpatula(4);
        var scene = play.Scene;
        var carried = scene.spatula!.Node.Find(EggFryScene.EggsChildName)!;

        play.Runner.Press(play.CanvasPointOf(scene.plate!)); // nothing on the plate to take, nothing happens
        play.HoldSpatulaOver(scene.plate!);
        // Holding the spatula over the plate first must not take the egg; only reaching the egg
        // lifts it.
        Assert.True(scene.eggInPan!.ActiveSelf);
        play.LetGo(scene.plate!);

        play.HoldSpatulaOver(scene.eggInPan);
        Assert.False(scene.eggInPan.ActiveSelf);
        Assert.True(carried.ActiveSelf && carried.GetChild(3).ActiveSelf);
        Assert.False(scene.smoke!.ActiveSelf);
        // Read after the lift, so the search for the resumed sizzle covers only what follows the
        // release.
        double lifted = play.Runner.Time;
        // The sizzle is paused rather than stopped here, which is what lets it resume when the egg
        // falls back.
        Assert.Contains(play.Runner.Audio.Records, r => r.Kind == AudioRecordKind.Pause && r.Clip == SoundNames.Sizzle);

        play.LetGo(scene.eggInPan);
        Assert.True(scene.eggInPan.ActiveSelf);
        Assert.False(carried.ActiveSelf);
        Assert.True(scene.smoke.ActiveSelf);
        Assert.Contains(play.SoundsSince(lifted), s => s.Kind == AudioRecordKind.Resume && s.Clip == SoundNames.Sizzle);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.6f);
    }

    [Fact]
    public void The_egg_on_the_plate_switches_the_stove_off_and_next_carries_the_plate_as_the_fried_eggs()
    {
        using var play = FryUntilSpatula(5);
        var scene = play.Scene;
        double before = play.Runner.Time;
        // One hold goes over the egg and then the plate. The checks up to the release run with the
        // finger still down, so reaching the plate is enough to lay the egg there.
        play.HoldSpatulaOver(scene.eggInPan!, scene.plate!);
        double plated = play.SoundsSince(before).Last(s => s.Clip == SoundNames.StoveSwitch && s.Kind == AudioRecordKind.OneShot).Time;

        Assert.True(scene.plate!.Find(EggFryScene.EggsChildName)!.GetChild(4).ActiveSelf);
        Assert.False(scene.spatula!.canDrag);
        Assert.Equal(183f, scene.spatula.Node.LocalPosition.X, 1);
        Assert.Equal(scene.offButton, scene.powerButton!.GetComponent<Image>()!.Sprite);
        // The window opens 0.1 s before the switch click, so the sizzle may stop just before or
        // just after it.
        Assert.Contains(play.SoundsSince(plated - 0.1), s => s.Kind == AudioRecordKind.Stop && s.Clip == SoundNames.Sizzle);
        play.LetGo(scene.plate);

        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 2.5f);
        // The button is due 2.05 s after the click, accepted from 2.00 to 2.13 s.
        Assert.InRange(play.Runner.Time - plated, 2.05 - 0.05, 2.05 + 0.08);
        Assert.False(play.Runner.Settings.HasKey(SettingsKeys.Egg)); // kept only when next is pressed

        play.Runner.Step(1f); // the button pops in first
        play.Runner.Tap("Next Button");
        var dish = DoneItems.FindDish(play.Runner.Game, DoneItems.FinalEggs)!;
        Assert.True(dish.GetChild(0).GetChild(4).ActiveSelf);
        Assert.Equal("Fried", play.Runner.Settings.GetString(SettingsKeys.Egg, "none"));
        play.Runner.RunUntil(() => play.Runner.SceneName == SceneNames.SausageFry, timeoutSeconds: 6f);
        // The dish has to outlive the change to the sausage scene, so it is checked once that
        // scene is current.
        Assert.True(dish.IsPersistent);
    }
}
