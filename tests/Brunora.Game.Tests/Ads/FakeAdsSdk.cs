/*
 * Stands in for the ad network so that nothing happens until a test says so. Calls and Requests
 * record what was asked in order, while the start-up callback and the load callbacks are kept
 * instead of being run. A test takes a callback from its queue and invokes it with a FakeAd or an
 * error, then raises that ad's events through Close, Pay or the stored Reward. Banners are made by
 * the fake itself and write back into the same two lists.
 */
using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Tests.Ads;

/// <summary>
/// An ad network the test drives by hand: it records what was asked, and a test answers each load with an
/// ad (whose showability it sets) or an error, and fires the ads' events.
/// </summary>
internal sealed class FakeAdsSdk : IAdsSdk
{
    /// <summary>
    /// One text line per call, in call order, so a test can compare a whole sequence at once. A
    /// banner's LoadAd is not listed here, only in Requests.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<AdRequest> Requests { get; } = [];

    /// <summary>
    /// Null until Initialize is called; the test invokes it to play the moment the network becomes
    /// ready.
    /// </summary>
    public Action? PendingInit { get; private set; }

    /// <summary>Outstanding rewarded loads, oldest first.</summary>
    public Queue<Action<IRewardedAd?, AdError?>> RewardedLoads { get; } = new();

    /// <summary>Outstanding interstitial loads, oldest first.</summary>
    public Queue<Action<IInterstitialAd?, AdError?>> InterstitialLoads { get; } = new();

    public void SetRequestConfiguration(RequestConfiguration configuration) => Calls.Add($"configure {configuration.TagForChildDirectedTreatment} {configuration.SameAppKeyEnabled} {configuration.RaiseEventsOnMainThread}");

    public void Initialize(Action onInitialized)
    {
        Calls.Add("initialize");
        PendingInit = onInitialized;
    }

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"banner {unitId} {size.Width}x{size.Height} {position}");
        return new FakeBanner(this);
    }

    /// <summary>
    /// Keeps the callback without answering, so the load stays outstanding until the test dequeues
    /// it.
    /// </summary>
    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        Calls.Add($"load {unitId}");
        Requests.Add(request);
        InterstitialLoads.Enqueue(onLoaded);
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        Calls.Add($"load {unitId}");
        Requests.Add(request);
        RewardedLoads.Enqueue(onLoaded);
    }

    /// <summary>
    /// Shares the rewarded queue, so the two kinds can be told apart only by the unit id in Calls.
    /// </summary>
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
        => LoadRewarded(unitId, request, onLoaded);

#pragma warning disable CS0067
    /// <summary>
    /// One class plays both kinds of ad, so a test can hand it to either queue. Of its events only
    /// the paid and the closed one can be raised; the others exist to satisfy the interfaces.
    /// </summary>
    public sealed class FakeAd : IInterstitialAd, IRewardedAd
    {
        public bool Showable { get; set; } = true;

        public int Shows { get; private set; }

        public bool Destroyed { get; private set; }

        /// <summary>The reward callback of the last show.</summary>
        public Action<Reward>? Reward { get; private set; }

        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;

        /// <summary>
        /// A destroyed ad can no longer be shown, even when the test set it as showable.
        /// </summary>
        public bool CanShowAd() => Showable && !Destroyed;

        public void Destroy() => Destroyed = true;

        public ResponseInfo GetResponseInfo() => new("fake");

        /// <summary>
        /// Counts the show without asking CanShowAd, so a caller that skips the check is seen in
        /// Shows.
        /// </summary>
        public void Show() => Shows++;

        public void Show(Action<Reward> onUserEarnedReward)
        {
            Shows++;
            // Kept rather than called, so a test decides whether the reward comes once, twice or
            // not at all.
            Reward = onUserEarnedReward;
        }

        public void Close() => OnAdFullScreenContentClosed?.Invoke();

        public void Pay() => OnAdPaid?.Invoke(new AdValue(1500, "EUR"));
    }

    /// <summary>
    /// Raises none of its events, so for the code under test the banner neither finishes nor fails
    /// loading. What is done to it goes to the owner's lists, in order with the other calls.
    /// </summary>
    private sealed class FakeBanner(FakeAdsSdk sdk) : IBannerView
    {
        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;

        public void LoadAd(AdRequest request) => sdk.Requests.Add(request);

        public void Show() => sdk.Calls.Add("banner show");

        public void Hide() => sdk.Calls.Add("banner hide");

        public void Destroy() => sdk.Calls.Add("banner destroy");

        public ResponseInfo? GetResponseInfo() => null;
    }
#pragma warning restore CS0067
}
