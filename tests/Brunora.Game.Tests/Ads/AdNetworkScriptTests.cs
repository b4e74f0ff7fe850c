/*
 * Drives AdNetworkScript against FakeAdsSdk to check when it loads, shows, replaces and pays out
 * ads. The constructor sets the unit ids and the fake network, then calls Init, which stops at the
 * pending start-up callback. StartNetwork completes that callback and runs a frame, after which
 * one interstitial load is waiting in the fake's queue. Tests answer that load by hand, raise the
 * ad's events, and read the result from the fake's records and the log.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Game.Ads.Network;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

public sealed class AdNetworkScriptTests : IDisposable
{
    private readonly GameRunner runner = new();
    private readonly FakeAdsSdk sdk = new();
    private readonly AdNetworkScript network;

    public AdNetworkScriptTests()
    {
        network = runner.Game.CreateRoot("Ads").AddComponent<AdNetworkScript>();
        network.banner1ID = "top";
        network.banner2ID = "rect";
        network.interID = "inter";
        network.videoID = "video";
        network.rewardedInterID = "rinter";
        // The ids and the fake network have to be in place before Init, which already makes its
        // first calls on the network.
        network.sdk = sdk;
        runner.Frame();
        network.Init();
    }

    public void Dispose() => runner.Dispose();

    private List<string> AdsLines() => [.. runner.LogEntries.Where(e => e.Category == AdsLog.Category).Select(e => e.Message)];

    private FakeAdsSdk.FakeAd LoadInterstitial(bool showable = true)
    {
        // Takes the oldest waiting load and answers it with an ad and no error. Dequeue throws if
        // no load is waiting, so StartNetwork has to come first.
        var ad = new FakeAdsSdk.FakeAd { Showable = showable };
        sdk.InterstitialLoads.Dequeue()(ad, null);
        return ad;
    }

    private void StartNetwork()
    {
        // The callback only marks the network as ready; the loads start in the next frame, so
        // without Frame the queues would still be empty.
        sdk.PendingInit!();
        runner.Frame();
    }

    [Fact]
    public void Init_sets_up_for_children_first_and_loads_the_banners_and_an_interstitial_the_frame_after_the_network_is_ready()
    {
        Assert.Equal(["configure True False True", "initialize"], sdk.Calls);

        sdk.PendingInit!();
        Assert.Equal(2, sdk.Calls.Count); // not inside the network's callback
        runner.Frame();

        Assert.Equal(["configure True False True", "initialize", "banner top 0x0 Top", "banner rect 320x250 Bottom", "load inter"], sdk.Calls);
        // Two banner loads and one interstitial load make three requests.
        Assert.Equal(3, sdk.Requests.Count);
        Assert.All(sdk.Requests, request => Assert.Equal(new Dictionary<string, string> { ["npa"] = "1" }, request.Extras));
        Assert.Empty(sdk.RewardedLoads); // rewarded units load on first use
    }

    [Fact]
    public void An_interstitial_before_any_load_does_nothing_and_logs_nothing()
    {
        StartNetwork();
        int lines = AdsLines().Count;

        network.ShowInterstitial();

        Assert.False(network.IsInterLoaded());
        Assert.Equal(lines, AdsLines().Count);
        // The one load begun at start-up is still waiting; showing too early must not add a
        // second.
        Assert.Single(sdk.InterstitialLoads);
    }

    [Fact]
    public void A_held_interstitial_that_cannot_be_shown_is_replaced_by_a_new_load()
    {
        StartNetwork();
        var stale = LoadInterstitial(showable: false);
        Assert.False(network.IsInterLoaded());

        network.ShowInterstitial();

        Assert.Equal(0, stale.Shows);
        Assert.True(stale.Destroyed);
        Assert.Null(network.interstitial!.interstitial);
        // LoadInterstitial emptied the queue, so the single entry here is the load begun by the
        // failed show.
        Assert.Single(sdk.InterstitialLoads);
        Assert.Equal("Interstitial is not ready yet.", AdsLines()[^1]);
    }

    [Fact]
    public void A_shown_interstitial_loads_the_next_when_closed_and_its_outcomes_go_to_the_log()
    {
        StartNetwork();
        var ad = LoadInterstitial();
        Assert.True(network.IsInterLoaded());

        network.ShowInterstitial();
        // The ad reports its payment and closing through events, raised here by hand in the order
        // the log must keep.
        ad.Pay();
        ad.Close();

        Assert.Equal(1, ad.Shows);
        Assert.Single(sdk.InterstitialLoads); // the next one is on its way
        Assert.Equal(["Interstitial ad loaded with response : fake", "Interstitial ad paid 1500 EUR.", "Interstitial ad full screen content closed."],
            AdsLines()[^3..]);
    }

    [Fact]
    public void A_failed_load_is_an_error_line_and_leaves_no_ad()
    {
        StartNetwork();

        // A failed load arrives as a null ad with an error, the reverse of what LoadInterstitial
        // passes.
        sdk.InterstitialLoads.Dequeue()(null, new Brunora.Game.Ads.Sdk.AdError("No fill"));

        var error = Assert.Single(runner.Errors);
        Assert.Equal("interstitial ad failed to load an ad with error : No fill", error.Message);
        Assert.False(network.IsInterLoaded());
        Assert.Empty(sdk.InterstitialLoads); // no retry by itself
    }

    [Fact]
    public void Two_reward_callbacks_for_one_shown_video_pay_once()
    {
        StartNetwork();
        int paid = 0;
        network.ShowVideoAd(() => paid++);
        Assert.Empty(sdk.RewardedLoads); // nothing loaded: nothing shown, nothing loaded

        // Unlike the interstitial, a video has to be requested before it can be shown, and the
        // action given to the earlier, empty show is dropped.
        network.RequestRewardedVideo();
        var ad = new FakeAdsSdk.FakeAd();
        sdk.RewardedLoads.Dequeue()(ad, null);
        Assert.True(network.IsVideoAdLoaded());
        network.ShowVideoAd(() => paid++);
        // The network may report the same reward twice; the second report must neither run the
        // action nor log again.
        ad.Reward!(new("coin", 1));
        ad.Reward!(new("coin", 1));

        Assert.Equal(1, paid);
        Assert.Single(AdsLines(), line => line == "Rewarded");
    }

    [Fact]
    public void A_rewarded_interstitial_that_is_not_there_starts_a_load_and_says_so()
    {
        StartNetwork();

        network.ShowRewardedInter(() => { });

        // The fake puts rewarded interstitials in the same queue as rewarded videos, so this entry
        // is the rewarded interstitial's load. Showing it while it is missing starts a load, which
        // showing a missing video does not.
        Assert.Single(sdk.RewardedLoads);
        Assert.Equal(["Loading the rewarded interstitial ad.", "Rewarded inter ad is not ready yet."], AdsLines()[^2..]);
        Assert.False(network.IsAdLoaded());
    }
}
