using Brunora.Engine.Scene;

namespace Brunora.Game.Ads.Network;

/// <summary>A native-ad slot: it remembers its unit id and is never requested or shown.</summary>
public sealed class NativeAdScript : Component
{
    public string idNative = "";

    public bool isAdLoaded;

    public bool canShow;

    public NativeAdPanel? nativeAdPanel;

    public void Init(string id) => idNative = id;
}
