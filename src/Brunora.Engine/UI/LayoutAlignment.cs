namespace Brunora.Engine.UI;

/// <summary>Where a layout group puts its children along one axis of its padded rectangle.</summary>
public enum LayoutAlignment
{
    /// <summary>Left edge horizontally, top edge vertically (reading order).</summary>
    Start,

    /// <summary>Centred.</summary>
    Center,

    /// <summary>Right edge horizontally, bottom edge vertically.</summary>
    End,
}
