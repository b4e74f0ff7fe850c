using System.Text.Json;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;

namespace Brunora.Game.Deployment;

/// <summary>
/// The outside addresses and ids of one deployment of the game, shipped beside it as
/// "Assets/deployment.json". Every value that the file lacks or gets wrong falls back to the built-in one.
/// </summary>
public sealed record DeploymentSettings
{
    private const string Category = "Deployment";

    /// <summary>The built-in values.</summary>
    public static DeploymentSettings Default { get; } = new();

    /// <summary>The host of the app store's web pages; market links are translated to it.</summary>
    public string StoreHost { get; init; } = "play.google.com";

    /// <summary>The game's id in the store, as in "market://details?id=…".</summary>
    public string PackageId { get; init; } = "com.brunora.breakfast";

    public string SocialPageUrl { get; init; } = "https://brunora.example/social";

    public string PrivacyPolicyUrl { get; init; } = "https://brunora.example/privacy";

    /// <summary>A well-known page that is always up; reaching it means the network works.</summary>
    public string ConnectivityProbeUrl { get; init; } = "https://example.com/";

    /// <summary>The IP-geolocation endpoint that answers with the player's country as JSON.</summary>
    public string GeolocationUrl { get; init; } = "https://brunora.example/geolocation";

    /// <summary>The store's search page for the maker's other games.</summary>
    public string MoreGamesUrl { get; init; } = "https://play.google.com/store/search?q=pub:Brunora";

    public AdUnitIds AdUnits { get; init; } = new();

    /// <summary>Which ad network the game shows and how it behaves.</summary>
    public AdsSettings Ads { get; init; } = new();

    /// <summary>
    /// Reads the deployment file. A missing or unreadable file gives <see cref="Default"/>; a value that
    /// is missing, of the wrong kind or not valid (a store host that is not a host name, an address the
    /// game may not open) keeps its built-in value. Each case logs one warning; never throws for what is
    /// on disk.
    /// </summary>
    public static DeploymentSettings Load(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (!File.Exists(path))
            {
                log.Warn(Category, $"{path} is missing; using the built-in addresses.");
                return Default;
            }
            // Read as text so that a byte order mark from a hand edit is dropped.
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            var problems = new List<string>();
            var settings = Read(new JsonSettingsReader(document.RootElement, problems));
            if (problems.Count > 0)
                log.Warn(Category, $"{path}: {string.Join("; ", problems)}. Using the built-in value for each.");
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn(Category, $"{path} could not be read ({e.Message}); using the built-in addresses.");
            return Default;
        }
    }

    private static DeploymentSettings Read(JsonSettingsReader file)
    {
        var fallback = Default;
        string storeHost = file.String("storeHost", fallback.StoreHost, UrlPolicy.IsHostName);
        bool Openable(string url) => StoreLinks.TryResolve(url, storeHost, out _);
        bool WebAddress(string url) => Openable(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

        var settings = new DeploymentSettings
        {
            StoreHost = storeHost,
            PackageId = file.String("packageId", fallback.PackageId, StoreLinks.IsPackageId),
            SocialPageUrl = file.String("socialPageUrl", fallback.SocialPageUrl, Openable),
            PrivacyPolicyUrl = file.String("privacyPolicyUrl", fallback.PrivacyPolicyUrl, Openable),
            ConnectivityProbeUrl = file.String("connectivityProbeUrl", fallback.ConnectivityProbeUrl, WebAddress),
            GeolocationUrl = file.String("geolocationUrl", fallback.GeolocationUrl, WebAddress),
            MoreGamesUrl = file.String("moreGamesUrl", fallback.MoreGamesUrl, Openable),
            AdUnits = ReadAdUnits(file.Object("adUnits"), fallback.AdUnits),
            Ads = ReadAds(file.Object("ads"), fallback.Ads),
        };
        file.ReportUnknownNames();
        return settings;
    }

    private static AdUnitIds ReadAdUnits(JsonSettingsReader? file, AdUnitIds fallback)
    {
        if (file is null) return fallback;
        var ids = new AdUnitIds
        {
            AppId = file.String("appId", fallback.AppId, IsId),
            TopBanner = file.String("topBanner", fallback.TopBanner, IsId),
            BottomRectangle = file.String("bottomRectangle", fallback.BottomRectangle, IsId),
            Interstitial = file.String("interstitial", fallback.Interstitial, IsId),
            RewardedVideo = file.String("rewardedVideo", fallback.RewardedVideo, IsId),
            RewardedInterstitial = file.String("rewardedInterstitial", fallback.RewardedInterstitial, IsId),
        };
        file.ReportUnknownNames();
        return ids;
    }

    private static AdsSettings ReadAds(JsonSettingsReader? file, AdsSettings fallback)
    {
        if (file is null) return fallback;
        var ads = new AdsSettings
        {
            Network = file.String("network", fallback.Network, AdsSettings.IsNetwork),
            LoadSeconds = file.Number("loadSeconds", fallback.LoadSeconds, s => s >= 0 && s <= AdsSettings.MaxLoadSeconds),
            FillRate = file.Number("fillRate", fallback.FillRate, f => f >= 0 && f <= 1),
        };
        file.ReportUnknownNames();
        return ads;
    }

    private static bool IsId(string id) => id.Length > 0 && !id.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
}
