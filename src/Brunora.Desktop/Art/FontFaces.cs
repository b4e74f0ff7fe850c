using SkiaSharp;

namespace Brunora.Desktop.Art;

/// <summary>The system's sans-serif faces (bold and regular) that labels and toasts are set in.</summary>
internal sealed class FontFaces : IDisposable
{
    public FontFaces()
    {
        Bold = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
        Regular = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Normal) ?? SKTypeface.Default;
    }

    public SKTypeface Bold { get; }

    public SKTypeface Regular { get; }

    /// <summary>A font of this weight at <paramref name="pixels"/> pixels, smoothed for textures that get scaled.</summary>
    public SKFont CreateFont(bool bold, float pixels)
        => new(bold ? Bold : Regular, pixels) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };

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
