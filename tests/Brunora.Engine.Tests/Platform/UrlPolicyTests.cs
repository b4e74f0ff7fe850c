using Brunora.Engine.Platform;

namespace Brunora.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    private const string Store = "play.google.com";

    public static TheoryData<string?, string?> Cases() => new()
    {
        // asked for, handed to the opener (null: refused)
        { "https://brunora.example/privacy", "https://brunora.example/privacy" },
        { "http://example.com/", "http://example.com/" },
        { "HTTPS://Brunora.Example/Privacy", "https://brunora.example/Privacy" },
        { "https://play.google.com/store/search?q=pub:Brunora", "https://play.google.com/store/search?q=pub:Brunora" },
        { "https://brunora.example/ä?x=\"y\"", "https://brunora.example/%C3%A4?x=%22y%22" },
        { "file:///home/kid/Pictures/Brunora/a%20b.png", "file:///home/kid/Pictures/Brunora/a%20b.png" },
        { "market://details?id=com.brunora.breakfast", "https://play.google.com/store/apps/details?id=com.brunora.breakfast" },
        { "MARKET://details?id=com.Brunora_2.x", "https://play.google.com/store/apps/details?id=com.Brunora_2.x" },
        // market links that are not a plain package id
        { "market://details?id=", null },
        { "market://details?id=com..brunora", null },
        { "market://details?id=.com.brunora", null },
        { "market://details?id=com.9lives", null },
        { "market://details?id=com.brunora&referrer=x", null },
        { "market://details?id=com.brunora%26x", null },
        { "market://details?id=com/../evil", null },
        { "market://search?q=pub:Brunora", null },
        // other schemes
        { "javascript:alert(1)", null },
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
    public void Only_web_pages_local_files_and_store_links_pass(string? url, string? expected)
    {
        bool allowed = UrlPolicy.TryResolve(url, Store, out string? openable);

        Assert.Equal(expected is not null, allowed);
        Assert.Equal(expected, openable);
    }

    [Theory]
    [InlineData("")]
    [InlineData("evil.example/path?")]
    [InlineData("store host")]
    [InlineData("-oProxyCommand=x")]
    public void A_market_link_is_refused_when_the_store_host_is_not_a_host_name(string storeHost)
    {
        Assert.False(UrlPolicy.TryResolve("market://details?id=com.brunora.breakfast", storeHost, out _));
    }

    [Fact]
    public void A_local_file_path_passes_once_written_as_a_file_url()
    {
        string path = Path.Combine(Path.GetTempPath(), "My Pictures", "Brunora", "Brunora 01.png");

        Assert.True(UrlPolicy.TryResolve(new Uri(path).AbsoluteUri, Store, out string? openable));
        Assert.Equal(path, new Uri(openable).LocalPath);
    }
}
