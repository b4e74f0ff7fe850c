using SkiaSharp;

namespace Brunora.Desktop.Art;

/// <summary>Breaks text into lines: at "\n", and greedily at spaces when a line would pass the width.</summary>
internal static class TextLayout
{
    /// <summary>
    /// The lines of <paramref name="text"/> set in <paramref name="font"/>, none wider than
    /// <paramref name="maxWidth"/> pixels unless a single character is (infinity: no wrapping).
    /// A word longer than the width is split between characters, after a slash or hyphen where possible.
    /// </summary>
    public static List<string> BreakLines(string text, SKFont font, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || font.MeasureText(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (font.MeasureText(joined) <= maxWidth)
                {
                    line = joined;
                    continue;
                }

                if (line.Length > 0)
                {
                    lines.Add(line);
                }

                line = SplitLongWord(word, font, maxWidth, lines);
            }

            lines.Add(line);
        }

        return lines;
    }

    // Emits full-width pieces of a word too long for a line; returns the remainder that starts the next line.
    private static string SplitLongWord(string word, SKFont font, float maxWidth, List<string> lines)
    {
        while (word.Length > 1 && font.MeasureText(word) > maxWidth)
        {
            int fit = 1;
            while (fit < word.Length && font.MeasureText(word.AsSpan(0, fit + 1)) <= maxWidth)
            {
                fit++;
            }

            // Prefer to break after a slash or hyphen (paths, compound words) when one is in reach.
            int mark = word.AsSpan(0, fit).LastIndexOfAny('/', '-');
            if (mark > 0 && mark < fit - 1)
            {
                fit = mark + 1;
            }

            lines.Add(word[..fit]);
            word = word[fit..];
        }

        return word;
    }
}
