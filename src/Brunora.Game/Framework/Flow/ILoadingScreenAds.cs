namespace Brunora.Game.Framework.Flow;

/// <summary>
/// What the loading screen asks of the ads layer. The ads service implements it and registers itself in
/// the game's services; until it does, <see cref="NoLoadingScreenAds"/> answers and the screen shows no ads.
/// </summary>
public interface ILoadingScreenAds
{
    /// <summary>The loading screen starts (before its animation): swap the top banner for the bottom rectangle.</summary>
    void ShowLoadingScreenBanners();

    /// <summary>The pass asked for an ad and its animation is over: show a full-screen ad if one is loaded.</summary>
    void ShowInterstitialAd();
}
