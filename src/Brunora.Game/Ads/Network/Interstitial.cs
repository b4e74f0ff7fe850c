using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>
/// The interstitial unit: empty, loading (a request is out) or held. Showing and closing the held ad
/// starts the next load; a failed load leaves it empty until the next request.
/// </summary>
public sealed class Interstitial(string interID, IAdsSdk sdk, AdsLog log)
{
    private const string Kind = "Interstitial ad";

    public string interID { get; } = interID;

    /// <summary>The loaded ad, or null.</summary>
    public IInterstitialAd? interstitial { get; private set; }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
        sdk.LoadInterstitial(interID, AdNetworkScript.createAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }

            log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitial = ad;
            FullScreenAdEvents.Register(ad, log, Kind, RequestInterstitial);
        });
    }

    /// <summary>Shows the held ad; one that cannot be shown is replaced by a new load.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is null)
        {
            return;
        }

        if (interstitial.CanShowAd())
        {
            interstitial.Show();
        }
        else
        {
            RequestInterstitial();
            log.Info("Interstitial is not ready yet.");
        }
    }

    public bool IsInterLoaded() => interstitial?.CanShowAd() == true;
}
