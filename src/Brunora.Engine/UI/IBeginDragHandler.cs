namespace Brunora.Engine.UI;

/// <summary>Hears a drag begin on its node (the node must also have an IDragHandler).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
