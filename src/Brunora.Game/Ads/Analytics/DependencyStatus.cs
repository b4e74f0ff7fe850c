namespace Brunora.Game.Ads.Analytics;

/// <summary>What the analytics kit's dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
