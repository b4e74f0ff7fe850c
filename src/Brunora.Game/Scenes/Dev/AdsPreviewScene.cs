using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Ads;
using Brunora.Game.Dishes.Cereal;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Framework.LinksOut;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Scenes.Dev;

/// <summary>
/// A development scene for looking at the house ads as the game places them: "--scene AdsPreview" is the
/// cereal kitchen with its top banner; a suffix picks Loading (the loading screen with its rectangle, once loaded),
/// Interstitial, Rewarded (a rewarded promo, shown as soon as it has loaded) or GrownUps (the check before
/// a link out). The ads service is made as the main menu makes it; ads take their load time to come.
/// </summary>
public static class AdsPreviewScene
{
    public const string Name = "AdsPreview";

    private static readonly string[] Suffixes = ["", "Loading", "Interstitial", "Rewarded", "GrownUps"];

    public static void Register(SceneRegistry registry)
    {
        foreach (string suffix in Suffixes)
        {
            registry.Add(Name + suffix, game => Build(game, suffix));
        }
    }

    private static void Build(GameInstance game, string suffix)
    {
        if (game.Scenes.Find(AdsManager.NodeName) is null && game.Resources().Instantiate(AdsManagerPrefab.Path) is { } ads)
        {
            game.Scenes.DontDestroyOnLoad(ads);
        }

        // The real scene's builder, so the ads sit over what a child sees.
        CerealSceneLayout.Build(game);
        if (suffix.Length > 0)
        {
            game.CreateRoot("Ads Preview").With<Opener>(opener => opener.suffix = suffix);
        }
    }

    /// <summary>Shows the chosen ad once it has loaded.</summary>
    private sealed class Opener : Component, IUpdatable
    {
        public string suffix = "";

        private bool done;

        public void Update()
        {
            if (done || AdsManager.adsManagerInstance(Game) is not { adNetwork: { } network } service)
            {
                return;
            }

            switch (suffix)
            {
                case "Interstitial" when network.IsInterLoaded():
                    service.ShowInterstitialAd();
                    done = true;
                    break;
                case "Rewarded" when network.rewardedVideo is { } video:
                    if (service.IsVideoAdAvailabe())
                    {
                        service.ShowRewardedVideoAd(() => { }, showToast: false);
                        done = true;
                    }
                    else if (video.rewardedAd is null && Game.Clock.FrameCount % 30 == 0)
                    {
                        service.RequestVideoAd();
                    }

                    break;
                case "Loading" when network.banner2?.bannerView?.GetResponseInfo() is not null:
                    Game.Constants.sceneToLoad = SceneNames.Cereal;
                    Game.Scenes.LoadScene(SceneNames.Loading);
                    done = true;
                    break;
                case "GrownUps" when Game.Clock.UnscaledTime > 0.5:
                    Game.OpenLinkOut(Game.Deployment.PrivacyPolicyUrl, "Preview");
                    done = true;
                    break;
            }
        }
    }
}
