/*
 * Starts the built executable as a child process with one thing wrong per case, then checks its
 * exit code, its error output and the files it found. Each case prepares a fresh temporary folder,
 * adds arguments if needed and may leave a check in a delegate that runs after the process has
 * ended. Data folder and home both lie inside that temporary folder, which is deleted afterwards.
 */
using System.Diagnostics;
using Brunora.Desktop.Tests.Window;

namespace Brunora.Desktop.Tests.Startup;

/// <summary>
/// Bad input handed to the real executable: each gives its exit code and one clear line on the terminal
/// (an error also shows as it happens, before the run's last line names it), and loses nothing that
/// was there.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Two numbers and one boolean: the numbers must survive in the rewritten file, and this whole
    /// text must survive in the copy set aside.
    /// </summary>
    private const string Settings = """
        { "format": "brunora-settings", "version": 1, "values": { "PP Accepted": 1, "Rate Count": 3, "Sfx": true } }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("brunora-bad-").FullName;

    private string DataDir => Path.Combine(folder, "data");

    public static TheoryData<string, int, string> Cases() => new()
    {
        // what is wrong, exit code, the start of the one line printed
        { "a screenshot path that is a folder", 2, "Brunora Breakfast: cannot write the screenshot " },
        { "a window larger than 8K", 2, "Brunora Breakfast: --windowed needs a size from 800x450 to 7680x4320, not '16384x16384'." },
        { "a log file that is a folder", 0, "[warning] Startup: cannot write the log file " },
        { "a settings value of the wrong type", 0, "[warning] Settings: " },
        { "an error logged during the run", 1, "Brunora Breakfast: 1 error was logged; the first: Settings: Could not read " },
    };

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void Each_bad_input_gives_its_exit_code_one_line_and_keeps_what_was_there(string input, int exitCode, string line)
    {
        Directory.CreateDirectory(DataDir);
        string settings = Path.Combine(DataDir, "settings.json");
        string shotFolder = Path.Combine(folder, "shots");
        // The frame limit makes the game quit by itself, which the wait in Run relies on.
        List<string> args = ["--scene", "MainMenuScene", "--frames", "3", "--mute", "--data-dir", DataDir];
        // Stays empty for cases that put nothing in place beforehand.
        Action kept = () => { };
        switch (input)
        {
            case "a screenshot path that is a folder":
                Directory.CreateDirectory(shotFolder);
                // A file inside the folder shows that the refused screenshot neither replaced nor
                // emptied it.
                File.WriteAllText(Path.Combine(shotFolder, "earlier.png"), "an earlier shot");
                args.AddRange(["--screenshot", shotFolder]);
                kept = () => Assert.Equal("an earlier shot", File.ReadAllText(Path.Combine(shotFolder, "earlier.png")));
                break;
            case "a window larger than 8K":
                args.AddRange(["--windowed", "16384x16384"]);
                break;
            case "a log file that is a folder":
                // A folder with the log's own name makes the log impossible to open as a file. The
                // run still has to end with 0, so this is only a warning.
                Directory.CreateDirectory(Path.Combine(DataDir, "brunora.log"));
                kept = () => Assert.True(Directory.Exists(Path.Combine(DataDir, "brunora.log")));
                break;
            case "a settings value of the wrong type":
                File.WriteAllText(settings, Settings);
                kept = () =>
                {
                    var after = File.ReadAllText(settings);
                    Assert.Contains("\"PP Accepted\": 1", after);
                    Assert.Contains("\"Rate Count\": 3", after);
                    // Single demands exactly one set-aside copy, and the comparison demands its
                    // text be unchanged, including the value that was rejected.
                    Assert.Equal(Settings, File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "settings.json.damaged-*"))));
                };
                break;
            case "an error logged during the run":
                Directory.CreateDirectory(settings); // cannot be read: an error, though the game plays on
                break;
        }

        var (code, errors) = Run(args);

        Assert.True(exitCode == code, $"exit {code}, not {exitCode}: {errors}");
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exit code 1 means an error was printed when it happened and again in the closing line,
        // hence two lines. The other cases print one, so the last line is the one to compare
        // either way.
        Assert.Equal(exitCode == 1 ? 2 : 1, lines.Length);
        Assert.StartsWith(line, lines[^1], StringComparison.Ordinal);
        kept();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int Code, string Errors) Run(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brunora.Desktop.exe" : "Brunora.Desktop"))
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Whatever the game writes under home lands in the test's folder and goes with it.
        info.Environment["HOME"] = folder;
        foreach (var argument in args)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        // Standard error is read in the background while standard output is drained below. Reading
        // them one after the other could hang both processes once the unread pipe filled up.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail("the game did not quit within a minute");
        }

        // The process has exited, so its error stream ends and Result returns the complete text.
        return (process.ExitCode, errors.Result);
    }
}
