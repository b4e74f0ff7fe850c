using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Decoration;

/// <summary>
/// A decoration added to a dish: it starts at a random place inside the box <see cref="minPos"/> …
/// <see cref="maxPos"/> (anchored position), follows the pointer while dragged, and works the tool panel:
/// a press makes it the panel's <see cref="PanningTools.selectedItem"/>; a drag shows the panel and hides it
/// at release; a tap shows the panel if hidden and hides it if shown. The node needs a raycast target
/// (its picture); presses on its children come here too. A drag cannot take the decoration's centre off
/// the screen. On a finished dish (carried to a persistent node) the decoration stays where it is.
/// </summary>
public sealed class DecorationSubItem : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The tool panel this decoration opens; none: it can still be dragged.</summary>
    public PanningTools? panningTools;

    /// <summary>Lower-left corner of the box of start places (anchored position).</summary>
    public Vector2 minPos;

    /// <summary>Upper-right corner of the box of start places.</summary>
    public Vector2 maxPos;

    private readonly Random random = new();

    // From the pointer to the node's pivot, in screen pixels, so the node does not jump under the finger.
    private Vector2 offset;
    private bool didDrag;

    protected override void Start()
        => Node.AnchoredPosition = new Vector2(Between(minPos.X, maxPos.X), Between(minPos.Y, maxPos.Y));

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (Node.IsPersistent)
        {
            return;
        }

        var here = Node.Position;
        offset = Game.Camera.WorldToScreen(new Vector2(here.X, here.Y)) - eventData.Position;
        if (panningTools is not null)
        {
            panningTools.selectedItem = Node;
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Node.IsPersistent)
        {
            return;
        }

        didDrag = true;
        panningTools?.Node.SetActive(true);
    }

    // The camera looks straight at the canvas, so the point under the pointer keeps the node's own depth.
    // The pivot stays on screen: a decoration pulled past the edge could never be picked up again.
    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Node.IsPersistent)
        {
            return;
        }

        var screen = Vector2.Clamp(eventData.Position + offset, Vector2.Zero, Game.Camera.ScreenSize);
        var world = Game.Camera.ScreenToWorld(screen);
        Node.Position = new Vector3(world, Node.Position.Z);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (panningTools is { } tools && tools.selectedItem == Node)
        {
            var panel = tools.Node;
            panel.SetActive(!didDrag && !panel.ActiveSelf);
        }

        didDrag = false;
    }

    private float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);
}
