using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Brunora.Engine.Content;

/// <summary>
/// Reads an SVG's native size from its root element only, without drawing it: width and height (a bare
/// number or px; pt, pc, mm, cm and in are converted to px at 96 per inch), with the viewBox filling in
/// a missing or relative (%, em) one, keeping the viewBox's proportions when only one is given.
/// </summary>
internal static class SvgSize
{
    private static readonly char[] ListSeparators = [' ', ',', '\t', '\r', '\n'];

    private static readonly (string Unit, float Pixels)[] Units =
    [
        ("px", 1f), ("pt", 96f / 72f), ("pc", 16f), ("mm", 96f / 25.4f), ("cm", 96f / 2.54f), ("in", 96f),
    ];

    /// <summary>The size, or null when the document is not an SVG or says nothing usable. Malformed XML throws <see cref="XmlException"/>.</summary>
    public static Vector2? Read(Stream svg)
    {
        // No DTD processing and no resolver: an SVG is never allowed to pull in other files.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(svg, settings);
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
        {
            return null;
        }

        float? width = Length(reader.GetAttribute("width"));
        float? height = Length(reader.GetAttribute("height"));
        var box = ViewBoxSize(reader.GetAttribute("viewBox"));
        return (width, height, box) switch
        {
            ({ } w, { } h, _) => new Vector2(w, h),
            ({ } w, null, { } b) => new Vector2(w, w * b.Y / b.X),
            (null, { } h, { } b) => new Vector2(h * b.X / b.Y, h),
            (_, _, { } b) => b,
            _ => null,
        };
    }

    private static float? Length(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var span = text.AsSpan().Trim();
        float scale = 1f;
        foreach (var (unit, pixels) in Units)
        {
            if (span.EndsWith(unit, StringComparison.OrdinalIgnoreCase))
            {
                span = span[..^unit.Length].TrimEnd();
                scale = pixels;
                break;
            }
        }

        return Number(span, out float value) && value > 0f ? value * scale : null;
    }

    private static Vector2? ViewBoxSize(string? text)
    {
        var parts = text?.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries);
        if (parts is not { Length: 4 } || !Number(parts[0], out _) || !Number(parts[1], out _)
            || !Number(parts[2], out float width) || !Number(parts[3], out float height) || width <= 0f || height <= 0f)
        {
            return null;
        }

        return new Vector2(width, height);
    }

    private static bool Number(ReadOnlySpan<char> text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
