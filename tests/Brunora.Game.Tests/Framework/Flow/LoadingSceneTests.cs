/*
 * Tests the loading screen as a timed stop between scenes. The request travels in the game's
 * Constants, as the scene to load and whether to show an ad, and the screen reads it while it
 * runs. A recording ads service notes the calls in order, so the tests can check both when an ad
 * is asked for and that the request does not leak into the next pass. Others count frames to the
 * target or sample the animation.
 */
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Tests.Ads;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Flow;

public sealed class LoadingSceneTests
{
    private const string First = "FirstTarget";
    private const string Second = "SecondTarget";

    /// <summary>
    /// The targets hold a single root node each, and the ads service is replaced before any loading
    /// screen opens, so every call lands in the recorder.
    /// </summary>
    private static GameRunner StartWithTargets(out RecordingAds ads)
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(First, static game => game.CreateRoot("First"));
        runner.Game.Scenes.Registry.Add(Second, static game => game.CreateRoot("Second"));
        ads = new RecordingAds();
        runner.Game.Services.Set<IAds>(ads);
        return runner;
    }

    // Frames from the one that loads the loading screen until the target is on screen.
    private static int FramesUntil(GameRunner runner, string scene, float frameSeconds)
    {
        int frames = 0;
        while (runner.SceneName != scene)
        {
            Assert.Equal(SceneNames.Loading, runner.SceneName);
            // Stops a screen that never leaves from hanging the run; at 60 frames a second the
            // limit is over 16 s, four times a normal pass.
            Assert.True(++frames < 1000, "the loading screen never left");
            runner.Game.Frame(frameSeconds);
        }

        return frames;
    }

    [Theory]
    [InlineData(1f / 60f, 245)] // 4.075 s is 244.5 frames: the target comes with the 245th, not the 244th
    [InlineData(1f / 30f, 123)] // 122.25 frames
    [InlineData(0.05f, 82)] // 81.5 frames
    public void A_pass_lasts_the_first_whole_frame_at_or_after_4_075_seconds(float frameSeconds, int expectedFrames)
    {
        using var runner = StartWithTargets(out _);
        runner.Game.Constants.sceneToLoad = First;
        runner.Game.Scenes.LoadScene(SceneNames.Loading);
        // This frame brings up the loading screen and is not part of the count that follows.
        runner.Game.Frame(frameSeconds);
        Assert.Equal(SceneNames.Loading, runner.SceneName);

        Assert.Equal(expectedFrames, FramesUntil(runner, First, frameSeconds));
        Assert.Empty(runner.Errors);
    }

    [Theory]
    [InlineData(false, false, false)] // the main menu's play button on a fresh start
    [InlineData(false, true, true)] // a dish chosen on the hub
    [InlineData(true, false, true)] // a scene that set the request and was restarted instead of left: it still stands
    public void The_ad_is_asked_for_only_on_the_pass_that_requested_it_and_the_request_is_cleared(bool setBefore, bool showAd, bool expectAd)
    {
        using var runner = StartWithTargets(out var ads);
        // Stands for a request left over from earlier. The third row passes showAd as false and
        // still expects the ad, so a false argument must not wipe a standing request.
        runner.Game.Constants.showAdOnLoad = setBefore;

        runner.Game.LoadThroughLoadingScreen(First, showAd);
        runner.Frame();
        runner.RunUntil(() => runner.SceneName == First);
        Assert.False(runner.Game.Constants.showAdOnLoad);
        Assert.Equal(expectAd ? ["hide 1", "show 2", "interstitial"] : ["hide 1", "show 2"], ads.Calls);

        // A second pass straight after, asking for nothing, shows no ad.
        runner.Game.LoadThroughLoadingScreen(Second);
        runner.Frame();
        runner.RunUntil(() => runner.SceneName == Second);
        // The recorder is never emptied, so the list holds both passes; the second adds only its
        // banner calls.
        Assert.Equal(expectAd ? ["hide 1", "show 2", "interstitial", "hide 1", "show 2"] : ["hide 1", "show 2", "hide 1", "show 2"], ads.Calls);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_ad_is_asked_for_when_the_animation_is_over_not_before()
    {
        using var runner = StartWithTargets(out var ads);
        runner.Game.LoadThroughLoadingScreen(First, showAd: true);
        runner.Frame();

        // Stops one frame short of the end of the animation, where the request must still stand;
        // the single frame below crosses it.
        runner.Step(LoadingScene.AnimationSeconds - GameRunner.FrameSeconds);
        Assert.Equal(["hide 1", "show 2"], ads.Calls);
        Assert.True(runner.Game.Constants.showAdOnLoad);

        runner.Frame();
        Assert.Equal(["hide 1", "show 2", "interstitial"], ads.Calls);
        // The ad comes while the loading screen is still up, before the target replaces it.
        Assert.Equal(SceneNames.Loading, runner.SceneName);
    }

    [Fact]
    public void The_kitchen_animation_loops_its_frames_three_a_second_over_the_whole_screen()
    {
        using var runner = StartWithTargets(out _);
        runner.Game.LoadThroughLoadingScreen(First);
        runner.Frame();
        var image = runner.Require("Loading").GetComponent<Image>()!;
        var shown = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // At three a second each picture lasts 1/3 s, so samples fall at 1/6, 1/2, 5/6 s and
            // so on, far from any change. The fifth, at 1.5 s, is past the 4/3 s loop and shows
            // the first picture again.
            runner.Step(1f / 6f); // halfway through each frame
            shown.Add(image.Sprite!.Path);
            runner.Step(1f / 6f);
        }

        var frames = Enumerable.Range(1, 4).Select(i => $"Shared/Loading/frame-{i}").ToArray();
        Assert.Equal([.. frames, frames[0], frames[1]], shown);

        var background = runner.Require("Background");
        // 2520 × 1080 is a 21:9 screen, so the background must cover that width as well as the
        // full height.
        Assert.True(background.Size.X >= 2520f && background.Size.Y >= 1080f, $"background {background.Size} leaves the screen's edges bare");
        Assert.Empty(runner.Errors); // every sprite found
    }

    [Fact]
    public void Opened_with_no_scene_to_load_it_goes_on_to_the_main_menu()
    {
        using var runner = new GameRunner();
        runner.LoadScene(SceneNames.Loading);

        // With no target set, the pass still takes its usual time of about 4.1 s, which the 5 s
        // limit leaves room for.
        runner.RunUntil(() => runner.SceneName == SceneNames.MainMenu, timeoutSeconds: 5f);

        Assert.Empty(runner.Errors);
    }
}
