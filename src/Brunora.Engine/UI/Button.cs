using Brunora.Engine.Events;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// A pressable element. The pressed look is applied by the renderer from <see cref="VisualTint"/> and
/// <see cref="VisualScale"/>, so it never fights tweens over the node's own colour and scale.
/// </summary>
public sealed class Button : Component
{
    /// <summary>When false the button ignores presses and shows no pressed look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Calls made, in order, when the button is clicked.</summary>
    public EventList OnClick { get; } = new();

    /// <summary>Tint the renderer multiplies into the button's subtree (darker while pressed).</summary>
    public Color VisualTint { get; internal set; } = Color.White;

    /// <summary>Scale the renderer applies around the button's pivot (slightly under 1 while pressed).</summary>
    public float VisualScale { get; internal set; } = 1f;
}
