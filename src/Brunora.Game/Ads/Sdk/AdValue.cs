namespace Brunora.Game.Ads.Sdk;

/// <summary>What an ad earned: millionths of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
