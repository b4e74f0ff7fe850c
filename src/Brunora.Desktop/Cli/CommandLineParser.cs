/*
 * Turns the argument list into one CommandLineOptions record, or throws at the first problem it
 * meets. Parse walks the arguments once from left to right: Split takes an inline "=value" off the
 * name, then the switch picks a branch that either refuses a value or takes one and checks it with
 * NonEmpty, ParseWindowSize or ParseCount. Rules that involve two options wait until the loop is
 * over, so the order in which the user typed them makes no difference.
 */
using System.Globalization;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Hosting;

namespace Brunora.Desktop.Cli;

/// <summary>
/// Parses the command line. Options take their value as the next argument or after "="; a repeated
/// option keeps its last value. Anything unknown or malformed throws <see cref="CommandLineException"/>
/// with a one-line message.
/// </summary>
public static class CommandLineParser
{
    /// <summary>Widest window accepted by --windowed: an 8K screen (a larger window only draws slowly).</summary>
    public const int MaxWidth = 7680;

    /// <summary>Tallest window accepted by --windowed.</summary>
    public const int MaxHeight = 4320;

    /// <summary>The usage text printed by --help.</summary>
    public const string Usage = """
        Usage: Brunora.Desktop [options]

          --help               show this help and exit
          --version            print the game's version and exit
          --data-dir DIR       keep settings, the log and crash reports in DIR
                               (default: $BRUNORA_DATA_DIR, else $XDG_CONFIG_HOME/Brunora, else ~/.config/Brunora)
          --windowed WxH       open a window of W by H (at least 800x450; default 1280x720)
          --fullscreen         start fullscreen (F11 switches at any time)
          --scene NAME         start in the named scene (development; ArtGallery shows all the art)
          --gallery-page N     open the art gallery on page N (with --scene ArtGallery)
          --mute               play no sound
          --frames N           quit after N frames, each a fixed 1/60 s of game time
          --unpaced            draw frames as fast as they come, each a fixed 1/60 s of game
                               time (measuring how long frames take)
          --screenshot PATH    save the last frame as a PNG file before quitting
          --autoplay DISH      let the game play DISH by itself; exits 0 once it is done,
                               1 when it gets stuck
          --capture DIR        save an opening, a mid-play and a finished picture of every
                               scene shown into DIR (NN-Scene-open.png, -mid, -done), and
                               one of each success effect (NN-Scene-pop-<Effect>.png)

        """;

    /// <summary>The options in <paramref name="args"/>.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // Taking the value from the next argument also advances the loop's own i, so that
            // argument is not read again as an option: for "--frames 60 --mute", i goes from 0 to
            // 1 here and the loop carries on at 2. Call it once per option, since a second call
            // could swallow another argument.
            string Value()
            {
                if (inlineValue is not null)
                {
                    return inlineValue;
                }

                // A next argument that starts with "--" counts as an option, so "--screenshot
                // --mute" is a missing value and not a file called "--mute". A value that does
                // begin that way has to be given after "=". A single dash gets through, so
                // "--frames -5" is left for ParseCount to refuse.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new CommandLineException($"{name} needs a value (see --help).");
                }

                return args[++i];
            }

            // Every flag calls this first; without it "--mute=no" would be accepted and would
            // mute.
            void NoValue()
            {
                if (inlineValue is not null)
                {
                    throw new CommandLineException($"{name} takes no value (see --help).");
                }
            }

            switch (name)
            {
                // Help does not end the parse: a bad argument after it still throws.
                case "--help" or "-h":
                    NoValue();
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    NoValue();
                    options = options with { ShowVersion = true };
                    break;
                case "--data-dir":
                    options = options with { DataDir = NonEmpty(name, Value()) };
                    break;
                case "--windowed":
                    options = options with { Windowed = ParseWindowSize(Value()) };
                    break;
                case "--fullscreen":
                    NoValue();
                    options = options with { Fullscreen = true };
                    break;
                case "--scene":
                    options = options with { Scene = NonEmpty(name, Value()) };
                    break;
                case "--gallery-page":
                    options = options with { GalleryPage = ParseCount(name, Value()) };
                    break;
                case "--mute":
                    NoValue();
                    options = options with { Mute = true };
                    break;
                case "--frames":
                    options = options with { Frames = ParseCount(name, Value()) };
                    break;
                case "--unpaced":
                    NoValue();
                    options = options with { Unpaced = true };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = NonEmpty(name, Value()) };
                    break;
                case "--autoplay":
                    options = options with { AutoplayDish = NonEmpty(name, Value()) };
                    break;
                case "--capture":
                    options = options with { CaptureDir = NonEmpty(name, Value()) };
                    break;
                default:
                    // Split leaves an argument without the "--" prefix whole, so a stray word such
                    // as "foo=1" is quoted in full.
                    throw new CommandLineException(name.StartsWith('-')
                        ? $"unknown option '{name}' (see --help)."
                        : $"unexpected argument '{name}' (see --help).");
            }
        }

        if (options.Fullscreen && options.Windowed is not null)
        {
            throw new CommandLineException("--windowed and --fullscreen cannot be used together.");
        }

        if (options.AutoplayDish is not null && options.Scene is not null)
        {
            throw new CommandLineException("--autoplay starts in the dish's own first scene; leave out --scene.");
        }

        // Page 1 is also the default, so an explicit "--gallery-page 1" passes without the scene.
        // The scene name must match exactly, including case.
        if (options.GalleryPage != 1 && options.Scene != ArtGalleryScene.Name)
        {
            throw new CommandLineException($"--gallery-page needs --scene {ArtGalleryScene.Name}.");
        }

        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        int equals = arg.IndexOf('=');
        // Only the first "=" splits, so "--data-dir=/tmp/a=b" gives "/tmp/a=b". Requiring a
        // position above 2 means at least one character after the dashes; "--=x" stays whole and
        // ends up as an unknown option.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Refuses blank text, including the empty value of "--scene="; anything else is returned as
    /// typed, untrimmed.
    /// </summary>
    private static string NonEmpty(string name, string value)
        => string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a non-empty value.") : value;

    private static WindowSize ParseWindowSize(string value)
    {
        var parts = value.Split('x', 'X');
        // "1280x720x2" fails on its three parts, and "1280x" on its empty second one.
        if (parts.Length != 2 || !TryParseCount(parts[0], out int width) || !TryParseCount(parts[1], out int height))
        {
            throw new CommandLineException($"--windowed needs a size like 1280x720, not '{value}'.");
        }

        // The limits themselves are allowed. Zero parses as a number above and is refused here.
        if (width < HostSettings.MinWidth || height < HostSettings.MinHeight || width > MaxWidth || height > MaxHeight)
        {
            throw new CommandLineException($"--windowed needs a size from {HostSettings.MinWidth}x{HostSettings.MinHeight} to {MaxWidth}x{MaxHeight}, not '{value}'.");
        }

        return new WindowSize(width, height);
    }

    /// <summary>
    /// Zero parses but fails the lower bound, so both cases give the same message.
    /// </summary>
    private static int ParseCount(string name, string value)
        => TryParseCount(value, out int count) && count >= 1
            ? count
            : throw new CommandLineException($"{name} needs a whole number of at least 1, not '{value}'.");

    /// <summary>
    /// NumberStyles.None takes digits only: no sign, spaces or separators, so a parsed value is
    /// never negative. A number too big for an int returns false instead of throwing.
    /// </summary>
    private static bool TryParseCount(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
