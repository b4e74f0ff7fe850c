/*
 * Drives the batter mixing scene through the pointer and checks what stirring does to the mixture
 * pictures, the progress bar, the whisk and the stirring sound. Each test holds the whisk with
 * HoldAt, at the bowl or away from it, and two of them then move it with StirAround, where
 * stirring time adds up from call to call. The times rest on 60 frames a second with one pointer
 * move a frame.
 */
using System.Numerics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Dishes.Pancakes;

namespace Brunora.Game.Tests.Dishes.Pancakes;

public class MixingSceneTests
{
    private const string Whisk = MixingScene.SpatulaName;

    // Stirs to and fro around a canvas point, one move a frame, for this many seconds.
    private static void StirAround(PancakeScenePlay<MixingScene> play, Vector2 at, float seconds)
    {
        // Seconds become whole frames at 60 a second, so 1.2 s is 72 moves and 0.3 s is 18.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            // The sine swings up to 60 units either side of the point and repeats about every 21
            // frames. It starts at zero, so each call begins on the point itself.
            play.Runner.Move(at + new Vector2(60f * MathF.Sin(i * 0.3f), 0f));
        }
    }

    [Fact]
    public void Stirring_beside_the_bowl_plays_nothing_and_moves_no_bar()
    {
        using var play = new PancakeScenePlay<MixingScene>(SceneNames.PancakeMixing);
        var scene = play.Scene;
        // 350 units along Y from where the whisk starts is far enough off for the scene not to
        // count it as in the bowl.
        var beside = play.CanvasPointOf(scene.spatulla!) + new Vector2(0f, 350f);
        play.HoldAt(Whisk, beside);
        StirAround(play, beside, 3f);

        Assert.False(scene.IsSpatulaInBowl);
        Assert.Equal(1, scene.MixtureFrameNum);
        Assert.Equal(-350f, scene.progressBarFiller!.LocalPosition.X, 3);
        Assert.False(scene.progressBar!.ActiveSelf);
        // FirstHeard gives NaN when the clip has neither a start nor a one-shot, so NaN here means
        // silence.
        Assert.True(double.IsNaN(play.FirstHeard(SoundNames.Stirring, 0)));
        Assert.True(scene.help!.isShowingHelp); // the stirring hint shows the way
    }

    [Fact]
    public void Stirring_in_the_bowl_steps_the_mixture_to_smooth_batter_and_next_comes_with_the_ad_asked_for()
    {
        using var play = new PancakeScenePlay<MixingScene>(SceneNames.PancakeMixing);
        var scene = play.Scene;
        var inBowl = play.CanvasPointOf(scene.bowl!);
        play.HoldAt(Whisk, inBowl);
        Assert.True(scene.IsSpatulaInBowl);
        Assert.True(scene.progressBar!.ActiveSelf);
        Assert.False(double.IsNaN(play.FirstHeard(SoundNames.Stirring, 0)));

        // The first change is due at 1.35 s. The 1.2 s here, even with the few frames of carrying
        // the whisk in, stay short of it, and the next 0.3 s goes past it.
        StirAround(play, inBowl, 1.2f);
        Assert.Equal(1, scene.MixtureFrameNum);
        Assert.False(scene.mixture!.Node.ActiveInHierarchy); // the ingredients as they were put in stand for picture 1
        Assert.True(play.Runner.Require("Egg In Bowl").ActiveInHierarchy);
        StirAround(play, inBowl, 0.3f);
        Assert.Equal(2, scene.MixtureFrameNum);
        Assert.True(scene.mixture.Node.ActiveInHierarchy); // stirred in
        Assert.Null(play.Runner.Find("Egg In Bowl"));

        // The last of six pictures after 1.35 + 2 × 4 s of stirring, each change up to a frame late.
        StirAround(play, inBowl, 7.7f);
        Assert.Equal(5, scene.MixtureFrameNum);
        // 1.2 + 0.3 + 7.7 gives 9.2 s, just under the 9.35 s at which picture 6 is due. The last
        // change is therefore approached one move at a time, 12 at most, so that the loop ends on
        // the frame it happens and the wait for the button can be timed from there.
        for (int i = 0; i < 12 && scene.MixtureFrameNum < 6; i++)
        {
            play.Runner.Move(inBowl + new Vector2(i % 2 == 0 ? 40f : -40f, 0f));
        }

        Assert.Equal(6, scene.MixtureFrameNum);
        Assert.Equal("Pancakes/Mixture/6", scene.mixture!.Sprite!.Path);
        Assert.False(scene.spatulla!.ActiveSelf);
        Assert.False(scene.progressBar.ActiveSelf);
        Assert.InRange(scene.progressBarFiller!.LocalPosition.X, -350f + 327f, -350f + 333f); // 327.25, plus a frame per picture

        double done = play.Time;
        play.Runner.RunUntil(() => play.Runner.Find("Next Button") is not null, 2f);
        // The button follows 0.75 s after the last picture, give or take about one frame.
        Assert.InRange(play.Time - done, 0.75 - 0.02, 0.75 + 0.02);
        Assert.True(play.Runner.Game.Constants.showAdOnLoad);
        Assert.Empty(play.Runner.Errors);
    }

    [Fact]
    public void After_its_first_stir_the_whisk_rests_in_the_bowl_and_taken_out_shows_its_outside_picture_and_stops_the_loop()
    {
        using var play = new PancakeScenePlay<MixingScene>(SceneNames.PancakeMixing);
        var scene = play.Scene;
        var inBowl = play.CanvasPointOf(scene.bowl!);
        play.HoldAt(Whisk, inBowl);
        var outside = inBowl + new Vector2(0f, 420f);
        play.MoveTo(inBowl, outside);

        Assert.False(scene.IsSpatulaInBowl);
        Assert.Same(scene.spatullaOutOfBowl, scene.spatullaImage!.Sprite);
        Assert.True(scene.progressBar!.ActiveSelf); // once shown, the bar stays

        // Letting go outside still puts the whisk back: it becomes a child of the bowl at a fixed
        // spot and shows its in-bowl picture again.
        play.Runner.Release(outside);
        var whisk = scene.spatulla!;
        Assert.Same(scene.bowl, whisk.Parent);
        Assert.Equal(new Vector2(70f, 200f), whisk.AnchoredPosition);
        Assert.Same(scene.spatullaInBowl, scene.spatullaImage.Sprite);
        Assert.Equal(0, whisk.ChildCount);
        // The newest record for the clip must be something other than a start, which shows the
        // loop did not just keep playing after the whisk left the bowl.
        var stirring = play.Runner.Audio.Records.Last(r => r.Clip == SoundNames.Stirring);
        Assert.NotEqual(Brunora.Engine.Audio.AudioRecordKind.Start, stirring.Kind);
    }
}
