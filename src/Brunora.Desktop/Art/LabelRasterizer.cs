using Brunora.Engine.UI;
using SkiaSharp;

namespace Brunora.Desktop.Art;

/// <summary>
/// Sets a label's text in white on transparent with the system sans-serif face, premultiplied, as a
/// block just big enough for its lines (plus <see cref="RasterImage.Padding"/>). Lines are aligned
/// inside the block; the renderer places the block in the label's rectangle.
/// </summary>
internal sealed class LabelRasterizer(FontFaces faces)
{
    /// <summary>The text of <paramref name="label"/> at <paramref name="pixelsPerUnit"/> pixels per canvas unit.</summary>
    public RasterImage RasterizeLabel(in LabelSource label, float pixelsPerUnit)
    {
        float fontPixels = MathF.Max(1f, label.FontSize * pixelsPerUnit);
        using var font = faces.CreateFont(label.Face, label.Bold, fontPixels);
        float maxWidth = label.WrapWidth > 0f ? label.WrapWidth * pixelsPerUnit : float.PositiveInfinity;
        var lines = TextLayout.BreakLines(label.Text, font, maxWidth);
        var widths = lines.Select(line => font.MeasureText(line)).ToArray();
        float blockWidth = widths.Max();
        float lineHeight = font.Spacing;
        int padding = 2 + (int)(fontPixels / 16f);
        int width = (int)MathF.Ceiling(blockWidth) + 2 * padding;
        int height = (int)MathF.Ceiling(lineHeight * lines.Count) + 2 * padding;
        if (Math.Max(width, height) > SvgRasterizer.MaxTextureSide)
        {
            return RasterizeLabel(label, pixelsPerUnit * SvgRasterizer.MaxTextureSide / (Math.Max(width, height) + 1f));
        }

        float ascent = -font.Metrics.Ascent;
        var alignment = label.Alignment;
        var raster = SvgRasterizer.Draw(width, height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (int i = 0; i < lines.Count; i++)
            {
                float x = padding + alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => blockWidth - widths[i],
                    _ => (blockWidth - widths[i]) * 0.5f,
                };
                canvas.DrawText(lines[i], x, padding + i * lineHeight + ascent, SKTextAlign.Left, font, paint);
            }
        });
        raster.Scale = pixelsPerUnit;
        raster.Padding = padding;
        return raster;
    }
}
