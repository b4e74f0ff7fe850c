using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Game.Ads.Network;
using Brunora.Game.Ads.Sdk;
using Brunora.Game.Framework;

namespace Brunora.Game.Ads;

/// <summary>
/// "Prefabs/AdsManager": the app-wide ads node. Its adapter gets the deployment's unit ids and the game's
/// ad network; the toast tells of a missing video; the plug-in starts with it, so once per process.
/// </summary>
public static class AdsManagerPrefab
{
    public const string Path = "Prefabs/AdsManager";

    public static Node Build(GameInstance game, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(game);
        var node = parent?.CreateChild(AdsManager.NodeName) ?? game.CreateRoot(AdsManager.NodeName);
        var ids = game.Deployment.AdUnits;
        var network = node.AddComponent<AdNetworkScript>();
        network.appID = ids.AppId;
        network.banner1ID = ids.TopBanner;
        network.banner2ID = ids.BottomRectangle;
        network.interID = ids.Interstitial;
        network.videoID = ids.RewardedVideo;
        network.rewardedInterID = ids.RewardedInterstitial;
        network.sdk = game.Services.Find<IAdsSdk>();
        node.AddComponent<SecondNetworkScript>();
        node.AddComponent<ShowToast>();
        node.AddComponent<MyLibCaller>();
        node.AddComponent<AdsManager>();
        return node;
    }
}
