using Brunora.Engine.UI;

namespace Brunora.Desktop.Art;

/// <summary>Everything that decides how a label's text rasterizes (its colour does not: text is white, tinted when drawn).</summary>
internal readonly record struct LabelSource(string Text, float FontSize, bool Bold, TextAlignment Alignment, float WrapWidth, string? Face = null);
