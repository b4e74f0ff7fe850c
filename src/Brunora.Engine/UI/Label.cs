using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>Text drawn in its node's rectangle; the host rasterizes it with the system's sans-serif font.</summary>
public sealed class Label : Component, IHasAlpha
{
    /// <summary>The text; "\n" breaks a line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Text colour and opacity.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <inheritdoc />
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Horizontal alignment.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Bold weight.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>
    /// A face shipped with the game, by its file name under the assets' Fonts folder without the extension
    /// ("Comfortaa-Bold"); null sets the text in the system's sans-serif. The host falls back to that one,
    /// and says so once, when the file cannot be read.
    /// </summary>
    public string? Face { get; set; }
}
