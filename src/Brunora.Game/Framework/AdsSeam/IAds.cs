namespace Brunora.Game.Framework.AdsSeam;

/// <summary>
/// The ads operations scenes call. The ads service on the persistent "AdsManager" node answers once it is
/// up (the first main menu makes it); until then <see cref="NoAds"/> answers: nothing shows, nothing loads.
/// Banner 1 is the strip along the top of ordinary scenes, banner 2 the rectangle of the loading screen.
/// </summary>
public interface IAds
{
    /// <summary>Shows banner <paramref name="n"/> (1 = top banner, 2 = bottom rectangle) if it has a view.</summary>
    void ShowBanner(int n);

    /// <summary>Hides banner <paramref name="n"/> (1 = top banner, 2 = bottom rectangle) if it has a view.</summary>
    void HideBanner(int n);

    /// <summary>Shows the top banner.</summary>
    void ShowBanner();

    /// <summary>Hides the top banner (a scene showed its next button, which the banner must not cover).</summary>
    void HideBanner();

    /// <summary>Shows a full-screen ad when one has loaded and can be shown; otherwise does nothing.</summary>
    void ShowInterstitialAd();

    /// <summary>Whether a rewarded video has loaded and can be shown now.</summary>
    bool IsVideoAdAvailabe();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onSuccess"/> runs once, when the reward has been earned. With
    /// none loaded and <paramref name="showToast"/> set, tells the player so and starts loading one; with it
    /// clear, does nothing.
    /// </summary>
    void ShowRewardedVideoAd(Action onSuccess, bool showToast);
}
