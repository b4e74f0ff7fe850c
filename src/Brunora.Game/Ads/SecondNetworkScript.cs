using Brunora.Engine.Scene;

namespace Brunora.Game.Ads;

/// <summary>A slot for a second video-ad network on the ads node. It has no network: it never has an ad.</summary>
public sealed class SecondNetworkScript : Component
{
    public string zoneId = "";

    public string androidGameId = "";

    public string iosGameId = "";

    public bool enableTestMode;

    public Node? callSender;

    public bool IsAdAvailable() => false;
}
