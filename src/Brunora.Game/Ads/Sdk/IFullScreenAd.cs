namespace Brunora.Game.Ads.Sdk;

/// <summary>A loaded ad that covers the game while it shows; it can be shown once.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? OnAdPaid;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Whether <c>Show</c> would show it now (not shown before, not expired, not destroyed).</summary>
    bool CanShowAd();

    void Destroy();

    ResponseInfo GetResponseInfo();
}
