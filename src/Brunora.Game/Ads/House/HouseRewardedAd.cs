using Brunora.Game.Ads.Sdk;
using Brunora.Game.Shell.MoreGames;

namespace Brunora.Game.Ads.House;

/// <summary>
/// A house rewarded video: the promo plays for <see cref="HouseAdPlayer.RewardedSeconds"/> with a countdown
/// ring, then pays its reward once and closes; ✕ closes it early without the reward.
/// </summary>
internal sealed class HouseRewardedAd(HouseAdNetwork network, MoreGame promo) : HouseFullScreenAd(network, promo), IRewardedAd
{
    /// <summary>What the promo pays: one treat.</summary>
    public static readonly Reward Treat = new("treat", 1);

    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Open(() => onUserEarnedReward(Treat));
    }
}
