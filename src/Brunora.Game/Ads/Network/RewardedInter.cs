using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>The rewarded interstitial unit; no scene of the game asks for one.</summary>
public sealed class RewardedInter(string rewardedInterID, IAdsSdk sdk, AdsLog log) : RewardedUnit(rewardedInterID, log)
{
    public string rewardedInterID => UnitId;

    /// <summary>The loaded ad, or null.</summary>
    public IRewardedAd? rewardedInterstitialAd => Held;

    protected override string Kind => "Rewarded interstitial ad";

    protected override string LoadFailedText => "rewarded interstitial ad failed to load an ad with error : ";

    public void RequestRewardedInter()
    {
        Log.Info("Loading the rewarded interstitial ad.");
        Request();
    }

    /// <summary>Shows a loaded ad with a once-only reward; without one, starts a load.</summary>
    public void ShowRewardedInter(Action onSuccess)
    {
        onVideoSuccessEvent = onSuccess;
        if (CanShow)
        {
            ShowWithReward();
        }
        else
        {
            RequestRewardedInter();
            Log.Info("Rewarded inter ad is not ready yet.");
        }
    }

    public bool IsAdLoaded() => false;

    protected override void Load(AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
        => sdk.LoadRewardedInterstitial(UnitId, request, onLoaded);
}
