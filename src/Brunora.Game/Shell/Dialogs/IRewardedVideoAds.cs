namespace Brunora.Game.Shell.Dialogs;

/// <summary>
/// What the watch-video dialog asks of the ads layer. The ads service implements it and registers itself
/// in the game's services; until it does, <see cref="NoRewardedVideoAds"/> answers: no video, nothing shown.
/// </summary>
public interface IRewardedVideoAds
{
    /// <summary>Whether a rewarded video has loaded and can be shown now.</summary>
    bool IsVideoAdAvailabe();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onSuccess"/> runs once, when the reward has been earned. With
    /// none loaded and <paramref name="showToast"/> set, tells the player so and starts loading one.
    /// </summary>
    void ShowRewardedVideoAd(Action onSuccess, bool showToast);
}
