namespace Brunora.Game.Ads.Sdk;

/// <summary>What watching a rewarded ad earned.</summary>
public sealed record Reward(string Type, double Amount);
