using Brunora.Game.Ads.Sdk;

namespace Brunora.Game.Ads.Network;

/// <summary>
/// The five outcomes of a shown full-screen ad, logged the same way for every kind: "{kind} paid …",
/// "{kind} recorded an impression.", and so on. Closing runs the given call (the next load)
/// before its line is written.
/// </summary>
internal static class FullScreenAdEvents
{
    public static void Register(IFullScreenAd ad, AdsLog log, string kind, Action onClosed)
    {
        ad.OnAdPaid += value => log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            kind + " paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => log.Info(kind + " recorded an impression.");
        ad.OnAdClicked += () => log.Info(kind + " was clicked.");
        ad.OnAdFullScreenContentOpened += () => log.Info(kind + " full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            onClosed();
            log.Info(kind + " full screen content closed.");
        };
        ad.OnAdFullScreenContentFailed += error => log.Error(kind + " failed to open full screen content with error : " + error);
    }
}
