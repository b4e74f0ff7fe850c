using System.Diagnostics;
using Brunora.Desktop.Diagnostics;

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
            return WholeLog(Path.Combine(dataDir, "brunora.log"));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // A long run under load logs past the file's size limit: its start is then in the set-aside
    // files (brunora.log.1 the newest of them), read oldest first.
    private static string WholeLog(string log)
    {
        var parts = Enumerable.Range(1, FileLogSink.KeptFiles).Reverse().Select(i => $"{log}.{i}").Append(log);
        return string.Concat(parts.Where(File.Exists).Select(File.ReadAllText));
    }
}
