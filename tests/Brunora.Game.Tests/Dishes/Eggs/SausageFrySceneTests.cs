/*
 * Plays the sausage-frying scene from the choice of a set, through both fried sides, to two
 * sausages on the plate and the next button. ChooseSet drops a set into the pan, and FryBothSides
 * continues through the turn until the second side is done. Set and PlateGroup find the chosen set
 * in the pan and its counterpart on the plate, both through SelectedSausageNum, so a set must be
 * chosen before they are used. The spatula's canDrag marks the stages: it is free for the turn,
 * locked during the turn and the second side, and free again for serving.
 */
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Stove;
using Brunora.Game.Tests.Dishes.Stove;

namespace Brunora.Game.Tests.Dishes.Eggs;

public class SausageFrySceneTests
{
    private static StovePlay<SausageFryScene> ChooseSet(int set)
    {
        var play = new StovePlay<SausageFryScene>(SceneNames.SausageFry);
        play.SwitchOnAndPourOil();
        play.Runner.RunUntil(() => play.Scene.sausages!.LocalPosition.Y <= 170f + 0.5f, timeoutSeconds: 1f);
        play.Runner.Step(1f);
        play.Runner.Tap("Sausages " + set);
        return play;
    }

    /// <summary>Fries both sides: the spatula turns the set, and the second side runs out.</summary>
    private static StovePlay<SausageFryScene> FryBothSides(int set)
    {
        var play = ChooseSet(set);
        // The drop takes about 1.85 s and the first side 8.15 s, together 10 s, so the limit of 12
        // s leaves 2 s to spare.
        play.Runner.RunUntil(() => play.Scene.spatula!.canDrag, timeoutSeconds: 12f);
        play.Runner.Drag(play.Scene.spatula!.Node, Set(play));
        // The flag rises only when the second side is finished, not when the sausages are turned
        // over, so this wait includes the 7 s of frying.
        play.Runner.RunUntil(() => play.Scene.IsSausageFlipped, timeoutSeconds: 10f);
        return play;
    }

    /// <summary>
    /// The selected number counts from 1 and the children from 0, so set 3 is child 2.
    /// </summary>
    private static Node Set(StovePlay<SausageFryScene> play) => play.Scene.panSausages!.GetChild(play.Scene.SelectedSausageNum - 1);

    private static Node PlateGroup(StovePlay<SausageFryScene> play)
        => play.Scene.plate!.Find(SausageFryScene.SausagesChildName)!.GetChild(play.Scene.SelectedSausageNum - 1);

    [Fact]
    public void A_set_drops_into_the_pan_is_kept_at_once_and_the_turn_is_offered_after_the_first_side()
    {
        using var play = ChooseSet(3);
        var scene = play.Scene;
        double chosen = play.Runner.Time;

        Assert.Equal(3, scene.SelectedSausageNum);
        Assert.Equal(3, play.Runner.Settings.GetInt(SettingsKeys.Sausage, 0));
        Assert.True(Set(play).ActiveSelf);
        Assert.True(scene.sausages!.Find(SausageFryScene.BlockerName)!.ActiveSelf);
        // The click handler is called directly because the blocker covers the panel; a repeated
        // choice must leave just one set in the pan.
        scene.SausageClicked(3);
        Assert.Single(scene.panSausages!.Children, s => s.ActiveSelf);

        play.Runner.RunUntil(() => scene.progressBar!.ActiveSelf, timeoutSeconds: 2.5f);
        double frying = play.Runner.Time;
        // 1 + 0.35 + 0.5 = 1.85 s from the tap until the progress bar shows, accepted from 1.81 to
        // 1.90 s.
        Assert.InRange(frying - chosen, 1 + 0.35 + 0.5 - 0.04, 1 + 0.35 + 0.5 + 0.05);
        Assert.All(Set(play).Children, s => Assert.True(s.GetComponent<Brunora.Game.Framework.Animators.Wiggle>()!.canWiggle));
        Assert.False(scene.spatula!.canDrag); // the spatula comes in with the plate, but waits
        play.Runner.RunUntil(() => scene.spatula.canDrag, timeoutSeconds: 9f);
        // The first side is timed from the progress bar showing, not from the tap: 8.12 to 8.20 s.
        Assert.InRange(play.Runner.Time - frying, 8.15 - 0.03, 8.15 + 0.05);
    }

    [Fact]
    public void The_spatula_turns_both_sausages_in_turn_and_the_second_side_takes_seven_seconds()
    {
        using var play = ChooseSet(1);
        var scene = play.Scene;
        play.Runner.RunUntil(() => scene.spatula!.canDrag, timeoutSeconds: 12f);
        var first = Set(play).Find("1")!;
        var second = Set(play).Find("2")!;

        play.Runner.Drag(scene.spatula!.Node, Set(play));
        // The spatula locks as soon as it is dropped, so a second drag cannot start another turn.
        Assert.False(scene.spatula.canDrag);
        // A sausage's first child becomes active when it is turned, which makes the order visible:
        // the first shows it while the second does not yet.
        play.Runner.RunUntil(() => first.GetChild(0).ActiveSelf, timeoutSeconds: 1f);
        Assert.False(second.GetChild(0).ActiveSelf);
        play.Runner.RunUntil(() => second.GetChild(0).ActiveSelf, timeoutSeconds: 1f);
        // The second side is timed from the turn of the second sausage, so the time spent turning
        // does not count towards the 7 s.
        double turned = play.Runner.Time;
        Assert.True(scene.progressBar!.ActiveSelf);

        play.Runner.RunUntil(() => scene.IsSausageFlipped, timeoutSeconds: 8f);
        Assert.InRange(play.Runner.Time - turned, 7 - 0.03, 7 + 0.05);
        Assert.True(scene.spatula.canDrag);
        Assert.False(scene.progressBar.ActiveSelf);
        // The turn must not leave the spatula as a child of the set.
        Assert.NotSame(Set(play), scene.spatula.Node.Parent);
    }

    [Fact]
    public void Sausages_go_to_the_plate_one_by_one_in_the_order_taken_and_a_dropped_one_returns_to_the_pan()
    {
        using var play = FryBothSides(2);
        var scene = play.Scene;
        var one = Set(play).Find("1")!;
        var two = Set(play).Find("2")!;

        // Sausage 2 is taken first on purpose, to tell the order of taking apart from the order of
        // the names.
        play.HoldSpatulaOver(two);
        Assert.False(two.ActiveSelf);
        play.HoldSpatulaOver(one); // a second sausage cannot be taken while one is carried
        Assert.True(one.ActiveSelf);
        Assert.False(scene.smoke!.ActiveSelf);
        play.LetGo(one);
        Assert.True(two.ActiveSelf); // dropped beside the plate: back in the pan, smoking again
        Assert.True(scene.smoke.ActiveSelf);

        play.HoldSpatulaOver(two, scene.plate!);
        play.LetGo(scene.plate!);
        // Places on the plate fill by arrival: sausage 2 comes first and takes child 0, and
        // sausage 1 later takes child 1.
        Assert.True(PlateGroup(play).GetChild(0).ActiveSelf);
        Assert.False(PlateGroup(play).GetChild(1).ActiveSelf);
        Assert.Equal(1, scene.SausageInPlateCount);
        // With one of two sausages served the stove must still be on; the second one switches it
        // off.
        Assert.Equal(scene.onButton, scene.powerButton!.GetComponent<Image>()!.Sprite);

        play.HoldSpatulaOver(one, scene.plate!);
        Assert.True(PlateGroup(play).GetChild(1).ActiveSelf);
        Assert.Equal(scene.offButton, scene.powerButton.GetComponent<Image>()!.Sprite);
        Assert.False(scene.spatula!.canDrag);
        Assert.Equal(183f, scene.spatula.Node.LocalPosition.X, 1);
        play.LetGo(scene.plate!);

        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, timeoutSeconds: 2.5f);
        // The flag that asks for an ad on the next load is already set when the button appears,
        // before it is pressed.
        Assert.True(play.Runner.Game.Constants.showAdOnLoad);
        Assert.Contains(play.Runner.Audio.Records, r => r.Clip == SoundNames.PlatePlace);
    }
}
