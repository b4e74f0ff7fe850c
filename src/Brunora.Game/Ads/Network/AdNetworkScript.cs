using System.Collections;
using Brunora.Engine.Scene;
using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>
/// Between the ads service and the ad network, on the ads node: sets up the network for children, owns one
/// wrapper per ad unit and answers with plain requests, shows and loaded tests. Banner number 1 is the top
/// strip; any other number is the bottom rectangle.
/// </summary>
public sealed class AdNetworkScript : Component
{
    /// <summary>The ad account (the network knows the app by it; the game does not read it).</summary>
    public string appID = "";

    public string banner1ID = "";

    public string banner2ID = "";

    public string interID = "";

    public string videoID = "";

    public string rewardedInterID = "";

    /// <summary>The network; none means every ad stays "not loaded".</summary>
    public IAdsSdk? sdk;

    /// <summary>The native-ad slot; never requested or shown.</summary>
    public NativeAdScript? nativeAd;

    /// <summary>The configuration every request is made under: for children, no shared app key, events on the main thread.</summary>
    public static RequestConfiguration ChildDirected { get; } = new(TagForChildDirectedTreatment: true, SameAppKeyEnabled: false, RaiseEventsOnMainThread: true);

    public Banner? banner1 { get; private set; }

    public Banner? banner2 { get; private set; }

    public Interstitial? interstitial { get; private set; }

    public RewardedVideo? rewardedVideo { get; private set; }

    public RewardedInter? rewardedInter { get; private set; }

    /// <summary>
    /// Configures the network, makes the wrappers, and starts the network; the frame after it is ready the
    /// banners and the first interstitial load. Rewarded units load on first use.
    /// </summary>
    public void Init()
    {
        var network = sdk ?? NoAdsSdk.Instance;
        var log = new AdsLog(Game.Log);
        network.SetRequestConfiguration(ChildDirected);
        log.Info($"Ad requests are child-directed: {ChildDirected}.");
        // Initialising again (after the country lookup) must not leave the old banners on screen.
        banner1?.DestroyBanner();
        banner2?.DestroyBanner();
        banner1 = new Banner(banner1ID, network, log);
        banner2 = new Banner(banner2ID, network, log);
        interstitial = new Interstitial(interID, network, log);
        rewardedVideo = new RewardedVideo(videoID, network, log);
        rewardedInter = new RewardedInter(rewardedInterID, network, log);
        network.Initialize(() => StartCoroutine(OnNextFrame(() =>
        {
            RequestBanner();
            interstitial.RequestInterstitial();
        })));
    }

    /// <summary>The top strip, and the rectangle, which stays hidden until the loading screen shows it.</summary>
    public void RequestBanner()
    {
        banner1?.RequestBanner();
        banner2?.RequestSquareBanner(true);
    }

    public void ShowBanner(int n) => BannerNumber(n)?.ShowBanner();

    public void HideBanner(int n) => BannerNumber(n)?.HideBanner();

    public void ShowBanner() => banner1?.ShowBanner();

    public void HideBanner() => banner1?.HideBanner();

    public void DestroyBanner(int n) => BannerNumber(n)?.DestroyBanner();

    public void DestroyBanner() => banner1?.DestroyBanner();

    public void RequestInterstitial() => interstitial?.RequestInterstitial();

    public void ShowInterstitial() => interstitial?.ShowInterstitial();

    public bool IsInterLoaded() => interstitial?.IsInterLoaded() == true;

    public void RequestRewardedVideo() => rewardedVideo?.RequestRewardedVideo();

    public void ShowRewardedVideo() => rewardedVideo?.ShowRewardedVideo();

    public void ShowVideoAd(Action onSuccess) => rewardedVideo?.ShowVideoAd(onSuccess);

    public bool IsVideoAdLoaded() => rewardedVideo?.IsVideoAdLoaded() == true;

    public void RequestRewardedInter() => rewardedInter?.RequestRewardedInter();

    public void ShowRewardedInter(Action onSuccess) => rewardedInter?.ShowRewardedInter(onSuccess);

    public bool IsAdLoaded() => false;

    public void RequestNativeAd()
    {
    }

    public void ShowNativeAd()
    {
    }

    public void DismissNativeAd()
    {
    }

    public bool IsBannerLoaded(int n) => false;

    public bool IsBannerLoaded() => false;

    /// <summary>Every request asks for non-personalised ads ("npa" = "1").</summary>
    public static AdRequest createAdRequest() => new(new Dictionary<string, string> { ["npa"] = "1" });

    // Number 1 is the top strip, falling back to the rectangle only when there is no strip.
    private Banner? BannerNumber(int n) => n == 1 ? banner1 ?? banner2 : banner2;

    private static IEnumerator OnNextFrame(Action action)
    {
        yield return null;
        action();
    }
}
