using Brunora.Engine.Diagnostics;
using SkiaSharp;

namespace Brunora.Desktop.Art;

/// <summary>
/// The faces labels and toasts are set in: the system's sans-serif, bold and regular, and the faces the
/// game ships for its own labels (read from its Fonts folder on first use). When the system
/// has no sans-serif with glyphs, the first installed family with glyphs stands in, then Skia's default;
/// the choice is logged once. The system is asked on first use (or by <see cref="LoadInBackground"/>);
/// safe to use from several threads.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    private static readonly string[] SansSerifFamilies = ["sans-serif", "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica"];

    private readonly Lazy<(SKTypeface Bold, SKTypeface Regular)> faces;
    private Task? loading;

    private readonly Dictionary<string, SKTypeface?> shipped = [];
    private readonly string fontsFolder;
    private readonly Log log;

    /// <param name="log">Where the faces chosen and any face that cannot be read are told.</param>
    /// <param name="fontsFolder">The folder of the game's own faces.</param>
    public FontFaces(Log log, string fontsFolder)
    {
        this.log = log;
        this.fontsFolder = fontsFolder;
        faces = new(() =>
        {
            var bold = FindFace(SKFontStyle.Bold);
            var regular = FindFace(SKFontStyle.Normal);
            if (bold.GlyphCount == 0)
            {
                log.Warn("Fonts", "No font with glyphs found; labels will not show.");
            }
            else
            {
                log.Info("Fonts", $"Labels use {bold.FamilyName} {bold.FontStyle.Weight}.");
            }

            return (bold, regular);
        });
    }

    public SKTypeface Bold => faces.Value.Bold;

    public SKTypeface Regular => faces.Value.Regular;

    /// <summary>Looks the faces up on the thread pool, so the first label does not wait for the system's font list.</summary>
    public void LoadInBackground() => loading ??= Task.Run(() => faces.Value);

    /// <summary>A font of this weight at <paramref name="pixels"/> pixels, smoothed for textures that get scaled.</summary>
    public SKFont CreateFont(bool bold, float pixels) => CreateFont(null, bold, pixels);

    /// <summary>As <see cref="CreateFont(bool, float)"/> in the game's own <paramref name="face"/> (see <see cref="Engine.UI.Label.Face"/>) when given.</summary>
    public SKFont CreateFont(string? face, bool bold, float pixels)
        => new(face is null ? (bold ? Bold : Regular) : Shipped(face, bold), pixels)
        {
            Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight,
        };

    // The game's own faces, read once each; one that cannot be read is logged once and the system's stands in.
    private SKTypeface Shipped(string face, bool bold)
    {
        lock (shipped)
        {
            if (!shipped.TryGetValue(face, out var typeface))
            {
                var path = Path.Combine(fontsFolder, face + ".ttf");
                typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
                if (typeface is null)
                {
                    log.Warn("Fonts", $"The face {face} could not be read from {path}; its labels use the system's.");
                }

                shipped[face] = typeface;
            }

            return typeface ?? (bold ? Bold : Regular);
        }
    }

    private static SKTypeface FindFace(SKFontStyle style)
    {
        foreach (var family in SansSerifFamilies.Concat(SKFontManager.Default.FontFamilies))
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
        if (loading is not null)
        {
            Task.WhenAny(loading).Wait();
        }

        lock (shipped)
        {
            foreach (var face in shipped.Values)
            {
                face?.Dispose();
            }

            shipped.Clear();
        }

        if (!faces.IsValueCreated)
        {
            return;
        }

        foreach (var face in (SKTypeface[])[faces.Value.Bold, faces.Value.Regular])
        {
            if (face != SKTypeface.Default)
            {
                face.Dispose();
            }
        }
    }
}
