using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Desktop.Rendering;
using Brunora.Engine.Platform;
using Raylib_cs;
using SkiaSharp;
using Color = Brunora.Engine.Graphics.Color;

namespace Brunora.Desktop.Overlay;

/// <summary>
/// A short message drawn over everything as a dark rounded pill with white text near the bottom of the
/// window, for <see cref="ShortSeconds"/> or <see cref="LongSeconds"/> of real time, fading in and out.
/// A new toast replaces the one shown. <see cref="ShowToast"/> may be called from any thread.
/// </summary>
public sealed class ToastOverlay : IDisposable
{
    /// <summary>How long a short toast stays.</summary>
    public const float ShortSeconds = 2f;

    /// <summary>How long a long toast stays.</summary>
    public const float LongSeconds = 3.5f;

    private const float FadeInSeconds = 0.15f;
    private const float FadeOutSeconds = 0.3f;

    private readonly object gate = new();
    private readonly FontFaces faces;
    private (string Text, float Seconds)? requested;
    private string? text;
    private float seconds;
    private float age;
    private Texture2D? texture;
    private (string Text, Vector2 Screen) textureFor;

    internal ToastOverlay(FontFaces faces) => this.faces = faces;

    /// <summary>The text on screen (or about to be), null when no toast shows.</summary>
    public string? VisibleText
    {
        get
        {
            lock (gate)
            {
                return requested?.Text ?? text;
            }
        }
    }

    /// <summary>Shows <paramref name="message"/>, replacing any toast on screen.</summary>
    public void ShowToast(string message, ToastLength length)
    {
        ArgumentNullException.ThrowIfNull(message);
        lock (gate)
        {
            requested = (message, length == ToastLength.Long ? LongSeconds : ShortSeconds);
        }
    }

    /// <summary>Advances the toast by <paramref name="realSeconds"/> and draws it; GL thread, inside a frame.</summary>
    internal void DrawToast(float realSeconds, DrawSpace space)
    {
        lock (gate)
        {
            if (requested is { } next)
            {
                (text, seconds, age) = (next.Text, next.Seconds, 0f);
                requested = null;
            }
            else
            {
                age += realSeconds;
            }

            if (text is not null && age >= seconds)
            {
                text = null;
            }
        }

        if (text is null || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        var pill = LoadToastTexture(text, space.PixelSize);
        float alpha = Math.Clamp(MathF.Min(age / FadeInSeconds, (seconds - age) / FadeOutSeconds), 0f, 1f);
        var size = new Vector2(pill.Width, pill.Height);
        float left = MathF.Round((space.PixelSize.X - size.X) * 0.5f);
        float bottom = MathF.Round(space.PixelSize.Y * 0.9f);
        // Local y points up, pixels point down.
        var toPixels = new Matrix3x2(1f, 0f, 0f, -1f, left, bottom);
        QuadBatch.BeginQuads();
        QuadBatch.DrawQuad(pill.Id, toPixels, Vector2.Zero, size, Color.White.WithAlpha(alpha), space);
        QuadBatch.EndQuads(space);
    }

    private Texture2D LoadToastTexture(string message, Vector2 screen)
    {
        if (texture is { } current && textureFor == (message, screen))
        {
            return current;
        }

        UnloadToastTexture();
        using var pill = DrawPill(message, screen);
        var loaded = TextureUpload.LoadTexture(pill);
        texture = loaded;
        textureFor = (message, screen);
        return loaded;
    }

    // Text wraps so that the pill stays within 80 % of the window's width.
    private RasterImage DrawPill(string message, Vector2 screen)
    {
        float fontPixels = MathF.Max(14f, screen.Y * 0.034f);
        using var font = faces.CreateFont(bold: true, fontPixels);
        float padX = fontPixels * 1.1f;
        float padY = fontPixels * 0.6f;
        var lines = TextLayout.BreakLines(message, font, MathF.Max(fontPixels, screen.X * 0.8f - 2f * padX));
        float textWidth = lines.Max(line => font.MeasureText(line));
        int width = (int)MathF.Ceiling(textWidth + 2f * padX);
        int height = (int)MathF.Ceiling(lines.Count * font.Spacing + 2f * padY);
        float radius = lines.Count == 1 ? height * 0.5f : fontPixels;
        return SvgRasterizer.Draw(width, height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x26, 0x22, 0x20, 0xE6) };
            canvas.DrawRoundRect(0, 0, width, height, radius, radius, paint);
            paint.Color = SKColors.White;
            for (int i = 0; i < lines.Count; i++)
            {
                canvas.DrawText(lines[i], width * 0.5f, padY + i * font.Spacing - font.Metrics.Ascent, SKTextAlign.Center, font, paint);
            }
        });
    }

    private void UnloadToastTexture()
    {
        if (texture is { } current)
        {
            Raylib.UnloadTexture(current);
            texture = null;
        }
    }

    /// <summary>Unloads the toast's texture; GL thread.</summary>
    public void Dispose() => UnloadToastTexture();
}
