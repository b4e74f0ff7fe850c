using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>The rewarded video unit; it loads on first use, not at start.</summary>
public sealed class RewardedVideo(string videoID, IAdsSdk sdk, AdsLog log) : RewardedUnit(videoID, log)
{
    public string videoID => UnitId;

    /// <summary>The loaded ad, or null.</summary>
    public IRewardedAd? rewardedAd => Held;

    protected override string Kind => "Rewarded ad";

    protected override string LoadFailedText => "Rewarded ad failed to load an ad with error : ";

    public void RequestRewardedVideo() => Request();

    /// <summary>Shows a loaded video; <paramref name="onSuccess"/> runs once when it has been watched. Without one, nothing.</summary>
    public void ShowVideoAd(Action onSuccess)
    {
        onVideoSuccessEvent = onSuccess;
        if (CanShow)
        {
            ShowWithReward();
        }
    }

    /// <summary>Shows a loaded video without a callback; without one, starts a load.</summary>
    public void ShowRewardedVideo()
    {
        if (CanShow)
        {
            ShowNotingReward();
        }
        else
        {
            RequestRewardedVideo();
            Log.Info("Reward based video ad is not ready yet.");
        }
    }

    public bool IsVideoAdLoaded() => CanShow;

    protected override void Load(AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
        => sdk.LoadRewarded(UnitId, request, onLoaded);
}
