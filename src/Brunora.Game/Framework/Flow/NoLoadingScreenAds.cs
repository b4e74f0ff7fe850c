namespace Brunora.Game.Framework.Flow;

/// <summary>The loading screen's ads while no ads service is registered: nothing is shown.</summary>
public sealed class NoLoadingScreenAds : ILoadingScreenAds
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly NoLoadingScreenAds Instance = new();

    private NoLoadingScreenAds()
    {
    }

    public void ShowLoadingScreenBanners()
    {
    }

    public void ShowInterstitialAd()
    {
    }
}
