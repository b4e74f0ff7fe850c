namespace Brunora.Game.Shell.Dialogs;

/// <summary>The rewarded videos while no ads service is registered: never one available, nothing shown.</summary>
public sealed class NoRewardedVideoAds : IRewardedVideoAds
{
    /// <summary>The one instance (it holds no state).</summary>
    public static readonly NoRewardedVideoAds Instance = new();

    private NoRewardedVideoAds()
    {
    }

    public bool IsVideoAdAvailabe() => false;

    public void ShowRewardedVideoAd(Action onSuccess, bool showToast)
    {
    }
}
