/*
 * Checks how PicturesFolderLocator chooses a folder on each system, with the program runner, the
 * environment and the special folders all replaced by delegates. No real program is run and no
 * folder has to exist. The Locator helper records each run in a list, so tests can also check what
 * was started and how often.
 */
using Brunora.Desktop.Platform;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Platform;

public sealed class PicturesFolderLocatorTests
{
    private const string Home = "/home/kid";

    private readonly Dictionary<string, string> environment = [];
    private readonly List<(string File, string[] Arguments)> runs = [];

    /// <summary>
    /// A null for printed plays a program that gave no answer. Environment variables are read from
    /// the dictionary at look-up time, so a test may fill it before asking.
    /// </summary>
    private PicturesFolderLocator Locator(DesktopOs os, string? printed)
        => new(new Log(), os,
            (file, arguments, _) =>
            {
                runs.Add((file, arguments.ToArray()));
                return printed;
            },
            name => environment.GetValueOrDefault(name),
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => Home,
                Environment.SpecialFolder.MyPictures => "/Users/kid/Pictures",
                _ => "",
            });

    /// <summary>
    /// The output is trimmed and must then be a single absolute path other than the home folder.
    /// Empty, relative, tilde, error-text and two-line outputs all end at Pictures under home.
    /// </summary>
    [Theory]
    [InlineData("/home/kid/Bilder\n", "/home/kid/Bilder")]
    [InlineData("  /media/photos/kid  \n", "/media/photos/kid")]
    [InlineData(null, "/home/kid/Pictures")]
    [InlineData("", "/home/kid/Pictures")]
    [InlineData("Pictures\n", "/home/kid/Pictures")]
    [InlineData("~/Pictures\n", "/home/kid/Pictures")]
    [InlineData("xdg-user-dir: oops\n", "/home/kid/Pictures")]
    [InlineData("/home/kid\n", "/home/kid/Pictures")]
    [InlineData("/home/kid/\n", "/home/kid/Pictures")]
    [InlineData("/home/kid/A\n/home/kid/B\n", "/home/kid/Pictures")]
    public void Linux_takes_what_xdg_user_dir_prints_when_it_is_a_folder_of_its_own(string? printed, string expected)
    {
        Assert.Equal(expected, Locator(DesktopOs.Linux, printed).GetPicturesFolder());

        var run = Assert.Single(runs);
        Assert.Equal("xdg-user-dir", run.File);
        Assert.Equal(["PICTURES"], run.Arguments);
    }

    [Theory]
    [InlineData("/srv/kid-pictures", "/srv/kid-pictures")]
    [InlineData("relative/pictures", "/home/kid/Pictures")]
    public void Without_an_answer_linux_falls_back_to_the_xdg_variable_then_home(string variable, string expected)
    {
        // The variable is held to the absolute-path rule as well: the relative value is passed
        // over for the folder under home.
        environment["XDG_PICTURES_DIR"] = variable;

        Assert.Equal(expected, Locator(DesktopOs.Linux, null).GetPicturesFolder());
    }

    [Theory]
    [InlineData(DesktopOs.Windows)]
    [InlineData(DesktopOs.MacOS)]
    public void Other_systems_use_their_pictures_folder_without_running_anything(DesktopOs os)
    {
        // The printed path would be a valid answer on Linux, so getting MyPictures shows it was
        // not consulted.
        Assert.Equal("/Users/kid/Pictures", Locator(os, "/ignored").GetPicturesFolder());

        Assert.Empty(runs);
    }

    [Fact]
    public void The_folder_is_looked_up_once()
    {
        var locator = Locator(DesktopOs.Linux, "/home/kid/Bilder");

        locator.GetPicturesFolder();
        locator.GetPicturesFolder();

        Assert.Single(runs);
    }

    [Fact]
    public async Task The_look_up_runs_in_the_background_once_and_later_calls_take_its_answer()
    {
        using var answer = new ManualResetEventSlim();
        // Hides the field of the same name, as this test builds its locator without the helper.
        int runs = 0;
        var locator = new PicturesFolderLocator(new Log(), DesktopOs.Linux,
            (_, _, _) =>
            {
                runs++;
                // Holds the look-up open until the test allows it to finish. If LookUpInBackground
                // ran this on the caller's thread, the test would block here.
                answer.Wait();
                return "/home/kid/Bilder\n";
            },
            _ => null,
            _ => Home);

        var lookUp = locator.LookUpInBackground();
        Assert.False(lookUp.IsCompleted); // the caller did not wait for the program
        answer.Set();
        // Awaited before runs is read, so the count written by the background work is visible and
        // final.
        await lookUp;

        Assert.Equal("/home/kid/Bilder", locator.GetPicturesFolder());
        Assert.Equal("/home/kid/Bilder", locator.GetPicturesFolder());
        Assert.Equal(1, runs);
    }
}
