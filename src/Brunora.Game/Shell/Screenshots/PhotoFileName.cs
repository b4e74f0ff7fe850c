using System.Globalization;

namespace Brunora.Game.Shell.Screenshots;

/// <summary>
/// Where photos go and what they are called: a "Brunora" folder in the pictures folder, and a name made
/// of the local time to the second, "Brunora" + MMddyyyyHHmmss + ".png".
/// </summary>
public static class PhotoFileName
{
    /// <summary>The folder inside the pictures folder.</summary>
    public const string FolderName = "Brunora";

    /// <summary>How the time is written in the name: month, day, four-digit year, 24-hour hour, minute, second.</summary>
    public const string TimeFormat = "MMddyyyyHHmmss";

    private const string Prefix = "Brunora";
    private const string Extension = ".png";

    /// <summary>
    /// The name of photo <paramref name="number"/> (from 1) taken in the second of <paramref name="localTime"/>:
    /// the first is "Brunora12172024153045.png", the ones after it "Brunora12172024153045-2.png", "-3" and so on.
    /// </summary>
    public static string NameFor(DateTime localTime, int number = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        // Invariant culture: always Gregorian digits, whatever the machine's calendar.
        string stamp = localTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
        return number == 1 ? Prefix + stamp + Extension : $"{Prefix}{stamp}-{number.ToString(CultureInfo.InvariantCulture)}{Extension}";
    }
}
