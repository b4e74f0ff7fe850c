namespace Brunora.Desktop.Art;

/// <summary>Where a cached texture's pixels come from.</summary>
internal enum TextureKind
{
    /// <summary>An SVG file of the art library.</summary>
    Svg,

    /// <summary>The built-in placeholder picture.</summary>
    Placeholder,

    /// <summary>A sprite's run-time pixels (uploaded once, whatever the scale).</summary>
    Pixels,

    /// <summary>A label's text.</summary>
    Label,
}
