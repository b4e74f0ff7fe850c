using Brunora.Engine.Content;

namespace Brunora.Desktop.Art;

/// <summary>What a texture shows, independent of the scale it is rasterized at.</summary>
internal readonly record struct TextureSource(TextureKind Kind, string Path, Sprite? Sprite, LabelSource Label)
{
    public static TextureSource Svg(string path) => new(TextureKind.Svg, path, null, default);

    public static TextureSource Placeholder() => new(TextureKind.Placeholder, "", null, default);

    public static TextureSource PixelsOf(Sprite sprite) => new(TextureKind.Pixels, sprite.Path, sprite, default);

    public static TextureSource Text(in LabelSource label) => new(TextureKind.Label, "", null, label);

    /// <summary>The source for a sprite: its pixels, the placeholder, or its SVG.</summary>
    public static TextureSource Of(Sprite sprite)
        => sprite.Pixels is not null ? PixelsOf(sprite) : sprite.IsPlaceholder ? Placeholder() : Svg(sprite.Path);
}
