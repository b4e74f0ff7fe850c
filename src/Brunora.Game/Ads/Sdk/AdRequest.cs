namespace Brunora.Game.Ads.Sdk;

/// <summary>One ad request: the network extras that go with it (for example "npa" = "1", non-personalised).</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);
