namespace Brunora.Game.Deployment;

/// <summary>The ad account and one unit id per ad placement, as the ad network knows them.</summary>
public sealed record AdUnitIds
{
    public string AppId { get; init; } = "house-app-breakfast";

    /// <summary>The strip along the top of the kitchen scenes.</summary>
    public string TopBanner { get; init; } = "house-banner-top";

    /// <summary>The rectangle at the bottom of the loading screen.</summary>
    public string BottomRectangle { get; init; } = "house-rectangle-loading";

    public string Interstitial { get; init; } = "house-interstitial";

    public string RewardedVideo { get; init; } = "house-rewarded-video";

    public string RewardedInterstitial { get; init; } = "house-rewarded-interstitial";
}
