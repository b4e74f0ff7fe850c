/*
 * Runs the main menu scene in a GameRunner and checks its privacy notice, dialogs, switches and
 * ways out. NewRunner writes the stored settings first, OpenMenu then loads the scene, and the
 * tests tap or press back and read the results from the nodes, the settings, the clock and the
 * recorded audio and platform calls. Opening the menu again on the same runner stands for a return
 * visit, because settings and persistent nodes carry over.
 */
using Brunora.Engine.Audio;
using Brunora.Game.Ads;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.MainMenu;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.MainMenu;

public sealed class MainMenuSceneTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.brunora.breakfast";

    /// <summary>
    /// The defaults describe a player who has accepted the privacy notice and does not come from
    /// the hub, so neither the notice nor the timed rate dialog gets in the way of a test that is
    /// about something else.
    /// </summary>
    private static GameRunner NewRunner(bool privacyAccepted = true, int fromGamePlay = 0)
    {
        var runner = new GameRunner();
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, privacyAccepted ? 1 : 0);
        runner.Settings.SetInt(SettingsKeys.IsFromGamePlay, fromGamePlay);
        // The hub may not be part of the game yet; an empty stand-in shows that play reaches it.
        if (!runner.Game.Scenes.Registry.Contains(SceneNames.Selection))
        {
            runner.Game.Scenes.Registry.Add(SceneNames.Selection, static game => SceneCanvas.Create(game));
        }

        return runner;
    }

    /// <summary>
    /// Runs one frame after the load before handing out the menu. Each call loads the scene anew,
    /// so a test that visits twice must use the newly returned component and not the earlier one.
    /// </summary>
    private static MainMenuScene OpenMenu(GameRunner runner)
    {
        runner.LoadScene(SceneNames.MainMenu);
        runner.Frame();
        return runner.Require("Canvas").GetComponent<MainMenuScene>()!;
    }

    /// <summary>
    /// Counts over the whole life of the runner, across scene loads, which is what lets a test
    /// notice a tune started a second time on a return.
    /// </summary>
    private static int TuneStarts(GameRunner runner)
        => runner.Audio.Records.Count(r => r.Kind == AudioRecordKind.Start && r.Clip == SoundNames.BreakfastMusic);

    private static int Clicks(GameRunner runner)
        => runner.Audio.Records.Count(r => r.Kind == AudioRecordKind.OneShot && r.Clip == SoundNames.ButtonClick);

    [Fact]
    public void The_privacy_notice_shows_on_the_first_start_only_and_no_rate_dialog_comes_with_it()
    {
        using var runner = NewRunner(privacyAccepted: false);
        // Enters through the game's own first scene and waits for the menu, so the whole route of
        // a first start is covered; OpenMenu would skip it.
        runner.LoadScene(BrunoraGame.FirstScene(runner.Game));
        runner.RunUntil(() => runner.SceneName == SceneNames.MainMenu);
        runner.Frame();
        var menu = runner.Require("Canvas").GetComponent<MainMenuScene>()!;

        Assert.True(menu.privacyNotice!.ActiveInHierarchy);
        // The notice stops the game clock while it waits; the second visit below finds the scale
        // at 1.
        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        runner.Tap(PrivacyPolicyLayout.Accept);
        Assert.False(menu.privacyNotice.ActiveInHierarchy);
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.PrivacyAccepted, 0));
        // Five seconds is well beyond the 2 s after which the rate dialog opens for a player from
        // the hub, so a dialog that is still closed is not merely late.
        runner.Step(5f);
        Assert.False(menu.dialogs!.rateDialog!.ActiveSelf);

        var again = OpenMenu(runner);
        Assert.False(again.privacyNotice!.ActiveInHierarchy);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Play_goes_through_the_loading_screen_to_the_hub_without_an_ad()
    {
        using var runner = NewRunner();
        OpenMenu(runner);

        runner.Tap(MainMenuSceneLayout.Play);

        Assert.Equal(1, Clicks(runner));
        // No frame runs between the tap and this check, so the switch to the loading screen has to
        // happen within the tap. The final target travels separately, in Constants.sceneToLoad.
        Assert.Equal(SceneNames.Loading, runner.SceneName);
        Assert.Equal(SceneNames.Selection, runner.Game.Constants.sceneToLoad);
        Assert.False(runner.Game.Constants.showAdOnLoad);
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, timeoutSeconds: 5f);
    }

    [Fact]
    public void After_the_hub_the_rate_dialog_opens_2_s_into_every_visit_of_the_menu()
    {
        using var runner = NewRunner(fromGamePlay: 1);
        // The flag is set once, before the first visit, and the second visit expects the dialog
        // again, so showing it must not use the flag up.
        for (int visit = 0; visit < 2; visit++)
        {
            var menu = OpenMenu(runner);
            var rate = menu.dialogs!.rateDialog!;
            // Brackets the 2 s delay: at about 1.9 s the dialog is still closed, and 0.15 s later,
            // at about 2.05 s, it is open.
            runner.Step(1.9f);
            Assert.False(rate.ActiveSelf);
            runner.Step(0.15f);
            Assert.True(rate.ActiveSelf);
            runner.Tap(rate.FindDeep("No")!);
            Assert.False(rate.ActiveSelf);
        }
    }

    [Fact]
    public void Returning_to_the_menu_keeps_one_music_node_and_one_ads_node()
    {
        using var runner = NewRunner();
        for (int visit = 0; visit < 3; visit++)
        {
            OpenMenu(runner);
        }

        // Both nodes survive scene loads, so a menu that created them without looking for existing
        // ones would leave three after three visits. Assert.Single fails on none as well as on
        // several.
        var music = Assert.Single(runner.FindAll(MusicPlayer.NodeName));
        var ads = Assert.Single(runner.FindAll(MainMenuScene.AdsManagerName));
        Assert.True(music.IsPersistent);
        Assert.True(ads.IsPersistent);
        Assert.NotNull(ads.GetComponent<ShowToast>());
        Assert.Equal(1, TuneStarts(runner));
        Assert.Equal(["InitPlugin"], runner.Platform.PluginCalls); // once per process, with the ads node
    }

    /// <summary>
    /// The stored values count as "off" flags: 0 is on and 1 is off. The row 1, 0 therefore shows
    /// music-off beside sound-on and starts no tune.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "music-on", "sound-on", 1)]
    [InlineData(1, 0, "music-off", "sound-on", 0)]
    [InlineData(0, 1, "music-on", "sound-off", 1)]
    [InlineData(1, 1, "music-off", "sound-off", 0)]
    public void The_switches_show_the_stored_state_and_music_starts_only_when_on(int mfx, int sfx, string musicIcon, string soundIcon, int tuneStarts)
    {
        using var runner = NewRunner();
        runner.Settings.SetInt(SettingsKeys.Mfx, mfx);
        runner.Settings.SetInt(SettingsKeys.Sfx, sfx);

        var menu = OpenMenu(runner);

        Assert.Equal("Shared/Ui/" + musicIcon, menu.music!.Sprite!.Path);
        Assert.Equal("Shared/Ui/" + soundIcon, menu.sound!.Sprite!.Path);
        // The music node is expected even with music off; only the start of the tune depends on
        // the setting.
        Assert.NotNull(runner.Find(MusicPlayer.NodeName));
        Assert.Equal(tuneStarts, TuneStarts(runner));
    }

    [Fact]
    public void The_music_switch_stops_and_restarts_the_tune_and_the_sound_switch_clicks_only_when_turned_on()
    {
        using var runner = NewRunner();
        var menu = OpenMenu(runner);
        // The same AudioSource is watched through both taps, so the tune must stop and restart on
        // this one and not on a replacement.
        var tune = runner.Require(MusicPlayer.NodeName).GetComponent<AudioSource>()!;

        runner.Tap(MainMenuSceneLayout.Music);
        Assert.False(tune.IsPlaying);
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.Mfx, 0));
        Assert.Equal("Shared/Ui/music-off", menu.music!.Sprite!.Path);
        runner.Tap(MainMenuSceneLayout.Music);
        Assert.True(tune.IsPlaying);
        Assert.Equal(0, runner.Settings.GetInt(SettingsKeys.Mfx, 0));

        // Taken as a baseline here because the taps on the music switch may already have clicked.
        // Turning sound off must leave the count as it is, and turning it on must add exactly one.
        int clicks = Clicks(runner);
        runner.Tap(MainMenuSceneLayout.Sound);
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.Sfx, 0));
        Assert.Equal("Shared/Ui/sound-off", menu.sound!.Sprite!.Path);
        Assert.Equal(clicks, Clicks(runner));
        runner.Tap(MainMenuSceneLayout.Sound);
        Assert.Equal(clicks + 1, Clicks(runner));
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_game()
    {
        using var runner = NewRunner();
        OpenMenu(runner);

        runner.Tap(MainMenuSceneLayout.Rate);
        // The store page is only checked after the grown-ups question has been answered, as the
        // button asks it first.
        runner.AnswerGrownUpsCheck();

        Assert.Equal([StorePage], runner.Platform.OpenedUrls);
    }

    [Fact]
    public void Back_asks_whether_to_stop_playing_back_again_answers_no_and_yes_quits()
    {
        using var runner = NewRunner();
        var menu = OpenMenu(runner);
        var exit = menu.dialogs!.exitDialog!;

        // Opening the dialog stops the clock, and the second back press closes it and sets the
        // clock running again without a quit request. The third press below reopens it so that Yes
        // can be tapped.
        runner.PressBack();
        Assert.True(exit.ActiveSelf);
        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        runner.PressBack();
        Assert.False(exit.ActiveSelf);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.Equal(0, runner.Platform.QuitRequests);

        runner.PressBack();
        runner.Tap(exit.FindDeep("Yes")!);
        Assert.Equal(1, runner.Platform.QuitRequests);
    }

    [Fact]
    public void Back_does_nothing_while_the_privacy_notice_waits_for_an_answer()
    {
        using var runner = NewRunner(privacyAccepted: false);
        var menu = OpenMenu(runner);

        // The notice has to be answered by its own button: back neither closes it nor puts the
        // exit dialog on top of it.
        runner.PressBack();

        Assert.False(menu.dialogs!.exitDialog!.ActiveSelf);
        Assert.True(menu.privacyNotice!.ActiveInHierarchy);
    }
}
