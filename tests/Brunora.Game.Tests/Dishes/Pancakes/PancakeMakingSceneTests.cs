/*
 * Plays the pancake frying scene: switch on, oil, pour batter, flip, lift to the plate, three
 * times over. SwitchedOnAndOiled and PourAndFry bring the scene to a known point, and the tests
 * carry on from there with the ladle and the spatula. Steps must follow that order, because an
 * item can be dragged only when its turn comes. Times are measured between frames in which the
 * scene visibly changed, mostly within 0.02 s, a little over one frame.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Pancakes;
using Brunora.Game.Dishes.Stove;
using static Brunora.Game.Dishes.Pancakes.PancakeMakingScene;

namespace Brunora.Game.Tests.Dishes.Pancakes;

public class PancakeMakingSceneTests
{
    /// <summary>
    /// Leaves the stove on and the oil just dropped on the pan, with the pouring still under way,
    /// so callers wait for the ladle themselves. The caller owns the returned play and disposes it.
    /// </summary>
    private static PancakeScenePlay<PancakeMakingScene> SwitchedOnAndOiled()
    {
        var play = new PancakeScenePlay<PancakeMakingScene>(SceneNames.PancakeMaking);
        play.Runner.Tap("Power Switch");
        play.WaitUntilDraggable(OilName);
        play.DropOn(OilName, play.Scene.pan!);
        return play;
    }

    // Pours batter and runs until the first side fries; returns the game time the frying began.
    private static double PourAndFry(PancakeScenePlay<PancakeMakingScene> play)
    {
        play.WaitUntilDraggable(SpoonName);
        play.DropOn(SpoonName, play.Scene.pan!);
        // The progress bar coming on marks the start of frying. It has to be hidden when the
        // batter is dropped, or this wait would end too early.
        play.Runner.RunUntil(() => play.Scene.progressBar!.ActiveSelf, 10f);
        return play.Time;
    }

    /// <summary>
    /// Searches under the pan, because the spatula carries a child of the same name. It finds the
    /// pancake even while it is hidden, which lets tests check that it has left the pan.
    /// </summary>
    private static Brunora.Engine.Scene.Node Cake(PancakeScenePlay<PancakeMakingScene> play) => play.Scene.pan!.Find(PancakeName)!;

    [Fact]
    public void The_bowl_comes_in_to_139_and_the_ladle_pours_from_8_200_over_the_pan_until_its_batter_is_down_to_minus_54()
    {
        using var play = SwitchedOnAndOiled();
        var scene = play.Scene;
        play.WaitUntilDraggable(SpoonName);
        Assert.Equal(139f, scene.bowl!.LocalPosition.X, 1);

        play.DropOn(SpoonName, scene.pan!);
        var ladle = scene.spoon!.Node;
        Assert.Same(scene.pan, ladle.Parent);
        Assert.Equal(new System.Numerics.Vector2(8f, 200f), ladle.AnchoredPosition);
        var batter = ladle.Find(BatterName)!.GetChild(0);
        // The batter takes 3.5 s to sink, and two extra frames make sure it has arrived.
        play.Runner.Step(3.5f + 2f / 60f);
        Assert.Equal(-54f, batter.LocalPosition.Y, 1);
        Assert.Empty(play.Runner.Errors);
    }

    [Fact]
    public void Nothing_can_be_taken_before_the_stove_is_on_and_the_switch_works_once()
    {
        using var play = new PancakeScenePlay<PancakeMakingScene>(SceneNames.PancakeMaking);
        var scene = play.Scene;
        play.Runner.Step(2f);
        Assert.All([scene.oilBottle!, scene.spoon!, scene.spatula!], item => Assert.False(item.canDrag));
        // The bottle is already not draggable, so DropOn stops carrying after its first move and
        // then releases over the pan. The time it returns means nothing here. The oil layer
        // staying at scale 0 shows that nothing was poured.
        play.DropOn(OilName, scene.pan!);
        Assert.Equal(0f, scene.pan!.Find(StoveScene.OilLayerName)!.LocalScale.X);

        play.Runner.Tap("Power Switch");
        var button = scene.powerButton!.GetComponent<Button>()!;
        Assert.False(button.Interactable);
        Assert.Same(scene.onButton, scene.powerButton.GetComponent<Image>()!.Sprite);
        Assert.True(scene.oilBottle!.canDrag);
        play.Runner.Tap("Power Switch");
        // The count covers the whole run, so a second switch sound from the second tap would make
        // it 2.
        Assert.Equal(1, play.Runner.Audio.Records.Count(r => r.Clip == SoundNames.StoveSwitch && r.Kind is AudioRecordKind.OneShot or AudioRecordKind.Start));
    }

    [Fact]
    public void Three_pancakes_fry_on_their_timetable_and_stack_up_then_the_stove_goes_off_and_next_comes_with_the_ad_asked_for()
    {
        using var play = SwitchedOnAndOiled();
        var scene = play.Scene;
        var oil = scene.pan!.Find(StoveScene.OilLayerName)!.GetComponent<Image>()!;
        var glaze = oil.Node.Find("Oil Glaze")!.GetComponent<Image>()!;
        var stack = scene.plate!.GetChild(0);
        double off = 0; // the frame the last pancake landed
        for (int k = 0; k < PancakesToMake; k++)
        {
            double frying = PourAndFry(play);
            Assert.False(scene.IsPancakeFlipped);
            double flipOffered = play.WaitUntilDraggable(SpatulaName);
            // Frying the first side takes 8.15 s before the spatula is offered for the flip.
            Assert.InRange(flipOffered - frying, 8.15 - 0.02, 8.15 + 0.02);
            // For k = 0 and 1 the oil is fully opaque and the glaze clear; at k = 2 the two have
            // swapped.
            Assert.Equal(k == PancakesToMake - 1 ? 0f : 1f, oil.Color.A, 2); // the oil is used up by the third pancake only
            Assert.Equal(k == PancakesToMake - 1 ? 1f : 0f, glaze.Color.A, 2); // and has soaked in to a glaze

            double touched = play.DropOn(SpatulaName, Cake(play));
            Assert.True(scene.IsPancakeFlipped);
            double liftOffered = play.WaitUntilDraggable(SpatulaName);
            // The flip and its pauses take 0.45 s and the second side 7 s, so the lift is offered
            // 7.45 s after the spatula touched the pancake.
            Assert.InRange(liftOffered - touched, 0.15 + 0.3 + 7 - 0.02, 0.15 + 0.3 + 7 + 0.02);
            Assert.True(Cake(play).GetChild(0).ActiveSelf); // fried side up

            // The spatula stays pressed here, since letting go away from the plate would send the
            // pancake back to the pan.
            play.Hold(SpatulaName, Cake(play));
            Assert.False(Cake(play).ActiveSelf);
            var (from, to) = (play.CanvasPointOf(scene.pan), play.CanvasPointOf(scene.plate));
            // The carry stops on the frame the count goes up, which may be before the twelfth
            // step. That makes the time stored in off the landing itself, and after the last round
            // it is the third pancake's.
            for (int i = 1; i <= 12 && scene.PancakeCount == k; i++)
            {
                play.Runner.Move(System.Numerics.Vector2.Lerp(from, to, i / 12f));
            }

            Assert.Equal(k + 1, scene.PancakeCount);
            off = play.Time;
            Assert.True(stack.GetChild(k).ActiveSelf);
            play.Runner.Release(to);
        }

        Assert.Same(scene.offButton, scene.powerButton!.GetComponent<Image>()!.Sprite);
        Assert.False(scene.powerButton.GetComponent<Button>()!.Interactable);
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 5f);
        // The button comes 2.15 s after the last landing.
        Assert.InRange(play.Time - off, 2.15 - 0.02, 2.15 + 0.02);
        Assert.True(play.Runner.Game.Constants.showAdOnLoad);
        Assert.Empty(play.Runner.Errors);
    }

    [Fact]
    public void A_pancake_let_go_away_from_the_plate_falls_back_into_the_pan_which_sizzles_on_and_the_hint_returns()
    {
        using var play = SwitchedOnAndOiled();
        var scene = play.Scene;
        PourAndFry(play);
        // The two sides need 8.15 s and 7.45 s, so 12 s leaves slack for both waits.
        play.WaitUntilDraggable(SpatulaName, 12f);
        play.DropOn(SpatulaName, Cake(play));
        play.WaitUntilDraggable(SpatulaName, 12f);

        play.Hold(SpatulaName, Cake(play));
        var onSpatula = scene.spatula!.Node.Find(PancakeName)!;
        Assert.True(onSpatula.ActiveSelf);
        Assert.False(scene.smoke!.ActiveSelf);
        // 380 units along Y from the pan's centre is a point that counts as neither pan nor plate.
        var away = play.CanvasPointOf(scene.pan!) + new System.Numerics.Vector2(0f, 380f);
        play.MoveTo(play.CanvasPointOf(scene.pan!), away);
        play.Runner.Release(away);

        Assert.True(Cake(play).ActiveSelf);
        Assert.False(onSpatula.ActiveSelf);
        Assert.True(scene.smoke.ActiveSelf);
        Assert.Equal(0, scene.PancakeCount);
        // Lifting the pancake silences the sizzle, and the fall back must pick the same sound up
        // again, so its latest record is a resume and not a new start.
        Assert.Equal(AudioRecordKind.Resume, play.Runner.Audio.Records.Last(r => r.Clip == SoundNames.Sizzle).Kind);
        // The hint does not return at once, so the clock runs 1.1 s before it is looked for.
        play.Runner.Step(1.1f);
        Assert.True(scene.help!.isShowingHelp);
        Assert.True(scene.spatula.canDrag);
    }
}
