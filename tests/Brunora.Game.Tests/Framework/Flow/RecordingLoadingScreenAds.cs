using Brunora.Game.Framework.Flow;

namespace Brunora.Game.Tests.Framework.Flow;

/// <summary>Stands in for the ads service and notes what the loading screen asked of it.</summary>
internal sealed class RecordingLoadingScreenAds : ILoadingScreenAds
{
    public List<string> Calls { get; } = [];

    public void ShowLoadingScreenBanners() => Calls.Add("banners");

    public void ShowInterstitialAd() => Calls.Add("interstitial");
}
