namespace Brunora.Game.Shell.Selection;

/// <summary>The hub's ads while no ads service is registered: there is nothing to show.</summary>
public sealed class NoCelebrationAds : ICelebrationAds
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly NoCelebrationAds Instance = new();

    private NoCelebrationAds()
    {
    }

    public void ShowInterstitialAd()
    {
    }
}
