using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brunora.Engine.Platform;

/// <summary>
/// Decides which URLs the game may hand to the system's opener. The opener is another program that
/// receives the URL as an argument, so only plain web pages pass, in a form that cannot be mistaken for
/// an option or smuggle in a second argument. Local files do not: a link in the deployment settings
/// could otherwise have the system open any file of the machine (on Windows, run it).
/// </summary>
public static class UrlPolicy
{
    /// <summary>
    /// The URL to open, or false when it is refused. Passes well-formed absolute http and https URLs with
    /// a host, in their escaped form; refuses the rest, and anything holding whitespace or control
    /// characters or starting with '-'.
    /// </summary>
    public static bool TryResolve(string? url, [NotNullWhen(true)] out string? openable)
    {
        openable = null;
        if (!IsArgumentSafe(url)) return false;

        // Uri also takes a bare "/home/…" as a file URL, so the scheme must be written out.
        int colon = url.IndexOf(':');
        string writtenScheme = colon > 0 ? url[..colon] : "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || !uri.Scheme.Equals(writtenScheme, StringComparison.OrdinalIgnoreCase))
            return false;

        if (uri.Scheme is not ("http" or "https") || uri.Host.Length == 0) return false;
        openable = uri.AbsoluteUri;
        return true;
    }

    /// <summary>Text that cannot be taken for an option or split into two arguments: not empty, no leading '-', no whitespace, control or format characters.</summary>
    public static bool IsArgumentSafe([NotNullWhen(true)] string? url)
        => !string.IsNullOrEmpty(url) && url[0] != '-' && !url.Any(IsForbidden);

    /// <summary>A plain DNS host name such as "play.google.com".</summary>
    public static bool IsHostName(string? value)
        => !string.IsNullOrEmpty(value) && Uri.CheckHostName(value) == UriHostNameType.Dns;

    private static bool IsForbidden(char c)
        => char.IsControl(c) || char.IsWhiteSpace(c)
           || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
