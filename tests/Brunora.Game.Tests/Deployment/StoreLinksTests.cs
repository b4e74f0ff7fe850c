/*
 * Checks how StoreLinks.TryResolve turns a market link into a store web page or refuses it. Cases
 * pairs a link with the address expected back, where null means refusal, and a second theory
 * varies the store host while the link stays good.
 */
using Brunora.Game.Deployment;

namespace Brunora.Game.Tests.Deployment;

public sealed class StoreLinksTests
{
    private const string Store = "play.google.com";

    /// <summary>
    /// The scheme matches in any letter case, while the package id keeps its own: "MARKET" with
    /// "com.Brunora_2.x" gives a page for "com.Brunora_2.x". Empty segments, a segment starting
    /// with a digit, and anything after the id are refused.
    /// </summary>
    public static TheoryData<string?, string?> Cases() => new()
    {
        // asked for, handed to the opener (null: refused)
        { "market://details?id=com.brunora.breakfast", "https://play.google.com/store/apps/details?id=com.brunora.breakfast" },
        { "MARKET://details?id=com.Brunora_2.x", "https://play.google.com/store/apps/details?id=com.Brunora_2.x" },
        { "market://details?id=", null },
        { "market://details?id=com..brunora", null },
        { "market://details?id=.com.brunora", null },
        { "market://details?id=com.9lives", null },
        { "market://details?id=com.brunora&referrer=x", null },
        { "market://details?id=com.brunora%26x", null },
        { "market://details?id=com/../evil", null },
        { "market://search?q=pub:Brunora", null },
        { "market://details?id=com.brunora\n--version", null },
        // anything else is left to the URL policy
        { "https://brunora.example/privacy", "https://brunora.example/privacy" },
        { "javascript:alert(1)", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Store_links_become_the_store_page_of_a_plain_package_id(string? url, string? expected)
    {
        bool allowed = StoreLinks.TryResolve(url, Store, out string? openable);

        // The return value and the out value must agree: a refusal gives false and leaves null in
        // openable.
        Assert.Equal(expected is not null, allowed);
        Assert.Equal(expected, openable);
    }

    [Theory]
    [InlineData("")]
    [InlineData("evil.example/path?")]
    [InlineData("store host")]
    [InlineData("-oProxyCommand=x")]
    public void A_store_link_is_refused_when_the_store_host_is_not_a_host_name(string storeHost)
    {
        // The link resolves with a proper host, so the refusal here comes from the host alone.
        Assert.False(StoreLinks.TryResolve("market://details?id=com.brunora.breakfast", storeHost, out _));
    }
}
