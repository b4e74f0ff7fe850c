using Brunora.Desktop.Platform;

namespace Brunora.Desktop.Startup;

/// <summary>Where the game keeps its data (settings, log, crash reports) on this machine.</summary>
public static class SettingsLocation
{
    public const string FolderName = "Brunora";
    public const string SettingsFileName = "settings.json";
    public const string DataDirVariable = "BRUNORA_DATA_DIR";

    /// <summary>
    /// The data folder: the <c>--data-dir</c> value when given, else <c>BRUNORA_DATA_DIR</c>, else the
    /// OS config folder + "Brunora": <c>$XDG_CONFIG_HOME</c> or <c>~/.config</c> on Linux,
    /// <c>~/Library/Application Support</c> on macOS, <c>%APPDATA%</c> on Windows. The folder may not
    /// exist yet.
    /// </summary>
    /// <param name="dataDirArgument">The <c>--data-dir</c> value, or null when not given.</param>
    /// <param name="getEnv">Reads an environment variable; null when unset.</param>
    public static string Resolve(string? dataDirArgument, Func<string, string?> getEnv)
        => Resolve(dataDirArgument, getEnv, RunningOs.Family);

    /// <summary>The settings file inside a data folder.</summary>
    public static string SettingsFilePath(string dataFolder) => Path.Combine(dataFolder, SettingsFileName);

    internal static string Resolve(string? dataDirArgument, Func<string, string?> getEnv, DesktopOs os)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (NonEmpty(dataDirArgument) is { } argument) return Path.GetFullPath(argument);
        if (NonEmpty(getEnv(DataDirVariable)) is { } fromEnv) return Path.GetFullPath(fromEnv);
        string configRoot = os switch
        {
            DesktopOs.Windows => NonEmpty(getEnv("APPDATA"))
                ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            DesktopOs.MacOS => Path.Combine(Home(getEnv), "Library", "Application Support"),
            _ => XdgConfigHome(getEnv) ?? Path.Combine(Home(getEnv), ".config"),
        };
        return Path.Combine(configRoot, FolderName);
    }

    // The XDG rules say a relative value is invalid and must be ignored.
    private static string? XdgConfigHome(Func<string, string?> getEnv)
        => NonEmpty(getEnv("XDG_CONFIG_HOME")) is { } value && Path.IsPathRooted(value) ? value : null;

    private static string Home(Func<string, string?> getEnv)
        => NonEmpty(getEnv("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
