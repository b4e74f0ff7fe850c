/*
 * Feeds argument lines to CommandLineParser.Parse from two tables: Accepted pairs a line with the
 * options it must give, Refused with part of the error it must raise. Split turns a line into an
 * argument array for the parser. To cover a new option, add rows to the tables; the test methods
 * can stay as they are.
 */
using Brunora.Desktop.Cli;

namespace Brunora.Desktop.Tests.Cli;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Only the first = parts name from value, so a value may hold another; the x in a size may be
    /// upper case; a repeated option takes its last value, so --frames 10 --frames 20 gives 20.
    /// </summary>
    public static TheoryData<string, CommandLineOptions> Accepted => new()
    {
        { "", new CommandLineOptions() },
        { "--help", new CommandLineOptions { ShowHelp = true } },
        { "-h", new CommandLineOptions { ShowHelp = true } },
        { "--version", new CommandLineOptions { ShowVersion = true } },
        { "--data-dir /tmp/brunora", new CommandLineOptions { DataDir = "/tmp/brunora" } },
        { "--data-dir=/tmp/with=sign", new CommandLineOptions { DataDir = "/tmp/with=sign" } },
        { "--windowed 1024x768", new CommandLineOptions { Windowed = new WindowSize(1024, 768) } },
        { "--windowed=800X450", new CommandLineOptions { Windowed = new WindowSize(800, 450) } },
        { "--fullscreen --mute", new CommandLineOptions { Fullscreen = true, Mute = true } },
        { "--scene ArtGallery --gallery-page 3", new CommandLineOptions { Scene = "ArtGallery", GalleryPage = 3 } },
        { "--frames 30 --screenshot /tmp/shot.png", new CommandLineOptions { Frames = 30, ScreenshotPath = "/tmp/shot.png" } },
        { "--autoplay Pancakes", new CommandLineOptions { AutoplayDish = "Pancakes" } },
        { "--autoplay juice --capture /tmp/shots", new CommandLineOptions { AutoplayDish = "juice", CaptureDir = "/tmp/shots" } },
        { "--frames 10 --frames 20", new CommandLineOptions { Frames = 20 } },
    };

    /// <summary>Arguments and a piece of the one-line message they must get.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--bogus", "unknown option '--bogus'" },
        { "stray", "unexpected argument 'stray'" },
        { "--windowed", "--windowed needs a value" },
        { "--windowed --mute", "--windowed needs a value" },
        { "--windowed 1280", "size like 1280x720, not '1280'" },
        { "--windowed 12x80x7", "size like 1280x720" },
        { "--windowed -1280x720", "size like 1280x720" },
        { "--windowed 799x450", "from 800x450" },
        { "--windowed 800x449", "from 800x450" },
        { "--windowed 16384x16384", "to 7680x4320" },
        { "--windowed 99999999999x720", "size like 1280x720" },
        { "--windowed 1280x720 --fullscreen", "cannot be used together" },
        { "--frames 0", "--frames needs a whole number of at least 1, not '0'" },
        { "--frames ten", "not 'ten'" },
        { "--frames 1.5", "not '1.5'" },
        { "--gallery-page 2", "--gallery-page needs --scene ArtGallery" },
        { "--scene ArtGallery --gallery-page 0", "at least 1" },
        { "--mute=yes", "--mute takes no value" },
        { "--data-dir=", "--data-dir needs a non-empty value" },
        { "--scene ", "--scene needs a value" },
    };

    /// <summary>
    /// The options are compared as a whole, so a row also demands that what it does not name keeps
    /// its default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Parses(string args, CommandLineOptions expected)
        => Assert.Equal(expected, CommandLineParser.Parse(Split(args)));

    /// <summary>
    /// An option name is not taken as a value: --windowed --mute lacks one, while -1280x720 is read
    /// as a malformed size. 99999999999 does not fit in 32 bits and gets the format message, not
    /// the range one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_with_one_line(string args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(Split(args)));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty array and "--scene " an option with no value; a
    /// value containing a space cannot be written in a row.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
