namespace Brunora.Game.Framework.AdsSeam;

/// <summary>The ads while no ads service is up (a scene started on its own): no ad, no video.</summary>
public sealed class NoAds : IAds
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly NoAds Instance = new();

    private NoAds()
    {
    }

    public void ShowBanner(int n)
    {
    }

    public void HideBanner(int n)
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowInterstitialAd()
    {
    }

    public bool IsVideoAdAvailabe() => false;

    public void ShowRewardedVideoAd(Action onSuccess, bool showToast)
    {
    }
}
