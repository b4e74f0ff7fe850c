namespace Brunora.Game.Shell.Navigation;

/// <summary>The next button's ads while no ads service is registered: there is no banner to hide.</summary>
public sealed class NoNextButtonAds : INextButtonAds
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly NoNextButtonAds Instance = new();

    private NoNextButtonAds()
    {
    }

    public void HideBanner()
    {
    }
}
