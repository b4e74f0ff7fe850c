/*
 * AdsManager.DetectCountry deserialises the lookup's reply into this record with default options,
 * so names match case-sensitively and an absent key leaves null.
 */
namespace Brunora.Game.Ads;

/// <summary>The IP-geolocation service's reply; every field is a string named as its JSON key.</summary>
public sealed record Country
{
    public string? businessName { get; init; }
    public string? businessWebsite { get; init; }
    public string? city { get; init; }
    public string? continent { get; init; }
    public string? country { get; init; }
    public string? countryCode { get; init; }
    public string? ipName { get; init; }
    public string? ipType { get; init; }
    public string? isp { get; init; }
    /// <summary>
    /// Text, like the rest: a bare JSON number here would throw JsonException, which DetectCountry
    /// logs, keeping its previous country.
    /// </summary>
    public string? lat { get; init; }
    public string? lon { get; init; }
    public string? org { get; init; }
    public string? query { get; init; }
    public string? region { get; init; }
    public string? status { get; init; }
}
