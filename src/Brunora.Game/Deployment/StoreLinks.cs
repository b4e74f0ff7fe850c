using System.Diagnostics.CodeAnalysis;
using Brunora.Engine.Platform;

namespace Brunora.Game.Deployment;

/// <summary>
/// The game's links as a host may open them: a store link "market://details?id=PKG" becomes the store's web
/// page for that app; everything else must pass <see cref="UrlPolicy"/> as it stands.
/// </summary>
public static class StoreLinks
{
    private const string MarketDetailsPrefix = "market://details?id=";

    /// <summary>
    /// The URL to open, or false when it is refused: a store link translated to its page on
    /// <paramref name="storeHost"/> (refused unless the id is a plain package id and the host a host name),
    /// any other URL as <see cref="UrlPolicy.TryResolve"/> decides.
    /// </summary>
    public static bool TryResolve(string? url, string storeHost, [NotNullWhen(true)] out string? openable)
    {
        if (url is not null && url.StartsWith(MarketDetailsPrefix, StringComparison.OrdinalIgnoreCase))
        {
            openable = null;
            string packageId = url[MarketDetailsPrefix.Length..];
            if (!UrlPolicy.IsArgumentSafe(url) || !IsPackageId(packageId) || !UrlPolicy.IsHostName(storeHost)) return false;
            openable = $"https://{storeHost}/store/apps/details?id={packageId}";
            return true;
        }

        return UrlPolicy.TryResolve(url, out openable);
    }

    /// <summary>
    /// An app's package id: dot-separated names of ASCII letters, digits and '_', none empty and none
    /// starting with a digit ("com.brunora.breakfast").
    /// </summary>
    public static bool IsPackageId(string? value)
        => !string.IsNullOrEmpty(value) && value.Split('.').All(IsPackageIdPart);

    private static bool IsPackageIdPart(string part)
        => part.Length > 0 && !char.IsAsciiDigit(part[0]) && part.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
