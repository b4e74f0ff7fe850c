using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// Fades a whole subtree and decides whether it takes pointer presses. A disabled group has no effect.
/// <see cref="CanvasGroupState.Of"/> gives the combined effect of a node's groups.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    /// <summary>Multiplies the opacity of everything under the node (and the node itself); counted as 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, presses pass through the subtree to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons in the subtree do not react (they still block presses).</summary>
    public bool Interactable { get; set; } = true;
}
