/*
 * Runs the application object inside the test process, with string writers for its two outputs and
 * a lookup function in place of the real environment. Most tests pass arguments that must be
 * refused and expect the cannot-start code with a single explanatory line. The help and version
 * tests expect success and an empty error output instead. Run ties these together and points the
 * data folder into a temporary directory, which Dispose removes.
 */
using Brunora.Desktop.Startup;
using Brunora.Desktop.Tests.Window;

namespace Brunora.Desktop.Tests.Startup;

/// <summary>Every way a start can fail before the window opens: one line, exit code 2, no window needed.</summary>
public sealed class DesktopAppTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-app-").FullName;

    /// <summary>
    /// Reading this creates an empty file and returns its path. No folder or file can be made
    /// beneath a file, so paths built on it fail on any system.
    /// </summary>
    private string NotAFolder
    {
        get
        {
            var file = Path.Combine(folder, "file");
            File.WriteAllText(file, "");
            return file;
        }
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--windowed 640x480", "--windowed needs a size from 800x450")]
    [InlineData("--windowed 1280", "--windowed needs a size like 1280x720")]
    [InlineData("--autoplay Pancakes --scene CerealScene", "--autoplay starts in the dish's own first scene")]
    public void Refuses_the_command_line(string args, string message)
    {
        // The display is just a string here, and the single line expected concerns the options, so
        // they must be refused before a display problem is reported.
        var (code, output, errors) = Run(args.Split(' '), display: ":0");

        Assert.Equal((ExitCodes.CannotStart, ""), (code, output));
        Assert.StartsWith($"Brunora Breakfast: {message}", Assert.Single(Lines(errors)), StringComparison.Ordinal);
    }

    // The game is put together (muted) to know its scenes and dishes; the window never opens.
    [DisplayTheory]
    [InlineData("--scene NoSuchScene", "there is no scene 'NoSuchScene' (scenes: ", "ArtGallery")]
    [InlineData("--autoplay NoSuchDish", "no dish called 'NoSuchDish' can play by itself (dishes: ", ")")]
    public void Refuses_what_the_game_does_not_have(string args, string message, string listed)
    {
        // The real DISPLAY is passed on because these refusals come only after the game has been
        // put together.
        var (code, _, errors) = Run([.. args.Split(' '), "--mute"], Environment.GetEnvironmentVariable("DISPLAY"));

        Assert.Equal(ExitCodes.CannotStart, code);
        var line = Assert.Single(Lines(errors));
        Assert.StartsWith($"Brunora Breakfast: {message}", line, StringComparison.Ordinal);
        // The line must also list what does exist: a known scene name in one case, at least the
        // closing bracket of the dish list in the other.
        Assert.Contains(listed, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Refuses_a_data_folder_it_cannot_write()
    {
        // The data folder would lie beneath a plain file, so it cannot be created. The argument
        // also has to win over the variable that Run supplies.
        var (code, _, errors) = Run(["--data-dir", Path.Combine(NotAFolder, "data")], display: ":0");

        Assert.Equal(ExitCodes.CannotStart, code);
        Assert.StartsWith("Brunora Breakfast: cannot use the data folder", Assert.Single(Lines(errors)), StringComparison.Ordinal);
    }

    [Fact]
    public void Refuses_a_screenshot_it_cannot_write()
    {
        // Here the data folder is usable and only the screenshot's parent is a file, so the
        // complaint must name the screenshot.
        var (code, _, errors) = Run(["--screenshot", Path.Combine(NotAFolder, "shot.png")], display: ":0");

        Assert.Equal(ExitCodes.CannotStart, code);
        Assert.StartsWith("Brunora Breakfast: cannot write the screenshot", Assert.Single(Lines(errors)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4711", "cannot connect to X display ':4711'")]
    public void Says_so_without_a_display(string? display, string reason)
    {
        // DISPLAY matters on Linux only; elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var (code, _, errors) = Run([], display);

        Assert.Equal(ExitCodes.CannotStart, code);
        Assert.Equal($"Brunora Breakfast needs a graphical display (no display found: {reason}).", Assert.Single(Lines(errors)).TrimEnd());
    }

    [Fact]
    public void Help_prints_the_options()
    {
        var (code, output, errors) = Run(["--help"], display: null);

        Assert.Equal((ExitCodes.Ok, ""), (code, errors));
        Assert.All(["--data-dir", "--windowed", "--fullscreen", "--scene", "--gallery-page", "--mute", "--frames", "--screenshot", "--autoplay", "--capture"],
            option => Assert.Contains(option, output, StringComparison.Ordinal));
    }

    [Fact]
    public void Version_prints_the_project_version_without_a_display()
    {
        var (code, output, errors) = Run(["--version"], display: null);

        Assert.Equal((ExitCodes.Ok, "", "Brunora Breakfast 1.0.0"), (code, errors, output.TrimEnd()));
        // Run names this folder as the data directory, so it would exist if printing the version
        // had prepared one.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "printing the version touches no data folder");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int Code, string Output, string Errors) Run(string[] args, string? display)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        string dataDir = Path.Combine(folder, "data");
        // Unlisted variables read as null, so settings on the developer's machine do not come in
        // through this lookup.
        var environment = (string name) => name switch
        {
            "DISPLAY" => display,
            "BRUNORA_DATA_DIR" => dataDir,
            _ => null,
        };
        int code = new DesktopApp(output, errors, environment).Run(args);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the final newline. On Windows a carriage
    /// return stays at the end of each line, which the prefix checks do not notice.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
