namespace Brunora.Desktop.Rendering;

/// <summary>What a draw command puts on screen.</summary>
internal enum DrawKind
{
    /// <summary>A rectangle of plain colour.</summary>
    Plain,

    /// <summary>A texture stretched over the rectangle.</summary>
    Sprite,

    /// <summary>A text block placed inside the rectangle by its alignment.</summary>
    Label,
}
