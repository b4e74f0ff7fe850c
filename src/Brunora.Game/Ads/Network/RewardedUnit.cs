using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>
/// What the rewarded video and the rewarded interstitial share: the held ad, its load, and a reward
/// callback that runs at most once per shown ad (guarded by <see cref="isRewarded"/>).
/// </summary>
public abstract class RewardedUnit(string unitId, AdsLog log)
{
    protected string UnitId { get; } = unitId;

    protected AdsLog Log { get; } = log;

    protected IRewardedAd? Held { get; private set; }

    /// <summary>Set once the shown ad has paid its reward.</summary>
    public bool isRewarded { get; private set; }

    /// <summary>What runs when the reward is earned.</summary>
    public Action? onVideoSuccessEvent { get; protected set; }

    /// <summary>"Rewarded ad", "Rewarded interstitial ad": how the log names this kind.</summary>
    protected abstract string Kind { get; }

    /// <summary>The first words of a failed load's error line.</summary>
    protected abstract string LoadFailedText { get; }

    protected abstract void Load(AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    /// <summary>True when an ad is held and can be shown.</summary>
    protected bool CanShow => Held?.CanShowAd() == true;

    /// <summary>Forgets a held ad and loads a new one.</summary>
    protected void Request()
    {
        Held?.Destroy();
        Held = null;
        Load(AdNetworkScript.createAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error(LoadFailedText + error);
                return;
            }

            Log.Info(Kind + " loaded with response : " + ad.GetResponseInfo());
            Held = ad;
            FullScreenAdEvents.Register(ad, Log, Kind, Request);
        });
        isRewarded = false;
    }

    /// <summary>Shows the held ad; its reward runs <see cref="onVideoSuccessEvent"/> once.</summary>
    protected void ShowWithReward()
    {
        isRewarded = false;
        Held!.Show(OnReward);
    }

    /// <summary>Shows the held ad with a reward that is only noted.</summary>
    protected void ShowNotingReward()
    {
        isRewarded = false;
        Held!.Show(_ =>
        {
            isRewarded = true;
            Log.Info("Rewarded");
        });
    }

    private void OnReward(Reward reward)
    {
        if (isRewarded)
        {
            return;
        }

        isRewarded = true;
        onVideoSuccessEvent?.Invoke();
        Log.Info("Rewarded");
    }
}
