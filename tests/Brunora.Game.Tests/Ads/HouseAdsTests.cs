/*
 * Runs the ads inside the whole game: the service the main menu makes, the house network behind
 * it, and the scenes they appear over. AtMenu starts the game with default or given ad settings,
 * and WithAdsLoaded goes on until the top banner and an interstitial are ready. Tests then change
 * scenes, show ads, tap on them and step time forward, checking the nodes on screen, the clock,
 * the sound, the toasts and the log. Loads take time on this network, so many checks wait with
 * RunUntil or Step.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Game.Ads;
using Brunora.Game.Ads.GrownUps;
using Brunora.Game.Ads.House;
using Brunora.Game.Deployment;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Navigation;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

/// <summary>The ads as the game shows them: the service made by the main menu, on the house network.</summary>
public sealed class HouseAdsTests
{
    private const string TopBanner = "Top Banner";
    private const string Rectangle = "Bottom Rectangle";

    private static GameRunner AtMenu(AdsSettings? ads = null)
    {
        var runner = new GameRunner(null, null, ads is null ? DeploymentSettings.Default : DeploymentSettings.Default with { Ads = ads });
        // With the notice accepted before the scene loads, no privacy panel holds the game at the
        // menu.
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
        runner.LoadScene(SceneNames.MainMenu);
        return runner;
    }

    // Banners and the first interstitial load the default 1 s after the network is up.
    private static GameRunner WithAdsLoaded()
    {
        var runner = AtMenu();
        // Both conditions are needed, as the banner and the interstitial are separate loads; 2 s
        // leaves room for the 1 s delay.
        runner.RunUntil(() => runner.Ads?.adNetwork?.IsInterLoaded() == true && runner.Find(TopBanner) is not null, timeoutSeconds: 2f);
        return runner;
    }

    private static List<string> AdsLines(GameRunner runner) =>
        [.. runner.LogEntries.Where(e => e.Category == "Ads").Select(e => e.Message)];

    [Fact]
    public void The_top_banner_is_on_every_scene_but_the_loading_screen_which_has_the_rectangle_and_next_hides_it()
    {
        using var runner = WithAdsLoaded();
        Assert.Null(runner.Find(Rectangle)); // loaded hidden, and it stays so by itself

        runner.Game.LoadThroughLoadingScreen(SceneNames.Selection);
        // The loading screen must bring its rectangle up almost at once, in place of the top
        // banner.
        runner.RunUntil(() => runner.Find(Rectangle) is not null, timeoutSeconds: 0.1f);
        Assert.Equal(SceneNames.Loading, runner.SceneName);
        Assert.Null(runner.Find(TopBanner));

        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, timeoutSeconds: 5f);
        Assert.NotNull(runner.Find(TopBanner));
        Assert.Null(runner.Find(Rectangle));

        runner.LoadScene(SceneNames.Cereal);
        Assert.NotNull(runner.Find(TopBanner));
        // The next button takes the banner away without a scene change.
        runner.Require("Settings").GetComponent<SettingsButton>()!.ShowNextButton(SceneNames.Selection, doAnimate: false);
        Assert.Null(runner.Find(TopBanner));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void An_interstitial_before_the_first_load_does_nothing_and_logs_nothing()
    {
        using var runner = AtMenu();
        runner.Frame();
        // Counted after the first frame, so start-up lines are left out and only lines from the
        // show would make a difference.
        int lines = AdsLines(runner).Count;

        runner.Ads!.ShowInterstitialAd();
        runner.Frame();

        Assert.Null(runner.ShownAd);
        Assert.Equal(lines, AdsLines(runner).Count);
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_a_child_presses_its_close_within_three_seconds()
    {
        using var runner = WithAdsLoaded();
        // The ad comes up during the loading screen, and the scene change stays pending until the
        // ad is closed.
        runner.Game.LoadThroughLoadingScreen(SceneNames.Selection, showAd: true);
        runner.RunUntil(() => runner.ShownAd is not null, timeoutSeconds: 4.2f);
        var close = runner.ShownAd!.Find("Close Ad")!;

        Assert.Equal(0f, runner.Game.Clock.TimeScale);
        Assert.True(runner.Game.Audio.Paused);
        // TimeScale is 0 here, so the close button has to become usable by real time and not by
        // the stopped game clock.
        runner.Step(3f);
        Assert.Equal(SceneNames.Loading, runner.SceneName); // the load waits under the ad
        Assert.True(close.ActiveSelf);
        runner.Tap(close);

        Assert.Null(runner.ShownAd);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.False(runner.Game.Audio.Paused);
        // After the close the load resumes by itself and needs at most one more second.
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, timeoutSeconds: 1f);
        Assert.Contains("Interstitial ad full screen content closed.", AdsLines(runner));
        runner.RunUntil(() => runner.Ads!.adNetwork!.IsInterLoaded(), timeoutSeconds: 2f); // the next one
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void Pressing_a_promo_asks_a_grown_up_before_its_store_page()
    {
        using var runner = WithAdsLoaded();
        runner.Ads!.ShowInterstitialAd();
        runner.Frame();
        var promo = runner.ShownAd!.Find("Promo")!;

        runner.Tap(promo);
        runner.Ads.ShowBanner(); // a banner coming up keeps the question on top
        // The last persistent root is drawn on top. A new banner must not put its canvas after the
        // question's, or it could cover it.
        Assert.Equal(GrownUpsCheck.CanvasName, runner.Game.Scenes.PersistentRoots[^1].Name);
        runner.AnswerGrownUpsCheck(correctly: false);
        Assert.Empty(runner.Platform.OpenedUrls);
        // A wrong answer closes the question only; the ad stays and can be pressed again.
        Assert.NotNull(runner.ShownAd);

        runner.Tap(promo);
        runner.AnswerGrownUpsCheck();
        var opened = Assert.Single(runner.Platform.OpenedUrls);
        Assert.StartsWith("https://play.google.com/store/apps/details?id=com.brunora.", opened);
        // Both presses count as clicks, including the one whose question was answered wrongly.
        Assert.Equal(2, AdsLines(runner).Count(line => line == "Interstitial ad was clicked."));
        Assert.Equal(0f, runner.Game.Clock.TimeScale); // the ad is still up
    }

    [Fact]
    public void A_rewarded_promo_pays_once_at_its_end_and_a_close_before_then_pays_nothing()
    {
        using var runner = WithAdsLoaded();
        var ads = runner.Ads!;
        int rewards = 0;

        ads.ShowRewardedVideoAd(() => rewards++, showToast: false);
        // Long enough for a load to have finished, so the null below shows that none was started.
        runner.Step(1.5f);
        Assert.Empty(runner.Platform.Toasts);
        Assert.Null(ads.adNetwork!.rewardedVideo!.rewardedAd); // nothing was loaded

        // Asking with the toast on also starts a load, unlike the silent call above; the video
        // becomes available shortly after.
        ads.ShowRewardedVideoAd(() => rewards++, showToast: true);
        Assert.Equal(["No Video Ad is available at the moment. Please try again later!"], runner.Platform.Toasts.Select(t => t.Text));
        runner.RunUntil(ads.IsVideoAdAvailabe, timeoutSeconds: 1.5f);

        ads.ShowRewardedVideoAd(() => rewards++, showToast: true);
        Assert.Equal("Rewarded Ad", runner.ShownAd!.Name);
        // The promo runs 10 s. At 9.9 s nothing is paid yet and the countdown rounds the last 0.1
        // s up to 1; the next 0.2 s pass the end, which pays and closes the ad.
        runner.Step(9.9f);
        Assert.Equal(0, rewards);
        Assert.Equal("1", runner.ShownAd!.Find("Promo/Countdown/Seconds")!.GetComponent<Brunora.Engine.UI.Label>()!.Text);
        runner.Step(0.2f);
        Assert.Equal(1, rewards);
        Assert.Null(runner.ShownAd);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);

        runner.RunUntil(ads.IsVideoAdAvailabe, timeoutSeconds: 1.5f); // the next one loads after the close
        ads.ShowRewardedVideoAd(() => rewards++, showToast: true);
        runner.Step(2f);
        runner.CloseAd();
        // Runs beyond the point where the closed promo would have ended, to show that its reward
        // does not arrive late.
        runner.Step(10f);
        Assert.Equal(1, rewards);
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void The_country_lookup_keeps_the_reply_ignores_a_failed_request_and_starts_the_service_again()
    {
        using var runner = WithAdsLoaded();
        var ads = runner.Ads!;
        var asked = new List<string>();
        // Replaces the web request, so the lookup gets a fixed reply and the test can see which
        // address was asked.
        ads.fetchText = (url, _) =>
        {
            asked.Add(url);
            return Task.FromResult("""{"country":"Iceland","countryCode":"IS","status":"success"}""");
        };

        ads.StartCoroutine(ads.DetectCountry());
        runner.Step(1.5f);
        // This one fails and does not record its address, so asked still holds a single entry
        // below.
        ads.fetchText = (_, _) => Task.FromException<string>(new HttpRequestException("offline"));
        ads.StartCoroutine(ads.DetectCountry());
        runner.Step(1.5f);

        Assert.Equal(["https://brunora.example/geolocation"], asked);
        // Still the first reply: the failed lookup leaves the known country in place.
        Assert.Equal("IS", ads.country!.countryCode);
        // Logged once per start of the service: at the menu, after the good lookup and after the
        // failed one.
        Assert.Equal(3, AdsLines(runner).Count(line => line == "aaa gya je"));
        Assert.Single(runner.FindAll(TopBanner)); // starting again replaced the banners, not doubled them
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void A_deployment_without_ads_shows_none_anywhere()
    {
        using var runner = AtMenu(new AdsSettings { Network = AdsSettings.NoNetwork });
        // Goes past the usual 1 s load delay, so ads would be up by now if there were a network.
        runner.Step(2f);
        // An ad is asked for although there is none to show; the load must go through without
        // waiting for it.
        runner.Game.LoadThroughLoadingScreen(SceneNames.Selection, showAd: true);
        runner.Frame();
        Assert.Null(runner.Find(Rectangle));
        runner.RunUntil(() => runner.SceneName == SceneNames.Selection, timeoutSeconds: 5f);

        Assert.Null(runner.Find(HouseAdNetwork.CanvasName));
        Assert.Null(runner.Find(TopBanner));
        Assert.Null(runner.ShownAd);
        // The service still exists without a network and has to answer such questions.
        Assert.False(runner.Ads!.IsVideoAdAvailabe());
        Assert.DoesNotContain(runner.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Unfilled_loads_are_error_lines_and_show_nothing()
    {
        // A fill rate of 0 makes the loads fail, so this covers the error path of the banner and
        // of the interstitial.
        using var runner = AtMenu(new AdsSettings { FillRate = 0 });
        runner.Step(1.5f);

        Assert.Contains(runner.Errors, e => e.Message.StartsWith("interstitial ad failed to load an ad with error : No fill", StringComparison.Ordinal));
        Assert.Contains(runner.Errors, e => e.Message.StartsWith("Banner view failed to load an ad with error : ", StringComparison.Ordinal));
        Assert.Null(runner.Find(TopBanner));
        // No interstitial is held after the failed load, so showing one must leave the screen as
        // it was.
        runner.Ads!.ShowInterstitialAd();
        runner.Frame();
        Assert.Null(runner.ShownAd);
    }
}
