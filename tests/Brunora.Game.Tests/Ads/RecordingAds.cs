using Brunora.Game.Framework.AdsSeam;

namespace Brunora.Game.Tests.Ads;

/// <summary>Stands in for the ads service and notes each call: "show 2", "hide 1", "interstitial", "video".</summary>
internal sealed class RecordingAds : IAds
{
    public List<string> Calls { get; } = [];

    /// <summary>What <see cref="IsVideoAdAvailabe"/> answers.</summary>
    public bool VideoLoaded { get; init; }

    /// <summary>The success callbacks of the rewarded videos asked for.</summary>
    public List<Action> Videos { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    public void ShowBanner(int n) => Calls.Add($"show {n}");

    public void HideBanner(int n) => Calls.Add($"hide {n}");

    public void ShowBanner() => ShowBanner(1);

    public void HideBanner() => HideBanner(1);

    public void ShowInterstitialAd() => Calls.Add("interstitial");

    public bool IsVideoAdAvailabe() => VideoLoaded;

    public void ShowRewardedVideoAd(Action onSuccess, bool showToast)
    {
        Calls.Add("video");
        Videos.Add(onSuccess);
    }
}
