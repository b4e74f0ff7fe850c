using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Ads;
using Brunora.Game.Dishes.Kitchen;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Framework.AdsSeam;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Scenes.Dev;

/// <summary>
/// A development scene for looking at the shell's modal windows over a kitchen with its chrome: "--scene DialogsPreview"
/// opens the home dialog, and a suffix picks another: Restart, Rate, Exit, WatchVideo, Privacy (the
/// first-run notice, on a fresh data folder), GrownUps (the question before a link out) and Photo (the settings menu's camera pressed half a second
/// in: the photo shown in its panel and saved to the pictures folder).
/// </summary>
public static class DialogsPreviewScene
{
    /// <summary>The scene's name without a suffix.</summary>
    public const string Name = "DialogsPreview";

    private static readonly string[] Suffixes = ["", "Restart", "Rate", "Exit", "WatchVideo", "Privacy", "GrownUps", "Photo"];

    /// <summary>Registers the scene under each of its names.</summary>
    public static void Register(SceneRegistry registry)
    {
        foreach (string suffix in Suffixes)
        {
            registry.Add(Name + suffix, game => Build(game, suffix));
        }
    }

    private static void Build(GameInstance game, string suffix)
    {
        var canvas = SceneCanvas.Create(game);
        KitchenBackdrop.Build(canvas, "counter");
        var chrome = SceneChrome.Build(canvas);
        if (suffix == "Privacy")
        {
            PrivacyPolicyLayout.Build(canvas);
            return;
        }

        if (suffix == "WatchVideo")
        {
            game.Services.Set<IAds>(new LoadedVideo());
        }

        var dialogs = chrome.Dialogs;
        canvas.With<Opener>(opener => opener.Open = suffix switch
        {
            "" => dialogs.ShowMainMenuDialog,
            "Restart" => dialogs.ShowRestartDialog,
            "Rate" => dialogs.ShowRateDialog,
            "Exit" => dialogs.ShowExitDialog,
            "WatchVideo" => () => dialogs.ShowWatchVideoDialog(() => { }),
            "GrownUps" => () => game.Services.Get<Framework.LinksOut.IGrownUpsCheck>().Ask(() => { }),
            _ => chrome.SettingsButton.CamerClicked,
        });
    }

    /// <summary>Opens the chosen window once the kitchen's art is on screen.</summary>
    private sealed class Opener : Component
    {
        private const float Delay = 0.5f;

        public Action? Open;

        protected override void Start() => Invoke(OpenNow, Delay);

        private void OpenNow() => Open?.Invoke();
    }

    /// <summary>A rewarded video that is always ready, so the watch-video dialog shows without a network.</summary>
    private sealed class LoadedVideo : IAds
    {
        public void ShowBanner(int n)
        {
        }

        public void HideBanner(int n)
        {
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }

        public void ShowInterstitialAd()
        {
        }

        public bool IsVideoAdAvailabe() => true;

        public void ShowRewardedVideoAd(Action onSuccess, bool showToast)
        {
        }
    }
}
