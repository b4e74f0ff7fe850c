using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>One banner unit: its view once requested, shown and hidden for the life of the game.</summary>
public sealed class Banner(string bannerID, IAdsSdk sdk, AdsLog log)
{
    public string bannerID { get; } = bannerID;

    /// <summary>The network's view, or null before a request and after a destroy.</summary>
    public IBannerView? bannerView { get; private set; }

    /// <summary>Whether the view hides itself as soon as it has loaded (the loading screen's rectangle).</summary>
    public bool hideBannerOnLoad { get; private set; }

    /// <summary>A strip as wide as the network makes it for the screen, at the top.</summary>
    public void RequestBanner() => Request(AdSize.FullWidthAnchoredAdaptive, AdPosition.Top);

    /// <summary>A 320 × 250 rectangle at the bottom, hidden on load when <paramref name="hideOnLoad"/>.</summary>
    public void RequestSquareBanner(bool hideOnLoad)
    {
        hideBannerOnLoad = hideOnLoad;
        Request(AdSize.MediumRectangle, AdPosition.Bottom);
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void DestroyAd()
    {
        if (bannerView is not null)
        {
            log.Info("Destroying banner ad.");
            DestroyBanner();
        }
    }

    // A second request replaces the view, so two banners never stand on top of each other.
    private void Request(AdSize size, AdPosition position)
    {
        DestroyBanner();
        var view = sdk.CreateBannerView(bannerID, size, position);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            if (hideBannerOnLoad)
            {
                view.Hide();
            }

            log.Info("Banner view loaded an ad with response : " + (view.GetResponseInfo()?.Description ?? ""));
        };
        view.OnBannerAdLoadFailed += error => log.Error("Banner view failed to load an ad with error : " + error);
        view.OnAdPaid += value => log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Banner view paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        view.OnAdImpressionRecorded += () => log.Info("Banner view recorded an impression.");
        view.OnAdClicked += () => log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += () => log.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += () => log.Info("Banner view full screen content closed.");
        view.LoadAd(AdNetworkScript.createAdRequest());
    }
}
