using Brunora.Engine.Diagnostics;
using SkiaSharp;

namespace Brunora.Desktop.Art;

/// <summary>
/// The faces labels and toasts are set in: the system's sans-serif, bold and regular. When the system
/// has no sans-serif with glyphs, the first installed family with glyphs stands in, then Skia's default;
/// the choice is logged once.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    private static readonly string[] SansSerifFamilies = ["sans-serif", "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica"];

    public FontFaces(Log log)
    {
        Bold = FindFace(SKFontStyle.Bold);
        Regular = FindFace(SKFontStyle.Normal);
        if (Bold.GlyphCount == 0)
        {
            log.Warn("Fonts", "No font with glyphs found; labels will not show.");
        }
        else
        {
            log.Info("Fonts", $"Labels use {Bold.FamilyName} {Bold.FontStyle.Weight}.");
        }
    }

    public SKTypeface Bold { get; }

    public SKTypeface Regular { get; }

    /// <summary>A font of this weight at <paramref name="pixels"/> pixels, smoothed for textures that get scaled.</summary>
    public SKFont CreateFont(bool bold, float pixels)
        => new(bold ? Bold : Regular, pixels) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };

    private static SKTypeface FindFace(SKFontStyle style)
    {
        var candidates = SansSerifFamilies.Concat(SKFontManager.Default.FontFamilies);
        foreach (var family in candidates)
        {
            if (SKTypeface.FromFamilyName(family, style) is { } face)
            {
                if (face.GlyphCount > 0)
                {
                    return face;
                }

                face.Dispose();
            }
        }

        return SKTypeface.Default;
    }

    public void Dispose()
    {
        if (Bold != SKTypeface.Default)
        {
            Bold.Dispose();
        }

        if (Regular != SKTypeface.Default)
        {
            Regular.Dispose();
        }
    }
}
