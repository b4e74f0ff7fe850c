using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Ads.Analytics;
using Brunora.Game.Ads.Network;
using Brunora.Game.Framework;
using Brunora.Game.Framework.AdsSeam;

namespace Brunora.Game.Ads;

/// <summary>
/// The game's one ads service, on the persistent node "AdsManager" (made by the first main menu). It starts
/// the ad network, prepares the analytics kit with collection off, shows the top banner on every scene
/// but the loading screen, and answers the scenes' ad calls (<see cref="IAds"/>). A missing ad is never an
/// error: interstitials are skipped, a rewarded request tells the player and starts a load.
/// </summary>
public sealed partial class AdsManager : Component, IAds
{
    /// <summary>The node the service lives on; there is exactly one.</summary>
    public const string NodeName = "AdsManager";

    /// <summary>The toast of a rewarded request with no video loaded.</summary>
    public const string NoVideoToast = "No Video Ad is available at the moment. Please try again later!";

    /// <summary>The adapter on the same node.</summary>
    public AdNetworkScript? adNetwork;

    /// <summary>The second network's slot on the same node; it never has an ad.</summary>
    public SecondNetworkScript? secondNetwork;

    /// <summary>The success callback of the last rewarded request made with a toast flag.</summary>
    public Action? onVideoSuccessEvent;

    /// <summary>Rewarded-video requests so far.</summary>
    public int videoAdCount;

    public bool isBannerLoaded;

    public bool isBannerFailed;

    public bool isRequestedRewardedVideo;

    /// <summary>The analytics kit's default application, once its dependencies were found.</summary>
    public object? analyticsApp;

    /// <summary>Gate of <see cref="LogEvent"/>; nothing sets it, so no event is ever sent.</summary>
    public bool analyticsInitialized;

    /// <summary>Where the player is, if the country lookup ever ran.</summary>
    public Country? country;

    /// <summary>A slot nothing reads.</summary>
    public Node? callSender;

    private const string LogCategory = "Ads";

    /// <summary>The one live service of <paramref name="game"/>, or null before the first main menu.</summary>
    public static AdsManager? adsManagerInstance(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Services.Find<AdsManager>();
    }

    private LocalAnalytics Analytics => Game.Services.GetOrAdd(static () => new LocalAnalytics());

    public void ShowBanner(int n) => adNetwork?.ShowBanner(n);

    public void HideBanner(int n) => adNetwork?.HideBanner(n);

    public void ShowBanner() => adNetwork?.ShowBanner(1);

    public void HideBanner() => adNetwork?.HideBanner(1);

    public void RequestBanner() => adNetwork?.RequestBanner();

    public void DestroyBanner(int n)
    {
        isBannerLoaded = false;
        adNetwork?.DestroyBanner(n);
    }

    public void DestroyBanner()
    {
        isBannerLoaded = false;
        adNetwork?.DestroyBanner();
    }

    public void BannerLoaded() => isBannerLoaded = true;

    /// <summary>A banner failed: noted once.</summary>
    public void OnBannerFailed()
    {
        if (isBannerFailed)
        {
            return;
        }

        isBannerFailed = true;
        isBannerLoaded = false;
    }

    public void RequestInterstitialAd() => adNetwork?.interstitial?.RequestInterstitial();

    public void ShowInterstitialAd()
    {
        if (adNetwork is { } network && network.IsInterLoaded())
        {
            network.interstitial!.ShowInterstitial();
        }
    }

    public void ShowRewardedInterstitialAd(Action onSuccess) => adNetwork?.rewardedInter?.ShowRewardedInter(onSuccess);

    public void RequestVideoAd() => adNetwork?.rewardedVideo?.RequestRewardedVideo();

    public bool IsVideoAdAvailabe() => adNetwork?.IsVideoAdLoaded() == true;

    /// <summary>Shows a loaded video (<paramref name="onSuccess"/> runs once, when earned); else tells the player and loads one.</summary>
    public void ShowRewardedVideoAd(Action onSuccess)
    {
        if (IsVideoAdAvailabe())
        {
            adNetwork!.rewardedVideo!.ShowVideoAd(onSuccess);
        }
        else
        {
            ToastNoVideo();
            RequestVideoAd();
        }

        videoAdCount++;
    }

    /// <summary>As <see cref="ShowRewardedVideoAd(Action)"/>, but with no video loaded and no toast asked for, nothing is loaded.</summary>
    public void ShowRewardedVideoAd(Action onSuccess, bool showToast)
    {
        onVideoSuccessEvent = onSuccess;
        if (IsVideoAdAvailabe())
        {
            adNetwork!.rewardedVideo!.ShowVideoAd(onSuccess);
        }
        else if (showToast)
        {
            ToastNoVideo();
            RequestVideoAd();
        }

        videoAdCount++;
    }

    public void ShowAd() => ShowRewardedVideoAd(DummyCallback, false);

    public void ShowVideoAd()
    {
        videoAdCount = 2;
        isRequestedRewardedVideo = false;
    }

    public void ShowSecondNetworkAd()
    {
    }

    public void ShowSecondNetworkAd(Action onSuccess, bool isRewarded)
    {
    }

    public bool IsSecondNetworkAdAvailable() => false;

    public void RequestNativeAd()
    {
    }

    public void ShowNativeAd()
    {
    }

    public void DismissNativeAd()
    {
    }

    public void OnInterstitialFailed()
    {
    }

    /// <summary>Sends the event to analytics while it is initialised; it never is.</summary>
    public void LogEvent(string name)
    {
        if (analyticsInitialized)
        {
            Analytics.LogEvent(name);
        }
    }

    /// <summary>Runs the success callback of the last rewarded request, if there is one.</summary>
    public void CallBackMethod(bool isSuccess) => onVideoSuccessEvent?.Invoke();

    protected override void Awake()
    {
        Game.Scenes.DontDestroyOnLoad(Node);
        Game.Services.Set(this);
        Game.Services.Set<IAds>(this);
        adNetwork ??= Node.GetComponent<AdNetworkScript>();
        secondNetwork ??= Node.GetComponent<SecondNetworkScript>();
        Game.Scenes.SceneLoaded += OnSceneLoaded;
        Initialise();
    }

    protected override void OnDestroy() => Game.Scenes.SceneLoaded -= OnSceneLoaded;

    private void Initialise()
    {
        Game.Log.Info(LogCategory, "aaa gya je");
        Analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(task => OnAnalyticsChecked(task.Result), TaskContinuationOptions.ExecuteSynchronously);
        adNetwork?.Init();
    }

    // May run off the main thread with a real kit: it only logs and writes analyticsApp.
    private void OnAnalyticsChecked(DependencyStatus status)
    {
        Game.Log.Info(LogCategory, "STARETEEEED");
        if (status != DependencyStatus.Available)
        {
            Game.Log.Error(LogCategory, $"Could not resolve all analytics dependencies: {status}");
            return;
        }

        var analytics = Analytics;
        analyticsApp = analytics.DefaultInstance;
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.ReportUncaughtExceptionsAsFatal();
    }

    // The loading screen sets its own banners; every other scene has the strip and no rectangle.
    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName == SceneNames.Loading || adNetwork is null)
        {
            return;
        }

        adNetwork.ShowBanner(1);
        if (adNetwork.banner2?.bannerView is not null)
        {
            adNetwork.HideBanner(2);
        }
    }

    private void ToastNoVideo()
    {
        if (Node.GetComponent<ShowToast>() is { } toast)
        {
            toast.showToastOnUiThread(NoVideoToast);
        }
    }

    private void DummyCallback() => Game.Log.Info(LogCategory, "ascsdcsd");
}
