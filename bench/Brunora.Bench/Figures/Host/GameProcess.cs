using System.Diagnostics;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// Runs the real desktop executable (the one built beside the bench, or the one named),
/// muted, in a fresh data folder, and hands back its log.
/// </summary>
public static class GameProcess
{
    public static string RunGame(IEnumerable<string> arguments, string? executable = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("brunora-bench-").FullName;
        try
        {
            executable ??= Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brunora.Desktop.exe" : "Brunora.Desktop");
            var info = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in arguments.Concat(["--mute", "--data-dir", dataDir]))
            {
                info.ArgumentList.Add(argument);
            }

            using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {executable}.");
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Sampler.Require(process.ExitCode == 0, $"the game exited with {process.ExitCode}: {errors.Trim()}");
            return File.ReadAllText(Path.Combine(dataDir, "brunora.log"));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
