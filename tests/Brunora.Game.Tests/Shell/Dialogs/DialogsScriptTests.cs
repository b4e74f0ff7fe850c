/*
 * Opens the shell's dialogs over a small kitchen, answers them and checks where the game ends up:
 * scene, store page, quit request, toast or reward. Tests open a dialog through the settings menu
 * or by calling DialogsScript, step 0.5 s so that it is fully up, then tap Yes or No. An open
 * dialog stops the game clock and pauses the audio, so most paths end in AssertGameRuns, which
 * checks that both are going again. ShellKitchen.Start has already waited for the cover to fade.
 */
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Tests.Ads;
using Brunora.Engine.Audio;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Shell.Dialogs;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Dialogs;

public sealed class DialogsScriptTests
{
    /// <summary>
    /// The checks that no other dialog is open look only at this list, so a new dialog has to be
    /// added here to be covered.
    /// </summary>
    private static Node[] AllDialogs(DialogsScript dialogs) =>
        [dialogs.mainMenuDialog!, dialogs.restartDialog!, dialogs.rateDialog!, dialogs.exitDialog!, dialogs.watchVideoDialog!];

    /// <summary>
    /// The state every closed dialog must leave behind; while one is open the time scale is 0 and
    /// the audio is paused.
    /// </summary>
    private static void AssertGameRuns(GameRunner runner)
    {
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.False(runner.Game.Audio.Paused);
    }

    [Fact]
    public void Home_lets_sound_and_time_go_then_passes_the_loading_screen_with_an_ad_on_to_the_main_menu()
    {
        using var runner = ShellKitchen.Start(out var ads);

        runner.TapMenu("Home Button");
        runner.Step(0.5f);
        Assert.True(runner.Dialogs().mainMenuDialog!.ActiveSelf);
        Assert.True(runner.Game.Audio.Paused);
        Assert.Contains(runner.Audio.Records, r => r.Kind == AudioRecordKind.Pause && r.Source == ShellKitchen.Pan);
        // Game time stands still under the dialog, so stepping a whole second must leave the
        // reading exactly the same.
        double frozenAt = runner.Time;
        runner.Step(1f);
        Assert.Equal(frozenAt, runner.Time);

        runner.Tap(DialogsLayout.Yes);

        AssertGameRuns(runner);
        Assert.Contains(runner.Audio.Records, r => r.Kind == AudioRecordKind.Resume && r.Source == ShellKitchen.Pan);
        Assert.Equal(SceneNames.Loading, runner.SceneName);
        // Read while the loading screen is still up: these two values tell it to show an ad and
        // where to go next.
        Assert.True(runner.Game.Constants.showAdOnLoad);
        Assert.Equal(SceneNames.MainMenu, runner.Game.Constants.sceneToLoad);
        runner.RunUntil(() => runner.SceneName == SceneNames.MainMenu, timeoutSeconds: 6f);
        // The whole list is compared, so an extra, missing or reordered ad call fails too.
        Assert.Equal(["hide 1", "show 2", "interstitial"], ads.Calls);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Restart_builds_the_same_scene_again_from_its_start_without_the_loading_screen()
    {
        using var runner = ShellKitchen.Start();
        var loads = new List<string>();
        // Subscribed after Start, so the kitchen's first load is not in the list. The restart must
        // add exactly one entry, which also rules out the loading screen.
        runner.Game.Scenes.SceneLoaded += loads.Add;
        var spoon = runner.Require(ShellKitchen.Spoon);
        // Moved away from SpoonStart (-400, -200), so that finding it there again means something.
        spoon.AnchoredPosition = new(250f, 300f);

        runner.TapMenu("Restart Button");
        runner.Step(0.5f);
        runner.Tap(DialogsLayout.Yes);
        runner.Frame();

        Assert.Equal([ShellKitchen.Name], loads);
        // The old node is gone and a new one answers to its name: the scene was rebuilt, not reset
        // in place.
        Assert.True(spoon.IsDestroyed);
        Assert.Equal(ShellKitchen.SpoonStart, runner.Require(ShellKitchen.Spoon).AnchoredPosition);
        Assert.All(AllDialogs(runner.Dialogs()), dialog => Assert.False(dialog.ActiveSelf));
        AssertGameRuns(runner);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void A_second_dialog_hides_the_first_the_scene_beneath_takes_no_press_and_no_closes_it()
    {
        using var runner = ShellKitchen.Start();
        var dialogs = runner.Dialogs();

        dialogs.ShowRestartDialog();
        runner.Step(0.5f);
        dialogs.ShowRateDialog();
        runner.Step(0.5f);

        Assert.Equal([dialogs.rateDialog], AllDialogs(dialogs).Where(d => d.ActiveSelf));
        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        Assert.True(runner.Game.Audio.Paused);
        // It has popped up in full although game time stands still.
        var rate = dialogs.rateDialog!;
        Assert.Equal(1f, rate.Find(ModalLayout.Panel)!.LocalScale.X, precision: 3);
        Assert.Equal(0.6f, rate.Find(ModalLayout.Backdrop)!.GetComponent<Image>()!.Alpha, precision: 3);
        var bell = runner.Require(ShellKitchen.Bell);
        // The bell's tag turns to "rung" only when its click handler runs. The same tap works once
        // the dialog is closed, so it is the dialog that blocks this one.
        runner.Tap(bell);
        Assert.Equal("Untagged", bell.Tag);

        runner.Tap(DialogsLayout.No);

        Assert.All(AllDialogs(dialogs), dialog => Assert.False(dialog.ActiveSelf));
        AssertGameRuns(runner);
        Assert.Equal(ShellKitchen.Name, runner.SceneName);
        Assert.Empty(runner.Platform.OpenedUrls);
        runner.Tap(bell);
        Assert.Equal("rung", bell.Tag);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_deployments_package_at_once_and_closes_any_open_dialog()
    {
        // The callback runs before the scene is loaded, so the kitchen is built with this package
        // already set.
        using var runner = ShellKitchen.Start(r => r.Game.Services.Set(DeploymentSettings.Default with { PackageId = "org.example.kitchen" }));
        var dialogs = runner.Dialogs();
        dialogs.ShowRestartDialog();
        runner.Step(0.5f);

        dialogs.RateClicked();
        // The store link waits behind a grown-ups check, which has to be answered before the
        // opened pages are read.
        runner.AnswerGrownUpsCheck();

        Assert.Equal(["https://play.google.com/store/apps/details?id=org.example.kitchen"], runner.Platform.OpenedUrls);
        Assert.False(dialogs.restartDialog!.ActiveSelf);
        AssertGameRuns(runner);
    }

    public static TheoryData<string, int, int> YesButtons() => new()
    {
        // dialog, store pages opened, quit requests
        { DialogsLayout.RateDialog, 1, 0 },
        { DialogsLayout.ExitDialog, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(YesButtons))]
    public void Yes_on_the_rate_and_exit_dialogs_does_what_the_picture_shows(string dialog, int storePages, int quits)
    {
        using var runner = ShellKitchen.Start();
        var dialogs = runner.Dialogs();
        (dialog == DialogsLayout.RateDialog ? (Action)dialogs.ShowRateDialog : dialogs.ShowExitDialog)();
        runner.Step(0.5f);

        runner.Tap(DialogsLayout.Yes);
        // Only the rate dialog leads to the grown-ups check; on exit there is none to answer.
        if (storePages > 0)
        {
            runner.AnswerGrownUpsCheck();
        }

        Assert.Equal(storePages, runner.Platform.OpenedUrls.Count);
        Assert.Equal(quits, runner.Platform.QuitRequests);
        Assert.False(runner.Require(DialogsLayout.NodeName).Find(dialog)!.ActiveSelf);
        AssertGameRuns(runner);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_video_dialog_shows_when_the_network_answers_or_a_video_is_loaded_and_says_so_when_offline(
        bool online, bool videoLoaded, bool shown)
    {
        var ads = new RecordingAds { VideoLoaded = videoLoaded };
        using var runner = ShellKitchen.Start(r =>
        {
            r.Platform.Online = online;
            // Start registers its own RecordingAds before it runs this callback, so this call
            // replaces it with the one whose VideoLoaded the case has set.
            r.Game.Services.Set<IAds>(ads);
        });
        int rewards = 0;

        runner.Dialogs().ShowWatchVideoDialog(() => rewards++);
        runner.Step(0.5f);

        Assert.Equal([DialogsScript.ConnectivityTimeout], runner.Platform.ConnectivityChecks);
        Assert.Equal(TimeSpan.FromSeconds(3), DialogsScript.ConnectivityTimeout);
        // The toast depends on the network alone: offline with a video loaded, both the toast and
        // the dialog appear.
        Assert.Equal(online ? [] : ["Error! Internet not Connected"], runner.Platform.Toasts.Select(t => t.Text));
        Assert.Equal(shown, runner.Dialogs().watchVideoDialog!.ActiveSelf);
        if (!shown)
        {
            AssertGameRuns(runner);
            return;
        }

        runner.Tap(DialogsLayout.Yes);
        AssertGameRuns(runner);
        Assert.Single(ads.Videos);
        // Running the recorded callback plays the part of the video finishing, and must pass on
        // the reward given to ShowWatchVideoDialog.
        ads.Videos[0]();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Leaving_the_scene_while_a_dialog_is_up_does_not_leave_the_next_scene_frozen_or_silent()
    {
        using var runner = ShellKitchen.Start();
        runner.Dialogs().ShowExitDialog();
        runner.Frame();
        // Past the first start: the privacy notice stops time on purpose.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);

        // The dialog is never answered, so leaving the scene must itself set time and sound going
        // again.
        runner.LoadScene(SceneNames.MainMenu);

        AssertGameRuns(runner);
    }

}
