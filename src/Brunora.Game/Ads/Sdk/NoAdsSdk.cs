namespace Brunora.Game.Ads.Sdk;

/// <summary>
/// The network of a deployment without ads: it starts, and no load ever completes, so every ad stays
/// "not loaded" and nothing is shown or logged as failed.
/// </summary>
public sealed class NoAdsSdk : IAdsSdk
{
    public static readonly NoAdsSdk Instance = new();

    private NoAdsSdk()
    {
    }

    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
    }

    public void Initialize(Action onInitialized) => onInitialized();

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new NoBannerView();

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
    }

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
    }

    // Never loads, so its events never fire.
#pragma warning disable CS0067
    private sealed class NoBannerView : IBannerView
    {
        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
        public event Action<AdValue>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;

        public void LoadAd(AdRequest request)
        {
        }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void Destroy()
        {
        }

        public ResponseInfo? GetResponseInfo() => null;
    }
#pragma warning restore CS0067
}
