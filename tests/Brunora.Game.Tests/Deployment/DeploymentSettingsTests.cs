/*
 * Loads deployment settings from files on disk and checks which values are kept, which fall back
 * to the defaults and what is logged. LoadText writes a JSON text into the test's own folder and
 * loads it with a log that feeds a memory sink. xUnit creates a new instance per test case, so
 * folder and log entries are not shared between cases, and Dispose removes the folder.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Game.Deployment;

namespace Brunora.Game.Tests.Deployment;

public sealed class DeploymentSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-test-").FullName;
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();

    public DeploymentSettingsTests() => log.AddSink(logged);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DeploymentSettings LoadText(string json)
    {
        string path = Path.Combine(folder, "deployment.json");
        File.WriteAllText(path, json);
        return DeploymentSettings.Load(path, log);
    }

    /// <summary>
    /// The cases are no file at all, an empty file, JSON cut off in the middle, and valid JSON
    /// whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"storeHost\": ")]
    [InlineData("[\"play.google.com\"]")]
    public void A_missing_or_broken_file_gives_the_defaults_with_one_warning(string? content)
    {
        var settings = content is null
            ? DeploymentSettings.Load(Path.Combine(folder, "absent.json"), log)
            : LoadText(content);

        Assert.Equal(DeploymentSettings.Default, settings);
        Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Bad_missing_and_unknown_values_fall_back_one_by_one_under_one_warning()
    {
        // Two values here are usable, packageId and adUnits.topBanner. The others have a bad form,
        // the wrong type or an unknown name, and some known settings are left out.
        var settings = LoadText("""
            {
              "storeHost": "evil.example/x?",
              "packageId": "com.brunora.lunch",
              "privacyPolicyUrl": "javascript:alert(1)",
              "connectivityProbeUrl": "file:///etc/hosts",
              "socialPageUrl": 42,
              "adUnits": { "topBanner": "banner-7", "interstitial": "two words", "extra": 1 },
              "typo": "x"
            }
            """);

        // Falling back works per value, also inside adUnits: topBanner is kept although
        // interstitial beside it is refused.
        var expected = DeploymentSettings.Default with
        {
            PackageId = "com.brunora.lunch",
            AdUnits = DeploymentSettings.Default.AdUnits with { TopBanner = "banner-7" },
        };
        Assert.Equal(expected, settings);
        var warning = Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning);
        // geolocationUrl and adUnits.appId are not in the text above, so the single warning has to
        // name missing settings as well as bad and unknown ones.
        foreach (string name in new[] { "storeHost", "privacyPolicyUrl", "connectivityProbeUrl", "socialPageUrl",
                     "geolocationUrl", "adUnits.interstitial", "adUnits.extra", "adUnits.appId", "typo" })
            Assert.Contains($"\"{name}\"", warning.Message);
    }

    [Fact]
    public void Market_links_in_the_file_are_checked_against_its_own_store_host()
    {
        // The market link is accepted together with a store host other than the default, and it is
        // kept as written, not turned into a web address.
        var settings = LoadText("""
            {
              "storeHost": "store.brunora.example",
              "moreGamesUrl": "market://details?id=com.brunora.lunch"
            }
            """);

        Assert.Equal("store.brunora.example", settings.StoreHost);
        Assert.Equal("market://details?id=com.brunora.lunch", settings.MoreGamesUrl);
    }

    [Fact]
    public void The_shipped_file_loads_without_a_warning()
    {
        string shipped = Path.Combine(RepositoryRoot(), "src", "Brunora.Game", "Assets", "deployment.json");

        var settings = DeploymentSettings.Load(shipped, log);

        // No entry of any level is allowed, and the values must equal the defaults, so the shipped
        // file and DeploymentSettings.Default have to change together.
        Assert.Empty(logged.Entries);
        Assert.Equal(DeploymentSettings.Default, settings);
    }

    /// <summary>
    /// Climbs from the test binaries' folder until one holds Brunora.sln; the loop ends without a
    /// result once the root's parent is null.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brunora.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("Brunora.sln not found above " + AppContext.BaseDirectory);
    }
}
