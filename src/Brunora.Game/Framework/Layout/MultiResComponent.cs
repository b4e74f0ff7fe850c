namespace Brunora.Game.Framework.Layout;

/// <summary>What <see cref="MultiRes"/> adapts.</summary>
public enum MultiResComponent
{
    /// <summary>The node's local scale.</summary>
    Scale = 0,

    /// <summary>The node's rectangle size (the scale stays).</summary>
    Rect = 1,
}
