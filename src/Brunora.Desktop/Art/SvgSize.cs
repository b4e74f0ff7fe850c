using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Brunora.Desktop.Art;

/// <summary>
/// Reads an SVG's native size (its root width and height, in canvas units) without parsing the drawing.
/// Falls back to the viewBox, then to 100 × 100, when the root has no usable absolute size.
/// </summary>
public static class SvgSize
{
    /// <summary>Size used when the file names none.</summary>
    public static readonly Vector2 Fallback = new(100f, 100f);

    /// <summary>The native size of the SVG file at <paramref name="file"/> (the fallback when it cannot be read).</summary>
    public static Vector2 Read(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element)
                {
                    return reader.LocalName == "svg" ? FromRoot(reader) : Fallback;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            return Fallback;
        }

        return Fallback;
    }

    private static Vector2 FromRoot(XmlReader root)
    {
        float? width = Length(root.GetAttribute("width"));
        float? height = Length(root.GetAttribute("height"));
        if (width is > 0f && height is > 0f)
        {
            return new Vector2(width.Value, height.Value);
        }

        var box = root.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box is { Length: 4 }
            && float.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float w) && w > 0f
            && float.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float h) && h > 0f)
        {
            return new Vector2(w, h);
        }

        return Fallback;
    }

    // "260", "260px" are sizes; percentages and other units are not ours to guess.
    private static float? Length(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var value = text.Trim();
        if (value.EndsWith("px", StringComparison.Ordinal))
        {
            value = value[..^2];
        }

        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) ? parsed : null;
    }
}
