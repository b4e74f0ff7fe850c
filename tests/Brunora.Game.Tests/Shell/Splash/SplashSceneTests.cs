/*
 * Plays the splash frame by frame and checks its sounds, blinks, logo and hand-over to the main
 * menu. PlayFreshStart does the watching and returns a SplashRun with times in seconds since the
 * splash opened; the tests only set the settings beforehand and compare the numbers. Settings must
 * be changed before that call, as it loads the scene and plays it to the end.
 */
using Brunora.Engine.Audio;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Shell.Splash;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Splash;

public sealed class SplashSceneTests
{
    private const double Frame = GameRunner.FrameSeconds;

    // Times are counted from the frame that opened the splash; a scheduled time may land up to two frames late.
    private static void AssertAt(double expected, double actual) => Assert.InRange(actual, expected - Frame, expected + 2 * Frame);

    private sealed record SplashRun(double[] Bounces, double[] Blinks, List<(double Start, double End)> EyesShut, double MainMenuAt, float[] FrozenRise);

    /// <summary>
    /// Samples once a frame until the scene changes, with 5 s as a stop for a splash that never
    /// ends. In that case MainMenuAt comes out near 5 and the timing check fails.
    /// </summary>
    private static SplashRun PlayFreshStart(GameRunner runner)
    {
        runner.LoadScene(BrunoraGame.FirstScene(runner.Game));
        Assert.Equal(SceneNames.Splash, runner.SceneName);
        double start = runner.Time;
        var logo = runner.Require(SplashSceneLayout.Logo).GetComponent<AnimationPlayer>()!;
        var eyes = logo.Node.Find(SplashSceneLayout.Eyes)!;
        var shut = new List<(double Start, double End)>();
        double? closedAt = null;
        var rises = new List<float>();
        while (runner.SceneName == SceneNames.Splash && runner.Time - start < 5)
        {
            runner.Frame();
            // The frame just run may have left the splash, and its nodes should not be sampled
            // after that.
            if (runner.SceneName != SceneNames.Splash)
            {
                break;
            }

            // The eyes node is the closed-eyes picture, so active means shut. Turning on stores
            // the time and turning off completes the pair: on at 3.1 s and off at 3.2 s gives
            // (3.1, 3.2).
            if (eyes.ActiveSelf && closedAt is null)
            {
                closedAt = runner.Time - start;
            }
            else if (!eyes.ActiveSelf && closedAt is { } from)
            {
                shut.Add((from, runner.Time - start));
                closedAt = null;
            }

            // Heights are kept only once the animation player is off, when nothing should move the
            // logo any more.
            if (!logo.Enabled)
            {
                rises.Add(logo.Node.AnchoredPosition.Y);
            }
        }

        double[] TimesOf(string clip) =>
            [.. runner.Audio.Records.Where(r => r.Kind == AudioRecordKind.OneShot && r.Clip == clip).Select(r => r.Time - start)];
        return new SplashRun(TimesOf(SoundNames.LogoBounce), TimesOf(SoundNames.EyeBlink), shut, runner.Time - start, [.. rises]);
    }

    [Fact]
    public void A_fresh_start_bounces_three_times_blinks_three_times_and_opens_the_main_menu_at_3_85_s()
    {
        using var runner = new GameRunner();
        // Starts from 1, so that the 0 read at the end must have been written on the way; the
        // default of -1 there rules out a missing key.
        runner.Settings.SetInt(SettingsKeys.IsFromGamePlay, 1);

        var run = PlayFreshStart(runner);

        Assert.Equal(3, run.Bounces.Length);
        double[] bounces = [0.14, 1.07, 2.13];
        for (int i = 0; i < 3; i++)
        {
            AssertAt(bounces[i], run.Bounces[i]);
        }

        double[] blinks = [3.1, 3.35, 3.6];
        Assert.Equal(3, run.Blinks.Length);
        Assert.Equal(3, run.EyesShut.Count);
        for (int i = 0; i < 3; i++)
        {
            AssertAt(blinks[i], run.Blinks[i]);
            AssertAt(blinks[i], run.EyesShut[i].Start);
            AssertAt(blinks[i] + 0.1, run.EyesShut[i].End);
        }

        Assert.Equal(SceneNames.MainMenu, runner.SceneName);
        AssertAt(3.85, run.MainMenuAt);
        Assert.Equal(0, runner.Settings.GetInt(SettingsKeys.IsFromGamePlay, -1));
        Assert.Equal(SplashScene.FrameRate, runner.Game.TargetFrameRate);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_logo_lands_on_its_place_and_stands_still_once_its_animation_stops()
    {
        using var runner = new GameRunner();

        var run = PlayFreshStart(runner);

        Assert.NotEmpty(run.FrozenRise);
        // Exact equality with the first sample: even a tiny drift after the animation would fail.
        Assert.All(run.FrozenRise, y => Assert.Equal(run.FrozenRise[0], y));
    }

    [Fact]
    public void With_sound_off_the_splash_is_silent_but_still_blinks_and_moves_on()
    {
        using var runner = new GameRunner();
        // A stored 1 means sound off. The blinks must then be seen through the eyes node, as no
        // sound is recorded for them.
        runner.Settings.SetInt(SettingsKeys.Sfx, 1);

        var run = PlayFreshStart(runner);

        Assert.Empty(run.Bounces);
        Assert.Empty(run.Blinks);
        Assert.Equal(3, run.EyesShut.Count);
        Assert.Equal(SceneNames.MainMenu, runner.SceneName);
    }
}
