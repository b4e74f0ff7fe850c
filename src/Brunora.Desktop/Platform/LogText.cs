using System.Globalization;
using System.Text;

namespace Brunora.Desktop.Platform;

internal static class LogText
{
    private const int MaxLength = 200;

    /// <summary>
    /// Text that came from elsewhere, quoted for one log line (which also reaches the terminal): control
    /// and format characters written as \uXXXX and long text cut, so that a crafted URL can neither forge
    /// further lines nor send escape sequences to the terminal nor turn its text around.
    /// </summary>
    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(null)";
        }

        string shown = text.Length > MaxLength ? text[..MaxLength] : text;
        var quoted = new StringBuilder("\"");
        foreach (char c in shown)
        {
            if (char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format)
            {
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                quoted.Append(c);
            }
        }

        return quoted.Append(text.Length > MaxLength ? "\"…" : "\"").ToString();
    }
}
