using System.Collections;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Time;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// The loading screen's controller. When the scene starts it loops <see cref="loadingSprites"/> on
/// <see cref="loading"/>, waits <see cref="AnimationSeconds"/>, lets the ads layer show a full-screen ad
/// if the pass asked for one, clears that request either way, waits <see cref="SettleSeconds"/> more and
/// loads <c>Constants.sceneToLoad</c> (the main menu when none was named): a pass lasts 4.075 s plus the load.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>How long the animation plays before the ad request is looked at.</summary>
    public const float AnimationSeconds = 4f;

    /// <summary>The wait between the ad request and the load.</summary>
    public const float SettleSeconds = 0.075f;

    /// <summary>The animated loading picture.</summary>
    public Image? loading;

    /// <summary>Frames of the loading animation, in order.</summary>
    public Sprite[] loadingSprites = [];

    /// <summary>Frames per second of the loading animation.</summary>
    public int frameRate = 3;

    protected override void Start()
    {
        // The rectangle takes the top banner's place while the screen is up.
        Game.Ads.HideBanner(1);
        Game.Ads.ShowBanner(2);
        if (loading is not null && loadingSprites.Length > 0 && frameRate > 0)
        {
            loading.PlayFrames(loadingSprites, frameRate, loop: true);
        }

        StartCoroutine(ReplaceScene());
    }

    private IEnumerator ReplaceScene()
    {
        yield return new WaitForSeconds(AnimationSeconds);
        var constants = Game.Constants;
        if (constants.showAdOnLoad)
        {
            Game.Ads.ShowInterstitialAd();
        }

        constants.showAdOnLoad = false;
        yield return new WaitForSeconds(SettleSeconds);

        // Every caller names the scene first; only a start in the loading screen itself has none, and
        // the main menu is the way on from there rather than a loading screen for ever.
        if (string.IsNullOrEmpty(constants.sceneToLoad))
        {
            Game.Log.Warn("Scenes", "The loading screen had no scene to load; going to the main menu.");
            Game.Scenes.LoadScene(SceneNames.MainMenu);
            yield break;
        }

        Game.Scenes.LoadScene(constants.sceneToLoad);
    }
}
