namespace Brunora.Desktop.Startup;

/// <summary>
/// Where the game keeps its data, first match wins: --data-dir, $BRUNORA_DATA_DIR,
/// $XDG_CONFIG_HOME/Brunora, ~/.config/Brunora (the user's application-data folder off Linux).
/// </summary>
public static class DataFolderLocator
{
    /// <summary>The folder's full path; <paramref name="environment"/> looks up environment variables.</summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
        {
            return Path.GetFullPath(commandLineDir);
        }

        if (environment("BRUNORA_DATA_DIR") is { Length: > 0 } fromEnvironment)
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Brunora");
        }

        // The XDG rules ignore a relative config home.
        if (environment("XDG_CONFIG_HOME") is { Length: > 0 } configHome && Path.IsPathRooted(configHome))
        {
            return Path.Combine(configHome, "Brunora");
        }

        var home = environment("HOME") is { Length: > 0 } fromHome ? fromHome : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config", "Brunora");
    }
}
