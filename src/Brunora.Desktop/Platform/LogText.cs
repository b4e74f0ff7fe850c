namespace Brunora.Desktop.Platform;

internal static class LogText
{
    private const int MaxLength = 200;

    /// <summary>
    /// Text that came from elsewhere, quoted for one log line: control characters shown as '?' and long
    /// text cut, so that a crafted URL cannot forge further lines in the log file.
    /// </summary>
    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(null)";
        }

        string shown = text.Length > MaxLength ? text[..MaxLength] + "…" : text;
        return "\"" + new string(shown.Select(c => char.IsControl(c) ? '?' : c).ToArray()) + "\"";
    }
}
