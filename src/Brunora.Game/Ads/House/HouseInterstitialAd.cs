using Brunora.Game.Ads.Sdk;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>A house interstitial: the promo card until the child presses ✕.</summary>
internal sealed class HouseInterstitialAd(HouseAdNetwork network, MoreGame promo) : HouseFullScreenAd(network, promo), IInterstitialAd
{
    public void Show() => Open(onWatched: null);
}
