namespace Brunora.Game.Ads.Sdk;

/// <summary>Why a load or a show failed, in the network's words.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
