namespace Brunora.Game.Shell.Selection;

/// <summary>
/// What the hub asks of the ads layer. The ads service implements it and registers itself in the game's
/// services; until it does, <see cref="NoCelebrationAds"/> answers and nothing is shown.
/// </summary>
public interface ICelebrationAds
{
    /// <summary>The hub opened with all five dishes done: show a full-screen ad if one is loaded.</summary>
    void ShowInterstitialAd();
}
