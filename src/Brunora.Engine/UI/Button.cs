using Brunora.Engine.Events;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>
/// A pressable element; it needs a raycast target (an image) on its node or under it to be hit. The
/// pressed look is applied by the renderer from <see cref="VisualTint"/> and <see cref="VisualScale"/>,
/// so it never fights tweens over the node's own colour and scale. A button that is not interactable
/// (itself or through a canvas group) still takes presses, so nothing below it reacts, but does nothing.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Tint of the pressed look.</summary>
    public static Color PressedTint => new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    /// <summary>Scale of the pressed look.</summary>
    public const float PressedScale = 0.95f;

    private PointerEventData? press;

    /// <summary>When false the button ignores presses and shows no pressed look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Calls made, in order, when the button is clicked; a call that throws is logged and the rest still run.</summary>
    public EventList OnClick { get; } = new();

    /// <summary>Interactable itself and under every enabled canvas group above it.</summary>
    public bool IsInteractable => Interactable && CanvasGroupState.Of(Node).Interactable;

    /// <summary>
    /// True while a press that went down on the button is held over it and has not become a drag, and
    /// the button is still interactable.
    /// </summary>
    public bool IsPressed => press is { IsPressed: true, IsDragging: false } && press.IsPointerOver(Node) && IsActiveAndEnabled && IsInteractable;

    /// <summary>Tint the renderer multiplies into the button's subtree (darker while pressed).</summary>
    public Color VisualTint => IsPressed ? PressedTint : Color.White;

    /// <summary>Scale the renderer applies to the subtree around the button's pivot (slightly under 1 while pressed).</summary>
    public float VisualScale => IsPressed ? PressedScale : 1f;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            press = eventData;
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => press = null;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke(e => Game.Log.Error("UI", $"A click on '{Node.PathName}' failed: {e}"));
        }
    }

    protected internal override void OnDisable() => press = null;
}
