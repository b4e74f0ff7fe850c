namespace Brunora.Game.Ads.Sdk;

/// <summary>The network's description of the ad it answered a request with.</summary>
public sealed record ResponseInfo(string Description)
{
    public override string ToString() => Description;
}
