namespace Brunora.Engine.UI;

/// <summary>Makes its node draggable: hears each move of a drag that began over it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
