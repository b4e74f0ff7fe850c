using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Shell.MoreGames;

/// <summary>
/// Lets a finger drag <see cref="content"/> sideways inside its node (the viewport), never further than
/// its ends. A drag that starts on an entry scrolls too, and that entry then takes no click.
/// </summary>
public sealed class ScrollContent : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>The row being scrolled: pinned by its left edge to the viewport's left edge at x 0.</summary>
    public Node? content;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (content is null)
        {
            return;
        }

        float scale = Node.LossyScale.X;
        float dx = scale > 0f ? eventData.WorldDelta.X / scale : 0f;
        float furthest = MathF.Min(0f, Node.Size.X - content.Size.X);
        float x = Math.Clamp(content.AnchoredPosition.X + dx, furthest, 0f);
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }
}
