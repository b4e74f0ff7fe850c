namespace Brunora.Game.Ads.Sdk;

/// <summary>A full-screen ad without a reward.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}
