/*
 * Checks which addresses UrlPolicy.TryResolve lets through to the opener. One table feeds one
 * theory: absolute http and https addresses pass and come back normalized, and the other rows are
 * refused.
 */
using Brunora.Engine.Platform;

namespace Brunora.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    /// <summary>
    /// An accepted address is compared in its normalized form: scheme and host in lower case, the
    /// path's case kept, and other characters percent-encoded, so "ä" becomes the UTF-8 bytes
    /// %C3%A4 and a quote %22. Spaces, control characters and the invisible characters in the last
    /// rows are refused, not encoded.
    /// </summary>
    public static TheoryData<string?, string?> Cases() => new()
    {
        // asked for, handed to the opener (null: refused)
        { "https://brunora.example/privacy", "https://brunora.example/privacy" },
        { "http://example.com/", "http://example.com/" },
        { "HTTPS://Brunora.Example/Privacy", "https://brunora.example/Privacy" },
        { "https://play.google.com/store/search?q=pub:Brunora", "https://play.google.com/store/search?q=pub:Brunora" },
        { "https://brunora.example/ä?x=\"y\"", "https://brunora.example/%C3%A4?x=%22y%22" },
        // other schemes, local files among them
        { "file:///home/kid/Pictures/Brunora/a%20b.png", null },
        { "file:///etc/passwd", null },
        { "FILE:///C:/Windows/System32/calc.exe", null },
        { "javascript:alert(1)", null },
        { "market://details?id=com.example.app", null },
        { "mailto:kid@brunora.example", null },
        { "ftp://brunora.example/", null },
        { "intent://details#Intent;end", null },
        { "data:text/html,hi", null },
        { "file://server/share/a.png", null },
        { "file://localhost/etc/passwd", null },
        // not well-formed, or unsafe to pass as an argument
        { null, null },
        { "", null },
        { "/home/kid/a.png", null },
        { "brunora.example/privacy", null },
        { "https://", null },
        { "http:brunora", null },
        { "-https://brunora.example/", null },
        { "--help", null },
        { " https://brunora.example/", null },
        { "https://brunora.example/\n--version", null },
        { "https://brunora.example/a b", null },
        { "https://brunora.example/\u0000", null },
        { "https://brunora.example/\u00a0", null },
        { "https://brunora.example/\u202egnp.exe", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_web_pages_pass(string? url, string? expected)
    {
        bool allowed = UrlPolicy.TryResolve(url, out string? openable);

        // The expected text settles both results: null means the method must return false and also
        // leave the out value null.
        Assert.Equal(expected is not null, allowed);
        Assert.Equal(expected, openable);
    }
}
