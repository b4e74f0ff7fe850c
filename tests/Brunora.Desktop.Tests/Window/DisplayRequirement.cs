namespace Brunora.Desktop.Tests.Window;

/// <summary>Whether window tests run: with a display, or always when REQUIRE_DISPLAY=1 (then a missing display fails them).</summary>
internal static class DisplayRequirement
{
    public const string SkipReason = "No display (DISPLAY is not set); set REQUIRE_DISPLAY=1 to fail instead of skipping.";

    public static bool ShouldRun
        => Environment.GetEnvironmentVariable("REQUIRE_DISPLAY") == "1"
           || !OperatingSystem.IsLinux()
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
