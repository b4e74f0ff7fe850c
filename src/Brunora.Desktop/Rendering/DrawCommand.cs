using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Rendering;

/// <summary>One rectangle to draw: local rectangle (y up), the matrix to screen pixels, what fills it, how it is tinted and clipped.</summary>
internal struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Local space → screen pixels.</summary>
    public Matrix3x2 ToPixels;

    /// <summary>Lower-left corner of the rectangle in local units.</summary>
    public Vector2 Min;

    /// <summary>Size of the rectangle in local units.</summary>
    public Vector2 Size;

    /// <summary>The texture's source (unused for <see cref="DrawKind.Plain"/>).</summary>
    public TextureSource Source;

    /// <summary>The scale bucket the texture is wanted at.</summary>
    public int Bucket;

    /// <summary>Straight tint and opacity, all multipliers included.</summary>
    public Color Tint;

    /// <summary>Index into <see cref="DrawList.Clips"/>.</summary>
    public int Clip;

    /// <summary>Drawn areas under this many square pixels are skipped (a tween starting from scale 0).</summary>
    private const float MinVisibleArea = 0.25f;

    /// <summary>
    /// A command showing <paramref name="sprite"/> (or plain colour when it is null) over a rectangle;
    /// false when it would not be visible (no opacity or no area).
    /// </summary>
    public static bool TryCreateSprite(Sprite? sprite, in Matrix3x2 toPixels, Vector2 min, Vector2 size, Color tint, int clip, out DrawCommand command)
    {
        command = default;
        var axes = DrawSpace.AxisScales(toPixels);
        var pixels = new Vector2(axes.X * MathF.Abs(size.X), axes.Y * MathF.Abs(size.Y));
        if (!(tint.A > 0f) || !(pixels.X * pixels.Y >= MinVisibleArea))
        {
            return false;
        }

        command = new DrawCommand { Kind = DrawKind.Plain, ToPixels = toPixels, Min = min, Size = size, Tint = tint, Clip = clip };
        if (sprite is not null)
        {
            var native = Vector2.Max(sprite.NativeSize, new Vector2(1e-3f));
            command.Kind = DrawKind.Sprite;
            command.Source = TextureSource.Of(sprite);
            command.Bucket = ScaleBucket.For(MathF.Max(pixels.X / native.X, pixels.Y / native.Y));
        }

        return true;
    }

    /// <summary>A command showing a label's text inside its rectangle; false when there is nothing to see.</summary>
    public static bool TryCreateLabel(Label label, in Matrix3x2 toPixels, Vector2 min, Vector2 size, Color tint, int clip, out DrawCommand command)
    {
        command = default;
        var axes = DrawSpace.AxisScales(toPixels);
        float scale = MathF.Max(axes.X, axes.Y);
        if (!(tint.A > 0f) || string.IsNullOrWhiteSpace(label.Text) || !(label.FontSize * scale >= 1f))
        {
            return false;
        }

        var source = new LabelSource(label.Text, label.FontSize, label.Bold, label.Alignment, label.Wrap ? MathF.Max(size.X, 1f) : 0f, label.Face);
        command = new DrawCommand
        {
            Kind = DrawKind.Label,
            ToPixels = toPixels,
            Min = min,
            Size = size,
            Source = TextureSource.Text(source),
            Bucket = ScaleBucket.For(scale),
            Tint = tint,
            Clip = clip,
        };
        return true;
    }
}

