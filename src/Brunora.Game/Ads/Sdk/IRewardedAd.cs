namespace Brunora.Game.Ads.Sdk;

/// <summary>A full-screen ad that grants a reward when watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the reward is earned.</summary>
    void Show(Action<Reward> onUserEarnedReward);
}
