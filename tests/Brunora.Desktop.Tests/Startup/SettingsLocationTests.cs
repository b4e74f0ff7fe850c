/*
 * Checks how the data folder is chosen from an argument, environment variables and the operating
 * system's convention. The system and the variable lookup are both passed in, so the Linux, macOS
 * and Windows rules can be tested on any machine. A second test covers relative paths and the
 * settings file's name.
 */
using Brunora.Desktop.Platform;
using Brunora.Desktop.Startup;

namespace Brunora.Desktop.Tests.Startup;

public sealed class SettingsLocationTests
{
    /// <summary>
    /// Made absolute on the machine running the test, because a relative path would be treated
    /// differently. The tests only compare these paths as text.
    /// </summary>
    private static readonly string Root = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "brunora-location"));
    private static readonly string Home = Path.Combine(Root, "home", "kid");

    /// <summary>
    /// Empty strings count as unset: the third row falls through to the variable and the fifth to
    /// XDG_CONFIG_HOME. A relative XDG_CONFIG_HOME is ignored in favour of .config under home, and
    /// macOS ignores even an absolute one.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string> Cases() => new()
    {
        // os, --data-dir, BRUNORA_DATA_DIR, XDG_CONFIG_HOME, expected
        { "Linux", Path.Combine(Root, "arg"), Path.Combine(Root, "env"), Path.Combine(Root, "xdg"), Path.Combine(Root, "arg") },
        { "Windows", Path.Combine(Root, "arg"), null, null, Path.Combine(Root, "arg") },
        { "Linux", "", Path.Combine(Root, "env"), Path.Combine(Root, "xdg"), Path.Combine(Root, "env") },
        { "MacOS", null, Path.Combine(Root, "env"), null, Path.Combine(Root, "env") },
        { "Linux", null, "", Path.Combine(Root, "xdg"), Path.Combine(Root, "xdg", "Brunora") },
        { "Linux", null, null, null, Path.Combine(Home, ".config", "Brunora") },
        { "Linux", null, null, "relative/xdg", Path.Combine(Home, ".config", "Brunora") },
        { "MacOS", null, null, Path.Combine(Root, "xdg"), Path.Combine(Home, "Library", "Application Support", "Brunora") },
        { "Windows", null, null, null, Path.Combine(Path.Combine(Root, "AppData", "Roaming"), "Brunora") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_argument_then_variable_then_the_os_convention(
        string os, string? argument, string? dataDirEnv, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = Home,
            ["APPDATA"] = Path.Combine(Root, "AppData", "Roaming"),
            ["BRUNORA_DATA_DIR"] = dataDirEnv,
            ["XDG_CONFIG_HOME"] = xdg,
        };

        Assert.Equal(expected, SettingsLocation.Resolve(argument, name => env.GetValueOrDefault(name), Enum.Parse<DesktopOs>(os)));
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute_and_the_file_is_settings_json()
    {
        // The lookup answers null to everything, so the result can come only from the argument,
        // resolved against the current directory.
        string folder = SettingsLocation.Resolve("saves", _ => null);

        Assert.Equal(Path.GetFullPath("saves"), folder);
        Assert.Equal(Path.Combine(folder, "settings.json"), SettingsLocation.SettingsFilePath(folder));
    }
}
