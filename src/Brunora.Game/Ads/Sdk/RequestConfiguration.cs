namespace Brunora.Game.Ads.Sdk;

/// <summary>Settings every ad request is made under.</summary>
/// <param name="TagForChildDirectedTreatment">The players are children: no personalised or unsuitable ads.</param>
/// <param name="SameAppKeyEnabled">Whether the network may key requests of this app together.</param>
/// <param name="RaiseEventsOnMainThread">Ad events arrive on the game's main thread.</param>
public sealed record RequestConfiguration(bool TagForChildDirectedTreatment, bool SameAppKeyEnabled, bool RaiseEventsOnMainThread);
